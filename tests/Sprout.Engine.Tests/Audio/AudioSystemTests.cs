/*
 * Tests how the audio system deals with the time between asking for a sound and having its clip. A
 * gated clip source lets a test decide when loading may finish, and a counting device records how
 * many sounds really start. Sounds start or are given up during Update, so the tests call it
 * repeatedly until the outcome shows.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Services;

namespace Sprout.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    /// <summary>A clip source that holds every clip back until the test lets it go.</summary>
    private sealed class GatedClips : IClipSource
    {
        /// <summary>
        /// Starts closed. Once set it stays open, for later loads too.
        /// </summary>
        public ManualResetEventSlim Gate { get; } = new(false);

        public PcmClip? Load(string path)
        {
            // The wait gives up after five seconds and the load goes on, so a gate left closed
            // cannot block a loader for good.
            Gate.Wait(TimeSpan.FromSeconds(5));
            return path == "audio/none" ? null : new PcmClip(22050, new short[22050], loop: false);
        }
    }

    private sealed class CountingDevice : IAudioDevice
    {
        private readonly SilentAudioDevice inner = new();

        public int Started { get; private set; }

        public int Play(PcmClip clip, bool loop, float volume)
        {
            Started++;
            return inner.Play(clip, loop, volume);
        }

        public void Stop(int voice) => inner.Stop(voice);

        public bool IsPlaying(int voice) => inner.IsPlaying(voice);

        /// <summary>
        /// Not passed on to the inner device, unlike the other calls.
        /// </summary>
        public void Update()
        {
        }
    }

    [Fact]
    public void A_sound_asked_for_before_its_clip_is_ready_starts_when_it_is_and_a_stop_meanwhile_cancels_it()
    {
        var clips = new GatedClips();
        var device = new CountingDevice();
        var audio = new AudioSystem(device, clips, new MemoryLog());

        int music = audio.Play("audio/bgm", loop: true, volume: 1);
        int click = audio.Play("audio/click", loop: false, volume: 1);
        audio.Stop(click);
        audio.Update();
        // A voice counts as playing from the moment it is asked for, although the device has
        // started nothing yet.
        Assert.True(audio.IsPlaying(music));
        Assert.Equal(0, device.Started);

        clips.Gate.Set();
        SpinWait.SpinUntil(() =>
        {
            audio.Update();
            return device.Started > 0;
        }, TimeSpan.FromSeconds(5));
        // Gives the stopped click's clip time to arrive as well. If the stop had been forgotten,
        // the next Update could start it and the count would be 2.
        Thread.Sleep(50);
        audio.Update();

        Assert.Equal(1, device.Started);
        Assert.True(audio.IsPlaying(music));
        Assert.False(audio.IsPlaying(click));
    }

    [Fact]
    public void A_missing_clip_is_logged_and_never_plays()
    {
        var clips = new GatedClips();
        clips.Gate.Set();
        var log = new MemoryLog();
        var audio = new AudioSystem(new CountingDevice(), clips, log);
        int voice = audio.Play("audio/none", loop: false, volume: 1);
        // The voice counts as playing until an Update finds that its clip is missing, hence the
        // polling.
        SpinWait.SpinUntil(() =>
        {
            audio.Update();
            return !audio.IsPlaying(voice);
        }, TimeSpan.FromSeconds(5));
        Assert.Contains(log.Lines, l => l.Contains("audio/none"));
    }
}
