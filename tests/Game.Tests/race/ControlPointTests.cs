/*
 * Checks how a control point sets itself up in its first frame: it reads its index from its name,
 * places one part per lane between its two end markers, passes its index and turn on, and hides
 * the meshes. Point builds a control point with its markers in a bare world, and the template Part
 * gives it something to spawn. Nothing has happened until world.Frame() runs, so the tests build
 * their points first, run one frame, and then use Parts to collect what was made.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Race.Track;

namespace Vortrak.Game.Tests.Race;

public class ControlPointTests
{
    /// <summary>
    /// The parts carry a mesh renderer because one of the tests checks that it gets switched off.
    /// </summary>
    static readonly Template Part = new("part", obj =>
    {
        obj.AddComponent(new MeshRenderer { Mesh = new Mesh(), Material = new Material() });
        obj.AddComponent<control_point_part_s>();
    });

    /// <summary>A control point named <paramref name="name"/> at height <paramref name="y"/> with its end markers on the ground.</summary>
    static control_point_s Point(World world, Transform parent, string name, Vector3 start, Vector3 end, float y = 1f, int index = 99, int turn = 1)
    {
        var point = new GameObject(world, name, parent) { Tag = Lanes.ControlPoint };
        // The point stands midway between its markers in x and z but takes its height from y, so a
        // test can tell the point's height from that of the markers.
        point.Transform.Position = new Vector3((start.X + end.X) / 2f, y, (start.Z + end.Z) / 2f);
        GameObject Marker(string markerName, Vector3 at)
        {
            var marker = new GameObject(world, markerName, point.Transform);
            marker.Transform.Position = at;
            marker.AddComponent(new MeshRenderer { Mesh = new Mesh(), Material = new Material() });
            return marker;
        }
        // The index of 99 serves as a sentinel: it survives only if the name gives no index.
        return point.AddComponent(new control_point_s
        {
            index = index,
            turn = turn,
            get_index_from_name = true,
            control_point_part = Part,
            ray_start = Marker("ray_start", start),
            ray_end = Marker("ray_end", end),
            arrow = Marker("arrow", point.Transform.Position),
        });
    }

    /// <summary>
    /// Walks the lanes in rising order, so with a single point in the world parts[k] is the part of
    /// lane k + 1. The filter on my_base keeps out parts that belong to other points.
    /// </summary>
    static List<control_point_part_s> Parts(World world, control_point_s point) =>
        Enumerable.Range(1, Lanes.Count)
            .SelectMany(lane => world.FindGameObjectsWithTag(Lanes.Tag(lane)))
            .Select(o => o.GetComponent<control_point_part_s>()!)
            .Where(p => p.my_base == point.GameObject).ToList();

    /// <summary>
    /// Length alone decides, not the prefix: the number is what follows the first 14 characters,
    /// for names of 15 to 17. "my_point_abcde2.5" has 17, and its "2.5" becomes 2;
    /// "control_point_1234" has 18 and "point_3" has 7, so both keep the preset 99.
    /// </summary>
    [Theory]
    [InlineData("control_point_7", 7)]
    [InlineData("control_point_12", 12)]
    [InlineData("control_point_123", 123)]
    [InlineData("my_point_abcde2.5", 2)]
    [InlineData("control_point_1234", 99)]
    [InlineData("point_3", 99)]
    public void The_index_comes_from_a_name_of_15_16_or_17_characters_and_reaches_every_part(string name, int index)
    {
        var world = new World();
        var parent = new GameObject(world, "points");
        var point = Point(world, parent.Transform, name, new Vector3(-5, 0.5f, 0), new Vector3(5, 0.5f, 0), turn: 2);
        world.Frame();

        Assert.Equal(index, point.index);
        var parts = Parts(world, point);
        Assert.Equal(5, parts.Count);
        Assert.All(parts, p =>
        {
            Assert.Equal(index, p.index);
            Assert.Equal(2, p.turn);
            // The parts are siblings of the point, not its children, so moving the point later
            // does not carry them along.
            Assert.Same(parent.Transform, p.Transform.Parent);
        });
    }

    [Fact]
    public void The_parts_spread_evenly_from_ray_start_to_ray_end_at_the_points_own_height_and_hide()
    {
        var world = new World();
        var parent = new GameObject(world, "points");
        var point = Point(world, parent.Transform, "control_point_3", new Vector3(2, 0.5f, 10), new Vector3(10, 0.7f, 4), y: 3f);
        world.Frame();

        var parts = Parts(world, point);
        Assert.Equal(new[] { "tag_control_point1", "tag_control_point2", "tag_control_point3", "tag_control_point4", "tag_control_point5" },
            parts.Select(p => p.GameObject.Tag));
        for (int k = 0; k < 5; k++)
        {
            // Five parts make four gaps, hence the division by 4: the middle part, k = 2, stands
            // at (6, 3, 7). The height of 3 is the point's, not the 0.5 or 0.7 of the markers.
            var expected = new Vector3(2 + 8 * k / 4f, 3f, 10 - 6 * k / 4f);
            Assert.True(Vector3.Distance(expected, parts[k].Transform.Position) < 1e-4f, $"part {k + 1} at {parts[k].Transform.Position}");
            Assert.Equal(Quaternion.Identity, parts[k].Transform.Rotation);
            Assert.False(parts[k].GameObject.GetComponent<MeshRenderer>()!.Enabled);
        }
        // Length and angle are taken on the ground plane: offsets of 8 and -6 give exactly 10,
        // whereas counting the 0.2 difference in height would give about 10.002 and fail at four
        // decimals.
        Assert.Equal(10f, point.dist, 4);
        Assert.Equal(MathF.Atan2(-6, 8), point.angle, 4);
        Assert.All(new[] { point.ray_start, point.ray_end, point.arrow }, m => Assert.False(m!.GetComponent<MeshRenderer>()!.Enabled));
    }

    [Fact]
    public void Coinciding_end_markers_put_all_five_parts_on_one_spot()
    {
        var world = new World();
        var parent = new GameObject(world, "points");
        var spot = new Vector3(4, 0.5f, -7);
        var point = Point(world, parent.Transform, "control_point_0", spot, spot, y: 2f);
        world.Frame();

        // With no offset between the markers both values must be plain zero; a NaN from dividing
        // by the length would fail here and in the positions.
        Assert.Equal(0f, point.dist);
        Assert.Equal(0f, point.angle);
        Assert.All(Parts(world, point), p => Assert.Equal(new Vector3(4, 2, -7), p.Transform.Position));
    }

    [Fact]
    public void N_points_give_N_markers_in_each_lane()
    {
        var world = new World();
        var parent = new GameObject(world, "points");
        for (int i = 0; i < 7; i++)
            Point(world, parent.Transform, "control_point_" + i, new Vector3(-5, 0.5f, 20 * i), new Vector3(5, 0.5f, 20 * i));
        world.Frame();

        // The parts carry lane tags, so this tag finds the seven points alone.
        Assert.Equal(7, world.FindGameObjectsWithTag(Lanes.ControlPoint).Length);
        // Sorting the indexes makes the check independent of the order in which objects are found,
        // yet a duplicate or missing index in a lane still fails.
        for (int lane = 1; lane <= Lanes.Count; lane++)
            Assert.Equal(Enumerable.Range(0, 7), world.FindGameObjectsWithTag(Lanes.Tag(lane))
                .Select(o => o.GetComponent<control_point_part_s>()!.index).Order());
    }
}
