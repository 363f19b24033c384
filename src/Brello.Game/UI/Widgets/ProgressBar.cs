namespace Brello.Game.UI.Widgets;

/// <summary>A bar with "current/target" on it.</summary>
public sealed class ProgressBar : Component
{
    public required RectNode bgRect;

    /// <summary>Anchored to the left edge over the whole height, with its pivot on the left: its size delta is its width.</summary>
    public required RectNode fillRect;
    public required Text txtProgress;

    float progressTarget;

    public void ResetProgressBar(float progressTarget)
    {
        this.progressTarget = progressTarget;
        fillRect.StopTweens();
        fillRect.SizeDelta = Vector2.Zero;
        txtProgress.Value = $"0/{progressTarget}";
    }

    public void ChangeProgress(float progress)
    {
        fillRect.ResizeTo(fillRect.SizeDelta with { X = bgRect.Size.X * Maths.Clamp01(progress / progressTarget) }, 0.25f);
        txtProgress.Value = $"{progress}/{progressTarget}";
    }

    public void ProgressDoneMode() => txtProgress.Value = "All Done!";
}
