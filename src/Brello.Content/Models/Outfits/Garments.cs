/*
 * Draws garments in two ways that are mixed freely. Parts laid on Cloth are given by yaw and pitch
 * in degrees (yaw 0 is the front, 180 the back, pitch 90 the top) and follow the body's curve;
 * free-standing parts are given by coordinates from the torso's origin. Most methods lay a Shirt
 * first, then add skirts, bands and trimmings that stand further out. Scopes from At, Oval and
 * Glowing change the builder's pen until disposed, and must end in reverse order, since each puts
 * back the pen it found.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Outfits.OutfitModels;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Outfits;

/// <summary>Clothes, in the space of <see cref="CatShape.Torso"/>. Sleeves only cap the shoulders, so the arms are free in any pose.</summary>
static class Garments
{
    /// <summary>
    /// Holds the methods themselves, so nothing is drawn when the class is initialised. That
    /// matters because static fields are set in textual order: Cloth and Shoulder, which the
    /// methods read, come after this one.
    /// </summary>
    public static readonly Action<MeshBuilder>[] All =
    [
        ChefWhites, Waistcoat, FestivalCoat, FawnSuit, PirateCoat, WizardRobe, Dungarees,
        SailorSuit, RoyalMantle, Raincoat, SamuraiArmour, FrillyApron, BeeSuit, FurTunic,
    ];

    /// <summary>Just outside the body and the markings painted on it.</summary>
    static readonly Shell Cloth = new(direction => CatShape.Torso.At(direction, .035).Point);

    /// <summary>
    /// Taking the belly away makes this an offset from the belly instead of a point on the whole
    /// cat. Only X is mirrored, by multiplying it by a side.
    /// </summary>
    static readonly Vector3 Shoulder = CatShape.Shoulder - CatShape.Belly;

    /// <summary>On a tailor's dummy, without which a garment for so round a body reads as a ball.</summary>
    public static void OnDisplay(MeshBuilder b, Mesh garment)
    {
        b.Add(garment);
        b.Ball((0, .48, 0), (.13, .1, .13), Cream);
        foreach (int side in Sides)
        {
            b.Tube(Cream, .1, .11, (side * Shoulder.X, Shoulder.Y, Shoulder.Z), (side * .6, .02, .08));
            b.Ball((side * .19, -.46, .06), (.145, .11, .18), Cream);
        }
    }

    static void ChefWhites(MeshBuilder b)
    {
        Shirt(b, White);
        Skirt(b, White, -.05, -.3, .47);
        Belt(b, -.08, Red);
        // Two yaws with two pitches each give four buttons, in a double-breasted front.
        foreach (int side in Sides)
            Buttons(b, side * 17, Charcoal, 4, 20);
        Collar(b, Red);
        Bow(b, (0, .28, .34), .13, Red);
    }

    static void Waistcoat(MeshBuilder b)
    {
        Shirt(b, Navy, sleeves: White);
        b.Spot(Cloth, 0, 28, 21, 34, White);
        // Reaches up to pitch -24, so the lower of the two buttons, at -21, still lies on the
        // waistcoat.
        Band(b, -70, -24, Charcoal);
        Buttons(b, 0, Gold, -10, -21);
        foreach (int side in Sides)
            b.Stroke(Cloth, Gold, .014, (side * 24, -8), (side * 33, -8), (side * 42, -7));
        Collar(b, White);
        Bow(b, (0, .25, .36), .17, Red);
    }

    static void FestivalCoat(MeshBuilder b)
    {
        Color indigo = 0x4583D6;
        Shirt(b, indigo);
        Skirt(b, indigo, -.05, -.32, .5, hem: White);
        b.Spot(Cloth, 0, 30, 15, 26, White);
        foreach (int side in Sides)
        {
            // Both strokes end at yaw 0, pitch -4, so the two lapels meet in a V at the middle of
            // the front.
            b.Stroke(Cloth, Ink, .04, (side * 30, 46), (side * 18, 28), (side * 7, 10), (0, -4));
            b.Spot(Cloth, side * 44, 10, 9, 9, White);
        }
        b.Spot(Cloth, 180, 14, 24, 22, White);
        // Has the same centre as the white spot and is smaller, leaving a white border; the layer
        // sets it apart from the spot beneath.
        b.Spot(Cloth, 180, 14, 16, 15, Red, layer: 1);
        Belt(b, -.08, Red);
        Bow(b, (0, -.08, .46), .12, Red);
    }

    static void FawnSuit(MeshBuilder b)
    {
        Shirt(b, 0xC98446);
        b.Spot(Cloth, 0, -6, 30, 38, Cream);
        // Seven places mirrored to both sides make fourteen flecks. The yaws stay clear of 0 and
        // 180, where the mirrored pair would coincide, and of the cream front.
        foreach (var (yaw, pitch) in new[] { (48, 2), (56, -24), (84, -8), (112, 14), (122, -18), (150, 26), (162, -2) })
        {
            foreach (int side in Sides)
                b.Spot(Cloth, side * yaw, pitch, 6.5, 6, White);
        }
        Fluff(b, .3, .3, Cream);
        b.Ball((0, .19, .41), .08, Gold);
        b.Ball((0, .16, .48), .022, Ink);
    }

    static void PirateCoat(MeshBuilder b)
    {
        Shirt(b, White, sleeves: Charcoal);
        // Runs for pitches -36, -14, 8 and 30: four red stripes 11 degrees high with white gaps of
        // the same height.
        for (int pitch = -36; pitch < 45; pitch += 22)
            Band(b, pitch, pitch + 11, Red);
        // Yaw 40 to 320 passes round the back and leaves 80 degrees open in front, where the
        // stripes show. The .025 here against a Band's .012 puts the coat outside them.
        b.Wrap(Cloth, Charcoal, .025, pitch: (-42, 70), yaw: (40, 320));
        Belt(b, -.13, DarkWood);
        b.Box((0, -.13, .46), (.17, .14, .05), Gold, .02);
        foreach (int side in Sides)
        {
            // Yaw 40 on either side is where the coat's wrap ends, 320 being -40, so the gold runs
            // along its open edges.
            b.Stroke(Cloth, Gold, .026, (side * 40, 48), (side * 40, 24), (side * 40, 0), (side * 40, -22), (side * 40, -42));
            b.Ball((side * .41, .33, .05), (.14, .05, .13), Gold);
        }
    }

    static void WizardRobe(MeshBuilder b)
    {
        Color cloth = 0x6F5BC9;
        Shirt(b, cloth);
        Skirt(b, cloth, 0, -.38, .54, hem: Gold);
        Collar(b, Gold);
        // Lasts to the end of the method, so only the stars glow; the robe must be drawn before
        // it.
        using var _ = b.Glowing(0.6);
        b.Prism((0, .14, .41), .05, Yellow, Star(.12));
        for (int i = 0; i < 9; i++)
        {
            // The outer scope carries a star round the body and the inner one sets its height,
            // lean and roll. Yaws run 20, 60 and so on to 340, so the front middle stays free, and
            // as nine is odd, the first and last stars, either side of it, both hang low.
            using (b.At(0, (0, 40 * i + 20, 0), (1, 1, .93)))
            using (b.At(i % 2 == 0 ? (0, -.22, .5) : (0, -.1, .475), (-14, 0, 20 * i)))
                b.Prism(0, .03, Yellow, Star(.07));
        }
    }

    static void Dungarees(MeshBuilder b)
    {
        Color denim = 0x4F8FD0;
        Shirt(b, Red);
        Band(b, -90, -6, denim);
        // Starts at pitch -8, two degrees below the top of the trousers at -6, so no shirt shows
        // between them.
        b.Wrap(Cloth, denim, .014, pitch: (-8, 22), yaw: (-30, 30));
        b.Spot(Cloth, 0, 0, 15, 11, denim.Lighter(0.35f), layer: 3);
        foreach (int side in Sides)
        {
            // Each strap starts within the bib's upper corner, passes over the shoulder at pitch
            // 62 and ends at -8 behind, just under the trousers' edge.
            b.Stroke(Cloth, denim, .035, (side * 24, 18), (side * 32, 42), (side * 90, 62), (side * 150, 38), (side * 160, 14), (side * 162, -8));
            Buttons(b, side * 23, Gold, 16);
        }
        Collar(b, Yellow);
    }

    static void SailorSuit(MeshBuilder b)
    {
        Shirt(b, White);
        Skirt(b, Navy, -.1, -.33, .53, hem: White);
        // Centred on yaw 180, this is the flap at the back; the strokes below form the front V,
        // meeting at yaw 0.
        b.Wrap(Cloth, Navy, .02, pitch: (8, 70), yaw: (125, 235));
        foreach (int side in Sides)
            b.Stroke(Cloth, Navy, .055, (side * 70, 46), (side * 38, 36), (side * 16, 24), (0, 14));
        Bow(b, (0, .1, .46), .16, Red);
    }

    static void RoyalMantle(MeshBuilder b)
    {
        Color velvet = 0xD23C55;
        Shirt(b, Cream, sleeves: velvet);
        b.Stroke(Cloth, Blue, .045, (-42, 36), (-20, 20), (0, 4), (22, -12), (48, -26));
        b.Prism((0, .03, .47), .05, Gold, Star(.12));
        // A sheet is seen only from the side its normals point to, so the cape is drawn twice with
        // opposite normals: velvet outside, a darker lining inside.
        foreach (int face in Sides)
            b.Sheet(12, 4, face > 0 ? velvet : velvet.Darker(0.25f), (column, row) => (Cape(column, row), face * Vec.Around(Yaw(column), 1, .3)));
        // Follows the last row of the same grid, so the trim stays on the hem if Cape changes. The
        // next loop does so for the two front edges, columns 0 and 12.
        b.Tube(White, .055, .055, [.. Enumerable.Range(0, 13).Select(column => (Vec)Cape(column, 4))]);
        foreach (int column in (int[])[0, 12])
            b.Tube(White, .05, .055, [.. Enumerable.Range(0, 5).Select(row => (Vec)Cape(column, row))]);
        Fluff(b, .3, .31, White);

        // Runs from 62 to 298 degrees by way of the back, leaving 124 degrees open in front.
        static double Yaw(int column) => 62 + 236.0 * column / 12;

        // The power below 1 widens the cape fastest near the neck: the radius is .32 at row 0,
        // about .44 at row 1 and .59 at row 4, while the height falls evenly from .32 to -.36.
        static Vector3 Cape(int column, int row) => Vec.Around(Yaw(column), .32 + .27 * Math.Pow(row / 4.0, .6), .32 - .17 * row);
    }

    static void Raincoat(MeshBuilder b)
    {
        Color oilskin = 0xFFD23F;
        Shirt(b, oilskin);
        Skirt(b, oilskin, .02, -.34, .55, hem: Leaf);
        Collar(b, Leaf);
        // As y falls z grows, so the toggles follow the coat outwards.
        foreach (var (y, z) in new[] { (.17, .39), (.02, .43), (-.14, .47) })
            b.Rod((-.05, y, z), (.05, y, z), .032, DarkWood);
        foreach (int side in Sides)
        {
            using (b.At((side * .28, -.17, .38), (-14, side * 36, 0)))
                b.Box(0, (.17, .14, .05), Leaf, .02);
        }
    }

    static void SamuraiArmour(MeshBuilder b)
    {
        Color lacquer = 0xC9403F;
        Shirt(b, lacquer, sleeves: Charcoal);
        Band(b, 2, 7, Charcoal);
        Band(b, 22, 27, Charcoal);
        b.Ball((0, .12, .39), (.1, .1, .04), Gold);
        Belt(b, -.08, White);
        for (int i = 0; i < 7; i++)
        {
            // Turns about the body's axis, and Plate's own scope then works inside that turn. The
            // division is in doubles because whole degrees, 51 for each plate, would leave the
            // last gap wider than the others.
            using (b.At(0, (0, 360.0 / 7 * i, 0)))
                Plate((0, -.23, .46), (-20, 0, 0), .3);
        }
        foreach (int side in Sides)
            Plate((side * .5, .28, .04), (-48, side * 90, 0), .3);

        void Plate(Vec center, Vec turn, double width)
        {
            using var _ = b.At(center, turn);
            b.Box(0, (width, .24, .05), lacquer, .02);
            // Slightly wider and deeper than the plate, so the gold stands out from its faces
            // instead of sharing them.
            b.Box((0, -.1, .01), (width + .01, .045, .06), Gold, .015);
        }
    }

    static void FrillyApron(MeshBuilder b)
    {
        Color rose = 0xFF8FAB;
        Shirt(b, rose);
        Skirt(b, rose, -.04, -.3, .55);
        // Sits just below and inside the skirt's edge. Its size of .062 gives (int)(.53 * 4.2 /
        // .062) = 35 tufts.
        Fluff(b, -.31, .53, White, .062);
        b.Spot(Cloth, 0, 14, 27, 24, White);
        using (b.At((0, -.17, .46), (-24, 0, 0)))
            b.Ball(0, (.25, .15, .05), White);
        Belt(b, -.04, White);
        b.Ball((0, .13, .4), (.07, .08, .04), Red);
        b.Ball((0, .21, .39), (.06, .025, .035), Leaf);
        Bow(b, (0, .04, -.46), .28, White);
    }

    static void BeeSuit(MeshBuilder b)
    {
        Shirt(b, Yellow, sleeves: Ink);
        Band(b, -42, -24, Ink);
        Band(b, -6, 12, Ink);
        Fluff(b, .3, .3, Cream);
        foreach (int side in Sides)
        {
            // The scope's origin is where the wings join the back; side mirrors the turns as well
            // as the offsets below.
            using var _ = b.At((side * .08, .12, -.42), (0, side * 18, side * 14));
            b.Ball((side * .34, .06, 0), (.36, .17, .03), 0xD6F1FF);
            b.Ball((side * .24, -.16, 0), (.25, .11, .03), 0xB8E4FA);
        }
    }

    static void FurTunic(MeshBuilder b)
    {
        Color wool = 0x4E9A86, fur = 0xE9DCC8;
        Shirt(b, wool, sleeves: fur);
        Skirt(b, wool, -.06, -.28, .49);
        Fluff(b, -.29, .47, fur, .066);
        Fluff(b, .3, .31, fur);
        Belt(b, -.06, DarkWood);
        b.Ball((0, -.06, .45), (.1, .09, .04), Gold);
        b.Stroke(Cloth, DarkWood, .035, (-42, 40), (-20, 26), (0, 14), (26, 2));
    }

    /// <summary>
    /// The base layer: a wrap over the whole of Cloth and a ball capping each shoulder. Without a
    /// sleeve colour the caps take the shirt's.
    /// </summary>
    static void Shirt(MeshBuilder b, Color color, Color? sleeves = null)
    {
        b.Wrap(Cloth, color);
        foreach (int side in Sides)
            b.Ball((side * (Shoulder.X + .02), Shoulder.Y - .02, Shoulder.Z), .155, sleeves ?? color, 10);
    }

    /// <summary>
    /// Bands share one lift of .012 above the shirt, so those of one garment need pitch ranges that
    /// don't overlap.
    /// </summary>
    static void Band(MeshBuilder b, double from, double to, Color color) => b.Wrap(Cloth, color, .012, pitch: (from, to));

    static void Buttons(MeshBuilder b, double yaw, Color color, params double[] pitches)
    {
        // Asking Cloth for the point, .025 further out, keeps a column of buttons on the body's
        // curve at any pitch.
        foreach (double pitch in pitches)
            b.Ball(Cloth.At(Shell.Direction(yaw, pitch), .025).Point, .034, color);
    }

    static void Collar(MeshBuilder b, Color color)
    {
        using (Oval(b))
            b.Ring((0, .32, 0), .28, .06, color);
    }

    static void Belt(MeshBuilder b, double y, Color color)
    {
        // The squeeze brings the radius of .455 to about .42 in front, so buckles and bows for the
        // belt are placed near z .46. The radius is fixed, which suits only heights about the
        // waist.
        using (Oval(b))
            b.Ring((0, y, 0), .455, .042, color, 18);
    }

    static void Skirt(MeshBuilder b, Color color, double top, double bottom, double flare, Color? hem = null)
    {
        using var _ = Oval(b);
        // The profile is pairs of radius and height: from a lip turned in under the hem, out to
        // the flare, up to .46 at the top, then in to .4 so that the upper edge closes towards the
        // body.
        b.Lathe(0, color, 18, (.3, bottom + .04), (flare, bottom), (.46, top), (.4, top + .05));
        if (hem is { } trim)
            b.Ring((0, bottom, 0), flare, .035, trim, 18);
    }

    /// <summary>A ring of tufts: fur, or a frill.</summary>
    static void Fluff(MeshBuilder b, double y, double radius, Color color, double size = .09)
    {
        using var _ = Oval(b);
        // Makes the number follow the size, with centres about 1.5 sizes apart round the ring at
        // any radius. The cast drops the fraction, and dividing the full circle by the whole
        // number keeps the gaps even.
        int tufts = (int)(radius * 4.2 / size);
        for (int i = 0; i < tufts; i++)
            b.Ball(Vec.Around(360.0 * i / tufts, radius, y), size * 1.1, color, 6);
    }

    /// <summary>Squeezes round shapes to the body's plan, which is a little wider than deep.</summary>
    static Scope Oval(MeshBuilder b) => b.At(0, default, (1, 1, .92));
}
