using Sprout.Game.forecast;
using Sprout.Game.foundation;
using Sprout.Game.main;

namespace Sprout.Balance;

/// <summary>
/// The main screen's ending forecast held against the lives: once the last round has ended it is the
/// ending the life came to, and in mid-life the raise it names is the one found by raising each attribute
/// a point at a time and asking the ending rule each time.
/// </summary>
public static class ForecastChecks
{
    /// <summary>The round at whose start the named raise is checked.</summary>
    public const int MidLifeRound = 23;

    /// <summary>The attributes at the start of the mid-life round, or of the last round of a shorter life.</summary>
    public static int[] AtMidLife(LifeResult life) => life.AttributesByRound[Math.Min(MidLifeRound, life.AttributesByRound.Length - 1)];

    /// <summary>Whether the forecast on the child's last attributes is the ending the life came to.</summary>
    public static bool ForetellsEnding(LifeResult life, DataTable endings) =>
        EndingForecaster.Forecast(life.Attributes, endings).Verdict == new EndingVerdict(life.Row, life.Better);

    /// <summary>Whether the forecast at the start of the mid-life round names the raises the point-by-point search finds.</summary>
    public static bool NamesBestRaise(LifeResult life, DataTable endings)
    {
        var attributes = AtMidLife(life);
        var forecast = EndingForecaster.Forecast(attributes, endings);
        var (lift, nextRow, together) = PointByPoint(attributes, endings);
        return forecast.Lift == lift && forecast.NextRow == nextRow && forecast.Together == together;
    }

    /// <summary>
    /// The fewest points of one attribute that better the ending, and that raise its row, found by raising
    /// each attribute one point at a time until it passes every bound of the table and the other of IQ and
    /// EQ; and when no single one raises the row, the least value IQ and EQ both reach for it, raised a
    /// point at a time.
    /// </summary>
    public static (EndingLift? Lift, EndingLift? NextRow, PairedLift? Together) PointByPoint(IReadOnlyList<int> attributes, DataTable endings)
    {
        var now = EndingRules.Judge(attributes, endings, EndingForecaster.FreshRow);
        long highest = Math.Max(attributes[Attributes.Iq], attributes[Attributes.Eq]) + 1L;
        for (int column = ScoreColumns.IqLow; column < ScoreColumns.LeastTalents + ScoreColumns.Talents; column++)
        {
            for (int row = 0; row < Math.Min(EndingRules.Rows, endings.RowCount); row++)
            {
                if (endings.Int(column, row) is var bound && bound < int.MaxValue)
                {
                    highest = Math.Max(highest, bound + 1L);
                }
            }
        }

        EndingLift? lift = null, nextRow = null;
        for (int attribute = 0; attribute < Attributes.Count; attribute++)
        {
            var raised = attributes.ToArray();
            EndingLift? first = null;
            for (long points = 1; attributes[attribute] + points <= Math.Min(highest, int.MaxValue); points++)
            {
                raised[attribute] = (int)(attributes[attribute] + points);
                var reaches = EndingRules.Judge(raised, endings, EndingForecaster.FreshRow);
                if (reaches <= now)
                {
                    continue;
                }

                var found = new EndingLift(attribute, points, reaches);
                first ??= found;
                if (reaches.Row > now.Row)
                {
                    nextRow = Fewer(nextRow, found);
                    break;
                }
            }

            lift = first is { } better ? Fewer(lift, better) : lift;
        }

        return (lift, nextRow, nextRow is null ? BothPointByPoint(attributes, endings, now, highest) : null);
    }

    private static PairedLift? BothPointByPoint(IReadOnlyList<int> attributes, DataTable endings, EndingVerdict now, long highest)
    {
        int iq = attributes[Attributes.Iq], eq = attributes[Attributes.Eq];
        var raised = attributes.ToArray();
        for (long least = Math.Min(iq, eq) + 1L; least <= Math.Min(highest, int.MaxValue); least++)
        {
            raised[Attributes.Iq] = (int)Math.Max(iq, least);
            raised[Attributes.Eq] = (int)Math.Max(eq, least);
            var reaches = EndingRules.Judge(raised, endings, EndingForecaster.FreshRow);
            if (reaches.Row > now.Row)
            {
                return new PairedLift(raised[Attributes.Iq] - (long)iq, raised[Attributes.Eq] - (long)eq, reaches);
            }
        }

        return null;
    }

    /// <summary>The fewer points; among equals the better ending, then the attribute found first.</summary>
    private static EndingLift Fewer(EndingLift? held, EndingLift found) =>
        held is not { } kept || found.Points < kept.Points || (found.Points == kept.Points && found.Reaches > kept.Reaches) ? found : kept;
}
