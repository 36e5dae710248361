/*
 * Checks how AudioSystem joins an IClipSource that loads slowly to an IAudioDevice that plays
 * voices. Play hands back a voice number at once, the clip is loaded off the calling thread, and a
 * later Update starts it on the device. GatedClips holds loads back until its gate opens, and
 * CountingDevice records starts and volumes, so a test can look at the state before and after a
 * load. Ungated builds the same set with the gate already open, and UpdateUntil runs frames until
 * the loads have come through.
 */
using Sprout.Engine.Audio;
using Sprout.Engine.Services;

namespace Sprout.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    /// <summary>A clip source that holds every clip back until the test lets it go.</summary>
    private sealed class GatedClips : IClipSource
    {
        public ManualResetEventSlim Gate { get; } = new(false);

        /// <summary>The paths loaded, in order.</summary>
        public List<string> Loads { get; } = new();

        /// <summary>
        /// AudioSystem calls this off the test's thread, or Play would hang here while the gate is
        /// shut. The wait ends after five seconds even if the gate stays shut, so a failed test
        /// cannot leave a thread stuck.
        /// </summary>
        public PcmClip? Load(string path)
        {
            Gate.Wait(TimeSpan.FromSeconds(5));
            // Loads may overlap on several threads, and List is not thread-safe.
            lock (Loads)
            {
                Loads.Add(path);
            }

            // A clip is one second long, 22050 samples of two bytes, which makes 44100 bytes in
            // ClipBytes.
            return path == "audio/none" ? null : new PcmClip(22050, new short[22050], loop: false);
        }
    }

    private sealed class CountingDevice : IAudioDevice
    {
        private readonly SilentAudioDevice inner = new();

        public int Started { get; private set; }

        /// <summary>Each voice's volume as last set.</summary>
        public Dictionary<int, float> Volumes { get; } = new();

        public int Play(PcmClip clip, bool loop, float volume)
        {
            Started++;
            int voice = inner.Play(clip, loop, volume);
            Volumes[voice] = volume;
            return voice;
        }

        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

        public void Stop(int voice) => inner.Stop(voice);

        public bool IsPlaying(int voice) => inner.IsPlaying(voice);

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
        // The click has a voice number but no clip yet, so this stop must cancel a start that has
        // not happened.
        audio.Stop(click);
        audio.Update();
        Assert.True(audio.IsPlaying(music));
        Assert.Equal(0, device.Started);

        clips.Gate.Set();
        UpdateUntil(audio, () => device.Started > 0);
        // Gives the click's load time to finish too, so that the next Update would start it if the
        // stop had been lost.
        Thread.Sleep(50);
        audio.Update();

        Assert.Equal(1, device.Started);
        Assert.True(audio.IsPlaying(music));
        Assert.False(audio.IsPlaying(click));
    }

    [Fact]
    public void Music_and_effects_play_at_their_levels_which_reach_voices_already_playing_and_the_back_silences_both_when_asked()
    {
        var (clips, device, audio) = Ungated();
        audio.SetLevels(0.5f, 0.25f, muteWhenBehind: false);
        audio.Play("audio/bgm", loop: true, volume: 0.8f);
        audio.Play("audio/click", loop: false, volume: 1);
        UpdateUntil(audio, () => device.Started == 2);
        // Level times own volume: 0.5 * 0.8 = 0.4 for the looping music and 0.25 * 1 = 0.25 for
        // the click.
        Assert.Equal([0.4f, 0.25f], device.Volumes.Values);

        // No Update follows, so SetLevels itself must pass the new volumes on to the device.
        audio.SetLevels(1, 0, muteWhenBehind: false);
        Assert.Equal([0.8f, 0f], device.Volumes.Values);

        audio.SetBehind(true);
        Assert.Equal([0.8f, 0f], device.Volumes.Values); // not asked to mute at the back
        audio.SetLevels(1, 1, muteWhenBehind: true);
        Assert.Equal([0f, 0f], device.Volumes.Values);
        audio.SetBehind(false);
        Assert.Equal([0.8f, 1f], device.Volumes.Values);
    }

    [Fact]
    public void Releasing_keeps_only_the_clips_that_play_and_a_released_one_is_prepared_again_when_asked_for()
    {
        var (clips, device, audio) = Ungated();
        int music = audio.Play("audio/bgm", loop: true, volume: 1);
        int click = audio.Play("audio/click", loop: false, volume: 1);
        UpdateUntil(audio, () => device.Started == 2);
        Assert.Equal(2 * 22050 * sizeof(short), audio.ClipBytes);

        audio.Stop(click);
        audio.ReleaseUnplayed();
        Assert.Equal(22050 * sizeof(short), audio.ClipBytes);
        Assert.True(audio.IsPlaying(music));

        // The music's clip was kept and serves a second voice without a load; the click's was let
        // go and is loaded anew, hence three loads for four starts.
        audio.Play("audio/bgm", loop: true, volume: 1);
        click = audio.Play("audio/click", loop: false, volume: 1);
        UpdateUntil(audio, () => device.Started == 4);
        Assert.Equal(["audio/bgm", "audio/click", "audio/click"], clips.Loads.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_missing_clip_is_logged_and_never_plays()
    {
        var clips = new GatedClips();
        clips.Gate.Set();
        var log = new MemoryLog();
        var audio = new AudioSystem(new CountingDevice(), clips, log);
        int voice = audio.Play("audio/none", loop: false, volume: 1);
        UpdateUntil(audio, () => !audio.IsPlaying(voice));
        Assert.Contains(log.Lines, l => l.Contains("audio/none"));
    }

    /// <summary>An audio system whose clips are ready as soon as they are asked for.</summary>
    private static (GatedClips Clips, CountingDevice Device, AudioSystem Audio) Ungated()
    {
        var clips = new GatedClips();
        clips.Gate.Set();
        var device = new CountingDevice();
        return (clips, device, new AudioSystem(device, clips, new MemoryLog()));
    }

    /// <summary>Runs the audio system's frames until a condition holds, for at most five seconds.</summary>
    private static void UpdateUntil(AudioSystem audio, Func<bool> done) =>
        SpinWait.SpinUntil(() =>
        {
            // Update comes before the check because it is what starts the voices. On a timeout the
            // call returns quietly and leaves the verdict to the asserts after it.
            audio.Update();
            return done();
        }, TimeSpan.FromSeconds(5));
}
