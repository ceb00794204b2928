using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;

namespace Vortrak.Game.Race.Hud;

/// <summary>
/// The pictures of the race gauges; <see cref="Game"/> holds the catalogue's.
/// </summary>
public sealed class HudPictures
{
    /// <summary>Ten damage-bar pictures: 0 wrecked, 9 intact; the bar is full at the right and empties towards it.</summary>
    public required Texture2D[] DamageFrames { get; init; }
    /// <summary>The two sparks the bar throws: the usual one and a brighter one for three in ten.</summary>
    public required Texture2D Spark { get; init; }
    public required Texture2D BrightSpark { get; init; }
    /// <summary>The speedometer dial; its scale runs clockwise from straight down, 45 to 315 degrees.</summary>
    public required Texture2D Dial { get; init; }
    /// <summary>The needle pointing down from its hub, which lies 12% down from its top; six times as tall as wide.</summary>
    public required Texture2D Needle { get; init; }
    /// <summary>The message line's background, five times as wide as tall.</summary>
    public required Texture2D MessageBack { get; init; }

    static readonly Lazy<HudPictures> game = new(() => new HudPictures
    {
        DamageFrames = Enumerable.Range(0, 10).Select(frame => Pictures.Get("hp_frame" + frame)).ToArray(),
        Spark = Pictures.Get("hp_spark1"),
        BrightSpark = Pictures.Get("hp_spark2"),
        Dial = Pictures.Get("speedometer_dial"),
        Needle = Pictures.Get("speedometer_needle"),
        MessageBack = Pictures.Get("message_back"),
    });

    /// <summary>The game's own gauge pictures from the catalogue.</summary>
    public static HudPictures Game => game.Value;
}
