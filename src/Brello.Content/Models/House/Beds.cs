/*
 * Holds the beds as furniture designs, each a drawing method paired with a seat value and the Rest
 * interaction. All only stores the methods; the solids are made when one of them is given a mesh
 * builder. The drawings stand on y 0, and several borrow corners, legs, pillows, ears or a fish
 * from Carpentry.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

public static class Beds
{
    /// <summary>
    /// The seat follows the drawing and should be changed with it: Sofa gives .85 for cushions that
    /// end at .82, and RoyalBed 1.05 for a cover that ends at 1.02.
    /// </summary>
    public static readonly FurnitureDesign[] All =
    [
        Bed(Basket, .4), Bed(Carton, .25), Bed(Cushion, .5), Bed(Futon, .5), Bed(Hammock, .85),
        Bed(Sofa, .85), Bed(Doughnut, .4), Bed(FishBed, .6), Bed(RoyalBed, 1.05),
    ];

    static FurnitureDesign Bed(Action<MeshBuilder> draw, double seat) => new(draw, FurnitureInteract.Rest, seat);

    static void Basket(MeshBuilder b)
    {
        for (int row = 0; row < 3; row++)
            b.Ring((0, .16 + row * .19, 0), 1 + row * .06, .14, row == 1 ? PaleWood : Wood, 18);
        b.Ball((0, .24, 0), (1, .2, 1), Red.Lighter(0.2f));
        b.Pillow((0, .36, -.55), .95, .5, White);
        b.Ball((.5, .52, .45), .17, Blue);
        b.Ears((0, .6, -1.05), .5, .55, Wood);
    }

    static void Carton(MeshBuilder b)
    {
        Color card = 0xDDAA6B;
        b.Block(0, (1.15, .14, 1.15), Blue.Lighter(0.4f));
        for (int side = 0; side < 4; side++)
        {
            // The same wall is drawn four times, in frames turned by a further 90 degrees. Its
            // width of 1.22 is twice the sum of .58 and half the .06 thickness, so the walls meet
            // at their outer corners without a gap.
            using var wall = b.At(Vec.Around(side * 90, .58), (0, side * 90, 0));
            b.Block(0, (1.22, .66, .06), card, 0);
            // The flap's frame is nested in the wall's and hinged at its top edge, .66 up; the two
            // close in reverse order at the end of the pass. Only side 0 turns by 150 degrees,
            // which folds its flap right over.
            using var flap = b.At((0, .66, 0), (side == 0 ? 150 : 28, 0, 0));
            b.Block(0, (1.1, side == 0 ? .2 : .34, .04), card.Lighter(0.2f), 0);
        }

        b.Fish((0, .26, .6), .5, Red);
    }

    static void Cushion(MeshBuilder b)
    {
        b.Block(0, (1.25, .26, 1.25), Purple, .12);
        b.Ball((0, .32, 0), (.62, .2, .62), Purple.Lighter(0.3f));
        b.Ball((0, .5, 0), (.09, .04, .09), Gold);
        foreach (var corner in Carpentry.Corners(1.24, 1.24))
            b.Ball(corner + Vector3.UnitY * .14f, .11, Gold);
    }

    static void Futon(MeshBuilder b)
    {
        b.Block(0, (2.7, .26, 1.3), White, .12);
        b.Block((.36, .1, 0), (1.95, .34, 1.36), Navy.Lighter(0.15f), .15);
        b.Block((-.52, .12, 0), (.34, .36, 1.38), Cream, .14);
        b.Pillow((-1.02, .22, 0), .5, .9, Pink);
        // Spot 4 has column 1 and row 1, so x .48 and z .28. At .445 the spots lie just above the
        // quilt, which ends at .44.
        for (int i = 0; i < 6; i++)
            b.Disc((i % 3 * .48, .445, i / 3 * .56 - .28), .12, White, 8);
    }

    static void Hammock(MeshBuilder b)
    {
        b.Tube(DarkWood, .11, .11, (-2, 1.9, 0), (-1.85, .9, 0), (-1.2, .2, 0), (1.2, .2, 0), (1.85, .9, 0), (2, 1.9, 0));
        foreach (int side in Sides)
        {
            b.Block((side * 1.1, 0, 0), (.26, .2, 1.25), DarkWood);
            b.Rod((side * 2, 1.8, 0), (side * 1.42, 1.2, .5), .03, Cream);
            b.Rod((side * 2, 1.8, 0), (side * 1.42, 1.2, -.5), .03, Cream);
        }

        for (int i = -3; i <= 3; i++)
        {
            // The rise grows with the square of i and the tilt in step with i, so the slats follow
            // the slope of the curve. The middle one lies level at .72 and the last at 1.098,
            // tilted by 33 degrees.
            using var _ = b.At((i * .41, .72 + i * i * .042, 0), (0, 0, i * 11));
            b.Box(0, (.5, .1, 1.15), i % 2 == 0 ? Teal : White, .04);
        }
    }

    static void Sofa(MeshBuilder b)
    {
        Color cloth = 0x7FC4A4;
        b.Legs(3.6, .9, .2, DarkWood);
        b.Block((0, .15, 0), (4, .4, 1.25), cloth.Darker(0.1f), .14);
        b.Block((0, .3, -.48), (3.9, 1.3, .36), cloth.Darker(0.05f), .17);
        for (int seat = -1; seat <= 1; seat++)
            b.Block((seat * 1.12, .5, .1), (1.1, .32, 1.05), cloth.Lighter(0.2f), .15);
        foreach (int side in Sides)
        {
            b.Block((side * 1.9, .2, 0), (.44, .95, 1.3), cloth, .2);
            using var _ = b.At((side * 1.25, 1.1, -.18), (70, 0, side * 12));
            b.Pillow((0, -.1, 0), .68, .68, side < 0 ? Yellow : Pink);
        }
    }

    static void Doughnut(MeshBuilder b)
    {
        b.Ring((0, .36, 0), .98, .36, PaleWood.Darker(0.05f), 18);
        b.Ring((0, .5, 0), .98, .32, Pink, 18);
        b.Ball((0, .2, 0), (.85, .16, .85), Cream);
        Color[] sprinkles = [White, Yellow, Teal, Blue];
        for (int i = 0; i < 18; i++)
        {
            // Eighteen steps of 20 degrees close the circle, and the odd ones lie .16 further out.
            // Turning by 77 degrees a time keeps neighbours from lining up.
            using var _ = b.At(Vec.Around(i * 20, .9 + i % 2 * .16, .79), (0, i * 77, 0));
            b.Rod((-.08, 0, 0), (.08, 0, 0), .04, sprinkles[i % 4]);
        }
    }

    static void FishBed(MeshBuilder b)
    {
        b.Ball((-.35, .3, 0), (1.75, .36, 1.25), Blue);
        b.Ball((-.1, .5, 0), (1.05, .18, .85), White);
        b.Ball((-1.5, .55, 0), (.55, .42, .85), Blue.Lighter(0.15f));
        foreach (int side in Sides)
        {
            b.Ball((-1.6, .85, side * .42), .2, White);
            b.Ball((-1.62, .97, side * .48), .11, Ink);
            using (b.At((1.7, .3, side * .4), (0, -side * 42, 0)))
                b.Ball(0, (.62, .2, .32), Navy.Lighter(0.25f));
            b.Ball((-.3, .2, side * 1.2), (.42, .12, .22), Navy.Lighter(0.25f));
        }
    }

    static void RoyalBed(MeshBuilder b)
    {
        b.Block((0, .15, 0), (4, .45, 2.5), White, .1);
        b.Block((0, .55, 0), (3.8, .35, 2.3), Cream, .16);
        b.Block((.5, .5, 0), (2.8, .52, 2.44), Red, .2);
        b.Block((-.8, .52, 0), (.36, .54, 2.48), Gold, .16);
        foreach (int side in Sides)
            b.Pillow((-1.45, .88, side * .56), .7, .95, White);
        foreach (var corner in Carpentry.Corners(3.95, 2.45))
        {
            // Only the two corners at the back get the tall posts, which carry the curtain rod at
            // 2.8.
            double height = corner.Z < 0 ? 3 : 1.2;
            b.Cylinder(corner, .12, height, Gold);
            b.Ball(corner + Vector3.UnitY * (float)height, .2, Gold);
        }

        b.Rod((-2, 2.8, -1.22), (2, 2.8, -1.22), .07, Gold);
        // Nine folds .46 wide stand .42 apart, so neighbours overlap by .04, and they end at 2.8,
        // the height of the rod.
        for (int fold = 0; fold < 9; fold++)
            b.Block((fold * .42 - 1.68, .6, -1.2), (.46, 2.2, .2), fold % 2 == 0 ? Purple : Purple.Lighter(0.2f), .09);
        b.Prism((0, 2.8, -1.15), .16, Gold, (-.5, 0), (.5, 0), (.65, .65), (.25, .38), (0, .8), (-.25, .38), (-.65, .65));
    }
}
