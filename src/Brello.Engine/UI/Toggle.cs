/*
 * The check mark's active state is the toggle's only state; a click flips it, and Changed follows
 * only a real change.
 */
namespace Brello.Engine.UI;

public sealed class Toggle(Node checkMark) : Widget, IClickHandler
{
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => checkMark.ActiveSelf;
        set
        {
            if (IsOn == value)
                return;

            checkMark.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    public void OnClick() => IsOn = !IsOn;
}
