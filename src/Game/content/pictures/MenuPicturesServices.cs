using Vortrak.Engine;
using static Vortrak.Game.Content.Pictures.PictureKit;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// The main menu's reward strip: a share button for each network, lit until its share has been paid
/// and steel with a tick after, and the small rate button beside them; the advert's countdown disc and
/// the rewarded video's bar.
/// </summary>
public static partial class MenuPictures
{
    /// <summary>The networks' codes and the letters their buttons carry.</summary>
    static readonly (string Code, string Letters)[] ShareNetworks = [("vk", "VK"), ("fb", "f"), ("tw", "X")];

    static void RegisterServices(PictureCatalogue pictures)
    {
        foreach (var (code, letters) in ShareNetworks)
        {
            pictures.Add("share_" + code, 160, 160, c => ShareButton(c, letters, paid: false));
            pictures.Add("share_" + code + "_paid", 160, 160, c => ShareButton(c, letters, paid: true));
        }
        pictures.AddWorded("share_rate", 320, 160, (c, language) => RateSmall(c, language == "eng" ? "RATE" : "ОЦЕНИТЬ"));
        pictures.Add("advert_count", 160, 160, AdvertCount);
        // plain white, for the rewarded video's progress bar, tinted as it is drawn
        pictures.Add("video_bar", 8, 8, c => c.Fill(Shape.Everything(c), Color.White));
    }

    static void ShareButton(Canvas c, string letters, bool paid)
    {
        float s = c.Width, m = Margin(c);
        RolePlate(c, Shape.RoundRect(m, m * 0.7f, s - 2 * m, s - 2 * m, RadiusFor(s)), paid ? Role.Steel : Role.Accent, s);
        Words(c, letters, m, m, s - 2 * m, s - 2 * m, s * 0.42f, paid ? Silver : Paper);
        if (!paid)
        {
            Words(c, "+$500", m, s * 0.66f, s - 2 * m, s * 0.22f, s * 0.15f, Gold);
            return;
        }
        // the tick of a paid share, in the lower right corner
        float x = s * 0.72f, y = s * 0.72f, r = s * 0.16f;
        c.Fill(Shape.Circle(x, y, r), Lime);
        c.Fill(Shape.Union(Shape.Line(x - r * 0.5f, y, x - r * 0.1f, y + r * 0.4f, r * 0.28f),
            Shape.Line(x - r * 0.1f, y + r * 0.4f, x + r * 0.55f, y - r * 0.4f, r * 0.28f)), Paper);
    }

    static void RateSmall(Canvas c, string word)
    {
        float w = c.Width, h = c.Height, m = Margin(c);
        RolePlate(c, Shape.RoundRect(m, m * 0.7f, w - 2 * m, h - 2 * m, RadiusFor(h)), Role.Money, h);
        c.Fill(Shape.Star(h * 0.44f, h * 0.48f, h * 0.22f, h * 0.09f, 5), Paper);
        Words(c, word, h * 0.7f, m, w - h * 0.7f - m * 1.5f, h - 2 * m, h * 0.22f);
    }

    /// <summary>Where an advert's close button will be: a dark disc in a thin gold ring, for the seconds left.</summary>
    static void AdvertCount(Canvas c)
    {
        float s = c.Width, r = s * 0.4f;
        c.Fill(Shape.Circle(s / 2, s / 2, r), Ink.WithAlpha(0.85f));
        c.Fill(Shape.Ring(s / 2, s / 2, r, s * 0.04f), Gold);
    }
}
