using static Brello.Content.Models.Cats.CatPoses;

namespace Brello.Content.Models.Visitors;

/// <summary>What the thief and the police cat do that no other cat does.</summary>
public static class VisitorPoses
{
    /// <summary>Crouched, and looking over one shoulder and then the other.</summary>
    public static CatPose Lurk(float t) => Idle(t) with
    {
        Squash = 0.07f,
        Body = new(8, 0, 0),
        Head = new(-4, 42 * Math.Clamp(3 * Wave(t, 0.7f), -1, 1), 0),
        Arms = new(70 + 8 * Wave(t, 3), -10),
    };

    /// <summary>Knocked flat by a blow, and dizzy after it.</summary>
    public static CatPose Reel(float t) => new()
    {
        Squash = 0.3f * MathF.Exp(-5 * t) * MathF.Cos(t * 22),
        Body = new(-16 * MathF.Exp(-3 * t) + 5 * Wave(t, 2.5f, 0.25f), 0, 9 * Wave(t, 2.5f)),
        Head = new(0, 0, 12 * Wave(t, 2.5f, -0.15f)),
        Arms = new(20, 85),
        Tail = new(40, 0),
    };

    public static CatPose Floored(float t) => new()
    {
        Offset = new(0, 0.36f, 0.6f),
        Body = new(-80, 0, 0),
        Head = new(22, 0, 8 * Wave(t, 1)),
        Arms = new(10, 95),
        Legs = new(50 + 18 * Wave(t, 1.5f), 50 - 18 * Wave(t, 1.5f)),
    };

    /// <summary>Spins itself out into a thread.</summary>
    public static CatPose Vanish(float t) => new()
    {
        Body = new(0, 2200 * t * t, 0),
        Squash = -1.65f * Ease.InBack.At(t / 0.7f),
        Arms = new(0, 120),
        Offset = new(0, t * t, 0),
    };

    public static CatPose Cut(float t) => new()
    {
        Offset = new(0.012f * Wave(t, 14), 0, 0),
        Body = new(-3, 7 * Wave(t, 0.6f), 0),
        Head = new(0, 0, 5 * Wave(t, 0.3f)),
        RightArm = new(72 + 7 * Wave(t, 0.6f, 0.25f), 6),
        LeftArm = new(75, -25),
        Legs = new(18, -18),
        Tail = new(25, 30 * Wave(t, 2)),
    };

    /// <summary>
    /// A twirl, in which it turns to the player, and then a cheer facing them, over and over; its paws go up rather than out, as
    /// it stands beside the safe and the bone in its paw swung out over it.
    /// </summary>
    public static CatPose Gloat(float t)
    {
        float turn = t % 2.5f;
        var pose = turn < 1 ? Twirl(turn) : Cheer(t);
        return pose with { Arms = new(15, 150 + 20 * Hop(t, 2)) };
    }

    /// <summary>Head hung, and paws held out for the cuffs.</summary>
    public static CatPose Ashamed(CatPose pose) => pose with { Arms = new(72, -26), Head = pose.Head with { X = 12, Y = 0 }, Tail = new(-40, 0) };

    public static CatPose Startled(float t) => Idle(t) with
    {
        Offset = new(0, 0.5f * Hop(MathF.Min(t, 0.4f), 2.5f), 0),
        Head = new(-6, 0, 0),
        LeftArm = new(100, 10),
        RightArm = new(40, 70),
        Tail = new(45, 0),
    };

    /// <summary>A telling-off, with the baton.</summary>
    public static CatPose Scold(float t) => Idle(t) with
    {
        Offset = new(0, 0.06f * Hop(t, 5), 0),
        Body = new(7 + 4 * Wave(t, 2.5f), 0, 0),
        LeftArm = new(-15, 50),
        RightArm = new(70 + 45 * Wave(t, 2.5f), 34),
    };

    public static CatPose March(float t) => Walk(t) with { RightArm = new(70, 40), Head = new(-8, 0, 0) };
}
