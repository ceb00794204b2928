namespace Vortrak.Engine;

/// <summary>The scene's light and air: ambient colour, distance fog and the sky gradient.</summary>
public sealed class RenderSettings
{
    public Color Ambient { get; set; } = new(0.4f, 0.4f, 0.45f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);
    public float FogStart { get; set; } = 100f;
    public float FogEnd { get; set; } = 600f;
    public Color SkyTop { get; set; } = new(0.3f, 0.5f, 0.85f);
    public Color SkyBottom { get; set; } = new(0.8f, 0.85f, 0.9f);
}
