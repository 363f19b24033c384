/*
 * Builds the fronts of whole buildings, and the tiers that crown them, out of walls, bays, eaves
 * and signs. A front usually starts with Storey, which draws the shell behind z 0 and hands back
 * its size, and then loops over Bays, which moves the pen to one stretch of wall at a time while
 * the loop body draws a door, window or sign there. Roof edges and hanging things follow, measured
 * from the height that Storey returned. The pen is shared by all of these helpers, so a move must
 * be closed before the next part is placed from the ground. Smaller props come from Fittings.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;
using static Brello.Content.Models.Scenery.Buildings;
using Brello.Content.Models.Weather;

namespace Brello.Content.Models.Scenery;

/// <summary>The bars' own buildings. They stand like <see cref="Buildings"/>, and have flat roofs to build on unless they say otherwise.</summary>
public static class Fronts
{
    static readonly Color Lacquer = 0xD9473F;
    static readonly Color Midnight = 0x3D3866;

    /// <summary>Red pillars and a long split curtain, under tiled eaves and a roof.</summary>
    public static void NoodleShop(MeshBuilder b, PropStyle style)
    {
        // Storey has put the pen back by now, so x 0, z 0 is the foot of the front wall at its
        // middle.
        var (width, height, depth) = Storey(b, style, White, Charcoal.Lighter(0.25f));
        var cloth = style.Color ?? Navy;
        foreach (var (bay, span) in Bays(b, width, 5))
        {
            // A pillar stands flush with either edge of the bay, so neighbouring bays put two side
            // by side and the corners get one.
            b.Block((span / 2 - .14, 0, .05), (.28, height - .3, .28), Lacquer);
            b.Block((.14 - span / 2, 0, .05), (.28, height - .3, .28), Lacquer);
            if (bay == 2)
                Doorway(b, span - .7, cloth);
            else
                Lattice(b, span - .8, 1.1, 1.3);
        }

        // Flaps are centred by the 6.5, half of 13. At width 10 each has .71 of room, of which .05
        // stays open as the split.
        for (int flap = 0; flap < 14; flap++)
        {
            using var _ = b.At(((flap - 6.5) * width / 14, height - 1.15, .72), (-12, 0, 0));
            Panel(b, width / 14 - .05, .95, 0, cloth);
            using var crest = b.At((0, -.14, .01), scale: .42);
            // Paws fall on flaps 2, 5, 8 and 11, which lie evenly about the middle.
            if (flap % 3 == 2)
                Fittings.Paw(b, White);
        }

        // Braces close this move before the roof is placed; otherwise the two heights would add
        // up.
        using (b.At((0, height - .1, 0)))
            Eaves(b, width, Lacquer);
        using (b.At((0, height - .1, -depth / 2)))
            Roof(b, width - .6, depth - .5, Lacquer.Lighter(0.08f));
        foreach (int side in Sides)
        {
            using var _ = b.At((side * (width / 2 - .6), height - 1.35, 1.2), scale: 1.5);
            // The lantern's centre is .4 below its hook, so a hook at .4 puts that centre on the
            // pen, and the 1.5 scale enlarges it about that point.
            Fittings.HangingLantern(b, (0, .4, 0), Yellow);
        }
    }

    /// <summary>Three painted huts with their gables to the water.</summary>
    public static void Boathouses(MeshBuilder b, PropStyle style)
    {
        // The huts are drawn without Storey, so the footprint is set here, half the depth back to
        // keep the fronts at z 0.
        var (width, height, depth) = style.Or(10, 2.3, 5);
        // Only the middle hut takes the style's colour.
        Color[] paints = [Yellow, style.Color ?? Teal, 0xFF8A78];
        using (b.At((0, 0, -depth / 2)))
            b.Footprint(width, depth);
        foreach (var (hut, span) in Bays(b, width, paints.Length))
        {
            var paint = paints[hut];
            // Seven boards run the full depth and serve as walls. The even ones are painted, so a
            // hut has paint at both edges.
            for (int board = 0; board < 7; board++)
                b.Block(((board - 3) * (span - .3) / 7, 0, -depth / 2), ((span - .3) / 7, height, depth), board % 2 == 0 ? paint : White, 0);
            // The quarter turn lays the ridge along z, which is why depth is passed as the roof's
            // width and the bay as its depth.
            using (b.At((0, height, -depth / 2), (0, 90, 0)))
                Roof(b, depth - .5, span - .7, paint.Darker(0.06f));
            Bunting(b, (0, height + .05, .3), span - .2);
            if (hut == 1)
            {
                Doorway(b, 1.5, Navy);
                // The middle hut has a door, so it skips the window and the planter that would
                // block it.
                continue;
            }

            Porthole(b, (0, 1.25, 0), .5, DarkWood);
            using var sill = b.At((0, 0, .3));
            // The hut number is the seed, so the two planters grow differently.
            Fittings.Planter(b, new PropStyle(Size: new Vector3(1.9f, 0, 0), Seed: hut));
        }
    }

    /// <summary>Moon windows, and wisteria under green eaves.</summary>
    public static void TeaHouse(MeshBuilder b, PropStyle style)
    {
        var (width, height, _) = Storey(b, style, White, Wood);
        foreach (var (bay, span) in Bays(b, width, 5))
        {
            b.Block((span / 2 - .08, 0, 0), (.16, height - .3, .14), DarkWood, 0);
            b.Block((.08 - span / 2, 0, 0), (.16, height - .3, .14), DarkWood, 0);
            if (bay == 2)
                Doorway(b, span - .6, Pink);
            else
                Porthole(b, (0, 1.35, 0), .66, Lacquer);
        }

        // Stays open to the end, so the eaves and the blossom are measured from near the wall's
        // top.
        using var top = b.At((0, height - .1, 0));
        Eaves(b, width, style.Color ?? Teal);
        var dice = style.Dice;
        for (double x = -width / 2; x <= width / 2; x += .4)
        {
            // The length is drawn even where nothing hangs. Blossom is left out within 1.3 of the
            // middle to keep the doorway clear.
            double length = dice.Range(.22f, .42f);
            // The length is half the cluster's height, so centring it at -.5 - length keeps the
            // tops level. A length of .3 hangs from -.5 down to -1.1.
            if (Math.Abs(x) > 1.3)
                b.Ball((x, -.5 - length, .85), (.16, length, .14), (dice.Chance(0.6f) ? Purple : Pink).Lighter(dice.Range(.2f, .5f)), 5);
        }
    }

    /// <summary>Two more tiers, to crown a <see cref="TeaHouse"/>.</summary>
    public static void Pagoda(MeshBuilder b, PropStyle style)
    {
        var (width, _, depth) = style.Or(9, 0, 4);
        var color = style.Color ?? Teal;
        Roof(b, width, depth, color);
        // The room rises from .5 to 2.4, where the second roof is placed; change these together.
        // Its front is at z 1.3, where the porthole goes.
        b.Block((0, .5, 0), (4, 1.9, 2.6), White, 0);
        Porthole(b, (0, 1.5, 1.3), .42, Lacquer);
        using var _ = b.At((0, 2.4, 0));
        Roof(b, 4.6, 2.8, color);
        b.Lathe((0, 1, 0), Gold, 8, (.3, 0), (.12, .3), (.24, .5), (0, 1.3));
    }

    /// <summary>Plate glass and pastel tiles under an awning.</summary>
    public static void Diner(MeshBuilder b, PropStyle style)
    {
        var (width, height, _) = Storey(b, style, 0xF3B9A0, Teal);
        foreach (var (bay, span) in Bays(b, width, 5))
        {
            // The middle bay is glazed nearly to the ground as a door, the rest from a sill at .7.
            // Subtracting foot from the height keeps the tops level at 2.3.
            double foot = bay == 2 ? .05 : .7;
            b.Block((0, foot, 0), (span - .3, 2.3 - foot, .12), White, .04);
            // Halfway between foot and 2.3. With foot .7 the middle is 1.5 and the glass is 1.36
            // high in a 1.6 frame, leaving .12 of white all round.
            using var glass = b.At((0, 1.15 + foot / 2, 0));
            using var glow = b.Glowing(.8);
            Panel(b, span - .54, 2.06 - foot, .07, Water.Lighter(0.55f));
            b.Prism((-.2, 0, .07), .02, White, (-.35, -.55), (-.1, -.55), (.4, .55), (.15, .55));
        }

        b.Lamp((0, 1.5, 1), 6, halo: 0);
        using var top = b.At((0, height - .25, 0));
        Awning(b, width + .3, .9, style.Color ?? Gold);
    }

    /// <summary>A ship's side: white boards, brass portholes and life rings.</summary>
    public static void HarbourHall(MeshBuilder b, PropStyle style)
    {
        var color = style.Color ?? Navy;
        var (width, height, _) = Storey(b, style, White, color);
        // Thin lines stand for the joints between boards. A height of 3.4 gives five, from 1 to
        // 2.6, below the painted band.
        for (double y = 1; y < height - .5; y += .4)
            b.Box((0, y, 0), (width, .04, .03), Steel, 0);
        b.Box((0, .78, 0), (width + .12, .16, .14), Red, 0);
        b.Box((0, height - .36, .05), (width + .3, .52, .4), color, .1);
        Bunting(b, (0, height - .55, .3), width);
        foreach (var (bay, _) in Bays(b, width, 7))
        {
            if (bay == 3)
                Doorway(b, 1.4, Blue);
            else if (bay is 1 or 5)
                LifeRing(b, (0, 1.6, .12));
            else
                Porthole(b, (0, 1.6, 0), .42, Gold);
        }
    }

    /// <summary>A barrel roof whose round end faces the player, to crown a <see cref="HarbourHall"/>.</summary>
    public static void Vault(MeshBuilder b, PropStyle style)
    {
        var (width, height, depth) = style.Or(10, 2.2, 4);
        var color = style.Color ?? Navy;
        (double X, double Y)[] arch =
            [.. Enumerable.Range(0, 13).Select(i => (Math.Cos(i * Math.PI / 12) * width / 2, Math.Sin(i * Math.PI / 12) * height))];
        // A prism is centred on its z, so this one runs from -depth to 0 and its round end is
        // flush with the wall below. The arch is half an ellipse in 15 degree steps, from (width /
        // 2, 0) over (0, height) to the other side.
        b.Prism((0, 0, -depth / 2), depth, color.Lighter(0.15f), arch);
        // The smaller white arch stands .05 in front of that end and leaves a coloured rim around
        // it.
        b.Prism(0, .1, White, [.. arch.Select(point => (point.X * .9, point.Y * .82))]);
        using var _ = b.Glowing(.4);
        b.Fish((0, height * .4, .2), 2.6, Orange);
    }

    /// <summary>A dark wall in tubes of light.</summary>
    public static void NeonFront(MeshBuilder b, PropStyle style)
    {
        var (width, height, _) = Storey(b, style, Midnight, Midnight.Darker(0.25f));
        Color tube = style.Color ?? Pink, ice = 0x6FE8FF;
        b.Box((0, height - .36, .05), (width + .3, .56, .4), Midnight.Lighter(0.1f), .1);
        // Opened after the wall and the frieze so that they stay dark; everything below it glows.
        using var glow = b.Glowing();
        b.Box((0, height - .22, .26), (width + .2, .1, .06), tube, 0);
        b.Box((0, height - .48, .26), (width + .2, .1, .06), ice, 0);
        // The signs hang high, in a frieze under the tubes, so that the heads of guests seated before the wall stand on plain dark.
        foreach (var (bay, span) in Bays(b, width, 5))
        {
            var color = bay % 2 == 0 ? tube : ice;
            using var middle = b.At((0, height - 1.12, 0));
            Panel(b, span - .4, .86, .03, color);
            // The dark panel covers all but a border of the coloured one behind it, .1 at the
            // sides and .08 above and below, which reads as a lit tube.
            Panel(b, span - .6, .7, .05, Midnight.Darker(0.2f));
            b.Lamp((0, 0, .8), 3, color, 0);
            using var sign = b.At((0, 0, .07), scale: .55);
            // Even bays pair a paw with the style's colour, odd ones a fish with ice blue.
            if (bay % 2 == 0)
                Fittings.Paw(b, Yellow);
            else
                b.Fish((-.1, 0, 0), 1.1, tube.Lighter(0.3f));
        }
    }

    /// <summary>
    /// Draws the shell that several fronts share and returns the size after fallbacks, so callers
    /// need not work it out again.
    /// </summary>
    static (double Width, double Height, double Depth) Storey(MeshBuilder b, PropStyle style, Color wall, Color plinth)
    {
        var (width, height, depth) = style.Or(10, 3.4, 6);
        // Set back by half the depth, so the wall's face is at z 0. The move ends on return.
        using var _ = b.At((0, 0, -depth / 2));
        b.Footprint(width, depth);

        // The walls face away from the sun, and would be grey without a little light of their own.
        using (b.Glowing(.25))
            b.Block(0, (width, height - .11, depth), wall, 0);
        // The plinth and the band above stand .05 and .06 proud of the wall, so their faces do not
        // fall in its plane.
        b.Block(0, (width + .1, .6, depth + .1), plinth, 0);
        b.Block((0, height - .4, 0), (width + .12, .24, depth + .12), plinth, 0);
        using (b.At((0, height - .06, 0)))
            Grounds.Paving(b, new PropStyle(0xC4BDB8, (Vec)(width, 0, depth)));
        return (width, height, depth);
    }

    /// <summary>Sets the pen at the foot of each bay in turn.</summary>
    static IEnumerable<(int Bay, double Span)> Bays(MeshBuilder b, double width, int count)
    {
        for (int bay = 0; bay < count; bay++)
        {
            // With width 10 and five bays the middles are -4, -2, 0, 2 and 4. The .06 brings the
            // pen out past the plinth.
            using var _ = b.At(((bay + .5) * width / count - width / 2, 0, .06));
            // The move stays open while the loop body runs and closes when the loop asks for the
            // next bay or ends. A body must close its own moves first, as a using inside it does.
            yield return (bay, width / count);
        }
    }

    /// <summary>A strip of tiled roof with upswept ends, sloping forward from the pen's origin.</summary>
    static void Eaves(MeshBuilder b, double width, Color color)
    {
        // Tilting about x makes the strip's own z run forward and down.
        using var _ = b.At(0, (24, 0, 0));
        b.Box((0, 0, .5), (width + .5, .14, 1.1), color, .05);
        // Gives 21 ribs, one on each edge. The .01 keeps rounding in the sum from losing the last.
        for (double x = -width / 2; x <= width / 2 + .01; x += width / 20)
            b.Box((x, .09, .52), (.17, .12, 1.16), color.Lighter(0.2f), 0);
        foreach (int side in Sides)
        {
            // Multiplying by side mirrors the horn. At width 10 it starts at x 5, runs forward and
            // ends at 5.6, swept up and tapering from .16 to .09.
            double end = side * (width / 2 + .2);
            b.Tube(color.Darker(0.15f), .16, .09,
                (end - side * .2, .1, 0), (end, .12, .8), (end + side * .3, .35, 1.2), (end + side * .4, .7, 1.25));
        }
    }

    /// <summary>
    /// The y is the height of the window's middle, not its sill.
    /// </summary>
    static void Lattice(MeshBuilder b, double width, double height, double y)
    {
        using var _ = b.At((0, y, 0));
        Panel(b, width + .16, height + .16, .02, DarkWood);
        using (b.Glowing(.85))
            Panel(b, width, height, .04, Paper);
        // Five bars a sixth of the width apart make six equal panes. They lie in front of the lit
        // paper, outside its glow.
        for (int bar = -2; bar <= 2; bar++)
            b.Box((bar * width / 6, 0, .05), (.05, height, .03), DarkWood, 0);
    }

    static void Porthole(MeshBuilder b, Vec center, double radius, Color rim)
    {
        // After the quarter turn y points out of the wall, so the small y values below are layers:
        // paper at .03, rim at .04, bars at .05.
        using var _ = b.At(center, (90, 0, 0));
        b.Ring((0, .04, 0), radius, .08, rim, 14);
        b.Box((0, .05, 0), (2 * radius, .03, .05), rim, 0);
        b.Box((0, .05, 0), (.05, .03, 2 * radius), rim, 0);
        using var glow = b.Glowing(.9);
        b.Disc((0, .03, 0), radius, Paper);
        b.Lamp((0, .8, 0), 3, halo: 0);
    }

    static void LifeRing(MeshBuilder b, Vec center)
    {
        using var _ = b.At(center, (90, 0, 0));
        b.Ring(0, .42, .15, Red, 12);
        for (int band = 0; band < 4; band++)
        {
            // Turns about the ring's own axis, so the same box lands at 45, 135, 225 and 315
            // degrees. It is slightly thicker than the ring and so wraps it.
            using var turned = b.At(0, (0, 45 + band * 90, 0));
            b.Box((0, 0, .42), (.2, .32, .33), White, 0);
        }
    }

    /// <summary>
    /// Mark takes the drawing as a callback, so the flags are placed from the line's middle and
    /// drawn into the builder it passes.
    /// </summary>
    static void Bunting(MeshBuilder b, Vec center, double width) =>
        Swaying.Cloth(Vector3.UnitX).Mark(b, center, line => Flags(line, width));

    static void Flags(MeshBuilder b, double width)
    {
        Color[] flags = [Red, Yellow, Blue, White, Orange];
        // Rounding down spaces the flags by at least .46, so these .42 wide triangles never
        // overlap. A width of 10 gives 21; one under .46 gives none.
        int count = (int)(width / .46);
        for (int flag = 0; flag < count; flag++)
        {
            using var _ = b.At(Vector3.UnitX * (float)((flag + .5) * width / count - width / 2), (-15, 0, 0));
            b.Polygon(Vector3.UnitZ, flags[flag % flags.Length], (-.21, 0, 0), (.21, 0, 0), (0, -.46, 0));
        }
    }
}
