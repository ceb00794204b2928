using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Race.Overlay;
using Vortrak.Game.Race.Results;
using Vortrak.Game.Race.Track;
using Vortrak.Game.Vehicle;

namespace Vortrak.Game.Race.Autopilot;

/// <summary>
/// A driver for the player car (--autopilot), for demos, soak tests and benchmarks. It drives only
/// through the player's own controls: the keys "w", "s", "a", "d", "left shift" and "space" (the
/// device's tilt instead of "a" and "d" in tilt mode), and a click on the results screen. It revs for a perfect start, follows a lane of the control points,
/// picking the one clear of barrels and rivals, brakes for the points' bend hints, takes nitro on
/// straights, backs off walls when blocked or facing the wrong way, and on the results screen waits
/// for the field (at most a minute of game time) and for the screen to ask for a tap before tapping on;
/// on the rate screen that a win leads to, it presses "escape" to go on to the career screen unrated.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>Brake and rolling-out loss a step together: how fast the car sheds speed.</summary>
    const float Braking = 0.0057f;
    /// <summary>Speeds to be down to at a point hinted as a bend and as a sharp bend.</summary>
    const float BendSpeed = 0.62f, SharpBendSpeed = 0.48f;
    /// <summary>Points looked at ahead for bends, and for a straight that deserves nitro.</summary>
    const int BrakeLookAhead = 6, StraightPoints = 8;
    /// <summary>Steps of crawling with the throttle down before the car backs off what blocks it.</summary>
    const int BlockedSteps = 45;
    /// <summary>Steps of reversing at most, and at least.</summary>
    const int ReverseMost = 90, ReverseLeast = 25;
    /// <summary>Steps after a reversal before the next may start.</summary>
    const int RecoveryGrace = 60;
    /// <summary>How far either side of a lane an obstacle blocks it, and how far ahead one is looked for.</summary>
    const float LaneClearance = 3.2f, ObstacleReach = 120f;
    /// <summary>Seconds of game time the results screen waits for the rest of the field.</summary>
    const float ResultsWaitSeconds = 60f;
    /// <summary>How far ahead the car aims: a base plus this many units for each unit of speed a step.</summary>
    const float AimBase = 9f, AimPerSpeed = 60f;
    /// <summary>Degrees of steering angle for each degree the car points away from its aim.</summary>
    const float SteerGain = 1.2f;
    /// <summary>Beyond this angle between the car's travel and its aim it slows down to take the turn.</summary>
    const float WideAngle = 35f;
    /// <summary>The speed it slows to then.</summary>
    const float WideSpeed = 0.45f;

    /// <summary>The device lying flat: no tilt.</summary>
    static readonly Vector3 Resting = new(0f, 0f, -1f);

    static readonly string[] DriveKeys = ["w", "s", "a", "d", "left shift", "space"];

    player_car_s? car;
    gui_s? overlay;
    controller_s? controller;
    finish_gui_s? results;
    readonly List<GameObject> found = new(64);
    /// <summary>Where the barrels and rivals are this step, read once for all the lanes.</summary>
    readonly List<Vector3> obstacles = new(64);

    /// <summary>Lane positions by lane (0 to 4, lane 2 the middle) and point index, and each point's bend hint.</summary>
    readonly Vector3[,] lanes = new Vector3[Lanes.Count, player_car_s.MaxPoints];
    readonly int[] turns = new int[player_car_s.MaxPoints];
    int points;
    bool laid;
    int lane = 2;

    int blocked, reversing, grace, resultSteps;

    /// <summary>Builds the autopilot on an object that lives through every scene load.</summary>
    public static Autopilot Add(World world)
    {
        Autopilot? pilot = null;
        world.Build("autopilot", root =>
        {
            root.SurvivesSceneLoads = true;
            pilot = root.AddComponent<Autopilot>();
        });
        return pilot!;
    }

    protected override void Awake() => World.SceneLoaded += SceneLoaded;

    protected override void OnDestroy() => World.SceneLoaded -= SceneLoaded;

    /// <summary>A new scene: the race's car, overlay and control, if it is a race; every control let go.</summary>
    void SceneLoaded(string name, double loadMs)
    {
        car = Find(Names.player_car)?.GetComponent<player_car_s>();
        overlay = Find(Names.gui)?.GetComponent<gui_s>();
        controller = Find(Names.controller)?.GetComponent<controller_s>();
        results = null;
        points = 0;
        laid = false;
        lane = 2;
        blocked = reversing = grace = resultSteps = 0;
        foreach (string key in DriveKeys) Input.SetKey(key, false);
        Input.SetKey("escape", false);
    }

    protected override void FixedUpdate()
    {
        if (World.SceneName == SceneNames.scene_rateme)
        {
            Input.SetKey("escape", !Input.GetKey("escape"));
            return;
        }
        if (car == null || car.IsRemoved) return;
        if (car.finish == 1)
        {
            Results();
            return;
        }
        if (car.start_race == 0)
        {
            Rev();
            return;
        }
        if (!laid) ReadLanes();
        Drive();
    }

    /// <summary>Revs to just under nine tenths of the top speed, and holds the pedal over the last steps of the countdown.</summary>
    void Rev()
    {
        bool last = overlay != null && overlay.countdown_rel >= gui_s.StartStep - 3;
        Input.SetKey("w", last || car!.first_speed < 0.9f * car.base_max_speed);
    }

    /// <summary>The lanes of the control points by index, once the points have laid them out.</summary>
    void ReadLanes()
    {
        laid = true;
        points = Math.Min(car!.points_count, player_car_s.MaxPoints);
        for (int k = 0; k < Lanes.Count; k++)
        {
            World.FindGameObjectsWithTag(Lanes.Tag(k + 1), found);
            foreach (var obj in found)
            {
                if (obj.GetComponent<control_point_part_s>() is not { } part || (uint)part.index >= (uint)points) continue;
                lanes[k, part.index] = obj.Transform.Position;
                turns[part.index] = part.turn;
            }
        }
    }

    void Drive()
    {
        var s = car!;
        var t = s.Transform;
        Vector3 at = t.Position;
        Vector3 heading = Flat(s.my_rot_obj != null ? s.my_rot_obj.Transform.Forward : t.Forward);
        float speed = s.speed;

        Vector3 target;
        float limit = float.MaxValue;
        bool straight = false;
        if (points > 0)
        {
            ChooseLane(at);
            float reach = AimBase + AimPerSpeed * MathF.Max(speed, 0f);
            target = LookAhead(at, s.current_point, reach);
            limit = SpeedLimit(at, s.current_point, out straight);
        }
        else
        {
            target = at + heading * 10f;
        }

        Vector3 toTarget = Flat(target - at);
        float off = SignedAngle(heading, toTarget);
        float bodyOff = SignedAngle(Flat(t.Forward), toTarget);
        if (MathF.Abs(off) > WideAngle) limit = MathF.Min(limit, WideSpeed);

        bool accelerate = speed < limit && speed < s.max_speed;
        bool brake = speed > limit + 0.03f;
        if (grace > 0) grace--;
        if (reversing > 0)
        {
            Reverse(bodyOff);
            return;
        }
        blocked = accelerate && speed < 0.08f ? blocked + 1 : 0;
        bool wrongWay = MathF.Abs(bodyOff) > 100f && speed < 0.25f;
        if (grace == 0 && (blocked > BlockedSteps || wrongWay))
        {
            reversing = ReverseMost;
            Reverse(bodyOff);
            return;
        }

        // the body turns at a rate set by the steering angle and the car's travel follows the body with a lag:
        // steering by both where the body points and where the car travels keeps the line without weaving
        Steer(GameMath.Clamp(-SteerGain * 0.5f * (bodyOff + off), -40f, 40f));
        Input.SetKey("w", accelerate);
        Input.SetKey("s", brake);
        Input.SetKey("left shift", straight && MathF.Abs(off) < 8f && speed > 0.5f && s.nitro_count > 0 && s.nitro_time == 0);
        Input.SetKey("space", !Input.GetKey("space") && AimHasTarget(s));
    }

    /// <summary>Backs away, steering the nose towards the target, until it points roughly there.</summary>
    void Reverse(float bodyOff)
    {
        reversing--;
        int done = ReverseMost - reversing;
        // reversing turns the car the other way: a target on the right wants the wheel to the left
        Input.SetKey("w", false);
        Input.SetKey("s", true);
        Steer(bodyOff > 5f ? 40f : bodyOff < -5f ? -40f : 0f);
        Input.SetKey("left shift", false);
        if (done >= ReverseLeast && MathF.Abs(bodyOff) < 50f) reversing = 0;
        if (reversing == 0)
        {
            grace = RecoveryGrace;
            blocked = 0;
        }
    }

    /// <summary>
    /// Turns the wheel towards the steering angle <paramref name="wanted"/> (positive to the left): with the
    /// steering buttons' keys, or, in tilt mode, by tilting the device. Tilted steadily, the car turns its
    /// wheel by the tilt each step and lets a tenth of the angle go, so it settles at ten steps' worth.
    /// </summary>
    void Steer(float wanted)
    {
        var s = car!;
        if (s.control_type == 1)
        {
            Input.SetKey("a", wanted > s.q + 0.4f);
            Input.SetKey("d", wanted < s.q - 0.4f);
            return;
        }
        float rate = s.speed <= 0f ? s.turn_speed * 2f : s.turn_speed / (s.speed * (1f - 10f * s.skid_balance));
        float tilt = wanted / (10f * MathF.Min(rate, 0.5f));
        Input.Acceleration = new Vector3(-tilt / 20f, 0f, -1f);
    }

    /// <summary>Whether the aim marker stands on a rival the car may fire at, as the player sees it.</summary>
    static bool AimHasTarget(player_car_s s) => s.allow_weapon == 1 && s.shot > 0 && s.closed_enemy is { Alive: true };

    /// <summary>
    /// The lane to drive: the middle one unless a barrel or a rival lies in it within reach ahead; then the
    /// free lane nearest the middle, or the one whose first obstacle is farthest away.
    /// </summary>
    void ChooseLane(Vector3 at)
    {
        obstacles.Clear();
        World.FindGameObjectsWithTag(Tags.Barrel, found);
        foreach (var obj in found) obstacles.Add(obj.Transform.Position);
        World.FindGameObjectsWithTag(Tags.Enemy, found);
        foreach (var obj in found) obstacles.Add(obj.Transform.Position);
        int next = car!.current_point;
        int best = lane;
        float bestScore = float.MinValue;
        for (int k = 0; k < Lanes.Count; k++)
        {
            float clear = ClearAhead(at, next, k);
            float score = clear - MathF.Abs(k - 2) * 4f - (k == lane ? 0f : 6f);
            if (score > bestScore)
            {
                bestScore = score;
                best = k;
            }
        }
        lane = best;
    }

    /// <summary>
    /// How far lane <paramref name="k"/> is clear ahead of the car, up to the reach: the nearest obstacle
    /// beside one of its next segments, measured along them. Beside a segment is only worked out for an
    /// obstacle that lies along it and nearer than the nearest so far.
    /// </summary>
    float ClearAhead(Vector3 at, int next, int k)
    {
        float nearest = ObstacleReach;
        Vector3 from = at;
        float travelled = 0f;
        for (int j = 0; j < 8 && travelled < ObstacleReach; j++)
        {
            Vector3 to = lanes[k, (next + j) % points];
            Vector3 ab = Flat(to - from);
            float length = ab.Length();
            for (int o = 0; o < obstacles.Count; o++)
            {
                Vector3 ap = Flat(obstacles[o] - from);
                float along, side;
                if (length < 1e-4f)
                {
                    along = 0f;
                    side = ap.Length();
                }
                else
                {
                    along = Vector3.Dot(ap, ab) / length;
                    if (along < 0f || along > length || travelled + along >= nearest) continue;
                    side = Flat(ap - ab * (along / length)).Length();
                }
                if (side < LaneClearance && travelled + along < nearest) nearest = travelled + along;
            }
            travelled += length;
            from = to;
        }
        return nearest;
    }

    /// <summary>The point of the lane <paramref name="reach"/> from the car, walking the lane from the next point on.</summary>
    Vector3 LookAhead(Vector3 at, int next, float reach)
    {
        Vector3 previous = at;
        float previousDistance = 0f;
        for (int j = 0; j < points; j++)
        {
            Vector3 p = lanes[lane, (next + j) % points];
            float distance = Flat(p - at).Length();
            if (distance >= reach)
            {
                float f = (reach - previousDistance) / MathF.Max(distance - previousDistance, 1e-4f);
                return Vector3.Lerp(previous, p, GameMath.Clamp01(f));
            }
            previous = p;
            previousDistance = distance;
        }
        return previous;
    }

    /// <summary>
    /// The fastest the car may go now to be down to each bend's speed when it gets there; a straight when
    /// no bend is hinted over the next points.
    /// </summary>
    float SpeedLimit(Vector3 at, int next, out bool straight)
    {
        float limit = float.MaxValue;
        straight = true;
        float distance = 0f;
        Vector3 from = at;
        for (int j = 0; j < StraightPoints; j++)
        {
            int i = (next + j) % points;
            Vector3 p = lanes[2, i];
            distance += Flat(p - from).Length();
            from = p;
            if (turns[i] == 0) continue;
            straight = false;
            if (j >= BrakeLookAhead) continue;
            float bend = turns[i] >= 2 ? SharpBendSpeed : BendSpeed;
            limit = MathF.Min(limit, MathF.Sqrt(bend * bend + 2f * Braking * distance));
        }
        return limit;
    }

    /// <summary>
    /// On the results screen: wait for every car or a minute, and for the blinking line that asks for a tap;
    /// then click once, as a player would, and let go.
    /// </summary>
    void Results()
    {
        foreach (string key in DriveKeys) Input.SetKey(key, false);
        if (car!.control_type != 1) Input.Acceleration = Resting;
        if (Input.GetMouseButton(0))
        {
            Input.SetMouseButton(0, false);
            return;
        }
        resultSteps++;
        bool waited = resultSteps * Time.FixedDeltaTime >= ResultsWaitSeconds;
        if (!waited && !FieldFinished()) return;
        results ??= controller?.my_finish_gui?.GetComponent<finish_gui_s>();
        if (results is not { end: 0, rel: > finish_gui_s.TapAfter }) return;
        Input.SetMousePosition(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Input.SetMouseButton(0, true);
    }

    bool FieldFinished()
    {
        if (controller == null) return true;
        for (int i = 0; i < controller.total_enemy; i++)
            if (controller.enemy_s[i] is { was_finish: 0 }) return false;
        return true;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The angle from one flat direction to another in degrees, positive when the second lies to the right.</summary>
    static float SignedAngle(Vector3 from, Vector3 to)
    {
        float angle = GameMath.Angle(from, to);
        return Vector3.Cross(from, to).Y >= 0f ? angle : -angle;
    }
}
