namespace Vortrak.Game.Core;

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

    /// <summary>The jump ramps: the parent of each "tramplin" collider.</summary>
    public const string Ramp = "tag_tramplin";

    /// <summary>The explosive barrels.</summary>
    public const string Barrel = "tag_barrel";

    /// <summary>The barrel set of the lap, renewed at every lap.</summary>
    public const string BarrelSet = "tag_barrel_set";

    /// <summary>The sparks of a clash, of which only a few may fly at once.</summary>
    public const string Flare = "tag_clash_flare";
}
