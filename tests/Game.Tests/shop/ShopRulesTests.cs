/*
 * Pins the shop's rules as plain functions, with no scene or saved store behind them. One group
 * covers what the buy and upgrade buttons decide and the notice each verdict shows. The other
 * covers what the screens display: the level gauge, the catalogue text and the stat bars. Prices
 * come from Economy.CarPrices wherever the car matters, so a changed price shifts the rows that
 * sit exactly on a limit.
 */
using Vortrak.Game.Career;
using Vortrak.Game.Shop;

namespace Vortrak.Game.Tests.Shop;

public class ShopRulesTests
{
    /// <summary>
    /// An owned value of -1 means no car yet. Ownership and rank are settled before money: car 0
    /// against car 2 is Worse even with 99999 in hand. Only a better car reaches the balance, where
    /// the exact price is enough: 20000 buys car 3 and 19999 does not.
    /// </summary>
    [Theory]
    // the first car is given on credit: the balance is not asked
    [InlineData(0, -1, 0, CarPurchase.FirstCar)]
    [InlineData(0, 0, 99999, CarPurchase.AlreadyOwned)]
    [InlineData(0, 2, 99999, CarPurchase.Worse)]
    [InlineData(1, 2, 99999, CarPurchase.Worse)]
    [InlineData(2, 2, 99999, CarPurchase.AlreadyOwned)]
    [InlineData(3, 2, 20000, CarPurchase.Bought)]
    [InlineData(3, 2, 19999, CarPurchase.NotEnoughMoney)]
    // with no car, a better car than the first still has to be paid for
    [InlineData(4, -1, 24000, CarPurchase.Bought)]
    [InlineData(1, -1, 5999, CarPurchase.NotEnoughMoney)]
    public void The_buy_button_sells_only_a_better_car_that_the_balance_covers_and_the_first_on_credit(int selected, int owned, int money, CarPurchase verdict)
        => Assert.Equal(verdict, ShopRules.Judge(selected, owned, money, Economy.CarPrices[selected]));

    /// <summary>
    /// The ten rows pair each of the five verdicts with both languages. The texts are not
    /// line-for-line translations: the Russian notice for a worse car has a second line that the
    /// English lacks.
    /// </summary>
    [Theory]
    [InlineData(CarPurchase.FirstCar, "eng", "Congratulation!\nYou purchased your first car.\nNow you can start the race!")]
    [InlineData(CarPurchase.FirstCar, "rus", "Поздравляем!\nВы купили свою первую тачку!\nТеперь вы можете начать гонку!")]
    [InlineData(CarPurchase.Bought, "eng", "Congratulation!\nYou purchased this car!")]
    [InlineData(CarPurchase.Bought, "rus", "Поздравляем!\nВы купили новую тачку!")]
    [InlineData(CarPurchase.NotEnoughMoney, "eng", "Not enough money!")]
    [InlineData(CarPurchase.NotEnoughMoney, "rus", "Денег слишком мало!")]
    [InlineData(CarPurchase.AlreadyOwned, "eng", "You don\u2019t need a second car!")]
    [InlineData(CarPurchase.AlreadyOwned, "rus", "Эта тачка у вас уже есть!")]
    [InlineData(CarPurchase.Worse, "eng", "You don\u2019t need this piece of garbage.")]
    [InlineData(CarPurchase.Worse, "rus", "Вам не нужен этот кусок мусора!\nВаша тачка намного лучше!")]
    public void Every_verdict_has_its_notice_in_both_languages(CarPurchase verdict, string language, string notice)
        => Assert.Equal(notice, ShopRules.Notice(verdict, language));

    /// <summary>
    /// Level 9 is the last that can still be raised, and a balance equal to the price is enough:
    /// 350 against 350 buys, 349 does not.
    /// </summary>
    [Theory]
    [InlineData(9, 350, 350, UpgradeAnswer.Bought)]
    [InlineData(9, 349, 350, UpgradeAnswer.ShortOfMoney)]
    [InlineData(0, 0, 80, UpgradeAnswer.ShortOfMoney)]
    // the maximum is told before the balance is looked at
    [InlineData(10, 0, 350, UpgradeAnswer.Maximum)]
    [InlineData(10, 99999, 350, UpgradeAnswer.Maximum)]
    public void Yes_buys_a_level_below_the_maximum_when_the_balance_covers_it_exactly_or_more(float level, float money, int price, UpgradeAnswer answer)
        => Assert.Equal(answer, ShopRules.Answer(level, money, price));

    [Fact]
    public void The_gauge_shows_one_point_six_segments_a_level_up_to_sixteen()
    {
        // The cast cuts the fraction off, which makes the steps uneven: level 3 gives 4.8 and
        // shows picture 4, level 5 gives 8 exactly, level 6 gives 9.6 and shows 9.
        int[] pictures = [.. Enumerable.Range(0, 11).Select(level => (int)ShopRules.GaugeScale(level))];
        Assert.Equal([0, 1, 3, 4, 6, 8, 9, 11, 12, 14, 16], pictures);
        // A level past the maximum is held at the full gauge; 12 levels at 1.6 would otherwise
        // give 19.2.
        Assert.Equal(16f, ShopRules.GaugeScale(12));
    }

    /// <summary>
    /// The price keeps its dollar sign and comma grouping in Russian too.
    /// </summary>
    [Theory]
    [InlineData(0, "eng", "Barking Dog", "CLASS: F\nWEAPON: FIRE GUN\nPRICE: $3,000")]
    [InlineData(1, "rus", "Судья Дорог", "КЛАСС: D\nОРУЖИЕ: ПЛАЗМЕННАЯ ПУШКА\nЦЕНА: $6,000")]
    [InlineData(2, "eng", "Acid Bandit", "CLASS: C\nWEAPON: LASER\nPRICE: $12,000")]
    [InlineData(3, "rus", "Инферно", "КЛАСС: B\nОРУЖИЕ: РАКЕТНАЯ УСТАНОВКА\nЦЕНА: $20,000")]
    [InlineData(4, "eng", "Quasar", "CLASS: A\nWEAPON: PROTONIC SHOCKER\nPRICE: $24,000")]
    public void Each_car_has_its_name_and_its_class_weapon_and_price_in_the_money_format(int car, string language, string name, string info)
    {
        Assert.Equal(name, Catalogue.Name(car, language));
        Assert.Equal(info, Catalogue.Info(car, language, Economy.CarPrices[car]));
    }

    /// <summary>
    /// The class F base is 1 for speed, armor and absorber and 0.025 for grip. Car 4 at engine
    /// level 10 shows 1.4 + 10 x 0.015 = 1.55, which is 0.55 above it. Car 0 without levels equals
    /// the base, so its bars get a small substitute in place of 0.
    /// </summary>
    [Theory]
    // car 2 in the shop, and the class F car's substitutes for an empty bar
    [InlineData(StatRow.Speed, 2, 0, 1.2f, 0.2f)]
    [InlineData(StatRow.Grip, 2, 0, 0.035f, 0.01f)]
    [InlineData(StatRow.Armor, 2, 0, 1.8f, 0.8f)]
    [InlineData(StatRow.Absorber, 2, 0, 1.4f, 0.4f)]
    [InlineData(StatRow.Speed, 0, 0, 1f, 0.01f)]
    [InlineData(StatRow.Grip, 0, 0, 0.025f, 0.0005f)]
    [InlineData(StatRow.Armor, 0, 0, 1f, 0.1f)]
    [InlineData(StatRow.Absorber, 0, 0, 1f, 0.1f)]
    // the garage: the engine adds 0.015 a level, the others multiply the car's base
    [InlineData(StatRow.Armor, 1, 10, 3.22f, 2.22f)]
    [InlineData(StatRow.Speed, 4, 10, 1.55f, 0.55f)]
    [InlineData(StatRow.Grip, 3, 5, 0.048f, 0.023f)]
    [InlineData(StatRow.Absorber, 0, 1, 1.13f, 0.13f)]
    public void A_bar_shows_the_car_value_raised_by_its_level_and_the_part_above_the_class_F_base(StatRow row, int car, float level, float shown, float above)
    {
        float value = StatValues.Shown(row, car, level);
        // The tolerance has to stay well below the smallest value expected here, the 0.0005
        // substitute for grip.
        Assert.Equal(shown, value, 0.00001f);
        Assert.Equal(above, StatValues.Above(row, value), 0.00001f);
    }
}
