using System.Runtime.InteropServices;
using Brello.Game.Core.Loading;

namespace Brello.Content.Models.Weather;

/// <summary>
/// Snow that settles on whatever the sky can see of a scene's standing scenery: roofs, awnings, the street and the lawn,
/// but not the floors of the bar or the rooms of the house. It whitens in while it snows and melts away when it stops.
/// </summary>
/// <param name="scene">The root of the scene in view, if any.</param>
/// <param name="snowing">Whether it snows now.</param>
/// <param name="sheltered">Makes a test of whether a place is under a roof, whatever the camera shows of it.</param>
public sealed class SnowCover(Func<Node?> scene, Func<bool> snowing, Func<Func<Vector3, bool>> sheltered) : Component
{
    const float SettleSeconds = 20, MeltSeconds = 8;
    const float Lift = 0.03f;

    // Steeper than this, snow slides off.
    const float Flattest = 0.55f;

    // How far above the ground something must stand to keep the snow off it.
    const float Overhang = 1.4f;

    // Sky cells, and the largest piece of a triangle that is judged as a whole.
    const float Cell = 1;
    const float PieceSide = 4, EdgePiece = 0.5f;

    // Under a shelter's own outline, such as a crown's, the ground is cut finer still, so that the bare patch is as round
    // as the crown; the snow thins to the ground's colour across its rim.
    const float RimPiece = 0.36f;
    const float SmallestArea = 0.02f, SmallestShelter = 0.25f, NarrowestShelter = 0.5f;

    // The cover is worked out beside the game, from a survey of the scene taken in one step, and taken up this many steps
    // later, waiting for it if it is late: a fixed step keeps the game the same from one run to the next. Judging a grown bar
    // takes about a tenth of a second of one core, which in the game's own steps would stop it for visible moments.
    const int JudgingSteps = 30;

    // Corners of cover given to the scene in one step: a grown bar's cover comes in a few dozen patches.
    const int CornersAStep = 30000;

    // The cover whitens in and melts away in steps. Each step draws the kept scenery again a band at a time; faded smoothly,
    // the whole cover was drawn over it in every frame of the half minute, and the window gave up its smooth picture.
    const int Whitenings = 8;

    static readonly Color Snow = 0xF4F8FF;

    // By night the snow is greyed down: white under a lamp's full strength, it glared over the ground round every lamp.
    static readonly Color ByNight = new(0.74f, 0.76f, 0.82f);
    const int Dusks = 4;

    /// <summary>A still piece of scenery that the sky may see, as it stood when surveyed.</summary>
    readonly record struct Surface(int Part, Matrix4x4 World, Mesh Mesh);

    /// <summary>The snow on one part of the scene, in that part's own space.</summary>
    readonly record struct Patch(int Part, Mesh Mesh);

    readonly List<MeshRenderer> covers = [];
    Node? coveredScene;
    List<Node> parts = [];
    Task<List<Patch>>? judging;
    CancellationTokenSource? stop;
    int waited;
    Queue<Patch>? laying;
    float amount;

    /// <summary>How white the ground is, from 0 to 1.</summary>
    public float Amount => amount;

    protected override void OnUpdate()
    {
        var root = scene();
        bool falling = snowing();
        // Checked only while snow lies: this runs every step, and a bare scene has nothing to forget.
        if (coveredScene != null && (root != coveredScene || covers.Exists(static cover => !cover.IsAlive)))
        {
            Forget();
            amount = 0;
        }
        if (amount == 0 && !falling)
        {
            // A fall that stopped before its cover was laid leaves nothing behind.
            if (judging != null || laying != null)
                Forget();
            return;
        }

        // Laid afresh at the start of each fall, so that what was built or bought since is covered too. It is laid over
        // several steps, and only then begins to whiten in.
        if (amount == 0 && root != null && !Laid(root))
            return;
        amount = Maths.MoveTowards(amount, falling ? 1 : 0, Time.Delta / (falling ? SettleSeconds : MeltSeconds));

        // Melted snow is not kept: it is laid afresh with the next fall, and is large.
        if (amount == 0)
            Forget();
        // In steps, as the whitening is: each change of tint draws the kept scenery again.
        var tint = Color.Lerp(ByNight, Color.White, MathF.Round(Daylight.DayLeftNow * Dusks) / Dusks)
            .Alpha(MathF.Round(Ease.InOutSine.At(amount) * Whitenings) / Whitenings);
        foreach (var cover in covers)
            cover.Tint = tint;
    }

    // The first fall of a game would otherwise compile the survey, and the test of what is sheltered, in the step that takes them.
    protected override void OnCreate() => Task.Run(() =>
    {
        CodeWarmer.Compile(typeof(SnowCover));
        CodeWarmer.Compile(sheltered.Method.DeclaringType!);
    });

    protected override void OnDestroy() => stop?.Cancel();

    /// <summary>Moves the laying of the cover on by a step; true once all of it lies in the scene, unseen.</summary>
    bool Laid(Node root)
    {
        if (judging == null && laying == null)
        {
            Forget();
            coveredScene = root;
            parts = [.. root.Children.Where(part => part.IsActive)];
            var (surfaces, worlds, roofed) = (Survey(parts), parts.Select(static part => part.WorldMatrix).ToArray(), sheltered());
            var token = (stop = new CancellationTokenSource()).Token;
            judging = Task.Run(() =>
            {
                var patches = Judge(surfaces, worlds, roofed, token);
                // Judging a grown bar allocates some 17 MB, much of it living long enough to grow old, and left to the sweeps
                // beside the frames 7 MB of it stayed committed through the screens opened after. Compacted here, the pause,
                // some 10 ms, falls once a fall, before its cover is laid.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                return patches;
            }, token);
            waited = 0;
            return false;
        }
        if (judging != null)
        {
            if (++waited < JudgingSteps)
                return false;
            laying = new Queue<Patch>(judging.Result);
            judging = null;
        }

        // What was taken away meanwhile has nothing left to cover.
        var queue = laying!;
        for (int corners = 0; corners < CornersAStep && queue.TryDequeue(out var patch); corners += patch.Mesh.Indices.Length)
        {
            if (!parts[patch.Part].IsAlive)
                continue;
            var cover = parts[patch.Part].AddChild("Snow cover").Add(new MeshRenderer(patch.Mesh) { StandsStill = true, CoatsScenery = true });
            cover.Tint = Color.White.Alpha(0);
            covers.Add(cover);
        }
        if (queue.Count > 0)
            return false;
        laying = null;
        return true;
    }

    void Forget()
    {
        stop?.Cancel();
        (stop, judging, laying) = (null, null, null);
        foreach (var cover in covers)
        {
            if (cover.IsAlive)
                cover.Node.Destroy();
        }
        covers.Clear();
        parts = [];
        coveredScene = null;
    }

    /// <summary>The still, solid, outdoor scenery of each part, as it stands now.</summary>
    static List<Surface> Survey(List<Node> parts)
    {
        List<Surface> surfaces = [];
        for (int index = 0; index < parts.Count; index++)
        {
            foreach (var renderer in parts[index].FindAll<MeshRenderer>())
            {
                if (renderer.StandsStill && renderer.Tint.A >= 1 && renderer.Mesh is { } mesh && !IsIndoors(renderer.Node, parts[index]))
                    surfaces.Add(new Surface(index, renderer.Node.WorldMatrix, mesh));
            }
        }
        return surfaces;
    }

    /// <summary>Works out the snow on each part from the scenery surveyed. It reads nothing of the scene itself, so it can run beside it.</summary>
    static List<Patch> Judge(List<Surface> surfaces, Matrix4x4[] worlds, Func<Vector3, bool> roofed, CancellationToken token)
    {
        var flats = new Chunked<Flat>();
        var heights = new Dictionary<(int, int), float>();
        List<Piece> pieces = [];
        int source = 0;
        Func<Piece, bool> straddles = piece => Straddles(piece, roofed);
        foreach (var (part, matrix, mesh) in surfaces)
        {
            token.ThrowIfCancellationRequested();
            var (vertices, indices) = (mesh.Vertices, mesh.Indices);
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                var (pa, pb, pc) = (Vector3.Transform(a.Position, matrix), Vector3.Transform(b.Position, matrix), Vector3.Transform(c.Position, matrix));
                var normal = Vector3.Cross(pb - pa, pc - pa);
                // Crumbs of detail, such as the tops of pebbles and petals, would only cost triangles.
                if (normal.LengthSquared() < 4 * SmallestArea * SmallestArea)
                    continue;
                normal = Vector3.Normalize(normal);
                // The winding may run either way; the corners' own normals say which side is out.
                if (Vector3.Dot(normal, Vector3.TransformNormal(a.Normal + b.Normal + c.Normal, matrix)) < 0)
                    normal = -normal;
                if (normal.Y < Flattest || IsWater(a.Color))
                    continue;
                pieces.Clear();
                Split(pieces, new Piece(pa, pb, pc, source++, 0, 0), straddles, PieceSide);
                foreach (var piece in pieces)
                {
                    var (x, y, z) = (piece.A, piece.B, piece.C);
                    var middle = (x + y + z) / 3;
                    if (roofed(middle))
                        continue;
                    // Thin things, such as rails, a lamp's cap and a gate's beam, overhang too little of the ground to keep
                    // snow off a whole patch of sky.
                    float twiceArea = Vector3.Cross(y - x, z - x).Length();
                    float longest = MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(x, y), MathF.Max(Vector3.DistanceSquared(y, z), Vector3.DistanceSquared(z, x))));
                    if (twiceArea >= 2 * SmallestShelter && twiceArea >= NarrowestShelter * longest)
                    {
                        var key = CellOf(middle);
                        heights[key] = MathF.Max(heights.GetValueOrDefault(key, float.MinValue), middle.Y);
                    }
                    flats.Add(new Flat(part, piece, normal, Mix(a.Color, b.Color, c.Color)));
                }
            }
        }

        var cover = new Shelters(flats, heights, roofed);

        // Each part's pieces were taken one after another, so they are walked in runs rather than grouped into copies: the
        // pieces of a whole bar run to many megabytes.
        List<Patch> patches = [];
        List<(Piece Piece, Vector3 Normal, uint Ground, bool Clear)> merged = [];
        // One set of lists, and one test of a piece with the slack of the flat at hand, serve every part: grown anew for each
        // part and each flat, they were a third of what judging a grown bar allocated.
        List<Vertex> corners = [];
        List<int> order = [];
        // Flat pieces of one surface share their corners, which saves most of the memory.
        var shared = new Dictionary<(Vector3, Vector3, uint), int>();
        float slack = 0;
        Func<Piece, bool> overlooked = piece => cover.Overlooked(piece, slack);
        for (int start = 0, end; start < flats.Count; start = end)
        {
            token.ThrowIfCancellationRequested();
            int part = flats[start].Part;
            end = start + 1;
            while (end < flats.Count && flats[end].Part == part)
                end++;
            var toPart = Matrix4x4.Invert(worlds[part], out var inverse) ? inverse : Matrix4x4.Identity;
            corners.Clear();
            order.Clear();
            shared.Clear();
            // The pieces were cut only to be judged: where both halves of a cut are kept, the whole is laid instead, which
            // lays open ground in a few large triangles and keeps the small ones for the edges of what shelters it.
            merged.Clear();
            for (int flat = start; flat < end; flat++)
            {
                var (_, whole, normal, ground) = flats[flat];
                // What lies under something else in the same patch of sky stays bare; a slope may fall away within its patch.
                // Fences, benches and boxes stand lower than the slack, so the ground beside them stays white rather than
                // bare in jagged pieces; what a roof or a crown overhangs stays bare.
                slack = Slack(normal);
                pieces.Clear();
                Split(pieces, whole, overlooked, smallest: RimPiece);
                foreach (var cut in pieces)
                {
                    // A piece at the rim is laid if any of it is open, thinning to the ground's colour where it is not, so
                    // the rim is soft and leaves no bare tooth.
                    var middle = (cut.A + cut.B + cut.C) / 3;
                    bool open = !cover.Covered(middle, slack);
                    int bare = (cover.Covered(Inset(cut.A, middle), slack) ? 1 : 0) + (cover.Covered(Inset(cut.B, middle), slack) ? 1 : 0)
                        + (cover.Covered(Inset(cut.C, middle), slack) ? 1 : 0);
                    if (bare == 3 && !open)
                        continue;
                    merged.Add((cut, normal, ground, bare == 0));
                    while (merged.Count >= 2 && merged[^2].Clear && merged[^1].Clear && merged[^2].Piece.Joins(merged[^1].Piece) is { } joined)
                    {
                        merged.RemoveRange(merged.Count - 2, 2);
                        merged.Add((joined, normal, ground, true));
                    }
                }
            }
            foreach (var (cut, normal, ground, clear) in merged)
            {
                var localNormal = Vector3.Normalize(Vector3.TransformNormal(normal, toPart));
                slack = Slack(normal);
                var middle = (cut.A + cut.B + cut.C) / 3;
                foreach (var point in (ReadOnlySpan<Vector3>)[cut.A, cut.B, cut.C])
                {
                    var place = Vector3.Transform(point + normal * Lift, toPart);
                    uint colour = !clear && cover.Covered(Inset(point, middle), slack) ? ground : Snow.Packed & 0xFFFFFF;
                    var key = (Vector3.Round(place * 1000), Vector3.Round(localNormal * 1000), colour);
                    if (!shared.TryGetValue(key, out int index))
                    {
                        shared[key] = index = corners.Count;
                        corners.Add(new Vertex(place, localNormal, colour));
                    }
                    order.Add(index);
                }
            }
            if (order.Count > 0)
                patches.Add(new Patch(part, new Mesh([.. corners], [.. order])));
        }
        return patches;
    }

    /// <summary>The floors of a bar and of the house, and what stands on them, are under a roof or meant to be seen as if they were.</summary>
    static bool IsIndoors(Node node, Node part)
    {
        for (var at = node; at != null && at != part.Parent; at = at.Parent)
        {
            if (at.Name.Contains("Floor ", StringComparison.Ordinal) || at.Name == "Snow cover")
                return true;
        }
        return false;
    }

    /// <summary>Snow melts on water. Water is a light, clear blue, which no roof is.</summary>
    static bool IsWater(uint packed)
    {
        var (r, g, b) = ((packed & 0xFF) / 255f, (packed >> 8 & 0xFF) / 255f, (packed >> 16 & 0xFF) / 255f);
        float high = MathF.Max(r, MathF.Max(g, b)), low = MathF.Min(r, MathF.Min(g, b));
        return b == high && high > 0.75f && (high - low) / high > 0.3f && g > r + 0.2f;
    }

    /// <summary>
    /// A point a little way in from a piece's corner or side. A piece whose side runs along a roof's edge is on one side
    /// of it, which its corners alone, lying on the edge, cannot say.
    /// </summary>
    static Vector3 Inset(Vector3 corner, Vector3 middle) => corner + (middle - corner) * 0.1f;

    static float Slack(Vector3 normal) => Overhang + Cell * MathF.Sqrt(1 - normal.Y * normal.Y) / normal.Y;

    /// <summary>The ground's own colour under a piece, without glow, for the snow to thin into.</summary>
    static uint Mix(uint a, uint b, uint c)
    {
        uint Channel(int shift) => (((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF)) / 3 << shift;
        return Channel(0) | Channel(8) | Channel(16);
    }

    static (int, int) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / Cell), (int)MathF.Floor(point.Z / Cell));

    /// <summary>
    /// Halves a triangle's longest side until no side is longer than the largest given, so that big ground is judged bit by
    /// bit, and further down to an edge's piece where it is mixed, so that the snow's edge there is not a row of large teeth.
    /// The pieces go into a list kept for the whole laying: a bar's ground splits into many thousands.
    /// </summary>
    static void Split(List<Piece> pieces, Piece piece, Func<Piece, bool> mixed, float largest = float.MaxValue, float smallest = EdgePiece)
    {
        var (a, b, c) = (piece.A, piece.B, piece.C);
        var (ab, bc, ca) = (Vector3.DistanceSquared(a, b), Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a));
        float longest = MathF.Max(ab, MathF.Max(bc, ca));
        if (longest <= largest * largest && (longest <= smallest * smallest || !mixed(piece)))
        {
            pieces.Add(piece);
            return;
        }

        var (p, q, r) = longest == ab ? (a, b, c) : longest == bc ? (b, c, a) : (c, a, b);
        var half = (p + q) / 2;
        Split(pieces, piece with { A = p, B = half, C = r, Depth = piece.Depth + 1, Path = piece.Path << 1 }, mixed, largest, smallest);
        Split(pieces, piece with { A = half, B = q, C = r, Depth = piece.Depth + 1, Path = piece.Path << 1 | 1 }, mixed, largest, smallest);
    }

    /// <summary>
    /// A piece of a triangle of the scenery, which is numbered, cut in halves as often as its depth says, and taken the
    /// first or second way at each cut as its path's bits say, the last cut lowest.
    /// </summary>
    readonly record struct Piece(Vector3 A, Vector3 B, Vector3 C, int Source, int Depth, ulong Path)
    {
        /// <summary>
        /// The piece that this one and the next were cut from, if they are its two halves: each has a corner of its own,
        /// the cut's ends, and they share the middle of the cut and the corner across from it, which a cut keeps in order.
        /// </summary>
        public Piece? Joins(Piece next)
        {
            if (Source != next.Source || Depth != next.Depth || Depth == 0 || (Path & 1) != 0 || next.Path != (Path | 1))
                return null;
            ReadOnlySpan<Vector3> mine = [A, B, C], theirs = [next.A, next.B, next.C];
            Vector3 from = default, to = default;
            foreach (var corner in mine)
            {
                if (!theirs.Contains(corner))
                    from = corner;
            }
            foreach (var corner in theirs)
            {
                if (!mine.Contains(corner))
                    to = corner;
            }
            var half = (from + to) / 2;
            foreach (var across in mine)
            {
                if (across != from && across != half)
                    return new Piece(from, to, across, Source, Depth - 1, Path >> 1);
            }
            return null;
        }
    }

    /// <summary>A flat piece of the scenery that snow may lie on, with its side's normal and the ground's own colour.</summary>
    readonly record struct Flat(int Part, Piece Piece, Vector3 Normal, uint Ground);

    /// <summary>
    /// A list that grows a chunk at a time rather than by copying into an array twice as large: a grown bar's flat pieces run
    /// to megabytes, and each doubling left the array before it behind, the last ones among the heap's large objects.
    /// </summary>
    sealed class Chunked<T>
        where T : struct
    {
        const int Size = 4096;
        readonly List<T[]> chunks = [];

        public int Count { get; private set; }

        public void Add(in T item)
        {
            if (Count == chunks.Count * Size)
                chunks.Add(new T[Size]);
            chunks[Count / Size][Count % Size] = item;
            Count++;
        }

        public ref readonly T this[int index] => ref chunks[index / Size][index % Size];
    }

    /// <summary>Whether a piece lies partly under a roof.</summary>
    static bool Straddles(Piece piece, Func<Vector3, bool> roofed)
    {
        bool middle = roofed((piece.A + piece.B + piece.C) / 3);
        return roofed(piece.A) != middle || roofed(piece.B) != middle || roofed(piece.C) != middle;
    }

    /// <summary>
    /// What stands over the ground. Patches of sky where something broad enough stands high say where to look; there, the
    /// outline of every flat piece overhead is what keeps snow off, so a round crown keeps a round patch bare, not its cells.
    /// </summary>
    sealed class Shelters
    {
        readonly Patches<float> near;
        readonly Overhead[] overheads;
        readonly int overheadCount;
        // Where each patch's run begins in the runs, and how long it is.
        readonly Patches<int> first, count;
        readonly int[] runs;

        /// <summary>A flat piece overhead, with its reach seen from above and the highest of its corners, measured once.</summary>
        readonly record struct Overhead(Vector3 A, Vector3 B, Vector3 C, Vector2 Min, Vector2 Max, float Top, float Across);

        readonly Func<Vector3, bool> roofed;
        readonly Dictionary<(int, int), float> heights;

        public Shelters(Chunked<Flat> flats, Dictionary<(int, int), float> heights, Func<Vector3, bool> roofed)
        {
            (this.roofed, this.heights) = (roofed, heights);
            near = new(heights.Keys, float.MinValue);
            // A crown is mostly pieces too small to count on their own, so its broad ones open the patches round them too.
            foreach (var ((x, z), height) in heights)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    for (int dz = -1; dz <= 1; dz++)
                        near[(x + dx, z + dz)] = MathF.Max(near[(x + dx, z + dz)], height);
                }
            }
            // Only what stands well above the lowest ground of its patch can overhang anything, which leaves the ground out.
            var lowest = new Patches<float>(heights.Keys, float.MaxValue);
            for (int i = 0; i < flats.Count; i++)
            {
                var piece = flats[i].Piece;
                var (from, to) = (CellOf(Vector3.Min(piece.A, Vector3.Min(piece.B, piece.C))), CellOf(Vector3.Max(piece.A, Vector3.Max(piece.B, piece.C))));
                float bottom = MathF.Min(piece.A.Y, MathF.Min(piece.B.Y, piece.C.Y));
                for (int x = from.Item1; x <= to.Item1; x++)
                {
                    for (int z = from.Item2; z <= to.Item2; z++)
                    {
                        if (near[(x, z)] > float.MinValue)
                            lowest[(x, z)] = MathF.Min(lowest[(x, z)], bottom);
                    }
                }
            }
            // Each piece is kept once, highest first, and each patch has a run of the numbers of those over it, in the same order,
            // so that a test stops at the first piece too low to matter. A list for each patch held a copy of a piece for every
            // patch it overhangs, and the room the lists grew into, for as long as the cover was judged.
            overheads = new Overhead[flats.Count];
            for (int i = 0; i < flats.Count; i++)
            {
                var piece = flats[i].Piece;
                var (a, b, c) = (piece.A, piece.B, piece.C);
                var overhead = new Overhead(a, b, c, Vector3.Min(a, Vector3.Min(b, c)).XZ(), Vector3.Max(a, Vector3.Max(b, c)).XZ(),
                    MathF.Max(a.Y, MathF.Max(b.Y, c.Y)), (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z));
                if (MathF.Abs(overhead.Across) >= 1e-9f)
                    overheads[overheadCount++] = overhead;
            }
            overheads.AsSpan(0, overheadCount).Sort(static (a, b) => b.Top.CompareTo(a.Top));
            (first, count) = (new(heights.Keys, 0), new(heights.Keys, 0));
            EachOver(lowest, (cell, _) => count[cell]++);
            int next = 0;
            for (int i = 0; i < count.All.Length; i++)
                (first.All[i], next) = (next, next + count.All[i]);
            runs = new int[next];
            Array.Clear(count.All);
            EachOver(lowest, (cell, index) => runs[first[cell] + count[cell]++] = index);
        }

        /// <summary>Each patch that each piece overhangs, its lowest ground well below the piece.</summary>
        void EachOver(Patches<float> lowest, Action<(int, int), int> visit)
        {
            for (int index = 0; index < overheadCount; index++)
            {
                ref readonly var piece = ref overheads[index];
                var (from, to) = (CellOf(new Vector3(piece.Min.X, 0, piece.Min.Y)), CellOf(new Vector3(piece.Max.X, 0, piece.Max.Y)));
                for (int x = from.Item1; x <= to.Item1; x++)
                {
                    for (int z = from.Item2; z <= to.Item2; z++)
                    {
                        if (near[(x, z)] != float.MinValue && piece.Top > lowest[(x, z)] + Overhang)
                            visit((x, z), index);
                    }
                }
            }
        }

        /// <summary>Whether this place is under a roof, or under something that stands high enough over it to keep the snow off.</summary>
        public bool Covered(Vector3 place, float slack) => Bare(place, slack) || roofed(place);

        /// <summary>Whether something stands high enough over this place to keep the snow off it.</summary>
        public bool Bare(Vector3 place, float slack)
        {
            var cell = CellOf(place);
            float above = place.Y + slack;
            if (near[cell] <= above)
                return false;
            var seen = place.XZ();
            foreach (int index in runs.AsSpan(first[cell], count[cell]))
            {
                ref readonly var piece = ref overheads[index];
                if (piece.Top <= above)
                    break;
                if (seen.X < piece.Min.X || seen.X > piece.Max.X || seen.Y < piece.Min.Y || seen.Y > piece.Max.Y)
                    continue;
                // Where the place lies across the piece, seen from above, and how high the piece stands there.
                var (a, b, c, d) = (piece.A, piece.B, piece.C, piece.Across);
                float u = ((b.Z - c.Z) * (place.X - c.X) + (c.X - b.X) * (place.Z - c.Z)) / d;
                float v = ((c.Z - a.Z) * (place.X - c.X) + (a.X - c.X) * (place.Z - c.Z)) / d;
                if (u >= 0 && v >= 0 && u + v <= 1 && u * a.Y + v * b.Y + (1 - u - v) * c.Y > above)
                    return true;
            }
            return false;
        }

        /// <summary>
        /// Whether a piece should be cut further: one in or across a patch of sky where something broad stands high over part
        /// of it, and across one that leaves part of it open, is cut to an edge's piece, since judged by its middle alone a
        /// piece beside a post or a gate would lie bare to its far corners, or white up the post's side. Any piece near such a
        /// thing is cut where the outline overhead crosses it.
        /// </summary>
        public bool Overlooked(Piece piece, float slack)
        {
            var (a, b, c) = (piece.A, piece.B, piece.C);
            float lowest = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), highest = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
            var (from, to) = (CellOf(Vector3.Min(a, Vector3.Min(b, c))), CellOf(Vector3.Max(a, Vector3.Max(b, c))));
            bool bare = false, open = false, overhung = false;
            for (int x = from.Item1; x <= to.Item1; x++)
            {
                for (int z = from.Item2; z <= to.Item2; z++)
                {
                    float over = heights.GetValueOrDefault((x, z), float.MinValue);
                    bare |= over > lowest + slack;
                    open |= over <= highest + slack;
                    overhung |= near[(x, z)] > lowest + slack;
                }
            }
            if (!overhung)
                return false;
            if (bare && open && (Vector3.DistanceSquared(a, b) > EdgePiece * EdgePiece || Vector3.DistanceSquared(b, c) > EdgePiece * EdgePiece
                || Vector3.DistanceSquared(c, a) > EdgePiece * EdgePiece))
                return true;
            var centre = (a + b + c) / 3;
            bool middle = Bare(centre, slack);
            return Bare(Inset(a, centre), slack) != middle || Bare(Inset(b, centre), slack) != middle || Bare(Inset(c, centre), slack) != middle
                || Bare(Inset((a + b) / 2, centre), slack) != middle || Bare(Inset((b + c) / 2, centre), slack) != middle
                || Bare(Inset((c + a) / 2, centre), slack) != middle;
        }
    }

    /// <summary>
    /// A value for each patch of sky round those given, kept in an array rather than a table, as it is asked for millions
    /// of times; elsewhere, the one given for none. Only patches within one of those given may be set.
    /// </summary>
    sealed class Patches<T>
    {
        readonly int left, back, width, depth;
        readonly T[] values;
        readonly T none;

        public Patches(IEnumerable<(int X, int Z)> cells, T none)
        {
            var (least, most) = ((X: int.MaxValue, Z: int.MaxValue), (X: int.MinValue, Z: int.MinValue));
            foreach (var (x, z) in cells)
                (least, most) = ((Math.Min(least.X, x), Math.Min(least.Z, z)), (Math.Max(most.X, x), Math.Max(most.Z, z)));
            (left, back) = (least.X - 1, least.Z - 1);
            (width, depth) = most.X >= least.X ? (most.X - least.X + 3, most.Z - least.Z + 3) : (0, 0);
            (values, this.none) = (new T[width * depth], none);
            Array.Fill(values, none);
        }

        public T[] All => values;

        public T this[(int X, int Z) cell]
        {
            get => (uint)(cell.X - left) < (uint)width && (uint)(cell.Z - back) < (uint)depth ? values[(cell.X - left) * depth + cell.Z - back] : none;
            set => values[(cell.X - left) * depth + cell.Z - back] = value;
        }
    }
}
