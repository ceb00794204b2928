namespace Vortrak.Game;

/// <summary>The tags of the game's objects.</summary>
public static class Tags
{
    /// <summary>Every object of the open options panel.</summary>
    public const string Options = "tag_options";

    /// <summary>The open message box and its buttons.</summary>
    public const string Message = "tag_message";

    /// <summary>The rival cars of a race, at most five.</summary>
    public const string Enemy = "tag_enemy";

    /// <summary>Objects whose sounds follow the volume setting when the options panel closes in a race.</summary>
    public const string Sound = "tag_sound";
}
