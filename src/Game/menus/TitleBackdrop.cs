using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// A screen's backdrop: a picture over the whole screen (when it has one) and a title with lines
/// below it, as shadowed labels that keep their proportion on every screen size.
/// </summary>
public sealed class TitleBackdrop : Behaviour
{
    /// <summary>The width the label sizes are given for.</summary>
    public const float ReferenceWidth = 1500f;

    public Texture2D? Back;
    public string Title = "";
    public string[] Lines = Array.Empty<string>();
    public GuiStyle? TitleFace, TitleShadow, LineFace, LineShadow;

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        // Behind every button of the screen.
        Gui.Depth = 1000;
        Gui.DrawTexture(new Rect(0, 0, w, h), Back);
        float k = w / ReferenceWidth;
        DrawCentred(new Rect(0, h * 0.08f, w, h * 0.22f), Title, TitleFace, TitleShadow, k);
        // The lines stand over the dark road, clear of the sun.
        for (int line = 0; line < Lines.Length; line++)
            DrawCentred(new Rect(0, h * (0.78f + 0.07f * line), w, h * 0.07f), Lines[line], LineFace, LineShadow, k);
    }

    void DrawCentred(Rect rect, string text, GuiStyle? face, GuiStyle? shadow, float k)
    {
        Gui.Matrix = Matrix3x2.Identity;
        Gui.ScaleAroundPivot(new Vector2(k, k), new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f));
        Gui.ShadowLabel(rect, text, face, shadow);
    }
}
