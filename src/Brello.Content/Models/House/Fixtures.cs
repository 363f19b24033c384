using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

/// <summary>The pieces of the Architecture kind, whose ids are reserved.</summary>
public static class Fixtures
{
    public static readonly FurnitureDesign[] All =
    [
        new(Pillar), new(PaperScreen), new(Railing), new(LowWall), new(Arch), new(Flagstones, IsFlat: true), new(Hedge), new(Well),
    ];

    static void Pillar(MeshBuilder b)
    {
        b.Block(0, (.9, .3, .9), Stone);
        b.Cylinder(0, .28, 2.8, Red);
        b.Block((0, 2.7, 0), (.85, .25, .85), DarkWood);
    }

    static void PaperScreen(MeshBuilder b)
    {
        for (int leaf = 0; leaf < 4; leaf++)
        {
            using var _ = b.At((leaf * .66 - 1, 0, 0), (0, leaf % 2 * 50 - 25, 0));
            b.Block(0, (.74, 2.1, .08), DarkWood, 0);
            b.Block((0, .3, 0), (.6, 1.7, .1), Cream, 0);
        }
    }

    static void Railing(MeshBuilder b) => Fittings.Fence(b, new PropStyle(Red, new Vector3(4.2f, 1, 0)));

    static void LowWall(MeshBuilder b)
    {
        b.Block(0, (2.8, 1.1, .5), Cream);
        b.Block((0, 1.05, 0), (2.9, .2, .75), Navy);
    }

    static void Arch(MeshBuilder b)
    {
        using var _ = b.At(0, scale: .85);
        Buildings.Gate(b, new PropStyle(Wood));
    }

    static void Flagstones(MeshBuilder b)
    {
        foreach (var corner in Carpentry.Corners(1.35, 1.35))
            b.Block(corner, (1.25, .12, 1.25), Stone.Lighter(corner.X * corner.Z > 0 ? 0.4f : 0.15f));
    }

    static void Hedge(MeshBuilder b) => b.Block(0, (2.8, 1.2, 1.1), Leaf, .35);

    static void Well(MeshBuilder b)
    {
        b.Lathe(0, Stone, 12, (1.05, 0), (1.05, .8), (.8, .8), (.8, .4));
        b.Disc((0, .55, 0), .85, Water);
        foreach (int side in Sides)
            b.Block((side * .92, 0, 0), (.16, 2.2, .16), DarkWood);
        using var _ = b.At((0, 2.2, 0));
        Buildings.Roof(b, 1.9, 1, Red);
    }
}
