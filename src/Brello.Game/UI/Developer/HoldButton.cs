namespace Brello.Game.UI.Developer;

/// <summary>Tells when its node is pressed and when it is let go.</summary>
public sealed class HoldButton(Action pressed, Action released) : Component, IPressHandler
{
    public void OnPress() => pressed();

    public void OnRelease() => released();
}
