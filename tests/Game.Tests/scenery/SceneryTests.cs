/*
 * Runs the scenery scripts in a World built for one test, seeded where chance plays a part, and
 * reads the outcome back from transforms, components and log lines. A test sets up its objects and
 * their scripts first, then calls Steps or World.Frame, and only then asserts, since the scripts
 * do their work inside the frames. Rates such as degrees a step follow from the number of frames
 * stepped, so changing a count changes the expected value. The last test goes through
 * SceneryArt.Place instead of adding the scripts by hand.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Tests.Scenery;

public class SceneryTests
{
    static void Steps(World world, int count)
    {
        for (int i = 0; i < count; i++) world.Frame();
    }

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute value. For unit
    /// quaternions the dot product is the cosine of half the angle between them, so 0.9999 lets
    /// through a difference of about 1.6 degrees.
    /// </summary>
    static bool SameTurn(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;

    [Fact]
    public void Flower_points_become_flowers_or_about_one_in_twenty_an_upright_cactus_and_leave_nothing_behind()
    {
        // Enough draws for the share of cacti to settle: one in twenty gives about 100, with a
        // spread of roughly ten, and the range asserted below runs from 60 to 150.
        const int points = 2000;
        var world = new World(seed: 7);
        var set = new GameObject(world, "flowers_set");
        var creator = new GameObject(world, "flowers_creator").AddComponent<flowers_creator_s>();
        for (int i = 0; i < points; i++)
        {
            // The point stands at height 3 and is turned on all three axes, so a plant at height 0
            // or an upright cactus cannot simply have inherited the point's transform.
            var point = new GameObject(world, "flower_point");
            point.Transform.Position = new Vector3(i, 3f, -i);
            point.Transform.Rotation = GameMath.Euler(i * 7f, i * 13f, i * 3f);
            point.AddComponent(new flower_point_s
            {
                all_flowers = [.. SceneryArt.Flowers],
                cactus = SceneryArt.Cactus,
                help_quad = new GameObject(world, "help_quad", point.Transform),
            });
        }
        Steps(world, 2);

        Assert.Null(world.Find("flower_point"));
        Assert.Null(world.Find("help_quad"));
        Assert.Equal(points, creator.flower_count);
        // A flower's i must match its slot in all_flowers. A cactus has no flower_s, so the null
        // falls back to the index and the comparison passes.
        Assert.All(Enumerable.Range(0, points), i =>
            Assert.Equal(i, creator.all_flowers[i]!.GetComponent<flower_s>()?.i ?? i));
        var plants = creator.all_flowers.Take(points).Select(p => p!).ToList();
        Assert.All(plants, p => Assert.Same(set.Transform, p.Transform.Parent));

        var cacti = plants.Where(p => p.GetComponent<cactus_s>() != null).ToList();
        Assert.InRange(cacti.Count, points * 0.03, points * 0.075);
        // Upright for the cactus means a turn of 270 degrees about X, not the identity rotation.
        Assert.All(cacti, c => Assert.True(SameTurn(GameMath.Euler(270, 0, 0), c.Transform.Rotation)));

        var flowers = plants.Where(p => p.GetComponent<flower_s>() != null).ToList();
        // A plant with neither component would leave this sum short of the number of points.
        Assert.Equal(points, flowers.Count + cacti.Count);
        Assert.All(flowers, f => Assert.Equal(0f, f.Transform.Position.Y));
        // With some 1900 flowers drawn, as many different names must turn up as there are models
        // in the list, so no model may be left out of the draw.
        Assert.Equal(SceneryArt.Flowers.Count, flowers.Select(f => f.Name).Distinct().Count());
        Assert.All(plants, p =>
        {
            Vector3 scale = p.Transform.LocalScale;
            // Only the X scale varies, from 0.7 to 1.61; the 1e-4 leaves room for float rounding
            // at the upper end.
            Assert.InRange(scale.X, 0.7f, 0.7f * 2.3f + 1e-4f);
            Assert.Equal(1f, scale.Y);
            Assert.Equal(1f, scale.Z);
        });
    }

    [Fact]
    public void A_flower_turns_to_the_cameras_heading_on_every_20th_step_only_while_nearer_than_150()
    {
        var world = new World(seed: 1);
        var camera = new GameObject(world, "real_camera");
        camera.Transform.Rotation = GameMath.Euler(15, 40, 0);
        Quaternion start = GameMath.Euler(0, 10, 0);
        // The flowers start at heading 10 against the camera's 40, so a turn is plain to see.
        // Their height of 2 adds little to the distance: measured from the origin, z 149.9 gives
        // about 149.91 and z 150 about 150.01.
        flower_s Flower(float z)
        {
            var obj = new GameObject(world, "flower");
            obj.Transform.Position = new Vector3(0, 2, z);
            obj.Transform.Rotation = start;
            return obj.AddComponent<flower_s>();
        }
        var near = Flower(149.9f);
        var edge = Flower(150f);
        var far = Flower(400f);

        // Nineteen steps must change nothing; the single step after them is the 20th, on which the
        // near flower turns.
        Steps(world, 19);
        Assert.True(SameTurn(start, near.Transform.Rotation));

        Steps(world, 1);
        // Only the camera's heading is taken over: its pitch of 15 degrees must not tip the
        // flower.
        Assert.True(SameTurn(GameMath.Euler(0, 40, 0), near.Transform.Rotation));
        Assert.Equal(0, near.q);
        Assert.True(SameTurn(start, edge.Transform.Rotation));
        Assert.True(SameTurn(start, far.Transform.Rotation));
    }

    /// <summary>
    /// The time is counted in steps, not seconds: with 5 the object is still there after step 4 and
    /// gone after step 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 500, true)]
    [InlineData(5f, 4, true)]
    [InlineData(5f, 5, false)]
    public void A_particle_resizer_removes_itself_on_step_destroy_time_and_never_when_that_is_0(float destroyTime, int steps, bool stays)
    {
        var world = new World();
        var effect = new GameObject(world, "effect");
        effect.AddComponent(new particle_resizer_s { destroy_time = destroyTime });
        Steps(world, steps);
        Assert.Equal(stays, effect.Alive());
    }

    [Fact]
    public void A_particle_resizer_scales_every_emitter_under_it_but_the_not_particle_ones_and_names_a_part_without_one()
    {
        var world = new World();
        var effect = new GameObject(world, "effect");
        ParticleEmitter Emitter(string name, Transform parent) => new GameObject(world, name, parent).AddComponent(new ParticleEmitter
        {
            MinSize = 1f, MaxSize = 2f, RandomVelocity = new Vector3(1, 2, 3), LocalVelocity = new Vector3(0, 1, 0),
        });
        var smoke = Emitter("smoke", effect.Transform);
        // Nested one level deeper than smoke, so the resizer has to reach beyond the direct
        // children.
        var sparks = Emitter("sparks", smoke.Transform);
        var kept = Emitter("not_particle", effect.Transform);
        // The suffix shows that an emitter is also left alone when its name only begins with
        // not_particle.
        var kept2 = Emitter("not_particle2", effect.Transform);
        new GameObject(world, "bare", effect.Transform);
        effect.AddComponent(new particle_resizer_s { size = 3f });
        world.Frame();

        Assert.All(new[] { smoke, sparks }, e =>
        {
            Assert.Equal((3f, 6f), (e.MinSize, e.MaxSize));
            Assert.Equal(new Vector3(3, 6, 9), e.RandomVelocity);
            Assert.Equal(new Vector3(0, 3, 0), e.LocalVelocity);
        });
        Assert.All(new[] { kept, kept2 }, e => Assert.Equal((1f, 2f), (e.MinSize, e.MaxSize)));
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"bare\""));
    }

    [Fact]
    public void Lava_scrolls_a_light_turns_and_the_spawner_copies_once_a_press_of_c()
    {
        var world = new World(seed: 3);
        var lava = new GameObject(world, "lava");
        var material = new Material();
        lava.AddComponent(new MeshRenderer { Mesh = new Mesh(), Material = material });
        var scroll = lava.AddComponent<lava_build_s>();
        var light = new GameObject(world, "light");
        light.AddComponent<light_rotate_s>();
        int copies = 0;
        var spawner = new GameObject(world, "spawner");
        spawner.Transform.Position = new Vector3(4, 1, 2);
        // The template's callback counts how often a copy is built.
        spawner.AddComponent(new obj_creator_s { obj = new Template("crate", _ => copies++) });

        // Three steps give an offset of -0.015 and a turn of 15 degrees, that is -0.005 and 5
        // degrees a step.
        Steps(world, 3);
        Assert.Equal(-0.015f, scroll.offset, 1e-5f);
        Assert.Equal(new Vector2(1f, scroll.offset), material.MainTextureOffset);
        Assert.True(SameTurn(GameMath.Euler(0, 0, 15), light.Transform.Rotation));

        // The key stays down for three frames, yet one copy is expected: the press counts, not the
        // holding.
        world.Input.SetKey("c", true);
        Steps(world, 3);
        world.Input.SetKey("c", false);
        world.Frame();
        Assert.Equal(1, copies);
        Assert.Equal(new Vector3(4, 1, 2), world.Find("crate(Clone)")!.Transform.Position);
    }

    [Fact]
    public void A_tree_gets_a_uniform_size_from_its_own_and_an_upright_random_heading()
    {
        var world = new World(seed: 5);
        // The tilt of 30 degrees and the uneven scale set next make sure that an upright, uniform
        // tree is the script's doing and not the way it was placed.
        var tree = world.Instantiate(SceneryArt.Tree, new Vector3(0, 0, 0), GameMath.Euler(30, 0, 0));
        tree.Transform.LocalScale = new Vector3(2, 1, 1);
        world.Frame();

        float scale = tree.GetComponent<tree_s>()!.scale;
        Assert.InRange(scale, 1.2f, 4.2f);
        Assert.Equal(new Vector3(scale, scale, scale), tree.Transform.LocalScale);
        Assert.Equal(0f, tree.Transform.EulerAngles.X, 1e-3f);
        Assert.Equal(0f, tree.Transform.EulerAngles.Z, 1e-3f);
    }

    [Fact]
    public void Place_puts_each_kind_on_its_spot_and_a_beacon_sweeps_level_round_its_post()
    {
        var world = new World(seed: 9);
        var scenery = new GameObject(world, "scenery");
        // The roots include flowers_creator, which has to count the flower point placed below.
        SceneryArt.AddFlowerRoots(world, scenery.Transform);
        var placed = ScriptedScenery.Kinds.ToDictionary(k => k, k => SceneryArt.Place(world, k, new Vector3(10, 0, 20), scenery.Transform)!);
        Assert.Null(SceneryArt.Place(world, "castle", Vector3.Zero, scenery.Transform));
        // Checked before any step, because the flower point is gone once the frames have run.
        Assert.All(placed.Values, o => Assert.Equal(new Vector3(10, 0, 20), o.Transform.Position));
        Assert.NotNull(placed[ScriptedScenery.Tree].GetComponent<tree_s>());
        Assert.NotNull(placed[ScriptedScenery.Lava].GetComponent<lava_build_s>());
        var beams = placed[ScriptedScenery.Beacon].GetComponentInChildren<light_rotate_s>()!;

        // At 5 degrees a step, nine steps turn the beams by 45 degrees.
        Steps(world, 9);

        Assert.False(placed[ScriptedScenery.FlowerPoint].Alive());
        Assert.Equal(1, world.Find("flowers_creator")!.GetComponent<flowers_creator_s>()!.flower_count);
        // The beams' own forward axis points straight up, so a turn about it sweeps them level.
        Vector3 axis = Vector3.Transform(GameMath.Forward, beams.Transform.Rotation);
        Assert.True(Vector3.Distance(GameMath.Up, axis) < 1e-4f);
        // Either direction of the sweep is accepted; only its size of 45 degrees is fixed.
        Assert.True(Vector3.Distance(Vector3.Transform(GameMath.Right, GameMath.Euler(0, 45, 0)), beams.Transform.Right) < 1e-4f
            || Vector3.Distance(Vector3.Transform(GameMath.Right, GameMath.Euler(0, -45, 0)), beams.Transform.Right) < 1e-4f);
    }
}
