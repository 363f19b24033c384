using Brello.Game.Bar.Visitors;

namespace Brello.Tests.Bar.Visitors;

public class StanceTests
{
    // The eye looks along +z from far off: across is x, and nothing stands anywhere.
    static readonly Vector2 Eye = new(0, -1);

    static Vector3 Beside(Func<Vector3, float>? hides) =>
        Stance.Beside(Vector3.Zero, new Vector3(5, 0, 0), 2, Eye, spot => spot, _ => float.MaxValue, _ => false, hides);

    /// <summary>A waiter's way past the preferred side makes the visitor stand on the other, and where every spot hides someone, the fewest.</summary>
    [Fact]
    public void ASpotThatWouldHideAWalkerGivesWayToOneThatHidesNobody()
    {
        Assert.True(Beside(null).X > 1, "it comes from the right, so it stands there when nothing is in the way");
        Assert.True(Beside(spot => spot.X > 0 ? 1 : 0).X < -1, "a walkway on the right sends it to the left");
        var fewest = Beside(spot => spot.X > 0 ? 2 : 1);
        Assert.True(fewest.X < -1, $"{fewest} should hide the one face on the left rather than the two on the right");
        // With the safe on the side it comes from, it goes round to the other, rather than stand before or behind the safe.
        var clear = Stance.Beside(Vector3.Zero, new Vector3(5, 0, 0), 2, Eye, spot => spot, _ => float.MaxValue, _ => false, null, awayFrom: new Vector3(1.5f, 0, 0));
        Assert.True(clear.X < -1, $"{clear} should be on the side away from the safe");
    }

    /// <summary>
    /// Where the side away from the safe hides a face and the spots by the thief on the safe's side stand before the safe, it
    /// stands past the safe on open floor, so that the two stand either side of it; not where the floor would take it further.
    /// </summary>
    [Fact]
    public void WithOnlyTheSafesSideLeftItStandsPastTheSafeOnOpenFloor()
    {
        // The eye looks along +z, so the safe at -x puts the side away from it at +x.
        var safe = new Vector3(-1.5f, 0, 0);
        float Hides(Vector3 spot) => spot.X > 0 ? 2 : MathF.Abs(spot.X - safe.X) < 1.5f ? 3 : 0;
        Vector3 Past(Func<Vector3, Vector3> open) =>
            Stance.Beside(Vector3.Zero, new Vector3(5, 0, 0), 1.8f, Eye, open, _ => float.MaxValue, _ => false, Hides, awayFrom: safe);

        var past = Past(spot => spot);
        Assert.True(past.X < safe.X - 1.5f && MathF.Abs(past.Z) < 1, $"{past} should stand past the safe, level with the thief");
        // A wall just past the safe: the floor's nearest open point lies further off still, and the face is hidden instead.
        var walled = Past(spot => spot.X < -3 ? spot with { X = -5 } : spot);
        Assert.True(walled.X > 0, $"{walled} should give up the spot past the safe that the floor moves off");
    }

    static Vector3 Near(Func<Vector3, float> hides, float nearer = 2, Func<Vector3, float>? room = null, Func<Vector3, float>? shutIn = null,
        Func<Vector3, bool>? unseen = null) =>
        Stance.Near(Vector3.Zero, 2, nearer, Eye, spot => spot, room ?? (_ => float.MaxValue), _ => false, hides, shutIn: shutIn, unseen: unseen);

    /// <summary>A visitor waits at its spot unless it would hide someone there, and then steps off it no further than it must.</summary>
    [Fact]
    public void AWaitingSpotStepsOffOnlyWhereItWouldHideSomeone()
    {
        Assert.Equal(Vector3.Zero, Near(_ => 0));
        var off = Near(spot => spot.X < 0.9f ? 1 : 0);
        Assert.InRange(off.X, 0.9f, 1.1f);
        Assert.True(Near(_ => 0, room: spot => spot.Length() < 0.1f ? 0 : 5).Length() > 0.4f, "a spot on top of another cat is crowded");
        // A serving place just off to the left lies on the floor kept clear about the spot, and about every spot but those to the right.
        var place = new Vector3(-1.4f, 0, 0);
        Assert.True(Near(_ => 0, shutIn: spot => Stance.ShutIn([place], spot, Eye)).X > 0.2f, "a place on its kept floor sends it aside");
        // The eye is towards -z: with no leeway that way, it steps back rather than forward where the HUD lies.
        Assert.True(Near(spot => MathF.Abs(spot.Z) < 0.9f ? 1 : 0, nearer: 0).Z > 0.9f, "it should step back, away from the eye");
    }

    /// <summary>One waiting to be tapped stands where the screen's edge cuts it only if it cuts every spot.</summary>
    [Fact]
    public void AWaitingSpotCutByTheScreensEdgeIsTakenOnlyWhereEveryOneIs()
    {
        // Off the spot to the left nobody is hidden, but the edge lies there; to the right a face is.
        var cut = Near(spot => spot.X > -0.4f ? 1 : 0, unseen: spot => spot.X < -0.4f);
        Assert.True(cut.X > -0.4f, $"{cut} lies beyond the edge");
        Assert.Equal(Vector3.Zero, Near(_ => 0, unseen: _ => true));
        var edge = Near(spot => spot.Length() < 0.1f ? 1 : 0, unseen: _ => true);
        Assert.True(edge.Length() > 0.4f, $"{edge}: cut everywhere, it still steps off the face");
    }

    /// <summary>
    /// In a narrow passage the one beside snaps back to open floor in line with the visitor, where their faces overlap: the
    /// visitor waits where the passage opens out instead, so that the other can stand apart.
    /// </summary>
    [Fact]
    public void AWaitingSpotLeavesRoomBesideItForTheOther()
    {
        static Vector3 Passage(Vector3 at) => MathF.Abs(at.Z) < 2.5f ? at with { X = Math.Clamp(at.X, -0.4f, 0.4f) } : at;
        var spot = Stance.Near(Vector3.Zero, 2, 2, Eye, Passage, _ => float.MaxValue, _ => false, _ => 0, company: 1.8f);
        Assert.True(MathF.Abs(spot.Z) > 1, $"{spot} leaves no room beside it in the passage");
        Assert.Equal(Vector3.Zero, Stance.Near(Vector3.Zero, 2, 2, Eye, open => open, _ => float.MaxValue, _ => false, _ => 0, company: 1.8f));
    }

    /// <summary>
    /// Where a wall leaves the one beside a side too near to stand apart by its own rule, and a guest's face lies on the other,
    /// the visitor waits a step off, so that the other can stand apart and hide nobody.
    /// </summary>
    [Fact]
    public void AWaitingSpotLeavesTheOtherASideItWouldTakeItself()
    {
        const float gap = 1.8f;
        static Vector3 Walled(Vector3 at) => at with { X = MathF.Max(at.X, -1.2f) };
        static float Guest(Vector3 at) => MathF.Abs(at.X - 2) < 1 ? 1 : 0;
        var spot = Stance.Near(Vector3.Zero, 2.5f, 2.5f, Eye, Walled, _ => float.MaxValue, _ => false, Guest, company: gap);
        var beside = Stance.Beside(spot, spot + new Vector3(5, 0, 0), gap, Eye, Walled, _ => float.MaxValue, _ => false, Guest);
        Assert.True(Guest(beside) == 0 && MathF.Abs(beside.X - spot.X) >= 0.8f * gap - 0.01f, $"waiting at {spot}, the other stands at {beside}");
    }
}
