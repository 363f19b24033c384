namespace Brello.Engine.Controls;

/// <summary>Turns the pointer into presses, clicks and drags on the interface, and taps on the world.</summary>
public sealed class PointerRouter
{
    /// <summary>In canvas units, as far as a tap may wander before it is a drag.</summary>
    public const float DragThreshold = 18;

    Node? hovered;
    long hoveredFrame = -1;
    Node? pressedOn;
    Node? pressTarget;
    Node? clickTarget;
    Node? dragTarget;
    Node? worldTarget;
    Vector2 pressPoint;

    /// <summary>The interface node under the pointer, as it was when first asked in this frame.</summary>
    public Node? Hovered
    {
        get
        {
            if (hoveredFrame != Time.Frame)
                (hovered, hoveredFrame) = (Canvas.HitTest(Input.Pointer), Time.Frame);
            return hovered;
        }
    }

    /// <summary>The thing in the world that takes the latest press, if any does. It acts when the press ends, unless the press became a drag.</summary>
    public Node? Tapped { get; private set; }

    /// <summary>The latest press began on the interface. A tap is told on its release, when a panel may have opened under the pointer.</summary>
    public bool PressedOverUi { get; private set; }

    internal void Route()
    {
        var input = Stage.Current.Input;
        if (input.Frame.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(Hovered, h => h.WantsWheel), h => h.OnWheel(Stage.Current.Input.Frame.Wheel));

        if (input.Pressed)
            Press();
        else if (input.Frame.Button)
            Drag(input.PointerDelta);
        else if (input.Released)
            Release();
    }

    void Press()
    {
        pressPoint = Input.Pointer;
        pressedOn = Hovered;
        PressedOverUi = pressedOn != null;
        pressTarget = Nearest<IPressHandler>(pressedOn);
        clickTarget = Nearest<IClickHandler>(pressedOn);
        Send<IPressHandler>(pressTarget, h => h.OnPress());

        var hit = Stage.Current.Modal == null && Camera.Main is { } camera ? Collider.Raycast(camera.ScreenRay(pressPoint))?.Node : null;
        Tapped = hit != null && hit.Components.Any(component => component is ITapHandler { TakesTap: true }) ? hit : null;

        // It waits for the release, so that a drag which starts on it only pans.
        worldTarget = hit;
    }

    void Drag(Vector2 delta)
    {
        var travel = Input.Pointer - pressPoint;
        if (travel.Length() >= DragThreshold)
            worldTarget = null;
        if (pressedOn != null && travel.Length() >= DragThreshold)
        {
            dragTarget = Nearest<IDragHandler>(pressedOn, h => h.WantsDrag(travel));
            pressedOn = null;
            if (dragTarget != null)
            {
                clickTarget = null;
                if (pressTarget != dragTarget)
                    EndPress();
                Send<IDragHandler>(dragTarget, h => h.OnDragStart());
            }
        }
        Send<IDragHandler>(dragTarget, h => h.OnDrag(delta));
    }

    void Release()
    {
        bool clicked = Nearest<IClickHandler>(Hovered) == clickTarget;
        EndPress();
        Send<IDragHandler>(dragTarget, h => h.OnDragEnd());
        if (clicked)
            Send<IClickHandler>(clickTarget, h => h.OnClick());
        pressedOn = clickTarget = dragTarget = null;

        // A card that came up during the press keeps the tap from the world beneath it.
        var target = worldTarget;
        worldTarget = null;
        if (target is { IsAlive: true, IsActive: true } && Stage.Current.Modal == null)
            Send<ITapHandler>(target, h => h.OnTap());
    }

    void EndPress()
    {
        Send<IPressHandler>(pressTarget, h => h.OnRelease());
        pressTarget = null;
    }

    static Node? Nearest<T>(Node? node, Func<T, bool>? accepts = null) where T : class
    {
        while (node != null && !node.Components.Any(c => c.IsRunning && c is T handler && (accepts?.Invoke(handler) ?? true)))
            node = node.Parent;
        return node;
    }

    static void Send<T>(Node? node, Action<T> message) where T : class
    {
        if (node == null)
            return;

        // Listed first, because a button that closes its own panel must not keep the click from the handlers after it.
        foreach (var handler in node.Components.Where(component => component.IsRunning).OfType<T>().ToList())
            Log.Guard(() => message(handler), node);
    }
}
