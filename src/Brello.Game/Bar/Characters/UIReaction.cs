/*
 * Shows an icon for an emotion and runs a callback after timeReactionSetting seconds of updates.
 */
namespace Brello.Game.Bar.Characters;

public sealed record IconReactionOnCustomer(Sprite? sprIcon, EmotionCharactor reactionType);

/// <summary>The emotion bubble. Its owner shows and hides it; the bubble only picks an icon and calls back when its time is up.</summary>
public sealed class UIReaction : Component
{
    public required List<IconReactionOnCustomer> listReaction;
    public required Image imgIcon;
    public required float timeReactionSetting;

    Action? actionAfterShowReaction;
    float timeReaction;
    bool onReaction;

    public void Active(EmotionCharactor emotion, Action? action = null)
    {
        // Without an icon nothing is changed, so the new action is dropped and a reaction already
        // running goes on with its own.
        if (GetSprReaction(emotion) is not { } icon)
        {
            Log.Info("Null sprite of reaction!");
            return;
        }

        imgIcon.Sprite = icon;
        (actionAfterShowReaction, timeReaction, onReaction) = (action, 0, true);
    }

    /// <summary>
    /// An emotion listed several times gets a random one of its icons; one not listed gives null.
    /// </summary>
    public Sprite? GetSprReaction(EmotionCharactor emotion) =>
        listReaction.FindAll(icon => icon.reactionType == emotion) is [_, ..] icons ? Rng.Cosmetic.Pick(icons).sprIcon : null;

    protected override void OnUpdate()
    {
        if (!onReaction)
            return;

        if (timeReaction < timeReactionSetting)
        {
            timeReaction += Time.Delta;
            return;
        }

        // Cleared before the callback, so a callback that calls Active again keeps its new
        // reaction running.
        onReaction = false;
        actionAfterShowReaction?.Invoke();
    }
}
