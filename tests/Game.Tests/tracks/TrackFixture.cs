using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tracks;

namespace Vortrak.Game.Tests.Tracks;

/// <summary>Shipped layouts built headless, as the track tests look at them.</summary>
static class TrackFixture
{
    public static TheoryData<string> Layouts => new(TrackLoader.Names);

    /// <summary>The layout built headless, its control points set up by one frame.</summary>
    public static (World World, BuiltTrack Track) Built(string name) => Built(TrackLoader.Load(name));

    public static (World World, BuiltTrack Track) Built(TrackLayout layout)
    {
        var world = new World();
        BuiltTrack track = null!;
        world.Scenes.Register("track", w => track = TrackBuilder.Build(w, layout));
        world.LoadSceneNow("track");
        world.Frame();
        return (world, track);
    }

    /// <summary>A ray down from <paramref name="above"/> over the point meets the road first.</summary>
    public static bool OverRoad(World world, Vector3 point, float above = 10f) =>
        world.Physics.Raycast(point + Vector3.UnitY * above, GameMath.Down, above + 20f, out var hit) && hit.Collider!.GameObject.Name == "road";
}
