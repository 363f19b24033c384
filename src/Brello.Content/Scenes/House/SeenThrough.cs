using Brello.Content.Scenes.Bars;

namespace Brello.Content.Scenes.House;

/// <summary>
/// Fades a piece, the kitchen or the front wall while a pet walks behind it, as the bar fades a station before a guest: a cat
/// that passes behind a bookcase or a scratching post would otherwise be lost to the player. A pet at rest or at play chose a
/// place where its face shows, so only what stands before that face fades for it; the body of one at rest may sit behind a
/// table, as a cat does. It is only for the eye.
/// </summary>
sealed class SeenThrough(Node home, float bodyAbove) : Component
{
    // As faint as a cat that fades, so that the piece in front can still be told.
    const float Ghost = 0.5f;

    // Nearer the eye than a cat by less than this, a piece is beside it rather than in front.
    const float Ahead = 0.25f;

    /// <summary>What may fade. The floors, the loft and the garden are too large to fade for one cat, and stand low or behind.</summary>
    public required List<Node> pieces;

    // Where the middle of a walker's body is, along the same lines of sight as a face; never shown, so no effect takes it for one.
    readonly ClearZone probe = home.AddChild("Body probe").Hidden().Add(new ClearZone(0.5f));

    readonly List<MeshRenderer> parts = [];
    readonly List<(Rect Seen, float Nearest)> outlines = [];
    readonly HashSet<MeshRenderer> hiding = [], present = [];
    readonly List<MeshRenderer> before = [], faded = [];
    long presented = -2;

    protected override void OnPresent()
    {
        if (Camera.Main is not { } camera || !Matrix4x4.Invert(camera.Node.WorldMatrix, out var toView))
            return;

        bool seen = Time.Frame - presented <= 1;
        presented = Time.Frame;
        hiding.Clear();
        bool gathered = false;
        foreach (var cat in Stage.Current.All<Sidestep>())
        {
            if (cat.Node.GetInParents<PetCat>() is not { } pet)
                continue;
            if (!gathered)
            {
                Gather(camera, toView);
                gathered = true;
            }
            var own = pet.interactFurniture?.Node;
            Look(cat.Face, own, camera, toView);
            if (cat.IsWalking)
            {
                probe.Node.Position = cat.Node.WorldMatrix.Translation + Vector3.UnitY * bodyAbove;
                Look(probe, own, camera, toView);
            }
        }

        foreach (var part in hiding)
        {
            if (part.Fade >= 1 && !faded.Contains(part))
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

    /// <summary>Marks what hides most of a zone, but for the piece that the cat is at.</summary>
    void Look(ClearZone zone, Node? own, Camera camera, in Matrix4x4 toView)
    {
        var middle = Vector3.Transform(zone.Center, toView);
        var rect = zone.OnScreen(camera);
        int blocked = 0;
        before.Clear();
        for (int i = 0; i < parts.Count; i++)
        {
            var (seenAt, nearest) = outlines[i];
            if (nearest < middle.Z - Ahead && seenAt.Overlaps(rect) && (own == null || !parts[i].Node.IsWithin(own))
                && Matrix4x4.Invert(parts[i].Node.WorldMatrix, out var toLocal))
            {
                int lines = Sightline.Blocked(parts[i].Mesh!, toLocal, zone, camera);
                blocked |= lines;
                if (lines != 0)
                    before.Add(parts[i]);
            }
        }
        if (Sightline.IsHidden(blocked))
            hiding.UnionWith(before);
    }

    void Gather(Camera camera, in Matrix4x4 toView)
    {
        parts.Clear();
        outlines.Clear();
        present.Clear();
        foreach (var piece in pieces)
            Visit(piece);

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
