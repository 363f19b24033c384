namespace Brello.Engine.Objects;

// Space is left-handed: x right, y up, z forward. Angles are degrees.
public partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    bool moved = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    public Vector3 LocalEuler
    {
        get => Maths.ToEuler(LocalRotation);
        set => LocalRotation = Maths.Euler(value);
    }

    /// <summary>The place in the world. On the screen's canvas that is the screen point.</summary>
    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.Euler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (moved)
            {
                worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                moved = false;
            }
            return ref worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Flat things are often scaled to zero depth, which must not cost them their x and y.
        var matrix = WorldMatrix;
        if (matrix is { M31: 0, M32: 0, M33: 0 })
            matrix.M33 = 1;
        return Matrix4x4.Invert(matrix, out var inverse) ? Vector3.Transform(world, inverse) : world - matrix.Translation;
    }

    public void LookAt(Vector3 point)
    {
        var direction = point - Position;
        if (direction != Vector3.Zero)
            Rotation = Maths.LookRotation(direction);
    }

    /// <summary>Turns towards a point while staying upright.</summary>
    public void Face(Vector3 point) => LookAt(point with { Y = Position.Y });

    /// <summary>The frame that this node is laid out in has changed.</summary>
    internal virtual void Reshape() => MarkMoved();

    private protected void MarkMoved()
    {
        // A stale node has only stale descendants, so a walking figure costs one flag a frame.
        if (moved)
            return;

        moved = true;
        foreach (var child in children)
            child.MarkMoved();
    }
}
