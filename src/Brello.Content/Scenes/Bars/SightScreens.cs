using System.Diagnostics.CodeAnalysis;

namespace Brello.Content.Scenes.Bars;

/// <summary>
/// The parts of some pieces as the eye sees them in one picture, which of them hide most of a face, and those faded for it:
/// a part that stands before a face fades, and eases back once it no longer does.
/// </summary>
sealed class SightScreens
{
    // As faint as a cat that fades, so that the thing in front can still be told.
    const float Ghost = 0.5f;

    // Nearer the eye than a face by less than this, a thing is beside it rather than in front.
    const float Ahead = 0.25f;

    readonly List<MeshRenderer> parts = [];
    readonly List<(Rect Seen, float Nearest)> outlines = [];
    readonly List<MeshRenderer> before = [];
    readonly List<MeshRenderer> faded = [];
    readonly HashSet<MeshRenderer> present = [];
    readonly HashSet<MeshRenderer> hiding = [];
    long presented = -2;
    bool seen;

    /// <summary>Begins a picture's look: the camera and what takes the world into its view, none without a camera.</summary>
    public bool Begin([NotNullWhen(true)] out Camera? camera, out Matrix4x4 toView)
    {
        toView = default;
        camera = Camera.Main;
        if (camera == null || !Matrix4x4.Invert(camera.Node.WorldMatrix, out toView))
            return false;
        // Once a picture is missed, a part is simply as it should be; in view, it eases there.
        seen = Time.Frame - presented <= 1;
        presented = Time.Frame;
        hiding.Clear();
        return true;
    }

    /// <summary>Takes the shown parts of the pieces and where each lies on the screen, for a view that <paramref name="toView"/> takes the world into.</summary>
    public void Gather(List<Node> pieces, Camera camera, in Matrix4x4 toView)
    {
        parts.Clear();
        outlines.Clear();
        present.Clear();
        for (int i = 0; i < pieces.Count; i++)
            Visit(pieces[i]);

        foreach (var part in parts)
        {
            var (min, max, nearest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), float.MaxValue);
            var (mesh, toWorld) = (part.Mesh!, part.Node.WorldMatrix * toView);
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? mesh.Min.X : mesh.Max.X, (corner & 2) == 0 ? mesh.Min.Y : mesh.Max.Y,
                    (corner & 4) == 0 ? mesh.Min.Z : mesh.Max.Z);
                var point = Vector3.Transform(local, toWorld);
                var onScreen = point.XY() * camera.Zoom + Screen.Center;
                (min, max, nearest) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen), MathF.Min(nearest, point.Z));
            }
            outlines.Add((new Rect(min, max), nearest));
        }
    }

    /// <summary>Counts among those to fade the gathered parts that together hide most of a face, but those within <paramref name="except"/>.</summary>
    public void AddHiding(ClearZone face, Camera camera, in Matrix4x4 toView, Node? except = null)
    {
        var middle = Vector3.Transform(face.Center, toView);
        var rect = face.OnScreen(camera);
        int blocked = 0;
        before.Clear();
        for (int i = 0; i < parts.Count; i++)
        {
            var (seenAt, nearest) = outlines[i];
            if (nearest < middle.Z - Ahead && seenAt.Overlaps(rect) && (except == null || !parts[i].Node.IsWithin(except))
                && Matrix4x4.Invert(parts[i].Node.WorldMatrix, out var toLocal))
            {
                int lines = Sightline.Blocked(parts[i].Mesh!, toLocal, face, camera);
                blocked |= lines;
                if (lines != 0)
                    before.Add(parts[i]);
            }
        }
        if (Sightline.IsHidden(blocked))
            hiding.UnionWith(before);
    }

    /// <summary>Fades the parts that hide a face in this picture and brings back the others.</summary>
    public void Fade()
    {
        foreach (var part in hiding)
        {
            if (part.Fade >= 1)
                faded.Add(part);
        }
        for (int i = faded.Count - 1; i >= 0; i--)
        {
            var part = faded[i];
            float target = hiding.Contains(part) ? Ghost : 1;
            part.Fade = seen && present.Contains(part) ? Maths.MoveTowards(part.Fade, target, 4 * Time.Delta) : target;
            if (part.Fade >= 1)
                faded.RemoveAt(i);
        }
    }

    public void Restore()
    {
        faded.ForEach(part => part.Fade = 1);
        faded.Clear();
    }

    void Visit(Node node)
    {
        if (!node.ActiveSelf)
            return;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is MeshRenderer { Enabled: true, Mesh: not null, OnTop: false } part && part.Tint.A >= 1)
            {
                parts.Add(part);
                present.Add(part);
            }
        }
        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i]);
    }
}
