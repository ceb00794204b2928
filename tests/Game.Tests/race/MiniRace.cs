using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Race;

/// <summary>
/// The race without a track (<see cref="RaceBuilder.Trackless"/>) under the name the race controls' tests know
/// it by, with its screen's size and touch positions from GUI coordinates.
/// </summary>
sealed class MiniRace(int rivals = 3, int points = 10, int laps = 3, string scene = "scene3", string language = "eng",
    Platform platform = Platform.Touch, Action<World>? more = null)
    : TestRace(RaceBuilder.Trackless(rivals).ControlPoints(points).Controller(laps).Scene(scene).Language(language).OnPlatform(platform).More(more))
{
    public const int Width = RaceBuilder.TracklessWidth, Height = RaceBuilder.TracklessHeight;

    /// <summary>A touch position (y from the bottom) for a point in GUI coordinates.</summary>
    public static Vector2 At(float guiX, float guiY) => new(guiX, Height - guiY);
}
