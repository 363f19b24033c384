using Brello.Content.Scenes.House;
using Brello.Content.Scenes.Lake;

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

    /// <summary>The lake's fish are spawned as the house starts, in grades drawn then, so each grade's model must be among those
    /// made ahead, or the house's first step makes it.</summary>
    [Fact]
    public void TheLakesFishWearModelsMadeAheadInEveryGrade()
    {
        var made = HouseScene.MakeModels().ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var grade in Enum.GetValues<FishMaterialType>())
        {
            var fish = LakeCast.Fish();
            fish.skin.Wear(grade.ToString());
            var worn = fish.Node.FindAll<MeshRenderer>(includeInactive: true).Select(renderer => renderer.Mesh).OfType<Mesh>().ToList();
            Assert.NotEmpty(worn);
            Assert.All(worn, mesh => Assert.Contains(mesh, made));
        }
    }
}
