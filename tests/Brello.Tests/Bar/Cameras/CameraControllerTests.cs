using Brello.Playtest.Play;

namespace Brello.Tests.Bar.Cameras;

public sealed class CameraControllerTests : IDisposable
{
    static readonly Vector2 Grab = new(540, 1100);

    readonly GameDriver game = new(level: 4);

    static CameraController Rig => CameraController.Instance;
    LevelData Level => game.Config.GetLevelData(4);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheGrabbedPointFollowsThePointerAsFarAsTheLimits()
    {
        var grabbed = Rig.myCamera.ScreenToWorld(Grab);
        game.Drag(Grab, Grab + new Vector2(90, 60));
        game.Run(1);
        Assert.InRange(Vector2.Distance(Grab + new Vector2(90, 60), Rig.myCamera.WorldToScreen(grabbed).XY()), 0, 1);

        for (int i = 0; i < 8; i++)
            game.Drag(Grab, Grab + new Vector2(400, -600));
        game.Run(1);
        Assert.Equal((Level.cameraLimitMax, Level.sizeMax), (Rig.Node.Position.Y, Rig.Node.Position.Z));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(-100)]
    public void TheWheelZoomsAsFarAsTheLimits(float notches)
    {
        game.Wheel(Grab, 1);
        game.Run(1);
        Assert.Equal(Level.cameraZoom - Rig.speedZoom, Rig.myCamera.Size, 0.001);

        game.Wheel(Grab, notches);
        game.Run(1);
        Assert.Equal(notches > 0 ? Level.cameraZoomMax : Level.cameraZoom, Rig.myCamera.Size);
    }

    [Fact]
    public void APopUpStopsDraggingAndTheViewDoesNotJumpWhenItCloses()
    {
        var start = Rig.Node.Position;
        game.UI.isHasPopupOnScene = true;
        game.Press(Grab);
        game.MoveTo(Grab + new Vector2(300, 0));
        game.UI.isHasPopupOnScene = false;
        game.Run(1);

        Assert.InRange(Vector3.Distance(start, Rig.Node.Position), 0, 0.001f);
    }

    [Fact]
    public void MovesChainAndRunUnderATutorial()
    {
        var target = game.Stage.Root.AddChild("Target", new Vector3(2, 30, 3));
        var (start, done) = (Rig.Node.Position, false);
        game.UI.isHasTutorial = true;

        Rig.CameraMoveTarget(target, Vector3.UnitY, () => Rig.CameraZoomIn(5, () => Rig.CameraZoomOut(() => done = true)));
        game.RunUntil(() => Rig.myCamera.Size == 5, timeout: 3);
        game.RunUntil(() => done, timeout: 2);

        Assert.Equal((new Vector3(2, start.Y + 1, 3), Level.cameraZoom), (Rig.Node.Position, Rig.myCamera.Size));
    }

    [Fact]
    public void AFocusGoesBeyondTheLimitsAndItsActionWaitsForThePlayer()
    {
        var frog = game.Stage.Root.AddChild("Frog", new Vector3(100, -50, 0));
        int arrivals = 0;
        Rig.fixCam = true;
        Rig.CameraFocusOnFrog(frog, Vector3.Zero, () => arrivals++);
        game.Run(2);
        Assert.Equal(0, arrivals);

        Rig.fixCam = false;
        game.Run(1);
        Assert.Equal((1, new Vector3(100, Level.cameraLimitMin, 0)), (arrivals, Rig.Node.Position));
    }

    [Fact]
    public void TheCameraFliesToTheLakeAndBack()
    {
        game.GoToHouse();
        Rig.FishingMode();
        game.Run(2);
        Assert.Equal((HomeGameManager.Current.fishingLake.pointCamera.Position, 8), (Rig.Node.Position, Rig.myCamera.Size));

        Rig.OutOfFishingMode();
        game.Run(2);
        Assert.Equal((new Vector3(0, 8, 0), 15), (Rig.Node.Position, Rig.myCamera.Size));
    }

    /// <summary>
    /// Dragged off towards an edge while the thief cuts the safe, the view comes back just far enough for the thief, its words and
    /// the safe's whole top to lie in the part of the screen that the interface leaves free. The bar's limits let the view go that far
    /// only with the safe thrown to the right and to the foot of the screen: thrown to the left, they held it with all still inside.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    public void TheThiefAtWorkAndTheWholeTopOfTheSafeAreKeptInTheFreeFrame(int right, int up)
    {
        var thief = game.Calm().AwaitThief();
        var safe = game.Visitors().stealSafe.Node;
        var edge = new Vector2(right, up);
        var thrown = Screen.Size * (new Vector2(0.5f) + edge * 0.47f) - Rig.myCamera.WorldToScreen(safe.Position).XY();
        game.Press(Grab);
        game.MoveTo(Grab + thrown);
        game.Run(1);
        game.Release();
        var released = Rig.Node.Position;
        game.Run(2);
        Assert.True(thief.IsActing);

        var middle = Rig.myCamera.WorldToScreen(safe.Position + Vector3.UnitY * Stance.PropMiddle).XY();
        var half = Stance.PropHalf * Rig.myCamera.Zoom;
        // The thief by its middle, and its words from a little below its feet to over its head, where they make way for faces.
        var feet = thief.Node.Position;
        Vector2[] points = [middle + half, middle + half with { X = -half.X }, Rig.myCamera.WorldToScreen(feet + Vector3.UnitY * 1.2f).XY(),
            Rig.myCamera.WorldToScreen(feet - Rig.Node.Up * 3).XY(), Rig.myCamera.WorldToScreen(feet + Vector3.UnitY * 4.2f).XY()];
        var frame = CameraController.FreeFrame;
        var seen = string.Join(", ", points);
        Assert.True(Array.TrueForAll(points, point => Rect.Around(frame.Center, frame.Size + new Vector2(4)).Contains(point)), $"{seen} against {frame}");

        // No further than that: the view came back, and the outermost point rests on the frame's edge.
        float outermost = points.Max(point => Vector2.Dot(point - frame.Center, edge));
        Assert.True(Vector3.Distance(released, Rig.Node.Position) > 0.01f, $"the view stayed at {released}");
        Assert.True(outermost >= Vector2.Dot(frame.Size / 2, Vector2.Abs(edge)) - 2, $"{seen} against {frame}");
    }
}
