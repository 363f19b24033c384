using Brello.Rendering.Gpu;

namespace Brello.Rendering.World;

/// <summary>The sun's shadows and the lamps' pools around the camera. Both are kept until something in them changes.</summary>
sealed class LightMaps(MeshPainter meshes, QuadBatch quads)
{
    const int ShadowSize = 1280;
    const float Radius = 38;

    // The maps follow the camera in steps, so that a pan redraws them now and then instead of every frame.
    const float FollowStep = 10;

    // Casters that keep moving, such as a floor dropping in, are caught up with only this often.
    const int FramesBetweenShadows = 4;

    // The casters' depth is read from the depth buffer itself, and the blur keeps only its two moments: half the memory of
    // four float channels beside a copy of the depth.
    readonly Surface depth = Surface.DepthOnly(ShadowSize, ShadowSize);
    readonly Surface shadows = Surface.TwoFloats(ShadowSize, ShadowSize);
    readonly Surface lamps = new(256, 256);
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
        lamps.Begin(Color.Black);
        quads.Begin(area);
        foreach (var light in lights.Where(static light => light.Kind == LightKind.Lamp))
        {
            var reach = Rect.Around(light.Node.Position.XZ(), new Vector2(2 * light.Range));
            quads.Draw(pool.Texture, reach, QuadBatch.Whole, Matrix3x2.Identity, light.Color.Alpha(light.Intensity), glows: true);
        }
        quads.End();
        return lamps;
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
