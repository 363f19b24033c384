using Brello.Rendering.Gpu;

namespace Brello.Rendering.World;

/// <summary>The sun's shadows and the lamps' pools around the camera. Both are kept until something in them changes, and let go
/// while unused.</summary>
sealed class LightMaps(MeshPainter meshes, QuadBatch quads)
{
    const int ShadowSize = 1280;
    const int LampTexels = 256;
    const float Radius = 38;

    // The maps follow the camera in steps, so that a pan redraws them now and then instead of every frame.
    const float FollowStep = 10;

    /// <summary>
    /// The lamps' heights are kept as fractions of this, weighted by their light; the toon shader divides by the same.
    /// </summary>
    public const float LampHeights = 32;

    /// <summary>
    /// How many storeys' lamps are kept apart for the night, side by side in one map, so that each floor is lit by its own
    /// lamps and not by those of a floor above or below it in plan. The toon shader reads the same number.
    /// </summary>
    public const int Storeys = 3;

    // The floors of the storeys above the ground, one storey apart, and how high above its floor a storey's lamps stand at
    // the least: a street lamp's head or a sign over the ground floor stays below the first storey's lamps. The toon shader
    // keeps the same floors.
    const float FirstFloor = 2.8f;
    const float StoreyHeight = 3;
    const float LampsAboveFloor = 1.8f;

    // Casters that keep moving, such as a floor dropping in, are caught up with only this often.
    const int FramesBetweenShadows = 4;

    // The casters' depth is needed only until it is blurred into the map, and is kept as long as this after the last redraw, so
    // that casters that keep moving find it there: 3 MB held through a whole day for a map that seldom changes.
    const int FramesDepthKept = 120;

    // The sun casts shadows from this strength up.
    const float ShadowsFrom = 0.02f;

    // By night the sun casts nothing, and by day a bar may have no lamps, so each map's targets are held only while the map is
    // drawn: the shadows' alone are 10 MB. The sun sets and rises slowly, so they seldom come and go. Made again, a map is drawn
    // again whatever its key.
    Targets? shadowTargets;
    Surface? lampTarget;
    readonly Surface pool = MakePool();
    Matrix4x4 sunProjection;
    int shadowKey;
    int lampKey;
    Light? shadowSun;
    long shadowFrame;
    // Whether the casters' depth was drawn and not yet blurred into the map, and the sun's strength last frame.
    bool unblurred;
    long depthDrawn;
    float lastSun;
    Vector3 center;

    readonly StandingLamps standing = new();

    /// <summary>Changes whenever either map is redrawn.</summary>
    public int Version => HashCode.Combine(shadowKey, lampKey);

    /// <summary>Whether the last update made the shadows' targets or drew their casters, or made the lamps' target and drew
    /// into it, each as much as a band of scenery.</summary>
    public bool Busy { get; private set; }

    /// <summary>Whether the shadows' map, made a step a frame before a view is first shown, still has a step to go.</summary>
    public bool ShadowsPending { get; private set; }

    /// <param name="current">Brings the shadows up to date a step a frame, however lately they were caught up with, so that the
    /// next few frames find them kept: for the frames before a view is first shown.</param>
    /// <param name="shown">Whether the world is seen in this frame, rather than hidden by a cover.</param>
    public Lighting Update(Camera camera, DrawList list, bool current = false, bool shown = true)
    {
        Busy = false;
        var focus = camera.Node.Position - camera.Node.Forward * (camera.Node.Position.Y / MathF.Min(camera.Node.Forward.Y, -0.3f));
        if (Vector3.Distance(focus, center) > FollowStep * 0.7f)
            center = Vector3.Round(focus) with { Y = 0 };

        var lights = Stage.Current.All<Light>();
        var lighting = new Lighting(Sum(lights, LightKind.Ambient), Sum(lights, LightKind.Sun), Vector3.UnitY);
        bool rising = false;
        if (lights.Find(static light => light.Kind == LightKind.Sun) is { } sun)
        {
            lighting = lighting with { ToSun = -sun.Node.Forward };
            if (sun.Intensity > ShadowsFrom)
                lighting = lighting with { Shadows = DrawShadows(sun, list, camera.LayerMask, current), SunProjection = sunProjection };
            // A rising sun casts in a few frames: its map is made ahead a step a frame, so that the frame the shadows come in
            // draws only the scenery again: all at once, they cost 50-60 ms. Not in the sun's first frame, in which the lamps go
            // out and the scenery changes already.
            else if (rising = sun.Intensity > lastSun && lastSun > 0)
                DrawShadowsAhead(sun, list, camera.LayerMask);
            lastSun = sun.Intensity;
        }
        if (lighting.Shadows == null && !rising)
            LetGo(ref shadowTargets);
        else if (shadowTargets is { Depth: not null } targets && !unblurred && Time.Frame - depthDrawn > FramesDepthKept)
            targets.LetGoOfDepth();

        if (standing.Of(lights, Time.Frame, shown) is not { Count: > 0 } lamps)
        {
            lampTarget?.Dispose();
            lampTarget = null;
            return lighting;
        }
        var area = Rect.Around(center.XZ(), new Vector2(2 * Radius));
        return lighting with { Lamps = DrawLamps(lamps, area), LampArea = area };
    }

    /// <summary>Lets go of the lights of scenes that have gone.</summary>
    public void ForgetGone() => standing.ForgetGone();

    static Vector3 Sum(List<Light> lights, LightKind kind) =>
        lights.Aggregate(Vector3.Zero, (sum, light) => light.Kind == kind ? sum + light.Color.Rgb * MathF.Max(0, light.Intensity) : sum);

    Surface DrawShadows(Light sun, DrawList list, int layerMask, bool current)
    {
        var (view, key) = ShadowView(sun, list);
        if (current)
            return DrawShadowsSoon(sun, list, layerMask, view, key);
        ShadowsPending = false;
        bool made = shadowTargets == null;
        var targets = shadowTargets ??= MakeShadowTargets();
        if (!made && (key == shadowKey || (sun == shadowSun && Time.Frame - shadowFrame < FramesBetweenShadows)))
        {
            // What was drawn ahead is finished now, if the sun rose faster than it was blurred.
            if (unblurred)
                Blur(targets);
            return targets.Map;
        }

        (shadowKey, shadowSun, shadowFrame, sunProjection) = (key, sun, Time.Frame, view.Matrix);
        DrawDepth(targets.DepthOrNew(), list, view, layerMask);
        Blur(targets);
        return targets.Map;
    }

    /// <summary>
    /// One step a frame of the map, for the frames before a view is first shown, as a scene loads: its targets, its casters, their
    /// blur. All at once, the switch to the house drew and blurred its casters in one frame of 38 ms. Found current, the map
    /// counts as caught up with.
    /// </summary>
    Surface DrawShadowsSoon(Light sun, DrawList list, int layerMask, in View view, int key)
    {
        bool stepped = true;
        if (shadowTargets == null)
            MakeShadowTargetsAlone();
        else if (unblurred)
            Blur(shadowTargets);
        else if (key != shadowKey && shadowTargets.Depth == null)
            MakeDepthAlone(shadowTargets);
        else if (key != shadowKey)
        {
            (shadowKey, shadowSun, sunProjection) = (key, sun, view.Matrix);
            DrawDepth(shadowTargets.DepthOrNew(), list, view, layerMask);
        }
        else
            stepped = false;
        shadowFrame = Time.Frame;
        ShadowsPending = stepped && (unblurred || key != shadowKey);
        return shadowTargets!.Map;
    }

    /// <summary>One step a frame of the map the rising sun will cast: its targets, then its casters, then the blur.</summary>
    void DrawShadowsAhead(Light sun, DrawList list, int layerMask)
    {
        var (view, key) = ShadowView(sun, list);
        if (shadowTargets == null)
        {
            MakeShadowTargetsAlone();
            return;
        }
        if (key != shadowKey && shadowTargets.Depth == null)
            MakeDepthAlone(shadowTargets);
        else if (key != shadowKey)
        {
            (shadowKey, shadowSun, shadowFrame, sunProjection) = (key, sun, Time.Frame, view.Matrix);
            DrawDepth(shadowTargets.DepthOrNew(), list, view, layerMask);
        }
        else if (unblurred)
            Blur(shadowTargets);
    }

    (View View, int Key) ShadowView(Light sun, DrawList list)
    {
        var view = new View(center, sun.Node.Rotation, new Vector2(Radius), reach: 60);
        int key = view.Matrix.GetHashCode();
        foreach (var (renderer, _) in list.Meshes)
        {
            if (renderer.CastsShadow)
                key = HashCode.Combine(key, renderer.Mesh, renderer.Node.WorldMatrix);
        }
        return (view, key);
    }

    void DrawDepth(Surface depth, DrawList list, in View view, int layerMask)
    {
        WorldCounts.ShadowPass();
        Busy = true;
        depth.Begin(Color.White);
        meshes.DrawCasters(list, view, layerMask);
        (unblurred, depthDrawn) = (true, Time.Frame);
    }

    void Blur(Targets targets)
    {
        targets.Map.Begin(Color.White);
        quads.Copy(targets.DepthOrNew(), QuadStyle.ShadowBlur);
        unblurred = false;
    }

    Surface DrawLamps(List<Light> lamps, Rect area)
    {
        int key = area.GetHashCode();
        foreach (var light in lamps)
            key = HashCode.Combine(key, light.Node.Position, light.Color, light.Intensity, light.Range);
        bool made = lampTarget == null;
        var storeys = lampTarget ??= MakeLampTarget();
        if (!made && key == lampKey)
            return storeys;

        lampKey = key;
        WorldCounts.LampMap();
        // A new target costs as much again as drawing into it, as when the lamps come on at dusk.
        Busy |= made;
        // A pool that spills over the area's edge is cut there, or it would light the neighbouring layer.
        var side = new Vector2(area.Width, 0);
        var ranges = NightRanges(lamps);
        BeginPools(storeys, new Rect(area.Min, area.Max + side * Storeys));
        foreach (var (i, light) in lamps.Index())
        {
            DrawClipped(Reach(light.Node.Position, ranges[i]), area, side * Storey(light.Node.Position.Y), Pool(light));
            DrawClipped(Reach(light), area, side * Storeys, Pool(light));
        }
        quads.End();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        return storeys;
    }

    // Made and cleared in a frame of their own: a new target costs as much again as drawing into it.
    void MakeShadowTargetsAlone()
    {
        shadowTargets = MakeShadowTargets();
        MakeDepthAlone(shadowTargets);
        shadowKey = 0;
    }

    // The same for the depth alone, made again after it was let go.
    void MakeDepthAlone(Targets targets)
    {
        targets.DepthOrNew().Begin(Color.White);
        (depthDrawn, Busy) = (Time.Frame, true);
    }

    void LetGo(ref Targets? targets)
    {
        targets?.Dispose();
        targets = null;
        (unblurred, ShadowsPending) = (false, false);
    }

    // The casters' depth is read from the depth buffer itself, and the blur keeps only its mean and spread, in 16 bits each:
    // the spread rather than the mean square, whose difference from the squared mean 16 bits would lose.
    static Targets MakeShadowTargets() => new(Surface.TwoShorts(ShadowSize, ShadowSize));

    // Half floats, so that where pools overlap their light adds up unclipped and the mean height stays true; and each storey's
    // pools side by side for the night, and then all of them as by day, for the dusk to ease between.
    static Surface MakeLampTarget() =>
        new(LampTexels * (Storeys + 1), LampTexels, format: PixelFormat.UncompressedR16G16B16A16);

    /// <summary>The map that the world reads, and the casters' depth that is blurred into it, made when it is next drawn.</summary>
    sealed class Targets(Surface map) : IDisposable
    {
        public Surface Map { get; } = map;
        public Surface? Depth { get; private set; }

        public Surface DepthOrNew() => Depth ??= Surface.DepthOnly(ShadowSize, ShadowSize);

        public void LetGoOfDepth()
        {
            Depth?.Dispose();
            Depth = null;
        }

        public void Dispose()
        {
            LetGoOfDepth();
            Map.Dispose();
        }
    }

    void DrawClipped(Rect reach, Rect area, Vector2 shift, Color color)
    {
        if (Clip(reach, area) is var (place, texels))
            DrawPool(new Rect(place.Min + shift, place.Max + shift), texels, color);
    }

    /// <summary>
    /// How far each lamp's pool reaches at night. Pools that crowd each other on one storey are drawn smaller, so that a
    /// place with many lamps keeps some night between them instead of adding up to one warm field.
    /// </summary>
    internal static float[] NightRanges(IReadOnlyList<Light> lamps)
    {
        var ranges = new float[lamps.Count];
        for (int i = 0; i < lamps.Count; i++)
        {
            var (at, storey, own) = (lamps[i].Node.Position, Storey(lamps[i].Node.Position.Y), Brightness(lamps[i]));
            float crowd = 0;
            for (int j = 0; j < lamps.Count && own > 0; j++)
            {
                var other = lamps[j];
                float apart = Vector2.Distance(at.XZ(), other.Node.Position.XZ());
                if (j != i && Storey(other.Node.Position.Y) == storey && apart < other.Range)
                    crowd += Ease.InOutSine.At(1 - apart / other.Range) * Brightness(other) / own;
            }
            ranges[i] = lamps[i].Range / MathF.Pow(1 + crowd, Thinning);
        }
        return ranges;
    }

    // How much a crowd shrinks a pool: one whose heart its neighbours light as much again reaches a half to this power as
    // far, about four fifths.
    const float Thinning = 0.3f;

    static float Brightness(Light light) => MathF.Max(0, light.Intensity) * (light.Color.R + light.Color.G + light.Color.B) / 3;

    static Rect Reach(Light light) => Reach(light.Node.Position, light.Range);

    static Rect Reach(Vector3 at, float range) => Rect.Around(at.XZ(), new Vector2(2 * range));

    void BeginPools(Surface target, Rect area)
    {
        target.Begin(default);
        quads.Begin(area);
        // Pure addition in all four channels: the light in colour, and in alpha its height times its brightness.
        Rlgl.SetBlendMode(BlendMode.AddColors);
        quads.Use(QuadStyle.Plain);
    }

    /// <summary>Which of the storeys that the night keeps apart a lamp this high lights.</summary>
    internal static int Storey(float height) =>
        Math.Clamp((int)MathF.Floor((height - LampsAboveFloor - FirstFloor) / StoreyHeight) + 1, 0, Storeys - 1);

    /// <summary>The part of a pool inside the area, and the part of the pool's texture that it shows; none if it is all outside.</summary>
    internal static (Rect Place, Rect Texels)? Clip(Rect reach, Rect area)
    {
        var place = reach.Intersect(area);
        if (place.Width <= 0 || place.Height <= 0)
            return null;
        return (place, new Rect((place.Min - reach.Min) / reach.Size, (place.Max - reach.Min) / reach.Size));
    }

    /// <summary>What one lamp adds at the heart of its pool: its light, and its height weighted by that light's brightness.</summary>
    internal static Color Pool(Light light)
    {
        var rgb = light.Color.Rgb * MathF.Max(0, light.Intensity);
        float height = Math.Clamp(light.Node.Position.Y / LampHeights, 0, 1);
        return new Color(rgb.X, rgb.Y, rgb.Z, (rgb.X + rgb.Y + rgb.Z) / 3 * height);
    }

    // The batch premultiplies its colours, which would scale the height by the alpha it is kept in.
    void DrawPool(Rect place, Rect texels, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(pool.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
        {
            var (at, texel) = (place.Min + place.Size * corner, texels.Min + texels.Size * corner);
            Rlgl.TexCoord2f(texel.X, texel.Y);
            Rlgl.Vertex3f(at.X, at.Y, 0);
        }
        Rlgl.End();
    }

    static unsafe Surface MakePool()
    {
        const int Size = 64;
        uint* pixels = stackalloc uint[Size * Size];
        for (int i = 0; i < Size * Size; i++)
        {
            float level = Ease.InOutSine.At(1 - (new Vector2(i % Size + 0.5f, i / Size + 0.5f) / (Size / 2) - Vector2.One).Length());
            pixels[i] = new Color(level, level, level, level).Packed;
        }
        return new Surface(pixels, Size, Size);
    }
}
