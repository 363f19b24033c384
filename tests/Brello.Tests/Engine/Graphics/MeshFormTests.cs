namespace Brello.Tests.Engine.Graphics;

public sealed class MeshFormTests
{
    static readonly Vertex[] Corners = [new(Vector3.Zero, Vector3.UnitY, 0), new(Vector3.UnitX, Vector3.UnitY, 0), new(Vector3.UnitZ, Vector3.UnitY, 0)];

    [Fact]
    public async Task AFormIsMadeOnceOnAnotherThreadAndThenServedAtOnce()
    {
        // The form waits for the asker to go on: made on the asking thread, it would wait in vain. A thread's number proves
        // nothing, as the asker's thread may go back to the pool while it awaits, and be the one that makes it.
        using var askerWentOn = new ManualResetEventSlim();
        int made = 0;
        bool madeAfterAsking = false;
        var fine = new Mesh(Corners, [0, 1, 2]);
        var mesh = new Mesh(Corners, [0, 2, 1])
        {
            Fine = new(() =>
            {
                madeAfterAsking = askerWentOn.Wait(TimeSpan.FromSeconds(10));
                Interlocked.Increment(ref made);
                return fine;
            }),
        };

        Assert.False(mesh.HasFormFor(400));
        var making = mesh.MakeFormFor(400);
        askerWentOn.Set();
        await mesh.MakeFormFor(400);
        await making;
        Assert.True(mesh.HasFormFor(400));

        Assert.Same(fine, mesh.For(400));
        Assert.Equal(1, made);
        Assert.True(madeAfterAsking);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(400f, false)]
    public void OnlyAFormStillToMakeIsMissing(float pixelsPerUnit, bool hasForm)
    {
        var mesh = new Mesh(Corners, [0, 1, 2]) { Fine = new(() => new Mesh(Corners, [0, 2, 1])) };

        Assert.Equal(hasForm, mesh.HasFormFor(pixelsPerUnit));
        Assert.True(new Mesh(Corners, [0, 1, 2]).HasFormFor(pixelsPerUnit));
    }

    [Fact]
    public void FacingsAskedOnManyThreadsAtOnceAreNeverSeenHalfMade()
    {
        // A mesh drawn several times in a frame is asked for its facings by several of the threads that lay the frame at once:
        // one that asks while another stores them must see them whole or not at all.
        var meshes = Enumerable.Range(0, 50_000).Select(_ => new Mesh(Corners, [0, 1, 2])).ToArray();
        int halfMade = 0;
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, thread =>
        {
            foreach (var mesh in meshes)
            {
                var (x, y, z) = mesh.Facings;
                if (x == null || y == null || z == null)
                    Interlocked.Increment(ref halfMade);
            }
        });
        Assert.Equal(0, halfMade);
        Assert.All(meshes.Take(10), mesh => Assert.Same(mesh.Facings.X, mesh.Facings.X));
    }
}
