/*
 * Draws the oversized bar signs and the things that float on rivers, each from simple shapes put
 * into a MeshBuilder. Prop.All finds the public methods that take a builder and a PropStyle by
 * reflection and keys them by method name, so renaming one changes the name that layouts must use.
 * RowingBoat and Duck take a Color instead, which keeps them out of that table; MooredBoat and
 * Ducks set them on the water. The scopes from At and Glowing cover what is drawn until they are
 * disposed, so the order of lines and braces matters.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Scenery;

/// <summary>The giant signs that tell one bar from the next, and what floats beside them.</summary>
public static class Landmarks
{
    /// <summary>A rice ball with ears, between two of its kittens.</summary>
    public static void RiceBalls(MeshBuilder b, PropStyle _)
    {
        b.Block(0, (5.8, .22, 1.3), DarkWood, .08);
        foreach (var (x, scale, tilt) in ((double, double, double)[])[(0, 1, 0), (-2.05, .58, 7), (2.05, .58, -7)])
        {
            // Both scopes end with each pass, so the next ball starts from the sign's own frame
            // and not inside the last one.
            using var ball = b.At((x, .2, 0), (-14, 0, tilt), scale);
            using var glow = b.Glowing(.45);
            Vec left = (-.72, .55, 0), right = (.72, .55, 0), top = (0, 1.65, 0);
            b.Rod(left, right, .55, White);
            b.Rod(left, top, .55, White);
            b.Rod(right, top, .55, White);
            // Fills the triangle between the three rods. Its corners are left, right and top
            // written again as pairs, so change both together.
            b.Prism(0, 1.08, White, (-.72, .55), (.72, .55), (0, 1.65));
            b.Ears((0, 1.75, .1), .48, .72, White);
            b.Block((0, -.02, 0), (.85, .72, 1.18), 0x35543F, .1);
            b.SleepyFace((0, 1.25, .58), 1.15);
            foreach (int side in Sides)
                b.Ball((side * .62, .98, .54), (.16, .1, .04), Pink, 7);
        }
        b.Lamp((0, 1, 1), 5, halo: 0);
    }

    /// <summary>A bowl of noodles, with a mouthful lifted on chopsticks.</summary>
    public static void NoodleBowl(MeshBuilder b, PropStyle style)
    {
        using var leaning = b.At(0, (-14, 0, 0));
        using var glow = b.Glowing(.35);
        b.Lathe(0, White, 20, (.8, 0), (.75, .2), (1.35, .55), (1.7, 1.25), (1.58, 1.25), (1.5, 1));
        b.Lathe(0, style.Color ?? Navy, 20, (1.49, .75), (1.66, 1.08));
        b.Disc((0, 1.1, 0), 1.56, 0xE8A94F, 20);
        for (int coil = 1; coil <= 3; coil++)
            b.Ring((-.25, 1.16, -.1), coil * .24, .09, Yellow.Lighter(0.3f), 10);
        // The strand tops come out at 2.34, 2.3 and 2.26, falling with the chopsticks, which drop
        // by .5 along their length.
        for (int strand = -1; strand <= 1; strand++)
            b.Tube(Yellow.Lighter(0.3f), .09, .09,
                (strand * .2 - .25, 1.1, 0), (strand * .2 - .18, 1.7, .05), (strand * .2 - .25, 2.3 - strand * .04, 0));
        foreach (int side in Sides)
        {
            // The pair closes towards the food: .32 apart at the far end and .08 at the near one.
            b.Tube(DarkWood, .1, .06, (-2.3, 2.55 + side * .16, -.1), (.6, 2.05 + side * .04, -.1));
            b.Ball((.75 + side * .25, 1.15, .45 - side * .4), (.34, .12, .3), White, 8);
            b.Disc((.75 + side * .25, 1.28, .45 - side * .4), .16, Orange, 8);
        }

        b.Cylinder((-.75, 1.1, .85), .34, .12, Pink, sides: 9);
        b.Box((.7, 1.4, -.95), (.75, .8, .06), 0x35543F, 0);
        for (int leek = 0; leek < 5; leek++)
            b.Disc(Vec.Around(leek * 50 - 130, 1.2, 1.13), .11, Leaf, 5);
        b.Lamp((0, 1, 1.5), 5, halo: 0);
    }

    /// <summary>A teapot that is a cat, and its cups.</summary>
    public static void Teapot(MeshBuilder b, PropStyle style)
    {
        var glaze = style.Color ?? White;
        using var glow = b.Glowing(.35);
        b.Block(0, (3.3, .14, 1.1), DarkWood, .05);
        b.Ball((0, .75, 0), (.85, .66, .6), glaze, 14);
        b.Lathe((0, 1.32, 0), Pink, 10, (.36, 0), (.1, .14), (.14, .26), (0, .34));
        b.Ears((0, 1.15, .1), .52, .48, glaze);
        b.Tube(glaze, .2, .1, (.7, .55, 0), (1.1, .7, 0), (1.25, 1.1, 0), (1.42, 1.2, 0));
        b.Tube(Wood, .08, .08, (-.7, 1.05, 0), (-1.15, 1.15, 0), (-1.3, .8, 0), (-1.1, .5, 0), (-.7, .45, 0));
        // Pivots on the middle of the body, so the face slides up round the belly instead of
        // tipping away from it.
        using (b.At((0, .75, 0), (-18, 0, 0)))
            b.SleepyFace((0, 0, .6), .95);
        foreach (int side in Sides)
        {
            using var _ = b.At((side * 1.3, .14, .35), scale: 1.7);
            b.Teacup(0, Pink);
        }
    }

    public static void Anchor(MeshBuilder b, PropStyle style)
    {
        var metal = style.Color ?? Gold;
        using var _ = b.At(0, (-14, 0, 0));
        using var glow = b.Glowing(.35);
        // Stands the round badge upright: local y now points to +z and local -z points up, so the
        // small ring at (0, .2, -.58) lands at (0, 1.38, .2), just over the top of the shank.
        using (b.At((0, .8, 0), (90, 0, 0)))
        {
            b.Cylinder(0, 1, .14, Navy, sides: 18);
            b.Ring((0, .12, 0), 1, .09, Cream, 18);
            b.Ring((0, .2, -.58), .14, .06, metal, 8);
        }

        // The anchor is drawn at z .2 to stand in front of the disc, whose face is at .14.
        b.Rod((0, .2, .2), (0, 1.2, .2), .08, metal);
        b.Rod((-.3, 1.05, .2), (.3, 1.05, .2), .07, metal);
        foreach (int side in Sides)
            b.Tube(metal, .08, .1, (0, .16, .2), (side * .38, .28, .2), (side * .6, .64, .2));
    }

    /// <summary>A rowing boat that lies along x, on a river.</summary>
    public static void MooredBoat(MeshBuilder b, PropStyle style)
    {
        // Sits .12 under the water line, and the yaw of 90 turns the boat's +z heading to +x.
        using var _ = b.At((0, Grounds.WaterLevel - .12, 0), (0, 90, 0), .85);
        RowingBoat(b, style.Color ?? Red);
    }

    /// <summary>A duck and her ducklings in a line, on a river.</summary>
    public static void Ducks(MeshBuilder b, PropStyle _)
    {
        for (int i = 0; i < 4; i++)
        {
            // The mother is at x 0 and the rest follow at -.85, -1.45 and -2.05, with z going .15,
            // 0, .15 to loosen the line.
            using var place = b.At((i == 0 ? 0 : -.25 - i * .6, Grounds.WaterLevel, i % 2 * .15), (0, 70, 0), i == 0 ? 1.15 : .65);
            b.Disc((0, .03, 0), .5, Water.Lighter(0.45f), 9);
            Duck(b, i == 0 ? White : Yellow);
        }
    }

    /// <summary>It heads along +z.</summary>
    public static void RowingBoat(MeshBuilder b, Color paint)
    {
        // Stretches the round lathes into a hull, 1.68 from middle to bow at the rim. The scope
        // closes before the benches and the oar, which would be stretched too.
        using (b.At(0, scale: (1, 1, 2.1)))
        {
            b.Lathe(0, paint, 20, (.45, 0), (.72, .25), (.8, .55));
            b.Lathe(0, Wood, 20, (.74, .55), (.62, .2), (0, .18));
            b.Ring((0, .56, 0), .78, .06, White, 20);
        }

        foreach (int side in Sides)
            b.Box((0, .46, side * .55), (1.36, .08, .34), PaleWood, .02);
        b.Rod((-.3, .56, -.9), (.95, .66, .8), .045, DarkWood);
        b.Ball((1.15, .68, 1.08), (.2, .04, .36), Red);
    }

    /// <summary>It heads along +z.</summary>
    public static void Duck(MeshBuilder b, Color feathers)
    {
        // The origin is the water line, and the body reaches .11 below it.
        b.Ball((0, .12, 0), (.3, .23, .38), feathers);
        b.Ball((0, .27, -.34), (.12, .12, .14), feathers);
        b.Ball((0, .48, .2), .2, feathers);
        b.Ball((0, .44, .41), (.11, .045, .12), Orange);
        foreach (int side in Sides)
            b.Ball((side * .12, .54, .33), .032, Ink);
    }
}
