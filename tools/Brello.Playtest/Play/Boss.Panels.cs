namespace Brello.Playtest.Play;

// What to do in each panel. One that has nothing more to give is left, and so is every offer priced in dollars.
public sealed partial class Boss
{
    void Work(UIPanel panel)
    {
        if (panel is PanelMachineInfor popup && WantsLevel(popup))
            Hands.Hold(popup.holdUpgrade, () => WantsLevel(popup));
        else if (WantedIn(panel) is { } button)
            Hands.Tap(button);
        else
            Hands.Leave(panel);
    }

    static bool WantsLevel(PanelMachineInfor popup) => Purchase.Next() is { IsAffordable: true, Dish: { } dish } && dish == popup.currentMachine;

    Button? WantedIn(UIPanel panel) => panel switch
    {
        PanelUpgrade list when Purchase.Next() is { IsAffordable: true, Upgrade: { } upgrade } =>
            list.mainContentController.CardOf(upgrade).btnChooseSlot,
        PanelBusinessGrowth chapter => chapter.btnExpand.IfShown(),
        PanelQuest quest => quest.btnClaim.IfShown(),
        PanelAssignStaff staff when game.Bar().characterManager.IsHasAssignable() =>
            CardToTap(staff.notAssignWrap) ?? CardToTap(staff.waiterWrap) ?? CardToTap(staff.chefWrap),
        PanelBoost boosts when WantsProfitBoost => boosts.adsBoostBtn,
        PanelMerchandise bonuses when WantedBonus is { } kind => bonuses.products.Single(row => row.Kind == kind).buyBtn,
        PanelConfirmADS dialog => AcceptAdvert(dialog),
        PanelCatFood pantry when WantsFood => pantry.uICatFoods[0].button,
        PanelBuyFurniture dialog when WantsFood => dialog.confirmBtn,
        PanelThefCatched bounty => bounty.btnGetCoinNormal.IfShown(),
        PanelOffline offline => offline.collectBtn,
        PanelDailyReward calendar => calendar.dailyRewardSlots.Select(day => day.marks.btnGet.IfShown()).FirstOrDefault(button => button != null),
        _ => null,
    };

    // An empty place can be tapped, and after that a free cat.
    static Button? CardToTap(StaffAssignWrap list) => list.assignCatInfos.Find(card => card.catBtn.IfShown() != null)?.catBtn;

    Button AcceptAdvert(PanelConfirmADS dialog)
    {
        nextAdvert = game.SecondsPlayed + advertGap;
        return dialog.btnAcceptShowADS;
    }
}

static class Buttons
{
    /// <summary>The button, if it is on show and can be pressed.</summary>
    public static Button? IfShown(this Button button) => button is { Node.IsActive: true, Interactable: true } ? button : null;
}
