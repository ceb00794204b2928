/*
 * Tests the sign-in service and the saved score table. The sign-in test drives a whole
 * bootstrapped world and reads its log, while the score tests call Leaderboard directly and pass
 * its stored text from one Add to the next. That text is a comma-separated list of score@date
 * entries, best first.
 */
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Scenes;
using Vortrak.Game.Services.Leaderboard;

namespace Vortrak.Game.Tests.Services;

public class LeaderboardTests
{
    static readonly DateOnly Monday = new(2027, 1, 4), Friday = new(2027, 1, 8);

    [Fact]
    public void A_second_set_up_of_the_sign_in_after_a_success_does_not_sign_in_again()
    {
        var world = new World();
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        world.Frame();
        var survivor = world.Find(Names.game_services)!;
        // Restart sets the surviving object up a second time. The log then gains another STARTED
        // line but no second SUCCES, and sign_ins stays at 1.
        world.Restart(survivor);
        world.Frame();
        Assert.Equal(1, survivor.GetComponent<LocalGameServices>()!.sign_ins);
        Assert.True(survivor.GetComponent<InitGameServices>()!.isSuccesfulyIUnited);
        string[] lines = [.. world.Log.Lines.Select(l => l.Text).Where(t => t.Contains("Authentificate"))];
        Assert.Equal([" ============= Authentificate is STARTED.", " ============= Authentificate is SUCCES.", " ============= Authentificate is STARTED."], lines);
    }

    [Fact]
    public void The_saved_scores_keep_the_day_a_score_was_first_posted_and_only_the_ten_best()
    {
        string stored = Leaderboard.Add("", 500, Monday);
        // Equal scores share one entry and the earlier post keeps its day, so Friday's 500 adds
        // nothing.
        stored = Leaderboard.Add(stored, 500, Friday);
        stored = Leaderboard.Add(stored, 900, Friday);
        Assert.Equal("900@2027-01-08,500@2027-01-04", stored);
        // Scores of 1000 to 12000 join 900 and 500, and the cut to ten leaves 12000 down to 3000.
        for (int score = 1; score <= 12; score++) stored = Leaderboard.Add(stored, score * 1000, Friday);
        var kept = Leaderboard.Parse(stored);
        Assert.Equal(10, kept.Count);
        Assert.Equal((12000L, 3000L), (kept[0].Score, kept[^1].Score));
        // what cannot be read is left out, and the rest stays
        Assert.Equal([(7L, "2027-01-04")], Leaderboard.Parse("7@2027-01-04,x@2027-01-04,8@yesterday,-3@2027-01-04,,9"));
    }

    [Theory]
    [InlineData("", 10, -1)]
    [InlineData("200000@2027-01-04", 10, 1)]
    [InlineData("4000@2027-01-04", 10, 10)]
    [InlineData("1000@2027-01-04", 11, 12)]
    public void The_board_lists_the_best_ten_and_the_player_on_it_or_below(string stored, int rows, int place)
    {
        var board = Leaderboard.Rows(stored, "Ann");
        Assert.Equal(rows, board.Count);
        // Place is the rank, not the row index: with 1000 points the player's row is the eleventh
        // but says 12. Single also fails on a second own row, and -1 stands for none.
        Assert.Equal(place, board.Where(r => r.Own).Select(r => r.Place).DefaultIfEmpty(-1).Single());
        Assert.Equal(Enumerable.Range(1, 10), board.Take(10).Select(r => r.Place));
        Assert.True(board.Zip(board.Skip(1)).All(p => p.First.Score >= p.Second.Score));
    }
}
