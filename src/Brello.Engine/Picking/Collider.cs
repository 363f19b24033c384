namespace Brello.Engine.Picking;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

public readonly record struct RayHit(Node Node, Vector3 Point, float Distance);

/// <summary>A box, in its node's space, that rays can hit.</summary>
public sealed class Collider(Vector3 center, Vector3 size) : Tracked<Collider>
{
    public Vector3 Center { get; set; } = center;
    public Vector3 Size { get; set; } = size;

    /// <summary>A hit on a higher priority wins over a nearer one, so that small things can be tapped within big ones.</summary>
    public int Priority { get; set; }

    public Vector3 WorldCenter => Node.TransformPoint(Center);

    /// <summary>A box that stands on its node.</summary>
    public static Collider Standing(float width, float height, float depth) => new(new Vector3(0, height / 2, 0), new Vector3(width, height, depth));

    /// <summary>The nearest hit among the layers whose bits are set in the mask.</summary>
    public static RayHit? Raycast(Ray ray, int layerMask = ~0)
    {
        Collider? best = null;
        float bestDistance = 0;
        foreach (var collider in Stage.Current.All<Collider>())
        {
            if ((layerMask & (1 << collider.Node.Layer)) == 0 || collider.Intersect(ray) is not { } distance)
                continue;
            if (best == null || collider.Priority > best.Priority || (collider.Priority == best.Priority && distance < bestDistance))
                (best, bestDistance) = (collider, distance);
        }
        return best == null ? null : new RayHit(best.Node, ray.At(bestDistance), bestDistance);
    }

    float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        float enter = 0, leave = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float a = (-Size[axis] / 2 - origin[axis]) / direction[axis];
            float b = (Size[axis] / 2 - origin[axis]) / direction[axis];
            enter = float.MaxNumber(enter, float.MinNumber(a, b));
            leave = float.MinNumber(leave, float.MaxNumber(a, b));
        }
        return enter <= leave ? enter : null;
    }
}
