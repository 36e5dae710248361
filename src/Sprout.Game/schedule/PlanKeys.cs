using Sprout.Engine.Input;

namespace Sprout.Game.schedule;

/// <summary>The plan editor's keys: 1 to 9 press the options in list order, Backspace gives back the last activity planned.</summary>
public static class PlanKeys
{
    private const int DigitKeys = 9;

    /// <summary>The digit of the option at a place in the list; none past the ninth.</summary>
    public static Key? Option(int place) => place < DigitKeys ? Key.Digit1 + place : null;

    /// <summary>Backspace on the last filled slot of the schedule, nothing on the others.</summary>
    public static Key? Slot(int slot, int planned) => slot == planned - 1 ? Key.Backspace : null;
}
