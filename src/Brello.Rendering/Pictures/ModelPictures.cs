using System.Diagnostics;
using Brello.Rendering.Gpu;
using Brello.Rendering.World;

namespace Brello.Rendering.Pictures;

/// <summary>Outlined portraits of models, and the live pictures of cameras that draw into textures.</summary>
sealed class ModelPictures(MeshPainter meshes, EffectPainter effects, QuadBatch quads)
{
    const float OutlineWidth = 0.022f;

    static readonly TimeSpan LongestGuess = TimeSpan.FromMilliseconds(8);

    readonly GpuCache<(ModelSprite, int), Surface> portraits = new(framesToKeep: 7200);
    readonly GpuCache<int, Surface> scratch = new(framesToKeep: 300);
    // A preview is filmed afresh every frame it shows, so one that has stopped showing is only a target held for nothing; at
    // twice its size with depths, it is among the largest textures.
    readonly GpuCache<(RenderTexture, int), Surface> live = new(framesToKeep: 30);
    readonly Dictionary<RenderTexture, Surface> liveNow = [];
    readonly Dictionary<RenderTexture, (RenderTexture, int)> lastFilmed = [];
    readonly Dictionary<RenderTexture, Camera> cameras = [];
    // Still pictures, moved out of the targets they were filmed in into plain textures of the size shown, a quarter of the pixels
    // and no depths, and kept from one showing to the next; with the width each was filmed at, and the stage it is of.
    readonly Dictionary<RenderTexture, (int Filmed, Surface Picture, Stage Stage)> stills = [];
    readonly List<RenderTexture> stopped = [];
    readonly DrawList sitter = new();
    readonly Dictionary<int, TimeSpan> costs = [];
    // Portraits still in the targets they were drawn into: those painted since the last settling, and those painted before it,
    // which the next one moves.
    readonly List<(ModelSprite, int)> fresh = [], settling = [];
    DrawList? liveList;
    float liveScale;
    int liveFrame, filming, turn;

    /// <summary>What the texture's camera draws this frame or, once the camera has stopped, the last thing it drew. A camera
    /// films only when its picture is asked for, so that a hidden preview costs nothing. May change the drawing target.</summary>
    public Surface? Find(RenderTexture texture)
    {
        if (liveNow.TryGetValue(texture, out var now))
            return now;
        if (cameras.Remove(texture, out var camera))
            return liveNow[texture] = Film(camera, texture);
        if (lastFilmed.TryGetValue(texture, out var key) && live.Find(key) is { } last)
            return last;
        return stills.TryGetValue(texture, out var still) ? still.Picture : null;
    }

    /// <summary>May change the drawing target.</summary>
    public Surface? Get(ModelSprite sprite, float pixels, bool mayPaint)
    {
        int size = SizeFor(pixels);
        if (portraits.Find((sprite, size)) is { } kept)
            return kept;
        if (!mayPaint)
            return null;

        long start = Stopwatch.GetTimestamp();
        var painted = portraits.Add((sprite, size), Paint(sprite, size));
        fresh.Add((sprite, size));
        (PaintCost, PaintedThisFrame) = (Stopwatch.GetElapsedTime(start), true);
        costs[size] = costs.TryGetValue(size, out var before) ? (before + PaintCost) / 2 : PaintCost;
        return painted;
    }

    public static int SizeFor(float pixels) => pixels switch { <= 72 => 64, <= 144 => 128, <= 300 => 256, _ => 512 };

    /// <summary>What a new portrait of this size takes, as an average of the last few; at most the longest a frame can spare, so
    /// that one slow portrait cannot keep the rest from ever being painted ahead.</summary>
    public TimeSpan CostAt(float pixels) =>
        TimeSpan.FromTicks(Math.Min(costs.GetValueOrDefault(SizeFor(pixels), LongestGuess).Ticks, LongestGuess.Ticks));

    public bool Has(ModelSprite sprite, float pixels) => portraits.Find((sprite, SizeFor(pixels))) != null;

    /// <summary>How long the last new portrait took, as a guess at the next.</summary>
    public TimeSpan PaintCost { get; private set; }

    public bool PaintedThisFrame { get; private set; }

    /// <summary>Notes this frame's cameras, which film when their pictures are first asked for.</summary>
    public void BeginLive(DrawList list, float scale)
    {
        (liveList, liveScale, turn) = (list, scale, 0);
        liveNow.Clear();
        cameras.Clear();
        foreach (var camera in Stage.Current.All<Camera>())
        {
            if (camera.Target is { } target)
                cameras[target] = camera;
        }
        filming = cameras.Count;

        foreach (var (texture, key) in lastFilmed)
        {
            if (texture.Still && !cameras.ContainsKey(texture) && !stopped.Contains(texture))
                stopped.Add(texture);
        }
        foreach (var (texture, still) in stills)
        {
            texture.Kept = still.Filmed == FilmedWidth(texture);
            // A game started again has pictures of its own.
            if (still.Stage != Stage.Current && stills.Remove(texture))
                still.Picture.Dispose();
        }
    }

    int FilmedWidth(RenderTexture target) => (int)(target.Size.X * liveScale * 2);

    Surface Film(Camera camera, RenderTexture target)
    {
        // Twice the size, which the texture filter then averages down.
        var size = target.Size * liveScale * 2;
        var key = (target, FilmedWidth(target));
        var kept = live.Find(key);
        lastFilmed[target] = key;

        // A screen of several previews films them in turns, half of them a frame, which at sixty frames a second cannot be
        // told from filming all of them; a new one, or one at a new size, is filmed at once.
        if (filming > 2 && kept != null && (turn++ + liveFrame) % 2 != 0)
            return kept;

        var surface = kept ?? live.Add(key, new Surface((int)size.X, (int)size.Y, depth: true, kind: "preview"));
        var view = View.Of(camera);
        surface.Begin(default);
        meshes.Draw(liveList!, view, camera.LayerMask, Lighting.Studio(view), surface.Height);
        effects.Draw(liveList!, view, camera.LayerMask);
        return surface;
    }

    /// <summary>
    /// Moves portraits out of the targets they were drawn into and into plain textures: wherever the canvases sample a texture
    /// that was drawn into, the software rasteriser holds them there until it has filled in the world. Reading one back waits
    /// until it is drawn, so this goes before the world and takes only those painted in an earlier frame, which are: reading
    /// back the ones just painted would wait for each in turn, and a screen that paints many as it opens would stall on them.
    /// Still pictures whose cameras have stopped move likewise. Changes the drawing target.
    /// </summary>
    public void Settle()
    {
        foreach (var key in settling)
        {
            if (portraits.Find(key) is { } drawn)
            {
                portraits.Add(key, Plain(drawn));
                drawn.Dispose();
            }
        }
        settling.Clear();
        settling.AddRange(fresh);
        fresh.Clear();

        foreach (var texture in stopped)
        {
            if (!lastFilmed.Remove(texture, out var key) || live.Find(key) is not { } filmed)
                continue;
            if (stills.Remove(texture, out var before))
                before.Picture.Dispose();
            stills[texture] = (key.Item2, Halved(filmed), Stage.Current);
            live.Remove(key);
            texture.Kept = true;
        }
        stopped.Clear();
    }

    // Each pixel the mean of the four that the texture filter blended as the filmed picture was shown.
    static Surface Halved(Surface filmed)
    {
        using var half = new Surface(filmed.Width / 2, filmed.Height / 2, kind: "still");
        filmed.ScaleInto(half);
        return Plain(half, "still");
    }

    static unsafe Surface Plain(Surface drawn, string kind = "portrait")
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        var texture = new Texture2D { Id = drawn.Texture, Width = drawn.Width, Height = drawn.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            return new Surface(image.Data, drawn.Width, drawn.Height, kind: kind);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void EndFrame()
    {
        liveFrame++;
        PaintedThisFrame = false;
        portraits.EndFrame();
        scratch.EndFrame();
        live.EndFrame();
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
