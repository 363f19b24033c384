namespace Brello.Engine.UI;

/// <summary>Moves its content along one axis by drag, glide and wheel. The content hangs from the top, or from the left.</summary>
public sealed class ScrollView(RectNode content, bool horizontal = false) : Widget, IDragHandler, IWheelHandler, IPressHandler
{
    const float Friction = 3.5f;
    const float SpringBack = 14;
    const float WheelStep = 170;

    public RectNode Content => content;
    public bool IsHorizontal => horizontal;
    public bool IsDragging { get; private set; }

    /// <summary>Canvas units a second, towards the end.</summary>
    public float Velocity { get; set; }

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => horizontal ? -content.AnchoredPosition.X : content.AnchoredPosition.Y;
        set => content.AnchoredPosition = horizontal ? content.AnchoredPosition with { X = -value } : content.AnchoredPosition with { Y = value };
    }

    public float MaxOffset
    {
        get
        {
            Stage.Current.Layouts.Flush();
            return MathF.Max(0, horizontal ? content.Size.X - Rect.Size.X : content.Size.Y - Rect.Size.Y);
        }
    }

    /// <summary>1 at the top and 0 at the bottom; on a horizontal view 0 at the left and 1 at the right.</summary>
    public float NormalizedPosition
    {
        get => horizontal ? Maths.InverseLerp(0, MaxOffset, Offset) : 1 - Maths.InverseLerp(0, MaxOffset, Offset);
        set => (Offset, Velocity) = ((horizontal ? value : 1 - value) * MaxOffset, 0);
    }

    public bool WantsWheel => MaxOffset > 0;

    /// <summary>Brings something in the content to the start of the view, as far as the content reaches.</summary>
    public void ScrollTo(RectNode item)
    {
        float max = MaxOffset;
        var corner = content.InverseTransformPoint(item.TransformPoint(new Vector3(item.Rect.Min.X, item.Rect.Max.Y, 0)));
        (Offset, Velocity) = (Math.Clamp(horizontal ? corner.X - content.Rect.Min.X : content.Rect.Max.Y - corner.Y, 0, max), 0);
    }

    public void OnPress() => Velocity = 0;

    public bool WantsDrag(Vector2 direction) => horizontal == MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    public void OnDragStart() => IsDragging = true;

    public void OnDrag(Vector2 delta)
    {
        float step = horizontal ? -delta.X : delta.Y;
        Offset += Offset < 0 || Offset > MaxOffset ? step * 0.35f : step;
        if (Time.UnscaledDelta > 0)
            Velocity = Maths.Lerp(Velocity, step / Time.UnscaledDelta, Time.UnscaledDelta * 15);
    }

    public void OnDragEnd() => IsDragging = false;

    public void OnWheel(float notches) => Velocity -= notches * WheelStep * Friction;

    protected override void OnDisable() => (IsDragging, Velocity) = (false, 0);

    protected override void OnUpdate()
    {
        if (IsDragging)
            return;

        float delta = Time.UnscaledDelta, offset = Offset + Velocity * delta, inside = Math.Clamp(offset, 0, MaxOffset);
        Velocity = MathF.Abs(Velocity) < 5 ? 0 : Velocity * MathF.Exp(-delta * (offset == inside ? Friction : 30));
        offset = MathF.Abs(offset - inside) < 0.5f ? inside : float.Lerp(inside, offset, MathF.Exp(-SpringBack * delta));
        if (offset != Offset)
            Offset = offset;
    }
}
