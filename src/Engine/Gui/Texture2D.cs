namespace Vortrak.Engine;

public enum FilterMode { Point, Bilinear }

/// <summary>
/// A picture as a pixel buffer (RGBA, 8 bits a channel, rows from the top). The backend uploads it on
/// first use and again after <see cref="Apply"/>. A picture given a painter is painted only when its
/// pixels or captions are first asked for, so a world without a window, which reads only its size,
/// never paints it; and since it can be painted again, the backend may let its pixels go once the
/// picture is on the GPU (<see cref="ReleasePixels"/>).
/// </summary>
public sealed class Texture2D
{
    static int nextId;

    readonly Action<Texture2D, byte[]>? paint;
    readonly Lock gate = new();
    byte[]? pixels;
    bool painted;
    IReadOnlyList<TextureCaption> captions = [];

    public Texture2D(int width, int height, string name = "") : this(width, height, name, null) { }

    /// <summary>
    /// A picture painted on first use when <paramref name="paint"/> is given: it fills the cleared RGBA
    /// buffer it is handed and may set <see cref="Captions"/>, the same picture every time it is called.
    /// </summary>
    public Texture2D(int width, int height, string name, Action<Texture2D, byte[]>? paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        this.paint = paint;
        if (paint == null) pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; painted now if the picture has a painter and was not painted yet.</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? Paint();

    /// <summary>False while a picture with a painter is still unpainted, or its pixels were let go.</summary>
    public bool HasPixels => Volatile.Read(ref pixels) != null;

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Repeat rather than clamp at the edges (scrolling lava, road stripes).</summary>
    public bool Repeat { get; set; }

    /// <summary>
    /// Words written into the picture by the window (see <see cref="TextureCaption"/>); none by default.
    /// Set them before the picture is first drawn, or call <see cref="Apply"/> after a change. A painter
    /// sets them as it paints, so asking for them paints the picture.
    /// </summary>
    public IReadOnlyList<TextureCaption> Captions
    {
        get
        {
            Prepare();
            return captions;
        }
        set => captions = value;
    }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var p = Pixels;
        int i = (y * Width + x) * 4;
        p[i] = ToByte(color.R);
        p[i + 1] = ToByte(color.G);
        p[i + 2] = ToByte(color.B);
        p[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var p = Pixels;
        int i = (y * Width + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>Marks the pixels changed, so the backend uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Lets the pixels of a picture with a painter go, once the backend holds its own copy; they are
    /// painted again if asked for. A picture without a painter keeps its pixels, which may have been set
    /// one by one.
    /// </summary>
    public void ReleasePixels()
    {
        if (paint == null) return;
        lock (gate) pixels = null;
    }

    /// <summary>
    /// Paints a picture with a painter if it was never painted, ahead of its first use; one painted before
    /// and let go since stays without its pixels until they are asked for.
    /// </summary>
    public void Prepare()
    {
        if (paint != null && !Volatile.Read(ref painted)) Paint();
    }

    public override string ToString() => Name.Length > 0 ? Name : $"texture {Id}";

    byte[] Paint()
    {
        lock (gate)
        {
            if (pixels != null) return pixels;
            var made = new byte[Width * Height * 4];
            paint!(this, made);
            Volatile.Write(ref pixels, made);
            Volatile.Write(ref painted, true);
            return made;
        }
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
