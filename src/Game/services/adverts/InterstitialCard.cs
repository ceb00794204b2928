using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// The interstitial: a full-screen card promoting one of the game's cars or events. For its first
/// <see cref="LockSeconds"/> a countdown stands where the close button will be; after that the button
/// or "escape" closes it. While it is open it counts as a message box, so the screen under it does
/// not react (nor does that screen's own "escape").
/// </summary>
public sealed class InterstitialCard : ScreenButton
{
    /// <summary>Seconds before the card may be closed.</summary>
    public const float LockSeconds = 3f;

    static readonly GuiStyle HeadingFace = PictureKit.Label(44, TextAnchor.MiddleCenter, PictureKit.Gold);
    static readonly GuiStyle TitleFace = PictureKit.Label(96, TextAnchor.MiddleCenter);
    static readonly GuiStyle TitleShadow = PictureKit.ShadowOf(TitleFace);
    static readonly GuiStyle LineFace = PictureKit.Label(40, TextAnchor.MiddleCenter, PictureKit.Silver, bold: false);
    static readonly GuiStyle CountFace = PictureKit.Label(44, TextAnchor.MiddleCenter);
    static readonly GuiStyle MarkFace = PictureKit.Label(26, TextAnchor.UpperLeft, PictureKit.Silver);

    public HouseInterstitial? advert;
    public Texture2D? backdrop, dim, count_ring;

    double openedAt;
    bool closed;

    public InterstitialCard()
    {
        GuiDepth = -6000;
    }

    /// <summary>Whether the card may be closed yet.</summary>
    public bool Closable => Time.RealTime - openedAt >= LockSeconds;

    protected override void Start()
    {
        openedAt = Time.RealTime;
        base.Start();
    }

    protected override void Update()
    {
        if (Closable && Input.GetKeyDown("escape")) press();
        base.Update();
    }

    protected override void Layout()
    {
        width = height = H * 0.1f;
        x = W - width * 1.4f;
        y = width * 0.4f;
    }

    protected override void press()
    {
        if (!Closable || closed) return;
        closed = true;
        Destroy(GameObject);
        advert?.Close();
    }

    protected override void OnGui()
    {
        Gui.Depth = -6000;
        Gui.DrawTexture(new Rect(0, 0, W, H), backdrop);
        // darkened a little, so the promotion reads over the picture
        Gui.Color = new Color(1f, 1f, 1f, 0.35f);
        Gui.DrawTexture(new Rect(0, 0, W, H), dim);
        Gui.Color = Color.White;
        if (advert != null) DrawPromotion(advert.Promotion, language == "eng");
        if (Closable)
        {
            base.OnGui();
            return;
        }
        // the seconds left stand where the close button will be
        Gui.DrawTexture(new Rect(x, y, width, height), count_ring);
        int left = (int)MathF.Ceiling(LockSeconds - (float)(Time.RealTime - openedAt));
        Gui.ScaleAroundPivot(new Vector2(H / 1000f), new Vector2(x + width / 2, y + height / 2));
        Gui.Label(new Rect(x + width / 2 - 100, y + height / 2 - 50, 200, 100), left.ToString(System.Globalization.CultureInfo.InvariantCulture), CountFace);
    }

    void DrawPromotion(Promotion p, bool english)
    {
        float k = H / 1000f;
        Gui.ScaleAroundPivot(new Vector2(k), new Vector2(W / 2, H / 2));
        // the rectangles are given at the card's reference height of 1000 pixels, about the centre
        float left = W / 2 - 1000, top = H / 2 - 500, screenLeft = W / 2 - W / 2 / k;
        Gui.Label(new Rect(screenLeft + 30, top + 20, 400, 40), english ? "ADVERT" : "РЕКЛАМА", MarkFace);
        Gui.Label(new Rect(left, top + 250, 2000, 80), english ? p.HeadingEng : p.HeadingRus, HeadingFace);
        Gui.ShadowLabel(new Rect(left, top + 360, 2000, 160), english ? p.TitleEng : p.TitleRus, TitleFace, TitleShadow);
        Gui.Label(new Rect(left, top + 560, 2000, 80), english ? p.LineEng : p.LineRus, LineFace);
        Gui.Matrix = Matrix3x2.Identity;
    }
}
