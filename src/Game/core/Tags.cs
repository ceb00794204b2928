namespace Vortrak.Game;

/// <summary>The tags of the game's objects.</summary>
public static class Tags
{
    /// <summary>Every object of the open options panel.</summary>
    public const string Options = "tag_options";

    /// <summary>The open message box and its buttons.</summary>
    public const string Message = "tag_message";
}
