namespace Brello.Game.Core.Saving;

/// <summary>A card near the top of the screen that tells the player what became of their save. It takes no taps.</summary>
public sealed class SaveNotice : Component
{
    public const string TemplatePath = "UI/SaveNotice";

    public const string DamagedText = "Part of your save was damaged, and has been set aside. Everything else is kept.";
    public const string NotSavingText = "Your progress is not being saved! Is the disk full? The game keeps trying.";

    const float DamagedSeconds = 8;

    /// <summary>A busy disk may refuse a commit now and then; only a failure that lasts is worth a word.</summary>
    const double FailingSeconds = 4;

    public required Node card;
    public required Text message;

    bool damageTold;
    float damageLeft;

    protected override void OnUpdate()
    {
        var preferences = Preferences.Current;
        // Told once the bar is up, or the loading screen would take the whole of it.
        if (preferences.IsDamaged && !damageTold && Instances.Get<LoadSceneManager>() is { IsSwitching: false })
            (damageTold, damageLeft) = (true, DamagedSeconds);
        damageLeft -= Time.UnscaledDelta;

        string? text = preferences.UnsavedSeconds > FailingSeconds ? NotSavingText : damageLeft > 0 ? DamagedText : null;
        card.SetActive(text != null);
        if (text != null)
            message.Value = text;
    }
}
