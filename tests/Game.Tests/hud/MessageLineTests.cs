/*
 * Checks the line of text that slides across the race display for messages such as the last lap. A
 * message is sent to the GUI object by name, and the race is then stepped while the tests follow
 * the line's x and its step counter rel. A new message restarts the counter but keeps the
 * position, and a chime sounds unless another message came just before. Drawing is checked through
 * the line's commands: the box first, then the text.
 */
using Vortrak.Engine;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Hud;

public class MessageLineTests
{
    const int H = RaceBuilder.GaugesHeight;
    const float Height = 0.07f * H, Width = 5f * Height;

    [Fact]
    public void A_message_slides_in_holds_and_slides_out_over_400_steps()
    {
        var race = RaceBuilder.Gauges(controlType: 0).Build();
        var line = race.Message;
        Assert.Empty(race.DrawnBy(line));
        // Waits one full width left of the screen, just out of sight.
        Assert.Equal(-Width, line.x);

        race.Gui.SendMessage("set_fast_text", "LAST LAP!");
        race.Frames(1);
        // Each step covers a tenth of the distance left, so the first goes from -Width to -0.9
        // Width. After 99 steps about 0.00003 of the width remains.
        Assert.Equal(-0.9f * Width, line.x, 3);
        var drawn = race.DrawnBy(line);
        Assert.Equal(-1000, drawn[0].Depth);
        Assert.Equal(new Rect(line.x, 0.5f * H, Width, Height), drawn[0].Rect);
        Assert.Equal("LAST LAP!", drawn[1].Text);
        Assert.Equal(0.72f, drawn[1].Matrix.M11, 5);

        race.Frames(98);
        float settled = line.x;
        Assert.InRange(settled, -0.01f, 0f);
        race.Frames(201);
        Assert.Equal(300, line.rel);
        // Exact equality, because the line does not move at all between steps 99 and 300.
        Assert.Equal(settled, line.x);

        race.Frames(1);
        // The way out uses the same rule towards -Width: a tenth of the remaining distance per
        // step.
        Assert.Equal(settled - (settled + Width) / 10f, line.x, 3);
        race.Frames(98);
        Assert.Equal(399, line.rel);
        Assert.InRange(line.x, -Width, -0.99f * Width);
        // Almost wholly off the screen, the box and text are still drawn in step 399; drawing ends
        // at 400.
        Assert.Equal(2, race.DrawnBy(line).Count);

        race.Frames(1);
        Assert.Equal(400, line.rel);
        Assert.Empty(race.DrawnBy(line));
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, 0.5f * H)]
    [InlineData(2, 0.5f * H)]
    public void The_line_runs_along_the_top_with_the_steering_buttons_and_across_the_middle_with_tilt(int controlType, float y)
    {
        var race = RaceBuilder.Gauges(controlType).Build();
        race.Gui.SendMessage("set_fast_text", "GOOD START!");
        race.Frames(5);
        Assert.Equal(y, race.Message.y);
        Assert.Equal(y, race.DrawnBy(race.Message)[0].Rect.Y);
    }

    [Fact]
    public void Three_messages_in_one_step_show_the_last_with_one_sound()
    {
        var race = RaceBuilder.Gauges().Build();
        // Lets the ten steps between two chimes go by, so the first message is free to sound.
        race.Frames(10);
        race.Gui.SendMessage("set_fast_text", "GOOD START!");
        race.Gui.SendMessage("set_fast_text", "PERFECT START!");
        race.Gui.SendMessage("set_fast_text", "LEADER BONUS!");
        race.Frames(1);

        Assert.Equal("LEADER BONUS!", race.DrawnBy(race.Message)[1].Text);
        var sound = Assert.Single(race.World.All<AudioSource>());
        Assert.Equal("message_chime", sound.Clip!.Name);
        Assert.Equal(RaceBuilder.SoundValue, sound.Volume, 5);
        Assert.True(sound.IsPlaying);

        // The sound goes after a second, and the next message may sound ten steps after the last.
        race.Frames(50);
        Assert.Empty(race.World.All<AudioSource>());
        race.Gui.SendMessage("set_fast_text", "ATTACK BONUS!");
        race.Frames(1);
        Assert.Single(race.World.All<AudioSource>());
    }

    [Fact]
    public void A_new_message_slides_in_from_where_the_old_one_is()
    {
        var race = RaceBuilder.Gauges().Build();
        race.Gui.SendMessage("set_fast_text", "GOOD START!");
        // Step 350 is 50 steps into the slide out, with the line at about -0.995 Width.
        race.Frames(350);
        float x = race.Message.x;
        race.Gui.SendMessage("set_fast_text", "LAST LAP!");
        race.Frames(1);
        // A tenth of the way from the old position towards 0, with the counter started afresh.
        Assert.Equal(0.9f * x, race.Message.x, 3);
        Assert.Equal(1, race.Message.rel);
    }

    [Fact]
    public void Refresh_volume_reads_the_sound_setting_again()
    {
        var race = RaceBuilder.Gauges().Build();
        // Stored in hundredths: 30 is read as 0.3, without a step being run.
        race.World.Prefs.SetFloat("sound_value", 30f);
        race.Gui.SendMessage("refresh_volume");
        Assert.Equal(0.3f, race.Message.sound_value, 5);
    }
}
