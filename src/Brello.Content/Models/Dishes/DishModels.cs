/*
 * Draws the dishes from simple solids and serves them both as meshes and as icons. Of passes a key
 * and a callback to the shared meshes, Draw picks the recipe for the dish, and Icon turns a name
 * back into a FoodID and goes through Of, so both views come from one drawing. Plate, Bowl, Pair
 * and Noodles are parts that several recipes share. Heights are worked out by hand, and many
 * layers end a hair above the one below, so moving a part means moving whatever rests on it.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Dishes;

/// <summary>One portion of each dish, on its plate, about a unit across.</summary>
public static class DishModels
{
    static readonly Color Rice = 0xFFFEF8;
    static readonly Color Nori = 0x2F4A3C;
    static readonly Color Salmon = 0xFF8A55;
    static readonly Color Tuna = 0xDE3E55;
    static readonly Color Avocado = 0xA9D45A;
    static readonly Color Sauce = 0x8A4524;
    static readonly Color Batter = 0xF2BC5C;

    public static Mesh Of(FoodID dish) => Meshes.Shared($"dish/{dish}", b => Draw(b, dish));

    /// <summary>
    /// A name that differs from the FoodID member even in case makes Enum.Parse throw, and as the
    /// parse stands inside the callback it does so only when the callback runs.
    /// </summary>
    [SpriteFamily("dish")]
    public static Sprite Icon(string name) => Sprites.Portrait("dish/" + name, () => Of(Enum.Parse<FoodID>(name)), 36, 200);

    static void Draw(MeshBuilder b, FoodID dish)
    {
        // A FoodID without a case of its own falls to the default and shows an empty white plate
        // instead of failing, so a dish added to the enum needs a line here to be seen.
        switch (dish)
        {
            case FoodID.Ikayaki: GrilledSquid(b); break;
            case FoodID.Odoridon: DancingSquid(b); break;
            case FoodID.Onigiri: RiceBall(b); break;
            case FoodID.Ramen: Ramen(b); break;
            case FoodID.Sashimi_01: Sashimi(b, Salmon, Salmon, Navy); break;
            case FoodID.Sashimi_02: Sashimi(b, Tuna, 0xFFE3DC, Wood); break;
            case FoodID.Soba: Soba(b); break;
            case FoodID.Sushi_bo: Nigiri(b, White, Avocado, stripe: 0x5E9E3E, belt: true); break;
            case FoodID.Sushi_cahoi: Nigiri(b, Blue, Salmon, stripe: 0xFFE2CC); break;
            case FoodID.Sushi_cahoi_2: Nigiri(b, Charcoal, 0xF7A070, stripe: Sauce, dab: Yellow); break;
            case FoodID.Sushi_cangu_2: Nigiri(b, Yellow, Tuna, dab: Avocado); break;
            case FoodID.Sushi_catrich: Nigiri(b, Red, 0xB7CBE3, stripe: Navy, dab: Leaf); break;
            case FoodID.Sushi_luon: Nigiri(b, Teal, 0xA85E2E, stripe: 0x5E2C16, belt: true); break;
            case FoodID.Sushi_muc: Nigiri(b, Purple, 0xF6EEF2, stripe: 0xD9C7D8, dab: Red); break;
            case FoodID.Sushi_nhimbien: Gunkan(b, Navy, 0xFFB62E, (.06, .05, .13)); break;
            case FoodID.Sushi_rongbien: Gunkan(b, Pink, 0x4FBF5A, (.13, .045, .04)); break;
            case FoodID.Sushi_sodiep: Scallops(b); break;
            case FoodID.Sushi_suado: Gunkan(b, White, 0xFF5C8A, (.12, .05, .05)); break;
            case FoodID.Sushi_tom: Nigiri(b, Leaf, 0xFFD9C4, stripe: 0xFF6A45, tail: true); break;
            case FoodID.Sushi_trung: Nigiri(b, Red, 0xFFDB4F, belt: true); break;
            case FoodID.Sushi_trungcahoi: Gunkan(b, Teal, 0xFF5E24, .068); break;
            case FoodID.Sushicuon_bo: Rolls(b, Navy, Avocado, Yellow); break;
            case FoodID.Sushicuon_cahoi: Rolls(b, White, Salmon, Avocado); break;
            case FoodID.Sushicuon_cangu: Rolls(b, PaleWood, Nori, Tuna); break;
            case FoodID.Takoyaki: Takoyaki(b); break;
            case FoodID.Tempura: Tempura(b); break;
            case FoodID.Udon: Udon(b); break;
            default: Plate(b, White); break;
        }
    }

    /// <summary>
    /// The profile runs from the foot, .3 from the axis, out to the rim at .5 and back in to a flat
    /// middle at height .06. Pair and Rolls set their food down at that .06, so the heights must
    /// change together.
    /// </summary>
    static void Plate(MeshBuilder b, Color color) => b.Lathe(0, color, 14, (.3, 0), (.5, .08), (.48, .1), (.36, .06), (0, .06));

    static void Bowl(MeshBuilder b, Color color, Color filling)
    {
        b.Lathe(0, color, 14, (.2, 0), (.22, .05), (.38, .17), (.46, .38));
        b.Lathe(0, White, 14, (.46, .38), (.44, .4), (.4, .32));
        // At height .33 the inside wall is about .405 from the axis and the outside about .441, so
        // the filling's edge at .42 is hidden within the wall.
        b.Disc((0, .33, 0), .42, filling);
    }

    // Two pieces side by side, each lying along x.
    static void Pair(MeshBuilder b, Color plate, Action piece)
    {
        Plate(b, plate);
        foreach (int side in Sides)
        {
            // The frame lasts for one pass of the loop, so the second piece does not inherit the
            // shift of the first. The centres are .36 apart, which leaves .06 between two toppings
            // .3 deep, before the turn of 12 degrees.
            using var _ = b.At((0, .06, side * .18), (0, 12, 0));
            piece();
        }
    }

    static void Nigiri(
        MeshBuilder b, Color plate, Color topping, Color? stripe = null, Color? dab = null, bool belt = false, bool tail = false) =>
        Pair(b, plate, () =>
        {
            b.Block(0, (.52, .19, .26), Rice, .08);
            b.Block((0, .16, 0), (.66, .12, .3), topping, .055);
            // With no stripe the pattern fails before the first pass and nothing is drawn.
            // Otherwise the lines fall at x -.21, -.07, .07 and .21, and their tops at .286 clear
            // the topping, which ends at .28.
            for (int i = 0; i < 4 && stripe is { } line; i++)
                b.Block((i * .14 - .21, .2, 0), (.045, .086, .28), line, 0);
            if (belt)
                b.Block(0, (.13, .3, .32), Nori, .03);
            if (dab is { } garnish)
                b.Ball((0, .31, 0), (.08, .05, .07), garnish);
            if (tail)
                b.Prism((.3, .22, 0), .14, Red, (0, 0), (.2, .04), (.12, .2));
        });

    static void Gunkan(MeshBuilder b, Color plate, Color filling, Vec grain) => Pair(b, plate, () =>
    {
        // The block closes the stretched frame before the grains are drawn, or they would be
        // stretched along x too.
        using (b.At(0, scale: (1.75, 1, 1)))
            b.Cylinder(0, .165, .24, Nori, sides: 10);
        for (int i = 0; i < 8; i++)
        {
            // Whole division by two gives four columns and its remainder two rows, while the
            // remainder by three lifts and lightens the grains unevenly. Grain 5 lies in column 2
            // at x .06, in row 1 at z .055, and is lifted to .306.
            using var _ = b.At((i / 2 * .12 - .18, .27 + i % 3 * .018, (i % 2 - .5) * .11), (0, i * 23, 0));
            b.Ball(0, grain, filling.Lighter(i % 3 * 0.09f), 6);
        }
    });

    static void Scallops(MeshBuilder b)
    {
        // Seven ribs spread 14 degrees apart from one hinge; the added .36 moves the centre of
        // their circle onto that hinge.
        for (int rib = -3; rib <= 3; rib++)
            b.Tube(rib % 2 == 0 ? Pink : 0xFFD3D0, .05, .11, (0, .05, .36), Vec.Around(180 + rib * 14, .76, .1) + new Vector3(0, 0, .36f));
        foreach (int side in Sides)
        {
            b.Block((side * .2, .12, -.03), (.3, .16, .32), Rice, .07);
            b.Cylinder((side * .2, .26, -.03), .2, .13, 0xFFEBCB, sides: 10);
            b.Disc((side * .2, .395, -.03), .12, Batter, 8);
        }
    }

    static void Rolls(MeshBuilder b, Color plate, Color wrap, Color heart)
    {
        Plate(b, plate);
        for (int i = 0; i < 3; i++)
        {
            // Centres .22 from the middle and 120 degrees apart are about .381 from each other, so
            // rolls .37 across just miss touching.
            using var _ = b.At(Vec.Around(i * 120, .22, .06));
            b.Cylinder(0, .185, .25, wrap, sides: 10);
            b.Disc((0, .255, 0), .15, Rice, 10);
            b.Cylinder((0, .24, 0), .075, .035, heart, sides: 6);
        }
    }

    static void Sashimi(MeshBuilder b, Color first, Color second, Color board)
    {
        b.Block((0, .03, 0), (.98, .08, .66), board, .03);
        b.Ball((-.1, .13, -.14), (.36, .04, .2), Leaf, 8);
        for (int i = 0; i < 4; i++)
        {
            using var _ = b.At((i * .16 - .28, .22, 0), (0, 0, 42));
            b.Box(0, (.28, .09, .42), (i % 2 == 0 ? first : second).Lighter(i * 0.04f), .035);
            b.Box((.03, .04, 0), (.03, .02, .38), White, 0);
        }
        b.Cylinder((.38, .11, .16), .09, .14, Avocado, .02);
        b.Ball((.38, .14, -.14), (.09, .04, .11), Yellow);
    }

    static void RiceBall(MeshBuilder b)
    {
        b.Ball((0, .03, 0), (.52, .04, .32), Leaf, 10);
        using var _ = b.At((0, .04, 0), (-18, 0, 0));
        // Three tubes of radius .15 make a triangle with round corners, resting on the frame's
        // origin because their lower centres are also at .15. The ball drawn after them fills the
        // hole in the middle.
        b.Tube(Rice, .15, .15, (-.24, .15, 0), (.24, .15, 0));
        foreach (int side in Sides)
            b.Tube(Rice, .15, .15, (side * .24, .15, 0), (0, .54, 0));
        b.Ball((0, .28, 0), (.24, .24, .16), Rice, 8);
        b.Block(0, (.28, .3, .35), Nori, .03);
        b.Ball((0, .46, .14), (.065, .065, .04), Tuna);
    }

    static void Noodles(MeshBuilder b, double y, Color color, double thickness)
    {
        // The rings widen from .08 to .26 and sink from y + .03 to y + .006 while drifting along
        // x, which heaps them. For a y of .33 they lie at .36, .348 and .336.
        for (int i = 0; i < 3; i++)
            b.Ring((i * .02, y - i * .012 + .03, 0), .08 + i * .09, thickness, color.Darker(i % 2 * 0.05f), 10);
    }

    static void Ramen(MeshBuilder b)
    {
        Bowl(b, Red, 0xE8A24E);
        Noodles(b, .33, 0xFFE08A, .035);
        b.Ball((.17, .39, .14), (.15, .05, .12), White, 8);
        b.Disc((.17, .445, .14), .07, Orange, 8);
        b.Cylinder((-.18, .37, .1), .14, .05, 0xE79A8A, sides: 9);
        b.Box((-.12, .47, -.3), (.3, .32, .03), Nori, 0);
        foreach (int side in Sides)
            b.Rod((.05, .36, -.08 + side * .04), (.58, .62, -.2 + side * .06), .022, DarkWood);
    }

    static void Udon(MeshBuilder b)
    {
        Bowl(b, Navy, 0xC98A48);
        Noodles(b, .33, Rice, .048);
        using (b.At((-.14, .42, -.12), (8, 25, 0)))
            b.Box(0, (.34, .07, .28), 0xE9A23C, .03);
        b.Cylinder((.2, .39, .12), .13, .04, Pink, sides: 9);
        b.Disc((.2, .435, .12), .085, White, 8);
        for (int i = 0; i < 4; i++)
            b.Ball(Vec.Around(i * 80, .07, .42) + new Vector3(-.1f, 0, .2f), .04, Leaf, 5);
    }

    static void Soba(MeshBuilder b)
    {
        b.Block((-.1, 0, 0), (.76, .14, .76), 0xB8382F, .03);
        b.Tile((-.1, .145, 0), .64, .64, PaleWood);
        // Noodles drifts by up to .04 along x, so a shift of -.12 centres the middle ring on the
        // tray at x -.1.
        using (b.At((-.12, 0, 0)))
        {
            Noodles(b, .17, 0xB59B7C, .04);
            b.Ball((0, .21, 0), (.18, .1, .18), 0xC2A988, 8);
            for (int i = -1; i <= 1; i++)
                b.Rod((i * .06 - .04, .32, -.08), (i * .06 + .04, .32, .08), .018, Nori);
        }
        b.Cylinder((.42, 0, .2), .12, .24, White, .15, 9);
        b.Disc((.42, .245, .2), .115, Sauce, 9);
    }

    static void GrilledSquid(MeshBuilder b)
    {
        Plate(b, Teal);
        using var _ = b.At((0, .18, 0), (0, -20, 14));
        b.Rod((-.62, 0, 0), (0, 0, 0), .025, PaleWood);
        b.Ball((.08, 0, 0), (.36, .11, .19), 0xE07E45, 10);
        b.Polygon((0, 1, 0), 0xCF6535, (.26, .06, -.27), (.58, .05, 0), (.26, .06, .27));
        for (int i = -2; i <= 2; i++)
        {
            b.Tube(0xCF6535, .045, .03, (-.2, 0, i * .05), (-.36, .02, i * .09), (-.46, .07, i * .13));
            if (Math.Abs(i) < 2)
                b.Rod((.05 + i * .12, .1, -.1), (.05 + i * .12, .1, .1), .02, Cream);
        }
    }

    static void DancingSquid(MeshBuilder b)
    {
        Bowl(b, Charcoal, Rice);
        b.Lathe((0, .38, 0), 0xFFD6DA, 10, (.1, 0), (.19, .1), (.18, .3), (0, .56));
        b.Prism((0, .72, 0), .05, Pink, (-.26, 0), (.26, 0), (0, .26));
        for (int i = 0; i < 6; i++)
        {
            b.Tube(Pink, .05, .03, Vec.Around(i * 60, .1, .42), Vec.Around(i * 60, .28, .38), Vec.Around(i * 60 + 12, .38, .52));
            b.Ball(Vec.Around(i * 60 + 30, .3, .36), .055, 0xFF5E24, 5);
        }
        // Height .55 is .17 up the body, where its radius is about .187; the eyes' centres are
        // about .186 from the axis, so they lie half sunk in the surface.
        foreach (int side in Sides)
            b.Ball((side * .085, .55, .165), .035, Ink);
    }

    static void Takoyaki(MeshBuilder b)
    {
        // Four sides turn the lathe into a square tray and the frame stretches it along x; the
        // frame closes before the balls, which would lose their roundness in it.
        using (b.At(0, (0, 0, 0), (1.35, 1, 1)))
            b.Lathe(0, Cream, 4, (.4, 0), (.54, .14), (.5, .14), (.38, .04), (0, .04));
        for (int i = 0; i < 6; i++)
        {
            using var _ = b.At((i / 2 * .28 - .28, .18, (i % 2 - .5) * .28));
            b.Ball(0, .15, Batter, 8);
            b.Ball((0, .08, 0), (.115, .085, .115), Sauce, 7);
            b.Rod((-.07, .16, -.04), (.07, .16, .04), .018, i % 3 == 0 ? Leaf : Cream);
        }
        // The stick starts inside ball 4, whose column 2 and row 0 put it at x .28 and z -.14.
        b.Rod((.28, .3, -.14), (.4, .62, -.2), .016, PaleWood);
    }

    static void Tempura(MeshBuilder b)
    {
        Plate(b, Navy);
        b.Polygon((0, 1, 0), White, (-.42, .1, 0), (0, .1, .4), (.42, .1, 0), (0, .1, -.4));
        for (int i = -1; i <= 1; i++)
        {
            // Squaring i lightens the two outer pieces alike, by .12, and leaves the middle one
            // plain.
            b.Tube(Batter.Lighter(i * i * 0.12f), .115, .075, (i * .22, .18, .24), (i * .17, .24, 0), (i * .15, .4, -.17));
            b.Prism((i * .15, .44, -.2), .05, Red, (0, 0), (.1, .2), (-.1, .2));
        }
    }
}
