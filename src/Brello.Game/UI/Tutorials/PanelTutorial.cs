namespace Brello.Game.UI.Tutorials;

/// <summary>Darkens the screen around a hole over the step's target, and lets the pointer through nowhere else.</summary>
public sealed class PanelTutorial : Component, IClickHandler
{
    const float ShrinkTime = 0.25f;

    /// <summary>Time for a panel to swing in before the hole opens on it.</summary>
    const float PanelTime = 0.5f;

    public required CanvasGroup canvasGroup;
    public required Node wrapBorder;
    public required Node panelBlock;
    public required RectNode rectPanel;
    public required RectNode b_Center;
    public required RectNode b_Left;
    public required RectNode b_Right;
    public required RectNode b_Bottom;
    public required RectNode b_Top;

    /// <summary>The part of the hole that takes the pointer. The rest of it only shows the target's surroundings.</summary>
    public required RectNode opening;

    /// <summary>Points at a target that is to be tapped.</summary>
    public required Node hand;

    public required TutorialTextBox desWrapTR;
    public required TutorialTextBox desWrapTL;
    public required TutorialTextBox desWrapBR;
    public required TutorialTextBox desWrapBL;

    /// <summary>The words alone on a smaller card, for a full panel that leaves no room for the teacher beside its body.</summary>
    public required TutorialTextBox desWrapCompact;

    /// <summary>The widths that the compact card may take, the widest first, and the room between it and the next button beside it.</summary>
    public required float[] compactWidths;
    public required float compactButtonGap;

    /// <summary>The most lines that the words may take on the compact card, which grows for them where it is narrow.</summary>
    public required int compactMostLines;

    /// <summary>Room between the compact card or its button and the screen's sides.</summary>
    public required float compactEdge;

    /// <summary>The teacher's head on the compact card, shown only on a card at least this wide, where it leaves the words room.</summary>
    public required RectNode compactHead;
    public required float compactHeadFrom;

    /// <summary>The lowest that the compact card may be, for words on one line; it is made for two.</summary>
    public required float compactLeast;
    public required Button btnNextStep;

    /// <summary>The hole over a thing in the world, as it opens and once it has closed in.</summary>
    public required Vector2 worldHoleStart, worldHoleEnd;

    /// <summary>How much wider and taller than a widget its hole is, as it opens and once it has closed in.</summary>
    public required float widgetHoleStart, widgetHoleEnd;

    /// <summary>How far from its aim a tap on a thing in the world may fall.</summary>
    public required Vector2 worldOpening;

    /// <summary>The part of the world around a target there that the words leave in sight: the guests, the counter.</summary>
    public required Vector2 worldSubject;

    /// <summary>The square around the hole's middle that the hand may take.</summary>
    public required float handReach;

    /// <summary>Room left between the words and what they must not cover.</summary>
    public required float clearance;

    /// <summary>From the middle of the words' card to the next button, when the hole is above them.</summary>
    public required Vector2 nextButtonOffset;

    /// <summary>The name that a panel's title ribbon goes by, which the words keep off even where they must go on the panel.</summary>
    public required string ribbonName;

    /// <summary>The height that the words and the next button need beside a pop-up, or else they go on it.</summary>
    public required float roomForWords;

    TutorialType tutorialType;
    TutorialObject? target;
    TutorialTextBox? shownBox;

    /// <summary>The full box of this step, which the compact one stands in for.</summary>
    TutorialTextBox? regular;

    /// <summary>From the middle of the shown card to the next button.</summary>
    Vector2 toButton;

    /// <summary>How much of the panel's body the words lay on when they were placed, for want of a better spot.</summary>
    float bodyCovered;

    /// <summary>How much wider the compact card is than its words.</summary>
    Vector2 compactMargin;
    float compactWordsShift;

    /// <summary>The head as it was made, and the room above and below it on the card.</summary>
    Vector2 headMade, headAt;
    float headRoomY;

    /// <summary>The target of the step that is on its way in, before the shade shows.</summary>
    TutorialObject? coming;

    /// <summary>The words of the step on the screen, if it has any.</summary>
    public TutorialTextBox? Words => shownBox is { Rect.IsActive: true } box ? box : null;

    /// <summary>The hole is in place and the player may act.</summary>
    public bool IsWaitingForPlayer => Node.IsActive && !panelBlock.ActiveSelf && canvasGroup.BlocksInput;

    public void ShowStep(TutorialStep step, TutorialType tutorialType)
    {
        this.tutorialType = tutorialType;
        coming = step.Marker;
        TurnOffBtnNextStep();
        TurnOnBlock();
        StopRoutines();
        b_Center.StopTweens();
        Run(SettingBlackPanel(step));
    }

    public void TurnOnBlock()
    {
        panelBlock.SetActive(true);
        wrapBorder.SetActive(false);
    }

    public void TurnOffBlock() => panelBlock.SetActive(false);

    public void TurnOnBtnNextStep() => btnNextStep.SetActive(true);

    public void TurnOffBtnNextStep() => btnNextStep.SetActive(false);

    public void OnNextStep()
    {
        TutorialManager.Instance.MarkStepDone(tutorialType);
        TutorialManager.Instance.OnNextStep();
        TurnOffBtnNextStep();
    }

    /// <summary>Tiles the screen around the hole: the side pieces take the full height, the others the hole's width.</summary>
    public void SetupBorder()
    {
        var screen = Rect.Around(Vector2.Zero, rectPanel.Size);
        var hole = Rect.Around(b_Center.AnchoredPosition, b_Center.Size);
        Cover(b_Left, screen.Min, new Vector2(hole.Min.X, screen.Max.Y));
        Cover(b_Right, new Vector2(hole.Max.X, screen.Min.Y), screen.Max);
        Cover(b_Bottom, new Vector2(hole.Min.X, screen.Min.Y), new Vector2(hole.Max.X, hole.Min.Y));
        Cover(b_Top, new Vector2(hole.Min.X, hole.Max.Y), new Vector2(hole.Max.X, screen.Max.Y));

        static void Cover(RectNode piece, Vector2 min, Vector2 max) =>
            (piece.SizeDelta, piece.AnchoredPosition) = (Vector2.Max(max - min, Vector2.Zero), (min + max) / 2);
    }

    /// <summary>
    /// The block stands while the hole finds its place, and the step may have come up just as the player reached for its target.
    /// A click that it took on the very thing that the step is about was meant for that thing, and goes on to it.
    /// </summary>
    public void OnClick()
    {
        if (!panelBlock.ActiveSelf || coming is not { IsReachable: true, stepDontNeedTouch: false } marker
            || marker.Node is not RectNode widget || !widget.ScreenRect.Contains(Input.Pointer))
            return;

        foreach (var handler in marker.Node.Components.OfType<IClickHandler>().ToList())
            handler.OnClick();
    }

    protected override void OnCreate()
    {
        btnNextStep.Clicked += OnNextStep;
        compactMargin = desWrapCompact.Card.Size - desWrapCompact.Text.Rect.Size;
        (headMade, headAt) = (compactHead.Size, compactHead.AnchoredPosition);
        headRoomY = desWrapCompact.Card.Size.Y - headMade.Y;
        compactWordsShift = desWrapCompact.Text.Rect.AnchoredPosition.X;
    }

    // Raised again by a screen that holds the runner back, the overlay must not show its last step meanwhile.
    protected override void OnEnable() => TurnOnBlock();

    protected override void OnDisable() => b_Center.StopTweens();

    protected override void OnUpdate()
    {
        // A notice or the daily reward may open beneath the overlay, which then steps aside so that it can be closed.
        bool givesWay = UIManager.instance.isHasPanelIgnoreTutorial;
        (canvasGroup.Alpha, canvasGroup.BlocksInput) = (givesWay ? 0 : 1, !givesWay);
        Follow();
        MakeWayForNewcomers();
    }

    /// <summary>
    /// A panel may show a button or a name only once its step is up, as a kitten's name after the reveal, or a suitcase's
    /// lid may fly up into the words. The words that now lie on it move to where they lie on nothing.
    /// </summary>
    void MakeWayForNewcomers()
    {
        if (Words is not { } box || target is not { IsAlive: true } marker || !IsWaitingForPlayer)
            return;

        var footprint = WordsFootprint(box).Transform(Matrix3x2.CreateTranslation(box.Rect.AnchoredPosition));
        // Only what came up since: where no spot was clear, searching again each frame would find the same one.
        if (TextPlacement.Covered(footprint, [.. BodyUnder(marker)]) > bodyCovered + 1)
            SetUpDesWrap(box == desWrapCompact ? regular ?? desWrapTL : box, marker);
    }

    /// <summary>Closes the hole in on the target, and only then lets the player act.</summary>
    IEnumerator<Wait> SettingBlackPanel(TutorialStep step)
    {
        yield return Wait.EndOfFrame;
        if (step.Marker is not { } marker)
            yield break;

        target = marker;
        foreach (var box in (TutorialTextBox[])[desWrapTR, desWrapTL, desWrapBR, desWrapBL, desWrapCompact])
            box.Rect.SetActive(false);
        shownBox = null;
        hand.SetActive(false);
        Node.BringToFront();

        var widget = marker.Node as RectNode;
        b_Center.SizeDelta = widget == null ? worldHoleStart : widget.Size + new Vector2(widgetHoleStart);
        var end = widget == null ? worldHoleEnd : widget.Size + new Vector2(widgetHoleEnd);
        opening.SizeDelta = marker.stepDontNeedTouch ? Vector2.Zero : widget?.Size ?? worldOpening;

        // The shade comes at once, so that the player sees why the screen stops answering while the hole finds its place.
        wrapBorder.SetActive(true);
        Follow();
        if (widget != null)
        {
            ScrollIntoView(widget);
            yield return Wait.Seconds(PanelTime);

            // A list fills a row a frame, and the row worth most may have come in meanwhile.
            if (step.Marker is { Node: RectNode later } settled && settled != marker)
            {
                (target, marker, widget) = (settled, settled, later);
                b_Center.SizeDelta = widget.Size + new Vector2(widgetHoleStart);
                end = widget.Size + new Vector2(widgetHoleEnd);
                opening.SizeDelta = marker.stepDontNeedTouch ? Vector2.Zero : widget.Size;
                ScrollIntoView(widget);
                yield return Wait.Seconds(PanelTime);
            }
        }
        else if (!Screen.Bounds.Grow(-worldOpening.X).Contains(AimOf(marker)))
        {
            // The player has dragged the view away, and cannot drag it back under the overlay.
            CameraController.Instance.CameraFocusOnFrog(marker.Node, Vector3.Zero);
            yield return Wait.Seconds(CameraController.Instance.curveMove.Duration);
        }

        wrapBorder.SetActive(true);
        Follow();
        b_Center.ResizeTo(end, ShrinkTime).EachStep(SetupBorder).Then(() =>
        {
            var box = SetUpCurrentDesWrap(step.description);
            if (marker.stepDontNeedTouch)
                TurnOnBtnNextStep();
            else
                hand.SetActive(true);
            if (box.Rect.ActiveSelf)
                SetUpDesWrap(box, marker);
            TurnOffBlock();
        });
    }

    /// <summary>Lists do not scroll under the overlay, so a target further down has to be fetched.</summary>
    static void ScrollIntoView(RectNode widget)
    {
        if (widget.Parent?.GetInParents<ScrollView>() is not { IsHorizontal: false } list)
            return;

        var (view, item) = (list.Rect.ScreenRect, widget.ScreenRect);
        float centred = Math.Clamp(list.Offset + view.Center.Y - item.Center.Y, 0, list.MaxOffset);
        if (item.Min.Y < view.Min.Y || item.Max.Y > view.Max.Y)
            Tween.To(list, () => list.Offset, offset => list.Offset = offset, centred, PanelTime);
    }

    void Follow()
    {
        if (target is not { IsAlive: true } || target.Node.Position.Length() < 0.00001f)
            return;

        b_Center.Position = AimOf(target).WithZ();
        SetupBorder();
    }

    static Vector2 AimOf(TutorialObject marker) => marker.Node is RectNode widget
        ? widget.ScreenRect.Center
        : CameraController.Instance.myCamera.WorldToScreen(marker.Node.Position + marker.vectorOffset.WithZ()).XY();

    /// <summary>Fills the text box of the hole's quadrant.</summary>
    TutorialTextBox SetUpCurrentDesWrap(string description)
    {
        var box = b_Center.AnchoredPosition switch
        {
            { X: >= 0, Y: <= 0 } => desWrapTR,
            { X: <= 0, Y: >= 0 } => desWrapBL,
            { X: >= 0, Y: >= 0 } => desWrapBR,
            _ => desWrapTL,
        };
        (box.Text.Value, desWrapCompact.Text.Value) = (description, description);
        box.Rect.SetActive(description != "");
        regular = box;
        return box;
    }

    /// <summary>
    /// Puts the words as near the hole as they can be without covering it, the step's subject or the body of its panel.
    /// The next button goes on the side of the words away from the hole. Where the full box finds no such room, the words
    /// go alone on the compact card, as wide as the room allows, with the button beside it.
    /// </summary>
    void SetUpDesWrap(TutorialTextBox full, TutorialObject marker)
    {
        var screen = Rect.Around(Vector2.Zero, rectPanel.Size);
        var (keepClear, spare, body) = (KeepClear(marker), Spare(marker).ToList(), BodyUnder(marker).ToList());
        var money = CountersInSight().Select(counter => ToOverlay(counter.ScreenRect).Grow(clearance)).ToList();
        var best = Try(full, ToButton(), 0, 0);
        if (best.Cost.CoversAny)
        {
            foreach (float width in compactWidths.Where(FitsOnCompact))
            {
                foreach (float side in btnNextStep.Node.ActiveSelf ? (float[])[1, -1] : [0])
                {
                    SizeCompact(width);
                    var tried = Try(desWrapCompact, new Vector2(side * (width / 2 + compactButtonGap + btnNextStep.Rect.Size.X / 2), 0), width, compactEdge);
                    // Narrower is nearer by its size alone: it wins only on what it leaves clear, and the button's side on nearness.
                    int than = tried.Cost.Covers().CompareTo(best.Cost.Covers());
                    if (than < 0 || than == 0 && best.Width == width && tried.Cost.Rest < best.Cost.Rest)
                        best = tried;
                }
            }
            if (best.Box == desWrapCompact)
                SizeCompact(best.Width);
        }

        var (box, centre) = (best.Box, best.Centre);
        full.Rect.SetActive(box == full);
        desWrapCompact.Rect.SetActive(box == desWrapCompact);
        (shownBox, toButton, bodyCovered) = (box, best.ToButton, best.Cost.Body);
        box.Rect.AnchoredPosition = centre - WordsFootprint(box).Center;
        btnNextStep.Rect.AnchoredPosition = box.Rect.AnchoredPosition + box.Card.AnchoredPosition + toButton;

        // The full box has its margin around the card already; the compact one keeps a little off the screen's sides.
        (TutorialTextBox Box, Vector2 ToButton, float Width, Vector2 Centre, TextPlacement.Placing Cost) Try(TutorialTextBox box, Vector2 offset, float width, float margin)
        {
            toButton = offset;
            var within = new Rect(screen.Min + new Vector2(margin, 0), screen.Max - new Vector2(margin, 0));
            var (centre, cost) = TextPlacement.Search(within, WordsFootprint(box).Size, b_Center.AnchoredPosition, keepClear, spare, body, money);
            return (box, offset, width, centre, cost);
        }
    }

    Vector2 ToButton() => nextButtonOffset with { Y = b_Center.AnchoredPosition.Y < 0 ? -nextButtonOffset.Y : nextButtonOffset.Y };

    /// <summary>The words with the teacher and the next button, in the space of the box that holds them.</summary>
    Rect WordsFootprint(TutorialTextBox box)
    {
        var card = Footprint(box.Card);
        return btnNextStep.Node.ActiveSelf ? card.Union(Rect.Around(box.Card.AnchoredPosition + toButton, btnNextStep.Rect.Size)) : card;
    }

    /// <summary>The words at their own size on the compact card at this width, in no more than its lines.</summary>
    TextLayout CompactLayout(float width)
    {
        var text = desWrapCompact.Text;
        var room = new Vector2(width - CompactMargin(width).X, float.PositiveInfinity);
        return new TextLayout(new TextRequest(text.Value, text.Font, text.FontSize, text.FontSize, room, true));
    }

    bool FitsOnCompact(float width) => CompactLayout(width) is { Overflows: false, Lines.Count: var lines } && lines <= compactMostLines;

    /// <summary>
    /// Makes the compact card this wide, and as tall as its words need, though no lower than <see cref="compactLeast"/>,
    /// so that a line of words fits a narrow band. The head shrinks with a low card and keeps its place at the side.
    /// </summary>
    void SizeCompact(float width)
    {
        var (box, card, text) = (desWrapCompact.Rect, desWrapCompact.Card, desWrapCompact.Text.Rect);
        var margin = CompactMargin(width);
        var words = new Vector2(width - margin.X, MathF.Max(compactLeast - margin.Y, MathF.Ceiling(CompactLayout(width).Size.Y)));
        (box.Size, card.Size, text.Size) = (words + margin, words + margin, words);
        bool head = width >= compactHeadFrom;
        compactHead.SetActive(head);
        float side = MathF.Min(headMade.Y, card.Size.Y - headRoomY);
        (compactHead.SizeDelta, compactHead.AnchoredPosition) = (new Vector2(side), headAt with { X = headAt.X - (headMade.X - side) / 2 });
        // Without the head the words take its room and sit in the middle.
        text.AnchoredPosition = text.AnchoredPosition with { X = head ? compactWordsShift : compactWordsShift - HeadRoom / 2 };
    }

    /// <summary>What the head takes of the words' width: they stand off its side by as much as they are pushed.</summary>
    float HeadRoom => 2 * compactWordsShift;

    Vector2 CompactMargin(float width) => width >= compactHeadFrom ? compactMargin : compactMargin with { X = compactMargin.X - HeadRoom };

    /// <summary>The hole, the hand, and what the step talks about, in the overlay's own units.</summary>
    public List<Rect> KeepClear(TutorialObject marker)
    {
        var hole = Rect.Around(b_Center.AnchoredPosition, b_Center.Size);
        List<Rect> clear = [hole.Grow(clearance), Rect.Around(hole.Center, new Vector2(2 * handReach))];
        if (marker.Node is not RectNode)
            clear.Add(Rect.Around(hole.Center, worldSubject));
        foreach (var subject in SubjectsOf(marker))
            clear.Add(Rect.Around(subject.Center - rectPanel.Size / 2, subject.Size).Grow(clearance));
        return clear;
    }

    /// <summary>
    /// On the screen, what a widget target's words must leave in sight: the subject that its step names; the nearest card of
    /// the rules that is well bigger than the target; and its pop-up's card, or only that card's title where the card leaves no room.
    /// </summary>
    public IEnumerable<Rect> SubjectsOf(TutorialObject marker)
    {
        if (marker.subject?.Invoke() is RectNode { IsActive: true } named)
            yield return Drawn(named);
        if (marker.Node is not RectNode widget)
            yield break;

        var target = widget.ScreenRect;
        bool hasCard = false;
        Node holder = widget;
        for (var node = widget.Parent; node != null; (holder, node) = (node, node.Parent))
        {
            // A pop-up's card is whichever of its children holds the target.
            if (node.Get<UIPanel>() != null)
            {
                if (holder is not RectNode { IsActive: true } popUp)
                    yield break;

                // The ribbon stands out above the card; on a card that leaves no room beside it, the words still keep off the ribbon.
                var ribbons = TitleRibbons(node, popUp).Select(Drawn).ToList();
                var whole = ribbons.Aggregate(popUp.ScreenRect, (all, ribbon) => all.Union(ribbon));
                if (Screen.Height - whole.Height >= roomForWords)
                    yield return whole;
                else
                {
                    foreach (var ribbon in ribbons)
                        yield return ribbon;
                }
                yield break;
            }
            if (!hasCard && node is RectNode card && card.Components.Any(IsOfTheRules) && IsACardAround(card.ScreenRect, target))
            {
                hasCard = true;
                yield return card.ScreenRect;
            }
        }
    }

    /// <summary>
    /// The title ribbons of a pop-up: those of the panel itself, and those along the top of the card that holds the target.
    /// A ribbon lower on the card heads a section of it, and is only something else on the card.
    /// </summary>
    IEnumerable<RectNode> TitleRibbons(Node panel, RectNode popUp)
    {
        var top = popUp.ScreenRect.Max.Y;
        var onPanel = panel.Children.OfType<RectNode>().Where(child => child.Name == ribbonName);
        var onCard = Below(popUp).Where(node => node.Name == ribbonName && node.ScreenRect.Max.Y >= top - node.ScreenRect.Height);
        return onPanel.Concat(onCard).Where(ribbon => ribbon.IsActive).Distinct();
    }

    static IEnumerable<RectNode> Below(Node node) =>
        node.Children.OfType<RectNode>().Where(child => child.ActiveSelf).SelectMany(child => Below(child).Prepend(child));

    /// <summary>
    /// What the words had best not hide where they can help it, in the overlay's own units: every other text on the screen,
    /// the signs in the world among them, and the pictures of the target's pop-up, which the words may have to go on.
    /// </summary>
    IEnumerable<Rect> Spare(TutorialObject marker)
    {
        foreach (var text in Stage.Current.Root.FindAll<Text>().Where(text => text.Value != "" && !text.Node.IsWithin(Node)))
        {
            if (text.Node is RectNode { IsActive: true } label)
                yield return ToOverlay(label.ScreenRect);
        }

        if (marker.Node is not RectNode widget || widget.GetInParents<UIPanel>() is not { } panel)
            yield break;

        foreach (var picture in panel.Node.FindAll<Image>().Where(image => image is { IsPlain: false, Sprite.Border: 0 }))
        {
            if (picture.Node is RectNode { IsActive: true } shown)
                yield return ToOverlay(shown.ScreenRect);
        }
    }

    /// <summary>
    /// The currency counters that nothing drawn later hides, as a full screen's backdrop hides the HUD's: a step that spends
    /// is read against them.
    /// </summary>
    public IEnumerable<RectNode> CountersInSight()
    {
        List<Canvas> canvases = [];
        Canvas.InDrawOrder(canvases);
        List<(Node Node, bool Hides)> drawn = [];
        foreach (var canvas in canvases.Where(canvas => !canvas.InWorld))
            Gather(canvas.Node, 1);

        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Node.Get<ValueChangeOnText>() is not { txtValue.Value: not "" } || drawn[i].Node is not RectNode counter)
                continue;
            var seen = counter.ScreenRect;
            if (!drawn.Skip(i + 1).Any(later => later.Hides && !later.Node.IsWithin(counter) && ((RectNode)later.Node).ScreenRect is var over
                && over.Contains(seen.Min) && over.Contains(seen.Max)))
                yield return counter;
        }

        void Gather(Node node, float alpha)
        {
            alpha *= node.Get<CanvasGroup>()?.Alpha ?? 1;
            if (alpha < 0.5f || node == Node)
                return;
            bool hides = node is RectNode && node.Get<Image>() is { Enabled: true } image && image.Color.A * alpha >= 0.9f
                && (image.IsPlain || image.Sprite is { Border: > 0 });
            drawn.Add((node, hides));
            foreach (var child in node.Children.Where(child => child.ActiveSelf))
                Gather(child, alpha);
        }
    }

    /// <summary>
    /// In the overlay's units, what the panel of the step shows on its frame: its ribbons, pictures, texts, and the cards and
    /// buttons on it. The frame and backdrop themselves are not in it, since the words may go on an empty part of them.
    /// </summary>
    public IEnumerable<Rect> BodyUnder(TutorialObject marker)
    {
        var panels = new[] { marker.Node, marker.subject?.Invoke() }.Select(node => node?.GetInParents<UIPanel>()?.Node).OfType<Node>().Distinct();
        foreach (var panel in panels)
        {
            foreach (var shown in Shown(panel, Screen.Bounds))
                yield return ToOverlay(shown);
        }
    }

    static IEnumerable<Rect> Shown(Node node, Rect clip)
    {
        if (node.Get<CanvasGroup>() is { Alpha: < 0.5f })
            yield break;
        if (node is RectNode rect)
        {
            var onScreen = rect.ScreenRect;
            // A frame with nothing on it, as a bar whose buttons have yet to come, is the panel's margin.
            bool isEmptyFrame = node.Get<Image>() is { Sprite.Border: > 0 } && !node.Children.OfType<RectNode>().Any(child => child.ActiveSelf && Showing(child) != null);
            if (Shows(node) && !isEmptyFrame && node.Get<Image>() is not { IsPlain: true } && onScreen.Width * onScreen.Height < Screen.Width * Screen.Height / 4 && onScreen.Intersect(clip) is { Width: > 0, Height: > 0 } seen)
                yield return seen;
            if (node.Get<Clip>() != null)
                clip = clip.Intersect(onScreen);
        }
        foreach (var child in node.Children.Where(child => child.ActiveSelf))
        {
            foreach (var seen in Shown(child, clip))
                yield return seen;
        }
    }

    /// <summary>The words' card with the teacher who stands out of it, in the space of the box that holds them.</summary>
    static Rect Footprint(RectNode card) => card.Children.OfType<RectNode>().Where(child => child.ActiveSelf)
        .Aggregate(card.Rect, (all, child) => all.Union(child.Rect.Transform(Canvas.Flatten(child))))
        .Transform(Matrix3x2.CreateTranslation(card.AnchoredPosition));

    Rect ToOverlay(Rect onScreen) => Rect.Around(onScreen.Center - rectPanel.Size / 2, onScreen.Size);

    /// <summary>On the screen, what the widget and its children show; an empty frame kept for a picture to come is not in it.</summary>
    static Rect Drawn(RectNode widget) => Showing(widget) ?? widget.ScreenRect;

    static Rect? Showing(RectNode node)
    {
        Rect? all = Shows(node) ? node.ScreenRect : null;
        foreach (var child in node.Children.OfType<RectNode>().Where(child => child.ActiveSelf))
        {
            if (Showing(child) is { } shown)
                all = all?.Union(shown) ?? shown;
        }
        return all;
    }

    static bool Shows(Node node) =>
        node.Get<Image>() is { Enabled: true, Color.A: >= 0.5f } image && (image.IsPlain || image.Sprite != null) || node.Get<Text>() is { Enabled: true, Value: not "" };

    static bool IsOfTheRules(Component component) => component.GetType().Assembly == typeof(PanelTutorial).Assembly && component is not TutorialObject;

    // A list is not a card: what is bigger than a quarter of the screen holds many things.
    static bool IsACardAround(Rect card, Rect target) =>
        card.Width * card.Height >= 2 * target.Width * target.Height && card.Width * card.Height < Screen.Width * Screen.Height / 4;
}

/// <param name="Card">The visible part of the box, with the words on it.</param>
public sealed record TutorialTextBox(RectNode Rect, RectNode Card, Text Text);
