using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// A named factory for an object tree (a prefab). The build fills the root it is given; Instantiate
/// places the root at the template's own position and rotation unless told otherwise.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build, Vector3 position = default, Quaternion? rotation = null)
    {
        Name = name;
        Build = build;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
    }

    public string Name { get; }
    public Action<GameObject> Build { get; }
    public Vector3 Position { get; }
    public Quaternion Rotation { get; }

    public override string ToString() => Name;
}
