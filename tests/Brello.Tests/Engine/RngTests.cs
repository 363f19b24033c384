namespace Brello.Tests.Engine;

/// <summary>
/// Stored games, the scenery and the sounds were made from the runtime's seeded sequences, so every draw must be the one that a
/// seeded <see cref="Random"/> would have given, in every mix of calls.
/// </summary>
public sealed class RngTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(20_240_601)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void DrawsWhatTheSeededRuntimeGeneratorDraws(int seed)
    {
        var (rng, random) = (new Rng(seed), new Random(seed));
        string[] names = ["a", "b", "c", "d", "e"];
        // Enough to wrap the generator's table many times over.
        for (int i = 0; i < 2000; i++)
        {
            switch (i % 7)
            {
                case 0:
                    Assert.Equal(random.Next(-3, 40), rng.Range(-3, 40));
                    break;
                case 1:
                    Assert.Equal(random.Next(int.MinValue, int.MaxValue), rng.Range(int.MinValue, int.MaxValue));
                    break;
                case 2:
                    Assert.Equal(0.5f + 2.5f * random.NextSingle(), rng.Range(0.5f, 3f));
                    break;
                case 3:
                    Assert.Equal(random.NextSingle() < 0.3f, rng.Chance(0.3f));
                    break;
                case 4:
                    Assert.Equal(names[random.Next(names.Length)], rng.Pick(names));
                    break;
                case 5:
                    var extent = new Vector3(1, 0.3f, 2);
                    var expected = extent * new Vector3(-1 + 2 * random.NextSingle(), -1 + 2 * random.NextSingle(), -1 + 2 * random.NextSingle());
                    Assert.Equal(expected, rng.InBox(extent));
                    break;
                default:
                    // An empty range takes no draw.
                    Assert.Equal(9, rng.Range(9, 9));
                    Assert.Equal(random.Next(0, 2), rng.Range(0, 2));
                    break;
            }
        }
    }
}
