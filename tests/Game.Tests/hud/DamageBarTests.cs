using Vortrak.Engine;
using Vortrak.Game.Race.Hud;

namespace Vortrak.Game.Tests.Hud;

public class DamageBarTests
{
    // The bar is 0.3 H by 0.1 H, 2.1 widths from the right edge and one "pixel" (0.02 H) above the bottom.
    const float Width = 0.3f * RaceHud.H, Height = 0.1f * RaceHud.H, OnePix = 0.02f * RaceHud.H;
    const float X = RaceHud.W - 2.1f * Width, Y = RaceHud.H - Height - OnePix;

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
        var race = new RaceHud();
        race.Car.hp = hp;
        // Long enough for the shake of the change to settle.
        race.Steps(80);

        Assert.Equal(frame, race.Bar.curr_frame);
        var drawn = Assert.Single(race.DrawnBy(race.Bar));
        Assert.Same(HudPictures.Game.DamageFrames[frame], drawn.Texture);
        Assert.Equal(new Rect(X, Y, Width, Height), drawn.Rect);
    }

    [Fact]
    public void Two_hits_within_30_steps_shake_the_bar_twice_but_throw_sparks_once()
    {
        var race = new RaceHud();
        race.Steps(40);

        race.Car.hp = 0.75f;
        race.Steps(1);
        var sparks = race.Sparks();
        Assert.Equal(12, sparks.Count);
        Assert.Equal(OnePix, race.Bar.shake);
        // From the damaged edge, a fifteenth of the bar's height apart.
        Assert.All(sparks, s => Assert.Equal(X + 0.25f * 13.5f * OnePix, s.x, 3));
        Assert.Equal(Enumerable.Range(1, 12).Select(i => Y + i * Height / 15f), sparks.Select(s => s.y), new NearlyEqual());

        race.Steps(5);
        Assert.True(race.Bar.shake < OnePix);
        Assert.NotEqual(new Rect(X, Y, Width, Height), race.DrawnBy(race.Bar)[0].Rect);

        race.Car.hp = 0.6f;
        race.Steps(1);
        Assert.Equal(OnePix, race.Bar.shake);
        Assert.Equal(12, race.Sparks().Count);

        // Once 30 steps have gone by, a hit throws sparks again.
        race.Steps(30);
        race.Car.hp = 0.5f;
        race.Steps(1);
        Assert.Equal(12, race.Sparks().Count(s => s.rel == 0));
    }

    [Fact]
    public void A_spark_drifts_left_fades_from_its_eleventh_step_and_goes()
    {
        var race = new RaceHud();
        race.Steps(40);
        race.Car.hp = 0.5f;
        race.Steps(1);
        var spark = race.Sparks()[0];
        Assert.Equal(0.01f * RaceHud.H, spark.width);
        Assert.InRange(spark.up, -2f, 2f);
        Assert.InRange(spark.side, 0f, 4f);
        Assert.Contains(spark.curr_image, new[] { HudPictures.Game.Spark, HudPictures.Game.BrightSpark });
        float x = spark.x;

        race.Steps(10);
        Assert.Equal(1f, spark.alpha);
        Assert.Equal(x - 10 * spark.side, spark.x, 3);
        var drawn = Assert.Single(race.DrawnBy(spark));
        Assert.Equal(-1000, drawn.Depth);

        race.Steps(1);
        Assert.Equal(0.95f, spark.alpha, 5);
        Assert.Equal(0.95f, race.DrawnBy(spark)[0].Color.A, 5);

        race.Steps(18);
        Assert.True(spark.GameObject.Alive());
        race.Steps(2);
        Assert.False(spark.GameObject.Alive());
        Assert.Empty(race.Sparks());
    }

    [Fact]
    public void Without_a_player_car_the_bar_draws_nothing()
    {
        var race = new RaceHud(withCar: false);
        race.Steps(3);
        Assert.Empty(race.DrawnBy(race.Bar));
        Assert.Empty(race.DrawnBy(race.Speedometer));
    }

    sealed class NearlyEqual : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        public int GetHashCode(float value) => 0;
    }
}
