using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Purchases;

/// <summary>
/// The in-app panel the shop and the garage open (their donate button, or an upgrade the balance cannot
/// pay): a backdrop with its title, the rewarded video, the money packs and the way out. It covers the
/// screen's own controls while it is open.
/// </summary>
public static class InappPanel
{
    public static readonly Template Pack10k = Pack<inapp_10k_s>("inapp_10k");
    public static readonly Template Pack50k = Pack<inapp_50k_s>("inapp_50k");

    /// <summary>The rotating coin at the screen's bottom-right corner that opens the panel.</summary>
    public static readonly Template Donate = new(Names.donate_button, root =>
        root.AddComponent(new donate_button_s
        {
            button_image = Pictures.Get("donate_button"), button_image_back = Pictures.Get("donate_halo"), inapp = Panel,
        }));

    /// <summary>The panel; its way out puts back a donate button.</summary>
    public static readonly Template Panel = new(Names.inapp, root =>
    {
        var world = root.World;
        new GameObject(world, "inapp_back", root.Transform).AddComponent(new inapp_back_s { image = Pictures.Get("inapp_back") });
        new GameObject(world, "inapp_text1", root.Transform).AddComponent(new inapp_text1_s
        {
            image = Pictures.Get("inapp_title", "eng"), image_rus = Pictures.Get("inapp_title", "rus"),
        });
        new GameObject(world, Names.inapp_video_button, root.Transform).AddComponent(new inapp_video_s { button_image = Pictures.Get("inapp_video") });
        new GameObject(world, "inapp_money_button", root.Transform).AddComponent(new inapp_money_s
        {
            button_image = Pictures.Get("inapp_money"), inapp_10k = Pack10k, inapp_50k = Pack50k,
        });
        new GameObject(world, "inapp_cancel_button", root.Transform).AddComponent(new inapp_cancel_s
        {
            button_image = Pictures.Get("inapp_cancel"), donate_button = Donate,
        });
    });

    static Template Pack<T>(string name) where T : InappPackButton, new() => new(name, root =>
        root.AddComponent(new T { button_image = Pictures.Get(name, "eng"), button_image_rus = Pictures.Get(name, "rus") }));
}

/// <summary>
/// The donate button of the shop and the garage, in the bottom-right corner (further in from it in the
/// garage, clear of the upgrade lines): a coin over a halo that turns slowly; a press opens the in-app
/// panel in its place.
/// </summary>
public sealed class donate_button_s : ScreenButton
{
    public Texture2D? button_image_back;
    public Template? inapp;

    public donate_button_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    protected override void Start()
    {
        GameObject.Name = Names.donate_button;
        base.Start();
    }

    protected override void Layout()
    {
        float s = H * 0.15f, b = World.SceneName == SceneNames.scene_shop ? 1.15f : 1.35f;
        width = height = s;
        x = W - s * b;
        y = H - s * b;
    }

    protected override void FixedUpdate() => angle += 0.25f;

    protected override void OnGui()
    {
        Gui.Depth = -500;
        var centre = new Vector2(x + width * 0.5f, y + height * 0.5f);
        Gui.ScaleAroundPivot(new Vector2(2f * scale, 2f * scale), centre);
        Gui.RotateAroundPivot(angle, centre);
        Gui.DrawTexture(new Rect(x, y, width, height), button_image_back);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(scale, scale), centre);
        Gui.DrawTexture(new Rect(x, y, width, height), button_image);
    }

    protected override void press()
    {
        if (inapp != null) Instantiate(inapp, Transform.Position, Quaternion.Identity);
    }
}

/// <summary>The panel's backdrop, centred, half as tall as it is wide; laid out every physics step.</summary>
public sealed class inapp_back_s : Behaviour
{
    public Texture2D? image;
    public float x, y, width, height;

    protected override void Start() => Layout();

    protected override void FixedUpdate() => Layout();

    protected override void OnGui()
    {
        Gui.Depth = -2000;
        Gui.DrawTexture(new Rect(x, y, width, height), image);
    }

    void Layout()
    {
        width = Screen.Height / 1.15f;
        height = width * 0.5f;
        x = Screen.Width / 2 - width * 0.5f;
        y = Screen.Height / 2 - height * 0.5f;
    }
}

/// <summary>The panel's title above the buttons, in the language of its set-up; laid out every physics step.</summary>
public sealed class inapp_text1_s : Behaviour
{
    public Texture2D? image, image_rus;
    public float x, y, width, height;
    public string language = "";

    protected override void Start()
    {
        language = Prefs.GetString("language");
        Layout();
    }

    protected override void FixedUpdate() => Layout();

    // no depth of its own: it is drawn with the screen, under the panel's buttons
    protected override void OnGui() => Gui.DrawTexture(new Rect(x, y, width, height), language == "eng" ? image : image_rus);

    void Layout()
    {
        width = Screen.Height / 1.5f;
        height = width * 0.06f;
        x = Screen.Width / 2 - width * 0.5f;
        y = Screen.Height / 2 - height * 6.5f;
    }
}

/// <summary>The panel's two big squares, the video on the right and the money on the left, and the packs that replace them.</summary>
public abstract class InappSquare : ScreenButton
{
    /// <summary>Sides left (−1) or right (1) of the centre, in thirds of two sides.</summary>
    protected float Column { get; init; }

    protected InappSquare()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -2500;
    }

    protected override void Layout()
    {
        float s = H * 0.3f;
        width = height = s;
        x = W / 2 - s * 0.5f + Column * s / 1.5f;
        y = H / 2 - s * 0.5f + s / 22;
    }
}

/// <summary>Plays the rewarded video, which pays when it is watched to the end.</summary>
public sealed class inapp_video_s : InappSquare
{
    public inapp_video_s() => Column = 1f;

    protected override void press() => Find(Names.reward_video)?.SendMessage(Msg.ShowRewardedVideo);
}

/// <summary>Shows the two money packs in place of the video and itself.</summary>
public sealed class inapp_money_s : InappSquare
{
    public Template? inapp_10k, inapp_50k;

    public inapp_money_s() => Column = -1f;

    protected override void press()
    {
        var video = Find(Names.inapp_video_button);
        if (video != null) Destroy(video);
        Destroy(GameObject);
        var panel = Transform.Parent;
        if (inapp_10k != null) Instantiate(inapp_10k, Transform.Position, Quaternion.Identity, panel);
        if (inapp_50k != null) Instantiate(inapp_50k, Transform.Position, Quaternion.Identity, panel);
    }
}

/// <summary>A money pack: it asks "inapp_listen" to buy it; its word is in the language of its first frame.</summary>
public abstract class InappPackButton : InappSquare
{
    /// <summary>"Buy10Money" or "Buy50Money".</summary>
    protected string Buy { get; init; } = "";

    protected InappPackButton() => LanguageInFirstFrame = true;

    protected override void press() => Find(Names.inapp_listen)?.SendMessage(Buy);
}

public sealed class inapp_10k_s : InappPackButton
{
    public inapp_10k_s()
    {
        Column = -1f;
        Buy = Msg.Buy10Money;
    }
}

public sealed class inapp_50k_s : InappPackButton
{
    public inapp_50k_s()
    {
        Column = 1f;
        Buy = Msg.Buy50Money;
    }
}

/// <summary>
/// The panel's way out, at its top-right corner. While the panel is open the screen's own controls hide
/// (the garage's lines and bars, the shop's buttons) and the donate button is gone; the way out brings
/// them back with a new donate button.
/// </summary>
public sealed class inapp_cancel_s : ScreenButton
{
    public Template? donate_button;

    GameObject?[] hidden = [];

    public inapp_cancel_s()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -500;
    }

    protected override void Start()
    {
        hidden = World.SceneName == SceneNames.scene_garage
            ? [Find(Names.round_scalers), Find(Names.flat_scalers)]
            : [Find(Names.android_buttons)];
        foreach (var part in hidden) part?.SetActive(false);
        var donate = Find(Names.donate_button);
        if (donate != null) Destroy(donate);
        base.Start();
    }

    protected override void Layout()
    {
        width = height = H * 0.15f;
        x = W / 2 + width * 2.2f;
        y = H / 2 - width * 2f;
    }

    protected override void press()
    {
        if (donate_button != null) Instantiate(donate_button, Transform.Position, Quaternion.Identity);
        if (Transform.Parent != null) Destroy(Transform.Parent.GameObject);
        foreach (var part in hidden) part?.SetActive(true);
    }
}
