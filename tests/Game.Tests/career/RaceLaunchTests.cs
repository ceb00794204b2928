/*
 * Checks the rules behind starting a race and entering the career screen, without building that
 * screen. RaceLaunch.Check turns the open event, the chosen event, the car and its required class
 * into a Refusal, and RefusalText words it. SaleDue, SaleText and TotalScore cover the auction and
 * the score sum. Cars are numbered from 0, and -1 stands for no car.
 */
using Vortrak.Game.Career;

namespace Vortrak.Game.Tests.Career;

public class RaceLaunchTests
{
    /// <summary>
    /// Without a car only event 1 answers NoCar; event 2 already answers ClassTooLow. Car 2 is
    /// enough for event 18 but not for 19, and an event is blocked when its number is above the
    /// open one, as 4 is above 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, Refusal.None)] // the memory race needs no car
    [InlineData(1, 1, -1, Refusal.NoCar)] // the first event that needs one sends the player to the shop
    [InlineData(4, 2, -1, Refusal.ClassTooLow)]
    [InlineData(4, 4, 0, Refusal.None)]
    [InlineData(24, 18, 2, Refusal.None)]
    [InlineData(24, 19, 2, Refusal.ClassTooLow)]
    [InlineData(24, 24, 3, Refusal.None)]
    [InlineData(3, 4, 4, Refusal.Blocked)] // blocked comes first, whatever the car
    public void The_start_button_starts_an_open_event_with_a_good_enough_car(int eventOpen, int chosen, int car, Refusal expected) =>
        Assert.Equal(expected, RaceLaunch.Check(eventOpen, chosen, car, RaceEvents.All[chosen].RequiredClass));

    /// <summary>
    /// The blocked text is English in both languages, while the other two refusals have a text for
    /// each.
    /// </summary>
    [Theory]
    [InlineData(Refusal.Blocked, "eng", "The event is blocked!")]
    [InlineData(Refusal.Blocked, "rus", "The event is blocked!")]
    [InlineData(Refusal.NoCar, "eng", "You must buy a car.\nPlease follow to shop.")]
    [InlineData(Refusal.NoCar, "rus", "Вы должны купить машину!\nПожалуйста, зайдите в магазин!")]
    [InlineData(Refusal.ClassTooLow, "eng", "Class of your car too low!\nYou must buy a new car!")]
    [InlineData(Refusal.ClassTooLow, "rus", "Класс вашей машины слишком низок!\nПожалуйста, купите новую тачку!")]
    public void Each_refusal_is_told_in_the_players_language(Refusal refusal, string language, string text) =>
        Assert.Equal(text, RaceLaunch.RefusalText(refusal, language));

    /// <summary>
    /// A sale needs an earlier car and a higher number now: 1 after 0 sells, 0 after -1 does not,
    /// as there was nothing to sell.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, -1, false)] // the first car replaces no car
    [InlineData(2, -1, false)]
    [InlineData(2, 2, false)] // the same car as at the last visit
    [InlineData(0, 0, false)]
    [InlineData(-1, -1, false)]
    public void The_old_car_goes_to_the_auction_only_when_a_better_one_replaced_it(int car, int previous, bool sold) =>
        Assert.Equal(sold, RaceLaunch.SaleDue(car, previous));

    [Theory]
    [InlineData("eng", 1500, "Good news!\nYour old car was sold at the auction!\nYou got: $1,500")]
    [InlineData("rus", 901, "Хорошие новости!\nВаша старая тачка была продана на аукционе!\nВы получили: $901")]
    public void The_auction_notice_tells_the_proceeds_in_the_money_text(string language, int proceeds, string text) =>
        Assert.Equal(text, RaceLaunch.SaleText(proceeds, language));

    /// <summary>
    /// Texts that hold no number, "NOTHING" or empty, add zero wherever they stand in the list, and
    /// a list of nothing else gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "7766", "8000" }, 15766f)]
    [InlineData(new[] { "NOTHING", "7766", "NOTHING", "8000", "NOTHING" }, 15766f)]
    [InlineData(new[] { "NOTHING", "NOTHING" }, 0f)]
    [InlineData(new[] { "", "1200" }, 1200f)] // a cleared store reads an empty text
    public void The_total_score_adds_the_scores_of_the_events_raced(string[] stored, float total) =>
        Assert.Equal(total, RaceLaunch.TotalScore(stored));
}
