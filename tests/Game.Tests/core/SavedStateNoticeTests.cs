/*
 * Checks that SavedStateNotice shows the reason on screen when the preferences cannot be saved,
 * and stays silent when they can. Run takes a store through two scenes, and the test then reads
 * the texts and the error log.
 */
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Tests.Core;

public class SavedStateNoticeTests
{
    const string Trouble = "the saved state /data/prefs.db is locked by another program";

    /// <summary>
    /// The notice is added before the first scene loads, so seeing its text after the second load
    /// proves that it outlives a scene change.
    /// </summary>
    static World Run(Prefs prefs, string language = "eng")
    {
        prefs.SetString("language", language);
        var world = new World(prefs);
        world.Scenes.Register("menu", _ => { });
        world.Scenes.Register("race", _ => { });
        SavedStateNotice.Add(world);
        world.LoadSceneNow("menu");
        world.Frame();
        world.LoadSceneNow("race");
        world.Frame();
        world.Frame();
        return world;
    }

    [Fact]
    public void A_store_that_saves_nothing_is_told_on_every_screen_and_logged_once()
    {
        using var unsaved = Run(Prefs.OpenUnsaved(Path.Combine(Path.GetTempPath(), "vortrak-no-such-folder-" + Guid.NewGuid().ToString("N")), Trouble));
        Assert.Equal([SavedStateNotice.English + Trouble], unsaved.Gui.Texts());
        // Three frames and two scenes still leave a single error.
        Assert.Equal([Trouble], unsaved.Log.Errors);

        using var russian = Run(Prefs.OpenUnsaved(Path.Combine(Path.GetTempPath(), "vortrak-no-such-folder-" + Guid.NewGuid().ToString("N")), Trouble), "rus");
        Assert.Equal([SavedStateNotice.Russian + Trouble], russian.Gui.Texts());

        using var saving = Run(Prefs.InMemory());
        Assert.Empty(saving.Gui.Texts());
        Assert.Empty(saving.Log.Errors);
    }
}
