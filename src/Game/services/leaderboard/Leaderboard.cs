using System.Globalization;

namespace Vortrak.Game.Services.Leaderboard;

/// <summary>A row of the board: its place from 1, who, the score, the day it was reached ("" for the house racers), and whether it is the player's.</summary>
public readonly record struct BoardRow(int Place, string Name, long Score, string Date, bool Own);

/// <summary>
/// The local leaderboard's rules. The player's scores are saved under "leaderboard_scores" as text,
/// "SCORE@YYYY-MM-DD" entries joined by ",", best first: the ten best different scores submitted, each
/// with the day it was first submitted. The board ranks the player's best among the career's own
/// racers, whose scores stand where a career's totals fall, from a few races to all of them won.
/// </summary>
public static class Leaderboard
{
    /// <summary>The one leaderboard the career's total score is posted to.</summary>
    public const string leaderboard_best_vortrak_racers = "leaderboard_best_vortrak_racers";

    public const string ScoresKey = "leaderboard_scores";

    /// <summary>The rows the screen lists, and the player's scores the saved state keeps.</summary>
    public const int Shown = 10, Kept = 10;

    public static readonly (string Name, long Score)[] HouseRacers =
    [
        ("BlackJack", 160000), ("Jason", 132000), ("Freddy", 108000), ("Frank", 86000), ("Ali", 64000),
        ("Grog", 45000), ("Bob", 30000), ("Garry", 18000), ("Max", 9000), ("Rocky", 4000), ("Lucky", 1500), ("Snail", 300),
    ];

    /// <summary>The player's saved scores, best first; an entry that cannot be read is left out.</summary>
    public static List<(long Score, string Date)> Parse(string stored)
    {
        var scores = new List<(long, string)>();
        foreach (string entry in stored.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            int at = entry.IndexOf('@');
            if (at <= 0 || !long.TryParse(entry.AsSpan(0, at), NumberStyles.None, CultureInfo.InvariantCulture, out long score)) continue;
            string date = entry[(at + 1)..];
            if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)) continue;
            scores.Add((score, date));
        }
        scores.Sort((a, b) => b.Item1.CompareTo(a.Item1));
        return scores;
    }

    /// <summary>The saved scores with a submission added: a score already kept keeps its first day; only the best <see cref="Kept"/> stay.</summary>
    public static string Add(string stored, long score, DateOnly day)
    {
        var scores = Parse(stored);
        if (score >= 0 && !scores.Exists(s => s.Score == score))
            scores.Add((score, day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
        scores.Sort((a, b) => b.Score.CompareTo(a.Score));
        return string.Join(",", scores.Take(Kept).Select(s => s.Score.ToString(CultureInfo.InvariantCulture) + "@" + s.Date));
    }

    /// <summary>
    /// The best <see cref="Shown"/> rows of the house racers and the player's best score; a player below
    /// them comes as one more row with their place. A player with no score yet is not on the board.
    /// </summary>
    public static List<BoardRow> Rows(string stored, string playerName)
    {
        var entries = HouseRacers.Select(r => (r.Name, r.Score, Date: "", Own: false)).ToList();
        var scores = Parse(stored);
        if (scores.Count > 0) entries.Add((playerName, scores[0].Score, scores[0].Date, true));
        // the player stands above a racer of the same score: they reached it last, on this machine
        var ranked = entries.OrderByDescending(e => e.Score).ThenByDescending(e => e.Own).ToList();
        var rows = new List<BoardRow>();
        for (int place = 1; place <= ranked.Count; place++)
        {
            var e = ranked[place - 1];
            if (place <= Shown || e.Own) rows.Add(new BoardRow(place, e.Name, e.Score, e.Date, e.Own));
        }
        return rows;
    }
}
