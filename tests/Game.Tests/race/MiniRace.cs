using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Controls;
using Vortrak.Game.Race.Overlay;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Race;

/// <summary>Counts the messages a car of the race receives.</summary>
sealed class CarProbe : Behaviour
{
    public int starts, finishes, refreshes, nitroSteps;
    public player_car_s? car;

    public void start_race_now() => starts++;
    public void finish_now() => finishes++;
    public void refresh_volume() => refreshes++;

    /// <summary>What the car's step reads of the nitro button.</summary>
    protected override void FixedUpdate()
    {
        if (car is { android_nitro: 1f }) nitroSteps++;
    }
}

/// <summary>Keeps the announcements the overlay sends to its own object.</summary>
sealed class MessageProbe : Behaviour
{
    public readonly List<string> texts = [];
    public void set_fast_text(string text) => texts.Add(text);
}

/// <summary>
/// A race without a track on a 1000 x 500 screen: the player's car, some rivals, a number of control
/// points, the controller, the overlay object and the camera rig, with the race's kits in them.
/// </summary>
sealed class MiniRace
{
    public const int Width = 1000, Height = 500;

    public MiniRace(int rivals = 3, int points = 10, int laps = 3, string scene = "scene3", string language = "eng",
        Platform platform = Platform.Touch, bool controls = true, Action<World>? more = null)
    {
        World = new World(platform: platform, seed: 1);
        World.Screen.Width = Width;
        World.Screen.Height = Height;
        World.Prefs.SetString("language", language);
        World.Prefs.SetFloat("sound_value", 80f);
        World.Scenes.Register("scene_missions", w => new GameObject(w, "career"));
        World.Scenes.Register(scene, w =>
        {
            for (int k = 0; k < points; k++) new GameObject(w, "control_point_" + k) { Tag = Lanes.ControlPoint };
            var controller = new GameObject(w, "controller").AddComponent(new controller_s { need_laps = laps, prizes = [1000, 600, 300, 100, 50, 10] });
            new GameObject(w, "gui").AddComponent<MessageProbe>();
            var car = new GameObject(w, "player_car");
            // the car only holds the fields the race reads and writes; its own driving stays off
            car.AddComponent(new player_car_s { driver_name = "Player", control_type = 1, Enabled = false });
            car.AddComponent<CarProbe>();
            for (int k = 0; k < rivals; k++)
            {
                var rival = new GameObject(w, RaceScenes.OpponentName(k)) { Tag = Tags.Enemy };
                rival.AddComponent(new enemy_s { driver_name = "Rival" + k, Enabled = false });
                rival.AddComponent<CarProbe>();
            }
            var camera = new GameObject(w, "camera");
            new GameObject(w, "real_camera", camera.Transform) { Transform = { LocalPosition = new Vector3(0f, 0f, -0.5f) } }.AddComponent<Camera>();
            ResultsStandIn.Add(w);
            OverlayKit.Add(w);
            if (controls) RaceControlsKit.Add(w);
            more?.Invoke(w);
        });
        World.LoadSceneNow(scene);
        Player = World.Find("player_car")!.GetComponent<player_car_s>()!;
        World.Find("player_car")!.GetComponent<CarProbe>()!.car = Player;
        Controller = World.Find("controller")!.GetComponent<controller_s>()!;
        Overlay = World.Find("gui")!.GetComponent<gui_s>()!;
        Rivals = World.FindGameObjectsWithTag(Tags.Enemy).Select(r => r.GetComponent<enemy_s>()!).ToArray();
    }

    public World World { get; }
    public InputState Input => World.Input;
    public player_car_s Player { get; }
    public enemy_s[] Rivals { get; }
    public controller_s Controller { get; }
    public gui_s Overlay { get; }

    public CarProbe PlayerProbe => Player.GameObject.GetComponent<CarProbe>()!;
    public IReadOnlyList<string> Announcements => World.Find("gui")!.GetComponent<MessageProbe>()!.texts;

    /// <summary>Headless frames: one physics step each while the clock runs.</summary>
    public void Frames(int count)
    {
        for (int n = 0; n < count; n++) World.Frame();
    }

    /// <summary>A touch position (y from the bottom) for a point in GUI coordinates.</summary>
    public static Vector2 At(float guiX, float guiY) => new(guiX, Height - guiY);

    public T Button<T>(string name) where T : ScreenButton => World.Find(name)!.GetComponent<T>()!;

    /// <summary>The labels of the last GUI pass.</summary>
    public List<string> Labels => World.Gui.Texts().ToList();

    /// <summary>The pictures of the last GUI pass drawn by scripts of this type.</summary>
    public List<GuiCommand> Drawn<T>() where T : Behaviour =>
        World.Gui.Commands.Where(c => c.Owner is T && c.Kind == GuiCommandKind.Texture).ToList();
}
