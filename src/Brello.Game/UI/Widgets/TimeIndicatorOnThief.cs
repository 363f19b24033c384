namespace Brello.Game.UI.Widgets;

/// <summary>The radial timer above a thief, seen only while he steals.</summary>
public sealed class TimeIndicatorOnThief : Component
{
    public required Image imageFill;

    bool used;

    public void InitData()
    {
        used = true;
        Node.SetActive(true);
        imageFill.FillAmount = 0;
    }

    public void ChangeFill(float fill)
    {
        imageFill.FillAmount = fill;
        if (fill >= 1)
            Node.SetActive(false);
    }

    // A timer that was built hidden has its first frame only after the first theft has begun.
    protected override void OnStart() => Node.SetActive(used);
}
