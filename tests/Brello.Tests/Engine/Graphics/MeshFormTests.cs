namespace Brello.Tests.Engine.Graphics;

public sealed class MeshFormTests
{
    static readonly Vertex[] Corners = [new(Vector3.Zero, Vector3.UnitY, 0), new(Vector3.UnitX, Vector3.UnitY, 0), new(Vector3.UnitZ, Vector3.UnitY, 0)];

    [Fact]
    public async Task AFormIsMadeOnceOnAnotherThreadAndThenServedAtOnce()
    {
        int made = 0, madeOn = -1;
        var fine = new Mesh(Corners, [0, 1, 2]);
        var mesh = new Mesh(Corners, [0, 2, 1])
        {
            Fine = new(() =>
            {
                Interlocked.Increment(ref made);
                madeOn = Environment.CurrentManagedThreadId;
                return fine;
            }),
        };

        Assert.False(mesh.HasFormFor(400));
        int asking = Environment.CurrentManagedThreadId;
        var making = mesh.MakeFormFor(400);
        await mesh.MakeFormFor(400);
        await making;
        Assert.True(mesh.HasFormFor(400));

        Assert.Same(fine, mesh.For(400));
        Assert.Equal(1, made);
        Assert.NotEqual(asking, madeOn);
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
}
