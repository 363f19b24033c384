namespace Brello.Engine.UI;

public sealed class Button : Widget, IPressHandler, IClickHandler
{
    /// <summary>Add with <c>+=</c>; assign to replace what was there.</summary>
    public Action? Clicked { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Held down now.</summary>
    public bool IsPressed { get; private set; }

    public void OnPress() => IsPressed = Interactable;

    public void OnRelease() => IsPressed = false;

    public void OnClick()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => IsPressed = false;
}
