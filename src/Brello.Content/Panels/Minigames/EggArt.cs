/*
 * Draws the egg game's pictures as SVG markup and turns them into sprites through Sprites.Drawn.
 * The egg pictures share one 200 by 250 canvas, Outline and Crack, so the whole egg, its halves
 * and the cracks fit when laid over one another. A look is a string that ColorsOf turns into three
 * colours, which Painted uses for the shell. The names given to Drawn include the look and the
 * half, so that different pictures have different names.
 */
namespace Brello.Content.Panels.Minigames;

/// <summary>The pictures of the egg game that come in several colours or have to fit one another.</summary>
public static class EggArt
{
    public const string Golden = "Golden";

    /// <summary>
    /// Keeps 8 to 12 clear of the canvas edge, so the outline's stroke, 3.5 to either side, is not
    /// cut off.
    /// </summary>
    const string Outline = "M100 8C150 8 188 96 188 152S150 242 100 242 12 208 12 152 50 8 100 8z";
    /// <summary>
    /// Runs the full width, from 0,138 to 200,138, and is left open so that Half can close it
    /// upwards or downwards. The side cracks in Cracks start at its peaks 76,126 and 126,124 and
    /// must move with it.
    /// </summary>
    const string Crack = "M0 138l30-4 22 22 24-30 26 28 24-30 22 26 24-18 28 6";
    const string Line = """fill="none" stroke="#5B3A29" stroke-width="7" stroke-linejoin="round" stroke-linecap="round" """;

    /// <summary>The cracks that the hammer makes.</summary>
    public static Sprite Cracks =>
        Sprites.Drawn("egg cracks", 200, 250, Clipped(Outline, $"""<path d="{Crack}M76 126l10-34-14-22 22-26M126 124l10-26" {Line}/>"""));

    public static Sprite Nest => Sprites.Drawn("egg nest", 240, 90,
        $"""<path d="M10 16q110 44 220 0 6 66-110 68T10 16z" fill="#D9A55E" stroke="#5B3A29" stroke-width="7" stroke-linejoin="round"/>"""
        + """<path d="M30 40q40 22 84 18M130 54q46-2 80-18M62 66q50 14 110 2" fill="none" """
        + """stroke="#A9743B" stroke-width="6" stroke-linecap="round"/>""");

    /// <summary>
    /// The clip rounds the corners by 36, like the shade laid over it in the popup. Even daisies
    /// stand along the foot at 632, odd ones on the far hill between 328 and 360.
    /// </summary>
    public static Sprite Meadow => Sprites.Drawn("egg meadow", 920, 660, $"""
        <clipPath id="frame"><rect width="920" height="660" rx="36"/></clipPath>
        <g clip-path="url(#frame)">
          <rect width="920" height="660" fill="#BFE8FF"/>
          <g fill="#fff">{Cloud(60, 150)}{Cloud(660, 100)}</g>
          <path d="M0 330q160-130 360-20 260-150 560-10v360H0z" fill="#B5E08A"/>
          <path d="M0 420q460-110 920 0v240H0z" fill="#93D16B"/>
          {string.Concat(Enumerable.Range(0, 9).Select(i => Daisy(50 + i * 103, i % 2 == 0 ? 632 : 360 - i % 3 * 16)))}
        </g>
        """);

    /// <summary>
    /// Lets the flying shards take the colour of the shell they come from.
    /// </summary>
    public static Color ShellColor(string look) => ColorsOf(look).Shell;

    public static Sprite Whole(string look) => Sprites.Drawn($"egg {look}", 200, 250, Painted(look));

    /// <summary>What is above or below the crack.</summary>
    public static Sprite Half(string look, bool top) => Sprites.Drawn($"egg {look} {top}", 200, 250,
        Clipped(Crack + (top ? "V0H0z" : "V250H0z"), Painted(look), "half") + Clipped(Outline, $"""<path d="{Crack}" {Line}/>""", "rim"));

    /// <summary>
    /// Any look not listed gets the last row, so an unknown one still draws an egg.
    /// </summary>
    static (Color Shell, Color Band, Color Dots) ColorsOf(string look) => look switch
    {
        Golden => (Theme.Yellow, Theme.Orange, Theme.Paper),
        "0" => (0xFFC2D1, Theme.Paper, Theme.Red),
        "1" => (0xA9DDFF, Theme.Yellow, Theme.Paper),
        "2" => (0xFFF3D6, Theme.Teal, Theme.Pink),
        _ => (0xD3BBFA, Theme.Pink, Theme.Yellow),
    };

    static string Painted(string look)
    {
        var (shell, band, dots) = ColorsOf(look);
        // The outline is added after the clipped group, because clipping it to its own path would
        // cut away the outer half of the stroke.
        return Clipped(Outline, $"""
            <rect width="200" height="250" fill="{shell.Hex}"/>
            <path d="M0 84q25 22 50 0t50 0 50 0 50 0M0 196q25 22 50 0t50 0 50 0 50 0" fill="none" stroke="{band.Hex}" stroke-width="20"/>
            <g fill="{dots.Hex}">
              <ellipse cx="100" cy="152" rx="19" ry="15"/><circle cx="74" cy="134" r="8"/><circle cx="91" cy="122" r="8"/>
              <circle cx="109" cy="122" r="8"/><circle cx="126" cy="134" r="8"/><circle cx="38" cy="146" r="9"/><circle cx="162" cy="146" r="9"/>
              <circle cx="112" cy="44" r="8"/>
            </g>
            <path d="M160 40q30 170-130 180l70 40 110-40z" fill="#5B3A29" fill-opacity=".12"/>
            <path d="M52 66q10-24 28-36" fill="none" stroke="#fff" stroke-opacity=".8" stroke-width="9" stroke-linecap="round"/>
            """) + $"""<path d="{Outline}" {Line}/>""";
    }

    /// <summary>
    /// Ids must differ within one picture: Half puts Painted's "shell" inside "half" and adds "rim"
    /// beside it.
    /// </summary>
    static string Clipped(string path, string elements, string id = "shell") =>
        $"""<clipPath id="{id}"><path d="{path}"/></clipPath><g clip-path="url(#{id})">{elements}</g>""";

    /// <summary>
    /// Has no fill of its own and takes the white of the group around it.
    /// </summary>
    static string Cloud(int x, int y) =>
        $"""<rect x="{x}" y="{y}" width="200" height="56" rx="28"/>"""
        + $"""<circle cx="{x + 72}" cy="{y + 4}" r="42"/><circle cx="{x + 132}" cy="{y + 10}" r="32"/>""";

    /// <summary>
    /// The petals are dashes of no length with round caps. The circle is 62.8 around, so a gap of
    /// 12.56 gives five.
    /// </summary>
    static string Daisy(int x, int y) =>
        $"""<circle cx="{x}" cy="{y}" r="10" fill="#FFD23F" stroke="#fff" stroke-width="11" stroke-dasharray="0 12.56" stroke-linecap="round"/>""";
}
