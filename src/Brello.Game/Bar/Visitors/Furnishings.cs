namespace Brello.Game.Bar.Visitors;

/// <summary>
/// The furniture of the scene as a visitor choosing its spot finds it. A choice asks thousands of points, and most pieces are far
/// from each: a box in the world about each piece passes it over before the point is taken into the piece's own frame.
/// </summary>
public sealed class Furnishings
{
    /// <summary>Furniture further above or below than this stands on another floor.</summary>
    public const float FloorHeight = 1.2f;

    // Wider than the rounding of a piece's frame could ever make it, so that the box alone never decides.
    const float Margin = 0.05f;

    readonly List<(NavObstacle Piece, Vector3 Min, Vector3 Max)> pieces = [];

    // The strips that the visitors keep walkers off are ways, not furniture: counted as such, a visitor choosing its spot anew
    // would flee its own.
    public Furnishings()
    {
        foreach (var obstacle in Stage.Current.All<NavObstacle>())
        {
            if (obstacle is { Enabled: true, Node.IsActive: true } && obstacle.Node.GetInParents<Visitor>() == null)
                pieces.Add(Bounds(obstacle));
        }
    }

    /// <summary>Whether furniture stands at a point.</summary>
    public bool Cover(Vector3 point)
    {
        foreach (var (piece, min, max) in pieces)
        {
            if (point.X > min.X && point.X < max.X && point.Y > min.Y && point.Y < max.Y && point.Z > min.Z && point.Z < max.Z
                && Covers(piece, point))
                return true;
        }
        return false;
    }

    static bool Covers(NavObstacle obstacle, Vector3 point)
    {
        var local = obstacle.Node.InverseTransformPoint(point);
        var off = Vector2.Abs(new Vector2(local.X, local.Z) - obstacle.Center) - obstacle.Size / 2;
        return MathF.Abs(local.Y) < FloorHeight && off.X < 0 && off.Y < 0;
    }

    static (NavObstacle, Vector3, Vector3) Bounds(NavObstacle obstacle)
    {
        var matrix = obstacle.Node.WorldMatrix;
        // A piece flattened out of shape is taken into its frame otherwise: it is always asked.
        if (matrix is { M31: 0, M32: 0, M33: 0 } || !Matrix4x4.Invert(matrix, out _))
            return (obstacle, new Vector3(float.NegativeInfinity), new Vector3(float.PositiveInfinity));

        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        var half = obstacle.Size / 2;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(obstacle.Center.X + ((corner & 1) == 0 ? -half.X : half.X), (corner & 2) == 0 ? -FloorHeight : FloorHeight,
                obstacle.Center.Y + ((corner & 4) == 0 ? -half.Y : half.Y));
            var world = Vector3.Transform(local, matrix);
            (min, max) = (Vector3.Min(min, world), Vector3.Max(max, world));
        }
        return (obstacle, min - new Vector3(Margin), max + new Vector3(Margin));
    }
}
