/*
 * Holds a track's looks as immutable records: a theme for the place around the road and a surface
 * for the road's paint. Nothing here draws; the records are plain values for rendering and
 * building code to read. A theme nests a PropLook and a Horizon, and themes that need other props
 * copy PropLook.Default through "with", which leaves the shared default untouched. The static
 * fields are built once, in the order they are written, so each All list has to stay below the
 * entries it gathers.
 */
using System.Numerics;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Tracks;

/// <summary>
/// The look of a place: sky, fog and light, the colours of the ground, walls and kerbs, its props and its horizon. Layouts
/// name their theme; the themes themselves live here, so two layouts of one place look alike.
/// </summary>
public sealed record TrackTheme(
    string Name,
    Color Ambient,
    Color SkyTop,
    Color SkyBottom,
    Color FogColor,
    float FogStart,
    float FogEnd,
    Color LightColor,
    float LightIntensity,
    Vector3 LightAngles,
    Color Ground,
    Color Wall,
    Color WallTop,
    Color KerbA,
    Color KerbB,
    PropLook Props,
    Horizon Horizon)
{
    /// <summary>
    /// The arguments after the name are named because so many of them are Colors: two swapped by
    /// position would still compile. The fog colour stays within 0.04 per channel of SkyBottom
    /// (0.95, 0.84, 0.66 against 0.98, 0.85, 0.62), so ground lost in fog nearly matches the low
    /// sky; change the two together. Props is the shared Default itself, not a copy, so editing
    /// Default also alters this theme.
    /// </summary>
    public static readonly TrackTheme Desert = new("desert",
        Ambient: new Color(0.55f, 0.48f, 0.40f),
        SkyTop: new Color(0.20f, 0.45f, 0.85f), SkyBottom: new Color(0.98f, 0.85f, 0.62f),
        FogColor: new Color(0.95f, 0.84f, 0.66f), FogStart: 150f, FogEnd: 900f,
        LightColor: new Color(1f, 0.93f, 0.78f), LightIntensity: 0.75f, LightAngles: new Vector3(50f, 30f, 0f),
        Ground: new Color(0.86f, 0.70f, 0.45f),
        Wall: new Color(0.72f, 0.52f, 0.34f), WallTop: new Color(0.90f, 0.82f, 0.66f),
        KerbA: new Color(0.85f, 0.15f, 0.10f), KerbB: new Color(0.96f, 0.94f, 0.90f),
        Props: PropLook.Default,
        Horizon: new Horizon(HorizonStyle.Hills, new Color(0.84f, 0.64f, 0.40f), new Color(0.93f, 0.76f, 0.50f), 28f));

    /// <summary>
    /// Keeps the default props, whose neon towers and lit lamps already suit a dark scene. Lights
    /// has to be passed by name: Cap comes before it in Horizon and is also an optional Color, so a
    /// fifth positional colour would land in Cap and leave Lights null. The fourth component of
    /// Lights, 0.7, makes it partly transparent if it is blended as alpha.
    /// </summary>
    public static readonly TrackTheme NightCity = new("night_city",
        Ambient: new Color(0.28f, 0.26f, 0.40f),
        SkyTop: new Color(0.02f, 0.02f, 0.08f), SkyBottom: new Color(0.30f, 0.12f, 0.38f),
        FogColor: new Color(0.14f, 0.08f, 0.22f), FogStart: 80f, FogEnd: 600f,
        LightColor: new Color(0.55f, 0.65f, 1f), LightIntensity: 0.55f, LightAngles: new Vector3(60f, -40f, 0f),
        Ground: new Color(0.16f, 0.16f, 0.20f),
        Wall: new Color(0.30f, 0.32f, 0.38f), WallTop: new Color(0.10f, 0.95f, 0.90f),
        KerbA: new Color(0.95f, 0.20f, 0.70f), KerbB: new Color(0.90f, 0.90f, 0.95f),
        Props: PropLook.Default,
        Horizon: new Horizon(HorizonStyle.Skyline, new Color(0.05f, 0.05f, 0.10f), new Color(0.10f, 0.08f, 0.16f), 110f,
            Lights: new Color(1f, 0.78f, 0.45f, 0.7f)));

    /// <summary>
    /// Only the two rock colours differ from the default props; palms, towers and lamps carry over.
    /// Horizon.None reads the static field of the Horizon type, although this record also has a
    /// property of that name. Its style is None and its height 0, which leaves the view open. Fog
    /// begins and ends farther out here than in the other themes, at 200 and 1100.
    /// </summary>
    public static readonly TrackTheme Beach = new("beach",
        Ambient: new Color(0.60f, 0.60f, 0.58f),
        SkyTop: new Color(0.10f, 0.50f, 0.95f), SkyBottom: new Color(0.70f, 0.90f, 1f),
        FogColor: new Color(0.72f, 0.88f, 0.98f), FogStart: 200f, FogEnd: 1100f,
        LightColor: new Color(1f, 0.98f, 0.90f), LightIntensity: 0.8f, LightAngles: new Vector3(60f, 120f, 0f),
        Ground: new Color(0.93f, 0.84f, 0.62f),
        Wall: new Color(0.15f, 0.55f, 0.75f), WallTop: new Color(0.97f, 0.97f, 0.95f),
        KerbA: new Color(0.10f, 0.55f, 0.85f), KerbB: new Color(0.97f, 0.97f, 0.95f),
        Props: PropLook.Default with { RockLow = new Color(0.56f, 0.54f, 0.50f), RockHigh = new Color(0.72f, 0.68f, 0.60f) },
        Horizon: Horizon.None);

    /// <summary>
    /// Cap gives the dark peaks (channels of 0.20 or less) glowing tops, in an orange close to that
    /// of the wall tops. The props are the unchanged Default, so rocks keep their sandstone colours
    /// and foliage its greens; darker ones would need a "with" copy, as Forest has.
    /// </summary>
    public static readonly TrackTheme Lava = new("lava",
        Ambient: new Color(0.42f, 0.22f, 0.16f),
        SkyTop: new Color(0.12f, 0.02f, 0.02f), SkyBottom: new Color(0.75f, 0.22f, 0.05f),
        FogColor: new Color(0.45f, 0.12f, 0.04f), FogStart: 60f, FogEnd: 550f,
        LightColor: new Color(1f, 0.55f, 0.25f), LightIntensity: 0.7f, LightAngles: new Vector3(35f, -60f, 0f),
        Ground: new Color(0.10f, 0.08f, 0.08f),
        Wall: new Color(0.22f, 0.18f, 0.17f), WallTop: new Color(1f, 0.45f, 0.08f),
        KerbA: new Color(1f, 0.40f, 0.05f), KerbB: new Color(0.12f, 0.10f, 0.10f),
        Props: PropLook.Default,
        Horizon: new Horizon(HorizonStyle.Peaks, new Color(0.10f, 0.06f, 0.05f), new Color(0.20f, 0.10f, 0.07f), 120f, Cap: new Color(1f, 0.35f, 0.05f)));

    /// <summary>
    /// PineTop is null in the default props and is set here alone, which is what puts snow on the
    /// pines; Cap does the same for the peaks. The fog is the closest of the themes, running from
    /// 50 to 450, so scenery fades soonest on this one.
    /// </summary>
    public static readonly TrackTheme Snow = new("snow",
        Ambient: new Color(0.62f, 0.66f, 0.74f),
        SkyTop: new Color(0.55f, 0.68f, 0.85f), SkyBottom: new Color(0.90f, 0.93f, 0.97f),
        FogColor: new Color(0.88f, 0.91f, 0.96f), FogStart: 50f, FogEnd: 450f,
        LightColor: new Color(0.92f, 0.95f, 1f), LightIntensity: 0.55f, LightAngles: new Vector3(30f, 150f, 0f),
        Ground: new Color(0.94f, 0.96f, 0.99f),
        Wall: new Color(0.55f, 0.62f, 0.72f), WallTop: new Color(0.97f, 0.98f, 1f),
        KerbA: new Color(0.80f, 0.12f, 0.15f), KerbB: new Color(0.97f, 0.97f, 0.97f),
        Props: PropLook.Default with
        {
            FoliageLow = new Color(0.09f, 0.24f, 0.19f), FoliageHigh = new Color(0.14f, 0.32f, 0.24f),
            Trunk = new Color(0.33f, 0.24f, 0.18f), PineTop = new Color(0.92f, 0.95f, 1f),
        },
        Horizon: new Horizon(HorizonStyle.Peaks, new Color(0.50f, 0.56f, 0.66f), new Color(0.62f, 0.68f, 0.78f), 140f, Cap: new Color(0.96f, 0.97f, 1f)));

    /// <summary>
    /// Recolours rocks, foliage and trunks and inherits the rest from Default, so buildings stay
    /// NeonTowers and the lamps stay lit. PineTop remains null, leaving the pines without snowy
    /// tops.
    /// </summary>
    public static readonly TrackTheme Forest = new("forest",
        Ambient: new Color(0.45f, 0.52f, 0.46f),
        SkyTop: new Color(0.36f, 0.58f, 0.68f), SkyBottom: new Color(0.74f, 0.85f, 0.80f),
        FogColor: new Color(0.66f, 0.78f, 0.73f), FogStart: 70f, FogEnd: 560f,
        LightColor: new Color(0.95f, 1f, 0.88f), LightIntensity: 0.65f, LightAngles: new Vector3(55f, 70f, 0f),
        Ground: new Color(0.24f, 0.44f, 0.20f),
        Wall: new Color(0.30f, 0.36f, 0.26f), WallTop: new Color(0.55f, 0.42f, 0.28f),
        KerbA: new Color(0.15f, 0.50f, 0.20f), KerbB: new Color(0.95f, 0.95f, 0.90f),
        Props: PropLook.Default with
        {
            RockLow = new Color(0.38f, 0.42f, 0.36f), RockHigh = new Color(0.54f, 0.56f, 0.50f),
            FoliageLow = new Color(0.08f, 0.28f, 0.12f), FoliageHigh = new Color(0.20f, 0.44f, 0.16f),
            Trunk = new Color(0.38f, 0.26f, 0.16f),
        },
        Horizon: new Horizon(HorizonStyle.Hills, new Color(0.20f, 0.36f, 0.20f), new Color(0.30f, 0.46f, 0.26f), 45f));

    /// <summary>
    /// Lamps take two flags: Default has LampsLit true and Floodlights false, so both must be
    /// overridden to swap glowing globes for floodlights. BuildingLow and BuildingHigh are not
    /// overridden and keep Default's dark tower colours, while the style becomes SiteSheds.
    /// </summary>
    public static readonly TrackTheme Construction = new("construction",
        Ambient: new Color(0.52f, 0.50f, 0.45f),
        SkyTop: new Color(0.55f, 0.64f, 0.76f), SkyBottom: new Color(0.86f, 0.82f, 0.72f),
        FogColor: new Color(0.80f, 0.76f, 0.64f), FogStart: 60f, FogEnd: 520f,
        LightColor: new Color(1f, 0.93f, 0.80f), LightIntensity: 0.7f, LightAngles: new Vector3(45f, -120f, 0f),
        Ground: new Color(0.64f, 0.61f, 0.50f),
        Wall: new Color(0.66f, 0.66f, 0.64f), WallTop: new Color(1f, 0.50f, 0.08f),
        KerbA: new Color(0.98f, 0.78f, 0.10f), KerbB: new Color(0.12f, 0.12f, 0.12f),
        Props: PropLook.Default with
        {
            RockLow = new Color(0.50f, 0.48f, 0.44f), RockHigh = new Color(0.68f, 0.64f, 0.56f),
            Buildings = BuildingStyle.SiteSheds,
            LampPole = new Color(0.55f, 0.55f, 0.52f), LampHead = new Color(0.95f, 0.95f, 0.85f), LampsLit = false, Floodlights = true,
        },
        Horizon: new Horizon(HorizonStyle.Hills, new Color(0.58f, 0.55f, 0.46f), new Color(0.68f, 0.64f, 0.54f), 22f));

    /// <summary>
    /// A daytime skyline: it shares NightCity's style and height of 110 but passes no Lights, so
    /// that colour is null and the windows have none to shine in. LampsLit is turned off while
    /// Floodlights keeps Default's false, leaving plain unlit lamps.
    /// </summary>
    public static readonly TrackTheme City = new("city",
        Ambient: new Color(0.52f, 0.54f, 0.58f),
        SkyTop: new Color(0.40f, 0.52f, 0.68f), SkyBottom: new Color(0.78f, 0.82f, 0.86f),
        FogColor: new Color(0.72f, 0.76f, 0.80f), FogStart: 120f, FogEnd: 800f,
        LightColor: new Color(1f, 0.97f, 0.92f), LightIntensity: 0.7f, LightAngles: new Vector3(50f, 200f, 0f),
        Ground: new Color(0.50f, 0.50f, 0.52f),
        Wall: new Color(0.68f, 0.68f, 0.70f), WallTop: new Color(0.20f, 0.40f, 0.80f),
        KerbA: new Color(0.85f, 0.15f, 0.12f), KerbB: new Color(0.96f, 0.96f, 0.96f),
        Props: PropLook.Default with
        {
            Buildings = BuildingStyle.OfficeBlocks,
            BuildingLow = new Color(0.60f, 0.58f, 0.54f), BuildingHigh = new Color(0.86f, 0.84f, 0.78f),
            LampPole = new Color(0.24f, 0.26f, 0.30f), LampHead = new Color(0.92f, 0.92f, 0.86f), LampsLit = false,
        },
        Horizon: new Horizon(HorizonStyle.Skyline, new Color(0.52f, 0.56f, 0.64f), new Color(0.64f, 0.68f, 0.74f), 110f));

    /// <summary>
    /// Must stay below the themes: static initialisers run from top to bottom, so a theme declared
    /// after this line would be stored as null. A new theme has to be added by hand, or code that
    /// walks this list will miss it.
    /// </summary>
    public static readonly IReadOnlyList<TrackTheme> All = [Desert, NightCity, Beach, Lava, Snow, Forest, Construction, City];
}

/// <summary>How a place's buildings look: dark towers banded with neon, office blocks by day, or a building site's sheds and cranes.</summary>
public enum BuildingStyle { NeonTowers, OfficeBlocks, SiteSheds }

/// <summary>
/// The colours and shapes a place gives the builder's props: rocks, the foliage and trunks of palms and pines
/// (a snowy top where it snows), buildings, and street lamps (globes lit at night, or floodlights on a site).
/// </summary>
public sealed record PropLook(
    Color RockLow,
    Color RockHigh,
    Color FoliageLow,
    Color FoliageHigh,
    Color Trunk,
    Color? PineTop,
    BuildingStyle Buildings,
    Color BuildingLow,
    Color BuildingHigh,
    Color LampPole,
    Color LampHead,
    bool LampsLit,
    bool Floodlights)
{
    /// <summary>Sandstone rocks, green palms, neon towers and warm lit lamps; themes change what fits them.</summary>
    public static readonly PropLook Default = new(
        RockLow: new Color(0.62f, 0.45f, 0.30f), RockHigh: new Color(0.75f, 0.58f, 0.40f),
        FoliageLow: new Color(0.15f, 0.55f, 0.20f), FoliageHigh: new Color(0.30f, 0.65f, 0.20f), Trunk: new Color(0.55f, 0.40f, 0.25f),
        PineTop: null,
        Buildings: BuildingStyle.NeonTowers, BuildingLow: new Color(0.16f, 0.17f, 0.24f), BuildingHigh: new Color(0.26f, 0.24f, 0.34f),
        LampPole: new Color(0.35f, 0.36f, 0.42f), LampHead: new Color(1f, 0.85f, 0.55f, 0.9f), LampsLit: true, Floodlights: false);
}

/// <summary>What stands on the horizon: nothing, rounded hills, mountain peaks or a distant skyline.</summary>
public enum HorizonStyle { None, Hills, Peaks, Skyline }

/// <summary>
/// The far backdrop round a track, seen through the fog: shapes up to <c>Height</c> tall in colours between
/// <c>Low</c> and <c>High</c>; peaks lie under snow or glowing rock at their tops in the <c>Cap</c> colour,
/// and a skyline's windows shine in the <c>Lights</c> colour at night.
/// </summary>
public sealed record Horizon(HorizonStyle Style, Color Low, Color High, float Height, Color? Cap = null, Color? Lights = null)
{
    /// <summary>An open horizon, as over the sea.</summary>
    public static readonly Horizon None = new(HorizonStyle.None, Color.Black, Color.Black, 0f);
}

/// <summary>The road's paint: the colour of its surface, the grain in it and the lines on it.</summary>
public sealed record TrackSurface(string Name, Color Base, Color Grain, Color Line)
{
    /// <summary>
    /// The three colours go by position as base, grain, line, and a swap would compile unnoticed.
    /// In this and the other surfaces the grain is darker than the base, here 0.22 against 0.30 in
    /// red.
    /// </summary>
    public static readonly TrackSurface Asphalt = new("asphalt",
        new Color(0.30f, 0.30f, 0.32f), new Color(0.22f, 0.22f, 0.24f), new Color(0.92f, 0.92f, 0.88f));

    /// <summary>
    /// The pale line has to stand out from a fairly light base: 0.95 against 0.62 in red, a
    /// narrower gap than asphalt's 0.92 against 0.30.
    /// </summary>
    public static readonly TrackSurface PackedSand = new("packed_sand",
        new Color(0.62f, 0.52f, 0.40f), new Color(0.52f, 0.43f, 0.32f), new Color(0.95f, 0.93f, 0.85f));

    /// <summary>
    /// The base is almost black, so the grain can drop only about 0.05 per channel below it; the
    /// orange line supplies the contrast.
    /// </summary>
    public static readonly TrackSurface Basalt = new("basalt",
        new Color(0.11f, 0.10f, 0.10f), new Color(0.06f, 0.055f, 0.055f), new Color(1f, 0.55f, 0.18f));

    /// <summary>
    /// The one surface whose line is darker than its base in all three channels (0.25, 0.35, 0.75
    /// against 0.70, 0.74, 0.80), since a pale line would hardly show on snow.
    /// </summary>
    public static readonly TrackSurface PackedSnow = new("packed_snow",
        new Color(0.70f, 0.74f, 0.80f), new Color(0.60f, 0.64f, 0.71f), new Color(0.25f, 0.35f, 0.75f));

    /// <summary>
    /// Follows the same rule as the themes' list: keep it last, and add each new surface to it.
    /// </summary>
    public static readonly IReadOnlyList<TrackSurface> All = [Asphalt, PackedSand, Basalt, PackedSnow];
}
