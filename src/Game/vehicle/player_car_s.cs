/*
 * Prepares the player's car for a race and runs its physics steps in a fixed order. Start reads
 * the stored choices and levels, destroys the bodies not chosen, finds the rivals and scene
 * objects, and has Tune turn the levels into speed, grip and strength. FixedUpdate then carries
 * the car along: on its second step it calls car_init, which finds the wheels, emitters and
 * control points, and from step 26 start_race chooses between the pre-start call and the racing
 * calls. The decor table from CollectDecor feeds set_quality, so it has to be filled first.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Scenery;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// The player's car: its tuning, driving, camera, damage and lap progress. This file holds the fields,
/// the set-up, the part discovery, the quality switch and the order of a physics step; the driving,
/// camera, damage and progress steps live in the other files of the class.
/// </summary>
public partial class player_car_s : Behaviour
{
    /// <summary>The most control points, decor objects and rivals the car's tables hold.</summary>
    public const int MaxPoints = 200, MaxDecor = 15, MaxEnemies = 5;

    // ---- tuning and equipment ----
    public int car_mesh_number;
    public float lvl_armor, lvl_engine, lvl_tire, lvl_hydra;
    public int lvl_weapon, lvl_nitro;
    /// <summary>
    /// Start sets this to 1.2 and Tune leaves it there as the untuned reference; the tuned limit
    /// goes into base_max_speed.
    /// </summary>
    public float max_speed;
    public float base_max_speed;
    public float acceleration;
    /// <summary>
    /// Unlike max_speed, this is overwritten in place by Tune, so after set-up it holds the tuned
    /// value.
    /// </summary>
    public float max_acceleration;
    public float skid_balance = 0.1f;
    public float turn_speed = 1f;
    /// <summary>
    /// Tune sets this to 0.65 but scales speed, acceleration and grip by literals of the same
    /// value, so changing the field alone does not rescale them.
    /// </summary>
    public float koeef_speed;
    /// <summary>The damage divisor; the kit gives it its starting value before tuning.</summary>
    public float armor = 1f;
    /// <summary>The absorber: divides the speed lost in hard contacts and landings.</summary>
    public float hydraulics = 1f;
    /// <summary>
    /// What is left of the gain above 1.2 speed and 0.0045 acceleration after Tune has cut it to 62
    /// % and 75 %.
    /// </summary>
    public float new_s, new_a;
    public int shot;
    public int nitro_count;
    public int nitro_max_time = 300;
    public float hp = 1f;
    public float hp_down_coll = 0.001f;
    public float bonus_value = 200f;
    /// <summary>1 when the weapon may be used in this race.</summary>
    public int allow_weapon = 1;

    // ---- settings and links ----
    public int control_type;
    public int camera_view;
    public float sound_value;
    public string language = "";
    public string driver_name = "";
    public int allow_blur = 1;
    public float curr_res;
    /// <summary>
    /// Physics steps counted up to 30 and then held; car_init runs at 2 and the race logic opens at
    /// 26.
    /// </summary>
    public int step;
    public RigidBody? my_rigidbody;
    public GameObject? my_camera;
    public GameObject? my_rot_obj;
    public GameObject? my_skidmarks_point1, my_skidmarks_point2;
    /// <summary>The race overlay of the object "gui".</summary>
    public IRaceOverlay? gui_s;
    /// <summary>The race controller of the object "controller".</summary>
    public IRaceLaps? my_controller_s;
    public GameObject[] all_tramplines = [];
    public readonly List<GameObject> all_enemy = new(MaxEnemies);
    public int total_enemy;
    /// <summary>
    /// Filled from slot 0 without gaps, so the first decor_count slots hold objects and the rest
    /// must not be read as such.
    /// </summary>
    public readonly GameObject?[] all_decor = new GameObject?[MaxDecor];
    public int decor_count;

    // ---- body and parts ----
    /// <summary>The five bodies under the car, by car number.</summary>
    public List<GameObject> meshes = [];
    public readonly List<Transform> my_children = [];
    public readonly List<MeshRenderer> my_renderer = [];
    /// <summary>
    /// Slots 0 and 1 are the wheels that get the skid mark points, slots 2 and 3 those that get the
    /// smoke.
    /// </summary>
    public readonly GameObject?[] wheels = new GameObject?[4];
    /// <summary>
    /// Filled from the part names wheel1_ and wheel2_, so these are not the objects in wheels[0]
    /// and wheels[1].
    /// </summary>
    public GameObject? wheel1, wheel2;
    public GameObject? body;
    public GameObject? cannon;
    public GameObject? bullet_point;
    public GameObject? mesh_for_b5;
    public MeshRenderer? mesh_for_b5_rend;
    public Collider? my_collider_obj;
    public ParticleEmitter? my_nitro_emit, my_nitro_emit2;
    public ParticleEmitter? tire_smoke1_rend, tire_smoke2_rend;
    public ParticleEmitter? damage_ef1_rend, damage_ef2_rend, damage_ef3_rend;
    public ParticleEmitter? drive_smoke_rend;
    public MeshRenderer? light1, light2;
    public GameObject? my_wheel_smoke1, my_wheel_smoke2;
    public ParticleEmitter? my_wheel_smoke1_emit, my_wheel_smoke2_emit;

    // ---- track tables ----
    public GameObject[] all_points = [];
    /// <summary>
    /// Capped at MaxPoints even when all_points is longer; CollectPoints resets only the slots
    /// below this count.
    /// </summary>
    public int points_count;
    /// <summary>
    /// Slot i here and in the two tables below belongs to the control point whose script has index
    /// i, not to the i-th object of all_points.
    /// </summary>
    public readonly Vector3[] array_points = new Vector3[MaxPoints];
    public readonly Quaternion[] rot_points = new Quaternion[MaxPoints];
    public readonly Collider?[] control_collider = new Collider?[MaxPoints];
    public float passed_point;

    // ---- templates ----
    public Template? rot_obj;
    public Template? skidmark_point;
    public Template? wheel_smoke;
    public Template? flare;
    public Template? sound_collision;
    public Template? fallen_smoke;
    public Template? sound_fall;
    public Template? sound_back;
    public Template? sound_nitro;
    public Template? sound_shocker_ef;
    public Template? sound_car_exp;
    public Template? big_exp;
    public Template? end;
    public Template? skid_trail;
    /// <summary>The barrel-set template that is laid anew at every lap.</summary>
    public Template? barrels_set;

    // ---- the race buttons' inputs, 1 while pressed ----
    public float android_acceleration, android_break, android_left, android_right, android_attack, android_nitro;

    // ---- what the overlay, the controller and the results read ----
    public float bonus;
    public int was_finish;
    public int enemys_kills;
    public float aim_width, aim_height;

    // the objects the car talks to, found once at set-up
    GameObject? gui, controller, real_camera, sound_engine;

    protected override void Start()
    {
        control_type = (int)Prefs.GetFloat("screen_mode");
        // Has to come before set_quality, which walks the table this fills; with decor_count still
        // 0 it would hide nothing.
        CollectDecor();
        set_quality();
        language = Prefs.GetString("language");
        // Tune takes both values as its base, so they must be set before it runs; anything
        // assigned to them earlier is lost.
        max_speed = 1.2f;
        max_acceleration = 0.005f;
        all_tramplines = World.FindGameObjectsWithTag(Tags.Ramp);
        gui = Required(Names.gui);
        gui_s = gui?.GetComponent<IRaceOverlay>();
        real_camera = Find(Names.real_camera);
        Send(real_camera, Msg.blur_off);

        car_mesh_number = Prefs.GetInt("car_number");
        lvl_armor = Prefs.GetInt("lvl_armor");
        lvl_hydra = Prefs.GetInt("lvl_hydra");
        lvl_tire = Prefs.GetInt("lvl_tire");
        lvl_engine = Prefs.GetInt("lvl_engine");
        lvl_weapon = Prefs.GetInt("lvl_weapon");
        lvl_nitro = Prefs.GetInt("lvl_nitro");
        // This scene ignores the stored car and levels and uses a fixed set; only the fields
        // change, the stored preferences stay as they are.
        if (World.SceneName == "scene0")
        {
            car_mesh_number = 3;
            lvl_weapon = lvl_nitro = 5;
            lvl_engine = lvl_tire = lvl_armor = 5;
            lvl_hydra = 10;
        }
        // a race without an owned car (-1) drives the first one rather than none
        car_mesh_number = Math.Clamp(car_mesh_number, 0, PlayerBodies.Count - 1);
        // The list keeps its length and order, so meshes[car_mesh_number] still finds the
        // remaining body later.
        for (int i = 0; i < meshes.Count; i++)
            if (i != car_mesh_number) Destroy(meshes[i]);

        my_rigidbody = GameObject.GetComponent<RigidBody>();
        my_camera = Required(Names.camera);
        if (rot_obj != null)
        {
            my_rot_obj = Instantiate(rot_obj, Transform.Position, Transform.Rotation);
            my_rot_obj.Name = "player_rot_obj";
        }
        if (skidmark_point != null)
        {
            my_skidmarks_point1 = Instantiate(skidmark_point, Vector3.Zero, Quaternion.Identity);
            my_skidmarks_point2 = Instantiate(skidmark_point, Vector3.Zero, Quaternion.Identity);
        }
        passed_point = Random.Value * 0.001f;

        // Rivals beyond MaxEnemies are left out, and total_enemy counts the kept ones, so it
        // matches the list and not the scene.
        all_enemy.Clear();
        foreach (var enemy in World.FindGameObjectsWithTag("tag_enemy"))
            if (all_enemy.Count < MaxEnemies) all_enemy.Add(enemy);
        total_enemy = all_enemy.Count;
        // At this point lvl_weapon and the rivals are known, but shot, nitro_count, the tuned
        // values and my_controller_s are not yet set.
        weapon_init();

        // Holds only until the first physics step, where FixedUpdate sets both from a seventh of
        // the height instead.
        aim_width = aim_height = Screen.Height / 8;
        shot = lvl_weapon;
        nitro_count = lvl_nitro;
        Tune();
        sound_value = Prefs.GetFloat("sound_value") / 100f;
        if (World.SceneName is "scene7" or "scene13") allow_weapon = 0;
        // Applied on top of Tune: car 3 at armor level 5, starting from 1, leaves Tune with 3.63
        // and ends at 4.719.
        armor *= 1.3f;
        camera_view = Prefs.GetInt("camera_view");
        driver_name = Prefs.GetString("user_name");
        // An empty name or a single space becomes "Player"; the Russian setting on the next line
        // then replaces even a stored name.
        if (driver_name is "" or " ") driver_name = "Player";
        if (language == "rus") driver_name = "Вы";
        if (my_rigidbody != null) my_rigidbody.Drag = 9f;
        previousYPos = 0f;
        sound_engine = Find(Names.sound_engine);
    }

    /// <summary>The tuning of the owned car and its levels, each line using the lines before it.</summary>
    void Tune()
    {
        // Run this once per car: it scales several fields in place, so a second call would tune
        // values that are already tuned.
        float m = car_mesh_number;
        // Each car number adds 0.1 and each engine level 1.5 % of max_speed: car 3 at level 5
        // gives 1.2 + 0.3 + 0.09 = 1.59.
        base_max_speed = max_speed + m * 0.1f + lvl_engine * (max_speed * 0.15f / 10f);
        // The level bonus is a share of the car's own base, not of the stock value: car 3 has
        // 0.0065, and level 5 adds 15 % for 0.007475.
        float a = max_acceleration + m * 0.0005f;
        max_acceleration = a + lvl_engine * (a * 0.3f / 10f);
        float s = skid_balance + m * 0.005f;
        skid_balance = s + lvl_tire * (s * 0.4f / 10f);
        float r = armor + m * 0.4f;
        armor = r + lvl_armor * (r * 1.3f / 10f);
        float h = hydraulics + m * 0.2f;
        hydraulics = h + lvl_hydra * (h * 1.3f / 10f);
        controller = Required(Names.controller);
        my_controller_s = controller?.GetComponent<IRaceLaps>();
        // Only the part above max_speed shrinks, so the cars keep their ranking but move closer
        // together: 1.59 becomes 1.2 + 0.39 * 0.62 = 1.4418.
        new_s = (base_max_speed - max_speed) * 0.62f;
        base_max_speed = max_speed + new_s;
        // The same narrowing, measured from 0.0045 rather than from the stock 0.005, so even car 0
        // at level 0 drops to 0.004875.
        new_a = (max_acceleration - 0.0045f) * 0.75f;
        max_acceleration = new_a + 0.0045f;
        koeef_speed = 0.65f;
        // The overall scaling comes after the narrowing, which relies on unscaled values; 1.4418
        // ends as about 0.937.
        base_max_speed *= 0.65f;
        max_acceleration *= 0.65f;
        turn_speed *= 0.2275f;
        skid_balance = skid_balance * 0.65f * 0.6f;
    }

    /// <summary>
    /// Leaves decor_count at 0 when the decor object or its script is absent, so the quality loops
    /// simply do nothing; objects past MaxDecor are never hidden or shown.
    /// </summary>
    void CollectDecor()
    {
        decor_count = 0;
        var decor = Find(Names.decor)?.GetComponent<decor_controller_s>();
        if (decor == null) return;
        foreach (var obj in decor.objets)
            if (obj != null && decor_count < MaxDecor) all_decor[decor_count++] = obj;
    }

    /// <summary>Part discovery, on the second step, once the bodies not driven are gone.</summary>
    public void car_init()
    {
        my_children.Clear();
        // Copies the whole tree into a flat list first, because the loop below attaches skid
        // points and smoke and must not change the collection it walks.
        CollectChildren(Transform);
        my_renderer.Clear();
        GameObject.GetComponentsInChildren(my_renderer, includeInactive: true);
        // Car 4 gets its skid points 0.7 below the wheel centres, the others 0.4.
        float skidDrop = car_mesh_number == 4 ? -0.7f : -0.4f;
        // A name found twice keeps the last part, which is why the undriven bodies have to be gone
        // before this runs.
        foreach (var t in my_children)
        {
            var part = t.GameObject;
            switch (part.Name)
            {
                case CarParts.wheel1: wheels[0] = part; PlaceSkidPoint(my_skidmarks_point1, t, skidDrop); break;
                case CarParts.wheel2: wheels[1] = part; PlaceSkidPoint(my_skidmarks_point2, t, skidDrop); break;
                case CarParts.wheel3: wheels[2] = part; my_wheel_smoke1 = WheelSmoke(t, out my_wheel_smoke1_emit); break;
                case CarParts.wheel4: wheels[3] = part; my_wheel_smoke2 = WheelSmoke(t, out my_wheel_smoke2_emit); break;
                case CarParts.wheel1_: wheel1 = part; break;
                case CarParts.wheel2_: wheel2 = part; break;
                case CarParts.body: body = part; break;
                case CarParts.cannons: cannon = part; break;
                case CarParts.bullet_point: bullet_point = part; break;
                case CarParts.mesh_for_b5: mesh_for_b5 = part; break;
                case CarParts.nitro_trail: my_nitro_emit = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.nitro_trail2: my_nitro_emit2 = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.tire_smoke1: tire_smoke1_rend = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.tire_smoke2: tire_smoke2_rend = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.damage_ef1: damage_ef1_rend = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.damage_ef2: damage_ef2_rend = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.damage_ef3: damage_ef3_rend = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.drive_smoke: drive_smoke_rend = part.GetComponent<ParticleEmitter>(); break;
                case CarParts.lamp_light1: light1 = part.GetComponent<MeshRenderer>(); break;
                case CarParts.lamp_light2: light2 = part.GetComponent<MeshRenderer>(); break;
            }
        }
        // The car number was clamped to PlayerBodies.Count, not to this list, so a shorter list
        // leaves the collider null.
        if (car_mesh_number < meshes.Count) my_collider_obj = meshes[car_mesh_number].GetComponent<Collider>();
        mesh_for_b5_rend = mesh_for_b5?.GetComponent<MeshRenderer>();
        if (mesh_for_b5_rend != null)
        {
            mesh_for_b5_rend.Enabled = false;
            // its own copy, so the crackle of this car's shock leaves other cars' overlays alone
            mesh_for_b5_rend.Material = mesh_for_b5_rend.Material?.Clone();
        }
        CollectPoints();
        if (my_rigidbody != null) my_rigidbody.Mass = 1.1f;
    }

    /// <summary>
    /// Depth first: a part is listed before its own children, and the starting transform itself is
    /// not listed.
    /// </summary>
    void CollectChildren(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            my_children.Add(child);
            CollectChildren(child);
        }
    }

    /// <summary>
    /// The drop is along the world's vertical axis, and the point is attached to the car rather
    /// than to the wheel, so it does not follow the wheel's own motion.
    /// </summary>
    void PlaceSkidPoint(GameObject? point, Transform wheel, float drop)
    {
        if (point == null) return;
        point.Transform.Position = wheel.Position + new Vector3(0f, drop, 0f);
        point.Transform.SetParent(Transform);
    }

    /// <summary>
    /// Attached to the wheel itself, unlike the skid points. Without a template both results are
    /// null; a smoke object without an emitter still returns the object.
    /// </summary>
    GameObject? WheelSmoke(Transform wheel, out ParticleEmitter? emitter)
    {
        emitter = null;
        if (wheel_smoke == null) return null;
        var smoke = Instantiate(wheel_smoke, wheel.Position, Quaternion.Identity);
        smoke.Transform.SetParent(wheel);
        emitter = smoke.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        return smoke;
    }

    /// <summary>The control points by index; an index left out keeps the origin, no rotation and no collider.</summary>
    void CollectPoints()
    {
        all_points = World.FindGameObjectsWithTag(Lanes.ControlPoint);
        points_count = Math.Min(all_points.Length, MaxPoints);
        if (points_count == 0) Log.WarningOnce("player car: the race has no control points, so no lap can be counted");
        // Each slot is cleared and then searched for by index, so the order in which the scene
        // returns the points does not matter.
        for (int i = 0; i < points_count; i++)
        {
            array_points[i] = Vector3.Zero;
            rot_points[i] = Quaternion.Identity;
            control_collider[i] = null;
            foreach (var point in all_points)
            {
                // Only indexes below points_count are found: points numbered 0, 1 and 3 fill slots
                // 0 and 1, leave slot 2 at its defaults and drop 3. Of two points with the same
                // index the later one wins.
                if (point.GetComponent<control_point_s>() is not { } script || script.index != i) continue;
                array_points[i] = point.Transform.Position;
                rot_points[i] = point.Transform.Rotation;
                control_collider[i] = point.GetComponent<Collider>();
            }
        }
    }

    /// <summary>Shows or hides scenery and switches the camera effects by the stored graphics quality.</summary>
    public void set_quality()
    {
        // Rounds up to a whole level, so 0.3 gives 2 and only 0 or less avoids level 1. A level
        // outside 0 to 4 matches no case and changes nothing.
        curr_res = MathF.Ceiling(Prefs.GetFloat("resolution") * 4f);
        switch (curr_res)
        {
            case 4:
                set_max();
                break;
            // Levels 3 and 2 first show everything again, so that coming up from a lower setting
            // restores the scenery before half of it is hidden.
            case 3:
            case 2:
                set_max();
                // Integer division takes the first half of the table: 7 of 15. Gates count towards
                // that half but stay visible.
                for (int i = 0; i < decor_count / 2; i++)
                    if (all_decor[i]!.Name != Names.gates) all_decor[i]!.SetActive(false);
                if (curr_res == 2) LowEffects();
                break;
            case 1:
                set_max();
                for (int i = 0; i < decor_count; i++)
                    if (all_decor[i]!.Name != Names.gates) all_decor[i]!.SetActive(false);
                LowEffects();
                break;
            // Needs no set_max first, since it hides every listed object, gates included, and
            // LowEffects sets both switches itself.
            case 0:
                for (int i = 0; i < decor_count; i++) all_decor[i]!.SetActive(false);
                LowEffects();
                break;
        }
    }

    public void set_max()
    {
        for (int i = 0; i < decor_count; i++) all_decor[i]!.SetActive(true);
        Send(Find(Names.player_car), Msg.set_blur, 1);
        Send(Find(Names.real_camera), Msg.set_active, 1);
    }

    void LowEffects()
    {
        Send(Find(Names.player_car), Msg.set_blur, 0);
        Send(Find(Names.real_camera), Msg.set_active, 0);
    }

    /// <summary>
    /// Stored as a percentage and used as a fraction: 80 becomes 0.8.
    /// </summary>
    public void refresh_volume() => sound_value = Prefs.GetFloat("sound_value") / 100f;

    public void refresh_control() => control_type = (int)Prefs.GetFloat("screen_mode");

    /// <summary>
    /// Any value other than 1 counts as off, so the field is only ever set here to 0 or 1.
    /// </summary>
    public void set_blur(int value) => allow_blur = value == 1 ? 1 : 0;

    /// <summary>The order of everything the car does in a physics step.</summary>
    protected override void FixedUpdate()
    {
        // Tilt counts only when control_type is not 1; a reading of 0.1 gives -2, so the sign is
        // turned round.
        screen_turn_x = control_type == 1 ? 0f : -20f * Input.Acceleration.X;
        aim_width = aim_height = Screen.Height / 7;
        // Cycles through 0 to 40, one count per physics step, so it repeats every 41 steps.
        button_rel += 1;
        if (button_rel == 41) button_rel = 0;

        // The count rises before it is tested, so car_init runs in the second call and the block
        // below opens in the 26th.
        if (step <= 29)
        {
            step += 1;
            if (step == 2) car_init();
        }
        if (step >= 26)
        {
            if (start_race == 0) first_speed_mode();
            // Tested afresh rather than with else, so if start_race has become 1 during
            // first_speed_mode, the racing calls run in this same step.
            if (start_race == 1)
            {
                wheels_anim();
                points_verefy();
                car_moving();
                skidmark_control();
                nitro_control();
                car_reset_function();
                damage_ef();
                shot_system();
                down_speed_collider();
            }
        }

        // From here on the calls run in every step, including those before car_init, when the
        // wheel, emitter and collider fields it fills are still unset.
        camera_control();
        hp_control();
        my_rigidbody?.ResetInertiaTensor();
        ClimbKick();
        NoseDip();
    }

    /// <summary>A ray from the origin along the direction; an empty record when it meets nothing.</summary>
    public RaycastHit my_ray(Vector3 origin, Vector3 direction, float length)
    {
        // A zero direction cannot be normalised and would give NaN, so it counts as a miss, as
        // does a length of zero or less.
        if (length <= 0f || direction.LengthSquared() < 1e-12f) return default;
        // With the direction normalised, length alone sets the reach: (0, -2, 0) with length 3
        // looks 3 units down, not 6.
        Physics.Raycast(origin, Vector3.Normalize(direction), length, out var hit);
        return hit;
    }

    /// <summary>
    /// The empty record from my_ray has no collider, so this is the test to make before using any
    /// other field of a hit.
    /// </summary>
    static bool Hits(in RaycastHit hit) => hit.Collider != null;

    /// <summary>
    /// Goes by the exact object name, so a surface called anything else does not count as road.
    /// </summary>
    static bool HitsRoad(in RaycastHit hit) => hit.Collider is { } c && c.GameObject.Name == Names.road;

    /// <summary>
    /// Warns but still returns null, so callers must go on with a null check; Find is used directly
    /// where absence needs no warning.
    /// </summary>
    GameObject? Required(string name)
    {
        var found = Find(name);
        if (found == null) Log.WarningOnce($"player car: the race has no \"{name}\"; what needs it is skipped");
        return found;
    }

    /// <summary>
    /// The check lets callers pass the result of a search straight in; a target that fails it is
    /// skipped silently, here and in the two overloads below.
    /// </summary>
    static void Send(GameObject? target, string message)
    {
        if (target.Alive()) target!.SendMessage(message);
    }

    static void Send(GameObject? target, string message, int value)
    {
        if (target.Alive()) target!.SendMessage(message, value);
    }

    static void Send(GameObject? target, string message, string text)
    {
        if (target.Alive()) target!.SendMessage(message, text);
    }

    /// <summary>A short message to the overlay, in English when the language is "eng", else in Russian.</summary>
    void FastText(string english, string russian) => Send(gui, Msg.set_fast_text, language == "eng" ? english : russian);
}
