using System.Reflection;

namespace Brello.Content.Models.Scenery;

/// <summary>How one copy of a prop differs from the next. What is left unset is the prop's own choice.</summary>
public readonly record struct PropStyle(Color? Color = null, Vector3? Size = null, int Seed = 0)
{
    public Rng Dice => new(Seed * 7919 + 17);

    public (double Width, double Height, double Depth) Or(double width, double height, double depth) =>
        Size is { } size ? (size.X, size.Y, size.Z) : (width, height, depth);
}

/// <summary>A kind of scenery that layouts name: any method in this folder that takes a builder and a <see cref="PropStyle"/>.</summary>
public sealed record Prop(string Name, Action<MeshBuilder, PropStyle> Draw, bool IsGround)
{
    public static readonly IReadOnlyDictionary<string, Prop> All = (
        from type in (Type[])[typeof(Grounds), typeof(Plants), typeof(Buildings), typeof(Fronts), typeof(Landmarks), typeof(Fittings)]
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        where method.GetParameters() is [_, var style] && style.ParameterType == typeof(PropStyle)
        select new Prop(method.Name, method.CreateDelegate<Action<MeshBuilder, PropStyle>>(), type == typeof(Grounds)))
        .ToDictionary(prop => prop.Name);
}

sealed class PropConverter() : TextConverter<Prop>(name => Prop.All[name]);
