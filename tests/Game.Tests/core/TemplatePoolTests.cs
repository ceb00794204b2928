using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Weapons;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

using Effects = Vortrak.Game.Content.Effects.Effects;

[Collection(nameof(Allocations))]
public class TemplatePoolTests
{
    /// <summary>Writes what happens to it into a list it shares with the test; counts its steps in a field of its own.</summary>
    sealed class Probe : Behaviour
    {
        /// <summary>
        /// Set in the initializer, before AddComponent, because Awake already writes to it.
        /// </summary>
        public List<string> log = null!;
        public string name = "";
        /// <summary>
        /// Begins at 5, so a field restored to its built value can be told from one cleared to 0.
        /// </summary>
        public int steps = 5;
        public ParticleEmitter? emitter;

        protected override void Awake()
        {
            log.Add("awake");
            emitter = GameObject.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        }

        protected override void Start() => log.Add("start");

        protected override void FixedUpdate()
        {
            log.Add(name + "step");
            steps++;
        }
    }

    /// <summary>Older than every probe, so it runs first in a pass: it makes a probe during the pass.</summary>
    sealed class Remaker : Behaviour
    {
        public Template template = null!;
        public GameObject? made;
        public bool remake;

        protected override void FixedUpdate()
        {
            if (!remake) return;
            remake = false;
            made = TemplatePool.Instantiate(World, template, new Vector3(0, 0, 9), Quaternion.Identity);
        }
    }

    /// <summary>Makes a probe of its own (not kept) when it awakes, as the big explosion throws its pieces.</summary>
    sealed class Thrower : Behaviour
    {
        public Template piece = null!;

        protected override void Awake() => World.Instantiate(piece, Vector3.Zero);
    }

    /// <summary>What a use writes into: points and parts by slot, and the parts it has met so far.</summary>
    sealed class Holder : Behaviour
    {
        public readonly Vector3[] points = [new(1, 2, 3), Vector3.Zero];
        public GameObject?[] parts = new GameObject?[2];
        public List<GameObject?> met = [];
    }

    /// <summary>A holder whose first part slot and list hold its part, as a wreck's script holds its bodies.</summary>
    static readonly Template HolderTemplate = new("holder", root =>
    {
        var part = new GameObject(root.World, "part", root.Transform);
        var holder = root.AddComponent(new Holder());
        holder.parts[0] = part;
        holder.met.Add(part);
    });

    /// <summary>Writes into every slot of the holder and grows its list past the room it was built with.</summary>
    static void Use(Holder holder, GameObject other)
    {
        holder.points[0] = new Vector3(9, 9, 9);
        holder.points[1] = new Vector3(8, 8, 8);
        holder.parts[0] = null;
        holder.parts[1] = other;
        holder.met[0] = other;
        for (int i = 0; i < 20; i++) holder.met.Add(other);
    }

    static Template ProbeTemplate(List<string> log, string name = "") => new("probe" + name, root =>
    {
        var part = new GameObject(root.World, "part", root.Transform);
        part.Transform.LocalPosition = new Vector3(1, 0, 0);
        part.AddComponent(new MeshRenderer { Mesh = new Mesh(), Material = new Material(MaterialKind.Additive) });
        part.AddComponent(new ParticleEmitter { Emitting = false });
        // Added after the part, so that the emitter is there when the probe's Awake looks for it.
        root.AddComponent(new Probe { log = log, name = name });
    });

    [Fact]
    public void A_kept_object_comes_back_as_it_was_built_and_starts_over()
    {
        var world = new World();
        var log = new List<string>();
        var template = ProbeTemplate(log);
        var first = TemplatePool.Instantiate(world, template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(["awake"], log);
        // Awake has run inside Instantiate; Start waits for this frame and comes before its step.
        world.Frame();
        Assert.Equal(["awake", "start", "step"], log);

        // a race's worth of changes
        var part = first.Transform.GetChild(0);
        var probe = first.GetComponent<Probe>()!;
        var renderer = part.GameObject.GetComponent<MeshRenderer>()!;
        part.LocalPosition = new Vector3(4, 4, 4);
        part.LocalScale = new Vector3(3, 3, 3);
        renderer.Enabled = false;
        renderer.Material!.SetColor(Material.TintColorName, Color.White.WithAlpha(0.1f));
        probe.emitter!.Emit(5);
        probe.Enabled = false;
        // ended when a destroy would be carried out, at the end of the step
        TemplatePool.End(part.GameObject);
        Assert.True(part.GameObject.ActiveSelf);
        world.Frame();
        // A part of a kept object is only switched off when it is ended; it stays a child and is
        // switched on again when the whole is reused.
        Assert.False(part.GameObject.ActiveSelf);

        var holder = new GameObject(world, "holder");
        holder.Transform.Position = new Vector3(0, 10, 0);
        first.Transform.SetParent(holder.Transform);
        TemplatePool.End(first);
        world.Frame();
        Assert.False(first.ActiveSelf);
        // Ending takes the object out of its parent, so destroying the holder later would not take
        // the kept object with it.
        Assert.Null(first.Transform.Parent);
        Assert.True(first.Alive());

        log.Clear();
        var again = TemplatePool.Instantiate(world, template, new Vector3(0, 0, 7), Quaternion.Identity, holder.Transform);
        Assert.Same(first, again);
        Assert.Equal(["awake"], log);
        Assert.Same(holder.Transform, again.Transform.Parent);
        // The position is a world position even with a parent: under the holder at y = 10 the
        // local y becomes -10.
        Assert.Equal(new Vector3(0, 0, 7), again.Transform.Position);
        Assert.True(part.GameObject.ActiveSelf);
        Assert.Equal((new Vector3(1, 0, 0), Vector3.One), (part.LocalPosition, part.LocalScale));
        Assert.True(renderer.Enabled);
        Assert.Equal(Color.White, renderer.Material.GetColor(Material.TintColorName));
        Assert.Equal(0, probe.emitter!.ParticleCount);
        Assert.True(probe.Enabled);
        // The first life left it at 6; reuse puts back the built 5, and the frame below makes it 6
        // again.
        Assert.Equal(5, probe.steps);
        world.Frame();
        Assert.Equal(["awake", "start", "step"], log);
        Assert.Equal(6, probe.steps);
    }

    [Fact]
    public void An_object_made_again_during_a_pass_takes_no_part_in_that_pass()
    {
        var world = new World();
        var log = new List<string>();
        var template = ProbeTemplate(log);
        // Made first, so its FixedUpdate runs before the probe's: the probe is made again while
        // the rest of the pass is still to come.
        var remaker = new GameObject(world, "remaker").AddComponent(new Remaker { template = template });
        var first = TemplatePool.Instantiate(world, template, Vector3.Zero, Quaternion.Identity);
        world.Frame();
        TemplatePool.End(first);
        world.Frame();

        log.Clear();
        remaker.remake = true;
        world.Frame();
        Assert.Same(first, remaker.made);
        // a new object gets its Awake when made and its Start before its first step, in the next frame's step
        Assert.Equal(["awake", "start"], log);
        world.Frame();
        Assert.Equal(["awake", "start", "step"], log);
    }

    [Fact]
    public void An_object_used_again_takes_its_turn_after_the_objects_made_before_as_a_new_one_would()
    {
        var world = new World();
        var log = new List<string>();
        var a = ProbeTemplate(log, "a ");
        var first = TemplatePool.Instantiate(world, a, Vector3.Zero, Quaternion.Identity);
        TemplatePool.Instantiate(world, ProbeTemplate(log, "b "), Vector3.Zero, Quaternion.Identity);
        world.Frame();
        // The filter drops the awake and start lines, so only the order of the steps is compared.
        Assert.Equal(["a step", "b step"], log.Where(l => l.EndsWith("step")));

        TemplatePool.End(first);
        world.Frame();
        Assert.Same(first, TemplatePool.Instantiate(world, a, Vector3.Zero, Quaternion.Identity));
        world.Frame();
        // Cleared after one whole frame, so that the Start of the reused probe is out of the way
        // and only steps are left to compare.
        log.Clear();
        world.Frame();
        Assert.Equal(["b step", "a step"], log);
    }

    [Fact]
    public void Objects_a_kept_object_makes_in_its_Awake_wake_once()
    {
        var world = new World();
        var log = new List<string>();
        var thrower = new Template("thrower", root => root.AddComponent(new Thrower { piece = ProbeTemplate(log) }));
        var first = TemplatePool.Instantiate(world, thrower, Vector3.Zero, Quaternion.Identity);
        TemplatePool.End(first);
        world.Frame();
        log.Clear();
        Assert.Same(first, TemplatePool.Instantiate(world, thrower, Vector3.Zero, Quaternion.Identity));
        // One entry for the newly thrown piece. Two would mean that the reuse woke it again after
        // its own creation had.
        Assert.Equal(["awake"], log);
    }

    [Fact]
    public void Ending_destroys_what_the_pool_does_not_keep_and_a_damaged_object_is_not_used_again()
    {
        var world = new World();
        var log = new List<string>();
        var template = ProbeTemplate(log);

        var plain = new GameObject(world, "plain");
        // This object did not come from the pool, so End destroys it.
        TemplatePool.End(plain);
        world.Frame();
        Assert.False(plain.Alive());

        // something put on a kept object from outside goes with it, as with a destroy
        var kept = TemplatePool.Instantiate(world, template, Vector3.Zero, Quaternion.Identity);
        var rider = new GameObject(world, "rider", kept.Transform);
        TemplatePool.End(kept);
        world.Frame();
        Assert.False(rider.Alive());
        Assert.True(kept.Alive());
        // Losing the rider is no damage: the object's own part is intact, so it is used again.
        Assert.Same(kept, TemplatePool.Instantiate(world, template, Vector3.Zero, Quaternion.Identity));

        // a kept object that lost a part to a destroy is let go, and a new one made
        world.Destroy(kept.Transform.GetChild(0).GameObject);
        TemplatePool.End(kept);
        world.Frame();
        var fresh = TemplatePool.Instantiate(world, template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(kept, fresh);
        Assert.Equal(1, fresh.Transform.ChildCount);
        world.Frame();
        Assert.False(kept.Alive());
    }

    [Fact]
    public void Making_the_race_effects_again_once_they_have_ended_allocates_nothing()
    {
        var world = new World(seed: 2);
        new GameObject(world, "real_camera");
        var point = new GameObject(world, "skidmark_point");
        Template[] effects =
        [
            Blasts.BulletExp, Blasts.Bullet5Exp, Effects.Flare, Blasts.BurnedPiece2,
            .. Effects.Flashes,
        ];

        var made = new GameObject[effects.Length];
        GameObject skid = null!;

        // every effect made and run to its end, and a skid mark laid, let go and faded
        long Round()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < effects.Length; i++)
                made[i] = TemplatePool.Instantiate(world, effects[i], new Vector3(i, 1, 0), Quaternion.Identity);
            skid = TemplatePool.Instantiate(world, Effects.SkidTrail, point.Transform.Position, Quaternion.Identity, point.Transform);
            for (int i = 0; i < 20; i++)
            {
                point.Transform.Position += new Vector3(0, 0, 1);
                world.Frame();
            }
            skid.Transform.SetParent(null);
            // long enough for the burnt piece's end and for the mark to fade
            for (int i = 0; i < Effects.SkidSeconds / world.Time.FixedDeltaTime + 10; i++) world.Frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // the first round makes the effects, the second brings the world's lists to their size
        Round();
        var firstRound = made.ToArray();
        Round();
        Assert.Equal(0, Allocations.Fewest(Round));
        Assert.Equal(firstRound, made);
        Assert.All(made, m => Assert.False(m.ActiveSelf));
        Assert.False(skid.ActiveSelf);
    }

    [Fact]
    public void A_kept_script_s_arrays_and_lists_hold_again_what_they_held_when_built()
    {
        var world = new World();
        var other = new GameObject(world, "other");
        var obj = TemplatePool.Instantiate(world, HolderTemplate, Vector3.Zero, Quaternion.Identity);
        var part = obj.Transform.GetChild(0).GameObject;
        var holder = obj.GetComponent<Holder>()!;
        var (points, parts, met) = (holder.points, holder.parts, holder.met);

        // twice: putting the first use back must not leave the note sharing the live arrays either
        for (int round = 0; round < 2; round++)
        {
            Use(holder, other);
            TemplatePool.End(obj);
            world.Frame();
            Assert.Same(obj, TemplatePool.Instantiate(world, HolderTemplate, Vector3.Zero, Quaternion.Identity));
            Assert.Same(holder, obj.GetComponent<Holder>());
            Assert.Equal([new Vector3(1, 2, 3), Vector3.Zero], holder.points);
            Assert.Equal([part, null], holder.parts);
            Assert.Equal([part], holder.met);
            // written back into the script's own, which its Awake or another part may already hold
            Assert.Same(points, holder.points);
            Assert.Same(parts, holder.parts);
            Assert.Same(met, holder.met);
        }
    }

    [Fact]
    public void Putting_a_kept_script_s_arrays_and_lists_back_allocates_nothing()
    {
        var world = new World();
        var other = new GameObject(world, "other");
        var obj = TemplatePool.Instantiate(world, HolderTemplate, Vector3.Zero, Quaternion.Identity);
        var holder = obj.GetComponent<Holder>()!;

        long Again()
        {
            Use(holder, other);
            TemplatePool.End(obj);
            world.Frame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            TemplatePool.Instantiate(world, HolderTemplate, Vector3.Zero, Quaternion.Identity);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // the first use grows the list, and the first putting back compiles the copies
        Again();
        Assert.Equal(0, Again());
    }
}
