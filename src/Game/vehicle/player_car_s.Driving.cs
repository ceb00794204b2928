/*
 * Turns the player's input into motion, one step at a time, and feeds collisions back into speed,
 * sideways push and health. Before the start first_speed_mode builds up revs, which start_race_now
 * can turn into speed; from then on car_moving applies throttle, brake, steering and drag and asks
 * the rigid body for the move. Collision callbacks change speed, side_speed and hp, and the next
 * driving step carries those changes on. Order matters because results are shared through fields:
 * skidmark_control reads the wheel rays cast by car_moving, and the collision code reads the probe
 * rays that the stuck check has cast through CastProbeRays.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;

namespace Vortrak.Game.Vehicle;

/// <summary>
/// The driving model: the car is not driven by its wheels; each step it is moved <c>speed</c> along
/// its heading object, which follows the body with a lag so the car drifts, and turned by the steering
/// angle while a front wheel touches the ground.
/// </summary>
public partial class player_car_s
{
    /// <summary>At most this many sparks exist at once.</summary>
    const int MaxFlares = 15;
    /// <summary>How far a trigger or the stick must go to count as held.</summary>
    const float PadPress = 0.3f;

    /// <summary>
    /// Distance moved per step along the heading object; negative means reversing.
    /// </summary>
    public float speed;
    /// <summary>
    /// Distance per step along the body's right, set by side contacts and reduced by a tenth in
    /// each driving step.
    /// </summary>
    public float side_speed;
    /// <summary>
    /// Bonus for long straight acceleration. It joins speed just for the move inside car_moving and
    /// is taken out again afterwards.
    /// </summary>
    public float add_speed;
    /// <summary>
    /// Driving steps since the throttle was last released or the car last braked, steered or
    /// touched something other than road; it stops at 100.
    /// </summary>
    public int down_sprint;
    /// <summary>The steering angle in degrees; positive steers left.</summary>
    public float q;
    public float max_rot;
    public int input_turn, input_accel;
    public float screen_turn_x;
    /// <summary>
    /// Downward push per airborne step, growing with time in the air. Steering treats exactly 0 as
    /// being on the ground.
    /// </summary>
    public float grave;
    public float shake_after_air;
    public float light_alpha;
    public int start_smoke;
    public int one_sound_back;
    public float first_speed;
    public int start_race;
    public int allow_speed_ef;
    public int finish;
    /// <summary>
    /// Steps since the last contact damage, counted up to 10 by damage_ef. Contacts hurt from 4 on,
    /// so a lasting contact costs health at intervals; starting at 10 lets the first hit count.
    /// </summary>
    public int damage_rel = 10;
    /// <summary>
    /// Driving steps since the last collision sound, up to 100, so that a lasting contact does not
    /// restart the sound in each step.
    /// </summary>
    public int start_sound_collision;
    /// <summary>
    /// 1 when the next ramp contact may boost; touching anything but a ramp sets it again.
    /// </summary>
    public int allow_tramplin;
    public tramplin_s? tramplin_s;
    public RaycastHit ray_down;
    /// <summary>
    /// Cast only while the car moves, so a standing car keeps its last results.
    /// </summary>
    public RaycastHit wheel1_ray, wheel2_ray;
    public RaycastHit ray_left, ray_right, ray_up, ray_back;
    public RaycastHit corner_ray1, corner_ray2;
    public float previousYPos;
    /// <summary>
    /// 1 while the guard after a put-back runs; ClimbKick clears it once timer has passed 3
    /// seconds.
    /// </summary>
    public int allowTimer;
    public float timer;
    public int rotateCar;
    public int button_rel;

    // skid trails
    public GameObject? my_skid_trail, my_skid_trail2;
    public int skid_create;
    public int allow_skid;

    // One box per shake message, refilled for each request, so a shake allocates nothing.
    readonly object quake_box = Vector3.Zero;
    readonly List<GameObject> flares = new(MaxFlares + 1);

    // A gamepad drives too: the right trigger or A accelerates, the left trigger or Y brakes, and in
    // button mode the left stick steers (in tilt mode it stands in for the tilt itself).
    bool Accelerate => finish == 0 && (Input.GetKey("w") || Input.GetKey("up") || Input.GetAxis("Mouse Y") < -0.001f || android_acceleration == 1f
        || Input.GetGamepadAxis(5) > PadPress || Input.GetJoystickButton(0));

    bool Brake => finish == 0 && BrakeControl;

    /// <summary>The brake controls whatever the race state, as the camera's pull-in reads them.</summary>
    bool BrakeControl => Input.GetKey("s") || Input.GetKey("down") || Input.GetAxis("Mouse Y") > 0.001f || android_break == 1f
        || Input.GetGamepadAxis(4) > PadPress || Input.GetJoystickButton(3);

    bool StickLeft => ButtonMode && Input.GetGamepadAxis(0) < -PadPress;

    bool StickRight => ButtonMode && Input.GetGamepadAxis(0) > PadPress;

    bool SteerLeft => Input.GetKey("a") || Input.GetKey("left") || screen_turn_x > 0.025f || android_left == 1f || StickLeft;

    bool SteerRight => Input.GetKey("d") || Input.GetKey("right") || screen_turn_x < -0.025f || android_right == 1f || StickRight;

    /// <summary>Steering as the smoke and the skids see it: any steering key, a tilt or a steering button.</summary>
    bool Steering => Input.GetKey("a") || Input.GetKey("d") || Input.GetKey("left") || Input.GetKey("right")
        || screen_turn_x > 0.001f || screen_turn_x < -0.001f || android_left == 1f || android_right == 1f || StickLeft || StickRight;

    /// <summary>
    /// Any control_type other than 1 means tilt steering.
    /// </summary>
    bool ButtonMode => control_type == 1;

    /// <summary>Revving before the start.</summary>
    public void first_speed_mode()
    {
        SetLamps();
        if (Accelerate)
        {
            // Revs rise twice as fast as they fall, so tapping the throttle can hold them below
            // the limit.
            first_speed += 0.01f;
            SetEmitting(true, my_wheel_smoke1_emit, my_wheel_smoke2_emit, tire_smoke1_rend, tire_smoke2_rend);
            Quake(Msg.cam_quake, new Vector3(0.03f, 0.001f, 3f));
            wheels[2]?.Transform.Rotate(first_speed * 10f, 0f, 0f);
            wheels[3]?.Transform.Rotate(first_speed * 10f, 0f, 0f);
            if (light_alpha < 1f) light_alpha += 0.05f;
        }
        else
        {
            first_speed -= 0.005f;
            SetEmitting(false, my_wheel_smoke1_emit, my_wheel_smoke2_emit, tire_smoke1_rend, tire_smoke2_rend);
            if (light_alpha > 0f) light_alpha -= 0.05f;
        }
        // Held too long, the revs land exactly on base_max_speed, and start_race_now relies on
        // that exact value to recognise over-revving.
        first_speed = GameMath.Clamp(first_speed, 0f, base_max_speed);
    }

    /// <summary>The end of the countdown: revs short of the limit make a good start.</summary>
    public void start_race_now()
    {
        start_race = 1;
        Send(sound_engine, Msg.play_engine_start);
        // With a limit of 1, revs of 0.5 earn one bonus, 0.8 earn two, and 1 is a bad start that
        // leaves speed untouched. The throttle must also still be held at this moment.
        if (Accelerate && first_speed != base_max_speed)
        {
            speed = first_speed;
            FastText("GOOD START!", "ХОРОШИЙ СТАРТ!");
            add_bonus();
            if (speed > 0.7f * base_max_speed)
            {
                allow_speed_ef = 1;
                add_bonus();
            }
        }
        else
        {
            FastText("BAD START!", "ПЛОХОЙ СТАРТ!");
        }
    }

    /// <summary>
    /// Setting finish turns Accelerate and Brake off and blocks nitro and fire, while steering
    /// still works, so the car coasts to rest under the drag in car_moving.
    /// </summary>
    public void finish_now() => finish = 1;

    public void wheels_anim()
    {
        // The world rotation is reset so that the smoke does not turn with the wheels or the car.
        if (my_wheel_smoke1 != null) my_wheel_smoke1.Transform.Rotation = Quaternion.Identity;
        if (my_wheel_smoke2 != null) my_wheel_smoke2.Transform.Rotation = Quaternion.Identity;
        foreach (var wheel in wheels) wheel?.Transform.Rotate(speed * 30f, 0f, 0f);
        float limit = ButtonMode ? 40f : 20f;
        // car_moving adds to q without a limit; the bound is applied here.
        q = GameMath.Clamp(q, -limit, limit);
        if (wheel1 != null)
        {
            // Rotate adds to the present rotation, so without this reset the steering angle would
            // pile up from call to call.
            wheel1.Transform.LocalRotation = Quaternion.Identity;
            wheel1.Transform.Rotate(0f, -q, 0f);
            if (wheel2 != null) wheel2.Transform.Rotation = wheel1.Transform.Rotation;
        }
        // The body leans by a fifth of the steering angle, 8 degrees at q = 40. The blend scales
        // with speed, so a standing car does not roll when the wheel is turned.
        if (body != null)
            body.Transform.LocalRotation = GameMath.Lerp(body.Transform.LocalRotation, GameMath.Euler(0f, 0f, q / 5f), speed * 0.3f);
    }

    /// <summary>The driving step.</summary>
    public void car_moving()
    {
        SetLamps();
        // Switched off first, then on again below if the car is grounded, fast and steering in
        // this step.
        SetEmitting(false, tire_smoke1_rend, tire_smoke2_rend);
        var t = Transform;
        ray_down = my_ray(t.Position + t.Forward, -t.Up, 1f);

        if (!Hits(ray_down))
        {
            // Rises 0.15 a step: 3.9 after 26 steps, 4.05 after 27, where it stays. As it is added
            // to the velocity in each step, the fall grows steeper the longer it lasts.
            if (grave < 4f) grave += 0.15f;
            if (my_rigidbody != null) my_rigidbody.Velocity += new Vector3(0f, -grave * koeef_speed, 0f);
            if (shake_after_air < 40f) shake_after_air += 1f;
        }
        else
        {
            grave = 0f;
            // Must come before the reset, since HardLanding scales its shake and speed loss by the
            // airborne steps. Shorter hops, up to 30 steps, land without effect.
            if (shake_after_air > 30f) HardLanding();
            shake_after_air = 0f;
            if (speed > 0.3f && Steering) SetEmitting(true, tire_smoke1_rend, tire_smoke2_rend);
        }

        input_turn = 0;
        input_accel = 0;
        if (Accelerate)
        {
            float lampLimit = car_mesh_number == 3 ? 0.7f : 1f;
            if (light_alpha < lampLimit) light_alpha += 0.05f;
            // Wheel smoke starts at or below 0.1 and lasts until speed passes 0.3, so it does not
            // flicker around a single threshold.
            if (speed <= 0.1f) start_smoke = 1;
            if (speed > 0.3f && start_smoke == 1) start_smoke = 0;
            // From 0.2 upwards the car gains a quarter of the acceleration. nitro_control sets
            // both acceleration and max_speed, so a boost acts through this line.
            if (speed < max_speed) speed += speed < 0.2f ? acceleration : acceleration * 0.25f;
            input_accel = 1;
            if (down_sprint > 50 && speed + add_speed < 1.2f) add_speed += 0.00015f;
        }
        else
        {
            if (light_alpha > 0f) light_alpha -= 0.01f;
            down_sprint = 0;
            start_smoke = 0;
        }
        SetEmitting(start_smoke == 1, my_wheel_smoke1_emit, my_wheel_smoke2_emit);

        if (Brake)
        {
            down_sprint = 0;
            if (speed > -0.2f) speed -= 0.005f;
            // The reversing sound plays once as speed drops below 0; reaching -0.05 or going
            // forward again with the brake held re-arms it.
            if (speed >= 0f || speed <= -0.05f) one_sound_back = 0;
            else if (one_sound_back == 0)
            {
                one_sound_back = 1;
                PlaySound(sound_back, 5f, attached: true);
            }
        }
        else if (speed < 0f)
        {
            speed += 0.005f;
            if (speed > 0f) speed = 0f;
        }

        // Steering gets slower as speed rises. With skid_balance 0.02 the factor is 0.8, so at
        // speed 0.5 the rate is turn_speed / 0.4. skid_balance must stay below 0.1 to keep the
        // divisor positive.
        float r = speed <= 0f ? turn_speed * 2f : turn_speed / (speed * (1f - 10f * skid_balance));
        float turn = MathF.Min(r, 0.5f);
        if (SteerLeft)
        {
            // In the air the wheels keep their angle, but the input still counts as steering and
            // ends the sprint.
            if (grave == 0f)
            {
                if (ButtonMode) q += turn;
                else if (screen_turn_x > 0.025f) q += turn * screen_turn_x;
            }
            input_turn = 1;
            down_sprint = 0;
        }
        if (SteerRight)
        {
            if (grave == 0f)
            {
                // screen_turn_x is negative here, so adding the product lowers q and steers right.
                if (ButtonMode) q -= turn;
                else if (screen_turn_x < -0.025f) q += turn * screen_turn_x;
            }
            input_turn = 1;
            down_sprint = 0;
        }
        if (!ButtonMode)
        {
            // Tilt steering centres itself even while tilted, so q settles at nine times what is
            // added per step: adding 1 gives 0.9, then 1.71, and levels off at 9. Because of the
            // snap to 0 below, a small addition cannot move q away from the centre.
            q -= q / 10f;
            if (MathF.Abs(q) < 0.5f) q = 0f;
        }
        else if (input_turn == 0)
        {
            q -= q / 10f;
        }

        bool stopped = false;
        if (input_accel == 0 && speed > 0f)
        {
            speed -= speed <= 0.05f ? 0.00005f : 0.0007f;
            if (speed < 0f)
            {
                speed = 0f;
                stopped = true;
            }
        }
        // the car turns only while moving, and only while a front wheel touches something
        if (!stopped && speed != 0f)
        {
            // q = 30 turns the car by -1 degree a step. Below speed 0.1 this is scaled by speed *
            // 3, which also flips the sign in reverse: at -0.1 the same q gives +0.3.
            max_rot = q / -30f;
            if (speed < 0.1f) max_rot *= speed * 3f;
            float reach = car_mesh_number == 4 ? 1.3f : 0.8f;
            if (wheels[0] != null) wheel1_ray = my_ray(wheels[0]!.Transform.Position, -t.Up, reach);
            if (wheels[1] != null) wheel2_ray = my_ray(wheels[1]!.Transform.Position, -t.Up, reach);
            if (Hits(wheel1_ray) || Hits(wheel2_ray)) t.Rotate(0f, max_rot, 0f);
        }

        // Road under the car means it is not stuck, so the count starts over; the renderers are
        // switched on because the blink may have left them off.
        if (HitsRoad(ray_down) && car_reset_time > 0)
        {
            car_reset_time = 0;
            SetRenderers(true);
        }

        // The cap covers the sum, so a sprint at the limit costs own speed: 1.15 plus 0.1 moves
        // the car 1.2 and leaves 1.1 once add_speed is taken out below.
        speed = MathF.Min(speed + add_speed, 1.2f);
        if (my_rot_obj != null)
        {
            Vector3 at = t.Position;
            my_rigidbody?.MovePosition(at + my_rot_obj.Transform.Forward * speed + t.Right * side_speed);
            my_rot_obj.Transform.Position = at;
        }
        side_speed -= side_speed / 10f;
        if (my_rot_obj != null)
        {
            var heading = my_rot_obj.Transform;
            // The faster the car, the smaller the blend and the longer the drift: with
            // skid_balance 0.05 it is 0.1 at speed 0.5 and 0.05 at speed 1.
            heading.Rotation = GameMath.Lerp(heading.Rotation, t.Rotation, speed <= 0f ? 0.5f : skid_balance / speed);
            // Keeping just the yaw holds the heading level, so a pitched or rolled body does not
            // drive the car into the ground or off it.
            heading.Rotation = GameMath.Euler(0f, heading.EulerAngles.Y, 0f);
        }
        speed -= add_speed;
        // Excess speed, such as after nitro or a ramp, fades instead of being cut: with a limit of
        // 0.9, 1.2 becomes 1.19.
        if (speed > max_speed) speed -= (speed - max_speed) / 30f;

        if (down_sprint <= 99)
        {
            down_sprint += 1;
            // The sprint bonus fades during the first 49 steps after an interruption; it can grow
            // again once the count is above 50.
            if (down_sprint <= 49) add_speed -= add_speed / 20f;
        }
        SetEmitting(speed > 0.3f, drive_smoke_rend);
        BarrelCountdown();
        if (start_sound_collision < 100) start_sound_collision += 1;
    }

    void HardLanding()
    {
        Quake(Msg.cam_quake, new Vector3(shake_after_air / 100f, 0.01f, 40f));
        // After 40 airborne steps with hydraulics 2 the loss is 40 / 150 / 2, about 0.13; better
        // hydraulics soften it further.
        speed = MathF.Max(speed - shake_after_air / 150f / hydraulics, 0f);
        if (fallen_smoke != null) Instantiate(fallen_smoke, Transform.Position, Transform.Rotation, Transform);
        PlaySound(sound_fall, 2f, attached: true);
    }

    /// <summary>Obstacles just ahead of either front corner hold the speed down.</summary>
    public void down_speed_collider()
    {
        var t = Transform;
        corner_ray1 = my_ray(t.Position - t.Right * 1.5f + t.Up * 2f, t.Forward, 7f);
        corner_ray2 = my_ray(t.Position + t.Right * 1.5f + t.Up * 2f, t.Forward, 7f);
        // This works before any contact and holds 0.6 even under full throttle, since it undoes
        // what car_moving adds.
        if ((Hits(corner_ray1) || Hits(corner_ray2)) && speed > 0.6f) speed = 0.6f;
    }

    /// <summary>The four probe rays round the car; <c>ray_left</c> looks to the right and <c>ray_right</c> to the left.</summary>
    void CastProbeRays()
    {
        var t = Transform;
        Vector3 p = t.Position;
        ray_left = my_ray(p, t.Right, 3f);
        ray_right = my_ray(p, -t.Right, 3f);
        ray_up = my_ray(p, t.Up, 1.5f);
        // Starting 4.5 behind the centre and running 10 forward, this ray ends 5.5 ahead of it,
        // which is why WallContact uses it to recognise a head-on hit.
        ray_back = my_ray(p - t.Forward * 4.5f + t.Up * 2f, t.Forward, 10f);
    }

    /// <summary>
    /// Runs for as long as a contact lasts, so effects that should not repeat in each step are held
    /// back by counters and flags.
    /// </summary>
    protected override void OnCollisionStay(Collision collision)
    {
        var other = collision.GameObject;
        if (other.Name == Names.road)
        {
            rotateCar = 0;
        }
        else
        {
            // An obstacle on the right pushes the car left and the reverse; when both rays hit,
            // the second assignment wins.
            if (Hits(ray_left)) side_speed = speed / -3f;
            if (Hits(ray_right)) side_speed = speed / 3f;
            down_sprint = 0;
            var contacts = collision.Contacts;
            if (speed > 0.1f && flare != null && contacts.Length > 0)
            {
                World.FindGameObjectsWithTag(Tags.Flare, flares);
                if (flares.Count < MaxFlares) TemplatePool.Instantiate(World, flare, contacts[0].Point - new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
            }
            if (other.CompareTag("tag_enemy")) RivalContact();
            else if (other.Name == Names.barrel) BarrelContact(other);
            else if (other.Name != Names.tramplin) WallContact();
            if (speed > 0.2f) Quake(Msg.cam_quake, new Vector3(0.1f, 0.01f, 40f));
        }

        if (other.Name != Names.tramplin)
        {
            allow_tramplin = 1;
        }
        else if (allow_tramplin == 1)
        {
            allow_tramplin = 0;
            tramplin_s = other.Transform.Parent?.GameObject.GetComponent<tramplin_s>();
            // The boost needs both flags: allow_tramplin limits it to the first step of a contact,
            // and the ramp's own allow_jump stays used up until it is set again.
            // lap_completed_event sends the ramps set_allow_jump for that.
            if (tramplin_s is { allow_jump: 1 })
            {
                tramplin_s.allow_jump = 0;
                speed *= 1.5f;
            }
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject.Name == Names.road) rotateCar = 1;
    }

    void RivalContact()
    {
        if (speed > 0.1f && damage_rel >= 4)
        {
            damage_rel = 0;
            hp -= hp_down_coll * 0.5f;
            Quake(Msg.cam_quake, new Vector3(0.01f, 0.01f, 20f));
        }
    }

    void BarrelContact(GameObject barrel)
    {
        Quake(Msg.cam_quake, new Vector3(0.1f, 0.01f, 20f));
        // Taken in each contact step, without waiting for damage_rel, unlike the collision damage
        // further down.
        hp -= 0.15f / armor;
        // Sent before the slowdown, so the barrel receives the speed of the impact.
        barrel.SendMessage(Msg.up, speed);
        if (speed > 0.3f) speed = MathF.Max(speed - 0.01f / hydraulics, 0f);
        if (speed > 0.1f && damage_rel >= 4)
        {
            damage_rel = 0;
            hp -= hp_down_coll;
            Quake(Msg.cam_quake, new Vector3(0.01f, 0.01f, 20f));
        }
    }

    /// <summary>Walls and scenery: a hit straight ahead brakes hard, a glancing one costs less.</summary>
    void WallContact()
    {
        if (speed > 0.1f && damage_rel >= 4)
        {
            damage_rel = 0;
            hp -= hp_down_coll * 0.5f;
        }
        // Head-on, each contact step takes 0.1 while speed is above 0.1. Otherwise it takes 0.2 /
        // hydraulics, and just above 0.4, so a car scraping along a wall keeps moving.
        if (Hits(ray_back))
        {
            Quake(Msg.cam_quake_force, new Vector3(speed, 0.01f, 20f));
            if (speed > 0.4f && start_sound_collision >= 100) CollisionSound();
            if (speed > 0.1f) speed = MathF.Max(speed - 0.1f, 0f);
        }
        else
        {
            if (speed > 0.4f) speed = MathF.Max(speed - 0.2f / hydraulics, 0f);
            if (speed > 0.4f && start_sound_collision >= 21) CollisionSound();
        }
    }

    void CollisionSound()
    {
        start_sound_collision = 0;
        PlaySound(sound_collision, 3f, attached: false, Transform.Rotation);
    }

    /// <summary>Skid trails follow the skid points while the car steers fast with both front wheels on the road.</summary>
    public void skidmark_control()
    {
        // Uses the rays of the latest driving step, so car_moving has to run first for fresh
        // results.
        bool onRoad = HitsRoad(wheel1_ray) && HitsRoad(wheel2_ray);
        if (speed > 0.3f && Steering)
        {
            if (onRoad && skid_create == 0 && skid_trail != null)
            {
                skid_create = 1;
                my_skid_trail = Trail(my_skidmarks_point1);
                my_skid_trail2 = Trail(my_skidmarks_point2);
            }
        }
        else if (skid_create == 1)
        {
            ReleaseTrails();
        }
        allow_skid = onRoad ? 1 : 0;
        if (!onRoad && skid_create == 1) ReleaseTrails();
    }

    GameObject? Trail(GameObject? point) =>
        point == null ? null : TemplatePool.Instantiate(World, skid_trail!, point.Transform.Position, Quaternion.Identity, point.Transform);

    void ReleaseTrails()
    {
        skid_create = 0;
        // Detached trails stay on the road where they were drawn instead of following the car. A
        // trail may already be gone, hence the check.
        if (my_skid_trail.Alive()) my_skid_trail!.Transform.SetParent(null);
        if (my_skid_trail2.Alive()) my_skid_trail2!.Transform.SetParent(null);
    }

    /// <summary>A sharp climb kicks the car up, except while the guard after a put-back runs; then the nose dips in the air.</summary>
    void ClimbKick()
    {
        float y = Transform.Position.Y;
        if (allowTimer != 1)
        {
            float dy = y - previousYPos;
            // A rise of 0.3 in one step gives an impulse of 3; smaller rises than 0.2 and the
            // first 25 steps give none.
            if (dy >= 0.2f && step >= 26) my_rigidbody?.AddImpulse(new Vector3(0f, dy * 10f, 0f));
        }
        // Updated even under the guard, so the leap of a put-back is not measured as a climb when
        // the guard ends.
        previousYPos = y;
        if (timer > 3f)
        {
            allowTimer = 0;
            timer = 0f;
        }
        else if (allowTimer == 1)
        {
            timer += Time.DeltaTime;
        }
    }

    void NoseDip()
    {
        if (rotateCar != 1) return;
        Vector3 e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X + 0.4f, e.Y, e.Z);
    }

    void SetLamps()
    {
        var colour = new Color(1f, 1f, 1f, light_alpha);
        light1?.Material?.SetColor(Material.TintColorName, colour);
        light2?.Material?.SetColor(Material.TintColorName, colour);
    }

    static void SetEmitting(bool on, ParticleEmitter? a, ParticleEmitter? b = null, ParticleEmitter? c = null, ParticleEmitter? d = null)
    {
        if (a != null) a.Emitting = on;
        if (b != null) b.Emitting = on;
        if (c != null) c.Emitting = on;
        if (d != null) d.Emitting = on;
    }

    /// <summary>A shake request to the race controller.</summary>
    void Quake(string message, Vector3 shake)
    {
        if (!controller.Alive()) return;
        // Overwrites the value inside the shared box, so a receiver must copy the vector during
        // the call; a kept reference would change with the next shake.
        Unsafe.Unbox<Vector3>(quake_box) = shake;
        controller!.SendMessage(message, quake_box);
    }

    /// <summary>A one-shot sound of the car at its volume, at the car's position, ending after its time at the latest.</summary>
    void PlaySound(Template? sound, float seconds, bool attached, Quaternion? rotation = null)
    {
        if (sound == null) return;
        // An attached sound travels with the car, while a detached one stays where it was started.
        var obj = TemplatePool.Instantiate(World, sound, Transform.Position, rotation ?? Quaternion.Identity, attached ? Transform : null);
        if (obj.GetComponent<AudioSource>() is { } source) source.Volume = sound_value;
        if (obj.GetComponent<OneShotSound>() is { } once) once.Seconds = seconds;
    }
}
