using Raylib_cs;
using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions(int Width, int Height, bool Uncapped, string FontFile);

/// <summary>The native window: reads devices into the world's input, draws the scene and the GUI list, mixes sound.</summary>
public sealed unsafe class RaylibWindow : IRenderer, IDisposable
{
    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long.</summary>
    const double LongestFrame = 0.25;

    readonly Log log;
    readonly TextureCache textures;
    readonly FontSet fonts;
    readonly GuiRenderer gui;
    readonly SceneRenderer scene;
    readonly AudioMixer audio;
    readonly DeviceInput devices;
    readonly List<string> screenshots = new();
    readonly bool uncapped;
    int frameRate = 60;
    bool disposed;

    public RaylibWindow(WindowOptions options, Log log)
    {
        this.log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Vortrak");
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("could not open the game window (no display, or no OpenGL 3.3)");
        // Escape belongs to the game (pause, back); only the window's close button closes it.
        Raylib.SetExitKey(KeyboardKey.Null);
        uncapped = options.Uncapped;
        Raylib.SetTargetFPS(uncapped ? 0 : frameRate);
        textures = new TextureCache();
        fonts = new FontSet(options.FontFile, log);
        gui = new GuiRenderer(textures, fonts);
        scene = new SceneRenderer(textures, log);
        audio = new AudioMixer(log);
        devices = new DeviceInput();
    }

    /// <summary>Puts a text on the system clipboard, as <see cref="Clipboard.Writer"/> wants it.</summary>
    public static void WriteClipboard(string text) => Raylib.SetClipboardText(text);

    /// <summary>The player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Polls the devices into <see cref="World.Input"/>, sets <see cref="World.Screen"/>, returns the seconds since the last frame.</summary>
    public double BeginFrame(World world)
    {
        world.Screen.Width = Raylib.GetScreenWidth();
        world.Screen.Height = Raylib.GetScreenHeight();
        devices.Poll(world.Input, world.Screen.Height);
        if (!uncapped && world.Time.TargetFrameRate != frameRate)
        {
            frameRate = world.Time.TargetFrameRate;
            Raylib.SetTargetFPS(frameRate);
        }
        return Math.Min(Raylib.GetFrameTime(), LongestFrame);
    }

    /// <summary>Does the drawing's one-time work for a scene just built: its meshes go to the GPU now rather than in its first frames.</summary>
    public void Prepare(World world) => scene.Prepare(world);

    public void Render(World world)
    {
        Raylib.BeginDrawing();
        var commands = world.Gui.Commands;
        gui.Prepare(commands);
        if (SceneRenderer.LaysGuiOver(world))
        {
            bool kept = scene.BeginGui();
            gui.DrawKept(commands, kept, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            scene.EndGui();
            scene.Draw(world);
        }
        else
        {
            scene.Draw(world);
            gui.Draw(commands);
        }
        if (screenshots.Count > 0) SaveScreenshots();
        Raylib.EndDrawing();
        audio.Update(world);
        // Read from the game's input, so that a scripted F11 toggles as the player's does; the new size is
        // the screen's from the next frame on.
        if (world.Input.GetKeyDown("f11")) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Asks for a new size of the window, as the player dragging its edge would; the screen takes it from the next frame on.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Writes a PNG of the next rendered frame.</summary>
    public void RequestScreenshot(string path) => screenshots.Add(path);

    void SaveScreenshots()
    {
        // Sends raylib's batched quads first, or the GUI drawn last could be missing from the
        // picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        int size = 0;
        byte* png;
        fixed (byte* type = ".png"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        try
        {
            var bytes = new ReadOnlySpan<byte>(png, size);
            foreach (string path in screenshots)
            {
                // A path that fails with one of the caught errors is logged, and the remaining
                // paths are still written.
                try
                {
                    string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
                    if (folder != null) Directory.CreateDirectory(folder);
                    File.WriteAllBytes(path, bytes);
                    log.Info($"screenshot written to {path}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Error($"could not write the screenshot {path}: {e.Message}");
                }
            }
        }
        finally
        {
            // raylib allocated the PNG, so raylib must free it; clearing the list here means a
            // failed request is not retried every frame.
            Raylib.MemFree(png);
            screenshots.Clear();
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The texture cache outlives the scene and GUI that use it, and the window closes last
        // because it takes the OpenGL context with it.
        audio.Dispose();
        scene.Dispose();
        gui.Dispose();
        fonts.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
