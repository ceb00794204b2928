using System.Globalization;
using Vortrak.Engine;
using Vortrak.Game.Scenes;
using Vortrak.Game.Content.Tracks;

namespace Vortrak;

/// <summary>
/// `vortrak dev track FILE`: loads a track file as the game would, builds it headless and lets its control
/// points lay out their lanes, then prints one line about it. A file the loader refuses is a mistake: its
/// one line, exit code 2.
/// </summary>
static class TrackCheck
{
    public static int Run(string path, TextWriter output)
    {
        TrackLayout layout;
        try
        {
            layout = TrackLoader.LoadFile(path);
        }
        catch (TrackException e)
        {
            throw new UsageError(e.Message);
        }
        using var world = new World();
        var track = RaceTrack.Build(world, layout);
        world.Frame();
        output.WriteLine(Summary(track));
        return 0;
    }

    /// <summary>"palm_bay: theme beach, lap 2056, 103 control points, 1 ramp, 2 barrel sets".</summary>
    public static string Summary(RaceTrack track)
    {
        var layout = track.Layout;
        return string.Create(CultureInfo.InvariantCulture,
            $"{layout.Name}: theme {layout.Theme.Name}, lap {track.Line.Length:0}, {Count(track.ControlPoints.Count, "control point")}, "
            + $"{Count(layout.Ramps.Count, "ramp")}, {Count(layout.BarrelSets.Count, "barrel set")}");
    }

    static string Count(int n, string what) => n == 1 ? $"1 {what}" : $"{n} {what}s";
}
