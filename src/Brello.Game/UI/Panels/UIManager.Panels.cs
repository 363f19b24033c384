/*
 * Gives the rest of the game a named way to open and close each kind of panel. An opening call
 * usually goes through Show, which applies the kind's traits, finds or builds the panel and
 * reveals it, and then fills the returned panel with the caller's data. A closing call goes
 * through Close, which applies the traits for hiding. Methods with extra steps here are those
 * whose panel needs another order, a flag of its own or a follow-up. They share isHasPopupOnScene,
 * which the traits set and clear, and isHasShopPanel, which the shop's methods manage.
 */
namespace Brello.Game.UI.Panels;

// One show and one close for each kind. What kinds share is in PanelTable; only a panel's own filling stands here.
public sealed partial class UIManager
{
    public void ShowPanelMachineInfor(IMachineController? selectedRoom)
    {
        // Checked before Prepare, because this kind is Alone and Prepare would close whatever is
        // open. The shop has its own test since a dialog closed over it, such as PanelPopupIAP,
        // clears isHasPopupOnScene while the shop is still up.
        if (isHasPopupOnScene || isHasShopPanel)
            return;

        // Only Prepare runs, without Reveal, so a kept panel that is hidden is still hidden when
        // OnOpen is called.
        var panel = Prepare<PanelMachineInfor>(UIPanelType.PanelMachineInfor);
        if (selectedRoom != null)
            panel.SetUpToShow(selectedRoom, false);
        panel.OnOpen();
    }

    /// <summary>The panel hides itself, and may refuse to.</summary>
    public void ClosePanelMachineInfor()
    {
        // This path bypasses Close, so the flag that ClearsPopup stands for is cleared by hand.
        isHasPopupOnScene = false;
        // A kind that is not registered gives null, and the call does nothing more.
        listPanel.GetValueOrDefault(UIPanelType.PanelMachineInfor)?.Require<PanelMachineInfor>().Close();
    }

    public void ShowPanelUpgrade() => Show<PanelUpgrade>(UIPanelType.PanelUpgrade).InitData();

    /// <summary>
    /// With this kind's traits, Close clears the pop-up flag, hides the panel, holds the camera and
    /// then asks for an interstitial, unless a tutorial is running or the player has removeAds.
    /// </summary>
    public void ClosePanelUpgrade() => Close(UIPanelType.PanelUpgrade);

    public void ShowPanelMerchandise() => Show(UIPanelType.PanelMerchandise);

    public void ClosePanelMerchandise() => Close(UIPanelType.PanelMerchandise);

    /// <summary>
    /// The kind is both Alone and Spared: opening it hides other pop-ups, yet a later CloseAllPopUp
    /// leaves it on screen.
    /// </summary>
    public void ShowPanelOffline(TimeSpan span) => Show<PanelOffline>(UIPanelType.PanelOffline).SetUp(span);

    public void ClosePanelOffline()
    {
        Close(UIPanelType.PanelOffline);
        // PanelNotify does not set the pop-up flag, so the flag that Close has just cleared is not
        // raised again by this call.
        ShowPanelNotify(NotifyType.LevelUpNotify, false);
    }

    public void ShowPanelShop(ValueType valueType, bool closePopup)
    {
        // PanelShop is not Alone, so the caller decides whether other pop-ups go.
        if (closePopup)
            CloseAllPopUp();
        // Must follow CloseAllPopUp, which clears this flag; the other way round the shop would be
        // open with the flag false.
        isHasShopPanel = true;
        Show<PanelShop>(UIPanelType.PanelShop).InnitShop(valueType);
    }

    public void ClosePanelShop()
    {
        // Close knows only the pop-up flag, so the shop's own is cleared here.
        isHasShopPanel = false;
        Close(UIPanelType.PanelShop);
    }

    public void ShowPanelBusinessGrowth() => Show<PanelBusinessGrowth>(UIPanelType.PanelBusinessGrowth).OnOpen();

    public void ClosePanelBusinessGrowth() => Close(UIPanelType.PanelBusinessGrowth);

    public void ShowPanelConfirm() => Show(UIPanelType.PanelConfirm);

    /// <summary>
    /// The kind lacks ClearsPopup: closed over the shop, it leaves isHasPopupOnScene true until the
    /// shop closes.
    /// </summary>
    public void ClosePanelConfirm() => Close(UIPanelType.PanelConfirm);

    public void ShowPanelSkin() => Show<PanelOutfit>(UIPanelType.PanelSkin).InitData();

    public void ClosePanelSkin() => Close(UIPanelType.PanelSkin);

    /// <summary>
    /// The panel is kept between loads, so each showing passes 0 to start again.
    /// </summary>
    public void ShowLoadScene() => Show<PanelLoadScene>(UIPanelType.PanelLoadScene).ChangeSliderLoad(0);

    public void CloseLoadScene() => Close(UIPanelType.PanelLoadScene);

    public void ShowPanelMarketing() => Show<PanelMarketing>(UIPanelType.PanelMarketing).InitData();

    public void ClosePanelMarketing() => Close(UIPanelType.PanelMarketing);

    public void ShowPanelIntive()
    {
        // While timeRemain is above 0 the player hears only the pop-up sound. A null Instance does
        // not match the pattern, so the panel opens, and Show plays the sound itself.
        if (InviteHelperManager.Instance is { timeRemain: > 0 })
            PlayPopupSound();
        else
            Show(UIPanelType.PanelInvite);
    }

    public void ClosePanelInvite() => Close(UIPanelType.PanelInvite);

    public void ShowPanelSetting() => Show(UIPanelType.PanelSetting);

    public void ClosePanelSetting() => Close(UIPanelType.PanelSetting);

    public void ShowPanelOpenOutfit(OfferID offer, int outfitID, OutfitType outfitType, Rarity rarity, bool rewardPack) =>
        Show<PanelOpenOutfit>(UIPanelType.PanelOpenOutfit).Setup(offer, outfitID, outfitType, rarity, rewardPack);

    public void ClosePanelOpenOutfit() => Close(UIPanelType.PanelOpenOutfit);

    public void ShowPanelOutfitDetail(int outfitId, bool isCheff, Action? actionCallBackOutfit, Action<int>? actionUpgradeCallBackOutfit) =>
        Show<PanelOutfitDetail>(UIPanelType.PanelDetailOutfit).InitData(outfitId, actionCallBackOutfit, actionUpgradeCallBackOutfit, isCheff);

    /// <summary>
    /// The three overloads share one kept panel, so a call while it is open refills it.
    /// </summary>
    public void ShowPanelOutfitDetail(InviteOutfitRandom inviteOutfitRandom) =>
        Show<PanelOutfitDetail>(UIPanelType.PanelDetailOutfit).InitDataOnInvitePanel(inviteOutfitRandom);

    public void ShowPanelOutfitDetail(ItemEquip itemEquip) =>
        Show<PanelOutfitDetail>(UIPanelType.PanelDetailOutfit).InitDataOnDailyRewardPanel(itemEquip);

    public void ClosePanelOufitDetail() => Close(UIPanelType.PanelDetailOutfit);

    public void ShowPanelPopupIAP(OfferID offerID) => Show<PanelPopupIAP>(UIPanelType.PanelPopupIAP).OpenPackInfo(offerID);

    public void ClosePanelPopupIAP() => Close(UIPanelType.PanelPopupIAP);

    public void ShowPanelCheat() => Show(UIPanelType.PanelCheat);

    public void ClosePanelCheat() => Close(UIPanelType.PanelCheat);

    public void ShowPanelDailyReward() => Show(UIPanelType.PanelDailyReward);

    public void ClosePanelDailyReward() => Close(UIPanelType.PanelDailyReward);

    public void ShowPanelReward(List<ItemReward>? itemRewards, List<ItemEquip>? itemEquips)
    {
        var panel = Prepare<PanelReward>(UIPanelType.PanelReward);
        // Filled between Prepare and Reveal, so the rewards are in place before the opening
        // animation restarts. Null lists become empty ones.
        panel.InitRewards(itemRewards ?? [], itemEquips ?? []);
        Reveal(panel);
    }

    public void ClosePanelReward() => Close(UIPanelType.PanelReward);

    public void ShowPanelNotify(NotifyType type, bool newLevel = false) => Show<PanelNotify>(UIPanelType.PanelNotify).OpenPanelNotify(type, newLevel);

    public void ClosePanelNotify() => Close(UIPanelType.PanelNotify);

    public void OpenPanelSplitOutfit() => Show<PanelOutfitSplit>(UIPanelType.PanelOutfitSplit).InitData();

    public void ClosePanelSplitOutfit() => Close(UIPanelType.PanelOutfitSplit);

    public void ShowPanelCraftOutfit() => Show<PanelCraft>(UIPanelType.PanelCraft).InitData();

    public void ClosePanelCraftOutfit() => Close(UIPanelType.PanelCraft);

    public void ShowPanelGameEvent() => Show(UIPanelType.PanelGameEvent);

    public void ClosePanelGameEvent() => Close(UIPanelType.PanelGameEvent);

    public void ShowPanelMerge(PanelOutfit panelOutfit) => Show<PanelMerge>(UIPanelType.PanelMerge).InitData(panelOutfit);

    public void ClosePanelMerge() => Close(UIPanelType.PanelMerge);

    /// <summary>
    /// The kind is Alone without SetsPopup, so opening it clears the pop-up flag and does not raise
    /// it.
    /// </summary>
    public void ShowPanelHomeInventory() => Show(UIPanelType.PanelHomeInventory);

    public void ClosePanelHomeInventory()
    {
        Close(UIPanelType.PanelHomeInventory);
        panelTotalHome.ShowMainFunction();
    }

    /// <summary>
    /// Returned unfilled; the caller supplies the content.
    /// </summary>
    public PanelBuyFurniture ShowPanelBuyFurniture() => Show<PanelBuyFurniture>(UIPanelType.PanelBuyFurniture);

    /// <param name="isPanelShop">The furniture shop stays open behind the dialog, and keeps the pop-up flag.</param>
    public void ClosePanelBuyFurniture(bool isPanelShop) => Close(UIPanelType.PanelBuyFurniture, isPanelShop ? PanelTraits.None : null);

    public void ShowPanelGacha(List<int>? gachaedSkins) => Show<PanelGacha>(UIPanelType.PanelGacha).InitData(gachaedSkins);

    public void ClosePanelGacha() => Close(UIPanelType.PanelGacha);

    public void ShowPanelAssignStaff() => Show(UIPanelType.PanelAssignStaff);

    public void ClosePanelAssignStaff() => Close(UIPanelType.PanelAssignStaff);

    public void ShowPanelThefCatched(BigNumber coinSteal, BigNumber profit, bool isDead)
    {
        Show<PanelThefCatched>(UIPanelType.PanelThefCatched).InitData(coinSteal, profit, isDead);
        // The kind has no HoldsCamera, which acts on closing; here the camera is held on opening
        // instead.
        CameraController.Instance.StayCamera();
    }

    public void ClosePanelThefCatched() => Close(UIPanelType.PanelThefCatched);

    public void ShowPanelCatFood() => Show(UIPanelType.PanelCatFood);

    public void ClosePanelCatFood() => Close(UIPanelType.PanelCatFood);

    public void ShowPanelFishing() => Show<PanelFishing>(UIPanelType.PanelFishing).InitData();

    public void ClosePanelFishing() => Close(UIPanelType.PanelFishing);

    public void ShowPanelBoost() => Show(UIPanelType.PanelBoost);

    public void ClosePanelBoost() => Close(UIPanelType.PanelBoost);

    /// <summary>
    /// Unlike ShowPanelShop, this leaves isHasShopPanel alone and relies on the pop-up flag.
    /// </summary>
    public void ShowPanelFurnitureShop() => Show(UIPanelType.PanelFurnitureShop);

    public void ClosePanelFurnitureShop() => Close(UIPanelType.PanelFurnitureShop);

    public void ShowPanelConfirmShowADS(Action actionCallback, AdsReward adsReward, Action? actionCancelCallback) =>
        Show<PanelConfirmADS>(UIPanelType.PanelConfirmShowADS).InitData(actionCallback, adsReward, actionCancelCallback);

    /// <summary>The form with a text of the caller's, which does not set the pop-up flag.</summary>
    public void ShowPanelConfirmShowADS(Action actionCallback, string des) =>
        Show<PanelConfirmADS>(UIPanelType.PanelConfirmShowADS, PanelTraits.None).InitData(actionCallback, des);

    /// <summary>
    /// Serves both forms with the table's traits, whichever one was opened.
    /// </summary>
    public void ClosePanelConfirmShowADS() => Close(UIPanelType.PanelConfirmShowADS);

    public void ShowPanelMinigameBreakEgg() => Show(UIPanelType.PanelMinigameBreakEgg);

    public void ClosePanelMinigameBreakEgg() => Close(UIPanelType.PanelMinigameBreakEgg);

    public void ShowPanelQuest() => Show(UIPanelType.PanelQuest);

    public void ClosePanelQuest() => Close(UIPanelType.PanelQuest);

    /// <summary>Points the hand at something, unless a pop-up or the tutorial has the player's attention.</summary>
    public void OpenPanelSubTutorial(Node target, bool isRect, bool fromQuest)
    {
        // A refused request is dropped, not queued. The hint itself sets no pop-up flag, so a
        // later call can still move it to a new target.
        if (!isHasPopupOnScene && !isHasTutorial)
            Show<PanelSupTutorial>(UIPanelType.PanelSupTutorial).SetActive(target, isRect, fromQuest);
    }

    public void ClosePanelSupTutorial() => Close(UIPanelType.PanelSupTutorial);
}
