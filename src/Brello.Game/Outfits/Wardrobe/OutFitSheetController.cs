/*
 * Runs the wardrobe for one side at a time, cooks or waiters, as isCheff says. A tab tap fills
 * either the outfit list or the list of looks and hides the cards of the other. Taps on cards and
 * worn cells are passed out through the callbacks given to SetActionCallBack, and the owner does
 * the equipping or upgrading. It then calls ReloadData or UpdateOutfitDataOnSlot to bring the
 * cells, the cat and the list back in line with the save.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The body of the wardrobe: the tabs with their two lists, the cells of what one side wears, and the cat that shows it.</summary>
public sealed class OutFitSheetController : SheetControllerBase<OutfitType, OwnedOutfit>
{
    const int PreviewLayer = 8;

    public required OutfitMainSkinContentController skinContentController;
    public required EquipmentSlot hatSlot;
    public required EquipmentSlot clothesSlot;
    public required EquipmentSlot toolSlot;
    public required Image myRawImage;
    public required DragArea previewDrag;

    /// <summary>The hint of an outfit tab without outfits.</summary>
    public required Node objSkinEmpty;

    /// <summary>The hint of an outfit tab whose outfits are all being worn, and so have no cards.</summary>
    public required Node objAllWorn;

    /// <summary>Degrees a second for each canvas unit that the pointer moves in a frame.</summary>
    public required float speedRotage;

    Action<SlotBase<OwnedOutfit>, bool>? acitionItemSlotCallBack;
    Action? acitionSkinSlotCallBack;
    Action<bool>? actionTabCallBack;
    SkinSlotBase? currentSkinSlot;
    /// <summary>
    /// Picks the preview, the worn outfits and the worn look, so whatever was drawn from it is
    /// stale once it changes.
    /// </summary>
    bool isCheff = true;

    /// <summary>The preview of the chosen side.</summary>
    public MyRaw Rig => RawImageManager.Instance.GetMyRaw(isCheff ? RawType.RawCheffOutfit : RawType.RawWaiterOutfit, 0);

    /// <summary>
    /// The cast throws if the sheet is wired to another kind of list.
    /// </summary>
    public OutfitMaincontentController Outfits => (OutfitMaincontentController)mainContentController;

    /// <summary>
    /// Sorts the saved list itself, best first. The FindAll calls here take copies in that order,
    /// which later changes to the saved list do not disturb.
    /// </summary>
    static List<OwnedOutfit> OwnedOutfits => ProfileManager.Player.outfitSave.GetOwnedOutfits();

    (OutfitType Type, EquipmentSlot Cell)[] Cells => [(OutfitType.Hat, hatSlot), (OutfitType.Clothes, clothesSlot), (OutfitType.Tool, toolSlot)];

    public void SetActionCallBack(Action<SlotBase<OwnedOutfit>, bool> onItem, Action onSkin, Action<bool> onTab) =>
        (acitionItemSlotCallBack, acitionSkinSlotCallBack, actionTabCallBack) = (onItem, onSkin, onTab);

    public override void InitData()
    {
        skinContentController.SetActionCallBack(ActionCallBackOnSkinSlot);
        base.InitData();
        SetDataToEquipmentSlot();
        // Worn cells share the list's handler, so tapping one acts like tapping a card.
        foreach (var (_, cell) in Cells)
            cell.SetActionCallBack(mainContentController.OnChooseSlot);
    }

    public override void ActionCallBackOnTab(TabBase<OutfitType> tab)
    {
        bool looks = tab.tabType == OutfitType.Skin;
        if (looks)
        {
            // This branch skips SetDataToMainContent, which sets both hints, so they would stay
            // from the last outfit tab.
            objSkinEmpty.SetActive(false);
            objAllWorn.SetActive(false);
            SetDataToMainSkinContent();
        }
        else
        {
            base.ActionCallBackOnTab(tab);
            CheckBesterOutfit();
        }
        actionTabCallBack?.Invoke(looks);
    }

    public override void SetDataToMainContent()
    {
        datas = OwnedOutfits.FindAll(outfit => outfit.outfitType == currentTabType);
        HideCards(skinContentController);
        base.SetDataToMainContent();
        objSkinEmpty.SetActive(datas.Count == 0);
        // TrueForAll holds for an empty list, so without the count both hints would show at once.
        // With two hats, both worn, only this one shows.
        objAllWorn.SetActive(datas.Count > 0 && datas.TrueForAll(outfit => outfit.onUsing));
    }

    public void SetDataToMainSkinContent()
    {
        HideCards(mainContentController);
        skinContentController.SetData(GetSkinData());
        skinContentController.ReloadData();
        // Goes over the active cards, so it must come after the reload.
        MarkWornLook();
    }

    /// <summary>Marks the look that the chosen side wears: tapping a card only tries one on.</summary>
    public void MarkWornLook()
    {
        var cats = ProfileManager.Player.skinSave;
        skinContentController.MarkWorn(isCheff ? cats.currentCheffSkinID : cats.currentWaiterSkinID);
    }

    /// <summary>
    /// Adds the side, which the slot alone does not tell.
    /// </summary>
    public override void ActionCallBackOnSlot(SlotBase<OwnedOutfit> slot) => acitionItemSlotCallBack?.Invoke(slot, isCheff);

    public void ActionCallBackOnSkinSlot(SlotBase<SkinData> slot)
    {
        currentSkinSlot = (SkinSlotBase)slot;
        acitionSkinSlotCallBack?.Invoke();
    }

    /// <summary>Shows what the chosen side wears, in the cells and on the cat.</summary>
    public void SetDataToEquipmentSlot()
    {
        // Equipping first takes off the same type on the same side, so each cell has at most one
        // match.
        var worn = OwnedOutfits.FindAll(outfit => outfit.onUsing && outfit.isCheff == isCheff);
        foreach (var (type, cell) in Cells)
        {
            // Emptying the cell and equipping the default come first; otherwise a type with
            // nothing worn would keep showing the previous outfit, or the other side's.
            cell.DeSelectOutfit();
            Rig.equipOutfit.EquipDefault(type, isCheff, PreviewLayer);
            if (worn.Find(outfit => outfit.outfitType == type) is { } outfit)
                InitEquipmentSlot(cell, outfit);
        }
    }

    public void ReloadData()
    {
        SetDataToEquipmentSlot();
        RefillOutfits();
    }

    public void UpdateOutfitDataOnSlot(int idSave)
    {
        // When the list does not handle the id, the worn cells are reloaded instead.
        if (!Outfits.UpdateOutfitDataOnSlot(idSave))
        {
            foreach (var (_, cell) in Cells)
                cell.ReloadData();
        }
        // A new level can change the sort order, so the list is filled again in either case.
        RefillOutfits();
    }

    public void CheckBesterOutfit()
    {
        // No cell has the looks type, so on that tab nothing is compared.
        foreach (var (_, cell) in Cells.Where(entry => entry.Type == currentTabType))
            Outfits.CheckBestestOutfit(cell.Outfit);
    }

    public void ChangeRawImage() => myRawImage.Sprite = Rig.rawSkin;

    public void EquipSkin(int skinID) => Rig.equipOutfit.EquipSkin(skinID);

    /// <summary>
    /// Redraws only the mark on the looks. The caller still has to refresh the cells and the image,
    /// after this call, because both read the side.
    /// </summary>
    public void SetIsCheff(bool cookSide)
    {
        isCheff = cookSide;
        MarkWornLook();
    }

    public List<SkinData> GetSkinData() => ProfileManager.Config.skinDataConfig.skinDatas;

    public SkinSlotBase? GetCurrentSkinSlot() => currentSkinSlot;

    public void ChangeDataOnSkinSlot(int skinID) => skinContentController.ChangeDataOnSkinSlot(skinID);

    public void Drag()
    {
        // Dragging right turns the model by a negative angle: at speed 60, 10 units in a frame of
        // 0.02 seconds give -12 degrees.
        if (Input.Held)
            Rig.model.LocalRotation *= Maths.Euler(0, -speedRotage * Time.Delta * Input.PointerDelta.X, 0);
    }

    protected override void OnCreate() => previewDrag.Dragged += Drag;

    static void HideCards<T>(MainContentController<T> list)
    {
        // Zeroed first, so that DeactiveSlot runs with no card counted as active.
        list.currentSlotActive = 0;
        list.DeactiveSlot();
    }

    void InitEquipmentSlot(EquipmentSlot cell, OwnedOutfit outfit)
    {
        cell.InitData(outfit);
        Rig.equipOutfit.Equip(outfit.outfitID, outfit.outfitType, PreviewLayer);
    }

    /// <summary>
    /// With no current tab the check passes and the list is filled; on the looks tab, filling it
    /// would hide the looks.
    /// </summary>
    void RefillOutfits()
    {
        // The two lists share one view.
        if (tabControllerBase.currentTab?.tabType == OutfitType.Skin)
            return;

        SetDataToMainContent();
        CheckBesterOutfit();
    }
}
