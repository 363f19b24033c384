/*
 * Builds the lake as rings of one uneven outline, with its plants, jetty, ripples and spout.
 * Profile gives the section from bank to bottom, Band turns two of its rows into a ring, and Shore
 * bends the rings and the places of plants and floating things to the same outline. AddTo lays a
 * clear pane of water over the painted basin, adds the shore and the camp as fixed scenery, and
 * then the parts that move.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Lake;

/// <summary>The looks of the lake. It lies within a raised bank, so the ground under it needs no hole.</summary>
public static class LakeScenery
{
    /// <summary>
    /// The bank's top is 0.18 above this. Pane, foam and floating things are modelled around height
    /// 0 and lifted here, so changing it moves them together, but not the basin.
    /// </summary>
    public const float Surface = 0.6f;

    const double BankTop = 0.78;

    /// <summary>
    /// The jetty is drawn from this point: its nine planks run from 0.7 before it to about 3 behind
    /// it, towards the bank.
    /// </summary>
    public static readonly Vector3 JettyEnd = new(0.7f, 1, 2.7f);

    /// <summary>From the foot of the bank, over its top and down to the deepest water: how far out, how high, and the colour from there on.</summary>
    static readonly (double Radius, double Y, Color Color)[] Profile =
    [
        (6.5, -.07, Grass), (5.8, .55, Grass), (5.3, BankTop, Grass.Lighter(0.1f)), (4.75, BankTop, 0xF4E0AE), (4.45, .62, 0xBDEBD8),
        (4.1, .3, 0x7FD6DC), (3.6, .1, 0x55BEDD), (2.7, .05, 0x44AEDA), (1.6, .04, 0x3A9FD4), (0, .04, default),
    ];

    static Mesh Basin => Meshes.Shared("lake/basin", b =>
    {
        // Pairing the list with itself shifted by one makes nine rings from ten rows. A ring takes
        // the colour of its outer row, so the colour of the last row is never used and may stay
        // default.
        foreach (var (outer, inner) in Profile.Zip(Profile.Skip(1)))
            Band(b, outer.Color, (outer.Radius, outer.Y), (inner.Radius, inner.Y));

        // A fixed seed gives the same pebbles at each build. The draws are taken in order, so one
        // more call inside the loop would move the pebbles that follow.
        var dice = new Rng(4);
        for (int pebble = 0; pebble < 26; pebble++)
            b.Ball(Shore(dice.Range(0, 360), dice.Range(1f, 3.6f), .06), (dice.Range(.1f, .2f), .06, .12), dice.Pick<Color>([0x8FD8E6, 0x2F93C4]), 6);
    });

    /// <summary>
    /// The pane reaches 4.5, where the bank is already about 0.65 high, so its rim at 0.6 is buried
    /// and the bank itself draws the waterline.
    /// </summary>
    static Mesh Pane => Meshes.Shared("lake/water", b => Band(b, Water.Lighter(0.2f), (4.5, 0), (0, 0)));

    static Mesh Foam => Meshes.Shared("lake/foam", b => Band(b, White, (4.45, 0), (4.27, 0)));

    static Mesh LilyPad => Meshes.Shared("lake/lily", b =>
    {
        // The pads are drawn at the garden's water level. Taking that away brings them to height
        // 0, so that the node alone decides where they float.
        using var _ = b.At((0, -Grounds.WaterLevel, 0));
        Plants.LilyPads(b, default);
    });

    static Mesh Duck => Meshes.Shared("lake/duck", b =>
    {
        using var _ = b.At(0, (0, 230, 0));
        Landmarks.Duck(b, White);
    });

    public static void AddTo(Node lake, List<Node> lamps)
    {
        lake.Model("Basin", Basin);
        SetPiece.Shared("lake/shore", DrawShore).AddTo(lake, lamps, castsShadow: true);
        LakeCamp.AddTo(lake, lamps);
        lake.Model("Water", Pane, (0, Surface, 0)).Tint = Color.White.Alpha(0.25f);
        // Raised by 0.02 so that it does not flicker against the pane, and just wide enough to
        // cover the line where water meets bank.
        lake.Model("Foam", Foam, (0, Surface + .02, 0)).With(Motion.Pulse(0.014f, 0.3f)).Tint = Color.White.Alpha(0.7f);

        Float(LilyPad, Shore(285, 3.7, Surface));
        Float(LilyPad, Shore(150, 3.7, Surface));
        Float(LilyPad, Shore(222, 3.9, Surface));
        Float(Duck, Shore(52, 3.6, Surface));

        var surface = lake.AddChild("Ripples", Vector3.UnitY * (Surface + 0.05f));
        // Steps of 144 degrees put one ring far from the next, at radii from 1.2 to 3. Their
        // periods run from 3.1 to 5.5 seconds, so they do not spread in step.
        for (int i = 0; i < 5; i++)
            Ripple(surface, Vec.Around(i * 144 + 20, 1.2 + i * .45), size: 1.7f, period: 3.1f + i * 0.6f);
        surface.Add(new Particles(Sprites.Get("sparkle"), new() { Rate = 6, Life = 1, Size = 0.3f, Area = new(2.6f, 0, 2.6f), Glows = true }));

        // A bamboo spout feeds the lake.
        var spout = Shore(322, 3.75, 1.55);
        lake.AddChild("Spout", spout).Add(new Particles(Sprites.Get("dot"), new()
        {
            Rate = 45,
            Life = 0.5f,
            Size = 0.17f,
            Stretch = 1.7f,
            Spread = new(0.15f),
            Gravity = new(0, -9, 0),
            Colors = [0xDDF6FF, 0x9FE0F5],
        }));
        // The height is dropped because the parent already lies at the surface. The dots fall 0.95
        // from the spout, which takes about 0.46 seconds from rest, so they reach this ring just
        // before their life of 0.5 ends.
        Ripple(surface, spout with { Y = 0 }, size: 1.4f, period: 0.9f);

        void Float(Mesh mesh, Vector3 place) =>
            lake.Model("Afloat", mesh, place).With(new ObjOnWater { waveStrength = 0.02f, limitRotageX = 2, limitRotageZ = 3, speed = 0.6f });
    }

    /// <summary>A ring that spreads and fades on the water, over and over.</summary>
    public static Node Ripple(Node parent, Vector3 place, float size, float period)
    {
        var ring = parent.AddChild("Ripple", place).Add(new WorldSprite(Sprites.Get("ring"), default) { LiesFlat = true });
        return ring.Node.With(new Motion((_, t) =>
        {
            // Life runs from 0 to 1 and starts over, so period must not be zero. With size 1.7 and
            // period 3.1, at 4.65 seconds life is 0.5: the ring is 1.275 wide and its alpha 0.3.
            float life = t / period % 1;
            (ring.Size, ring.Color) = (new Vector2(size * Ease.OutQuad.At(life)), Color.White.Alpha(0.6f * (1 - life)));
        }));
    }

    /// <summary>A point of the lake's uneven outline, scaled to a radius.</summary>
    static Vector3 Shore(double degrees, double radius, double y)
    {
        double angle = double.DegreesToRadians(degrees);
        // The two sines change the radius by at most 8 percent. They go round 3 and 5 whole times,
        // so the outline meets itself at 360 degrees. It is then narrowed in x and lengthened in
        // z.
        return Vec.Around(degrees, radius * (1 + .05 * Math.Sin(3 * angle + 1) + .03 * Math.Sin(5 * angle)), y) * new Vector3(0.95f, 1, 1.08f);
    }

    /// <summary>
    /// Sixty columns of 6 degrees close the ring. The second vector is the normal: square to the
    /// slope, but with its sideways part cut to 0.4 for softer shading. A flat ring gets one that
    /// points straight up.
    /// </summary>
    static void Band(MeshBuilder b, Color color, (double Radius, double Y) outer, (double Radius, double Y) inner) =>
        b.Sheet(60, 1, color, (column, row) =>
        {
            var (radius, y) = row == 0 ? outer : inner;
            return (Shore(column * 6, radius, y), Vec.Around(column * 6, (inner.Y - outer.Y) * .4, outer.Radius - inner.Radius));
        });

    static void DrawShore(MeshBuilder b)
    {
        DrawJetty(b);
        // The spout's pipe ends here at radius 3.8 and height 1.6. AddTo lets the water out at the
        // same angle of 322, so the two must be moved together.
        b.Rod(Shore(322, 3.8, 1.6), Shore(322, 5.2, 1.85), .11, 0x8CC860);
        b.Rod((-2.3, BankTop, 4.6), (-2.3, 3.2, 4.6), .08, DarkWood);

        Plant(Plants.Rock, 5.2, 1.7, null, 320);
        Plant(Plants.Rock, 4.75, .8, null, 40, 96, 128, 176, 204, 256, 303);
        Plant(Reeds, 4.4, 1, null, 66, 78, 112, 240, 270, 346);
        Plant(Plants.Bush, 5.6, .9, Pink, 30, 84, 140, 228, 292);
        Plant(Plants.Flowers, 5.15, .9, null, 55, 110, 160, 190, 215, 245, 275);
        Plant(Plants.CherryTree, 5.9, 1, null, 335);
        Plant(Plants.Pine, 5.9, .9, null, 42);
        Plant(Fittings.StoneLantern, 5.2, .8, null, 25, 300);

        void Plant(Action<MeshBuilder, PropStyle> draw, double radius, double scale, Color? color, params int[] angles)
        {
            foreach (int angle in angles)
            {
                // Things on the flat of the bank stand at its top. Elsewhere 0.45 is a little
                // below the ground, which is about 0.46 at radius 5.9 and 0.64 at 5.6, so roots
                // are sunk and do not hang over the slope. The angle is also the seed, so moving a
                // plant changes its look.
                using var _ = b.At(Shore(angle, radius, radius is > 4.6 and < 5.4 ? BankTop : .45), (0, 180, 0), scale);
                draw(b, new PropStyle(color, Seed: angle));
            }
        }
    }

    static void DrawJetty(MeshBuilder b)
    {
        using var _ = b.At(JettyEnd);
        // Planks 0.42 deep at steps of 0.46 leave gaps of 0.04, and every second one is pushed
        // 0.06 sideways for a rough edge.
        for (int plank = 0; plank < 9; plank++)
            b.Box((plank % 2 * .06, -.07, plank * .46 - .7), (2.3, .14, .42), plank % 3 == 0 ? PaleWood : PaleWood.Darker(0.06f), .04);
        foreach (int side in Sides)
        {
            // The posts start 1 below the jetty's origin, which is the lake's height 0, and end
            // 0.3 above it.
            b.Cylinder((side * 1.12, -1, -.75), .13, 1.3, DarkWood);
            b.Cylinder((side * 1.12, -1, 1.2), .13, 1.3, DarkWood);
        }

        b.Lathe((.8, 0, .75), Red, 10, (.22, 0), (.3, .45), (.25, .45), (.24, .36));
        b.Disc((.8, .38, .75), .25, Water);
    }

    static void Reeds(MeshBuilder b, PropStyle style)
    {
        var dice = style.Dice;
        for (int i = 0; i < 5; i++)
        {
            using var _ = b.At(Vec.Around(i * 72, .2), (dice.Range(3f, 14f), i * 72, 0));
            // Drawn after the lean from the same dice, so the order of the two calls is part of
            // the look. Stalks 0, 2 and 4 get a head that ends 0.1 below the tip.
            float height = dice.Range(.9f, 1.5f);
            b.Tube(Leaf, .04, .02, 0, (0, height, 0));
            if (i % 2 == 0)
                b.Rod((0, height - .35, 0), (0, height - .1, 0), .07, DarkWood);
        }
    }
}
