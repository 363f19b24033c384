/*
 * Draws a fish as a body mesh and a tail mesh, each shared under a name made from the grade. The
 * tail is modelled around its own origin, so it can swing on its own when placed at TailRoot. Draw
 * instead puts both into one builder, in colours that the caller picks.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Visitors;

/// <summary>Plump fish, about a unit long, around the origin and heading along +z.</summary>
public static class Fishes
{
    /// <summary>Where the tail joins the body.</summary>
    public static readonly Vector3 TailRoot = new(0, 0, -0.34f);

    public static Mesh Body(FishMaterialType grade) => Meshes.Shared($"fish/{grade}", b => DrawBody(b, ColorsOf(grade).Scales, ColorsOf(grade).Fins));

    public static Mesh Tail(FishMaterialType grade) => Meshes.Shared($"fish/{grade}/tail", b => DrawTail(b, ColorsOf(grade).Fins));

    public static void Draw(MeshBuilder b, Color scales, Color fins)
    {
        DrawBody(b, scales, fins);
        // The root lies inside the body, which reaches back to z -.44, so the two overlap and no
        // gap shows.
        using var _ = b.At(TailRoot);
        DrawTail(b, fins);
    }

    /// <summary>
    /// A grade other than wood and bronze, a newly added one included, gets the last pair.
    /// </summary>
    static (Color Scales, Color Fins) ColorsOf(FishMaterialType grade) => grade switch
    {
        FishMaterialType.WoodFish => (0xC9A273, 0x8A6240),
        FishMaterialType.BronzeFish => (0xF07A45, 0xB94A2C),
        _ => (0xFFD836, 0xFFA91F),
    };

    static void DrawBody(MeshBuilder b, Color scales, Color fins)
    {
        using var glow = b.Glowing(.3);
        b.Ball(0, (.23, .25, .44), scales, 12);
        b.Ball((0, .22, -.06), (.035, .14, .19), fins);
        b.Ball((0, -.03, .42), (.08, .055, .05), fins);
        foreach (int side in Sides)
        {
            b.Ball((side * .14, .1, .25), .08, White);
            // Set further out than the white, so that it pokes through by about .02.
            b.Ball((side * .175, .125, .28), .048, Ink);
            using var _ = b.At((side * .26, -.05, .02), (0, side * 35, 0));
            b.Ball(0, (.15, .03, .08), fins);
        }
    }

    // The lobes lean apart, so that the tail shows from above as well as from the side.
    static void DrawTail(MeshBuilder b, Color fins)
    {
        using var glow = b.Glowing(.3);
        using var lean = b.At(0, (0, 0, 40));
        foreach (int side in Sides)
        {
            using var _ = b.At(0, (side * 32, 0, 0));
            b.Ball((0, 0, -.2), (.04, .11, .24), fins);
        }
    }
}
