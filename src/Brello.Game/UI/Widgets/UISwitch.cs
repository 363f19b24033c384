namespace Brello.Game.UI.Widgets;

/// <summary>An on/off switch whose knob slides to one end while its label takes the other.</summary>
public sealed class UISwitch : Component
{
    public required Color onColor;
    public required Color offColor;
    public required Node onPos;
    public required Node offPos;
    public required Text des;
    public required Node handle;
    public required Image bg;
    public required Button switchBtn;
    public bool currentActive;
    public Action? onClickAction;

    // Local places, as the panel may be flying in; the knob, the label and the two ends are siblings.
    Vector3 KnobPlace => (currentActive ? onPos : offPos).LocalPosition;

    public void AddListener(Action actionIn) => onClickAction = actionIn;

    /// <summary>Shows a state without running the action.</summary>
    public void Setup(bool active)
    {
        Show(active);
        handle.LocalPosition = KnobPlace;
    }

    public void SwitchState()
    {
        Show(!currentActive);
        switchBtn.Interactable = false;
        handle.MoveLocalTo(KnobPlace, 0.25f).Then(() => switchBtn.Interactable = true);
        onClickAction?.Invoke();
    }

    protected override void OnStart() => switchBtn.Clicked += SwitchState;

    void Show(bool active)
    {
        currentActive = active;
        des.Value = active ? "On" : "Off";
        des.Node.LocalPosition = (active ? offPos : onPos).LocalPosition;
        bg.Color = active ? onColor : offColor;
    }
}
