namespace Vortrak.Game.Core;

/// <summary>The names of the game's screens, as they are registered and loaded; a race scene's is its event's ("scene0" to "scene24").</summary>
public static class SceneNames
{
    /// <summary>The main menu, where the game opens.</summary>
    public const string scene_base = "scene_base";
    /// <summary>The career screen: the events, the race launch, the way to every other screen.</summary>
    public const string scene_missions = "scene_missions";
    public const string scene_shop = "scene_shop";
    public const string scene_garage = "scene_garage";
    public const string scene_statistics = "scene_statistics";
    public const string scene_leaderboard = "scene_leaderboard";
    /// <summary>The rate screen a win leads to until it is answered.</summary>
    public const string scene_rateme = "scene_rateme";
    /// <summary>After the last event is won.</summary>
    public const string scene_final = "scene_final";
}
