/*
 * Checks the delay between pressing a DelayedOptionsButton and the opening of its panel. A press
 * sets timerAllow, the steps of game time then build up timerOption, and at about 0.1 s the
 * template is instantiated and both fields return to zero. The tests find the panel by its tag,
 * which the template puts on the root.
 */
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

public class DelayedOptionsTests
{
    sealed class Options : DelayedOptionsButton
    {
        protected override void Layout()
        {
            x = 100;
            y = 100;
            width = 200;
            height = 100;
        }
    }

    static readonly Template Panel = new("options_set", root => root.Tag = Tags.Options);

    [Fact]
    public void The_panel_opens_a_tenth_of_a_second_of_steps_after_the_press()
    {
        var button = new Options { options_set = Panel };
        var bench = new ButtonBench(button);
        bench.WarmUp();
        bench.Input.BeginTouch(0, ButtonBench.Inside);
        bench.Frames(1);
        Assert.Equal(1, button.timerAllow);
        // Four steps of 0.02 s are not yet enough.
        bench.Frames(4);
        Assert.False(bench.World.AnyWithTag(Tags.Options));
        // Two more frames carry the timer past the limit.
        bench.Frames(2);
        Assert.Single(bench.World.FindGameObjectsWithTag(Tags.Options));
        Assert.Equal("options_set(Clone)", bench.World.FindWithTag(Tags.Options)!.Name);
        Assert.Equal((0, 0f), (button.timerAllow, button.timerOption));
        Assert.Single(bench.World.Log.Lines, l => l.Text.StartsWith("timerOption = 0.1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false, false, 1)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, false, 1)]
    [InlineData(false, false, true, 0)]
    public void Only_one_panel_ever_opens_and_only_as_game_time_runs(bool pressAgain, bool alreadyOpen, bool clockStopped, int panels)
    {
        var button = new Options { options_set = Panel };
        var bench = new ButtonBench(button);
        bench.WarmUp();
        bench.Input.BeginTouch(0, ButtonBench.Inside);
        bench.Frames(1);
        // The finger lifts for a frame so that the touch in the pressAgain case is a new one while
        // the delay is still running.
        bench.Input.EndTouch(0);
        bench.Frames(1);
        if (pressAgain) bench.Input.BeginTouch(0, ButtonBench.Inside);
        if (alreadyOpen) bench.World.Instantiate(Panel);
        if (clockStopped) bench.World.Time.TimeScale = 0f;
        // Ten steps of 0.02 s are 0.2 s, twice the delay, so a second panel would have had time to
        // appear.
        bench.Frames(10);
        Assert.Equal(panels, bench.World.FindGameObjectsWithTag(Tags.Options).Length);
    }
}
