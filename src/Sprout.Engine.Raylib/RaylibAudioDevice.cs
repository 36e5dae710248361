using Raylib_cs;
using Sprout.Engine.Audio;
using Sprout.Engine.Services;
using Rl = Raylib_cs.Raylib;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Plays clips through raylib's audio. Each clip becomes one sound the first time it plays; each voice
/// is an alias of it, so a clip can overlap itself. Every call checks that the device is open: without
/// one, raylib crashes in some of them.
/// </summary>
public sealed class RaylibAudioDevice : IAudioOutput
{
    private readonly Dictionary<PcmClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private bool ready;
    private int next;

    private RaylibAudioDevice()
    {
        ready = true;
    }

    /// <summary>Opens the default output; null, after one notice in the log, when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(ILog log, bool verbose)
    {
        // The device may open before the window does, which otherwise sets how much raylib says.
        Rl.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        // Servers and test machines have no sound card; silence is how the game runs there, not a fault.
        log.Notice("no audio device; the game runs without sound");
        return null;
    }

    public int Play(PcmClip clip, bool loop, float volume)
    {
        if (!ready || clip.Samples.Length == 0)
        {
            return 0;
        }

        var alias = Rl.LoadSoundAlias(SoundOf(clip));
        Rl.SetSoundVolume(alias, volume);
        Rl.PlaySound(alias);
        voices[++next] = new Voice(alias, loop);
        return next;
    }

    public void SetVolume(int voice, float volume)
    {
        if (ready && voices.TryGetValue(voice, out var playing))
        {
            Rl.SetSoundVolume(playing.Sound, volume);
        }
    }

    public void Stop(int voice)
    {
        if (ready && voices.Remove(voice, out var playing))
        {
            Unload(playing);
        }
    }

    public bool IsPlaying(int voice) =>
        ready && voices.TryGetValue(voice, out var playing) && (playing.Loop || Rl.IsSoundPlaying(playing.Sound));

    /// <summary>Restarts looping voices that reached their end and lets finished ones go.</summary>
    public void Update()
    {
        if (!ready)
        {
            return;
        }

        finished.Clear();
        foreach (var (id, voice) in voices)
        {
            if (Rl.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                Rl.PlaySound(voice.Sound);
            }
            else
            {
                finished.Add(id);
            }
        }

        foreach (var id in finished)
        {
            Stop(id);
        }
    }

    /// <summary>Releases every voice and sound and closes the device; call before the window closes.</summary>
    public void Dispose()
    {
        if (!ready)
        {
            return;
        }

        foreach (var voice in voices.Values)
        {
            Unload(voice);
        }

        foreach (var sound in sounds.Values)
        {
            Rl.UnloadSound(sound);
        }

        voices.Clear();
        sounds.Clear();
        Rl.CloseAudioDevice();
        ready = false;
    }

    private static void Unload(Voice voice)
    {
        Rl.StopSound(voice.Sound);
        Rl.UnloadSoundAlias(voice.Sound);
    }

    private unsafe Sound SoundOf(PcmClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        // UnloadWave frees the samples with raylib's allocator, so they must come from it.
        int bytes = clip.Samples.Length * sizeof(short);
        var data = Rl.MemAlloc((uint)bytes);
        clip.Samples.AsSpan().CopyTo(new Span<short>(data, clip.Samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)clip.Samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
