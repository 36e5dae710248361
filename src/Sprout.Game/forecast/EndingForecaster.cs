using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Game.forecast;

/// <summary>One talent the better outcome asks for, against what the child has.</summary>
public readonly record struct TalentCheck(int Attribute, int Least, int Value)
{
    public bool Met => Value >= Least;

    /// <summary>The points still missing, 0 once the talent is met.</summary>
    public long Shortfall => Math.Max(0L, (long)Least - Value);
}

/// <summary>Raising one attribute by so many points turns the ending into this one.</summary>
public readonly record struct EndingLift(int Attribute, long Points, EndingVerdict Reaches);

/// <summary>Raising IQ and EQ together, each to the same least value, turns the ending into this one.</summary>
public readonly record struct PairedLift(long IqPoints, long EqPoints, EndingVerdict Reaches);

/// <summary>
/// The ending a child would reach if its life ended now, the talents its better outcome asks for, and
/// where the next points of one attribute would take it.
/// </summary>
/// <param name="Lift">The fewest points of one attribute that make the ending any better; none when no single attribute can.</param>
/// <param name="NextRow">The fewest points of one attribute that reach a higher row; none when no single attribute can.</param>
/// <param name="Together">
/// When no single attribute reaches a higher row (IQ and EQ stand in the same one, and the one raised
/// alone soon passes the other), the least value both must reach for one; none at the last row.
/// </param>
public sealed record EndingForecast(EndingVerdict Verdict, IReadOnlyList<TalentCheck> Talents, EndingLift? Lift, EndingLift? NextRow, PairedLift? Together);

/// <summary>
/// Forecasts the ending with the very rule the ending screen uses, on the attributes as they stand. The
/// judgement of one attribute raised alone changes only where the raised value meets a bound of the
/// ending table or passes the other of IQ and EQ, so only those raises are tried.
/// </summary>
public static class EndingForecaster
{
    /// <summary>The row an ending screen starts from before the attributes choose one.</summary>
    public const int FreshRow = 0;

    public static EndingForecast Forecast(IReadOnlyList<int> attributes, DataTable endings)
    {
        var verdict = EndingRules.Judge(attributes, endings, FreshRow);
        var talents = Enumerable.Range(0, ScoreColumns.Talents)
            .Select(talent => new TalentCheck(Attributes.Memory + talent, endings.Int(ScoreColumns.LeastTalents + talent, verdict.Row), attributes[Attributes.Memory + talent]))
            .ToList();
        var raises = Enumerable.Range(0, Attributes.Count).Select(attribute => Raises(attributes, endings, attribute, verdict)).ToList();
        var nextRow = Fewest(raises.Select(raised => First(raised.Where(lift => lift.Reaches.Row > verdict.Row))));
        return new EndingForecast(verdict, talents, Fewest(raises.Select(raised => First(raised))), nextRow,
            nextRow is null ? RaiseBoth(attributes, endings, verdict) : null);
    }

    /// <summary>The least value that IQ and EQ, each raised to it where below it, need for a higher row.</summary>
    private static PairedLift? RaiseBoth(IReadOnlyList<int> attributes, DataTable endings, EndingVerdict now)
    {
        int iq = attributes[Attributes.Iq], eq = attributes[Attributes.Eq];
        var raised = attributes.ToArray();
        foreach (long least in Thresholds(attributes, endings, Attributes.Iq).Where(least => least > Math.Min(iq, eq) && least <= int.MaxValue).Distinct().Order())
        {
            raised[Attributes.Iq] = (int)Math.Max(iq, least);
            raised[Attributes.Eq] = (int)Math.Max(eq, least);
            var reaches = EndingRules.Judge(raised, endings, FreshRow);
            if (reaches.Row > now.Row)
            {
                return new PairedLift(raised[Attributes.Iq] - (long)iq, raised[Attributes.Eq] - (long)eq, reaches);
            }
        }

        return null;
    }

    /// <summary>The fewest points; among equals the better ending, then the first attribute.</summary>
    private static EndingLift? Fewest(IEnumerable<EndingLift?> lifts) =>
        lifts.OrderBy(lift => lift is null).ThenBy(lift => lift?.Points).ThenByDescending(lift => lift?.Reaches).ThenBy(lift => lift?.Attribute)
            .FirstOrDefault();

    private static EndingLift? First(IEnumerable<EndingLift> lifts) => lifts.Select(lift => (EndingLift?)lift).FirstOrDefault();

    /// <summary>Every raise of one attribute, fewest points first, that gives a better ending than this one.</summary>
    private static IEnumerable<EndingLift> Raises(IReadOnlyList<int> attributes, DataTable endings, int attribute, EndingVerdict now)
    {
        int value = attributes[attribute];
        var raised = attributes.ToArray();
        foreach (long target in Thresholds(attributes, endings, attribute).Where(target => target > value && target <= int.MaxValue).Distinct().Order())
        {
            raised[attribute] = (int)target;
            var reaches = EndingRules.Judge(raised, endings, FreshRow);
            if (reaches > now)
            {
                yield return new EndingLift(attribute, target - value, reaches);
            }
        }
    }

    /// <summary>The values of one attribute at which the judgement of the ending may change.</summary>
    private static IEnumerable<long> Thresholds(IReadOnlyList<int> attributes, DataTable endings, int attribute)
    {
        int rows = Math.Min(EndingRules.Rows, endings.RowCount);
        if (attribute is Attributes.Iq or Attributes.Eq)
        {
            // Which of the two is measured turns where one passes the other.
            long other = attributes[attribute == Attributes.Iq ? Attributes.Eq : Attributes.Iq];
            yield return other;
            yield return other + 1;
            for (int row = 0; row < rows; row++)
            {
                yield return endings.Int(ScoreColumns.IqLow, row);
                yield return endings.Int(ScoreColumns.IqHigh, row) + 1L;
                yield return endings.Int(ScoreColumns.EqLow, row);
                yield return endings.Int(ScoreColumns.EqHigh, row) + 1L;
            }

            yield break;
        }

        for (int row = 0; row < rows; row++)
        {
            yield return endings.Int(ScoreColumns.LeastTalents + attribute - Attributes.Memory, row);
        }
    }
}
