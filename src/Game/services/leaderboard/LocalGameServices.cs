using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Services.Leaderboard;

/// <summary>
/// The game services of a desktop build, on "game_services", which lives through every scene load: it
/// stands where a platform's sign-in and leaderboard would. Signing in succeeds at once; a score posted
/// to the board is kept in the saved state with its day (<see cref="Leaderboard"/>); the board's screen is
/// the game's own "scene_leaderboard". The five achievements the platform defines are never reported:
/// the game keeps its own flags.
/// </summary>
public sealed class LocalGameServices : Behaviour
{
    /// <summary>How many times a player has been signed in since the game started.</summary>
    public int sign_ins;

    /// <summary>The day a score is kept with; the local date unless a test sets another.</summary>
    public Func<DateOnly> Today = () => DateOnly.FromDateTime(DateTime.Now);

    bool active;

    /// <summary>The survivor object, with the sign-in beside the services.</summary>
    public static void Add(World world) =>
        world.Build(Names.game_services, root =>
        {
            root.SurvivesSceneLoads = true;
            root.AddComponent<LocalGameServices>();
            root.AddComponent<InitGameServices>();
        });

    public void Activate() => active = true;

    public void Authenticate(Action<bool> done)
    {
        if (active) sign_ins++;
        done(active);
    }

    public void ReportScore(long score, string board, Action<bool> done)
    {
        bool known = board == Leaderboard.leaderboard_best_vortrak_racers;
        if (known) Prefs.SetString(Leaderboard.ScoresKey, Leaderboard.Add(Prefs.GetString(Leaderboard.ScoresKey), score, Today()));
        done(known);
    }

    public void ShowLeaderboardUI() => World.LoadScene(SceneNames.scene_leaderboard);
}

/// <summary>
/// Signs the player in to the game services at the game's start. After a sign-in that succeeded, a set-up
/// again does nothing more; after one that failed, the next set-up tries again.
/// </summary>
public sealed class InitGameServices : Behaviour
{
    public bool isSuccesfulyIUnited;

    protected override void Start()
    {
        Log.Info(" ============= Authentificate is STARTED.");
        if (isSuccesfulyIUnited) return;
        var services = GameObject.GetComponent<LocalGameServices>();
        if (services == null) return;
        services.Activate();
        services.Authenticate(success =>
        {
            if (success)
            {
                isSuccesfulyIUnited = true;
                Log.Info(" ============= Authentificate is SUCCES.");
            }
            else Log.Error(" ============= Authentificate score is FAILED.");
        });
    }
}

/// <summary>The career screen's link to the game services, on "plugin_controller": the leaderboard button's score and board.</summary>
public sealed class plugin_controller_s : Behaviour
{
    LocalGameServices? services;

    protected override void Start() => services = Find(Names.game_services)?.GetComponent<LocalGameServices>();

    public void plugin_connect() { }

    public void submit(int score) =>
        services?.ReportScore(score, Leaderboard.leaderboard_best_vortrak_racers, success =>
        {
            if (success) Log.Info(" ============= Report score is SUCCES.");
            else Log.Error(" ============= Report score is FAILED.");
        });

    public void show_leaderboard() => services?.ShowLeaderboardUI();

    public void show() { }
}
