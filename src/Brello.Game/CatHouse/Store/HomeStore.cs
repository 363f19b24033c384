namespace Brello.Game.CatHouse.Store;

/// <summary>The room in which the hour's offers stand on show.</summary>
public sealed class HomeStore : Component
{
    /// <summary>One stand for each offer: bed, table, lamp, decor and tree.</summary>
    public required List<FurnitureToSell> furnitureToSells;
    public required ArchitectureToSell architectureToSell;

    /// <summary>The keeper.</summary>
    public required EquipOutfit playerOutfit;
    public required Node lightObj;
    public required Text renewTxt;

    /// <summary>Seconds until the offers on show are out of date.</summary>
    float renewCounter;
    CountdownText countdown;

    public void Init()
    {
        Node.SetActive(true);
        ChangeOutfit();
        InitItem();
        HomeGameManager.Current.AddShopLight(lightObj);
    }

    public void InitItem()
    {
        renewCounter = ProfileManager.Player.homeSave.renewCounter;
        InitFurniture();
        architectureToSell.InitArchiteture();
    }

    public void InitFurniture()
    {
        foreach (var (stand, offer) in furnitureToSells.Zip(ProfileManager.Player.homeSave.sellingFurnitures))
        {
            if (offer.amount > 0)
                stand.Init(offer);
            else
                stand.Sold();
        }
    }

    public void ChangeOutfit() => playerOutfit.DressAsCook(withTool: false);

    protected override void OnUpdate()
    {
        if ((renewCounter -= Time.Delta) > 0)
            countdown.Show(renewTxt, renewCounter, "New stock in ");
        else
            renewTxt.Value = "New stock on your next visit";
    }
}
