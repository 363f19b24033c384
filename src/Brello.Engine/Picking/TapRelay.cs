namespace Brello.Engine.Picking;

/// <summary>Passes the taps on a part, such as a label that moves on its own, to the thing it belongs to.</summary>
public sealed class TapRelay(Func<ITapHandler?> owner) : Component, ITapHandler
{
    public bool TakesTap => owner()?.TakesTap ?? false;

    public void OnTap() => owner()?.OnTap();
}
