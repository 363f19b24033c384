namespace Brello.Game.Progression.Shop;

/// <summary>The badge of the HUD's shop button, which shows the best thing that waits in the shop.</summary>
public sealed class UIBtnShop : Component
{
    public required Node objNotice;
    public required Image imgIcon;

    public void LoadData()
    {
        string? waiting = CheckIsDoneTutorial() ? CheckIsHaveChest(Checkout.Wallet) : null;
        objNotice.SetActive(waiting != null);
        if (waiting != null)
            ChangeSuicase(waiting);
    }

    protected override void OnStart()
    {
        EventManager.AddListener(EventName.ChangeSuiteCase, LoadData);
        EventManager.AddListener(EventName.ChangeGoldFish, LoadData);
    }

    void ChangeSuicase(string picture) => imgIcon.Sprite = Checkout.Catalogue.GetSpriteByName(picture);

    static bool CheckIsDoneTutorial() => ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuyFirstPack);

    /// <summary>The name of the best waiting thing's picture, if anything waits.</summary>
    static string? CheckIsHaveChest(GlobalResourceSave wallet) =>
        wallet.IsHasSuitcase(OfferID.RoyalSuitcase) ? "RSuitcase"
        : wallet.CheckCanSpawnNewCat() ? "GoldFish"
        : wallet.IsHasSuitcase(OfferID.NobleSuitcase) ? "NSuitcase"
        : wallet.IsHasSuitcase(OfferID.PeasantSuitcase) ? "PSuitcase"
        : null;
}
