namespace Brello.Content.Widgets;

/// <summary>
/// The frame of a pop-up: the dimmed screen, a cream card that swings in, a title ribbon and a close button.
/// Fill <see cref="Body"/>, whose top 100 units are under the ribbon, and add the panel's component to <see cref="Root"/>.
/// </summary>
public sealed class Popup
{
    public Popup(string name, string title, float width, float height, Color? color = null)
    {
        Root = Kit.FullScreen(name);
        Backdrop = Root.Sheet(Theme.Dim).Named("Backdrop").Node.Add(new Button());
        var wrap = Root.Box("Wrap", width, height).At(0, -20);
        Body = wrap.Card(width, height).Rect;
        Title = wrap.Ribbon(title, MathF.Min(width - 300, 640), color);
        Title.Node.Parent!.At(Pin.Top, 0, 0);
        Close = wrap.CloseButton().At(Pin.TopRight, -34, -26);
        Anim = Root.Add(new UIPanelAnimOpenAndClose { canvasGroup = Root.Add(new CanvasGroup()), trsWrapPanel = wrap });
    }

    public RectNode Root { get; }
    public RectNode Body { get; }
    public Text Title { get; }
    public Button Close { get; }

    /// <summary>The dimmed screen around the card.</summary>
    public Button Backdrop { get; }

    public UIPanelAnimOpenAndClose Anim { get; }
}
