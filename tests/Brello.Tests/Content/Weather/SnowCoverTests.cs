using Brello.Content.Models.Weather;
using Brello.Playtest.Play;
using Brello.Rendering.World;

namespace Brello.Tests.Content.Weather;

public class SnowCoverTests
{
    static SnowCover Cover => EnvironmentManager.Instance.Node.Require<SnowCover>();

    /// <summary>The settled snow's triangles, in the world.</summary>
    static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Node scene) => [.. scene.FindAll<MeshRenderer>().Where(renderer => renderer.Node.Name == "Snow cover").SelectMany(cover =>
    {
        var (vertices, indices, matrix) = (cover.Mesh!.Vertices, cover.Mesh.Indices, cover.Node.WorldMatrix);
        return Enumerable.Range(0, indices.Length / 3).Select(i => (Vector3.Transform(vertices[indices[3 * i]].Position, matrix),
            Vector3.Transform(vertices[indices[3 * i + 1]].Position, matrix), Vector3.Transform(vertices[indices[3 * i + 2]].Position, matrix)));
    })];

    /// <summary>The middles of the settled snow's triangles, in the world.</summary>
    static List<Vector3> Settled(Node scene) => Triangles(scene).ConvertAll(triangle => (triangle.A + triangle.B + triangle.C) / 3);

    /// <summary>Whether snow lies over this place, seen from above, lower than the given height.</summary>
    static bool Covered(List<(Vector3 A, Vector3 B, Vector3 C)> snow, float x, float z, float below) => snow.Exists(triangle =>
    {
        if (MathF.Max(triangle.A.Y, MathF.Max(triangle.B.Y, triangle.C.Y)) >= below)
            return false;
        float Side(Vector3 from, Vector3 to) => (to.X - from.X) * (z - from.Z) - (to.Z - from.Z) * (x - from.X);
        var (ab, bc, ca) = (Side(triangle.A, triangle.B), Side(triangle.B, triangle.C), Side(triangle.C, triangle.A));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    });

    [Fact]
    public void SnowSettlesOnTheStreetButNotOnTheBarsFloorsAndMeltsWhenItStops()
    {
        using var game = new GameDriver(3).Grow().Calm();
        var bar = GameManager.Instance!.Node;
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        // It whitens in a few steps, kept with the scenery throughout: drawn apart and faded smoothly, it cost every frame dearly.
        var shades = new HashSet<float>();
        for (int i = 0; i < 8 * 60; i++)
        {
            game.Run(1 / 60f);
            foreach (var cover in bar.FindAll<MeshRenderer>().Where(renderer => renderer.Node.Name == "Snow cover"))
            {
                shades.Add(cover.Tint.A);
                Assert.True(DrawPass.Still.Takes(cover));
            }
        }
        Assert.InRange(Cover.Amount, 0.2f, 0.8f);
        Assert.InRange(shades.Count, 2, 5);
        game.Run(15);
        Assert.Equal(1, Cover.Amount);

        var settled = Settled(bar);
        Assert.True(settled.Count > 500, $"{settled.Count} triangles of snow");
        var tables = bar.FindAll<DiningTable>().Select(table => table.Node.Position).ToList();
        Assert.NotEmpty(tables);
        Assert.Contains(settled, middle => middle.Y < 0.1f);
        Assert.DoesNotContain(settled, middle =>
            tables.Any(table => Vector2.Distance(new(middle.X, middle.Z), new(table.X, table.Z)) < 1.5f && middle.Y < table.Y + 3));
        // The river stays open.
        Assert.DoesNotContain(settled, middle => middle.Y < Grounds.WaterLevel + 0.1f);
        // Nor does the kitchen's walk, which runs out to the corners of a deck that is the scenery's and stands turned with the bar.
        var toBar = Matrix4x4.Invert(bar.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var kitchen = BarBuilder.LayoutOf(bar.Name).Floors[0].Walks[0];
        Assert.DoesNotContain(settled, middle => Vector3.Transform(middle, toBar) is var local && local.Y < 1
            && Rect.Around(kitchen.At, kitchen.Size).Contains(new Vector2(local.X, local.Z)));

        EnvironmentManager.Instance.ChangeWeather(WeatherType.Sunny);
        game.Run(9);
        Assert.Equal(0, Cover.Amount);
        Assert.DoesNotContain(bar.FindAll<MeshRenderer>(), renderer => renderer.Node.Name == "Snow cover");
    }

    /// <summary>A flat square of the given size and height, facing up, as a still piece of scenery.</summary>
    static void Slab(Node scene, string name, Vector2 min, Vector2 max, float height)
    {
        Vertex Corner(float x, float z) => new(new Vector3(x, height, z), Vector3.UnitY, 0xFF8FCB5C);
        var mesh = new Mesh([Corner(min.X, min.Y), Corner(min.X, max.Y), Corner(max.X, max.Y), Corner(max.X, min.Y)], [0, 1, 2, 0, 2, 3]);
        scene.AddChild(name).Add(new MeshRenderer(mesh) { StandsStill = true });
    }

    [Fact]
    public void ARailLeavesTheGroundBesideItWhiteARoofKeepsItsGroundBareAndTheEdgeOfAShelterIsFine()
    {
        using var game = new GameDriver().Calm();
        var scene = game.Stage.Root.AddChild("Fixture");
        Slab(scene, "Lawn", new(-8), new(8), 0);
        // A rail a hand wide at the height of a fence, and a roof over the far corner.
        Slab(scene, "Rail", new(-6, -0.05f), new(6, 0.05f), 1.1f);
        for (int x = 3; x < 7; x++)
        {
            for (int z = 3; z < 7; z++)
                Slab(scene, "Roof", new(x, z), new(x + 1, z + 1), 2.6f);
        }
        var shelter = new Rect(new(-8, -8), new(-2.3f, -2.3f));
        var cover = scene.Add(new SnowCover(() => scene, () => true,
            () => place => place.Y < 0.5f && shelter.Contains(new Vector2(place.X, place.Z))));
        game.Run(25);
        Assert.Equal(1, cover.Amount);

        // Open ground is laid in a few large triangles: the pieces it is cut into to be judged came to 234. Those along the
        // shelter's edge, which fade out, are laid as they were cut.
        var snow = Triangles(scene);
        Assert.InRange(snow.Count(triangle => triangle.A.Y < 0.5f), 20, 130);
        // Beside the rail, on either half of it, but not under the roof.
        Assert.All(((float, float)[])[(-2, 0.5f), (-3.5f, -0.4f), (2, -0.5f), (3.5f, 0.4f), (7, 7), (-7, 7)], at => Assert.True(Covered(snow, at.Item1, at.Item2, 0.5f), $"{at} is bare"));
        Assert.All(((float, float)[])[(4.5f, 4.5f), (5, 5), (5.5f, 4.5f), (4.5f, 5.5f)], at => Assert.False(Covered(snow, at.Item1, at.Item2, 0.5f), $"{at} under the roof is white"));
        // None under the shelter, and the open ground comes to within a small piece of its edge.
        Assert.All(((float, float)[])[(-7.5f, -7.5f), (-5, -3), (-2.9f, -2.9f), (-3, -7)], at => Assert.False(Covered(snow, at.Item1, at.Item2, 0.5f), $"{at} under the shelter is white"));
        Assert.True(Covered(snow, -2, -3.2f, 0.5f));
    }

    [Fact]
    public void SnowReachesTheFootOfATallPropOnOpenGroundAndLiesUnderANarrowBeam()
    {
        using var game = new GameDriver().Calm();
        var scene = game.Stage.Root.AddChild("Fixture");
        // Lamps' caps or little trees' crowns, each over one patch of sky, on lawn that is judged in pieces of several patches.
        Slab(scene, "Lawn", new(-8), new(8), 0);
        Vector2[] crowns = [new(1, 1), new(-5, 3), new(4, -6), new(-3, -4)];
        foreach (var crown in crowns)
            Slab(scene, "Crown", crown, crown + Vector2.One, 3);
        // A gate's beam is too narrow to keep snow off the patch it stands over.
        Slab(scene, "Beam", new(-6, 5.5f), new(-2.4f, 5.84f), 3.2f);
        var cover = scene.Add(new SnowCover(() => scene, () => true, () => _ => false));
        game.Run(25);
        Assert.Equal(1, cover.Amount);

        var snow = Triangles(scene);
        var round = Enumerable.Range(0, 16).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16)) * 0.8f);
        Assert.All(crowns, crown =>
        {
            var middle = crown + new Vector2(0.5f);
            Assert.All(round, at => Assert.True(Covered(snow, middle.X + at.X, middle.Y + at.Y, 0.5f), $"{middle + at} beside the crown is bare"));
            Assert.False(Covered(snow, middle.X, middle.Y, 0.5f), $"{middle} under the crown is white");
        });
        Assert.All(((float, float)[])[(-5.5f, 5.67f), (-4.2f, 5.67f), (-2.9f, 5.67f), (-4.2f, 5.2f), (-4.2f, 6.2f)], at => Assert.True(Covered(snow, at.Item1, at.Item2, 0.5f), $"{at} under the beam is bare"));
    }

    [Fact]
    public void ARoundCrownKeepsARoundPatchBareThatFadesAtItsRim()
    {
        using var game = new GameDriver().Calm();
        var scene = game.Stage.Root.AddChild("Fixture");
        Slab(scene, "Lawn", new(-8), new(8), 0);
        // A crown's top as a fan round the trunk, wider than the patch of sky it stands in.
        const int Sides = 12;
        const float Radius = 1.5f;
        Vertex Top(Vector2 at) => new(new Vector3(at.X, 3, at.Y), Vector3.UnitY, 0xFF3F9A6B);
        var rim = Enumerable.Range(0, Sides).Select(i => Top(new Vector2(MathF.Cos(i * MathF.Tau / Sides), MathF.Sin(i * MathF.Tau / Sides)) * Radius));
        int[] fan = [.. Enumerable.Range(0, Sides).SelectMany(i => (int[])[0, 1 + (i + 1) % Sides, 1 + i])];
        scene.AddChild("Crown").Add(new MeshRenderer(new Mesh([Top(default), .. rim], fan)) { StandsStill = true });
        var cover = scene.Add(new SnowCover(() => scene, () => true, () => _ => false));
        game.Run(25);
        Assert.Equal(1, cover.Amount);

        // How white the snow lies at a place, seen from above: its colour fades into the lawn's at the rim.
        var corners = scene.FindAll<MeshRenderer>().Where(renderer => renderer.Node.Name == "Snow cover")
            .SelectMany(renderer => Enumerable.Range(0, renderer.Mesh!.Indices.Length / 3)
                .Select(i => (renderer.Mesh.Vertices[renderer.Mesh.Indices[3 * i]], renderer.Mesh.Vertices[renderer.Mesh.Indices[3 * i + 1]],
                    renderer.Mesh.Vertices[renderer.Mesh.Indices[3 * i + 2]]))).Where(triangle => triangle.Item1.Position.Y < 0.5f).ToList();
        uint white = ((Color)0xF4F8FF).Packed & 0xFFFFFF, lawn = 0x8FCB5C;
        float Whiteness(Vector2 at)
        {
            foreach (var (a, b, c) in corners)
            {
                var (pa, pb, pc) = (new Vector2(a.Position.X, a.Position.Z), new Vector2(b.Position.X, b.Position.Z), new Vector2(c.Position.X, c.Position.Z));
                float d = (pb.Y - pc.Y) * (pa.X - pc.X) + (pc.X - pb.X) * (pa.Y - pc.Y);
                float u = ((pb.Y - pc.Y) * (at.X - pc.X) + (pc.X - pb.X) * (at.Y - pc.Y)) / d;
                float v = ((pc.Y - pa.Y) * (at.X - pc.X) + (pa.X - pc.X) * (at.Y - pc.Y)) / d;
                if (u < 0 || v < 0 || u + v > 1)
                    continue;
                float Of(Vertex corner) => ((corner.Color & 0xFF) - (float)(lawn & 0xFF)) / ((white & 0xFF) - (float)(lawn & 0xFF));
                return u * Of(a) + v * Of(b) + (1 - u - v) * Of(c);
            }
            return 0;
        }
        Vector2 Round(int i, float radius) => new Vector2(MathF.Cos(i * MathF.Tau / 16 + 0.1f), MathF.Sin(i * MathF.Tau / 16 + 0.1f)) * radius;
        Assert.All(Enumerable.Range(0, 16), i =>
        {
            Assert.True(Whiteness(Round(i, 0.7f)) < 0.5f, $"{Round(i, 0.7f)} under the crown is white");
            Assert.True(Whiteness(Round(i, 1.3f)) < 0.5f, $"{Round(i, 1.3f)} under the crown's rim is white");
            Assert.True(Whiteness(Round(i, 1.9f)) > 0.99f, $"{Round(i, 1.9f)} beside the crown is not white");
        });
        // The fade is at the rim alone, and is there.
        Assert.All(corners.SelectMany(triangle => (Vertex[])[triangle.Item1, triangle.Item2, triangle.Item3]), corner =>
        {
            float reach = new Vector2(corner.Position.X, corner.Position.Z).Length();
            Assert.True(corner.Color == white || (corner.Color == lawn && reach > 1 && reach < Radius + 0.4f), $"{corner} is neither white nor at the rim");
        });
        Assert.Contains(corners, triangle => triangle.Item1.Color == lawn || triangle.Item2.Color == lawn || triangle.Item3.Color == lawn);
    }

    [Fact]
    public void TheLastBarIsCoveredOverSeveralStepsUnseenAndOnlyThenWhitensIn()
    {
        using var game = new GameDriver(7).Grow().Calm();
        var bar = GameManager.Instance!.Node;
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        int steps = 0;
        for (; Cover.Amount == 0 && steps < 600; steps++)
        {
            game.Step();
            if (Cover.Amount == 0)
                Assert.All(bar.FindAll<MeshRenderer>().Where(renderer => renderer.Node.Name == "Snow cover"), cover => Assert.Equal(0, cover.Tint.A));
        }
        Assert.InRange(steps, 4, 120);
        Assert.True(Settled(bar).Count > 500);
    }

    // White under a lamp's full strength, snow glares at night; each change of its tint draws the kept scenery again.
    [Fact]
    public void AtNightfallTheSnowGreysInAFewStepsAndIsWhiteAgainAtDawn()
    {
        using var game = new GameDriver().Calm();
        var (sky, bar) = (EnvironmentManager.Instance, GameManager.Instance!.Node);
        sky.ChangeWeather(WeatherType.Snow);
        game.Run(25);
        Color Tint() => bar.FindAll<MeshRenderer>().First(renderer => renderer.Node.Name == "Snow cover").Tint;
        Assert.Equal(Color.White, Tint());

        var shades = new HashSet<Vector3>();
        foreach (bool day in (bool[])[false, true])
        {
            sky.SetDayTime(day);
            game.Step();
            // The change of day draws a weather of its own.
            sky.ChangeWeather(WeatherType.Snow);
            for (int i = 0; i < 6 * 60; i++)
            {
                game.Run(1 / 60f);
                shades.Add(Tint().Rgb);
            }
            if (!day)
                Assert.True(Tint() is { R: < 0.85f, G: < 0.85f, B: < 0.9f, A: 1 }, $"{Tint()} at night");
        }
        Assert.Equal(Color.White, Tint());
        Assert.InRange(shades.Count, 3, 2 * 4 + 1);
    }

    [Fact]
    public void InTheHouseTheRoomsStayBareAndTheGroundTurnsWhite()
    {
        using var game = new GameDriver();
        game.EnterHouse().Calm();
        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        game.Run(25);
        var settled = Settled(HomeGameManager.Instance!.Node);
        // The whole floor of the house, the kitchen's corner in front of the room too.
        var floor = new Rect(new(-HouseShell.Edge), new(HouseShell.Edge));
        Assert.NotEmpty(settled);
        Assert.DoesNotContain(settled, middle => floor.Contains(new Vector2(middle.X, middle.Z)) && middle.Y < HouseShell.FloorLevel + 2.5f);
        Assert.Contains(settled, middle => middle.Y < HouseShell.GroundLevel + 0.2f);
    }
}
