using System.Globalization;
using System.Reflection;
using Sprout.Engine.Layouts;
using Sprout.Engine.Nodes;
using Sprout.Engine.Widgets;

namespace Sprout.Game.foundation;

/// <summary>
/// Names an index a layout's button passes to a handler: a constant of the behaviour that has the
/// handler (or of another class, which then says whose handler with <see cref="Behaviour"/>), or the
/// first of a run of <see cref="Count"/> indices (the slots of a list). The content lint holds every
/// index a layout writes to the names its handler declares.
/// <code>[ButtonIndex(nameof(btnEnd))] private const int RELIVE_FOR_DIAMONDS = 10;</code>
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ButtonIndexAttribute : Attribute
{
    public ButtonIndexAttribute(string handler)
    {
        Handler = handler;
    }

    public string Handler { get; }

    /// <summary>The behaviour whose handler takes the index, when the constant lives elsewhere.</summary>
    public Type? Behaviour { get; set; }

    /// <summary>How many indices from the constant's value on.</summary>
    public int Count { get; set; } = 1;
}

/// <summary>Checks that every index a layout gives a button is one its handler names in code.</summary>
internal static class ButtonIndexLint
{
    private const BindingFlags Constants = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Check(LayoutLibrary layouts, List<string> faults)
    {
        var game = typeof(ButtonIndexAttribute).Assembly;
        var named = NamedIndices(game);
        var behaviours = game.GetTypes().Where(type => typeof(Behaviour).IsAssignableFrom(type)).ToDictionary(type => type.Name, StringComparer.Ordinal);
        foreach (var path in layouts.Scenes().Concat(layouts.Templates()))
        {
            Node root;
            try
            {
                root = layouts.Instantiate(path);
            }
            catch (LayoutException)
            {
                // The layout check reports why it does not build.
                continue;
            }

            foreach (var node in root.SelfAndDescendants())
            {
                if (node.TryGet<Button>() is { HandlerName: { } handler, HandlerIndex: { } index }
                    && Fault(named, behaviours, handler, index) is { } fault)
                {
                    faults.Add($"{path}.json: {node.Path}: {fault}");
                }
            }
        }
    }

    /// <summary>Every named index, by the behaviour and handler that take it, with its name.</summary>
    private static Dictionary<(Type Behaviour, string Handler), Dictionary<int, string>> NamedIndices(Assembly game)
    {
        var named = new Dictionary<(Type, string), Dictionary<int, string>>();
        foreach (var type in game.GetTypes())
        {
            foreach (var field in type.GetFields(Constants).Where(field => field.IsLiteral && field.FieldType == typeof(int)))
            {
                foreach (var mark in field.GetCustomAttributes<ButtonIndexAttribute>())
                {
                    var key = (mark.Behaviour ?? type, mark.Handler);
                    var indices = named.TryGetValue(key, out var known) ? known : named[key] = new Dictionary<int, string>();
                    int first = (int)field.GetRawConstantValue()!;
                    for (int i = first; i < first + mark.Count; i++)
                    {
                        indices[i] = field.Name;
                    }
                }
            }
        }

        return named;
    }

    /// <summary>What is wrong with the index a button gives its handler ("UI_Shop.btnShop"), found on the behaviour or the class it derives from.</summary>
    private static string? Fault(Dictionary<(Type, string), Dictionary<int, string>> named, Dictionary<string, Type> behaviours, string handler, int index)
    {
        var (typeName, method) = (handler[..handler.IndexOf('.', StringComparison.Ordinal)], handler[(handler.IndexOf('.', StringComparison.Ordinal) + 1)..]);
        Dictionary<int, string>? indices = null;
        for (var type = behaviours.GetValueOrDefault(typeName); type != null && indices == null; type = type.BaseType)
        {
            indices = named.GetValueOrDefault((type, method));
        }

        if (indices == null)
        {
            return $"gives {handler} the index {Decimal(index)}, but {handler} names none of its indices in code";
        }

        return indices.ContainsKey(index)
            ? null
            : $"gives {handler} the index {Decimal(index)}, which is none it names ({string.Join(", ", indices.OrderBy(i => i.Key).Select(i => i.Value + " " + Decimal(i.Key)))})";
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
