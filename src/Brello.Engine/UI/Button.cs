namespace Brello.Engine.UI;

public sealed class Button : Widget, IPressHandler, IClickHandler
{
    /// <summary>Add with <c>+=</c>; assign to replace what was there.</summary>
    public Action? Clicked { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Held down now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>How long a button that slid into a new place ignores a press: a tap aimed at what stood there before is not for it.</summary>
    public const float SettleTime = 0.6f;

    double slidAt = double.NegativeInfinity;
    bool pressTooSoon;

    /// <summary>Called by the layout that moved the button into a new place.</summary>
    public void Slid() => slidAt = Time.UnscaledElapsed;

    public void OnPress()
    {
        pressTooSoon = Time.UnscaledElapsed - slidAt < SettleTime;
        IsPressed = Interactable && !pressTooSoon;
    }

    public void OnRelease() => IsPressed = false;

    public void OnClick()
    {
        if (pressTooSoon)
            pressTooSoon = false;
        else if (Interactable)
            Clicked?.Invoke();
    }

    protected override void OnDisable() => IsPressed = pressTooSoon = false;
}
