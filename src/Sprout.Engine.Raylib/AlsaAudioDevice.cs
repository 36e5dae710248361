using System.Diagnostics;
using System.Runtime.InteropServices;
using Sprout.Engine.Audio;
using Sprout.Engine.Audio.Synth;

namespace Sprout.Engine.Raylib;

/// <summary>
/// Plays the game's sound through ALSA's default output, fed from a thread of its own that wakes a
/// few dozen times a second and keeps about a tenth of a second queued. raylib's audio feeds its
/// device as fast as the device takes data, which an output that never blocks (ALSA's null device, a
/// sink that drops what it gets) turns into a core spent mixing sound nobody hears.
/// </summary>
internal sealed partial class AlsaAudioDevice : IAudioOutput
{
    /// <summary>What stays queued: enough to ride out a busy frame, short enough that a click is heard with it.</summary>
    private const double LeadSeconds = 0.1;

    /// <summary>How often the feed wakes to top the queue up to its lead.</summary>
    private const int FeedPeriodMilliseconds = 20;

    /// <summary>The device's own buffer, in microseconds: room for the lead and a late wake-up.</summary>
    private const uint DeviceLatencyMicroseconds = 250_000;

    private const int Playback = 0;
    private const int FormatS16LittleEndian = 2;
    private const int InterleavedAccess = 3;
    private const int Rate = SynthClipSource.SampleRate;

    private readonly nint pcm;
    private readonly VoiceMixer mixer = new(Rate);
    private readonly FeedPacer pacer = new(Rate, LeadSeconds);
    private readonly Thread feed;
    private volatile bool open = true;

    private AlsaAudioDevice(nint pcm)
    {
        this.pcm = pcm;
        feed = new Thread(Feed) { IsBackground = true, Name = "sound feed" };
        feed.Start();
    }

    /// <summary>The default output, or null when ALSA has none (or is not installed).</summary>
    public static AlsaAudioDevice? TryOpen()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            if (Open(out nint pcm, "default", Playback, 0) < 0)
            {
                return null;
            }

            if (SetParameters(pcm, FormatS16LittleEndian, InterleavedAccess, 1, Rate, 1, DeviceLatencyMicroseconds) < 0)
            {
                _ = Close(pcm);
                return null;
            }

            return new AlsaAudioDevice(pcm);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public int Play(PcmClip clip, bool loop, float volume) => open ? mixer.Play(clip, loop, volume) : 0;

    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);

    public void Stop(int voice) => mixer.Stop(voice);

    public bool IsPlaying(int voice) => mixer.IsPlaying(voice);

    /// <summary>Nothing to do on the game's thread: the feed loops voices and lets ended ones go.</summary>
    public void Update()
    {
    }

    /// <summary>Stops the feed and closes the device, dropping what was still queued.</summary>
    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        open = false;
        feed.Join();
        _ = Drop(pcm);
        _ = Close(pcm);
    }

    private unsafe void Feed()
    {
        var clock = Stopwatch.StartNew();
        var buffer = new short[(int)(Rate * LeadSeconds) + 1];
        while (open)
        {
            long queued = Delay(pcm, out nint delay) == 0 ? delay : 0;
            int due = Math.Min(buffer.Length, pacer.Due(clock.Elapsed.TotalSeconds, queued));
            if (due > 0)
            {
                mixer.Mix(buffer.AsSpan(0, due));
                fixed (short* samples = buffer)
                {
                    Write(samples, due, clock);
                }
            }

            Thread.Sleep(FeedPeriodMilliseconds);
        }
    }

    /// <summary>Hands the frames to the device, starting it again after it ran dry or was suspended.</summary>
    private unsafe void Write(short* samples, int frames, Stopwatch clock)
    {
        while (frames > 0 && open)
        {
            nint wrote = WriteInterleaved(pcm, samples, frames);
            if (wrote < 0)
            {
                if (Recover(pcm, (int)wrote, 1) < 0)
                {
                    return;
                }

                pacer.Restart(clock.Elapsed.TotalSeconds);
                continue;
            }

            pacer.Wrote((int)wrote);
            samples += wrote;
            frames -= (int)wrote;
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_pcm_open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(out nint pcm, string name, int stream, int mode);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_pcm_set_params")]
    private static partial int SetParameters(nint pcm, int format, int access, uint channels, uint rate, int softResample, uint latencyMicroseconds);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_pcm_writei")]
    private static unsafe partial nint WriteInterleaved(nint pcm, short* buffer, nint frames);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_pcm_delay")]
    private static partial int Delay(nint pcm, out nint frames);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_pcm_recover")]
    private static partial int Recover(nint pcm, int error, int silent);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_pcm_drop")]
    private static partial int Drop(nint pcm);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_pcm_close")]
    private static partial int Close(nint pcm);
}
