using Brello.Playtest.Play;

namespace Brello.Tests.Bar.Cameras;

public sealed class ActingInViewTests
{
    /// <summary>
    /// Zoomed right in, the safe, the thief and the police cat beside it are wider than the free frame at the arrest: the view
    /// eases out until all three are inside it, rather than panning and leaving the police cat cut by the edge; and no further
    /// out than that, nor while the thief alone cuts the safe.
    /// </summary>
    [Fact]
    public void CloseInTheViewEasesOutToKeepTheWholeArrestInTheFreeFrame()
    {
        using var game = new GameDriver(2).Grow().Calm();
        game.Wheel(Screen.Center, 30);
        game.Run(1);
        float closest = CameraController.Instance.myCamera.Size;
        var thief = game.AwaitThief(lookAt: false);
        // The thief alone at the safe fits, and the player's own zoom holds, as it does while the thief lurks far off.
        game.Run(1);
        Assert.Equal(closest, CameraController.Instance.myCamera.Size);
        while (thief.currentTouchCount > 0)
            game.Tap(thief);
        var visitors = game.Visitors();
        game.RunUntil(() => visitors.GetCop()?.StateMachine.isInState(PoliceCatch.Instance) == true);
        game.Run(1.5f);
        game.Stage.Present();

        var camera = CameraController.Instance.myCamera;
        var frame = Rect.Around(CameraController.FreeFrame.Center, CameraController.FreeFrame.Size + new Vector2(4));
        Rect[] acting = [Silhouette.Around(visitors.stealSafe.Node, camera), Silhouette.Of(thief.Node, null, camera).Body,
            Silhouette.Of(visitors.GetCop()!.Node, null, camera).Body];
        Assert.All(acting, outline => Assert.True(frame.Contains(outline.Min) && frame.Contains(outline.Max), $"{outline.Min}-{outline.Max} against {frame}"));
        Assert.True(camera.Size > closest, "the view did not ease out");
        // Only as far as they need: widened for the police cat on its way from the far door, they stood small in the middle.
        var all = acting.Aggregate((a, b) => a.Union(b));
        Assert.True(all.Width > 0.75f * frame.Width, $"the arrest spans {all.Width:0} of the free frame's {frame.Width:0}");
        Assert.True(camera.Size <= game.Config.GetLevelData(2).cameraZoom + 1e-3f, "the view eased out past the bar's opening view");
    }
}
