/*
 * Lays flat surfaces, built from thin tiles centred on the pen, for other models to stand on.
 * Their heights differ by hundredths or less, from the lawn at -.06 up to the rug at .028, so that
 * one can lie on another without flicker; a changed height must keep its place in that order.
 * Courses does the work for paving, planks and mats, which differ only in its numbers and colours.
 * Scatter and shades come from the style's dice, so the order of the draws is part of the look.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Scenery;

/// <summary>Level surfaces around their middle. Each kind lies a hair above the ones that it is laid on.</summary>
public static class Grounds
{
    /// <summary>
    /// Reeds aside, the river's whole surface hangs on this: ripples and foam are offsets from it.
    /// </summary>
    public const float WaterLevel = -0.6f;

    public static void Lawn(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(20, 0, 20);
        var (color, dice) = (style.Color ?? Grass, style.Dice);
        b.Tile((0, -.06, 0), width, depth, color);
        // One mark for about 14 square units: 20 by 20 gives 29. They keep 1 unit from the edges,
        // the largest patch's radius, so none spills over.
        for (int i = 0; i < width * depth / 14; i++)
        {
            using var _ = b.At(Anywhere(dice, width - 2, depth - 2, -.055));
            if (i % 3 == 0)
                b.Disc(0, dice.Range(.5f, 1f), color.Lighter(0.09f), 9);
            // Marks that are not patches get three blades lying flat, rooted .1 apart and fanning
            // to tips .2 apart.
            for (int blade = -1; blade <= 1 && i % 3 > 0; blade++)
                b.Polygon((0, 1, 0), color.Darker(0.12f), (blade * .1 - .06, .004, 0), (blade * .1 + .06, .004, 0), (blade * .2, .004, -.42));
        }
    }

    /// <summary>A kept lawn, mown in stripes.</summary>
    public static void Turf(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(12, 0, 12);
        var color = style.Color ?? Grass;
        int stripes = (int)Math.Round(width / 1.5);
        // Stripes are stretched to fill the width. A width of 12 gives eight of 1.5.
        for (int i = 0; i < stripes; i++)
            b.Tile(((i + .5) * width / stripes - width / 2, -.045, 0), width / stripes, depth, i % 2 == 0 ? color : color.Lighter(0.16f));
    }

    /// <summary>Flagstones in a running bond.</summary>
    public static void Paving(MeshBuilder b, PropStyle style) => Courses(b, style, style.Color ?? 0xDDD2C0, -.04, 1.5, 1, .09, .07f);

    public static void Planks(MeshBuilder b, PropStyle style) => Courses(b, style, style.Color ?? PaleWood, -.01, 3, .6, .04, .07f);

    /// <summary>Planks on piles, for building out over water.</summary>
    public static void Deck(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(8, 0, 8);
        // The frame's top is at -.015, just under the planks' bed at -.01, and it shows .1 beyond
        // them all round.
        b.Box((0, -.14, 0), (width + .2, .25, depth + .2), DarkWood, 0);
        Planks(b, style);
        // Five piles along the front edge only, from -1 up to -.1, so their feet are under the
        // water level.
        for (double x = -width / 2; x <= width / 2 + .01; x += width / 4)
            b.Cylinder((x, -1, depth / 2 - .1), .2, .9, DarkWood.Darker(0.15f), sides: 7);
    }

    public static void Tiles(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(8, 0, 8);
        int columns = (int)Math.Round(width), rows = (int)Math.Round(depth);
        var color = style.Color ?? Teal.Lighter(0.55f);
        b.Tile((0, .002, 0), width, depth, White);
        for (int i = 0; i < columns * rows; i++)
        {
            // Integer remainder and division turn i into column and row. With 8 columns, 9 is
            // column 1, row 1.
            double x = (i % columns + .5) * width / columns - width / 2, z = (i / columns + .5) * depth / rows - depth / 2;
            // Only squares with an even sum are drawn; the white tile beneath shows through as the
            // others.
            if ((i % columns + i / columns) % 2 == 0)
                b.Tile((x, .01, z), width / columns, depth / rows, color);
        }
    }

    /// <summary>
    /// The fixed joint colour shows through the wide .13 gaps as the green edging of the mats.
    /// </summary>
    public static void Tatami(MeshBuilder b, PropStyle style) => Courses(b, style, style.Color ?? 0xDCDC9E, -.01, 3.2, 1.6, .13, .05f, 0x5E8A62);

    public static void Rug(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(3, 0, 2);
        var color = style.Color ?? Red;
        b.Tile((0, .016, 0), width, depth, color);
        // Each layer is smaller and .006 higher, leaving a coloured border of .15 and a cream line
        // of .075.
        b.Tile((0, .022, 0), width - .3, depth - .3, Cream);
        b.Tile((0, .028, 0), width - .45, depth - .45, color.Lighter(0.15f));
    }

    /// <summary>A street along x, with kerbs and a dashed middle line.</summary>
    public static void Road(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(60, 0, 5);
        b.Tile((0, -.02, 0), width, depth, style.Color ?? 0x858496);
        for (double x = -width / 2; x < width / 2; x += 2.6)
        {
            b.Tile((x, -.01, 0), 1.3, .18, Cream);
            // Kerbstones of 2.52 on a step of 2.6 leave a joint of .08.
            foreach (int side in Sides)
                b.Box((x, 0, side * depth / 2), (2.52, .2, .34), 0xE6DFD4, 0);
        }
    }

    public static void Crossing(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(2.6, 0, 4.4);
        // A depth of 4.4 gives six stripes, from -1.9 to 1.9. At -.004 they cover the road's
        // dashes at -.01.
        for (double z = .3 - depth / 2; z < depth / 2; z += .76)
            b.Tile((0, -.004, z), width, .42, White);
    }

    /// <summary>A channel along x, between stone banks.</summary>
    public static void River(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(60, 0, 8);
        var (color, dice) = (style.Color ?? Water, style.Dice);
        b.Tile((0, WaterLevel, 0), width, depth, color);
        for (int i = 0; i < width * depth / 7; i++)
        {
            // Stretching a small disc 3 to 7 times along x makes a streak that follows the
            // channel. The 1.5 keeps its middle clear of the banks.
            using var _ = b.At(Anywhere(dice, width, depth - 1.5, WaterLevel + .02), scale: (dice.Range(3f, 7f), 1, 1));
            b.Disc(0, .11, i % 3 == 0 ? color.Darker(0.08f) : color.Lighter(0.4f), 6);
        }

        foreach (int side in Sides)
        {
            b.Tile((0, WaterLevel + .01, side * (depth / 2 - .4)), width, .7, color.Lighter(0.5f));
            // The stones reach from -.82 to -.02, so they go below the water and hide the outer
            // edge of the foam.
            for (double x = -width / 2; x < width / 2; x += 1.6)
                b.Box((x, -.42, side * depth / 2), (1.55, .8, .6), Stone.Lighter(dice.Range(0f, .3f)), side < 0 ? .1 : 0);
        }
    }

    public static void SteppingStones(MeshBuilder b, PropStyle style)
    {
        var dice = style.Dice;
        double depth = style.Or(1, 0, 5).Depth;
        // A depth of 5 gives five stones, from -2.5 to 2.1.
        for (double z = -depth / 2; z <= depth / 2; z += 1.15)
            b.Disc((dice.Range(-.25f, .25f), -.03, z), dice.Range(.42f, .52f), (style.Color ?? Stone).Lighter(dice.Range(.2f, .45f)), 8);
    }

    /// <summary>
    /// Lays rows of pieces over a single bed tile, whose colour shows as the joints.
    /// </summary>
    static void Courses(
        MeshBuilder b, PropStyle style, Color color, double y, double length, double rowDepth, double gap, float variety, Color? joint = null)
    {
        var (width, _, depth) = style.Or(8, 0, 8);
        var dice = style.Dice;
        // At least one row, and rows are stretched to fill the depth exactly.
        int rows = Math.Max(1, (int)Math.Round(depth / rowDepth));
        b.Tile((0, y, 0), width, depth, joint ?? color.Darker(0.17f));
        for (int row = 0; row < rows; row++)
        {
            // The remainder is 0 or .5, so odd rows start half a piece further back. At width 8
            // and length 3, row 0 starts at -4 and row 1 at -5.5.
            for (double x = -width / 2 - length * (row * .5 % 1); x < width / 2; x += length)
            {
                // Cuts pieces at both edges: that first piece of row 1 keeps only -4 to -2.5.
                double from = Math.Max(x, -width / 2), to = Math.Min(x + length, width / 2);
                float shade = dice.Range(-variety, variety);
                // Lightening is doubled: -.05 darkens by .05, but .05 lightens by .1.
                var tint = shade < 0 ? color.Darker(-shade) : color.Lighter(2 * shade);
                // A sliver no longer than the gap would have no length left, so it is skipped,
                // though its shade has been drawn.
                if (to - from > gap)
                    b.Tile(((from + to) / 2, y + .008, (row + .5) * depth / rows - depth / 2), to - from - gap, depth / rows - gap, tint);
            }
        }
    }

    /// <summary>
    /// Draws x first and then z, spread evenly about the middle; y passes through unchanged.
    /// </summary>
    static Vec Anywhere(Rng dice, double width, double depth, double y) => (dice.Range(-.5f, .5f) * width, y, dice.Range(-.5f, .5f) * depth);
}
