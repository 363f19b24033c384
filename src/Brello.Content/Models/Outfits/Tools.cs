/*
 * Draws hand-held pieces out of simple solids, each in its own method that takes the mesh builder.
 * `OutfitModels` reads the `All` list once, keys each method by its name, and runs one when that
 * piece's mesh is made. The methods share no state, so their order doesn't matter; only the pen
 * moved by `b.At` carries over between calls, and each `using` puts it back. Nearly all build
 * upwards from a grip around y = 0, often through `Handle`.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Outfits.OutfitModels;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Outfits;

/// <summary>Things to hold. Each is gripped at the origin, points along +y and shows its face to +z.</summary>
static class Tools
{
    /// <summary>
    /// `OutfitModels` finds a tool by its method's name, so renaming a method renames the piece and
    /// its mesh key. A name shared with a hat or a garment would make the dictionary throw when it
    /// is built.
    /// </summary>
    public static readonly Action<MeshBuilder>[] All =
    [
        Ladle, OrderPad, SushiKnife, BunnyWand, Cutlass, StarWand, Leek,
        Mackerel, Sceptre, LilyParasol, WarFan, Whisk, HoneyDipper, Drumstick,
    ];

    static void Ladle(MeshBuilder b)
    {
        Handle(b, Wood, .2);
        b.Rod((0, .2, 0), (0, .44, 0), .028, Steel);
        // The quarter turn about x points the lathe's axis at +z, so the bowl opens to the front.
        // The profile climbs the outside to .11 and comes back down the inside, which gives the
        // steel its thickness.
        using (b.At((0, .55, -.07), (90, 0, 0)))
            b.Lathe(0, Steel, 12, (0, 0), (.09, .02), (.15, .11), (.125, .11), (.07, .04), (0, .03));
    }

    static void OrderPad(MeshBuilder b)
    {
        b.Box((0, .22, 0), (.3, .38, .04), DarkWood, .02);
        b.Box((0, .21, .02), (.24, .3, .03), White, .01);
        b.Box((0, .39, .025), (.13, .06, .06), Gold, .02);
        // Lines at heights .16, .22 and .28. The paper's face is at .02 + .015 = .035, so rods
        // centred at .037 stand just clear of it.
        for (int line = 0; line < 3; line++)
            b.Rod((-.07, .16 + .06 * line, .037), (.07, .16 + .06 * line, .037), .009, Blue);
    }

    static void SushiKnife(MeshBuilder b)
    {
        Handle(b, DarkWood, .15);
        b.Cylinder((0, .14, 0), .06, .05, Gold);
        b.Prism(0, .04, Steel, (-.05, .19), (.1, .19), (.11, .5), (.06, .66), (-.05, .78));
        // Thinner than the steel, so where the two overlap it stays buried and only the strip
        // beyond the blade's edge shows.
        b.Prism(0, .025, White, (.08, .19), (.15, .19), (.155, .52), (.09, .69), (-.05, .78), (.04, .6));
    }

    static void BunnyWand(MeshBuilder b)
    {
        b.Lathe((0, -.16, 0), Orange, 8, (0, 0), (.045, .1), (.085, .42), (0, .47));
        b.Ball((0, .44, 0), (.16, .135, .13), White, 12);
        b.Ball((0, .42, .13), .022, Red);
        foreach (int side in Sides)
        {
            b.Ball((side * .065, .46, .115), .02, Ink);
            b.Ball((side * .05, .3, .05), (.07, .03, .05), Leaf);
            // Lives until the end of the pass, so it tilts only the ear drawn after it; the eye
            // and cheek above are placed upright. The sign of `side` mirrors the tilt.
            using var ear = b.At((side * .07, .53, 0), (0, 0, side * -12));
            b.Ball((0, .12, 0), (.055, .15, .04), White);
            b.Ball((0, .12, .022), (.03, .1, .025), Pink);
        }
    }

    static void Cutlass(MeshBuilder b)
    {
        Handle(b, Charcoal, .14);
        b.Ball((0, .15, 0), (.16, .04, .08), Gold);
        b.Tube(Gold, .028, .028, (.14, .14, 0), (.18, 0, 0), (.12, -.12, 0), (0, -.15, 0));
        b.Prism(0, .04, Steel, (-.05, .17), (.06, .17), (.11, .4), (.12, .58), (.03, .73), (-.12, .8), (-.06, .62), (-.03, .42));
    }

    static void StarWand(MeshBuilder b)
    {
        b.Rod((0, -.13, 0), (0, .46, 0), .036, 0x6F5BC9);
        Bow(b, (0, .36, .02), .11, Pink);
        // Ends with the star, so that the rod and bow don't glow.
        using (b.Glowing(0.7))
            b.Prism((0, .58, 0), .08, Yellow, Star(.21));
    }

    static void Leek(MeshBuilder b)
    {
        b.Tube(White, .07, .055, (0, -.12, 0), (0, .28, 0));
        b.Tube(Grass, .058, .058, (0, .28, 0), (0, .4, 0));
        // Leans of -24, 0 and 24 degrees, all rooted at .36, inside the green tube that ends at
        // .4.
        for (int leaf = -1; leaf <= 1; leaf++)
        {
            using (b.At((0, .36, 0), (0, 0, leaf * 24)))
                b.Ball((0, .2, 0), (.058, .25, .04), leaf == 0 ? Leaf : Leaf.Darker(0.12f));
        }
    }

    static void Mackerel(MeshBuilder b)
    {
        var fish = Shell.Egg((0, .42, 0), (.17, .36, .1));
        b.Wrap(fish, Blue);
        // Wraps the same egg again over part of its girth, raised by .008 so that it doesn't
        // coincide with the blue.
        b.Wrap(fish, White, .008, yaw: (25, 155));
        b.Prism(0, .05, Navy, (0, .16), (.17, -.14), (0, -.06), (-.17, -.14));
        b.Prism(0, .03, Navy, (-.14, .28), (-.27, .3), (-.14, .54));
        foreach (int side in Sides)
        {
            b.Ball((-.02, .63, side * .065), .045, White);
            b.Ball((-.02, .635, side * .095), .024, Ink);
        }
    }

    static void Sceptre(MeshBuilder b)
    {
        b.Rod((0, -.13, 0), (0, .44, 0), .04, Gold);
        b.Ball((0, -.15, 0), .06, Gold);
        b.Ring((0, .41, 0), .06, .035, White);
        b.Ball((0, .55, 0), .135, 0xD23C55, 12);
        b.Ring((0, .55, 0), .135, .026, Gold);
        b.Prism((0, .74, 0), .05, Gold, Star(.09));
    }

    static void LilyParasol(MeshBuilder b)
    {
        b.Tube(Leaf.Darker(0.15f), .036, .03, (0, -.13, 0), (0, .3, 0), (0, .62, 0));
        b.Lathe((0, .56, 0), Leaf, 10, (0, .08), (.3, 0), (.31, .03), (.19, .12), (0, .16));
        b.Ball((0, .75, 0), .045, Yellow);
        for (int i = 0; i < 6; i++)
        {
            // The pitch lifts each petal's outer end, and the yaw then spreads the six evenly
            // round the middle.
            using (b.At((0, .72, 0), (-32, 60 * i, 0)))
                b.Ball((0, 0, .08), (.045, .025, .085), Pink);
        }
    }

    static void WarFan(MeshBuilder b)
    {
        Handle(b, Charcoal, .12);
        for (int fold = 0; fold < 7; fold++)
        {
            // Folds turn about a pivot at .08, from -42 to 42 degrees. Each is about 15 degrees
            // wide (.06 either side at .46) against steps of 14, so neighbours overlap and leave
            // no gaps.
            using var _ = b.At((0, .08, 0), (0, 0, 14 * fold - 42));
            b.Prism(0, .03, fold % 2 == 0 ? White : Cream, (0, 0), (.06, .46), (-.06, .46));
            b.Prism(0, .04, Gold, (.058, .44), (.066, .5), (-.066, .5), (-.058, .44));
        }
        b.Ball((0, .36, 0), (.1, .1, .035), Red, 12);
    }

    static void Whisk(MeshBuilder b)
    {
        Handle(b, Pink, .22);
        for (int wire = 0; wire < 6; wire++)
        {
            using (b.At(0, (0, 60 * wire + 15, 0)))
                b.Tube(Steel, .018, .018, (.02, .24, 0), (.11, .42, 0), (.15, .56, 0), (.1, .67, 0), (0, .71, 0));
        }
        b.Ball((0, .63, 0), (.11, .1, .11), White);
        b.Ball((0, .75, 0), .05, Red);
    }

    static void HoneyDipper(MeshBuilder b)
    {
        b.Rod((0, -.13, 0), (0, .45, 0), .038, PaleWood);
        b.Ball((0, .55, 0), (.115, .18, .115), Gold);
        // Heights run from .43 to .67. The end rings are narrower to follow the honey: .12 from
        // its middle, its radius has shrunk from .115 to about .086.
        for (int ring = 0; ring < 4; ring++)
            b.Ring((0, .43 + .08 * ring, 0), ring is 0 or 3 ? .085 : .115, .03, Wood);
        b.Tube(Gold, .03, .05, (.1, .54, .05), (.2, .46, .05));
    }

    static void Drumstick(MeshBuilder b)
    {
        b.Rod((0, -.12, 0), (0, .25, 0), .045, White);
        foreach (int side in Sides)
            b.Ball((side * .045, -.16, 0), .06, White);
        b.Lathe((0, .16, 0), 0xC8703A, 12, (.05, 0), (.09, .1), (.18, .26), (.19, .38), (.12, .5), (0, .54));
        // The marks sit at z of about .175 because the meat's radius there is .18 to .19.
        for (int mark = 0; mark < 3; mark++)
            b.Rod((-.05, .44 + .06 * mark, .175), (.05, .47 + .06 * mark, .172), .016, DarkWood);
    }

    /// <summary>
    /// Starts below the origin, so the grip point falls inside the handle; `top` is where the
    /// tool's head takes over.
    /// </summary>
    static void Handle(MeshBuilder b, Color color, double top) => b.Rod((0, -.12, 0), (0, top, 0), .05, color);
}
