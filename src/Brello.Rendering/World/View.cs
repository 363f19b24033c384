namespace Brello.Rendering.World;

/// <summary>An orthographic box of the world. The world is left-handed like clip space, so nothing is mirrored on the way.</summary>
readonly struct View
{
    public View(Vector3 center, Quaternion rotation, Vector2 halfSize, float reach = Camera.Reach)
    {
        Height = 2 * halfSize.Y;
        Center = center;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Matrix = Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
            * Matrix4x4.CreateScale(1 / halfSize.X, 1 / halfSize.Y, 1 / reach);
    }

    public Vector3 Center { get; }
    public float Height { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 Matrix { get; }

    public static View Of(Camera camera) => new(camera.Node.Position, camera.Node.Rotation, camera.HalfView);

    /// <summary>Whether a mesh's box reaches into the view, and how deep its middle lies.</summary>
    /// <param name="part">Only a part of the view, if given, from its bottom left at (-1, -1) to its top right at (1, 1).</param>
    public bool Sees(Mesh mesh, in Matrix4x4 model, out float depth, Rect? part = null)
    {
        var m = model * Matrix;
        var half = (mesh.Max - mesh.Min) / 2;
        var center = Vector3.Transform(mesh.Min + half, m);
        var extent = Vector3.Abs(m.X.AsVector3()) * half.X + Vector3.Abs(m.Y.AsVector3()) * half.Y + Vector3.Abs(m.Z.AsVector3()) * half.Z;
        depth = center.Z;
        return Vector3.LessThanAll(Vector3.Abs(center), Vector3.One + extent)
            && (part is not { } only || Vector2.LessThanAll(center.XY() - extent.XY(), only.Max) && Vector2.GreaterThanAll(center.XY() + extent.XY(), only.Min));
    }
}
