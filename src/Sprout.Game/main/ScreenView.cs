using System.Globalization;
using Sprout.Engine.Nodes;
using Sprout.Game.foundation;

namespace Sprout.Game.main;

/// <summary>
/// The view of one subsystem on the main screen: a behaviour beside <see cref="MainCover"/> on the
/// scene's root, holding the nodes the layout binds to it and what it shows of them. It calls the rules of
/// its subsystem and reaches the rest of the screen through <see cref="Screen"/>; the screen reaches it
/// as one of its views (<see cref="MainCover.Courses"/>, …).
/// </summary>
public abstract class ScreenView : Behaviour
{
    /// <summary>The main screen of the running scene.</summary>
    protected static MainCover Screen => MainCover.share();

    /// <summary>
    /// Offers the first course or hobby not offered yet whose round has come: it is marked offered and
    /// announced, the state and the announcement in one write. False when none is due.
    /// </summary>
    protected static bool OfferFirstDue(int[] states, IntFamily keys, DataTable table, int offerColumn, int offered, Func<int, Notice> announcement)
    {
        int row = RoundRules.FirstDue(states, table, offerColumn, MainCover.total_round);
        if (row < 0)
        {
            return false;
        }

        states[row] = offered;
        var screen = Screen;
        screen.Raise(announcement(row), () => keys[row].Write(offered));
        screen.PlayFinish();
        return true;
    }

    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
