namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// A tempo-synced echo. Each repeat is quieter by the feedback and a little duller than the one
/// before, so the echoes sit behind the music like a soft room instead of ringing.
/// </summary>
internal static class Echo
{
    private const double RepeatToneHz = 3500;

    // Repeats quieter than this (-60 dB) are not worth rendering.
    private const double Audible = 0.001;

    /// <summary>Samples the repeats go on for after the last sound sent to them.</summary>
    public static int TailSamples(EchoSettings echo, double secondsPerBeat, int sampleRate)
    {
        if (echo.IsOff)
        {
            return 0;
        }

        var repeats = echo.Feedback > 0 ? Math.Ceiling(Math.Log(Audible) / Math.Log(echo.Feedback)) : 1;
        return (int)(repeats + 1) * DelaySamples(echo, secondsPerBeat, sampleRate);
    }

    /// <summary>Adds the repeats of <paramref name="send"/> to <paramref name="mix"/>.</summary>
    public static void Apply(EchoSettings echo, double secondsPerBeat, int sampleRate, float[] send, float[] mix)
    {
        if (echo.IsOff)
        {
            return;
        }

        var delay = DelaySamples(echo, secondsPerBeat, sampleRate);
        var repeats = new float[send.Length];
        var dulling = new OnePoleLowPass(RepeatToneHz, sampleRate);
        var feedback = (float)echo.Feedback;
        var level = (float)echo.Level;
        for (var i = delay; i < send.Length; i++)
        {
            repeats[i] = send[i - delay] + (feedback * dulling.Process(repeats[i - delay]));
            mix[i] += level * repeats[i];
        }
    }

    private static int DelaySamples(EchoSettings echo, double secondsPerBeat, int sampleRate) =>
        Math.Max(1, (int)Math.Round(echo.DelayBeats * secondsPerBeat * sampleRate));
}
