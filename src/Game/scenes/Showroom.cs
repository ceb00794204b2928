using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Content.Effects;
using Vortrak.Game.Core;
using Vortrak.Game.Weapons;

namespace Vortrak.Game.Scenes;

/// <summary>
/// The development scene "showroom": the car bodies, projectiles and effects on a paved floor under
/// the afternoon sun, so that one screenshot shows them all. In front the effects, each made again
/// and again as it ends: sparks, landing dust, wheel smoke, a skid circling, the five guns flashing,
/// the two projectile blasts, a barrel going up and a car's big explosion; over them the five
/// projectiles looping in flight. Then the player's five cars with their lamps lit, nitro burning
/// and tyres smoking, the seven opponents (each showing one of the five guns, the carrier under a
/// shock, some smoking from damage), and at the back the twelve burning wrecks.
/// </summary>
public static class Showroom
{
    public static void Build(World world)
    {
        world.Render.SkyTop = new Color(0.32f, 0.52f, 0.85f);
        world.Render.SkyBottom = new Color(0.85f, 0.82f, 0.75f);
        world.Render.Ambient = new Color(0.42f, 0.42f, 0.48f);

        var sun = new GameObject(world, "sun");
        sun.Transform.Rotation = GameMath.Euler(48, 35, 0);
        sun.AddComponent(new Light { Color = new Color(1f, 0.95f, 0.85f), Intensity = 0.85f });

        var camera = new GameObject(world, Names.real_camera);
        camera.Transform.Position = new Vector3(0, 10.5f, -17.5f);
        camera.Transform.LookAt(new Vector3(0, 0, 3.2f));
        camera.AddComponent(new Camera { FieldOfView = 53 });

        var floor = new GameObject(world, "floor");
        floor.AddComponent(new MeshRenderer { Mesh = Floor(), Material = new Material(MaterialKind.Lit, "floor") });
        floor.AddComponent(new BoxCollider { Size = new Vector3(80, 1, 80), Center = new Vector3(0, -0.5f, 0) });

        Cars(world);
        WreckRow(world);
        Flights(world);
        EffectsRow(world);
    }

    static void Cars(World world)
    {
        for (int number = 0; number < PlayerBodies.Count; number++)
        {
            var body = Show(world, "car " + number, Row(number, PlayerBodies.Count, 4.8f, 0f), 215, PlayerBodies.Layouts[number],
                car => PlayerBodies.Build(car, number));
            // lamps on and nitro burning, as when the car accelerates; the outer cars smoke their tyres and raise dust
            body.Transform.Find(CarParts.lamp_light1)!.GameObject.GetComponent<MeshRenderer>()!.Material!
                .SetColor(Material.TintColorName, Color.White);
            var emitting = new List<string> { CarParts.nitro_trail, CarParts.nitro_trail2 };
            if (number == 0) emitting.AddRange([CarParts.tire_smoke1, CarParts.tire_smoke2]);
            if (number == 4) emitting.Add(CarParts.drive_smoke);
            foreach (var name in emitting) Emit(body, name);
        }
        for (int number = 0; number < OpponentBodies.Count; number++)
        {
            var body = Show(world, "opponent " + number, Row(number, OpponentBodies.Count, 4.3f, 6.5f), 215,
                OpponentBodies.Layouts[number], car => OpponentBodies.Build(car, number), OpponentBodies.Axes(number));
            if (number == 3) body.Transform.Find(CarParts.mesh_for_b5)!.GameObject.GetComponent<MeshRenderer>()!.Enabled = true;
            int kept = number % OpponentBodies.GunKinds + 1;
            for (int kind = 1; kind <= OpponentBodies.GunKinds; kind++)
                body.Transform.Find(CarParts.cannon + kind)!.GameObject.SetActive(kind == kept);
            // the damage smoke at its three levels
            for (int level = 1; level <= 3 && number >= 4; level++)
                if (level <= number - 3) Emit(body, CarParts.DamageSmoke[level - 1]);
        }
    }

    /// <summary>The twelve wrecks as their templates leave them, each keeping the one body of its number.</summary>
    static void WreckRow(World world)
    {
        const int wrecks = PlayerBodies.Count + OpponentBodies.Count;
        for (int i = 0; i < wrecks; i++)
        {
            bool player = i < PlayerBodies.Count;
            int number = player ? i : i - PlayerBodies.Count;
            var layout = player ? PlayerBodies.Layouts[number] : OpponentBodies.Layouts[number];
            var wreck = world.Instantiate(player ? Wrecks.Player : Wrecks.Opponent,
                Row(i, wrecks, 3.3f, 13f) + new Vector3(0, layout.RideHeight, 0), GameMath.Euler(0, 160 + 9 * (i % 3), 0));
            if (wreck.GetComponent<RigidBody>() is { } body) world.Destroy(body);
            string kept = player ? PlayerBodies.Name(number) : OpponentBodies.Name(number);
            foreach (var child in wreck.Transform.Children.ToArray())
                if (child.GameObject.Name.Contains("_body") && child.GameObject.Name != kept) world.Destroy(child.GameObject);
            // every other one has burnt out to a smoulder
            if (i % 2 == 1)
                foreach (var fire in new[] { "fire", "fire2" })
                    wreck.Transform.Find(fire)!.GameObject.GetComponent<ParticleEmitter>()!.Emitting = false;
        }
    }

    /// <summary>The five projectiles looping in flight over the front row, their trails behind them.</summary>
    static void Flights(World world)
    {
        for (int kind = 1; kind <= Projectiles.Kinds; kind++)
        {
            var bullet = world.Instantiate(Projectiles.All[kind - 1]);
            // the shock ball in the middle of its growth
            if (kind == 5) bullet.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1.4f);
            bullet.AddComponent(new Loop
            {
                Centre = new Vector3((kind - 3) * 5.2f, 2.6f + 0.3f * (kind % 2), -3.2f),
                Radius = 1.6f,
                DegreesPerStep = 4f,
                Phase = kind * 70,
            });
        }
    }

    /// <summary>The effects along the front, each made again as soon as it has ended.</summary>
    static void EffectsRow(World world)
    {
        const float z = -6.8f;
        Repeat(world, Effects.Flare, new Vector3(-12f, 0.3f, z), 22);
        Repeat(world, Effects.FallenSmoke, new Vector3(-10f, 0.4f, z), 80);
        Emit(world.Instantiate(Effects.WheelSmoke, new Vector3(-8.2f, 0.1f, z)), null);
        var skid = new GameObject(world, "skid");
        skid.AddComponent(new Loop { Centre = new Vector3(-6f, 0f, z + 0.3f), Radius = 1.3f, DegreesPerStep = 4f });
        skid.AddComponent<Skid>();
        for (int kind = 1; kind <= Projectiles.Kinds; kind++)
        {
            var stand = new GameObject(world, "gun " + kind);
            stand.Transform.Position = new Vector3(-3.8f + (kind - 1) * 1.5f, 0.35f, z);
            stand.Transform.Rotation = GameMath.Euler(0, 200, 0);
            Guns.Mount(stand, kind, OpponentBodies.Layouts[kind].Paint);
            var muzzle = new GameObject(world, "bullet_point", stand.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0, Guns.MuzzleHeight, CarKit.MuzzleReach);
            Repeat(world, Effects.Flashes[kind - 1], muzzle, 12, kind * 2);
        }
        Repeat(world, Blasts.BulletExp, new Vector3(4.2f, 0.6f, z), 24);
        Repeat(world, Blasts.Bullet5Exp, new Vector3(6.4f, 0.8f, z), 40, 20);
        var barrel = new GameObject(world, "barrel spot");
        barrel.Transform.Position = new Vector3(8.4f, 0.02f, z);
        barrel.AddComponent<Barrels>();
        Repeat(world, Blasts.BigExp, new Vector3(11.2f, 0.8f, z - 1f), 60, 50);
    }

    static void Emit(GameObject body, string? part) =>
        (part == null ? body : body.Transform.Find(part)!.GameObject).GetComponent<ParticleEmitter>()!.Emitting = true;

    static void Repeat(World world, Template template, Vector3 at, int period, int phase = 0)
    {
        var spot = new GameObject(world, template.Name + " spot");
        spot.Transform.Position = at;
        Repeat(world, template, spot, period, phase);
    }

    static void Repeat(World world, Template template, GameObject spot, int period, int phase) =>
        spot.AddComponent(new Again { Template = template, Period = period, Step = phase });

    /// <summary>Makes its effect at its own place (as its child) every <see cref="Period"/> steps.</summary>
    sealed class Again : Behaviour
    {
        public required Template Template;
        public int Period;
        public int Step;

        protected override void FixedUpdate()
        {
            if (Step++ % Period == 0) Instantiate(Template, Transform.Position, Transform.Rotation, Transform);
        }
    }

    /// <summary>Flies its object round a level circle, nose first.</summary>
    sealed class Loop : Behaviour
    {
        public Vector3 Centre;
        public float Radius;
        public float DegreesPerStep;
        public float Phase;

        protected override void Awake() => Place();

        protected override void FixedUpdate()
        {
            Phase += DegreesPerStep;
            Place();
        }

        void Place()
        {
            float a = Phase * GameMath.Deg2Rad;
            Transform.Position = Centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * Radius;
            Transform.Rotation = GameMath.LookRotation(new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)));
        }
    }

    /// <summary>Lays a skid mark under its moving object and lets it go every two seconds, as a car does.</summary>
    sealed class Skid : Behaviour
    {
        GameObject? mark;
        int step;

        protected override void FixedUpdate()
        {
            if (step++ % 100 != 0) return;
            mark?.Transform.SetParent(null);
            mark = Instantiate(Effects.SkidTrail, Transform.Position, Quaternion.Identity, Transform);
        }
    }

    /// <summary>Stands a barrel on its spot and blows it up soon after, again and again.</summary>
    sealed class Barrels : Behaviour
    {
        GameObject? barrel;
        int step;

        protected override void FixedUpdate()
        {
            int at = step++ % 40;
            if (at == 0) barrel = Instantiate(BarrelKit.Barrel, Transform.Position, Quaternion.Identity);
            else if (at == 20) barrel?.SendMessage(Msg.up, 1f);
        }
    }

    static Vector3 Row(int index, int count, float spacing, float z) => new((index - (count - 1) / 2f) * spacing, 0, z);

    static GameObject Show(World world, string name, Vector3 ground, float yaw, BodyLayout layout, Func<GameObject, GameObject> build,
        CarKit.WheelAxes axes = CarKit.WheelAxes.Standard)
    {
        var car = new GameObject(world, name);
        car.Transform.Position = ground + new Vector3(0, layout.RideHeight, 0);
        car.Transform.Rotation = GameMath.Euler(0, yaw, 0);
        var body = build(car);
        // the front wheels turned a little, as a car stands in a showroom
        var left = body.Transform.Find(CarParts.wheel1_)!;
        if (axes == CarKit.WheelAxes.SteerAboutZ) left.Rotate(0, 0, -18);
        else left.Rotate(0, -18, 0);
        body.Transform.Find(CarParts.wheel2_)!.Rotation = left.Rotation;
        return body;
    }

    /// <summary>Paving slabs in two greys with a painted line in front of each row.</summary>
    static Mesh Floor()
    {
        var b = new MeshBuilder();
        const int tiles = 20;
        const float tile = 4f;
        for (int i = 0; i < tiles; i++)
            for (int j = 0; j < tiles; j++)
            {
                b.Color = (i + j) % 2 == 0 ? new Color(0.42f, 0.42f, 0.43f) : new Color(0.37f, 0.37f, 0.39f);
                b.Plane(new Vector2(tile, tile), new Vector3((i - tiles / 2 + 0.5f) * tile, 0, (j - tiles / 2 + 0.5f) * tile));
            }
        b.Color = new Color(0.92f, 0.78f, 0.2f);
        foreach (float z in new[] { -3f, 3.4f, 9.8f })
            b.Plane(new Vector2(44f, 0.2f), new Vector3(0, 0.01f, z));
        return b.ToMesh("showroom floor");
    }
}
