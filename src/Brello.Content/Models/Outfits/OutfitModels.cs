namespace Brello.Content.Models.Outfits;

/// <summary>The pieces that a cat can wear, by the name of the method that draws each.</summary>
public static class OutfitModels
{
    /// <summary>Tools lean outwards, to clear the big head when the arm goes up, and are turned so that their face shows from the front.</summary>
    static readonly Quaternion Grip = Maths.Euler(-10, 0, -58) * Maths.Euler(0, -75, 0);

    static readonly Dictionary<string, (OutfitType Type, Action<MeshBuilder> Draw)> Pieces =
        new[] { (Type: OutfitType.Hat, Hats.All), (Type: OutfitType.Clothes, Garments.All), (Type: OutfitType.Tool, Tools.All) }
            .SelectMany(kind => kind.All.Select(draw => (kind.Type, Draw: draw)))
            .ToDictionary(piece => piece.Draw.Method.Name);

    public static IEnumerable<string> Names => Pieces.Keys;

    public static OutfitType TypeOf(string name) => Pieces[name].Type;

    public static Mesh MeshOf(string name) => Meshes.Shared($"outfit/{name}", Pieces[name].Draw);

    /// <summary>The piece, ready to hang under its anchor on a <see cref="CatRig"/>.</summary>
    public static Template<Node> TemplateOf(string name)
    {
        var turn = TypeOf(name) == OutfitType.Tool ? Grip : Quaternion.Identity;
        return () => new Node(name) { LocalRotation = turn }.With(new MeshRenderer(MeshOf(name)));
    }

    [SpriteFamily("outfit")]
    public static Sprite Icon(string name) => Icon(name, $"outfit/{name}");

    /// <summary>A piece's icon under another name, for lists that are searched by name.</summary>
    public static Sprite Icon(string name, string spriteName) => TypeOf(name) switch
    {
        OutfitType.Hat => Sprites.Portrait(spriteName, () => MeshOf(name), pitch: 22, yaw: 194),
        OutfitType.Clothes => Sprites.Portrait(spriteName, () => MeshBuilder.Make(b => Garments.OnDisplay(b, MeshOf(name))), pitch: 8, yaw: 192),
        _ => Sprites.Portrait(spriteName, () => MeshBuilder.Make(b =>
        {
            using (b.At(0, (0, 0, 38)))
                b.Add(MeshOf(name));
        }), pitch: 12, yaw: 190),
    };

    /// <summary>The corners of a star, for <see cref="MeshBuilder.Prism"/>.</summary>
    internal static (double X, double Y)[] Star(double radius) =>
        [.. Enumerable.Range(0, 10).Select(i => Vec.Around(36 * i, i % 2 == 0 ? radius : radius * 0.5))
            .Select(point => ((double)point.X, (double)point.Z))];

    /// <summary>A bow that faces +z.</summary>
    internal static void Bow(MeshBuilder b, Vec center, double size, Color color)
    {
        using var _ = b.At(center, default, size);
        b.Ball(0, .3, color.Darker(0.15f), 8);
        foreach (int side in MeshBuilder.Sides)
        {
            using (b.At(0, (0, 0, side * 90), (1, 1, .55)))
                b.Lathe(0, color, 8, (.1, 0), (.5, .75), (.42, .95), (0, 1));
        }
    }
}
