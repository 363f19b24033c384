namespace Brello.Game.UI.Tutorials;

public sealed class TutorialStep(string description)
{
    public readonly string description = description;
    public bool isDoneStep;

    /// <summary>
    /// What the step points at. Null until a marker has registered, and again once that marker's scene is gone. Of markers
    /// that say what they are worth, such as one on each dish of a list, the step points at the one worth most that can be reached.
    /// </summary>
    public TutorialObject? Marker
    {
        get
        {
            if (first is not { IsAlive: true } marker)
                return null;
            if (marker.worth == null)
                return marker;

            others.RemoveAll(other => !other.IsAlive);
            var best = marker.IsReachable ? marker : null;
            foreach (var other in others.Where(other => other.IsReachable && other.worth != null))
            {
                if (best == null || other.worth!() > best.worth!())
                    best = other;
            }
            return best ?? marker;
        }
    }

    TutorialObject? first;

    /// <summary>Later markers of the step, which it may point at instead of the first.</summary>
    readonly List<TutorialObject> others = [];

    /// <summary>The marker's object is hidden until this step is reached.</summary>
    bool hidesTarget;

    /// <summary>Takes a marker, unless it has a live one already; then a marker that says what it is worth is kept as a choice.</summary>
    public void Register(TutorialObject marker, bool visible)
    {
        if (first is { IsAlive: true })
        {
            if (marker.worth != null && marker != first && !others.Contains(marker))
                others.Add(marker);
            return;
        }

        (first, hidesTarget) = (marker, !visible);
        marker.SetActive(visible);
    }

    public void KeepHidden()
    {
        if (hidesTarget)
            first?.SetActive(false);
    }

    /// <summary>Gives back what the step has kept hidden, because the step is reached or never will be.</summary>
    public void Release()
    {
        if (hidesTarget)
            first?.SetActive(true);
        hidesTarget = false;
    }
}
