/*
 * Proves by reflection that GameStatics.Reset restores the static fields of the game's behaviours,
 * which the tests of the GameState collection share. It resets once and records the starting
 * values, overwrites what it can with a differing sentinel, resets again and compares. Fields that
 * did not return are named in the failure, as are readonly objects whose contents the check cannot
 * restore, so a newly added static is covered without touching this test.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sprout.Engine.Nodes;
using Sprout.Game.foundation;

namespace Sprout.Game.Tests.foundation;

[Collection(nameof(GameState))]
public sealed class GameStaticsTests
{
    /// <summary>
    /// DeclaredOnly lists a static under the class that declares it, so an inherited one is not
    /// examined twice.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Every static of every behaviour of the game (the scene controllers above all, and any class added
    /// later) is overwritten; the one reset must put each back, or the test names it.
    /// </summary>
    [Fact]
    public void The_reset_puts_back_every_static_of_the_games_behaviours()
    {
        // Statics may still hold values from an earlier test; without this first reset those would
        // be recorded as the starting values.
        GameStatics.Reset();
        // Constants are dropped because they cannot be set, and compiler-generated types because
        // they are not behaviours written by hand.
        var fields = typeof(GameSetup).Assembly.GetTypes()
            .Where(type => typeof(Behaviour).IsAssignableFrom(type) && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral)
            .ToList();
        // Two known fields guard the search itself: if the filter found nothing, the rest would
        // pass without checking anything.
        Assert.Contains(fields, field => field.Name == "total_round");
        Assert.Contains(fields, field => field.Name == "is_sound");

        var initial = fields.ToDictionary(field => field, field => Copy(field.GetValue(null)));
        var sentinels = new Dictionary<FieldInfo, object?>();
        var unresettable = new List<string>();
        foreach (var field in fields)
        {
            var value = field.GetValue(null);
            if (!field.IsInitOnly)
            {
                sentinels[field] = SentinelFor(field, value);
                field.SetValue(null, sentinels[field]);
            }
            else if (value is DataTable table)
            {
                // A readonly table cannot be exchanged but can be filled, so it gets two header
                // lines and one row; after the reset it must be empty.
                table.Refill("a\r\nb\r\n1");
            }
            else if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
            {
                // Readonly numbers and strings cannot change, but another readonly object may hold
                // altered contents that no new assignment can undo.
                unresettable.Add(NameOf(field));
            }
        }

        GameStatics.Reset();

        var missed = fields.Where(field => !IsBack(field, initial[field], sentinels.GetValueOrDefault(field))).Select(NameOf).ToList();
        Assert.True(missed.Count == 0,
            "the reset leaves these statics as a test set them (does the class call GameStatics.Remember from its static constructor?): " + string.Join(", ", missed));
        Assert.True(unresettable.Count == 0,
            "readonly statics whose contents the reset cannot put back (make them constants or data tables): " + string.Join(", ", unresettable));
    }

    private static string NameOf(FieldInfo field) => field.DeclaringType!.Name + "." + field.Name;

    /// <summary>
    /// Arrays and lists are copied so that a later change in place does not alter the record too;
    /// their elements are shared.
    /// </summary>
    private static object? Copy(object? value) => value switch
    {
        Array array => array.Clone(),
        IList list => list.Cast<object?>().ToList(),
        _ => value,
    };

    private static object? SentinelFor(FieldInfo field, object? value)
    {
        var type = field.FieldType;
        // The sentinel has to differ from the current value, or a field the reset missed would
        // look restored. The array case stands before IList because arrays implement it as well. A
        // null field gets an object made without running its constructor, and other objects become
        // null.
        return value switch
        {
            int number => unchecked(number + 4242),
            long number => unchecked(number + 4242),
            float number => number + 42.5f,
            double number => number + 42.5,
            bool flag => !flag,
            string text => text + "～",
            Array array => Array.CreateInstance(type.GetElementType()!, array.Length + 1),
            IList => Activator.CreateInstance(type),
            null when type == typeof(string) => "～",
            null when !type.IsAbstract && !type.IsInterface => RuntimeHelpers.GetUninitializedObject(type),
            _ when !type.IsValueType && value is not null => null,
            _ => throw new InvalidOperationException($"no sentinel for {NameOf(field)} of type {type}"),
        };
    }

    private static bool IsBack(FieldInfo field, object? initial, object? sentinel)
    {
        var value = field.GetValue(null);
        // Collections are compared by content, since a reset may build new ones. The reference
        // check is still needed: a list that starts empty equals its empty sentinel. Other objects
        // must be the very instance recorded, and readonly fields that are not tables pass here
        // because the caller reports them separately.
        return value switch
        {
            DataTable table when field.IsInitOnly => table.RowCount == 0,
            _ when field.IsInitOnly => true,
            Array array => !ReferenceEquals(array, sentinel) && StructuralComparisons.StructuralEqualityComparer.Equals(array, initial),
            IList list => !ReferenceEquals(list, sentinel) && list.Cast<object?>().SequenceEqual((IEnumerable<object?>)initial!),
            _ when field.FieldType.IsValueType || value is string => Equals(value, initial),
            _ => ReferenceEquals(value, initial),
        };
    }
}
