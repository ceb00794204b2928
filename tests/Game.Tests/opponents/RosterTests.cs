/*
 * Checks the table of rivals for the career's events and the settings Rosters.Configure gives a
 * car. Table tests read Rosters.ByEvent by an event index that starts at zero. The difficulty test
 * needs no world: Configured fills a bare car, and Hardness turns it into a list of numbers that
 * can be compared one by one.
 */
using Vortrak.Game.Career;
using Vortrak.Game.Content.Cars;
using Vortrak.Game.Opponents;
namespace Vortrak.Game.Tests.Opponents;

public class RosterTests
{
    [Fact]
    public void Every_rival_is_a_known_driver_with_a_body_and_a_gun_and_no_one_races_himself()
    {
        Assert.Equal(RaceEvents.Count, Rosters.ByEvent.Count);
        for (int index = 0; index < RaceEvents.Count; index++)
        {
            var rivals = Rosters.ByEvent[index];
            // A driver listed twice would make the distinct count smaller than the full one.
            Assert.Equal(rivals.Count, rivals.Select(r => r.Driver).Distinct().Count());
            foreach (var rival in rivals)
            {
                Assert.True(enemy_s.RussianNames.ContainsKey(rival.Driver), $"event {index}: \"{rival.Driver}\" is not a driver of the game");
                // Bodies are numbered from 0 but guns from 1, so the two ranges end differently.
                Assert.InRange(rival.Body, 0, OpponentBodies.Count - 1);
                Assert.InRange(rival.Cannon, 1, OpponentBodies.GunKinds);
            }
            Assert.True(rivals.Count(r => r.Leader) <= 1, $"event {index} has more than one leader");
        }
    }

    [Theory]
    [InlineData(2, "Thomas")]
    [InlineData(9, "Mr.Fego")]
    [InlineData(10, "Samuel")]
    [InlineData(13, "Garry")]
    [InlineData(14, "Todd")]
    [InlineData(15, "Todd")]
    [InlineData(18, "JoJo")]
    [InlineData(20, "Mr.Fego")]
    [InlineData(23, "C.Warrior")]
    public void The_driver_the_story_names_leads_his_event(int index, string driver)
    {
        // Fails both when the event has no leader and when it has several.
        var leader = Assert.Single(Rosters.ByEvent[index], r => r.Leader);
        Assert.Equal(driver, leader.Driver);
    }

    [Fact]
    public void Garry_rides_with_Todd_in_event_14()
    {
        Assert.Equal(["Todd", "Garry"], Rosters.ByEvent[14].Select(r => r.Driver));
    }

    /// <summary>
    /// Driver, body and gun stay the same in each call, so two results can differ only through the
    /// event and the leader flag.
    /// </summary>
    static enemy_s Configured(int index, bool leader)
    {
        var car = new enemy_s();
        Rosters.Configure(car, index, new Rival("Bob", 1, 1, Leader: leader));
        return car;
    }

    /// <summary>
    /// Ordered so that a larger number means a harder rival; shot_rel is negated because a shorter
    /// pause is the harder one.
    /// </summary>
    static float[] Hardness(enemy_s car) =>
        [car.max_car_speed, car.acceleration, car.speed_correction, car.my_armor, -car.shot_rel, car.player_is_target_random];

    [Fact]
    public void The_rivals_grow_harder_over_the_career_and_a_leader_is_harder_than_his_field()
    {
        for (int index = 1; index < RaceEvents.Count; index++)
        {
            var before = Hardness(Configured(index - 1, leader: false));
            var now = Hardness(Configured(index, leader: false));
            // Equal values pass, so a setting may rest between two events; the line after the loop
            // demands real growth, over a quarter in top speed from first event to last.
            for (int k = 0; k < now.Length; k++) Assert.True(now[k] >= before[k], $"setting {k} falls from event {index - 1} to {index}");
        }
        Assert.True(Configured(24, false).max_car_speed > Configured(0, false).max_car_speed * 1.25f);

        var field = Configured(12, leader: false);
        var leader = Configured(12, leader: true);
        Assert.True(leader.max_car_speed > field.max_car_speed && leader.my_armor > field.my_armor && leader.shot_rel < field.shot_rel);
        Assert.Equal(("Bob", 1, 1), (field.driver_name, field.car_mesh_number, field.my_cannon));
    }
}
