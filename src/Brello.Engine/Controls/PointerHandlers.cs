namespace Brello.Engine.Controls;

// Interface events go to the nearest node at or above the graphic under the pointer that has a handler for them.

public interface IPressHandler
{
    void OnPress();

    /// <summary>The press is over: let go anywhere, or taken over by a drag.</summary>
    void OnRelease() { }
}

public interface IClickHandler
{
    void OnClick();
}

public interface IDragHandler
{
    /// <summary>Declining a drag that starts in this direction passes it to the handlers above.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnDragStart() { }

    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}

public interface IWheelHandler
{
    bool WantsWheel => true;

    void OnWheel(float notches);
}

/// <summary>
/// Takes a tap on its node's collider: a press that ends without moving past the drag threshold, told on its release.
/// It is called even through the interface; test <see
/// cref="Input.IsPointerOverUi"/> to mind it.
/// </summary>
public interface ITapHandler
{
    /// <summary>False for a handler that only watches, and leaves the press to whatever else would act on it.</summary>
    bool TakesTap => true;

    void OnTap();
}
