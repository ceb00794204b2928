using System.Numerics;
using Vortrak.Engine;
using static Vortrak.Game.PictureKit;

namespace Vortrak.Game;

/// <summary>The pictures of a race: controls, overlay, gauges, results and pause.</summary>
public static class RacePictures
{
    public static void Register(PictureCatalogue pictures)
    {
        pictures.Add("pause_button", 256, 256, PauseButton);
        pictures.AddWorded("caption_fire", Stock, Stock, (c, language) => StockCaption(c, language == "eng" ? "FIRE" : "ОГОНЬ"));
        pictures.AddWorded("caption_nitro", Stock, Stock, (c, language) => StockCaption(c, language == "eng" ? "NITRO" : "НИТРО"));
    }

    /// <summary>The side of the fire and nitro buttons' square pictures, all drawn in one rectangle.</summary>
    const int Stock = 224;

    /// <summary>The word of a stock button on a small plate across the foot of its ring.</summary>
    static void StockCaption(Canvas c, string word)
    {
        float w = c.Width * 0.62f, h = c.Height * 0.17f, x = (c.Width - w) / 2, y = c.Height * 0.77f;
        Plate(c, Shape.RoundRect(x, y, w, h, h / 2), Steel, SteelDark, h * 2);
        Words(c, word, x, y, w, h, h * 0.62f);
    }

    /// <summary>A round plate with two bars, in the top third of a square the game centres at the top of the screen.</summary>
    static void PauseButton(Canvas c)
    {
        float cx = c.Width / 2f, cy = c.Height * 0.34f, r = c.Width * 0.24f;
        Plate(c, Shape.Circle(cx, cy, r), SteelLight, SteelDark, 2 * r);
        float bar = r * 0.26f, height = r * 0.95f;
        var bars = Shape.RoundRect(cx - bar * 1.5f, cy - height / 2, bar, height, bar * 0.3f)
            .Union(Shape.RoundRect(cx + bar * 0.5f, cy - height / 2, bar, height, bar * 0.3f));
        Emblem(c, bars, Brush.Vertical(cy - height / 2, cy + height / 2, Paper, Gold), 2 * r);
    }
}
