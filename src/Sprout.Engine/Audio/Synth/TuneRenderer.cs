namespace Sprout.Engine.Audio.Synth;

/// <summary>
/// Mixes a tune's voices into one clip. A looping tune is rendered once and its overhang (release
/// tails and echoes past the end) is folded back onto its start, which is exactly what the start
/// sounds like on every pass after the first: the seam is then silent. A one-shot sound keeps its
/// tail and is trimmed where it has died away.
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

    private static void MixVoices(Tune tune, int sampleRate, float[] mix, float[] send)
    {
        var secondsPerBeat = tune.SecondsPerBeat;
        var scratch = Array.Empty<float>();
        foreach (var voice in tune.Voices)
        {
            var instrument = voice.Instrument;
            var volume = (float)instrument.Mix.Volume;
            var echo = (float)instrument.Mix.EchoSend;
            foreach (var strike in voice.Strikes)
            {
                var count = instrument.SampleCount(strike, secondsPerBeat, sampleRate);
                if (scratch.Length < count)
                {
                    scratch = new float[count];
                }

                var sound = scratch.AsSpan(0, count);
                sound.Clear();
                instrument.Render(strike, secondsPerBeat, sampleRate, sound);
                if (instrument.Mix.ToneHz > 0)
                {
                    OnePoleLowPass.Soften(sound, instrument.Mix.ToneHz, sampleRate);
                }

                var start = StartSample(strike, secondsPerBeat, sampleRate);
                for (var i = 0; i < count; i++)
                {
                    var value = sound[i] * volume;
                    mix[start + i] += value;
                    send[start + i] += value * echo;
                }
            }
        }
    }

    private static int StartSample(Strike strike, double secondsPerBeat, int sampleRate) =>
        (int)Math.Round(strike.Beat * secondsPerBeat * sampleRate);

    private static float[] FoldOverhang(float[] mix, int length)
    {
        var loop = new float[length];
        for (var i = 0; i < mix.Length; i++)
        {
            loop[i % length] += mix[i];
        }

        return loop;
    }

    private static float[] TrimTail(float[] mix, int sampleRate)
    {
        var threshold = Peak(mix) * SilenceFraction;
        var end = mix.Length;
        while (end > 0 && Math.Abs(mix[end - 1]) <= threshold)
        {
            end--;
        }

        var trimmed = mix[..end];
        var fade = Math.Min(end, (int)(EndFadeSeconds * sampleRate));
        for (var i = 0; i < fade; i++)
        {
            trimmed[end - fade + i] *= (float)(fade - i - 1) / fade;
        }

        return trimmed;
    }

    /// <summary>Scales the loudest sample to <paramref name="volume"/> of full scale and converts to 16 bits.</summary>
    private static short[] Quantise(float[] samples, double volume)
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
