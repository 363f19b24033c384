/*
 * Checks how labels marked as whole are placed where faces leave them little room. The constructor
 * builds the wall and the camera, and each test hangs its labels at one and the same spot in it.
 * Screen positions mean something only after the placing helper has run a frame and laid the
 * labels out.
 */
using Brello.Playtest.Shots;

namespace Brello.Tests.Engine.Graphics;

/// <summary>A wall of faces, seen along +z, with room only below it.</summary>
public sealed class WholeWordsTests : IDisposable
{
    readonly Driver stage = new();
    readonly Node world;

    public WholeWordsTests()
    {
        world = stage.Stage.Root;
        world.AddChild("Eye", new Vector3(0, 0, -20)).With(new Camera { Size = 10 });
        // Faces of radius 0.5 stand 0.8 apart and so overlap, leaving no gap between them. The
        // lowest row is at y 1, so the wall ends at 0.5, the height the tests compare with.
        for (float x = -8; x <= 8; x += 0.8f)
        {
            for (float y = 1; y <= 5; y += 0.8f)
                world.AddChild("Guest", new Vector3(x, y, 0)).With(new ClearZone(0.5f));
        }
    }

    public void Dispose() => stage.Dispose();

    RectNode Words(Standoff placing)
    {
        var owner = world.AddChild("Visitor", new Vector3(0, 0, 0));
        var label = Canvas.ForLabel(owner, "Warning", Vector3.UnitY * 3, new Vector2(300, 90));
        label.Picture(null).Fill();
        // The placing goes on the label's parent, not on the label itself.
        label.Parent!.Add(placing);
        return label;
    }

    void Place()
    {
        // The order matters: the step brings the new nodes to life and presenting lays out the
        // frame that placing works from.
        stage.Step();
        stage.Stage.Present();
        Standoff.PlaceAll();
    }

    /// <summary>
    /// Screen Y grows upwards here, so a label below the faces has its top at or under this value.
    /// </summary>
    static float ScreenY(float y) => Camera.Main!.WorldToScreen(new Vector3(0, y, 0)).Y;

    [Fact]
    public void WordsThatMustBeWholeGoBelowTheFacesWhereOtherLabelsFade()
    {
        // Both have the same reach from y 3, but only the first may also drop 4, enough to pass
        // the wall's lower edge at 0.5.
        var (whole, plain) = (Words(new Standoff { Reach = 1.2f, Drop = 4, Whole = true }), Words(new Standoff { Reach = 1.2f }));
        Place();

        Assert.True(whole.ScreenRect.Max.Y <= ScreenY(0.5f), $"the words should hang below the faces, not at {whole.ScreenRect}");
        Assert.Equal(1, LabelsUnderHud.Opacity(whole));
        Assert.True(LabelsUnderHud.Opacity(plain) < 0.5f, "a label with no room in reach makes way by fading");
        Assert.False(plain.ScreenRect.Overlaps(whole.ScreenRect) && LabelsUnderHud.Opacity(plain) >= 0.5f);
    }

    [Fact]
    public void WordsWithNoClearSpotInReachStillDrawWhole()
    {
        // Half a unit either way from y 3 is still deep among the faces.
        var whole = Words(new Standoff { Reach = 0.5f, Drop = 0.5f, Whole = true });
        Place();

        Assert.True(whole.ScreenRect.Min.Y > ScreenY(0.5f), "nothing in reach is clear, so the words stay among the faces");
        Assert.Equal(1, LabelsUnderHud.Opacity(whole));
    }

    // Placed first, so that a guest's bubble makes way for them rather than they for it.
    [Fact]
    public void WholeWordsAreNotPushedAsideByALabelMadeBeforeThem()
    {
        // Without faces, the two labels have only each other to avoid.
        world.FindAll<ClearZone>().ForEach(zone => zone.Node.Destroy());
        var bubble = Words(new Standoff { Reach = 1.2f });
        var whole = Words(new Standoff { Reach = 1.2f, Whole = true });
        Place();

        var home = Camera.Main!.WorldToScreen(Vector3.UnitY * 3).XY();
        Assert.True(Vector2.Distance(home, whole.ScreenRect.Center) < 0.5f, $"the words should stay where they hang, not at {whole.ScreenRect.Center}");
        Assert.False(bubble.ScreenRect.Overlaps(whole.ScreenRect), "the bubble should have made way");
    }
}
