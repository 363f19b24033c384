namespace Brello.Local;

/// <summary>An advert over a game that stands still. One that rewards waits to be collected; any other ends by itself.</summary>
public sealed class HouseAdvert(HouseAdvertLayout layout, bool rewards) : Component
{
    public const float Duration = 5;

    float remaining = Duration;
    int shownSeconds;

    public event Action? Clicked;
    public event Action? Earned;
    public event Action? Closed;

    public static HouseAdvert? Showing => Instances.Get<HouseAdvert>();

    public HouseAdvertLayout Layout => layout;
    public bool IsOver => remaining <= 0;

    public static HouseAdvert Open(bool rewards)
    {
        var layout = new HouseAdvertLayout(rewards);
        var advert = layout.Root.Add(new HouseAdvert(layout, rewards));
        Stage.Current.Modal = Stage.Current.Root.Adopt(layout.Root);
        return advert;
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
        if (IsOver)
            return;

        remaining -= Time.UnscaledDelta;
        ShowTime();
        if (!IsOver)
            return;

        if (!rewards)
        {
            Close();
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
    }
}
