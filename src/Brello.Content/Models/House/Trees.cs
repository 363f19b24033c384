/*
 * Builds the house's plants and small trees out of MeshBuilder's plain shapes and offers them
 * through All as furniture designs. Each method only adds to the builder it is given and keeps
 * nothing between calls. Parts are fitted to each other by hand-set numbers, so moving a pot,
 * trunk or branch means moving what rests on it. A pen set with At holds until its variable is
 * disposed, which in the loops is at the end of each pass.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

public static class Trees
{
    public static readonly FurnitureDesign[] All =
    [
        new(CatGrass, FurnitureInteract.Treat), new(Cactus), new(Tulips), new(Monstera), new(Sunflowers),
        new(Bonsai), new(BambooTrough), new(OrangeTree, FurnitureInteract.Interact), new(CherryTree, FurnitureInteract.Interact),
    ];

    /// <summary>
    /// Static fields are set in textual order, so this is not yet set while All is being built;
    /// Cactus must not be drawn before then.
    /// </summary>
    static readonly Color Clay = 0xD9805A;

    static void CatGrass(MeshBuilder b)
    {
        b.Pot(.55, .6, White);
        b.SleepyFace((0, .3, .48), .6);
        // Turning 137 degrees a blade keeps neighbours from lining up. Later blades lean out
        // further and end lower: the tip goes from radius 0, height 1.4 to radius .648, height
        // 1.184 at i = 18.
        for (int i = 0; i < 19; i++)
            b.Tube(Grass.Darker(i % 3 * 0.07f), .07, .02,
                Vec.Around(i * 137, .02 * i, .55), Vec.Around(i * 137, .028 * i, 1), Vec.Around(i * 137, .036 * i, 1.4 - i * .012));
    }

    static void Cactus(MeshBuilder b)
    {
        b.Pot(.48, .55, Clay);
        b.Rod((0, .6, 0), (0, 1.6, 0), .26, Leaf);
        foreach (int side in Sides)
            b.Tube(Leaf.Lighter(0.1f), .13, .14, (0, 1 + side * .12, 0), (side * .42, 1.04 + side * .12, 0), (side * .5, 1.45 + side * .12, 0));
        for (int petal = 0; petal < 5; petal++)
            b.Ball(Vec.Around(petal * 72, .11, 1.88), .09, Pink);
    }

    static void Tulips(MeshBuilder b)
    {
        b.Block(0, (2.6, .5, 1), White, .08);
        b.Tile((0, .505, 0), 2.4, .8, DarkWood);
        Color[] blooms = [Red, Yellow, Pink, Purple];
        for (int i = 0; i < 9; i++)
        {
            // Nine stems run from x = -1.04 to 1.04, centred on the trough, and zigzag between z =
            // -.2 and .2.
            using var _ = b.At((i * .26 - 1.04, .5, i % 2 * .4 - .2));
            b.Rod(0, (0, .6, 0), .03, Leaf);
            b.Ball((.08, .22, 0), (.07, .24, .1), Leaf);
            // The profile ends at (0, .26), below its rim at .38, which hollows the bloom into a
            // cup.
            b.Lathe((0, .55, 0), blooms[i % 4], 6, (0, 0), (.16, .08), (.18, .22), (.13, .38), (0, .26));
        }
    }

    static void Monstera(MeshBuilder b)
    {
        b.Pot(.46, .7, Yellow);
        for (int i = 0; i < 7; i++)
        {
            double height = 1.15 + i * .17;
            using var turn = b.At(0, (0, i * 137, 0));
            b.Tube(Leaf, .035, .03, (0, .6, 0), (0, height - .2, .08), (0, height, .3));
            // Set inside the turn above, so the leaf follows its stem round. Its near edge reaches
            // back over the stem's tip at z = .3, leaving no gap.
            using var leaf = b.At((0, height, .42), (28, 0, 0));
            b.Ball(0, (.34, .05, .4), ((Color)0x3F9A6B).Lighter(i * 0.04f), 10);
        }
    }

    static void Sunflowers(MeshBuilder b)
    {
        b.Lathe(0, Blue, 12, (.28, 0), (.48, .35), (.24, .85), (.32, 1), (0, .95));
        for (int i = -1; i <= 1; i++)
        {
            Vec head = (i * .42, i == 0 ? 2.25 : 1.65, .12);
            b.Rod((0, .9, 0), head, .04, Leaf);
            using var _ = b.At(head, (55, i * 20, 0));
            b.Ball((0, .06, 0), (.2, .08, .2), DarkWood);
            // Petals reach in to .29 - .11 = .18, under the edge of the .2 middle.
            for (int petal = 0; petal < 10; petal++)
                b.Ball(Vec.Around(petal * 36, .29, .04), (.11, .04, .11), Gold, 6);
        }
    }

    static void Bonsai(MeshBuilder b)
    {
        b.Trestle(2.4, 1.2, .5, DarkWood, DarkWood);
        b.Block((0, .5, 0), (1.7, .3, .9), Navy, .1);
        b.Ball((0, .8, 0), (.75, .1, .38), Grass);
        b.Tube(Wood.Darker(0.2f), .17, .07, (.3, .8, 0), (.05, 1.2, 0), (.3, 1.6, 0), (0, 2, 0));
        // Starts at the trunk's own bend, (.05, 1.2, 0), so the two join; move both together.
        b.Tube(Wood.Darker(0.2f), .09, .05, (.05, 1.2, 0), (-.4, 1.25, .05), (-.75, 1.45, .1));
        b.Ball((0, 2.1, 0), (.58, .26, .45), Leaf.Lighter(0.1f));
        b.Ball((-.8, 1.55, .1), (.46, .2, .38), Leaf);
        b.Ball((.65, 1.65, .05), (.42, .19, .35), Leaf);
    }

    static void BambooTrough(MeshBuilder b)
    {
        b.Block(0, (4.1, .45, 1.15), Charcoal, .1);
        b.Tile((0, .455, 0), 3.85, .9, Cream);
        for (int clump = -1; clump <= 1; clump++)
        {
            using var _ = b.At((clump * 1.25, .45, 0), scale: (.7, .66, .5));
            Plants.Bamboo(b, new PropStyle(Seed: clump + 2));
        }
    }

    static void OrangeTree(MeshBuilder b)
    {
        b.Pot(.85, .8, Wood);
        b.Ring((0, .35, 0), .72, .04, Charcoal);
        b.Cylinder((0, .7, 0), .18, 1.2, DarkWood);
        var crown = Shell.Egg((0, 2.5, 0), (1.2, 1.05, 1.2));
        b.Wrap(crown, Leaf);
        // The fruit takes its places from the same shell that the leaves wrap, so it stays half
        // sunk in the crown if that is resized. Pitch climbs from -15 to 60 degrees.
        for (int i = 0; i < 16; i++)
            b.Ball(crown.At(Shell.Direction(i * 137, i * 5 - 15)).Point, .16, Orange);
    }

    static void CherryTree(MeshBuilder b)
    {
        b.Ball(0, (2, .25, 1.3), Grass);
        b.Tube(DarkWood, .34, .16, (-.7, 0, 0), (-.85, 1.2, 0), (-.5, 2.6, 0));
        b.Tube(DarkWood, .16, .09, (-.8, 1.7, 0), (.2, 2.3, 0), (1.4, 2.5, 0));
        foreach (var (i, puff) in ((Vec[])[(-1.2, 2.9, .1), (-.4, 3.5, -.1), (.5, 3.1, -.2), (1.3, 2.95, -.1), (-.3, 2.9, .5)]).Index())
            b.Ball(puff, (.9, .68, .8), ((Color)0xFFB9CB).Lighter(i % 3 * 0.14f));
        // The ropes end inside the branch, which passes about y = 2.4 here; the seat below is
        // centred on the same x = .8.
        foreach (int side in Sides)
            b.Rod((.8 + side * .35, 2.4, 0), (.8 + side * .35, .7, 0), .025, Cream);
        b.Box((.8, .7, 0), (.95, .1, .45), Red);
        // Steps of 80 degrees go round twice in nine petals without repeating an angle. The height
        // of .26 just clears the mound's top at .25.
        for (int i = 0; i < 9; i++)
            b.Disc(Vec.Around(i * 80, .3 + i * .07, .26), .08, Pink, 5);
    }
}
