using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Scenes;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Tests.Race;

/// <summary>
/// The results screen opened as the race control opens it, in an event's race scene that holds only what
/// the screen talks to: "controller" (its race control switched off, with a probe that keeps the shakes it
/// is asked for), "player_car", "music_controller" and the overlay's pause button; the first launch's
/// store, the game's other scenes to go on to, and a 1280 x 720 screen. The place, time, prize and bonus are
/// sent at once, as at the player's finish. A frame is one physics step; the screen's first step comes
/// with the first frame, and its count of steps (<c>rel</c>) starts at its second.
/// </summary>
sealed class ResultsBench : IDisposable
{
    public const int Height = 720;

    public readonly World World;
    public readonly finish_gui_s Screen;
    public readonly RaceSummary Summary;
    public readonly List<Vector3> Shakes = [];
    readonly MusicProbe music;

    public ResultsBench(int place = 1, float prize = 1000f, float bonus = 150f, Vector3? clock = null, int eventIndex = 3,
        string language = "eng", Platform platform = Platform.Desktop, Action<Prefs>? store = null, int kills = 0)
    {
        World = new World(seed: 1, platform: platform);
        GameSetup.Register(World);
        GameSetup.Bootstrap(World);
        World.Prefs.SetString("language", language);
        store?.Invoke(World.Prefs);
        string scene = RaceScenes.SceneName(eventIndex);
        MusicProbe? probe = null;
        World.Scenes.Register(scene, w =>
        {
            var controller = new GameObject(w, Names.controller);
            controller.AddComponent(new controller_s { Enabled = false });
            controller.AddComponent(new ShakeProbe { shakes = Shakes });
            new GameObject(w, Names.player_car).AddComponent(new player_car_s { Enabled = false, enemys_kills = kills });
            probe = new GameObject(w, Names.music_controller).AddComponent<MusicProbe>();
            new GameObject(w, Names.pause_button + Names.clone);
            ResultsKit.Add(w);
        });
        World.LoadSceneNow(scene);
        music = probe!;
        var race = World.Find(Names.controller)!.GetComponent<controller_s>()!;
        Summary = race.Summary;
        var results = World.Instantiate(race.finish_gui!, Vector3.Zero, Quaternion.Identity);
        results.SendMessage(Msg.set_place, place);
        results.SendMessage(Msg.set_time, clock ?? new Vector3(1f, 23f, 45f));
        results.SendMessage(Msg.set_prize, (int)prize);
        results.SendMessage(Msg.set_bonus, bonus);
        Screen = results.GetComponent<finish_gui_s>()!;
    }

    public InputState Input => World.Input;
    public Prefs Prefs => World.Prefs;
    public bool MusicDown => music.down;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Frame();
    }

    /// <summary>Frames until the screen has counted <paramref name="rel"/> steps.</summary>
    public void ToRel(int rel)
    {
        while (Screen.rel < rel) World.Frame();
    }

    /// <summary>One press of space, the mouse button or a touch, for the next frame.</summary>
    public void Press(string input)
    {
        switch (input)
        {
            case "space": Input.SetKey("space", true); break;
            case "mouse": Input.SetMouseButton(0, true); break;
            case "touch": Input.BeginTouch(0, new Vector2(640f, 360f)); break;
            default: throw new ArgumentException(input);
        }
    }

    /// <summary>What the screen drew in the last GUI pass.</summary>
    public List<GuiCommand> Drawn => [.. World.Gui.Commands.Where(c => c.Owner == Screen)];

    public List<string> Pictures => [.. Drawn.Where(c => c.Kind == GuiCommandKind.Texture).Select(c => c.Texture!.Name)];

    public List<string> Labels => [.. Drawn.Where(c => c.Kind == GuiCommandKind.Label).Select(c => c.Text!)];

    /// <summary>Times a sound of this clip has started.</summary>
    public int Played(string clip) => World.All<AudioSource>().Where(s => s.Clip?.Name == clip).Sum(s => s.PlayCount);

    public void Dispose() => World.Dispose();

    public sealed class ShakeProbe : Behaviour
    {
        public List<Vector3> shakes = [];

        public void cam_quake(Vector3 quake) => shakes.Add(quake);
    }

    public sealed class MusicProbe : Behaviour
    {
        public bool down;

        public void sound_down() => down = true;
    }
}

public class ResultsTests
{
    [Theory]
    [InlineData(1, "medal_gold", "place_1")]
    [InlineData(2, "medal_gold", "place_2")]
    [InlineData(3, "medal_silver", "place_3")]
    [InlineData(4, "medal_silver", "place_4")]
    [InlineData(5, "medal_bronze", "place_5")]
    [InlineData(6, "medal_bronze", "place_6")]
    public void A_place_shows_its_medal_with_its_digit_over_it(int place, string medal, string digit)
    {
        using var bench = new ResultsBench(place: place);
        bench.ToRel(101);
        var pictures = bench.Pictures;
        int at = pictures.IndexOf(medal);
        Assert.True(at >= 0, string.Join(", ", pictures));
        Assert.Equal(digit, pictures[at + 1]);
    }

    [Theory]
    [InlineData("eng", "PRIZE", "BONUS", "TIME", "finish_word_eng", "<-Tap To Continue->")]
    [InlineData("rus", "ПРИЗ", "БОНУС", "ВРЕМЯ", "finish_word_rus", "<-Нажмите, чтобы продолжить->")]
    public void The_screen_builds_up_step_by_step_in_the_players_language(string language, string prize, string bonus, string time, string word, string carryOn)
    {
        using var bench = new ResultsBench(place: 2, language: language);
        bench.Frames(1);
        Assert.Empty(bench.Drawn);
        Assert.True(bench.MusicDown);
        Assert.Null(bench.World.Find("pause_button(Clone)"));

        // the lines, off the left edge, and the flag fading in
        bench.Frames(1);
        Assert.All(bench.Drawn, c => Assert.Equal(finish_gui_s.GuiDepth, c.Depth));
        Assert.Equal([prize, prize, "$0", "$0", bonus, bonus, "$0", "$0", time, time, "01:23:45", "01:23:45"], bench.Labels);
        Assert.Equal(["result_bar", "result_tab", "result_bar", "result_tab", "result_bar", "result_tab", "finish_flag",
            "result_shine", "result_shine", "result_shine"], bench.Pictures);
        Assert.Equal(new Rect(-0.8f * 720, 0.1f * 720, 0.6f * 720, 0.6f * 720 / 4.5f), bench.Drawn[0].Rect);

        bench.ToRel(50);
        Assert.DoesNotContain(word, bench.Pictures);
        bench.ToRel(51);
        var falling = bench.Drawn.Single(c => c.Texture?.Name == word);
        Assert.Equal(1.9f, falling.Matrix.M11, 1e-4f);
        Assert.Equal(0.9f, falling.Color.A);

        // the word and then the medal land with a shake of the camera and a ring
        bench.ToRel(100);
        Assert.Equal([new Vector3(0.3f, 0.01f, 20f)], bench.Shakes);
        bench.ToRel(140);
        Assert.Equal(2, bench.Shakes.Count);
        Assert.Equal(2, bench.Played("medal_hit"));
        Assert.Equal(1f, bench.Drawn.Single(c => c.Texture?.Name == "medal_gold").Matrix.M11, 1e-4f);

        // bars and tabs slide in, the tabs to the right end of their bars
        bench.ToRel(300);
        Assert.DoesNotContain(carryOn, bench.Labels);
        var bar = bench.Drawn.First(c => c.Texture?.Name == "result_bar").Rect;
        var tab = bench.Drawn.First(c => c.Texture?.Name == "result_tab").Rect;
        Assert.InRange(bar.X, -1f, 0f);
        Assert.InRange(tab.X, bar.Width - tab.Width - 3f, bar.Width - tab.Width);
        Assert.Equal(2, bench.Played("whoosh"));
        bench.ToRel(301);
        Assert.Contains(carryOn, bench.Labels);
        Assert.DoesNotContain("black", bench.Pictures);
    }

    [Fact]
    public void A_prize_of_1000_and_a_bonus_of_150_count_up_by_20_with_the_money_sound_and_pay_exactly_1150()
    {
        using var bench = new ResultsBench(prize: 1000f, bonus: 150f);
        bench.ToRel(200);
        Assert.Equal(0f, bench.Screen.prize_count);
        Assert.Equal(0, bench.Played("money_tick"));
        bench.ToRel(207);
        Assert.Equal(140f, bench.Screen.bonus_count);
        bench.ToRel(208);
        Assert.Equal(150f, bench.Screen.bonus_count);
        Assert.Equal(160f, bench.Screen.prize_count);
        Assert.Contains("$150", bench.Labels);
        bench.ToRel(250);
        Assert.Equal(1000f, bench.Screen.prize_count);
        Assert.Contains("$1,000", bench.Labels);
        // fifty steps of counting, a ring on the first of every six
        bench.ToRel(300);
        Assert.Equal(9, bench.Played("money_tick"));

        Assert.Equal(5000, bench.Prefs.GetInt("money"));
        bench.Press("space");
        bench.Frames(1);
        Assert.Equal(6150, bench.Prefs.GetInt("money"));
        Assert.Equal(1150, bench.Prefs.GetInt("gc_money"));
        Assert.Equal((true, 1000, 150, 5000, 6150), (bench.Summary.Paid, bench.Summary.PrizePaid, bench.Summary.BonusPaid, bench.Summary.MoneyBefore, bench.Summary.MoneyAfter));
    }

    [Theory]
    [InlineData("space", Platform.Desktop)]
    [InlineData("mouse", Platform.Desktop)]
    [InlineData("touch", Platform.Touch)]
    public void Space_the_mouse_or_a_touch_is_taken_once_the_continue_line_shows_and_pays_saves_and_leaves(string input, Platform platform)
    {
        // a win of the newest open event, tapped before its big prize has counted up
        using var bench = new ResultsBench(place: 1, prize: 6000f, bonus: 400f, eventIndex: 3, platform: platform,
            store: p => p.SetInt("event_open", 3));
        bench.ToRel(299);
        bench.Press(input);
        bench.Frames(1);
        Assert.Equal(0, bench.Screen.end);
        Assert.Equal(5000, bench.Prefs.GetInt("money"));

        using var again = new ResultsBench(place: 1, prize: 6000f, bonus: 400f, eventIndex: 3, platform: platform,
            store: p => p.SetInt("event_open", 3));
        again.ToRel(300);
        Assert.Equal(2000f, again.Screen.prize_count);
        again.Press(input);
        again.Frames(1);
        Assert.Equal(1, again.Screen.end);
        Assert.Equal(11400, again.Prefs.GetInt("money"));
        Assert.Equal(4, again.Prefs.GetInt("event_open"));
        Assert.Equal(1, again.Prefs.GetInt("gc_win"));
        Assert.Equal("01:23:45", again.Prefs.GetString("time_for_event3"));
        Assert.Equal("7766", again.Prefs.GetString("score_for_event3"));
        // the lines show what was paid, not where their counting stood, and the line that asked for the tap goes
        Assert.Contains("$6,000", again.Labels);
        Assert.DoesNotContain("<-Tap To Continue->", again.Labels);

        // the tabs, the bars and the flag fly off the top, the screen fades out, and a first win leads to the rate screen
        var tab = again.Drawn.First(c => c.Texture?.Name == "result_tab").Rect;
        again.Frames(20);
        Assert.Equal(tab.Y - 200f, again.Drawn.First(c => c.Texture?.Name == "result_tab").Rect.Y, 1e-3f);
        again.Frames(30);
        Assert.DoesNotContain("black", again.Pictures);
        again.Frames(1);
        Assert.Contains("black", again.Pictures);
        int frames = 0;
        while (again.World.SceneName == "scene3" && frames++ < 200) again.Frames(1);
        Assert.InRange(frames, 95, 105);
        Assert.Equal("scene_rateme", again.World.SceneName);
        Assert.Equal("scene_rateme", again.Summary.NextScene);
        Assert.Equal(11400, again.Prefs.GetInt("money"));
    }

    [Fact]
    public void A_bonus_the_car_earns_just_after_the_finish_is_counted_and_paid()
    {
        using var bench = new ResultsBench(prize: 1000f, bonus: 150f);
        bench.Frames(20);
        // the leader's bonus of the finishing line, arriving with the car's lap a few steps late
        bench.World.Find(Names.player_car)!.GetComponent<player_car_s>()!.bonus = 350f;
        bench.ToRel(400);
        Assert.Equal(350f, bench.Screen.bonus_count);
        bench.Press("space");
        bench.Frames(2);
        Assert.Equal(350, bench.Summary.BonusPaid);
        Assert.Equal(6350, bench.Prefs.GetInt("money"));
    }

    [Fact]
    public void A_second_tap_pays_nothing_more()
    {
        using var bench = new ResultsBench(place: 2, prize: 600f, bonus: 0f);
        bench.ToRel(310);
        bench.Press("space");
        bench.Frames(1);
        bench.Input.SetKey("space", false);
        bench.Frames(5);
        bench.Press("space");
        bench.Frames(1);
        Assert.Equal(5600, bench.Prefs.GetInt("money"));
        Assert.Equal(1, bench.Prefs.GetInt("gc_lose"));
    }

    [Theory]
    [InlineData(1, 24, 5, 1, 1)]
    [InlineData(1, 24, 4, 1, 0)]
    [InlineData(1, 3, 5, 0, 1)]
    [InlineData(2, 24, 5, 0, 0)]
    public void A_win_of_the_last_event_or_one_after_five_wrecks_is_saved_when_the_place_arrives(int place, int eventIndex, int kills, int completed, int master)
    {
        using var bench = new ResultsBench(place: place, eventIndex: eventIndex, kills: kills);
        Assert.Equal(completed, bench.Prefs.GetInt("game_completed"));
        Assert.Equal(master, bench.Prefs.GetInt("destruction_master"));
    }
}

[Collection(nameof(Allocations))]
public class ResultsAllocationTests
{
    [Fact]
    public void Counting_up_allocates_nothing()
    {
        using var bench = new ResultsBench(prize: 6000f, bonus: 4000f);
        // past the first second of ringing, so there are money sounds ended and parked for the next ones
        bench.ToRel(270);
        long bytes = Allocations.Fewest(() => bench.Frames(12));
        Assert.True(bench.Screen.prize_count < 6000f);
        Assert.Equal(0, bytes);
    }
}
