namespace Brello.Game.CatHouse.Areas;

/// <summary>The sign in the scene that sells an extension.</summary>
public sealed class AddAreaBtn : Component
{
    public required HomeAreaType areaType;

    /// <summary>Shown while the area opens.</summary>
    public required Node openFx;
    public required Text priceTxt;
    public required Sprite icon;

    int AreaPrice => ProfileManager.Config.furnitureDataConfig.GetAreaPrice(areaType);

    public void OnClick()
    {
        // The sign outlasts the purchase by the moment that the area takes to open.
        if (!ProfileManager.Player.homeSave.IsOwnedArea(areaType))
            UIManager.instance.ShowPanelBuyFurniture().Init("Area", AreaPrice, areaType.ToString(), icon, OnBuyConfirmed);
    }

    public void OnBuyConfirmed()
    {
        var house = HomeGameManager.Current;
        if (!house.BuyArea(areaType))
            return;
        openFx.SetActive(true);
        house.After(0.5f, () =>
        {
            house.BuildArea();
            openFx.SetActive(false);
        });
    }

    protected override void OnStart() => priceTxt.Value = AreaPrice.ToString();
}
