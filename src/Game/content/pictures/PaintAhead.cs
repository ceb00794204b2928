using System.Collections.Concurrent;
using Vortrak.Engine;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// For a game in a window: each picture is painted in the background as soon as the game first takes it
/// (when a scene is built, or a screen opens), so it is ready when the window first draws it and the
/// frame does not stop to paint it. One thread paints them one after another, so one canvas serves them
/// all and the other cores stay with the game. Off without a window, which paints nothing.
/// </summary>
public static class PaintAhead
{
    static readonly ConcurrentQueue<Texture2D> waiting = new();
    static int painting;

    public static bool On { get; set; }

    /// <summary>Has the picture painted soon; called once for each picture, when it is first handed out.</summary>
    internal static void Queue(Texture2D picture)
    {
        if (!On) return;
        waiting.Enqueue(picture);
        if (Interlocked.CompareExchange(ref painting, 1, 0) == 0) Task.Run(PaintWaiting);
    }

    /// <summary>
    /// Paints every picture still waiting on the calling thread, beside the background one: called when a
    /// scene is built, so that its first frames do not stop to paint what they draw.
    /// </summary>
    public static void Finish()
    {
        while (waiting.TryDequeue(out var picture)) picture.Prepare();
    }

    static void PaintWaiting()
    {
        do
        {
            while (waiting.TryDequeue(out var picture)) picture.Prepare();
            Volatile.Write(ref painting, 0);
        }
        // a picture queued after the last look, while the flag was still up, is painted by going round again
        while (!waiting.IsEmpty && Interlocked.CompareExchange(ref painting, 1, 0) == 0);
    }
}
