namespace Brello.Game.Progression.Shop;

/// <summary>Pages through a row of equally wide cards: by itself, by a drag, or by its dots.</summary>
public sealed class PackCarousel : Widget, IDragHandler
{
    const float AutoMoveCoolDown = 3.5f;

    /// <summary>The share of a card that a drag must cover to turn the page.</summary>
    const float TurningDrag = 0.15f;

    /// <summary>The cards, each as wide as this widget.</summary>
    public required RectNode strip;
    public required List<Button> navItemBtn;
    public required Color navActiveColor, navDeactiveColor;

    int count;
    float position;
    float beforeDrag;
    float autoMoveCounter;
    bool dragging;

    /// <summary>The card that shows, or that is on its way.</summary>
    public int Page { get; private set; }

    /// <summary>Which card is in view; between two it is a fraction.</summary>
    public float Position
    {
        get => position;
        private set
        {
            position = Math.Clamp(value, 0, Math.Max(0, count - 1));
            strip.AnchoredPosition = new Vector2(-position * Rect.Size.X, 0);
        }
    }

    public void Restart(int cards)
    {
        (count, Position) = (cards, 0);
        foreach (var (index, dot) in navItemBtn.Index())
        {
            dot.SetActive(index < count && count > 1);
            dot.Clicked = () => TurnTo(index);
        }
        TurnTo(0);
    }

    public bool WantsDrag(Vector2 direction) => MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    public void OnDragStart() => BeginDrag();

    public void OnDrag(Vector2 delta) => Position -= delta.X / Rect.Size.X;

    public void OnDragEnd() => CheckScroll();

    public void BeginDrag() => (dragging, beforeDrag) = (true, Position);

    /// <summary>Picks the card on which a drag comes to rest.</summary>
    public void CheckScroll()
    {
        dragging = false;
        TurnTo((int)(Position + (Position > beforeDrag ? 1 - TurningDrag : TurningDrag)));
    }

    protected override void OnDisable() => dragging = false;

    protected override void OnUpdate()
    {
        if (dragging || count < 2)
            return;

        // The whole row goes by in one second.
        if (Position != Page)
            Position = Maths.MoveTowards(Position, Page, Time.Delta * (count - 1));
        else if ((autoMoveCounter += Time.Delta) >= AutoMoveCoolDown)
            TurnTo((Page + 1) % count);
    }

    void TurnTo(int page)
    {
        (Page, autoMoveCounter) = (page, 0);
        SetButtonColor(page);
    }

    void SetButtonColor(int index)
    {
        for (int i = 0; i < navItemBtn.Count; i++)
            navItemBtn[i].Node.Children[0].Require<Image>().Color = i == index ? navActiveColor : navDeactiveColor;
    }
}
