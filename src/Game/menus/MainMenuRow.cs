using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>A row of the main menu as the keyboard reaches it: it shows the focus and presses on return.</summary>
public interface IMenuRow
{
    /// <summary>The row the arrow keys stand on; it is drawn lit.</summary>
    bool Focused { get; set; }

    /// <summary>The mouse is over the row (or a finger on it), so the focus follows it.</summary>
    bool Hovered { get; }

    /// <summary>Return pressed on the row: its press, if the row takes input this frame.</summary>
    void KeyPress();
}

/// <summary>The main menu's rows: their fade and depth, and the lit focus.</summary>
public static class MainMenuRows
{
    /// <summary>The rows stand a little faded over the backdrop.</summary>
    public static readonly Color Fade = new(1f, 1f, 1f, 0.85f);

    /// <summary>The glow behind the focused row, and the colour of its label.</summary>
    static readonly Color Glow = new(1f, 0.62f, 0.18f, 0.95f);
    static readonly Color LitLabel = new(1f, 0.84f, 0.45f);

    public const int Depth = -500;

    /// <summary>The row's label face in the lit colour, made once for the row.</summary>
    public static GuiStyle? LitFace(GuiStyle? face)
    {
        if (face == null) return null;
        var lit = face.Clone();
        lit.TextColor = LitLabel;
        return lit;
    }

    /// <summary>A warm glow just larger than the row, drawn before the row so it shows round its edges.</summary>
    public static void DrawGlow(Gui gui, ScreenButton row)
    {
        gui.Depth = Depth;
        gui.Color = Glow;
        gui.ScaleAroundPivot(new Vector2(row.scale * 1.03f, row.scale * 1.22f), new Vector2(row.x + row.width * 0.5f, row.y + row.height * 0.5f));
        gui.DrawTexture(new Rect(row.x, row.y, row.width, row.height), row.button_image);
        gui.Matrix = Matrix3x2.Identity;
    }
}
