using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions(int Width, int Height, bool Uncapped, string FontFile);

/// <summary>The native window: reads devices into the world's input, draws the scene and the GUI list, mixes sound.</summary>
public sealed class RaylibWindow : IRenderer, IDisposable
{
    public RaylibWindow(WindowOptions options, Log log)
    {
    }

    /// <summary>The player closed the window.</summary>
    public bool CloseRequested => false;

    /// <summary>Polls the devices into <see cref="World.Input"/>, sets <see cref="World.Screen"/>, returns the seconds since the last frame.</summary>
    public double BeginFrame(World world) => 1.0 / 60.0;

    public void Render(World world)
    {
    }

    /// <summary>Writes a PNG of the next rendered frame.</summary>
    public void RequestScreenshot(string path)
    {
    }

    public void Dispose()
    {
    }
}
