/*
 * Builds small street props by feeding solids, glowing parts and lamps to a MeshBuilder, measured
 * from wherever its pen stands, with the ground at y 0. A PropStyle supplies colour, size and
 * seed, and a prop falls back on its own values where it asks for them. A pen move or a glow lasts
 * until its using scope closes, so the order of statements decides which parts are moved or lit.
 * Some props are made of others: the post and the string hang the same lantern, and the shelf lays
 * out Clutter twice. The class holds no state of its own; the result gathers in the builder.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;
using Brello.Content.Models.Weather;

namespace Brello.Content.Models.Scenery;

/// <summary>Lamps, fences, signs and the odds and ends of a street. Long things run along x.</summary>
public static class Fittings
{
    /// <summary>
    /// An unlit lantern keeps its glowing paper and still adds a lamp, only a very weak one, so a
    /// long string can look lit with few strong lights.
    /// </summary>
    public static void PaperLantern(MeshBuilder b, Vec center, Color color, bool lights = true)
    {
        // The using covers just the ball, so the dark wood drawn next stays out of the glow.
        using (b.Glowing(.85))
            b.Ball(center, (.29, .35, .29), color, 8);
        // Profile points are radius and height. The core reaches .38 up and down against the
        // ball's .35, so it shows as a small cap at both ends.
        b.Lathe(center, DarkWood, 6, (.11, -.38), (.11, .38), (0, .38));
        b.Lamp(center, lights ? 4.5 : 0.1, halo: lights ? 2 : 1.5);
    }

    /// <summary>A paper lantern that hangs from <paramref name="hook"/> and swings there in the wind.</summary>
    public static void HangingLantern(MeshBuilder b, Vec hook, Color color, bool lights = true) =>
        Swaying.Hanging.Mark(b, hook, lantern => PaperLantern(lantern, (0, -.4, 0), color, lights));

    /// <summary>
    /// Block stands on its point while Box is centred on it, so the arm's underside lies at 2.75 -
    /// .055 = 2.695. The hook at 2.68 is just beneath it, near the arm's outer end at x .7.
    /// </summary>
    public static void LanternPost(MeshBuilder b, PropStyle style)
    {
        b.Footprint(.2, .2);
        b.Block(0, (.36, .3, .36), Stone);
        b.Block(0, (.17, 2.9, .17), DarkWood, .04);
        b.Box((.25, 2.75, 0), (.9, .11, .11), DarkWood, 0);
        HangingLantern(b, (.55, 2.68, 0), style.Color ?? Red);
    }

    /// <summary>Two poles, and a sagging line of lanterns between them.</summary>
    public static void LanternString(MeshBuilder b, PropStyle style)
    {
        var (width, height, _) = style.Or(8, 3.4, 0);
        // The cast rounds down: a width of 8 gives 6 lanterns. Along divides by this count, so the
        // string needs a width of at least 1.2.
        int count = (int)(width / 1.2);
        // A given colour alternates with white; otherwise five colours take turns.
        Color[] colors = style.Color is { } only ? [only, White] : [Red, Yellow, Teal.Lighter(0.2f), Pink, Orange];
        foreach (int side in Sides)
        {
            using var _ = b.At((side * width / 2, 0, 0));
            b.Footprint(.15, .15);
            b.Block(0, (.15, height + .15, .15), DarkWood, .04);
        }

        // The line runs through count + 1 points, both pole tops included, and the lanterns hang
        // half a step between them.
        b.Tube(Ink, .025, .025, [.. Enumerable.Range(0, count + 1).Select(i => (Vec)Along(i))]);
        for (int i = 0; i < count; i++)
        {
            using var _ = b.At(Along(i + .5), scale: .72);
            // Only one lantern in three gets a strong lamp. With six of them those are numbers 1
            // and 4.
            HangingLantern(b, 0, colors[i % colors.Length], lights: i % 3 == 1);
        }

        // Takes a double so that lanterns can ask for half steps. The sine is 0 at both ends and 1
        // in the middle, so the line meets the poles at full height and sags .55 halfway. At width
        // 8 and count 6, Along(.5) gives x -3.33 and y about 3.26.
        Vector3 Along(double i) => (Vec)((i / count - .5) * width, height - .55 * Math.Sin(Math.PI * i / count), 0);
    }

    public static void StreetLamp(MeshBuilder b, PropStyle style)
    {
        var iron = style.Color ?? 0x466A6E;
        b.Footprint(.2, .2);
        b.Lathe(0, iron, 7, (.24, 0), (.2, .4), (.08, .55), (.07, 2.9), (.22, 3));
        // Warm glass that widens to a lit top under a small cap, in a wide, strong halo: the view from above saw little of
        // a ball under a broad cap, a pale ball lit at full strength reads as white, and a faint halo hid behind them.
        using (b.Glowing())
            b.Lathe((0, 2.98, 0), 0xFFCF78, 8, (.16, 0), (.3, .34), (.3, .46), (0, .46));
        // The cap starts where the glass ends, 2.98 + .46 = 3.44. Its radius of .18 against the
        // glass's .3 leaves a lit rim showing from above.
        b.Lathe((0, 3.44, 0), iron, 8, (.18, 0), (.05, .2), (0, .3));
        // The lamp sits about halfway up the glass; move the two together.
        b.Lamp((0, 3.22, 0), 5.5, halo: 3.6, glow: .75);
    }

    public static void StoneLantern(MeshBuilder b, PropStyle style)
    {
        var stone = style.Color ?? Stone;
        b.Footprint(.6, .6);
        // The last point returns to radius 0, which closes the top under the light.
        b.Lathe(0, stone, 6, (.42, 0), (.4, .18), (.17, .25), (.17, .75), (.4, .85), (.4, .95), (0, .95));
        using (b.Glowing(.9))
            b.Block((0, .95, 0), (.42, .36, .42), 0xFFE19A, 0);
        // This profile begins at radius 0 to close the roof's underside. The light box ends at .95
        // + .36 = 1.31, so the roof at 1.3 overlaps it by .01 and leaves no slit.
        b.Lathe((0, 1.3, 0), stone, 6, (0, 0), (.6, 0), (.14, .34), (.14, .44), (0, .52));
        b.Lamp((0, 1.1, 0), 3.5, halo: 1.6);
    }

    public static void Fence(MeshBuilder b, PropStyle style)
    {
        var (width, height, _) = style.Or(6, .75, 0);
        var color = style.Color ?? DarkWood;
        // Gaps are stretched to fit the width exactly, and there is at least one, so that a short
        // fence still has two posts and the division below holds. A width of 6 gives 4 gaps and
        // posts at -3, -1.5, 0, 1.5 and 3.
        int gaps = Math.Max(1, (int)Math.Round(width / 1.5));
        b.Footprint(width, .1);
        for (int post = 0; post <= gaps; post++)
            b.Block((post * width / gaps - width / 2, 0, 0), (.2, height, .2), color, .05);
        // The rails are thinner than the .2 posts, so the posts stand out in front of them and
        // hide no joint.
        b.Box((0, height - .17, 0), (width, .12, .11), color.Lighter(0.18f), 0);
        b.Box((0, height * .36, 0), (width, .1, .09), color.Lighter(0.18f), 0);
    }

    public static void Planter(MeshBuilder b, PropStyle style)
    {
        var (width, dice) = (style.Or(2.4, 0, 0).Width, style.Dice);
        b.Footprint(width, .6);
        b.Block(0, (width, .4, .65), Wood);
        // Bushes start .35 in from one end and stop short of the other. A width of 2.4 gives four,
        // at -.85, -.29, .27 and .83.
        for (double x = .35 - width / 2; x < width / 2 - .2; x += .56)
        {
            b.Ball((x, .48, 0), (.38, .28, .32), Leaf.Lighter(dice.Range(0f, .2f)), 7);
            // Pick is reached only when no colour is given, so setting a colour also changes the
            // draws that follow for the same seed.
            b.Ball((x + dice.Range(-.1f, .1f), .74, dice.Range(-.1f, .15f)), .12, style.Color ?? dice.Pick<Color>([Pink, White, Yellow]), 5);
        }
    }

    public static void Bench(MeshBuilder b, PropStyle style)
    {
        b.Footprint(2.2, .7);
        b.Block((0, .42, 0), (2.2, .16, .8), style.Color ?? Red);
        foreach (int side in Sides)
            b.Block((side * .85, 0, 0), (.16, .45, .65), DarkWood, 0);
        // The seat's top is at .42 + .16 = .58, which is where these two things rest.
        b.Cylinder((.5, .58, 0), .11, .16, White);
        b.Ball((-.4, .62, 0), (.36, .09, .3), Cream, 8);
    }

    public static void Parasol(MeshBuilder b, PropStyle style)
    {
        var color = style.Color ?? Red;
        b.Footprint(.2, .2);
        b.Cylinder(0, .06, 3, DarkWood);
        // One lathe has one colour, so the canopy is three of them on a shared origin. Each starts
        // on the ring where the one before ended, (.75, .33) and then (.55, .41); change such a
        // pair together or the canopy opens.
        b.Lathe((0, 2.45, 0), color, 14, (1.45, 0), (.75, .33));
        b.Lathe((0, 2.45, 0), White, 14, (.75, .33), (.55, .41));
        b.Lathe((0, 2.45, 0), color, 14, (.55, .41), (.1, .55), (0, .72));
    }

    public static void Banner(MeshBuilder b, PropStyle style)
    {
        var color = style.Color ?? Red;
        b.Footprint(.2, .2);
        b.Cylinder(0, .22, .2, Stone);
        b.Cylinder(0, .045, 3, PaleWood);
        b.Box((-.4, 1.95, 0), (.74, 1.9, .04), color, 0);
        // The pen moves to just before the cloth, whose front is at z .02, and halves the scale.
        // The bars at -1.3 and -1.7 therefore land at heights 1.65 and 1.45, inside the cloth's
        // 1.0 to 2.9.
        using var _ = b.At((-.4, 2.3, .03), scale: .5);
        Paw(b, White);
        b.Box((0, -1.3, 0), (.9, .14, .03), White, 0);
        b.Box((0, -1.7, 0), (.9, .14, .03), White, 0);
    }

    /// <summary>The house sign: a beaming cat's head between two fish.</summary>
    public static void CatSign(MeshBuilder b, PropStyle style)
    {
        // This tilt holds to the end of the method, so the board, the face and the lamp lean as
        // one.
        using var _ = b.At((0, .75, 0), (-18, 0, 0));
        b.Box(0, (4.2, 1.15, .2), DarkWood, .1);
        b.Box((0, 0, .05), (3.95, .9, .2), style.Color ?? Red, .08);
        // Opened after the two boards, so they stay dull while the face and the fish glow.
        using var glow = b.Glowing(.6);
        b.Ball((0, .15, .12), (.88, .72, .16), White, 14);
        b.Ball((0, .02, .28), (.07, .05, .03), Pink);
        foreach (int side in Sides)
        {
            b.Prism((0, .15, .1), .16, White, (side * .2, .6), (side * .8, .3), (side * .75, 1.05));
            b.Prism((0, .15, .19), .02, Pink, (side * .42, .62), (side * .7, .48), (side * .68, .88));
            // Three points make an arch, higher in the middle, for an eye shut in a smile. The z
            // falls from .28 to .26 to follow the curve of the face.
            b.Tube(Ink, .034, .034, (side * .22, .18, .28), (side * .36, .32, .27), (side * .5, .18, .26));
            b.Tube(Ink, .028, .028, (0, -.05, .28), (side * .1, -.17, .28), (side * .22, -.09, .28));
            b.Ball((side * 1.3, 0, .16), (.32, .19, .05), Yellow, 8);
            // The tail lies on the outer side of the body, so both fish look towards the cat.
            b.Prism((side * 1.55, 0, .16), .06, Yellow, (0, 0), (side * .26, .2), (side * .26, -.2));
        }
        b.Lamp((0, 0, .6), 5, halo: 0);
    }

    /// <summary>A fish in tubes of light, on a dark board.</summary>
    public static void NeonSign(MeshBuilder b, PropStyle style)
    {
        var color = style.Color ?? 0xFF6FC8;
        b.Footprint(2, .2);
        foreach (int side in Sides)
            b.Block((side * .8, 0, 0), (.12, 1.6, .12), Charcoal, 0);
        // The board spans heights 1.45 to 2.95, so the 1.6 posts run .15 into it.
        using var _ = b.At((0, 2.2, 0));
        b.Box(0, (2.6, 1.5, .2), 0x34304E, .1);
        using var glow = b.Glowing();
        // This strand and the next are mirror images in y. They cross near x -.58, which parts the
        // tail from the body, and meet at the nose at x 1. The rod then closes the tail.
        b.Tube(color, .06, .06, (-1, -.35, .14), (-.4, .15, .14), (.1, .42, .14), (.6, .33, .14), (1, 0, .14));
        b.Tube(color, .06, .06, (-1, .35, .14), (-.4, -.15, .14), (.1, -.42, .14), (.6, -.33, .14), (1, 0, .14));
        b.Rod((-1, -.35, .14), (-1, .35, .14), .06, color);
        b.Ball((.55, .08, .14), .08, White);
        b.Lamp((0, 0, .4), 5, color, 4);
    }

    public static void Barrels(MeshBuilder b, PropStyle style)
    {
        b.Footprint(1.7, .8);
        // The third barrel stands at .8, the height of a barrel, across the gap between the lower
        // two.
        foreach (var foot in (Vec[])[(-.45, 0, 0), (.45, 0, 0), (0, .8, 0)])
        {
            b.Lathe(foot, Cream, 9, (.36, 0), (.44, .25), (.44, .55), (.36, .8), (0, .8));
            b.Lathe(foot, style.Color ?? Red, 9, (.45, .28), (.45, .52));
            // Raised .01 above the cream lid, since two faces at one height would flicker.
            b.Disc(foot.V + new Vector3(0, .81f, 0), .3, Wood, 9);
        }
    }

    /// <summary>Crates of produce of the given colour.</summary>
    public static void Crates(MeshBuilder b, PropStyle style)
    {
        b.Footprint(1.7, .9);
        foreach (int side in Sides)
        {
            // The left crate is tall and takes the style's colour; the right one is low and holds
            // green whatever the style says.
            double height = side < 0 ? .8 : .45;
            using var _ = b.At((side * .46, 0, 0), (0, side * 7, 0));
            b.Block(0, (.85, height, .85), Wood, .04);
            b.Block((0, height - .2, 0), (.9, .1, .9), DarkWood, 0);
            // The four balls sit at 45, 135, 225 and 315 degrees, one towards each corner, with
            // their middles just above the rim.
            for (int i = 0; i < 4; i++)
                b.Ball(Vec.Around(45 + i * 90, .25, height + .04), .19, side < 0 ? style.Color ?? Orange : Leaf.Lighter(0.25f), 6);
        }
    }

    /// <summary>Timber, paint and a striped barrier: something is going to be built here.</summary>
    public static void BuildingSite(MeshBuilder b, PropStyle style)
    {
        // Integer division picks the layer and the remainder the place in it, three planks to a
        // layer. Plank 5 lies in layer 1, last place, and is pushed .15 along x for being odd.
        for (int plank = 0; plank < 9; plank++)
            b.Block((plank % 2 * .15 - 1.6, plank / 3 * .2, plank % 3 * .46 - 2), (3.2, .19, .42), plank % 2 == 0 ? PaleWood : Wood, .03);
        b.Cylinder((1.3, 0, -1), .3, .5, Steel);
        b.Disc((1.3, .51, -1), .24, style.Color ?? Red);
        // Stripes are spaced by their own width, so they touch. Seven of them, an odd number, puts
        // orange at both ends.
        for (int stripe = 0; stripe < 7; stripe++)
            b.Box((stripe * .44 - 1.32, .85, 1), (.44, .34, .08), stripe % 2 == 0 ? Orange : White, 0);
        foreach (int side in Sides)
        {
            b.Block((side * 1.2, 0, .92), (.14, 1.1, .1), Charcoal, 0);
            b.Block((side * 2.3, 0, 1), (.6, .08, .6), Orange, 0);
            b.Cylinder((side * 2.3, .08, 1), .24, .66, Orange, .05);
        }
    }

    public static void VendingMachine(MeshBuilder b, PropStyle style)
    {
        b.Footprint(1.3, .9);
        b.Block(0, (1.3, 2.2, .9), style.Color ?? Blue, .12);
        // The body's front is at z .45, and panels centred at .44 with a thickness of .06 stand
        // .02 proud of it.
        b.Box((0, .4, .44), (.8, .26, .06), Ink, 0);
        using var glow = b.Glowing(.9);
        b.Box((0, 1.45, .44), (1, 1.05, .06), White, 0);
        Color[] cans = [Red, Orange, Leaf, Blue, Pink];
        // Two rows of four. The five colours run on from row to row, so the upper row starts with
        // pink and no can stands above one of its own colour.
        for (int i = 0; i < 8; i++)
            b.Box((i % 4 * .22 - .33, 1.2 + i / 4 * .48, .48), (.14, .3, .04), cans[i % cans.Length], 0);
        b.Lamp((0, 1.4, .9), 3, 0xA8D8FF, 0);
    }

    public static void Shelf(MeshBuilder b, PropStyle style)
    {
        b.Footprint(2.2, .6);
        b.Block((0, 0, -.2), (2.2, 1.7, .14), DarkWood, 0);
        b.Block(0, (2.2, .6, .6), Wood);
        b.Block((0, 1.2, 0), (2.2, .08, .55), Wood, 0);
        for (int level = 0; level < 2; level++)
        {
            // The two levels are .6, the top of the counter, and 1.28, the top of the board at 1.2
            // + .08. Adding the level to the seed makes the rows differ.
            using var _ = b.At((0, .6 + level * .68, .05));
            Clutter(b, new PropStyle(Size: new Vector3(1.7f, 0, 0), Seed: style.Seed + level));
        }
    }

    /// <summary>A line of bottles, bowls and jars, for any flat top.</summary>
    public static void Clutter(MeshBuilder b, PropStyle style)
    {
        var (width, dice) = (style.Or(1, 0, 0).Width, style.Dice);
        // Steps from one end to the other: a width of 1.7 gives five pieces, the last at .83.
        for (double x = -width / 2; x <= width / 2; x += .42)
        {
            var color = dice.Pick<Color>([Red, Leaf, Navy, White, Orange]);
            if (dice.Chance(0.55f))
                b.Lathe((x, 0, 0), color, 6, (.1, 0), (.11, .22), (.04, .32), (.045, .42), (0, .42));
            else
                b.Lathe((x, 0, 0), color, 7, (.09, 0), (.18, .18), (.14, .18), (0, .08));
        }
    }

    public static void FishTank(MeshBuilder b, PropStyle style)
    {
        b.Footprint(2.2, .9);
        b.Block(0, (2.2, .6, .9), Navy);
        using var glow = b.Glowing(.7);
        b.Block((0, .6, 0), (2.1, 1, .8), Water.Lighter(0.2f));
        for (int i = 0; i < 3; i++)
        {
            // The water's front face is at z .4, so fish centred at .41 show through it instead of
            // being buried. The middle one swims .35 higher.
            using var _ = b.At((i * .6 - .6, .92 + i % 2 * .35, .41));
            b.Ball(0, (.17, .11, .03), i == 1 ? Yellow : Orange, 7);
            b.Prism((.12, 0, 0), .03, Orange, (0, 0), (.16, .11), (.16, -.11));
        }
        b.Lamp((0, 1.1, .6), 3, 0x80D8FF, 0);
    }

    public static void Bollard(MeshBuilder b, PropStyle style)
    {
        b.Footprint(.4, .4);
        // The post starts at -.7, below the water level of Grounds, so it still reaches down when
        // it stands at a quay's edge. Its top is at .8.
        b.Cylinder((0, -.7, 0), .24, 1.5, DarkWood, sides: 8);
        b.Ring((0, .42, 0), .26, .06, Cream, 8);
        // A ring lies flat by default; 80 degrees stands it up, leaning against the post. It is
        // drawn only if the style has a colour.
        using var _ = b.At((0, .2, .34), (80, 0, 0));
        if (style.Color is { } buoy)
            b.Ring(0, .3, .1, buoy, 10);
    }

    public static void Drum(MeshBuilder b, PropStyle style)
    {
        b.Footprint(1.4, 1.2);
        foreach (int side in Sides)
            b.Rod((side * .6, 0, 0), (side * .3, .7, 0), .09, Ink);
        // A quarter turn points the lathe's axis along +z. Starting at z -.5, the body of length 1
        // is centred over the feet, with the skin at the front.
        using var _ = b.At((0, 1.2, -.5), (90, 0, 0));
        b.Lathe(0, style.Color ?? Red, 12, (.58, 0), (.72, .5), (.58, 1));
        b.Cylinder((0, .95, 0), .6, .1, Cream, sides: 12);
        b.Disc((0, 1.06, 0), .22, Navy);
    }

    /// <summary>A paw print about one unit across that faces +z.</summary>
    public static void Paw(MeshBuilder b, Color color)
    {
        using var _ = b.At(0, (90, 0, 0));
        b.Disc((0, .01, .14), .32, color, 10);
        // The turned pen has its +z pointing down, so 180 degrees is up. The toes stand at 126,
        // 162, 198 and 234, evenly about it.
        for (int toe = 0; toe < 4; toe++)
            b.Disc(Vec.Around(126 + toe * 36, .46, .01) + new Vector3(0, 0, .1f), .125, color, 7);
    }
}
