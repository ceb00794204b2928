/*
 * Checks the prizes, car prices, upgrade prices and resale sums of Economy, first value by value
 * and then by playing whole careers. For the careers, Play picks one of two players, each a
 * function from an event to the races run in it, and hands it to CareerRun, whose constructor
 * plays all 25 events at once. The tests then read the cars it could not pay for and the upgrades
 * it bought. A change to any price or prize can therefore fail a career test although the single
 * values still look sound.
 */
using Vortrak.Game.Career;
namespace Vortrak.Game.Tests.Career;

public class EconomyTests
{
    /// <summary>
    /// Indexed by event from 0. GoodPlayer takes the number of laps as the number of bonuses
    /// collected in a won race, so these values feed directly into the simulated income.
    /// </summary>
    static readonly int[] Laps = [3, 2, 1, 3, 2, 3, 1, 2, 3, 3, 4, 5, 3, 1, 3, 4, 4, 2, 2, 6, 4, 3, 5, 4, 6];

    [Theory]
    [InlineData(0, 0)] [InlineData(1, 600)] [InlineData(2, 600)] [InlineData(3, 1000)] [InlineData(4, 1500)]
    [InlineData(5, 2000)] [InlineData(6, 2000)] [InlineData(7, 2000)] [InlineData(8, 3000)] [InlineData(9, 3000)]
    [InlineData(10, 3500)] [InlineData(11, 3500)] [InlineData(12, 3500)] [InlineData(13, 2500)] [InlineData(14, 3500)]
    [InlineData(15, 3500)] [InlineData(16, 4000)] [InlineData(17, 4500)] [InlineData(18, 4500)] [InlineData(19, 5000)]
    [InlineData(20, 5000)] [InlineData(21, 5000)] [InlineData(22, 6000)] [InlineData(23, 6000)] [InlineData(24, 6000)]
    public void The_winner_takes_the_events_prize_and_a_worse_place_never_pays_more(int eventIndex, int prize)
    {
        var prizes = Economy.PlacePrizes(eventIndex);

        Assert.Equal(6, prizes.Length);
        Assert.Equal(prize, prizes[0]);
        // Each place is held between 0 and the place above it; equal prizes are allowed.
        for (int place = 1; place < 6; place++) Assert.InRange(prizes[place], 0, prizes[place - 1]);
        if (prize == 0) Assert.All(prizes, p => Assert.Equal(0, p));
        else Assert.True(prizes[5] > 0, "the last place still pays something");
    }

    /// <summary>
    /// A base of 3000 fits the first two rows. In single precision 0.3 is slightly too large: 3000
    /// times it lands just above 900 and rounds up to 901, while 5000 times it comes out as exactly
    /// 1500. Computing in double or decimal would change such results.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 901)]
    [InlineData(0, 2000, 1500)]
    [InlineData(3, 0, 6000)]
    public void The_auction_pays_three_tenths_of_base_and_upgrades_rounded_up_in_single_precision(int car, int spent, int proceeds)
        => Assert.Equal(proceeds, Economy.ResaleProceeds(car, spent));

    [Fact]
    public void Every_line_has_a_price_for_every_car_and_the_first_car_fits_the_starting_money()
    {
        Assert.Equal(5, Economy.CarPrices.Count);
        Assert.InRange(Economy.CarPrices[0], 1, 5000);
        Assert.Equal(["lvl_armor", "lvl_engine", "lvl_hydra", "lvl_nitro", "lvl_tire", "lvl_weapon"], Economy.UpgradePrices.Keys.Order());
        Assert.All(Economy.UpgradePrices.Values, prices =>
        {
            Assert.Equal(5, prices.Count);
            Assert.All(prices, price => Assert.True(price > 0));
        });
    }

    /// <summary>Wins every event at the first try, with nothing but the leader's bonus at the finish line.</summary>
    static Finish[] BareWinner(int eventIndex) => [new(1, 1)];

    /// <summary>
    /// Mostly wins, leading about a lap in every lap's worth of bonuses; the rivals' challenges take a
    /// second place before the win.
    /// </summary>
    static Finish[] GoodPlayer(int eventIndex) =>
        eventIndex is 2 or 9 or 15 or 20 or 23
            ? [new(2, 1), new(1, Laps[eventIndex])]
            : [new(1, Laps[eventIndex])];

    public static TheoryData<string> Players() => ["bare winner", "good player"];

    /// <summary>
    /// Any name other than "good player" plays as the bare winner, so a new player needs a branch
    /// here as well as an entry in Players.
    /// </summary>
    static CareerRun Play(string player) => new(player == "good player" ? GoodPlayer : BareWinner);

    [Theory]
    [MemberData(nameof(Players))]
    public void A_player_who_wins_owns_each_class_by_its_first_event_and_class_a_near_the_end(string player)
        => Assert.Empty(Play(player).Shortfalls);

    [Fact]
    public void A_good_player_upgrades_every_car_before_trading_it_in()
    {
        var run = Play("good player");

        // 54 is the most a car can take: four lines go from 0 to 10, and nitro and weapon start at
        // 3, giving 40 + 14. The lower bound of 10 is the real demand on the prices.
        Assert.All(run.LevelsBought, levels => Assert.InRange(levels, 10, 54));
    }
}
