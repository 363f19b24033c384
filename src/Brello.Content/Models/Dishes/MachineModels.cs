/*
 * Gives each dish the machine it is made on, as a still body and a separate mover. For groups the
 * dishes by machine, and Make pairs two drawing methods with the steams flag and asks for their
 * meshes under keys taken from the machine's name. A body and its mover are drawn in the same
 * coordinates, so the mover is already in place without any offset, and a change to a surface's
 * height has to be carried over to the mover above it.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Dishes;

/// <summary>A cooking machine, about a unit wide: what stands still, the part that moves while it is used, and whether it is hot.</summary>
public sealed record MachineModel(Mesh Body, Mesh Mover, bool Steams)
{
    static readonly Color Ember = 0xFF7A30;

    /// <summary>
    /// Dishes not named here, Sashimi_01 and Sushi_muc among them, fall to the board, and so does a
    /// new FoodID until it is listed.
    /// </summary>
    public static MachineModel For(FoodID dish) => dish switch
    {
        FoodID.Ikayaki or FoodID.Sushi_luon or FoodID.Sushi_cahoi_2 => Make("grill", Grill, Skewers, steams: true),
        FoodID.Takoyaki => Make("griddle", Griddle, Dumplings, steams: true),
        FoodID.Ramen or FoodID.Soba or FoodID.Udon => Make("pot", Pot, Ladle, steams: true),
        FoodID.Tempura => Make("fryer", Fryer, Basket, steams: true),
        FoodID.Onigiri or FoodID.Odoridon => Make("rice cooker", RiceCooker, Lid, steams: true),
        FoodID.Sushi_trung or FoodID.Sushi_tom => Make("pan", Stove, Pan, steams: true),
        FoodID.Sushicuon_bo or FoodID.Sushicuon_cahoi or FoodID.Sushicuon_cangu => Make("mat", Mat, Roll),
        FoodID.Sushi_nhimbien or FoodID.Sushi_rongbien or FoodID.Sushi_suado or FoodID.Sushi_trungcahoi or FoodID.Sushi_bo =>
            Make("tub", Tub, Paddle),
        _ => Make("board", Board, Knife),
    };

    /// <summary>
    /// The name alone tells the keys apart, so two machines drawn differently need different names.
    /// </summary>
    static MachineModel Make(string name, Action<MeshBuilder> body, Action<MeshBuilder> mover, bool steams = false) =>
        new(Meshes.Shared($"machine/{name}", body), Meshes.Shared($"machine/{name}/mover", mover), steams);

    static void Grill(MeshBuilder b)
    {
        b.Block(0, (1.05, .3, .7), 0xC9674F);
        // The glow covers only the tile; the bars drawn after this statement stay dark against it.
        using (b.Glowing())
            b.Tile((0, .305, 0), .88, .54, Ember);
        for (int bar = -3; bar <= 3; bar++)
            b.Box((bar * .135, .32, 0), (.045, .03, .6), Ink, 0);
    }

    static void Skewers(MeshBuilder b)
    {
        for (int i = -1; i <= 1; i++)
        {
            b.Rod((i * .28, .38, -.42), (i * .28, .38, .36), .02, PaleWood);
            b.Ball((i * .28, .39, .02), (.1, .06, .22), 0xF3C596, 7);
        }
    }

    static void Griddle(MeshBuilder b)
    {
        b.Block(0, (1.05, .24, .78), Red);
        b.Block((0, .22, 0), (.95, .08, .68), Charcoal, .03);
        b.Ball((.3, .12, .39), (.06, .06, .04), White);
    }

    static void Dumplings(MeshBuilder b)
    {
        // Three columns by two rows: ball 3 has column 1 and row 1, so x 0 and z .15. The centres
        // at .32 lie just above the griddle's top at .3, so a little under half of each ball is
        // sunk in it.
        for (int i = 0; i < 6; i++)
            b.Ball((i / 2 * .29 - .29, .32, (i % 2 - .5) * .3), .115, 0xF2BC5C, 6);
    }

    static void Stove(MeshBuilder b)
    {
        b.Block(0, (.95, .16, .78), Charcoal);
        // The glow ends when the method returns, so what Pot draws after calling Stove does not
        // shine.
        using var _ = b.Glowing();
        b.Cylinder((0, .16, 0), .3, .05, Ember, sides: 9);
    }

    static void Pot(MeshBuilder b)
    {
        Stove(b);
        b.Lathe((0, .2, 0), Steel, 12, (.3, 0), (.38, .08), (.38, .36), (.41, .4), (.34, .4), (.34, .3));
        // Radius .35 lies between the inner wall at .34 and the outer one at .38, which hides the
        // edge of the disc.
        b.Disc((0, .53, 0), .35, 0xF0B85E, 12);
        b.Ring((.05, .54, 0), .14, .03, 0xFFE9A8, 8);
        b.Rod((-.5, .5, 0), (.5, .5, 0), .04, Ink);
    }

    static void Ladle(MeshBuilder b) => b.Rod((.1, .45, -.05), (.32, .88, -.25), .035, Wood);

    static void Pan(MeshBuilder b)
    {
        b.Lathe((0, .21, 0), 0xD9805A, 12, (.3, 0), (.38, .13), (.34, .13), (.28, .04), (0, .04));
        b.Block((0, .25, 0), (.38, .12, .22), Yellow, .05);
        b.Rod((.3, .32, -.15), (.58, .4, -.34), .045, Ink);
    }

    static void Fryer(MeshBuilder b)
    {
        b.Block(0, (1, .42, .76), Steel);
        using (b.Glowing(.5))
            b.Tile((0, .425, 0), .82, .58, Gold);
        b.Ball((-.28, .2, .38), (.06, .06, .04), Red);
        b.Ball((-.08, .2, .38), (.06, .06, .04), Ink);
    }

    static void Basket(MeshBuilder b)
    {
        // The basket runs from .36 to .48, so it hangs partly below the glowing surface at .425.
        b.Block((0, .36, 0), (.56, .12, .4), Charcoal, .02);
        b.Rod((0, .48, -.2), (0, .64, -.5), .04, Red);
        foreach (int side in Sides)
            b.Rod((side * .13, .5, -.1), (side * .11, .5, .1), .08, 0xFFD98A);
    }

    static void RiceCooker(MeshBuilder b)
    {
        b.Lathe(0, White, 12, (.32, 0), (.43, .1), (.44, .36), (0, .36));
        b.Lathe(0, Pink, 12, (.44, .12), (.448, .2));
        b.Box((0, .2, .42), (.26, .18, .06), Charcoal, .02);
        using var _ = b.Glowing();
        b.Ball((0, .2, .455), .04, Ember);
    }

    static void Lid(MeshBuilder b)
    {
        b.Lathe((0, .36, 0), Pink, 12, (.45, 0), (.42, .08), (.24, .17), (0, .19));
        b.Ball((0, .58, 0), .08, Ink);
    }

    static void Mat(MeshBuilder b)
    {
        for (int slat = -4; slat <= 4; slat++)
            b.Block((0, 0, slat * .085), (1, .06, .078), slat % 2 == 0 ? 0xA8C96A : 0xC3DB86, 0);
        b.Tile((0, .065, 0), .74, .56, 0x2F4A3C);
        b.Block((0, .06, .08), (.66, .05, .32), White, .02);
    }

    static void Roll(MeshBuilder b)
    {
        // A quarter turn about z lays the cylinders along x, from .38 back to -.38. Each inner one
        // begins .01 earlier and is .02 longer than the one around it, so all three show as rings
        // at both ends.
        using var _ = b.At((.38, .2, -.14), (0, 0, 90));
        b.Cylinder(0, .14, .76, 0x2F4A3C, sides: 9);
        b.Cylinder((0, -.01, 0), .1, .78, White, sides: 8);
        b.Cylinder((0, -.02, 0), .045, .8, Red, sides: 6);
    }

    static void Tub(MeshBuilder b)
    {
        b.Lathe(0, PaleWood, 12, (.42, 0), (.48, .26), (.42, .26), (.4, .15));
        b.Lathe(0, 0xD9805A, 12, (.45, .08), (.465, .15));
        b.Ball((0, .18, 0), (.41, .17, .41), White, 10);
    }

    static void Paddle(MeshBuilder b)
    {
        b.Rod((.1, .36, -.05), (.36, .6, -.24), .04, Wood);
        b.Ball((.08, .36, -.03), (.13, .09, .1), Wood, 7);
    }

    static void Board(MeshBuilder b)
    {
        b.Block(0, (1.1, .12, .72), PaleWood, .05);
        b.Ball((-.08, .2, .05), (.32, .11, .17), Blue.Lighter(0.25f), 9);
        b.Polygon((0, 1, 0), Blue, (.18, .2, .05), (.42, .22, .22), (.42, .22, -.12));
        b.Ball((-.27, .27, .11), .03, Ink);
    }

    static void Knife(MeshBuilder b)
    {
        // The blade spans .15 to .33, just clear of the board's top at .12, and its right end at
        // .28 is where the handle begins.
        b.Box((.05, .24, -.22), (.46, .18, .03), Steel, .01);
        b.Rod((.28, .28, -.22), (.5, .28, -.22), .045, Ink);
    }
}
