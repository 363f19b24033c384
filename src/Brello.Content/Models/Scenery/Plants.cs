/*
 * Draws the greenery and rocks of a scene, each public method being a prop that Prop.All picks up
 * by name. Tree, CherryTree, Pine and Bamboo pass the drawing of their plant to Swaying.Tree.Mark
 * as a callback. Variation comes from style.Dice, which makes a new generator from the seed on
 * each read, so a seed repeats its plant, and a method that needs several different rolls keeps
 * the dice in a local.
 */
using Brello.Content.Models.Weather;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Scenery;

public static class Plants
{
    public static void Tree(MeshBuilder b, PropStyle style) => Swaying.Tree.Mark(b, 0, tree => Leafy(tree, style));

    static void Leafy(MeshBuilder b, PropStyle style)
    {
        // The rolls go turn, size, then the puff heights; a new one put among them changes those
        // after it for the same seed.
        var (color, dice) = (style.Color ?? Leaf, style.Dice);
        using var _ = b.At(0, (0, dice.Range(0, 360), 0), dice.Range(.85f, 1.15f));
        b.Footprint(.6, .6);
        b.Lathe(0, DarkWood, 7, (.38, -.06), (.24, .4), (.2, 2));
        b.Ball((0, 3, 0), (1.25, 1.1, 1.25), color.Lighter(0.14f), 10);
        for (int i = 0; i < 3; i++)
            b.Ball(Vec.Around(i * 120, .85, 2.2 + dice.Range(0f, .25f)), (1, .8, 1), color.Darker(i * 0.04f), 9);
    }

    public static void CherryTree(MeshBuilder b, PropStyle style)
    {
        var dice = style.Dice;
        // The fallback colour has to be filled in here, or Leafy would use its own, Leaf.
        Swaying.Tree.Mark(b, 0, tree => Leafy(tree, style with { Color = style.Color ?? 0xFFB9CB }));
        // The fallen petals are drawn outside the marked part, as they lie on the ground and do
        // not belong to the tree.
        for (int i = 0; i < 12; i++)
            b.Disc(Vec.Around(dice.Range(0, 360), dice.Range(.6f, 2.4f), .02), .09, style.Color ?? Pink, 5);
    }

    public static void Pine(MeshBuilder b, PropStyle style) => Swaying.Tree.Mark(b, 0, pine => Conifer(pine, style));

    static void Conifer(MeshBuilder b, PropStyle style)
    {
        var color = style.Color ?? 0x3F9A6B;
        using var _ = b.At(0, scale: style.Dice.Range(.85f, 1.2f));
        b.Footprint(.6, .6);
        b.Lathe(0, DarkWood, 6, (.26, -.06), (.2, 1));
        // Tiers start at .8, 1.7 and 2.6 and are 1.45 tall, so a tip is buried .55 deep in the
        // tier above it.
        for (int tier = 0; tier < 3; tier++)
            b.Lathe((0, .8 + tier * .9, 0), color.Lighter(tier * 0.07f), 9,
                (1.1 - tier * .3, 0), (1.35 - tier * .32, .2), (.5 - tier * .12, 1.1), (0, 1.45));
    }

    public static void Bush(MeshBuilder b, PropStyle style)
    {
        var dice = style.Dice;
        using var _ = b.At(0, (0, dice.Range(0, 360), 0), dice.Range(.85f, 1.2f));
        b.Ball((-.25, .35, 0), (.7, .6, .65), Leaf, 8);
        b.Ball((.45, .25, .1), (.52, .46, .5), Leaf.Lighter(0.14f), 8);
        // The pattern in the condition ends the loop at once when no colour is set, so a plain
        // bush has no blooms. The .22 shifts the ring over the larger ball, whose middle is at x
        // -.25.
        for (int i = 0; i < 6 && style.Color is { } bloom; i++)
            b.Ball(Vec.Around(i * 60, .48, .72 + i % 2 * .1) - new Vector3(.22f, 0, 0), .13, bloom, 5);
    }

    public static void Bamboo(MeshBuilder b, PropStyle style) => Swaying.Tree.Mark(b, 0, clump => Canes(clump, style));

    static void Canes(MeshBuilder b, PropStyle style)
    {
        var dice = style.Dice;
        b.Footprint(1, 1);
        for (int cane = 0; cane < 4; cane++)
        {
            using var _ = b.At(Vec.Around(cane * 90, .4), (dice.Range(2f, 8f), cane * 90, 0));
            int joints = dice.Range(4, 7);
            for (int joint = 0; joint < joints; joint++)
            {
                // Each segment widens from .09 to .115 and the next starts narrow again, which
                // makes the joint show.
                b.Lathe((0, joint * .7, 0), ((Color)0x8CC860).Darker(joint % 2 * 0.08f), 5, (.09, 0), (.115, .7), (0, .7));
                // Leaves begin at joint 2, at a height of 2 * .7 + .6 = 2.
                if (joint < 2)
                    continue;

                using var leaf = b.At((0, joint * .7 + .6, 0), (0, joint * 137, 0));
                b.Polygon((0, 1, 0), Leaf.Lighter(joint * 0.04f), (0, 0, 0), (.2, .1, .4), (0, 0, 1.05), (-.2, .1, .4));
            }
        }
    }

    public static void Flowers(MeshBuilder b, PropStyle style)
    {
        var dice = style.Dice;
        for (int i = 0; i < 4; i++)
        {
            using var _ = b.At(Vec.Around(i * 90 + dice.Range(0, 60), dice.Range(.2f, .65f), dice.Range(.12f, .3f)));
            b.Disc((.08, -.1, .05), .2, Leaf, 5);
            // Pick is only rolled when no colour is set, so the same seed spreads the later
            // flowers differently once a colour is given.
            b.Disc(0, .17, style.Color ?? dice.Pick<Color>([White, Pink, White, Purple.Lighter(0.3f)]), 6);
            b.Disc((0, .02, 0), .06, Gold, 5);
        }
    }

    public static void Rock(MeshBuilder b, PropStyle style)
    {
        using var _ = b.At(0, (0, style.Dice.Range(0, 360), 0));
        b.Ball((0, .12, 0), (.65, .48, .5), style.Color ?? Stone, 7);
        b.Ball((.65, .05, .25), (.3, .22, .28), (style.Color ?? Stone).Lighter(0.2f), 6);
    }

    public static void LilyPads(MeshBuilder b, PropStyle style)
    {
        using var _ = b.At((0, Grounds.WaterLevel + .04, 0), (0, style.Dice.Range(0, 360), 0));
        b.Disc(0, .5, Leaf, 9);
        // The middles are .85 apart and the radii add up to .84, so the pads just miss each other.
        b.Disc((.8, 0, .3), .34, Leaf.Lighter(0.2f), 8);
        b.Lathe((.1, 0, 0), style.Color ?? Pink, 6, (.08, 0), (.26, .22), (.1, .14), (0, .24));
    }

    public static void PottedPlant(MeshBuilder b, PropStyle style)
    {
        b.Footprint(.6, .6);
        // The profile climbs the outside, turns over the lip at .55 and ends at .5 in the middle,
        // where the stem starts.
        b.Lathe(0, style.Color ?? 0xD9805A, 9, (.26, 0), (.38, .45), (.42, .55), (.3, .55), (0, .5));
        b.Tube(DarkWood, .07, .05, (0, .5, 0), (.12, .85, 0), (-.05, 1.2, 0));
        b.Ball((-.05, 1.3, 0), (.46, .3, .44), Leaf.Lighter(0.12f), 8);
        b.Ball((.32, .95, .08), (.32, .2, .3), Leaf, 7);
    }
}
