using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

/// <summary>The check on the faces of seated guests under the heads of those seated nearer the eye, in the busy tower.</summary>
public sealed class SeatedFacesTests : IDisposable
{
    readonly GameDriver game = new GameDriver(7).Grow(dishLevel: int.MaxValue).Calm();

    public SeatedFacesTests() => game.RunUntil(() => BarShoots.EveryFloorDines(game.Bar()), timeout: 120);

    public void Dispose() => game.Dispose();

    List<(ClearZone Face, ClearZone By, float Share)> Measure()
    {
        game.Stage.Present();
        game.Stage.Present();
        return [.. SceneCheck.HeadsOverFaces(Camera.Main!)];
    }

    List<Customer> Seated() => [.. game.Bar().lobbyManager.tables.SelectMany(table => table.servingPositions).Select(seat => seat.customer)
        .OfType<Customer>().Where(guest => guest.m_Animator?.State is "Sit" or "Eat")];

    [Fact]
    public void TheTowersRowsShowEveryFaceOverTheHeadsInFront()
    {
        for (int moment = 0; moment < 4; moment++)
        {
            game.Run(3);
            Assert.True(Seated().Count >= 10, $"only {Seated().Count} guests seated");
            var over = Measure();
            Assert.True(over.Count == 0, string.Join("; ", over.Select(o => $"{o.By.Node.Path} over {o.Face.Node.Path}: {o.Share:P0}")));
        }
    }

    // A guest seated a step nearer the eye and a little lower, as the front row of a table too close to the one behind would sit.
    [Fact]
    public void AGuestSeatedBeforeAnothersFaceIsReported()
    {
        var (behind, before) = (Seated()[0], Seated()[1]);
        var toEye = Vector3.Normalize((-Camera.Main!.Node.Forward) with { Y = 0 });
        before.Node.Position = behind.Node.Position + toEye * 1.2f - Vector3.UnitY * 0.3f;
        var over = Measure();
        Assert.Contains(over, o => o.Face.Node.GetInParents<Customer>() == behind && o.By.Node.GetInParents<Customer>() == before && o.Share > SceneCheck.HeadOverFace);
    }
}
