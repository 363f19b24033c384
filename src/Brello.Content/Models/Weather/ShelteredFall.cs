using System.Runtime.CompilerServices;

namespace Brello.Content.Models.Weather;

/// <summary>
/// Rain or snow for a scene with rooms in it. Where there are none, the layers in front of the camera do; where there are,
/// they would fall through the rooms, so the fall comes instead from tiles of open ground that follow the view. Seen from
/// above, a drop hides the ground beyond it, so a tile in front of a room falls from no higher than keeps clear of it, or
/// of its floor where the room stands on an open storey.
/// </summary>
/// <param name="open">What falls in front of the camera, for scenes without rooms.</param>
/// <param name="rooms">The rooms in view, and the storeys under other storeys, their heights from the ground.</param>
/// <param name="groundLevel">The height of the open ground.</param>
/// <param name="layers">What falls, and what it does on the ground, each at its rate for one tile of open ground.</param>
public sealed class ShelteredFall(Node open, Func<IReadOnlyList<ShelteredFall.Room>> rooms, Func<float> groundLevel, params (Sprite Sprite, ParticleStyle Style)[] layers)
    : Component
{
    const float Tile = 2.5f;
    const int Reach = 10;
    const float HighestFall = 12;

    // The walls stand up from the footprints, and a tile has corners as well as a middle.
    const float Margin = 1.5f;
    static readonly float TileRadius = Tile * MathF.Sqrt(0.5f);

    /// <summary>
    /// A room's footprint, square to the axes of its own level space, into which <paramref name="FromWorld"/> takes the
    /// world's (x, z); the height of its floor; and that of its roof, on which the fall lands, if it is not cut away for the
    /// camera to look in, as the house's are.
    /// </summary>
    public readonly record struct Room(Rect Area, Matrix3x2 FromWorld, float Floor = 0, float Roof = float.PositiveInfinity)
    {
        public Room(Rect area) : this(area, Matrix3x2.Identity) { }
    }

    // One emitter a layer, spread over the open tiles: a particle's place is a formula of its age, so one born in a tile's box
    // and living as long as it takes to fall from the tile's height draws as a tile's own emitter would, while the scene keeps a
    // few objects in place of a node for each tile and layer.
    Particles[] emitters = [];
    // What each tile still owes of a particle, so that a low rate over a short frame is not lost. Begun at random, so that the
    // tiles do not all let go at once, in sheets.
    float[][] owed = [];
    // Each tile's height in the last step, from the column and row about which they lie.
    int[] heights = [];
    (int Column, int Row) middle;
    Node? tileRoot;
    // What the tiles' falls were last worked out from: while the view and the rooms stay as they are, so do the falls, and
    // working them out is most of a step's cost.
    (int Column, int Row, Vector2 Level, float Slope, float Ground) fallsFor;
    Room[] roomsFor = [];
    bool fallsKnown;
    // The open tiles, in the order in which they emit, and where and for how long each layer's particles start over each.
    int[] openTiles = [];
    int openCount;
    (Vector3 From, Vector3 Area, float Life)[][] columns = [];
    float[] gains = [];

    /// <summary>
    /// Where the fall over a tile at this place lands, and how high it may start, for a view along this level direction: it
    /// lands on the roof of a room that the whole tile lies on, and keeps clear of every room before it, below or above it.
    /// </summary>
    public static (float Bottom, float Top) FallAt(Vector2 place, Vector2 along, float slope, IReadOnlyList<Room> rooms)
    {
        float bottom = 0;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (IsOn(place, room))
                bottom = MathF.Max(bottom, room.Roof);
        }
        if (float.IsInfinity(bottom))
            return (0, 0);

        float top = HighestFall;
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (IsOn(place, room))
                continue;
            var (from, way) = (Vector2.Transform(place, room.FromWorld), Vector2.TransformNormal(along, room.FromWorld));
            float clear = Distance(from, way, Rect.Around(room.Area.Center, room.Area.Size + new Vector2(2 * Margin)));
            // Seen from above the roof's front edge, even from the tile's far side, a drop lies over the roof.
            if (bottom >= room.Roof + slope * (clear + TileRadius))
                continue;
            top = MathF.Min(top, room.Floor + slope * (clear - TileRadius));
        }
        return (bottom, MathF.Max(top, bottom));
    }

    static bool IsOn(Vector2 place, Room room)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            var at = place + new Vector2((corner & 1) == 0 ? -Tile / 2 : Tile / 2, (corner & 2) == 0 ? -Tile / 2 : Tile / 2);
            if (!room.Area.Contains(Vector2.Transform(at, room.FromWorld)))
                return false;
        }
        return true;
    }

    /// <summary>Along the ray to the rectangle: zero inside it, infinite past it.</summary>
    static float Distance(Vector2 from, Vector2 along, Rect box)
    {
        if (box.Contains(from))
            return 0;
        float near = 0, far = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float start = axis == 0 ? from.X : from.Y, step = axis == 0 ? along.X : along.Y;
            float low = axis == 0 ? box.Min.X : box.Min.Y, high = axis == 0 ? box.Max.X : box.Max.Y;
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                    return float.PositiveInfinity;
                continue;
            }
            float a = (low - start) / step, b = (high - start) / step;
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
        }
        return near <= far ? near : float.PositiveInfinity;
    }

    protected override void OnCreate()
    {
        tileRoot = Node.AddChild("Tiles").Hidden();
        // Left to play with no rate of their own, they only show what they are given.
        emitters = [.. layers.Select((layer, n) => tileRoot.AddChild(n.ToString()).Add(new Particles(layer.Sprite, layer.Style with { Rate = 0 })
        {
            // What was falling where a room has come into view since goes at once, as if it had landed.
            LongestLifeAt = origin => Column(layer.Style, HeightAt(origin)).Life,
        }))];
        heights = new int[(2 * Reach + 1) * (2 * Reach + 1)];
        openTiles = new int[heights.Length];
        columns = [.. layers.Select(_ => new (Vector3, Vector3, float)[heights.Length])];
        gains = new float[layers.Length];
        owed = [.. layers.Select(_ => Enumerable.Range(0, (2 * Reach + 1) * (2 * Reach + 1)).Select(_ => Rng.Cosmetic.Range(0f, 1f)).ToArray())];
    }

    // Some hundred drops a step, each a handful of the engine's calls. Compiled optimised at the first call, so that those are
    // inlined: code compiled ahead cannot inline across assemblies, and the runtime compiles it again only once start-up has
    // settled, which a game that keeps meeting new code puts off.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnUpdate()
    {
        var inView = rooms();
        open.SetActive(inView.Count == 0);
        tileRoot!.SetActive(inView.Count > 0);
        if (inView.Count == 0 || Camera.Main is not { } camera)
            return;

        var forward = camera.Node.Forward;
        var level = new Vector2(forward.X, forward.Z);
        if (level.Length() < 1e-3f || forward.Y > -1e-3f)
            return;
        float slope = -forward.Y / level.Length();
        level = Vector2.Normalize(level);
        float ground = groundLevel();
        var eye = camera.Node.Position;
        var focus = eye + forward * ((ground - eye.Y) / forward.Y);
        var (column, row) = middle = ((int)MathF.Round(focus.X / Tile), (int)MathF.Round(focus.Z / Tile));
        // Where the view looks, so that the emitters are never taken for what hangs before it.
        tileRoot.Position = focus;

        var key = (column, row, level, slope, ground);
        if (!fallsKnown || fallsFor != key || !Same(inView))
        {
            (fallsFor, fallsKnown) = (key, true);
            Remember(inView);
            WorkOutFalls(inView);
        }

        var rng = Rng.Cosmetic;
        for (int n = 0; n < layers.Length; n++)
            gains[n] = layers[n].Style.Rate * Time.Delta;
        // Tile by tile, as the falls were laid out, so that the tiles take their turns at the random numbers as they always have.
        for (int i = 0; i < openCount; i++)
        {
            int index = openTiles[i];
            for (int n = 0; n < emitters.Length; n++)
            {
                ref float due = ref owed[n][index];
                if ((due += gains[n]) < 1)
                    continue;
                var (from, area, life) = columns[n][index];
                for (; due >= 1; due--)
                    emitters[n].Emit(from + rng.InBox(area), life);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool Same(IReadOnlyList<Room> inView)
    {
        if (inView.Count != roomsFor.Length)
            return false;
        for (int i = 0; i < roomsFor.Length; i++)
        {
            if (!inView[i].Equals(roomsFor[i]))
                return false;
        }
        return true;
    }

    void Remember(IReadOnlyList<Room> inView)
    {
        if (roomsFor.Length != inView.Count)
            roomsFor = new Room[inView.Count];
        for (int i = 0; i < roomsFor.Length; i++)
            roomsFor[i] = inView[i];
    }

    void WorkOutFalls(IReadOnlyList<Room> inView)
    {
        var (column, row, level, slope, ground) = fallsFor;
        (int index, openCount) = (0, 0);
        for (int x = -Reach; x <= Reach; x++)
        {
            for (int z = -Reach; z <= Reach; z++, index++)
            {
                var place = new Vector2((column + x) * Tile, (row + z) * Tile);
                var (bottom, top) = FallAt(place, level, slope, inView);
                int height = heights[index] = (int)(top - bottom);
                if (height <= 0)
                    continue;
                openTiles[openCount++] = index;
                var floor = new Vector3(place.X, ground + bottom, place.Y);
                for (int n = 0; n < layers.Length; n++)
                {
                    var (from, area, life) = Column(layers[n].Style, height);
                    columns[n][index] = (floor + from, area, life);
                }
            }
        }
    }

    /// <summary>The height of the tile that a place lies in, or the highest for one that has left the view.</summary>
    int HeightAt(Vector3 place)
    {
        var (x, z) = ((int)MathF.Round(place.X / Tile) - middle.Column, (int)MathF.Round(place.Z / Tile) - middle.Row);
        return Math.Abs(x) <= Reach && Math.Abs(z) <= Reach ? heights[(x + Reach) * (2 * Reach + 1) + z + Reach] : (int)HighestFall;
    }

    /// <summary>
    /// A falling layer is born at the top of a column of this height, and gone by the time the fastest of it reaches the ground;
    /// a layer that does not fall lies on the ground. Their rates are for one tile, and neither emits where there is no open ground.
    /// </summary>
    static (Vector3 From, Vector3 Area, float Life) Column(ParticleStyle style, int height)
    {
        if (style.Velocity.Y >= 0)
            return (new Vector3(0, 0.03f, 0), new Vector3(Tile / 2, 0, Tile / 2), style.Life);
        float fastest = -style.Velocity.Y + style.Spread.Y;
        return (new Vector3(0, height, 0), new Vector3(Tile / 2, 0.3f, Tile / 2), MathF.Max(0.05f, (height - 0.3f) / fastest));
    }
}
