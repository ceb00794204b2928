using System.Diagnostics;

namespace Vortrak.Engine;

/// <summary>Desktop runs the mouse tests of tap buttons; touch behaves as a phone.</summary>
public enum Platform { Desktop, Touch }

/// <summary>What draws a frame: the window backend, or nothing in headless runs.</summary>
public interface IRenderer
{
    void Render(World world);
}

/// <summary>Engine parts simulated once a frame in scaled time (particles, trails, sound positions).</summary>
internal interface IFrameTicked
{
    void Tick(float deltaTime);
}

/// <summary>
/// The running game: every object, the scripts' hooks, time, input, the GUI list, physics, the store
/// and the scenes. <see cref="Frame"/> is the whole frame loop.
/// </summary>
public sealed partial class World : IDisposable
{
    public const int MaxStepsPerFrame = 5;

    readonly List<GameObject> objects = new();
    readonly Dictionary<string, List<GameObject>> tags = new();
    // the script lists keep creation order; a restarted script leaves an empty place until compaction
    readonly List<Behaviour?> behaviours = new();
    readonly List<Behaviour?> fixedUpdates = new();
    readonly List<Behaviour?> updates = new();
    readonly List<Behaviour?> guis = new();
    readonly List<Behaviour> pendingStarts = new();
    readonly List<Behaviour> pendingAwakes = new();
    readonly List<IFrameTicked> ticked = new();
    readonly List<PendingDestroy> destroys = new();
    readonly Dictionary<Type, object> tracked = new();
    readonly HashSet<string> reportedFailures = new();
    long nextId;
    int buildDepth;
    // what the end-of-step compaction has to do: destroyed objects to drop, and the scripts' places
    // left empty or to removed scripts since the script lists were last closed up
    bool objectsGone;
    int scriptHoles;
    double accumulator, fixedTime, frameTime;
    string? pendingScene;

    public World(Prefs? prefs = null, int? seed = null, Platform platform = Platform.Desktop, Settings? settings = null,
        Log? log = null)
    {
        Log = log ?? new Log();
        Prefs = prefs ?? Prefs.InMemory();
        Settings = settings ?? Settings.Parse("{}", "defaults");
        Random = new GameRandom(seed);
        Platform = platform;
        Input.TouchDrivesMouse = platform == Platform.Touch;
        Input.MouseActsAsTouch = platform == Platform.Desktop;
        if (Settings.Keys.Contains("physics_steps_per_second"))
            Time.FixedDeltaTime = (float)(1.0 / Settings.GetNumber("physics_steps_per_second"));
        Messages = new Messages(this);
        Physics = new Physics(this);
        Gui = new Gui(Screen);
        Render = new RenderSettings();
    }

    public Time Time { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public Gui Gui { get; }
    public Prefs Prefs { get; }
    public GameRandom Random { get; }
    /// <summary>The log; the program passes the one the store was opened with, so a damaged file shows in it.</summary>
    public Log Log { get; }
    public Messages Messages { get; }
    public Physics Physics { get; }
    public RenderSettings Render { get; }
    public SceneRegistry Scenes { get; } = new();
    public Platform Platform { get; }
    public Settings Settings { get; }
    public FrameStats Stats { get; } = new();
    public Clipboard Clipboard { get; } = new();

    /// <summary>The development desktop, where tap buttons also answer the mouse.</summary>
    public bool IsDesktop => Platform == Platform.Desktop;

    /// <summary>The device's language as a code such as "ru" or "en"; set by the program.</summary>
    public string SystemLanguage { get; set; } = "en";

    /// <summary>Draws each frame between the GUI pass and the end-of-frame work; null in headless runs.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>
    /// Whether anyone looks at the frames. A headless run of the program turns it off: particles are then
    /// neither born nor moved, as nothing the game decides reads them. Tests leave it on to look at them.
    /// </summary>
    public bool Seen { get; set; } = true;

    public string SceneName { get; private set; } = "";
    public bool QuitRequested { get; private set; }

    /// <summary>Called after each scene load with the scene's name and the milliseconds the build took.</summary>
    public event Action<string, double>? SceneLoaded;

    public void Quit() => QuitRequested = true;

    // ---- objects -------------------------------------------------------------------------

    internal long Register(GameObject obj)
    {
        objects.Add(obj);
        return nextId++;
    }

    internal void OnComponentAdded(Component component)
    {
        component.Attached();
        if (component is IFrameTicked t) ticked.Add(t);
        if (component is not Behaviour b) return;
        behaviours.Add(b);
        var hooks = b.Hooks = HookTable.For(b.GetType());
        if (hooks.FixedUpdate) fixedUpdates.Add(b);
        if (hooks.Update) updates.Add(b);
        if (hooks.OnGui) guis.Add(b);
        b.PendingStart = true;
        pendingStarts.Add(b);
        if (buildDepth > 0 || !b.GameObject.ActiveInHierarchy) pendingAwakes.Add(b);
        else RunAwake(b);
    }

    internal void OnActivated()
    {
        if (buildDepth == 0) FlushAwakes();
    }

    internal void Retag(GameObject obj, string oldTag, string newTag)
    {
        if (oldTag.Length > 0 && tags.TryGetValue(oldTag, out var oldList)) oldList.Remove(obj);
        if (newTag.Length == 0) return;
        if (!tags.TryGetValue(newTag, out var list)) tags[newTag] = list = new List<GameObject>();
        int at = list.Count;
        while (at > 0 && list[at - 1].Id > obj.Id) at--;
        list.Insert(at, obj);
    }

    /// <summary>Live list of every object with the tag, active or not, in creation order.</summary>
    internal IReadOnlyList<GameObject> Tagged(string tag) =>
        tags.TryGetValue(tag, out var list) ? list : Array.Empty<GameObject>();

    /// <summary>The first active object with the name, in creation order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var obj in objects)
            if (obj.Name == name && !obj.IsDestroyed && obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>The first active object with the tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var list = Tagged(tag);
        for (int i = 0; i < list.Count; i++)
            if (list[i].ActiveInHierarchy) return list[i];
        return null;
    }

    /// <summary>Whether any active object carries the tag; allocates nothing.</summary>
    public bool AnyWithTag(string tag) => FindWithTag(tag) != null;

    /// <summary>Every active object with the tag, in creation order.</summary>
    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindGameObjectsWithTag(tag, found);
        return found.ToArray();
    }

    /// <summary>Fills the list (cleared first) with every active object with the tag; for per-step code.</summary>
    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        var list = Tagged(tag);
        for (int i = 0; i < list.Count; i++)
            if (list[i].ActiveInHierarchy) results.Add(list[i]);
    }

    /// <summary>Every live component of a tracked engine type (renderers, cameras, sources...).</summary>
    public IReadOnlyList<T> All<T>() where T : Component =>
        tracked.TryGetValue(typeof(T), out var list) ? (List<T>)list : Array.Empty<T>();

    internal void Track<T>(T component) where T : Component
    {
        if (!tracked.TryGetValue(typeof(T), out var list)) tracked[typeof(T)] = list = new List<T>();
        ((List<T>)list).Add(component);
    }

    internal void Untrack<T>(T component) where T : Component
    {
        if (tracked.TryGetValue(typeof(T), out var list)) ((List<T>)list).Remove(component);
    }

    /// <summary>Builds an object tree; Awake of everything built runs when the outermost build ends.</summary>
    public GameObject Build(string name, Action<GameObject> build, Transform? parent = null)
    {
        buildDepth++;
        GameObject root;
        try
        {
            root = new GameObject(this, name, parent);
            build(root);
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0) FlushAwakes();
        return root;
    }

    /// <summary>
    /// Builds the template now (Awake runs inside); its root is named after it with "(Clone)". Where no
    /// position or rotation is given the template's own is used, in the parent's space when there is one.
    /// </summary>
    public GameObject Instantiate(Template template, System.Numerics.Vector3? position = null,
        System.Numerics.Quaternion? rotation = null, Transform? parent = null)
    {
        return Build(template.Name + "(Clone)", root =>
        {
            if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
            template.Build(root);
            if (position is { } p) root.Transform.Position = p;
            else root.Transform.LocalPosition = template.Position;
            if (rotation is { } r) root.Transform.Rotation = r;
            else root.Transform.LocalRotation = template.Rotation;
        });
    }

    /// <summary>
    /// Starts an object tree over as if it had just been instantiated, for objects the game keeps to use
    /// again instead of destroying them and making them anew: its engine parts start afresh (a sound set to
    /// play on awake plays from its start); its scripts go to the end of the hook order, keeping their own
    /// order, as a new object's would; Awake of each runs again now (or, as for a new object, when the outer
    /// build ends or the object is active) and Start before its next hook, so a tree restarted during a
    /// pass takes no part in that pass. The caller puts the tree's fields and parts back first and
    /// activates it.
    /// </summary>
    public void Restart(GameObject root)
    {
        Mark(root);
        int moved = MoveToEnd(behaviours);
        MoveToEnd(fixedUpdates);
        MoveToEnd(updates);
        MoveToEnd(guis);
        scriptHoles += moved;
        // an Awake may make new objects, whose scripts come after these
        for (int i = behaviours.Count - moved, end = behaviours.Count; i < end; i++)
        {
            var b = behaviours[i]!;
            b.Restarting = false;
            b.Started = false;
            if (!b.PendingStart)
            {
                b.PendingStart = true;
                pendingStarts.Add(b);
            }
            if (!b.Awoken) continue;
            b.Awoken = false;
            if (buildDepth > 0 || !b.GameObject.ActiveInHierarchy) pendingAwakes.Add(b);
            else RunAwake(b);
        }
    }

    /// <summary>
    /// Moves the marked scripts to the end of the list in their order, leaving their old places empty, since
    /// a pass may be running over the list (compaction removes them); gives how many moved.
    /// </summary>
    static int MoveToEnd(List<Behaviour?> list)
    {
        int count = list.Count, moved = 0;
        for (int i = 0; i < count; i++)
            if (list[i] is { Restarting: true } b)
            {
                list[i] = null;
                list.Add(b);
                moved++;
            }
        return moved;
    }

    /// <summary>Starts the tree's engine parts afresh and marks its scripts for <see cref="Restart"/>.</summary>
    static void Mark(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRemoved) continue;
            component.Restarted();
            if (component is Behaviour b) b.Restarting = true;
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++) Mark(obj.Transform.GetChild(i).GameObject);
    }

    /// <summary>Destroys the object and its descendants after the current step or at the end of the frame.</summary>
    public void Destroy(GameObject obj, float seconds = 0f)
    {
        if (obj.IsDestroyed) return;
        destroys.Add(new PendingDestroy(obj, null, GameTimeNow + Math.Max(0f, seconds)));
    }

    /// <summary>
    /// Deactivates the object, and with <paramref name="detach"/> takes it off its parent, at the moment a
    /// destroy asked for now would be carried out (after the current step or at the end of the frame): the
    /// end of an object, or of a part of one, kept to be used again.
    /// </summary>
    public void DeactivateLater(GameObject obj, bool detach)
    {
        if (obj.IsDestroyed) return;
        destroys.Add(new PendingDestroy(obj, null, GameTimeNow, detach ? Ending.DeactivateAndDetach : Ending.Deactivate));
    }

    /// <summary>Removes one component, at the same moment as an object destroy would.</summary>
    public void Destroy(Component component) =>
        destroys.Add(new PendingDestroy(null, component, GameTimeNow));

    double GameTimeNow => Time.InFixedStep ? fixedTime : frameTime;

    enum Ending { Destroy, Deactivate, DeactivateAndDetach }

    readonly record struct PendingDestroy(GameObject? Object, Component? Component, double Due, Ending Ending = Ending.Destroy);

    void ProcessDestroys(double now)
    {
        if (destroys.Count == 0)
        {
            Compact();
            return;
        }
        for (int i = 0; i < destroys.Count; i++)
        {
            var d = destroys[i];
            if (d.Due > now + 1e-6) continue;
            destroys[i] = default;
            if (d.Object != null && d.Ending != Ending.Destroy)
            {
                d.Object.SetActive(false);
                if (d.Ending == Ending.DeactivateAndDetach) d.Object.Transform.SetParent(null, keepWorld: false);
            }
            else if (d.Object != null) DestroyNow(d.Object);
            else if (d.Component != null) RemoveComponentNow(d.Component);
        }
        destroys.RemoveAll(static d => d.Object == null && d.Component == null);
        Compact();
    }

    void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Transform.GetChild(i).GameObject);
        // by index: a foreach through the read-only list interface would allocate its enumerator
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) RemoveComponentNow(components[i], keepOnObject: true);
        if (obj.Tag.Length > 0 && tags.TryGetValue(obj.Tag, out var list)) list.Remove(obj);
        obj.IsDestroyed = true;
        obj.UpdateActive();
        obj.Transform.DetachFromParent();
        objectsGone = true;
    }

    void RemoveComponentNow(Component component, bool keepOnObject = false)
    {
        if (component.IsRemoved) return;
        if (component is Behaviour b && b.Awoken) Guard(b, "OnDestroy", static x => x.RunOnDestroy());
        component.IsRemoved = true;
        component.Detached();
        if (component is IFrameTicked t) ticked.Remove(t);
        if (!keepOnObject) component.GameObject.RemoveComponent(component);
        if (component is Behaviour) scriptHoles++;
    }

    /// <summary>
    /// Drops destroyed objects and closes the places of removed and restarted scripts. A race uses objects
    /// again all the time, which moves their scripts but leaves the thousands of objects as they are; the
    /// script lists are closed up once a quarter of their places are left (or at a scene load, when
    /// <paramref name="all"/>): the passes step over an empty or removed place, and closing up keeps the
    /// order of the rest, so when it happens changes no hook's turn.
    /// </summary>
    void Compact(bool all = false)
    {
        if (objectsGone) objects.RemoveAll(static o => o.IsDestroyed);
        objectsGone = false;
        if (scriptHoles == 0 || !all && scriptHoles * 4 < behaviours.Count) return;
        scriptHoles = 0;
        behaviours.RemoveAll(static b => b == null || b.IsRemoved);
        fixedUpdates.RemoveAll(static b => b == null || b.IsRemoved);
        updates.RemoveAll(static b => b == null || b.IsRemoved);
        guis.RemoveAll(static b => b == null || b.IsRemoved);
        pendingStarts.RemoveAll(static b => b.IsRemoved);
        pendingAwakes.RemoveAll(static b => b.IsRemoved);
    }

    // ---- scenes --------------------------------------------------------------------------

    /// <summary>Asks for a scene; the load happens at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"no scene named \"{name}\"");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Loads a scene at once: every object not marked to survive goes, then the scene is built.</summary>
    public void LoadSceneNow(string name)
    {
        var builder = Scenes.Get(name);
        pendingScene = null;
        foreach (var obj in objects.ToArray())
            if (obj.Transform.Parent == null && !obj.SurvivesSceneLoads && !obj.IsDestroyed) DestroyNow(obj);
        destroys.RemoveAll(static d => d.Object is { IsDestroyed: true } || d.Component is { IsRemoved: true });
        Compact(all: true);
        long started = Stopwatch.GetTimestamp();
        SceneName = name;
        buildDepth++;
        try
        {
            builder(this);
        }
        finally
        {
            buildDepth--;
        }
        FlushAwakes();
        // the scene's colliders and bodies join the physics world with the load, not in the first step
        Physics.Prepare();
        SceneLoaded?.Invoke(name, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    // ---- the frame -----------------------------------------------------------------------

    /// <summary>One headless frame: one physics step of game time at the current time scale.</summary>
    public void Frame() => Frame(Time.FixedDeltaTime);

    /// <summary>
    /// One frame, in this order: the input already read; as many fixed steps as the scaled time
    /// allows (at most five, the rest dropped); Start of new scripts and every Update; the GUI pass;
    /// drawing; destroys due and a pending scene load.
    /// </summary>
    public void Frame(double realDeltaSeconds)
    {
        long frameStart = Stopwatch.GetTimestamp();
        Time.FrameCount++;
        Time.RealTime += realDeltaSeconds;
        Input.BeginFrame();
        double scaled = realDeltaSeconds * Time.TimeScale;
        accumulator += scaled;
        frameTime += scaled;
        double dt = Time.FixedDeltaTime;
        int steps = 0;
        while (accumulator + 1e-9 >= dt && steps < MaxStepsPerFrame)
        {
            accumulator -= dt;
            Step();
            steps++;
        }
        if (accumulator + 1e-9 >= dt) accumulator = 0;

        Time.DeltaTime = (float)scaled;
        RunPendingStarts();
        for (int i = 0, n = updates.Count; i < n; i++)
        {
            var b = updates[i];
            if (b != null && b.IsActiveAndEnabled && b.Started) Guard(b, "Update", static x => x.RunUpdate());
        }
        for (int i = 0, n = ticked.Count; i < n; i++) ticked[i].Tick((float)scaled);

        GuiPass();
        Renderer?.Render(this);

        ProcessDestroys(frameTime);
        if (pendingScene != null) LoadSceneNow(pendingScene);
        Input.EndFrame();
        Stats.RecordFrame(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
    }

    void Step()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        Time.InFixedStep = true;
        Time.DeltaTime = Time.FixedDeltaTime;
        fixedTime += Time.FixedDeltaTime;
        Time.GameTime = fixedTime;
        Time.StepCount++;
        RunPendingStarts();
        for (int i = 0, n = fixedUpdates.Count; i < n; i++)
        {
            var b = fixedUpdates[i];
            if (b != null && b.IsActiveAndEnabled && b.Started) Guard(b, "FixedUpdate", static x => x.RunFixedUpdate());
        }
        Physics.Step(Time.FixedDeltaTime);
        Time.InFixedStep = false;
        ProcessDestroys(fixedTime);
        Time.GameTime = frameTime;
        Stats.RecordStep(Stopwatch.GetElapsedTime(started).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    void GuiPass()
    {
        RunPendingStarts();
        Gui.BeginPass();
        for (int i = 0, n = guis.Count; i < n; i++)
        {
            var b = guis[i];
            if (b == null || !b.IsActiveAndEnabled || !b.Started) continue;
            Gui.BeginOwner();
            Guard(b, "OnGui", static x => x.RunOnGui());
            Gui.EndOwner(b);
        }
        Gui.EndPass();
    }

    void RunPendingStarts()
    {
        if (pendingStarts.Count == 0) return;
        bool any = false;
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            if (b == null) continue;
            if (b.IsRemoved) { any = true; continue; }
            if (!b.Awoken || !b.IsActiveAndEnabled) continue;
            b.PendingStart = false;
            b.Started = true;
            any = true;
            Guard(b, "Start", static x => x.RunStart());
        }
        if (any) pendingStarts.RemoveAll(static b => !b.PendingStart || b.IsRemoved);
    }

    void FlushAwakes()
    {
        for (int i = 0; i < pendingAwakes.Count; i++)
        {
            var b = pendingAwakes[i];
            if (!b.IsRemoved && !b.Awoken && b.GameObject.ActiveInHierarchy) RunAwake(b);
        }
        pendingAwakes.RemoveAll(static b => b.Awoken || b.IsRemoved);
    }

    void RunAwake(Behaviour b)
    {
        b.Awoken = true;
        Guard(b, "Awake", static x => x.RunAwake());
    }

    /// <summary>Runs a script hook; a failure stops that hook for this call and is logged once, and the game goes on.</summary>
    internal void Guard(Behaviour b, string hook, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Report(b, hook, e);
        }
    }

    internal void DispatchCollisionStay(GameObject obj, Collision collision) =>
        Dispatch(obj, collision, "OnCollisionStay", static h => h.CollisionStay, static (b, c) => b.RunCollisionStay(c));

    internal void DispatchCollisionExit(GameObject obj, Collision collision) =>
        Dispatch(obj, collision, "OnCollisionExit", static h => h.CollisionExit, static (b, c) => b.RunCollisionExit(c));

    internal void DispatchTriggerStay(GameObject obj, Collider trigger) =>
        Dispatch(obj, trigger, "OnTriggerStay", static h => h.TriggerStay, static (b, t) => b.RunTriggerStay(t));

    /// <summary>A physics callback to every started script of the object that has the hook, guarded like every hook.</summary>
    void Dispatch<T>(GameObject obj, T arg, string hook, Func<HookTable, bool> has, Action<Behaviour, T> call)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !has(b.Hooks) || !b.IsActiveAndEnabled || !b.Started) continue;
            try
            {
                call(b, arg);
            }
            catch (Exception e)
            {
                Report(b, hook, e);
            }
        }
    }

    void Report(Behaviour b, string hook, Exception e)
    {
        string text = $"{b.GetType().Name}.{hook} on '{b.GameObject.Name}': {e.GetType().Name}: {e.Message}";
        if (reportedFailures.Add(text)) Log.Error(text + Environment.NewLine + e.StackTrace);
    }

    public void Dispose()
    {
        Physics.Dispose();
        Prefs.Dispose();
    }
}
