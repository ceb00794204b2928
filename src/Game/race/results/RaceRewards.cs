using System.Globalization;
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race.Results;

/// <summary>What the results paid at the tap, as the report tells it.</summary>
/// <param name="Prize">The place's prize, whole dollars.</param>
/// <param name="Bonus">The race's bonus, whole dollars.</param>
/// <param name="MoneyBefore">"money" before the payment.</param>
/// <param name="MoneyAfter">"money" after it: the one before, the prize and the bonus.</param>
/// <param name="Score">The race's score, kept with its time when the time is the event's best.</param>
public readonly record struct Payment(int Prize, int Bonus, int MoneyBefore, int MoneyAfter, int Score);

/// <summary>
/// The arithmetic of the results screen, apart from any world: the time text and how it reads as a
/// number, the score, the medal of a place, the event of a race scene, what the tap saves and pays, and
/// which scene comes after the results.
/// </summary>
public static class RaceRewards
{
    /// <summary>What the per-event time and score keys hold while no race of the event has been run.</summary>
    public const string NoRace = "NOTHING";
    /// <summary>The last event of the career: winning it ends the career.</summary>
    public const int LastEvent = 24;
    /// <summary>The event whose first win makes the leaderboard notice due.</summary>
    public const int RatingEvent = 5;
    /// <summary>Dollars a money line counts up by each step.</summary>
    public const float CountStep = 20f;

    /// <summary>The clock (minutes, seconds, sub-second count) as "01:05:07": each part whole, two digits at least.</summary>
    public static string TimeText(Vector3 clock) => Part(clock.X) + ":" + Part(clock.Y) + ":" + Part(clock.Z);

    static string Part(float value)
    {
        string text = ((int)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture);
        return text.Length == 1 ? "0" + text : text;
    }

    /// <summary>A time text read as a number, its ":" taken out: 01:05:07 reads 10507. Null for a text that holds no number.</summary>
    public static float? TimeNumber(string text) =>
        float.TryParse(text.Replace(":", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : null;

    /// <summary>A tenth of what the time stays under nine minutes, rounded up: 01:23:45 scores 7766, nine minutes or more 0.</summary>
    public static int Score(string time) => Math.Max(0, (int)MathF.Ceiling((90000f - (TimeNumber(time) ?? 90000f)) / 10f));

    /// <summary>
    /// Whether <paramref name="time"/> beats the event's stored best. A stored text that holds no time (the
    /// marker of no race, or nothing at all in a store cleared since the game started) is beaten by any race.
    /// </summary>
    public static bool IsBest(string stored, string time) =>
        TimeNumber(stored) is not float best || TimeNumber(time) < best;

    /// <summary>The medal of a place, 1 to 6: gold for 1 and 2, silver for 3 and 4, bronze for 5 and 6.</summary>
    public static int Medal(int place) => (int)MathF.Ceiling(place * 0.5f) - 1;

    /// <summary>The scene after the results: the final scene after winning the last event, the rate screen after any other win while it has not been rated, else the career screen.</summary>
    public static string NextScene(int eventIndex, bool won, int openRate)
    {
        if (eventIndex == LastEvent) return won ? SceneNames.scene_final : SceneNames.scene_missions;
        return won && openRate == 0 ? SceneNames.scene_rateme : SceneNames.scene_missions;
    }

    /// <summary>What a place saves the moment it is known: winning the last event completes the game, winning after five wrecks is the destruction master's.</summary>
    public static void SavePlace(Prefs prefs, int eventIndex, int place, int wrecksByPlayer)
    {
        if (place != 1) return;
        if (eventIndex == LastEvent) prefs.SetInt("game_completed", 1);
        if (wrecksByPlayer >= 5) prefs.SetInt("destruction_master", 1);
    }

    /// <summary>
    /// Everything the tap saves: the event's best time and score (whatever the place), the next event opened
    /// by a win of the newest open one, the leaderboard notice after the first win of event 5, the
    /// statistics counters, and the prize and bonus (each in whole dollars) into "money". A scene that is
    /// not an event's (<paramref name="eventIndex"/> −1) keeps no time and opens nothing.
    /// </summary>
    public static Payment Pay(Prefs prefs, int eventIndex, bool won, string time, float prize, float bonus)
    {
        int score = Score(time);
        if (eventIndex >= 0)
        {
            string number = eventIndex.ToString(CultureInfo.InvariantCulture);
            string timeKey = "time_for_event" + number;
            if (IsBest(prefs.GetString(timeKey), time))
            {
                prefs.SetString(timeKey, time);
                prefs.SetString("score_for_event" + number, score.ToString(CultureInfo.InvariantCulture));
            }
        }
        if (!won) prefs.AddInt("gc_lose", 1);
        else
        {
            if (eventIndex >= 0 && prefs.GetInt("event_open") == eventIndex) prefs.SetInt("event_open", eventIndex + 1);
            prefs.AddInt("gc_win", 1);
            if (eventIndex == RatingEvent && prefs.GetInt("show_message_rating") == 0) prefs.SetInt("show_message_rating", 1);
        }
        int paidPrize = (int)prize, paidBonus = (int)bonus;
        prefs.AddInt("gc_money", paidPrize);
        prefs.AddInt("gc_money", paidBonus);
        int before = prefs.GetInt("money");
        int after = prefs.AddInt("money", paidPrize + paidBonus);
        return new Payment(paidPrize, paidBonus, before, after, score);
    }
}

/// <summary>
/// The texts a money line shows while it counts up by 20 to its amount, made when the amount is known, so
/// that the counting itself makes no text.
/// </summary>
public sealed class CountingText
{
    readonly string[] texts;

    public CountingText(float amount)
    {
        int steps = amount > 0f ? (int)MathF.Ceiling(amount / RaceRewards.CountStep) : 0;
        texts = new string[steps + 1];
        for (int k = 0; k <= steps; k++) texts[k] = MoneyText.Of((int)MathF.Min(k * RaceRewards.CountStep, amount));
    }

    /// <summary>The text of a count on its way to the amount.</summary>
    public string Of(float shown) => texts[Math.Clamp((int)MathF.Ceiling(shown / RaceRewards.CountStep), 0, texts.Length - 1)];
}
