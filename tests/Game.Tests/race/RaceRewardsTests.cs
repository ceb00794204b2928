/*
 * Checks what a finished race pays, scores and opens, without a results screen. The pure rules
 * (clock text, score, medal, scene number, next scene, money text) are called directly with tables
 * of values. The tests of RaceRewards.Pay each make an in-memory Prefs, seed it where the starting
 * state matters, and read back what was stored. Store keys are written out as literals here, so
 * renaming one in the game breaks these tests as it would break existing saves.
 */
using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Career;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Results;

namespace Vortrak.Game.Tests.Race;

/// <summary>The results' arithmetic on its own: texts, score, what the tap saves, and where the results lead.</summary>
public class RaceRewardsTests
{
    /// <summary>
    /// Parts are cut to whole numbers, not rounded: 59.99998 gives "59", where rounding would give
    /// an impossible "60". Read back, the digits are joined without the colons, so "01:05:07"
    /// becomes 10507; this keeps the order of times but is not a count of seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 7f, "01:05:07", 10507f)]
    [InlineData(0f, 0f, 0f, "00:00:00", 0f)]
    [InlineData(99f, 59f, 59.99998f, "99:59:59", 995959f)]
    [InlineData(12f, 34f, 4.8f, "12:34:04", 123404f)]
    public void The_clock_is_written_with_two_digits_a_part_and_reads_back_as_a_number(float min, float sec, float sub, string text, float number)
    {
        Assert.Equal(text, RaceRewards.TimeText(new Vector3(min, sec, sub)));
        Assert.Equal(number, RaceRewards.TimeNumber(text));
    }

    /// <summary>
    /// The score works on the joined digits and rounds up: "01:23:45" gives (90000 - 12345) / 10 =
    /// 7765.5, so 7766, and "08:59:59" gives 404.1, so 405. From nine minutes on it stays at 0
    /// instead of going negative.
    /// </summary>
    [Theory]
    [InlineData("01:23:45", 7766)]
    [InlineData("00:00:00", 9000)]
    [InlineData("08:59:59", 405)]
    [InlineData("09:00:00", 0)]
    [InlineData("10:00:00", 0)]
    public void A_race_scores_a_tenth_of_what_its_time_stays_under_nine_minutes(string time, int score)
    {
        Assert.Equal(score, RaceRewards.Score(time));
    }

    /// <summary>
    /// Medals are numbered from 0 for the best pair, which for places 1 to 6 equals (place - 1) / 2
    /// in whole numbers.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    public void Two_places_share_a_medal(int place, int medal) => Assert.Equal(medal, RaceRewards.Medal(place));

    /// <summary>
    /// One or two digits must follow "scene"; no digits, three digits or other text give -1, the
    /// value that Pay is given below for a scene outside the events.
    /// </summary>
    [Theory]
    [InlineData("scene0", 0)]
    [InlineData("scene7", 7)]
    [InlineData("scene13", 13)]
    [InlineData("scene24", 24)]
    [InlineData("scene_missions", -1)]
    [InlineData("scene", -1)]
    [InlineData("scene123", -1)]
    [InlineData("terrain", -1)]
    public void The_event_is_read_from_the_race_scenes_name(string scene, int number) => Assert.Equal(number, RaceEvents.EventOfScene(scene));

    /// <summary>
    /// "NOTHING" stands for no time yet, and loses to a first run of even nine minutes with score
    /// 0. An equal time is no improvement: the fourth row keeps the stored score 1234 instead of
    /// writing 7766.
    /// </summary>
    [Theory]
    // stored time and score, the race's place and time; what the event keeps
    [InlineData("NOTHING", "NOTHING", 3, "01:23:45", "01:23:45", "7766")]
    [InlineData("01:30:00", "6000", 3, "01:23:45", "01:23:45", "7766")]
    [InlineData("01:20:00", "1234", 1, "01:23:45", "01:20:00", "1234")]
    [InlineData("01:23:45", "1234", 1, "01:23:45", "01:23:45", "1234")]
    [InlineData("NOTHING", "NOTHING", 6, "09:00:00", "09:00:00", "0")]
    // a store cleared since the game started holds no text at all: any race beats it
    [InlineData("", "", 2, "02:00:00", "02:00:00", "7000")]
    public void The_best_time_and_its_score_are_kept_whatever_the_place(string storedTime, string storedScore, int place, string time, string keptTime, string keptScore)
    {
        using var prefs = Prefs.InMemory();
        prefs.SetString("time_for_event4", storedTime);
        prefs.SetString("score_for_event4", storedScore);
        // Pay learns only whether the race was won, so places 2 to 6 are the same to it.
        RaceRewards.Pay(prefs, 4, place == 1, time, 0f, 0f);
        Assert.Equal(keptTime, prefs.GetString("time_for_event4"));
        Assert.Equal(keptScore, prefs.GetString("score_for_event4"));
    }

    /// <summary>
    /// The counter moves only when it equals the index of the event won. Replaying event 3 with 5
    /// open must not pull it back to 4, and winning it with 2 open must not skip ahead. Event 24
    /// still moves it, to 25.
    /// </summary>
    [Theory]
    // event, "event_open" before, won; "event_open" after
    [InlineData(3, 3, true, 4)]
    [InlineData(3, 5, true, 5)]
    [InlineData(3, 2, true, 2)]
    [InlineData(3, 3, false, 3)]
    [InlineData(0, 0, true, 1)]
    [InlineData(24, 24, true, 25)]
    public void A_win_opens_the_next_event_only_from_its_own(int eventIndex, int open, bool won, int after)
    {
        using var prefs = Prefs.InMemory();
        prefs.SetInt("event_open", open);
        RaceRewards.Pay(prefs, eventIndex, won, "01:00:00", 0f, 0f);
        Assert.Equal(after, prefs.GetInt("event_open"));
    }

    /// <summary>
    /// Only 0 turns into 1; a stored 2 survives another win, so the notice does not become due
    /// again.
    /// </summary>
    [Theory]
    // event, "show_message_rating" before, won; after
    [InlineData(5, 0, true, 1)]
    [InlineData(5, 2, true, 2)]
    [InlineData(5, 0, false, 0)]
    [InlineData(4, 0, true, 0)]
    public void The_first_win_of_event_5_makes_the_leaderboard_notice_due(int eventIndex, int before, bool won, int after)
    {
        using var prefs = Prefs.InMemory();
        prefs.SetInt("show_message_rating", before);
        RaceRewards.Pay(prefs, eventIndex, won, "01:00:00", 0f, 0f);
        Assert.Equal(after, prefs.GetInt("show_message_rating"));
    }

    /// <summary>
    /// Both payments go to one store, so the second must start from the balance the first left:
    /// 5000 + 600 + 200 = 5800, then 5800 + 240 = 6040.
    /// </summary>
    [Fact]
    public void The_counters_and_the_money_take_the_prize_and_the_bonus_in_whole_dollars()
    {
        using var prefs = Prefs.InMemory();
        prefs.SetInt("money", 5000);
        prefs.SetInt("gc_money", 100);
        var won = RaceRewards.Pay(prefs, 2, true, "01:00:00", 600f, 200.7f);
        var lost = RaceRewards.Pay(prefs, 2, false, "01:00:00", 240f, 0f);
        // The bonus of 200.7 is cut to 200. The last value is the score of "01:00:00": (90000 -
        // 10000) / 10 = 8000.
        Assert.Equal(new Payment(600, 200, 5000, 5800, 8000), won);
        Assert.Equal(new Payment(240, 0, 5800, 6040, 8000), lost);
        Assert.Equal(6040, prefs.GetInt("money"));
        // The running total had 100 and takes both payments: 100 + 800 + 240 = 1140.
        Assert.Equal(1140, prefs.GetInt("gc_money"));
        Assert.Equal((1, 1), (prefs.GetInt("gc_win"), prefs.GetInt("gc_lose")));
    }

    [Fact]
    public void A_scene_that_is_no_events_keeps_no_time_and_opens_nothing()
    {
        using var prefs = Prefs.InMemory();
        RaceRewards.Pay(prefs, -1, true, "01:00:00", 100f, 0f);
        // Comparing the whole key list also catches a stray key such as "time_for_event-1". The
        // win and the money are still counted.
        Assert.Equal(["gc_money", "gc_win", "money"], prefs.All().Select(p => p.Key));
    }

    /// <summary>
    /// The final outranks the rate screen: winning event 24 leads there whatever "open_rate" holds,
    /// but losing it does not.
    /// </summary>
    [Theory]
    // event, won, "open_rate"; the scene after the results
    [InlineData(0, true, 0, "scene_rateme")]
    [InlineData(23, true, 0, "scene_rateme")]
    [InlineData(0, true, 1, "scene_missions")]
    [InlineData(3, false, 0, "scene_missions")]
    [InlineData(24, true, 0, "scene_final")]
    [InlineData(24, true, 1, "scene_final")]
    [InlineData(24, false, 0, "scene_missions")]
    public void The_results_lead_on_to_the_rate_screen_after_a_win_until_it_is_rated_and_to_the_final_after_the_last_event(
        int eventIndex, bool won, int openRate, string next) =>
        Assert.Equal(next, RaceRewards.NextScene(eventIndex, won, openRate));

    /// <summary>
    /// Groups are counted over the digits alone, so -100 is not written "$-,100". int.MinValue has
    /// no positive counterpart in an int, so code that negates the value first would fail on that
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, "$0")]
    [InlineData(100, "$100")]
    [InlineData(999, "$999")]
    [InlineData(1000, "$1,000")]
    [InlineData(25000, "$25,000")]
    [InlineData(999999, "$999,999")]
    [InlineData(1234567, "$1,234,567")]
    [InlineData(-100, "$-100")]
    [InlineData(-1000, "$-1,000")]
    [InlineData(-100000, "$-100,000")]
    [InlineData(int.MinValue, "$-2,147,483,648")]
    public void Money_is_written_in_groups_of_three_and_a_minus_sign_is_never_followed_by_a_comma(int value, string text) =>
        Assert.Equal(text, MoneyText.Of(value));

    /// <summary>
    /// The line is built with its end amount and asked for the text of the current one. 150 is no
    /// multiple of 20, so a count by twenties ends on an uneven last step, from 140 to 150; an end
    /// amount of 0 must work too.
    /// </summary>
    [Fact]
    public void A_counting_line_shows_each_amount_on_its_way_and_the_amount_itself_at_the_end()
    {
        var line = new CountingText(150f);
        Assert.Equal("$0", line.Of(0f));
        Assert.Equal("$140", line.Of(140f));
        Assert.Equal("$150", line.Of(150f));
        Assert.Equal("$0", new CountingText(0f).Of(0f));
    }
}
