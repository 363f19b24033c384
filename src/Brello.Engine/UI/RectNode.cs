namespace Brello.Engine.UI;

/// <summary>
/// A node with a rectangle. The anchors are fractions of the parent's rectangle; the size is the span between them
/// plus <see cref="SizeDelta"/>, and the pivot lies at <see cref="AnchoredPosition"/> from them.
/// </summary>
public sealed class RectNode(string name) : Node(name)
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 anchoredPosition;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>Keeps a layout group on the parent from placing this node.</summary>
    public bool IgnoresLayout { get; set; }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            MarkMoved();
        }
    }

    public Vector2 Size
    {
        get => AnchorMin == AnchorMax ? SizeDelta : SizeDelta + ParentRect.Size * (AnchorMax - AnchorMin);
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle around the pivot, in this node's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>Where the rectangle is on the screen, under a canvas of either kind.</summary>
    public Rect ScreenRect => Rect.Transform(Canvas.ToScreen(this));

    /// <summary>On the screen, this with all that its shown children draw, some of which may stand out of it.</summary>
    public Rect DrawnScreenRect()
    {
        var all = ScreenRect;
        foreach (var child in Children)
        {
            if (child is RectNode { ActiveSelf: true } shown)
                all = all.Union(shown.DrawnScreenRect());
        }
        return all;
    }

    public override Vector3 LocalPosition
    {
        get => (AnchorPoint + anchoredPosition).WithZ();
        set => AnchoredPosition = value.XY() - AnchorPoint;
    }

    Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;

    Vector2 AnchorPoint
    {
        get
        {
            var area = ParentRect;
            return area.Min + area.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    internal override void Reshape()
    {
        MarkMoved();
        ChildrenChanged();
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is RectNode child && child.AnchorMin != child.AnchorMax)
                child.Reshape();
        }
    }

    private protected override void ChildrenChanged() => Get<LayoutGroup>()?.Invalidate();

    void Change(ref Vector2 member, Vector2 value)
    {
        if (member == value)
            return;

        member = value;
        Reshape();
        NotifyParentOfResize();
    }
}
