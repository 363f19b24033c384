/*
 * Lists the outfits that are not in use, and destroys the chosen one in exchange for materials.
 * InitData must run on each showing, since it refills the list and hooks up the click callback. A
 * click goes through OnSlotSplitOnClick, which stores the card by way of Choose and previews the
 * yield; Split then pays out, removes the outfit and saves. The stored card is the shared state:
 * while it is null, the split button is off and the empty placeholder shows.
 */
namespace Brello.Game.Outfits.Crafting;

/// <summary>Turns an outfit that nobody wears into craft materials.</summary>
public sealed class PanelOutfitSplit : UIPanel
{
    public required MainContentController<OwnedOutfit> mainOutfitSplitController;

    /// <summary>The card of the chosen outfit.</summary>
    public required OutfitSlot myOutfitSplit;

    public required Node objOutfitSplitSlot;
    public required Node objOutfitSplitSlotEmpty;
    public required Node objEmptyOutfit;
    public required Button btnSplit;
    public required Button btnExit;
    public required Text txtCommonAmount;
    public required Text txtRareAmount;
    public required Text txtEpicAmount;

    /// <summary>The yield, best grade first.</summary>
    public required List<MaterialSlot> materialSlots;

    /// <summary>The list's card of the chosen outfit.</summary>
    OutfitSlotOnPanelSplitBase? currentOutfitSplitSlot;

    static OutfitMaterialManager Materials => ProfileManager.Player.outfitMaterialManager;

    public void InitData()
    {
        var spare = ProfileManager.Player.outfitSave.GetOwnedOutfits().FindAll(outfit => !outfit.onUsing);
        mainOutfitSplitController.SetActionCallBack(OnSlotSplitOnClick);
        mainOutfitSplitController.SetData(spare);
        mainOutfitSplitController.ReloadData();
        objEmptyOutfit.SetActive(spare.Count == 0);
        DefaultMode();
        ChangeTextAmount();
    }

    public void OnSlotSplitOnClick(SlotBase<OwnedOutfit> slot)
    {
        Choose((OutfitSlotOnPanelSplitBase)slot);
        myOutfitSplit.InitData(slot.slotData);
        InitMaterial(slot.slotData);
    }

    public void Split()
    {
        // The pattern keeps the card in a local, because DefaultMode clears the field before
        // TurnOffSlot is called on it.
        if (currentOutfitSplitSlot is not { } card)
            return;

        foreach (var recipe in Yield(card.slotData))
        {
            Materials.AddMaterial(recipe.materialType, recipe.amount);
            Log.Info($"Type add: {recipe.materialType} Amount add: {recipe.amount}");
        }
        // Materials are added and the outfit removed before the single SaveData, so one save
        // covers both sides of the trade.
        ProfileManager.Player.outfitSave.RemoveOwnedOutfit(card.slotData.saveID);
        ProfileManager.Player.SaveData();
        DefaultMode();
        card.TurnOffSlot();
    }

    /// <summary>Back to no choice.</summary>
    public void DefaultMode()
    {
        Choose(null);
        InitDataOnMaterialSlot();
    }

    public void InitDataOnMaterialSlot()
    {
        foreach (var (i, cell) in materialSlots.Index())
        {
            // Counts down from the epic type to match the cells' order: cell 0 gets m_Epic, cell 1
            // the type one below it.
            cell.InitData(0, MaterialType.m_Epic - i);
            cell.SetActive(true);
        }
    }

    public void ChangeTextAmount()
    {
        txtCommonAmount.Value = Materials.commonMaterial.ToString();
        txtRareAmount.Value = Materials.rareMaterial.ToString();
        txtEpicAmount.Value = Materials.epicMaterial.ToString();
    }

    public void Exit() => UIManager.instance.ClosePanelSplitOutfit();

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelOutfitSplit;
        base.OnCreate();
        btnExit.Clicked += Exit;
        btnSplit.Clicked += Split;
        EventManager.AddListener(EventName.ChangeMaterital, ChangeTextAmount);
    }

    /// <summary>
    /// A rarity without an entry in the config gives an empty list, so callers need no null check.
    /// </summary>
    static List<SplitRecipe> Yield(OwnedOutfit outfit) => ProfileManager.Config.outfitDataConfig.GetAmountSplitRecipe(outfit.rarity) ?? [];

    void Choose(OutfitSlotOnPanelSplitBase? slot)
    {
        currentOutfitSplitSlot = slot;
        btnSplit.Interactable = slot != null;
        objOutfitSplitSlot.SetActive(slot != null);
        objOutfitSplitSlotEmpty.SetActive(slot == null);
    }

    void InitMaterial(OwnedOutfit outfit)
    {
        // Zip stops at the shorter side, so every cell is switched off first. With three cells and
        // two recipes, cell 0 shows the second recipe, cell 1 the first, and cell 2 stays off.
        materialSlots.ForEach(cell => cell.OffMode());
        foreach (var (cell, recipe) in materialSlots.Zip(Enumerable.Reverse(Yield(outfit))))
        {
            cell.InitData(recipe.amount, recipe.materialType);
            cell.SetActive(true);
            Log.Info($"Type: {recipe.materialType} Amount: {recipe.amount}");
        }
    }
}
