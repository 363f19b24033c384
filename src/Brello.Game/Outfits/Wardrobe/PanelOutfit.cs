/*
 * Runs the wardrobe screen and leaves the cards, cells and preview to the sheet controller.
 * InitData hands the sheet three callbacks, fills it and selects the cook side; from then on card
 * taps and tab changes come back through those callbacks. The state shared by the methods is
 * currentSkinID: ChooseLook sets it, and LookOnOffer derives from it what the buy buttons may
 * sell. Whatever changes the chosen look, its ownership or the gem balance must therefore end in
 * CheckShowButton.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The wardrobe: dresses the cooks and the waiters, and sells cat looks.</summary>
public sealed class PanelOutfit : UIPanel
{
    const float ResizeSeconds = 0.2f;

    public required OutFitSheetController outFitSheetController;
    public required Button btnBuyByGem;
    public required Button btnBuyByWatch;
    public required Button btnClose;
    public required Button btnOpenMergePanel;
    public required Button btnCheff;
    public required Button btnWaiter;
    public required Text txtWatchCount;
    public required Text txtBuyByGem;
    public required Text txtCurrentCharactor;
    public required Text txtTotalBootOfOutfit;

    /// <summary>The controls of the looks tab.</summary>
    public required Node objChangeSkin;

    /// <summary>The controls of the outfit tabs.</summary>
    public required Node objChangeOutfit;

    public required Node objBlock;

    /// <summary>The room that <see cref="viewRect"/> and <see cref="slotRect"/> share.</summary>
    public required RectNode mainRect;

    public required RectNode viewRect;
    public required RectNode slotRect;

    /// <summary>The heights of <see cref="slotRect"/> and <see cref="viewRect"/> on an outfit tab, and on the looks tab.</summary>
    public required (float Slot, float View) outfitHeights, lookHeights;
    public required ScrollView scroll;

    /// <summary>The look on the preview, which the buy buttons act on.</summary>
    public int currentSkinID;

    static SkinSave Cats => ProfileManager.Player.skinSave;

    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    /// <summary>The chosen look, unless it is owned or one of the two that every player starts with.</summary>
    SkinData? LookOnOffer =>
        currentSkinID is 0 or 1 || Cats.isHasSkin(currentSkinID) ? null : ProfileManager.Config.skinDataConfig.GetSkinData(currentSkinID);

    public void InitData()
    {
        // The callbacks go in before the sheet is filled, so that any it raises while filling
        // already reach this panel.
        outFitSheetController.SetActionCallBack(ActionItemSlotCallBack, ActionSkinSlotCallBack, SettingPanel);
        outFitSheetController.InitData();
        StaffSwitch();
        UpdateTotalBoot();
        // Read only here, so a tutorial that starts or ends later changes the scrolling at the
        // next InitData.
        scroll.Enabled = !TutorialManager.Instance.onTutorial;
    }

    public void ReloadData() => outFitSheetController.ReloadData();

    public void StaffSwitch() => SwitchSide(isCheff: true);

    public void WaiterSwitch() => SwitchSide(isCheff: false);

    public void SettingPanel(bool isSkin)
    {
        objChangeSkin.SetActive(isSkin);
        objChangeOutfit.SetActive(!isSkin);
        if (!isSkin)
            UpdateTotalBoot();
        CalculateSize(isSkin);
    }

    public void UpdateTotalBoot() => txtTotalBootOfOutfit.Value = $"+{ProfileManager.Player.outfitSave.GetTotalOutfitBoot():N0}%";

    public void CalculateSize(bool isSkin)
    {
        var (slot, view) = isSkin ? lookHeights : outfitHeights;
        // The blocker stays up until the slot area has its new height. Both resizes take the same
        // time, so the view is done by then too; only Y changes, the width is kept.
        objBlock.SetActive(true);
        viewRect.ResizeTo(viewRect.SizeDelta with { Y = view }, ResizeSeconds);
        slotRect.ResizeTo(slotRect.SizeDelta with { Y = slot }, ResizeSeconds).Then(() => objBlock.SetActive(false));
    }

    public void OpenMergePanel()
    {
        PlayButtonSound();
        UIManager.instance.ShowPanelMerge(this);
    }

    public void ClosePanel() => CloseAnimated(UIManager.instance.ClosePanelSkin);

    public void ActionItemSlotCallBack(SlotBase<OwnedOutfit> card, bool isCheff) =>
        UIManager.instance.ShowPanelOutfitDetail(card.slotData.saveID, isCheff, ActionCallBackOnPanelDetail, ActionCallBackOnUpgrade);

    /// <summary>
    /// Dressing changes which cards are hidden and what the cells hold, so the whole sheet is
    /// reloaded. An upgrade, below, refreshes just the one card by its id.
    /// </summary>
    public void ActionCallBackOnPanelDetail()
    {
        ReloadData();
        UpdateTotalBoot();
    }

    public void ActionCallBackOnUpgrade(int idSave)
    {
        UpdateOutfitDataOnSlot(idSave);
        UpdateTotalBoot();
    }

    public void UpdateOutfitDataOnSlot(int idSave) => outFitSheetController.UpdateOutfitDataOnSlot(idSave);

    public void ActionSkinSlotCallBack()
    {
        if (outFitSheetController.GetCurrentSkinSlot() is { } card)
            ChooseLook(card.GetSkinData().skinID);
    }

    /// <summary>Shows the one way in which the chosen look can be had, if there is one.</summary>
    public void CheckShowButton()
    {
        // Both buttons go off first, so a look that is owned, free or without a fee ends with
        // neither. A gem fee wins over an advert fee: with gemFee 50 and watchFee 3, only the gem
        // button appears.
        TurnOffBtnBy();
        if (LookOnOffer is not { } look)
            return;

        if (look.gemFee > 0)
            BuyByGem(look.gemFee);
        else if (look.watchFee > 0)
            BuyByWatch(look.watchFee);
    }

    public void OnBuyByGem()
    {
        PlayButtonSound();
        // The offer and the balance are checked again at the click, and nothing is charged unless
        // both still hold.
        if (LookOnOffer is { gemFee: > 0 } look && Wallet.IsEnoughGem(look.gemFee))
        {
            Wallet.ConsumeGem(look.gemFee);
            PelkoAnalyticsManager.Instance.TrackConsumeGems("Buy_skin", look.gemFee);
            Cats.AddSkin(look.skinID);
            ChangeOwned(look.skinID);
        }
        // Runs after AddSkin because LookOnOffer asks the save whether the look is owned; run any
        // earlier, it would still offer the look just bought.
        CheckShowButton();
    }

    public void OnBuyByWatch()
    {
        PlayButtonSound();
        // The id is copied because another look may be chosen before the advert pays out; the view
        // must count for the look it was started for.
        int skinID = currentSkinID;
        AdsManager.WatchOrSkip(WatchVideoRewardType.WatchSkinVideo, () => AddCountWatch(skinID));
    }

    public void AddCountWatch(int skinID)
    {
        // The card changes to owned only when the save answers true. The buttons are refreshed in
        // either case, so an unfinished count moves on, say from 1/3 to 2/3.
        if (Cats.AddSkinWatchCount(skinID))
            ChangeOwned(skinID);
        CheckShowButton();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelSkin;
        base.OnCreate();
        btnClose.Clicked += ClosePanel;
        btnOpenMergePanel.Clicked += OpenMergePanel;
        btnCheff.Clicked += StaffSwitch;
        btnWaiter.Clicked += WaiterSwitch;
        btnBuyByGem.Clicked += OnBuyByGem;
        btnBuyByWatch.Clicked += OnBuyByWatch;
        // A changed balance can make the gem button pressable or not while the panel is showing.
        EventManager.AddListener(EventName.ChangeGem, CheckShowButton);
    }

    void SwitchSide(bool isCheff)
    {
        PlayButtonSound();
        // The side is set first, since the sheet calls after it take no side of their own.
        outFitSheetController.SetIsCheff(isCheff);
        outFitSheetController.ChangeRawImage();
        outFitSheetController.SetDataToEquipmentSlot();
        // Each button leads to the other side, so the one for the side now shown is hidden.
        btnWaiter.SetActive(isCheff);
        btnCheff.SetActive(!isCheff);
        txtCurrentCharactor.Value = isCheff ? "Chef" : "Waiter";
        // Switching drops a look that was only being previewed and returns to the one this side
        // wears.
        ChooseLook(isCheff ? Cats.currentCheffSkinID : Cats.currentWaiterSkinID);
        outFitSheetController.CheckBesterOutfit();
    }

    void ChooseLook(int skinID)
    {
        currentSkinID = skinID;
        outFitSheetController.EquipSkin(skinID);
        CheckShowButton();
    }

    void BuyByGem(int amount)
    {
        txtBuyByGem.Value = amount.ToString();
        btnBuyByGem.Interactable = Wallet.IsEnoughGem(amount);
        btnBuyByGem.SetActive(true);
    }

    void BuyByWatch(int amount)
    {
        txtWatchCount.Value = $"{Cats.GetSkinWatchCount(currentSkinID)}/{amount}";
        btnBuyByWatch.SetActive(true);
    }

    void TurnOffBtnBy()
    {
        btnBuyByGem.SetActive(false);
        btnBuyByWatch.SetActive(false);
    }

    void ChangeOwned(int skinID) => outFitSheetController.ChangeDataOnSkinSlot(skinID);
}
