using Sprout.Engine.Services;

namespace Sprout.Engine.Audio;

/// <summary>A sound output. Voices are numbered from 1; 0 means nothing plays.</summary>
public interface IAudioDevice
{
    int Play(PcmClip clip, bool loop, float volume);

    /// <summary>Turns a playing voice up or down (0 to 1).</summary>
    void SetVolume(int voice, float volume);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Called once a frame, so looping voices can restart.</summary>
    void Update();
}

/// <summary>Plays nothing; voices count as playing until they are stopped or their length has passed.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, (DateTime Ends, bool Loop)> voices = new();
    private int next;

    public int Play(PcmClip clip, bool loop, float volume)
    {
        voices[++next] = (DateTime.UtcNow + TimeSpan.FromSeconds(clip.Seconds), loop);
        return next;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || DateTime.UtcNow < v.Ends);

    public void Update()
    {
    }
}

/// <summary>
/// Resolves clips by path and sends them to the device. Clips are prepared off the main thread
/// the first time they play (synthesis takes some milliseconds), so a sound asked for before it is
/// ready starts as soon as it is, and a frame never waits for it. Voices handed out here stay valid
/// across that wait. Only what plays is prepared: a scene's music for stages it is not at would hold
/// memory for nothing. For the same reason a prepared clip is kept only until the next scene comes
/// (<see cref="ReleaseUnplayed"/>), unless it plays on: a life passes through every stage's music,
/// and keeping each would end up holding all of it.
/// <para>
/// Every voice is played at its own volume times its channel's level: looping voices are music, the
/// rest effects. A change of level reaches the voices already playing, and the window at the back
/// silences all of them while <see cref="MuteWhenBehind"/> is on.
/// </para>
/// </summary>
public sealed class AudioSystem
{
    private readonly Dictionary<string, Task<PcmClip?>> clips = new();
    private readonly Dictionary<int, (Task<PcmClip?> Clip, string Path, bool Loop, float Volume)> waiting = new();
    private readonly Dictionary<int, int> deviceVoices = new();
    private readonly Dictionary<int, (float Volume, bool Music, string Path)> played = new();
    private readonly object sourceGate = new();
    private readonly IClipSource source;
    private readonly ILog log;
    private int nextVoice;

    public AudioSystem(IAudioDevice device, IClipSource source, ILog log)
    {
        Device = device;
        this.source = source;
        this.log = log;
    }

    public IAudioDevice Device { get; }

    /// <summary>The music's level, 0 to 1.</summary>
    public float MusicLevel { get; private set; } = 1;

    /// <summary>The effects' level, 0 to 1.</summary>
    public float EffectsLevel { get; private set; } = 1;

    /// <summary>Whether all sound stops while the window is at the back or minimised.</summary>
    public bool MuteWhenBehind { get; private set; }

    /// <summary>Whether the window is at the back or minimised now, as the host says.</summary>
    public bool Behind { get; private set; }

    /// <summary>Sets both levels and the muting at the back, and turns what plays to them at once.</summary>
    public void SetLevels(float music, float effects, bool muteWhenBehind)
    {
        (MusicLevel, EffectsLevel, MuteWhenBehind) = (Math.Clamp(music, 0, 1), Math.Clamp(effects, 0, 1), muteWhenBehind);
        Retune();
    }

    internal void SetBehind(bool behind)
    {
        Behind = behind;
        Retune();
    }

    private float Level(float volume, bool music) =>
        MuteWhenBehind && Behind ? 0 : volume * (music ? MusicLevel : EffectsLevel);

    private void Retune()
    {
        foreach (var deviceVoice in deviceVoices.Values)
        {
            if (played.TryGetValue(deviceVoice, out var sound))
            {
                Device.SetVolume(deviceVoice, Level(sound.Volume, sound.Music));
            }
        }
    }

    public int Play(string clipPath, bool loop, float volume)
    {
        int voice = ++nextVoice;
        waiting[voice] = (Clip(clipPath), clipPath, loop, volume);
        StartReady();
        return voice;
    }

    public void Stop(int voice)
    {
        waiting.Remove(voice);
        if (deviceVoices.Remove(voice, out int deviceVoice))
        {
            played.Remove(deviceVoice);
            Device.Stop(deviceVoice);
        }
    }

    /// <summary>A voice plays while its clip is being prepared and until the device says it has ended.</summary>
    public bool IsPlaying(int voice) =>
        waiting.ContainsKey(voice) || (deviceVoices.TryGetValue(voice, out int deviceVoice) && Device.IsPlaying(deviceVoice));

    /// <summary>What the prepared clips hold, two bytes a sample.</summary>
    public long ClipBytes => clips.Values
        .Where(clip => clip.IsCompletedSuccessfully)
        .Sum(clip => clip.Result is { } ready ? (long)ready.Samples.Length * sizeof(short) : 0);

    /// <summary>
    /// Lets go of every prepared clip that no voice plays or waits for; a sound asked for again is
    /// prepared again, as on its first time.
    /// </summary>
    public void ReleaseUnplayed()
    {
        var needed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var request in waiting.Values)
        {
            needed.Add(request.Path);
        }

        foreach (var deviceVoice in deviceVoices.Values)
        {
            if (Device.IsPlaying(deviceVoice) && played.TryGetValue(deviceVoice, out var sound))
            {
                needed.Add(sound.Path);
            }
        }

        foreach (var path in clips.Keys.Where(path => !needed.Contains(path)).ToList())
        {
            clips.Remove(path);
        }
    }

    /// <summary>Once a frame: starts voices whose clips have become ready, and lets the device loop.</summary>
    public void Update()
    {
        StartReady();
        Device.Update();
    }

    private void StartReady()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        foreach (var (voice, request) in waiting.Where(w => w.Value.Clip.IsCompleted).ToList())
        {
            waiting.Remove(voice);
            var clip = request.Clip.Result;
            if (clip == null)
            {
                log.Error($"sound '{request.Path}' is missing");
                continue;
            }

            bool music = request.Loop || clip.Loop;
            int deviceVoice = Device.Play(clip, music, Level(request.Volume, music));
            deviceVoices[voice] = deviceVoice;
            played[deviceVoice] = (request.Volume, music, request.Path);
        }
    }

    private Task<PcmClip?> Clip(string path)
    {
        if (!clips.TryGetValue(path, out var clip))
        {
            // One clip at a time: clip sources need not be thread-safe.
            clip = Task.Run(() =>
            {
                lock (sourceGate)
                {
                    return source.Load(path);
                }
            });
            clips[path] = clip;
        }

        return clip;
    }
}
