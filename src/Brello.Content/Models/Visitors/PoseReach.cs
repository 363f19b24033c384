namespace Brello.Content.Models.Visitors;

/// <summary>
/// How far a visitor's figure reaches about its feet on the screen through a looping act, measured on a stand-in dressed as it
/// is: its spot is chosen before it stands there, and a swung arm and what it holds reach well past its body.
/// </summary>
public sealed class PoseReach(CatRig standIn, float length, Func<float, CatPose> pose)
{
    // How often through the act its pose is measured, in seconds: a swing peaks between coarser samples. And to how many
    // degrees of its turn it is measured, as every spot weighed turns it a little differently.
    const float Sampled = 0.025f, TurnStep = 5;

    readonly Dictionary<int, Rect> measured = [];
    Quaternion measuredFrom;

    /// <summary>
    /// Across the view and up it from the feet, in world units, all that the figure covers through the act, turned so many
    /// degrees from the eye. The view has no perspective, so only the turn and the camera's own turn matter.
    /// </summary>
    public Rect Of(float turn, Camera camera)
    {
        if (camera.Node.Rotation != measuredFrom)
        {
            measured.Clear();
            measuredFrom = camera.Node.Rotation;
        }
        int degrees = (int)(MathF.Round(turn / TurnStep) * TurnStep);
        if (!measured.TryGetValue(degrees, out var reach))
            measured[degrees] = reach = Measure(degrees, camera);
        return reach;
    }

    Rect Measure(float turn, Camera camera)
    {
        var eye = -camera.Node.Forward;
        standIn.Node.LocalRotation = Maths.Euler(0, MathF.Atan2(eye.X, eye.Z) / Maths.Radians + turn, 0);
        var (right, up) = (camera.Node.Right, camera.Node.Up);
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (float t = 0; t < length; t += Sampled)
        {
            standIn.Strike(pose(t));
            Walk(standIn.Node);
        }
        return least.X <= most.X ? new Rect(least, most) : default;

        // The stand-in stands at the origin, outside any scene, so every mesh under it counts as shown.
        void Walk(Node node)
        {
            if (node.Get<MeshRenderer>() is { Mesh: { } mesh })
            {
                ref readonly var toWorld = ref node.WorldMatrix;
                foreach (var vertex in Silhouette.Hull(mesh))
                {
                    var at = Vector3.Transform(vertex, toWorld);
                    var seen = new Vector2(Vector3.Dot(at, right), Vector3.Dot(at, up));
                    (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
                }
            }
            foreach (var child in node.Children)
            {
                if (child.ActiveSelf)
                    Walk(child);
            }
        }
    }
}
