/*
 * Builds the shipped track layouts into a physics world and checks that the result can be driven.
 * Built gives each test the world and the track, whose Line holds samples along the road with
 * position, direction, width and bend radius. Some tests compare those samples with the mesh and
 * the control points, mostly by casting rays down from above. Others place car-sized bodies, step
 * the world and look at where they end up. Most run once for each layout; the ramp test names its
 * own.
 */
using System.Numerics;
using Vortrak.Engine;
using static Vortrak.Game.Tests.Fixtures.TrackFixture;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Core;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Tracks;

public class TrackBuilderTests
{
    [Fact]
    public void The_game_ships_layouts_of_different_themes_one_with_a_hill()
    {
        var layouts = TrackLoader.Names.Select(TrackLoader.Load).ToList();
        Assert.True(layouts.Count >= 5);
        // Equal counts mean that each theme is used by at least one layout.
        Assert.Equal(TrackTheme.All.Count, layouts.Select(l => l.Theme).Distinct().Count());
        Assert.Contains(layouts, l => l.Nodes.Max(n => n.Position.Y) - l.Nodes.Min(n => n.Position.Y) > 4f);
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void A_lap_takes_30_to_70_seconds_at_top_speed_with_full_speed_bends_of_radius_40(string name)
    {
        var (_, track) = Built(name);
        // The seconds in the test's name are not timed: the length of the lap stands in for them.
        Assert.InRange(track.Line.Length, 1500f, 3000f);
        // The tightest bends are braking points: every sample tighter than 40 lies ahead of a point with a turn hint.
        var points = track.ControlPoints;
        for (int i = 0; i < track.Line.Count; i++)
        {
            if (track.Line.Radii[i] >= TrackBuilder.BendRadius) continue;
            float at = track.Line.Distances[i];
            // Control points divide the lap evenly, so point 3 of 10 on a lap of 2000 lies at 600.
            // That distance is moved to its sample's own, which lets a point on the same sample as
            // the bend count as before it. Last relies on the points being in lap order, and on
            // point 0 at the start for a match to exist.
            var before = points.Last(p => track.Line.Distances[track.Line.SampleAt(p.index * track.Line.Length / points.Count)] <= at);
            Assert.True(before.turn > 0, $"the bend at {at:0} (radius {track.Line.Radii[i]:0}) has no braking point before it");
        }
        Assert.Equal(0, points[0].turn);
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void Control_points_count_from_the_finish_and_their_lanes_lie_over_the_road(string name)
    {
        var (world, track) = Built(name);
        var points = CheckedPoints(world, fewest: 10);

        var finish = world.Find("finish")!;
        Assert.True(finish.GetComponent<BoxCollider>()!.IsTrigger);
        // Only the ground plane is compared, so the two may stand at different heights.
        Assert.True(Vector2.Distance(Flat(finish.Transform.Position), Flat(points[0].Transform.Position)) < 0.5f);

        foreach (var point in points) Assert.True(point.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void The_road_lies_above_height_0_and_faces_up(string name)
    {
        var (world, track) = Built(name);
        var mesh = track.Road.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.All(mesh.Vertices, v => Assert.True(v.Y > 0f, $"road point {v} is not above 0"));
        Assert.Same(track.Road, world.Find("road"));
        foreach (var spot in track.Layout.BarrelSets.SelectMany(set => set))
            Assert.True(OverRoad(world, track.Line.AtNode(spot.Node, spot.Offset)), $"the barrel at node {spot.Node} is off the road");
        // Down the middle the road is under every sample, unless a jump ramp stands on it there.
        for (int i = 0; i < track.Line.Count; i++)
        {
            // An offset of 0 asks for the middle of the road. The ray starts 10 above the line and
            // is 30 long, so it looks as far as 20 below it.
            Vector3 at = track.Line.OffEdges(i, 0f);
            Assert.True(world.Physics.Raycast(at + Vector3.UnitY * 10f, GameMath.Down, 30f, out var hit), $"nothing under sample {i}");
            Assert.Contains(hit.Collider!.GameObject.Name, new[] { "road", "tramplin" });
        }
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void The_road_lies_within_a_centimetre_of_its_line_across_its_whole_width(string name)
    {
        var (world, track) = Built(name);
        var line = track.Line;
        for (int i = 0; i < line.Count; i++)
            foreach (float across in (ReadOnlySpan<float>)[-0.45f, -0.2f, 0f, 0.3f, 0.45f])
            {
                // The offsets are fractions of the local width: on a road 16 wide, 0.45 is 7.2
                // from the centre and 0.8 short of the edge.
                Vector3 at = line.Across(i, across * line.Widths[i]);
                Assert.True(world.Physics.Raycast(at + Vector3.UnitY * 10f, GameMath.Down, 30f, out var hit), $"nothing under {at}");
                // Something standing on the road was hit first, so its surface cannot be measured
                // here.
                if (hit.Collider!.GameObject.Name != "road") continue;
                Assert.True(MathF.Abs(hit.Point.Y - at.Y) < 0.012f, $"the road under {at} lies at {hit.Point.Y}");
            }
    }

    /// <summary>A car-sized body pushed by MovePosition at a fixed velocity.</summary>
    sealed class Pusher : Behaviour
    {
        /// <summary>
        /// A distance for each physics step, not a speed per second.
        /// </summary>
        public Vector3 PerStep;
        protected override void FixedUpdate()
        {
            var body = GameObject.GetComponent<RigidBody>()!;
            // The target is taken from where the body is now, so a car held by the wall is pushed
            // into it again at each step.
            body.MovePosition(body.Position + PerStep);
        }
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void A_car_at_1_2_a_step_into_either_wall_stays_on_the_road(string name)
    {
        var (world, track) = Built(name);
        var line = track.Line;
        var cars = new List<(GameObject Car, int Sample)>();
        // Straight and slanted into both walls, at the tightest bend and at four places round the lap;
        // the four cars of a place start one after another along the road, so they never pile up.
        int tightest = Array.IndexOf(line.Radii, line.Radii.Min());
        // Five places, two sides and two slants make 20 cars, all in the same world.
        foreach (int sample in new[] { tightest, line.Count / 8, line.Count * 3 / 8, line.Count * 5 / 8, line.Count * 7 / 8 })
            foreach (float side in new[] { -1f, 1f })
                foreach (float slant in new[] { 0f, 0.5f })
                {
                    // The remainder binds as tightly as the product, so the four cars of a place
                    // start 0, 3, 6 and 9 samples on. The outer remainder wraps past the end of
                    // the lap.
                    int i = (sample + cars.Count % 4 * 3) % line.Count;
                    var car = new GameObject(world, "car");
                    car.Transform.Position = line.Positions[i] + Vector3.UnitY * 0.6f;
                    car.Transform.Rotation = GameMath.LookRotation(line.Forward[i]);
                    var body = car.AddComponent<RigidBody>();
                    body.Mass = 1.1f;
                    body.Drag = 9f;
                    new GameObject(world, "car body", car.Transform).AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 4f) });
                    // Normalizing keeps the slanted push at 1.2 as well: with a slant of 0.5 about
                    // 1.07 of it goes sideways and 0.54 along the road.
                    var heading = GameMath.Normalized(line.Right[i] * side + line.Forward[i] * slant);
                    car.AddComponent(new Pusher { PerStep = heading * 1.2f });
                    cars.Add((car, i));
                }
        for (int step = 0; step < 40; step++) world.Frame();

        foreach (var (car, i) in cars)
        {
            var at = car.Transform.Position;
            // The car may have slid along the road, so it is judged at the sample nearest to it
            // now, not at the one it started from.
            int nearest = Enumerable.Range(0, line.Count).MinBy(k => Vector2.Distance(Flat(line.Positions[k]), Flat(at)));
            float across = MathF.Abs(Vector3.Dot(at - line.Positions[nearest], line.Right[nearest]));
            float half = line.Widths[nearest] * 0.5f;
            Assert.True(across < half && OverRoad(world, at, above: 0f),
                $"the car pushed from sample {i} got through the wall to {at} ({across:0.0} from the centre)");
            // The car must also have reached the wall: one stuck in mid-road would pass the check
            // above without testing anything. On a road 16 wide it has to end between 5.5 and 8
            // from the centre.
            Assert.True(across > half - 2.5f, $"the car pushed from sample {i} stopped {half - across:0.0} short of the wall");
        }
    }

    [Theory]
    [MemberData(nameof(Layouts), MemberType = typeof(TrackFixture))]
    public void Cars_on_the_grid_sit_on_the_road_clear_of_the_finish_and_of_one_another(string name)
    {
        var (world, track) = Built(name);
        var triggers = new List<string>();
        var slots = Enumerable.Range(0, 6).Select(track.GridSlot).ToList();
        foreach (var (position, rotation) in slots)
        {
            Assert.True(OverRoad(world, position + Vector3.UnitY * 0.5f));
            var car = new GameObject(world, "car");
            car.Transform.Position = position + Vector3.UnitY * 0.6f;
            car.Transform.Rotation = rotation;
            // Without gravity the car stays where the slot puts it. Its box is 1 high and centred
            // 0.6 up, so it hangs 0.1 clear of a level road.
            car.AddComponent<RigidBody>().UseGravity = false;
            car.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 4f) });
            // All six cars write to one list, so a single car touching the finish is enough to
            // fail.
            car.AddComponent(new TriggerLog { Names = triggers });
        }
        // Triggers are reported by the physics steps, so the list would stay empty without these
        // frames.
        for (int step = 0; step < 3; step++) world.Frame();
        Assert.DoesNotContain("finish", triggers);
        // Each pair is compared once. A car of 2 by 4 has a diagonal of about 4.47, so on level
        // ground two of them with centres over 4.5 apart cannot overlap, however they are turned.
        for (int a = 0; a < slots.Count; a++)
            for (int b = a + 1; b < slots.Count; b++)
                Assert.True(Vector3.Distance(slots[a].Position, slots[b].Position) > 4.5f, $"slots {a} and {b} overlap");
    }

    [Theory]
    [InlineData("dune_loop")]
    [InlineData("palm_bay")]
    [InlineData("cinder_pass")]
    [InlineData("dust_yard")]
    [InlineData("city_blocks")]
    public void A_ramp_stands_on_the_road_under_a_tagged_parent_and_a_car_drives_up_it(string name)
    {
        var (world, track) = Built(name);
        // Single throws unless there is exactly one ramp, so only such layouts can be listed
        // above.
        var ramp = track.Layout.Ramps.Single();
        var parent = world.FindWithTag(Tags.Ramp)!;
        var wedge = parent.Transform.FindChild("tramplin")!.GameObject;
        Assert.NotNull(wedge.GetComponent<MeshCollider>());

        var line = track.Line;
        int i = line.NodeSamples[ramp.Node];
        // A ray down over the ramp's high end meets it, standing its height above the road.
        Vector3 top = parent.Transform.TransformPoint(new Vector3(0f, 0f, ramp.Length * 0.45f));
        // The point probed is 0.45 of the length forward of the parent, just short of the high
        // end, so the ray does not fall on the edge itself.
        Assert.True(world.Physics.Raycast(top + Vector3.UnitY * 10f, GameMath.Down, 30f, out var hit));
        Assert.Same(wedge, hit.Collider!.GameObject);

        var car = new GameObject(world, "car");
        // The car starts 8 samples before the ramp. Adding the count keeps the index from going
        // negative: with 500 samples and the ramp at 3, it starts at 495.
        car.Transform.Position = line.OffEdges((i - 8 + line.Count) % line.Count, ramp.Offset) + Vector3.UnitY * 0.6f;
        car.Transform.Rotation = GameMath.LookRotation(line.Forward[i]);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1.1f;
        body.Drag = 9f;
        car.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 4f) });
        // The direction is the ramp's own and stays fixed, so the car runs straight at it even
        // where the road before it bends.
        car.AddComponent(new Pusher { PerStep = line.Forward[i] * 0.8f });
        float highest = 0f;
        for (int step = 0; step < 40; step++)
        {
            world.Frame();
            // The peak is kept because the car may be over the ramp and down again before the last
            // frame.
            highest = MathF.Max(highest, car.Transform.Position.Y - line.Positions[i].Y);
        }
        Assert.True(highest > ramp.Height * 0.6f, $"the car rose only {highest:0.00} over the ramp");
    }

    sealed class TriggerLog : Behaviour
    {
        /// <summary>
        /// Has to be set when the component is added, since it starts as null. A name is added
        /// again at each step the contact lasts, so the list tells what was touched, not how often.
        /// </summary>
        public List<string> Names = null!;
        protected override void OnTriggerStay(Collider other) => Names.Add(other.GameObject.Name);
    }

    /// <summary>
    /// Drops the height, so distances are measured on the ground plane.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
