using Brello.Playtest.Shots;

namespace Brello.Tests.Engine.Graphics;

/// <summary>A guest's order bubble under a crowd of faces, such as cooks at work behind it, seen along +z.</summary>
public sealed class StandoffBesideTests : IDisposable
{
    readonly Driver stage = new();
    readonly Node world;

    public StandoffBesideTests()
    {
        world = stage.Stage.Root;
        world.AddChild("Eye", new Vector3(0, 0, -20)).With(new Camera { Size = 10 });
    }

    public void Dispose() => stage.Dispose();

    // Faces fill the rows over the head as far to either side as given. With room far to a side the bubble goes there; with none
    // over the head it shows beside it; with neighbours beside it too it waits unseen rather than lie on a face.
    [Theory]
    [InlineData(0.8f, false, 1, false)]
    [InlineData(4, false, 1, true)]
    [InlineData(4, true, 0, false)]
    public void ABubbleFindsTheSpotClearOfEveryFace(float crowd, bool neighbours, float opacity, bool beside)
    {
        var guest = world.AddChild("Guest", Vector3.Zero);
        var face = guest.AddChild("Face", Vector3.UnitY).Add(new ClearZone(0.5f));
        for (int row = 0; row < 5; row++)
        {
            for (float x = -crowd; x <= crowd + 0.01f; x += 0.8f)
                world.AddChild("Cook", new Vector3(x, 2.2f + 0.8f * row, 0)).With(new ClearZone(0.5f));
        }
        if (neighbours)
        {
            foreach (float x in (float[])[-3.6f, -2.8f, -2, -1.2f, 1.2f, 2, 2.8f, 3.6f])
            {
                foreach (float y in (float[])[0.2f, 1, 1.8f])
                    world.AddChild("Neighbour", new Vector3(x, y, 0)).With(new ClearZone(0.5f));
            }
        }
        var bubble = Canvas.ForLabel(guest, "Order", Vector3.UnitY * 2.4f, new Vector2(132, 92));
        bubble.Picture(null).Fill();
        bubble.Parent!.Add(new Standoff());

        stage.Step();
        stage.Stage.Present();
        Standoff.PlaceAll();

        Assert.Equal(opacity, LabelsUnderHud.Opacity(bubble));
        var (painted, own) = (Standoff.Painted(bubble), face.OnScreen(Camera.Main!));
        if (opacity == 0)
            return;
        Assert.DoesNotContain(Stage.Current.All<ClearZone>(), zone => zone.OnScreen(Camera.Main!).Overlaps(painted.Grow(-1)));
        Assert.Equal(beside, painted.Min.Y < own.Max.Y);
    }
}
