namespace Brello.Content.Scenes.Bars;

/// <summary>
/// Fades a station, table, hatch or passing car while it stands between the eye and a cat's face, at rest or on the move,
/// as a cat in front of a guest already fades. It is only for the eye.
/// </summary>
public sealed class ClearSight : Component
{
    // As faint as a cat that fades, so that the thing in front can still be told.
    const float Ghost = 0.5f;

    // Nearer the eye than a face by less than this, a thing is beside it rather than in front.
    const float Ahead = 0.25f;

    /// <summary>What may stand in front of a face. The scenery merged into large meshes is not among it.</summary>
    public required List<Node> pieces;

    readonly List<MeshRenderer> parts = [];
    readonly List<(Rect Seen, float Nearest)> outlines = [];
    readonly HashSet<MeshRenderer> hiding = [];
    readonly List<MeshRenderer> before = [];
    readonly List<MeshRenderer> faded = [];
    readonly HashSet<MeshRenderer> present = [];
    long presented = -2;

    protected override void OnPresent()
    {
        if (Camera.Main is not { } camera || !Matrix4x4.Invert(camera.Node.WorldMatrix, out var toView))
            return;

        bool seen = Time.Frame - presented <= 1;
        presented = Time.Frame;
        Gather(camera, toView);
        hiding.Clear();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var face in Stage.Current.All<ClearZone>())
        {
            var middle = Vector3.Transform(face.Center, toView);
            var rect = face.OnScreen(camera);
            // A visitor drawn over everything cannot be hidden; one passing behind a face on its way can, as any walker.
            if (!screen.Contains(rect.Center) || face.Node.GetInParents<Visitor>() is { IsOnTop: true })
                continue;

            int blocked = 0;
            before.Clear();
            for (int i = 0; i < parts.Count; i++)
            {
                var (seenAt, nearest) = outlines[i];
                if (nearest < middle.Z - Ahead && seenAt.Overlaps(rect) && Matrix4x4.Invert(parts[i].Node.WorldMatrix, out var toLocal))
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

        foreach (var part in hiding)
        {
            if (part.Fade >= 1)
                faded.Add(part);
        }
        // Once a picture is missed, a part is simply as it should be; in view, it eases there.
        for (int i = faded.Count - 1; i >= 0; i--)
        {
            var part = faded[i];
            float target = hiding.Contains(part) ? Ghost : 1;
            part.Fade = seen && present.Contains(part) ? Maths.MoveTowards(part.Fade, target, 4 * Time.Delta) : target;
            if (part.Fade >= 1)
                faded.RemoveAt(i);
        }
    }

    protected override void OnDisable()
    {
        faded.ForEach(part => part.Fade = 1);
        faded.Clear();
    }

    void Gather(Camera camera, in Matrix4x4 toView)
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
