/*
 * Checks the damage bar of the race display: the picture it shows for a given health, its shake,
 * and the sparks it throws when health drops. A test builds the gauges fixture, writes the
 * player's hp directly, and steps the race so that the bar notices the change. Results are read
 * from the script's own fields and from the draw commands of the last GUI pass, so state and
 * drawing are both covered. The constants repeat the bar's layout as the expected resting
 * rectangle.
 */
using Vortrak.Engine;
using Vortrak.Game.Race.Hud;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Hud;

public class DamageBarTests
{
    const int W = RaceBuilder.GaugesWidth, H = RaceBuilder.GaugesHeight;
    // The bar is 0.3 H by 0.1 H, 2.1 widths from the right edge and one "pixel" (0.02 H) above the bottom.
    const float Width = 0.3f * H, Height = 0.1f * H, OnePix = 0.02f * H;
    const float X = W - 2.1f * Width, Y = H - Height - OnePix;

    /// <summary>
    /// The cases fit health times 9 rounded up: 0.5 gives 4.5 and picture 5, 0.12 gives 1.08 and
    /// picture 2. The last trace of health therefore still shows picture 1, while zero or negative
    /// health shows picture 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 9)]
    [InlineData(0.999f, 9)]
    [InlineData(0.5f, 5)]
    [InlineData(0.12f, 2)]
    [InlineData(0.001f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-0.4f, 0)]
    public void The_bar_shows_the_picture_for_the_health(float hp, int frame)
    {
        var race = RaceBuilder.Gauges().Build();
        race.Player.hp = hp;
        // Long enough for the shake of the change to settle.
        race.Frames(80);

        Assert.Equal(frame, race.Bar.curr_frame);
        var drawn = Assert.Single(race.DrawnBy(race.Bar));
        Assert.Same(HudPictures.Game.DamageFrames[frame], drawn.Texture);
        Assert.Equal(new Rect(X, Y, Width, Height), drawn.Rect);
    }

    [Fact]
    public void Two_hits_within_30_steps_shake_the_bar_twice_but_throw_sparks_once()
    {
        var race = RaceBuilder.Gauges().Build();
        // Puts more than 30 steps before the first hit, so the wait between two bursts of sparks
        // cannot hold it back.
        race.Frames(40);

        race.Player.hp = 0.75f;
        race.Frames(1);
        var sparks = Sparks(race);
        Assert.Equal(12, sparks.Count);
        Assert.Equal(OnePix, race.Bar.shake);
        // From the damaged edge, a fifteenth of the bar's height apart.
        Assert.All(sparks, s => Assert.Equal(X + 0.25f * 13.5f * OnePix, s.x, 3));
        Assert.Equal(Enumerable.Range(1, 12).Select(i => Y + i * Height / 15f), sparks.Select(s => s.y), new NearlyEqual());

        race.Frames(5);
        Assert.True(race.Bar.shake < OnePix);
        // While shake is above zero the bar is drawn away from its resting rectangle.
        Assert.NotEqual(new Rect(X, Y, Width, Height), race.DrawnBy(race.Bar)[0].Rect);

        race.Player.hp = 0.6f;
        race.Frames(1);
        Assert.Equal(OnePix, race.Bar.shake);
        // These are still the sparks of the first hit, six steps old; a second burst would make
        // 24.
        Assert.Equal(12, Sparks(race).Count);

        // Once 30 steps have gone by, a hit throws sparks again.
        race.Frames(30);
        race.Player.hp = 0.5f;
        race.Frames(1);
        // A spark has rel 0 in the step that makes it, so the filter counts the new burst alone.
        Assert.Equal(12, Sparks(race).Count(s => s.rel == 0));
    }

    [Fact]
    public void A_spark_drifts_left_fades_from_its_eleventh_step_and_goes()
    {
        var race = RaceBuilder.Gauges().Build();
        race.Frames(40);
        race.Player.hp = 0.5f;
        race.Frames(1);
        var spark = Sparks(race)[0];
        Assert.Equal(0.01f * H, spark.width);
        Assert.InRange(spark.up, -2f, 2f);
        Assert.InRange(spark.side, 0f, 4f);
        Assert.Contains(spark.curr_image, new[] { HudPictures.Game.Spark, HudPictures.Game.BrightSpark });
        float x = spark.x;

        race.Frames(10);
        Assert.Equal(1f, spark.alpha);
        Assert.Equal(x - 10 * spark.side, spark.x, 3);
        var drawn = Assert.Single(race.DrawnBy(spark));
        Assert.Equal(-1000, drawn.Depth);

        race.Frames(1);
        Assert.Equal(0.95f, spark.alpha, 5);
        Assert.Equal(0.95f, race.DrawnBy(spark)[0].Color.A, 5);

        // Losing 0.05 a step from the eleventh, alpha is down to 0.05 after these 29 steps and at
        // zero one step later, so the spark is still active here and gone two steps on.
        race.Frames(18);
        Assert.True(spark.GameObject.ActiveInHierarchy);
        race.Frames(2);
        // kept to be used again at the next hit: out of the game, no longer drawn
        Assert.False(spark.GameObject.ActiveInHierarchy);
        Assert.Empty(Sparks(race));

        race.Player.hp = 0.2f;
        race.Frames(1);
        // The same object must come back from the pool, with its alpha set to full again.
        Assert.Contains(spark, Sparks(race));
        Assert.Equal(1f, spark.alpha);
    }

    [Fact]
    public void Without_a_player_car_the_bar_draws_nothing()
    {
        var race = RaceBuilder.Gauges(withCar: false).Build();
        race.Frames(3);
        Assert.Empty(race.DrawnBy(race.Bar));
        Assert.Empty(race.DrawnBy(race.Speedometer));
    }

    /// <summary>The damage bar's sparks, as the last GUI pass drew them.</summary>
    static List<hp_ef_s> Sparks(TestRace race) => race.World.Gui.Commands.Select(c => c.Owner).OfType<hp_ef_s>().ToList();

    /// <summary>
    /// Compares within a thousandth, as the spark heights come from float sums. Values that count
    /// as equal must share a hash code, which a tolerance can only promise with a constant.
    /// </summary>
    sealed class NearlyEqual : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        public int GetHashCode(float value) => 0;
    }
}
