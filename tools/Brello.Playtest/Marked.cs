/*
 * Reflects over the assembly's types in name order and binds each marked method to a delegate only
 * as the caller enumerates.
 */
using System.Reflection;

namespace Brello.Playtest;

/// <summary>
/// A marked method whose signature does not fit TMethod throws mid-enumeration; one with two marks
/// comes back twice.
/// </summary>
public static class Marked
{
    /// <summary>This tool's public static methods that carry an attribute.</summary>
    public static IEnumerable<(TMark Mark, string Name, TMethod Method)> Methods<TMark, TMethod>() where TMark : Attribute where TMethod : Delegate =>
        from type in typeof(Marked).Assembly.GetTypes().OrderBy(type => type.Name)
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        from mark in method.GetCustomAttributes<TMark>()
        select (mark, method.Name, method.CreateDelegate<TMethod>());
}
