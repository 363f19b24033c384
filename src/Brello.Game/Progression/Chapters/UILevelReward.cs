namespace Brello.Game.Progression.Chapters;

/// <summary>One line of a chapter's reward.</summary>
public sealed class UILevelReward : Component
{
    public required Image icon;
    public required Text amount;

    /// <summary>Fills one slot for each reward and hides the others.</summary>
    public static void Fill(IReadOnlyList<UILevelReward> slots, IReadOnlyList<ItemReward> rewards)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            if (i < rewards.Count)
                slots[i].Init(rewards[i]);
            else
                slots[i].SetActive(false);
        }
    }

    public void Init(ItemReward itemReward)
    {
        Node.SetActive(true);
        icon.Sprite = itemReward.icon;

        // A cat's line holds its look in place of a count.
        amount.Value = ConstantValue.STR_MUL + (itemReward.itemType == OfferID.Skin ? 1 : itemReward.amount);
    }
}
