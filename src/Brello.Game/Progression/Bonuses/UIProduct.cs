/*
 * Shows one bonus with its level, effect and price, and buys its next level. Setup has to run
 * before the row is used, since until then it holds an empty bonus. UpdateProduct works everything
 * out afresh from the save and the catalogue, and BuyProduct leaves the redraw to the callback
 * given to Setup.
 */
namespace Brello.Game.Progression.Bonuses;

/// <summary>The row of one permanent bonus.</summary>
public sealed class UIProduct : Component
{
    public required Image iconUI, gemIcon, lockIconUI;
    public required Text levelUI, desUI, increaseUI, priceUI;
    public required Button buyBtn;
    public required Node lockObject;

    /// <summary>Says that the bonus before this one has to be bought first.</summary>
    public required Node conditionObj;

    Merchandise merchandise = new();
    Action? bought;

    public MerchantType Kind => merchandise.merchantType;

    static MerchandiseSave Bonuses => ProfileManager.Player.merchandiseSave;

    public void Setup(Merchandise bonus, Action onBought)
    {
        (merchandise, bought) = (bonus, onBought);
        Node.Name = bonus.merchantType.ToString();
        // Assigned and not added, so a second Setup cannot leave two handlers that buy twice on
        // one click.
        buyBtn.Clicked = BuyProduct;
    }

    public void BuyProduct()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        if (Bonuses.BuyMerchandise(Kind))
            bought?.Invoke();
    }

    public void UpdateProduct()
    {
        var catalogue = ProfileManager.Config.merchantDataConfig;
        int level = Bonuses.GetMerchandiseLevel(Kind);
        bool onSale = Bonuses.CheckPreviousMerchandiseBought(Kind), atTop = level >= catalogue.GetMaxLevelByType(Kind);

        conditionObj.SetActive(!onSale);
        // A bonus that is on sale but not owned still shows the lock, only without the condition
        // note.
        lockObject.SetActive(!onSale || level == 0);
        (iconUI.Sprite, lockIconUI.Sprite) = (merchandise.sprOn, merchandise.sprOff);
        levelUI.Value = level > 0 ? $"Level {level}" : "New bonus";

        // A bonus that is not owned yet tells what its first level would bring.
        desUI.Value = $"{catalogue.GetValueByLevel(Kind, Math.Max(level, 1))}{merchandise.description}";
        increaseUI.Value = atTop ? "" : catalogue.GetValueIncreaseFromLevel(Kind, level);
        buyBtn.SetActive(!atTop);
        // At the top level the price table has no entry for level + 1, so going on would index
        // past its end.
        if (atTop)
            return;

        int price = catalogue.GetPriceByLevel(Kind, level + 1);
        priceUI.Value = price == 0 ? "Free" : $"{price}";
        gemIcon.SetActive(price > 0);
        buyBtn.Interactable = onSale && ProfileManager.Player.globalResourceSave.IsEnoughGem(price);
    }
}
