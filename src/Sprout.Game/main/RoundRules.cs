using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>What the count of completed rounds opens up.</summary>
public static class RoundRules
{
    /// <summary>From this round count on, each round end adds one hobby request.</summary>
    public const int HobbyRequestsFromRound = 4;

    /// <summary>After this many rounds hobbies are introduced, with <see cref="RequestsAtIntroduction"/>.</summary>
    public const int HobbiesFromRound = 5;

    /// <summary>The hobby requests a child has once hobbies are introduced, whatever it had before.</summary>
    public const int RequestsAtIntroduction = 1;

    /// <summary>After this many rounds the stress gauge stays on screen.</summary>
    public const int StressShownFromRound = 5;

    /// <summary>The shop opens once this many rounds are completed.</summary>
    public const int ShopFromRound = 6;

    /// <summary>Whether a course or hobby offered from <paramref name="offerRound"/> is due once this many rounds are completed.</summary>
    public static bool IsDue(int offerRound, int roundsCompleted) => roundsCompleted >= offerRound;

    /// <summary>
    /// The first course or hobby not offered yet (its state still 0) that is due once this many rounds
    /// are completed, by the table's column of offer rounds; -1 when none is.
    /// </summary>
    public static int FirstDue(int[] states, DataTable table, int offerColumn, int roundsCompleted)
    {
        for (int i = 0; i < states.Length; i++)
        {
            if (states[i] == 0 && IsDue(table.Int(offerColumn, i), roundsCompleted))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Whether the round refresh at this round count introduces hobbies: once, when their round has come.</summary>
    public static bool IntroducesHobbies(bool introduced, int roundsCompleted) => !introduced && roundsCompleted >= HobbiesFromRound;

    /// <summary>Whether the round end that reaches this round count adds a hobby request.</summary>
    public static bool EarnsHobbyRequest(int roundsCompleted) => roundsCompleted >= HobbyRequestsFromRound;
}
