/*
 * Builds a bar's counters, and the small stand for a dish, as simple solids put into the caller's
 * MeshBuilder. Draw marks the footprint, then picks a case by make, which lays a two-part body
 * through Carcass and dresses it with helpers such as Panels, Stripes or Tiles. Helpers that
 * repeat along the width take their count from Bays, so wide and narrow counters carry parts of
 * much the same size. Nothing is kept here between calls. The facings clear the body by only a few
 * hundredths of a unit, so their depths have to be changed together.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

/// <summary>What a bar's worktops and counters are made of, after its place.</summary>
public enum Worktop { Plain, Cart, Stall, NoodleBar, Deck, Tatami, Corner, Harbour, Neon, Festival }

/// <summary>
/// Worktops and counters in each bar's own make. All stand on y = 0 with their top at the given height, about a unit deep,
/// and face the player on -z; the staff side is plain.
/// </summary>
public static class Worktops
{
    static readonly Color Lacquer = 0x6B3A2A, Ice = 0x6FE8FF, Bamboo = 0xB9C77A, Paper = 0xFFF1CF, Rope = 0xD8B98A;

    // Violet rather than night-dark, with pale tops: rows of them read as furniture, not one dark band, and the machines on
    // them stand clear of the fronts behind. The strips still glow against it.
    static readonly Color Violet = 0x54478C, Lilac = 0xDCD3F7;

    /// <summary>How deep a worktop's footprint is, which walkers go round.</summary>
    public const float Depth = .95f;

    /// <summary>
    /// A new make needs a case here and another in Tray; without them it takes the default look in
    /// both.
    /// </summary>
    public static void Draw(MeshBuilder b, Worktop make, double width, double height, Color accent)
    {
        // Set before the make is chosen, so walkers go round the same ground whatever is drawn. At
        // .95 it is slightly less deep than the top slab, which is 1.
        b.Footprint(width, Depth);
        switch (make)
        {
            case Worktop.Cart:
                Carcass(b, width, height, Wood, PaleWood);
                Stripes(b, width, height, accent, Cream);
                // The hubs are at z -.5, level with the slab's front edge and clear of the
                // stripes, whose faces are at -.43.
                foreach (int side in Sides)
                    Wheel(b, (side * (width / 2 - .42), .34, -.5));
                break;
            case Worktop.Stall:
                Carcass(b, width, height, DarkWood, PaleWood);
                Slats(b, width, height, PaleWood.Darker(0.08f));
                Skirt(b, width, height, accent);
                foreach (int side in Sides)
                    b.Cylinder((side * (width / 2 - .06), 0, -.44), .07, height, Bamboo);
                break;
            case Worktop.NoodleBar:
                Carcass(b, width, height, Lacquer, Lacquer.Lighter(0.12f));
                Panels(b, width, height, accent, .87);
                Noren(b, width, height, White);
                // A lip along the front edge: it fills z -.5 to -.44 and rises .045 above the
                // slab.
                b.Box((0, height + .02, -.47), (width, .05, .06), Gold, .02);
                break;
            case Worktop.Deck:
                Carcass(b, width, height, DarkWood, Wood);
                Slats(b, width, height, Wood.Lighter(0.1f));
                Panels(b, width, height, accent, .87);
                // The rope sags by .14 at the middle and runs at z -.5 or beyond, clear of the
                // panel faces at -.435.
                b.Tube(Rope, .05, .05, (-width / 2, height - .2, -.5), (0, height - .34, -.52), (width / 2, height - .2, -.5));
                // The posts come up through the slab near its front corners and end .12 above it.
                foreach (int side in Sides)
                    b.Cylinder((side * (width / 2 - .08), 0, -.46), .1, height + .12, DarkWood);
                break;
            case Worktop.Tatami:
                Carcass(b, width, height, DarkWood, PaleWood);
                Shoji(b, width, height);
                break;
            case Worktop.Corner:
                Carcass(b, width, height, Charcoal, Steel);
                Tiles(b, width, height, White, accent);
                b.Box((0, .09, -.45), (width - .1, .16, .06), Steel.Darker(0.15f), .02);
                break;
            case Worktop.Harbour:
                Carcass(b, width, height, DarkWood, Wood);
                Crates(b, width, height, Wood.Darker(0.08f), accent);
                break;
            case Worktop.Neon:
                Carcass(b, width, height, Violet, Lilac);
                Panels(b, width, height, Violet.Lighter(0.12f), .87);
                // Only what is added before this scope closes glows; the carcass and panels above
                // stay ordinary surfaces.
                using (b.Glowing())
                {
                    b.Box((0, height - .17, -.46), (width - .04, .06, .05), accent.Lighter(0.3f), 0);
                    b.Box((0, .16, -.46), (width - .04, .06, .05), Ice, 0);
                }
                break;
            case Worktop.Festival:
                Carcass(b, width, height, Lacquer, Red.Lighter(0.1f));
                Stripes(b, width, height, Red, White);
                b.Box((0, height + .01, -.47), (width, .06, .06), Gold, .02);
                break;
            // Plain comes here, as does a value with no case of its own.
            default:
                Carcass(b, width, height, DarkWood, 0xF4EFE6);
                Panels(b, width, height, accent, .87);
                break;
        }
    }

    /// <summary>The little stand that the station's dish turns on.</summary>
    public static void Tray(MeshBuilder b, Worktop make, Vec at)
    {
        // The place given is the underside of the plate or board, which is built upwards from
        // there.
        switch (make)
        {
            case Worktop.Cart or Worktop.Stall or Worktop.Harbour:
                b.Cylinder(at, .52, .1, PaleWood, .5, 10);
                b.Ring(at.V + Vector3.UnitY * .1f, .5, .04, DarkWood, 12);
                break;
            case Worktop.NoodleBar or Worktop.Festival:
                b.Cylinder(at, .5, .12, Red, .54);
                // Raised .005 above the plate's top at .12, so that the two faces do not share a
                // plane and flicker.
                b.Disc(at.V + Vector3.UnitY * .125f, .42, Lacquer);
                break;
            case Worktop.Deck:
                b.Block(at, (1, .09, .7), Wood, .03);
                // The feet start .06 below the given place and are .07 tall, so they end .01
                // inside the board and leave no gap. This stand therefore needs room beneath it.
                foreach (int side in Sides)
                    b.Block(at.V + new Vector3(side * .36f, -.06f, 0), (.12, .07, .66), DarkWood, 0);
                break;
            case Worktop.Tatami:
                b.Cylinder(at, .5, .1, Bamboo, .52);
                b.Disc(at.V + Vector3.UnitY * .105f, .44, PaleWood);
                break;
            case Worktop.Corner:
                b.Cylinder(at, .5, .08, Steel, .52);
                break;
            case Worktop.Neon:
                b.Cylinder(at, .5, .1, Violet.Darker(0.15f), .54);
                using (b.Glowing())
                    b.Ring(at.V + Vector3.UnitY * .1f, .5, .035, Ice, 14);
                break;
            default:
                b.Cylinder(at, .5, .14, Gold, .54);
                break;
        }
    }

    static void Carcass(MeshBuilder b, double width, double height, Color body, Color top)
    {
        // The body ends at height - .1 and the slab begins at height - .14, so they overlap by .04
        // and show no seam. The slab is wider by .07 at either end and overhangs the body's front
        // at z -.41 by .09.
        b.Block(0, (width - .14, height - .1, .82), body, .04);
        b.Block((0, height - .14, 0), (width, .14, 1), top);
    }

    /// <summary>
    /// One bay for about .8 of width: 2.4 gives 3. Halves go to the even number, so 2 gives 2.5 and
    /// then 2. The floor of 1 matters at .4 and below, which would round to 0 and leave the front
    /// bare.
    /// </summary>
    static int Bays(double width) => Math.Max(1, (int)Math.Round(width / .8));

    static void Panels(MeshBuilder b, double width, double height, Color color, double depth)
    {
        int panels = Bays(width);
        // The panels keep .12 clear at either end and .08 between them. A width of 2.4 gives 3
        // panels at a pitch of .72, each .64 wide, with centres at -.72, 0 and .72. Upwards they
        // run from .09 to height - .21, short of the slab.
        double pitch = (width - .24) / panels;
        for (int i = 0; i < panels; i++)
            b.Box(((i + .5) * pitch - width / 2 + .12, height / 2 - .06, 0), (pitch - .08, height - .3, depth), color, 0);
    }

    static void Stripes(MeshBuilder b, double width, double height, Color one, Color other)
    {
        // Twice the bays is an even count, so the two ends differ in colour. The stripes are as
        // wide as their pitch and touch, unlike the panels.
        int stripes = Bays(width) * 2;
        double pitch = (width - .2) / stripes;
        for (int i = 0; i < stripes; i++)
            b.Box(((i + .5) * pitch - width / 2 + .1, height / 2 - .04, 0), (pitch, height - .26, .86), i % 2 == 0 ? one : other, 0);
    }

    static void Slats(MeshBuilder b, double width, double height, Color color)
    {
        // Three boards at z -.31, 0 and .31, each .27 deep, leave gaps of .04 that show the slab.
        // They are sunk .01 into it and stand .02 above the given height.
        for (int slat = -1; slat <= 1; slat++)
            b.Box((0, height + .005, slat * .31), (width - .04, .03, .27), color, .01);
    }

    // Cloth hangs from under the top and stops short of the floor, with a pale hem.
    static void Skirt(MeshBuilder b, double width, double height, Color cloth)
    {
        // The cloth runs from .19 up to height - .15, just under the slab. The hem covers .16 to
        // .24 and stands .02 further out, so it hides the cloth's lower edge.
        b.Box((0, height / 2 + .02, -.44), (width - .1, height - .34, .04), cloth, 0);
        b.Box((0, .2, -.465), (width - .1, .08, .03), Cream, 0);
    }

    static void Noren(MeshBuilder b, double width, double height, Color cloth)
    {
        int strips = Bays(width);
        double pitch = (width - .3) / strips;
        // The strips hang from height - .17 to height - .43, with their backs at z -.445, just
        // clear of the panels behind at -.435.
        for (int i = 0; i < strips; i++)
            b.Box(((i + .5) * pitch - width / 2 + .15, height - .3, -.46), (pitch - .06, .26, .03), cloth, 0);
    }

    static void Shoji(MeshBuilder b, double width, double height)
    {
        int panels = Bays(width);
        double pitch = (width - .24) / panels, tall = height - .3;
        for (int i = 0; i < panels; i++)
        {
            double x = (i + .5) * pitch - width / 2 + .12;
            b.Box((x, height / 2 - .06, 0), (pitch - .08, tall, .86), Paper, 0);
            // The upright and the crossbar rest on the paper's face at z -.43 and reach out to
            // -.45. They may cross in one plane because they share a colour.
            b.Box((x, height / 2 - .06, -.44), (.035, tall, .02), DarkWood, 0);
            b.Box((x, height / 2 - .06, -.44), (pitch - .08, .035, .02), DarkWood, 0);
        }
    }

    static void Tiles(MeshBuilder b, double width, double height, Color tile, Color band)
    {
        int columns = Bays(width) * 2;
        double pitch = (width - .2) / columns;
        // The rows stay at .3 and .43 whatever the height, while the band below is measured from
        // the top, so another height moves them against each other.
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < columns; i++)
            {
                double shift = row % 2 * pitch / 2;
                // The second row is shifted by half a tile, and the clamp keeps its last one from
                // running off the end. At a width of 2.4 the pitch is .367 and that centre would
                // be 1.1; it is held at .917, where the tile overlaps its neighbour in the same
                // colour.
                double x = Math.Clamp((i + .5) * pitch - width / 2 + .1 + shift, -width / 2 + .1 + pitch / 2, width / 2 - .1 - pitch / 2);
                b.Box((x, .3 + row * .13, -.44), (pitch - .04, .1, .02), tile, 0);
            }
        }
        // Standing a little proud of the tiles, whose top row it overlaps: in their plane the two flickered through each other.
        b.Box((0, height - .24, -.445), (width - .16, .07, .03), band, 0);
    }

    static void Crates(MeshBuilder b, double width, double height, Color wood, Color stencil)
    {
        int crates = Bays(width);
        // Crates stand from .02 to height - .18 with .06 between them. Their faces are at z -.44,
        // where the batten's back meets them.
        double pitch = (width - .16) / crates, size = height - .2;
        for (int i = 0; i < crates; i++)
        {
            double x = (i + .5) * pitch - width / 2 + .08;
            b.Box((x, size / 2 + .02, 0), (pitch - .06, size, .88), wood, .03);
            b.Box((x, size / 2 + .02, -.45), (pitch - .16, .06, .02), wood.Darker(0.25f), 0);
            b.Disc((x, size / 2 + .02, -.455), .09, stencil);
        }
    }

    static void Wheel(MeshBuilder b, Vec hub)
    {
        // The wheel is modelled lying flat, then stood upright by this quarter turn about x, which
        // lasts until the method ends.
        using var _ = b.At(hub, (90, 0, 0));
        b.Ring(0, .3, .07, DarkWood, 14);
        b.Cylinder((0, -.04, 0), .09, .08, Gold);
        for (int spoke = 0; spoke < 3; spoke++)
        {
            // Each bar spans the wheel, so three of them, at 0, 60 and 120 degrees, make six
            // spokes. The turn is undone at the end of each pass; otherwise the angles would add
            // up.
            using var turned = b.At(0, (0, spoke * 60, 0));
            b.Box(0, (.56, .04, .05), DarkWood, 0);
        }
    }
}
