using Sprout.Game.foundation;

namespace Sprout.Game.find;

/// <summary>
/// Every round's picture game must be playable: some seconds to play, between one and the twenty
/// differences a picture's table gives, and at least one reward a find can pay (a round without one
/// pays nothing for its finds).
/// </summary>
internal static class FindLint
{
    public static void Check(DataTable rounds, List<string> faults)
    {
        for (int row = 0; row < rounds.RowCount; row++)
        {
            int seconds = rounds.Int(GkColumns.TimeLimit, row);
            int differences = rounds.Int(GkColumns.Differences, row);
            if (seconds <= 0)
            {
                faults.Add($"{rounds.FileName}: row {row} gives {seconds} seconds to play");
            }

            if (differences is < 1 or > FindColumns.ReadRows)
            {
                faults.Add($"{rounds.FileName}: row {row} asks for {differences} differences, not 1 to {FindColumns.ReadRows}");
            }

            if (FindRules.RoundRewards(rounds, row).All(amount => amount <= 0))
            {
                faults.Add($"{rounds.FileName}: row {row} names no reward above 0, so its finds would pay nothing");
            }
        }
    }
}
