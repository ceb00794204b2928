using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Scenes;
using Vortrak.Game.Content.Tracks;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Vehicle;

/// <summary>The race overlay as the car sees it: the lap counter it raises, the leader, and the texts it was sent.</summary>
sealed class TestOverlay : Behaviour, IRaceOverlay
{
    public int curr_lap;
    public int max_lap = 3;
    public string? leader = null;
    public readonly List<string> texts = [];
    public int CurrentLap => curr_lap;
    public int MaxLap => max_lap;
    public string? Leader => leader;
    public void add_lap() => curr_lap += 1;
    public void set_fast_text(string text) => texts.Add(text);
}

/// <summary>The race controller as the car sees it: the laps to run, and the shakes asked for.</summary>
sealed class TestController : Behaviour, IRaceLaps
{
    public int need_laps = 3;
    public readonly List<Vector3> quakes = [];
    public readonly List<Vector3> forced = [];
    public int NeedLaps => need_laps;
    public void cam_quake(Vector3 shake) => quakes.Add(shake);
    public void cam_quake_force(Vector3 shake) => forced.Add(shake);
}

/// <summary>A race on a shipped track with the player car on the first grid slot, set up and one step into its warm-up; one physics step a frame.</summary>
sealed class RaceFixture
{
    public World World { get; }
    public RaceTrack Track { get; private set; } = null!;
    public GameObject Car { get; private set; } = null!;
    public player_car_s Script { get; private set; } = null!;
    public TestOverlay? Overlay { get; private set; }
    public TestController? Controller { get; private set; }
    public InputState Input => World.Input;

    /// <summary>
    /// <paramref name="store"/> fills the saved state before the race scene is built (car 0, no levels, the
    /// buttons, full quality and sound at 80 unless it says otherwise).
    /// </summary>
    public RaceFixture(string layout = "palm_bay", Action<Prefs>? store = null, string scene = "test_race",
        bool overlay = true, bool controller = true, bool barrels = false)
    {
        World = new World(seed: 7);
        var prefs = World.Prefs;
        prefs.SetFloat("screen_mode", 1f);
        prefs.SetFloat("resolution", 1f);
        prefs.SetFloat("sound_value", 80f);
        prefs.SetString("language", "eng");
        prefs.SetInt("car_number", 0);
        store?.Invoke(prefs);
        World.Scenes.Register(scene, w =>
        {
            Track = RaceTrack.Build(w, TrackLoader.Load(layout));
            if (barrels) Track.PlaceBarrels();
            if (overlay) Overlay = new GameObject(w, "gui").AddComponent<TestOverlay>();
            if (controller) Controller = new GameObject(w, "controller").AddComponent<TestController>();
            var (at, rotation) = Track.GridSlot(0);
            Car = PlayerCarKit.Build(w, at, rotation);
        });
        World.LoadSceneNow(scene);
        Script = Car.GetComponent<player_car_s>()!;
        // the set-up, and the first step of the warm-up
        Step();
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Frame();
    }

    /// <summary>Steps through the warm-up to the first revving step.</summary>
    public void ToRevving()
    {
        while (Script.step < 26) Step();
    }

    /// <summary>Through the warm-up and the start, with nothing held: the car stands on the grid, racing.</summary>
    public void ToRace()
    {
        ToRevving();
        Step(30);
        Car.SendMessage("start_race_now");
    }

    public void Hold(string key, bool down = true) => Input.SetKey(key, down);

    /// <summary>
    /// Steers with "a" and "d" along the line through the next two control points: the steering angle is
    /// held near one in proportion to how far the line lies off the direction of travel, letting go
    /// (the angle returns by itself) rather than steering back; full throttle when <paramref name="throttle"/>.
    /// </summary>
    public void SteerToNextPoint(bool throttle = true)
    {
        var s = Script;
        int next = s.current_point, after = (next + 1) % Math.Max(s.points_count, 1);
        Vector3 aim = (s.array_points[next] + s.array_points[after]) * 0.5f - Car.Transform.Position;
        Vector3 heading = s.my_rot_obj!.Transform.Forward;
        Vector3 flatHeading = new(heading.X, 0f, heading.Z), flatAim = new(aim.X, 0f, aim.Z);
        float right = Vector3.Cross(flatHeading, flatAim).Y;
        float off = GameMath.Angle(flatHeading, flatAim);
        // q is positive to the left
        float wanted = GameMath.Clamp(right > 0f ? -off : off, -40f, 40f);
        bool left = wanted > s.q + 1f && (wanted > 0f || s.q < 0f);
        bool rightHeld = wanted < s.q - 1f && (wanted < 0f || s.q > 0f);
        Hold("w", throttle);
        Hold("a", left && !(wanted >= 0f && s.q > 0f && s.q > wanted));
        Hold("d", rightHeld && !(wanted <= 0f && s.q < 0f && s.q < wanted));
    }
}
