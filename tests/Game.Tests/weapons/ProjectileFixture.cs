using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Tests.Fixtures;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Tests.Weapons;

/// <summary>A car as a projectile sees it: what it was told, in order.</summary>
sealed class Victim : Behaviour
{
    public readonly List<(string Message, float Value)> Received = [];
    public void hp_down(float value) => Received.Add(("hp_down", value));
    public void hp_down_by_player(float value) => Received.Add(("hp_down_by_player", value));
    public void bullet5_shock() => Received.Add(("bullet5_shock", 0f));
}

/// <summary>A bare world with a controller, where cars are boxes under their named object, and projectiles are fired from the weapons' own templates.</summary>
sealed class ProjectileFixture
{
    public World World { get; } = new(seed: 3);
    public ControllerStandIn Controller { get; }

    public ProjectileFixture() => Controller = new GameObject(World, "controller").AddComponent<ControllerStandIn>();

    /// <summary>A car-sized box on a child "body" of an object named <paramref name="name"/>, centred at <paramref name="at"/>.</summary>
    public Victim Car(string name, Vector3 at, string tag = "")
    {
        var car = new GameObject(World, name) { Tag = tag };
        car.Transform.Position = at;
        var body = new GameObject(World, "body", car.Transform);
        body.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.2f, 3.6f) });
        return car.AddComponent<Victim>();
    }

    public Victim Rival(Vector3 at, string name = "enemy_car") => Car(name, at, Tags.Enemy);

    public Victim Player(Vector3 at) => Car(Names.player_car, at);

    /// <summary>A projectile of <paramref name="kind"/> at <paramref name="at"/> facing +z, given its target and shooter as a shooter does.</summary>
    public Projectile Fire(int kind, Vector3 at, GameObject? target, string shooter = "enemy_car 1")
    {
        var shot = World.Instantiate(WeaponKit.Bullets[kind - 1], at, Quaternion.Identity);
        if (target != null) shot.SendMessage("get_target", target);
        shot.SendMessage("get_main", shooter);
        return shot.GetComponent<Projectile>()!;
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) World.Frame();
    }

    /// <summary>Steps until the projectile is gone, at most its whole life; the steps taken.</summary>
    public int StepUntilGone(Projectile shot)
    {
        int steps = 0;
        while (shot.GameObject.Alive() && steps <= Projectile.LifeSteps)
        {
            Step();
            steps++;
        }
        return steps;
    }
}
