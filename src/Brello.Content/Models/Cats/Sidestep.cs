using System.Runtime.CompilerServices;

namespace Brello.Content.Models.Cats;

/// <summary>
/// Leans a cat's model out of the way of its neighbours, and fades it while it stands in front of a guarded face, such as a customer's.
/// It is only for the eye: walkers keep their paths and their times, and a cat that sits or cooks stays put.
/// </summary>
public sealed class Sidestep(CatRig rig) : Tracked<Sidestep>
{
    const float PersonalSpace = 1.15f;

    // Any further, and a cat in an aisle would lean into the furniture.
    const float FurthestLean = 0.48f;

    // Enough to read the face behind, while the cat in front can still be told.
    const float Ghost = 0.5f;

    // Most cats at work wear a hat, and a chef's is tall.
    const float HatRoom = 0.5f;

    // Of a face, what may be covered before the cat in front fades.
    const float Covered = 0.3f;

    readonly List<MeshRenderer> parts = [];
    Vector3 lean;
    float fade = 1;
    long presented = -2;
    long faceMeasuredIn = -1, bodyMeasuredIn = -1;
    Rect faceSeen, bodySeen;

    Vector3 Place => Node.Parent!.WorldMatrix.Translation;

    /// <summary>Standing, but carried somewhere, as on a lift.</summary>
    public Func<bool>? IsCarried { get; set; }

    /// <summary>On its way somewhere, when it may brush past others.</summary>
    public bool IsWalking => rig.Animator.State is "Walk" or "Run" || IsCarried?.Invoke() == true;

    protected override void OnPresent()
    {
        // Easing is for the eye from one picture to the next; after frames that nobody saw, the cat is simply where it should be.
        bool seen = Time.Frame - presented <= 1;
        presented = Time.Frame;
        bool settled = rig.Animator.State is "Sit" or "Eat" or "Cook";
        lean = seen ? Maths.Lerp(lean, settled ? default : Push(), 9 * Time.Delta) : settled ? default : Push();
        Node.Position = Place + lean;
        float faded = HidesAFace() ? Ghost : 1;
        FadeTo(seen ? Maths.MoveTowards(fade, faded, 4 * Time.Delta) : faded);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FadeTo(1);
    }

    void FadeTo(float next)
    {
        if (next == fade)
            return;

        // Outfits come and go, so the parts are gathered afresh whenever a fade begins.
        if (fade >= 1)
        {
            parts.Clear();
            parts.AddRange(Node.FindAll<MeshRenderer>());
        }
        fade = next;
        foreach (var part in parts)
            part.Fade = fade;
    }

    bool HidesAFace()
    {
        if (Camera.Main is not { } camera)
            return false;

        var forward = camera.Node.Forward;
        foreach (var other in Stage.Current.All<Sidestep>())
        {
            if (other == this || !other.Face.Guarded || !IsNear(other) || Vector3.Dot(other.Face.Center - Face.Center, forward) < 0.3f)
                continue;

            // Walkers behind a guest, or brushing past another walker, lean out from behind instead, so the one in front stays solid.
            if (other.IsWalking && (Face.Guarded || IsWalking))
                continue;

            if (Covers(BodySeen(camera), other.FaceSeen(camera)))
                return true;
        }
        return false;
    }

    // A cat that waits behind another leans out from behind it, so that its face shows.
    bool IsHiddenBy(Sidestep other, Camera camera)
    {
        if (!IsNear(other) || Vector3.Dot(Face.Center - other.Face.Center, camera.Node.Forward) < 0.3f)
            return false;

        return Covers(other.BodySeen(camera), FaceSeen(camera));
    }

    // Further apart than this, one cat cannot stand in front of the other's face.
    bool IsNear(Sidestep other) => Vector3.DistanceSquared(Place, other.Place) < 5 * 5;

    static bool Covers(Rect body, Rect face)
    {
        var under = face.Intersect(body);
        return under.Width * under.Height > Covered * face.Width * face.Height;
    }

    // Once a picture is enough: every cat asks about all its neighbours. A body takes its parts' walk, so it is measured only
    // for a face it may cover.
    Rect FaceSeen(Camera camera)
    {
        if (faceMeasuredIn != Time.Frame)
            (faceMeasuredIn, faceSeen) = (Time.Frame, Face.OnScreen(camera));
        return faceSeen;
    }

    Rect BodySeen(Camera camera)
    {
        if (bodyMeasuredIn != Time.Frame)
            (bodyMeasuredIn, bodySeen) = (Time.Frame, Body(camera));
        return bodySeen;
    }

    /// <summary>Where the whole cat lies on the screen, roughly: across, as it is posed and turned, with its tools and what it
    /// carries; up, no higher than the tips of its ears or its hat.</summary>
    public Rect Body(Camera camera)
    {
        // The view has no perspective, so a point's place on the screen is its reach along the camera's right and up.
        var (right, up, zoom) = (camera.Node.Right, camera.Node.Up, camera.Zoom);
        var feet = camera.WorldToScreen(Node.Position).XY();
        var from = new Vector2(Vector3.Dot(Node.Position, right), Vector3.Dot(Node.Position, up));

        // Room for a hat counts only where there is one; a bare head that sits or bows lies lower still.
        float top = float.MinValue;
        Top(Face.Node.Parent!, up, ref top, andBelow: false);
        Top(rig.HatAnchor, up, ref top, andBelow: true);
        float crown = feet.Y + (CatShape.Height + HatRoom) * Vector3.Dot(Vector3.UnitY, up) * zoom;
        float high = top > from.Y ? feet.Y + (top - from.Y) * zoom : float.MaxValue;

        var (least, most) = (from.X, from.X);
        Across(Node, right, ref least, ref most);
        return new Rect(new Vector2(feet.X + (least - from.X) * zoom, MathF.Min(feet.Y, crown)),
            new Vector2(feet.X + (most - from.X) * zoom, MathF.Min(MathF.Max(feet.Y, crown), high)));
    }

    // How far along the camera's right the shown parts reach; walked without making a list, as every cat in front of a face
    // asks it of itself every picture.
    static void Across(Node node, Vector3 right, ref float least, ref float most)
    {
        if (node.Get<MeshRenderer>() is { Mesh: { } mesh, IsRunning: true })
        {
            var (way, origin) = Along(node, right);
            foreach (var corner in Hull(mesh))
            {
                float at = origin + Vector3.Dot(corner, way);
                (least, most) = (MathF.Min(least, at), MathF.Max(most, at));
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Across(children[i], right, ref least, ref most);
        }
    }

    // The highest corner along the camera's up of a part's mesh box, and of those below it.
    static void Top(Node node, Vector3 up, ref float top, bool andBelow)
    {
        if (node.Get<MeshRenderer>() is { Mesh: { } mesh, IsRunning: true })
        {
            var (way, origin) = Along(node, up);
            float middle = origin + Vector3.Dot((mesh.Min + mesh.Max) / 2, way);
            top = MathF.Max(top, middle + Vector3.Dot((mesh.Max - mesh.Min) / 2, Vector3.Abs(way)));
        }
        if (!andBelow)
            return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Top(children[i], up, ref top, andBelow);
        }
    }

    // A world direction in a part's own space, and where along it the part's origin lies: a point's reach is then a dot product.
    static (Vector3 Way, float Origin) Along(Node part, Vector3 direction)
    {
        ref readonly var toWorld = ref part.WorldMatrix;
        var way = new Vector3(Vector3.Dot(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13), direction),
            Vector3.Dot(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23), direction), Vector3.Dot(new Vector3(toWorld.M31, toWorld.M32, toWorld.M33), direction));
        return (way, Vector3.Dot(toWorld.Translation, direction));
    }

    // Of each mesh, the vertices furthest out in 26 directions. A cat's parts are round, and once turned the corners of their
    // boxes stand well clear of them: a head at 45 degrees would seem two fifths wider than it is.
    static readonly ConditionalWeakTable<Mesh, Vector3[]> Hulls = [];

    static Vector3[] Hull(Mesh mesh) => Hulls.GetValue(mesh, static mesh =>
    {
        if (mesh.Vertices.Length == 0)
            return [];
        HashSet<Vector3> furthest = [];
        for (int i = 0; i < 27; i++)
        {
            var way = new Vector3(i % 3 - 1, i / 3 % 3 - 1, i / 9 - 1);
            if (way == Vector3.Zero)
                continue;
            var best = mesh.Vertices[0].Position;
            float reach = Vector3.Dot(best, way);
            foreach (var vertex in mesh.Vertices)
            {
                float at = Vector3.Dot(vertex.Position, way);
                if (at > reach)
                    (best, reach) = (vertex.Position, at);
            }
            furthest.Add(best);
        }
        return [.. furthest];
    });

    /// <summary>Seen as a ghost, so that a face behind shows through.</summary>
    public bool IsFaded => fade < 1;

    public ClearZone Face => rig.FaceZone;

    Vector3 Push()
    {
        var push = Vector3.Zero;
        var camera = Camera.Main;
        var sideways = camera?.Node.Right ?? Vector3.UnitX;
        foreach (var other in Stage.Current.All<Sidestep>())
        {
            // Of two on the very same spot, the earlier goes one way and the later the other.
            if (other == this)
            {
                sideways = -sideways;
                continue;
            }

            var away = Place - other.Place;
            if (PersonalSpace - away.Length() is > 0 and var overlap)
                push += Vector3.Normalize(away with { Y = 0 } + sideways * 0.15f) * (overlap * 0.6f);
            else if (camera != null && IsHiddenBy(other, camera))
            {
                // Straight behind, cats in a file lean out to alternate sides.
                float aside = Vector3.Dot(away, camera.Node.Right);
                bool right = MathF.Abs(aside) > 0.1f ? aside > 0 : Stage.Current.All<Sidestep>().IndexOf(this) % 2 == 0;
                push += camera.Node.Right * (right ? FurthestLean : -FurthestLean);
            }
        }
        return Maths.MoveTowards(default, push, FurthestLean);
    }
}
