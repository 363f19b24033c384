/*
 * Fills the furniture catalogue: a tab for each kind and a card for each piece of that kind. The
 * tab controller ties tabs to kinds, and the sheet loads the list for currentTabType. Choosing a
 * card stores its piece in slotData and opens the buying panel, which gets BuyFurniture as its
 * callback.
 */
namespace Brello.Game.CatHouse.Store;

public sealed class FurnitureSheetController : SheetControllerBase<FurnitureType, FurnitureInfo>
{
    /// <summary>The piece chosen last.</summary>
    FurnitureInfo? slotData;

    public override void SetDataToMainContent()
    {
        // A kind without a list gives an empty sheet rather than null.
        datas = ProfileManager.Config.furnitureDataConfig.GetFurnitureInforList(currentTabType) ?? [];
        base.SetDataToMainContent();
    }

    public override void ActionCallBackOnSlot(SlotBase<FurnitureInfo> slot)
    {
        slotData = slot.slotData;
        UIManager.instance.ShowPanelBuyFurniture().Init(slotData, currentTabType, slotData.price, BuyFurniture, isPanel: true, showReward: true);
    }

    /// <summary>
    /// Charges the full catalogue price, with none of the discount that a stand gives.
    /// </summary>
    public void BuyFurniture()
    {
        if (slotData != null)
            HomeGameManager.Current.BuyFurniture(slotData.id, currentTabType, slotData.price);
    }
}

public sealed class FurnitureTabController : TabControllerBase<FurnitureType>
{
    public override void InitData()
    {
        // A tab's position is its kind's number, so tabBases must follow the order of
        // FurnitureType.
        foreach (var (i, tab) in tabBases.Index())
            tab.InitData((FurnitureType)i, ProfileManager.Config.furnitureDataConfig.GetTypeSprite((FurnitureType)i));
        OnSelect(tabBases[0]);
        base.InitData();
    }
}

public sealed class FurnitureTab : TabBase<FurnitureType>;

public sealed class FurnitureMainContentController : MainContentController<FurnitureInfo>;

public sealed class FurnitureSlot : SlotBase<FurnitureInfo>
{
    public required Text txtPrice, txtName;
    public required FurnitureNames furnitureNames;

    public override void InitData(FurnitureInfo data)
    {
        base.InitData(data);
        (icon.Sprite, txtPrice.Value) = (data.icon, data.price.ToString());

        // A card shows a piece of the sheet's current kind.
        var kind = Node.GetInParents<FurnitureSheetController>()?.currentTabType ?? default;
        // A kind or id that the table lacks shows as FurnitureNames.Unnamed.
        txtName.Value = furnitureNames.Of(kind, data.id);
    }
}
