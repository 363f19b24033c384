/*
 * Builds the low-detail meshes of passing traffic from primitives, one per kind number. Car and
 * Boat each hand Meshes.Shared a key and a builder, pick the paint by kind, and let its parity
 * choose between two bodies. Both then call Passenger to seat a cat. A kind must lie from 0 to
 * Kinds - 1, as it indexes Paints unchecked.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Visitors;

/// <summary>The cars and boats that pass a bar, each with a cat aboard. They head along +z.</summary>
public static class Vehicles
{
    /// <summary>
    /// Must match the length of Paints; Boat also adds it to its kind to pick a coat.
    /// </summary>
    public const int Kinds = 6;

    static readonly Color[] Paints = [Red, Teal, Yellow, Blue, Pink, Orange];

    /// <summary>An open runabout, or a little lorry with a giant fish on its back.</summary>
    public static Mesh Car(int kind) => Meshes.Shared($"car/{kind}", b =>
    {
        var paint = Paints[kind];
        bool lorry = kind % 2 == 1;
        b.Block((0, .25, 0), (1.7, .72, 3.2), paint, .3);
        b.Box((0, .36, 0), (1.5, .18, 3.36), Steel, .08);
        using (b.At((0, 1.15, .85), (-22, 0, 0)))
            b.Box(0, (1.4, .56, .08), Water.Lighter(0.55f), .035);
        // The body's top is at .25 + .72 = .97, so the dark floor lies .01 above it.
        b.Tile((0, .98, .15), 1.2, 1.1, paint.Darker(0.45f));
        Passenger(b, (0, 1.42, .15), kind);

        foreach (int side in Sides)
        {
            using (b.Glowing(.9))
                b.Ball((side * .52, .68, 1.54), (.18, .18, .1), Cream);
            foreach (int axle in Sides)
            {
                // Laid on its side by the quarter turn, a wheel of radius .38 centred at y = .38
                // just touches the road.
                using var _ = b.At((side * .62, .38, axle), (0, 0, side * -90));
                b.Cylinder(0, .38, .3, Ink);
                b.Cylinder(0, .2, .33, White);
            }
        }

        if (lorry)
        {
            b.Block((0, .9, -1), (1.66, .8, 1.15), White, .12);
            using var _ = b.At((0, 2, -.95), scale: 1.25);
            Fishes.Draw(b, Orange, Red);
        }
        else
        {
            b.Block((0, .95, -1.05), (1.1, .34, .66), Wood, .08);
            b.Block((0, .95, -1.05), (.16, .36, .69), DarkWood, .02);
        }
    });

    /// <summary>A boat with a sail or with a canopy. Its waterline is at y = 0.</summary>
    public static Mesh Boat(int kind) => Meshes.Shared($"boat/{kind}", b =>
    {
        var paint = Paints[kind];
        using (b.At(0, scale: (1, 1, 2.2)))
        {
            // The rim comes to -.15 + .68 = .53, the height of the painted ring.
            b.Lathe((0, -.15, 0), kind % 2 == 0 ? Wood : White, 14, (.55, 0), (.82, .4), (.9, .68), (.76, .68), (.68, .36));
            b.Ring((0, .53, 0), .84, .07, paint, 14);
            b.Disc((0, .22, 0), .72, PaleWood);
        }
        b.Ball((0, .55, .95), (.34, .38, .3), paint.Darker(0.1f));
        // Boats take coats 6 to 11 and cars 0 to 5, so CatLook.All needs at least twelve looks.
        Passenger(b, (0, 1.15, .95), kind + Kinds);

        if (kind % 2 == 1)
        {
            b.Rod((0, .2, .1), (0, 2.9, .1), .06, DarkWood);
            using var _ = b.At((0, .85, .05), (0, 100, 0));
            b.Prism(0, .05, White, (0, 0), (1.6, 0), (0, 1.8));
            // The stripe follows the sail's slope: at height .3 the sail is 1.6 * (1 - .3 / 1.8) =
            // 1.33 wide, and at .6 it is 1.07.
            b.Prism((0, .3, 0), .07, paint, (0, 0), (1.33, 0), (1.07, .3), (0, .3));
            b.Prism((0, 1.8, 0), .04, Red, (0, 0), (.5, .12), (0, .26));
            return;
        }

        using (b.At((0, .55, -1.2), (90, 0, 0)))
            b.Lathe(0, paint, 10, (.62, 0), (.72, 0), (.72, 1.4), (.62, 1.4));
        b.Tube(DarkWood, .04, .03, (0, .5, -1.7), (0, 1.7, -1.8), (0, 1.85, -2.1));
        using (b.Glowing(.8))
            b.Ball((0, 1.55, -2.1), (.2, .25, .2), Orange);
    });

    static void Passenger(MeshBuilder b, Vec head, int coat)
    {
        var look = CatLook.All[coat];
        using var _ = b.At(head, (-12, 0, 0), .85);
        b.Add(CatBody.Head(look));
        b.Add(CatFace.Of(look, CatEyes.Smiling, CatMouth.Smile));
    }
}
