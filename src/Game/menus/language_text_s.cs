using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>"Language:" over the two flags in the lower left corner, at the size of an 800-pixel-high screen.</summary>
public sealed class language_text_s : Behaviour
{
    public const float ReferenceHeight = 800f;

    public GuiStyle? font;
    public string language = "";
    public int one_load;
    public float font_size = ReferenceHeight;

    // Read at set-up as well, so a window frame drawn before the first physics step is in the right language.
    protected override void Start() => update_lang();

    protected override void FixedUpdate()
    {
        if (one_load != 0) return;
        one_load = 1;
        update_lang();
    }

    public void update_lang() => language = Prefs.GetString("language");

    protected override void OnGui()
    {
        if (font == null) return;
        float w = Screen.Width, h = Screen.Height, k = h / font_size;
        Gui.ScaleAroundPivot(new Vector2(k, k), new Vector2(0f, h));
        // The line stands just above the flags (their top is at 0.872 of the height); the rectangle is
        // given before the scale, which pulls it towards the lower left corner.
        float bottom = h - (h - h * 0.865f) / k;
        Gui.Label(new Rect(w * 0.008f / k, bottom - 60f, w / k, 60f), language == "eng" ? "Language:" : "Язык:", font);
    }
}
