using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Race.Controls;

/// <summary>
/// Pause, on the overlay object "gui": "escape", "p" or the pause button stop game time, open the
/// options panel and silence every sound. While the panel is open further requests do nothing; its
/// continue row resumes.
/// </summary>
public class pause_s : Behaviour
{
    /// <summary>The options panel.</summary>
    public Template? options_set;
    /// <summary>1 when the pause button asked for a pause.</summary>
    public int android_pause;
    public readonly List<AudioSource> all_audio = [];
    public int i;

    protected override void Update()
    {
        if (!(Input.GetKeyDown("escape") || Input.GetKeyDown("p") || android_pause == 1) || World.AnyWithTag(Tags.Options)) return;
        Time.TimeScale = 0f;
        android_pause = 0;
        if (options_set != null) Instantiate(options_set, Vector3.Zero, Quaternion.Identity);
        all_audio.Clear();
        all_audio.AddRange(World.All<AudioSource>());
        for (i = 0; i < all_audio.Count; i++) all_audio[i].Volume = 0f;
    }

    public void set_pause() => android_pause = 1;
}
