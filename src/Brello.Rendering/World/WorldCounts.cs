namespace Brello.Rendering.World;

/// <summary>What the world's frames did, summed since last taken: for the bench to tell a costly frame's work from a cheap one's.</summary>
static class WorldCounts
{
    static Tally now;
    static readonly HashSet<(bool Lamps, bool PerVertex, bool Kept, bool Sway, bool Unmapped)> programs = [];

    /// <param name="SceneryKeptAnew">Frames that drew the kept scenery whole; <paramref name="SceneryBands"/>, a band of it.</param>
    /// <param name="SceneryApart">Frames that drew the scenery into their own picture alone.</param>
    /// <param name="ScenerySlid">Frames that slid the kept scenery and drew what came into sight.</param>
    public record struct Tally(int Frames, int SceneryKeptAnew, int SceneryBands, int SceneryApart, int ScenerySlid, int ShadowPasses,
        int LampMaps, int Draws, int TogetherDraws, int ApartMeshes, long Vertices, long Triangles);

    public static void Frame(bool keptAnew, bool band, bool notKept, int apart, bool slid = false) =>
        (now.Frames, now.SceneryKeptAnew, now.SceneryBands, now.SceneryApart, now.ScenerySlid, now.ApartMeshes) =
            (now.Frames + 1, now.SceneryKeptAnew + (keptAnew ? 1 : 0), now.SceneryBands + (band ? 1 : 0),
                now.SceneryApart + (notKept ? 1 : 0), now.ScenerySlid + (slid ? 1 : 0), now.ApartMeshes + apart);

    /// <summary>Whether the last frame left bands of the kept scenery to be drawn again in frames to come.</summary>
    public static bool SceneryBehind { get; set; }

    public static void ShadowPass() => now.ShadowPasses++;

    public static void LampMap() => now.LampMaps++;

    /// <param name="vertices">The corners sent, and <paramref name="triangles"/> the triangles.</param>
    public static void Draw(bool together, int vertices, int triangles) =>
        (now.Draws, now.TogetherDraws, now.Vertices, now.Triangles) =
            (now.Draws + 1, now.TogetherDraws + (together ? 1 : 0), now.Vertices + vertices, now.Triangles + triangles);

    public static void Program(bool lamps, bool perVertex, bool kept, bool sway, bool unmapped) =>
        programs.Add((lamps, perVertex, kept, sway, unmapped));

    /// <summary>The sums since last taken.</summary>
    public static Tally Sums => now;

    /// <summary>What the last frame did, of what a frame can do at a cost.</summary>
    public static string Since(Tally before)
    {
        var parts = new List<string>();
        if (now.SceneryKeptAnew > before.SceneryKeptAnew)
            parts.Add("kept scenery drawn");
        if (now.SceneryBands > before.SceneryBands)
            parts.Add("kept band drawn");
        if (now.SceneryApart > before.SceneryApart)
            parts.Add("scenery not kept");
        if (now.ScenerySlid > before.ScenerySlid)
            parts.Add("kept scenery slid");
        if (now.ShadowPasses > before.ShadowPasses)
            parts.Add("shadows");
        if (now.LampMaps > before.LampMaps)
            parts.Add("lamps");
        parts.Add($"{now.Draws - before.Draws} draws");
        return string.Join(", ", parts);
    }

    /// <summary>The sums and the programs used since the last call, which clears them.</summary>
    public static (Tally Sums, string[] Programs) Take()
    {
        var taken = (now, programs.Select(static p =>
            $"{(p.Lamps ? "lamps" : "unlit")}/{(p.PerVertex ? "vertex" : "pixel")}/{(p.Kept ? "kept" : "fresh")}/{(p.Sway ? "sway" : "still")}{(p.Unmapped ? " unmapped" : "")}")
            .Order().ToArray());
        now = default;
        programs.Clear();
        return taken;
    }
}
