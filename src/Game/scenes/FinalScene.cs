using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Menus;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Scenes;

/// <summary>"scene_final", where the results lead after the last event is won: the champion's picture and the way back to the title.</summary>
public static class FinalScene
{
    static readonly GuiStyle LineFace = PictureKit.Label(44, TextAnchor.MiddleCenter);
    static readonly GuiStyle LineShadow = PictureKit.ShadowOf(LineFace);

    /// <summary>Seconds the final scene stands before a tap takes the player back to the title.</summary>
    public const float FinalSeconds = 3f;

    /// <summary>"scene_final": the champion's picture; a tap once it has stood a few seconds goes back to the title screen.</summary>
    public static void Build(World world)
    {
        string language = world.Prefs.GetString("language");
        music_controller_s.Add(world, inMenu: true);
        new GameObject(world, "final").AddComponent(new TitleBackdrop
        {
            Back = Pictures.Get("final_back", language),
            Lines = ["", "", Continue(language == "eng")],
            LineFace = LineFace, LineShadow = LineShadow,
        });
        new GameObject(world, "way_on").AddComponent(new WayOn { next = SceneNames.scene_base, tap_after = FinalSeconds });
    }

    static string Continue(bool english) => english ? "<-Tap To Continue->" : "<-Нажмите, чтобы продолжить->";
}

/// <summary>
/// Leaves a screen for <see cref="next"/>: on space, the mouse or a touch once it has stood
/// <see cref="tap_after"/> seconds.
/// </summary>
public sealed class WayOn : Behaviour
{
    public string next = "";
    public float tap_after;
    public float age;

    bool gone;

    protected override void Update()
    {
        age += Time.DeltaTime;
        bool tapped = age >= tap_after && (Input.GetKeyDown("space") || Input.GetMouseButtonDown(0));
        if (gone || !tapped) return;
        gone = true;
        World.LoadScene(next);
    }
}
