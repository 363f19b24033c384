using Brello.Rendering.Gpu;

namespace Brello.Rendering.World;

/// <summary>The sun's shadows and the lamps' pools around the camera. Both are kept until something in them changes.</summary>
sealed class LightMaps(MeshPainter meshes, QuadBatch quads)
{
    const int ShadowSize = 1280;
    const float Radius = 38;

    // The maps follow the camera in steps, so that a pan redraws them now and then instead of every frame.
    const float FollowStep = 10;

    /// <summary>
    /// The lamps' heights are kept as fractions of this, weighted by their light; the toon shader divides by the same.
    /// </summary>
    public const float LampHeights = 32;

    // Casters that keep moving, such as a floor dropping in, are caught up with only this often.
    const int FramesBetweenShadows = 4;

    // The casters' depth is read from the depth buffer itself, and the blur keeps only its two moments: half the memory of
    // four float channels beside a copy of the depth.
    readonly Surface depth = Surface.DepthOnly(ShadowSize, ShadowSize);
    readonly Surface shadows = Surface.TwoFloats(ShadowSize, ShadowSize);
    // Half floats, so that where pools overlap their light adds up unclipped and the mean height stays true.
    readonly Surface lamps = new(256, 256, format: PixelFormat.UncompressedR16G16B16A16);
    readonly Surface pool = MakePool();
    Matrix4x4 sunProjection;
    int shadowKey;
    int lampKey;
    Light? shadowSun;
    long shadowFrame;
    Vector3 center;

    /// <summary>Changes whenever either map is redrawn.</summary>
    public int Version => HashCode.Combine(shadowKey, lampKey);

    public Lighting Update(Camera camera, DrawList list)
    {
        var focus = camera.Node.Position - camera.Node.Forward * (camera.Node.Position.Y / MathF.Min(camera.Node.Forward.Y, -0.3f));
        if (Vector3.Distance(focus, center) > FollowStep * 0.7f)
            center = Vector3.Round(focus) with { Y = 0 };

        var lights = Stage.Current.All<Light>();
        var lighting = new Lighting(Sum(lights, LightKind.Ambient), Sum(lights, LightKind.Sun), Vector3.UnitY);
        if (lights.Find(static light => light.Kind == LightKind.Sun) is { } sun)
        {
            lighting = lighting with { ToSun = -sun.Node.Forward };
            if (sun.Intensity > 0.02f)
                lighting = lighting with { Shadows = DrawShadows(sun, list, camera.LayerMask), SunProjection = sunProjection };
        }

        var area = Rect.Around(center.XZ(), new Vector2(2 * Radius));
        return lights.Exists(static light => light.Kind == LightKind.Lamp)
            ? lighting with { Lamps = DrawLamps(lights, area), LampArea = area }
            : lighting;
    }

    static Vector3 Sum(List<Light> lights, LightKind kind) =>
        lights.Aggregate(Vector3.Zero, (sum, light) => light.Kind == kind ? sum + light.Color.Rgb * MathF.Max(0, light.Intensity) : sum);

    Surface DrawShadows(Light sun, DrawList list, int layerMask)
    {
        var view = new View(center, sun.Node.Rotation, new Vector2(Radius), reach: 60);
        int key = view.Matrix.GetHashCode();
        foreach (var (renderer, _) in list.Meshes)
        {
            if (renderer.CastsShadow)
                key = HashCode.Combine(key, renderer.Mesh, renderer.Node.WorldMatrix);
        }
        if (key == shadowKey || (sun == shadowSun && Time.Frame - shadowFrame < FramesBetweenShadows))
            return shadows;

        (shadowKey, shadowSun, shadowFrame, sunProjection) = (key, sun, Time.Frame, view.Matrix);
        depth.Begin(Color.White);
        meshes.DrawCasters(list, view, layerMask);
        shadows.Begin(Color.White);
        quads.Copy(depth, QuadStyle.ShadowBlur);
        return shadows;
    }

    Surface DrawLamps(List<Light> lights, Rect area)
    {
        int key = area.GetHashCode();
        foreach (var light in lights)
        {
            if (light.Kind == LightKind.Lamp)
                key = HashCode.Combine(key, light.Node.Position, light.Color, light.Intensity, light.Range);
        }
        if (key == lampKey)
            return lamps;

        lampKey = key;
        lamps.Begin(default);
        quads.Begin(area);
        // Pure addition in all four channels: the light in colour, and in alpha its height times its brightness.
        Rlgl.SetBlendMode(BlendMode.AddColors);
        quads.Use(QuadStyle.Plain);
        foreach (var light in lights.Where(static light => light.Kind == LightKind.Lamp))
        {
            var reach = Rect.Around(light.Node.Position.XZ(), new Vector2(2 * light.Range));
            DrawPool(reach, Pool(light));
        }
        quads.End();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        return lamps;
    }

    /// <summary>What one lamp adds at the heart of its pool: its light, and its height weighted by that light's brightness.</summary>
    internal static Color Pool(Light light)
    {
        var rgb = light.Color.Rgb * MathF.Max(0, light.Intensity);
        float height = Math.Clamp(light.Node.Position.Y / LampHeights, 0, 1);
        return new Color(rgb.X, rgb.Y, rgb.Z, (rgb.X + rgb.Y + rgb.Z) / 3 * height);
    }

    // The batch premultiplies its colours, which would scale the height by the alpha it is kept in.
    void DrawPool(Rect reach, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(pool.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
        {
            var at = reach.Min + reach.Size * corner;
            Rlgl.TexCoord2f(corner.X, corner.Y);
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
