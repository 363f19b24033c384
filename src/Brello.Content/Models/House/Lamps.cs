/*
 * Builds the lamps, each a FurnitureDesign that the player can toggle. A drawing method combines
 * two separate things: Glowing scopes, which make the parts drawn inside them shine, and a call to
 * b.Lamp, which marks where light comes from. What glows therefore depends on drawing order and on
 * where the scope ends. GardenLantern and FairyLights make neither call themselves and hand the
 * work to Fittings, while Candles and Fireplace share Flame.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

/// <summary>Each marks its light, which the night or the player switches on.</summary>
public static class Lamps
{
    /// <summary>
    /// The position in this list is the lamp's number in a portrait name, so "Lamp/0" is Candles.
    /// Passing the methods themselves matters too: FurnitureDesign.Shape builds its key from the
    /// method's name.
    /// </summary>
    public static readonly FurnitureDesign[] All =
    [
        .. ((Action<MeshBuilder>[])[Candles, FloorLamp, PaperLamp, Mushroom, GardenLantern, CatLamp, Moon, FairyLights, Fireplace])
            .Select(draw => new FurnitureDesign(draw, FurnitureInteract.Toggle)),
    ];

    static readonly Color Shade = 0xFFE9B0;

    /// <summary>
    /// The outline is one unit tall, so size is the flame's height. The yellow core is moved .16
    /// forward and breaks through the orange only on the +z side, the front.
    /// </summary>
    public static void Flame(MeshBuilder b, Vec foot, double size)
    {
        using var glow = b.Glowing();
        using var _ = b.At(foot, scale: size);
        b.Lathe(0, Orange, 8, (0, 0), (.3, .15), (.32, .4), (0, 1));
        b.Lathe((0, 0, .16), Yellow, 8, (0, 0), (.2, .12), (.2, .3), (0, .62));
    }

    static void Candles(MeshBuilder b)
    {
        b.Cylinder(0, .6, .14, Gold);
        for (int i = 0; i < 3; i++)
        {
            var foot = Vec.Around(i * 120 + 50, .28, .14);
            // Heights come out as .5, 1 and .7, with the white candle in the middle of the order
            // the tallest. Its flame starts at .14 + 1 = 1.14, close to the light at 1.2.
            float height = i == 1 ? 1 : .5f + i * .1f;
            b.Cylinder(foot, .2, height, i == 1 ? White : Pink);
            Flame(b, foot + Vector3.UnitY * height, .36);
        }

        b.Lamp((0, 1.2, 0), 3.5);
    }

    static void FloorLamp(MeshBuilder b)
    {
        b.Lathe(0, DarkWood, 12, (.45, 0), (.42, .12), (.08, .22), (.06, 2));
        b.Ring((0, 1.8, 0), .62, .05, Red);
        b.Rod((.3, 1.8, .2), (.3, 1.4, .2), .02, Gold);
        b.Ball((.3, 1.36, .2), .06, Gold);
        // The braces end the glow with the shade, so the stand, ring and cord stay unlit.
        using (b.Glowing(.7))
            b.Lathe((0, 1.8, 0), Shade, 14, (.62, 0), (.34, .75), (0, .75));
        b.Lamp((0, 2.1, 0), 5, halo: 3);
    }

    static void PaperLamp(MeshBuilder b)
    {
        b.Legs(.8, .8, 1.8, DarkWood, .12);
        for (int band = 0; band < 3; band++)
            b.Box((0, .4 + band * .62, 0), (.84, .07, .84), DarkWood, 0);
        using (b.Glowing(.8))
        {
            b.Block((0, .4, 0), (.78, 1.3, .78), Shade, 0);
            // Centred on the paper's front face, at half of .78, and nearly flat, so it reads as a
            // painted dot.
            b.Ball((0, 1.33, .39), (.18, .18, .02), Red);
        }

        b.Lamp((0, 1.1, 0), 4.5, halo: 3);
    }

    static void Mushroom(MeshBuilder b)
    {
        var cap = Shell.Egg((0, 1, 0), (.68, .55, .68));
        using var _ = b.Glowing(.6);
        b.Lathe(0, Cream, 10, (.3, 0), (.34, .2), (.2, 1.1));
        // Covers the upper half of the egg only; the stem runs on to 1.1, inside the cap, which
        // hides the joint.
        b.Wrap(cap, Red, pitch: (0, 90));
        for (int i = 0; i < 8; i++)
            b.Spot(cap, i * 45, i % 2 == 0 ? 22 : 56, 12, 12, White);
        b.Lathe((.45, 0, .3), Cream, 8, (.1, 0), (.08, .3));
        b.Ball((.45, .32, .3), (.22, .14, .22), Orange);
        b.Lamp((0, 1, 0), 4, 0xFF9A80, 2.8);
    }

    static void GardenLantern(MeshBuilder b)
    {
        b.Ball((0, .05, 0), (.65, .14, .65), Leaf);
        using var _ = b.At(0, scale: 1.2);
        Fittings.StoneLantern(b, default);
    }

    static void CatLamp(MeshBuilder b)
    {
        b.Cylinder(0, .55, .3, Wood);
        // Lasts to the end of the method, so the whole cat glows and only the base drawn before it
        // does not.
        using var _ = b.Glowing(.7);
        b.Ball((0, .65, 0), (.45, .45, .42), White);
        b.Ball((0, 1.35, 0), (.56, .47, .48), White);
        b.Ears((0, 1.62, 0), .3, .44, White);
        b.SleepyFace((0, 1.36, .45), .8);
        b.Tube(White, .1, .09, (.3, .42, -.1), (.6, .55, 0), (.62, .9, 0));
        b.Ring((0, .97, 0), .33, .05, Red);
        b.Lamp((0, 1.1, 0), 4.5, 0xFFE0B0, 3);
    }

    static void Moon(MeshBuilder b)
    {
        foreach (int puff in (int[])[-1, 0, 1])
            b.Ball((puff * .34, .26, 0), (.34, .28 + (puff == 0 ? .1 : 0), .42), White);
        using var _ = b.Glowing(.85);
        // Two tubes start together at (-.42, 1.3), where they are thickest, and curve up and down
        // while thinning from .3 to .04. The last point, at 5 * .42 = 2.1 radians, is about (.51,
        // 1.9) for the upper horn.
        foreach (int side in Sides)
            b.Tube(Yellow, .3, .04,
                [.. Enumerable.Range(0, 6).Select(i => (Vec)(.2 - .62 * Math.Cos(i * .42), 1.3 + side * .7 * Math.Sin(i * .42), 0))]);
        b.Rod((.3, 1.95, 0), (.3, 1.5, 0), .015, White);
        // Ten points 36 degrees apart, alternating between radius .25 and .11, make a five-pointed
        // star.
        b.Prism((.3, 1.32, 0), .1, White,
            [.. Enumerable.Range(0, 10).Select(i => Vec.Around(i * 36, i % 2 == 0 ? .25 : .11)).Select(p => ((double)p.X, (double)p.Z))]);
        b.Lamp((0, 1.3, 0), 5, 0xFFE890, 3.2);
    }

    static void FairyLights(MeshBuilder b)
    {
        foreach (int side in Sides)
            b.Block((side * 2, 0, 0), (.5, .3, .8), Stone);
        // The width of 4 matches the stone feet at x = -2 and 2, so change them together.
        Fittings.LanternString(b, new PropStyle(Size: new Vector3(4, 2.7f, 0)));
    }

    static void Fireplace(MeshBuilder b)
    {
        Color brick = 0xC9674F;
        b.Block(0, (2.75, .18, 1.3), Stone);
        b.Block((0, 0, -.4), (2.3, 1.7, .4), Ink, 0);
        b.Block((0, 1.3, -.15), (2.45, .5, .9), brick);
        b.Block((0, 1.8, -.1), (2.75, .18, 1.1), PaleWood);
        // Odd and even rows go to the right and left jamb, and row / 2 is a whole-number course.
        // Row 5 is on the right at .18 + 2 * .28 = .74. The last course ends at 1.29, just under
        // the beam at 1.3.
        for (int row = 0; row < 8; row++)
            b.Block(((row % 2 * 2 - 1) * .95, .18 + row / 2 * .28, -.15), (.55, .27, .9), brick.Lighter(row % 3 * 0.08f), .04);
        b.Rod((-.45, .3, .1), (.45, .3, .2), .12, DarkWood);
        Flame(b, (0, .35, .05), .85);
        foreach (int side in Sides)
            Flame(b, (side * .32, .33, .12), .5);
        b.Fish((.6, 2.25, -.1), .7, Gold);
        b.Books((-1, 1.98, -.15), 3, 2);
        // Placed in front of the brickwork, whose face is at z = .3, rather than among the flames.
        b.Lamp((0, .7, .6), 6, 0xFF8A40, 3);
    }
}
