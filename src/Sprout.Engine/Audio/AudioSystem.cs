using Sprout.Engine.Services;

namespace Sprout.Engine.Audio;

/// <summary>A sound output. Voices are numbered from 1; 0 means nothing plays.</summary>
public interface IAudioDevice
{
    int Play(PcmClip clip, bool loop, float volume);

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

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || DateTime.UtcNow < v.Ends);

    public void Update()
    {
    }
}

/// <summary>Resolves clips by path once and sends them to the device.</summary>
public sealed class AudioSystem
{
    private readonly Dictionary<string, PcmClip?> clips = new();
    private readonly IClipSource source;
    private readonly ILog log;

    public AudioSystem(IAudioDevice device, IClipSource source, ILog log)
    {
        Device = device;
        this.source = source;
        this.log = log;
    }

    public IAudioDevice Device { get; }

    public int Play(string clipPath, bool loop, float volume)
    {
        var clip = Clip(clipPath);
        return clip == null ? 0 : Device.Play(clip, loop || clip.Loop, volume);
    }

    public void Stop(int voice) => Device.Stop(voice);

    public bool IsPlaying(int voice) => Device.IsPlaying(voice);

    /// <summary>Prepares clips ahead of their first play, so it starts without a delay.</summary>
    public void Preload(IEnumerable<string> clipPaths)
    {
        foreach (var path in clipPaths)
        {
            Clip(path);
        }
    }

    private PcmClip? Clip(string path)
    {
        if (!clips.TryGetValue(path, out var clip))
        {
            clip = source.Load(path);
            clips[path] = clip;
            if (clip == null)
            {
                log.Error($"sound '{path}' is missing");
            }
        }

        return clip;
    }
}
