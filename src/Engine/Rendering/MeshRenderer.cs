namespace Vortrak.Engine;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Drawn this frame: enabled, with a mesh and a material, on an active object.</summary>
    public bool IsVisible => Enabled && Mesh != null && Material != null && GameObject.ActiveInHierarchy;

    internal override void Attached() => World.Track(this);
    internal override void Detached() => World.Untrack(this);
}
