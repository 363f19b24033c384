namespace Brello.Game.UI.Tutorials;

/// <summary>A hand that points at something, outside any tutorial, until the player touches the screen or a pop-up opens.</summary>
public sealed class PanelSupTutorial : UIPanel
{
    const string MoveFlag = "Move";

    /// <summary>Room around the paw, for its tapping motion.</summary>
    const float Reach = 24;

    /// <summary>Seconds between looks at what the paw covers; what moves beneath it moves slowly.</summary>
    const float LookEvery = 0.2f;

    // The ways the paw can reach in, the first the one a target gets when nothing is in the way.
    static readonly Vector2[] Sides = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    public required Animator anim;
    public required RectNode rectHand;

    Node? targetTransform;
    bool isRect;
    Vector2 side = Vector2.One;
    float sinceLook;

    public bool onSubTutorial { get; private set; }

    /// <summary>What the running hint points at.</summary>
    public Node? Target => onSubTutorial ? targetTransform : null;

    /// <summary>A running hint gives way only to one from the quest screen.</summary>
    public void SetActive(Node transform, bool isRect, bool fromQuest)
    {
        if (onSubTutorial && !fromQuest)
            return;

        (targetTransform, this.isRect, onSubTutorial, side) = (transform, isRect, true, Vector2.Zero);
        anim.SetFlag(MoveFlag, true);
        Node.BringToFront();
        Follow(transform);
    }

    public void DeActive()
    {
        OnDisable();
        UIManager.instance.ClosePanelSupTutorial();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelSupTutorial;
        base.OnCreate();
    }

    // Closing all pop-ups hides the hand too, and the next hint must not find the last one still running.
    protected override void OnDisable()
    {
        anim.SetFlag(MoveFlag, false);
        onSubTutorial = false;
    }

    protected override void OnUpdate()
    {
        if (Input.Held || Input.Released || UIManager.instance.isHasPopupOnScene || targetTransform is not { IsAlive: true })
            DeActive();
        else
            Follow(targetTransform);
    }

    void Follow(Node target)
    {
        rectHand.Position = (isRect ? target.Position : Camera.Main?.WorldToScreen(target.Position)) ?? rectHand.Position;
        if (side == Vector2.Zero || (sinceLook += Time.UnscaledDelta) >= LookEvery)
            (side, sinceLook) = (Clearest(target), 0);
        rectHand.LocalEuler = Vector3.Zero;
        rectHand.LocalScale = new Vector3(side.X, side.Y, 1);
    }

    /// <summary>
    /// The side from which the paw covers the least that the player might tap instead: an offer bubble, a visitor, a button.
    /// The side in use is kept while it is clear, so that the paw does not swap about.
    /// </summary>
    Vector2 Clearest(Node target)
    {
        var at = rectHand.Position.XY();
        int now = side == Vector2.Zero ? int.MaxValue : Covered(target, at, side);
        if (now == 0)
            return side;

        Vector2[] preferred = at.X > Screen.Width / 2 ? [Sides[1], Sides[0], Sides[3], Sides[2]] : Sides;
        var (best, least) = (preferred[0], Covered(target, at, preferred[0]));
        foreach (var candidate in preferred.AsSpan(1))
        {
            if (Covered(target, at, candidate) is var covered && covered < least)
                (best, least) = (candidate, covered);
        }
        return now <= least ? side : best;
    }

    /// <summary>How many points under the paw, reaching in from that side, are off the screen or on something else to tap.</summary>
    int Covered(Node target, Vector2 at, Vector2 from)
    {
        if (rectHand.Children is not [RectNode paw, ..])
            return 0;

        var reach = paw.Rect.Transform(Canvas.Flatten(paw)).Grow(Reach);
        var a = at + reach.Min * from;
        var b = at + reach.Max * from;
        var footprint = new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
        int covered = 0;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var point = footprint.Min + footprint.Size * new Vector2(0.15f + 0.35f * i, 0.15f + 0.35f * j);
                if (!Screen.Bounds.Contains(point) || IsOtherTarget(target, point))
                    covered++;
            }
        }
        return covered;
    }

    bool IsOtherTarget(Node target, Vector2 point)
    {
        if (Canvas.HitTest(point) is { } widget && !IsUnder(widget, Node))
            return Owner(widget) is { } button && !IsPartOf(button, target);

        // In the world only what stands out for taps counts, such as visitors and boxes; a floor or a counter is only backdrop.
        return !isRect && Camera.Main is { } camera && Collider.Raycast(camera.ScreenRay(point)) is { } hit
            && hit.Node.Get<Collider>() is { Priority: > 0 } && !IsPartOf(hit.Node, target);
    }

    static Node? Owner(Node widget)
    {
        for (var node = widget; node != null; node = node.Parent)
        {
            if (node.Get<Button>() is { Interactable: true })
                return node;
        }
        return null;
    }

    static bool IsPartOf(Node node, Node target) => IsUnder(node, target) || IsUnder(target, node);

    static bool IsUnder(Node node, Node above)
    {
        for (var at = node; at != null; at = at.Parent)
        {
            if (at == above)
                return true;
        }
        return false;
    }
}
