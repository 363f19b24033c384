namespace Brello.Game.Core.Common;

/// <summary>Runs the game at the display's refresh rate.</summary>
public sealed class FPSLock : Component
{
    protected override void OnCreate() => Stage.Current.TargetFrameRate = 0;
}
