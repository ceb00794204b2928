namespace Vortrak.Engine;

/// <summary>Something attached to a scene object: a script, a collider, a renderer, a sound source.</summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    /// <summary>True once the component itself or its object has been destroyed.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Right after the component joined its object; engine parts register themselves here.</summary>
    internal virtual void Attached() { }

    /// <summary>When <see cref="World.Restart"/> starts the component's object over; engine parts start afresh here.</summary>
    internal virtual void Restarted() { }

    /// <summary>When the component or its object is destroyed; engine parts unregister here.</summary>
    internal virtual void Detached() { }
}

/// <summary>
/// The base of every script. The hooks are optional; an inactive object or a disabled script runs none
/// of them, except OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken, Started, PendingStart, Restarting;

    /// <summary>Which hooks this script's type overrides, found when it joins its object.</summary>
    internal HookTable Hooks = null!;

    /// <summary>A disabled script runs no hooks; its fields and messages still work.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Enabled on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    /// <summary>The set-up: once, after the whole scene exists, before the object's first step or frame.</summary>
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void OnGui() { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnDestroy() { }

    // The frame loop reaches the hooks through these, so every script overrides them the same way.
    internal void RunAwake() => Awake();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunOnGui() => OnGui();
    internal void RunCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void RunCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);
    internal void RunOnDestroy() => OnDestroy();

    // Shortcuts to the world, so that scripts read like the game's design.
    protected Time Time => World.Time;
    protected InputState Input => World.Input;
    protected Gui Gui => World.Gui;
    protected Prefs Prefs => World.Prefs;
    protected GameRandom Random => World.Random;
    protected Log Log => World.Log;
    protected Physics Physics => World.Physics;
    protected Screen Screen => World.Screen;

    protected GameObject? Find(string name) => World.Find(name);
    protected GameObject Instantiate(Template template, System.Numerics.Vector3? position = null,
        System.Numerics.Quaternion? rotation = null, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);
    protected void Destroy(GameObject obj, float seconds = 0f) => World.Destroy(obj, seconds);
    protected void Destroy(Component component) => World.Destroy(component);
}
