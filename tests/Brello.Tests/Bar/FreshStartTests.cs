using Brello.Content.Models.Cats;
using Brello.Playtest.Play;

namespace Brello.Tests.Bar;

public class FreshStartTests
{
    // Cats breathe and blink out of step with their neighbours; a count of cats made kept across games, or bumped by the house
    // built on another thread, gave the same seed other poses in the next game.
    [Fact]
    public void ABarPlayedAgainFromTheSameSeedLooksTheSameWhateverRanBefore()
    {
        var first = Faces();
        using (var other = new GameDriver(4))
            other.GoToHouse();
        Assert.Equal(first, Faces());
    }

    static List<Vector3> Faces()
    {
        using var game = new GameDriver(7).Grow().Calm();
        game.Run(5);
        game.Stage.Present();
        return [.. Stage.Current.All<Sidestep>().Select(cat => cat.Face.Center)];
    }
}
