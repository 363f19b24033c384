using System.Diagnostics;
using Brello.Rendering.Gpu;
using Brello.Rendering.World;

namespace Brello.Rendering.Pictures;

/// <summary>Outlined portraits of models, and the live pictures of cameras that draw into textures.</summary>
sealed class ModelPictures(MeshPainter meshes, EffectPainter effects, QuadBatch quads)
{
    const float OutlineWidth = 0.022f;

    static readonly TimeSpan LongestGuess = TimeSpan.FromMilliseconds(8);

    // New previews, too faint yet to be seen, filmed in a frame at most.
    const int FaintFirstFilms = 1;

    readonly GpuCache<(ModelSprite, int), Surface> portraits = new(framesToKeep: 7200);
    // Twice a portrait's size, with depths, and used only while portraits are painted, which they are in bursts.
    readonly GpuCache<int, Surface> scratch = new(framesToKeep: 60);
    // A preview is filmed afresh every frame it shows, so one that has stopped showing is only a target held for nothing; at
    // twice its size with depths, it is among the largest textures.
    readonly GpuCache<(RenderTexture, int), Surface> live = new(framesToKeep: 30);
    // What the previews' cameras drew in the last frames, copied as the next began.
    readonly GpuCache<(RenderTexture, int), Surface> copies = new(framesToKeep: 30);
    readonly Dictionary<RenderTexture, Surface?> liveNow = [];
    readonly Dictionary<RenderTexture, (RenderTexture, int)> lastFilmed = [];
    readonly Dictionary<RenderTexture, Camera> cameras = [];
    // The pictures asked for in this frame, with whether they were too faint to be seen, which the next frame films as it begins;
    // and what those films drew.
    readonly Dictionary<RenderTexture, bool> asked = [], filmNext = [];
    readonly Dictionary<RenderTexture, Surface> filmedEarly = [];
    // Cameras whose last film had meshes standing in for their fine forms, which film again even once they have stopped.
    readonly Dictionary<RenderTexture, Camera> rough = [];
    // Still pictures, moved out of the targets they were filmed in into plain textures of the size shown, a quarter of the pixels
    // and no depths, and kept from one showing to the next; with the width each was filmed at, and the stage it is of.
    readonly Dictionary<RenderTexture, (int Filmed, Surface Picture, Stage Stage)> stills = [];
    readonly List<RenderTexture> stopped = [];
    readonly DrawList sitter = new();
    readonly Dictionary<int, TimeSpan> costs = [];
    // What was drawn into targets in this frame, which the next copies into plain textures: wherever the canvases sample a
    // texture drawn into in the same frame, the software rasteriser holds them there until it has filled in the world.
    readonly HashSet<(ModelSprite, int)> fresh = [];
    readonly List<(RenderTexture, int)> filmed = [];
    DrawList? liveList;
    float liveScale;
    bool complete;
    int liveFrame, filming, turn;

    /// <summary>What the texture's camera drew last frame or, in a frame that must show everything as it is, what it draws now;
    /// once the camera has stopped, the last thing it drew. A camera films only when its picture is asked for, so that a hidden
    /// preview costs nothing. May change the drawing target.</summary>
    /// <param name="faint">Whether the picture is too faint to be seen yet, so that in its first frame, before there is a copy,
    /// nothing need be shown. A camera that did not film as the frame began films now, after the world, only if there is nothing
    /// else to show; otherwise it waits for the next frame.</param>
    public Surface? Find(RenderTexture texture, bool faint)
    {
        if (liveNow.TryGetValue(texture, out var now))
            return now;
        asked[texture] = faint;
        var copy = complete ? null : copies.Find(KeyOf(texture));
        if (!filmedEarly.TryGetValue(texture, out var drawn) && cameras.TryGetValue(texture, out var camera) && copy == null && !faint)
            drawn = Film(camera, texture, roughly: false);
        if (drawn != null || cameras.ContainsKey(texture))
            return liveNow[texture] = copy ?? (faint ? null : drawn);
        if (stills.TryGetValue(texture, out var kept))
            return kept.Picture;
        if (!lastFilmed.TryGetValue(texture, out var key))
            return null;
        // A camera that has stopped draws into its target no more, and the copy serves as well at half the size.
        if (copies.Find(key) is { } copied)
        {
            // A still picture's target is halved into the one kept, as the next frame begins.
            if (!texture.Still)
                live.Remove(key);
            return copied;
        }
        return live.Find(key);
    }

    /// <summary>May change the drawing target.</summary>
    /// <param name="mayPaint">Whether a missing portrait may be painted now. Only a frame that may paint shows one painted in the
    /// same frame: the others show it once it is copied, in the next.</param>
    public Surface? Get(ModelSprite sprite, float pixels, bool mayPaint)
    {
        int size = SizeFor(pixels);
        if (portraits.Find((sprite, size)) is { } kept)
            return mayPaint || !fresh.Contains((sprite, size)) ? kept : null;
        if (!mayPaint)
            return null;

        long start = Stopwatch.GetTimestamp();
        var painted = portraits.Add((sprite, size), Paint(sprite, size));
        fresh.Add((sprite, size));
        (PaintCost, PaintedThisFrame) = (Stopwatch.GetElapsedTime(start), true);
        costs[size] = costs.TryGetValue(size, out var before) ? (before + PaintCost) / 2 : PaintCost;
        return painted;
    }

    // Whole octaves: in steps of half of one the bar's portraits held 3 MB less, but its frames at twice the size took some 0.6 ms
    // longer, in every run side by side.
    public static int SizeFor(float pixels) => pixels switch { <= 72 => 64, <= 144 => 128, <= 300 => 256, _ => 512 };

    /// <summary>What a new portrait of this size takes, as an average of the last few; at most the longest a frame can spare, so
    /// that one slow portrait cannot keep the rest from ever being painted ahead.</summary>
    public TimeSpan CostAt(float pixels)
    {
        int size = SizeFor(pixels);
        return TimeSpan.FromTicks(Math.Min(costs.GetValueOrDefault(size, FirstGuess(size)).Ticks, LongestGuess.Ticks));
    }

    // Before any of a size is painted, a guess that grows with its side, as painting one has been seen to: the longest guess for
    // every size left the loading bar, whose frames had time for several small ones, to paint none of them.
    static TimeSpan FirstGuess(int size) => LongestGuess * size / 512;

    public bool Has(ModelSprite sprite, float pixels) => portraits.Find((sprite, SizeFor(pixels))) != null;

    /// <summary>How long the last new portrait took, as a guess at the next.</summary>
    public TimeSpan PaintCost { get; private set; }

    public bool PaintedThisFrame { get; private set; }

    /// <summary>Notes this frame's cameras, which film when their pictures are first asked for, and films those whose pictures
    /// showed last frame. It goes before the world is drawn, so that their pictures are drawn before it, while the rasteriser's
    /// threads have nothing else to do. May change the drawing target.</summary>
    /// <param name="complete">Whether the frame must show everything as it is, such as one that is saved.</param>
    public void BeginLive(DrawList list, float scale, bool complete)
    {
        (liveList, liveScale, this.complete, turn) = (list, scale, complete, 0);
        liveNow.Clear();
        cameras.Clear();
        foreach (var camera in Stage.Current.All<Camera>())
        {
            if (camera.Target is { } target)
                cameras[target] = camera;
        }
        foreach (var (target, camera) in rough)
        {
            if (camera.Node.IsAlive)
                cameras.TryAdd(target, camera);
        }
        rough.Clear();
        filming = cameras.Count;

        foreach (var (texture, _) in lastFilmed)
        {
            if (texture.Still && !cameras.ContainsKey(texture) && !stopped.Contains(texture))
                stopped.Add(texture);
        }
        foreach (var (texture, still) in stills)
        {
            texture.Kept = still.Filmed == KeyOf(texture).Item2;
            // A game started again has pictures of its own.
            if (still.Stage != Stage.Current && stills.Remove(texture))
                still.Picture.Dispose();
        }

        filmedEarly.Clear();
        int begun = 0;
        foreach (var (texture, faint) in filmNext)
        {
            // A faint picture is not shown yet, so those never filmed begin a few a frame: a screen of previews that filmed them all
            // at once as it opened took 30-40 ms for that frame.
            if (!cameras.ContainsKey(texture) || faint && !complete && live.Find(KeyOf(texture)) == null && begun++ >= FaintFirstFilms)
                continue;
            filmedEarly[texture] = Film(cameras[texture], texture, roughly: faint && !complete);
        }
    }

    // Twice the size, which the texture filter then averages down.
    (RenderTexture, int) KeyOf(RenderTexture target) => (target, (int)(target.Size.X * liveScale * 2));

    /// <param name="roughly">Whether meshes whose fine forms are not made yet may stand in for them, which costs the film that
    /// follows, even one that a camera still for the rest of the time would not take.</param>
    Surface Film(Camera camera, RenderTexture target, bool roughly)
    {
        var key = KeyOf(target);
        var kept = live.Find(key);
        lastFilmed[target] = key;

        // A screen of several previews films them in turns, half of them a frame, which at sixty frames a second cannot be
        // told from filming all of them; a new one, or one at a new size, is filmed at once.
        if (filming > 2 && kept != null && (turn++ + liveFrame) % 2 != 0)
            return kept;

        var size = target.Size * liveScale * 2;
        var surface = kept ?? live.Add(key, new Surface((int)size.X, (int)size.Y, depth: true, kind: "preview"));
        filmed.Add(key);
        var view = View.Of(camera);
        surface.Begin(default);
        // The fine meshes of a preview's first, faint frames take longer to make than a frame has to spare. Detail follows the
        // pixels shown, as the world's does: the film's extra samples only smooth edges, and the finer forms it took cost some
        // 13 MB of the rasteriser's bins each time a screen of previews was filmed.
        (meshes.WaitsForForms, meshes.StoodIn) = (!roughly, false);
        meshes.Draw(liveList!, view, camera.LayerMask, Lighting.Studio(view), surface.Height / 2f);
        meshes.WaitsForForms = true;
        if (meshes.StoodIn)
            rough[target] = camera;
        effects.Draw(liveList!, view, camera.LayerMask);
        return surface;
    }

    /// <summary>
    /// Copies what was drawn into targets in the last frame, portraits and previews, into plain textures, which the canvases sample
    /// without waiting. It goes at the very start of a frame: the last frame's drawing is done, so copying waits for nothing.
    /// Still pictures whose cameras have stopped move into plain textures of the size shown, and are kept. Changes the drawing
    /// target.
    /// </summary>
    public void Settle()
    {
        foreach (var key in fresh)
        {
            if (portraits.Find(key) is { } drawn)
            {
                portraits.Add(key, Copy(drawn, "portrait"));
                drawn.Dispose();
            }
        }
        fresh.Clear();
        foreach (var key in filmed)
        {
            if (live.Find(key) is { } drawn)
                drawn.CopyColorsInto(copies.Find(key) ?? copies.Add(key, Surface.Blank(drawn.Width, drawn.Height, "preview copy")));
        }
        filmed.Clear();

        foreach (var texture in stopped)
        {
            if (!lastFilmed.Remove(texture, out var key) || live.Find(key) is not { } last)
                continue;
            if (stills.Remove(texture, out var before))
                before.Picture.Dispose();
            stills[texture] = (key.Item2, Halved(last), Stage.Current);
            live.Remove(key);
            copies.Remove(key);
            texture.Kept = true;
        }
        stopped.Clear();
    }

    // Each pixel the mean of the four that the texture filter blended as the filmed picture was shown. Drawn as a quad, by a
    // program that every frame uses: the driver's own scaled copy built one of its own at the first, for some 60 ms.
    Surface Halved(Surface filmed)
    {
        using var half = new Surface(filmed.Width / 2, filmed.Height / 2, kind: "still");
        half.Begin(default);
        // Blended over nothing, which leaves the colours as they are, in the state that the canvases draw in.
        quads.Begin(QuadBatch.Whole);
        quads.Draw(filmed.Texture, QuadBatch.Whole, QuadBatch.Whole, Matrix3x2.Identity, Color.White);
        quads.End();
        return Copy(half, "still");
    }

    static Surface Copy(Surface drawn, string kind)
    {
        var copy = Surface.Blank(drawn.Width, drawn.Height, kind);
        drawn.CopyColorsInto(copy);
        return copy;
    }

    public void EndFrame()
    {
        filmNext.Clear();
        foreach (var (texture, faint) in asked)
            filmNext[texture] = faint;
        asked.Clear();
        liveFrame++;
        PaintedThisFrame = false;
        portraits.EndFrame();
        scratch.EndFrame();
        live.EndFrame();
        copies.EndFrame();
    }

    Surface Paint(ModelSprite sprite, int size)
    {
        sitter.Gather(sprite.Model());
        var view = Frame(Maths.Euler(sprite.View));
        var large = Scratch(size);
        large.Begin(default);
        meshes.DrawOnce(sitter, view, Lighting.Studio(view), large.Height);

        // Outlined as it is scaled down: each pixel of the portrait blends four of the large picture, so its edges stay smooth.
        var portrait = new Surface(size, size, kind: "portrait");
        portrait.Begin(default);
        quads.Begin(QuadBatch.Whole);
        quads.UseOutline(size > 256 ? OutlineWidth * 0.7f : OutlineWidth);
        quads.Draw(large.Texture, QuadBatch.Whole, QuadBatch.Whole, Matrix3x2.Identity, sprite.Outline);
        quads.End();
        return portrait;
    }

    Surface Scratch(int size) => scratch.Find(size) ?? scratch.Add(size, new Surface(2 * size, 2 * size, depth: true, kind: "portrait"));

    View Frame(Quaternion rotation)
    {
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var (renderer, _) in sitter.Meshes)
        {
            var matrix = renderer.Node.WorldMatrix * toView;
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, matrix);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }
        float half = MathF.Max(max.X - min.X, max.Y - min.Y) / 2 * (1 + 3.5f * OutlineWidth);
        return new View(Vector3.Transform((min + max) / 2, rotation), rotation, new Vector2(half));
    }
}
