/*
 * Checks that of a blue button with the advert icon, a blue one without it and a green one,
 * ColourCheck reports only the second.
 */
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

public sealed class ColourCheckTests : IDisposable
{
    readonly Driver stage = new();
    readonly RectNode canvas;

    public ColourCheckTests() => canvas = stage.Stage.Root.Adopt(Canvas.ForScreen("Canvas"));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void OnlyABlueButtonWithoutTheAdvertsMarkIsFound()
    {
        canvas.Button("Watch", Theme.Blue).Named("Advert").At(0, 400).Icon("advert", 60);
        canvas.Button("Turn", Theme.Blue).Named("Plain").At(0, 0);
        canvas.Button("Buy", Theme.Green).Named("Green").At(0, -400);
        stage.Step();

        // A problem starts with the node's path, cut here at the first space, so the names must
        // hold none.
        Assert.Equal(["Canvas/Plain"], ColourCheck.Problems().Select(problem => problem[..problem.IndexOf(' ')]));
    }
}
