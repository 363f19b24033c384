using static Brello.Playtest.Play.HousePlay;

namespace Brello.Playtest.Shots;

/// <summary>
/// Finds the house's cats that stand where a picture shows them only in part: cut by the screen's edge, or with the HUD, or a
/// drawer or panel over the lower screen, in front of them. Measured from their meshes on the screen, as <see cref="CatSizes"/> measures them.
/// </summary>
public static class CatFraming
{
    // How much of a cat's box may lie past an edge or under a control, in canvas units: the box's corners are air.
    const float Slack = 12;

    /// <param name="covers">What lies over the lower screen besides the HUD, such as an open drawer.</param>
    public static List<string> Problems(string shot, params RectNode[] covers) => Problems(shot, Stands, covers);

    /// <summary>A pet on its way somewhere may cross an edge as it passes; one that has arrived stands where it is seen.</summary>
    public static bool Stands(Node body) => body.GetInParents<PetCat>() is not { } pet
        || (!pet.StateMachine.isInState(pet.charaterMoveState) && pet.agent.HasArrived);

    /// <param name="counts">Whether a cat, by the body of its rig, is one to look at.</param>
    public static List<string> Problems(string shot, Func<Node, bool> counts, params RectNode[] covers)
    {
        if (Camera.Main is not { } camera)
            return [];
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var over = Hud().Concat(covers.Where(cover => cover.IsActive)).ToList();
        List<string> problems = [];
        foreach (var (body, box) in Cats(camera).Where(cat => counts(cat.Body)))
        {
            var inner = box.Grow(-Slack);
            if (!inner.Overlaps(screen))
                continue;
            string who = $"{shot}: the cat at {body.Position:F1}";
            if (inner.Min.X < 0 || inner.Min.Y < 0 || inner.Max.X > screen.Max.X || inner.Max.Y > screen.Max.Y)
                problems.Add($"{who} is cut by the screen's edge ({Describe(box)})");
            if (over.Find(rect => rect.ScreenRect.Overlaps(inner)) is { } under)
                problems.Add($"{who} is under {under.Name} ({Describe(box)})");
        }
        return problems;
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
    static IEnumerable<(Node Body, Rect Box)> Cats(Camera camera) =>
        Stage.Current.All<ClearZone>()
            .Where(zone => zone.Node.Name == "Face zone" && zone.Node.IsActive)
            .Select(zone => zone.Node.Parent?.Parent?.Parent)
            .OfType<Node>()
            .Select(body => (body, CatSizes.ScreenBox(body, camera, withHat: true)))
            .Where(cat => cat.Item2.Width > 0);
}
