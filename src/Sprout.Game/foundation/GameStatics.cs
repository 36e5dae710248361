using System.Collections;
using System.Reflection;

namespace Sprout.Game.foundation;

/// <summary>
/// The game's state is the statics of its scene controllers, and they outlive every scene. A controller
/// hands its statics here from its static constructor, which runs once its field initialisers are done,
/// so what is remembered is exactly their values at class initialisation. <see cref="Reset"/> puts them
/// all back, for a test that wants the program as it starts: plain values as they were, arrays and lists
/// as copies of their first contents, data tables emptied. A readonly static other than a data table is
/// a constant and is left alone.
/// </summary>
internal static class GameStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<(FieldInfo Field, object? Initial)> Remembered = new();
    private static readonly List<DataTable> Tables = new();

    /// <summary>Called from the static constructor of every class that holds game state.</summary>
    public static void Remember(Type type)
    {
        foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral))
        {
            var value = field.GetValue(null);
            if (!field.IsInitOnly)
            {
                Remembered.Add((field, Copy(value)));
            }
            else if (value is DataTable table)
            {
                Tables.Add(table);
            }
        }
    }

    /// <summary>Every remembered static back to its value at class initialisation.</summary>
    public static void Reset()
    {
        foreach (var (field, initial) in Remembered)
        {
            field.SetValue(null, Copy(initial));
        }

        foreach (var table in Tables)
        {
            table.Clear();
        }
    }

    private static object? Copy(object? value) => value switch
    {
        Array array => array.Clone(),
        IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            Activator.CreateInstance(list.GetType(), list),
        _ => value,
    };
}
