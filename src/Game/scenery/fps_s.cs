using Vortrak.Engine;

namespace Vortrak.Game.Scenery;

/// <summary>Holds the window to 60 frames a second from the moment its scene loads.</summary>
public sealed class fps_s : Behaviour
{
    public const int FramesPerSecond = 60;

    protected override void Awake() => Time.TargetFrameRate = FramesPerSecond;
}
