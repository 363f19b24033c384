namespace Brello.Content.Models.Cats;

/// <summary>What cats do, each as a pose for the seconds spent doing it. Build new ones from these with <c>with</c>.</summary>
public static class CatPoses
{
    /// <summary>Swings between -1 and 1.</summary>
    public static float Wave(float t, float perSecond, float phase = 0) => MathF.Sin((t * perSecond + phase) * MathF.Tau);

    /// <summary>Bounces between 0 and 1, like a ball.</summary>
    public static float Hop(float t, float perSecond) => MathF.Abs(Wave(t, perSecond / 2));

    public static CatPose Idle(float t) => new()
    {
        Squash = 0.018f * Wave(t, 0.45f),
        Head = new(1.5f * Wave(t, 0.45f, 0.2f), 9 * Wave(t, 0.11f), 3 * Wave(t, 0.17f)),
        Arms = new(8, 24 + 3 * Wave(t, 0.45f)),
        Tail = new(0, 24 * Wave(t, 0.4f)),
    };

    public static CatPose Walk(float t) => Stride(t, 2.3f, 1);

    public static CatPose Run(float t)
    {
        var pose = Stride(t, 3.3f, 1.35f);
        return pose with { Body = pose.Body with { X = 14 }, Head = pose.Head with { X = -10 }, Tail = pose.Tail with { X = -30 } };
    }

    /// <summary>Jots an order down.</summary>
    public static CatPose Note(float t) => Idle(t) with
    {
        Head = new(5 + 6 * Wave(t, 1.6f), 0, 5),
        LeftArm = new(75, -12),
        RightArm = new(72 + 10 * Wave(t, 4), -14 + 12 * Wave(t, 2)),
    };

    public static CatPose Chop(float t) => new()
    {
        Offset = new(0, 0.04f * Hop(t, 4), 0),
        Body = new(6, 6 * Wave(t, 0.5f), 3 * Wave(t, 2)),
        Head = new(3 + 4 * Wave(t, 4, 0.2f), 0, 4 * Wave(t, 1)),
        LeftArm = new(78 - 8 * Wave(t, 4), 2),
        RightArm = new(92 + 34 * Wave(t, 4), 14),
        Tail = new(10, 32 * Wave(t, 2)),
        Squash = -0.025f * Wave(t, 4),
    };

    /// <summary>Sits back on its haunches with its feet out in front, swinging them a little.</summary>
    public static CatPose Sit(float t) => Idle(t) with
    {
        Offset = new(0, -0.14f, 0),
        Body = new(-12, 0, 2 * Wave(t, 0.2f)),
        Head = new(6, 9 * Wave(t, 0.11f), 6 + 3 * Wave(t, 0.17f)),
        Arms = new(22, 30),
        Legs = new(108 + 8 * Wave(t, 0.9f), 108 - 8 * Wave(t, 0.9f)),
        Tail = new(-12, 62 + 10 * Wave(t, 0.4f)),
    };

    /// <summary>Paws to the mouth in turn, chewing with its eyes screwed up in pleasure.</summary>
    public static CatPose Eat(float t) => Sit(t) with
    {
        Body = new(6 + 3 * Wave(t, 1.4f), 0, 0),
        Head = new(-2 + 4 * Wave(t, 2.8f), 0, 5 * Wave(t, 0.7f)),
        LeftArm = new(95 + 28 * Wave(t, 1.4f), -8),
        RightArm = new(95 - 28 * Wave(t, 1.4f), -8),
        Squash = 0.02f * Wave(t, 2.8f),
        Face = (CatEyes.Smiling, t * 2.8f % 1 < 0.5f ? CatMouth.Open : CatMouth.Smile),

        // Where only the eyes are taken from the pose, shut eyes still read as savouring.
        EyesShut = true,
    };

    /// <summary>Nodded off where it sat: sunk a little, chin down, breathing slowly. It keeps its height, or it would look another size.</summary>
    public static CatPose Doze(float t) => Sit(t) with
    {
        Body = new(-6, 0, 4),
        Head = new(9 + 3 * Wave(t, 0.33f), 0, 9),
        Arms = new(28, 14),
        Legs = new(96),
        Tail = new(-12, 62 + 4 * Wave(t, 0.33f)),
        Squash = 0.012f + 0.012f * Wave(t, 0.33f),
        EyesShut = true,
    };

    public static CatPose Groom(float t) => Idle(t) with
    {
        Head = new(6 + 5 * Wave(t, 1.8f), 14, -11),
        RightArm = new(128 + 13 * Wave(t, 1.8f), -4),
        EyesShut = t % 3 < 2,
    };

    public static CatPose Dance(float t) => new()
    {
        Offset = new(0.05f * Wave(t, 1), 0.07f * Hop(t, 2), 0),
        Body = new(0, 14 * Wave(t, 1), 7 * Wave(t, 1)),
        Head = new(-3, 0, -9 * Wave(t, 1, 0.1f)),
        LeftArm = new(30, 70 + 40 * Wave(t, 1)),
        RightArm = new(30, 70 - 40 * Wave(t, 1)),
        Tail = new(10, -36 * Wave(t, 1)),
        Squash = 0.04f - 0.07f * Hop(t, 2),
    };

    /// <summary>The beckoning paw of a lucky cat.</summary>
    public static CatPose Beckon(float t) => Idle(t) with { LeftArm = new(125 + 24 * Wave(t, 1.3f), 42), Head = new(-2, 0, -7 + 2 * Wave(t, 1.3f)) };

    public static CatPose Cheer(float t) => new()
    {
        Offset = new(0, 0.34f * Hop(t, 2), 0),
        Head = new(-8, 0, 6 * Wave(t, 1)),
        Arms = new(25, 100 + 28 * Hop(t, 2)),
        Legs = new Vector2(22, -22) * Hop(t, 2),
        Tail = new(20, 35 * Wave(t, 3)),
        Squash = 0.09f - 0.16f * Hop(t, 2),
    };

    public static CatPose Twirl(float t) => Cheer(t) with { Body = new(0, 360 * Ease.InOutSine.At(t), 0) };

    public static CatPose Stomp(float t) => new()
    {
        Offset = new(0, 0.07f * Hop(t, 6), 0),
        Body = new(7, 0, 6 * Wave(t, 3)),
        LeftArm = new(45 + 45 * Wave(t, 3), 48),
        RightArm = new(45 - 45 * Wave(t, 3), 48),
        Legs = new Vector2(38, -38) * Wave(t, 3),
        Tail = new(28, 12 * Wave(t, 9)),
    };

    public static CatPose Refuse(float t) =>
        Idle(t) with { Head = new(2, 26 * Wave(t, 2.5f), 0), Arms = new(70, -32), Tail = new(28, 40 * Wave(t, 4)) };

    /// <summary>Both paws under a tray.</summary>
    public static CatPose Carrying(CatPose pose) => pose with { Arms = new(88, 0) };

    static CatPose Stride(float t, float perSecond, float vigour)
    {
        float swing = vigour * Wave(t, perSecond), bounce = Hop(t, 2 * perSecond);
        return new()
        {
            Offset = new(0, 0.085f * vigour * bounce, 0),
            Body = new(4, 6 * swing, 6 * swing),
            Head = new(-2, -4 * swing, -5 * Wave(t, perSecond, -0.08f)),
            LeftArm = new(-38 * swing, 30),
            RightArm = new(38 * swing, 30),
            Legs = new(44 * swing, -44 * swing),
            Tail = new(0, 26 * Wave(t, perSecond, -0.2f)),
            Squash = 0.03f - 0.05f * bounce,
        };
    }
}
