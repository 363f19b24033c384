/*
 * Runs ClearSight on a small scene and reads the fade it gives each box, then has SceneCheck judge
 * the same view. Fades are worked out as frames are run, so a test places its boxes, calls Present
 * and only then looks.
 */
using Brello.Content.Scenes.Bars;
using Brello.Playtest.Shots;

namespace Brello.Tests.Content.Scenes;

/// <summary>A face, a camera looking at it along +z, and boxes that may stand between them.</summary>
public sealed class ClearSightTests : IDisposable
{
    readonly Driver stage = new();
    readonly Node world;
    /// <summary>
    /// ClearSight holds this very list, so tests must fill and clear it, not put another in its
    /// place.
    /// </summary>
    readonly List<Node> pieces = [];

    public ClearSightTests()
    {
        world = stage.Stage.Root;
        world.AddChild("Eye", new Vector3(0, 0, -20)).Add(new Camera { Size = 10 });
        world.Add(new ClearSight { pieces = pieces });
        world.AddChild("Cook", Vector3.Zero).Add(new ClearZone(0.5f));
    }

    public void Dispose() => stage.Dispose();

    MeshRenderer Box(string name, Vector3 at)
    {
        var box = new MeshBuilder();
        box.Box((0, 0, 0), (1.4, 1.4, 0.4), Palette.Red);
        return world.AddChild(name, at).Add(new MeshRenderer(box.Build()));
    }

    void Present()
    {
        stage.Step();
        stage.Stage.Present();
    }

    [Fact]
    public void WhatCanFadeFadesWhileBeforeAFaceAndComesBackAfter()
    {
        var counter = Box("Counter", new Vector3(0, 0, -2));
        // Three units to the side, it is in the list too, which shows that being able to fade is
        // not enough to fade.
        var beside = Box("Stove", new Vector3(3, 0, -2));
        pieces.AddRange([counter.Node, beside.Node]);
        var check = new SceneCheck();

        Present();
        Assert.True(counter.Fade < 1, "the counter before the face should fade");
        Assert.Equal(1, beside.Fade);
        Assert.Empty(check.MeasureSight("fixture"));

        counter.Node.Position = new Vector3(-3, 0, -2);
        // The fade may take several frames to return, so the test allows thirty.
        for (int frame = 0; frame < 30; frame++)
            Present();
        Assert.Equal(1, counter.Fade);
    }

    [Fact]
    public void TheCheckFailsWhatStaysSolidBeforeAFaceWhetherItCouldFadeOrNot()
    {
        var counter = Box("Counter", new Vector3(0, 0, -2));
        pieces.Add(counter.Node);
        Present();
        // Set by hand after the frame; another Present before the check would let ClearSight fade
        // it again.
        counter.Fade = 1;
        var check = new SceneCheck();
        Assert.Contains(check.MeasureSight("fixture"), problem => problem.Contains("Counter stands before the face") && problem.Contains("does not fade"));

        // Not among what can fade, as merged scenery is not.
        pieces.Clear();
        Present();
        Assert.Contains(check.MeasureSight("fixture"), problem => problem.Contains("Counter stands before the face") && problem.Contains("cannot fade alone"));
    }
}
