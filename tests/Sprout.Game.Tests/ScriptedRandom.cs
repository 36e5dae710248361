using Sprout.Engine.Services;

namespace Sprout.Game.Tests;

/// <summary>Every draw of the game, from any source, gives the same number.</summary>
internal sealed class ScriptedRandom(int draw) : IRandomFactory, IRandom
{
    public IRandom Shared => this;

    public IRandom CreateClockSeeded() => this;

    public int Range(int min, int maxExclusive) => draw;
}
