namespace Vortrak.Engine;

/// <summary>The size of the window (or of the headless screen) in whole pixels.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
}
