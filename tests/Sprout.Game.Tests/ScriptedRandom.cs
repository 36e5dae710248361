using Sprout.Engine.Services;

namespace Sprout.Game.Tests;

/// <summary>
/// Draws a test decides: every draw, shared or from a fresh generator, asks the script for the range it
/// is made in, and the answer is kept inside that range.
/// </summary>
internal sealed class ScriptedRandom : IRandomFactory, IRandom
{
    private readonly Func<int, int, int> script;

    public ScriptedRandom(Func<int, int, int> script)
    {
        this.script = script;
    }

    /// <summary>Every draw gives the same number, or the nearest the range allows.</summary>
    public ScriptedRandom(int draw)
        : this((_, _) => draw)
    {
    }

    public IRandom Shared => this;

    public IRandom CreateClockSeeded() => this;

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Math.Clamp(script(min, maxExclusive), min, maxExclusive - 1);
}
