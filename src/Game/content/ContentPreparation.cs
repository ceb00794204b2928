namespace Vortrak.Game;

/// <summary>
/// Makes every picture and every sound of the game at once, on all cores, so that nothing is painted
/// or synthesised later in the middle of a menu or a race. The program starts it before it opens the
/// window, so the work runs while the window and its fonts come up, and waits for it before the first frame.
/// </summary>
public static class ContentPreparation
{
    public static Task Start() => Task.Run(() => Parallel.Invoke(
        Pictures.PrepareAll,
        () => Parallel.ForEach(Sounds.Names, name => _ = Sounds.Get(name))));
}
