namespace Brello.Content.Models.Cats;

/// <summary>
/// Leans a cat's model out of the way of its neighbours, and fades the parts of it that stand in front of a guarded face, such as a
/// customer's: a head or a body over the face, not the whole cat, so that it reads as seen through rather than as a ghost.
/// It is only for the eye: walkers keep their paths and their times, and a cat that sits or cooks stays put.
/// </summary>
public sealed class Sidestep(CatRig rig) : Tracked<Sidestep>
{
    const float PersonalSpace = 1.15f;

    // Any further, and a cat in an aisle would lean into the furniture.
    const float FurthestLean = 0.48f;

    // Enough to read the face behind, while the cat in front can still be told.
    const float Ghost = 0.5f;

    // Of a face, what may be covered before the cat in front fades; and what of it one part may cover along its edge and stay
    // solid, unless no other part covers more.
    const float Covered = 0.3f, Sliver = 0.2f;

    // How long a cat must have stood before a face before it fades, and away from every face before it comes back: one that bobs
    // or chops at the edge of a face, or a neighbour caught for a frame between two states, would blink in and out.
    // A walker moves steadily off a face, so it lets go sooner: held as long, it would go on faded a stride past the face.
    const float TakeHold = 0.1f, LetGo = 0.3f, WalkerLetsGo = 0.1f;

    // How much of the fade goes or comes back in a second.
    const float FadePace = 4;

    // Seconds since it last hid a face.
    float sinceHid = float.MaxValue;

    readonly List<MeshRenderer> headParts = [], restParts = [];
    Vector3 lean;
    (float Head, float Body) fade = (1, 1);
    bool hiding;

    // Which parts lie over the face it hides. They only gather while it hides, so a cat that bobs between its head and its body
    // over a face does not flicker from one to the other.
    Parts over;
    float waited;
    long presented = -2;
    long faceMeasuredIn = -1, bodyMeasuredIn = -1;
    Rect faceSeen;
    Silhouette bodySeen;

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
        bool hides = HidesAFace(out var covering);
        waited = hides == hiding ? 0 : waited + Time.Delta;
        if (!seen || waited >= (!hiding ? TakeHold : IsWalking ? WalkerLetsGo : LetGo))
            (hiding, waited) = (hides, 0);
        over = !hiding ? Parts.None : hides ? over | covering : over;
        sinceHid = hides ? 0 : sinceHid + Time.Delta;
        var (head, rest) = (over.HasFlag(Parts.Head) ? Ghost : 1, over.HasFlag(Parts.Rest) ? Ghost : 1);
        FadeTo(seen ? (Maths.MoveTowards(fade.Head, head, FadePace * Time.Delta), Maths.MoveTowards(fade.Body, rest, FadePace * Time.Delta)) : (head, rest));
    }

    [Flags]
    enum Parts { None = 0, Head = 1, Rest = 2 }

    protected override void OnDisable()
    {
        base.OnDisable();
        (hiding, waited, over) = (false, 0, Parts.None);
        FadeTo((1, 1));
    }

    void FadeTo((float Head, float Body) next)
    {
        if (next == fade)
            return;

        // Outfits come and go, so the parts are gathered afresh whenever a fade begins.
        if (fade.Head >= 1 && fade.Body >= 1)
        {
            headParts.Clear();
            restParts.Clear();
            foreach (var part in Node.FindAll<MeshRenderer>())
                (OnHead(part.Node) ? headParts : restParts).Add(part);
        }
        fade = next;
        foreach (var part in headParts)
            part.Fade = fade.Head;
        foreach (var part in restParts)
            part.Fade = fade.Body;
    }

    Node HeadNode => rig.HatAnchor.Parent!;

    bool OnHead(Node part)
    {
        for (var node = part; node != null && node != Node; node = node.Parent)
        {
            if (node == HeadNode)
                return true;
        }
        return false;
    }

    bool HidesAFace(out Parts covering)
    {
        covering = Parts.None;
        if (Camera.Main is not { } camera)
            return false;

        var forward = camera.Node.Forward;
        Silhouette? split = null;
        foreach (var other in Stage.Current.All<Sidestep>())
        {
            if (other == this || !other.Face.Guarded || !IsNear(other) || Vector3.Dot(other.Face.Center - Face.Center, forward) < 0.3f)
                continue;

            // Walkers behind a guest, or brushing past another walker, lean out from behind instead, so the one in front stays solid.
            if (other.IsWalking && (Face.Guarded || IsWalking))
                continue;

            var face = other.FaceSeen(camera);
            if (BodySeen(camera).Covering(face) > Covered)
            {
                // Measured again with the head apart, once however many faces it covers: the hat alone is apart in the outline.
                split ??= Silhouette.Of(Node, HeadNode, camera);
                var (head, body) = (Share(face, split.Value.Hat), Share(face, split.Value.Body));
                covering |= (head > Sliver || head >= body ? Parts.Head : 0) | (body > Sliver || body > head ? Parts.Rest : 0);
            }
        }
        return covering != Parts.None;
    }

    static float Share(Rect face, Rect part)
    {
        var both = face.Intersect(part);
        return both.Width * both.Height / (face.Width * face.Height);
    }

    // A cat that waits behind another leans out from behind it, so that its face shows.
    bool IsHiddenBy(Sidestep other, Camera camera)
    {
        if (!IsNear(other) || Vector3.Dot(Face.Center - other.Face.Center, camera.Node.Forward) < 0.3f)
            return false;

        return other.BodySeen(camera).Covering(FaceSeen(camera)) > Covered;
    }

    // Further apart than this, one cat cannot stand in front of the other's face.
    bool IsNear(Sidestep other) => Vector3.DistanceSquared(Place, other.Place) < 5 * 5;

    // Once a picture is enough: every cat asks about all its neighbours. A body takes its parts' walk, so it is measured only
    // for a face it may cover.
    Rect FaceSeen(Camera camera)
    {
        if (faceMeasuredIn != Time.Frame)
            (faceMeasuredIn, faceSeen) = (Time.Frame, Face.OnScreen(camera));
        return faceSeen;
    }

    Silhouette BodySeen(Camera camera)
    {
        if (bodyMeasuredIn != Time.Frame)
            (bodyMeasuredIn, bodySeen) = (Time.Frame, Outline(camera));
        return bodySeen;
    }

    /// <summary>Where the whole cat lies on the screen, as it is posed and turned, with its tools, what it carries and its hat.</summary>
    public Silhouette Outline(Camera camera) => Silhouette.Of(Node, rig.HatAnchor, camera);

    /// <summary>The rectangle around the whole cat on the screen.</summary>
    public Rect Body(Camera camera) => Outline(camera).Bounds;

    /// <summary>Seen as a ghost, so that a face behind shows through.</summary>
    public bool IsFaded => fade.Head < 1 || fade.Body < 1;

    /// <summary>
    /// Faded still for a moment after it passed off the face it hid, so that a brush past does not flicker: it holds, then
    /// comes back at the fade's pace.
    /// </summary>
    public bool IsLettingGo => sinceHid < LetGo + 1 / FadePace;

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
