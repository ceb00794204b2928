/*
 * Checks the speedometer's needle angle, colour, shake and drawing rectangles against values
 * worked out from the screen size. Both tests build a race with gauges, write the player's fields,
 * run a frame and then read the meter script and the commands it drew, so the fields must be set
 * before the frame that is judged.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Hud;

public class SpeedometerTests
{
    const int W = RaceBuilder.GaugesWidth, H = RaceBuilder.GaugesHeight;
    // The dial is a 0.33 H square, 1.96 widths from the right edge and 1.4 heights above the bottom.
    const float Size = 0.33f * H, X = W - 1.96f * Size, Y = H - 1.4f * Size;

    /// <summary>
    /// Before the start the angle is 45 plus 255 times the revs, so 0.4 gives 147, and speed counts
    /// for nothing. In the race it is 45 plus 225 times the sum of speed and add_speed, so 0.5 and
    /// 0.1 give 180; a negative sum rests at 45.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 0f, 45f)]
    [InlineData(1, 0.5f, 0.1f, 0f, 180f)]
    [InlineData(1, 1.2f, 0f, 0f, 315f)]
    [InlineData(1, -0.2f, 0f, 0f, 45f)]
    [InlineData(0, 0f, 0f, 0.4f, 147f)]
    [InlineData(0, 0.9f, 0f, 0f, 45f)]
    public void The_needle_turns_with_the_speed_in_the_race_and_with_the_revs_before_it(int started, float speed, float addSpeed,
        float revs, float angle)
    {
        var race = RaceBuilder.Gauges().Build();
        race.Player.start_race = started;
        race.Player.speed = speed;
        race.Player.add_speed = addSpeed;
        race.Player.first_speed = revs;
        race.Frames(1);

        var meter = race.Speedometer;
        Assert.Equal(angle, meter.angle, 3);
        Assert.Equal(Color.White, meter.my_color);
        var drawn = race.DrawnBy(meter);
        Assert.Equal(2, drawn.Count);
        Assert.Equal(new Rect(X, Y, Size, Size), drawn[0].Rect);
        Assert.Equal(Matrix3x2.Identity, drawn[0].Matrix);
        // The needle hangs from one "pixel" above the dial's centre, half the dial long and a sixth of that wide.
        float needle = Size / 2f, onePix = 0.02f * H;
        // Stepping left by a twelfth of the needle's length, half its width, centres it across the
        // dial.
        Assert.Equal(new Rect(X + Size / 2f - needle / 12f, Y + needle - onePix, needle / 6f, needle), drawn[1].Rect);
        var turn = Matrix3x2.CreateRotation(angle * MathF.PI / 180f, new Vector2(X + Size / 2f, Y + Size / 2f));
        Assert.Equal(turn.M11, drawn[1].Matrix.M11, 4);
        Assert.Equal(turn.M21, drawn[1].Matrix.M21, 4);
        Assert.Equal(turn.M31, drawn[1].Matrix.M31, 2);
        Assert.Equal(turn.M32, drawn[1].Matrix.M32, 2);
    }

    [Fact]
    public void Revving_to_the_limit_blushes_and_shakes_the_dial_and_letting_go_whitens_it_at_once()
    {
        var race = RaceBuilder.Gauges().Build();
        race.Player.first_speed = 0.8f;
        race.Frames(1);
        var meter = race.Speedometer;
        // One frame at 0.8 takes green and blue to 0.95; the 60 frames below let them settle at
        // 0.5.
        Assert.Equal(new Color(1f, 0.95f, 0.95f), meter.my_color);

        var shakes = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            race.Frames(1);
            Assert.InRange(meter.angle, 45f + 0.8f * 255f - 2f, 45f + 0.8f * 255f + 2f);
            Assert.InRange(meter.rand, -2f, 2f);
            shakes.Add(meter.rand);
        }
        // A new offset per frame gives close to 60 different values; the margin allows for a few
        // repeats.
        Assert.True(shakes.Distinct().Count() > 50);
        Assert.Equal(1f, meter.my_color.R, 4);
        Assert.Equal(0.5f, meter.my_color.G, 2);
        Assert.Equal(0.5f, meter.my_color.B, 2);
        var dial = race.DrawnBy(meter)[0];
        Assert.Equal(meter.my_color, dial.Color);
        Assert.Equal(new Rect(X + meter.rand, Y + meter.rand, Size, Size), dial.Rect);

        // Just under 0.8, so colour and shake must reset within one frame while the angle still
        // follows the revs: 45 + 202.725 = 247.725.
        race.Player.first_speed = 0.795f;
        race.Frames(1);
        Assert.Equal(Color.White, meter.my_color);
        Assert.Equal(0f, meter.rand);
        Assert.Equal(45f + 0.795f * 255f, meter.angle, 3);
    }
}
