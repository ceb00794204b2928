namespace Vortrak.Engine;

/// <summary>A scene object: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    string tag = "";
    bool activeSelf = true, activeInHierarchy = true;

    /// <summary>Makes an object in the world; during a scene build or a template build its Awake waits for the build's end.</summary>
    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Id = world.Register(this);
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    public World World { get; }
    public Transform Transform { get; }
    public string Name { get; set; }

    /// <summary>Creation order; lookups that return "the first" mean the lowest id.</summary>
    public long Id { get; }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            World.Retag(this, tag, value);
            tag = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active when it and every ancestor are active (and it is not destroyed).</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>
    /// Works the answer out again for this object and what lies under it, after it was switched, moved to
    /// another parent or destroyed. Asked for by every script and collider each step, it is kept rather
    /// than walked up the parents; below an object whose answer did not change nothing changes.
    /// </summary>
    internal void UpdateActive()
    {
        bool now = !IsDestroyed && activeSelf && Transform.Parent?.GameObject.activeInHierarchy != false;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.UpdateActive();
    }

    /// <summary>True once a destroy has been carried out; until then the object exists for every lookup.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>A root object marked so survives scene loads.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        UpdateActive();
        if (value) World.OnActivated();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("a component belongs to one object");
        component.GameObject = this;
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsRemoved) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Appends every component of the type on this object and its descendants to the list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T match && !c.IsRemoved) results.Add(match);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The component of the type on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string value) => tag == value;

    public void SendMessage(string message) => World.Messages.Send(this, message);
    public void SendMessage(string message, int arg) => World.Messages.Send(this, message, arg);
    public void SendMessage(string message, float arg) => World.Messages.Send(this, message, arg);
    public void SendMessage(string message, object? arg) => World.Messages.Send(this, message, arg);

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => Name;
}

public static class GameObjectExtensions
{
    /// <summary>True for a reference to an object that has not been destroyed.</summary>
    public static bool Alive(this GameObject? obj) => obj is { IsDestroyed: false };

    public static bool Alive(this Component? component) => component is { IsRemoved: false, GameObject.IsDestroyed: false };
}
