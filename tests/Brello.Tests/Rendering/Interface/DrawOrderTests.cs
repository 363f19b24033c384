using Brello.Rendering.Interface;

namespace Brello.Tests.Rendering.Interface;

public class DrawOrderTests
{
    readonly record struct Quad(int Id, int Texture, Rect Box);

    static List<Quad> Gathered(IEnumerable<Quad> quads)
    {
        var list = quads.ToList();
        DrawOrder.Gather(list, static quad => quad.Texture, static quad => quad.Box, new DrawOrder.Runs<Quad, int>());
        return list;
    }

    static Quad At(int id, int texture, float x, float y, float size = 1) => new(id, texture, new Rect(new Vector2(x, y), new Vector2(x + size, y + size)));

    [Fact]
    public void AQuadJoinsItsTextureOnlyPastQuadsItDoesNotOverlap()
    {
        // The third joins the first across the second, which lies apart; the fifth would cover the fourth, so it stays after it.
        var order = Gathered([At(1, 7, 0, 0), At(2, 8, 5, 0), At(3, 7, 0, 2), At(4, 8, 0, 4), At(5, 7, 0.5f, 4.5f)]);
        Assert.Equal([1, 3, 2, 4, 5], order.Select(quad => quad.Id));
    }

    [Fact]
    public void LabelsApartShareTheirRunsThoughEachCoversItsOwnPortrait()
    {
        // Three labels apart: a bubble, a portrait of its own texture over it, and a count over the portrait.
        const int Page = 1;
        var labels = Enumerable.Range(0, 3).SelectMany(i => new[]
        {
            At(10 * i, Page, 20 * i, 0, 4), At(10 * i + 1, 100 + i, 20 * i + 1, 1, 2), At(10 * i + 2, Page, 20 * i + 2, 2, 2),
        });
        var order = Gathered(labels);

        // The bubbles, then the portraits, then the counts.
        Assert.Equal([Page, Page, Page], order.Take(3).Select(quad => quad.Texture));
        Assert.Equal([Page, Page, Page], order.Skip(6).Select(quad => quad.Texture));
        Assert.Equal(4, order.Zip(order.Skip(1)).Count(pair => pair.First.Texture != pair.Second.Texture));
    }

    [Fact]
    public void RunsLeftUnusedKeepNoQuadsOfAnEarlierFrame()
    {
        var runs = new DrawOrder.Runs<object, int>();
        var earlier = FrameOfManyRuns(runs);
        // A frame of one run leaves the others unused.
        DrawOrder.Gather([new object()], static _ => 0, static _ => new Rect(Vector2.Zero, Vector2.One), runs);
        GC.Collect();
        Assert.DoesNotContain(earlier, quad => quad.IsAlive);
    }

    // Not inlined, so that no local here keeps the quads.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static List<WeakReference> FrameOfManyRuns(DrawOrder.Runs<object, int> runs)
    {
        // Overlapping quads of textures in turn cannot join, so each starts a run.
        var quads = Enumerable.Range(0, 8).Select(_ => new object()).ToList();
        var textures = quads.Index().ToDictionary(pair => pair.Item, pair => pair.Index % 2);
        DrawOrder.Gather([.. quads], quad => textures[quad], static _ => new Rect(Vector2.Zero, Vector2.One), runs);
        Assert.Equal(8, runs.Count);
        return [.. quads.Select(quad => new WeakReference(quad))];
    }

    [Fact]
    public void EveryPointSeesTheSameQuadsInTheSameOrder()
    {
        var random = new Random(5);
        for (int trial = 0; trial < 200; trial++)
        {
            var quads = Enumerable.Range(0, random.Next(1, 60))
                .Select(id => At(id, random.Next(4), random.Next(12), random.Next(12), random.Next(1, 5))).ToList();
            var gathered = Gathered(quads);

            Assert.Equal(quads.Select(quad => quad.Id).Order(), gathered.Select(quad => quad.Id).Order());
            Assert.True(Changes(gathered) <= Changes(quads));
            for (float x = 0.5f; x < 16; x++)
            {
                for (float y = 0.5f; y < 16; y++)
                    Assert.Equal(Covering(quads, x, y), Covering(gathered, x, y));
            }
        }

        static IEnumerable<int> Covering(List<Quad> quads, float x, float y) =>
            quads.Where(quad => quad.Box.Contains(new Vector2(x, y))).Select(quad => quad.Id).ToList();

        static int Changes(List<Quad> quads) => quads.Zip(quads.Skip(1)).Count(pair => pair.First.Texture != pair.Second.Texture);
    }
}
