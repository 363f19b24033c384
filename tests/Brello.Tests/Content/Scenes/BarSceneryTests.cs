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

    [Fact]
    public void WhatSwaysIsDrawnApartButAtRestTheStreetIsAsItWasDrawnWhole()
    {
        using var game = new GameDriver().Calm();
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Sunny);
        List<Node> lamps = [];
        var root = Build(game, "Swaying street", lamps);

        var whole = new MeshBuilder();
        foreach (var (prop, entry) in Street.Select((prop, entry) => (prop, entry)))
        {
            using var _ = whole.At(prop.At[0].Flat(), (0, 180 + prop.Yaw, 0));
            prop.Kind.Draw(whole, new PropStyle(prop.Color, prop.Size, entry));
        }
        var expected = whole.Build().Vertices.Select(vertex => vertex.Position).ToList();

        var renderers = root.FindAll<MeshRenderer>();
        var swinging = root.FindAll<WindSway>();
        Assert.Equal(renderers.Count - 1, swinging.Count);
        Assert.True(swinging.Count >= 1 + 1 + 6 + 1 + 3 + 2, $"only {swinging.Count} parts sway");
        var drawn = renderers.SelectMany(renderer => renderer.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, renderer.Node.WorldMatrix))).ToList();
        Assert.Equal(expected.Count, drawn.Count);
        Assert.True(Vector3.Distance(Centre(expected), Centre(drawn)) < 1e-3f, $"{Centre(expected)} against {Centre(drawn)}");
        Assert.True(Vector3.Distance(Min(expected), Min(drawn)) < 1e-3f && Vector3.Distance(Max(expected), Max(drawn)) < 1e-3f);

        // Lamps go with their lanterns; the ground kept clear does not sway.
        Assert.Equal(whole.Lamps.Count, lamps.Count);
        Assert.All(lamps, lamp => Assert.True(Vector3.Distance(lamp.Position, Nearest(whole.Lamps, lamp.Position)) < 1e-3f));
        Assert.Equal(whole.Footprints.Count, root.FindAll<NavObstacle>().Count);
        Assert.All(root.FindAll<NavObstacle>(), footprint => Assert.Null(footprint.Node.GetInParents<WindSway>()));
    }

    [Fact]
    public void TheStillStreetStaysStillWhileTheWindMovesOnlyTheSwayingParts()
    {
        using var game = new GameDriver().Calm();
        var sky = EnvironmentManager.Instance;
        sky.ChangeWeather(WeatherType.Sunny);
        var root = Build(game, "Windy street", []);
        var renderers = root.FindAll<MeshRenderer>();
        var still = renderers.Single(renderer => renderer.Node.GetInParents<WindSway>() is null);

        var calm = Poses(game, renderers, 3);
        Assert.All(calm, pose => Assert.Equal(calm[0], pose));

        sky.ChangeWeather(WeatherType.Wind);
        var windy = Poses(game, renderers, 8);
        Assert.All(windy, pose => Assert.Equal(calm[0][renderers.IndexOf(still)], pose[renderers.IndexOf(still)]));
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] != still)
                Assert.True(windy.Select(pose => pose[i]).Distinct().Count() > 10, $"{renderers[i].Node.Path} does not sway");
        }

        // Every part turns about where it is fixed, so its pivot stays put however it sways.
        Assert.All(root.FindAll<WindSway>(), sway =>
            Assert.True(Vector3.Distance(sway.Node.Position, sway.Node.Parent!.Position) < 1e-4f));
    }

    static List<Matrix4x4[]> Poses(GameDriver game, List<MeshRenderer> renderers, float seconds)
    {
        List<Matrix4x4[]> poses = [];
        for (float t = 0; t < seconds; t += 0.1f)
        {
            game.Run(0.1f);
            game.Stage.Present();
            poses.Add([.. renderers.Select(renderer => renderer.Node.WorldMatrix)]);
        }
        return poses;
    }

    static Vector3 Centre(List<Vector3> points) => points.Aggregate(Vector3.Zero, (sum, point) => sum + point) / points.Count;

    static Vector3 Min(List<Vector3> points) => points.Aggregate(Vector3.Min);

    static Vector3 Max(List<Vector3> points) => points.Aggregate(Vector3.Max);

    static Vector3 Nearest(List<LampMark> marks, Vector3 point) => marks.MinBy(mark => Vector3.Distance(mark.Position, point)).Position;
}
