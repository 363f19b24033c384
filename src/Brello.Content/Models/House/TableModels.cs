/*
 * Builds the tables and the food on them, and lists them as furniture designs. Laid gives a table
 * the Treat interaction, and the desk alone is listed with Interact instead. Dishes come from
 * DishModels through Serve, while simpler food is shaped on the spot. Heights are written out by
 * hand: whatever stands on a surface starts at that surface's top, so changing a table's height
 * means moving everything on it.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

public static class TableModels
{
    /// <summary>
    /// A table's position here is its number in portrait names, so inserting one in the middle
    /// renumbers those after it.
    /// </summary>
    public static readonly FurnitureDesign[] All =
    [
        Laid(Feeder), Laid(MilkStool), Laid(TeaTable), new(Desk, FurnitureInteract.Interact), Laid(Picnic),
        Laid(CakeStand), Laid(Kotatsu), Laid(SushiCounter), Laid(Banquet),
    ];

    public static void FoodBowl(MeshBuilder b, Color color)
    {
        // The outline climbs the outside, crosses the rim and drops to .16 at the centre, which
        // leaves a hollow for the food.
        b.Lathe(0, color, 12, (.42, 0), (.34, .24), (.27, .24), (0, .16));
        // The first piece sits on top in the middle, and the other five ring it 72 degrees apart.
        for (int i = 0; i < 6; i++)
            b.Ball(i == 0 ? (0, .3, 0) : Vec.Around(i * 72, .16, .24), .1, i % 2 == 0 ? Orange.Darker(0.2f) : DarkWood, 6);
    }

    /// <summary>
    /// Hands the drawing method on unwrapped. A lambda here would give the tables one method name,
    /// and FurnitureDesign.Shape, which keys shared shapes by that name, could not tell them apart.
    /// </summary>
    static FurnitureDesign Laid(Action<MeshBuilder> draw) => new(draw, FurnitureInteract.Treat);

    /// <summary>
    /// The scope closes on return, so a dish's place and scale do not affect what the caller draws
    /// next.
    /// </summary>
    static void Serve(MeshBuilder b, FoodID dish, Vec foot, double scale = 1)
    {
        using var _ = b.At(foot, scale: scale);
        b.Add(DishModels.Of(dish));
    }

    static void Feeder(MeshBuilder b)
    {
        b.Trestle(1.25, 1.1, .45, PaleWood, Wood);
        using (b.At((0, .45, .05)))
            FoodBowl(b, Red);
        b.Ears((0, .42, -.48), .34, .42, PaleWood);
    }

    static void MilkStool(MeshBuilder b)
    {
        // The legs lean in from radius .5 at the floor to .32, and end at .7, inside the seat that
        // starts at .68.
        for (int leg = 0; leg < 3; leg++)
            b.Rod(Vec.Around(leg * 120, .5, .06), Vec.Around(leg * 120, .32, .7), .08, DarkWood);
        b.Cylinder((0, .68, 0), .62, .16, Blue.Lighter(0.3f));
        b.Lathe((-.2, .84, -.14), White, 10, (.2, 0), (.2, .42), (.1, .6), (.1, .72));
        b.Cylinder((-.2, 1.54, -.14), .12, .08, Red);
        b.Lathe((.22, .84, .2), Yellow, 10, (.14, 0), (.27, .12), (.23, .12));
        b.Disc((.22, .95, .2), .24, White, 10);
    }

    static void TeaTable(MeshBuilder b)
    {
        b.Legs(1.1, 1.1, .6, DarkWood);
        b.Cylinder((0, .55, 0), 1.05, .16, Wood, sides: 20);
        // The pot's underside is at .95 - .27 = .68, slightly sunk into the tabletop at .71, so no
        // gap shows.
        b.Ball((0, .95, -.1), (.33, .27, .33), Teal);
        b.Tube(Teal, .08, .05, (.25, .92, -.1), (.45, 1, -.1), (.52, 1.15, -.1));
        b.Tube(DarkWood, .035, .035, (-.22, 1.1, -.1), (-.15, 1.42, -.1), (.15, 1.42, -.1), (.22, 1.1, -.1));
        foreach (int side in Sides)
            b.Teacup((side * .5, .71, .45), White);
        foreach (var corner in Carpentry.Corners(2, 2))
            b.Block(corner, (.75, .2, .75), Red.Lighter(0.15f), .09);
    }

    static void Desk(MeshBuilder b)
    {
        b.Trestle(2.7, 1.2, 1.1, White, Wood);
        b.Block((.85, .1, 0), (.85, .85, 1.05), Wood);
        for (int drawer = 0; drawer < 2; drawer++)
            b.Box((.85, .32 + drawer * .4, .53), (.7, .32, .05), drawer == 0 ? Teal : Yellow, .02);
        b.Block((-.4, 1.1, .12), (1, .06, .62), Steel, .02);
        b.Books((.6, 1.1, -.25), 4, 1);
        // The tilt holds to the end of the method, so lid, screen and fish lean back together.
        using var _ = b.At((-.4, 1.14, -.2), (-14, 0, 0));
        b.Block(0, (1, .72, .06), Steel, .02);
        // Opened after the lid is drawn, so that only the screen and the fish on it glow.
        using var glow = b.Glowing(.8);
        b.Box((0, .38, .03), (.86, .56, .02), Water, 0);
        b.Fish((0, .38, .03), .45, Orange);
    }

    static void Picnic(MeshBuilder b)
    {
        b.Block(0, (2.7, .12, 2.7), White, .04);
        // Stepping by two through a grid five wide gives a checkerboard, because five is odd. For
        // example, 6 is column 1, row 1, at (-.52, -.52). An even width would give stripes.
        for (int i = 0; i < 25; i += 2)
            b.Tile((i % 5 * .52 - 1.04, .125, i / 5 * .52 - 1.04), .52, .52, Red.Lighter(0.2f));
        b.Block((-.55, .12, -.6), (1.1, .6, .75), Wood, .12);
        b.Block((-.55, .66, -.6), (1.18, .12, .82), PaleWood);
        b.Tube(DarkWood, .05, .05, (-1, .7, -.6), (-.85, 1.2, -.6), (-.25, 1.2, -.6), (-.1, .7, -.6));
        Serve(b, FoodID.Onigiri, (.55, .13, .45), 1.2);
        b.Ball((-.6, .3, .55), .19, Red);
        b.Ball((.7, .3, -.6), .19, Leaf.Lighter(0.3f));
    }

    static void CakeStand(MeshBuilder b)
    {
        b.Lathe(0, White, 12, (.45, 0), (.1, .18), (.09, .75), (.64, .82), (.64, .92), (0, .92));
        b.Cylinder((0, .92, 0), .46, .34, Pink);
        b.Ring((0, 1.26, 0), .42, .07, White);
        b.Cylinder((0, 1.26, 0), .3, .3, Cream);
        // The berries' undersides are at 1.52, a little inside the upper tier, which ends at 1.56.
        for (int i = 0; i < 5; i++)
            b.Ball(Vec.Around(i * 72, .18, 1.62), (.08, .1, .08), Red);
    }

    static void Kotatsu(MeshBuilder b)
    {
        b.Block(0, (2.75, .22, 2.75), Orange, .1);
        b.Block(0, (2.25, .78, 2.25), Orange.Lighter(0.15f), .3);
        b.Block((0, .76, 0), (2.05, .14, 2.05), DarkWood);
        // i / 3 picks the side of the quilt and i % 3 the place along it: 7 is turned 180 degrees
        // and sits in the middle of its side.
        for (int i = 0; i < 12; i++)
        {
            using var _ = b.At(0, (0, i / 3 * 90, 0));
            b.Ball((i % 3 * .6 - .6, .4, 1.12), (.13, .13, .02), Cream);
        }

        b.Lathe((0, .9, 0), PaleWood, 10, (.25, 0), (.5, .2), (0, .1));
        // One orange rests on top of three others, which lie 120 degrees apart.
        for (int i = 0; i < 4; i++)
            b.Ball(i == 0 ? (0, 1.3, 0) : Vec.Around(i * 120, .22, 1.12), .18, Orange);
        b.Teacup((.65, .9, .6), White);
    }

    static void SushiCounter(MeshBuilder b)
    {
        b.Block(0, (4, .8, 1), DarkWood);
        b.Block((0, .8, 0), (4.25, .16, 1.25), PaleWood);
        for (int flap = 0; flap < 6; flap++)
            b.Box((flap * .65 - 1.625, .5, .52), (.6, .55, .04), Navy, 0);
        b.Fish((0, .5, .54), .7, White);
        // Four dishes stand at x = -1.5, -.5, .5 and 1.5, on the counter's top at .8 + .16 = .96.
        // A fifth would land at 2.5, past the counter's end at 2.125.
        foreach (var (i, dish) in ((FoodID[])[FoodID.Sushi_cahoi, FoodID.Sushicuon_cangu, FoodID.Sushi_trung, FoodID.Sushi_tom]).Index())
            Serve(b, dish, (i - 1.5, .96, 0));
    }

    static void Banquet(MeshBuilder b)
    {
        b.Trestle(4, 1.7, 1, White, DarkWood);
        b.Box((0, 1, 0), (4.06, .04, .8), Red, 0);
        b.Ball((0, 1.04, 0), (.8, .07, .45), Gold);
        b.Fish((0, 1.2, 0), 1.2, Pink, (-70, 0, 0));
        foreach (int side in Sides)
        {
            Serve(b, side < 0 ? FoodID.Tempura : FoodID.Ramen, (side * 1.4, 1.02, .1));
            // Opened after Serve, so the shift to the bench does not carry the dish off the table.
            using var _ = b.At((0, 0, side * 1.15));
            b.Trestle(3.4, .55, .55, Wood, DarkWood);
        }
    }
}
