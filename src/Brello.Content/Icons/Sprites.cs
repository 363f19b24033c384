using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Brello.Content.Icons;

/// <summary>
/// Every picture, by name. A plain name is an SVG file under Icons. "family/member", such as "dish/Ramen",
/// asks the method marked with that <see cref="SpriteFamilyAttribute"/>, which mostly renders a model.
/// </summary>
public static partial class Sprites
{
    static readonly ConcurrentDictionary<string, Sprite> Known = new();

    static readonly Dictionary<string, Func<string, Sprite>> Families = typeof(Sprites).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public))
        .Where(method => method.IsDefined(typeof(SpriteFamilyAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<SpriteFamilyAttribute>()!.Name, method => method.CreateDelegate<Func<string, Sprite>>());

    public static Sprite Get(string name) => Known.GetOrAdd(name, static name =>
        name.Split('/', 2) is [var family, var member] ? Families[family](member) : FromFile(name, name));

    /// <summary>An SVG file under another name, for lists that are searched by name.</summary>
    public static Sprite FromFile(string name, string file)
    {
        string svg = Embedded.ReadText($"Icons/{file}.svg");
        var box = ViewBox.Match(svg).Groups;
        return new VectorSprite(name, new Vector2(float.Parse(box[1].Value), float.Parse(box[2].Value)), svg);
    }

    /// <summary>A sprite from SVG elements, for pictures that are worked out in code.</summary>
    public static Sprite Drawn(string name, float width, float height, string elements, float border = 0) => Known.GetOrAdd(name, _ =>
        new VectorSprite(name, new Vector2(width, height),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{elements}</svg>""")
        {
            Border = border,
        });

    /// <summary>A portrait of a model, outlined like the drawn icons, seen from its front (+z) unless told otherwise.</summary>
    public static Sprite Portrait(string name, Func<Node> model, float pitch = 28, float yaw = 205) =>
        new ModelSprite(name, model) { View = new Vector3(pitch, yaw, 0), Outline = Theme.Brown };

    public static Sprite Portrait(string name, Func<Mesh> mesh, float pitch = 28, float yaw = 205) =>
        Portrait(name, () => new Node(name).Add(new MeshRenderer(mesh())).Node, pitch, yaw);

    [GeneratedRegex("""viewBox="0 0 ([\d.]+) ([\d.]+)""")]
    private static partial Regex ViewBox { get; }
}

/// <summary>Marks a public static method that makes the sprite "name/member" from the member.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SpriteFamilyAttribute(string name) : Attribute
{
    public string Name => name;
}
