using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Shop;

/// <summary>
/// What the garage opens when a level costs more than the balance, until the in-app panel with its
/// money packs and rewarded video exists: the panel's backdrop and title over the garage, whose upgrade
/// lines and bars hide meanwhile, the shop's words for a price above the balance, and a close control at
/// its corner that brings the lines back.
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
        }));

    public Texture2D? back, title, title_rus;

    /// <summary>The words at the panel's reference height of 1000 pixels.</summary>
    static readonly GuiStyle Face = PictureKit.Label(52, TextAnchor.MiddleCenter);
    static readonly GuiStyle Shadow = PictureKit.ShadowOf(Face);

    GameObject? lines, bars;
    string words = "";

    MoneyShortPanel()
    {
        SuspendedBy = Suspension.OptionsOrMessage;
        GuiDepth = -2500;
    }

    protected override void Start()
    {
        lines = Find(Names.round_scalers);
        bars = Find(Names.flat_scalers);
        words = ShopRules.Notice(CarPurchase.NotEnoughMoney, Prefs.GetString("language"));
        lines?.SetActive(false);
        bars?.SetActive(false);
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
        Gui.ScaleAroundPivot(new Vector2(H / 1000f, H / 1000f), new Vector2(W / 2, H / 2));
        Gui.ShadowLabel(new Rect(0f, 0f, W, H), words, Face, Shadow);
        Gui.Matrix = Matrix3x2.Identity;
        base.OnGui();
    }
}
