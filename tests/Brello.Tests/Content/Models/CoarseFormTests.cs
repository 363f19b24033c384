/*
 * Checks the lighter forms a built mesh carries, Coarse and Fine, by measuring their corners and
 * counting their triangles. Spots and lines are painted on one round shell about the origin, so a
 * point's distance from the origin less the radius is its height over the shell. Each test builds
 * its own mesh, and the tests share nothing but that shell and the measuring helpers.
 */
namespace Brello.Tests.Content.Models;

public class CoarseFormTests
{
    const float Radius = 0.55f;

    // About a head's size, so that heights over it are easy to measure.
    static readonly Shell Round = Shell.Egg(0, Radius);

    /// <summary>
    /// A mesh that lacks either form fails here, since the ! quiets the compiler and checks
    /// nothing.
    /// </summary>
    static IEnumerable<Mesh> Forms(Mesh mesh) => [mesh, mesh.Coarse!.Value, mesh.Fine!.Value];

    static float Height(Vector3 point) => point.Length() - Radius;

    static float Extent(Mesh mesh, int axis) => mesh.Max[axis] - mesh.Min[axis];

    [Theory]
    [InlineData(4.3)]
    [InlineData(11.5)]
    public void ASmallSpotLiesOverThePaintBeneathInEveryFormAndCostsLessShownSmall(double size)
    {
        var spot = MeshBuilder.Make(b => b.Spot(Round, 20, 5, size, size * 1.3, Color.White, layer: 3));
        foreach (var form in Forms(spot))
        {
            for (int i = 0; i < form.Indices.Length; i += 3)
            {
                // The middle is measured because a flat triangle sinks there: with its corners on
                // the shell, each 0.1 from the middle, the middle lies about 0.009 below it.
                var middle = (form.Vertices[form.Indices[i]].Position + form.Vertices[form.Indices[i + 1]].Position
                    + form.Vertices[form.Indices[i + 2]].Position) / 3;
                Assert.True(Height(middle) > Shell.LiftOf(2), $"A triangle of a spot {size} wide lies {Height(middle):0.0000} over the shell.");
            }
        }
        Assert.True(spot.Coarse!.Value.Indices.Length < spot.Indices.Length);
    }

    // Flat, it would sink through the paint beneath it in the middle.
    [Fact]
    public void AWideSpotKeepsTheCornerInItsMiddleShownSmall()
    {
        var middle = Round.At(Shell.Direction(20, 5), Shell.LiftOf(3)).Point;
        var coarse = MeshBuilder.Make(b => b.Spot(Round, 20, 5, 36, 36, Color.White, layer: 3)).Coarse!.Value;

        Assert.Contains(coarse.Vertices, corner => Vector3.Distance(corner.Position, middle) < 1e-3f);
    }

    // Shown a pixel or two wide, a painted line is a flat strip as wide as the tube it is otherwise, over the paint it crosses.
    [Fact]
    public void ALineShownSmallIsAStripAsWideAsItsTube()
    {
        const double thickness = .02;
        var line = MeshBuilder.Make(b => b.Stroke(Round, Color.White, thickness, (-10, 0), (0, -3), (10, 0)));
        var strip = line.Coarse!.Value;

        // Three points make two stretches, each of two triangles.
        Assert.Equal(4, strip.Indices.Length / 3);
        Assert.All(strip.Vertices, corner => Assert.True(Height(corner.Position) >= Shell.LiftOf(4) + thickness - 1e-3));
        // Depth is left out, as a flat strip has not the tube's.
        for (int axis = 0; axis < 2; axis++)
            Assert.Equal(Extent(line, axis), Extent(strip, axis), thickness);
    }

    [Fact]
    public void ABallShownTooSmallForAPentagonIsABeadOfItsFullSize()
    {
        const float radius = .034f;
        var bead = MeshBuilder.Make(b => b.Ball(0, radius, Color.White)).Coarse!.Value;

        // Eight triangles suit an octahedron, whose opposite corners can still span the full 0.068
        // along each axis.
        Assert.Equal(8, bead.Indices.Length / 3);
        for (int axis = 0; axis < 3; axis++)
            Assert.Equal(2 * radius, Extent(bead, axis), 0.002);
    }

    [Fact]
    public void WhatIsCopiedInIsCopiedInTheFormThatItsCopyIsShownIn()
    {
        var head = MeshBuilder.Make(b => b.Ball(0, .5, Color.White));
        var car = MeshBuilder.Make(b => b.Add(head));

        Assert.Equal(head.Indices.Length, car.Indices.Length);
        Assert.Equal(head.Coarse!.Value.Indices.Length, car.Coarse!.Value.Indices.Length);
        // Without this, two coarse forms as heavy as the full ones would pass.
        Assert.True(car.Coarse.Value.Indices.Length < car.Indices.Length);
    }
}
