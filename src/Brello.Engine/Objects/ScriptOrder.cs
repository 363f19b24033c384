using System.Collections.Concurrent;
using System.Reflection;

namespace Brello.Engine.Objects;

/// <summary>Among components that wake together, lower orders go first. The default is 0; ties go in tree order.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptOrder(int order) : Attribute
{
    static readonly ConcurrentDictionary<Type, int> Orders = new();

    public readonly int order = order;

    internal static List<Component> Sort(List<Component> components) =>
        components.Exists(static c => Of(c) != 0) ? [.. components.OrderBy(Of)] : components;

    static int Of(Component component) =>
        Orders.GetOrAdd(component.GetType(), static type => type.GetCustomAttribute<ScriptOrder>()?.order ?? 0);
}
