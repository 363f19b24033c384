/*
 * Draws street buildings into a mesh builder, sized, coloured and varied by a `PropStyle`. The
 * walled ones stretch back along -z from the origin and face +z; the gate, booth, cart and
 * lighthouse stand around it. House and shop are put together from `Walls`, `Bays` and `Roof`, and
 * `Awning` and `Panel` serve several buildings. Each part is drawn relative to the pen, so callers
 * move it with `b.At` first, and the end of the `using` scope moves it back.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;
using Brello.Content.Models.Weather;

namespace Brello.Content.Models.Scenery;

/// <summary>A building's origin is the foot of its front wall, so that it can be set against a street.</summary>
public static class Buildings
{
    public static readonly Color Paper = 0xFFE9B0;

    /// <summary>
    /// Picked by the seed's remainder, which must not be negative. Shops take the first entry
    /// whatever their seed.
    /// </summary>
    static readonly Color[] Roofs = [0x5F7BA8, 0xC9674F, 0x5C9C93, 0x7C6FA6];
    /// <summary>
    /// As long as `Roofs`, so one seed picks the same position in both: seed 6 gives the third roof
    /// and teal. A change in either length breaks that pairing.
    /// </summary>
    static readonly Color[] Curtains = [Navy, Red, Teal, Purple];

    /// <summary>A timber-framed house under a tiled roof of the given colour.</summary>
    public static void TownHouse(MeshBuilder b, PropStyle style)
    {
        var (width, height, depth) = style.Or(5, 2.9, 4.5);
        Walls(b, width, height, depth, Cream);
        Bays(b, width, height, Curtains[style.Seed % Curtains.Length], door: style.Seed);
        // `Roof` centres its ridge on the pen, so the pen goes to the middle of the depth, on top
        // of the walls.
        using (b.At((0, height, -depth / 2)))
            Roof(b, width, depth, style.Color ?? Roofs[style.Seed % Roofs.Length]);
    }

    /// <summary>A timber-framed shop with an awning of the given colour.</summary>
    public static void Shop(MeshBuilder b, PropStyle style)
    {
        var (width, height, depth) = style.Or(10, 3.4, 6);
        var color = style.Color ?? Red;
        Walls(b, width, height - .1, depth, Cream);
        // Lower than the walls, to leave room above the windows for the awning.
        Bays(b, width, height - .5, color, door: 1);
        using (b.At((0, height - .1, -depth / 2 - .2)))
            Roof(b, width, depth - 1, Roofs[0]);
        using (b.At((0, height - .25, 0)))
            Awning(b, width + .3, .9, color);
        // A width of 10 gives a step of 2.5 and lanterns at -3.75, -1.25, 1.25 and 3.75. The step
        // is positive only for widths above 2.5, and the loop relies on that to end.
        for (double x = 1.25 - width / 2; x < width / 2; x += (width - 2.5) / 3)
            Fittings.HangingLantern(b, (x, height - .7, .75), color.Lighter(0.15f));
    }

    public static void CityBlock(MeshBuilder b, PropStyle style)
    {
        var dice = style.Dice;
        // The height is rolled even when the style brings its own size, whereas the colour below
        // is rolled only when none is given. Every roll shifts the later ones, so reordering them
        // changes which windows are lit.
        var (width, height, depth) = style.Or(5.5, 2.4 + 1.8 * dice.Range(1, 4), 5);
        var color = style.Color ?? dice.Pick<Color>([0xF3B9A0, 0xA9CBE8, 0xF6DC9A, 0xC5B5E6, 0xA8D8BE]);
        using (b.At((0, 0, -depth / 2)))
        {
            b.Footprint(width, depth);
            b.Block(0, (width, height, depth), color, .12);
            b.Block((0, height - .1, 0), (width + .3, .35, depth + .3), color.Lighter(0.55f), .1);
            // The cap ends at height + .25, so this lies just above it.
            b.Tile((0, height + .26, 0), width - .5, depth - .5, color.Darker(0.2f));
            b.Block((width / 5, height + .25, 0), (1.3, .7, 1), Steel, .1);
            b.Cylinder((-width / 4, height + .25, -.6), .6, 1.1, Wood, sides: 9);
        }

        foreach (var (foot, yaw, span) in Faces(width, depth))
        {
            using var face = b.At(foot, (0, yaw, 0));
            int columns = (int)(span / 1.6);
            // A face narrower than 1.6 gets 0 columns; the loop then never runs, and nothing is
            // divided by zero.
            for (int i = 0; i < columns * (int)((height - .6) / 1.8); i++)
            {
                // Counts along a row, then up. On a face 5.5 wide with 3 columns, pane 4 is in
                // column 1 of row 1: x = 1.5 * 5.5 / 3 - 2.75 = 0 and y = 1.3 + 1.8 = 3.1. `i /
                // columns` has to stay a whole-number division.
                using var pane = b.At(((i % columns + .5) * span / columns - span / 2, 1.3 + i / columns * 1.8, 0));
                bool lit = dice.Chance(0.55f);
                Panel(b, 1.1, 1.2, .03, White);
                using (b.Glowing(lit ? .9 : 0))
                    Panel(b, .9, 1, .05, lit ? Paper : 0x8FC3E8);
            }
        }

        // Back at the front wall, between the first row of windows, which ends at 1.9, and the
        // second, which starts at 2.5.
        using (b.At((0, 2.35, 0)))
            Awning(b, width - .6, .9, Curtains[style.Seed % Curtains.Length].Lighter(0.1f));
    }

    public static void Gate(MeshBuilder b, PropStyle style)
    {
        var color = style.Color ?? Red;
        foreach (int side in Sides)
        {
            using var _ = b.At((side * 1.5, 0, 0));
            b.Footprint(.4, .4);
            b.Cylinder(0, .28, .4, Charcoal, sides: 8);
            b.Cylinder(0, .22, 3.4, color, .19, 8);
        }
        b.Box((0, 2.75, 0), (3.9, .26, .24), color);
        b.Box((0, 3.35, 0), (4.3, .3, .4), color);
        b.Tube(Charcoal, .2, .2, (-2.4, 3.8, 0), (-1.4, 3.58, 0), (1.4, 3.58, 0), (2.4, 3.8, 0));
        // Spans 2.75 to 3.35, the middles of the two beams, and so joins them.
        b.Box((0, 3.05, .1), (.5, .6, .16), Gold);
    }

    /// <summary>A market booth, with wares on its counter.</summary>
    public static void Booth(MeshBuilder b, PropStyle style)
    {
        var (color, dice) = (style.Color ?? Curtains[style.Seed % Curtains.Length], style.Dice);
        b.Footprint(3, 1.4);
        b.Block(0, (2.8, .8, 1.2), Wood);
        b.Box((0, .45, .61), (2.4, .5, .04), color.Lighter(0.2f), 0);
        foreach (int side in Sides)
            b.Block((side * 1.35, 0, -.5), (.14, 2.7, .14), DarkWood, 0);
        for (int i = 0; i < 5; i++)
            b.Ball((i * .5 - 1, .98, .2), .2, dice.Pick<Color>([Red, Orange, Yellow, Pink, White]), 6);
        // Starts behind the posts and reaches z = .6, falling by .4 of its reach to about 2.34 at
        // the front.
        using (b.At((0, 2.9, -.8)))
            Awning(b, 3.2, 1.4, color);
        Fittings.HangingLantern(b, (1.3, 2.25, .55), Orange);
    }

    /// <summary>The food cart that it all began with.</summary>
    public static void Cart(MeshBuilder b, PropStyle style)
    {
        var color = style.Color ?? Red;
        b.Footprint(4.2, 1.6);
        b.Block((0, .5, 0), (3.8, .8, 1.5), Wood, .1);
        b.Block((0, 1.3, 0), (4.1, .12, 1.7), PaleWood);
        foreach (int side in Sides)
        {
            b.Block((side * 1.8, 1.3, 0), (.16, 1.7, .16), DarkWood, 0);
            b.Rod((1.9, .9, side * .5), (3.1, .7, side * .5), .06, DarkWood);
            Fittings.HangingLantern(b, (side * 2, 2.6, .9), color);
            // Declared last in the loop, so that only the wheel is turned: the ring is drawn flat
            // and the quarter turn stands it upright.
            using var wheel = b.At((side * 1.1, .6, .82), (90, 0, 0));
            b.Ring(0, .52, .09, DarkWood);
            // Each rod crosses the whole wheel, so three of them make six spokes.
            for (int spoke = 0; spoke < 3; spoke++)
                b.Rod(Vec.Around(spoke * 60, .5), Vec.Around(spoke * 60, -.5), .04, PaleWood);
        }

        using (b.At((0, 1.42, 0)))
            Fittings.Clutter(b, style with { Size = new Vector3(3, 0, 0) });
        using (b.At((0, 2.9, 0)))
            Roof(b, 3.8, 1.4, color);
        using (b.At((0, 3.5, .3), scale: .7))
            Fittings.CatSign(b, style);
    }

    public static void Lighthouse(MeshBuilder b, PropStyle style)
    {
        b.Footprint(2.4, 2.4);
        // Each band's upper radius is the next one's lower: 1.3, 1.17, 1.04, .91, .78. Four bands
        // of 1.2 end at 4.8, where the gallery starts.
        for (int band = 0; band < 4; band++)
            b.Lathe((0, band * 1.2, 0), band % 2 == 0 ? White : style.Color ?? Red, 12, (1.3 - band * .13, 0), (1.17 - band * .13, 1.2));
        b.Cylinder((0, 4.8, 0), 1.15, .2, Charcoal);
        using (b.Glowing())
            b.Cylinder((0, 5, 0), .6, .8, Paper);
        b.Lathe((0, 5.8, 0), style.Color ?? Red, 12, (0, 0), (.95, 0), (.3, .6), (0, .9));
        b.Lamp((0, 5.4, 0), 7, halo: 5);
    }

    /// <summary>A gabled roof whose ridge runs along x, above the pen's origin.</summary>
    public static void Roof(MeshBuilder b, double width, double depth, Color color)
    {
        // The slope is the rafter's length plus .55 of eaves: a depth of 4 gives a rise of 1.08, a
        // rafter of 2.27 and a slope of 2.82. A rise of .27 over half the depth is always 28.4
        // degrees, the pitch written out below, so the two must change together.
        double rise = depth * .27, slope = Math.Sqrt(rise * rise + depth * depth / 4) + .55;
        // A prism is extruded along z, so it is turned to run along the ridge.
        using (b.At(0, (0, 90, 0)))
            b.Prism(0, width, Cream, (-depth / 2, 0), (depth / 2, 0), (0, rise));
        foreach (int side in Sides)
        {
            using var _ = b.At((0, rise + .12, 0), (28.4, 90 - side * 90, 0));
            b.Box((0, 0, slope / 2), (width + .8, .2, slope), color, .08);
            // The front slope gets a rib about every .62, the back one only its two ends. A width
            // of 5 gives 8 gaps and 9 ribs. The width must be at least .62, or the division below
            // is by zero.
            int ribs = side > 0 ? (int)(width / .62) : 1;
            for (int rib = 0; rib <= ribs; rib++)
                b.Box(((rib / (double)ribs - .5) * (width + .6), .12, slope / 2), (.2, .14, slope + .06), color.Lighter(0.16f), 0);
        }
        b.Rod((-width / 2 - .35, rise + .28, 0), (width / 2 + .35, rise + .28, 0), .2, color.Darker(0.18f));
    }

    /// <summary>A striped, scalloped awning that slopes forward from the pen's origin, where it lifts and drops in the wind.</summary>
    public static void Awning(MeshBuilder b, double width, double reach, Color color) =>
        Swaying.Cloth(Vector3.UnitX).Mark(b, 0, cloth => Canvas(cloth, width, reach, color));

    static void Canvas(MeshBuilder b, double width, double reach, Color color)
    {
        // Setting the lowest bit makes the count odd, so both edges get the main colour, and never
        // less than 1. A width of 4.9 gives 8, which becomes 9.
        int stripes = (int)(width / .6) | 1;
        double step = width / stripes, drop = reach * .4;
        for (int i = 0; i < stripes; i++)
        {
            double left = i * step - width / 2, right = left + step;
            var cloth = i % 2 == 0 ? color : White;
            // The normal's .4 matches the drop of .4 per unit of reach, which makes it square to
            // the cloth.
            b.Polygon((0, 1, .4), cloth, (left, 0, 0), (right, 0, 0), (right, -drop, reach), (left, -drop, reach));
            b.Polygon((0, .2, 1), cloth, (left, -drop, reach), (right, -drop, reach), (right, -drop - .18, reach),
                (right - step / 4, -drop - .3, reach), (left + step / 4, -drop - .3, reach), (left, -drop - .18, reach));
        }
    }

    /// <summary>An upright rectangle around the pen's origin that faces +z.</summary>
    public static void Panel(MeshBuilder b, double width, double height, double z, Color color) => b.Polygon(
        Vector3.UnitZ, color, (-width / 2, -height / 2, z), (width / 2, -height / 2, z), (width / 2, height / 2, z), (-width / 2, height / 2, z));

    static void Walls(MeshBuilder b, double width, double height, double depth, Color color)
    {
        using var _ = b.At((0, 0, -depth / 2));
        b.Footprint(width, depth);
        b.Block(0, (width, height, depth), color, 0);
        b.Block(0, (width + .1, .7, depth + .1), Wood, 0);
        b.Block((0, height - .3, 0), (width + .12, .24, depth + .12), DarkWood, 0);
        // Frames run through the whole house and stick out .1 at either side. A depth of 4.5 gives
        // steps of 2.25, so frames at -2.25, 0 and 2.25; the .01 keeps rounding from losing the
        // last one.
        for (double z = -depth / 2; z <= depth / 2 + .01; z += depth / Math.Ceiling(depth / 2.6))
            b.Block((0, 0, z), (width + .2, height - .12, .16), DarkWood, 0);
    }

    // The front wall, bay by bay: paper windows, and one doorway behind a split curtain.
    static void Bays(MeshBuilder b, double width, double height, Color curtain, int door)
    {
        // At least two, so that there is a window beside the door. A width of 10 gives 4 bays of
        // 2.5.
        int bays = Math.Max(2, (int)Math.Round(width / 2.3));
        double span = width / bays;
        for (int bay = 0; bay < bays; bay++)
        {
            using var _ = b.At(((bay + .5) * span - width / 2, 0, .06));
            b.Block(0, (span - .24, height - .3, .02), Cream, 0);
            b.Block(0, (span - .24, .7, .06), Wood, 0);
            // The remainder lets a caller pass any seed that isn't negative: with 2 bays, seed 3
            // puts the door in the second.
            if (bay == door % bays)
                Doorway(b, span - .6, curtain);
            else
                Window(b, span - .8);
        }
    }

    public static void Doorway(MeshBuilder b, double width, Color curtain)
    {
        b.Block(0, (width, 2.2, .1), 0x6B4636, 0);
        // Each flap is .05 short of a third of the width, which leaves the slits. They end at
        // about 1.38, so the doorway stays open below.
        for (int flap = -1; flap <= 1; flap++)
            b.Box((flap * width / 3, 1.8, .1), (width / 3 - .05, .85, .05), curtain, 0);
        b.Ball((0, 1.8, .12), (.18, .18, .03), White, 8);
        b.Rod((-width / 2 - .1, 2.24, .12), (width / 2 + .1, 2.24, .12), .05, PaleWood);
    }

    static void Window(MeshBuilder b, double width)
    {
        using var _ = b.At((0, 1.55, 0));
        Panel(b, width + .16, 1.26, .04, DarkWood);
        // Opened after the frame is drawn, so that only the panes glow.
        using var glow = b.Glowing(.85);
        for (int pane = 0; pane < 6; pane++)
        {
            // Three columns and two rows: pane 4 is in the middle column of the upper row, .275
            // above the centre.
            using var __ = b.At(((pane % 3 - 1) * width / 3, (pane / 3 - .5) * .55, 0));
            Panel(b, width / 3 - .06, .49, .06, Paper);
        }
    }

    /// <summary>
    /// Each foot is the middle of a wall's base, and the yaw turns +z outwards from that wall. The
    /// back is left out, so it gets no windows.
    /// </summary>
    static (Vec Foot, double Yaw, double Span)[] Faces(double width, double depth) =>
        [((0, 0, 0), 0, width), ((width / 2, 0, -depth / 2), 90, depth), ((-width / 2, 0, -depth / 2), -90, depth)];
}
