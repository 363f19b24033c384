/*
 * Draws hats on a cat's head in two ways. Hoods and helmets wrap parts of Scalp, given by yaw and
 * pitch, and so fit the head closely; standing hats open a scope with At near the top of the head
 * and draw about its origin, so that one line moves and tilts the whole hat. Scalp is already in
 * the head's space, so wraps on it are drawn outside such a scope. Nested scopes add to the outer
 * one's placing and must be disposed innermost first, as each restores the pen from before it.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Outfits.OutfitModels;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Outfits;

/// <summary>Hats, in the space of <see cref="CatShape.Head"/>. The ears stay out: they stand beside a hat, or through its brim.</summary>
static class Hats
{
    /// <summary>
    /// Only refers to the drawing methods; Scalp is initialised after this field, and is read when
    /// a hat is drawn.
    /// </summary>
    public static readonly Action<MeshBuilder>[] All =
    [
        Toque, WaiterCap, Headband, ExplorerHat, PirateHat, WizardHat, StrawHat,
        SailorCap, Crown, FrogHood, SamuraiHelmet, StrawberryHat, BeeFeelers, VikingHelmet,
    ];

    /// <summary>Just outside the head and the markings painted on it.</summary>
    static readonly Shell Scalp = new(direction => CatShape.Head.At(direction, .045).Point);

    static void Toque(MeshBuilder b)
    {
        using var _ = b.At((0, .4, .02), (-4, 0, 0));
        b.Cylinder(0, .26, .36, White, .28);
        b.Ring((0, .12, 0), .265, .035, Red);
        b.Ball((0, .56, 0), (.28, .2, .28), White);
        // Six puffs 60 degrees apart, starting at 30, so that a gap between two of them, not a
        // puff, faces front.
        for (int i = 0; i < 6; i++)
            b.Ball(Vec.Around(60 * i + 30, .2, .47), .185, White, 9);
    }

    static void WaiterCap(MeshBuilder b)
    {
        using var _ = b.At((.04, .42, .08), (6, 0, -9));
        b.Cylinder(0, .29, .27, Red, .27);
        b.Ring((0, .1, 0), .285, .035, Gold);
        b.Ball((0, .29, 0), .06, Gold);
    }

    static void Headband(MeshBuilder b)
    {
        // Fits a plain ring to the head: the radius of .55 becomes about .52 sideways and .46
        // front to back.
        using (b.At((0, .3, 0), default, (.94, 1.5, .84)))
        {
            // Eighteen rods of 20 degrees close the circle, and being even in number they
            // alternate colours without two alike meeting. Each climbs from -.014 to .014, so the
            // next starts lower than the last ended, like the turns of a cord.
            for (int i = 0; i < 18; i++)
                b.Rod(Vec.Around(20 * i, .55, -.014), Vec.Around(20 * i + 20, .55, .014), .058, i % 2 == 0 ? White : Blue);
        }
        b.Ball((0, .33, .5), (.11, .11, .05), Red);
        b.Ball((.36, .36, .39), .085, White);
        // Both tails start at the centre of the knot drawn above, so they must move with it.
        b.Tube(White, .04, .07, (.36, .36, .39), (.3, .52, .43), (.22, .62, .42));
        b.Tube(Blue, .04, .07, (.36, .36, .39), (.52, .44, .42), (.64, .46, .38));
    }

    static void ExplorerHat(MeshBuilder b)
    {
        Color khaki = 0xE3C68A;
        using var _ = b.At((0, .34, .01), (-5, 0, 0), (.94, 1, 1.04));
        // Pairs of radius and height, from the centre underneath, out along the brim, back in to
        // the crown and up to the middle of the top. Starting and ending at radius 0 leaves no
        // hole.
        b.Lathe(0, khaki, 16, (0, 0), (.62, -.05), (.63, -.01), (.42, .08), (.41, .22), (.33, .37), (.18, .45), (0, .47));
        // Its radii are a little larger than the crown's at the same heights, or the band would
        // vanish inside it.
        b.Lathe(0, DarkWood, 16, (.44, .06), (.43, .18), (.4, .19));
        b.Ball((0, .47, 0), (.07, .05, .07), khaki.Darker(0.2f));
        foreach (int side in Sides)
        {
            // A ring lies flat by default; 78 degrees about x stands it up to face forward, and
            // the turn by side points each lens slightly outwards. The scope ends with each pass,
            // so the second lens does not inherit the first one's turn.
            using var lens = b.At((side * .135, .2, .39), (78, side * 16, 0));
            b.Ring(0, .1, .035, Gold);
            b.Ball(0, (.1, .04, .1), Water);
        }
    }

    static void PirateHat(MeshBuilder b)
    {
        // Drawn before the scope opens, so that the kerchief stays fitted to the head while the
        // hat above it tilts.
        b.Wrap(Scalp, Red, pitch: (36, 90));
        using var _ = b.At((0, .38, .2), (-10, 0, 4));
        b.Ball((0, .14, -.16), (.32, .3, .3), Charcoal);
        (double X, double Y)[] brim = [(-.68, .08), (-.44, .2), (-.3, .44), (0, .54), (.3, .44), (.44, .2), (.68, .08), (.5, -.04), (-.5, -.04)];
        b.Prism((0, 0, .14), .12, Charcoal, brim);
        // The first seven points of the brim are its upper edge from one tip to the other, and the
        // last two close it below. The gold trim takes only those seven, so their order and number
        // matter.
        b.Tube(Gold, .04, .04, [.. brim[..7].Select(point => (Vec)(point.X, point.Y, .19))]);
        b.Ball((0, .28, .21), (.11, .1, .04), White);
        foreach (int side in Sides)
        {
            b.Ball((side * .042, .28, .245), .026, Ink);
            // The two passes slope opposite ways and cross at x 0, y .13, below the skull.
            b.Rod((side * -.15, .07, .21), (side * .15, .19, .21), .027, White);
        }
    }

    static void WizardHat(MeshBuilder b)
    {
        Color cloth = 0x6F5BC9;
        using var _ = b.At((0, .38, 0), (-6, 0, -4));
        b.Lathe(0, cloth, 16, (0, 0), (.62, -.03), (.63, .01), (.35, .08), (.25, .36), (.15, .62), (0, .64));
        // Begins at y .56, inside the cone that ends at .64, with about the cone's width there, so
        // the bent tip grows out of it without a visible joint.
        b.Tube(cloth, .15, .04, (0, .56, 0), (.04, .74, -.02), (.17, .86, -.04), (.32, .82, -.05));
        b.Lathe(0, Gold, 16, (.37, .07), (.33, .19), (.3, .2));
        // A block, so that the glow covers the two stars and nothing else.
        using (b.Glowing(0.6))
        {
            b.Prism((.38, .72, -.05), .05, Yellow, Star(.11));
            using (b.At((0, .38, .25), (-20, 0, 0)))
                b.Prism(0, .04, Yellow, Star(.12));
        }
    }

    static void StrawHat(MeshBuilder b)
    {
        Color straw = 0xF6D57E;
        using var _ = b.At((0, .37, 0), (-9, 0, 3));
        b.Lathe(0, straw, 18, (0, 0), (.74, -.03), (.76, .02), (.37, .06), (.35, .24), (.26, .35), (0, .38));
        b.Ring(0, .75, .03, straw.Darker(0.15f));
        b.Lathe(0, Red, 18, (.39, .05), (.375, .17), (.35, .18));
        // Nested in the hat's tilt. Its petals are laid out flat round y, and the 70 degrees about
        // x turn them to face outwards from the crown.
        using var flower = b.At((.16, .2, .35), (70, 22, 0));
        b.Ball((0, .03, 0), .065, DarkWood);
        for (int i = 0; i < 7; i++)
            b.Ball(Vec.Around(360.0 / 7 * i, .11), (.06, .025, .06), Orange);
    }

    static void SailorCap(MeshBuilder b)
    {
        using var _ = b.At((0, .4, .07), (2, 0, 8));
        b.Cylinder(0, .31, .18, Navy);
        // Starts at y .16, just under the top of the band at .18, so the two parts overlap.
        b.Lathe((0, .16, 0), White, 16, (.3, 0), (.42, .08), (.42, .14), (.3, .2), (0, .22));
        b.Ball((0, .42, 0), .09, Red);
        b.Prism((0, .1, .31), .04, Gold, Star(.085));
        // Both ribbons leave from one point at the back and spread as they fall.
        foreach (int side in Sides)
            b.Tube(Navy, .035, .05, (0, .1, -.3), (side * .08, .02, -.5), (side * .15, -.16, -.6));
    }

    static void Crown(MeshBuilder b)
    {
        using var _ = b.At((0, .43, .04), (0, 0, -6));
        b.Ball((0, .18, 0), (.26, .22, .26), Red);
        // Runs up the outer wall, across the rim and down the inner wall, so the gold has a
        // thickness and stays open at the top.
        b.Lathe(0, Gold, 12, (.27, 0), (.32, .22), (.28, .22), (.25, .05));
        b.Ring((0, .03, 0), .28, .06, White);
        b.Ball((0, .44, 0), .06, Gold);
        for (int i = 0; i < 6; i++)
        {
            // Moves to the rim and turns by the same angle, so that local z points outwards.
            // Centres 60 degrees apart at radius .3 are also .3 from each other, the width of a
            // point's base, which makes an unbroken row.
            using var point = b.At(Vec.Around(60 * i, .3, .2), (12, 60 * i, 0));
            b.Prism(0, .045, Gold, (-.15, 0), (0, .22), (.15, 0));
            b.Ball((0, .23, 0), .045, Yellow);
            b.Ball((0, -.02, .025), (.05, .06, .035), i % 2 == 0 ? Water : Red);
        }
    }

    static void FrogHood(MeshBuilder b)
    {
        Color green = 0x7CCB5A;
        b.Wrap(Scalp, green, .01, pitch: (30, 90));
        // Continues from pitch 30 down to -25, but only from yaw 80 to 280, leaving 160 degrees
        // open for the face. The rim then covers the edge at 30.
        b.Wrap(Scalp, green, .01, pitch: (-25, 30), yaw: (80, 280));
        Rim(b, 30, .045, green.Darker(0.15f));
        Lining(b, green.Darker(0.4f));
        b.Stroke(Scalp, Ink, .016, (-17, 45), (-9, 40), (0, 39), (9, 40), (17, 45));
        foreach (int side in Sides)
        {
            // Eyeball, white and pupil have growing z (.2, .29, .37), so each shows in front of
            // the one before.
            b.Ball((side * .2, .56, .2), .17, green);
            b.Ball((side * .2, .58, .29), .115, White, 10);
            b.Ball((side * .19, .585, .37), .055, Ink);
            b.Spot(Scalp, side * 36, 40, 7, 5, Pink, layer: 2);
        }
    }

    static void SamuraiHelmet(MeshBuilder b)
    {
        Color lacquer = 0xC9403F;
        b.Wrap(Scalp, lacquer, .02, pitch: (32, 90));
        Rim(b, 32, .05, Charcoal);
        Lining(b, Charcoal);
        // The plates span pitches 14 to 32, -1 to 17 and -16 to 2. Each overlaps the one above by
        // 3 degrees and lies .025 further out, so the lower plates cover the upper ones' edges.
        for (int plate = 0; plate < 3; plate++)
            b.Wrap(Scalp, plate % 2 == 0 ? Charcoal : lacquer, .04 + .025 * plate, pitch: (14 - 15 * plate, 32 - 15 * plate), yaw: (78, 282));
        b.Ball((0, .57, 0), .08, Gold);
        b.Ball((0, .4, .45), (.1, .1, .05), Gold);
        foreach (int side in Sides)
        {
            b.Tube(Gold, .055, .02, (0, .42, .44), (side * .17, .52, .44), (side * .27, .7, .42), (side * .24, .92, .38));
            using var flap = b.At((side * .56, .24, .26), (0, side * 35, side * -12));
            b.Box(0, (.2, .22, .06), lacquer, .03);
            b.Ball((0, 0, .03), .045, Gold);
        }
    }

    static void StrawberryHat(MeshBuilder b)
    {
        // A shell of its own, standing on the head, so that seeds can be placed by yaw and pitch
        // as on Scalp.
        var berry = Shell.Egg((0, .52, .03), (.4, .3, .42));
        b.Wrap(berry, 0xF0505F);
        // Alternating pitches of 2 and 28 make two rows of nine seeds, each row 40 degrees apart
        // and set between the other's.
        for (int i = 0; i < 18; i++)
            b.Spot(berry, 20 * i, i % 2 == 0 ? 2 : 28, 3, 5.5, Yellow);
        b.Tube(Leaf.Darker(0.2f), .04, .035, (0, .8, .03), (.02, .93, .03), (.09, 1, .03));
        for (int i = 0; i < 5; i++)
        {
            // The 20 degrees about x make a leaf droop, and the turn about y sends it out from the
            // stalk.
            using (b.At((0, .83, .03), (20, 72 * i, 0)))
                b.Ball((0, 0, .15), (.08, .03, .15), Leaf);
        }
    }

    static void BeeFeelers(MeshBuilder b)
    {
        b.Wrap(Scalp, Yellow, pitch: (36, 90));
        // Needs its lift of .012 to lie over the yellow cap, which covers the same pitches.
        b.Wrap(Scalp, Ink, .012, pitch: (52, 64));
        Rim(b, 36, .045, Ink);
        foreach (int side in Sides)
        {
            b.Tube(Ink, .03, .024, (side * .1, .5, .14), (side * .12, .76, .16), (side * .22, .92, .24));
            b.Ball((side * .24, .95, .26), .1, Yellow);
        }
    }

    static void VikingHelmet(MeshBuilder b)
    {
        b.Wrap(Scalp, Steel, .02, pitch: (34, 90));
        b.Ball((0, .42, 0), (.36, .28, .4), Steel);
        Rim(b, 34, .065, DarkWood);
        b.Tube(Gold, .045, .045, (0, .36, .44), (0, .58, .33), (0, .7, .1), (0, .7, -.1), (0, .58, -.33), (0, .36, -.44));
        // Five studs, at -60, -30, 0, 30 and 60. Their pitch of 34 is the rim's, so the two
        // numbers belong together.
        for (int yaw = -60; yaw <= 60; yaw += 30)
            b.Ball(Scalp.At(Shell.Direction(yaw, 34), .06).Point, .032, Gold);
        foreach (int side in Sides)
            b.Tube(Cream, .11, .025, (side * .42, .32, .2), (side * .68, .36, .24), (side * .82, .54, .24), (side * .8, .78, .22));
    }

    /// <summary>Stands for the inside of a hood in its icon. On a cat it lies within the head.</summary>
    static void Lining(MeshBuilder b, Color color) => b.Ball((0, .04, -.05), (.59, .3, .3), color, 12);

    /// <summary>A rolled edge all round the head.</summary>
    static void Rim(MeshBuilder b, double pitch, double thickness, Color color)
    {
        // Measures the scalp at the side and the front, then squeezes a ring of the side's radius
        // until it meets both: with side.X .5 and front.Z .45 the scale is .9, and .5 * .9 is .45
        // again. The height is the front's all round, and the pitch must stay below 90, where
        // side.X would be zero.
        Vector3 side = Scalp.At(Shell.Direction(90, pitch)).Point, front = Scalp.At(Shell.Direction(0, pitch)).Point;
        using (b.At((0, front.Y, 0), default, (1, 1, front.Z / side.X)))
            b.Ring(0, side.X, thickness, color);
    }
}
