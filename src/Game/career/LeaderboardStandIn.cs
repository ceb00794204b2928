using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Career;

/// <summary>
/// Stands in for the game service on "plugin_controller" until the service is built: it takes the
/// leaderboard button's sign-in and score, and shows the board as a plain screen of its own.
/// </summary>
public sealed class LeaderboardStandIn : Behaviour
{
    /// <summary>The score the leaderboard button submitted last.</summary>
    public int submitted;

    public void plugin_connect() { }

    public void submit(int score) => submitted = score;

    public void show_leaderboard() => World.LoadScene(SceneNames.scene_leaderboard);
}
