using System.Diagnostics;
using Brello.Rendering.Gpu;
using Brello.Rendering.Pictures;

namespace Brello.Rendering.Interface;

/// <summary>
/// Draws the canvases in two passes. The first walks the trees and fetches every texture, some of which
/// need a drawing target of their own; the second only emits quads.
/// </summary>
sealed class CanvasPainter(QuadBatch quads, VectorPictures vectors, TextPictures texts, ModelPictures models)
{
    readonly Foresight foresight = new(models);

    // How far a list row's decorations may stick out of it before skipping the row could be seen.
    public const float Overhang = 120;

    // How far into a frame, from its start, new pictures may be waited for. Counted from the start rather than from the
    // preparing, so that a frame whose world or portraits ran long waits the less, and an opening stays within two frames.
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(20);

    // How far into a frame, from its start, portraits that the last one asked for may be painted. One always is, so that a slow
    // one cannot wait for ever; the world and the canvases are still to come.
    static readonly TimeSpan PortraitPatience = TimeSpan.FromMilliseconds(6);

    readonly List<Canvas> canvases = [];
    readonly List<Item> items = [];
    readonly DrawOrder.Runs<Item, (uint, Rect, bool)> runs = new();
    readonly List<ParticleView> particles = [];
    float pixelsPerUnit;
    Rect viewport;
    Matrix3x2 worldToScreen;
    long preparingSince, frameStart;
    TimeSpan patience, lastFrame;

    // Portraits asked for and not yet painted. They are painted at the start of the next frame, before the world is sent to the
    // rasteriser, since one painted after it waits for the world's pixels as well as its own.
    readonly List<(ModelSprite Sprite, float Pixels)> wanted = [];

    // The first pass only asks for pictures, which start being painted side by side; a second, if any were missing, waits for them.
    bool asking;
    int missing;

    /// <summary>What the last frame's canvases drew: quads, and how often the texture, the clip and the style changed between them.</summary>
    public static (int Quads, int Textures, int Clips, int Styles) LastCounts { get; private set; }

    /// <summary>An opaque picture covers the whole screen, so the world need not be drawn.</summary>
    public bool HidesWorld { get; private set; }

    /// <summary>A sheet all but opaque covers the whole screen, so what is drawn beneath it cannot be seen.</summary>
    public bool CoversWorld { get; private set; }

    // The pictures that covered the whole screen; and whether one did in the last frame.
    readonly List<Image> coverings = [];
    bool hidLast;

    /// <summary>Whether a picture that covered the whole screen in the last frame is still there to cover it: once their screens
    /// have closed, the world can be sent off first again. Any of them, not only the top one, as the loading screen's own sheet
    /// still covers once the plain cover over it goes.</summary>
    public bool StillCovers => coverings.Exists(cover => cover is { IsAlive: true, Enabled: true, Node.IsActive: true });

    // Below this opacity, as in a panel's first frames of fading in, a new picture is not waited for: it is asked for, and
    // shows a frame or two later, while still too faint for its absence to be seen. Nor is one under a sheet that covers the
    // screen, such as the loading screen while the scene beneath it warms.
    const float Faint = 0.15f;
    const float Covering = 0.99f;

    // Whether what is being visited is too faint, or too well covered, to wait for.
    bool faint;

    // Nodes visited so far in this pass, and how many had been when the asking pass met the last sheet over the whole screen.
    int visited, covered;

    long Deadline => asking || faint ? 0 : patience == TimeSpan.MaxValue ? long.MaxValue : frameStart + (long)(patience.TotalSeconds * Stopwatch.Frequency);

    long MustHave => asking || faint ? 0 : long.MaxValue;

    /// <param name="complete">Otherwise new pictures that would hold up the frame are left for the next ones, while their panel is still
    /// fading in. They are painted on other threads all the same, so they are soon ready.</param>
    /// <param name="frameStart">When the frame began, which may be before the world was drawn.</param>
    public void Prepare(float scale, bool complete, long frameStart)
    {
        (preparingSince, patience, this.frameStart) = (Stopwatch.GetTimestamp(), complete ? TimeSpan.MaxValue : Patience, frameStart);
        pixelsPerUnit = scale;
        Canvas.InDrawOrder(canvases);
        (asking, missing, covered) = (true, 0, 0);
        Gather();
        if (missing > 0)
        {
            asking = false;
            Gather();
        }
        // A frame that hid the world was quick, and says nothing of one that draws it again.
        if (!complete)
            foresight.Look(scale, HidesWorld || !hidLast ? lastFrame : TimeSpan.MaxValue / 2, preparingSince);
        hidLast = HidesWorld;
    }

    void Gather()
    {
        items.Clear();
        (HidesWorld, CoversWorld, visited) = (false, false, 0);
        coverings.Clear();
        foreach (var canvas in canvases)
        {
            var root = canvas.RootMatrix;
            var pin = canvas.Node.Position.XY();
            worldToScreen = canvas.InWorld ? Matrix3x2.CreateTranslation(-pin) * root : Matrix3x2.Identity;
            Visit(canvas.Node, root, canvas.InWorld ? root.M11 : 1, 1, Screen.Bounds, inClip: canvas.InWorld);
        }
    }

    /// <param name="viewport">Where the screen lies in the target, in pixels from its bottom left.</param>
    public void Draw(Rect viewport)
    {
        this.viewport = viewport;
        // Clips go to whole pixels, as a scissor takes them, so that a quad cut to one covers the pixels that the scissor would leave.
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Clip != Screen.Bounds)
                items[i] = items[i] with { Clip = Snap(items[i].Clip) };
        }
        DrawOrder.Gather(items, static item => (item.Texture, item.Scissor, item.Image is { Greyed: true }),
            static item => item.Area.Transform(item.Matrix).Intersect(item.Clip), runs);
        quads.TakeCounts();
        quads.Begin(Screen.Bounds);
        Rlgl.EnableScissorTest();
        Rect? clip = null;
        bool? grey = null;
        int clips = 0, styles = 0;
        foreach (var item in items)
        {
            if (item.Scissor != clip)
            {
                clips++;
                Rlgl.DrawRenderBatchActive();
                var (min, size) = Pixels(item.Scissor);
                Rlgl.Scissor((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
                clip = item.Scissor;
            }

            bool greyed = item.Image is { Greyed: true };
            if (greyed != grey)
                (styles, grey) = (styles + 1, greyed);
            quads.Use(greyed ? QuadStyle.Grey : QuadStyle.Plain);
            Rect? cut = item.Cuts ? item.Clip : null;
            if (item.Image != null)
                ImageQuads.Draw(quads, item.Image, item.Texture, item.Uv, item.Area, item.Matrix, item.Color, cut);
            else
                ImageQuads.Quad(quads, item.Texture, item.Area, item.Uv, item.Matrix, item.Color, item.Glows, cut);
        }
        quads.End();
        Rlgl.DisableScissorTest();
        var (drawn, textures) = quads.TakeCounts();
        LastCounts = (drawn, textures, clips, styles);
        // With the world, whether it was drawn before the preparing or after.
        lastFrame = Stopwatch.GetElapsedTime(frameStart);
    }

    void Visit(Node node, Matrix3x2 matrix, float restScale, float alpha, Rect clip, bool inClip)
    {
        alpha *= node.Get<CanvasGroup>()?.Alpha ?? 1;
        var rect = (node as RectNode)?.Rect ?? default;
        var onScreen = rect.Transform(matrix);
        if (alpha <= 0.004f || (inClip && rect.Width > 0 && rect.Height > 0 && !onScreen.Grow(Overhang).Overlaps(clip)))
            return;

        float scale = Scale(pixelsPerUnit, restScale, matrix);
        visited++;
        faint = (alpha < Faint || visited < covered) && patience != TimeSpan.MaxValue;
        for (int i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Image { Enabled: true, Color.A: > 0 } image when onScreen.Overlaps(clip):
                    AddImage(image, rect, matrix, scale, alpha, clip);
                    break;
                case Text { Enabled: true, Value.Length: > 0 } text:
                    if (texts.Get(text, scale, MustHave) is { } picture)
                        items.Add(new Item(picture.Texture, picture.Uv, TextArea(text, rect), matrix, Color.White.Alpha(alpha * text.Color.A), clip));
                    else if (!faint)
                        missing++;
                    break;
                case Particles { IsPlaying: true } emitter:
                    AddParticles(emitter, alpha, clip);
                    break;
                case Clip { Enabled: true }:
                    (clip, inClip) = (clip.Intersect(onScreen), true);
                    break;
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { ActiveSelf: true } child)
                Visit(child, Canvas.Flatten(child) * matrix, restScale, alpha, clip, inClip);
        }
    }

    void AddImage(Image image, Rect rect, Matrix3x2 matrix, float scale, float alpha, Rect clip)
    {
        var color = image.Color.Alpha(image.Color.A * alpha);
        if (image.Sprite is not { } sprite)
        {
            if (!image.IsPlain)
                return;
            bool covers = color.A >= Covering && image.Fill == ImageFill.None && rect.Transform(matrix).Grow(0.5f).Intersect(clip) == Screen.Bounds;
            if (covers && color.A >= 1)
            {
                items.Clear();
                HidesWorld = true;
                coverings.Add(image);
            }
            if (covers && asking)
                covered = visited;
            CoversWorld |= covers;
            items.Add(new Item(QuadBatch.White, QuadBatch.Whole, rect, matrix, color, clip, image));
            return;
        }

        float fit = Fit(image, sprite, rect);
        var area = sprite.Border > 0 || image.Stretches ? rect : Rect.Around(rect.Center, sprite.Size * fit);
        if (fit > 0 && Texture(sprite, fit * scale) is var (texture, uv))
            items.Add(new Item(texture, uv, area, matrix, color, clip, image));
    }

    /// <summary>How much larger than its natural size a sprite is shown.</summary>
    public static float Fit(Image image, Sprite sprite, Rect rect)
    {
        var ratio = rect.Size / sprite.Size;
        return sprite.Border > 0 ? 1 : image.Stretches ? MathF.Min(2, MathF.Max(ratio.X, ratio.Y)) : MathF.Min(ratio.X, ratio.Y);
    }

    /// <summary>Pixels to a unit of what a node under this matrix shows: things that pop in from nothing keep their full-size
    /// texture, and only what is enlarged gets a finer one.</summary>
    public static float Scale(float pixelsPerUnit, float restScale, in Matrix3x2 matrix) =>
        pixelsPerUnit * MathF.Max(restScale, new Vector2(matrix.M21, matrix.M22).Length() * 0.87f);

    void AddParticles(Particles emitter, float alpha, Rect clip)
    {
        particles.Clear();
        emitter.Collect(particles);
        if (Texture(emitter.Sprite, emitter.Style.Size / emitter.Sprite.Size.X * pixelsPerUnit) is not var (texture, uv))
            return;

        foreach (var (position, size, angle, color) in particles)
        {
            var matrix = Matrix3x2.CreateRotation(angle * Maths.Radians) * Matrix3x2.CreateTranslation(position.XY()) * worldToScreen;
            items.Add(new Item(texture, uv, Rect.Around(default, size), matrix, color.Alpha(color.A * alpha), clip, null, emitter.Style.Glows));
        }
    }

    (uint Texture, Rect Uv)? Texture(Sprite sprite, float scale) => sprite switch
    {
        VectorSprite vector => Counted(vectors.Get(vector, scale, vector.Border > 0 || vectors.HasSeen(vector) ? MustHave : Deadline, unseen: faint)),
        ModelSprite model => Whole(Portrait(model, model.Size.X * scale)),
        RenderTexture live => Whole(models.Find(live, faint)),
        _ => null,
    };

    static (uint, Rect)? Whole(Surface? texture) => texture is { } own ? (own.Texture, QuadBatch.Whole) : null;

    Surface? Portrait(ModelSprite model, float pixels)
    {
        if (models.Get(model, pixels, mayPaint: patience == TimeSpan.MaxValue) is { } portrait)
            return portrait;
        wanted.Add((model, pixels));
        return null;
    }

    /// <summary>Paints the portraits that the last frame asked for, as many as fit. May change the drawing target.</summary>
    /// <param name="frameStart">When this frame began.</param>
    public void PaintWanted(long frameStart)
    {
        foreach (var (sprite, pixels) in wanted)
        {
            if (models.PaintedThisFrame && Stopwatch.GetElapsedTime(frameStart) + models.PaintCost >= PortraitPatience)
                break;
            models.Get(sprite, pixels, mayPaint: true);
        }
        wanted.Clear();
    }

    (uint, Rect)? Counted(AtlasEntry? picture)
    {
        if (picture == null && !faint)
            missing++;
        return picture is { } placed ? (placed.Texture, placed.Uv) : null;
    }

    (Vector2 Min, Vector2 Size) Pixels(Rect clip) =>
        (Vector2.Round(viewport.Min + clip.Min * pixelsPerUnit), Vector2.Round(clip.Size * pixelsPerUnit));

    Rect Snap(Rect clip)
    {
        var (min, size) = Pixels(clip);
        var unit = Screen.Size / viewport.Size;
        return new Rect((min - viewport.Min) * unit, (min + size - viewport.Min) * unit);
    }

    static Rect TextArea(Text text, Rect rect)
    {
        var size = text.Layout.Size;
        var min = rect.Min + (rect.Size - size) * new Vector2((int)text.Align / 2f, 1 - (int)text.VerticalAlign / 2f);
        return new Rect(min, min + size).Grow(TextPictures.Margin(text));
    }

    readonly record struct Item(uint Texture, Rect Uv, Rect Area, Matrix3x2 Matrix, Color Color, Rect Clip, Image? Image = null, bool Glows = false)
    {
        /// <summary>Whether it is cut to its clip here rather than by a scissor: only quads kept upright can be, and a pie's
        /// triangles are left to the scissor.</summary>
        public bool Cuts => Clip != Screen.Bounds && Matrix is { M12: 0, M21: 0 } && Image is not { Fill: ImageFill.Radial };

        /// <summary>The scissor it is drawn under: the whole screen, for one that is cut or that the screen alone clips.</summary>
        public Rect Scissor => Cuts ? Screen.Bounds : Clip;
    }
}
