using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.RaylibBackend;

/// <summary>Where on the screen a GUI command can draw.</summary>
internal interface IGuiBoxes
{
    PixelBox BoxOf(in GuiCommand command, PixelBox screen);
}

/// <summary>
/// What each command drawn into the GUI's own image last looked like and the pixels it covered, and so the
/// boxes to draw again for a new frame's commands. Where a command differs from the one in its place
/// before (or one is added or gone), the pixels under both its old and its new box are damaged; every other
/// pixel is covered by the same commands in the same order as before, so the image already holds it. Most
/// of a race's GUI stays as it was from one frame to the next (a needle turns, a dot moves), so most of
/// its pixels are neither cleared nor blended again.
/// </summary>
internal sealed class GuiDamage
{
    /// <summary>Damaged boxes past this many, or over half the screen, are drawn as one whole image instead.</summary>
    const int MostBoxes = 24;

    readonly List<(Look Look, PixelBox Box)> kept = new();
    readonly List<PixelBox> damage = new();
    PixelBox keptScreen;

    /// <summary>The damaged boxes of the last <see cref="Compare"/>, none overlapping another.</summary>
    public IReadOnlyList<PixelBox> Boxes => damage;

    /// <summary>The box of command <paramref name="index"/> of the last compared list.</summary>
    public PixelBox BoxOf(int index) => kept[index].Box;

    /// <summary>
    /// Takes this frame's commands as what the image will hold; false when it must be drawn whole instead of
    /// in <see cref="Boxes"/> (the screen changed size, or much changed).
    /// </summary>
    public bool Compare(IReadOnlyList<GuiCommand> commands, IGuiBoxes boxes, PixelBox screen)
    {
        damage.Clear();
        bool sameScreen = screen == keptScreen;
        keptScreen = screen;
        for (int i = 0; i < Math.Max(commands.Count, kept.Count); i++)
        {
            if (i >= commands.Count)
            {
                Add(kept[i].Box);
                continue;
            }
            var look = Look.Of(commands[i]);
            if (sameScreen && i < kept.Count && kept[i].Look == look) continue;
            var box = boxes.BoxOf(commands[i], screen);
            if (i < kept.Count)
            {
                Add(kept[i].Box);
                kept[i] = (look, box);
            }
            else kept.Add((look, box));
            Add(box);
        }
        if (kept.Count > commands.Count) kept.RemoveRange(commands.Count, kept.Count - commands.Count);
        long area = 0;
        foreach (var box in damage) area += box.Area;
        return sameScreen && damage.Count <= MostBoxes && area * 2 <= screen.Area;
    }

    /// <summary>Adds a box, merged with any it overlaps, so that no pixel is drawn twice.</summary>
    void Add(PixelBox box)
    {
        if (box.IsEmpty) return;
        for (int i = 0; i < damage.Count; i++)
            if (damage[i].Meets(box))
            {
                box = box.Union(damage[i]);
                damage.RemoveAt(i);
                i = -1;
            }
        damage.Add(box);
    }
}

/// <summary>Everything about a GUI command that decides its pixels.</summary>
internal readonly record struct Look(
    GuiCommandKind Kind, Rect Rect, Texture2D? Texture, int TextureVersion, string? Text, Color Color, Matrix3x2 Matrix,
    int FontSize, TextAnchor Alignment, Color TextColor, bool WordWrap, bool Bold)
{
    public static Look Of(in GuiCommand c) => new(
        c.Kind, c.Rect, c.Texture, c.Texture?.Version ?? 0, c.Text, c.Color, c.Matrix,
        c.Style?.FontSize ?? 0, c.Style?.Alignment ?? default, c.Style?.TextColor ?? default, c.Style?.WordWrap ?? false, c.Style?.Bold ?? false);
}

/// <summary>A box of whole pixels, from X0, Y0 (inside) to X1, Y1 (outside), y down.</summary>
internal readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public long Area => IsEmpty ? 0 : (long)(X1 - X0) * (Y1 - Y0);
    public bool Meets(PixelBox o) => !IsEmpty && !o.IsEmpty && X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
    public PixelBox Union(PixelBox o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
}
