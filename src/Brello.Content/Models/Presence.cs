namespace Brello.Content.Models;

/// <summary>Pops a figure in while it has business in the scene, and shrinks it away when it has none. It goes on the figure's parent.</summary>
public sealed class Presence(Node figure, Func<bool> isWanted) : Component
{
    const float Seconds = 0.3f;

    float shown;

    /// <summary>Runs as the figure starts to appear.</summary>
    public Action? Arriving { get; init; }

    protected override void OnCreate() => Show();

    protected override void OnUpdate()
    {
        float target = isWanted() ? 1 : 0;
        if (shown == target)
            return;

        if (shown == 0)
            Arriving?.Invoke();
        shown = Maths.MoveTowards(shown, target, Time.Delta / Seconds);
        Show();
    }

    void Show()
    {
        figure.LocalScale = new Vector3(Ease.OutBack.At(shown));
        figure.SetActive(shown > 0);
        Node.Get<Collider>()?.Enabled = shown > 0;
    }
}
