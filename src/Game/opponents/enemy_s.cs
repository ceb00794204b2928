using Vortrak.Engine;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Opponents;

/// <summary>
/// A computer-driven rival car, on the objects "enemy_car" and "enemy_car 1" to "enemy_car 4" (the name
/// gives the car its number). The race scene sets its settings, which make up the event's difficulty;
/// the race control reads its progress and marks its finish. What it holds and does alike with the
/// reserve rival is in <see cref="RivalScript"/>; this class adds the race against the player, the
/// countdown, the sounds, the damage smoke and the wreck.
/// </summary>
public partial class enemy_s : RivalScript
{
    /// <summary>The drivers' names as Russian players see them.</summary>
    public static readonly IReadOnlyDictionary<string, string> RussianNames = new Dictionary<string, string>
    {
        ["Samuel"] = "Самуэль", ["BlackJack"] = "Чёрный-Джек", ["Ali"] = "Али", ["Garry"] = "Гарри",
        ["Jason"] = "Джейсон", ["Bob"] = "Бобби", ["Grog"] = "Грог", ["Frank"] = "Фрэнк",
        ["Graver"] = "Гравер", ["Mr.Fego"] = "Мр.Фего", ["Frad"] = "Фредди", ["Freddy"] = "Фредди",
        ["JoJo"] = "Жо-Жо", ["Thomas"] = "Томми", ["Todd"] = "Тодд", ["DarkHank"] = "Хэнк",
        ["DarkJoe"] = "Джо", ["DarkKing"] = "Царь", ["DarkKen"] = "Кен", ["DarkMax"] = "Макс",
        ["Ken"] = "Кен", ["C.Warrior"] = "К.Воин",
    };

    // ---- settings of its own, given by the race scene ----

    /// <summary>How far the top speed is raised while the player is level or ahead, and lowered while the car leads.</summary>
    public float speed_correction;
    /// <summary>Divides the damage of every projectile.</summary>
    public float my_armor = 1f;
    public Template?[] sound_weapon = new Template?[5];
    public Template? end;
    public Template? big_exp;
    public Template? sound_car_exp;
    public float hp_down_coll = 0.005f;

    // ---- state of its own ----

    public string language = "";
    public int start_race;
    public float base_acceleration;
    public float sound_value;
    public player_car_s? player_car_s;
    public GameObject? gui;
    /// <summary>Physics steps since creation, racing or not.</summary>
    public int step3;

    // ---- parts of its own, found on the second step ----

    public ParticleEmitter? damage_ef1_rend, damage_ef2_rend, damage_ef3_rend;

    // ---- driving of its own ----

    /// <summary>The base control point's collider for each point index.</summary>
    public Collider?[] control_collider = new Collider?[RivalCar.MaxPoints];
    public float grave;
    public int time_in_air;
    /// <summary>Steps since the last ramp boost.</summary>
    public int one_tramplin;
    /// <summary>Triggers overlapped since the last step, each once.</summary>
    public Collider?[] all_trigger = new Collider?[RivalCar.MaxTriggers];
    public int trigger_count;
    /// <summary>Steps since the last scraping damage, up to 10.</summary>
    public int damage_rel;

    public enemy_s() : base(RivalCar.MaxPoints, StuckSteps, ShockSteps) { }
}
