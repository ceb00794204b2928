using Vortrak.Game.Content.Sound;
namespace Vortrak.Game.Content;

/// <summary>
/// Makes every sound effect at once for a game in a window, so that none is synthesised later in the
/// middle of a race; the music is left to the mixer, which makes a track when it first plays, and each
/// picture is painted as the game takes it (<see cref="Pictures.PaintAhead"/>). The program starts it
/// before it opens the window, so the work runs while the window and its fonts come up; if the window
/// is up first, the loading screen shows <see cref="Progress"/> until <see cref="Finished"/>.
/// </summary>
public sealed class ContentPreparation
{
    readonly string[] effects = [.. Sounds.Effects];
    int made;

    ContentPreparation() =>
        Finished = Task.Run(() => Parallel.ForEach(effects, name => Made(Sounds.Get(name).Samples)));

    public static ContentPreparation Start() => new();

    public Task Finished { get; }

    /// <summary>The share of the sounds made so far, 0 to 1.</summary>
    public float Progress => Volatile.Read(ref made) / (float)effects.Length;

    void Made(object _) => Interlocked.Increment(ref made);
}
