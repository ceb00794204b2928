using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Adverts;

/// <summary>
/// The house rewarded video: a clip of <see cref="Seconds"/> seconds over the whole screen (the title's
/// road gliding by, the game's title sliding in, the reward pulsing) with a progress bar. Played to
/// the end it reports finished; SKIP in the corner, or "escape", ends it as skipped. While it plays it
/// counts as a message box, so the screen under it does not react.
/// </summary>
public sealed class RewardedVideo : ScreenButton
{
    public const float Seconds = 6f;

    static readonly GuiStyle RewardFace = PictureKit.Label(120, TextAnchor.MiddleCenter, PictureKit.Gold);
    static readonly GuiStyle RewardShadow = PictureKit.ShadowOf(RewardFace);
    static readonly GuiStyle CaptionFace = PictureKit.Label(40, TextAnchor.MiddleCenter);
    static readonly GuiStyle CaptionShadow = PictureKit.ShadowOf(CaptionFace);
    static readonly GuiStyle SkipFace = PictureKit.Label(40, TextAnchor.MiddleCenter);

    public Texture2D? road, title_eng, title_rus, bar, dim;
    /// <summary>Told once how the clip ended; set by the controller that plays it.</summary>
    public Action<VideoResult>? finished;

    double startedAt;
    bool over;

    public RewardedVideo()
    {
        GuiDepth = -6000;
    }

    /// <summary>How much of the clip has played, 0 to 1.</summary>
    public float Progress => Math.Clamp((float)(Time.RealTime - startedAt) / Seconds, 0f, 1f);

    protected override void Start()
    {
        startedAt = Time.RealTime;
        base.Start();
    }

    protected override void Update()
    {
        if (Progress >= 1f) End(VideoResult.Finished);
        else if (Input.GetKeyDown("escape")) End(VideoResult.Skipped);
        base.Update();
    }

    protected override void Layout()
    {
        height = H * 0.08f;
        width = height * 3.4f;
        x = W - width - height * 0.4f;
        y = height * 0.4f;
    }

    protected override void press() => End(VideoResult.Skipped);

    void End(VideoResult result)
    {
        if (over) return;
        over = true;
        Destroy(GameObject);
        finished?.Invoke(result);
    }

    protected override void OnGui()
    {
        Gui.Depth = -6000;
        float t = Progress, w = W, h = H;
        Gui.DrawTexture(new Rect(0, 0, w, h), dim);
        // the road drifts left and closes in as the clip runs
        float zoom = 1.1f + 0.25f * t;
        Gui.ScaleAroundPivot(new Vector2(zoom), new Vector2(w / 2, h / 2));
        Gui.DrawTexture(new Rect(-w * 0.08f * t, 0, w, h), road);
        Gui.Matrix = Matrix3x2.Identity;

        // the title slides in from the left during the first second and stays
        float slide = MathF.Min(1f, t * Seconds);
        float titleW = h * 1.1f, titleH = titleW * 0.28f;
        var title = language == "eng" ? title_eng : title_rus;
        Gui.DrawTexture(new Rect(w / 2 - titleW / 2 - (1f - slide) * w, h * 0.12f, titleW, titleH), title);

        float k = h / 1000f, pulse = 1f + 0.06f * MathF.Sin(t * Seconds * MathF.PI * 2f);
        Gui.ScaleAroundPivot(new Vector2(k * pulse), new Vector2(w / 2, h * 0.56f));
        Gui.ShadowLabel(new Rect(w / 2 - 600, h * 0.56f - 90, 1200, 180), MoneyText.Of(ad_controller.VideoReward), RewardFace, RewardShadow);
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(k), new Vector2(w / 2, h * 0.7f));
        Gui.ShadowLabel(new Rect(w / 2 - 900, h * 0.7f - 40, 1800, 80),
            language == "eng" ? "Watch to the end to get it" : "Досмотрите до конца, чтобы получить", CaptionFace, CaptionShadow);
        Gui.Matrix = Matrix3x2.Identity;

        float barW = w * 0.6f, barH = MathF.Max(6f, h * 0.02f), barX = (w - barW) / 2, barY = h * 0.88f;
        Gui.Color = PictureKit.SteelDark;
        Gui.DrawTexture(new Rect(barX, barY, barW, barH), bar);
        Gui.Color = PictureKit.Flame;
        Gui.DrawTexture(new Rect(barX, barY, barW * t, barH), bar);
        Gui.Color = Color.White;
        int left = (int)MathF.Ceiling(Seconds * (1f - t));
        Gui.ScaleAroundPivot(new Vector2(k), new Vector2(barX + barW, barY));
        Gui.Label(new Rect(barX + barW + 20, barY - 30 + barH / 2, 120, 60), left.ToString(CultureInfo.InvariantCulture), CaptionFace);
        Gui.Matrix = Matrix3x2.Identity;

        base.OnGui();
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(k * scale), new Vector2(x + width / 2, y + height / 2));
        Gui.Label(new Rect(x + width / 2 - 150, y + height / 2 - 40, 300, 80), language == "eng" ? "SKIP" : "ПРОПУСТИТЬ", SkipFace);
    }
}
