/*
 * Describes an axis-aligned rectangle by its lower and upper corner; nothing here reorders the
 * corners, so Min must not exceed Max on either axis.
 */
namespace Brello.Engine;

public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// Edges count here but not in Overlaps: spans 0..1 and 1..2 both contain 1, yet do not
    /// overlap.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max keeps a miss from turning inside out: 0..1 with 3..4 gives the empty 3..3.
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The upright rectangle around this one after a transform.</summary>
    public Rect Transform(in Matrix3x2 m)
    {
        // Absolute factors add up each side's reach, so a quarter turn makes 4 by 2 into 2 by 4.
        var size = Size;
        return Around(Vector2.Transform(Center, m), new Vector2(
            MathF.Abs(m.M11) * size.X + MathF.Abs(m.M21) * size.Y,
            MathF.Abs(m.M12) * size.X + MathF.Abs(m.M22) * size.Y));
    }
}
