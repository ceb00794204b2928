using System.Numerics;
using System.Text.Json.Nodes;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Menus;
using Vortrak.Game.Race;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Scenes;
using Vortrak.Game.Services.Adverts;
using Vortrak.Game.Services.Purchases;
using Vortrak.Game.Shop;

namespace Vortrak;

/// <summary>
/// The career bot (--career-bot): plays the career from the main menu to the final scene through the
/// screens, as a player's mouse and keyboard would, before each frame: PLAY, the career list's wheel, rows
/// and start button, the shop's arrow keys and Return, the garage's upgrade lines and the boxes' answers.
/// The autopilot drives the races, taps on after the results and leaves the rate screen. It reads the
/// saved game to decide (<see cref="CareerPlan"/>) and never writes it. Each frame it first clears what a
/// screen has put over itself (a message box, the options panel), then takes one step of the screen
/// below; a click or a key lasts one frame and the next frame lets it go.
/// </summary>
sealed class CareerBot
{
    /// <summary>Losses of one event in a row after which the bot gives the career up.</summary>
    public const int MaxTries = 12;
    /// <summary>
    /// Frames to wait after letting go: a box hands its answer on in its next frame and the screen acts on it
    /// in the one after. In a window the bot waits half a second, and as long on a new screen, so that a
    /// person watching sees each screen and each press.
    /// </summary>
    const int SettleFrames = 2, WatchedSettleFrames = 30;
    /// <summary>The keys noise taps: the ones a restless player hits on the menus and in a race.</summary>
    static readonly string[] NoiseKeys = ["left", "right", "up", "down", "return", "escape", "space", "w", "a", "s", "d", "p", "c"];

    readonly bool upgrades;
    readonly double noise;
    readonly Random noiseRandom;
    readonly Dictionary<string, int> levels = new();
    readonly TextWriter progress;
    int saidMoney = int.MinValue, saidEvent, saidCar;
    readonly Dictionary<string, int> saidLevels = new();

    string? heldKey;
    bool mouseHeld;
    readonly bool watched;
    readonly int settleFrames;
    int settle;
    string lastScene = "";
    int lastCar;
    int spentOnCar;
    int losses;
    int lastLost = -1;

    readonly List<(int Event, RaceSummary Race)> races = new();
    readonly JsonArray moneyCurve = new(), carsBought = new(), levelsBought = new();

    /// <summary>
    /// The process's memory after a full collection as the first and the latest race were left: the soak's
    /// measure of growth. The managed heap alone is a few MB headless and swings with the last race's track by
    /// more than a tenth of itself, so the process's working set, the memory a player's machine gives the
    /// game, is what is held to the tenth.
    /// </summary>
    public long? MemoryAfterFirstRace { get; private set; }
    public long? MemoryAfterLastRace { get; private set; }
    public string? GaveUp { get; private set; }

    public CareerBot(World world, bool upgrades, double noise, int seed, TextWriter progress, bool watched)
    {
        this.watched = watched;
        settleFrames = watched ? WatchedSettleFrames : SettleFrames;
        this.progress = progress;
        this.upgrades = upgrades;
        this.noise = noise;
        noiseRandom = new Random(seed);
        // a career the bot takes up again (after a kill) goes on from the saved car and what was spent on it
        lastCar = world.Prefs.GetInt("car_number");
        spentOnCar = world.Prefs.GetInt("car_cost");
        foreach (string line in CareerPlan.Lines) levels[line] = world.Prefs.GetInt(line);
        world.SceneLoaded += (name, _) => SceneLoaded(world, name);
    }

    /// <summary>
    /// Makes what the career's screens and races make on first use and keep (car bodies and wrecks, tracks,
    /// mini maps), by building every scene of the career once in a world of its own, so that the memory after
    /// the bot's first race already holds the game's content and what it gains later is the game's own growth.
    /// </summary>
    public static void MakeContent(World game)
    {
        using var world = new World(Prefs.InMemory(), seed: 1, game.Platform, game.Settings, new Log());
        world.Screen.Width = game.Screen.Width;
        world.Screen.Height = game.Screen.Height;
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        string[] screens = [SceneNames.scene_base, SceneNames.scene_missions, SceneNames.scene_shop, SceneNames.scene_garage];
        foreach (string scene in screens.Concat(Enumerable.Range(0, RaceEvents.Count).Select(RaceEvents.SceneName)))
        {
            world.LoadSceneNow(scene);
            world.Frame();
        }
    }

    /// <summary>What a player's hand does before the frame: let go of last frame's press, or take the next step.</summary>
    public void BeforeFrame(World world)
    {
        var input = world.Input;
        if (heldKey != null || mouseHeld)
        {
            if (heldKey != null) input.SetKey(heldKey, false);
            if (mouseHeld) input.SetMouseButton(0, false);
            heldKey = null;
            mouseHeld = false;
            settle = settleFrames;
            return;
        }
        if (settle > 0)
        {
            settle--;
            return;
        }
        string scene = world.SceneName;
        Watch(world);
        if (scene != lastScene)
        {
            LeftScreen(world, scene);
            // a person watching sees each new screen before the first press on it
            if (watched)
            {
                settle = settleFrames;
                return;
            }
        }
        // the main menu's EXIT would end the run and its hidden corner is the developers' money, so noise leaves it alone
        if (noise > 0 && scene != SceneNames.scene_base && noiseRandom.NextDouble() < noise)
        {
            Noise(world);
            return;
        }
        if (scene == SceneNames.scene_final)
        {
            world.Quit();
            return;
        }
        if (Overlay(world)) return;
        switch (scene)
        {
            case SceneNames.scene_base: Click(world, world.Find(Names.button_play)?.GetComponent<ScreenButton>()); break;
            case SceneNames.scene_missions: Career(world); break;
            case SceneNames.scene_shop: Shop(world); break;
            case SceneNames.scene_garage: Garage(world); break;
            case SceneNames.scene_statistics: Press(input, "return"); break;
            case SceneNames.scene_leaderboard: Press(input, "escape"); break;
        }
    }

    /// <summary>
    /// What a screen has put over itself is cleared first, one small step each: the options panel (or a
    /// race's pause) with P, a message box with its answer, an advert's card or clip with Escape (the card
    /// takes it once its seconds are over, the clip is skipped), the in-app panel with its close control.
    /// An overlay that comes with a screen is one more case here.
    /// </summary>
    bool Overlay(World world)
    {
        if (world.AnyWithTag(Tags.Options))
        {
            Press(world.Input, "p");
            return true;
        }
        if (world.AnyWithTag(Tags.Message))
        {
            AnswerBox(world);
            return true;
        }
        if (world.Find(Names.inapp + Names.clone)?.GetComponentsInChildren<inapp_cancel_s>().FirstOrDefault() is { } close)
        {
            Click(world, close);
            return true;
        }
        return false;
    }

    void Career(World world)
    {
        var step = CareerPlan.Next(State(world.Prefs), upgrades);
        switch (step.Move)
        {
            case CareerMove.Shop: Click(world, world.Find(Names.button_shop)?.GetComponent<ScreenButton>()); return;
            case CareerMove.Garage: Click(world, world.Find(Names.button_garage)?.GetComponent<ScreenButton>()); return;
        }
        if (losses >= MaxTries && lastLost == step.Event)
        {
            GaveUp ??= $"event {step.Event} lost {losses} times in a row";
            world.Quit();
            return;
        }
        var list = world.Find(Names.event_lines)?.GetComponent<event_line_controller_s>();
        if (list == null) return;
        // the wheel brings the event into the list's six rows, a notch a frame
        if (step.Event < list.upper_line || step.Event >= list.upper_line + EventList.Rows)
        {
            world.Input.AddScroll(step.Event < list.upper_line ? InputState.ScrollPerNotch : -InputState.ScrollPerNotch);
            return;
        }
        if (list.selected_line != step.Event)
        {
            Click(world, list.all_lines_s.FirstOrDefault(row => row.curr_event == step.Event));
            return;
        }
        Click(world, world.Find(Names.button_start)?.GetComponent<ScreenButton>());
    }

    /// <summary>The arrow keys to the car, Return to buy it; Escape back to the career once it is owned.</summary>
    void Shop(World world)
    {
        var camera = world.Find(Names.Camera)?.GetComponent<shop_camera_s>();
        if (camera == null) return;
        var step = CareerPlan.Next(State(world.Prefs), upgrades);
        if (step.Move != CareerMove.Shop || world.Prefs.GetInt("car_number") == step.Car) Press(world.Input, "escape");
        else if (camera.curr_car != step.Car) Press(world.Input, camera.curr_car < step.Car ? "right" : "left");
        else Press(world.Input, "return");
    }

    /// <summary>The line the plan raises is tapped and its question answered yes; Escape back once nothing is due.</summary>
    void Garage(World world)
    {
        var step = CareerPlan.Next(State(world.Prefs), upgrades);
        if (step.Move != CareerMove.Garage)
        {
            Press(world.Input, "escape");
            return;
        }
        var lines = world.Find(Names.round_scalers)?.GetComponentsInChildren<UpgradeLine>();
        Click(world, lines?.FirstOrDefault(l => l.Key == step.Line));
    }

    /// <summary>
    /// A question is answered yes (the bot's own tap in the garage asked it, or noise did), a notice is closed
    /// with OK; what has neither button, an advert's card or clip, gets Escape.
    /// </summary>
    void AnswerBox(World world)
    {
        ScreenButton? yes = null, ok = null;
        foreach (var box in world.FindGameObjectsWithTag(Tags.Message))
        {
            if (box.GetComponent<button_yes_s>() is { } y) yes = y;
            if (box.GetComponent<button_ok_s>() is { } o) ok = o;
        }
        var answer = yes ?? ok;
        if (answer != null) Click(world, answer);
        else Press(world.Input, "escape");
    }

    /// <summary>A random tap somewhere on the screen, or a random key, for one frame.</summary>
    void Noise(World world)
    {
        if (noiseRandom.Next(2) == 0)
        {
            Press(world.Input, NoiseKeys[noiseRandom.Next(NoiseKeys.Length)]);
            return;
        }
        var point = new Vector2((float)noiseRandom.NextDouble() * world.Screen.Width, (float)noiseRandom.NextDouble() * world.Screen.Height);
        world.Input.SetMousePosition(point);
        world.Input.SetMouseButton(0, true);
        mouseHeld = true;
    }

    void Press(InputState input, string key)
    {
        input.SetKey(key, true);
        heldKey = key;
    }

    /// <summary>A click in the middle of the button's hit rectangle, once it has warmed up to take one.</summary>
    void Click(World world, ScreenButton? button)
    {
        if (button == null || button.time < 5) return;
        float h = world.Screen.Height;
        world.Input.SetMousePosition(new Vector2(button.mask_x + button.mask_width / 2, h - (button.mask_y + button.mask_height / 2)));
        world.Input.SetMouseButton(0, true);
        mouseHeld = true;
    }

    static CareerState State(Prefs prefs) =>
        new(prefs.GetInt("money"), prefs.GetInt("car_number"), prefs.GetInt("event_open"), CareerPlan.Lines.ToDictionary(l => l, prefs.GetInt));

    void SceneLoaded(World world, string name)
    {
        int e = RaceEvents.EventOfScene(name);
        if (e >= 0 && RaceSummary.Of(world) is { } race) races.Add((e, race));
    }

    /// <summary>A screen was left: the money it left, how the race before it ended, and the memory after the first race.</summary>
    void LeftScreen(World world, string scene)
    {
        if (lastScene.Length > 0) moneyCurve.Add(new JsonObject { ["screen"] = lastScene, ["money"] = world.Prefs.GetInt("money") });
        if (RaceEvents.EventOfScene(lastScene) >= 0 && races.Count > 0)
        {
            var (e, race) = races[^1];
            bool won = race.PlayerFinished && race.PlayerPlace == 1;
            if (won) losses = 0;
            else
            {
                losses = lastLost == e ? losses + 1 : 1;
                lastLost = e;
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
            MemoryAfterLastRace = Environment.WorkingSet;
            MemoryAfterFirstRace ??= MemoryAfterLastRace;
        }
        lastScene = scene;
    }

    /// <summary>What the shop and the garage sold, seen in the saved game as it changes, at the prices of the economy.</summary>
    void Watch(World world)
    {
        var prefs = world.Prefs;
        int car = prefs.GetInt("car_number");
        if (car != lastCar)
        {
            var bought = new JsonObject { ["car"] = car, ["price"] = Economy.CarPrices[car], ["event"] = prefs.GetInt("event_open") };
            if (lastCar >= 0 && lastCar < Economy.ResaleBases.Count)
            {
                bought["sold_car"] = lastCar;
                bought["sale"] = Economy.ResaleProceeds(lastCar, spentOnCar);
            }
            carsBought.Add(bought);
            lastCar = car;
            spentOnCar = 0;
            foreach (string line in CareerPlan.Lines) levels[line] = prefs.GetInt(line);
        }
        else if (car >= 0)
            foreach (string line in CareerPlan.Lines)
            {
                int level = prefs.GetInt(line);
                for (int l = levels[line] + 1; l <= level; l++)
                {
                    int price = Economy.UpgradePrices[line][car];
                    levelsBought.Add(new JsonObject { ["car"] = car, ["line"] = line, ["level"] = l, ["price"] = price });
                    spentOnCar += price;
                }
                levels[line] = level;
            }
        Say(prefs);
    }

    /// <summary>
    /// One line on the output whenever the career's saved state has changed: what the store held once its
    /// writes had returned, which a run killed later must still find there.
    /// </summary>
    void Say(Prefs prefs)
    {
        int money = prefs.GetInt("money"), eventOpen = prefs.GetInt("event_open");
        if (money == saidMoney && eventOpen == saidEvent && lastCar == saidCar && LevelsSaid()) return;
        saidMoney = money;
        saidEvent = eventOpen;
        saidCar = lastCar;
        foreach (string line in CareerPlan.Lines) saidLevels[line] = levels[line];
        progress.WriteLine(ProgressLine(money, lastCar, eventOpen, CareerPlan.Lines.Select(l => levels[l])));
    }

    bool LevelsSaid()
    {
        foreach (string line in CareerPlan.Lines)
            if (!saidLevels.TryGetValue(line, out int said) || said != levels[line]) return false;
        return true;
    }

    /// <summary>"career money=M car=C event_open=E levels=engine,armor,tire,absorber,nitro,weapon"</summary>
    public static string ProgressLine(int money, int car, int eventOpen, IEnumerable<int> levels) =>
        $"career money={money} car={car} event_open={eventOpen} levels={string.Join(',', levels)}";

    /// <summary>The report's career: the events won, every race, the money after each screen, the cars and levels bought.</summary>
    public JsonObject ToJson(World world)
    {
        Watch(world);
        var curve = moneyCurve.DeepClone().AsArray();
        curve.Add(new JsonObject { ["screen"] = world.SceneName, ["money"] = world.Prefs.GetInt("money") });
        var won = races.Where(r => r.Race.PlayerFinished && r.Race.PlayerPlace == 1 && r.Race.Paid).Select(r => r.Event).Distinct().Order();
        var career = new JsonObject
        {
            ["upgrades"] = upgrades,
            ["won"] = new JsonArray(won.Select(e => (JsonNode?)e).ToArray()),
            ["events"] = new JsonArray(races.Select(r => (JsonNode?)new JsonObject
            {
                ["event"] = r.Event,
                ["place"] = r.Race.PlayerPlace,
                ["time"] = RaceRewards.TimeText(r.Race.Time),
                ["prize"] = r.Race.PrizePaid,
                ["bonus"] = r.Race.BonusPaid,
            }).ToArray()),
            ["money_curve"] = curve,
            ["cars_bought"] = carsBought.DeepClone(),
            ["levels_bought"] = levelsBought.DeepClone(),
            // money packs a noisy hand bought in the store's dialog, as the store counts them
            ["money_packs"] = world.Prefs.GetInt(PurchaseLedger.DollarsKey),
        };
        if (GaveUp != null) career["gave_up"] = GaveUp;
        return career;
    }
}
