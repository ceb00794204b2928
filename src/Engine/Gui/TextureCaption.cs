using System.Numerics;

namespace Vortrak.Engine;

/// <summary>
/// Words that belong to a picture. The window writes them into its copy of the picture the first time
/// it draws it, with the GUI font at the picture's own resolution, so they turn, scale, mirror and fade
/// with the picture wherever it is drawn. <see cref="Area"/> is a rectangle in the picture's own 0..1
/// space (origin top left); <see cref="Size"/> is the em size as a share of the picture's height.
/// </summary>
public sealed record TextureCaption(string Text, Rect Area, float Size, Color Color)
{
    /// <summary>The em size captions are laid out at; <see cref="Placement"/> scales that to the drawn size.</summary>
    public const int LayoutEm = 100;

    /// <summary>The outline's width and the shadow's offset, in ems.</summary>
    public const float OutlineWidth = 0.06f, ShadowOffset = 0.07f;

    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;
    public bool Bold { get; init; } = true;

    /// <summary>Broken into lines at blanks to keep within the area's width, as a wrapping label is.</summary>
    public bool Wrap { get; init; }

    /// <summary>Drawn round the letters first; a colour with alpha 0 draws none.</summary>
    public Color Outline { get; init; } = Color.Clear;

    /// <summary>Drawn below and right of the letters; a colour with alpha 0 draws none.</summary>
    public Color Shadow { get; init; } = Color.Clear;

    /// <summary>
    /// Where the caption goes when its picture, <paramref name="pictureAspect"/> times as wide as high,
    /// fills <paramref name="drawn"/> (GUI pixels, a negative width or height mirroring): the label
    /// rectangle in layout units, at <see cref="LayoutEm"/>, and the matrix from those units to the GUI
    /// space of the picture's command, before that command's matrix. A picture drawn wider or narrower
    /// than it was painted stretches its words with it.
    /// </summary>
    public Matrix3x2 Placement(Rect drawn, float pictureAspect, out Rect local)
    {
        float width = MathF.Abs(drawn.Width), height = MathF.Abs(drawn.Height);
        float left = MathF.Min(drawn.X, drawn.X + drawn.Width), top = MathF.Min(drawn.Y, drawn.Y + drawn.Height);
        float ky = Size * height / LayoutEm, kx = pictureAspect > 0f ? ky * width / (pictureAspect * height) : 0f;
        if (ky <= 0f || kx <= 0f || float.IsNaN(kx))
        {
            local = default;
            return Matrix3x2.CreateScale(0f);
        }
        local = new Rect(0f, 0f, Area.Width * width / kx, Area.Height * height / ky);
        var m = Matrix3x2.CreateScale(kx, ky) * Matrix3x2.CreateTranslation(left + Area.X * width, top + Area.Y * height);
        var centre = new Vector2(left + width / 2f, top + height / 2f);
        if (drawn.Width < 0f || drawn.Height < 0f)
            m *= Matrix3x2.CreateScale(drawn.Width < 0f ? -1f : 1f, drawn.Height < 0f ? -1f : 1f, centre);
        return m;
    }
}
