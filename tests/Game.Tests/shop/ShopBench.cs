using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Shop;

namespace Vortrak.Game.Tests.Shop;

/// <summary>The game's shop or garage on a 1280 x 720 touch screen, from a store set up by the test.</summary>
sealed class ShopBench : ScreenBench
{
    /// <summary>The centres of the message box's buttons on this screen: OK, and YES and NO beside each other.</summary>
    public static readonly Vector2 Ok = new(640f, 447f), Yes = new(538f, 493.8f), No = new(742f, 493.8f);

    public ShopBench(string scene, Action<Prefs>? store = null) : base(scene, store, Platform.Touch, seed: 3) =>
        // past every button's warm-up
        Frames(6);

    public shop_camera_s Shop => World.Find(Names.Camera)!.GetComponent<shop_camera_s>()!;

    public money_back_s Money => World.Find(Names.money_back)!.GetComponent<money_back_s>()!;

    /// <summary>The script of the object named <paramref name="name"/>, or null when there is none.</summary>
    public T? Script<T>(string name) where T : Behaviour => World.Find(name)?.GetComponent<T>();

    public string? BoxText => World.Gui.Commands.FirstOrDefault(c => c.Kind == GuiCommandKind.Label && c.Depth == -5000).Text;

    public int OpenBoxes => World.FindGameObjectsWithTag(Tags.Message).Count(o => o.Name.StartsWith(Names.message_box));

    /// <summary>The sounds playing now, by clip name.</summary>
    public string[] Sounds => [.. World.All<AudioSource>().Where(s => s.Clip != null && !s.Loop).Select(s => s.Clip!.Name)];

    /// <summary>Waits for the open box's buttons to react, then answers with the button at <paramref name="button"/>.</summary>
    public void Answer(Vector2 button)
    {
        Frames(6);
        Tap(button);
        Frames(2);
    }
}
