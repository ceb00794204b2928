/*
 * Checks how a voice is stepped through its clip and added to an interleaved stereo buffer, and
 * how the float mix becomes 16-bit samples. The helper passes a fresh silent buffer on each call,
 * but Position and Playing live on the voice and are changed by the mixing.
 */
using Vortrak.RaylibBackend;

namespace Vortrak.Engine.Tests.Backend;

public class VoiceMixTests
{
    static float[] Mix(Voice voice, int frames)
    {
        var stereo = new float[frames * 2];
        VoiceMix.Add(voice, stereo);
        return stereo;
    }

    [Fact]
    public void A_looping_voice_wraps_round_inside_the_buffer_without_a_gap()
    {
        var voice = new Voice { Samples = [0.1f, 0.2f, 0.3f, 0.4f], Loop = true, Playing = true };
        var stereo = Mix(voice, 10);
        float[] left = Enumerable.Range(0, 10).Select(i => stereo[i * 2]).ToArray();
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f }, left);
        Assert.True(voice.Playing);
        // The position is kept wrapped inside the clip: ten frames over four samples leave 10 - 2
        // * 4 = 2.
        Assert.Equal(2.0, voice.Position);
    }

    [Fact]
    public void A_voice_that_does_not_loop_stops_at_its_end_and_leaves_the_rest_silent()
    {
        var voice = new Voice { Samples = [0.5f, 0.5f, 0.5f], Playing = true };
        var stereo = Mix(voice, 6);
        Assert.Equal(new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f }, stereo);
        Assert.False(voice.Playing);
    }

    [Fact]
    public void Pitch_steps_through_the_clip_faster_and_volume_scales_both_channels()
    {
        // From position 0 a step of 2 reads samples 0, 2, 4 and 6, all zero; from position 1 it
        // reads 1, 3, 5 and 7, which are 1, -1, 1, -1 before the volume halves them.
        var voice = new Voice { Samples = [0f, 1f, 0f, -1f, 0f, 1f, 0f, -1f], Step = 2.0, Volume = 0.5f, Loop = true, Playing = true };
        var stereo = Mix(voice, 4);
        Assert.All(stereo, s => Assert.Equal(0f, s));
        voice.Position = 1;
        stereo = Mix(voice, 4);
        Assert.Equal(new[] { 0.5f, 0.5f, -0.5f, -0.5f, 0.5f, 0.5f, -0.5f, -0.5f }, stereo);
    }

    [Fact]
    public void Half_steps_blend_neighbouring_samples_across_the_loop_point()
    {
        var voice = new Voice { Samples = [0f, 1f], Step = 0.5, Loop = true, Playing = true };
        var stereo = Mix(voice, 4);
        // The last frame sits at position 1.5, halfway between sample 1 and, round the loop,
        // sample 0: (1 + 0) / 2 = 0.5.
        Assert.Equal(new[] { 0f, 0.5f, 1f, 0.5f }, Enumerable.Range(0, 4).Select(i => stereo[i * 2]));
    }

    [Fact]
    public void The_mix_is_clipped_at_full_scale_when_it_becomes_pcm()
    {
        var pcm = new short[3];
        VoiceMix.ToPcm([2f, -2f, 0.5f], pcm);
        // The scale is the same on both sides, so the lowest value is -32767 and not
        // short.MinValue.
        Assert.Equal(new short[] { short.MaxValue, -short.MaxValue, short.MaxValue / 2 }, pcm);
    }
}
