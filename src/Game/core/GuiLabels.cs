using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>The game's way of writing text on screen.</summary>
public static class GuiLabels
{
    /// <summary>A label with its shadow: the shadow style 3 pixels right and down, then the face on top.</summary>
    public static void ShadowLabel(this Gui gui, Rect rect, string text, GuiStyle? face, GuiStyle? shadow)
    {
        if (shadow != null) gui.Label(new Rect(rect.X + 3f, rect.Y + 3f, rect.Width, rect.Height), text, shadow);
        if (face != null) gui.Label(rect, text, face);
    }
}
