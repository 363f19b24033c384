using Brello.Content.Scenes.House;

namespace Brello.Tests.Content.Scenes;

public class HouseModelTests
{
    /// <summary>
    /// The models made ahead are only worth making if the house and its store then find them by name: a piece renamed in one
    /// place and not the other would be made again on the switch, and the hitch would be back.
    /// </summary>
    [Fact]
    public void TheModelsMadeAheadAreTheOnesTheHouseAndItsStoreShow()
    {
        var made = HouseScene.MakeModels().ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var scene in new[] { HouseScene.Build().Node, StoreRoom.Build().Node })
        {
            var shown = scene.FindAll<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Mesh!).Distinct().ToList();
            var (all, ahead) = (Vertices(shown), Vertices(shown.Where(made.Contains)));
            // Cats, bowls and signs are small, or made for the bar already.
            Assert.True(ahead > 0.8 * all, $"{scene.Name}: {ahead} of {all} vertices were made ahead.");
        }

        static long Vertices(IEnumerable<Mesh> meshes) => meshes.Sum(mesh => (long)mesh.Vertices.Length);
    }
}
