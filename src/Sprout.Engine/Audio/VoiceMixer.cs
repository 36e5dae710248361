namespace Sprout.Engine.Audio;

/// <summary>
/// Mixes the voices that play into one mono stream of 16-bit samples, for an output that asks for
/// sound in pieces from a thread of its own. Voices are numbered from 1 and are added and stopped
/// from the game's thread; a voice that is not looping ends by itself when its clip has played out.
/// </summary>
public sealed class VoiceMixer
{
    /// <summary>Positions and steps through a clip in 1/65536 of a sample, so a clip of another rate plays at its own pitch.</summary>
    private const int FractionBits = 16;

    /// <summary>Volumes are applied as whole multiples of 1/256, which keeps the mix in integers.</summary>
    private const int VolumeOne = 256;

    private readonly object gate = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly int outputRate;
    private int[] sums = [];
    private int next;

    public VoiceMixer(int outputRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(outputRate);
        this.outputRate = outputRate;
    }

    public int Play(PcmClip clip, bool loop, float volume)
    {
        if (clip.Samples.Length == 0)
        {
            return 0;
        }

        long step = ((long)clip.SampleRate << FractionBits) / outputRate;
        lock (gate)
        {
            voices[++next] = new Voice(clip.Samples, loop, Level(volume), step);
            return next;
        }
    }

    /// <summary>Turns a playing voice up or down (0 to 1) from its next sample on.</summary>
    public void SetVolume(int voice, float volume)
    {
        lock (gate)
        {
            if (voices.TryGetValue(voice, out var playing))
            {
                playing.Level = Level(volume);
            }
        }
    }

    public void Stop(int voice)
    {
        lock (gate)
        {
            voices.Remove(voice);
        }
    }

    public bool IsPlaying(int voice)
    {
        lock (gate)
        {
            return voices.ContainsKey(voice);
        }
    }

    /// <summary>Fills the output with the next stretch of every voice added together, silence where none plays.</summary>
    public void Mix(Span<short> output)
    {
        if (sums.Length < output.Length)
        {
            sums = new int[output.Length];
        }

        var sum = sums.AsSpan(0, output.Length);
        sum.Clear();
        lock (gate)
        {
            foreach (var (id, voice) in voices)
            {
                if (!voice.AddTo(sum))
                {
                    // Removing while walking is allowed for a dictionary, and this runs on the output's thread alone.
                    voices.Remove(id);
                }
            }
        }

        for (int i = 0; i < output.Length; i++)
        {
            output[i] = (short)Math.Clamp(sum[i] / VolumeOne, short.MinValue, short.MaxValue);
        }
    }

    private static int Level(float volume) => (int)Math.Round(Math.Clamp(volume, 0, 1) * VolumeOne);

    private sealed class Voice(short[] samples, bool loop, int level, long step)
    {
        private readonly long end = (long)samples.Length << FractionBits;
        private long position;

        public int Level { get; set; } = level;

        /// <summary>Adds the voice's next samples; false once a voice that does not loop has ended.</summary>
        public bool AddTo(Span<int> sum)
        {
            for (int i = 0; i < sum.Length; i++)
            {
                if (position >= end)
                {
                    if (!loop)
                    {
                        return false;
                    }

                    position -= end;
                }

                sum[i] += samples[position >> FractionBits] * Level;
                position += step;
            }

            return loop || position < end;
        }
    }
}
