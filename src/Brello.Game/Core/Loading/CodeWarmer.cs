using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brello.Game.Core.Loading;

/// <summary>
/// Compiles the methods of a panel's components on another thread once the panel is built ahead, so that its first opening runs
/// code that is ready: compiling each method at its first call was most of what a first opening's own code took.
/// </summary>
public static class CodeWarmer
{
    const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // Compiled code outlives a stage, so a type once warmed stays warm for the process.
    static readonly HashSet<Type> warmed = [];

    public static Task Warm(Node root)
    {
        var types = new List<Type>();
        foreach (var component in root.FindAll<Component>(includeInactive: true))
        {
            // The engine's own components are warm from every frame.
            for (var type = component.GetType(); type != null && type.Assembly == typeof(CodeWarmer).Assembly; type = type.BaseType)
            {
                if (warmed.Add(type))
                    types.Add(type);
            }
        }
        return types.Count == 0 ? Task.CompletedTask : Task.Run(() => types.ForEach(Compile));
    }

    /// <summary>Compiles a type's own methods, and those of the types nested in it, which hold its lambdas and iterators.</summary>
    public static void Compile(Type type)
    {
        var arguments = type.IsGenericType ? type.GetGenericArguments().Select(argument => argument.TypeHandle).ToArray() : null;
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments);
        }
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!nested.ContainsGenericParameters)
                Compile(nested);
        }
    }
}
