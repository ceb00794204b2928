using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// The wait screen, on "AdvScreen": the video is on its way, please wait. Its button (or
/// "escape") shows the main screen again. While it shows it counts as a message box, so the screen
/// under it does not react.
/// </summary>
public sealed class VideoWaitScreen : ScreenButton
{
    static readonly GuiStyle Face = PictureKit.Label(52, TextAnchor.MiddleCenter);
    static readonly GuiStyle Shadow = PictureKit.ShadowOf(Face);

    public Texture2D? dim, back, back_rus;

    public VideoWaitScreen()
    {
        GuiDepth = -3000;
        TextEng = "BACK";
        TextRus = "НАЗАД";
    }

    protected override void Update()
    {
        if (Input.GetKeyDown("escape")) press();
        base.Update();
    }

    protected override void Layout()
    {
        height = H * 0.1f;
        width = height * 3.2f;
        x = W / 2 - width / 2;
        y = H * 0.62f;
    }

    protected override void press() => Find(Names.ScreenConroller)?.GetComponent<IAPScreenController>()?.ShowMainScreen();

    protected override void OnGui()
    {
        Gui.Depth = -3000;
        Gui.Color = new Color(1f, 1f, 1f, 0.6f);
        Gui.DrawTexture(new Rect(0, 0, W, H), dim);
        Gui.Color = Color.White;
        float panelW = H * 0.9f, panelH = panelW * 0.5f;
        Gui.DrawTexture(new Rect(W / 2 - panelW / 2, H * 0.58f - panelH, panelW, panelH), language == "eng" ? back : back_rus);
        base.OnGui();
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(H / 1000f * scale), new Vector2(x + width / 2, y + height / 2));
        Gui.ShadowLabel(new Rect(x + width / 2 - 200, y + height / 2 - 40, 400, 80), LabelText, Face, Shadow);
    }
}
