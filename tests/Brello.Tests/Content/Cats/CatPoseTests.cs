/*
 * Checks cat poses by their outcome: how large the posed cat looks in a portrait, and which face
 * it wears. Size is measured on the rig's own vertices, turned into the portrait's view, and
 * compared with the standing cat.
 */
namespace Brello.Tests.Content.Cats;

public class CatPoseTests
{
    /// <summary>The cat's size as a portrait frames it: its longer side, seen from the front and above.</summary>
    static float Extent(Func<float, CatPose> pose, float t)
    {
        var rig = new CatRig(shadow: false).Strike(pose(t));
        // The conjugate of a unit quaternion is its inverse, so this turns the world into the
        // frame of an eye at those angles.
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Maths.Euler(28, 205, 0)));
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var renderer in rig.Node.FindAll<MeshRenderer>())
        {
            var matrix = renderer.Node.WorldMatrix * toView;
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, matrix);
                (min, max) = (Vector2.Min(min, point.AsVector2()), Vector2.Max(max, point.AsVector2()));
            }
        }
        return MathF.Max(max.X - min.X, max.Y - min.Y);
    }

    [Theory]
    [InlineData(nameof(CatPoses.Sit))]
    [InlineData(nameof(CatPoses.Eat))]
    [InlineData(nameof(CatPoses.Doze))]
    public void SeatedPosesKeepTheCatsSize(string name)
    {
        // Attribute arguments must be constants, so a pose comes by name and is bound here.
        var pose = typeof(CatPoses).GetMethod(name)!.CreateDelegate<Func<float, CatPose>>();
        float standing = Extent(CatPoses.Idle, 0);
        foreach (float t in (float[])[0, 0.55f, 1.3f, 2.2f])
            Assert.InRange(Extent(pose, t) / standing, 0.87f, 1.05f);
    }

    [Fact]
    public void AnEatingCatChewsWithAContentFace()
    {
        // Samples 0 to 0.975 seconds in steps of 0.025.
        var faces = Enumerable.Range(0, 40).Select(i => CatPoses.Eat(i * 0.025f).Face).ToList();
        Assert.All(faces, face => Assert.Equal(CatEyes.Smiling, face?.Eyes));
        Assert.Equal([CatMouth.Smile, CatMouth.Open], faces.Select(face => face!.Value.Mouth).Distinct().Order());
        // Faces are not blended: at only 0.3 of the way the pose already wears the target's.
        Assert.Equal(faces[^1], CatPose.Lerp(CatPoses.Idle(0), CatPoses.Eat(0.975f), 0.3f).Face);
    }
}
