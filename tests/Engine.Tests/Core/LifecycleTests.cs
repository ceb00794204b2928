/*
 * Checks when the engine calls a script's methods, delivers messages, destroys objects, loads
 * scenes and runs passes. Each test builds a small world, mostly through SceneWith, drives it by
 * hand with Frame, and then looks at what small Behaviour classes recorded or what Find still
 * returns. Recorder writes to one static list shared by the tests, so every test that uses a
 * Recorder holds a lock on that list, and those that check its contents clear it first. Counter
 * keeps its counts per instance and needs no lock.
 */
using System.Numerics;

namespace Vortrak.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so calls from several objects land in one list in the order they happened.
        /// </summary>
        public static readonly List<string> Events = new();
        public string Label = "";
        /// <summary>
        /// What Find("late") returned during Start; null would mean that the object did not exist
        /// yet.
        /// </summary>
        public GameObject? SeenAtStart;
        protected override void Awake() => Events.Add(Label + ".Awake");
        protected override void Start()
        {
            Events.Add(Label + ".Start");
            SeenAtStart = Find("late");
        }
        protected override void FixedUpdate() => Events.Add(Label + ".FixedUpdate");
        protected override void Update() => Events.Add(Label + ".Update");
        protected override void OnGui() => Events.Add(Label + ".OnGui");
        protected override void OnDestroy() => Events.Add(Label + ".OnDestroy");
        /// <summary>
        /// Called by name through SendMessage, so renaming this method or hp_down breaks the
        /// strings in the tests.
        /// </summary>
        public void ping() => Events.Add(Label + ".ping");
        /// <summary>
        /// The invariant culture keeps 0.5 written with a dot on every machine, as the expected
        /// strings need.
        /// </summary>
        public void hp_down(float amount) => Events.Add(Label + ".hp_down " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Loads the scene at once but runs no frame, so on return scripts have had their Awake and not
    /// yet their Start.
    /// </summary>
    static World SceneWith(Action<World> build)
    {
        var world = new World();
        world.Scenes.Register("test", build);
        world.LoadSceneNow("test");
        return world;
    }

    [Fact]
    public void Start_runs_after_the_whole_scene_exists_and_before_the_first_step()
    {
        lock (Recorder.Events)
        {
            Recorder.Events.Clear();
            Recorder? early = null;
            var world = SceneWith(w =>
            {
                // Made before "late" on purpose: its Start can find that object only if Start
                // waits until the whole build is done.
                early = new GameObject(w, "early").AddComponent(new Recorder { Label = "a" });
                new GameObject(w, "late");
            });
            Assert.Equal(new[] { "a.Awake" }, Recorder.Events);
            world.Frame();
            // One Frame call on a new world gives one fixed step, one update and one GUI pass, in
            // this order, with Start ahead of them.
            Assert.Equal(new[] { "a.Awake", "a.Start", "a.FixedUpdate", "a.Update", "a.OnGui" }, Recorder.Events);
            Assert.NotNull(early!.SeenAtStart);
        }
    }

    [Fact]
    public void Messages_reach_handlers_convert_numbers_and_skip_objects_without_the_method()
    {
        lock (Recorder.Events)
        {
            Recorder.Events.Clear();
            GameObject target = null!, plain = null!;
            var world = SceneWith(w =>
            {
                target = new GameObject(w, "target");
                target.AddComponent(new Recorder { Label = "t" });
                plain = new GameObject(w, "plain");
            });
            // ping takes no parameter, so the 5 is dropped and the call still goes through.
            target.SendMessage("ping", 5);
            // The int 2 is converted to the float parameter and recorded as "2".
            target.SendMessage("hp_down", 2);
            target.SendMessage("hp_down", 0.5f);
            // Text cannot become a float: the handler is not called, and the log gets the one
            // warning about hp_down checked below.
            target.SendMessage("hp_down", "text");
            target.SendMessage("no_such_message");
            plain.SendMessage("ping");
            // An inactive object receives no messages, so the second ping to the target leaves no
            // entry.
            target.SetActive(false);
            target.SendMessage("ping");
            Assert.Equal(new[] { "t.Awake", "t.ping", "t.hp_down 2", "t.hp_down 0.5" }, Recorder.Events);
            Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("hp_down"));
        }
    }

    [Fact]
    public void The_send_observer_hears_each_name_once_a_send_answered_or_not()
    {
        // The list is not read here, but the pings write to it, so the lock keeps these entries
        // out of the other tests' checks.
        lock (Recorder.Events)
        {
            GameObject target = null!, plain = null!;
            var world = SceneWith(w =>
            {
                target = new GameObject(w, "target") { Tag = "tagged" };
                target.AddComponent(new Recorder { Label = "t" });
                new GameObject(w, "second") { Tag = "tagged" }.AddComponent(new Recorder { Label = "s" });
                plain = new GameObject(w, "plain");
            });
            Assert.Null(world.Messages.Sent);
            var heard = new List<string>();
            world.Messages.Sent = heard.Add;
            target.SendMessage("ping");
            target.SendMessage("hp_down", 1f);
            plain.SendMessage("no_such_message", "text");
            // Two objects carry the tag, yet the observer hears one "ping", because it is told
            // once per send and not once per receiver.
            world.Messages.SendToTag("tagged", "ping");
            // No object has this tag, and the name is heard all the same; so is the later one sent
            // to an inactive object.
            world.Messages.SendToTag("nobody", "unheard_of");
            target.SetActive(false);
            target.SendMessage("to_a_hidden_object", 3);
            Assert.Equal(new[] { "ping", "hp_down", "no_such_message", "ping", "unheard_of", "to_a_hidden_object" }, heard);
        }
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_is_found_until_then()
    {
        var world = SceneWith(w => new GameObject(w, "victim") { Tag = "tag_enemy" });
        var victim = world.Find("victim")!;
        world.Destroy(victim);
        // Destroy only marks the object: until the frame runs, lookups by name and by tag still
        // succeed.
        Assert.Same(victim, world.Find("victim"));
        Assert.True(world.AnyWithTag("tag_enemy"));
        world.Frame();
        Assert.Null(world.Find("victim"));
        Assert.False(world.AnyWithTag("tag_enemy"));
        // The reference held here outlives the object's place in the world and can still be asked
        // whether it was destroyed.
        Assert.True(victim.IsDestroyed);
    }

    [Fact]
    public void Scripts_started_over_or_destroyed_leave_places_that_no_pass_runs_and_the_rest_keep_their_turns()
    {
        lock (Recorder.Events)
        {
            // eight scripts, so that two left places are too few to have the lists closed up at once
            var world = SceneWith(w =>
            {
                for (int i = 0; i < 8; i++) new GameObject(w, "r" + i).AddComponent<Recorder>().Label = "r" + i;
            });
            world.Frame();
            // A restarted script gives up its turn and joins again at the end, which is why r1
            // comes last in the expected order. r2 is destroyed and drops out.
            world.Restart(world.Find("r1")!);
            world.Destroy(world.Find("r2")!);
            world.Frame();
            for (int frame = 0; frame < 2; frame++)
            {
                // Cleared before each frame so that the checks see one frame alone; the second
                // round shows that the order holds.
                Recorder.Events.Clear();
                world.Frame();
                var steps = Recorder.Events.Where(e => e.EndsWith(".FixedUpdate")).ToList();
                Assert.Equal(new[] { "r0", "r3", "r4", "r5", "r6", "r7", "r1" }.Select(r => r + ".FixedUpdate"), steps);
                // Eight scripts less the destroyed one leave seven GUI calls; a script run twice
                // or skipped would change the count.
                Assert.Equal(7, Recorder.Events.Count(e => e.EndsWith(".OnGui")));
            }
        }
    }

    /// <summary>
    /// The first frame's step asks for the destroy, and by the end of that same Frame call the
    /// object can no longer be found.
    /// </summary>
    [Fact]
    public void A_destroy_asked_for_in_a_step_is_carried_out_after_that_step()
    {
        var world = SceneWith(w => new GameObject(w, "holder").AddComponent<SelfDestroyer>());
        world.Frame();
        var holder = world.Find("holder");
        Assert.Null(holder);
    }

    sealed class SelfDestroyer : Behaviour
    {
        public bool SeenInUpdate;
        protected override void FixedUpdate() => Destroy(GameObject);
        protected override void Update() => SeenInUpdate = true;
    }

    [Fact]
    public void A_timed_destroy_waits_for_scaled_game_time()
    {
        var world = SceneWith(w => new GameObject(w, "smoke"));
        // The delay runs out between the fourth and the fifth frame at time scale 1. The ten
        // frames at scale 0 add nothing to it, so the object survives them and goes in the first
        // frame after time resumes.
        world.Destroy(world.Find("smoke")!, 0.1f);
        for (int i = 0; i < 4; i++) world.Frame();
        Assert.NotNull(world.Find("smoke"));
        world.Time.TimeScale = 0;
        for (int i = 0; i < 10; i++) world.Frame();
        Assert.NotNull(world.Find("smoke"));
        world.Time.TimeScale = 1;
        world.Frame();
        Assert.Null(world.Find("smoke"));
    }

    [Fact]
    public void Time_scale_zero_stops_steps_but_not_frames_or_gui_passes()
    {
        // Made here and passed in as an instance, so that the test can read its counts directly.
        var counter = new Counter();
        var world = SceneWith(w => new GameObject(w, "c").AddComponent(counter));
        world.Frame();
        world.Time.TimeScale = 0;
        for (int i = 0; i < 3; i++) world.Frame();
        // Only the first frame ran at scale 1, so there is one step, against four updates and four
        // GUI passes.
        Assert.Equal(1, counter.Steps);
        Assert.Equal(4, counter.Frames);
        Assert.Equal(4, counter.Guis);
    }

    sealed class Counter : Behaviour
    {
        public int Steps, Frames, Guis;
        protected override void FixedUpdate() => Steps++;
        protected override void Update() => Frames++;
        protected override void OnGui() => Guis++;
    }

    [Fact]
    public void A_scene_load_keeps_only_the_survivors()
    {
        var world = new World();
        world.Scenes.Register("one", w =>
        {
            new GameObject(w, "keeper") { SurvivesSceneLoads = true };
            new GameObject(w, "menu");
        });
        world.Scenes.Register("two", w => new GameObject(w, "race"));
        world.LoadSceneNow("one");
        // LoadScene only asks for the change, unlike LoadSceneNow; the old scene's "menu" is
        // therefore still found until the next frame.
        world.LoadScene("two");
        Assert.NotNull(world.Find("menu"));
        world.Frame();
        Assert.Equal("two", world.SceneName);
        Assert.NotNull(world.Find("keeper"));
        Assert.NotNull(world.Find("race"));
        Assert.Null(world.Find("menu"));
    }

    [Fact]
    public void Instantiate_names_the_clone_places_it_and_messages_arrive_before_its_start()
    {
        lock (Recorder.Events)
        {
            Recorder.Events.Clear();
            // The vector is the position a clone takes when Instantiate is given none.
            var template = new Template("flare", root => root.AddComponent(new Recorder { Label = "f" }), new Vector3(1, 2, 3));
            var world = SceneWith(_ => { });
            var clone = world.Instantiate(template);
            clone.SendMessage("ping");
            Assert.Equal("flare(Clone)", clone.Name);
            Assert.Equal(new Vector3(1, 2, 3), clone.Transform.Position);
            // A position passed in replaces the template's and is not added to it.
            var placed = world.Instantiate(template, new Vector3(5, 0, 0), GameMath.Euler(0, 90, 0));
            Assert.Equal(new Vector3(5, 0, 0), placed.Transform.Position);
            var car = new GameObject(world, "car");
            car.Transform.Position = new Vector3(10, 0, 0);
            var riding = world.Instantiate(template, parent: car.Transform);
            // Under a parent the template's position counts from the parent: 10 + 1 gives 11 in x,
            // while y and z stay 2 and 3.
            Assert.Equal(new Vector3(11, 2, 3), riding.Transform.Position);
            world.Frame();
            // Awake has run by the time Instantiate returns, so the ping falls between the first
            // and second Awake. The three Starts wait for the frame, whose later calls Take(7)
            // cuts off.
            Assert.Equal(new[] { "f.Awake", "f.ping", "f.Awake", "f.Awake", "f.Start", "f.Start", "f.Start" }, Recorder.Events.Take(7));
        }
    }

    [Fact]
    public void An_object_made_during_an_update_joins_from_the_next_pass_with_its_start_first()
    {
        var world = SceneWith(w => new GameObject(w, "spawner").AddComponent<Spawner>());
        world.Frame();
        var child = world.Find("spawned")!.GetComponent<Counter>()!;
        // The child was made during the first frame's update pass, which does not pick it up any
        // more; the GUI pass that follows does. The second frame then gives it its first step and
        // update.
        Assert.Equal(0, child.Frames);
        Assert.Equal(1, child.Guis);
        world.Frame();
        Assert.Equal(1, child.Steps);
        Assert.Equal(1, child.Frames);
    }

    sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Keeps the spawner to one child, so that "spawned" names a single object in the second
        /// frame too.
        /// </summary>
        bool done;
        protected override void Update()
        {
            if (done) return;
            done = true;
            new GameObject(World, "spawned").AddComponent<Counter>();
        }
    }

    [Fact]
    public void A_failing_script_is_logged_once_and_the_others_go_on()
    {
        var counter = new Counter();
        var world = SceneWith(w =>
        {
            // Made before the good script, so the exception must not stop the scripts that come
            // after it.
            new GameObject(w, "bad").AddComponent<Thrower>();
            new GameObject(w, "good").AddComponent(counter);
        });
        for (int i = 0; i < 3; i++) world.Frame();
        Assert.Equal(3, counter.Frames);
        // Three frames have run and the log still holds a single error, so a script that fails in
        // every update cannot flood it.
        Assert.Single(world.Log.Errors);
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
