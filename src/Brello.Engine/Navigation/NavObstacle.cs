namespace Brello.Engine.Navigation;

/// <summary>A rectangle (x by z, in its node's space) that agents on the same floor walk around while it is enabled.</summary>
public sealed class NavObstacle(Vector2 size, Vector2 center = default) : Tracked<NavObstacle>
{
    public Vector2 Size { get; set; } = size;
    public Vector2 Center { get; set; } = center;

    /// <summary>
    /// Walked around where there is a way round that is not much longer, and through where there is none, as one resting in
    /// a passage. It closes no floor to <see cref="NavSurface.IsOpen"/>.
    /// </summary>
    public bool Yields { get; init; }
}
