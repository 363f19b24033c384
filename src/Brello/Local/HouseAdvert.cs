namespace Brello.Local;

/// <summary>
/// An advert over a game that stands still. One that rewards waits to be collected; any other ends by itself. A tap that
/// lands on it before anyone could have seen it is passed on, when it closes, to what it was aimed at.
/// </summary>
public sealed class HouseAdvert(HouseAdvertLayout layout, bool rewards) : Component, IPressHandler, IClickHandler
{
    public const float Duration = 5;

    // Nobody reacts to a card sooner than this: a tap on it before then was meant for what the card covered.
    const float Startle = 0.4f;

    float remaining = Duration;
    int shownSeconds;
    CanvasGroup? waiting;
    bool pressedUnseen;
    Vector2 pressPoint;
    Vector2? tapForBeneath;

    public event Action? Clicked;
    public event Action? Earned;
    public event Action? Closed;

    public static HouseAdvert? Showing => Instances.Get<HouseAdvert>();

    public HouseAdvertLayout Layout => layout;
    public bool IsOver => remaining <= 0;

    /// <summary>
    /// Puts a card over the game. One asked for while the pointer is held down waits, unseen and letting the pointer through,
    /// until it is let go: the press belongs to what it began on, which acts on the release and goes on once the card is gone.
    /// </summary>
    public static HouseAdvert Open(bool rewards)
    {
        var layout = new HouseAdvertLayout(rewards);
        var advert = layout.Root.Add(new HouseAdvert(layout, rewards));
        if (Input.Held)
            advert.waiting = layout.Root.Add(new CanvasGroup { Alpha = 0, BlocksInput = false });
        Stage.Current.Root.Adopt(layout.Root);
        if (advert.waiting == null)
            Stage.Current.Modal = layout.Root;
        return advert;
    }

    /// <summary>Up, but still waiting for the pointer to be let go.</summary>
    public bool IsWaiting => waiting != null;

    public void OnPress() => (pressedUnseen, pressPoint) = (Duration - remaining < Startle, Input.Pointer);

    public void OnClick()
    {
        if (pressedUnseen)
            tapForBeneath = pressPoint;
    }

    protected override void OnCreate()
    {
        Instances.Set(this);
        layout.Poster.Clicked += () => Clicked?.Invoke();
        layout.Close.Clicked += Close;
        layout.Collect.Clicked += Close;
        ShowTime();
    }

    protected override void OnUpdate()
    {
        if (waiting != null)
        {
            if (Input.Held)
                return;

            (waiting.Alpha, waiting.BlocksInput, waiting) = (1, true, null);
            Stage.Current.Modal = Node;
        }

        if (IsOver)
            return;

        remaining -= Time.UnscaledDelta;
        ShowTime();
        if (!IsOver)
            return;

        if (!rewards)
        {
            var closeButton = ((RectNode)layout.Close.Node).ScreenRect;
            Close();
            GuardPlaceOf(closeButton);
            return;
        }

        layout.Countdown.SetActive(false);
        layout.Collect.SetActive(true);
        Earned?.Invoke();
    }

    void ShowTime()
    {
        layout.Progress.FillAmount = 1 - remaining / Duration;
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds != shownSeconds)
            layout.ShowSeconds(shownSeconds = seconds);
    }

    void Close()
    {
        Node.Destroy();
        Closed?.Invoke();
        if (tapForBeneath is { } point)
            ClickAt(point);
    }

    /// <summary>
    /// A click meant for the close button, made just as the card ran out by itself, would land on what lies beneath the
    /// button, such as the settings, and the player's next tap would go to shutting that. The button's place stops the
    /// pointer for as long as nobody could have seen the card go.
    /// </summary>
    static void GuardPlaceOf(Rect button)
    {
        var guard = Canvas.ForScreen("Closed advert", HouseAdvertLayout.AboveEverything);
        var place = guard.Adopt(new RectNode("Close button") { SizeDelta = button.Size, AnchoredPosition = button.Center - Screen.Center });
        place.Add(new Image { IsPlain = true, Color = default, BlocksInput = true });
        guard.Add(new Expiry(Startle));
        Stage.Current.Root.Adopt(guard);
    }

    sealed class Expiry(float seconds) : Component
    {
        protected override void OnUpdate()
        {
            if ((seconds -= Time.UnscaledDelta) <= 0)
                Node.Destroy();
        }
    }

    /// <summary>Hands a tap to what takes taps at a point, as the pointer would have.</summary>
    static void ClickAt(Vector2 point)
    {
        var node = Canvas.HitTest(point);
        while (node != null && !node.Components.Any(component => component is { IsRunning: true } and IClickHandler))
            node = node.Parent;
        foreach (var handler in node?.Components.Where(component => component.IsRunning).OfType<IClickHandler>().ToList() ?? [])
            handler.OnClick();
    }
}
