namespace Vortrak.Game.Shop;

/// <summary>
/// The five cars as the shop shows them, by car number: their names and the info lines under the name
/// in both languages. The prices are the career economy's; each car carries its own gun.
/// </summary>
public static class Catalogue
{
    public const int Cars = 5;

    static readonly string[] NamesEng = ["Barking Dog", "Road Judge", "Acid Bandit", "Inferno", "Quasar"];
    static readonly string[] NamesRus = ["Лающий Пёс", "Судья Дорог", "Кислотный Воин", "Инферно", "Квазар"];

    static readonly string[] InfoEng =
    [
        "CLASS: F\nWEAPON: FIRE GUN\nPRICE: ",
        "CLASS: D\nWEAPON: PLASME THROWER\nPRICE: ",
        "CLASS: C\nWEAPON: LASER\nPRICE: ",
        "CLASS: B\nWEAPON: MESSILE LAUNCHER\nPRICE: ",
        "CLASS: A\nWEAPON: PROTONIC SHOCKER\nPRICE: ",
    ];

    static readonly string[] InfoRus =
    [
        "КЛАСС: F\nОРУЖИЕ: БОМБОЧКИ\nЦЕНА: ",
        "КЛАСС: D\nОРУЖИЕ: ПЛАЗМЕННАЯ ПУШКА\nЦЕНА: ",
        "КЛАСС: C\nОРУЖИЕ: ЛАЗЕРНАЯ ПУШКА\nЦЕНА: ",
        "КЛАСС: B\nОРУЖИЕ: РАКЕТНАЯ УСТАНОВКА\nЦЕНА: ",
        "КЛАСС: A\nОРУЖИЕ: ПРОТОНОВЫЙ ШОКЕР\nЦЕНА: ",
    ];

    /// <summary>The car's name in the language ("eng", else Russian).</summary>
    public static string Name(int car, string language) => language == "eng" ? NamesEng[car] : NamesRus[car];

    /// <summary>The lines under the name: class, weapon and the price in the money format.</summary>
    public static string Info(int car, string language, int price) =>
        (language == "eng" ? InfoEng[car] : InfoRus[car]) + Core.MoneyText.Of(price);
}
