using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;
using static Brello.Content.Scenes.Bars.BarFurniture;

namespace Brello.Content.Scenes.Bars;

/// <summary>Counters and tables with their seats. Nobody sits on the near side: that is the staff's, and a guest there would show its back.</summary>
public static class Seating
{
    const float SeatWidth = 1.55f;

    // Far enough out that neither the waiter's shoulder nor the dish it holds out covers the guest's face on the screen.
    const float EndServeAside = 1.3f;

    // How far an end guest turns from the camera towards the table. In a row it turns only a little, as a turned head spreads
    // across its neighbour's face, and eats from the table's corner.
    const float EndTurn = 58, RowEndTurn = 25, CornerIn = 0.05f;

    // How far towards the eye an end guest sits. In a row the ends sit well before the table's front corners, so that the head of
    // one that turns to eat stays below the face of its neighbour behind, which shows whole over it under a flat view, and each
    // table's party reads as gathered round it.
    const float EndForward = 0.1f, RowEndForward = -1.2f;

    // On tatami guests kneel at a low table, on cushions as high as a stool.
    const float LowTableHeight = 0.6f;

    // A low table is shorter, and kneeling guests tuck in close to its ends, so that the way between two tables passes
    // clear of the guests on either side of it.
    const float LowTableLength = 1.4f, LowEndSeatOut = 0.3f, EndSeatOut = 0.45f;

    public static DiningTable Build(TableLayout plan, int floor, Color accent, Worktop make)
    {
        var root = new Node("Table") { LocalPosition = plan.At.Flat() };
        var places = Places(plan, make);
        var model = Model(plan, places, accent, make).AddTo(root);
        AddContactShadow(model, Length(plan, make), plan.Kind == TableKind.Counter ? 0.9f : 1.1f);
        var box = root.AddChild("Box", yaw: 170).With(new NavObstacle(new Vector2(1.7f, 1.4f)));
        BoxShine.Add(box, Parcel, 1.5f);
        return root.Add(new DiningTable
        {
            tableModel = model,
            deliveryBox = box.Hidden(),
            unlockSmoke = BarEffects.Poof(root, 2),
            myCollider = root.Add(Collider.Standing(2.2f, 1.8f, 2)),
            servingPositions = places.ConvertAll(place => root.AddChild("Seat").Add(new ServingPosition
            {
                floor = floor,
                useInPlace = !plan.TakeAway,
                position = root.AddChild("Sit", place.Seat, place.Yaw),
                pointSpawn = root.AddChild("Plate", place.Plate),
                takeOrderPos = root.AddChild("Serve", place.Serve, place.ServeYaw),
            })),
        });
    }

    /// <summary>The table's own mesh with its seats, shared by every table of its kind.</summary>
    public static SetPiece Model(TableLayout plan, Color accent, Worktop make) => Model(plan, Places(plan, make), accent, make);

    static SetPiece Model(TableLayout plan, List<Place> places, Color accent, Worktop make) =>
        SetPiece.Shared($"{plan.Kind} {plan.Seats} {Length(plan, make)} {Spacing(plan)} {plan.LowEnds} {make} {accent.Hex}", b => Draw(b, plan, places, accent, make));

    /// <summary>What stands on a table's place until it is bought: posts and a rope round it, and a board with a paw.</summary>
    public static SetPiece Reserved(TableLayout plan, Color accent) => SetPiece.Shared($"reserved {plan.Kind} {Length(plan)} {accent.Hex}", b =>
    {
        double half = Length(plan) / 2 + .35, depth = plan.Kind == TableKind.Counter ? .8 : 1.1;
        Vec[] corners = [(-half, 0, -depth), (half, 0, -depth), (half, 0, depth), (-half, 0, depth)];
        foreach (var post in corners)
        {
            b.Cylinder(post, .16, .08, DarkWood);
            b.Cylinder(post, .06, .62, Gold);
            b.Ball(post.V + Vector3.UnitY * .66f, .1, Gold);
        }
        for (int side = 0; side < 4; side++)
        {
            Vec from = corners[side].V + Vector3.UnitY * .5f, to = corners[(side + 1) % 4].V + Vector3.UnitY * .5f;
            b.Tube(accent, .035, .035, from, (from.V + to.V) / 2 - Vector3.UnitY * .14f, to);
        }

        using var _ = b.At((0, 0, .1), (-12, 0, 0));
        foreach (int side in MeshBuilder.Sides)
            b.Rod((side * .42, 0, -.1), (side * .36, 1.1, 0), .045, DarkWood);
        b.Box((0, .78, 0), (1, .62, .07), Wood, .03);
        b.Box((0, .78, .03), (.86, .5, .04), accent.Lighter(0.45f), .02);
        using var paw = b.At((0, .78, .07), scale: .42);
        Fittings.Paw(b, accent.Darker(0.2f));
    });

    static float Length(TableLayout plan, Worktop make = Worktop.Plain) =>
        plan.Kind == TableKind.Counter ? plan.Seats * Spacing(plan) : plan.Length ?? (plan.Seats >= 4 ? 3.1f : IsLow(plan, make) ? LowTableLength : 1.8f);

    static float Spacing(TableLayout plan) => plan.Spacing ?? SeatWidth;

    static bool IsLow(TableLayout plan, Worktop make) => make == Worktop.Tatami && plan.Kind == TableKind.Table;

    static List<Place> Places(TableLayout plan, Worktop make)
    {
        bool counter = plan.Kind == TableKind.Counter;
        float top = Top(plan, make);
        int behind = counter ? plan.Seats : plan.Seats - 2;
        float back = counter ? 1 : 1.2f, reach = plan.Reach ?? 2 * back;
        var places = Enumerable.Range(0, behind).Select(i => (i - (behind - 1) / 2f) * Spacing(plan))
            .Select(x => new Place(new Vector3(x, 0, back), 180, new Vector3(x, top, counter ? 0 : 0.25f), new Vector3(x, 0, back - reach)))
            .ToList();

        // A guest at an end is served from in front of its own seat, clear of whoever serves the guests behind.
        if (plan.Ends.Length != 2)
            throw new InvalidDataException($"A table at {plan.At} names {plan.Ends.Length} ends instead of its left and right.");
        float half = Length(plan, make) / 2, tuck = IsLow(plan, make) ? LowEndSeatOut : EndSeatOut, end = half + tuck;
        foreach (int side in counter ? [] : Sides)
        {
            // On a floor cushion the sitting guest's seat is a stool's height lower.
            var seat = new Vector3(side * end, plan.LowEnds ? -StoolHeight : 0, plan.InRow ? RowEndForward : EndForward);
            var serve = plan.Ends[(side + 1) / 2] switch
            {
                EndServe.Aside => seat + new Vector3(side * EndServeAside, 0, -1.2f),
                EndServe.Afar => seat with { Z = -2.2f },
                _ => seat with { Z = -1.3f },
            };
            float turn = plan.InRow ? RowEndTurn : EndTurn, plate = plan.InRow ? half - CornerIn : half - tuck;
            places.Add(new Place(seat, side * (turn - 180), new Vector3(side * plate, top, -0.18f), serve));
        }

        if (plan.Serves is { } serves)
        {
            if (serves.Length != places.Count)
                throw new InvalidDataException($"A table at {plan.At} names {serves.Length} places to serve from for its {places.Count} seats.");
            places = places.Select((place, i) => place with { Serve = place.Seat + new Vector3(serves[i].X, 0, serves[i].Y) }).ToList();
        }
        // Servers stand on the floor, whatever their guests sit on.
        return places.ConvertAll(place => place with { Serve = place.Serve with { Y = 0 } });
    }

    static void Draw(MeshBuilder b, TableLayout plan, List<Place> places, Color accent, Worktop make)
    {
        float length = Length(plan, make);
        if (plan.Kind == TableKind.Counter)
        {
            Worktops.Draw(b, make, length, TableHeight, accent);
            for (int i = 1; i < plan.Seats; i++)
                Cruet(b, (i * Spacing(plan) - length / 2, TableHeight, 0));
        }
        else if (make == Worktop.Tatami)
        {
            b.Footprint(length, 1.3);
            foreach (int x in Sides)
            {
                foreach (int z in Sides)
                    b.Block((x * (length / 2 - .2), 0, z * .5), (.14, LowTableHeight - .1, .14), Lacquer, .03);
            }
            b.Block((0, LowTableHeight - .14, 0), (length, .14, 1.4), Lacquer, .06);
            b.Block((0, LowTableHeight - .005, 0), (length - .2, .01, 1.2), Lacquer.Lighter(0.25f), 0);
            Cruet(b, (0, LowTableHeight, -.42));
        }
        else if (make == Worktop.Neon)
        {
            // A dark top with a lit rim: under a flat view the rim marks out each table's group along a crowded terrace.
            b.Footprint(length, 1.3);
            b.Block(0, (.5, TableHeight - .1, .5), NeonNight);
            b.Cylinder(0, .5, .06, NeonNight.Lighter(0.2f));
            b.Block((0, TableHeight - .14, 0), (length, .14, 1.4), NeonNight.Lighter(0.15f), .06);
            using (b.Glowing())
            {
                b.Box((0, TableHeight - .1, 0), (length + .03, .07, 1.43), accent.Lighter(0.3f), 0);
                b.Disc((0, .075, 0), .3, accent.Lighter(0.3f));
            }
            Cruet(b, (0, TableHeight, -.42));
        }
        else
        {
            b.Footprint(length, 1.3);
            b.Block(0, (length - .9, TableHeight - .1, .6), DarkWood);
            b.Block((0, TableHeight - .16, 0), (length, .16, 1.4), Wood, .075);
            b.Block((0, TableHeight - .3, 0), (.5, .31, 1.43), accent, 0);
            Cruet(b, (0, TableHeight, -.42));
        }

        foreach (var place in places)
        {
            if (IsLow(plan, make))
                Cushion(b, place.Seat, accent);
            else if (place.Seat.Y < 0)
                FloorCushion(b, place.Seat with { Y = 0 }, accent);
            else
                Stool(b, place.Seat, accent);
        }
    }

    static float Top(TableLayout plan, Worktop make) => IsLow(plan, make) ? LowTableHeight : TableHeight;

    // Two plump cushions, one on the other, with a tassel at each corner of the top one.
    static void Cushion(MeshBuilder b, Vec foot, Color accent)
    {
        b.Box(foot.V + Vector3.UnitY * .1f, (.78, .2, .78), accent.Darker(0.1f), .09);
        b.Box(foot.V + Vector3.UnitY * .27f, (.7, .18, .7), accent.Lighter(0.25f), .09);
        foreach (int x in Sides)
        {
            foreach (int z in Sides)
                b.Ball(foot.V + new Vector3(x * .33f, .3f, z * .33f), .05, Gold, 6);
        }
    }

    static void FloorCushion(MeshBuilder b, Vec foot, Color accent)
    {
        b.Box(foot.V + Vector3.UnitY * .05f, (.8, .1, .8), accent.Darker(0.1f), .05);
        b.Box(foot.V + Vector3.UnitY * .12f, (.66, .06, .66), accent.Lighter(0.25f), .03);
    }

    static readonly Color Lacquer = 0x6B3A2A, NeonNight = 0x2E2A4F;

    static void Cruet(MeshBuilder b, Vec foot)
    {
        using var _ = b.At(foot);
        b.Lathe((0, 0, -.12), 0x5A3426, 6, (.09, 0), (.09, .14), (.04, .22));
        b.Cylinder((0, .2, -.12), .05, .07, Red);
        b.Cylinder((0, 0, .16), .085, .18, White);
        b.Rod((0, .1, .16), (.04, .38, .18), .025, PaleWood);
    }

    readonly record struct Place(Vector3 Seat, float Yaw, Vector3 Plate, Vector3 Serve)
    {
        /// <summary>A server turns to its guest, wherever it stands.</summary>
        public float ServeYaw => float.RadiansToDegrees(MathF.Atan2(Seat.X - Serve.X, Seat.Z - Serve.Z));
    }
}
