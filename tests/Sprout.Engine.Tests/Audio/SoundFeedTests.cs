/*
 * Checks the two halves of feeding an audio output: VoiceMixer, which adds voices into a buffer of
 * samples, and FeedPacer, which says how many samples to write next. The mixer keeps a voice's
 * place between calls to Mix, so successive calls read on through the clip. The pacer needs a pair
 * of calls, Due for the number and Wrote to report what was written, which the Write helper joins.
 */
using Sprout.Engine.Audio;

namespace Sprout.Engine.Tests.Audio;

public sealed class SoundFeedTests
{
    /// <summary>
    /// At 1000 samples a second one sample lasts a millisecond, and a lead of 0.1 seconds is 100
    /// samples.
    /// </summary>
    private const int Rate = 1000;

    private static PcmClip Clip(params short[] samples) => new(Rate, samples, loop: false);

    [Fact]
    public void Voices_add_up_at_their_volumes_clip_at_full_scale_and_a_short_one_ends_by_itself()
    {
        var mixer = new VoiceMixer(Rate);
        int loud = mixer.Play(Clip(30000, 30000, 30000, 30000), loop: false, volume: 1);
        int quiet = mixer.Play(Clip(8000, -8000), loop: false, volume: 0.5f);
        var output = new short[3];

        mixer.Mix(output);

        // 30000 + 8000 * 0.5 = 34000 is held at 32767, then 30000 - 4000 = 26000, and the third
        // sample has only the loud voice left.
        Assert.Equal([short.MaxValue, 26000, 30000], output);
        Assert.True(mixer.IsPlaying(loud));
        Assert.False(mixer.IsPlaying(quiet));

        mixer.Mix(output);
        // One sample of the loud clip is left; the zeros show that Mix overwrites what the buffer
        // held.
        Assert.Equal([30000, 0, 0], output);
        Assert.False(mixer.IsPlaying(loud));
    }

    [Fact]
    public void A_playing_voice_turned_down_plays_on_at_its_new_volume()
    {
        var mixer = new VoiceMixer(Rate);
        int music = mixer.Play(Clip(1000, 1000, 1000, 1000), loop: false, volume: 1);
        var output = new short[2];

        mixer.Mix(output);
        mixer.SetVolume(music, 0.25f);
        mixer.Mix(output);

        Assert.Equal([250, 250], output);
    }

    [Fact]
    public void A_looping_voice_wraps_round_until_stopped_and_a_clip_of_another_rate_keeps_its_pitch()
    {
        var mixer = new VoiceMixer(Rate);
        int music = mixer.Play(Clip(1, 2, 3), loop: true, volume: 1);
        int half = mixer.Play(new PcmClip(Rate / 2, [100, 200], loop: true), loop: true, volume: 1);
        var output = new short[5];

        mixer.Mix(output);
        // At half the rate a sample lasts two output samples, so the sum is 1 2 3 1 2 plus 100 100
        // 200 200 100.
        Assert.Equal([101, 102, 203, 201, 102], output);

        mixer.Stop(music);
        mixer.Stop(half);
        mixer.Mix(output);
        Assert.Equal(new short[5], output);
        Assert.False(mixer.IsPlaying(music));
    }

    [Fact]
    public void An_output_that_never_says_what_it_holds_is_fed_by_the_clock_with_a_bounded_lead()
    {
        var pacer = new FeedPacer(Rate, leadSeconds: 0.1);

        Assert.Equal(100, Write(pacer, 0.0));
        Assert.Equal(0, Write(pacer, 0.0));
        // After 20 milliseconds 20 samples of the lead have played and are due again.
        Assert.Equal(20, Write(pacer, 0.02));

        // A stall far past the lead costs one lead, not everything that was missed.
        Assert.Equal(100, Write(pacer, 5.0));
        Assert.Equal(0, Write(pacer, 5.0));
    }

    [Fact]
    public void An_output_that_counts_what_it_holds_is_believed_over_the_clock()
    {
        var pacer = new FeedPacer(Rate, leadSeconds: 0.1);
        Assert.Equal(100, pacer.Due(0, deviceQueued: 0));
        pacer.Wrote(100);

        // The clock says everything has played; the card, which plays a little slow, still holds 70.
        Assert.Equal(30, pacer.Due(0.5, deviceQueued: 70));
        Assert.Equal(100, pacer.Due(0.6, deviceQueued: 0));
    }

    private static int Write(FeedPacer pacer, double now)
    {
        int due = pacer.Due(now, deviceQueued: 0);
        pacer.Wrote(due);
        return due;
    }
}
