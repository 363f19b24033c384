/*
 * Writes the title backdrop as SVG text and has Sprites turn it into pictures. Street joins four
 * fragments in painting order, sky, hills, houses and pavement, so each covers the ones before it.
 * They meet at Horizon, where the sky and hills end, the houses stand and the pavement begins.
 * Cord draws the garland's string separately, since its height depends on the sag.
 */
using System.Text;

namespace Brello.Content.Panels.Common;

/// <summary>The painted backdrop of the title picture. Coordinates are the screen's, with y down.</summary>
static class TitleArt
{
    const int Horizon = 1330;

    /// <summary>
    /// Also the top colour of the sky's gradient, so covers painted in it blend with the upper edge
    /// of the picture.
    /// </summary>
    public static readonly Color Dusk = 0x6B55A8;

    public static Sprite Street => Sprites.Drawn("title street", Screen.Width, Screen.Height, Sky() + Hills() + Houses() + Pavement());

    /// <summary>
    /// A quadratic curve reaches half way to its control point, hence twice the sag. For a sag of
    /// 90 the control lies at 183 and the lowest point at 93; half the stroke adds 3, which fits in
    /// the height of 98.
    /// </summary>
    public static Sprite Cord(float sag) => Sprites.Drawn($"title cord {sag}", Screen.Width, sag + 8,
        $"""<path d="M0 3Q540 {2 * sag + 3} 1080 3" fill="none" stroke="{Theme.Brown.Hex}" stroke-width="6"/>""");

    static string Sky()
    {
        var svg = new StringBuilder($"""
            <linearGradient id="sky" x2="0" y2="1">
              <stop stop-color="{Dusk.Hex}"/><stop offset=".38" stop-color="#D97BB0"/>
              <stop offset=".68" stop-color="#FFAE8A"/><stop offset="1" stop-color="#FFE3A0"/>
            </linearGradient>
            <rect width="1080" height="{Horizon}" fill="url(#sky)"/>
            <g fill="#FFF3C9" transform="translate(540 1130)">
              <circle r="430" opacity=".16"/><circle r="350" opacity=".25"/><circle r="275"/>
            </g>
            """);
        // The fixed seed keeps the stars in the same places each time the text is built.
        var rng = new Rng(7);
        for (int i = 0; i < 34; i++)
            svg.Append($"""<circle cx="{rng.Range(20, 1060)}" cy="{rng.Range(10, 440)}" r="{rng.Range(2, 6)}" fill="#FFF6E5" opacity=".7"/>""");
        foreach (var (x, y, scale) in ((int, int, float)[])[(-40, 830, 1.2f), (810, 790, 1), (880, 900, 0.7f)])
        {
            svg.Append($"""<path transform="translate({x} {y}) scale({scale})" fill="#FFE9DC" opacity=".75" """)
                .Append("""d="M30 0a30 30 0 0 1 14-58 56 56 0 0 1 100-22 44 44 0 0 1 70 22A30 30 0 0 1 224 0z"/>""");
        }
        return svg.ToString();
    }

    /// <summary>
    /// The four curve segments add up to 1080 across, so the path meets the right edge before it
    /// drops to the horizon.
    /// </summary>
    static string Hills() => $"""<path d="M0 1090q130-110 290-10t250 110q140-20 280-130 130-80 260 10V{Horizon}H0z" fill="#E08FA6"/>""";

    static string Houses()
    {
        var svg = new StringBuilder();
        (int X, int Width, int Height, int Wall)[] houses =
        [
            (-30, 190, 330, 0x9A6BA8), (150, 170, 220, 0xB077A6), (310, 210, 140, 0xA672A8), (560, 200, 150, 0xB077A6),
            (750, 170, 240, 0xA672A8), (910, 200, 350, 0x9A6BA8),
        ];
        foreach (var (x, width, height, wall) in houses)
        {
            int eaves = Horizon - height;
            svg.Append($"""<rect x="{x}" y="{eaves}" width="{width}" height="{height}" fill="{((Color)wall).Hex}"/>""");
            // The roof overhangs by 22 on each side: 50 + (width - 56) + 50 is the width plus 44.
            svg.Append($"""<path d="M{x - 22} {eaves + 6}q34-12 50-56h{width - 56}q16 44 50 56z" """)
                .Append("""fill="#6F4F8F" stroke="#6F4F8F" stroke-width="10" stroke-linejoin="round"/>""");
            // Stopping 70 above the ground keeps the 52-high panes off the pavement. A house 330
            // high has its eaves at 1000 and gets rows at 1040, 1132 and 1224.
            for (int y = eaves + 40; y < Horizon - 70; y += 92)
            {
                for (int window = x + 30; window < x + width - 50; window += 68)
                {
                    // A repeatable pattern in place of chance: the window at 68, 1132 sums to
                    // 1200, divides by three and is dark, while its neighbour at 0, 1132 is lit.
                    string pane = (window + y) % 3 == 0 ? "#7C5A99" : "#FFE08A";
                    svg.Append($"""<rect x="{window}" y="{y}" width="42" height="52" rx="10" fill="{pane}"/>""");
                }
            }
        }
        return svg.ToString();
    }

    static string Pavement()
    {
        var svg = new StringBuilder($"""
            <linearGradient id="street" x2="0" y2="1"><stop stop-color="#F3BC96"/><stop offset="1" stop-color="#A9688A"/></linearGradient>
            <rect y="{Horizon}" width="1080" height="{1920 - Horizon}" fill="url(#street)"/>
            <rect y="{Horizon}" width="1080" height="14" fill="#8A5C8F"/>
            """);
        // The step uses the row's number before it is raised. A row is 26 + 9 * row high and the
        // step is 38 + 9 * row, so the gap stays at 12 while the stones grow towards the viewer.
        for (int row = 0, y = Horizon + 28; y < 1920; y += 38 + row * 9, row++)
        {
            int width = 110 + row * 20;
            // Each row starts up to one stone left of the edge, which staggers the joints and
            // leaves no hole: row 1 starts at -67 and row 2 at -134.
            for (int x = -(row * 67 % width); x < 1080; x += width + 14)
                svg.Append($"""<rect x="{x}" y="{y}" width="{width}" height="{26 + row * 9}" rx="{13 + row * 3}" fill="#FFF1DA" opacity=".16"/>""");
        }
        return svg.ToString();
    }
}
