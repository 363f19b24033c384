/*
 * Runs the upgrade list: ReloadData hides bought rows and ties the others to floors, and
 * OnChooseSlot carries out a purchase. Both cast the base class's slots to UIUpgradeSlot, so the
 * rows have to be of that type. SetActionCallBackAfterGemMove has to come before a purchase,
 * because the callback is handed to the gem effect there.
 */
namespace Brello.Game.Progression.BarScreens;

public sealed class UpgradeMainContentController : MainContentController<UpgradeData>
{
    /// <summary>The piggy bank, where the gems of a purchase fly.</summary>
    public Node? targetGemEffectMove;

    Action? actionAfterGemMove;

    public void SetActionCallBackAfterGemMove(Action action) => actionAfterGemMove = action;

    /// <summary>Hides what is bought, and makes each row wait for the floor of the nearest floor upgrade above it.</summary>
    public override void ReloadData()
    {
        base.ReloadData();
        int floor = UIUpgradeSlot.NoFloor;
        foreach (var row in ActiveSlots.Cast<UIUpgradeSlot>())
        {
            row.CheckUpgraded();
            row.SetFloorUnlock(floor);
            row.CheckEnoughMoney();
            // Comes after the row's own check, so a floor upgrade waits for the floor before it.
            // With an AddFloor row of refAmount 2, that row keeps the earlier floor and the rows
            // below it wait for 2.
            if (row.slotData.upgradeType == UpgradeType.AddFloor)
                floor = (int)row.slotData.refAmount;
        }
    }

    /// <summary>
    /// Takes it that the money suffices: CheckEnoughMoney leaves the row's button interactable only
    /// while tempPrice is covered.
    /// </summary>
    public override void OnChooseSlot(SlotBase<UpgradeData> slot)
    {
        var row = (UIUpgradeSlot)slot;
        var player = ProfileManager.Player;
        var price = row.GetTempPrice();
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        player.OnUpgrade(row.slotData);
        player.ConsumeMoney(price);
        PelkoAnalyticsManager.Instance.TrackConsumeMoney("upgrade_items", price.ToString3());
        EventManager.TriggerEvent(EventName.UpdateTotalPanel);
        row.SetActive(false);

        if (PanelUpgrade.HasBank && targetGemEffectMove != null)
        {
            var start = row.GetPointStart().Position;
            UIManager.instance.uiPooling.GetValueChangeEffect(start, true)
                .DoMove(targetGemEffectMove.Position, start, ValueType.Gems, "10", actionAfterGemMove, false);
        }
        base.OnChooseSlot(slot);
    }
}
