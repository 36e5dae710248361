using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
            .SelectMany(voice => voice.Strikes.Select(strike => EndSample(voice.Instrument, strike, secondsPerBeat, sampleRate)))
            .Max();
        var total = Math.Max(bodySamples, strikesEnd) + Echo.TailSamples(tune.Echo, secondsPerBeat, sampleRate);

        using var scratch = new RenderScratch(total, tune.Voices.Max(voice => BusLength(voice, secondsPerBeat, sampleRate)));
        var mix = scratch.Mix;
        var send = scratch.Send;
        MixVoices(tune, sampleRate, mix, send, scratch);
        Echo.Apply(tune.Echo, secondsPerBeat, sampleRate, send, mix);

        var samples = tune.Loop ? FoldOverhang(mix, bodySamples) : TrimTail(mix, sampleRate);
        return new PcmClip(sampleRate, Quantise(samples, tune.Volume), tune.Loop);
    }

    /// <summary>
    /// Plays each voice onto a bus, softens the bus once (cheaper than softening every strike, and the
    /// same sound), then adds it to the dry mix and to what is sent to the echo. The voices take turns
    /// on one bus, in their order: a tune's working memory is then three buffers of its length however
    /// many voices it has, where a bus for every voice at once took several times that, at every
    /// start-up, to save a few milliseconds off the main thread.
    /// </summary>
    private static void MixVoices(Tune tune, int sampleRate, Span<float> mix, Span<float> send, RenderScratch scratch)
    {
        foreach (var voice in tune.Voices)
        {
            var played = scratch.Bus(BusLength(voice, tune.SecondsPerBeat, sampleRate));
            PlayVoice(voice, tune.SecondsPerBeat, sampleRate, played);
            var mixSettings = voice.Instrument.Mix;
            var volume = (float)mixSettings.Volume;
            Mixing.AddScaled(played, mix, volume);
            if (mixSettings.EchoSend > 0)
            {
                Mixing.AddScaled(played, send, volume * (float)mixSettings.EchoSend);
            }
        }
    }

    private static int BusLength(Voice voice, double secondsPerBeat, int sampleRate) =>
        voice.Strikes.Max(strike => EndSample(voice.Instrument, strike, secondsPerBeat, sampleRate));

    private static void PlayVoice(Voice voice, double secondsPerBeat, int sampleRate, Span<float> bus)
    {
        var instrument = voice.Instrument;
        foreach (var strike in voice.Strikes)
        {
            var start = StartSample(strike, secondsPerBeat, sampleRate);
            instrument.Render(strike, secondsPerBeat, sampleRate, bus.Slice(start, instrument.SampleCount(strike, secondsPerBeat, sampleRate)));
        }

        if (instrument.Mix.ToneHz > 0)
        {
            OnePoleLowPass.Soften(bus, instrument.Mix.ToneHz, sampleRate);
        }
    }

    private static int EndSample(Instrument instrument, Strike strike, double secondsPerBeat, int sampleRate) =>
        StartSample(strike, secondsPerBeat, sampleRate) + instrument.SampleCount(strike, secondsPerBeat, sampleRate);

    private static int StartSample(Strike strike, double secondsPerBeat, int sampleRate) =>
        (int)Math.Round(strike.Beat * secondsPerBeat * sampleRate);

    /// <summary>Adds everything past <paramref name="length"/> back onto the start, as often as it wraps.</summary>
    private static Span<float> FoldOverhang(Span<float> mix, int length)
    {
        for (var from = length; from < mix.Length; from += length)
        {
            Mixing.AddScaled(mix.Slice(from, Math.Min(length, mix.Length - from)), mix, 1);
        }

        return mix[..length];
    }

    private static Span<float> TrimTail(Span<float> mix, int sampleRate)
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

        return mix[..end];
    }

    /// <summary>Scales the loudest sample to <paramref name="volume"/> of full scale and converts to 16 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static short[] Quantise(ReadOnlySpan<float> samples, double volume)
    {
        var peak = Peak(samples);
        var gain = peak > 0 ? (float)(volume * short.MaxValue / peak) : 0;
        var pcm = new short[samples.Length];

        // Two vectors of floats round to two of ints and narrow to one of shorts. Scaling never takes a
        // sample past the volume, so nothing can overflow.
        var width = Vector<float>.Count;
        var i = 0;
        for (; i <= samples.Length - (2 * width); i += 2 * width)
        {
            var low = Vector.ConvertToInt32(Vector.Round(new Vector<float>(samples[i..]) * gain));
            var high = Vector.ConvertToInt32(Vector.Round(new Vector<float>(samples[(i + width)..]) * gain));
            Vector.Narrow(low, high).CopyTo(pcm.AsSpan(i));
        }

        for (; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(samples[i] * gain);
        }

        return pcm;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var widest = Vector<float>.Zero;
        foreach (var vector in vectors)
        {
            widest = Vector.Max(widest, Vector.Abs(vector));
        }

        var peak = 0f;
        for (var lane = 0; lane < Vector<float>.Count; lane++)
        {
            peak = Math.Max(peak, widest[lane]);
        }

        for (var i = vectors.Length * Vector<float>.Count; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak;
    }
}
