using System.Diagnostics;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Services.CrossPromo;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Services;

/// <summary>
/// The main menu with its cross-promotion panel pointed at a local server (or at none), on a 1280 x 720
/// screen. The network runs beside the frames, so a test steps frames until what it waits for has come,
/// within a generous limit of wall time.
/// </summary>
sealed class CrossPromoBench : ScreenBench
{
    public const string DataPath = "/cross/data.txt";
    public const string OwnBundle = "com.quorvex.vortrak";
    public const string StorePage = "https://store.example/apps/";
    /// <summary>The icons' column: each entry a 72-unit square, 10 apart, from y 282; x from 1200 to 1272.</summary>
    public const float IconX = 1236f, FirstIconY = 318f, IconStep = 82f;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public CrossPromoBench(LocalServer? server, string systemLanguage = "en", TimeSpan? timeout = null)
        : base(SceneNames.scene_base, null, settings: Settings.Parse(Json(server), "test"))
    {
        World.SystemLanguage = systemLanguage;
        Head = World.Find(Names.cross_promo)!.GetComponent<CrossHeadController>()!;
        if (timeout != null) Head.timeout = timeout.Value;
    }

    public CrossHeadController Head { get; }

    public IEnumerable<string> Texts => World.Gui.Texts();

    /// <summary>The lines that say the panel met trouble.</summary>
    public IEnumerable<LogLine> Troubles => World.Log.Lines.Where(l => l.Text.StartsWith(CrossPromoDownload.Failure, StringComparison.Ordinal));

    /// <summary>Frames until the condition holds, then as many more as the list needs to slide home.</summary>
    public void FramesUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < Limit, "the panel did not get there in time");
            Frames(1);
            Thread.Sleep(1);
        }
        Frames(200);
    }

    /// <summary>The middle of the n-th icon from the top, once the list has slid home.</summary>
    public static Vector2 Icon(int n) => new(IconX, FirstIconY + n * IconStep);

    /// <summary>The play button of the n-th entry, its information panel open.</summary>
    public static Vector2 PlayButton(int n) => new(1119f, FirstIconY + 18f + n * IconStep);

    static string Json(LocalServer? server) => server == null
        ? "{}"
        : $$"""
          { "cross_promo_url": "{{server.Address + DataPath}}", "cross_promo_base": "{{server.Address}}",
            "cross_promo_bundle": "{{OwnBundle}}", "cross_promo_store": "{{StorePage}}" }
          """;
}
