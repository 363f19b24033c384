namespace Brello.Tests.Engine.Navigation;

public sealed class FrontierTests
{
    // A walk's way depends on which of equally cheap cells comes out first, so the order must be the library queue's to the last tie.
    [Fact]
    public void ItGivesUpCellsInTheLibraryQueuesOrderTiesAndAll()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            var frontier = new Frontier();
            var library = new PriorityQueue<int, float>();
            for (int round = 0; round < 3; round++)
            {
                for (int op = 0; op < 300; op++)
                {
                    if (random.Next(3) > 0)
                    {
                        // Few distinct costs, so that most come with equals.
                        float priority = random.Next(12) * 0.5f;
                        frontier.Enqueue(op, priority);
                        library.Enqueue(op, priority);
                        continue;
                    }
                    bool had = library.TryDequeue(out int expected, out _);
                    Assert.Equal(had, frontier.TryDequeue(out int cell));
                    if (had)
                        Assert.Equal(expected, cell);
                }
                while (library.TryDequeue(out int expected, out _))
                {
                    Assert.True(frontier.TryDequeue(out int cell));
                    Assert.Equal(expected, cell);
                }
                Assert.False(frontier.TryDequeue(out _));
                frontier.Clear();
                library.Clear();
            }
        }
    }
}
