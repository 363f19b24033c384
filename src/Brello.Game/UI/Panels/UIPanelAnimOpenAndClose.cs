namespace Brello.Game.UI.Panels;

/// <summary>Swings a panel in whenever it is shown, and shrinks it away before it is closed.</summary>
public sealed class UIPanelAnimOpenAndClose : Component
{
    const float Beat = 0.25f;

    public required CanvasGroup canvasGroup;
    public CanvasGroup? BGCanvasGroup;
    public RectNode? trsWrapPanel;
    public Node? trsButton;
    public Vector3 rotageTarget = new(0, 0, 3);
    public Vector3 offset = new(0, 100, 0);
    public Vector3 vectorScaleOff = new(0.5f, 0.5f, 1);
    public Vector3 vectorScalePunch = new(0.2f, 0.2f, 0);
    public Vector3 vectorScaleDefault = Vector3.One;

    Vector3? moveTarget;

    public bool IsClosing { get; private set; }

    /// <summary>
    /// Runs <paramref name="actionDone"/> a quarter of a second later. Until then the pointer passes through the fading panel,
    /// so nothing in it can be paid twice and a tap on what shows beneath reaches it.
    /// </summary>
    public void OnClose(Action? actionDone)
    {
        if (IsClosing || !Node.IsActive)
            return;

        SetClosing(true);
        StopFades();
        canvasGroup.FadeTo(0, 0.15f);
        BGCanvasGroup?.FadeTo(0, 0.15f);
        trsWrapPanel?.ScaleTo(vectorScaleOff, Beat).Then(() => trsWrapPanel.LocalScale = vectorScaleDefault);
        After(Beat, actionDone);
    }

    public void ButtonActive()
    {
        if (trsButton == null)
            return;

        trsButton.LocalScale = vectorScaleDefault;
        trsButton.ScaleTo(vectorScalePunch, 0.05f).Then(() => trsButton.ScaleTo(vectorScaleDefault, 0.05f));
    }

    /// <summary>Calls off a close that is under way, for a panel that is shown again meanwhile.</summary>
    public void Reopen()
    {
        if (!IsClosing || !Node.IsActive)
            return;

        StopRoutines();
        OnEnable();
    }

    protected override void OnEnable()
    {
        SetClosing(false);
        StopFades();
        canvasGroup.Alpha = 0;
        BGCanvasGroup?.Alpha = 0;
        if (trsWrapPanel is { } body)
        {
            var rest = moveTarget ??= body.Position;
            body.StopTweens();
            body.LocalScale = vectorScaleDefault;
            body.Position = Node.Position with { Y = 0 };
            body.MoveTo(rest + offset, Beat).Then(() => body.MoveTo(rest, Beat));
            body.RotateTo(rotageTarget, Beat).Then(() => body.RotateTo(Vector3.Zero, Beat));
        }
        canvasGroup.FadeTo(1, 2 * Beat).Then(() => BGCanvasGroup?.FadeTo(1, Beat));
    }

    void SetClosing(bool closing)
    {
        IsClosing = closing;
        canvasGroup.Interactable = canvasGroup.BlocksInput = !closing;
        BGCanvasGroup?.Interactable = !closing;
        BGCanvasGroup?.BlocksInput = !closing;
    }

    void StopFades()
    {
        canvasGroup.StopTweens();
        BGCanvasGroup?.StopTweens();
    }
}
