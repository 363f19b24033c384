using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

public static class TutorialShoots
{
    [Shoot]
    public static void EveryTutorialStep(Photographer camera)
    {
        using var game = new GameDriver(tutorialsDone: false) { FrameTime = 1 / 20f };
        foreach (var (number, (type, index)) in new TutorialTour(game).Steps().Index())
        {
            // As in the window, which poses every frame: the words make way for a pose, such as a suitcase's lid flying up.
            for (int frame = 0; frame < 9; frame++)
            {
                game.Step();
                game.Stage.Present();
            }
            string name = number == 1 ? nameof(UIPanelType.PanelTutorial) : $"tutorial-{number:00}-{type}-{index}";
            camera.Take(game, name);
            camera.Problems.AddRange(Covered(game.UI.panelTutorial).Select(what => $"{name}: the tutorial's words cover {what}"));
            camera.Problems.AddRange(Muddled(game.UI.panelTutorial).Select(what => $"{name}: {what}"));
            camera.Problems.AddRange(OnAPanel(game.UI.panelTutorial).Select(what => $"{name}: the tutorial's words lie on {what}"));
            camera.Problems.AddRange(OverMoney(game.UI.panelTutorial).Select(what => $"{name}: the tutorial's words hide the money: {what}"));
        }
    }

    [Shoot]
    public static void HintHand(Photographer camera)
    {
        using var game = new GameDriver();
        GameManager.Current.kitchenManager.foodControllers[0].CheckIsEnoughMoney();
        game.Run(0.5f);
        camera.Take(game, nameof(UIPanelType.PanelSupTutorial));
    }

    /// <summary>The first cooker of the second bar, still in its box, with guests waiting for it.</summary>
    [Shoot]
    public static void BoxHint(Photographer camera)
    {
        using var game = new GameDriver(level: 2);
        game.UI.CloseAllPopUp();
        var dish = GameManager.Current.kitchenManager.foodControllers[0];
        dish.OnUpgradeFood(null);
        game.Run(1.3f);
        camera.Take(game, "box-waiting");
        game.RunUntil(() => BoxHints.HintTarget(game.UI) == dish.foodBase.machines[0].boxMachine.Node, timeout: 90);
        game.Run(0.6f);
        camera.Take(game, "box-hint");
    }

    /// <summary>What of the highlight and the step's subject lies under the words or the next button, as drawn.</summary>
    public static IEnumerable<string> Covered(PanelTutorial overlay)
    {
        var runner = TutorialManager.Instance;
        if (runner.GetCurrentTutorial()?.tutorialSteps[runner.stepIndex].Marker is not { } marker)
            yield break;

        List<Rect> covers = [.. new[] { overlay.desWrapTR, overlay.desWrapTL, overlay.desWrapBR, overlay.desWrapBL, overlay.desWrapCompact }
            .Where(box => box.Rect.IsActive).Select(box => box.Card.ScreenRect)];
        if (overlay.btnNextStep.Node.IsActive)
            covers.Add(overlay.btnNextStep.Rect.ScreenRect);

        if (Overlaps(covers, overlay.b_Center.ScreenRect))
            yield return "the highlight";
        foreach (var subject in overlay.SubjectsOf(marker).Where(subject => Overlaps(covers, subject)))
            yield return $"the card or panel at {subject.Min.X:0},{subject.Min.Y:0} that the step is about";
    }

    /// <summary>
    /// A step that offers two things to do at once, the next button and a target under the hand; words squeezed onto a narrow
    /// card; and a text in the world or the interface that the spotlight's edge cuts, half lit and half dimmed.
    /// </summary>
    public static IEnumerable<string> Muddled(PanelTutorial overlay)
    {
        if (!overlay.Node.IsActive || overlay.canvasGroup.Alpha < 0.5f)
            yield break;
        if (overlay.btnNextStep.Node.IsActive && overlay.hand.IsActive)
            yield return "the step offers its next button and a target to tap at once";
        // The narrow card is the last resort of a screen with no free band for the words.
        if (overlay.Words == overlay.desWrapCompact && !overlay.compactHead.IsActive)
            yield return $"the words are squeezed onto a card {overlay.desWrapCompact.Card.Size.X:0} units wide, too narrow for the teacher";
        if (!overlay.wrapBorder.IsActive)
            yield break;

        var hole = overlay.b_Center.ScreenRect;
        var (texts, _, covers) = LayoutCheck.Look();
        foreach (var seen in texts.Where(seen => seen.Opacity >= 0.5f && !seen.Text.Node.IsWithin(overlay.Node)))
        {
            // Only what a picture drawn over it leaves in sight: a caption mostly under a panel is not cut by the hole beside it.
            int lit = 0, dimmed = 0;
            const int Across = 8, Down = 2;
            var cell = seen.Area.Size / new Vector2(Across, Down);
            for (int x = 0; x < Across; x++)
            {
                for (int y = 0; y < Down; y++)
                {
                    var part = new Rect(seen.Area.Min + cell * new Vector2(x, y), seen.Area.Min + cell * new Vector2(x + 1, y + 1));
                    if (covers.Any(cover => cover.Order > seen.Order && !cover.Node.IsWithin(overlay.Node) && cover.Picture.Hides(part)))
                        continue;
                    if (hole.Contains(part.Center))
                        lit++;
                    else
                        dimmed++;
                }
            }
            if (MathF.Min(lit, dimmed) >= CutSlightly * Across * Down)
                yield return $"the spotlight's edge cuts \"{seen.Text.Value}\": {seen.Text.Node.Path}";
        }
    }

    /// <summary>
    /// What of the step's panel lies under the words or the next button: its ribbons, pictures, texts, and the cards and
    /// buttons on it. A panel's own frame and backdrop are left out, since the words may go on an empty part of them.
    /// </summary>
    public static IEnumerable<string> OnAPanel(PanelTutorial overlay)
    {
        if (!overlay.Node.IsActive || overlay.canvasGroup.Alpha < 0.5f)
            yield break;

        var runner = TutorialManager.Instance;
        if (runner.GetCurrentTutorial()?.tutorialSteps[runner.stepIndex].Marker is not { } marker)
            yield break;

        // The step's own panels: one beneath a pop-up lies dimmed and out of play.
        var words = Words(overlay);
        var panels = new[] { marker.Node, marker.subject?.Invoke() }.Select(node => node?.GetInParents<UIPanel>()?.Node).OfType<Node>().ToList();
        var (texts, _, covers) = LayoutCheck.Look();
        foreach (var seen in texts.Where(seen => panels.Any(seen.Text.Node.IsWithin) && Lies(words, seen.Area)))
            yield return $"the text \"{seen.Text.Value}\": {seen.Text.Node.Path}";

        // What a panel opened over another hides, the words cannot.
        var hiders = covers.Where(cover => !cover.Node.IsWithin(overlay.Node)).ToList();
        foreach (var cover in covers.Where(cover => panels.Any(cover.Node.IsWithin)))
        {
            if (cover.Picture.Solid is not { } solid || solid.Width * solid.Height >= Screen.Width * Screen.Height / 4 || !Lies(words, solid)
                || hiders.Any(hider => hider.Order > cover.Order && hider.Picture.Hides(solid)))
                continue;
            var image = cover.Node.Get<Image>();

            // An empty frame, as a bar whose buttons have yet to come, is the panel's margin.
            if (image is { Sprite.Border: > 0 } && !Holds(cover.Node))
                continue;
            string kind = Ribbon(cover.Node, overlay.ribbonName) ? "the ribbon" : image is { IsPlain: false, Sprite.Border: 0 } ? "the picture" : "the card";
            yield return $"{kind} {cover.Node.Path}";
        }
    }

    /// <summary>
    /// The currency counters in sight that the words or the next button cover or come right up against: the money that a
    /// step is read against. A counter that a panel opened over it hides is not in sight.
    /// </summary>
    public static IEnumerable<string> OverMoney(PanelTutorial overlay)
    {
        if (!overlay.Node.IsActive || overlay.canvasGroup.Alpha < 0.5f)
            yield break;

        var words = Words(overlay).Select(word => word.Grow(MoneyRoom)).ToList();
        var (texts, _, _) = LayoutCheck.Look(seeThrough: overlay.Node);
        foreach (var seen in texts.Where(seen => seen.Opacity >= 0.5f))
        {
            if (seen.Text.Node.Parent?.GetInParents<ValueChangeOnText>() is { } counter && counter.txtValue == seen.Text
                && counter.Node is RectNode box && words.Any(box.ScreenRect.Overlaps))
                yield return counter.Node.Path;
        }
    }

    // Less room than this between the words and a counter, and they read as one strip.
    const float MoneyRoom = 28;

    static bool Holds(Node frame) => frame.Children.Where(child => child.ActiveSelf).Any(child =>
        child.Get<Image>() is { Enabled: true, Color.A: >= 0.5f } image && (image.IsPlain || image.Sprite != null)
        || child.Get<Text>() is { Enabled: true, Value: not "" } || Holds(child));

    static bool Ribbon(Node node, string name) => node.Name == name || node.Parent is { } parent && Ribbon(parent, name);

    static List<Rect> Words(PanelTutorial overlay)
    {
        List<Rect> words = [.. new[] { overlay.desWrapTR, overlay.desWrapTL, overlay.desWrapBR, overlay.desWrapBL, overlay.desWrapCompact }
            .Where(box => box.Rect.IsActive).Select(box => box.Card.DrawnScreenRect())];
        if (overlay.btnNextStep.Node.IsActive)
            words.Add(overlay.btnNextStep.Rect.ScreenRect);
        return words;
    }

    // The air around a card and the margin of the teacher's picture may touch what is beside the words.
    const float Touch = 8;

    static bool Lies(List<Rect> words, Rect thing) => words.Any(word => word.Intersect(thing).Size is { X: > Touch, Y: > Touch });

    // Of a text's letters, what may lie across the spotlight's edge: its air and the tips of its letters.
    const float CutSlightly = 0.15f;

    static bool Overlaps(List<Rect> covers, Rect rect) => TextPlacement.Covered(rect, covers) > 1;
}
