namespace Vortrak.Game.Shop;

/// <summary>What the buy button does with the selected car.</summary>
public enum CarPurchase
{
    /// <summary>The first car: always sold, even into debt.</summary>
    FirstCar,
    /// <summary>A better car, paid for.</summary>
    Bought,
    NotEnoughMoney,
    /// <summary>The selected car is the one owned.</summary>
    AlreadyOwned,
    /// <summary>The selected car is worse than the one owned.</summary>
    Worse,
}

/// <summary>What "yes" to an upgrade question does.</summary>
public enum UpgradeAnswer { Maximum, ShortOfMoney, Bought }

/// <summary>
/// The shop's and the garage's rules, without a world: which car may be bought, which upgrade level,
/// and what the player is told. The owned car only ever moves up the classes; the first one is given
/// on credit, so a player who spent the starting money on nothing can still race.
/// </summary>
public static class ShopRules
{
    /// <summary>The highest level of every upgrade line.</summary>
    public const int MaxLevel = 10;

    /// <summary>The levels a car comes with: weapon and nitro at 3, the others at 0.</summary>
    public const int StartWeapon = 3, StartNitro = 3;

    /// <summary>The buy button's verdict on car <paramref name="selected"/> with car <paramref name="owned"/> (−1 for none) and the balance.</summary>
    public static CarPurchase Judge(int selected, int owned, int money, int price)
    {
        if (selected == 0 && owned == -1) return CarPurchase.FirstCar;
        if (owned < selected) return money >= price ? CarPurchase.Bought : CarPurchase.NotEnoughMoney;
        return owned == selected ? CarPurchase.AlreadyOwned : CarPurchase.Worse;
    }

    /// <summary>The notice the shop opens for a verdict.</summary>
    public static string Notice(CarPurchase verdict, string language)
    {
        bool eng = language == "eng";
        return verdict switch
        {
            CarPurchase.FirstCar => eng
                ? "Congratulation!\nYou purchased your first car.\nNow you can start the race!"
                : "Поздравляем!\nВы купили свою первую тачку!\nТеперь вы можете начать гонку!",
            CarPurchase.Bought => eng ? "Congratulation!\nYou purchased this car!" : "Поздравляем!\nВы купили новую тачку!",
            CarPurchase.NotEnoughMoney => eng ? "Not enough money!" : "Денег слишком мало!",
            CarPurchase.AlreadyOwned => eng ? "You don\u2019t need a second car!" : "Эта тачка у вас уже есть!",
            _ => eng ? "You don\u2019t need this piece of garbage." : "Вам не нужен этот кусок мусора!\nВаша тачка намного лучше!",
        };
    }

    /// <summary>"Yes" to an upgrade at <paramref name="level"/>: the maximum is tested first, then the balance (equal is enough).</summary>
    public static UpgradeAnswer Answer(float level, float money, int price)
    {
        if (level >= MaxLevel) return UpgradeAnswer.Maximum;
        return money < price ? UpgradeAnswer.ShortOfMoney : UpgradeAnswer.Bought;
    }

    public static string MaximumNotice(string language) => language == "eng" ? "YOU HAVE MAXIMUM UPGRADE!" : "МАКСИМАЛЬНО ПРОКАЧЕНО!";

    /// <summary>The gauge picture for a level: 1.6 segments a level, 16 at most, so 0, 1, 3, 4, 6, 8, 9, 11, 12, 14, 16.</summary>
    public static float GaugeScale(float level) => MathF.Min(level * 1.6f, 16f);

    /// <summary>The car a garage or race reads its prices and values for: no car owned (reachable only from the command line) counts as car 0.</summary>
    public static int ShownCar(int carNumber) => Math.Clamp(carNumber, 0, Catalogue.Cars - 1);
}
