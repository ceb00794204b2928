using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Menus;

/// <summary>The game at 1280 x 720 on the desktop with the shipped chord keys, opened on a scene of its own.</summary>
sealed class MenuBench : ScreenBench
{
    const string Settings = """
        { "dev_chord_letter1": "v", "dev_chord_letter2": "k", "dev_cheat_key": "f9", "dev_clear_key": "f10",
          "dev_cheat_area_x": 0.94, "dev_cheat_area_y": 0.0, "dev_cheat_area_side": 0.06, "store_url": "https://example.com/vortrak" }
        """;

    public MenuBench(string scene = "scene_base", Platform platform = Platform.Desktop, Action<Prefs>? before = null)
        : base(scene, before, platform, settings: Engine.Settings.Parse(Settings, "test")) { }

    /// <summary>The middles of the main menu's rows and the flags, in GUI pixels (y from the top).</summary>
    public static readonly Vector2 Play = new(150f, 226.8f), Options = new(150f, 298.8f), Exit = new(150f, 370.8f);
    public static readonly Vector2 Russian = new(50f, 668f), English = new(147f, 668f);
    /// <summary>The hidden square in the top right corner.</summary>
    public static readonly Vector2 Hidden = new(1230f, 20f);

    /// <summary>The sliders' tracks run from x 384 to 896; their middles in y.</summary>
    public const float TrackLeft = 384f, TrackRight = 896f, MusicY = 127f, SoundY = 249f, QualityY = 372f;

    /// <summary>The first frames, before which no button reacts.</summary>
    public void WarmUp() => Frames(5);

    /// <summary>Drags from one point to another over a few frames, the button held.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Input.SetMousePosition(new Vector2(from.X, Height - from.Y));
        Input.SetMouseButton(0, true);
        Frames(1);
        for (int k = 1; k <= 4; k++)
        {
            var at = Vector2.Lerp(from, to, k / 4f);
            Input.SetMousePosition(new Vector2(at.X, Height - at.Y));
            Frames(1);
        }
        Input.SetMouseButton(0, false);
        Frames(1);
    }

    /// <summary>Opens the options panel from the menu with its row, and lets its rows warm up.</summary>
    public void OpenOptions()
    {
        Click(Options);
        Frames(10);
    }

    public void HoldChord(string functionKey)
    {
        Input.SetKey("v", true);
        Input.SetKey("k", true);
        Frames(1);
        Press(functionKey);
        Input.SetKey("v", false);
        Input.SetKey("k", false);
        Frames(1);
    }

    public IReadOnlyList<string> Texts => [.. World.Gui.Texts()];
}
