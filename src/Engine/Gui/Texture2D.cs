namespace Vortrak.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>
/// A picture made from a pixel buffer (RGBA, 8 bits a channel, rows from the top). The backend uploads
/// it on first use and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    static int nextId;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Repeat rather than clamp at the edges (scrolling lava, road stripes).</summary>
    public bool Repeat { get; set; }

    /// <summary>
    /// Words written into the picture by the window (see <see cref="TextureCaption"/>); none by default.
    /// Set them before the picture is first drawn, or call <see cref="Apply"/> after a change.
    /// </summary>
    public IReadOnlyList<TextureCaption> Captions { get; set; } = [];

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>Marks the pixels changed, so the backend uploads them again.</summary>
    public void Apply() => Version++;

    public override string ToString() => Name.Length > 0 ? Name : $"texture {Id}";

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
