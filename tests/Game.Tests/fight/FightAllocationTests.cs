using Vortrak.Engine;
using Vortrak.Game.Race.Autopilot;
using Vortrak.Game.Scenes;

namespace Vortrak.Game.Tests.Fight;

[Collection(nameof(Allocations))]
public class FightAllocationTests
{
    /// <summary>
    /// The fight of scene16 as the program runs it headless: the player under the autopilot and five
    /// rivals, all driving and shooting, from the green light. A step allocates only when something is
    /// made that the pools do not hold yet (a skid mark past the most laid so far, a wreck's burnt pieces,
    /// a first contact between two bodies); anything that allocates in every step, or in every few, in
    /// any script or in the physics would show in most of them.
    /// </summary>
    [Fact]
    public void Most_steps_of_a_fight_allocate_nothing()
    {
        using var world = new World(seed: 1) { Seen = false };
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        Autopilot.Add(world);
        world.LoadSceneNow("scene16");
        const int Countdown = 400, Fight = 3000;
        for (int i = 0; i < Countdown; i++) world.Frame();
        int allocating = 0;
        for (int i = 0; i < Fight; i++)
        {
            long before = world.Stats.AllocatedInSteps;
            world.Frame();
            if (world.Stats.AllocatedInSteps > before) allocating++;
        }
        Assert.True(allocating < Fight / 4, $"{allocating} of {Fight} steps allocated");
    }
}
