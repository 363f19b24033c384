using Brello.Rendering.Gpu;
using Brello.Rendering.Pictures;

namespace Brello.Rendering.World;

/// <summary>
/// Draws the 3D picture. While the view and the light rest, the scenery is kept as a picture of its own, and what moves is drawn
/// into a clear one laid over it, hidden where the kept depths are nearer: copying a picture of this size costs more.
/// </summary>
sealed class WorldPainter(MeshPainter meshes, EffectPainter effects, LightMaps lightMaps, QuadBatch quads)
{
    // Premultiplied, so that laying it over the scenery adds nothing.
    static readonly Color Nothing = new(0, 0, 0, 0);
    const int MagFilter = 0x2800, MinFilter = 0x2801, Nearest = 0x2600, Linear = 0x2601;

    Surface? picture;
    Surface? scenery;
    // The kept scenery at the window's size, when the picture is finer: laid under what moves it is read once a pixel, not four times.
    Surface? shown;
    int lastKey;
    readonly SceneryKeeping keeping = new();
    // Whether the last frame kept its scenery, and the picture that what moved was drawn into then.
    bool kept;
    Surface? keptTarget;
    readonly HashSet<Component> apart = [];
    // Where each still sprite stood last frame, and which of them have moved since, such as a lamp's halo in a thief's paw.
    Dictionary<WorldSprite, Matrix4x4> placed = [], lastPlaced = [];
    readonly HashSet<WorldSprite> moved = [];
    readonly List<WorldSprite> seen = [];
    readonly HashSet<Surface> nearest = [];
    readonly LightWarming warming = new(meshes);
    readonly SceneryAhead ahead = new();
    bool trimSoon;
    // Where the camera stood when the kept picture was last drawn whole, and where the view's bottom left lies in that picture,
    // in the window's pixels: as the view slides sideways, the picture is read and drawn into wrapping round, so that what it
    // holds stays where it was and only what comes into sight is drawn.
    Vector3 anchor;
    (int X, int Y) origin;

    /// <summary>Whether a frame since this was cleared drew the scenery, or a band of it, anew, rather than laying what moves over
    /// it as kept.</summary>
    public bool RedrewScenery { get; set; }

    /// <summary>The picture, and the kept scenery that it lies over, if it has see-through parts.</summary>
    /// <param name="UnderOrigin">Where the bottom left of the view lies in <paramref name="Under"/>, as a fraction of its size.</param>
    public readonly record struct Layers(Surface Top, Surface? Under, Vector2 UnderOrigin = default);

    /// <param name="windowHeight">Rows of the window that the picture is shown in. Detail follows these rather than the finer
    /// grain it is drawn at, since the extra samples only smooth edges.</param>
    /// <param name="keep">Keeps the scenery from this frame on, for a view that is known to stand.</param>
    /// <param name="sceneryOnly">Only keeps the scenery, ahead of the frame that will show it; what moves is left for that frame.</param>
    public Layers Draw(Camera camera, DrawList list, int width, int height, float windowHeight, bool keep = false, bool sceneryOnly = false)
    {
        if (!sceneryOnly)
            TrimAfterAhead();
        bool exact = height == windowHeight;
        var target = Sized(ref picture, width, height, exact);
        if (exact && shown != null)
        {
            nearest.Remove(shown);
            shown.Dispose();
            shown = null;
        }
        // While the scenery is kept, what moves is drawn over a clear picture. Clearing it is sent off first, on the last frame's word,
        // so that the rasteriser's threads do it while this one gathers what moves: it is a write of every pixel and depth.
        bool cleared = kept && target == keptTarget;
        if (cleared)
        {
            target.Begin(Nothing);
            Gl.Flush();
        }
        var lighting = lightMaps.Update(camera, list);
        var exactView = View.Of(camera);
        // The kept picture slides by whole pixels of the window, and of the picture: only at a whole number of its pixels to one
        // of the window's.
        int grain = height % (int)windowHeight == 0 && height / (int)windowHeight is var g && width % g == 0 ? g : 0;
        var unit = grain > 0 ? 2 * camera.HalfView / new Vector2(width / grain, height / grain) : Vector2.Zero;

        // A thing that has faded, or that the wind has bent, is drawn with what moves until the scenery changes for another reason,
        // so that when it stops the kept picture still holds: otherwise each face that a counter or a sign hides a while, and each
        // wind that drops, costs two redraws of the scenery.
        meshes.Apart = apart;
        foreach (var (renderer, _) in list.Meshes)
        {
            if (renderer.GoesApart())
                apart.Add(renderer);
        }
        FindMoved(list);
        apart.UnionWith(moved);

        // Once the scenery changes, what was destroyed while faded, such as a car that drove off, goes from the set, or the set
        // would keep it.
        int place = grain > 0 ? HashCode.Combine(camera.Node.Rotation, camera.HalfView, width, height) : HashCode.Combine(exactView.Matrix, width, height);
        var at = grain > 0 ? Slide(camera.Node.Position - anchor, exactView, unit) : default;
        var (shape, shade) = Keys();
        if (HashCode.Combine(place, shape, shade) != lastKey && apart.RemoveWhere(thing => !thing.IsAlive || (thing is MeshRenderer renderer ? !renderer.GoesApart() : !moved.Contains(thing))) > 0)
            (shape, shade) = Keys();
        Surface? under = null;
        var plan = keeping.Next(place, shape, shade, keep, busy: lightMaps.Busy, at,
            reach: grain > 0 ? (width / grain / 2, height / grain / 2) : default);
        var view = exactView;
        if (plan.Whole || !plan.Keep)
            (anchor, origin) = (camera.Node.Position, default);
        else if (grain > 0)
        {
            view = new View(anchor + exactView.Right * (at.X * unit.X) + exactView.Up * (at.Y * unit.Y), camera.Node.Rotation, camera.HalfView);
            origin = (Wrap(at.X, width / grain), Wrap(at.Y, height / grain));
        }
        var originDrawn = new Vector2(origin.X, origin.Y) * Math.Max(grain, 1);
        if (plan.Keep)
        {
            under = Kept(target, width, height, exact);
            parts.Clear();
            if (plan.Shift != default && grain > 0)
                Uncovered(plan.Shift, width / grain, height / grain, grain);
            // A band is drawn a little beyond its edges, so that shrinking it reads nothing of the picture around it.
            if (plan.Band is { } index)
                parts.Add(Band(index, width, height, exact ? height : (int)windowHeight, margin: exact ? 0 : 2));
            if (plan.Whole)
            {
                DrawScenery(under);
                if (!exact)
                    Shrink(under, windowHeight);
            }
            foreach (var (shown, drawn) in parts)
            {
                DrawScenery(under, drawn);
                if (!exact)
                    Shrink(under, windowHeight, shown);
            }
            // Finer than the window, the scenery is drawn into the picture's own colours, which it needs only until it is shrunk.
            bool dirtied = !exact && (plan.Whole || parts.Count > 0);
            if (cleared && !dirtied)
                target.Resume();
            else if (cleared && !plan.Whole)
            {
                target.Resume();
                foreach (var (_, drawn) in parts)
                {
                    foreach (var (piece, _) in Pieces(drawn, originDrawn, new Vector2(width, height)))
                        Surface.Clear(Nothing, piece);
                }
            }
            else
                target.Begin(Nothing);
        }
        else
        {
            DrawScenery(target);
        }

        lastKey = HashCode.Combine(place, shape, shade);
        WorldCounts.Frame(plan.Whole, plan.Band != null, !plan.Keep, apart.Count, plan.Shift != default);
        WorldCounts.SceneryBehind = keeping.Behind;
        RedrewScenery |= plan.Whole || plan.Band != null || !plan.Keep || plan.Shift != default;
        (kept, keptTarget) = (under != null, target);
        if (sceneryOnly)
            return default;
        uint keptDepth = under?.Depth ?? 0;
        var wrap = new Vector4(originDrawn, width, height);
        (quads.KeptDepth, quads.KeptOrigin, meshes.KeptOrigin) = (keptDepth, wrap, wrap);
        effects.Draw(list, view, camera.LayerMask, DrawPass.Moving, veils: true, apart);
        meshes.Draw(list, view, camera.LayerMask, lighting, windowHeight, DrawPass.Moving, keptDepth);
        effects.Draw(list, view, camera.LayerMask, DrawPass.Moving, veils: false, apart);
        (quads.KeptDepth, quads.KeptOrigin, meshes.KeptOrigin) = (0, default, default);
        var underOrigin = under == null ? default : originDrawn / new Vector2(width, height);
        return new Layers(target, exact || under == null ? under : shown, underOrigin);

        // The light maps redrawn are shade: lamps fade in and out with the light, and moving shadows are caught up with only
        // every few frames anyway.
        (int Shape, int Shade) Keys()
        {
            var (made, colours) = SceneryKeys(list, apart);
            return (HashCode.Combine(made, lighting.Shadows, lighting.Lamps),
                HashCode.Combine(colours, camera.Background.Packed, lightMaps.Version, LightKey(lighting)));
        }

        // Only the part of the view given, if any, where it lies in the kept picture: the rest holds what it held.
        void DrawScenery(Surface surface, Rect? part = null)
        {
            if (part is not { } only)
            {
                surface.Begin(camera.Background);
                meshes.Draw(list, view, camera.LayerMask, lighting, windowHeight, DrawPass.Still);
                effects.Draw(list, view, camera.LayerMask, DrawPass.Still, apart: apart);
                return;
            }
            var size = new Vector2(surface.Width, surface.Height);
            foreach (var (piece, offset) in Pieces(only, originDrawn, size))
            {
                surface.Resume();
                // The view is laid where the part falls in the kept picture, and only that is drawn into.
                Rlgl.Viewport((int)offset.X, (int)offset.Y, surface.Width, surface.Height);
                Surface.Clear(camera.Background, piece);
                Clip(piece);
                // What lies outside the part is not even set up.
                meshes.Within = new Rect((piece.Min - offset) / size * 2 - Vector2.One, (piece.Max - offset) / size * 2 - Vector2.One);
                meshes.Draw(list, view, camera.LayerMask, lighting, windowHeight, DrawPass.Still);
                meshes.Within = null;
                effects.Draw(list, view, camera.LayerMask, DrawPass.Still, apart: apart);
                Clip(null);
            }
            Rlgl.Viewport(0, 0, surface.Width, surface.Height);
        }
    }

    // The parts of the view to draw again this frame, in the window's pixels and in the picture's.
    readonly List<(Rect Shown, Rect Drawn)> parts = [];

    /// <summary>The strips along the view's edges that a slide brings into sight, whole columns first and then rows.</summary>
    void Uncovered((int X, int Y) shift, int width, int height, int grain)
    {
        if (shift.X != 0)
        {
            float low = shift.X > 0 ? width - shift.X : 0;
            Add(new Rect(new Vector2(low, 0), new Vector2(low + Math.Abs(shift.X), height)));
        }
        if (shift.Y != 0)
        {
            float low = shift.Y > 0 ? height - shift.Y : 0;
            Add(new Rect(new Vector2(0, low), new Vector2(width, low + Math.Abs(shift.Y))));
        }

        void Add(Rect shown) => parts.Add((shown, new Rect(shown.Min * grain, shown.Max * grain)));
    }

    /// <summary>How far a camera slid sideways in whole pixels of the window; what it moved along its sight changes nothing of an
    /// orthographic picture.</summary>
    static (int X, int Y) Slide(Vector3 moved, in View view, Vector2 unit) =>
        (Steps(Vector3.Dot(moved, view.Right) / unit.X), Steps(Vector3.Dot(moved, view.Up) / unit.Y));

    // Far beyond any reach, so that no slide can overflow.
    static int Steps(float pixels) => (int)Math.Clamp(MathF.Round(pixels), -1e8f, 1e8f);

    static int Wrap(int at, int size) => (at % size + size) % size;

    /// <summary>
    /// Where a part of the view falls in a picture that wraps round with the view's bottom left at <paramref name="origin"/>: up to
    /// four pieces, each with where the view's bottom left is laid for it.
    /// </summary>
    internal static IEnumerable<(Rect Piece, Vector2 Offset)> Pieces(Rect part, Vector2 origin, Vector2 size)
    {
        var whole = new Rect(Vector2.Zero, size);
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 2; x++)
            {
                var offset = origin - size * new Vector2(x, y);
                var piece = new Rect(part.Min + offset, part.Max + offset).Intersect(whole);
                if (piece.Width > 0 && piece.Height > 0)
                    yield return (piece, offset);
            }
        }
    }

    /// <summary>
    /// For a frame in which a cover hides the world, as while a scene loads, one piece a frame. While the view is to be shown soon,
    /// the light maps and then the scenery that its first frame will need, so that it finds them kept: with what moves, they made
    /// that frame 50-70 ms. Otherwise the light maps, or a little drawn with a program of the toon light that has not been drawn
    /// with, so that the driver builds it now rather than as the light or the wind turns.
    /// </summary>
    /// <param name="width">The picture's size, as <see cref="Draw"/> is given it.</param>
    public void Warm(Camera camera, DrawList list, int width, int height, float windowHeight)
    {
        TrimAfterAhead();
        bool soon = camera.ShownSoon;
        if (warming.Done && !soon)
            return;
        int maps = lightMaps.Version;
        var lighting = lightMaps.Update(camera, list, current: soon, shown: false);
        bool drawAhead = soon && ahead.Next(HashCode.Combine(
            SceneryKeys(list, apart), View.Of(camera).Matrix, width, height, lightMaps.Version, LightKey(lighting)));
        trimSoon |= soon && (lightMaps.Version != maps || lightMaps.Busy || drawAhead);
        if (lightMaps.Version != maps || lightMaps.ShadowsPending)
            return;
        meshes.Apart = apart;
        if (drawAhead)
            Draw(camera, list, width, height, windowHeight, keep: true, sceneryOnly: true);
        else if (!warming.Done)
            warming.Step(list, View.Of(camera), camera.LayerMask, lighting, windowHeight);
    }

    /// <summary>What a frame drawn ahead freed, such as the rasteriser's bins for a whole scene, stays in the C heap's holes, where
    /// the scene's first frames would find it held beside what they make: given back as the next frame begins, while the cover
    /// stands. Not aside: a trim beside the rasteriser's threads, which ask the heap for bins as each part is sent, made those
    /// frames 45-55 ms.</summary>
    void TrimAfterAhead()
    {
        if (!trimSoon)
            return;
        trimSoon = false;
        NativeHeap.Trim();
    }

    /// <summary>
    /// Finds the sprites that are said to stand still but moved since the last frame, or came into sight: left in the kept
    /// scenery, each frame of theirs would draw it anew. They are drawn with what moves, until the scenery changes for another reason.
    /// </summary>
    void FindMoved(DrawList list)
    {
        (placed, lastPlaced) = (lastPlaced, placed);
        placed.Clear();
        moved.Clear();
        foreach (var (effect, _) in list.Effects)
        {
            if (effect is not WorldSprite { StandsStill: true } sprite)
                continue;
            var matrix = sprite.Node.WorldMatrix;
            placed[sprite] = matrix;
            if (lastPlaced.TryGetValue(sprite, out var last))
            {
                if (last != matrix)
                    moved.Add(sprite);
            }
            else if (lastPlaced.Count > 0)
                seen.Add(sprite);
        }
        // One or two that come into sight among what was drawn, such as the glow of a lamp that a thief takes out, are about to
        // move: joined to the scenery, their first steps would draw it into two frames alone and keep it anew in a third. Many
        // at once, as when the lamps come on, are the scenery's own.
        if (seen.Count <= 2)
            moved.UnionWith(seen);
        seen.Clear();
    }

    /// <param name="part">Only this part of the view, if given, in the window's pixels.</param>
    void Shrink(Surface kept, float windowHeight, Rect? part = null)
    {
        var small = Sized(ref shown, (int)MathF.Round(kept.Width * windowHeight / kept.Height), (int)windowHeight, exact: true, depth: false);
        if (part is not { } only)
        {
            small.Begin(Nothing);
            quads.Copy(kept);
            return;
        }
        // The two wrap round alike, each from the same corner, so a plain copy of the whole lines them up.
        foreach (var (piece, _) in Pieces(only, new Vector2(origin.X, origin.Y), new Vector2(small.Width, small.Height)))
        {
            small.Resume();
            Clip(piece);
            quads.Copy(kept);
            Clip(null);
        }
    }

    /// <summary>Limits drawing to a part of the target, in its pixels, or lifts the limit; what was drawn before goes first.</summary>
    static void Clip(Rect? part)
    {
        Rlgl.DrawRenderBatchActive();
        if (part is not { } only)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)only.Min.X, (int)only.Min.Y, (int)only.Width, (int)only.Height);
    }

    /// <summary>One of the bands across the kept picture, in the rows of the window's picture and in those it is drawn at,
    /// with so many rows more on each side.</summary>
    internal static (Rect Shown, Rect Drawn) Band(int index, int width, int height, int shownHeight, int margin)
    {
        int low = index * shownHeight / SceneryKeeping.Bands, high = (index + 1) * shownHeight / SceneryKeeping.Bands;
        float scale = (float)height / shownHeight;
        var shown = new Rect(new Vector2(0, low), new Vector2(MathF.Round(width / scale), high));
        var drawn = new Rect(new Vector2(0, Math.Max(0, MathF.Floor(low * scale) - margin)),
            new Vector2(width, Math.Min(height, MathF.Ceiling(high * scale) + margin)));
        return (shown, drawn);
    }

    /// <summary>What the kept scenery is made of and where it stands, and apart from that its colours.</summary>
    /// <remarks>A coat, such as settled snow, counts among the colours: it hides nothing that the scenery under it did not, so
    /// laying one or taking it away draws the kept picture again a band at a time. As shape, the snow's onset drew the whole
    /// scenery into two frames running, once into the frame alone and once kept, each some three ordinary frames.</remarks>
    internal static (int Shape, int Colours) SceneryKeys(DrawList list, HashSet<Component> apart)
    {
        int shape = 0, colours = 0;
        foreach (var (renderer, layerBit) in list.Meshes)
        {
            if (!DrawPass.Still.Takes(renderer, apart))
                continue;
            if (renderer.CoatsScenery)
                colours = HashCode.Combine(colours, renderer.Mesh, renderer.Node.WorldMatrix, layerBit, renderer.Tint);
            else
                (shape, colours) = (HashCode.Combine(shape, renderer.Mesh, renderer.Node.WorldMatrix, layerBit), HashCode.Combine(colours, renderer.Tint));
        }

        foreach (var (effect, layerBit) in list.Effects)
        {
            if (effect is WorldSprite { StandsStill: true } sprite && !apart.Contains(sprite))
            {
                (shape, colours) = (HashCode.Combine(shape, sprite.Sprite, sprite.Node.WorldMatrix, sprite.Size, layerBit),
                    HashCode.Combine(colours, sprite.Color));
            }
        }
        return (shape, colours);
    }

    // A slow fade counts as a change only when it amounts to a step of colour.
    static int LightKey(Lighting lighting) => HashCode.Combine(
        lighting.ToSun, Vector3.Round(lighting.Ambient * 255), Vector3.Round(lighting.SunColor * 255));

    /// <summary>Frees the pictures, which the next frame makes anew, and forgets what they held.</summary>
    public void LetGo()
    {
        picture?.Dispose();
        scenery?.Dispose();
        shown?.Dispose();
        (picture, scenery, shown, lastKey, kept, keptTarget, anchor, origin) = (null, null, null, 0, false, null, default, default);
        ahead.Forget();
        keeping.Forget();
        warming.Retry();
        apart.Clear();
        placed.Clear();
        lastPlaced.Clear();
        moved.Clear();
        nearest.Clear();
        lightMaps.ForgetGone();
    }

    /// <summary>The target of the kept scenery. At the window's size its colours are laid under what moves, and are its own;
    /// finer, they are shrunk into <see cref="shown"/> at once, so it borrows the picture's, and only its depths are kept.</summary>
    Surface Kept(Surface picture, int width, int height, bool exact)
    {
        if (exact != (scenery?.ColoursOf == null) || !exact && scenery!.ColoursOf != picture)
        {
            if (scenery != null)
                nearest.Remove(scenery);
            scenery?.Dispose();
            scenery = exact ? null : Surface.WithColoursOf(picture);
        }
        return exact ? Sized(ref scenery, width, height, exact) : scenery!;
    }

    Surface Sized(ref Surface? surface, int width, int height, bool exact, bool depth = true)
    {
        if (surface?.Width != width || surface.Height != height)
        {
            if (surface != null)
                nearest.Remove(surface);
            surface?.Dispose();
            surface = new Surface(width, height, depth);
        }

        // Laid out pixel for pixel, the picture needs no blend of neighbouring texels, which costs the rasteriser four reads a pixel.
        if (exact ? nearest.Add(surface) : nearest.Remove(surface))
        {
            int filter = exact ? Nearest : Linear;
            Rlgl.TextureParameters(surface.Texture, MinFilter, filter);
            Rlgl.TextureParameters(surface.Texture, MagFilter, filter);
        }
        return surface;
    }
}
