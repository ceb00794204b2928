using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Scenes;
using Vortrak.Game.Shop;

namespace Vortrak.Game.Tests.Shop;

/// <summary>The game's shop or garage on a 1280 x 720 touch screen, from a store set up by the test.</summary>
sealed class ShopBench
{
    public const int Width = 1280, Height = 720;

    /// <summary>The centres of the message box's buttons on this screen: OK, and YES and NO beside each other.</summary>
    public static readonly Vector2 Ok = new(640f, 447f), Yes = new(538f, 493.8f), No = new(742f, 493.8f);

    public ShopBench(string scene, Action<Prefs>? store = null)
    {
        World = new World(seed: 3, platform: Platform.Touch);
        World.Screen.Width = Width;
        World.Screen.Height = Height;
        GameSetup.Register(World);
        GameSetup.Bootstrap(World);
        store?.Invoke(World.Prefs);
        World.LoadSceneNow(scene);
        // past every button's warm-up
        Frames(6);
    }

    public World World { get; }

    public Prefs Prefs => World.Prefs;

    public shop_camera_s Shop => World.Find(Names.Camera)!.GetComponent<shop_camera_s>()!;

    public money_back_s Money => World.Find(Names.money_back)!.GetComponent<money_back_s>()!;

    /// <summary>The script of the object named <paramref name="name"/>, or null when there is none.</summary>
    public T? Script<T>(string name) where T : Behaviour => World.Find(name)?.GetComponent<T>();

    public string? BoxText => World.Gui.Commands.FirstOrDefault(c => c.Kind == GuiCommandKind.Label && c.Depth == -5000).Text;

    public int OpenBoxes => World.FindGameObjectsWithTag(Tags.Message).Count(o => o.Name.StartsWith(Names.message_box));

    /// <summary>The sounds playing now, by clip name.</summary>
    public string[] Sounds => [.. World.All<AudioSource>().Where(s => s.Clip != null && !s.Loop).Select(s => s.Clip!.Name)];

    public void Frames(int count)
    {
        for (int n = 0; n < count; n++) World.Frame();
    }

    /// <summary>The key down for one frame, then up.</summary>
    public void Press(string key)
    {
        World.Input.SetKey(key, true);
        World.Frame();
        World.Input.SetKey(key, false);
        World.Frame();
    }

    /// <summary>A finger down at a GUI point (y from the top) for one frame, then lifted.</summary>
    public void Tap(Vector2 gui)
    {
        World.Input.BeginTouch(0, new Vector2(gui.X, Height - gui.Y));
        World.Frame();
        World.Input.EndTouch(0);
        World.Frame();
    }

    /// <summary>Waits for the open box's buttons to react, then answers with the button at <paramref name="button"/>.</summary>
    public void Answer(Vector2 button)
    {
        Frames(6);
        Tap(button);
        Frames(2);
    }
}
