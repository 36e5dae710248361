using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sprout.Engine.Audio.Synth;

/// <summary>Adding one buffer into another, a vector at a time: the mixer does it for every voice.</summary>
internal static class Mixing
{
    /// <summary>Adds <paramref name="gain"/> times <paramref name="source"/> to the start of <paramref name="target"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        target = target[..source.Length];
        var sourceVectors = MemoryMarshal.Cast<float, Vector<float>>(source);
        var targetVectors = MemoryMarshal.Cast<float, Vector<float>>(target);
        for (var i = 0; i < sourceVectors.Length; i++)
        {
            targetVectors[i] += sourceVectors[i] * gain;
        }

        for (var i = sourceVectors.Length * Vector<float>.Count; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }
}
