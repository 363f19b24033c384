namespace Brello.Game.UI.Tutorials;

/// <summary>A hand that points at something, outside any tutorial, until the player touches the screen or a pop-up opens.</summary>
public sealed class PanelSupTutorial : UIPanel
{
    const string MoveFlag = "Move";

    public required Animator anim;
    public required RectNode rectHand;

    Node? targetTransform;
    bool isRect;

    public bool onSubTutorial { get; private set; }

    /// <summary>What the running hint points at.</summary>
    public Node? Target => onSubTutorial ? targetTransform : null;

    /// <summary>A running hint gives way only to one from the quest screen.</summary>
    public void SetActive(Node transform, bool isRect, bool fromQuest)
    {
        if (onSubTutorial && !fromQuest)
            return;

        (targetTransform, this.isRect, onSubTutorial) = (transform, isRect, true);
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
        rectHand.LocalEuler = new Vector3(0, rectHand.AnchoredPosition.X > 0 ? 180 : 0, 0);
    }
}
