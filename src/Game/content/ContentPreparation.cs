using Vortrak.Game.Content.Pictures;
using Vortrak.Game.Content.Sound;
namespace Vortrak.Game.Content;

/// <summary>
/// Paints every picture and makes every sound effect at once, so that nothing is painted or synthesised
/// later in the middle of a menu or a race; the music is left to the mixer, which makes a track when it
/// first plays it. The program starts it before it opens the window, so the work runs while the window
/// and its fonts come up; if the window is up first, the loading screen shows <see cref="Progress"/>
/// until <see cref="Finished"/>.
/// </summary>
public sealed class ContentPreparation
{
    readonly string[] effects = [.. Sounds.Effects];
    readonly int total;
    int made;

    ContentPreparation()
    {
        total = Pictures.Pictures.Names.Count + effects.Length;
        Finished = Task.Run(() => Parallel.Invoke(
            () => Parallel.ForEach(Pictures.Pictures.Names, name => Made(Pictures.Pictures.Get(name).Pixels)),
            () => Parallel.ForEach(effects, name => Made(Sounds.Get(name).Samples))));
    }

    public static ContentPreparation Start() => new();

    public Task Finished { get; }

    /// <summary>The share of pictures and sounds made so far, 0 to 1.</summary>
    public float Progress => Volatile.Read(ref made) / (float)total;

    void Made(object _) => Interlocked.Increment(ref made);
}
