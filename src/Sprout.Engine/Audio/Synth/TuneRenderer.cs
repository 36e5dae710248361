using System.Runtime.CompilerServices;

namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// Mixes a tune's voices into one clip. A looping tune is rendered once and its overhang (release
/// tails and echoes past the end) is folded back onto its start, which is exactly what the start
/// sounds like on every pass after the first: the seam is then silent. A one-shot sound keeps its
/// tail and is trimmed where it has died away.
/// The loops over samples here and in the instruments are marked for full optimisation: each runs a
/// handful of times, at start-up, before tiered compilation would have got round to them.
/// </summary>
internal static class TuneRenderer
{
    // A one-shot ends once it stays below this fraction of its peak (-60 dB).
    private const float SilenceFraction = 0.001f;

    private const double EndFadeSeconds = 0.01;

    public static PcmClip Render(Tune tune, int sampleRate)
    {
        var secondsPerBeat = tune.SecondsPerBeat;
        var bodySamples = (int)Math.Round(tune.LengthBeats * secondsPerBeat * sampleRate);
        var strikesEnd = tune.Voices
            .SelectMany(voice => voice.Strikes.Select(strike =>
                StartSample(strike, secondsPerBeat, sampleRate) + voice.Instrument.SampleCount(strike, secondsPerBeat, sampleRate)))
            .DefaultIfEmpty(0)
            .Max();
        var total = Math.Max(bodySamples, strikesEnd) + Echo.TailSamples(tune.Echo, secondsPerBeat, sampleRate);

        var mix = new float[total];
        var send = new float[total];
        MixVoices(tune, sampleRate, mix, send);
        Echo.Apply(tune.Echo, secondsPerBeat, sampleRate, send, mix);

        var samples = tune.Loop ? FoldOverhang(mix, bodySamples) : TrimTail(mix, sampleRate);
        return new PcmClip(sampleRate, Quantise(samples, tune.Volume), tune.Loop);
    }

    /// <summary>
    /// Plays each voice onto a bus of its own, softens the bus once (cheaper than each strike, and the
    /// same sound), then adds it to the dry mix and to what is sent to the echo.
    /// </summary>
    private static void MixVoices(Tune tune, int sampleRate, float[] mix, float[] send)
    {
        var secondsPerBeat = tune.SecondsPerBeat;
        var bus = new float[mix.Length];
        foreach (var voice in tune.Voices)
        {
            var instrument = voice.Instrument;
            var used = 0;
            foreach (var strike in voice.Strikes)
            {
                var start = StartSample(strike, secondsPerBeat, sampleRate);
                var count = instrument.SampleCount(strike, secondsPerBeat, sampleRate);
                instrument.Render(strike, secondsPerBeat, sampleRate, bus.AsSpan(start, count));
                used = Math.Max(used, start + count);
            }

            var sound = bus.AsSpan(0, used);
            if (instrument.Mix.ToneHz > 0)
            {
                OnePoleLowPass.Soften(sound, instrument.Mix.ToneHz, sampleRate);
            }

            var volume = (float)instrument.Mix.Volume;
            Mixing.AddScaled(sound, mix, volume);
            if (instrument.Mix.EchoSend > 0)
            {
                Mixing.AddScaled(sound, send, volume * (float)instrument.Mix.EchoSend);
            }

            sound.Clear();
        }
    }

    private static int StartSample(Strike strike, double secondsPerBeat, int sampleRate) =>
        (int)Math.Round(strike.Beat * secondsPerBeat * sampleRate);

    /// <summary>Adds everything past <paramref name="length"/> back onto the start, as often as it wraps.</summary>
    private static Span<float> FoldOverhang(float[] mix, int length)
    {
        for (var from = length; from < mix.Length; from += length)
        {
            var overhang = mix.AsSpan(from, Math.Min(length, mix.Length - from));
            Mixing.AddScaled(overhang, mix, 1);
        }

        return mix.AsSpan(0, length);
    }

    private static Span<float> TrimTail(float[] mix, int sampleRate)
    {
        var threshold = Peak(mix) * SilenceFraction;
        var end = mix.Length;
        while (end > 0 && Math.Abs(mix[end - 1]) <= threshold)
        {
            end--;
        }

        var fade = Math.Min(end, (int)(EndFadeSeconds * sampleRate));
        for (var i = 0; i < fade; i++)
        {
            mix[end - fade + i] *= (float)(fade - i - 1) / fade;
        }

        return mix.AsSpan(0, end);
    }

    /// <summary>Scales the loudest sample to <paramref name="volume"/> of full scale and converts to 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static short[] Quantise(ReadOnlySpan<float> samples, double volume)
    {
        var peak = Peak(samples);
        var gain = peak > 0 ? volume * short.MaxValue / peak : 0;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Round(samples[i] * gain);
        }

        return pcm;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
