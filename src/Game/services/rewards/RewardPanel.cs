using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Rewards;

/// <summary>
/// The reward panel: the reward's text on a plate in the middle of the menu, and its OK button, which
/// hides it. While it shows it counts as a message box, so the menu under it does not react.
/// </summary>
public sealed class RewardPanel : ScreenButton
{
    static readonly GuiStyle CoinsFace = PictureKit.Label(64, TextAnchor.MiddleCenter, PictureKit.Gold);
    static readonly GuiStyle CoinsShadow = PictureKit.ShadowOf(CoinsFace);

    public Texture2D? back, dim;
    public RewardController? controller;

    public RewardPanel()
    {
        GuiDepth = -2500;
    }

    protected override void Layout()
    {
        width = height = H * 0.13f;
        x = W / 2 - width / 2;
        y = H / 2 + H * 0.06f;
    }

    protected override void press() => controller?.HidePanel();

    protected override void OnGui()
    {
        Gui.Depth = -2500;
        Gui.Color = new Color(1f, 1f, 1f, 0.5f);
        Gui.DrawTexture(new Rect(0, 0, W, H), dim);
        Gui.Color = Color.White;
        float panelW = H / 1.15f, panelH = panelW * 0.5f;
        Gui.DrawTexture(new Rect(W / 2 - panelW / 2, H / 2 - panelH / 2, panelW, panelH), back);
        Gui.ScaleAroundPivot(new Vector2(H / 1000f), new Vector2(W / 2, H / 2));
        Gui.ShadowLabel(new Rect(W / 2 - 500, H / 2 - 170, 1000, 200), controller?.rewardText ?? "", CoinsFace, CoinsShadow);
        Gui.Matrix = Matrix3x2.Identity;
        base.OnGui();
    }
}
