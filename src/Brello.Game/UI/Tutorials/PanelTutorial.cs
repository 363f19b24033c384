namespace Brello.Game.UI.Tutorials;

/// <summary>Darkens the screen around a hole over the step's target, and lets the pointer through nowhere else.</summary>
public sealed class PanelTutorial : Component
{
    const float ShrinkTime = 0.25f;

    /// <summary>Time for a panel to swing in before the hole opens on it.</summary>
    const float PanelTime = 0.5f;

    /// <summary>How far from its aim a tap on a thing in the world may fall.</summary>
    static readonly Vector2 WorldOpening = new(130);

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
    public required Button btnNextStep;

    /// <summary>From the middle of the text to the next button, on the side away from the hole.</summary>
    public required float nextButtonOffset;

    TutorialType tutorialType;
    TutorialObject? target;

    /// <summary>The hole is in place and the player may act.</summary>
    public bool IsWaitingForPlayer => Node.IsActive && !panelBlock.ActiveSelf && canvasGroup.BlocksInput;

    public void ShowStep(TutorialStep step, TutorialType tutorialType)
    {
        this.tutorialType = tutorialType;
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

    protected override void OnCreate() => btnNextStep.Clicked += OnNextStep;

    // Raised again by a screen that holds the runner back, the overlay must not show its last step meanwhile.
    protected override void OnEnable() => TurnOnBlock();

    protected override void OnDisable() => b_Center.StopTweens();

    protected override void OnUpdate()
    {
        // A notice or the daily reward may open beneath the overlay, which then steps aside so that it can be closed.
        bool givesWay = UIManager.instance.isHasPanelIgnoreTutorial;
        (canvasGroup.Alpha, canvasGroup.BlocksInput) = (givesWay ? 0 : 1, !givesWay);
        Follow();
    }

    /// <summary>Closes the hole in on the target, and only then lets the player act.</summary>
    IEnumerator<Wait> SettingBlackPanel(TutorialStep step)
    {
        yield return Wait.EndOfFrame;
        if (step.Marker is not { } marker)
            yield break;

        target = marker;
        foreach (var box in (TutorialTextBox[])[desWrapTR, desWrapTL, desWrapBR, desWrapBL])
            box.Rect.SetActive(false);
        hand.SetActive(false);
        Node.BringToFront();

        var widget = marker.Node as RectNode;
        var start = widget == null ? new Vector2(300) : widget.Size + new Vector2(200);
        var end = start.X == 300 ? new Vector2(200, start.Y - 100) : start - new Vector2(150);
        b_Center.SizeDelta = start;
        opening.SizeDelta = marker.stepDontNeedTouch ? Vector2.Zero : widget?.Size ?? WorldOpening;
        if (widget != null)
        {
            ScrollIntoView(widget);
            yield return Wait.Seconds(PanelTime);
        }
        else if (!Screen.Bounds.Grow(-WorldOpening.X).Contains(AimOf(marker)))
        {
            // The player has dragged the view away, and cannot drag it back under the overlay.
            CameraController.Instance.CameraFocusOnFrog(marker.Node, Vector3.Zero);
            yield return Wait.Seconds(CameraController.Instance.curveMove.Duration);
        }

        wrapBorder.SetActive(true);
        Follow();
        b_Center.ResizeTo(end, ShrinkTime).EachStep(SetupBorder).Then(() =>
        {
            var (box, side) = SetUpCurrentDesWrap(step.description);
            SetUpDesWrap(box, side);
            if (marker.stepDontNeedTouch)
                TurnOnBtnNextStep();
            else
                hand.SetActive(true);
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

    /// <summary>Fills the text box of the hole's quadrant, and gives that quadrant's signs.</summary>
    (RectNode Box, Vector2 Side) SetUpCurrentDesWrap(string description)
    {
        var (box, side) = b_Center.AnchoredPosition switch
        {
            { X: >= 0, Y: <= 0 } => (desWrapTR, new Vector2(1, -1)),
            { X: <= 0, Y: >= 0 } => (desWrapBL, new Vector2(-1, 1)),
            { X: >= 0, Y: >= 0 } => (desWrapBR, new Vector2(1, 1)),
            _ => (desWrapTL, new Vector2(-1, -1)),
        };
        box.Text.Value = description;
        box.Rect.SetActive(description != "");
        return (box.Rect, side);
    }

    /// <summary>Puts the box on the side of the hole that faces the middle of the screen, with the next button beyond it.</summary>
    void SetUpDesWrap(RectNode desWrap, Vector2 side)
    {
        var size = desWrap.Size;
        var place = b_Center.AnchoredPosition - side * new Vector2(size.X / 3, (b_Center.Size.Y + size.Y) / 2);
        var room = (rectPanel.Size - size) / 2;
        desWrap.AnchoredPosition = Vector2.Clamp(place, -room, room);
        btnNextStep.Rect.AnchoredPosition = desWrap.AnchoredPosition + new Vector2(size.X / 4, -side.Y * nextButtonOffset);
    }
}

public sealed record TutorialTextBox(RectNode Rect, Text Text);
