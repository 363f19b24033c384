/*
 * Adds furniture parts to MeshBuilder as extension methods, so a drawing calls them like the
 * builder's own solids. They draw in whatever frame the caller has opened, and those that open one
 * close it again on return. Trestle builds on Legs, and Legs on Corners, which some drawings also
 * use directly.
 */
namespace Brello.Content.Models.House;

/// <summary>Parts that many pieces of furniture share.</summary>
static class Carpentry
{
    /// <summary>The four corners of a level rectangle.</summary>
    public static IEnumerable<Vector3> Corners(double width, double depth) =>
        from x in MeshBuilder.Sides from z in MeshBuilder.Sides select (Vector3)(Vec)(x * width / 2, 0, z * depth / 2);

    public static void Legs(this MeshBuilder b, double width, double depth, double height, Color color, double thickness = .2)
    {
        foreach (var corner in Corners(width, depth))
            b.Block(corner, (thickness, height, thickness), color, .05);
    }

    /// <summary>A top on four legs.</summary>
    public static void Trestle(this MeshBuilder b, double width, double depth, double height, Color top, Color legs)
    {
        // The legs stand .2 in from each edge and run .08 into the slab, so that no gap shows.
        // With a height of .55 they end at .45 and the slab fills .37 to .55.
        b.Legs(width - .4, depth - .4, height - .1, legs);
        b.Block((0, height - .18, 0), (width, .18, depth), top, .08);
    }

    public static void Pillow(this MeshBuilder b, Vec foot, double width, double depth, Color color) => b.Block(foot, (width, .3, depth), color, .14);

    public static void Pot(this MeshBuilder b, double radius, double height, Color color)
    {
        b.Lathe(0, color, 12,
            (0, 0), (radius * .72, 0), (radius * .95, height * .8), (radius, height * .82), (radius, height), (radius * .8, height));
        // The rim turns in to .8 of the radius and the disc reaches .85, so its edge is hidden
        // beneath the rim.
        b.Disc((0, height - .03, 0), radius * .85, Palette.DarkWood.Darker(0.2f), 12);
    }

    /// <summary>A fish about one unit long, side on, with its head towards -x.</summary>
    public static void Fish(this MeshBuilder b, Vec center, double scale, Color color, Vec euler = default)
    {
        using var _ = b.At(center, euler, scale);
        b.Ball(0, (.4, .24, .12), color, 10);
        b.Prism((.3, 0, 0), .08, color.Darker(0.1f), (0, 0), (.32, .24), (.32, -.24));
        // One ball serves for both eyes: it is deep enough in z to stick out about .018 on either
        // side of the body.
        b.Ball((-.22, .05, 0), (.045, .045, .115), Palette.Ink);
    }

    /// <summary>A pair of ears that stand on a point.</summary>
    public static void Ears(this MeshBuilder b, Vec foot, double apart, double size, Color color)
    {
        foreach (int side in MeshBuilder.Sides)
        {
            // The value of apart is measured from the middle, so .5 sets the feet 1 unit from each
            // other; the turn tips both ears outwards.
            using var _ = b.At(foot.V + Vector3.UnitX * (float)(side * apart), (0, 0, -side * 16), size);
            b.Prism(0, .3, color, (-.5, 0), (.5, 0), (0, 1));
            b.Prism((0, .1, .15), .04, Palette.Pink, (-.26, 0), (.26, 0), (0, .56));
        }
    }

    /// <summary>Shut eyes and a nose, about one unit across, facing +z.</summary>
    public static void SleepyFace(this MeshBuilder b, Vec center, double scale)
    {
        using var _ = b.At(center, scale: scale);
        b.Ball((0, -.12, .03), (.07, .05, .04), Palette.Red.Lighter(0.3f));
        foreach (int side in MeshBuilder.Sides)
            b.Tube(Palette.Ink, .034, .034, (side * .16, .06, .02), (side * .3, -.03, .01), (side * .44, .06, -.03));
    }

    public static void Books(this MeshBuilder b, Vec start, int count, int seed)
    {
        Color[] covers = [Palette.Red, Palette.Navy, Palette.Yellow, Palette.Teal, Palette.Pink, Palette.Leaf, Palette.Purple];
        // Stepping by 3 through seven covers uses each once before any repeats, and the seed
        // shifts colours and heights so that shelves differ. It must not be negative, as the
        // remainder could then index before the start of the array.
        for (int i = 0; i < count; i++)
            b.Block(start.V + Vector3.UnitX * (i * .2f), (.18, .42 + (i * 5 + seed) % 4 * .05, .42), covers[(i * 3 + seed) % covers.Length], 0);
    }

    public static void Teacup(this MeshBuilder b, Vec foot, Color color)
    {
        b.Lathe(foot, color, 8, (0, 0), (.1, 0), (.15, .2), (.12, .2));
        b.Disc(foot.V + Vector3.UnitY * .17f, .125, Palette.Leaf.Lighter(0.3f), 8);
    }
}
