using Vortrak.Engine;

namespace Vortrak.Game.Core;

/// <summary>
/// Once the store says it cannot save (a full disk, a read-only folder, another program's lock), the game
/// plays on from memory; this tells the player so, at the top of every screen for the rest of the run, since
/// what they win from then on will not be there next time. The reason goes into the log once, as an error.
/// </summary>
public sealed class SavedStateNotice : Behaviour
{
    /// <summary>The text above everything else on the screen, whatever the screen's own GUI.</summary>
    const int OnTop = int.MinValue;

    readonly GuiStyle style = new()
    {
        FontSize = 18,
        Bold = true,
        WordWrap = true,
        Alignment = TextAnchor.UpperCenter,
        TextColor = new Color(1f, 0.35f, 0.3f, 1f),
    };
    string? text;

    public const string English = "PROGRESS IS NOT BEING SAVED: ", Russian = "ПРОГРЕСС НЕ СОХРАНЯЕТСЯ: ";

    /// <summary>Puts the notice on an object of its own that outlives every scene.</summary>
    public static void Add(World world) => world.Build("saved_state_notice", root =>
    {
        root.SurvivesSceneLoads = true;
        root.AddComponent<SavedStateNotice>();
    });

    protected override void Update()
    {
        if (text != null || Prefs.Trouble == null) return;
        text = (Prefs.GetString("language") == "eng" ? English : Russian) + Prefs.Trouble;
        Log.Error(Prefs.Trouble);
    }

    protected override void OnGui()
    {
        if (text == null) return;
        Gui.Depth = OnTop;
        Gui.Label(new Rect(10, 10, Gui.Width - 20, Gui.Height / 3f), text, style);
    }
}
