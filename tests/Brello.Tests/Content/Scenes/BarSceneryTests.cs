using Brello.Content.Models.Weather;
using Brello.Playtest.Play;

namespace Brello.Tests.Content.Scenes;

public class BarSceneryTests
{
    // A tree, a lantern on its post, a string of lanterns and a shop with an awning and lanterns, turned as a layout may turn them.
    static readonly PropLayout[] Street =
    [
        new(Prop.All["Tree"], [new(1, 2)], Yaw: 40),
        new(Prop.All["LanternPost"], [new(-2, 1)], Yaw: 90),
        new(Prop.All["LanternString"], [new(0, -3)], Yaw: 15),
        new(Prop.All["Shop"], [new(0, 4)]),
        new(Prop.All["NoodleShop"], [new(2, -1)], Yaw: -30),
        new(Prop.All["Boathouses"], [new(-3, -2)], Yaw: 200),
    ];

    static Node Build(GameDriver game, string name, List<Node> lamps)
    {
        var root = game.Stage.Root.AddChild(name);
        BarScenery.AddStanding(root, name, Street, lamps);
        game.Run(0.1f);
        game.Stage.Present();
        return root;
    }

    static List<(Vector3 Point, Sway Sway)> Corners(IEnumerable<MeshRenderer> renderers) =>
    [
        .. renderers.SelectMany(renderer => renderer.Mesh!.Vertices.Select((vertex, i) =>
            (Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix), renderer.Mesh.Sways?[i] ?? default))),
    ];

    // Each bar ever open used to stay made for as long as the game ran, some megabytes apiece.
    [Fact]
    public void ABarKeepsItsSceneryWhileTheHouseIsOpenAndLetsGoOfItWhenAnotherBarOpens()
    {
        using var game = new GameDriver().Calm();
        static Mesh First(string bar) => BarScenery.Prepare(bar, BarBuilder.LayoutOf(bar).Scenery, apart: true)[0];
        game.GoToBar(0);
        var first = First("Bar0");

        game.GoToHouse();
        game.ReturnToBar();
        Assert.Same(first, First("Bar0"));

        game.GoToBar(1);
        var second = First("Bar1");
        Assert.NotSame(first, First("Bar0"));
        Assert.Same(second, First("Bar1"));
    }

    [Fact]
    public void WhatSwaysIsDrawnApartButAtRestTheStreetIsAsItWasDrawnWhole()
    {
        using var game = new GameDriver().Calm();
        List<Node> lamps = [];
        var root = Build(game, "Swaying street", lamps);

        var whole = new MeshBuilder();
        foreach (var (prop, entry) in Street.Select((prop, entry) => (prop, entry)))
        {
            using var _ = whole.At(prop.At[0].Flat(), (0, 180 + prop.Yaw, 0));
            prop.Kind.Draw(whole, new PropStyle(prop.Color, prop.Size, entry));
        }
        // Corners that no triangle uses are left out of the parts.
        var mesh = whole.Build();
        var expected = mesh.Indices.Distinct().Select(index => mesh.Vertices[index].Position).ToList();

        var renderers = root.FindAll<MeshRenderer>();
        var swaying = renderers.Where(renderer => renderer.Mesh!.Sways != null).ToList();
        Assert.NotEmpty(swaying);
        Assert.All(swaying, renderer => Assert.All(renderer.Mesh!.Sways!, sway => Assert.True(sway.Moves)));
        var drawn = Corners(renderers).Select(corner => corner.Point).ToList();
        Assert.Equal(expected.Count, drawn.Count);
        Assert.True(Vector3.Distance(Centre(expected), Centre(drawn)) < 1e-3f, $"{Centre(expected)} against {Centre(drawn)}");
        Assert.True(Vector3.Distance(Min(expected), Min(drawn)) < 1e-3f && Vector3.Distance(Max(expected), Max(drawn)) < 1e-3f);

        Assert.Equal(whole.Lamps.Count, lamps.Count);
        Assert.Equal(whole.Footprints.Count, root.FindAll<NavObstacle>().Count);
    }

    [Fact]
    public void APropThatMayStandBeforeAFaceIsLeftOutOfTheMergeOneCopyToAPiece()
    {
        using var game = new GameDriver().Calm();
        PropLayout[] street = [Street[0], Street[1] with { At = [new(-2, 1), new(4, 1)], Fades = true }, Street[3]];
        var root = game.Stage.Root.AddChild("Street with posts");
        List<Node> lamps = [], fading = [];
        BarScenery.AddStanding(root, "Street with posts", street, lamps, fading);

        // Each post's pieces hold that post and nothing else: a post with its swinging lantern, no further than a post is wide.
        var posts = fading.GroupBy(piece => Vector2.Round(piece.FindAll<MeshRenderer>().SelectMany(part =>
            part.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, part.Node.WorldMatrix).XZ())).Aggregate(Vector2.Min))).ToList();
        Assert.Equal(2, posts.Count);
        Assert.All(fading, piece => Assert.All(piece.FindAll<MeshRenderer>(), part =>
            Assert.True(part.Mesh!.Max.X - part.Mesh.Min.X < 2 && part.Mesh.Max.Z - part.Mesh.Min.Z < 2, $"{piece.Name} is larger than a post")));

        // Without a list to put them in, they are merged like the rest, with the same lamps lit.
        var merged = game.Stage.Root.AddChild("Merged street");
        List<Node> mergedLamps = [];
        BarScenery.AddStanding(merged, "Merged street", street, mergedLamps);
        Assert.True(merged.Children.Count < root.Children.Count);
        Assert.Equal(mergedLamps.Count, lamps.Count);
    }

    [Fact]
    public async Task MeshesMadeAheadOnAnotherThreadAreTheOnesTheStreetIsBuiltWith()
    {
        using var game = new GameDriver();
        const string Name = "street made ahead";
        var made = await Task.Run(() => BarScenery.Prepare(Name, Street, apart: true));
        var root = game.Stage.Root.AddChild(Name);
        BarScenery.AddStanding(root, Name, Street, lamps: [], fading: []);

        var placed = root.FindAll<MeshRenderer>().Select(renderer => renderer.Mesh!).ToList();
        Assert.NotEmpty(made);
        Assert.Equal(made.Count, placed.Count);
        Assert.All(placed, mesh => Assert.Contains(made, ahead => ReferenceEquals(ahead, mesh)));
    }

    [Fact]
    public void EachPartSwaysAboutWhereItIsFixed()
    {
        using var game = new GameDriver().Calm();
        var corners = Corners(Build(game, "Fixed street", []).FindAll<MeshRenderer>()).Where(corner => corner.Sway.Moves).ToList();
        var parts = corners.GroupBy(corner => Vector3.Round((corner.Point - corner.Sway.Arm) * 1000)).ToList();

        // The tree from its foot, at its place on the ground.
        var tree = parts.Where(part => part.First().Sway.Lean == Swaying.Tree.Lean).ToList();
        var foot = Assert.Single(tree).First();
        Assert.True(Vector3.Distance(foot.Point - foot.Sway.Arm, new Vector3(1, 0, 2)) < 1e-3f, $"the tree turns about {foot.Point - foot.Sway.Arm}");

        // Lanterns hang below their hooks: one on the post, six on the string and those of the shops.
        var lanterns = parts.Where(part => part.First().Sway.Lean == Swaying.Hanging.Lean).ToList();
        Assert.True(lanterns.Count >= 1 + 6 + 3, $"only {lanterns.Count} lanterns swing");
        Assert.All(lanterns, lantern => Assert.All(lantern, corner => Assert.True(corner.Sway.Arm.Y < 0.05f)));

        // Cloth turns about the edge it is fixed along, which lies level.
        var cloth = corners.Where(corner => corner.Sway.Hinge != Vector3.Zero).ToList();
        Assert.NotEmpty(cloth);
        Assert.All(cloth, corner => Assert.True(MathF.Abs(corner.Sway.Hinge.Length() - 1) < 1e-4f && MathF.Abs(corner.Sway.Hinge.Y) < 1e-4f));
    }

    [Fact]
    public void TheWindRisesInWindyWeatherAndFallsToAStandstillAfterAndEndsWithItsGame()
    {
        // A game that ends in full wind leaves the next one calm.
        using (var before = new GameDriver().Calm())
        {
            Build(before, "Stormy street", []);
            EnvironmentManager.Instance.ChangeWeather(WeatherType.Wind);
            Watch(before, 3);
            Assert.Equal(1, Wind.Strength);
        }

        using var game = new GameDriver().Calm();
        var sky = EnvironmentManager.Instance;
        Build(game, "Windy street", []);
        Assert.Equal(0, Wind.Strength);

        sky.ChangeWeather(WeatherType.Wind);
        Watch(game, 1);
        Assert.InRange(Wind.Strength, 0.2f, 0.8f);
        Watch(game, 2);
        Assert.Equal(1, Wind.Strength);

        sky.ChangeWeather(WeatherType.Sunny);
        Watch(game, 4);
        Assert.Equal(0, Wind.Strength);
    }

    static void Watch(GameDriver game, float seconds)
    {
        for (float t = 0; t < seconds; t += 0.1f)
        {
            game.Run(0.1f);
            game.Stage.Present();
        }
    }

    static Vector3 Centre(List<Vector3> points) => points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;

    // A floor's halos are placed on that floor as its props are: once they were given as heights above the street and hung
    // a storey over the top floor's signs, which showed flat lines on dark boards by day and by night.
    [Fact]
    public void EachOfTheTowersNeonSignsHasAHaloOnItsBoard()
    {
        using var game = new GameDriver(7).Grow();
        var (bar, layout) = (GameManager.Current.Node, BarBuilder.LayoutOf("Bar7"));
        var halos = bar.FindAll<WorldSprite>(includeInactive: true).Where(sprite => sprite.Node.Name == "Neon glow").Select(sprite => sprite.Node.Position).ToList();
        var boards = layout.Scenery.Select(prop => (Prop: prop, On: bar))
            .Concat(layout.Floors.Index().SelectMany(floor => floor.Item.Props.Select(prop => (Prop: prop, On: bar.FindNode($"Floor {floor.Index}")!))))
            .Where(sign => sign.Prop.Kind.Name == "NeonSign")
            .SelectMany(sign => sign.Prop.At.Select(at => sign.On.TransformPoint(at.Flat(sign.Prop.Height + SignBoardHeight))))
            .ToList();

        Assert.Equal(7, boards.Count);
        var dark = boards.Where(board => !halos.Any(halo => Vector3.Distance(halo, board) < 0.5f));
        Assert.True(!dark.Any(), $"no halo on the boards at {string.Join(", ", dark)}; the halos are at {string.Join(", ", halos)}");
    }

    // Where the sign's model holds its board, above its foot.
    const float SignBoardHeight = 2.2f;

    static Vector3 Min(List<Vector3> points) => points.Aggregate(Vector3.Min);

    static Vector3 Max(List<Vector3> points) => points.Aggregate(Vector3.Max);
}
