using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Content.Scenes;

public class HouseSignTests
{
    // The fade is posed for the picture alone. Panned to the edge of the house's grounds, the garden's sign is half off the left of the screen.
    [Fact]
    public void ASignFadesAsTheEdgeCutsItAndShowsWholeElsewhere()
    {
        using var game = new GameDriver().EnterHouse();
        var pin = game.Stage.Root.FindNode("Garden sign")!.FindNode("Board pin")!;
        var board = (RectNode)pin.FindNode("Board")!;
        var group = board.Get<CanvasGroup>()!;

        game.PanTo(game.Stage.Root.FindNode("Garden sign")!.Position + Vector3.UnitY * 2.7f);
        game.Stage.Present();
        Assert.True(board.ScreenRect.Overlaps(Screen.Bounds));
        Assert.Equal(1, group.Alpha);
        Assert.Empty(LayoutCheck.CutLabels());

        game.PanTo(new Vector3(15, 0, -15));
        game.Stage.Present();
        var seen = board.ScreenRect.Intersect(Screen.Bounds);
        Assert.InRange(seen.Width, 1, board.ScreenRect.Width - 1);
        Assert.Equal(0, group.Alpha);
        Assert.Empty(LayoutCheck.CutLabels());

        // As the sign was before it faded: the check of the pictures must see it cut.
        group.Alpha = 1;
        Assert.Contains(LayoutCheck.CutLabels(), cut => cut.Label == pin);
    }

    [Fact]
    public void NoPanOfTheHouseShowsALabelCut()
    {
        using var game = new GameDriver().EnterHouse();
        float[] across = [-15, -7.5f, 0, 7.5f, 15];
        List<string> cut = [];
        foreach (var point in across.SelectMany(x => across.SelectMany(z => new[] { 0f, 8, 15 }.Select(y => new Vector3(x, y, z)))))
        {
            game.PanTo(point);
            game.Stage.Present();
            cut.AddRange(LayoutCheck.CutLabels().Select(label => $"{label.Label.Path} at {point}"));
        }

        Assert.Empty(cut);
    }
}
