/*
 * Lets the player fill cells with outfits and turns them into one of a higher rarity. A tap on a
 * filled cell goes through OnChooseSlot to OutfitOnChoseToMerge, which picks an outfit or puts it
 * back. The first pick sets combineCondition, and that rule gives the number of cells, the cards
 * that still fit and the moment the button appears. ShowAllOutfitCombinable begins a fresh round;
 * CombineOutfit, or putting the first pick back, ends one through StartOver.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The picking of outfits to merge. The first pick decides the rule, and is the one that lives on a rarity higher.</summary>
public sealed class MergeMainContentController : MainContentController<OwnedOutfit>
{
    public required Text c_outfitName;
    public required Text c_outfitBuff;
    public required Button combineBtn;
    public required Node combineHintObj;
    public required Node plusSymbol;
    public required Node newInfoObj;

    /// <summary>The preview of the result.</summary>
    public required EquipmentSlot newItem;

    public required List<MergeSlot> mergeSlots;

    CombineCondition? combineCondition;
    Action? actionCallBackOutfitPanel;

    static OutfitSave Inventory => ProfileManager.Player.outfitSave;

    int ChoosedCount => mergeSlots.Count(cell => cell.choosed);

    /// <summary>
    /// Worn outfits stay out because a merge removes its inputs, and Mystic ones because no rarity
    /// stands above it.
    /// </summary>
    public static bool IsCandidate(OwnedOutfit outfit) => !outfit.onUsing && outfit.rarity != Rarity.Mystic;

    public void SetActionCallbackPanelOutfit(Action action) => actionCallBackOutfitPanel = action;

    public override void ReloadData()
    {
        base.ReloadData();
        foreach (var cell in mergeSlots)
            cell.SetActionCallBack(ActionCallBackOfMergeSlotChoosed);
    }

    public void ShowAllOutfitCombinable()
    {
        newItem.DeSelectOutfit();
        c_outfitName.Value = c_outfitBuff.Value = "";
        ResetMergeSlot();
        ShowCards(_ => true);
    }

    public override void OnChooseSlot(SlotBase<OwnedOutfit> slot) => OutfitOnChoseToMerge(((OutfitSlot)slot).outfitIDSave);

    public void ActionCallBackOfMergeSlotChoosed(SlotBase<OwnedOutfit> cell) => OnChooseSlot(cell);

    /// <summary>Picks an outfit, or puts it back when it is picked already.</summary>
    public void OutfitOnChoseToMerge(int id)
    {
        if (IsOutfitChoosed(id))
        {
            OutfitOnDeSelect(id);
            return;
        }

        if (Inventory.GetOwnedOutfit(id) is not { } outfit)
            return;
        // An empty first cell means that no round is running, so this pick sets the rule. A rarity
        // without a rule leaves it null, and the check below then refuses the pick.
        if (!mergeSlots[0].choosed)
            BeginWith(outfit);
        if (combineCondition == null || ChoosedCount >= combineCondition.amount)
            return;

        // The first empty cell may lie between filled ones, after a later pick was put back.
        mergeSlots.First(cell => !cell.choosed).InitData(outfit);
        ShowCombineCheck();
        ShowCompatibleOutfit(outfit.outfitType, outfit.rarity, outfit.outfitID);
    }

    public bool IsOutfitChoosed(int id) => mergeSlots.Exists(cell => cell.outfitIDSave == id);

    public void OutfitOnDeSelect(int id)
    {
        if (mergeSlots.Find(cell => cell.choosed && cell.outfitIDSave == id) is not { } picked)
            return;

        // The rule came from the first pick, so the others cannot stay without it.
        if (picked == mergeSlots[0])
        {
            StartOver();
            return;
        }

        // Taken before the cell is emptied, since the card filter below still needs its type,
        // rarity and id.
        var outfit = picked.slotData;
        picked.DeSelectOutfit();
        ShowCombineCheck();
        ShowCompatibleOutfit(outfit.outfitType, outfit.rarity, outfit.outfitID);
    }

    public void SetCombineSlot(int count)
    {
        foreach (var (i, cell) in mergeSlots.Index())
            cell.SetActive(i < count);
        plusSymbol.SetActive(true);
    }

    public void ShowCombineCheck()
    {
        // Without a rule the amount is null, which equals no count, so the button stays hidden.
        bool ready = ChoosedCount == combineCondition?.amount;
        combineBtn.SetActive(ready);
        combineHintObj.SetActive(!ready);
    }

    /// <summary>
    /// For a Rare hat with id 2, a sameId rule leaves only the other Rare hats with id 2; without
    /// sameId, every unpicked Rare hat fits.
    /// </summary>
    public void ShowCompatibleOutfit(OutfitType type, Rarity rarity, int outfitID) => ShowCards(outfit =>
        outfit.outfitType == type && outfit.rarity == rarity && !IsOutfitChoosed(outfit.saveID) &&
        (combineCondition is not { sameId: true } || outfit.outfitID == outfitID));

    public void ResetMergeSlot()
    {
        ResetOnExitPanel();
        SetCombineSlot(1);
        // Must follow SetCombineSlot, which turns the symbol on.
        plusSymbol.SetActive(false);
        newInfoObj.SetActive(false);
        ShowCombineCheck();
    }

    public void CombineOutfit()
    {
        // Each call refunds the outfit's upgrades. The cells hold the ids, so they are cleared
        // only after the last removal.
        Inventory.OnCombineOutfit(mergeSlots[0].outfitIDSave);
        foreach (var cell in mergeSlots.Skip(1).Where(cell => cell.choosed))
            Inventory.RemoveOwnedOutfit(cell.outfitIDSave);
        // The refunds save before the rarity or the list changes, so this save is needed to store
        // the last change.
        ProfileManager.Player.SaveData();
        StartOver();
    }

    public void ResetOnExitPanel() => mergeSlots.ForEach(cell => cell.DeSelectOutfit());

    protected override void OnCreate() => combineBtn.Clicked += CombineOutfit;

    void BeginWith(OwnedOutfit first)
    {
        var catalogue = ProfileManager.Config.outfitDataConfig;
        combineCondition = catalogue.GetCombineConditionByRarity(first.rarity);
        if (combineCondition == null)
            return;

        SetCombineSlot(combineCondition.amount);
        newInfoObj.SetActive(true);
        // A separate object, so that previewing changes nothing owned: a Rare pick shows as Epic.
        newItem.InitData(
            new OwnedOutfit { outfitType = first.outfitType, outfitID = first.outfitID, level = first.level, rarity = first.rarity + 1 });
        c_outfitName.Value = newItem.GetData()?.outfitName ?? "";
        c_outfitBuff.Value = catalogue.GetOutfitIncreaseByRarity(first.rarity);
    }

    /// <summary>
    /// Neither step here filters the cards again; that is left to the callback.
    /// </summary>
    void StartOver()
    {
        ResetMergeSlot();
        actionCallBackOutfitPanel?.Invoke();
    }

    void ShowCards(Predicate<OwnedOutfit> fits)
    {
        // Cards can outlive their outfits after a merge, so those no longer owned are hidden. The
        // set compares by reference.
        var owned = Inventory.ownedOutfitLists.ToHashSet();
        foreach (var card in ActiveSlots)
            card.SetActive(owned.Contains(card.slotData) && IsCandidate(card.slotData) && fits(card.slotData));
    }
}
