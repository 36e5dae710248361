using System.Reflection;
using Sprout.Engine.Nodes;

namespace Sprout.Engine.Layouts;

/// <summary>The behaviour classes a layout may name, by their simple class name.</summary>
public sealed class BehaviourCatalog
{
    private readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    /// <summary>Every concrete behaviour class of the given assemblies.</summary>
    public static BehaviourCatalog FromAssemblies(params Assembly[] assemblies)
    {
        var catalog = new BehaviourCatalog();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()))
        {
            if (!type.IsAbstract && typeof(Behaviour).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
            {
                catalog.types[type.Name] = type;
            }
        }

        return catalog;
    }

    public Type? Find(string name) => types.GetValueOrDefault(name);
}
