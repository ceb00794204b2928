using Vortrak.Engine;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Menus;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Scenes;

/// <summary>
/// The rate screen and the career's end as they stand until their own screens are built: a backdrop,
/// a line, and the way on that the results lead to.
/// </summary>
public static class StandInScenes
{
    static readonly GuiStyle TitleFace = PictureKit.Label(90, TextAnchor.MiddleCenter, PictureKit.Gold);
    static readonly GuiStyle TitleShadow = PictureKit.ShadowOf(TitleFace);
    static readonly GuiStyle LineFace = PictureKit.Label(44, TextAnchor.MiddleCenter);
    static readonly GuiStyle LineShadow = PictureKit.ShadowOf(LineFace);

    /// <summary>Seconds the rate screen stands before it goes on by itself.</summary>
    public const float RateSeconds = 3f;
    /// <summary>Seconds the final scene stands before a tap takes the player back to the title.</summary>
    public const float FinalSeconds = 3f;

    /// <summary>"scene_rateme": a word of thanks; a tap, or a few seconds, go on to the career screen.</summary>
    public static void Rate(World world)
    {
        bool english = world.Prefs.GetString("language") == "eng";
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "rate").AddComponent(new TitleBackdrop
        {
            Back = Pictures.Get("career_back"),
            Title = english ? "THANKS FOR RACING!" : "СПАСИБО ЗА ГОНКУ!",
            Lines = [Continue(english)],
            TitleFace = TitleFace, TitleShadow = TitleShadow, LineFace = LineFace, LineShadow = LineShadow,
        });
        new GameObject(world, "way_on").AddComponent(new WayOn { next = RaceRewards.CareerScene, go_after = RateSeconds });
    }

    /// <summary>"scene_final": the champion's picture; a tap once it has stood a few seconds goes back to the title screen.</summary>
    public static void Final(World world)
    {
        string language = world.Prefs.GetString("language");
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "final").AddComponent(new TitleBackdrop
        {
            Back = Pictures.Get("final_back", language),
            Lines = ["", "", Continue(language == "eng")],
            LineFace = LineFace, LineShadow = LineShadow,
        });
        new GameObject(world, "way_on").AddComponent(new WayOn { next = "scene_base", tap_after = FinalSeconds });
    }

    static string Continue(bool english) => english ? "<-Tap To Continue->" : "<-Нажмите, чтобы продолжить->";
}

/// <summary>
/// Leaves a stand-in screen for <see cref="next"/>: on space, the mouse or a touch once it has stood
/// <see cref="tap_after"/> seconds, or by itself after <see cref="go_after"/>.
/// </summary>
public sealed class WayOn : Behaviour
{
    public string next = "";
    public float tap_after;
    public float go_after = float.PositiveInfinity;
    public float age;

    bool gone;

    protected override void Update()
    {
        age += Time.DeltaTime;
        bool tapped = age >= tap_after && (Input.GetKeyDown("space") || Input.GetMouseButtonDown(0));
        if (gone || !(tapped || age >= go_after)) return;
        gone = true;
        World.LoadScene(next);
    }
}
