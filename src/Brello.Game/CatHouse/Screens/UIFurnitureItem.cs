/*
 * Shows one piece of the catalogue in the build drawer and turns a long press into a new piece in
 * the house. Init sets which piece it is, and UpdateStatus reads its price, size, icon and stock.
 * OnPress arms the cell, OnUpdate counts the time, and BuildFurniture runs once selectStand is
 * reached, unless a release or a disable comes first.
 */
namespace Brello.Game.CatHouse.Screens;

/// <summary>A cell of the build drawer. Holding it for a moment pulls the piece out.</summary>
public sealed class UIFurnitureItem : Component, IPressHandler
{
    public required Button btn;
    public required Text sizeTxt;
    public required Image icon;
    public required Node notify;
    public required Node priceObj, ownedObj;
    public required Text priceTxt, amountTxt;
    public Text? idTxt;

    /// <summary>Seconds that a press must last.</summary>
    public float selectStand = 0.2f;
    public int furnitureId;
    public FurnitureType type;

    int price;
    bool selected;
    float selectCounter;

    int InStock => ProfileManager.Player.homeSave.GetOwnedFurnitureAmount(furnitureId, type);

    /// <summary>
    /// Stock is enough by itself: with one piece owned, the cell works even when the points don't
    /// cover the price.
    /// </summary>
    bool IsAvailable => InStock > 0 || BuildPoints.Cover(price);

    public void Init(int id, FurnitureType t)
    {
        (furnitureId, type) = (id, t);
        Node.Name = $"{t} {id}";
        idTxt?.Value = id.ToString();
        UpdateStatus();
    }

    public bool CheckThis(int id, FurnitureType t) => furnitureId == id && type == t;

    public void UpdateStatus()
    {
        var catalogue = ProfileManager.Config.furnitureDataConfig;
        // A piece that the catalogue doesn't know leaves the cell as it was.
        if (catalogue.GetFurnitureInfo(type, furnitureId) is not { } info)
            return;
        (price, sizeTxt.Value, icon.Sprite) = (info.price, catalogue.GetSizeText(info.size), info.icon);
        int inStock = InStock;
        priceTxt.Value = FurnitureDataConfig.IsReserved(furnitureId, type) ? "" : price.ToString();
        amountTxt.Value = inStock.ToString();
        priceObj.SetActive(inStock <= 0);
        ownedObj.SetActive(inStock > 0);
        notify.SetActive(inStock > 0);
        btn.Interactable = IsAvailable;
    }

    /// <summary>
    /// Lasts until the next UpdateStatus, which writes the catalogue's price back.
    /// </summary>
    public void AddMoreItem(int a)
    {
        if (!FurnitureDataConfig.IsReserved(furnitureId, type))
            priceTxt.Value = (price += a).ToString();
    }

    public void BuildFurniture()
    {
        HomeGameManager.Current.NewFurniture(furnitureId, type);
        notify.SetActive(false);
        Node.GetInParents<PanelHomeInventory>()?.ShowInventory(false);
    }

    public void OnPress() =>
        (selected, selectCounter) = (IsAvailable && ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuildCatHome), 0);

    public void OnRelease() => selected = false;

    /// <summary>
    /// A cell hidden during a press must not go on counting when it is shown again.
    /// </summary>
    protected override void OnDisable() => OnRelease();

    protected override void OnUpdate()
    {
        // Time is added only while selected. With steps of 0.08 s and a limit of 0.2, the count
        // goes 0.08, 0.16, 0.24 and the third step builds.
        if (!selected || (selectCounter += Time.Delta) < selectStand)
            return;
        // Cleared first, so that one long hold gives one piece.
        selected = false;
        BuildFurniture();
    }
}
