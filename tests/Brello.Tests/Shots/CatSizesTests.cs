/*
 * Checks how large CatSizes finds the cats on a bare stage, changing the camera's Size and
 * position between measurements. The stage is stepped after each change, before anything is
 * measured.
 */
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

public sealed class CatSizesTests : IDisposable
{
    readonly Driver stage = new();
    readonly Camera camera;

    public CatSizesTests() => camera = stage.Stage.Root.AddChild("Eye", new Vector3(0, 0.5f, -20)).Add(new Camera { Size = 10 });

    public void Dispose() => stage.Dispose();

    CatRig Cat(Vector3 at)
    {
        var cat = stage.Stage.Root.Adopt(new CatRig().Strike(CatPoses.Idle(0)));
        cat.Node.Position = at;
        return cat;
    }

    [Fact]
    public void ACatsShareGrowsWithTheZoomAndAHatAddsNothing()
    {
        var cat = Cat(Vector3.Zero);
        stage.Step();
        float share = Assert.Single(CatSizes.InView());
        Assert.InRange(share, 0.02f, 0.2f);

        // The mesh is a flat sliver five units tall, enough to change the measured size if the hat
        // were counted.
        cat.HatAnchor.AddChild("Top hat").Add(new MeshRenderer(new Mesh([new(Vector3.Zero, Vector3.UnitY, 0), new(new Vector3(0, 5, 0), Vector3.UnitY, 0)], [0, 1, 1])));
        // Half the Size draws everything at twice the scale, hence the doubled share below.
        camera.Size = 5;
        stage.Step();
        Assert.Equal(2 * share, Assert.Single(CatSizes.InView()), 0.001f);
    }

    [Fact]
    public void OnlyCatsWhoseFacesAreInViewCountAndTheSmallestIsJudged()
    {
        Cat(Vector3.Zero);
        Cat(new Vector3(40, 0, 0));
        stage.Step();
        Assert.Single(CatSizes.InView());
        Assert.Null(CatSizes.Problem("near"));

        // At Size 40 a cat is drawn at a quarter of its scale at Size 10, which takes it under the
        // limit.
        camera.Size = 40;
        stage.Step();
        Assert.Contains("under 1/16", CatSizes.Problem("far"));

        camera.Node.Position = new Vector3(0, 100, -20);
        stage.Step();
        Assert.Contains("no cat's face is in view", CatSizes.Problem("away"));
    }
}
