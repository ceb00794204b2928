namespace Vortrak.Engine;

/// <summary>A directional light shining along its object's forward direction.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public bool Enabled { get; set; } = true;

    /// <summary>The light the scene is lit by: the first enabled light on an active object.</summary>
    public static Light? Main(World world)
    {
        var lights = world.All<Light>();
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].Enabled && lights[i].GameObject.ActiveInHierarchy) return lights[i];
        return null;
    }

    internal override void Attached() => World.Track(this);
    internal override void Detached() => World.Untrack(this);
}
