using System.Globalization;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>Why the start button does not start the chosen event.</summary>
public enum Refusal { None, Blocked, NoCar, ClassTooLow }

/// <summary>
/// The career screen's bookkeeping and its start button's rules: whether the chosen event may start
/// with the car the player owns, the auction of the old car when a better one was bought since the
/// last visit, the career's total score, and what the screen tells the player about each.
/// </summary>
public static class RaceLaunch
{
    /// <summary>The events whose score the total counts: the store keeps 30, the career runs 25, the rest stay "NOTHING".</summary>
    public const int StoredEvents = 30;

    /// <summary>
    /// Why the chosen event does not start, or <see cref="Refusal.None"/>: a blocked event first, then a
    /// car below the class the event demands. Event 1 is the first that needs a car at all, so its
    /// refusal sends the player to the shop; every other refusal says the class is too low.
    /// </summary>
    public static Refusal Check(int eventOpen, int selected, int carNumber, int requiredClass)
    {
        if (EventList.Blocked(eventOpen, selected)) return Refusal.Blocked;
        if (carNumber >= requiredClass) return Refusal.None;
        return selected == 1 ? Refusal.NoCar : Refusal.ClassTooLow;
    }

    public static string RefusalText(Refusal refusal, string language) => refusal switch
    {
        // the one notice the game writes in English in both languages
        Refusal.Blocked => "The event is blocked!",
        Refusal.NoCar => BuyACar(language),
        Refusal.ClassTooLow => English(language)
            ? "Class of your car too low!\nYou must buy a new car!"
            : "Класс вашей машины слишком низок!\nПожалуйста, купите новую тачку!",
        _ => "",
    };

    /// <summary>The start button's refusal of event 1 and the garage button's without a car.</summary>
    public static string BuyACar(string language) => English(language)
        ? "You must buy a car.\nPlease follow to shop."
        : "Вы должны купить машину!\nПожалуйста, зайдите в магазин!";

    /// <summary>
    /// Whether the car owned at the last visit goes to the auction: a car is owned, one was owned
    /// before, and the new one is better. A car bought and replaced between two visits is never sold.
    /// </summary>
    public static bool SaleDue(int carNumber, int preCarNumber) => carNumber > 0 && preCarNumber != -1 && preCarNumber < carNumber;

    public static string SaleText(int proceeds, string language) => (English(language)
        ? "Good news!\nYour old car was sold at the auction!\nYou got: "
        : "Хорошие новости!\nВаша старая тачка была продана на аукционе!\nВы получили: ") + MoneyText.Of(proceeds);

    /// <summary>The notice after the first win of event 5 that sends the player to the leaderboard button.</summary>
    public static string LeaderboardNotice(string language) => English(language)
        ? "Great Victory!\nDon't forget submit your score!\nJust press the button on bottom part of screen!"
        : "Прекрасная Победа!\nУзнай насколько ты хорош в общей таблице!\nПросто нажми на кнопку внизу экрана!";

    /// <summary>
    /// The career's total score: the stored scores of the events added up as numbers, skipping the
    /// events never raced ("NOTHING") and anything else that is not a number (a cleared store's empty text).
    /// </summary>
    public static float TotalScore(IEnumerable<string> storedScores)
    {
        float total = 0f;
        foreach (string stored in storedScores)
            if (stored != variables_s.NotRaced && float.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out float score))
                total += score;
        return total;
    }

    static bool English(string language) => language == "eng";
}
