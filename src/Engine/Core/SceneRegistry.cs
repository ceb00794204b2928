namespace Vortrak.Engine;

/// <summary>Scene names and the builders that fill a fresh scene with its objects.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Action<World>> builders = new();

    public void Register(string name, Action<World> build) => builders[name] = build;
    public bool Contains(string name) => builders.ContainsKey(name);
    public IEnumerable<string> Names => builders.Keys;

    internal Action<World> Get(string name) =>
        builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"no scene named \"{name}\"");
}
