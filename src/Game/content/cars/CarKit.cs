using System.Collections.Concurrent;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Content.Effects;

namespace Vortrak.Game.Content.Cars;

/// <summary>The colours of one body: its paint and the colours of the parts every car has.</summary>
public sealed record Paint(Color Main, Color Trim, Color Dark, Color Glass, Color Metal, Color Accent)
{
    public static readonly Color Tyre = new(0.09f, 0.09f, 0.1f);
    public static readonly Color Chrome = new(0.78f, 0.8f, 0.84f);
}

/// <summary>
/// Draws the shell of a car in ground coordinates: y 0 is the road under the car, x right, z forward.
/// The mesh comes out in the body's own coordinates, whose origin is the car's centre at ride height.
/// </summary>
public sealed class Shell(float rideHeight, Paint paint)
{
    readonly MeshBuilder builder = new();

    public Paint Paint { get; } = paint;

    public Shell Box(Color color, Vector3 size, Vector3 at, Quaternion? rotation = null)
    {
        builder.Color = color;
        builder.Box(size, Lift(at), rotation);
        return this;
    }

    /// <summary>A ramp rising towards +z (the nose, a windscreen); <paramref name="back"/> turns it to rise towards -z.</summary>
    public Shell Wedge(Color color, Vector3 size, Vector3 at, bool back = false)
    {
        builder.Color = color;
        builder.Wedge(size, Lift(at), back ? GameMath.Euler(0, 180, 0) : null);
        return this;
    }

    /// <summary>A ramp falling towards the side of <paramref name="side"/> (+1 right, -1 left): the bevel of a roof or a skirt.</summary>
    public Shell SideWedge(Color color, Vector3 size, Vector3 at, float side)
    {
        builder.Color = color;
        // turned so the ramp, long along z, rises towards the car's middle
        builder.Wedge(new Vector3(size.Z, size.Y, size.X), Lift(at), GameMath.Euler(0, side > 0 ? -90 : 90, 0));
        return this;
    }

    /// <summary>A cylinder along z (exhausts, gun barrels, lamps).</summary>
    public Shell TubeZ(Color color, float radius, float length, Vector3 at, int segments = 10)
    {
        builder.Color = color;
        builder.Cylinder(radius, length, Lift(at), GameMath.Euler(90, 0, 0), segments);
        return this;
    }

    /// <summary>A cylinder along x (axles, roll bars).</summary>
    public Shell TubeX(Color color, float radius, float length, Vector3 at, int segments = 10)
    {
        builder.Color = color;
        builder.Cylinder(radius, length, Lift(at), GameMath.Euler(0, 0, 90), segments);
        return this;
    }

    public Shell Upright(Color color, float radius, float height, Vector3 at, int segments = 12)
    {
        builder.Color = color;
        builder.Cylinder(radius, height, Lift(at), null, segments);
        return this;
    }

    /// <summary>The same shape on both sides: <paramref name="draw"/> gets +1 and -1 for x.</summary>
    public Shell Pair(Action<Shell, float> draw)
    {
        draw(this, 1f);
        draw(this, -1f);
        return this;
    }

    public Mesh ToMesh(string name) => builder.ToMesh(name);

    Vector3 Lift(Vector3 ground) => ground - new Vector3(0, rideHeight, 0);
}

/// <summary>
/// The layout of one body: where its wheels, turret, exhausts, lamps and bonnet are, its collider and
/// how its shell is drawn. Positions are in ground coordinates (y 0 on the road, z forward).
/// </summary>
public sealed record BodyLayout
{
    /// <summary>Height of the car's centre over the road when it rests on its collider.</summary>
    public required float RideHeight { get; init; }
    public required float WheelRadius { get; init; }
    public required float WheelWidth { get; init; }
    /// <summary>The rear tyres' width, wider on the fast cars.</summary>
    public float RearWheelWidth { get; init; }
    /// <summary>Distance of the wheels' centres from the car's middle line.</summary>
    public required float Track { get; init; }
    public required float FrontAxle { get; init; }
    public required float RearAxle { get; init; }
    /// <summary>The collider's box: width, height from the road, length, and its middle along z.</summary>
    public required Vector3 ColliderSize { get; init; }
    public float ColliderZ { get; init; }
    public required Vector3 Turret { get; init; }
    /// <summary>The right exhaust's mouth; the left one mirrors it.</summary>
    public required Vector3 Exhaust { get; init; }
    /// <summary>The right lamp; the left one mirrors it.</summary>
    public required Vector3 Lamp { get; init; }
    public required Vector3 Bonnet { get; init; }
    public required Paint Paint { get; init; }
    public required Action<Shell> Draw { get; init; }
    /// <summary>The spokes of the rims.</summary>
    public int Spokes { get; init; } = 5;
}

/// <summary>
/// Builds bodies from their layouts. A body is a direct child of the car object carrying the box
/// collider; under it "body" (the shell, which leans), the wheels "wheel1" (front left) to "wheel4"
/// (rear right) spinning about their local x, the front ones inside the steering pivots "wheel1_" and
/// "wheel2_" turning about their local y, the turret "cannons" on the body with "bullet_point" at the
/// muzzle, the lamps, the shock overlay and the emitters.
/// </summary>
public static class CarKit
{
    /// <summary>Every gun's muzzle lies this far in front of the turret's centre, so one "bullet_point" serves all five.</summary>
    public const float MuzzleReach = 1.05f;

    static readonly Material Lit = new(MaterialKind.Lit, "car paint");

    /// <summary>How the wheels of a body are set on their objects (the opponents' bodies 0, 2 and 5 differ).</summary>
    public enum WheelAxes { Standard, RearSpinAboutZ, SteerAboutZ }

    /// <summary>
    /// Each burnt body as its parts, noted when the body is first built, burnt or not. Every wreck of a
    /// body is laid out from it and wears the same charred meshes: a wreck made in the middle of a race
    /// builds no mesh, and a second wreck of a kind while the first still burns keeps no second set.
    /// </summary>
    static readonly ConcurrentDictionary<(BodyLayout, string), BurntPart[]> BurntBodies = new();

    /// <summary>One part of a burnt body: its parent's place in the list (the root has none), pose and mesh.</summary>
    readonly record struct BurntPart(string Name, int Parent, Vector3 Position, Quaternion Rotation, Mesh? Mesh, Material? Material);

    /// <summary>The parts under <paramref name="root"/>, parents first, each mesh charred once: the wheels of an axle share theirs.</summary>
    static BurntPart[] Char(GameObject root)
    {
        var parts = new List<BurntPart>();
        var charred = new Dictionary<Mesh, Mesh>();
        Note(root.Transform, -1);
        return [.. parts];

        void Note(Transform t, int parent)
        {
            var renderer = t.GameObject.GetComponent<MeshRenderer>();
            Mesh? mesh = null;
            if (renderer?.Mesh is { } live && !charred.TryGetValue(live, out mesh))
                charred[live] = mesh = new Mesh(live.Name)
                {
                    Vertices = live.Vertices, Normals = live.Normals, UV = live.UV, Triangles = live.Triangles,
                    Colors = Array.ConvertAll(live.Colors, EffectMeshes.Charred),
                };
            int at = parts.Count;
            parts.Add(new BurntPart(t.GameObject.Name, parent, t.LocalPosition, t.LocalRotation, mesh, renderer?.Material));
            for (int i = 0; i < t.ChildCount; i++) Note(t.GetChild(i), at);
        }
    }

    /// <summary>A burnt body laid out from its parts under <paramref name="car"/>.</summary>
    static GameObject Lay(GameObject car, BurntPart[] parts)
    {
        var made = new GameObject[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var part = made[i] = new GameObject(car.World, p.Name, p.Parent < 0 ? car.Transform : made[p.Parent].Transform);
            part.Transform.LocalPosition = p.Position;
            part.Transform.LocalRotation = p.Rotation;
            if (p.Mesh != null) part.AddComponent(new MeshRenderer { Mesh = p.Mesh, Material = p.Material });
        }
        return made[0];
    }

    /// <summary>
    /// Builds a body under <paramref name="car"/>. A burnt body is the wreck's: charred paint, the same
    /// wheels, turret and guns, and no collider, lamps, overlay or emitters.
    /// </summary>
    public static GameObject Build(GameObject car, string name, BodyLayout layout, bool burnt,
        Action<GameObject, Paint>? guns = null, WheelAxes axes = WheelAxes.Standard)
    {
        if (burnt && BurntBodies.TryGetValue((layout, name), out var laid)) return Lay(car, laid);
        Paint paint = layout.Paint;
        float h = layout.RideHeight;
        var root = new GameObject(car.World, name, car.Transform);

        var shell = new Shell(h, paint);
        layout.Draw(shell);
        var body = Part(root, CarParts.body, Vector3.Zero);
        var shellMesh = shell.ToMesh(name + " shell");
        body.AddComponent(new MeshRenderer { Mesh = shellMesh, Material = Lit });

        Wheels(root, layout, paint, axes);

        var turret = Part(body, CarParts.cannons, Local(layout.Turret, h));
        turret.AddComponent(new MeshRenderer { Mesh = TurretBase(paint), Material = Lit });
        guns?.Invoke(turret, paint);
        Part(turret, CarParts.bullet_point, new Vector3(0, Guns.MuzzleHeight, MuzzleReach));

        // the parts built so far are the burnt body's
        var burntParts = BurntBodies.GetOrAdd((layout, name), _ => Char(root));
        if (burnt)
        {
            int k = 0;
            Wear(root.Transform);
            return root;

            // the parts in the order they were noted
            void Wear(Transform t)
            {
                if (t.GameObject.GetComponent<MeshRenderer>() is { } renderer) renderer.Mesh = burntParts[k].Mesh;
                k++;
                for (int i = 0; i < t.ChildCount; i++) Wear(t.GetChild(i));
            }
        }

        var collider = root.AddComponent<BoxCollider>();
        collider.Size = layout.ColliderSize;
        collider.Center = new Vector3(0, layout.ColliderSize.Y * 0.5f - h, layout.ColliderZ);

        Vector3 lamp = Local(layout.Lamp, h);
        var lampMaterial = Particles.Glow.Clone();
        lampMaterial.SetColor(Material.TintColorName, Color.White.WithAlpha(0f));
        foreach (var (part, x) in new[] { (CarParts.lamp_light1, -lamp.X), (CarParts.lamp_light2, lamp.X) })
            Part(body, part, lamp with { X = x }).AddComponent(new MeshRenderer { Mesh = LampGlow, Material = lampMaterial });

        // the shock crackles over the shell itself, a little larger, in white for the material to colour
        var overlay = Part(body, CarParts.mesh_for_b5, Vector3.Zero);
        overlay.Transform.LocalScale = new Vector3(1.08f, 1.08f, 1.05f);
        var aura = new Mesh(name + " shock") { Vertices = shellMesh.Vertices, Normals = shellMesh.Normals, Triangles = shellMesh.Triangles };
        overlay.AddComponent(new MeshRenderer { Mesh = aura, Material = ShockMaterial, Enabled = false });

        Vector3 exhaust = Local(layout.Exhaust, h);
        Particles.Emitter(root, CarParts.nitro_trail, exhaust, Particles.NitroFlame, emitting: false);
        Particles.Emitter(root, CarParts.nitro_trail2, exhaust with { X = -exhaust.X }, Particles.NitroFlame, emitting: false);
        Vector3 rear = new(layout.Track, -h + 0.05f, layout.RearAxle);
        Particles.Emitter(root, CarParts.tire_smoke1, rear with { X = -layout.Track }, Particles.TyreSmoke, emitting: false);
        Particles.Emitter(root, CarParts.tire_smoke2, rear, Particles.TyreSmoke, emitting: false);
        Vector3 bonnet = Local(layout.Bonnet, h);
        Particles.Emitter(root, CarParts.damage_ef1, bonnet, e => Particles.DamageSmoke(e, 0), emitting: false);
        Particles.Emitter(root, CarParts.damage_ef2, bonnet + new Vector3(0.15f, 0, -0.1f), e => Particles.DamageSmoke(e, 1), emitting: false);
        Particles.Emitter(root, CarParts.damage_ef3, bonnet + new Vector3(-0.15f, 0.05f, 0.1f), e => Particles.DamageSmoke(e, 2), emitting: false);
        Particles.Emitter(root, CarParts.drive_smoke, new Vector3(0, -h + 0.1f, layout.RearAxle - layout.WheelRadius), Particles.Dust, emitting: false);
        return root;
    }

    /// <summary>The shock overlay's material: a cold electric blue added over the car.</summary>
    public static readonly Material ShockMaterial = new(MaterialKind.Additive, "shock overlay") { Color = new Color(0.35f, 0.7f, 1f, 0.45f) };

    static GameObject Part(GameObject parent, string name, Vector3 at, Quaternion? rotation = null)
    {
        var part = new GameObject(parent.World, name, parent.Transform);
        part.Transform.LocalPosition = at;
        if (rotation is { } r) part.Transform.LocalRotation = r;
        return part;
    }

    static Vector3 Local(Vector3 ground, float rideHeight) => ground - new Vector3(0, rideHeight, 0);

    static void Wheels(GameObject root, BodyLayout layout, Paint paint, WheelAxes axes)
    {
        float y = layout.WheelRadius - layout.RideHeight;
        float rearWidth = layout.RearWheelWidth > 0 ? layout.RearWheelWidth : layout.WheelWidth;
        var front = Wheel(layout.WheelRadius, layout.WheelWidth, paint, layout.Spokes);
        var back = Wheel(layout.WheelRadius, rearWidth, paint, layout.Spokes);
        // A body whose pivots steer about their local z has that axis pointing up; the wheel inside turns back.
        Quaternion? pivotTurn = axes == WheelAxes.SteerAboutZ ? GameMath.Euler(-90, 0, 0) : null;
        Quaternion? wheelInPivot = axes == WheelAxes.SteerAboutZ ? GameMath.Euler(90, 0, 0) : null;
        // A rear wheel spinning about its local z has that axis along the axle, and its tyre turned to match.
        Quaternion? rearTurn = axes == WheelAxes.RearSpinAboutZ ? GameMath.Euler(0, 90, 0) : null;
        var backMesh = rearTurn is { } turn ? Turned(back, Quaternion.Inverse(turn)) : back;

        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -layout.Track : layout.Track;
            var pivot = Part(root, CarParts.Pivots[i], new Vector3(x, y, layout.FrontAxle), pivotTurn);
            Part(pivot, CarParts.Wheels[i], Vector3.Zero, wheelInPivot).AddComponent(new MeshRenderer { Mesh = front, Material = Lit });
            Part(root, CarParts.Wheels[i + 2], new Vector3(x, y, layout.RearAxle), rearTurn)
                .AddComponent(new MeshRenderer { Mesh = backMesh, Material = Lit });
        }
    }

    /// <summary>A tyre with tread blocks round a spoked rim, its axle along x: the blocks show it spin.</summary>
    static Mesh Wheel(float radius, float width, Paint paint, int spokes)
    {
        var b = new MeshBuilder();
        Quaternion axle = GameMath.Euler(0, 0, 90);
        b.Color = Paint.Tyre;
        b.Cylinder(radius * 0.93f, width, Vector3.Zero, axle, 14);
        const int blocks = 18;
        for (int i = 0; i < blocks; i++)
        {
            Quaternion round = GameMath.AngleAxis(360f * i / blocks, GameMath.Right);
            b.Box(new Vector3(width * 0.9f, radius * 0.1f, radius * 0.2f),
                Vector3.Transform(new Vector3(0, radius * 0.93f, 0), round), round);
        }
        b.Color = paint.Metal;
        float rim = radius * 0.62f;
        b.Cylinder(rim, width * 1.02f, Vector3.Zero, axle, 12);
        b.Color = paint.Accent;
        for (int i = 0; i < spokes; i++)
        {
            Quaternion round = GameMath.AngleAxis(360f * i / spokes, GameMath.Right);
            b.Box(new Vector3(width * 1.08f, rim * 0.9f, rim * 0.22f),
                Vector3.Transform(new Vector3(0, rim * 0.5f, 0), round), round);
        }
        b.Color = Paint.Chrome;
        b.Cylinder(rim * 0.28f, width * 1.14f, Vector3.Zero, axle, 8);
        return b.ToMesh("wheel");
    }

    /// <summary>The mesh turned in its own coordinates, for a wheel whose object is turned the other way.</summary>
    static Mesh Turned(Mesh mesh, Quaternion turn)
    {
        var turned = new Mesh(mesh.Name)
        {
            Vertices = Array.ConvertAll(mesh.Vertices, v => Vector3.Transform(v, turn)),
            Normals = Array.ConvertAll(mesh.Normals, n => Vector3.Transform(n, turn)),
            UV = mesh.UV,
            Colors = mesh.Colors,
            Triangles = mesh.Triangles,
        };
        return turned;
    }

    static Mesh TurretBase(Paint paint)
    {
        var b = new MeshBuilder();
        b.Color = paint.Dark;
        b.Cylinder(0.3f, 0.12f, new Vector3(0, 0.06f, 0), null, 12);
        b.Color = paint.Metal;
        b.Cylinder(0.22f, 0.1f, new Vector3(0, 0.17f, 0), null, 12);
        return b.ToMesh("turret ring");
    }

    /// <summary>A soft glowing disc facing forward, the lamp's light; its tint's alpha is how bright the lamp is.</summary>
    static readonly Mesh LampGlow = MakeLampGlow();

    static Mesh MakeLampGlow()
    {
        var b = new MeshBuilder();
        const float s = 0.32f;
        b.Quad(new Vector3(s, -s, 0.02f), new Vector3(s, s, 0.02f), new Vector3(-s, s, 0.02f), new Vector3(-s, -s, 0.02f));
        return b.ToMesh("lamp glow");
    }
}
