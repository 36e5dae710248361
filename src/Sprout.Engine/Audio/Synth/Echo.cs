using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// A tempo-synced echo. The repeats are duller than the dry sound and each is quieter than the one
/// before by the feedback, so they sit behind the music like a soft room instead of ringing.
/// </summary>
internal static class Echo
{
    private const double RepeatToneHz = 3000;

    // Repeats quieter than this (-60 dB) are not worth rendering.
    private const double Audible = 0.001;

    /// <summary>Seconds the repeats go on for after the last sound sent to them.</summary>
    public static double TailSeconds(EchoSettings echo, double secondsPerBeat) =>
        echo.IsOff ? 0 : (Repeats(echo) + 1) * echo.DelayBeats * secondsPerBeat;

    /// <summary>Samples the repeats go on for after the last sound sent to them.</summary>
    public static int TailSamples(EchoSettings echo, double secondsPerBeat, int sampleRate) =>
        echo.IsOff ? 0 : (Repeats(echo) + 1) * DelaySamples(echo, secondsPerBeat, sampleRate);

    /// <summary>Adds the repeats of <paramref name="send"/> to <paramref name="mix"/>; <paramref name="send"/> is used up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(EchoSettings echo, double secondsPerBeat, int sampleRate, Span<float> send, Span<float> mix)
    {
        if (echo.IsOff)
        {
            return;
        }

        OnePoleLowPass.Soften(send, RepeatToneHz, sampleRate);

        // The send becomes a feedback comb in place: w[i] = send[i] + feedback * w[i - delay], and the
        // repeats heard at i are w[i - delay]. Each vector only reads samples a whole delay back, all
        // finished already, so a delay of at least one vector lets whole vectors be worked at once.
        var delay = Math.Max(DelaySamples(echo, secondsPerBeat, sampleRate), Vector<float>.Count);
        var feedback = (float)echo.Feedback;
        var width = Vector<float>.Count;
        var i = delay;
        for (; i <= send.Length - width; i += width)
        {
            var comb = new Vector<float>(send[i..]) + (feedback * new Vector<float>(send[(i - delay)..]));
            comb.CopyTo(send[i..]);
        }

        for (; i < send.Length; i++)
        {
            send[i] += feedback * send[i - delay];
        }

        Mixing.AddScaled(send[..^delay], mix[delay..], (float)echo.Level);
    }

    private static int Repeats(EchoSettings echo) =>
        echo.Feedback > 0 ? (int)Math.Ceiling(Math.Log(Audible) / Math.Log(echo.Feedback)) : 1;

    private static int DelaySamples(EchoSettings echo, double secondsPerBeat, int sampleRate) =>
        Math.Max(1, (int)Math.Round(echo.DelayBeats * secondsPerBeat * sampleRate));
}
