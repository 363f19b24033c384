using System.Collections.Concurrent;
using System.Reflection;

namespace Brello.Engine.Objects;

/// <summary>Among components that wake together, lower orders go first. The default is 0; ties go in tree order.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptOrder(int order) : Attribute
{
    static readonly ConcurrentDictionary<Type, int> Orders = new();

    public readonly int order = order;

    /// <summary>Puts them in order, in place, ties in the order that they came.</summary>
    internal static void Sort(List<Component> components)
    {
        if (!components.Exists(static c => Of(c) != 0))
            return;

        // Keyed by order and place, so that an unstable sort keeps ties as they were; the arrays are kept for the next.
        int count = components.Count;
        if (keys == null || sorted == null || keys.Length < count)
            (keys, sorted) = (new (int, int)[Math.Max(count, 64)], new Component[Math.Max(count, 64)]);
        var (byOrder, inOrder) = (keys, sorted);
        for (int i = 0; i < count; i++)
            byOrder[i] = (Of(components[i]), i);
        Array.Sort(byOrder, 0, count);
        for (int i = 0; i < count; i++)
            inOrder[i] = components[byOrder[i].Place];
        for (int i = 0; i < count; i++)
            components[i] = inOrder[i];
        Array.Clear(inOrder, 0, count);
    }

    [ThreadStatic] static (int Order, int Place)[]? keys;
    [ThreadStatic] static Component[]? sorted;

    static int Of(Component component) =>
        Orders.GetOrAdd(component.GetType(), static type => type.GetCustomAttribute<ScriptOrder>()?.order ?? 0);
}
