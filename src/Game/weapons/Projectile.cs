using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Weapons;

/// <summary>
/// What every projectile does, whatever its kind: it flies at the target its shooter gives it, aiming
/// straight at it for its first 19 steps and then homing by <c>to_target</c> a step while its height
/// eases to just above the target's; a ray 2 long ahead of it finds what it hits. Only a collider
/// with a parent counts, and never one of the shooter's own: the car hit is that parent, which is told
/// its damage; anything else just stops it. It leaves its explosion where it hits, riding on the car
/// it hit, and goes without one at step 300. The kinds differ in the values and looks their
/// subclasses give.
/// </summary>
public abstract class Projectile : Behaviour
{
    public const int LifeSteps = 300;
    /// <summary>From this step on the projectile homes instead of pointing straight at its target.</summary>
    public const int HomingFrom = 20;
    public const float HitReach = 2f;
    /// <summary>The player's shots home this hard, whatever their template says.</summary>
    public const float PlayerHoming = 0.3f;

    // ---- settings, given by the template ----
    /// <summary>Cruising speed, distance per step.</summary>
    public float speed;
    /// <summary>How much of the turn towards the target is made each step once homing.</summary>
    public float to_target;
    /// <summary>The damage carried to the car hit.</summary>
    public float bullet_power;
    /// <summary>The explosion left where it hits.</summary>
    public Template? exp;

    // ---- state ----
    public float real_speed;
    public int step;
    public GameObject? my_target;
    /// <summary>The shooter's object name.</summary>
    public string main = "";
    public int destr;
    public RaycastHit coll_ray;
    /// <summary>The collider's object of the car hit; empty when what was hit is not a car.</summary>
    public GameObject? my_connect;

    GameObject? controller;

    /// <summary>The part of <see cref="speed"/> it starts at.</summary>
    protected virtual float StartShare => 0.5f;

    /// <summary>The speed closes one part in this many of its gap to <see cref="speed"/> a step.</summary>
    protected virtual float GapSteps => 30f;

    /// <summary>How far above the target's position it flies once homing.</summary>
    protected virtual float AimAbove => 0.5f;

    /// <summary>The camera shake, a boxed (amplitude, its decrease a step, return rate), when it hits the player.</summary>
    protected abstract object HitShake { get; }

    /// <summary>Kind 5 also shocks the car it hits.</summary>
    protected virtual bool Shocks => false;

    /// <summary>The explosion's rotation where no car was hit.</summary>
    protected virtual Quaternion MissRotation => Quaternion.Identity;

    /// <summary>The explosion riding on a car is this part of its template's scale.</summary>
    protected virtual float RidingScale => 1f;

    /// <summary>The kind's own turning and scrolling of its looks, each step.</summary>
    protected abstract void Animate();

    protected override void Awake()
    {
        real_speed = speed * StartShare;
        controller = Find(Names.controller);
    }

    public void get_target(GameObject target) => my_target = target;

    public void get_main(string shooter)
    {
        main = shooter;
        if (shooter == Names.player_car) to_target = PlayerHoming;
    }

    protected override void FixedUpdate()
    {
        real_speed += (real_speed - speed) / -GapSteps;
        Animate();
        step += 1;
        if (step == LifeSteps) TemplatePool.End(GameObject);
        // without a target there is nothing to fly at: it waits for its end
        if (!my_target.Alive()) return;

        var t = Transform;
        Vector3 target = my_target!.Transform.Position;
        if (step < HomingFrom)
        {
            t.Rotation = GameMath.LookRotation(target - t.Position);
        }
        else
        {
            Vector3 p = t.Position;
            p.Y += (p.Y - (target.Y + AimAbove)) / -15f;
            t.Position = p;
            t.Rotation = GameMath.Lerp(t.Rotation, GameMath.LookRotation(target - p), to_target);
        }
        t.Position += t.Forward * real_speed;

        Physics.Raycast(t.Position, t.Forward, HitReach, out coll_ray);
        if (destr == 0 && coll_ray.Collider?.Transform.Parent is { } parent && parent.GameObject.Name != main)
        {
            destr = 1;
            Hit(parent.GameObject, coll_ray.Collider.GameObject);
        }
        if (destr > 0) End();
    }

    /// <summary>Tells a car it was hit; anything else that is not a car is simply met.</summary>
    void Hit(GameObject car, GameObject collider)
    {
        if (car.Name == Names.player_car)
        {
            my_connect = collider;
            if (controller.Alive()) controller!.SendMessage(Msg.cam_quake, HitShake);
            car.SendMessage(Msg.hp_down, bullet_power);
        }
        else if (car.CompareTag(Tags.Enemy))
        {
            my_connect = collider;
            car.SendMessage(main == Names.player_car ? Msg.hp_down_by_player : Msg.hp_down, bullet_power);
        }
        else
        {
            return;
        }
        if (Shocks) car.SendMessage(Msg.bullet5_shock);
    }

    /// <summary>The explosion where it hit, riding on the car it hit, and the projectile's end.</summary>
    void End()
    {
        TemplatePool.End(GameObject);
        if (exp == null) return;
        if (!my_connect.Alive())
        {
            TemplatePool.Instantiate(World, exp, Transform.Position, MissRotation);
            return;
        }
        var blast = TemplatePool.Instantiate(World, exp, Transform.Position, Quaternion.Identity);
        blast.Transform.LocalScale *= RidingScale;
        blast.Transform.SetParent(my_connect!.Transform.Parent);
    }
}
