using Vortrak.Engine;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// Every GUI picture of the game by name. Each is painted the first time its pixels or captions are asked
/// for (by the window, when it first draws it, or ahead of that: <see cref="PaintAhead"/>), so a world
/// without a window paints nothing; painting is safe from several threads.
/// A picture that carries words exists once per language, as "NAME_eng" and "NAME_rus";
/// <see cref="Get(string, string)"/> picks by the game's language code.
/// </summary>
public static class Pictures
{
    /// <summary>The files that paint pictures; each adds its own names.</summary>
    static readonly Action<PictureCatalogue>[] Providers = [RacePictures.Register, MenuPictures.Register];

    static readonly PictureCatalogue catalogue = Build();

    /// <summary>Every name, in the order the painters add them.</summary>
    public static IReadOnlyList<string> Names => catalogue.Names;

    /// <summary>The picture of this name, its size known and its pixels painted on first use.</summary>
    public static Texture2D Get(string name)
    {
        if (!catalogue.Entries.TryGetValue(name, out var entry)) throw new KeyNotFoundException($"no picture named \"{name}\"");
        if (Interlocked.Exchange(ref entry.HandedOut, 1) == 0) PaintAhead.Queue(entry.Picture);
        return entry.Picture;
    }

    /// <summary>The English picture when the language is "eng", the Russian one otherwise.</summary>
    public static Texture2D Get(string name, string language) => Get(InLanguage(name, language));

    /// <summary>The catalogue name of a worded picture in a language: "eng" gives "_eng", anything else "_rus".</summary>
    public static string InLanguage(string name, string language) => name + (language == "eng" ? "_eng" : "_rus");

    /// <summary>The size a picture is painted at, without painting it.</summary>
    public static (int Width, int Height) SizeOf(string name)
    {
        var entry = catalogue.Entries[name];
        return (entry.Width, entry.Height);
    }

    /// <summary>Paints every picture not painted yet, on all cores.</summary>
    public static void PrepareAll() => Parallel.ForEach(catalogue.Names, name => Get(name).Prepare());

    static PictureCatalogue Build()
    {
        var built = new PictureCatalogue();
        foreach (var provider in Providers) provider(built);
        return built;
    }
}

/// <summary>What a painter file is handed to add its pictures: a name, the size and the painting.</summary>
public sealed class PictureCatalogue
{
    internal sealed class Entry(int width, int height, Texture2D picture)
    {
        public readonly int Width = width, Height = height;
        public readonly Texture2D Picture = picture;
        public int HandedOut;
    }

    readonly List<string> names = new();

    internal Dictionary<string, Entry> Entries { get; } = new();
    internal IReadOnlyList<string> Names => names;

    public void Add(string name, int width, int height, Action<Canvas> paint)
    {
        if (Entries.ContainsKey(name)) throw new InvalidOperationException($"two pictures named \"{name}\"");
        Entries.Add(name, new Entry(width, height, Canvas.Painted(name, width, height, paint)));
        names.Add(name);
    }

    /// <summary>A worded picture: "NAME_eng" and "NAME_rus", painted with the language code "eng" or "rus".</summary>
    public void AddWorded(string name, int width, int height, Action<Canvas, string> paint)
    {
        Add(name + "_eng", width, height, canvas => paint(canvas, "eng"));
        Add(name + "_rus", width, height, canvas => paint(canvas, "rus"));
    }
}
