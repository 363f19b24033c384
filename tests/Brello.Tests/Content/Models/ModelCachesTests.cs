namespace Brello.Tests.Content.Models;

// Alone, since forgetting would also drop what other tests make meanwhile and expect to find again.
[CollectionDefinition(nameof(ModelCachesTests), DisableParallelization = true)]
[Collection(nameof(ModelCachesTests))]
public class ModelCachesTests
{
    static void Ball(MeshBuilder b) => b.Ball((0, 1, 0), (0.5, 0.6, 0.5), 0xC0392B, sides: 8);

    // The house's models are made ahead and then forgotten, so that a bar does not carry them: what stood before must stay.
    [Fact]
    public void OnlyWhatWasMadeSinceIsForgottenAndItIsMadeAgainWhenAskedFor()
    {
        string id = Guid.NewGuid().ToString("N");
        var (oldMesh, oldPiece) = (Meshes.Shared($"old {id}", Ball), SetPiece.Shared($"old {id}", Ball));
        var before = new ModelCaches();
        var (newMesh, newPiece) = (Meshes.Shared($"new {id}", Ball), SetPiece.Shared($"new {id}", Ball));

        before.ForgetNewer();

        Assert.Same(oldMesh, Meshes.Shared($"old {id}", Ball));
        Assert.Same(oldPiece, SetPiece.Shared($"old {id}", Ball));
        Assert.NotSame(newMesh, Meshes.Shared($"new {id}", Ball));
        Assert.NotSame(newPiece, SetPiece.Shared($"new {id}", Ball));
    }
}
