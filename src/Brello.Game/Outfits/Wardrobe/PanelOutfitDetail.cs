/*
 * Shows one outfit with its bonuses and price, and passes the player's actions on to the
 * inventory. Every entry point ends in Show, which stores the outfit and the side before LoadData
 * draws from them. Owned outfits come through InitData with callbacks to the opener; offered ones
 * are wrapped in a temporary OwnedOutfit and have their buttons hidden. After each action the
 * order is the same: change the inventory, save, call back, redraw.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>One outfit in full. An owned one can be worn, upgraded and reverted here; an offered one is only shown.</summary>
public sealed class PanelOutfitDetail : UIPanel
{
    const string EQUIP = "Equip";
    const string UNEQUIP = "Unequip";

    public required OutfitInviteSlot face;
    public required GroupShowRarityBoot bootRare;
    public required GroupShowRarityBoot bootEpic;
    public required GroupShowRarityBoot bootLegend;
    public required GroupShowRarityBoot bootMystic;
    public required Text txtPriceUpgrade;
    public required Text txtCurrentBoot;
    public required Text txtNextBootAdd;
    public required Text txtRarity;
    public required Text txtName;
    public required Button btnEquip;
    public required Button btnRevert;
    public required Button btnExit;
    public required Button btnUpgrade;
    public required Node imgGemPrice;
    public required Node imgNextBoot;
    public required Image titleNameWrap;
    public required Image buttonImg;
    public required Text buttonTxt;
    public required Sprite btnOn;
    public required Sprite btnOff;

    /// <summary>Holds the equip, revert and upgrade buttons.</summary>
    public required Node actionsObj;

    /// <summary>Tells that a waiter gets half the profit and none of the bonuses.</summary>
    public required Node chefBlock;

    /// <summary>The inventory's entry, or a stand-in for an outfit that is only shown.</summary>
    OwnedOutfit outfit = new();

    bool isCheff;
    Action? actionEquipCallBackPanelOutfit;
    Action<int>? actionUpgradeCallBackPanelOutfit;

    static OutfitDataConfig Catalogue => ProfileManager.Config.outfitDataConfig;

    static OutfitSave Inventory => ProfileManager.Player.outfitSave;

    /// <summary>
    /// Worked out anew at each read from the present rarity and level, so its value moves as soon
    /// as the level does.
    /// </summary>
    int UpgradePrice => Catalogue.GetGemUpgradePrice(outfit.rarity, outfit.level);

    public void InitData(int ownedOutfitID, Action? onEquip, Action<int>? onUpgrade, bool cookSide)
    {
        (actionEquipCallBackPanelOutfit, actionUpgradeCallBackPanelOutfit) = (onEquip, onUpgrade);
        // With no such id in the inventory nothing is redrawn, and the outfit shown before stays.
        if (Inventory.GetOwnedOutfit(ownedOutfitID) is not { } owned)
            return;

        Show(owned, cookSide);
        // Needed because the same panel also shows offers, which switch these buttons off.
        SetUpOnPanelOutfit();
    }

    public void InitDataOnInvitePanel(InviteOutfitRandom candidate) =>
        ShowOffered(candidate.outfitType, candidate.outfitID, candidate.rarity, candidate.level);

    public void InitDataOnDailyRewardPanel(ItemEquip reward) => ShowOffered(reward.outfitType, reward.itemId, reward.rarity, level: 1);

    public void LoadData()
    {
        // Both the catalogue entry and the rarity info are needed; if either is missing, the panel
        // keeps its previous contents.
        if (Catalogue.GetOutfitData(outfit.outfitID, outfit.outfitType) is not { } data || Catalogue.GetRarityInfo(outfit.rarity) is not { } rarity)
            return;

        ChangeColorFollowRarity(rarity);
        txtRarity.Value = Catalogue.GetRarityName(outfit.rarity);
        txtName.Value = data.outfitName;
        face.txtLevel.Value = $"{outfit.level}/{rarity.maxLevel}";
        ShowBonuses(data);

        // At the cap the price text becomes the maximum label, and the gem icon and next bonus
        // disappear. With maxLevel 20, level 19 can still rise and level 20 can't.
        bool canRise = outfit.level < rarity.maxLevel;
        imgGemPrice.SetActive(canRise);
        imgNextBoot.SetActive(canRise);
        txtNextBootAdd.SetActive(canRise);
        txtPriceUpgrade.Value = canRise ? UpgradePrice.ToString() : ConstantValue.STR_MAX;

        var side = isCheff ? CharType.Chef : CharType.Waiter;
        txtCurrentBoot.Value = $"{Catalogue.GetBootOfItem(side, outfit.rarity, outfit.level)}%";
        // Computed for level + 1 even at the cap, where the text has just been hidden.
        txtNextBootAdd.Value = $"{Catalogue.GetBootOfItem(side, outfit.rarity, outfit.level + 1)}%";

        (buttonTxt.Value, buttonImg.Sprite) = outfit.onUsing ? (UNEQUIP, btnOff) : (EQUIP, btnOn);
        // Level 1 is the bottom, so there is nothing to revert.
        btnRevert.Interactable = outfit.level != 1;
        btnUpgrade.Interactable = canRise && ProfileManager.Player.globalResourceSave.IsEnoughGem(UpgradePrice);
    }

    public void SetUpOnPanelOutfit() => actionsObj.SetActive(true);

    public void SetupOnInvite() => actionsObj.SetActive(false);

    /// <summary>
    /// One button serves both ways; LoadData sets its caption from the same onUsing flag that is
    /// tested here.
    /// </summary>
    public void ButtonActionOnClick()
    {
        if (outfit.onUsing)
            TakeOffOutfit();
        else
            EquipOutfit();
    }

    public void EquipOutfit()
    {
        PlayButtonSound();
        Inventory.OnEquipOutfit(outfit.outfitType, outfit.saveID, isCheff);
        AfterDressing();
        // The choice is already saved by now. Dressing the character in the scene is extra and is
        // skipped when there is no GameManager.
        if (isCheff)
            GameManager.Instance?.kitchenManager.ChangeOutfitMyCheff(outfit.saveID);
        else
            GameManager.Instance?.lobbyManager.ChangeOutfitMyWaiter(outfit.saveID);
    }

    public void TakeOffOutfit()
    {
        PlayButtonSound();
        Inventory.OnTakeOffOutfit(outfit.outfitType, isCheff);
        AfterDressing();
        if (isCheff)
            GameManager.Instance?.kitchenManager.TakeoffOutfitMyChef(outfit.outfitType);
        else
            GameManager.Instance?.lobbyManager.TakeOffOutfitWaiter(outfit.outfitType);
    }

    public void UpgradeOutfit()
    {
        PlayButtonSound();
        // Kept in a local because UpgradePrice would give the next level's price once
        // OnUpgradeOutfit has run, and the analytics call below must report what was paid.
        int price = UpgradePrice;
        var wallet = ProfileManager.Player.globalResourceSave;

        // The button may still be pressable from before the gems were spent elsewhere.
        if (price < 0 || !wallet.IsEnoughGem(price) || outfit.level >= Catalogue.GetRarityInfo(outfit.rarity)?.maxLevel)
            return;

        wallet.ConsumeGem(price);
        Inventory.OnUpgradeOutfit(outfit.outfitType, outfit.saveID);
        PelkoAnalyticsManager.Instance.TrackConsumeGems("Upgrade_outfit", price);
        AfterLevelChange();
    }

    public void RevertUpgrade()
    {
        PlayButtonSound();
        Inventory.OnRevertOutfit(outfit.outfitType, outfit.saveID);
        AfterLevelChange();
    }

    public void ExitPanel()
    {
        PlayButtonSound();
        UIManager.instance.ClosePanelOufitDetail();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelDetailOutfit;
        base.OnCreate();
        btnExit.Clicked += ExitPanel;
        btnEquip.Clicked += ButtonActionOnClick;
        btnRevert.Clicked += RevertUpgrade;
        btnUpgrade.Clicked += UpgradeOutfit;
    }

    /// <summary>What is on offer is shown at its best: as a cook would wear it.</summary>
    void ShowOffered(OutfitType type, int id, Rarity rarity, int level)
    {
        Show(new OwnedOutfit { outfitType = type, outfitID = id, rarity = rarity, level = level }, cookSide: true);
        SetupOnInvite();
    }

    /// <summary>
    /// The note for waiters is set even if LoadData gave up early, so it always follows the side
    /// asked for.
    /// </summary>
    void Show(OwnedOutfit shown, bool cookSide)
    {
        (outfit, isCheff) = (shown, cookSide);
        LoadData();
        chefBlock.SetActive(!cookSide);
    }

    void ChangeColorFollowRarity(RarityInfo rarity)
    {
        // The face takes its look from both the outfit and the rarity; its level text is written
        // afterwards by LoadData.
        face.InitData(outfit, rarity);
        titleNameWrap.Color = rarity.colorRarity;
    }

    void ShowBonuses(OutfitData data)
    {
        foreach (var bonus in data.bootOutfits)
        {
            // A bonus counts as unlocked when its tier is not above the outfit's own in the order
            // of the Rarity enum: an Epic outfit unlocks its Epic row, and a Legend one does too.
            bool unlocked = outfit.rarity >= bonus.rarity;
            // The Mystic row alone is given the outfit's name and level. The others get an empty
            // name and level 0, and a tier without a row is passed over.
            if (bonus.rarity == Rarity.Mystic)
                bootMystic.InitData(bonus, data.outfitName, outfit.level, unlocked);
            else
                RowOf(bonus.rarity)?.InitData(bonus, "", 0, unlocked);
        }

        GroupShowRarityBoot? RowOf(Rarity tier) =>
            tier switch { Rarity.Rare => bootRare, Rarity.Epic => bootEpic, Rarity.Legend => bootLegend, _ => null };
    }

    void AfterDressing()
    {
        // Saved before the callback, so the opener refreshes from a state that is already stored.
        // LoadData comes last to turn the button's caption and sprite round.
        ProfileManager.Player.SaveData();
        actionEquipCallBackPanelOutfit?.Invoke();
        LoadData();
    }

    void AfterLevelChange()
    {
        ProfileManager.Player.SaveData();
        // The id lets the opener refresh the single card whose level changed instead of its whole
        // list.
        actionUpgradeCallBackPanelOutfit?.Invoke(outfit.saveID);
        LoadData();
    }
}
