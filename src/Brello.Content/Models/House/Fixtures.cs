/*
 * Builds the architectural pieces out of simple solids and lists them as furniture designs.
 * FurnitureDesign.Portrait picks a design by its position in All, so reordering the list changes
 * which piece a number means. FurnitureDesign.Of also returns this list for a type it has no case
 * for. The drawing methods run only when a shape or portrait is asked for; they place parts
 * through At scopes that last to the end of the enclosing block, and leave roofs, gates and fences
 * to Buildings and Fittings.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

/// <summary>The pieces of the Architecture kind, whose ids are reserved.</summary>
public static class Fixtures
{
    public static readonly FurnitureDesign[] All =
    [
        new(Pillar), new(PaperScreen), new(Railing), new(LowWall), new(Arch), new(Flagstones, IsFlat: true), new(Hedge), new(Well),
    ];

    static void Pillar(MeshBuilder b)
    {
        b.Block(0, (.9, .3, .9), Stone);
        b.Cylinder(0, .28, 2.8, Red);
        // Starts .1 below the column's top at 2.8, which hides the end of the column.
        b.Block((0, 2.7, 0), (.85, .25, .85), DarkWood);
    }

    static void PaperScreen(MeshBuilder b)
    {
        // Even leaves turn to -25 degrees and odd ones to 25, at x = -1, -.34, .32 and .98. A leaf
        // .74 wide spans about .67 once turned, so neighbours .66 apart just meet.
        for (int leaf = 0; leaf < 4; leaf++)
        {
            using var _ = b.At((leaf * .66 - 1, 0, 0), (0, leaf % 2 * 50 - 25, 0));
            b.Block(0, (.74, 2.1, .08), DarkWood, 0);
            b.Block((0, .3, 0), (.6, 1.7, .1), Cream, 0);
        }
    }

    static void Railing(MeshBuilder b) => Fittings.Fence(b, new PropStyle(Red, new Vector3(4.2f, 1, 0)));

    /// <summary>A garden wall: a stone footing, white plaster with a lattice window, and a little tiled roof along its top.</summary>
    static void LowWall(MeshBuilder b)
    {
        for (int stone = 0; stone < 5; stone++)
            b.Block((stone * .58 - 1.16, 0, 0), (.56, .34, .62), Stone.Lighter(stone % 3 * 0.14f), .1);
        b.Block((0, .32, 0), (2.7, 1.05, .46), Cream, .04);
        foreach (int side in Sides)
            b.Block((side * 1.3, .32, 0), (.22, 1.1, .54), DarkWood, .03);
        // From here each layer of the window is .02 deeper than the last, so frame, pane and bars
        // stand out in turn and share no plane.
        b.Box((0, .86, 0), (.62, .62, .52), DarkWood, .04);
        b.Box((0, .86, 0), (.5, .5, .54), Navy.Lighter(0.35f), 0);
        b.Box((0, .86, 0), (.5, .05, .56), DarkWood, 0);
        b.Box((0, .86, 0), (.05, .5, .56), DarkWood, 0);
        // The posts end at .32 + 1.1 = 1.42, so the roof starts on top of them.
        using var _ = b.At((0, 1.42, 0));
        Buildings.Roof(b, 2.3, .62, Navy);
    }

    static void Arch(MeshBuilder b)
    {
        using var _ = b.At(0, scale: .85);
        Buildings.Gate(b, new PropStyle(Wood));
    }

    /// <summary>A winding path of worn, rounded stones with moss and clover between them.</summary>
    static void Flagstones(MeshBuilder b)
    {
        b.Disc((0, .01, 0), 1.45, Grass.Lighter(0.15f), sides: 24);
        (double X, double Z, double Radius)[] stones = [(-.95, -.95, .42), (-.25, -.55, .38), (.3, -.05, .44), (.85, .6, .4), (-.1, .85, .3), (1, -.9, .26)];
        foreach (var (index, (x, z, radius)) in stones.Index())
        {
            b.Cylinder((x, 0, z), radius, .1, Stone.Lighter(0.12f + index % 3 * 0.13f), radius * .9, sides: 9);
            // Lies at .105, just above the stone's top at .1, so that the two surfaces do not
            // coincide.
            b.Disc((x - radius * .25, .105, z + radius * .2), radius * .35, Stone.Lighter(0.5f), sides: 9);
        }
        foreach (var (x, z) in ((double, double)[])[(-.6, .2), (.6, -.6), (-1.1, .5), (.2, 1.15), (1.15, .1)])
        {
            b.Ball((x, .05, z), (.16, .07, .16), Leaf);
            b.Ball((x + .08, .09, z - .05), (.05, .04, .05), White);
        }
    }

    /// <summary>A clipped hedge in a wooden planter, in bloom.</summary>
    static void Hedge(MeshBuilder b)
    {
        b.Block(0, (2.85, .5, 1.15), Wood, .08);
        b.Block((0, .46, 0), (2.95, .1, 1.25), DarkWood, .04);
        foreach (int bush in (int[])[-1, 0, 1])
        {
            // With .88 between bushes and a half-width of .62, neighbours merge into one hedge.
            b.Ball((bush * .88, 1.02, 0), (.62, .58, .52), Leaf);
            b.Ball((bush * .88 + .12, 1.38, -.05), (.4, .32, .36), Leaf.Lighter(0.18f));
        }
        (double X, double Y, double Z, Color Color)[] flowers =
            [(-1.1, 1.3, .42, Pink), (-.55, .86, .5, White), (.1, 1.45, .35, Yellow), (.6, .95, .5, Pink), (1.15, 1.2, .4, White), (-.2, 1.1, .5, Pink)];
        foreach (var (x, y, z, color) in flowers)
        {
            b.Ball((x, y, z), (.1, .1, .07), color);
            // The heart reaches z + .08 and the petals only z + .07, so it shows in front.
            b.Ball((x, y, z + .05), (.04, .04, .03), Yellow.Darker(0.1f));
        }
    }

    static void Well(MeshBuilder b)
    {
        b.Lathe(0, Stone, 12, (1.05, 0), (1.05, .8), (.8, .8), (.8, .4));
        // Wider than the .8 opening, so the water's edge is hidden inside the stone.
        b.Disc((0, .55, 0), .85, Water);
        foreach (int side in Sides)
            b.Block((side * .92, 0, 0), (.16, 2.2, .16), DarkWood);
        using var _ = b.At((0, 2.2, 0));
        Buildings.Roof(b, 1.9, 1, Red);
    }
}
