namespace Brello.Tests.Content.Models;

public class ModelCachesTests
{
    static void Ball(MeshBuilder b) => b.Ball((0, 1, 0), (0.5, 0.6, 0.5), 0xC0392B, sides: 8);

    // The house's models are made ahead on another thread and then forgotten, so that a bar does not carry them: what stood
    // before, and what the bar made meanwhile on its own thread, must stay.
    [Fact]
    public void OnlyWhatTheWorkMadeIsForgottenAndItIsMadeAgainWhenAskedFor()
    {
        string id = Guid.NewGuid().ToString("N");
        var (oldMesh, oldPiece) = (Meshes.Shared($"old {id}", Ball), SetPiece.Shared($"old {id}", Ball));
        Mesh? besideMesh = null;
        SetPiece? besidePiece = null, reused = null;
        (Mesh, SetPiece)? made = null;

        var work = ModelCaches.Record(() =>
        {
            made = (Meshes.Shared($"new {id}", Ball), SetPiece.Shared($"new {id}", Ball));
            reused = SetPiece.Shared($"old {id}", Ball);
            Task.Run(() => Meshes.Shared($"nested {id}", Ball)).Wait();
            var beside = new Thread(() => (besideMesh, besidePiece) = (Meshes.Shared($"beside {id}", Ball), SetPiece.Shared($"beside {id}", Ball)));
            beside.UnsafeStart();
            beside.Join();
        });
        var nested = Meshes.Shared($"nested {id}", Ball);
        work.Forget();

        Assert.Same(oldMesh, Meshes.Shared($"old {id}", Ball));
        Assert.Same(oldPiece, reused);
        Assert.Same(oldPiece, SetPiece.Shared($"old {id}", Ball));
        Assert.Same(besideMesh, Meshes.Shared($"beside {id}", Ball));
        Assert.Same(besidePiece, SetPiece.Shared($"beside {id}", Ball));
        Assert.NotSame(made!.Value.Item1, Meshes.Shared($"new {id}", Ball));
        Assert.NotSame(made!.Value.Item2, SetPiece.Shared($"new {id}", Ball));
        Assert.NotSame(nested, Meshes.Shared($"nested {id}", Ball));
    }
}
