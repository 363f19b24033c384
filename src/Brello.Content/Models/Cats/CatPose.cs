namespace Brello.Content.Models.Cats;

/// <summary>Where every joint of a cat is. The default is standing straight with the arms down. Angles are degrees.</summary>
public record struct CatPose
{
    /// <summary>Moves the whole cat.</summary>
    public Vector3 Offset;

    /// <summary>Turns the whole cat about its feet: x leans forward, y twists, z tips sideways.</summary>
    public Vector3 Body;

    /// <summary>x nods down, y looks round, z cocks.</summary>
    public Vector3 Head;

    /// <summary>x raises the arm forwards (90 is level), y spreads it outwards.</summary>
    public Vector2 LeftArm, RightArm;

    /// <summary>Forward swing of the left and the right leg.</summary>
    public Vector2 Legs;

    /// <summary>x lifts the tail, y swishes it.</summary>
    public Vector2 Tail;

    /// <summary>Above 0 is shorter and wider; 0.1 is a good squash.</summary>
    public float Squash;

    /// <summary>Shuts the eyes, whatever the face's own state.</summary>
    public bool EyesShut;

    /// <summary>Eyes and mouth that the pose wears over the face's own state, as a chewing cat does.</summary>
    public (CatEyes Eyes, CatMouth Mouth)? Face;

    public Vector2 Arms
    {
        set => LeftArm = RightArm = value;
    }

    public static CatPose Lerp(in CatPose a, in CatPose b, float t) => new()
    {
        Offset = Vector3.Lerp(a.Offset, b.Offset, t),
        Body = Vector3.Lerp(a.Body, b.Body, t) with { Y = b.Body.Y - Maths.DeltaAngle(a.Body.Y, b.Body.Y) * (1 - t) },
        Head = Vector3.Lerp(a.Head, b.Head, t),
        LeftArm = Vector2.Lerp(a.LeftArm, b.LeftArm, t),
        RightArm = Vector2.Lerp(a.RightArm, b.RightArm, t),
        Legs = Vector2.Lerp(a.Legs, b.Legs, t),
        Tail = Vector2.Lerp(a.Tail, b.Tail, t),
        Squash = float.Lerp(a.Squash, b.Squash, t),
        EyesShut = b.EyesShut,
        Face = b.Face,
    };
}
