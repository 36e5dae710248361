using Sprout.Game.foundation;
using Sprout.Game.hobbies;

namespace Sprout.Game.main;

/// <summary>Where the child is in its life: the phase of the round and the count of rounds, changed through here by every scene.</summary>
public static class RoundProgress
{
    /// <summary>The round goes on to its next phase (<see cref="RoundPhase"/>).</summary>
    public static void EnterPhase(int phase) => SaveKeys.total_play_index.Set(phase);

    /// <summary>One round on, with one more hobby request from the round that earns them.</summary>
    public static void Advance()
    {
        SaveKeys.total_round.Set(MainCover.total_round + 1);
        if (RoundRules.EarnsHobbyRequest(MainCover.total_round))
        {
            HobbyRequests.Change(1);
        }
    }

    /// <summary>Straight to a round, for the debug shortcut.</summary>
    public static void JumpTo(int round) => SaveKeys.total_round.Set(round);
}
