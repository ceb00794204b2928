/*
 * Turns a body number from 0 to 6 into a finished opponent body. The type initialiser runs the
 * seven layout methods once and keeps their results in Layouts, so cars built from the same number
 * share one layout object. Build looks up the name, layout and wheel axes for a number and hands
 * them to CarKit.Build, with AllGuns as the step that fills the turret. The Draw delegates are
 * only stored with the layouts; they add their boxes, wedges and tubes when called with a shell.
 * The number ties the tables together, so the order of Layouts and the cases in Axes must change
 * as one.
 */
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Cars;

/// <summary>
/// The seven opponent bodies, by body mesh number: 0 a rusty hot rod, 1 a box van, 2 a dragster,
/// 3 an armoured carrier, 4 a hearse, 5 a rally hatchback and 6 a spiked monster truck. Each carries
/// the five gun models "cannon1" to "cannon5" on its turret (the car keeps its own weapon's). Bodies
/// 0 and 5 steer their front pivots about the pivots' local z axis, which points up on them; body 2
/// spins its rear wheels about their local z axis, which runs along the axle on it.
/// </summary>
public static class OpponentBodies
{
    /// <summary>
    /// Bounds the loop in BuildAll, so it has to equal the length of Layouts: a larger value makes
    /// the lookup in Build throw, and a smaller one leaves the last bodies out.
    /// </summary>
    public const int Count = 7;
    /// <summary>
    /// Gun kinds count from 1, and Guns.Model throws for a kind it has no case for, so raising this
    /// needs a new model there first.
    /// </summary>
    public const int GunKinds = 5;

    public static string Name(int number) => "enemy_body" + number;

    /// <summary>
    /// Layouts[number] is the range check here: it throws outside 0 to 6, whereas Name and Axes
    /// accept any number.
    /// </summary>
    public static GameObject Build(GameObject car, int number, bool burnt = false) =>
        CarKit.Build(car, Name(number), Layouts[number], burnt, AllGuns, Axes(number));

    /// <summary>All seven bodies under the car, indexed by body mesh number, as the car's and the wreck's `meshes` hold them.</summary>
    public static List<GameObject> BuildAll(GameObject car, bool burnt = false)
    {
        var bodies = new List<GameObject>(Count);
        // The order of adding is what makes list index and body number agree, so a body can't be
        // skipped without shifting the ones after it.
        for (int number = 0; number < Count; number++) bodies.Add(Build(car, number, burnt));
        return bodies;
    }

    /// <summary>
    /// Goes by position in Layouts, not by the layout itself: if the dragster moved from index 2,
    /// whichever body took its place would get the rear axle setting. A new body falls through to
    /// Standard unless it is listed here.
    /// </summary>
    public static CarKit.WheelAxes Axes(int number) => number switch
    {
        0 or 5 => CarKit.WheelAxes.SteerAboutZ,
        2 => CarKit.WheelAxes.RearSpinAboutZ,
        _ => CarKit.WheelAxes.Standard,
    };

    static void AllGuns(GameObject turret, Paint paint)
    {
        // The returned guns can be dropped because Mount has already attached each one to the
        // turret, under a name that ends in its kind.
        for (int kind = 1; kind <= GunKinds; kind++) Guns.Mount(turret, kind, paint);
    }

    /// <summary>
    /// The position in this list is the body number. The layout methods run as the type is
    /// initialised, so an exception in one of them would make the whole class unusable, not just
    /// that body.
    /// </summary>
    public static readonly IReadOnlyList<BodyLayout> Layouts = [HotRod(), Van(), Dragster(), Carrier(), Hearse(), Rally(), MonsterTruck()];

    /// <summary>
    /// Only main, trim and accent differ between opponents; the three colours fixed here are shared
    /// by all seven bodies, so changing one repaints the whole set.
    /// </summary>
    static Paint Colours(Color main, Color trim, Color accent) =>
        new(main, trim, new Color(0.1f, 0.1f, 0.11f), new Color(0.12f, 0.16f, 0.2f), new Color(0.55f, 0.55f, 0.58f), accent);

    /// <summary>
    /// z runs forward, with the front axle at 1.5 and the rear at -1.2. ColliderZ moves the
    /// collider 0.1 forward to centre it on the chassis box, which is also centred at z 0.1. The
    /// turret height of 1.05 is the top of the main body box: 0.8 plus half of 0.5.
    /// </summary>
    static BodyLayout HotRod() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.26f, RearWheelWidth = 0.46f,
        Track = 0.8f, FrontAxle = 1.5f, RearAxle = -1.2f,
        ColliderSize = new Vector3(1.6f, 1.3f, 3.9f), ColliderZ = 0.1f,
        Turret = new Vector3(0, 1.05f, -1.45f), Exhaust = new Vector3(0.45f, 0.45f, -1.9f),
        Lamp = new Vector3(0.5f, 0.85f, 1.9f), Bonnet = new Vector3(0, 1.15f, 1.0f),
        Paint = Colours(new Color(0.62f, 0.3f, 0.14f), new Color(0.3f, 0.16f, 0.1f), new Color(0.95f, 0.6f, 0.15f)),
        Draw = s =>
        {
            // The paint comes from the shell that is passed in, not from this layout's Paint, so
            // whoever makes the shell decides the colours. Paint.Chrome and colours written out in
            // a Draw don't follow that choice.
            var p = s.Paint;
            s.Box(p.Dark, new Vector3(0.9f, 0.15f, 3.8f), new Vector3(0, 0.45f, 0.1f))
                .Box(p.Main, new Vector3(1.3f, 0.5f, 1.8f), new Vector3(0, 0.8f, -0.6f))
                .Box(p.Main, new Vector3(0.8f, 0.35f, 1.2f), new Vector3(0, 0.72f, 1.0f))
                .Box(p.Metal, new Vector3(0.6f, 0.3f, 0.9f), new Vector3(0, 1.05f, 1.0f))
                .Box(p.Dark, new Vector3(0.85f, 0.5f, 0.1f), new Vector3(0, 0.78f, 1.65f))
                .Box(p.Glass, new Vector3(1.2f, 0.4f, 0.9f), new Vector3(0, 1.25f, -0.65f))
                .Box(p.Main, new Vector3(1.24f, 0.08f, 0.95f), new Vector3(0, 1.48f, -0.65f))
                .Box(p.Main, new Vector3(1.3f, 0.3f, 0.6f), new Vector3(0, 0.75f, -1.7f));
            // Four pipes a side at z 0.7, 0.9, 1.1 and 1.3, with small blocks spaced wider, at 0.2
            // to 1.1. The i % 2 term lifts every second block by 0.04 so that the row looks
            // uneven.
            for (int i = 0; i < 4; i++)
                s.Pair((q, x) => q.TubeZ(Paint.Chrome, 0.05f, 0.25f, new Vector3(x * 0.32f, 1.05f, 0.7f + i * 0.2f), 8)
                    .Box(p.Trim, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(x * 0.38f, 1.0f + 0.04f * (i % 2), 0.2f + i * 0.3f)));
            // The fenders repeat the axle positions, z 1.5 and -1.2, and have to move with them.
            // The long pipe is centred at -1.1 and 1.6 long, so it ends at -1.9, exactly where
            // Exhaust is set.
            s.Pair((q, x) => q
                .Box(p.Main, new Vector3(0.35f, 0.06f, 0.7f), new Vector3(x * 0.8f, 0.86f, 1.5f))
                .Box(p.Main, new Vector3(0.55f, 0.4f, 0.95f), new Vector3(x * 0.78f, 0.7f, -1.2f))
                .TubeZ(Paint.Chrome, 0.07f, 1.6f, new Vector3(x * 0.45f, 0.45f, -1.1f))
                .TubeZ(Paint.Chrome, 0.12f, 0.06f, new Vector3(x * 0.5f, 0.85f, 1.86f), 12));
        },
    };

    /// <summary>
    /// The turret stands at the middle of the roof plate, z -0.6, and its height of 2.25 lies
    /// within the plate, which spans 2.2 to 2.26.
    /// </summary>
    static BodyLayout Van() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.32f,
        Track = 0.82f, FrontAxle = 1.35f, RearAxle = -1.35f,
        ColliderSize = new Vector3(1.9f, 2.2f, 4.4f),
        Turret = new Vector3(0, 2.25f, -0.6f), Exhaust = new Vector3(0.6f, 0.42f, -2.3f),
        Lamp = new Vector3(0.6f, 0.9f, 2.22f), Bonnet = new Vector3(0, 1.3f, 1.7f),
        Paint = Colours(new Color(0.92f, 0.9f, 0.84f), new Color(0.75f, 0.12f, 0.1f), new Color(0.95f, 0.75f, 0.1f)),
        Draw = s =>
        {
            var p = s.Paint;
            // The trim band is 0.02 wider and longer than the box it wraps, so it stands out 0.01
            // on each face; at equal size the faces would coincide and flicker. The cargo box ends
            // at z 1.0, where the bonnet box begins.
            s.Box(p.Main, new Vector3(1.85f, 1.7f, 3.2f), new Vector3(0, 1.35f, -0.6f))
                .Box(p.Trim, new Vector3(1.87f, 0.3f, 3.22f), new Vector3(0, 1.35f, -0.6f))
                .Box(p.Main, new Vector3(1.8f, 0.6f, 1.2f), new Vector3(0, 0.8f, 1.6f))
                .Wedge(p.Glass, new Vector3(1.7f, 0.9f, 0.5f), new Vector3(0, 1.55f, 1.25f), back: true)
                .Box(p.Dark, new Vector3(1.86f, 0.22f, 0.16f), new Vector3(0, 0.55f, 2.2f))
                .Box(p.Dark, new Vector3(1.86f, 0.22f, 0.16f), new Vector3(0, 0.55f, -2.22f))
                .Box(p.Dark, new Vector3(0.8f, 0.3f, 0.05f), new Vector3(0, 0.85f, 2.21f))
                .Box(p.Dark, new Vector3(0.04f, 1.4f, 0.03f), new Vector3(0, 1.3f, -2.21f))
                .Box(p.Metal, new Vector3(1.6f, 0.06f, 2.6f), new Vector3(0, 2.23f, -0.6f));
            s.Pair((q, x) => q
                .Box(p.Glass, new Vector3(0.04f, 0.45f, 0.8f), new Vector3(x * 0.93f, 1.65f, 0.5f))
                .Box(p.Dark, new Vector3(0.2f, 0.14f, 1.0f), new Vector3(x * 0.9f, 0.95f, 1.35f))
                .Box(p.Dark, new Vector3(0.2f, 0.14f, 1.0f), new Vector3(x * 0.9f, 0.95f, -1.35f))
                .Box(p.Accent, new Vector3(0.3f, 0.16f, 0.05f), new Vector3(x * 0.6f, 0.9f, 2.19f))
                .Box(new Color(0.85f, 0.1f, 0.06f), new Vector3(0.15f, 0.3f, 0.05f), new Vector3(x * 0.8f, 1.0f, -2.21f)));
        },
    };

    /// <summary>
    /// The rear wheels are three times as wide as the front ones. The engine sits behind the middle
    /// of the car, so Bonnet is at z -0.2 with the engine block and not over the long nose.
    /// </summary>
    static BodyLayout Dragster() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.2f, RearWheelWidth = 0.6f,
        Track = 0.75f, FrontAxle = 2.0f, RearAxle = -1.4f,
        ColliderSize = new Vector3(1.5f, 1.1f, 4.8f), ColliderZ = 0.2f,
        Turret = new Vector3(0, 1.15f, -1.0f), Exhaust = new Vector3(0.35f, 1.0f, -0.3f),
        Lamp = new Vector3(0.25f, 0.6f, 2.6f), Bonnet = new Vector3(0, 1.0f, -0.2f),
        Paint = Colours(new Color(0.95f, 0.85f, 0.1f), new Color(0.1f, 0.1f, 0.1f), new Color(0.9f, 0.2f, 0.1f)),
        Draw = s =>
        {
            var p = s.Paint;
            s.Box(p.Main, new Vector3(0.7f, 0.3f, 2.4f), new Vector3(0, 0.55f, 1.2f))
                .Wedge(p.Main, new Vector3(0.7f, 0.3f, 0.8f), new Vector3(0, 0.55f, 2.8f), back: true)
                .Box(p.Accent, new Vector3(0.72f, 0.06f, 2.4f), new Vector3(0, 0.6f, 1.2f))
                .Box(p.Main, new Vector3(1.0f, 0.5f, 1.6f), new Vector3(0, 0.7f, -0.7f))
                .Box(p.Metal, new Vector3(0.7f, 0.4f, 0.8f), new Vector3(0, 1.1f, -0.2f))
                .Box(p.Dark, new Vector3(0.5f, 0.3f, 0.5f), new Vector3(0, 1.4f, -0.2f))
                .Box(p.Dark, new Vector3(0.5f, 0.4f, 0.1f), new Vector3(0, 1.0f, -1.0f))
                .Box(p.Trim, new Vector3(1.8f, 0.06f, 0.5f), new Vector3(0, 1.7f, -1.9f));
            // The wing's end plates sit at x 0.9, half its width of 1.8, and the struts reach y
            // 1.7, the height of the wing. The tubes at z 2.0 are the front axle: each spans x
            // 0.25 to 0.85 and so reaches the wheel at Track 0.75.
            s.Pair((q, x) => q
                .Box(p.Trim, new Vector3(0.05f, 0.9f, 0.3f), new Vector3(x * 0.4f, 1.25f, -1.9f))
                .Box(p.Trim, new Vector3(0.05f, 0.4f, 0.6f), new Vector3(x * 0.9f, 1.6f, -1.9f))
                .TubeZ(Paint.Chrome, 0.06f, 0.5f, new Vector3(x * 0.35f, 1.0f, -0.1f), 8)
                .TubeX(p.Dark, 0.04f, 0.6f, new Vector3(x * 0.55f, 0.4f, 2.0f), 8));
        },
    };

    /// <summary>
    /// Exhaust coincides with the centre of the metal outlet box drawn at x 0.8, y 1.5, z -2.0, so
    /// the two have to move together.
    /// </summary>
    static BodyLayout Carrier() => new()
    {
        RideHeight = 0.55f, WheelRadius = 0.45f, WheelWidth = 0.42f, Spokes = 4,
        Track = 0.95f, FrontAxle = 1.45f, RearAxle = -1.45f,
        ColliderSize = new Vector3(2.2f, 1.8f, 4.6f),
        Turret = new Vector3(0, 1.82f, -0.3f), Exhaust = new Vector3(0.8f, 1.5f, -2.0f),
        Lamp = new Vector3(0.7f, 1.0f, 2.3f), Bonnet = new Vector3(0, 1.6f, 1.4f),
        Paint = Colours(new Color(0.36f, 0.42f, 0.24f), new Color(0.24f, 0.28f, 0.16f), new Color(0.85f, 0.8f, 0.5f)),
        Draw = s =>
        {
            var p = s.Paint;
            // The hull is two stacked layers that meet at y 1.5, each a box closed by a wedge in
            // front: the lower pair joins at z 1.6, the upper at z 0.9. Changing the depth of a
            // box means moving its wedge too.
            s.Box(p.Main, new Vector3(2.0f, 0.9f, 3.6f), new Vector3(0, 1.05f, -0.2f))
                .Wedge(p.Main, new Vector3(2.0f, 0.9f, 1.0f), new Vector3(0, 1.05f, 2.1f), back: true)
                .Wedge(p.Trim, new Vector3(2.0f, 0.4f, 0.6f), new Vector3(0, 1.7f, 1.2f), back: true)
                .Box(p.Trim, new Vector3(2.0f, 0.4f, 2.8f), new Vector3(0, 1.7f, -0.5f))
                .Box(p.Dark, new Vector3(1.2f, 0.06f, 0.1f), new Vector3(0, 1.72f, 0.98f))
                .Box(p.Accent, new Vector3(0.6f, 0.02f, 0.6f), new Vector3(0, 1.91f, -1.4f));
            // SideWedge also takes x itself, since its slope has to face outwards on either side;
            // scaling the position alone would not turn it. Its inner edge, 1.15 less 0.15, meets
            // the upper hull at 1.0.
            s.Pair((q, x) => q
                .SideWedge(p.Trim, new Vector3(0.3f, 0.4f, 2.8f), new Vector3(x * 1.15f, 1.7f, -0.5f), x)
                .Box(p.Dark, new Vector3(0.12f, 0.5f, 4.0f), new Vector3(x * 1.06f, 0.75f, 0))
                .Box(p.Metal, new Vector3(0.16f, 0.2f, 0.2f), new Vector3(x * 0.8f, 1.5f, -2.0f))
                .Box(p.Accent, new Vector3(0.2f, 0.14f, 0.06f), new Vector3(x * 0.7f, 1.0f, 2.28f)));
        },
    };

    /// <summary>
    /// The longest body here: the collider is 5.0 deep to match the main box, and the axles are set
    /// 3.2 apart.
    /// </summary>
    static BodyLayout Hearse() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.3f, Spokes = 8,
        Track = 0.82f, FrontAxle = 1.7f, RearAxle = -1.5f,
        ColliderSize = new Vector3(1.9f, 1.6f, 5.0f),
        Turret = new Vector3(0, 1.66f, -1.0f), Exhaust = new Vector3(0.6f, 0.42f, -2.55f),
        Lamp = new Vector3(0.65f, 0.8f, 2.52f), Bonnet = new Vector3(0, 1.1f, 1.8f),
        Paint = Colours(new Color(0.12f, 0.12f, 0.14f), new Color(0.75f, 0.74f, 0.7f), new Color(0.55f, 0.1f, 0.55f)),
        Draw = s =>
        {
            var p = s.Paint;
            s.Box(p.Main, new Vector3(1.85f, 0.55f, 5.0f), new Vector3(0, 0.72f, 0))
                .Wedge(p.Main, new Vector3(1.8f, 0.12f, 1.5f), new Vector3(0, 1.05f, 1.75f), back: true)
                .Wedge(p.Glass, new Vector3(1.7f, 0.5f, 0.5f), new Vector3(0, 1.26f, 0.8f), back: true)
                .Box(p.Glass, new Vector3(1.7f, 0.5f, 0.8f), new Vector3(0, 1.26f, 0.15f))
                .Box(p.Main, new Vector3(1.74f, 0.55f, 2.2f), new Vector3(0, 1.27f, -1.35f))
                .Box(p.Main, new Vector3(1.76f, 0.08f, 3.1f), new Vector3(0, 1.56f, -0.9f))
                .Box(p.Trim, new Vector3(1.87f, 0.05f, 5.02f), new Vector3(0, 0.92f, 0))
                .Box(p.Trim, new Vector3(1.2f, 0.3f, 0.06f), new Vector3(0, 0.75f, 2.5f))
                .Box(p.Trim, new Vector3(1.9f, 0.12f, 0.14f), new Vector3(0, 0.48f, -2.5f));
            // The accent square is turned 45 about x to show as a diamond. Its outer face at x
            // 0.915 clears the trim panel's at 0.90, so it stays visible in front of it.
            s.Pair((q, x) => q
                .Box(p.Trim, new Vector3(0.04f, 0.3f, 0.8f), new Vector3(x * 0.88f, 1.3f, -1.35f))
                .Box(p.Accent, new Vector3(0.05f, 0.2f, 0.2f), new Vector3(x * 0.89f, 1.3f, -1.35f), GameMath.Euler(45, 0, 0))
                .Box(p.Trim, new Vector3(0.28f, 0.14f, 0.05f), new Vector3(x * 0.65f, 0.8f, 2.5f))
                .Box(new Color(0.7f, 0.06f, 0.06f), new Vector3(0.2f, 0.14f, 0.05f), new Vector3(x * 0.75f, 0.85f, -2.51f)));
        },
    };

    /// <summary>
    /// Lamp marks the front of the roof lamps, not the light boxes at the nose: the tubes are
    /// centred at z 0.58 and 0.08 long, which puts their faces at 0.62.
    /// </summary>
    static BodyLayout Rally() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.32f,
        Track = 0.8f, FrontAxle = 1.15f, RearAxle = -1.1f,
        ColliderSize = new Vector3(1.8f, 1.55f, 3.6f),
        Turret = new Vector3(0, 1.64f, -0.3f), Exhaust = new Vector3(0.5f, 0.45f, -1.85f),
        Lamp = new Vector3(0.3f, 1.7f, 0.62f), Bonnet = new Vector3(0, 1.1f, 1.2f),
        Paint = Colours(new Color(0.1f, 0.5f, 0.85f), new Color(0.95f, 0.95f, 0.95f), new Color(0.95f, 0.45f, 0.1f)),
        Draw = s =>
        {
            var p = s.Paint;
            s.Box(p.Main, new Vector3(1.76f, 0.55f, 3.6f), new Vector3(0, 0.78f, 0))
                .Box(p.Trim, new Vector3(1.78f, 0.12f, 3.62f), new Vector3(0, 0.7f, 0))
                .Wedge(p.Main, new Vector3(1.7f, 0.14f, 1.1f), new Vector3(0, 1.12f, 1.25f), back: true)
                .Wedge(p.Glass, new Vector3(1.5f, 0.45f, 0.6f), new Vector3(0, 1.28f, 0.42f), back: true)
                .Box(p.Glass, new Vector3(1.5f, 0.45f, 1.4f), new Vector3(0, 1.28f, -0.58f))
                .Box(p.Main, new Vector3(1.54f, 0.08f, 1.95f), new Vector3(0, 1.54f, -0.35f))
                .Box(p.Accent, new Vector3(0.4f, 0.1f, 0.5f), new Vector3(0, 1.6f, 0.3f))
                .Box(p.Dark, new Vector3(1.7f, 0.05f, 0.3f), new Vector3(0, 1.5f, -1.6f))
                .Box(p.Dark, new Vector3(0.8f, 0.06f, 0.05f), new Vector3(0, 1.7f, 0.6f));
            // The side plate reaches x 0.90, just past the trim band's 0.89, so the band doesn't
            // cut through it where they cross.
            s.Pair((q, x) => q
                .TubeZ(Paint.Chrome, 0.1f, 0.08f, new Vector3(x * 0.3f, 1.7f, 0.58f), 10)
                .Box(p.Dark, new Vector3(0.35f, 0.3f, 0.03f), new Vector3(x * 0.8f, 0.35f, -1.45f))
                .Box(p.Accent, new Vector3(0.02f, 0.5f, 0.5f), new Vector3(x * 0.89f, 0.85f, 0.1f))
                .Box(p.Trim, new Vector3(0.3f, 0.14f, 0.05f), new Vector3(x * 0.6f, 0.85f, 1.8f))
                .Box(new Color(0.85f, 0.1f, 0.06f), new Vector3(0.25f, 0.12f, 0.05f), new Vector3(x * 0.65f, 0.95f, -1.81f)));
        },
    };

    /// <summary>
    /// Exhaust is above the bonnet at y 2.3, the top of the upright stacks: they are 1.0 tall and
    /// centred at 1.8. Lamp likewise matches the front face of the roof lamps, 0.5 plus half of
    /// 0.1.
    /// </summary>
    static BodyLayout MonsterTruck() => new()
    {
        RideHeight = 0.75f, WheelRadius = 0.65f, WheelWidth = 0.55f, Spokes = 5,
        Track = 1.05f, FrontAxle = 1.45f, RearAxle = -1.4f,
        ColliderSize = new Vector3(2.1f, 2.2f, 4.4f),
        Turret = new Vector3(0, 2.3f, -0.1f), Exhaust = new Vector3(0.5f, 2.3f, 0.8f),
        Lamp = new Vector3(0.45f, 2.35f, 0.55f), Bonnet = new Vector3(0, 1.8f, 1.3f),
        Paint = Colours(new Color(0.55f, 0.08f, 0.1f), new Color(0.1f, 0.1f, 0.1f), new Color(0.85f, 0.85f, 0.8f)),
        Draw = s =>
        {
            var p = s.Paint;
            s.Box(p.Dark, new Vector3(1.2f, 0.3f, 3.8f), new Vector3(0, 0.75f, 0))
                .Box(p.Main, new Vector3(1.9f, 0.6f, 4.0f), new Vector3(0, 1.4f, 0))
                .Box(p.Glass, new Vector3(1.7f, 0.5f, 1.3f), new Vector3(0, 1.95f, -0.3f))
                .Wedge(p.Glass, new Vector3(1.7f, 0.5f, 0.5f), new Vector3(0, 1.95f, 0.6f), back: true)
                .Box(p.Main, new Vector3(1.74f, 0.1f, 1.4f), new Vector3(0, 2.25f, -0.3f))
                .Box(p.Trim, new Vector3(2.0f, 0.35f, 0.2f), new Vector3(0, 1.2f, 2.05f))
                .Box(p.Trim, new Vector3(1.91f, 0.1f, 4.02f), new Vector3(0, 1.45f, 0));
            // Five spikes at x -0.8 to 0.8 in steps of 0.4. Each starts at z 2.1, inside the
            // bumper that ends at 2.15, so no gap shows at the root. The turn of 45 about z sets
            // them on edge.
            for (int i = 0; i < 5; i++)
                s.Box(p.Accent, new Vector3(0.1f, 0.1f, 0.4f), new Vector3(-0.8f + i * 0.4f, 1.2f, 2.3f), GameMath.Euler(0, 0, 45));
            // The axle tubes lie at y 0.65, the wheel radius, and run from x 0.15 to 1.05, which
            // is Track. With the fenders they repeat the axle positions 1.45 and -1.4, so a change
            // to wheel size or spacing has to be made here as well.
            s.Pair((q, x) => q
                .Box(p.Trim, new Vector3(0.7f, 0.12f, 1.6f), new Vector3(x * 1.05f, 1.55f, 1.45f))
                .Box(p.Trim, new Vector3(0.7f, 0.12f, 1.6f), new Vector3(x * 1.05f, 1.55f, -1.4f))
                .TubeX(p.Metal, 0.07f, 0.9f, new Vector3(x * 0.6f, 0.65f, 1.45f))
                .TubeX(p.Metal, 0.07f, 0.9f, new Vector3(x * 0.6f, 0.65f, -1.4f))
                .Upright(Paint.Chrome, 0.07f, 1.0f, new Vector3(x * 0.5f, 1.8f, 0.8f), 8)
                .Box(p.Dark, new Vector3(0.3f, 0.15f, 0.1f), new Vector3(x * 0.45f, 2.35f, 0.5f)));
        },
    };
}
