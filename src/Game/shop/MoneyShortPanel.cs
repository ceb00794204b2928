using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;
using Vortrak.Game.Services.Purchases;

namespace Vortrak.Game.Shop;

/// <summary>
/// What the garage opens when a level costs more than the balance, until it opens the in-app panel of
/// the donate button: the panel's backdrop and title over the garage, whose upgrade lines and bars hide
/// meanwhile, the two money packs of the store, and a close control at its corner that brings the lines
/// back.
/// </summary>
public sealed class MoneyShortPanel : ScreenButton
{
    public static readonly Template Panel = new("inapp_panel", root =>
        root.AddComponent(new MoneyShortPanel
        {
            button_image = Pictures.Get("inapp_cancel"),
            back = Pictures.Get("inapp_back"),
            title = Pictures.Get("inapp_title", "eng"),
            title_rus = Pictures.Get("inapp_title", "rus"),
            packs = [MoneyPackButtons.Pack10k, MoneyPackButtons.Pack50k],
        }));

    public Texture2D? back, title, title_rus;
    /// <summary>The money packs' buttons, which go with the panel.</summary>
    public Template[] packs = [];

    GameObject? lines, bars;

    MoneyShortPanel()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -2500;
    }

    protected override void Start()
    {
        lines = Find(Names.round_scalers);
        bars = Find(Names.flat_scalers);
        lines?.SetActive(false);
        bars?.SetActive(false);
        foreach (var pack in packs) Instantiate(pack, Transform.Position, Quaternion.Identity, Transform);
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
        lines?.SetActive(true);
        bars?.SetActive(true);
        Destroy(GameObject);
    }

    protected override void OnGui()
    {
        float panelWidth = H / 1.15f, panelHeight = panelWidth * 0.5f;
        Gui.DrawTexture(new Rect(W / 2 - panelWidth / 2, H / 2 - panelHeight / 2, panelWidth, panelHeight), back);
        float titleWidth = H / 1.5f, titleHeight = titleWidth * 0.06f;
        Gui.DrawTexture(new Rect(W / 2 - titleWidth / 2, H / 2 - titleHeight * 6.5f, titleWidth, titleHeight), language == "eng" ? title : title_rus);
        base.OnGui();
    }
}
