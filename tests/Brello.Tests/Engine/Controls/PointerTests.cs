/*
 * Checks which colliders receive a tap, and which presses count as one, by driving the pointer
 * over a stage. A wide wall lies under the middle of the screen for each test, and listeners write
 * their node's name into a list when tapped.
 */
namespace Brello.Tests.Engine.Controls;

public sealed class PointerTests : IDisposable
{
    readonly Driver stage = new();
    readonly List<string> taps = [];

    public PointerTests()
    {
        stage.Stage.Root.AddChild("Eye").Add(new Camera());
        Thing("wall", new Collider(Vector3.Zero, new Vector3(100, 100, 1)));
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ATapGoesToTheNearestThingUnlessAnotherHasPriority()
    {
        // The button lies wholly behind the wall, whose far side is at z 0.5, so only priority can
        // win it the tap.
        var button = Thing("button", new Collider(new Vector3(0, 0, 5), Vector3.One));

        stage.Tap(Screen.Center);
        button.Priority = 1;
        stage.Tap(Screen.Center);

        Assert.Equal(["wall", "button"], taps);
    }

    [Fact]
    public void TheBarsBesideTheScreenTakeNoPressOrWheelButADragMayRunOntoThem()
    {
        var beside = Screen.Center with { X = -100 };

        stage.Wheel(beside, 1);
        Assert.Equal(0, Input.Wheel);
        stage.Drag(beside, Screen.Center);
        Assert.Empty(taps);

        // The reverse of the drag above: begun on the screen, the press stays held over the bar,
        // but ends as no tap.
        stage.Press(Screen.Center);
        stage.MoveTo(beside);
        Assert.True(Input.Held);
        stage.Release();
        Assert.Empty(taps);
    }

    [Fact]
    public void AThingActsWhenThePressEndsInPlaceAndADragThatStartsOnItOnlyPans()
    {
        var watched = new List<string>();
        // A listener that takes no tap still hears one that the wall's other listener takes.
        stage.Stage.Root.FindNode("wall")!.Add(new Listener(watched) { TakesTap = false });

        stage.Press(Screen.Center);
        Assert.Empty(taps);
        // A slip of 10 is still a tap, while 60 is a drag.
        stage.MoveTo(Screen.Center + new Vector2(10, 0));
        stage.Release();
        Assert.Equal(["wall"], taps);

        stage.Drag(Screen.Center, Screen.Center + new Vector2(60, 0));
        stage.Press(Screen.Center);
        stage.MoveTo(Screen.Center + new Vector2(0, 60));
        // Coming back to the start does not turn a drag into a tap again.
        stage.MoveTo(Screen.Center);
        stage.Release();
        Assert.Equal(["wall"], taps);
        Assert.Equal(["wall"], watched);
    }

    Collider Thing(string name, Collider collider) => stage.Stage.Root.AddChild(name).With(new Listener(taps)).Add(collider);

    sealed class Listener(List<string> taps) : Component, ITapHandler
    {
        public bool TakesTap { get; init; } = true;

        public void OnTap() => taps.Add(Node.Name);
    }
}
