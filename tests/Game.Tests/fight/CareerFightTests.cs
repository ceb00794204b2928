using Vortrak.Engine;
using Xunit.Abstractions;
using Vortrak.Game.Career;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Core;
using Vortrak.Game.Opponents;
using Vortrak.Game.Scenes;
using Vortrak.Game.Tests.Fixtures;

namespace Vortrak.Game.Tests.Fight;

/// <summary>The career's races fill every core: they run on their own, after the other tests, so that none of those is timed or measured on a starved machine.</summary>
[CollectionDefinition(nameof(CareerFightTests), DisableParallelization = true)]
public sealed class CareerFightCollection;

[Collection(nameof(CareerFightTests))]
public class CareerFightTests(ITestOutputHelper output)
{
    /// <summary>
    /// Every race of the career with seed 1, the player's car driven and firing at what it marks: the
    /// races run side by side, each in its own world, and the tallies go to the test output.
    /// </summary>
    [Fact]
    public void Over_the_career_every_rival_finishes_every_race_and_most_armed_races_see_wrecks()
    {
        var tallies = new FightTally[RaceEvents.Count];
        Parallel.For(0, RaceEvents.Count, e => tallies[e] = CareerFight.Run(e));
        for (int e = 0; e < tallies.Length; e++) output.WriteLine($"event {e}: {tallies[e]}");

        for (int e = 0; e < tallies.Length; e++)
        {
            Assert.True(tallies[e].Errors.Length == 0, $"event {e}: {string.Join("; ", tallies[e].Errors)}");
            Assert.True(tallies[e].Unfinished.Length == 0, $"event {e}: stuck for good: {string.Join(", ", tallies[e].Unfinished)}");
        }
        var armed = RaceEvents.All.Where(r => !r.WeaponBanned).Select(r => tallies[r.Index]).ToArray();
        int withWrecks = armed.Count(t => t.ShotWrecks > 0);
        Assert.True(withWrecks * 4 >= armed.Length * 3, $"projectiles wrecked a rival in only {withWrecks} of {armed.Length} armed races");
    }

    /// <summary>A race makes a wreck at every rival's end: it builds the burnt body of that rival alone, not all seven.</summary>
    [Fact]
    public void A_rivals_wreck_holds_the_burnt_body_of_its_own_mesh_number_alone()
    {
        using var race = RaceBuilder.Event(16).Seed(1).Build();
        foreach (var rival in race.Rivals)
        {
            var wreck = race.World.Instantiate(rival.end!).GetComponent<enemy_car_end_s>()!;
            Assert.Equal(OpponentBodies.Count, wreck.meshes.Count);
            Assert.Equal([rival.car_mesh_number], Enumerable.Range(0, OpponentBodies.Count).Where(b => wreck.meshes[b] != null));
            Assert.Equal(OpponentBodies.Name(rival.car_mesh_number), wreck.meshes[rival.car_mesh_number]!.Name);
        }
    }
}
