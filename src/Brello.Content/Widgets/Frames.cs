namespace Brello.Content.Widgets;

/// <summary>The nine-sliced backgrounds that every widget is made of.</summary>
public static class Frames
{
    const float Line = 5;

    /// <summary>How far a raised thing's darker lip shows beneath it.</summary>
    public const float Lip = 10;

    static readonly string Stroke = $"stroke=\"{Theme.Brown.Hex}\" stroke-width=\"{Line}\" stroke-linejoin=\"round\"";

    /// <summary>Outlined, with a lip: panels and anything else that stands out.</summary>
    public static Sprite Card(Color fill, float radius = 48) => Sliced($"card {fill.Hex}", radius + Lip, size =>
        Box(0, 0, size, size, radius, Theme.Brown) + Box(Line, Line, size - 2 * Line, size - 2 * Line, radius - Line, Shade(fill))
        + Box(Line, Line, size - 2 * Line, size - 2 * Line - Lip, radius - Line, fill));

    /// <summary>A <see cref="Card"/> with a shine, for what can be pressed.</summary>
    public static Sprite Button(Color fill, float radius = 34) => Sliced($"button {fill.Hex}", radius + Lip, size =>
        Box(0, 0, size, size, radius, Theme.Brown) + Box(Line, Line, size - 2 * Line, size - 2 * Line, radius - Line, fill.Darker(0.27f))
        + Box(Line, Line, size - 2 * Line, size - 2 * Line - Lip, radius - Line, fill.Lighter(0.38f))
        + Box(Line, Line + 6, size - 2 * Line, size - 2 * Line - Lip - 6, radius - Line, fill));

    /// <summary>Softly edged: rows and tiles inside a panel.</summary>
    public static Sprite Tile(Color fill, float radius = 30) => Sliced($"tile {fill.Hex}", radius + Lip, size =>
        Box(0, 0, size, size, radius, Shade(fill)) + Box(4, 4, size - 8, size - 14, radius - 4, fill));

    /// <summary>Sunk in: lists, tracks and picture frames.</summary>
    public static Sprite Well(Color fill, float radius = 32) => Sliced($"well {fill.Hex}", radius + 6, size =>
        Box(0, 0, size, size, radius, fill.Darker(0.1f)) + Box(0, 6, size, size - 6, radius, fill));

    /// <summary>Outlined and flat: tags, counters and bars.</summary>
    public static Sprite Outlined(Color fill, float radius = 30) => Sliced($"outlined {fill.Hex}", radius, size =>
        Box(0, 0, size, size, radius, Theme.Brown) + Box(Line, Line, size - 2 * Line, size - 2 * Line, radius - Line, fill));

    /// <summary>White and plain, to be tinted.</summary>
    public static Sprite Rounded(float radius = 30) => Sliced("rounded", radius, size => Box(0, 0, size, size, radius, Color.White));

    /// <summary>A plain circle, for the layers of a round gauge.</summary>
    public static Sprite Circle(Color fill) =>
        Sprites.Drawn($"circle {fill.Hex}", 100, 100, $"""<circle cx="50" cy="50" r="49.5" fill="{fill.Hex}"/>""");

    /// <summary>The folded end of a title ribbon, pointing left.</summary>
    public static Sprite RibbonEnd(Color fill) => Sprites.Drawn($"ribbon {fill.Hex}", 120, 100,
        $"""<path d="M116 6H8l28 44L8 94h108z" fill="{fill.Darker(0.25f).Hex}" {Stroke}/>""");

    /// <summary>A cat's ear, to peek over the top of something.</summary>
    public static Sprite Ear(Color fill) => Sprites.Drawn($"ear {fill.Hex}", 100, 90,
        $"""<path d="M6 88Q10 30 30 8q5-4 11 0 38 28 53 80z" fill="{fill.Hex}" {Stroke}/>"""
        + """<path d="M26 84q2-32 12-52 22 20 32 52z" fill="#FFC2C7"/>""");

    /// <summary>The point under a speech bubble. Overlap it with the bubble's outline by 8.</summary>
    public static Sprite BubbleTail(Color fill) => Sprites.Drawn($"tail {fill.Hex}", 44, 30,
        $"""<path d="M2 0v5l20 21L42 5V0z" fill="{fill.Hex}"/>"""
        + $"""<path d="M3 5.5 22 26 41 5.5" fill="none" {Stroke} stroke-linecap="round"/>""");

    static Color Shade(Color fill) => fill.Rgb.Length() > 1.6f ? 0xE8D0A9 : fill.Darker(0.18f);

    static Sprite Sliced(string name, float border, Func<float, string> elements) =>
        Sprites.Drawn($"{name} {border}", 2 * border + 4, 2 * border + 4, elements(2 * border + 4), border);

    static string Box(float x, float y, float width, float height, float radius, Color fill) =>
        $"""<rect x="{x}" y="{y}" width="{width}" height="{height}" rx="{radius}" fill="{fill.Hex}"/>""";
}
