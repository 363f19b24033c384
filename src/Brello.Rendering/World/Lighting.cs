using Brello.Rendering.Gpu;

namespace Brello.Rendering.World;

/// <summary>The light that one picture is drawn under.</summary>
sealed record Lighting(Vector3 Ambient, Vector3 SunColor, Vector3 ToSun)
{
    public Surface? Shadows { get; init; }
    public Matrix4x4 SunProjection { get; init; }
    /// <summary>The lamps' pools: each storey's beside the next, and then all in one.</summary>
    public Surface? Lamps { get; init; }
    public Rect LampArea { get; init; }

    /// <summary>Even daylight from over the viewer's left shoulder, for portraits and previews.</summary>
    public static Lighting Studio(in View view) =>
        new(new Vector3(0.88f, 0.83f, 0.87f), new Vector3(0.19f, 0.21f, 0.14f),
            Vector3.Normalize(view.Up * 0.4f - view.Right * 0.5f - view.Forward * 0.85f));
}

