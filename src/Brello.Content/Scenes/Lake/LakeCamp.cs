/*
 * Dresses the near shore with sandy ground, stepping stones, a hearth, a boat, a seat, a bucket
 * and flower beds. AddTo hangs three things on the lake: the flat clearing, the camp as a set
 * piece that casts shadows and gives its lamp to the caller's list, and the flames. The flames are
 * a model of their own because they move, and share only the Hearth position with the stones drawn
 * around them.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Lake;

/// <summary>The angler's camp on the near shore. It is all low, so that it hides none of the water.</summary>
public static class LakeCamp
{
    static readonly Color Sand = 0xF4E0AE;
    static readonly Vector3 Hearth = new(2.1f, 0, -8.1f);

    static Mesh Fire => Meshes.Shared("lake/fire", b =>
    {
        Lamps.Flame(b, 0, .95);
        foreach (int side in Sides)
            Lamps.Flame(b, (side * .25, 0, .12), .55);
    });

    public static void AddTo(Node lake, List<Node> lamps)
    {
        lake.Model("Clearing", Meshes.Shared("lake/clearing", DrawClearing));
        SetPiece.Shared("lake/camp", DrawCamp).AddTo(lake, lamps, castsShadow: true);
        // The flames are stretched in height only, from their feet, so they stay on the logs. Two
        // waves at 2.3 and 5.9 keep the flicker from repeating at a plain beat.
        lake.AddChild("Fire", Hearth with { Y = 0.12f }, yaw: 180).Model("Flames", Fire).With(new Motion((flames, t) =>
            flames.LocalScale = new Vector3(1, 1 + 0.1f * CatPoses.Wave(t, 2.3f) + 0.06f * CatPoses.Wave(t, 5.9f), 1)));
    }

    static void DrawClearing(MeshBuilder b)
    {
        (double X, double Z, double Radius)[] patches = [(2.3, -8.2, 1.9), (-.1, -8.8, 1.5), (-2.4, -8.1, 2)];
        foreach (var (x, z, radius) in patches)
            b.Disc((x, -.02, z), radius, Sand, 24);

        // The way round the bank, to the garden gate.
        foreach (var (place, yaw) in ((Vec, double)[])[((7, 0, -7.4), 62), ((-.6, 0, -13.2), 12)])
        {
            // The placement lasts until the end of this turn of the loop, so the next path starts
            // again from the lake's own axes.
            using var _ = b.At(place, (0, yaw, 0));
            Grounds.SteppingStones(b, new PropStyle(Size: new Vector3(1, 0, 5)));
        }
    }

    static void DrawCamp(MeshBuilder b)
    {
        using (b.At(Hearth))
            DrawHearth(b);
        using (b.At((-2.3, 0, -7.9), (0, 108, 6), .9))
            Landmarks.RowingBoat(b, Blue);

        b.Rod((3.9, .25, -8.5), (3.6, .25, -7.1), .28, Wood);
        b.Lathe((.2, 0, -8.5), Teal, 10, (.24, 0), (.32, .48), (.27, .48), (.26, .38));
        // The bucket's profile turns in over the rim and stops at 0.38 inside. This disc at 0.4,
        // as wide as the inner wall, closes the opening, so no bottom is needed.
        b.Disc((.2, .4, -8.5), .27, Water);

        (double X, double Z)[] beds = [(-4.6, -6.6), (4.8, -6), (-4.6, -9.8), (-2.8, -10.8), (1.5, -10.9), (4.4, -10), (2.4, -13.4)];
        // The place in the list is the seed of the bed, so putting a new bed anywhere but at the
        // end changes the look of those after it.
        foreach (var (seed, (x, z)) in beds.Index())
        {
            using var _ = b.At((x, 0, z));
            Plants.Flowers(b, new PropStyle(Seed: seed));
        }
    }

    /// <summary>A ring of stones, with the day's catch on a spit above it.</summary>
    static void DrawHearth(MeshBuilder b)
    {
        b.Disc((0, .02, 0), .7, Charcoal);
        // Nine stones at steps of 40 degrees close the ring, in three shades that repeat: 0, 0.12
        // and 0.24 lighter.
        for (int stone = 0; stone < 9; stone++)
            b.Ball(Vec.Around(stone * 40, .78, .08), (.24, .17, .24), Stone.Lighter(stone % 3 * 0.12f), 8);
        foreach (int side in Sides)
        {
            b.Rod((-.45, .12, side * .25), (.45, .12, -side * .25), .1, DarkWood);
            b.Rod((side * 1.05, 0, 0), (side * 1.05, 1.35, 0), .05, DarkWood);
        }

        // The spit lies 0.1 below the tops of the posts and reaches 0.2 beyond them at either end.
        // The fish is placed at the same height of 1.25, so the two must move together.
        b.Rod((-1.25, 1.25, 0), (1.25, 1.25, 0), .035, PaleWood);
        using (b.At((0, 1.25, 0), (0, 90, 0), .85))
            Fishes.Draw(b, Wood, DarkWood);
        b.Lamp((0, .7, 0), 5, 0xFF8A40, 2);
    }
}
