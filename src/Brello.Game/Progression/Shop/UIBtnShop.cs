namespace Brello.Game.Progression.Shop;

/// <summary>The badge of the HUD's shop button, which shows the best thing that waits in the shop.</summary>
public sealed class UIBtnShop : Component
{
    public required Node objNotice;
    public required Image imgIcon;

    public void LoadData()
    {
        string? waiting = ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuyFirstPack) ? BestWaiting(Checkout.Wallet) : null;
        objNotice.SetActive(waiting != null);
        if (waiting != null)
            imgIcon.Sprite = Checkout.Catalogue.GetSpriteByName(waiting);
    }

    protected override void OnStart()
    {
        EventManager.AddListener(EventName.ChangeSuiteCase, LoadData);
        EventManager.AddListener(EventName.ChangeGoldFish, LoadData);
    }

    static string? BestWaiting(GlobalResourceSave wallet) =>
        wallet.IsHasSuitcase(OfferID.RoyalSuitcase) ? "RSuitcase"
        : wallet.CheckCanSpawnNewCat() ? "GoldFish"
        : wallet.IsHasSuitcase(OfferID.NobleSuitcase) ? "NSuitcase"
        : wallet.IsHasSuitcase(OfferID.PeasantSuitcase) ? "PSuitcase"
        : null;
}
