namespace Vortrak.ProgramTests;

public class CareerPlanTests
{
    static readonly string[] Lines = CareerPlan.Lines;

    /// <summary>A new car's levels, with the first <paramref name="raised"/> lines one level up.</summary>
    static Dictionary<string, int> Levels(int raised = 0, int all = -1) =>
        Lines.Select((line, i) => (line, level: all >= 0 ? all : (line is "lvl_nitro" or "lvl_weapon" ? 3 : 0) + (i < raised ? 1 : 0)))
            .ToDictionary(p => p.line, p => p.level);

    [Theory]
    // a fresh career races the memory race without a car, then buys the first car
    [InlineData(5000, -1, 0, true, "Race", 0)]
    [InlineData(6600, -1, 1, true, "Shop", 0)]
    // short of the car an event demands: the best event the old car admits pays for it
    [InlineData(2000, -1, 1, true, "Race", 0)]
    [InlineData(5000, 0, 5, true, "Race", 4)]
    [InlineData(7000, 0, 5, false, "Shop", 1)]
    // the class A car is the planning player's, near the end; the bare player races on in the class B car
    [InlineData(30000, 3, 23, true, "Shop", 4)]
    [InlineData(30000, 3, 23, false, "Race", 23)]
    // the bare player never upgrades
    [InlineData(5000, 0, 2, false, "Race", 2)]
    // after the last event is won the list offers the last one again
    [InlineData(100, 4, 25, true, "Race", 24)]
    public void The_plan_buys_the_car_an_event_demands_once_it_is_paid_and_races_the_highest_open_event(
        int money, int car, int eventOpen, bool upgrades, string move, int target)
    {
        var step = CareerPlan.Next(new CareerState(money, car, eventOpen, Levels(all: 10)), upgrades);
        Assert.Equal(move, step.Move.ToString());
        Assert.Equal(target, step.Move == CareerMove.Shop ? step.Car : step.Event);
    }

    [Fact]
    public void Upgrades_fill_the_lowest_line_first_engine_first_and_keep_what_the_next_car_needs()
    {
        // the class D car is due at event 5; events 1 to 4 pay the winner $3,700, so $2,300 must stay for it
        Assert.Equal(new CareerStep(CareerMove.Garage, Line: "lvl_engine"), CareerPlan.Next(new CareerState(2450, 0, 1, Levels()), true));
        Assert.Equal(new CareerStep(CareerMove.Race, Event: 1), CareerPlan.Next(new CareerState(2449, 0, 1, Levels()), true));
        Assert.Equal("lvl_armor", CareerPlan.Next(new CareerState(5000, 0, 1, Levels(raised: 1)), true).Line);
        // nitro and weapon start at 3, so the four other lines come to 3 first
        Assert.Equal("lvl_engine", CareerPlan.Next(new CareerState(5000, 0, 1, Levels(raised: 4)), true).Line);
        // with the last car nothing is saved for: every level it can pay
        var last = CareerPlan.Next(new CareerState(900, 4, 24, Levels()), true);
        Assert.Equal(new CareerStep(CareerMove.Garage, Line: "lvl_engine"), last);
    }
}
