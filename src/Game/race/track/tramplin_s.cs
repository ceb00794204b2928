using Vortrak.Engine;

namespace Vortrak.Game.Race.Track;

/// <summary>
/// A jump ramp, on the parent (tagged "tag_tramplin") of the collider named "tramplin". While
/// <c>allow_jump</c> is 1 the next car over it is launched, and the ramp is used up until
/// "set_allow_jump" arms it again.
/// </summary>
public sealed class tramplin_s : Behaviour
{
    public int allow_jump;

    public void set_allow_jump() => allow_jump = 1;
}
