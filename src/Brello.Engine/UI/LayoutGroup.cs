namespace Brello.Engine.UI;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Padding(float all) => new(all, all, all, all);
}

/// <summary>Places its active children by the end of any frame in which they change.</summary>
public abstract class LayoutGroup : Widget
{
    readonly List<RectNode> items = [];
    readonly HashSet<RectNode> shown = [];
    bool invalid;

    public Padding Padding { get; set; }

    /// <summary>Grows or shrinks the group to just hold its children.</summary>
    public bool FitsContent { get; set; }

    /// <summary>
    /// For a group that stays in sight while its buttons come and go: a button that closes up into the place of one that went
    /// ignores a press for <see cref="Button.SettleTime"/>, as that press was aimed at the one that went.
    /// </summary>
    public bool HoldsButtonsThatSlide { get; set; }

    /// <summary>Where the children gather in spare room: (0, 1) is the top left.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>Settles every layout now, for code that must read a size or a place before the frame ends.</summary>
    public static void Flush() => Stage.Current.Layouts.Flush();

    public void Invalidate()
    {
        if (invalid || !IsRunning)
            return;

        invalid = true;
        Stage.Current.Layouts.Add(this);
    }

    protected override void OnEnable() => Invalidate();

    // What comes back into sight was not seen where it stood before.
    protected override void OnDisable() => shown.Clear();

    protected abstract void Arrange(List<RectNode> children);

    /// <summary>The top left corner of a block of this size, aligned within the padding.</summary>
    protected Vector2 Corner(Vector2 block)
    {
        var spare = Rect.Size - Padding.Total - block;
        return Rect.Rect.Min + new Vector2(Padding.Left, Padding.Bottom + block.Y) + spare * Alignment;
    }

    protected void Place(RectNode child, Vector2 topLeft)
    {
        var place = (topLeft - new Vector2(child.Rect.Min.X, child.Rect.Max.Y)).WithZ();
        // A text that grows only nudges its neighbours.
        var moved = place - child.LocalPosition;
        if (HoldsButtonsThatSlide && shown.Contains(child) && (MathF.Abs(moved.X) > child.Size.X / 2 || MathF.Abs(moved.Y) > child.Size.Y / 2))
        {
            foreach (var button in child.FindAll<Button>())
                button.Slid();
        }
        child.LocalPosition = place;
    }

    internal void Rebuild()
    {
        items.Clear();
        foreach (var child in Node.Children)
        {
            if (child is RectNode { ActiveSelf: true, IgnoresLayout: false } item)
                items.Add(item);
        }
        Arrange(items);
        shown.Clear();
        shown.UnionWith(items);
        invalid = false;
    }
}

sealed class LayoutQueue
{
    readonly Queue<LayoutGroup> waiting = [];

    public void Add(LayoutGroup group) => waiting.Enqueue(group);

    /// <summary>A group that changes size queues its parent again, so nested groups settle in any order.</summary>
    public void Flush()
    {
        while (waiting.TryDequeue(out var group))
            group.Rebuild();
    }
}
