namespace Brello.Game.Progression.Shop;

/// <summary>The sections that the shop's tabs jump to, in the order of the tabs.</summary>
public enum ShopType { ShopOutfit, ShopGacha, ShopSpecial, ShopGem, ShopFish, ShopBuild }

/// <summary>The shop: one tall list of sections that are filled from the catalogue.</summary>
public sealed class PanelShop : UIPanel, IFillsAhead
{
    const float JumpTime = 0.5f;

    public required UIShopRewardPack firstPurchaseReward;
    public required SpecialCargo removeAdsCargo, specialCargo;
    public required ProductCargo suitcasesCargo, boosterCargo, gemsCargo, fishsCargo, buildsCargo;
    public required UISpecialOffer2 skinCargo;
    public required DepositCargo depositCargo;
    public required ScrollView myScroll;
    public required Button exitBtn;
    public required List<Button> navBtns;
    public required Node navBar, suitcaseAlert, gachaAlert, shopBlocker;
    public required Node pointAddGems, pointAddFishs, pointAddBuildPoint;
    public bool shopBuilt;

    Routine? build;

    /// <summary>For the shop's own cards.</summary>
    public static PanelShop Current => Instances.Require<PanelShop>();

    static GlobalResourceSave Wallet => Checkout.Wallet;

    static ShopDataConfig Catalogue => Checkout.Catalogue;

    /// <summary>Brings the shop up to date if it is open. A closed one catches up when it opens.</summary>
    public static void Refresh()
    {
        if (Instances.Get<PanelShop>() is { IsRunning: true } shop)
            shop.ReloadValue(false);
    }

    /// <summary>Builds what is missing, and then jumps to the section that sells a currency.</summary>
    public void InnitShop(ValueType valueType)
    {
        build?.Stop();
        build = Run(BuildShop(valueType));
    }

    public void ReloadValue(bool newIAPPack)
    {
        firstPurchaseReward.Reload();
        LoadRemoveAds();
        skinCargo.Init(Catalogue.gachaPack);
        specialCargo.InitOffer(Catalogue.specialOfferDatas, Catalogue.revenuePack, newIAPPack);
        depositCargo.Reload();
        foreach (var cargo in (ReadOnlySpan<ProductCargo>)[suitcasesCargo, boosterCargo, buildsCargo, fishsCargo])
            cargo.ReloadValue();
        ShowAlerts();
    }

    public void ClosePanel()
    {
        PlayButtonSound();
        UIManager.instance.ClosePanelShop();
    }

    /// <summary>Where a flying value of a currency lands.</summary>
    public Vector3 GetResoursePoint(ValueType type) =>
        (type switch { ValueType.GoldFish => pointAddFishs, ValueType.BuildPoint => pointAddBuildPoint, _ => pointAddGems }).Position;

    public void ScrollToTab(ShopType toScroll)
    {
        Log.Info(toScroll.ToString());
        StopJump();
        shopBlocker.SetActive(true);
        Tween.To(myScroll, () => myScroll.Offset, offset => myScroll.Offset = offset, QuickPosition(toScroll), JumpTime).Then(StopJump);
    }

    public void ScrollToGem() => ScrollToTab(ShopType.ShopGem);

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelShop;
        base.OnCreate();
        Instances.Set(this);
        exitBtn.Clicked += ClosePanel;
        SetUpNavBar();
    }

    protected override void OnEnable()
    {
        suitcasesCargo.SetActive(Wallet.reachedLevel > 1);
        depositCargo.Reload();
        if (shopBuilt)
            ReloadValue(false);
        StopJump();
        myScroll.Offset = 0;
        navBar.SetActive(ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuyFirstPack));
        ShowAlerts();
    }

    // The tutorial points at a card, which must stay where it is.
    protected override void OnUpdate() => myScroll.Enabled = !UIManager.instance.isHasTutorial;

    /// <summary>One section a frame. Hiding the shop ends the build, and the next one reuses the cards made so far.</summary>
    IEnumerator<Wait> BuildShop(ValueType scrollMarker)
    {
        if (!shopBuilt)
        {
            foreach (var fill in Sections())
            {
                yield return Wait.Frame;
                fill();
            }
            yield return Wait.Seconds(0.1f);
            shopBuilt = true;
        }

        if (TabOf(scrollMarker) is { } tab)
            ScrollToTab(tab);
    }

    // Built while hidden, the shop's first opening only brings its cards up to date, as every later one does, and the portraits
    // on its cards are painted ahead: built as it opened, it made a section a frame for its first ten frames. The loading bar
    // finds it built already, as the first loading opens and closes it.
    public bool HasFillingLeft => !shopBuilt;

    public IEnumerable<Wait> FillAhead()
    {
        if (shopBuilt)
            yield break;
        foreach (var fill in Sections())
        {
            fill();
            yield return Wait.Frame;
        }
        shopBuilt = true;
    }

    Action[] Sections() =>
    [
        firstPurchaseReward.Reload,
        LoadRemoveAds,
        () => suitcasesCargo.GenerateProduct(Catalogue.suitcaseOfferDatas),
        () => skinCargo.Init(Catalogue.gachaPack),
        () => specialCargo.InitOffer(Catalogue.specialOfferDatas, Catalogue.revenuePack, true),
        () => depositCargo.InitOffer(Catalogue.depositPack),
        () => boosterCargo.GenerateProduct(Catalogue.boosterOfferDatas),
        () => gemsCargo.GenerateProduct(Catalogue.gemsOfferDatas),
        () => fishsCargo.GenerateProduct(Catalogue.fishsOfferDatas),
        () => buildsCargo.GenerateProduct(Catalogue.buildsOfferDatas),
    ];

    static ShopType? TabOf(ValueType currency) => currency switch
    {
        ValueType.Gems => ShopType.ShopGem,
        ValueType.GoldFish => ShopType.ShopFish,
        ValueType.BuildPoint => ShopType.ShopBuild,
        _ => null,
    };

    void SetUpNavBar()
    {
        foreach (var (index, button) in navBtns.Index())
            button.Clicked += () => ScrollToTab((ShopType)index);
    }

    void LoadRemoveAds()
    {
        if (Wallet.CheckBoughtPack(OfferID.NoAds))
            removeAdsCargo.SetActive(false);
        else
            removeAdsCargo.InitOffer(Catalogue.removeAdsOfferDatas, null, false);
    }

    void ShowAlerts()
    {
        suitcaseAlert.SetActive(Wallet.HasSuitCase());
        gachaAlert.SetActive(Wallet.HasGachaable());
    }

    void StopJump()
    {
        myScroll.StopTweens();
        myScroll.Velocity = 0;
        shopBlocker.SetActive(false);
    }

    /// <summary>The scroll offset at which a tab's section is at the top: the height of all that shows above it.</summary>
    float QuickPosition(ShopType tab)
    {
        Component section = tab switch
        {
            ShopType.ShopOutfit => suitcasesCargo,
            ShopType.ShopGacha => skinCargo,
            ShopType.ShopSpecial => specialCargo,
            ShopType.ShopGem => gemsCargo,
            ShopType.ShopFish => fishsCargo,
            _ => buildsCargo,
        };
        LayoutGroup.Flush();
        var above = myScroll.Content.Children.Take(section.Node.SiblingIndex).OfType<RectNode>();
        return MathF.Min(myScroll.MaxOffset, above.Where(other => other.ActiveSelf).Sum(other => other.Size.Y));
    }
}
