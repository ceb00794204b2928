/*
 * Builds the player's car bodies from a car number between 0 and 4. The five layout methods run
 * once, when the type is initialised, and fill Layouts; Build then passes the layout for a number
 * to CarKit.Build, along with a callback that mounts a single gun. BuildAll repeats that for each
 * number and returns the bodies in the same order. A layout holds the measurements and anchor
 * points as well as the Draw delegate that adds the visible shapes, and the two are linked only by
 * matching numbers. Moving a pipe, lamp or axle therefore means changing both.
 */
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Cars;

/// <summary>
/// The five bodies of the player's car, by car number: 0 "Barking Dog" (a dune buggy with a bomb
/// mortar on its roll cage), 1 "Road Judge" (a pickup with a plasma thrower in its bed), 2 "Acid
/// Bandit" (a muscle car with a roof laser), 3 "Inferno" (an armoured racer with a missile pod) and
/// 4 "Quasar" (a sleek supercar on big wheels with a protonic shocker). Car 4 rides higher: its
/// wheels are 0.7 in radius, the others' 0.4, which is where the skid points and wheel rays expect them.
/// </summary>
public static class PlayerBodies
{
    /// <summary>
    /// Has to equal the length of Layouts, and since Build mounts gun number + 1, a sixth body
    /// would also need a gun kind 6, which Guns.Model rejects with an exception.
    /// </summary>
    public const int Count = 5;

    /// <summary>The name of body <paramref name="number"/> under the car object.</summary>
    public static string Name(int number) => "car_body" + number;

    /// <summary>The car's weapon kind is its number + 1; the body carries that gun.</summary>
    public static GameObject Build(GameObject car, int number, bool burnt = false) =>
        CarKit.Build(car, Name(number), Layouts[number], burnt, (turret, paint) => Guns.Mount(turret, number + 1, paint));

    /// <summary>All five bodies under the car, indexed by car number, as the car's and the wreck's `meshes` hold them.</summary>
    public static List<GameObject> BuildAll(GameObject car, bool burnt = false)
    {
        var bodies = new List<GameObject>(Count);
        // Numbers go in ascending order so that index and car number agree. The burnt flag applies
        // to the whole set: one call gives either five intact bodies or five burnt ones.
        for (int number = 0; number < Count; number++) bodies.Add(Build(car, number, burnt));
        return bodies;
    }

    /// <summary>
    /// The position in this list is the car number, which also picks the gun in Build: moving a
    /// layout gives that body a different weapon. The layouts are shared by every call to Build, so
    /// a change to one at run time would carry over to later bodies.
    /// </summary>
    public static readonly IReadOnlyList<BodyLayout> Layouts = [BarkingDog(), RoadJudge(), AcidBandit(), Inferno(), Quasar()];

    /// <summary>
    /// The engine is at the back, so Bonnet has a negative z of -0.9, right over the engine block.
    /// Exhaust is at the tip of the pipes, which are centred at z -1.2 and 0.7 long, ending at
    /// -1.55. Lamp sits with the lamps on top of the cage, not at the nose.
    /// </summary>
    static BodyLayout BarkingDog() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.3f, RearWheelWidth = 0.44f,
        Track = 0.86f, FrontAxle = 1.05f, RearAxle = -0.95f,
        ColliderSize = new Vector3(1.4f, 1.0f, 3.0f), ColliderZ = 0.05f,
        Turret = new Vector3(0, 1.6f, -0.05f), Exhaust = new Vector3(0.3f, 0.62f, -1.55f),
        Lamp = new Vector3(0.32f, 1.6f, 0.47f), Bonnet = new Vector3(0, 1.0f, -0.9f),
        Paint = new Paint(new Color(0.96f, 0.68f, 0.1f), new Color(0.16f, 0.15f, 0.14f), new Color(0.12f, 0.12f, 0.13f),
            new Color(0.15f, 0.2f, 0.25f), new Color(0.55f, 0.56f, 0.6f), new Color(0.85f, 0.16f, 0.1f)),
        Draw = s =>
        {
            // Colours are read from the shell's paint and not from the layout, so the same drawing
            // works with whatever paint the shell was made with.
            var p = s.Paint;
            // The tub spans z -0.6 to 0.9 and the nose wedge starts just inside it, at 0.895, so
            // that no slit opens between them. The accent stripe is 0.02 larger than the tub in
            // width and depth to stand out from its faces.
            s.Box(p.Trim, new Vector3(1.2f, 0.12f, 2.7f), new Vector3(0, 0.34f, 0.05f))
                .Box(p.Main, new Vector3(1.26f, 0.36f, 1.5f), new Vector3(0, 0.58f, 0.15f))
                .Box(p.Accent, new Vector3(1.28f, 0.08f, 1.52f), new Vector3(0, 0.62f, 0.15f))
                .Wedge(p.Main, new Vector3(1.1f, 0.3f, 0.75f), new Vector3(0, 0.55f, 1.27f), back: true)
                .Box(p.Dark, new Vector3(0.5f, 0.12f, 0.5f), new Vector3(0, 0.8f, 0.0f))
                .Box(p.Dark, new Vector3(0.5f, 0.55f, 0.12f), new Vector3(0, 1.05f, -0.28f))
                .Box(p.Metal, new Vector3(0.8f, 0.45f, 0.7f), new Vector3(0, 0.78f, -0.9f))
                .Box(p.Dark, new Vector3(0.84f, 0.08f, 0.74f), new Vector3(0, 1.02f, -0.9f))
                .TubeX(p.Metal, 0.05f, 1.6f, new Vector3(0, 0.42f, 1.66f))
                .TubeX(p.Metal, 0.05f, 1.4f, new Vector3(0, 0.45f, -1.42f));
            // The fenders follow Track, the axles and the tyre widths: the rear one is 0.5 wide
            // over a 0.44 tyre, the front 0.36 over 0.3, which leaves 0.03 on either side. The
            // cage posts are 0.9 tall around y 1.15, so they end at 1.6, within the top rails at
            // 1.58.
            s.Pair((q, x) => q
                .Upright(Paint.Chrome, 0.09f, 0.2f, new Vector3(x * 0.2f, 1.12f, -0.8f))
                .TubeZ(Paint.Chrome, 0.06f, 0.7f, new Vector3(x * 0.3f, 0.62f, -1.2f))
                // the roll cage
                .Upright(p.Dark, 0.04f, 0.9f, new Vector3(x * 0.5f, 1.15f, 0.4f), 8)
                .Upright(p.Dark, 0.04f, 0.9f, new Vector3(x * 0.5f, 1.15f, -0.45f), 8)
                .TubeZ(p.Dark, 0.04f, 0.9f, new Vector3(x * 0.5f, 1.58f, -0.03f), 8)
                .TubeZ(Paint.Chrome, 0.1f, 0.12f, new Vector3(x * 0.32f, 1.6f, 0.42f))
                // fenders, wide over the fat rear tyres
                .Box(p.Main, new Vector3(0.5f, 0.07f, 0.95f), new Vector3(x * 0.86f, 0.9f, -0.95f))
                .Box(p.Main, new Vector3(0.36f, 0.06f, 0.65f), new Vector3(x * 0.86f, 0.86f, 1.05f))
                .Box(p.Trim, new Vector3(0.62f, 0.08f, 0.08f), new Vector3(x * 0.55f, 0.62f, 1.05f)));
            // These cross bars span the full width and are centred on x 0, so they stay out of
            // Pair, which would draw them once for each side in the same place. A length of 1.04
            // carries them just past the rails at x 0.5.
            s.TubeX(p.Dark, 0.04f, 1.04f, new Vector3(0, 1.58f, 0.4f), 8)
                .TubeX(p.Dark, 0.04f, 1.04f, new Vector3(0, 1.58f, -0.45f), 8);
        },
    };

    /// <summary>
    /// The turret stands low, at y 1.0 on the bed floor behind the cab, not on the roof; its z of
    /// -1.25 keeps it between the cab's back wall at -0.5 and the tailgate at -2.05.
    /// </summary>
    static BodyLayout RoadJudge() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.34f,
        Track = 0.82f, FrontAxle = 1.35f, RearAxle = -1.3f,
        ColliderSize = new Vector3(1.85f, 1.6f, 4.3f),
        Turret = new Vector3(0, 1.0f, -1.25f), Exhaust = new Vector3(0.6f, 0.42f, -2.25f),
        Lamp = new Vector3(0.62f, 0.82f, 2.16f), Bonnet = new Vector3(0, 1.15f, 1.4f),
        Paint = new Paint(new Color(0.13f, 0.24f, 0.58f), new Color(0.93f, 0.93f, 0.95f), new Color(0.1f, 0.1f, 0.12f),
            new Color(0.2f, 0.3f, 0.42f), new Color(0.62f, 0.63f, 0.66f), new Color(0.98f, 0.72f, 0.15f)),
        Draw = s =>
        {
            var p = s.Paint;
            // The two roof beacons are placed one by one, at x -0.32 and 0.32, because their
            // colours differ; Pair would give both sides the same one. The windscreen wedge begins
            // at z 0.55, where the cab glass ends.
            s.Box(p.Main, new Vector3(1.8f, 0.5f, 4.2f), new Vector3(0, 0.75f, 0))
                .Box(p.Trim, new Vector3(1.82f, 0.14f, 3.0f), new Vector3(0, 0.78f, 0.35f))
                .Wedge(p.Main, new Vector3(1.76f, 0.12f, 1.45f), new Vector3(0, 1.06f, 1.38f), back: true)
                .Box(p.Metal, new Vector3(1.86f, 0.2f, 0.16f), new Vector3(0, 0.5f, 2.12f))
                .Box(p.Metal, new Vector3(1.86f, 0.2f, 0.16f), new Vector3(0, 0.5f, -2.12f))
                .Box(p.Dark, new Vector3(0.9f, 0.3f, 0.06f), new Vector3(0, 0.82f, 2.11f))
                // the cab: windows, windscreen, roof and a lamp bar
                .Box(p.Glass, new Vector3(1.66f, 0.55f, 1.1f), new Vector3(0, 1.28f, 0.0f))
                .Wedge(p.Glass, new Vector3(1.66f, 0.55f, 0.5f), new Vector3(0, 1.28f, 0.8f), back: true)
                .Box(p.Main, new Vector3(1.7f, 0.1f, 1.15f), new Vector3(0, 1.6f, 0.0f))
                .Box(p.Main, new Vector3(1.72f, 0.55f, 0.12f), new Vector3(0, 1.28f, -0.5f))
                .Box(p.Dark, new Vector3(1.2f, 0.1f, 0.26f), new Vector3(0, 1.7f, 0.1f))
                .Box(p.Accent, new Vector3(0.45f, 0.1f, 0.22f), new Vector3(-0.32f, 1.79f, 0.1f))
                .Box(new Color(0.2f, 0.45f, 1f), new Vector3(0.45f, 0.1f, 0.22f), new Vector3(0.32f, 1.79f, 0.1f))
                // the bed
                .Box(p.Dark, new Vector3(1.62f, 0.05f, 1.55f), new Vector3(0, 1.0f, -1.3f))
                .Box(p.Main, new Vector3(1.8f, 0.3f, 0.1f), new Vector3(0, 1.13f, -2.05f))
                .Box(p.Trim, new Vector3(1.0f, 0.1f, 0.02f), new Vector3(0, 1.13f, -2.1f));
            // The bed walls stand on the body's top at about y 1.0 and run back to z -2.075, into
            // the tailgate, which closes the corner. The dark arches are centred on the axles at
            // 1.35 and -1.3 and must follow them.
            s.Pair((q, x) => q
                .Box(p.Main, new Vector3(0.1f, 0.3f, 1.55f), new Vector3(x * 0.85f, 1.13f, -1.3f))
                .Box(p.Dark, new Vector3(0.24f, 0.14f, 1.0f), new Vector3(x * 0.9f, 0.92f, 1.35f))
                .Box(p.Dark, new Vector3(0.24f, 0.14f, 1.0f), new Vector3(x * 0.9f, 0.92f, -1.3f))
                .Box(p.Trim, new Vector3(0.32f, 0.16f, 0.05f), new Vector3(x * 0.62f, 0.82f, 2.12f))
                .Box(new Color(0.8f, 0.08f, 0.06f), new Vector3(0.22f, 0.18f, 0.05f), new Vector3(x * 0.72f, 0.82f, -2.11f))
                .Box(p.Dark, new Vector3(0.04f, 0.08f, 0.5f), new Vector3(x * 0.91f, 0.9f, 0.2f)));
        },
    };

    /// <summary>
    /// The pipes leave at the side, not the tail: each is centred at z -0.35 and 1.2 long, ending
    /// at -0.95, which is where Exhaust is. That is also the front edge of the rear tyre, -1.35
    /// plus 0.4, so a longer pipe would run into the wheel.
    /// </summary>
    static BodyLayout AcidBandit() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.3f, RearWheelWidth = 0.46f,
        Track = 0.82f, FrontAxle = 1.4f, RearAxle = -1.35f,
        ColliderSize = new Vector3(1.9f, 1.3f, 4.4f),
        Turret = new Vector3(0, 1.42f, -0.35f), Exhaust = new Vector3(0.99f, 0.48f, -0.95f),
        Lamp = new Vector3(0.72f, 0.74f, 2.24f), Bonnet = new Vector3(0, 1.1f, 1.3f),
        Spokes = 6,
        Paint = new Paint(new Color(0.48f, 0.9f, 0.12f), new Color(0.07f, 0.07f, 0.07f), new Color(0.1f, 0.1f, 0.1f),
            new Color(0.1f, 0.16f, 0.16f), new Color(0.7f, 0.7f, 0.72f), new Color(0.95f, 0.9f, 0.2f)),
        Draw = s =>
        {
            var p = s.Paint;
            // Wedges at the front of a body pass back: true to fall away forwards; the fastback
            // leaves it out and falls away to the rear. Windscreen, glass and fastback meet at z
            // 0.25 and -0.75, so a change in one depth moves its neighbour. The roof ends at y
            // 1.42, the turret's height.
            s.Box(p.Main, new Vector3(1.9f, 0.45f, 4.4f), new Vector3(0, 0.68f, 0))
                .Box(p.Main, new Vector3(1.84f, 0.1f, 1.75f), new Vector3(0, 0.95f, 1.3f))
                .Box(p.Trim, new Vector3(0.5f, 0.14f, 0.75f), new Vector3(0, 1.06f, 1.15f))
                .Wedge(p.Trim, new Vector3(0.5f, 0.14f, 0.25f), new Vector3(0, 1.06f, 1.65f), back: true)
                .Box(p.Main, new Vector3(1.84f, 0.08f, 0.65f), new Vector3(0, 0.94f, -1.85f))
                // the greenhouse: windscreen, glass, fastback and roof
                .Wedge(p.Glass, new Vector3(1.58f, 0.45f, 0.6f), new Vector3(0, 1.13f, 0.55f), back: true)
                .Box(p.Glass, new Vector3(1.58f, 0.45f, 1.0f), new Vector3(0, 1.13f, -0.25f))
                .Wedge(p.Glass, new Vector3(1.58f, 0.45f, 0.8f), new Vector3(0, 1.13f, -1.15f))
                .Box(p.Main, new Vector3(1.62f, 0.08f, 1.05f), new Vector3(0, 1.38f, -0.27f))
                // chrome bumpers, black grille, the spoiler
                .Box(p.Metal, new Vector3(1.96f, 0.1f, 0.14f), new Vector3(0, 0.5f, 2.2f))
                .Box(p.Metal, new Vector3(1.96f, 0.1f, 0.14f), new Vector3(0, 0.5f, -2.2f))
                .Box(p.Trim, new Vector3(1.1f, 0.25f, 0.06f), new Vector3(0, 0.73f, 2.19f))
                .Box(p.Trim, new Vector3(1.84f, 0.06f, 0.36f), new Vector3(0, 1.28f, -2.0f));
            // The first three boxes are one pair of racing stripes, split because bonnet, roof and
            // boot lie at different heights. Each piece rises 0.01 to 0.02 above its panel and is
            // slightly longer, so it covers the edge without its faces coinciding with the
            // panel's. The spoiler posts end at y 1.25, the underside of the spoiler.
            s.Pair((q, x) => q
                .Box(p.Trim, new Vector3(0.18f, 0.11f, 1.76f), new Vector3(x * 0.4f, 0.96f, 1.3f))
                .Box(p.Trim, new Vector3(0.18f, 0.02f, 1.07f), new Vector3(x * 0.4f, 1.43f, -0.27f))
                .Box(p.Trim, new Vector3(0.18f, 0.09f, 0.67f), new Vector3(x * 0.4f, 0.945f, -1.85f))
                .Box(p.Trim, new Vector3(0.06f, 0.3f, 0.14f), new Vector3(x * 0.7f, 1.1f, -2.0f))
                .TubeZ(Paint.Chrome, 0.07f, 1.2f, new Vector3(x * 0.99f, 0.48f, -0.35f))
                .TubeZ(Paint.Chrome, 0.13f, 0.06f, new Vector3(x * 0.72f, 0.74f, 2.2f), 12)
                .Box(new Color(0.85f, 0.1f, 0.06f), new Vector3(0.4f, 0.12f, 0.05f), new Vector3(x * 0.65f, 0.8f, -2.19f))
                .Box(p.Trim, new Vector3(0.03f, 0.12f, 3.0f), new Vector3(x * 0.955f, 0.72f, 0)));
        },
    };

    /// <summary>
    /// The turret height of 1.54 lies within the cockpit's armour plate, which spans 1.49 to 1.57.
    /// Lamp is just ahead of the accent light strips, whose front face is at z 2.05, above the ram.
    /// </summary>
    static BodyLayout Inferno() => new()
    {
        RideHeight = 0.5f, WheelRadius = 0.4f, WheelWidth = 0.4f,
        Track = 0.9f, FrontAxle = 1.35f, RearAxle = -1.3f,
        ColliderSize = new Vector3(2.0f, 1.45f, 4.4f),
        Turret = new Vector3(0, 1.54f, -0.45f), Exhaust = new Vector3(0.45f, 0.76f, -2.45f),
        Lamp = new Vector3(0.6f, 0.86f, 2.06f), Bonnet = new Vector3(0, 1.2f, 1.2f),
        Spokes = 3,
        Paint = new Paint(new Color(0.85f, 0.18f, 0.07f), new Color(1f, 0.55f, 0.08f), new Color(0.17f, 0.16f, 0.16f),
            new Color(0.07f, 0.07f, 0.09f), new Color(0.42f, 0.42f, 0.46f), new Color(1f, 0.82f, 0.25f)),
        Draw = s =>
        {
            var p = s.Paint;
            // The dark lower hull reaches y 0.83 and the painted upper hull starts at 0.81; the
            // small overlap hides the joint. The nose wedge continues the upper hull from z 0.9,
            // so both have to change together.
            s.Box(p.Dark, new Vector3(1.9f, 0.42f, 4.2f), new Vector3(0, 0.62f, 0))
                .Box(p.Main, new Vector3(1.8f, 0.34f, 2.7f), new Vector3(0, 0.98f, -0.45f))
                .Wedge(p.Main, new Vector3(1.8f, 0.34f, 1.2f), new Vector3(0, 0.98f, 1.5f), back: true)
                .Box(p.Trim, new Vector3(1.82f, 0.1f, 2.0f), new Vector3(0, 0.92f, 0.0f))
                // the ram and its teeth
                .Box(p.Metal, new Vector3(2.0f, 0.32f, 0.14f), new Vector3(0, 0.6f, 2.18f))
                // the armoured cockpit
                .Wedge(p.Glass, new Vector3(1.2f, 0.36f, 0.6f), new Vector3(0, 1.33f, 0.45f), back: true)
                .Box(p.Glass, new Vector3(1.2f, 0.36f, 1.0f), new Vector3(0, 1.33f, -0.35f))
                .Box(p.Dark, new Vector3(1.32f, 0.08f, 1.1f), new Vector3(0, 1.53f, -0.38f))
                .Box(p.Dark, new Vector3(1.22f, 0.05f, 0.06f), new Vector3(0, 1.3f, 0.45f))
                .Box(p.Dark, new Vector3(1.0f, 0.22f, 0.8f), new Vector3(0, 1.26f, -1.35f))
                // the rear wing
                .Box(p.Dark, new Vector3(1.94f, 0.07f, 0.42f), new Vector3(0, 1.48f, -1.95f));
            // Five teeth at x -0.8, -0.4, 0, 0.4 and 0.8. They begin at z 2.17, inside the ram
            // that reaches 2.25, and stick out to 2.43.
            for (int i = 0; i < 5; i++)
                s.Box(p.Dark, new Vector3(0.1f, 0.34f, 0.26f), new Vector3(-0.8f + i * 0.4f, 0.6f, 2.3f));
            // Three slats at z -1.6, -1.35 and -1.1 across the engine deck. Their undersides, at y
            // 1.365, dip just below the deck's top at 1.37, so they don't float above it.
            for (int i = 0; i < 3; i++)
                s.Box(p.Metal, new Vector3(1.02f, 0.03f, 0.1f), new Vector3(0, 1.38f, -1.6f + i * 0.25f));
            // The dark tube is thinner than the metal one but 0.01 longer, so its end shows as a
            // black disc and the pipe looks hollow; at equal length the two ends would coincide.
            // The rivets at x 1.05 reach 0.03 beyond the side plates, and the sloped guards repeat
            // the axle positions 1.35 and -1.3.
            s.Pair((q, x) => q
                .Box(p.Metal, new Vector3(0.1f, 0.42f, 3.3f), new Vector3(x * 0.99f, 0.72f, 0))
                .Box(Paint.Chrome, new Vector3(0.04f, 0.05f, 0.05f), new Vector3(x * 1.05f, 0.86f, 1.2f))
                .Box(Paint.Chrome, new Vector3(0.04f, 0.05f, 0.05f), new Vector3(x * 1.05f, 0.86f, 0.4f))
                .Box(Paint.Chrome, new Vector3(0.04f, 0.05f, 0.05f), new Vector3(x * 1.05f, 0.86f, -0.4f))
                .Box(Paint.Chrome, new Vector3(0.04f, 0.05f, 0.05f), new Vector3(x * 1.05f, 0.86f, -1.2f))
                .SideWedge(p.Metal, new Vector3(0.3f, 0.2f, 1.3f), new Vector3(x * 0.98f, 1.0f, 1.35f), x)
                .SideWedge(p.Metal, new Vector3(0.3f, 0.2f, 1.3f), new Vector3(x * 0.98f, 1.0f, -1.3f), x)
                .Box(p.Main, new Vector3(0.06f, 0.34f, 0.5f), new Vector3(x * 0.95f, 1.4f, -1.95f))
                .Box(p.Dark, new Vector3(0.06f, 0.3f, 0.14f), new Vector3(x * 0.5f, 1.3f, -1.95f))
                .TubeZ(p.Metal, 0.1f, 0.55f, new Vector3(x * 0.45f, 0.76f, -2.2f), 12)
                .TubeZ(p.Dark, 0.07f, 0.56f, new Vector3(x * 0.45f, 0.76f, -2.2f), 10)
                .Box(p.Accent, new Vector3(0.38f, 0.09f, 0.06f), new Vector3(x * 0.6f, 0.86f, 2.02f))
                .Box(new Color(0.9f, 0.1f, 0.05f), new Vector3(0.3f, 0.1f, 0.05f), new Vector3(x * 0.75f, 0.95f, -2.12f)));
        },
    };

    /// <summary>
    /// Track is 1.1 so that wheels 0.5 wide, with their inner side at x 0.85, clear the lower hull,
    /// which ends at 0.65. Trim and Accent are the same colour: Draw uses only Trim, while the gun
    /// models take Accent, so the two must be changed together for gun and body to match.
    /// </summary>
    static BodyLayout Quasar() => new()
    {
        RideHeight = 0.75f, WheelRadius = 0.7f, WheelWidth = 0.5f,
        Track = 1.1f, FrontAxle = 1.6f, RearAxle = -1.55f,
        ColliderSize = new Vector3(2.1f, 1.75f, 4.6f),
        Turret = new Vector3(0, 1.72f, -0.35f), Exhaust = new Vector3(0.45f, 1.05f, -2.45f),
        Lamp = new Vector3(0.6f, 1.05f, 2.26f), Bonnet = new Vector3(0, 1.35f, 1.4f),
        Spokes = 6,
        Paint = new Paint(new Color(0.36f, 0.12f, 0.62f), new Color(0.15f, 0.85f, 0.95f), new Color(0.08f, 0.07f, 0.12f),
            new Color(0.1f, 0.26f, 0.36f), new Color(0.52f, 0.52f, 0.62f), new Color(0.15f, 0.85f, 0.95f)),
        Draw = s =>
        {
            var p = s.Paint;
            // The canopy is three pieces that join at z 0 and -0.6, with the turret over the
            // middle one: its height of 1.72 is just above the canopy's top at 1.7.
            s.Box(p.Dark, new Vector3(1.3f, 0.35f, 3.8f), new Vector3(0, 0.85f, 0))
                .Box(p.Main, new Vector3(1.9f, 0.3f, 2.2f), new Vector3(0, 1.15f, -0.2f))
                .Wedge(p.Main, new Vector3(1.9f, 0.3f, 1.3f), new Vector3(0, 1.15f, 1.55f), back: true)
                .Wedge(p.Main, new Vector3(1.9f, 0.3f, 0.9f), new Vector3(0, 1.15f, -1.75f))
                // the canopy
                .Wedge(p.Glass, new Vector3(1.1f, 0.4f, 1.0f), new Vector3(0, 1.5f, 0.5f), back: true)
                .Box(p.Glass, new Vector3(1.1f, 0.4f, 0.6f), new Vector3(0, 1.5f, -0.3f))
                .Wedge(p.Glass, new Vector3(1.1f, 0.4f, 0.8f), new Vector3(0, 1.5f, -1.0f))
                .Box(p.Trim, new Vector3(0.08f, 0.42f, 1.62f), new Vector3(0, 1.5f, -0.2f))
                // the tail wing on two fins
                .Box(p.Dark, new Vector3(1.9f, 0.06f, 0.45f), new Vector3(0, 1.78f, -1.95f))
                .Box(p.Trim, new Vector3(1.92f, 0.02f, 0.1f), new Vector3(0, 1.8f, -1.75f))
                // the splitter under the nose and the intakes behind the front wheels
                .Box(p.Dark, new Vector3(2.0f, 0.05f, 0.35f), new Vector3(0, 0.98f, 2.1f))
                .Box(p.Trim, new Vector3(1.0f, 0.04f, 0.04f), new Vector3(0, 1.02f, 2.26f));
            // A wheel of radius 0.7 standing at y 0 reaches 1.4; the fenders start at 1.45 and
            // their trim at 1.435, so raising the wheel radius by 0.05 would already push the tyre
            // through. The trim is 0.02 larger than the fender in width and depth, which leaves a
            // thin bright edge. The suspension arms run out to x 1.1, which is Track, and the tail
            // fins end at y 1.77, inside the wing.
            s.Pair((q, x) => q
                // fenders over the big wheels, the glowing side strip and the suspension arms
                .Box(p.Main, new Vector3(0.6f, 0.1f, 1.5f), new Vector3(x * 1.1f, 1.5f, 1.6f))
                .Box(p.Main, new Vector3(0.6f, 0.1f, 1.5f), new Vector3(x * 1.1f, 1.5f, -1.55f))
                .Box(p.Trim, new Vector3(0.62f, 0.03f, 1.52f), new Vector3(x * 1.1f, 1.45f, 1.6f))
                .Box(p.Trim, new Vector3(0.62f, 0.03f, 1.52f), new Vector3(x * 1.1f, 1.45f, -1.55f))
                .Box(p.Dark, new Vector3(0.2f, 0.2f, 1.5f), new Vector3(x * 0.88f, 1.35f, 1.6f))
                .Box(p.Dark, new Vector3(0.2f, 0.2f, 1.5f), new Vector3(x * 0.88f, 1.35f, -1.55f))
                .Box(p.Trim, new Vector3(0.04f, 0.06f, 1.6f), new Vector3(x * 0.96f, 1.12f, -0.05f))
                .TubeX(p.Metal, 0.06f, 0.7f, new Vector3(x * 0.75f, 0.72f, 1.6f))
                .TubeX(p.Metal, 0.06f, 0.7f, new Vector3(x * 0.75f, 0.72f, -1.55f))
                .Box(p.Main, new Vector3(0.06f, 0.5f, 0.6f), new Vector3(x * 0.6f, 1.52f, -1.85f))
                .TubeZ(p.Metal, 0.13f, 0.35f, new Vector3(x * 0.45f, 1.05f, -2.25f), 12)
                .TubeZ(p.Trim, 0.09f, 0.36f, new Vector3(x * 0.45f, 1.05f, -2.25f), 12)
                .Box(p.Trim, new Vector3(0.45f, 0.06f, 0.05f), new Vector3(x * 0.6f, 1.05f, 2.21f))
                .Box(p.Dark, new Vector3(0.05f, 0.2f, 0.5f), new Vector3(x * 0.96f, 1.15f, 0.6f)));
        },
    };
}
