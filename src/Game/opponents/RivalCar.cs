using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Track;

namespace Vortrak.Game.Opponents;

/// <summary>
/// The pieces of a rival car's work that stand on their own, used by <see cref="RivalScript"/> for both
/// rival scripts: the car's number from its name, its heading object, the lanes read from the control
/// points, the wheels and steering shown, the speed control, the look-and-lerp body turn and the heading
/// object that follows it, the roll-out, the put-back of a stuck car and the shock's flicker.
/// </summary>
public static class RivalCar
{
    /// <summary>A lane holds at most this many points.</summary>
    public const int MaxPoints = 200;
    /// <summary>A car records at most this many triggers between two steps.</summary>
    public const int MaxTriggers = 10;
    public const string HeadingName = "rot_obj_for_car";
    /// <summary>A stuck car that has passed no point yet is put this far above the finish.</summary>
    public const float AboveFinish = 5f;
    /// <summary>Below this the car has moved too little over four steps: it counts as stuck.</summary>
    public const float StuckMovement = 0.3f;

    const float MaxSteer = 40f, WheelTurn = 10f, BodyTurn = 0.05f;

    /// <summary>The progress of a rival of either kind; 0 for anything else.</summary>
    public static float PassedPoint(GameObject car) => car.GetComponent<RivalScript>()?.passed_point ?? 0f;

    /// <summary>1 for "enemy_car", 2 to 5 for "enemy_car 1" to "enemy_car 4", 0 for any other name.</summary>
    public static int CarNumber(string name) => name switch
    {
        Names.enemy_car => 1,
        Names.enemy_car + " 1" => 2,
        Names.enemy_car + " 2" => 3,
        Names.enemy_car + " 3" => 4,
        Names.enemy_car + " 4" => 5,
        _ => 0,
    };

    /// <summary>The heading object of car <paramref name="number"/>, made at the car's pose; none without a template.</summary>
    public static GameObject? Heading(World world, Template? template, Transform car, int number)
    {
        if (template == null) return null;
        var heading = world.Instantiate(template, car.Position, car.Rotation);
        heading.Name = HeadingName + number.ToString(CultureInfo.InvariantCulture);
        return heading;
    }

    /// <summary>Ends every body but the one at <paramref name="keep"/> (on a kept wreck, until the wreck is used again).</summary>
    public static void KeepMesh(List<GameObject?> meshes, int keep)
    {
        for (int i = 0; i < meshes.Count; i++)
            if (i != keep && meshes[i] is { } mesh) TemplatePool.End(mesh);
    }

    /// <summary>Slot 0 the player's car, then every other rival while there is room; gives the number of filled slots.</summary>
    public static int FillTargets(World world, GameObject self, GameObject?[] targets)
    {
        targets[0] = world.Find(Names.player_car);
        int count = 1;
        foreach (var rival in world.FindGameObjectsWithTag(Tags.Enemy))
        {
            if (rival == self || count == targets.Length) continue;
            targets[count++] = rival;
        }
        return count;
    }

    /// <summary>
    /// Reads lane <paramref name="lane"/> (1 to 5) by point index: each marker's position, and where asked
    /// for, its base point's collider and its turn hint. Gives the number of markers in the lane.
    /// </summary>
    public static int FillLane(World world, int lane, Vector3[] positions, Collider?[]? colliders = null, int[]? turns = null)
    {
        if (lane is < 1 or > Lanes.Count) return 0;
        var markers = world.FindGameObjectsWithTag(Lanes.Tag(lane));
        foreach (var marker in markers)
        {
            if (marker.GetComponent<control_point_part_s>() is not { } part || part.index < 0 || part.index >= positions.Length) continue;
            positions[part.index] = marker.Transform.Position;
            if (colliders != null) colliders[part.index] = part.my_base?.GetComponent<Collider>();
            if (turns != null) turns[part.index] = part.turn;
        }
        return markers.Length;
    }

    /// <summary>The parts both rivals find by name among the car's descendants.</summary>
    public static void FindParts(Transform car, GameObject?[] wheels, out GameObject? wheel1, out GameObject? wheel2,
        out GameObject? cannon, out GameObject? bullet_point, out GameObject? mesh_for_b5)
    {
        for (int i = 0; i < wheels.Length; i++) wheels[i] = car.Find(WheelNames[i])?.GameObject;
        wheel1 = car.Find(CarParts.wheel1_)?.GameObject;
        wheel2 = car.Find(CarParts.wheel2_)?.GameObject;
        cannon = car.Find(CarParts.cannons)?.GameObject;
        bullet_point = car.Find(CarParts.bullet_point)?.GameObject;
        mesh_for_b5 = car.Find(CarParts.mesh_for_b5)?.GameObject;
    }

    static readonly string[] WheelNames = [CarParts.wheel1, CarParts.wheel2, CarParts.wheel3, CarParts.wheel4];

    /// <summary>Destroys every gun model "cannon1" to "cannon5" under the car but the one of its own weapon kind.</summary>
    public static void PruneGuns(World world, Transform root, int keep)
    {
        foreach (var child in root.Children)
        {
            string name = child.GameObject.Name;
            if (name.Length == 7 && name.StartsWith(CarParts.cannon, StringComparison.Ordinal) && name[6] is >= '1' and <= '5' && name[6] - '0' != keep)
                world.Destroy(child.GameObject);
            else PruneGuns(world, child, keep);
        }
    }

    /// <summary>
    /// Spins the wheels a step: about their local x, except the rear wheels of body 2, which spin about
    /// their local z. <paramref name="extraTurn"/> adds a turn about the local x to all four.
    /// </summary>
    public static void SpinWheels(GameObject?[] wheels, int mesh, bool extraTurn = false)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheels[i] is not { } wheel) continue;
            var t = wheel.Transform;
            if (mesh == 2 && i >= 2) t.Rotate(0f, 0f, WheelTurn);
            else t.Rotate(WheelTurn, 0f, 0f);
            if (extraTurn) t.Rotate(WheelTurn, 0f, 0f);
        }
    }

    /// <summary>
    /// Shows the steering angle <paramref name="q"/> on the front pivots (the left one turned from its rest
    /// about its local y, or local z on bodies 0 and 5; the right one copies it), then eases it towards
    /// the angle between the body's yaw and the bearing of <paramref name="target"/>.
    /// </summary>
    public static void ShowSteering(ref float q, GameObject? left, Quaternion leftRest, GameObject? right, int mesh, Transform car, Vector3 target)
    {
        q = GameMath.Clamp(q, -MaxSteer, MaxSteer);
        if (left != null)
        {
            left.Transform.LocalRotation = leftRest * (mesh is 0 or 5 ? GameMath.Euler(0f, 0f, -q) : GameMath.Euler(0f, -q, 0f));
            if (right != null) right.Transform.Rotation = left.Transform.Rotation;
        }
        Vector3 at = car.Position;
        float bearing = MathF.Atan2(target.X - at.X, target.Z - at.Z) * GameMath.Rad2Deg;
        if (bearing < 0f) bearing += 360f;
        // the way round that is shorter, so a car heading across north does not show full lock
        q = 0.9f * q + 0.2f * GameMath.DeltaAngle(bearing, car.EulerAngles.Y);
    }

    /// <summary>Every fifth step: how far the car moved over the four steps before, all three axes added up.</summary>
    public static void MeasureSpeed(Vector3 position, ref Vector3 pre_pos, ref int pos_rel, ref float abs_speed)
    {
        if (pos_rel == 0) pre_pos = position;
        pos_rel++;
        if (pos_rel < 5) return;
        Vector3 d = position - pre_pos;
        abs_speed = MathF.Abs(d.X) + MathF.Abs(d.Y) + MathF.Abs(d.Z);
        pos_rel = 0;
    }

    /// <summary>Gains <paramref name="acceleration"/> a step up to 0.2 and 0.35 of it from there; sheds <paramref name="overshoot"/> above the top speed.</summary>
    public static float ControlSpeed(float speed, float max_speed, float acceleration, float overshoot)
    {
        if (speed < max_speed) speed += speed < 0.2f ? acceleration : acceleration * 0.35f;
        if (speed > max_speed) speed -= overshoot;
        return speed;
    }

    /// <summary>Turns the body a little towards <paramref name="target"/>, level, at the car's own height.</summary>
    public static void Turn(RigidBody body, Vector3 target)
    {
        var car = body.Transform;
        Vector3 at = car.Position;
        Vector3 look = new(target.X - at.X, 0f, target.Z - at.Z);
        if (look.LengthSquared() > 1e-8f) body.Rotation = GameMath.Lerp(car.Rotation, GameMath.LookRotation(look), BodyTurn);
    }

    /// <summary>The heading object comes to the car and follows the body's turn by <paramref name="skid_balance"/>, keeping only its yaw.</summary>
    public static void FollowBody(Transform heading, Transform car, float skid_balance)
    {
        heading.Position = car.Position;
        var turned = GameMath.Lerp(heading.Rotation, car.Rotation, skid_balance);
        heading.Rotation = GameMath.Euler(0f, GameMath.EulerAngles(turned).Y, 0f);
    }

    /// <summary>After the finish: coasting to a stop, falling freely, the body free to turn. Gives the speed to move on at.</summary>
    public static float RollOut(float speed, RigidBody body)
    {
        body.Velocity += GameMath.Down;
        body.Constraints = RigidBodyConstraints.None;
        return MathF.Max(0f, speed - 0.005f);
    }

    /// <summary>
    /// Puts a stuck car at <paramref name="save_point"/>, or 5 above the finish while it has passed no
    /// point, at rest: the fall it was in is not carried back onto the road.
    /// </summary>
    public static void PutBack(World world, RigidBody body, Vector3 save_point)
    {
        Vector3 at = save_point;
        if (at == Vector3.Zero)
        {
            if (world.Find(Names.finish) is not { } finish) return;
            at = finish.Transform.Position + GameMath.Up * AboveFinish;
        }
        body.Position = at;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Flickers the shock overlay a step; hides it when the shock is over. Gives the steps left.</summary>
    public static int Shock(int shock_time, MeshRenderer? overlay, GameRandom random)
    {
        if (shock_time <= 0) return shock_time;
        shock_time--;
        if (overlay?.Material is { } material)
            material.MainTextureOffset += new Vector2(-0.3f, -0.3f) + new Vector2(random.Value * 0.6f, random.Value * 0.6f);
        if (shock_time == 0 && overlay != null) overlay.Enabled = false;
        return shock_time;
    }
}
