using System.Collections.Concurrent;
using Vortrak.Engine;

namespace Vortrak.Game;

/// <summary>
/// Plain pictures for the race's overlay and controls until their painted ones are wired in, under the
/// same names: a tinted plate with a rim, a ring for the countdown, and the countdown's digits and "GO"
/// in a blocky hand. Each is made once and kept.
/// </summary>
public static class StandInPictures
{
    const int Side = 64;

    static readonly ConcurrentDictionary<string, Texture2D> made = new();

    /// <summary>Five rows of three cells for 1, 2 and 3, and of seven for "GO".</summary>
    static readonly Dictionary<string, string[]> Glyphs = new()
    {
        ["countdown_number1"] = [".#.", "##.", ".#.", ".#.", "###"],
        ["countdown_number2"] = ["###", "..#", "###", "#..", "###"],
        ["countdown_number3"] = ["###", "..#", ".##", "..#", "###"],
        ["countdown_number4"] = ["###.###", "#...#.#", "#.#.#.#", "#.#.#.#", "###.###"],
    };

    public static Texture2D Get(string name) => made.GetOrAdd(name, Paint);

    static Texture2D Paint(string name)
    {
        var picture = new Texture2D(Side, Side, name);
        if (name == "countdown_round") Ring(picture);
        else if (Glyphs.TryGetValue(name, out var rows)) Glyph(picture, rows);
        else if (name == "black") picture.Fill(Color.Black);
        else Plate(picture, Tint(name));
        picture.Apply();
        return picture;
    }

    /// <summary>A colour of the name, so that different controls tell apart.</summary>
    static Color Tint(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return new Color(0.25f + (hash & 0xff) / 512f, 0.25f + (hash >> 8 & 0xff) / 512f, 0.25f + (hash >> 16 & 0xff) / 512f, 0.8f);
    }

    static void Plate(Texture2D picture, Color tint)
    {
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                bool rim = x < 3 || y < 3 || x >= Side - 3 || y >= Side - 3;
                picture.SetPixel(x, y, rim ? Color.White : tint);
            }
    }

    static void Ring(Texture2D picture)
    {
        const float mid = (Side - 1) / 2f;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                float r = MathF.Sqrt((x - mid) * (x - mid) + (y - mid) * (y - mid));
                picture.SetPixel(x, y, r > mid - 6 && r <= mid ? new Color(1f, 0.75f, 0.2f) : Color.Clear);
            }
    }

    static void Glyph(Texture2D picture, string[] rows)
    {
        int columns = rows[0].Length;
        int cell = Side / (columns + 2);
        int left = (Side - cell * columns) / 2, top = (Side - cell * rows.Length) / 2;
        picture.Fill(Color.Clear);
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                int row = (y - top) / cell, column = (x - left) / cell;
                if (y >= top && x >= left && row < rows.Length && column < columns && rows[row][column] == '#')
                    picture.SetPixel(x, y, Color.White);
            }
    }
}
