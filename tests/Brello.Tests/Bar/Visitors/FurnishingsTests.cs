/*
 * Checks that Furnishings.Cover answers true just inside a NavObstacle's edges and false just
 * outside or too far above. Each case builds one obstacle in a fresh stage, then probes it with
 * points laid out in the obstacle's own space and carried to the world by its node.
 */
using Brello.Game.Bar.Visitors;

namespace Brello.Tests.Bar.Visitors;

public sealed class FurnishingsTests : IDisposable
{
    readonly Driver stage = new();

    public void Dispose() => stage.Dispose();

    // Turned, stretched, tilted a little and set off its node's middle, under a turned and shifted parent: the box about it
    // in the world must still hold all of it, and only the piece itself counts.
    public static TheoryData<float, Vector3, float, float> Pieces => new()
    {
        { 0, Vector3.One, 0, 0 },
        { 37, new Vector3(2.5f, 1, 0.4f), 0, 0 },
        { 90, new Vector3(1, 0.8f, 3), -61, 0 },
        { 200, new Vector3(0.3f, 1.5f, 1.2f), 45, 8 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void AnyPieceCoversJustWhatStandsWithinItsOwnOutline(float yaw, Vector3 scale, float parentYaw, float tilt)
    {
        var parent = stage.Stage.Root.AddChild("Room", new Vector3(14, 3, -7), parentYaw);
        var node = parent.AddChild("Counter", new Vector3(-3, 0.5f, 2), yaw);
        node.LocalScale = scale;
        // This replaces the whole rotation, so yaw is given again beside the tilt.
        node.LocalEuler = new Vector3(tilt, yaw, 0);
        var (size, center) = (new Vector2(2, 0.6f), new Vector2(0.7f, -0.4f));
        node.Add(new NavObstacle(size, center));
        stage.Stage.Root.AddChild("Elsewhere", new Vector3(40, 0, 40)).Add(new NavObstacle(new Vector2(100))).Enabled = false;
        // It is handed no obstacles, so it has to find them in the stage, which is furnished
        // first.
        var furniture = new Furnishings();

        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1), (0, 1), (1, 0) })
        {
            foreach (float y in new[] { 0, 1.1f, -1.1f })
            {
                // Share 1 is the edge itself: for x = 1 that is 0.7 + 1 = 1.7, so 0.97 probes 1.67
                // and 1.03 probes 1.73.
                Vector3 At(float share) => node.TransformPoint(new Vector3(center.X + x * share * size.X / 2, y, center.Y + z * share * size.Y / 2));
                Assert.True(furniture.Cover(At(0.97f)), $"just inside corner ({x}, {z}) at {y}");
                Assert.False(furniture.Cover(At(1.03f)), $"just outside corner ({x}, {z}) at {y}");
            }
            // Halfway out, only height can rule the point out. Height counts in the piece's own
            // scale: 1.3 at scale 0.8 is 1.04 in the world and refused, while 1.1 at scale 1.5 is
            // 1.65 and covered.
            var above = node.TransformPoint(new Vector3(center.X + x * 0.5f * size.X / 2, 1.3f, center.Y + z * 0.5f * size.Y / 2));
            Assert.False(furniture.Cover(above), "a floor further up");
        }
    }
}
