using Brello.Content.Scenes.Bars;
using static Brello.Playtest.Play.HousePlay;

namespace Brello.Playtest.Shots;

/// <summary>
/// Finds the house's cats that stand where a picture shows them only in part: cut by the screen's edge, or with the HUD, or a
/// drawer or panel over the lower screen, in front of them; and those at rest or at play with a piece, a pillar or a railing
/// before their face, or with their face turned from the eye. Measured from their meshes on the screen, as <see cref="CatSizes"/> measures them, and along lines of sight through the face.
/// </summary>
public static class CatFraming
{
    // How much of a cat's box may lie past an edge or under a control, in canvas units: the box's corners are air.
    const float Slack = 12;

    /// <summary>
    /// How long a walking cat may be seen in part in a row. One that walks out of the view straight across the bottom edge
    /// takes under two seconds to pass it; one that takes longer walks along the edge, or stops at it.
    /// </summary>
    public const float LongestPass = 2.5f;

    /// <param name="covers">What lies over the lower screen besides the HUD, such as an open drawer.</param>
    public static List<string> Problems(string shot, params RectNode[] covers) => Problems(shot, Stands, covers);

    /// <summary>A pet on its way somewhere may cross an edge as it passes; one that has arrived stands where it is seen.</summary>
    public static bool Stands(Node body) => body.GetInParents<PetCat>() is not { } pet
        || (!pet.StateMachine.isInState(pet.charaterMoveState) && pet.agent.HasArrived);

    /// <param name="counts">Whether a cat, by the body of its rig, is one to look at.</param>
    public static List<string> Problems(string shot, Func<Node, bool> counts, params RectNode[] covers) =>
        [.. Faults(shot, covers).Where(fault => counts(fault.Body)).Select(fault => fault.Problem)];

    /// <summary>
    /// Watches the view for a while, as a player looking at it would: the cats at rest must be seen whole or not at all, and
    /// those walking may cross an edge or pass under a control on their way, but not for longer than <see cref="LongestPass"/>.
    /// One that passes behind a piece, or before a face at rest, must be seen through at once.
    /// </summary>
    public static List<string> Watch(GameDriver game, string shot, float seconds, params RectNode[] covers)
    {
        const float Every = 0.1f;
        var (lasted, told, problems) = (new Dictionary<(Node, Fault), float>(), new HashSet<(Node, Fault)>(), new List<string>());
        for (float at = 0; at < seconds; at += Every)
        {
            game.Run(Every);
            // As a picture would be: what fades before a face does so as it is presented.
            game.Stage.Present();
            var faults = Faults($"{shot} after {at + Every:0.0} s", covers).DistinctBy(fault => (fault.Body, fault.Kind)).ToList();
            foreach (var key in lasted.Keys.Where(key => !faults.Exists(fault => (fault.Body, fault.Kind) == key)).ToList())
                (_, _) = (lasted.Remove(key), told.Remove(key));
            foreach (var (body, kind, problem) in faults)
            {
                var key = (body, kind);
                float time = lasted[key] = lasted.GetValueOrDefault(key) + Every;
                float grace = Stands(body) ? 0 : kind == Fault.Framed ? LongestPass : SeenThroughWithin;
                if (told.Contains(key) || time <= grace)
                    continue;
                told.Add(key);
                problems.Add(Stands(body) || kind != Fault.Framed ? problem : $"{problem}, and has walked so for {LongestPass} s");
            }
        }
        return problems;
    }

    /// <summary>How long a walker may stand unfaded before a face or behind a piece: a cat takes a tenth of a second to fade.</summary>
    const float SeenThroughWithin = 0.25f;

    enum Fault { Framed, Hidden, Hiding, Away }

    /// <summary>
    /// Of the way from a face to the eye, along the ground, how little a cat at rest or at play may turn its face to: past a
    /// quarter turn away, the eye sees the back of its head.
    /// </summary>
    const float LeastToEye = -0.1f;

    // The middle of a walker's body, looked at along the same lines as a face. Off the stage, so that nothing takes it for one.
    static readonly ClearZone Middle = new Node("Body probe").Add(new ClearZone(0.5f));

    // Nearer the eye than a face by more than this, a cat is in front of it rather than beside it; and of a face, the share
    // that one in front may cover and stay solid.
    const float BehindBy = 0.3f, FaceCover = 0.4f;

    static IEnumerable<(Node Body, Fault Kind, string Problem)> Faults(string shot, RectNode[] covers)
    {
        if (Camera.Main is not { } camera)
            yield break;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var over = Hud().Concat(covers.Where(cover => cover.IsActive)).ToList();
        // A piece that fades before a cat is still in the way of one that chose to rest behind it.
        var solids = Solids();
        var unfaded = solids.FindAll(solid => solid.Part.Fade >= 1);
        var cats = Cats(camera).ToList();
        foreach (var (body, face, box) in cats)
        {
            var inner = box.Grow(-Slack);
            if (!inner.Overlaps(screen))
                continue;
            string who = $"{shot}: the cat at {body.Position:F1}";
            if (inner.Min.X < 0 || inner.Min.Y < 0 || inner.Max.X > screen.Max.X || inner.Max.Y > screen.Max.Y)
                yield return (body, Fault.Framed, $"{who} is cut by the screen's edge ({Describe(box)})");
            if (over.Find(rect => rect.ScreenRect.Overlaps(inner)) is { } under)
                yield return (body, Fault.Framed, $"{who} is under {under.Name} ({Describe(box)})");
            bool stands = Stands(body);
            if (Before(face, body, stands ? solids : unfaded, camera) is { } cover)
                yield return (body, Fault.Hidden, stands ? $"{who} has {cover.Node.Path} before its face" : $"{who} walks behind {cover.Node.Path}, which does not fade");
            if (stands && TurnedAway(face, camera))
                yield return (body, Fault.Away, $"{who} turns its face away from the eye");
            if (stands)
            {
                foreach (var fault in Crossing(shot, body, face, cats, camera))
                    yield return fault;
                continue;
            }
            Middle.Node.Position = body.Parent!.WorldMatrix.Translation + Vector3.UnitY * HousePets.BodyAbove;
            if (Before(Middle, body, unfaded, camera) is { } screening)
                yield return (body, Fault.Hidden, $"{who} walks with its body behind {screening.Node.Path}, which does not fade");
        }
    }

    /// <summary>Whether a cat in view, on its way or not, shows the eye the back of its head: a still is better taken a moment later.</summary>
    public static bool AnyTurnedAway() => Camera.Main is { } camera
        && Cats(camera).Any(cat => cat.Box.Overlaps(new Rect(Vector2.Zero, Screen.Size)) && TurnedAway(cat.Face, camera));

    /// <summary>Whether a face looks away from the eye, measured along the ground, as the head is turned by the body and the pose.</summary>
    static bool TurnedAway(ClearZone face, Camera camera)
    {
        var (looks, toEye) = (face.Node.Forward.XZ(), -camera.Node.Forward.XZ());
        return looks.LengthSquared() > 1e-6f && toEye.LengthSquared() > 1e-6f
            && Vector2.Dot(Vector2.Normalize(looks), Vector2.Normalize(toEye)) < LeastToEye;
    }

    /// <summary>The cats that rest, or pass unfaded, before the face of a cat at rest.</summary>
    static IEnumerable<(Node Body, Fault Kind, string Problem)> Crossing(string shot, Node body, ClearZone face,
        List<(Node Body, ClearZone Face, Rect Box)> cats, Camera camera)
    {
        var rect = face.OnScreen(camera);
        foreach (var (walker, other, _) in cats)
        {
            if (Vector3.Dot(face.Center - other.Center, camera.Node.Forward) <= BehindBy
                || walker.GetInParents<Sidestep>() is not { IsFaded: false } step || step.Outline(camera).Covering(rect) <= FaceCover)
                continue;
            yield return Stands(walker)
                ? (walker, Fault.Hiding, $"{shot}: the cat at {walker.Position:F1} rests before the face of the cat at {body.Position:F1}")
                : (walker, Fault.Hiding, $"{shot}: the cat walking at {walker.Position:F1} passes unfaded before the face of the cat at {body.Position:F1}");
        }
    }

    /// <summary>
    /// The solid parts shown in and about the house, its surroundings too, but the cats' (whose rigs have animators), with what
    /// takes the world into each part's own space.
    /// </summary>
    static List<(MeshRenderer Part, Matrix4x4 ToLocal)> Solids() =>
        [.. from part in House.Node.FindAll<MeshRenderer>()
            where part is { IsRunning: true, Mesh: not null, OnTop: false } && part.Tint.A >= 1 && part.Node.GetInParents<Animator>() == null
            let toLocal = Matrix4x4.Invert(part.Node.WorldMatrix, out var inverse) ? inverse : (Matrix4x4?)null
            where toLocal != null
            select (part, toLocal.Value)];

    /// <summary>What hides most of a face from the eye, but for the bed that a pet lies within.</summary>
    static MeshRenderer? Before(ClearZone face, Node body, List<(MeshRenderer Part, Matrix4x4 ToLocal)> solids, Camera camera)
    {
        var bed = body.GetInParents<PetCat>()?.interactFurniture is { furnitureInteract: FurnitureInteract.Rest } piece ? piece.Node : null;
        var (blocked, cover) = (0, (MeshRenderer?)null);
        foreach (var (part, toLocal) in solids.Where(solid => bed == null || !solid.Part.Node.IsWithin(bed)))
        {
            int lines = Sightline.Blocked(part.Mesh!, toLocal, face, camera);
            (blocked, cover) = (blocked | lines, lines != 0 ? part : cover);
        }
        return Sightline.IsHidden(blocked) ? cover : null;
    }

    static string Describe(Rect box) => $"{box.Min.X:0},{box.Min.Y:0} to {box.Max.X:0},{box.Max.Y:0}";

    /// <summary>The controls of the house's HUD that are shown; the pop-ups that float over pieces in the scene are not its edges.</summary>
    static IEnumerable<RectNode> Hud()
    {
        var hud = HouseHud;
        if (!hud.Node.IsActive || hud.canvasGroup.Alpha < 0.5f)
            return [];
        var floating = new[] { hud.uIFurnitureBuild.Node, hud.uIFurnitureInteract.Node };
        return hud.Node.FindAll<Button>().Select(button => button.Node)
            .Concat([hud.buildPoint.Node, hud.uiHomeEmotion.Node, hud.uIFoodStatus.Node])
            .OfType<RectNode>()
            .Where(rect => rect.IsActive && !floating.Any(rect.IsWithin))
            .Distinct();
    }

    /// <summary>Each cat whose face is shown, and the box on the screen of all its meshes, hat and all.</summary>
    static IEnumerable<(Node Body, ClearZone Face, Rect Box)> Cats(Camera camera) =>
        from zone in Stage.Current.All<ClearZone>()
        where zone.Node.Name == "Face zone" && zone.Node.IsActive
        let body = zone.Node.Parent?.Parent?.Parent
        where body != null
        let box = CatSizes.ScreenBox(body, camera, withHat: true)
        where box.Width > 0
        select (body, zone, box);
}
