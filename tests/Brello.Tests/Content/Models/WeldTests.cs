/*
 * Checks how MeshBuilder welds corners: which become one, which stay apart, and in what order they
 * are numbered. Most tests draw the same ball more than once in one place, so that only colour or
 * sway can tell its corners apart, and count them against a ball drawn once. The last compares a
 * builder that reuses lists with a fresh one, in both result and bytes allocated.
 */
namespace Brello.Tests.Content.Models;

public class WeldTests
{
    static readonly Color Red = 0xC0392B, Blue = 0x2E86C1;

    static void Twice(MeshBuilder b, Color first, Color second)
    {
        b.Ball((0, 1, 0), (0.5, 0.6, 0.5), first, sides: 12);
        b.Ball((0, 1, 0), (0.5, 0.6, 0.5), second, sides: 12);
    }

    // A ball meets itself at its poles and seam, so welding is what makes its corners one.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AlikeCornersBecomeOneAndOthersStayApart(bool otherColour, int times)
    {
        var once = MeshBuilder.Make(b => b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12));
        var twice = MeshBuilder.Make(b => Twice(b, Red, otherColour ? Blue : Red));

        Assert.Equal(times * once.Vertices.Length, twice.Vertices.Length);
        // Welding joins corners but drops no triangle, so the indices double even where the second
        // ball adds no corner.
        Assert.Equal(2 * once.Indices.Length, twice.Indices.Length);
        Assert.Equal(twice.Vertices.Length, twice.Vertices.Distinct().Count());
        AreNumberedAsFirstUsed(twice);
    }

    [Fact]
    public void CornersThatSwayDifferentlyStayApartWithTheirOwnSway()
    {
        var b = new MeshBuilder();
        b.Box((0, -1, 0), (1, 1, 1), Blue);
        using (b.Swaying(10, 0.5f))
            b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12);
        using (b.Swaying(20, 0.5f))
            b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12);
        var (still, swaying) = b.BuildApart();

        var once = MeshBuilder.Make(b => b.Ball((0, 1, 0), (0.5, 0.6, 0.5), Red, sides: 12));
        Assert.NotNull(swaying);
        Assert.Equal(2 * once.Vertices.Length, swaying.Vertices.Length);
        // Sways run beside the vertices, one to each, so welding must keep the two in step.
        Assert.Equal(swaying.Vertices.Length, swaying.Sways!.Length);
        Assert.Equal([10f, 20f], swaying.Sways.Select(sway => sway.Lean).Distinct().Order());
        Assert.Null(still.Sways);
        AreNumberedAsFirstUsed(swaying);
        AreNumberedAsFirstUsed(still);
    }

    // A builder that draws into the lists of one that has built, and welds with its tables, must make what a fresh one makes,
    // though they held more than it draws; and it must allocate less, or the house's making is back to several times its models.
    [Fact]
    public void ABuilderThatReusesListsMakesWhatAFreshOneMakesForLess()
    {
        static (Mesh Still, Mesh? Swaying) Draw(int balls)
        {
            var b = new MeshBuilder();
            b.Box((0, -1, 0), (1, 1, 1), Blue);
            for (int i = 0; i < balls; i++)
            {
                // Neighbouring balls lean 10 and 11 by turns, so the welding also has sways to
                // tell apart.
                using (b.Swaying(10 + i % 2, 0.5f))
                    b.Ball((i, 1, 0), (0.5, 0.6, 0.5), Red, sides: 16);
                b.Cylinder((i, 0, 1), 0.3, 1, Red);
            }
            return b.BuildApart();
        }

        // A first run may allocate what later ones do not, such as statics; drawn before the
        // count, it is not charged to the fresh builder.
        Draw(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var fresh = Draw(40);
        long freshBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        using (MeshBuilder.Reusing())
        {
            // Sixty balls leave the lists longer than forty need, so anything left over from them
            // would show in the comparison below.
            Draw(60);
            before = GC.GetAllocatedBytesForCurrentThread();
            var reused = Draw(40);
            long reusedBytes = GC.GetAllocatedBytesForCurrentThread() - before;

            foreach (var (made, again) in new[] { (fresh.Still, reused.Still), (fresh.Swaying!, reused.Swaying!) })
            {
                Assert.Equal(made.Vertices, again.Vertices);
                Assert.Equal(made.Indices, again.Indices);
                Assert.Equal(made.Sways, again.Sways);
            }
            // The product is taken before the division; 2 / 3 by itself is 0 in whole numbers.
            Assert.True(reusedBytes < freshBytes * 2 / 3, $"Reused, the builder allocated {reusedBytes} bytes; fresh, {freshBytes}.");
        }
    }

    /// <summary>
    /// Each index may be one already seen or the next new one: 0 1 2, 0 2 3 passes and ends with
    /// next at 4, while a 5 in place of the 3 fails. The last line then also proves that no corner
    /// goes unused.
    /// </summary>
    static void AreNumberedAsFirstUsed(Mesh mesh)
    {
        int next = 0;
        foreach (int index in mesh.Indices)
        {
            Assert.True(index <= next, $"Corner {index} is used before corner {next}.");
            next = Math.Max(next, index + 1);
        }
        Assert.Equal(mesh.Vertices.Length, next);
    }
}
