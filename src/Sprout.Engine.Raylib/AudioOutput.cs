using Sprout.Engine.Audio;
using Sprout.Engine.Services;

namespace Sprout.Engine.Raylib;

/// <summary>A sound output the host opened, closed before the window is.</summary>
public interface IAudioOutput : IAudioDevice, IDisposable
{
}

public static class AudioOutput
{
    /// <summary>
    /// Opens the machine's sound output: on Linux ALSA's default output, fed at the pace sound
    /// plays; elsewhere, or where ALSA has no output (a desktop whose sound server only raylib's audio
    /// reaches), raylib's. Null, after one notice in the log, when there is none at all.
    /// </summary>
    public static IAudioOutput? Open(ILog log, bool verbose)
    {
        if (!verbose)
        {
            AlsaMessages.Silence();
        }

        return (IAudioOutput?)AlsaAudioDevice.TryOpen() ?? RaylibAudioDevice.TryOpen(log, verbose);
    }
}
