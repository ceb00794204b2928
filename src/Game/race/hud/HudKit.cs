using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Content.Pictures;

namespace Vortrak.Game.Race.Hud;

/// <summary>
/// Puts the race gauges on the overlay object "gui": the damage bar with its sparks, the speedometer
/// and the message line. On the overlay they go when it goes, at the player's finish.
/// </summary>
public static class HudKit
{
    public static void Add(GameObject gui, HudPictures pictures)
    {
        var spark = new Template("hp_ef", obj => obj.AddComponent(new hp_ef_s { image1 = pictures.Spark, image2 = pictures.BrightSpark }));
        gui.AddComponent(new hp_bar_s { frames = pictures.DamageFrames, hp_ef = spark });
        gui.AddComponent(new speedometer_s { back_image = pictures.Dial, arrow_image = pictures.Needle });
        gui.AddComponent(new fast_message_s
        {
            image = pictures.MessageBack,
            font = RaceLabels.Message,
            sound_fast_message = SoundKit.OneShot("message_chime"),
        });
    }
}
