using System.Numerics;
using Vortrak.Engine;
using Vortrak.Game.Core;

namespace Vortrak.Game.Menus;

/// <summary>
/// A volume row of the options panel, for a panel that steps the volume instead of sliding it: each
/// press adds ten percent, past 100 it goes round to OFF, and every step but OFF plays the sample at
/// the new volume. The label is English in both languages.
/// </summary>
public abstract class VolumeRow : ScreenButton
{
    public const float SampleSeconds = 2f;

    /// <summary>The volume in percent.</summary>
    public float value;
    public Template? sound_change;
    public GameObject? my_sound_change;

    readonly string key, word;
    string label = "";

    protected VolumeRow(string key, string word)
    {
        this.key = key;
        this.word = word;
        Row = RowLayout.Options;
        RowHeight = 0.076f;
        SuspendedBy = Suspension.Message;
        SuspendBeforeLayout = true;
        GuiDepth = -1200;
        GuiColor = MainMenuRows.Fade;
    }

    protected override string LabelText => label;

    protected override void Start()
    {
        base.Start();
        value = Prefs.GetFloat(key);
        label = OptionsRules.VolumeLabel(word, value);
    }

    protected override void press()
    {
        value = OptionsRules.NextVolumeStep(value);
        if (value > 0f && sound_change != null)
        {
            my_sound_change = Instantiate(sound_change, Vector3.Zero, Quaternion.Identity);
            if (my_sound_change.GetComponentInChildren<AudioSource>() is { } source) source.Volume = value / 100f;
            Destroy(my_sound_change, SampleSeconds);
        }
        Prefs.SetFloat(key, value);
        label = OptionsRules.VolumeLabel(word, value);
        Saved();
    }

    /// <summary>After the new volume is saved.</summary>
    protected virtual void Saved() { }
}

/// <summary>"MUSIC: 70%": the music takes the step at once.</summary>
public sealed class button_music_s : VolumeRow
{
    public button_music_s() : base("music_value", "MUSIC: ") { }

    protected override void Saved() => Find(Names.music_controller)?.SendMessage(Msg.change_volume);
}

/// <summary>"SOUND: 70%".</summary>
public sealed class button_sound_s : VolumeRow
{
    public button_sound_s() : base("sound_value", "SOUND: ") { }
}
