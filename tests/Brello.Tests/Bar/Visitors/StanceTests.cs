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
    }
}
