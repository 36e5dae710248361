using System.Globalization;
using Sprout.Engine.Nodes;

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

    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
