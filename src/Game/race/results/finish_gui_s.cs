using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Results;

/// <summary>
/// The results screen the race control opens at the player's finish. A chequered flag fades in at the
/// top right; the word on it lands at 51 steps and the place's medal with its digit at 101, each with a
/// shake of the camera; the prize, bonus and time bars slide in from the left at 151, their tabs at 171;
/// from 201 the prize and the bonus count up by 20 with the money sound; from 301 "tap to continue"
/// blinks and space, the mouse or a touch is taken. The tap saves and pays everything at once
/// (<see cref="RaceRewards.Pay"/>); then the tabs, the bars and the flag fly off the top, the screen
/// fades to black and the next scene loads.
/// </summary>
public class finish_gui_s : Behaviour
{
    public const int GuiDepth = -2000;
    /// <summary>The screen takes a tap once it has run more steps than this: the continue line shows from the next.</summary>
    public const int TapAfter = 300;

    // ---- scene values ----
    /// <summary>A result line's tab, bar and the highlight laid over the bar.</summary>
    public Texture2D? upper_line, base_line, eff_line;
    public Texture2D? finish_flag, finish_text, finish_text_rus;
    /// <summary>For places 1–2, 3–4 and 5–6.</summary>
    public Texture2D?[] medals = new Texture2D?[3];
    /// <summary>The place digits 1 to 6.</summary>
    public Texture2D?[] numbers = new Texture2D?[6];
    public Texture2D? black;
    /// <summary>The tabs' names and the continue line; the bars' values.</summary>
    public GuiStyle? font, font_shadow, font2, font2_shadow;
    public Template? sound_medal, sound_finish_gui, sound_money;

    // ---- what the race control sends ----
    /// <summary>The place − 1: 0 is the winner. A whole number, as it picks a digit.</summary>
    public int curr_place;
    /// <summary>The medal index of the place.</summary>
    public int curr_medal;
    public string time = "";
    public float need_prize_count, need_bonus_count;
    /// <summary>The amounts shown, counting up from 0.</summary>
    public float prize_count, bonus_count;
    /// <summary>The event, from the scene's name; −1 in a scene that is no event's.</summary>
    public int scene_number;

    // ---- animation, in physics steps ----
    public int step, rel, end, end_rel, alpha_rel, sound_rel;
    public float finish_alpha;
    public float finish_text_scale = 2f;
    public float medal_scale = 2f;
    public float cont_alpha, black_alpha;

    // ---- layout, screen pixels ----
    public float base1_x, base1_y, base1_width, base1_height;
    public float base2_x, base2_y, base2_width, base2_height;
    public float base3_x, base3_y, base3_width, base3_height;
    public float upper1_x, upper1_y, upper1_width, upper1_height;
    public float upper2_x, upper2_y, upper2_width, upper2_height;
    public float upper3_x, upper3_y, upper3_width, upper3_height;
    public float finish_flag_x, finish_flag_y, finish_flag_width, finish_flag_height;
    public float finish_text_x, finish_text_y, finish_text_width, finish_text_height;
    public float medal_x, medal_y, medal_width, medal_height;
    public float cont_x, cont_y, cont_width, cont_height;
    public float base_size;
    /// <summary>The GUI scale of the texts.</summary>
    public float font_size;

    public player_car_s? car_s;
    public controller_s? my_controller_s;
    public float sound_value;
    public string language = "";
    public GameObject? my_sound, my_sound_money;

    /// <summary>The shake of the word's and the medal's landing, boxed once.</summary>
    static readonly object Landing = new Vector3(0.3f, 0.01f, 20f);

    CountingText prizeText = new(0f), bonusText = new(0f);
    bool leaving;

    /// <summary>The bars and their tabs wait off the left edge; the music steps back; the finished race can no longer be paused.</summary>
    protected override void Start()
    {
        language = Prefs.GetString("language");
        my_controller_s = Find(Names.controller)?.GetComponent<controller_s>();
        car_s = Find(Names.player_car)?.GetComponent<player_car_s>();
        float h = Screen.Height;
        float width = 0.8f * h, height = 0.8f * h / 4.5f;
        base1_x = base2_x = base3_x = -0.8f * h;
        base1_y = 0.2f * h;
        base2_y = 0.4f * h;
        base3_y = 0.6f * h;
        base1_width = base2_width = base3_width = width;
        base1_height = base2_height = base3_height = height;
        upper1_x = upper2_x = upper3_x = -0.4f * h;
        upper1_width = upper2_width = upper3_width = width / 2f;
        upper1_height = upper2_height = upper3_height = height / 2f;
        upper1_y = base1_y - upper1_height;
        upper2_y = base2_y - upper2_height;
        upper3_y = base3_y - upper3_height;
        scene_number = RaceEvents.EventOfScene(World.SceneName);
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        Find(Names.music_controller)?.SendMessage(Msg.sound_down);
        var pause = Find(Names.pause_button + Names.clone);
        if (pause != null) Destroy(pause);
    }

    protected override void FixedUpdate()
    {
        if (end == 0) Show();
        else Leave();
    }

    /// <summary>The tap, once the continue line shows: everything is saved and paid at once.</summary>
    protected override void Update()
    {
        if (end != 0 || rel <= TapAfter || !(Input.GetKeyDown("space") || Input.GetMouseButtonDown(0))) return;
        end = 1;
        var paid = RaceRewards.Pay(Prefs, scene_number, curr_place == 0, time, need_prize_count, need_bonus_count);
        // a tap before the lines have counted up shows what was paid, not where the counting stood
        prize_count = need_prize_count;
        bonus_count = need_bonus_count;
        my_controller_s?.Summary.Pay(paid.Prize, paid.Bonus, paid.MoneyBefore, paid.MoneyAfter);
    }

    protected override void OnGui()
    {
        if (step < 2) return;
        Gui.Depth = GuiDepth;
        bool english = language == "eng";
        Line(Bar(base1_x, base1_y), Tab(upper1_x, upper1_y), english ? "PRIZE" : "ПРИЗ", prizeText.Of(prize_count));
        Line(Bar(base2_x, base2_y), Tab(upper2_x, upper2_y), english ? "BONUS" : "БОНУС", bonusText.Of(bonus_count));
        Line(Bar(base3_x, base3_y), Tab(upper3_x, upper3_y), english ? "TIME" : "ВРЕМЯ", time);

        Gui.Color = new Color(1f, 1f, 1f, finish_alpha);
        Gui.DrawTexture(new Rect(finish_flag_x, finish_flag_y, finish_flag_width, finish_flag_height), finish_flag);
        Gui.Color = new Color(1f, 1f, 1f, 0.9f);
        if (rel > 50)
        {
            var word = new Rect(finish_text_x, finish_text_y, finish_text_width, finish_text_height);
            Scale(finish_text_scale, word);
            Gui.DrawTexture(word, english ? finish_text : finish_text_rus);
            Gui.Matrix = Matrix3x2.Identity;
        }
        if (rel > 100)
        {
            var medal = new Rect(medal_x, medal_y, medal_width, medal_height);
            Scale(medal_scale, medal);
            Gui.DrawTexture(medal, medals[curr_medal]);
            Gui.DrawTexture(medal, numbers[curr_place]);
            Gui.Matrix = Matrix3x2.Identity;
        }
        // the line asks for the tap, so it goes once the tap is taken
        if (rel > TapAfter && end == 0)
        {
            var line = new Rect(cont_x, cont_y, cont_width, cont_height);
            string text = english ? "<-Tap To Continue->" : "<-Нажмите, чтобы продолжить->";
            Gui.Color = new Color(1f, 1f, 1f, cont_alpha);
            Scale(font_size, line);
            if (font_shadow != null) Gui.Label(new Rect(line.X + 5f, line.Y + 5f, line.Width, line.Height), text, font_shadow);
            if (font != null) Gui.Label(line, text, font);
            Gui.Matrix = Matrix3x2.Identity;
        }

        // the highlights go under the fade with everything else
        Gui.Color = Color.White;
        Gui.DrawTexture(Bar(base1_x, base1_y), eff_line);
        Gui.DrawTexture(Bar(base2_x, base2_y), eff_line);
        Gui.DrawTexture(Bar(base3_x, base3_y), eff_line);
        if (end_rel > 50)
        {
            Gui.Color = new Color(1f, 1f, 1f, black_alpha);
            Gui.DrawTexture(new Rect(0f, 0f, Screen.Width, Screen.Height), black);
        }
    }

    // ---- what the race control sends, in this order ----

    /// <summary>The place, 1 to 6; a win of the last event or one after five wrecks is saved at once.</summary>
    public void set_place(int value)
    {
        curr_place = value - 1;
        curr_medal = RaceRewards.Medal(value);
        car_s = Find(Names.player_car)?.GetComponent<player_car_s>();
        scene_number = RaceEvents.EventOfScene(World.SceneName);
        RaceRewards.SavePlace(Prefs, scene_number, value, car_s?.enemys_kills ?? 0);
    }

    /// <summary>The race clock, already rounded down.</summary>
    public void set_time(Vector3 value) => time = RaceRewards.TimeText(value);

    public void set_prize(float value)
    {
        need_prize_count = value;
        prizeText = new CountingText(value);
    }

    public void set_bonus(float value)
    {
        need_bonus_count = value;
        bonusText = new CountingText(value);
    }

    // ---- the steps ----

    /// <summary>A step before the tap: the layout, then the flag, the word, the medal, the bars and tabs, the counting and the continue line, each from its step on.</summary>
    void Show()
    {
        step++;
        if (step == 1) return;
        float h = Screen.Height, w = Screen.Width;
        LayOutLines(h);
        rel++;
        if (rel >= 151)
        {
            base1_x -= base1_x / 20f;
            base2_x -= base2_x / 20f;
            base3_x -= base3_x / 20f;
            if (rel == 151) Play(sound_finish_gui, 3f);
        }
        if (rel >= 171)
        {
            // the tabs come to rest on the right end of their bars
            upper1_x -= (upper1_x - (base1_width - upper1_width)) / 20f;
            upper2_x -= (upper2_x - (base2_width - upper2_width)) / 20f;
            upper3_x -= (upper3_x - (base3_width - upper3_width)) / 20f;
            if (rel == 171) Play(sound_finish_gui, 3f);
        }
        // the leader's bonus for crossing the line to finish comes with the car's lap, a few steps after
        // the race control saw the finish and sent the bonus: it is taken up while the counting has not begun
        if (rel < 201 && car_s != null && car_s.bonus > need_bonus_count) set_bonus(car_s.bonus);
        if (rel >= 201 && (prize_count < need_prize_count || bonus_count < need_bonus_count)) CountUp();

        font_size = 0.00065f * h;
        finish_flag_width = 0.8f * h;
        finish_flag_height = 0.64f * h;
        finish_flag_x = w - finish_flag_width;
        finish_flag_y = 0f;
        finish_text_width = 0.7f * finish_flag_width;
        finish_text_height = finish_flag_width / 6f;
        finish_text_x = w - 0.75f * finish_flag_width;
        finish_text_y = 0.1f * finish_flag_height;
        if (finish_alpha < 0.9f) finish_alpha += (0.9f - finish_alpha) / 30f;

        if (rel >= 51 && finish_text_scale > 1f)
        {
            finish_text_scale -= 0.1f;
            if (finish_text_scale <= 1f) Land();
        }
        if (rel >= 101)
        {
            medal_width = 0.3f * h;
            medal_height = 0.405f * h;
            medal_x = finish_flag_x + 0.42f * finish_flag_width;
            medal_y = finish_flag_y + 0.35f * finish_flag_height;
            if (medal_scale > 1f)
            {
                medal_scale -= 0.1f;
                if (medal_scale <= 1f) Land();
            }
        }
        if (rel >= 301) Blink(h, w);
    }

    /// <summary>The three bars down the left with their tabs standing on them; their x is left to the sliding.</summary>
    void LayOutLines(float h)
    {
        base_size = 0.6f * h;
        float height = base_size / 4.5f;
        base1_y = 0.1f * h;
        base2_y = 0.35f * h;
        base3_y = 0.6f * h;
        base1_width = base2_width = base3_width = base_size;
        base1_height = base2_height = base3_height = height;
        upper1_width = upper2_width = upper3_width = base_size / 2f;
        upper1_height = upper2_height = upper3_height = height / 2f;
        upper1_y = base1_y - height / 2f;
        upper2_y = base2_y - height / 2f;
        upper3_y = base3_y - height / 2f;
    }

    /// <summary>Both amounts up by 20 at most to what is paid, with the money sound every sixth step from the first.</summary>
    void CountUp()
    {
        if (sound_rel == 0) my_sound_money = Play(sound_money, 1f);
        sound_rel = (sound_rel + 1) % 6;
        if (prize_count < need_prize_count) prize_count = MathF.Min(prize_count + RaceRewards.CountStep, need_prize_count);
        if (bonus_count < need_bonus_count) bonus_count = MathF.Min(bonus_count + RaceRewards.CountStep, need_bonus_count);
    }

    /// <summary>The continue line across the foot of the screen, fading in and out every 60 steps.</summary>
    void Blink(float h, float w)
    {
        cont_x = 0f;
        cont_y = 0.91f * h;
        cont_width = w;
        cont_height = 0.1f * h;
        alpha_rel++;
        if (alpha_rel < 30) cont_alpha += 0.03f;
        else cont_alpha -= 0.03f;
        if (alpha_rel == 60)
        {
            alpha_rel = 0;
            cont_alpha = 0f;
        }
    }

    /// <summary>The word or the medal hits the flag: the camera shakes and it rings.</summary>
    void Land()
    {
        my_controller_s?.GameObject.SendMessage(Msg.cam_quake, Landing);
        my_sound = Play(sound_medal, 3f);
    }

    /// <summary>A step after the tap: the tabs fly off the top, then the bars, then the flag; the screen fades out and the next scene loads.</summary>
    void Leave()
    {
        end_rel++;
        upper1_y -= 10f;
        upper2_y -= 10f;
        upper3_y -= 10f;
        if (end_rel >= 21)
        {
            base1_y -= 10f;
            base2_y -= 10f;
            base3_y -= 10f;
        }
        if (end_rel >= 41)
        {
            finish_flag_y -= 10f;
            finish_text_y -= 10f;
            medal_y -= 10f;
        }
        if (end_rel >= 51) black_alpha += 0.01f;
        if (black_alpha <= 1f || leaving) return;
        leaving = true;
        string next = RaceRewards.NextScene(scene_number, curr_place == 0, Prefs.GetInt("open_rate"));
        if (my_controller_s != null) my_controller_s.Summary.NextScene = next;
        World.LoadScene(next);
    }

    /// <summary>One result line: the bar, the tab on it, the tab's name and the bar's value, each text with its shadow and scaled about its own box.</summary>
    void Line(Rect bar, Rect tab, string name, string value)
    {
        Gui.DrawTexture(bar, base_line);
        Gui.DrawTexture(tab, upper_line);
        Scale(font_size, tab);
        Gui.ShadowLabel(tab, name, font, font_shadow);
        Gui.Matrix = Matrix3x2.Identity;
        Scale(font_size, bar);
        Gui.ShadowLabel(bar, value, font2, font2_shadow);
        Gui.Matrix = Matrix3x2.Identity;
    }

    Rect Bar(float x, float y) => new(x, y, base1_width, base1_height);

    Rect Tab(float x, float y) => new(x, y, upper1_width, upper1_height);

    void Scale(float by, Rect box) => Gui.ScaleAroundPivot(new Vector2(by, by), new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f));

    /// <summary>A sound at the origin at the player's volume, ending after its time at the latest.</summary>
    GameObject? Play(Template? sound, float seconds)
    {
        if (sound == null) return null;
        var obj = TemplatePool.Instantiate(World, sound, Vector3.Zero, Quaternion.Identity);
        if (obj.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
        if (obj.GetComponent<OneShotSound>() is { } once) once.Seconds = seconds;
        return obj;
    }
}
