namespace Brello.Game.UI.Tutorials;

public sealed class TutorialStep(string description)
{
    public readonly string description = description;
    public bool isDoneStep;

    /// <summary>What the step points at. Null until a marker has registered, and again once that marker's scene is gone.</summary>
    public TutorialObject? Marker { get => field is { IsAlive: true } ? field : null; private set; }

    /// <summary>The marker's object is hidden until this step is reached.</summary>
    bool hidesTarget;

    /// <summary>Takes a marker, unless it has a live one already.</summary>
    public void Register(TutorialObject marker, bool visible)
    {
        if (Marker != null)
            return;

        (Marker, hidesTarget) = (marker, !visible);
        marker.SetActive(visible);
    }

    public void KeepHidden()
    {
        if (hidesTarget)
            Marker?.SetActive(false);
    }

    /// <summary>Gives back what the step has kept hidden, because the step is reached or never will be.</summary>
    public void Release()
    {
        if (hidesTarget)
            Marker?.SetActive(true);
        hidesTarget = false;
    }
}
