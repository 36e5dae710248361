using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// What an ending comes to: its row of the ending table and whether its better outcome shows. A higher
/// row is the better ending; within a row, the better outcome is.
/// </summary>
public readonly record struct EndingVerdict(int Row, bool Better) : IComparable<EndingVerdict>
{
    public int CompareTo(EndingVerdict other) => Row != other.Row ? Row.CompareTo(other.Row) : Better.CompareTo(other.Better);

    public static bool operator >(EndingVerdict left, EndingVerdict right) => left.CompareTo(right) > 0;

    public static bool operator <(EndingVerdict left, EndingVerdict right) => left.CompareTo(right) < 0;

    public static bool operator >=(EndingVerdict left, EndingVerdict right) => left.CompareTo(right) >= 0;

    public static bool operator <=(EndingVerdict left, EndingVerdict right) => left.CompareTo(right) <= 0;
}

/// <summary>How the ending table judges a grown child; the ending screen and the balance model both ask here.</summary>
public static class EndingRules
{
    /// <summary>The rows of the ending table the attributes choose from.</summary>
    public const int Rows = 21;

    /// <summary>The ending that is a letter alone, with no second page.</summary>
    public const int LetterOnly = 20;

    /// <summary>
    /// The weaker of IQ and EQ picks the first row whose range holds it, against the IQ ranges on a tie.
    /// Both bounds belong to the range. A value outside every range keeps the row chosen before.
    /// </summary>
    public static int ChooseRow(int iq, int eq, DataTable endings, int previous)
    {
        (int measured, int low, int high) = iq > eq
            ? (eq, ScoreColumns.EqLow, ScoreColumns.EqHigh)
            : (iq, ScoreColumns.IqLow, ScoreColumns.IqHigh);
        for (int row = 0; row < Math.Min(Rows, endings.RowCount); row++)
        {
            if (endings.Int(low, row) <= measured && measured <= endings.Int(high, row))
            {
                return row;
            }
        }

        return previous;
    }

    /// <summary>
    /// The ending of a child with these attributes: the row their IQ and EQ choose (or the one chosen
    /// before, when no range holds them), and whether its talents reach the better outcome.
    /// </summary>
    public static EndingVerdict Judge(IReadOnlyList<int> attributes, DataTable endings, int previous)
    {
        int row = ChooseRow(attributes[Attributes.Iq], attributes[Attributes.Eq], endings, previous);
        return new EndingVerdict(row, IsBetter(attributes, endings, row));
    }

    /// <summary>The better outcome asks that memory, imagination, sports and charm all reach the row's least values.</summary>
    public static bool IsBetter(IReadOnlyList<int> attributes, DataTable endings, int row)
    {
        for (int talent = 0; talent < ScoreColumns.Talents; talent++)
        {
            if (attributes[Attributes.Memory + talent] < endings.Int(ScoreColumns.LeastTalents + talent, row))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The growth the next child starts with in one of the attributes IQ to sports: a fresh child's, plus
    /// the ending's bonus.
    /// </summary>
    public static int InheritedGrowth(DataTable endings, int row, int attribute) =>
        SaveKeys.total_add_value.Default + endings.Int(ScoreColumns.GrowthBonus + attribute, row);
}
