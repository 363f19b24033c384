namespace Brello.Game.UI.Widgets;

/// <summary>Reports when its node is pressed and when it is let go.</summary>
public sealed class HoldHandler : Component, IPressHandler
{
    public Action<bool>? Held { get; set; }

    public void OnPress() => Held?.Invoke(true);

    public void OnRelease() => Held?.Invoke(false);
}
