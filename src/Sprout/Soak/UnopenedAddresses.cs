using Sprout.Engine.Services;

namespace Sprout.Soak;

/// <summary>Takes the addresses the game opens and opens none: a run nobody watches must not start browsers.</summary>
public sealed class UnopenedAddresses : IUrlOpener
{
    public int Count { get; private set; }

    public Task<bool> Open(string address)
    {
        Count++;
        return Task.FromResult(true);
    }
}
