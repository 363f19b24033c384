/*
 * Builds the parts of a cat's body from a CatLook: head, torso, arm, leg and tail, each a mesh
 * made under a key of coat name and part. Head and Torso wrap a shell from CatShape in fur and
 * then lay spots and strokes on it by yaw and pitch in degrees, with yaw 0 at the front and 180 at
 * the back. The limbs are plain tubes and balls. The pattern picks the marks and the colours in
 * each part, so a new pattern has to be considered in all of them. Overlapping spots are given
 * rising layers, the top one the highest.
 */
using static Brello.Content.Models.Cats.CatPattern;
using static Brello.Content.Models.MeshBuilder;

namespace Brello.Content.Models.Cats;

/// <summary>The meshes of a cat in one coat, each around its own joint.</summary>
public static class CatBody
{
    /// <summary>
    /// These three are the same for all coats, though the blush is mixed into the coat's own colour
    /// before use.
    /// </summary>
    static readonly Color InnerEar = 0xFFB3B8;
    static readonly Color Nose = 0xF2808F;
    static readonly Color Blush = 0xFF9C9C;

    /// <summary>
    /// The key holds just the coat's name, so two looks that differ must not share a name.
    /// </summary>
    public static Mesh Head(CatLook look) => Meshes.Shared($"cat/{look.Name}/head", b =>
    {
        var head = CatShape.Head;
        b.Wrap(head, look.Fur);
        MarkHead(b, look);
        // The muzzle's layer 2 puts it over the masks and blazes of MarkHead, which go up to 1
        // there. A Points face is already in the marks' colour, so its muzzle is a darker shade of
        // that instead of the bib.
        b.Spot(head, 0, -24, 25, 19, look.Pattern == Points ? look.Marks.Darker(0.12f) : look.Bib, layer: 2);
        b.Ball(head.At(Shell.Direction(0, -10), 0.02).Point, (.052, .036, .036), Nose);
        foreach (int side in Sides)
        {
            // An ear matches the patch beside it in MarkHead. Calico has Marks at yaw -48 and
            // Accent at 62, and so must have an accent, or this throws. Patches has its front
            // patch at yaw 42, so the other ear falls through to fur.
            Ear(b, side, look.Pattern switch
            {
                Points or Panda => look.Marks,
                Calico => side < 0 ? look.Marks : look.Accent!.Value,
                Patches when side > 0 => look.Marks,
                _ => look.Fur,
            });
            // The blush is mixed with what lies under the cheek, which on a tuxedo is the bib, and
            // more weakly on a dark face. Layer 3 keeps it above the muzzle.
            b.Spot(head, side * 43, -19, 9, 6.5, Color.Lerp(look.Pattern == Tuxedo ? look.Bib : look.Fur, Blush, look.HasDarkFace ? 0.45f : 0.7f),
                layer: 3);
            // Two whiskers a side, rooted at pitch -20 and -8. The row also tips the far end down
            // or up by .035, so they fan out.
            foreach (int row in Sides)
            {
                var root = head.At(Shell.Direction(side * 58, -14 + row * 6)).Point;
                b.Tube(look.HasDarkFace ? Palette.Cream : look.Fur.Darker(0.5f), .014, .011, root,
                    root + new Vector3(side * 0.17f, row * 0.035f, 0.02f));
            }
        }
    });

    public static Mesh Torso(CatLook look) => Meshes.Shared($"cat/{look.Name}/torso", b =>
    {
        var torso = CatShape.Torso;
        b.Wrap(torso, look.Fur, step: 26);
        b.Spot(torso, 0, -2, 40, 46, look.Bib, layer: 1);
        // Plain, Tuxedo, Points and Van have no case and keep just fur and bib.
        switch (look.Pattern)
        {
            case Tabby:
                foreach (int pitch in (int[])[-18, 6, 30])
                    b.Spot(torso, 180, pitch, 70, 6, look.Marks);
                // The classic swirl on each flank, which is what tells a tabby from a tiger.
                foreach (int side in Sides)
                {
                    // Three ovals on one centre, each smaller and one layer higher: marks, fur,
                    // marks. They show as a ring round a core.
                    b.Spot(torso, side * 72, 2, 19, 21, look.Marks);
                    b.Spot(torso, side * 72, 2, 12, 13, look.Fur, layer: 1);
                    b.Spot(torso, side * 72, 2, 5, 6, look.Marks, layer: 2);
                }
                break;
            case Tiger:
                // Bold bands that run down the flanks, far enough round to be seen from the front. Strokes cost a fifth of spots.
                foreach (int side in Sides)
                {
                    // Each band bends on its way down: 80 gives yaw 76 at the top, 83 in the
                    // middle and 78 at the bottom.
                    foreach (int yaw in (int[])[52, 80, 110, 142, 170])
                        b.Stroke(torso, look.Marks, .042, (side * (yaw - 4), 46), (side * (yaw + 3), 14), (side * (yaw - 2), -22));
                }
                break;
            case Calico or Patches:
                b.Spot(torso, 125, 8, 36, 32, look.Marks);
                // Patches may come without an accent, and then both patches are in Marks.
                b.Spot(torso, -130, -8, 28, 26, look.Accent ?? look.Marks);
                break;
            case Spots or Starry:
                Speckle(b, torso, look, 8, (70, -5), (105, 22), (130, -15), (165, 15));
                break;
            case Panda:
                // A second skin from pitch 22 to 70, lifted clear of the bib at layer 1. It is in
                // the same colour as the panda's arms.
                b.Wrap(torso, look.Marks, Shell.LiftOf(5), pitch: (22, 70), step: 26);
                break;
            case Crescent:
                // Layer 2, as it sits on the bib.
                b.Spot(torso, 0, 30, 11, 10, look.Marks, layer: 2);
                break;
        }
    });

    /// <summary>Hangs down from the shoulder.</summary>
    public static Mesh Arm(CatLook look) => Meshes.Shared($"cat/{look.Name}/arm", b =>
    {
        // The tube stops .05 short of the paw's centre, and the paw's radius of .118 hides its
        // end.
        b.Tube(look.Pattern == Panda ? look.Marks : look.Fur, .1, .108, (0, 0, 0), (0, .05 - CatShape.ArmLength, 0));
        if (look.Pattern == Tiger)
            Bands(b, look.Marks, .111, (0, -.1, 0), (0, -.19, 0));
        b.Ball((0, -CatShape.ArmLength, 0), .118, Paws(look));
    });

    /// <summary>Hangs down from the hip.</summary>
    public static Mesh Leg(CatLook look) => Meshes.Shared($"cat/{look.Name}/leg", b =>
    {
        b.Ball((0, -.06, 0), (.15, .19, .15), look.Pattern == Panda ? look.Marks : look.Fur);
        if (look.Pattern == Tiger)
            Bands(b, look.Marks, .152, (0, -.03, 0), (0, -.11, 0));
        // Set forward by .06 and longest along z, so the foot reaches further in front of the hip
        // than behind it.
        b.Ball((0, -.21, .06), (.145, .1, .19), Paws(look));
    });

    public static Mesh Tail(CatLook look) => Meshes.Shared($"cat/{look.Name}/tail", b =>
    {
        var color = look.Pattern is Points or Calico or Patches or Panda or Van ? look.Marks : look.Fur;
        b.Tube(color, .075, .1, (0, 0, 0), (0, .01, -.2), (0, .12, -.37), (0, .32, -.44));
        if (look.Pattern == Tiger)
            Bands(b, look.Marks, .1, (0, .05, -.29), (0, .22, -.42));
        // The tip has its own colour. On Points and Panda, Paws gives Marks, so tip and tail look
        // like one piece; a van's are both Marks too.
        b.Tube(look.Pattern is Tabby or Tiger or Spots or Starry or Van ? look.Marks : Paws(look), .105, .1, (0, .36, -.44), (0, .5, -.42));
    });

    /// <summary>Thin rings round a limb, a little proud of it.</summary>
    static void Bands(MeshBuilder b, Color color, double radius, params Vec[] places)
    {
        // Each ring is .044 tall and upright, whichever way the limb runs, so the caller gives a
        // radius just above the limb's: .111 on an arm of .108.
        foreach (var place in places)
            b.Tube(color, radius, radius, place.V - new Vector3(0, .022f, 0), place.V + new Vector3(0, .022f, 0));
    }

    /// <summary>
    /// Also colours the tip of some tails, so a change here shows there.
    /// </summary>
    static Color Paws(CatLook look) => look.Pattern is Points or Panda ? look.Marks : look.Bib;

    static void Ear(MeshBuilder b, int side, Color color)
    {
        // Both scopes last until the method ends, so the inner ear is placed in the space of the
        // outer one and leans and flattens with it. Its smaller outline, .33 tall against .46,
        // leaves a rim of the ear's colour.
        using var _ = b.At((side * .35, .3, 0), (-4, side * 12, side * -24), (1, 1, .62));
        b.Lathe(0, color, 10, (.25, -.04), (.22, .14), (.13, .33), (.06, .43), (0, .46));
        using var inner = b.At((0, .09, .2), (-22, 0, 0), (1, 1, .5));
        b.Lathe(0, InnerEar, 8, (.15, 0), (.13, .12), (.05, .29), (0, .33));
    }

    static void MarkHead(MeshBuilder b, CatLook look)
    {
        var head = CatShape.Head;
        // Just Plain has no case. Yaw and tilt are both multiplied by side where a mark is
        // mirrored; flipping one alone would break the symmetry.
        switch (look.Pattern)
        {
            case Tabby:
                // The M on the brow.
                b.Spot(head, 0, 44, 3.4, 13, look.Marks);
                foreach (int side in Sides)
                {
                    b.Spot(head, side * 9, 48, 3.4, 12, look.Marks, tilt: side * -28);
                    b.Spot(head, side * 17, 44, 3.4, 15, look.Marks, tilt: side * 14);
                    b.Spot(head, side * 74, 8, 17, 4.2, look.Marks);
                    b.Spot(head, side * 78, -8, 15, 4.2, look.Marks);
                }
                // The bars narrow towards the crown. The division is in whole numbers, so the
                // widths are 39, 31 and 23.
                foreach (int pitch in (int[])[5, 28, 51])
                    b.Spot(head, 180, pitch, 40 - pitch / 3, 5.2, look.Marks);
                break;
            case Tiger:
                b.Spot(head, 0, 47, 5.5, 24, look.Marks);
                foreach (int side in Sides)
                {
                    b.Spot(head, side * 20, 46, 5, 18, look.Marks, tilt: side * 8);
                    b.Spot(head, side * 38, 40, 4.5, 14, look.Marks, tilt: side * 16);
                    // Each stripe is centred on yaw 80 and drops 6 degrees towards the back: (16,
                    // 24) runs from yaw 68 at pitch 19 to yaw 92 at pitch 13.
                    foreach (var (pitch, length) in ((int, int)[])[(16, 24), (0, 28), (-16, 22)])
                        b.Stroke(head, look.Marks, .03, (side * (80 - length / 2), pitch + 3), (side * (80 + length / 2), pitch - 3));
                }
                foreach (int yaw in (int[])[-40, -14, 14, 40])
                    b.Stroke(head, look.Marks, .03, (180 + yaw, 58), (180 + yaw * 1.1, 30), (180 + yaw, 2));
                break;
            case Van:
                foreach (int side in Sides)
                    b.Spot(head, side * 24, 44, 27, 19, look.Marks, tilt: side * -10);
                break;
            case Crescent:
                // A disc in fur colour, shifted by (6, 5) and one layer up, covers most of the
                // marks' disc and leaves a crescent. It works only while the brow around it is
                // bare fur.
                using (b.Glowing(0.6))
                {
                    b.Spot(head, 0, 37, 16, 16, look.Marks, layer: 1);
                    b.Spot(head, 6, 42, 13.5, 13.5, look.Fur, layer: 2);
                }
                break;
            case Calico:
                b.Spot(head, -48, 34, 40, 38, look.Marks);
                // Throws for a calico without an accent, as the ears do.
                b.Spot(head, 62, 44, 30, 30, look.Accent!.Value, layer: 1);
                b.Spot(head, 165, 15, 36, 30, look.Marks);
                break;
            case Patches:
                b.Spot(head, 42, 24, 36, 44, look.Marks);
                b.Spot(head, -140, 28, 32, 30, look.Marks);
                break;
            case Tuxedo:
                b.Spot(head, 0, -38, 58, 30, look.Bib);
                b.Spot(head, 0, -2, 8, 30, look.Bib, layer: 1);
                break;
            case Points:
                // A wider oval, 45% of the way from fur to marks, softens the edge of the mask.
                b.Spot(head, 0, -6, 47, 36, Color.Lerp(look.Fur, look.Marks, 0.45f));
                b.Spot(head, 0, -8, 39, 29, look.Marks, layer: 1);
                break;
            case Panda:
                // Close to the centre of the eyes that CatFace draws, at yaw 26 and pitch 3; move
                // them together.
                foreach (int side in Sides)
                    b.Spot(head, side * 28, 1, 17, 22, look.Marks, tilt: side * 20);
                break;
            case Spots or Starry:
                b.Spot(head, 0, 40, 6, 7, look.Marks);
                Speckle(b, head, look, 5.5, (24, 46), (52, 28), (72, 6), (98, 24), (125, 2), (145, 40), (168, 14));
                break;
        }
    }

    /// <summary>
    /// Places are given for one side and repeated on the other, 6 degrees of pitch apart, so that
    /// the two sides do not mirror exactly: (24, 46) gives pitch 49 at yaw 24 and 43 at yaw -24.
    /// </summary>
    static void Speckle(MeshBuilder b, Shell shell, CatLook look, double size, params (int Yaw, int Pitch)[] places)
    {
        using var _ = b.Glowing(look.Pattern == Starry ? 1 : 0);
        foreach (var (yaw, pitch) in places)
        {
            foreach (int side in Sides)
            {
                // A star is two thin ovals crossed: size 8 gives 8 by 2.7 and 2.7 by 9.6. A plain
                // spot is one oval, 8 by 6.8.
                b.Spot(shell, side * yaw, pitch + side * 3, size, look.Pattern == Starry ? size / 3 : size * 0.85, look.Marks);
                if (look.Pattern == Starry)
                    b.Spot(shell, side * yaw, pitch + side * 3, size / 3, size * 1.2, look.Marks);
            }
        }
    }
}
