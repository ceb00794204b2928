using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Content.Sound;
namespace Vortrak.Game.Content;

/// <summary>
/// Makes every picture and every sound of the game at once, on all cores, so that nothing is painted
/// or synthesised later in the middle of a menu or a race. The program starts it before it opens the
/// window, so the work runs while the window and its fonts come up; if the window is up first, the
/// loading screen shows <see cref="Progress"/> until <see cref="Finished"/>.
/// </summary>
public sealed class ContentPreparation
{
    readonly int total = Pictures.Pictures.Names.Count + Sounds.Names.Count;
    int made;

    ContentPreparation() =>
        Finished = Task.Run(() => Parallel.Invoke(
            () => Parallel.ForEach(Pictures.Pictures.Names, name => Made(Pictures.Pictures.Get(name))),
            () => Parallel.ForEach(Sounds.Names, name => Made(Sounds.Get(name)))));

    public static ContentPreparation Start() => new();

    public Task Finished { get; }

    /// <summary>The share of pictures and sounds made so far, 0 to 1.</summary>
    public float Progress => Volatile.Read(ref made) / (float)total;

    void Made(object _) => Interlocked.Increment(ref made);
}
