using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

/// <summary>
/// The building itself, in world space, to fit <see cref="HomeGrid"/>. The room fills the far corner of a veranda;
/// the camera looks in over its low front walls, and the rest of the house stands behind the tall back ones.
/// </summary>
public static class HouseShell
{
    /// <summary>The veranda reaches this far from the origin, and the back walls stand there.</summary>
    public const float Edge = 9;

    /// <summary>Where the room and the loft end, on both axes.</summary>
    public const float RoomFront = -4.5f;

    /// <summary>The height of the grounds, just below the garden's cell markers.</summary>
    public const float GroundLevel = -1.27f;
    public const float FloorLevel = 0.025f;
    public const float LoftLevel = 9 + FloorLevel;

    /// <summary>Where the loft's two wings end towards the room, on z and on x.</summary>
    public const float LoftFront = 3, LoftSide = 4.5f;

    public static readonly Vector3 Kitchen = new(2.25f, FloorLevel, -6.75f);

    /// <summary>Each flight's foot and head.</summary>
    public static readonly (Vector3 Foot, Vector3 Head)
        GardenSteps = (new(-11.4f, GroundLevel, -7.5f), new(-8.7f, FloorLevel, -7.5f)),
        LowerFlight = (new(-8.25f, FloorLevel, 5.9f), new(-8.25f, 5.75f, 12.1f)),
        UpperFlight = (new(-7.7f, 5.75f, 12.75f), new(-4.3f, LoftLevel, 12.75f));

    const double RoomSide = Edge - RoomFront, RoomMiddle = (Edge + RoomFront) / 2;
    const double LoftWallTop = 12.8;
    const double WingDepth = 5;

    static readonly Color Tiles = 0xD9705A;

    /// <summary>Toys are drawn at a cat's scale, and the house's cats are drawn large.</summary>
    const double ToyScale = 2;

    /// <summary>The stretches of front wall between the doorways: the wall's yaw, and where along it each begins and ends.</summary>
    static readonly (double Yaw, double From, double To)[] FrontRuns = [(-90, -3.9, -.6), (-90, 2.2, Edge), (180, -3.9, -2.7), (180, 0, 6.2)];

    static readonly (double Left, double Right, double Front, double Back)[] LoftWings =
        [(RoomFront, Edge, LoftFront, Edge), (LoftSide, Edge, RoomFront, LoftFront)];

    /// <summary>Each wall's yaw and where it begins. One stops short, for the way in from the stairs.</summary>
    static readonly (double Yaw, double From)[] LoftWalls = [(-90, RoomFront), (180, -3)];

    public static void Variant(MeshBuilder b, ArchitectureType type, int id)
    {
        if (type == ArchitectureType.Floor)
        {
            using var _ = b.At((RoomMiddle, FloorLevel, RoomMiddle));
            Variants.Draw(b, type, id, RoomSide);
            return;
        }

        var runs = type == ArchitectureType.FrontWall ? FrontRuns : [(-90, RoomFront, Edge), (180, RoomFront, Edge)];
        foreach (var (yaw, from, to) in runs)
        {
            using var _ = Along(b, yaw, type == ArchitectureType.FrontWall ? -3.9 : Edge, (from + to) / 2);
            Variants.Draw(b, type, id, to - from);
            b.Footprint(to - from, .3);
        }
    }

    /// <summary>The loft's share of a floor or back wall. Its walls are the room's, made smaller to fit under the roof.</summary>
    public static void LoftVariant(MeshBuilder b, ArchitectureType type, int id)
    {
        if (type == ArchitectureType.Floor)
        {
            foreach (var (left, right, front, back) in LoftWings)
            {
                using var _ = b.At(((left + right) / 2, LoftLevel, (front + back) / 2));
                Variants.Draw(b, type, id, right - left, back - front);
            }
            return;
        }

        const double Scale = (LoftWallTop - LoftLevel) / Variants.WallHeight;
        foreach (var (yaw, from) in LoftWalls)
        {
            using var _ = Along(b, yaw, Edge, (from + Edge) / 2, LoftLevel);
            using var smaller = b.At(0, scale: Scale);
            Variants.Draw(b, type, id, (Edge - from) / Scale);
        }
    }

    public static void Veranda(MeshBuilder b)
    {
        b.Block((0, GroundLevel - .1, 0), (2 * Edge - .4, 1.1, 2 * Edge - .4), Stone.Darker(0.15f), 0);
        b.Box((0, -.2, 0), (2 * Edge + .4, .38, 2 * Edge + .4), DarkWood, .1);
        using (b.At((0, .008, 0)))
            Grounds.Planks(b, new PropStyle(Wood.Lighter(0.08f), new Vector3(2 * Edge, 0, 2 * Edge)));
        foreach (double yaw in (double[])[-90, 180])
        {
            for (int stone = 0; stone < 12; stone++)
            {
                using var _ = Along(b, yaw, -Edge + .1, stone * 1.5 - 8.25);
                b.Block((0, GroundLevel - .1, 0), (1.44, .98, .4), Stone.Lighter(stone % 3 * 0.12f), .12);
            }

            using var rail = Along(b, yaw, Edge + .1, yaw < 0 ? -6.75 : -6);
            Fittings.Fence(b, new PropStyle(Size: new Vector3(yaw < 0 ? 4.3f : 2.8f, 1.1f, 0)));
        }

        Flight(b, GardenSteps, 2.6, Stone.Lighter(0.3f));

        // A soft light over the middle, so that a house without lamps is still a home at night.
        b.Lamp((1, 2, 1), 11, halo: 0);
        Mat(b, (-3.9, FloorLevel, .8), 90, Red);
        Mat(b, (-1.35, FloorLevel, -3.9), 0, Teal);
        Playthings(b);
    }

    /// <summary>A room that is never bare, even before the first piece is bought: a rug to sprawl on, and toys left about.
    /// All of it lies flat, so that nothing stands in the way of a piece put down over it.</summary>
    static void Playthings(MeshBuilder b)
    {
        using (b.At((3.4, FloorLevel, 3.4), (0, 45, 0)))
        {
            b.Disc((0, .012, 0), 2.6, Cream.Darker(0.06f), sides: 40);
            b.Disc((0, .018, 0), 2.35, Orange.Lighter(0.45f), sides: 40);
            b.Disc((0, .024, 0), 1.75, Cream, sides: 36);
            b.Disc((0, .03, 0), 1.45, Pink.Lighter(0.35f), sides: 36);
            for (int dot = 0; dot < 10; dot++)
            {
                double angle = dot * Math.Tau / 10;
                b.Disc((2.05 * Math.Cos(angle), .026, 2.05 * Math.Sin(angle)), .16, Cream, sides: 10);
            }
        }

        Mouse(b, (6.8, FloorLevel, -.6), 30, Stone.Lighter(0.3f));
        Mouse(b, (.3, FloorLevel, 7.2), 200, Pink);
        Yarn(b, (7.4, FloorLevel, 6.6), Blue);
        using (b.At((-2.4, FloorLevel, 5.6), (0, 60, 0), scale: ToyScale))
        {
            b.Rod((-.7, .05, 0), (.5, .05, 0), .03, Wood);
            b.Ball((.62, .06, 0), (.22, .05, .09), Yellow);
            b.Ball((.72, .07, .06), (.16, .04, .06), Orange);
        }
    }

    static void Mouse(MeshBuilder b, Vec at, double yaw, Color fur)
    {
        using var _ = b.At(at, (0, yaw, 0), scale: ToyScale);
        b.Ball((0, .12, 0), (.3, .13, .18), fur);
        foreach (int side in MeshBuilder.Sides)
            b.Disc((.16, .24, side * .1), .08, Pink.Lighter(0.2f), sides: 10);
        b.Ball((.3, .12, 0), (.04, .04, .04), Pink);
        b.Tube(Pink, .025, .015, (-.28, .06, 0), (-.5, .03, .12), (-.7, .03, .02));
    }

    static void Yarn(MeshBuilder b, Vec at, Color color)
    {
        using var _ = b.At(at, scale: ToyScale);
        b.Ball((0, .22, 0), (.24, .22, .24), color);
        b.Ring((0, .22, 0), .25, .025, color.Darker(0.15f));
        b.Tube(color, .025, .025, (-.1, .02, .2), (-.5, .02, .5), (-.9, .02, .3), (-1.2, .02, .6));
    }

    /// <summary>The wings behind the back walls, up to the eaves of a house without a loft.</summary>
    public static void Wings(MeshBuilder b) => Wings(b, GroundLevel - .1, Variants.WallHeight);

    public static void LowRoof(MeshBuilder b)
    {
        Roofs(b, Variants.WallHeight);
        using var _ = b.At((-8.25, 0, 7.5), (0, -90, 0));
        Fittings.Crates(b, default);
    }

    public static void Loft(MeshBuilder b)
    {
        foreach (var (left, right, front, back) in LoftWings)
            Deck(left, right, front, back);
        Deck(RoomFront, -3, Edge, 13.5);
        using (b.At(((RoomFront - 3) / 2, LoftLevel, (Edge + 13.5) / 2)))
            Grounds.Planks(b, new PropStyle(Size: (Vec)(-3 - RoomFront, 0, 13.5 - Edge)));
        Wings(b, Variants.WallHeight, LoftWallTop);
        Roofs(b, LoftWallTop);
        // As over the room below: a loft without lamps is still warm at night, and a cat up there reads.
        foreach (var middle in (Vec[])[(1, LoftLevel + 2, 6), (6.75, LoftLevel + 2, 0)])
            b.Lamp(middle, 6.5, halo: 0);
        foreach (var (yaw, from) in LoftWalls)
        {
            using var _ = Along(b, yaw, Edge, (from + Edge) / 2, Variants.WallHeight);
            b.Block((0, 0, -.2), (Edge - from, LoftLevel - Variants.WallHeight, .4), Cream, 0);
        }

        Rail(180, LoftFront + .1, RoomFront, LoftSide);
        Rail(-90, LoftSide - .1, RoomFront, LoftFront);
        Rail(-90, RoomFront + .1, LoftFront, 12);
        Rail(180, RoomFront - .1, LoftSide, Edge);
        foreach (var lantern in (Vec[])[(0, 8.1, 3.1), (4.5, 8.1, 3.1), (4.5, 8.1, -1)])
            Fittings.PaperLantern(b, lantern, Red.Lighter(0.15f), lights: false);

        void Deck(double left, double right, double front, double back) =>
            b.Box(((left + right) / 2, LoftLevel - .26, (front + back) / 2), (right - left + .3, .46, back - front + .3), DarkWood, .08);

        void Rail(double yaw, double line, double from, double to)
        {
            using var _ = Along(b, yaw, line, (from + to) / 2, LoftLevel);
            Fittings.Fence(b, new PropStyle(Wood, (Vec)(to - from, .85, 0)));
        }
    }

    /// <summary>Where the posts under the loft stand. Each is a model of its own, so that it can fade while a cat walks behind it.</summary>
    public static readonly Vec[] LoftFeet = [(-4.2, 0, 3.3), (4.8, 0, -4.2), (-3.6, GroundLevel, 13.2)];

    public static void LoftPost(MeshBuilder b, int which)
    {
        var foot = LoftFeet[which];
        b.Block(foot, (.32, LoftLevel - .2 - foot.V.Y, .32), DarkWood);
    }

    public static void Stairs(MeshBuilder b)
    {
        Flight(b, LowerFlight, 1.5, PaleWood);
        Flight(b, UpperFlight, 1.5, PaleWood);
        using (b.At((-8.25, 0, 7.9)))
            b.Footprint(1.5, 2.2);
        using var _ = b.At((-8.25, GroundLevel - .1, 12.8));
        b.Trestle(1.7, 1.7, LowerFlight.Head.Y - GroundLevel + .1, PaleWood, DarkWood);
    }

    /// <summary>The counter stands at the back of its nine cells, and leaves the front to the bowls.</summary>
    public static void KitchenCorner(MeshBuilder b)
    {
        Grounds.Tiles(b, new PropStyle(Yellow.Lighter(0.4f), new Vector3(4.5f, 0, 4.5f)));
        using var _ = b.At((0, 0, 1.55), (0, 180, 0));
        b.Footprint(4.5, 1.2);
        b.Block((.6, 0, 0), (3.2, 1.05, 1.15), Teal.Lighter(0.2f));
        b.Block((.6, 1.05, 0), (3.3, .14, 1.3), White);
        for (int door = 0; door < 3; door++)
        {
            b.Box((door * 1.02 - .42, .55, .57), (.9, .78, .06), Teal.Lighter(0.45f), .03);
            b.Ball((door * 1.02 - .42, .8, .62), .06, Gold);
        }

        b.Block((-1.65, 0, 0), (1.15, 2.2, 1.15), Red.Lighter(0.2f), .2);
        b.Box((-1.65, 1.45, .56), (1, .04, .06), Red.Darker(0.2f), 0);
        b.Rod((-1.3, .85, .62), (-1.3, 1.25, .62), .04, White);
        b.Fish((-1.65, 1.8, .56), .55, White);
        b.Block((-.3, 1.19, 0), (1.1, .05, .9), Charcoal, .02);
        b.Cylinder((-.3, 1.24, 0), .38, .42, Orange);
        b.Lathe((-.3, 1.66, 0), Cream, 12, (.4, 0), (.08, .14), (.08, .24), (0, .24));
        b.Block((.8, 1.19, .15), (.95, .06, .6), Wood, .02);
        b.Fish((.75, 1.33, .15), .8, Blue, (-75, 0, 0));
        using var jars = b.At((1.75, 1.19, -.2));
        Fittings.Clutter(b, new PropStyle(Size: new Vector3(.5f, 0, 0), Seed: 3));
        b.Lamp((-1.5, .8, 1.2), 5, halo: 0);
    }

    /// <summary>Sets the pen on a wall that faces the camera: along z at x = line for a yaw of -90, and along x at z = line for 180.</summary>
    static MeshBuilder.Scope Along(MeshBuilder b, double yaw, double line, double middle, double height = 0) =>
        b.At(yaw < 0 ? (line, height, middle) : (middle, height, line), (0, yaw, 0));

    static void Wings(MeshBuilder b, double bottom, double top)
    {
        foreach (double yaw in (double[])[-90, 180])
        {
            using var _ = Along(b, yaw, Edge + .3 + WingDepth / 2, Edge - 3.3, bottom);
            b.Block(0, (17, top - bottom, WingDepth), Cream, 0);
            b.Block(0, (17.1, bottom < 0 ? 1.4 : .3, WingDepth), bottom < 0 ? Stone : DarkWood, 0);

            // The gable end that the camera sees.
            using var end = b.At((yaw < 0 ? -8.5 : 8.5, (top - bottom) / 2 + .4, 0), (0, yaw < 0 ? -90 : 90, 0));
            Variants.Window(b, DarkWood, Yellow);
        }
    }

    static void Roofs(MeshBuilder b, double height)
    {
        foreach (double yaw in (double[])[-90, 180])
        {
            using var _ = Along(b, yaw, Edge + .5 + WingDepth / 2, Edge - 3.3, height + .1);
            Buildings.Roof(b, 17, WingDepth, Tiles);
        }

        using var crest = b.At((Edge + 2.6, height + 1.5, Edge + 2.6), (0, 225, 0));
        b.Ball((0, .7, 0), (1.25, 1.05, 1.1), White, 16);
        b.Ears((0, 1.35, .1), .68, 1, White);
        using var face = b.At((0, .7, 0), (-22, 0, 0));
        b.SleepyFace((0, 0, 1.08), 1.7);
    }

    static void Flight(MeshBuilder b, (Vector3 Foot, Vector3 Head) flight, double width, Color color)
    {
        var way = flight.Head - flight.Foot;
        double run = way.XZ().Length();
        int steps = (int)Math.Ceiling(way.Y / .42);
        using var _ = b.At(flight.Foot, (0, MathF.Atan2(way.X, way.Z) / Maths.Radians, 0));
        for (int step = 1; step <= steps; step++)
            b.Box((0, way.Y * (step - .5) / steps - .05, run * (step - .1) / steps),
                (width, way.Y / steps + .04, run / steps + .3), color.Darker(step % 2 * 0.05f));
        foreach (int side in way.Y > 2 ? MeshBuilder.Sides : [])
        {
            double x = side * width / 2;
            b.Rod((x, .1, .3), (x, way.Y - .1, run), .14, DarkWood);
            b.Rod((x, 1.2, .3), (x, way.Y + 1, run), .07, Wood);
            for (double t = 0; t <= 1; t += .25)
                b.Block((x, .1 + (way.Y - .2) * t, .3 + (run - .3) * t), (.1, 1.1, .1), Wood, 0);
        }
    }

    static void Mat(MeshBuilder b, Vec center, double yaw, Color color)
    {
        using var _ = b.At(center, (0, yaw, 0));
        Grounds.Rug(b, new PropStyle(color, new Vector3(2.2f, 0, 1.2f)));
    }
}
