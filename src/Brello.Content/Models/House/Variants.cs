/*
 * Draws the house's floors, back walls and low front walls, choosing each by its type and its
 * place in one of three tables. Draw is the way in for a builder at any length, while Sample and
 * Portrait both show the small mesh from Swatch. Steps divides a length into whole repeats, so
 * most patterns stretch a little to fit instead of being cut off. Back walls call Wall first for
 * the shared parts, and then lay their own pattern on its front at z = 0.
 */
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

/// <summary>The floors and walls that the house can wear, by id. Each is drawn to any length; a wall runs along x and faces +z.</summary>
public static class Variants
{
    /// <summary>
    /// The top beam's underside is at 6.22, and several patterns are fitted beneath it with plain
    /// numbers: the bricks end at 6.17 and star centres at 6.1. Change those along with this.
    /// </summary>
    public const double WallHeight = 6.5;

    /// <summary>
    /// The place in each table is the id, so reordering entries changes what an id draws. An id
    /// outside the table throws in Draw.
    /// </summary>
    static readonly Action<MeshBuilder, double, double>[] Floors = [Oak, Tatami, Chequers, Walnut, Carpet];
    static readonly Action<MeshBuilder, double>[] BackWalls = [Timber, Stripes, Brick, Seaside, Starry];
    static readonly Action<MeshBuilder, double>[] FrontWalls = [Shoji, Pickets, FlowerBox, Drystone, Lacquer];

    public static int Count(ArchitectureType type) => type == ArchitectureType.Floor ? Floors.Length : Walls(type).Length;

    /// <param name="depth">Of a floor, which is otherwise square.</param>
    public static void Draw(MeshBuilder b, ArchitectureType type, int id, double length, double? depth = null)
    {
        if (type == ArchitectureType.Floor)
            Floors[id](b, length, depth ?? length);
        else
            Walls(type)[id](b, length);
    }

    /// <summary>A swatch that turns to and fro on the store's stand.</summary>
    public static Node Sample(ArchitectureType type, int id)
    {
        var root = new Node($"{type} sample");
        root.Model("Swatch", Swatch(type, id)).With(new Motion((node, t) => node.LocalEuler = new Vector3(0, 205 + 14 * MathF.Sin(t), 0)));
        return root;
    }

    /// <summary>"variant/Floor" stands for all floors.</summary>
    [SpriteFamily("variant")]
    public static Sprite Portrait(string type) => Sprites.Portrait($"variant/{type}", () => Swatch(Enum.Parse<ArchitectureType>(type), 1), 32, 215);

    /// <summary>
    /// Any type but BackWall gets the front walls, a floor included, so callers must deal with
    /// Floor first.
    /// </summary>
    static Action<MeshBuilder, double>[] Walls(ArchitectureType type) => type == ArchitectureType.BackWall ? BackWalls : FrontWalls;

    /// <summary>
    /// The name holds both type and id because they alone decide the shape; anything else that
    /// comes to affect it belongs in the name too.
    /// </summary>
    static Mesh Swatch(ArchitectureType type, int id) => Meshes.Shared($"swatch {type} {id}", b =>
    {
        // Brings the kinds to a like size: a back wall or floor 6 long shrinks to 2.7, while a
        // front wall is drawn 3 long at full scale.
        using var _ = b.At(0, scale: type == ArchitectureType.FrontWall ? 1 : .45);
        if (type == ArchitectureType.Floor)
            b.Block((0, -.55, 0), (6.2, .5, 6.2), DarkWood, .1);
        Draw(b, type, id, type == ArchitectureType.FrontWall ? 3 : 6);
    });

    static PropStyle Area(double width, double depth) => new(Size: (Vec)(width, 0, depth));

    /// <summary>The middles of equal steps along a length, each about so long.</summary>
    static IEnumerable<(int Index, double X, double Span)> Steps(double length, double about)
    {
        // At least one step comes back, however short the length. The count is rounded and the
        // span adjusted to fill the length exactly: 6 at about 4.5 gives one step of 6, and 6 at
        // about 1.5 gives four, centred at -2.25, -.75, .75 and 2.25.
        int count = Math.Max(1, (int)Math.Round(length / about));
        return Enumerable.Range(0, count).Select(i => (i, ((i + .5) / count - .5) * length, length / count));
    }

    static void Oak(MeshBuilder b, double width, double depth) => Grounds.Planks(b, Area(width, depth));

    static void Tatami(MeshBuilder b, double width, double depth) => Grounds.Tatami(b, Area(width, depth));

    static void Chequers(MeshBuilder b, double width, double depth)
    {
        // The pen enlarges the tiles by half, and dividing the area by the same 1.5 keeps the
        // floor's size; change both together.
        using var _ = b.At(0, scale: (1.5, 1, 1.5));
        Grounds.Tiles(b, Area(width / 1.5, depth / 1.5));
    }

    static void Walnut(MeshBuilder b, double width, double depth)
    {
        foreach (var (row, z, span) in Steps(depth, 1.5))
        {
            foreach (var (column, x, _) in Steps(width, 1.5))
            {
                // Every other square is turned a quarter, so its strips run across its
                // neighbours'.
                using var square = b.At((x, 0, z), (0, (row + column) % 2 * 90, 0));
                b.Tile(0, span, span, DarkWood.Darker(0.1f));
                // A span of 1.5 gives three strips .46 wide, raised .008 so that the dark tile
                // shows only in the gaps.
                foreach (var (strip, across, breadth) in Steps(span, .5))
                    b.Tile((across, .008, 0), breadth - .04, span - .04, DarkWood.Lighter(0.14f + (strip + row) % 3 * 0.06f));
            }
        }
    }

    static void Carpet(MeshBuilder b, double width, double depth)
    {
        b.Tile(0, width, depth, Pink.Lighter(0.3f));
        foreach (var (row, z, _) in Steps(depth, 1.5))
        {
            // Keeps columns of the same parity as the row, which staggers the prints like a
            // chequerboard.
            foreach (var (_, x, _) in Steps(width, 1.5).Where(step => (step.Index + row) % 2 == 0))
            {
                using var print = b.At((x, 0, z), (-90, row * 50, 0), .8);
                Fittings.Paw(b, White);
            }
        }
    }

    static void Timber(MeshBuilder b, double length)
    {
        Wall(b, length, Cream, Wood, DarkWood, Red);
        // The 4.5 must match the bays in Wall: it puts each post at a bay's left edge, clear of
        // the window or shelf in the middle.
        foreach (var (_, x, span) in Steps(length, 4.5))
            b.Block((x - span / 2 + .12, 0, 0), (.26, WallHeight, .3), DarkWood, .04);
        b.Box((0, 5.5, 0), (length, .22, .2), DarkWood, 0);
    }

    static void Stripes(MeshBuilder b, double length)
    {
        Wall(b, length, White, Teal.Lighter(0.25f), White, Yellow);
        foreach (var (_, x, span) in Steps(length, .9))
            b.Block((x, 0, 0), (span / 2, WallHeight, .03), Teal.Lighter(0.62f), 0);
    }

    static void Brick(MeshBuilder b, double length)
    {
        Wall(b, length, Cream, Charcoal.Lighter(0.15f), DarkWood, Leaf);
        for (int row = 0; row < 10; row++)
        {
            // Odd rows are one brick shorter but still centred, which shifts their joints by half
            // a brick. At length 6.6, even rows have six bricks and odd rows five, starting .55
            // further in.
            foreach (var (i, x, span) in Steps(length - row % 2 * 1.1, 1.1))
                b.Block((x, 1.45 + row * .48, 0), (span - .08, .4, .05), ((Color)0xD9805A).Lighter((i * 7 + row * 3) % 4 * 0.07f), 0);
        }
    }

    static void Seaside(MeshBuilder b, double length)
    {
        Wall(b, length, Water.Lighter(0.5f), Blue, White, Navy);
        foreach (var (i, x, span) in Steps(length, 1.1))
        {
            // Each wave is as wide as its step, so neighbours touch. Its lower part is hidden, as
            // its depth of .05 stays behind the dado's .06.
            b.Ball((x, 1.5, 0), (span / 2, .5, .05), Water, 10);
            b.Fish((x, 5.5 + i % 2 * .3, 0), .7, i % 3 == 0 ? Orange : White);
        }
    }

    static void Starry(MeshBuilder b, double length)
    {
        Wall(b, length, Navy.Lighter(0.1f), Purple, Gold, Pink);
        // The fixed seed gives the same sky for the same length. Each star draws its height and
        // then its size, so an added draw would move the stars after it.
        var dice = new Rng(4);
        // Opened after Wall, so that only the stars glow.
        using var _ = b.Glowing(.8);
        foreach (var (_, x, _) in Steps(length, .25))
            b.Ball((x, dice.Range(1.8f, 6.1f), 0), (dice.Range(.06f, .13f) * new Vector3(1, 1, .3f)), Yellow.Lighter(0.4f), 6);
    }

    /// <summary>What every back wall has: a dado, a top beam, and bays with a curtained window or a shelf by turns.</summary>
    static void Wall(MeshBuilder b, double length, Color face, Color dado, Color trim, Color curtain)
    {
        // Centred at z = -.2 and .4 deep, which puts the front exactly at z = 0, where the
        // patterns are laid.
        b.Block((0, 0, -.2), (length, WallHeight, .4), face, 0);
        b.Block(0, (length, 1.3, .12), dado, 0);
        b.Box((0, 1.35, 0), (length, .16, .24), trim, .04);
        b.Box((0, WallHeight - .1, -.15), (length + .1, .36, .62), trim, .06);
        foreach (var (bay, x, _) in Steps(length, 4.5))
        {
            using var middle = b.At((x, 3.6, .05));
            // Bay 0 gets the window, so a wall with a single bay has a window and no shelf.
            if (bay % 2 == 0)
                Window(b, trim, curtain);
            else
                Keepsakes(b, trim, curtain);
        }
    }

    public static void Window(MeshBuilder b, Color trim, Color curtain)
    {
        b.Box(0, (2.5, 2.3, .14), trim, .05);
        b.Box((0, -1.2, .12), (2.9, .14, .42), trim, .05);
        // The remainder picks the column and whole-number division the row: pane 0 is at (-.57,
        // -.52) and pane 3 at (.57, .52). The frame shows as bars in the .12 between them.
        for (int pane = 0; pane < 4; pane++)
            b.Box((pane % 2 * 1.14 - .57, pane / 2 * 1.04 - .52, .06), (1.02, .92, .06), Water.Lighter(pane < 2 ? 0.65f : 0.45f), 0);
        b.Rod((-1.6, 1.28, .2), (1.6, 1.28, .2), .06, DarkWood);
        foreach (int side in MeshBuilder.Sides)
            b.Prism((side * 1.5, 0, .18), .14, curtain.Lighter(0.15f),
                (0, 1.25), (-side * .85, 1.25), (-side * .3, -.2), (-side * .42, -1.05), (0, -1.05));
    }

    static void Keepsakes(MeshBuilder b, Color trim, Color accent)
    {
        b.Box((0, -.9, .25), (3.2, .14, .6), Wood, .04);
        b.Books((-1.35, -.83, .25), 5, 0);
        // The braces end the .6 scale here; otherwise the picture and lantern would shrink too.
        // The shelf's top is at -.9 + .07 = -.83, where the books and pot stand.
        using (b.At((1, -.83, .28), scale: .6))
            Plants.PottedPlant(b, default);
        b.Box((-.5, .75, 0), (1.7, 1.25, .14), trim, .04);
        b.Box((-.5, .75, .05), (1.45, 1, .08), accent.Lighter(0.65f), 0);
        b.Fish((-.55, .75, .1), 1, accent);
        b.Rod((1.2, 1.6, 0), (1.2, 1.6, .55), .04, DarkWood);
        Fittings.PaperLantern(b, (1.2, 1.18, .55), 0xFFE9B0);
    }

    static void Shoji(MeshBuilder b, double length)
    {
        b.Block(0, (length, .9, .2), White, 0);
        b.Block(0, (length, .3, .3), Wood, .04);
        b.Box((0, .95, 0), (length + .1, .16, .42), DarkWood);
        // At .26 deep the slats stand out from both faces of the .2 panel, and their tops end
        // inside the cap.
        foreach (var (_, x, _) in Steps(length, .7))
            b.Block((x, 0, 0), (.08, .9, .26), Wood, 0);
    }

    static void Pickets(MeshBuilder b, double length)
    {
        b.Box((0, .3, -.08), (length, .14, .08), Teal.Lighter(0.3f), 0);
        b.Box((0, .7, -.08), (length, .14, .08), Teal.Lighter(0.3f), 0);
        foreach (var (_, x, _) in Steps(length, .45))
            b.Prism((x, 0, 0), .1, White, (-.15, 0), (.15, 0), (.15, .95), (0, 1.15), (-.15, .95));
    }

    static void FlowerBox(MeshBuilder b, double length) => Fittings.Planter(b, new PropStyle(Size: new Vector3((float)length, 0, 0)));

    static void Drystone(MeshBuilder b, double length)
    {
        for (int row = 0; row < 3; row++)
        {
            // Alternate rows use longer stones so that joints do not line up: a length of 3 gives
            // four stones, then three. Stones .32 high at steps of .31 overlap slightly, closing
            // the seams.
            foreach (var (i, x, span) in Steps(length, .7 + row % 2 * .3))
                b.Block((x, row * .31, 0), (span - .02, .32, .55), Stone.Lighter((i + row) % 3 * 0.16f), .1);
        }
    }

    static void Lacquer(MeshBuilder b, double length)
    {
        Fittings.Fence(b, new PropStyle(Red, new Vector3((float)length, 1, 0)));
        foreach (var (_, x, span) in Steps(length, 1.5))
            b.Ball((x - span / 2, 1.1, 0), .16, Gold);
        // The loop puts a ball at the left edge of each step, so the right end needs its own: a
        // length of 3 has them at -1.5, 0 and 1.5.
        b.Ball((length / 2, 1.1, 0), .16, Gold);
    }
}
