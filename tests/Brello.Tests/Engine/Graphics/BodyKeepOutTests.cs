using Brello.Playtest.Shots;

namespace Brello.Tests.Engine.Graphics;

/// <summary>A price label hung on a cook's chest, seen along +z.</summary>
public sealed class BodyKeepOutTests : IDisposable
{
    readonly Driver stage = new();
    readonly Node world;

    public BodyKeepOutTests()
    {
        world = stage.Stage.Root;
        world.AddChild("Eye", new Vector3(0, 0, -20)).With(new Camera { Size = 10 });
    }

    public void Dispose() => stage.Dispose();

    RectNode Price(Node owner)
    {
        var label = Canvas.ForLabel(owner, "Price", Vector3.UnitY * 0.8f, new Vector2(160, 60));
        label.Picture(null).Fill();
        label.Parent!.Add(new Standoff());
        return label;
    }

    Rect Place(Node cook)
    {
        stage.Step();
        stage.Stage.Present();
        Standoff.PlaceAll();
        return cook.Get<BodyKeepOut>()!.OnScreen(Camera.Main!);
    }

    [Fact]
    public void ALabelStepsOffABodyWhereThereIsRoom()
    {
        var cook = world.AddChild("Cook", Vector3.Zero).With(new BodyKeepOut(0.55f, 2.6f));
        var label = Price(cook);
        var body = Place(cook);

        Assert.False(Standoff.Painted(label).Overlaps(body), $"the label at {Standoff.Painted(label)} still lies on the body at {body}");
        Assert.Equal(1, LabelsUnderHud.Opacity(label));
    }

    // A body filling every spot in reach: a label shows on one that only steps it aside where it can, and waits unseen over a
    // firm one, such as a safe being cut.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ALabelWithNoSpotOffAFirmBodyWaitsUnseen(bool firm, float opacity)
    {
        var safe = world.AddChild("Safe", new Vector3(0, -10, 0)).With(new BodyKeepOut(20, 30) { Firm = firm });
        var label = Price(world.AddChild("Cook", Vector3.Zero));
        Place(safe);

        Assert.Equal(opacity, LabelsUnderHud.Opacity(label));
    }

    // Bodies side by side, and faces all round: the label may not hide a face to clear a body, nor wait unseen for room.
    [Fact]
    public void ALabelWithNoClearSpotStaysOnABodyAndShows()
    {
        Node cook = world;
        for (int i = -7; i <= 7; i++)
        {
            float x = i * 1.1f;
            var standing = world.AddChild("Cook", new Vector3(x, -3, 0)).With(new BodyKeepOut(0.55f, 2.6f));
            if (i == 0)
                cook = standing;
            for (float y = 0.5f; y <= 6; y += 0.8f)
                world.AddChild("Guest", new Vector3(x + 0.55f, y, 0)).With(new ClearZone(0.5f));
        }
        var label = Price(cook);
        Place(cook);

        Assert.Equal(1, LabelsUnderHud.Opacity(label));
        var painted = Standoff.Painted(label);
        Assert.DoesNotContain(Stage.Current.All<ClearZone>(), face => face.OnScreen(Camera.Main!).Overlaps(painted.Grow(-1)));
    }
}
