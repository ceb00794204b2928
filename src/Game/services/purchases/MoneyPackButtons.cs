using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Purchases;

/// <summary>The two money-pack buttons, which the in-app panel puts up in place of its video and money squares.</summary>
public static class MoneyPackButtons
{
    public static readonly Template Pack10k = Pack<inapp_10k_s>("inapp_10k");
    public static readonly Template Pack50k = Pack<inapp_50k_s>("inapp_50k");

    static Template Pack<T>(string name) where T : InappPackButton, new() => new(name, root =>
        root.AddComponent(new T { button_image = Pictures.Get(name, "eng"), button_image_rus = Pictures.Get(name, "rus") }));
}

/// <summary>
/// A money pack's square in the in-app panel: it asks "inapp_listen" to buy its pack. Its picture is in
/// the language of its first frame, and again after "update_lang".
/// </summary>
public abstract class InappPackButton : ScreenButton
{
    /// <summary>Left (−1) or right (1) of the panel's centre.</summary>
    protected float Column { get; init; }

    /// <summary>"Buy10Money" or "Buy50Money".</summary>
    protected string Buy { get; init; } = "";

    protected InappPackButton()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -2500;
        LanguageInFirstFrame = true;
    }

    protected override void Layout()
    {
        float s = H * 0.3f;
        width = height = s;
        x = W / 2 - s * 0.5f + Column * s / 1.5f;
        y = H / 2 - s * 0.5f + s / 22;
    }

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
