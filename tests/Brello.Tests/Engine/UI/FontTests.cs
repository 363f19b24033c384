/*
 * Compares the widths that up to eight threads measure on one shared font with those a second font
 * gives on a single thread.
 */
namespace Brello.Tests.Engine.UI;

public sealed class FontTests
{
    static Font Fresh() => new(Embedded.Open("Fonts/Fredoka-SemiBold.ttf"));

    [Fact]
    public void WidthsMeasuredOnManyThreadsAtOnceMatchThoseMeasuredOnOne()
    {
        // Both sides of the fast table's end, and letters the typeface lacks.
        char[] characters = [.. Enumerable.Range(32, 0x3200 - 32).Select(code => (char)code), '\uFF01', '\uFFFD'];
        var (shared, alone) = (Fresh(), Fresh());

        var seen = new float[8][];
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = seen.Length }, thread =>
            seen[thread] = [.. characters.Select(shared.Advance)]);

        float[] expected = [.. characters.Select(alone.Advance)];
        Assert.All(seen, widths => Assert.Equal(expected, widths));
        Assert.True(alone.Advance('W') > alone.Advance('i'));
        // Reads the shared font again once the threads are done, to catch a wrong width they left
        // behind.
        Assert.Equal(expected, characters.Select(shared.Advance));
    }
}
