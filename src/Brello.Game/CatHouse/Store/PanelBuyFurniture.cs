namespace Brello.Game.CatHouse.Store;

/// <summary>Confirms every purchase of the house. It charges nothing itself: the caller's action does.</summary>
public sealed class PanelBuyFurniture : UIPanel
{
    const float RewardScale = 2;

    public required Text titleTxt;
    public required Button confirmBtn;
    public required Button cancelBtn;
    public required Image furnitureIcon;
    public required Image typeIcon;
    public required Image payIcon;

    /// <summary>The size, or a description.</summary>
    public required Text sizeTxt;
    public required Text priceTxt;

    /// <summary>What players call the piece; empty for anything else.</summary>
    public required Text nameTxt;
    public required Sprite buildPointSpr;
    public required Image iconRewardGet;
    public required Image imgLight;
    public required Node objRewardShow;
    public required FurnitureNames furnitureNames;

    Action? confirmBuy;
    int price;
    bool showReward;

    /// <summary>The catalogue is open behind the dialog.</summary>
    bool isShopPanel;
    Sequence? reward;

    public void Init(FurnitureInfo f, FurnitureType t, int price, Action callBack, bool isPanel, bool showReward)
    {
        var catalogue = ProfileManager.Config.furnitureDataConfig;
        Init(ConstantValue.STR_FURNITURE, price, "Size " + catalogue.GetSizeText(f.size), f.icon, callBack, "", payIcon.Sprite, showReward);
        typeIcon.Sprite = catalogue.GetTypeSprite(t);
        typeIcon.SetActive(true);
        nameTxt.Value = furnitureNames.Of(t, f.id);
        SetIsShopPanel(isPanel);
    }

    /// <param name="subPrice">Stands in place of the number, unless it is empty.</param>
    public void Init(
        string title, int price, string des, Sprite iconSpr, Action callBack, string subPrice = "", Sprite? paySpr = null, bool showReward = false)
    {
        (confirmBuy, this.price, this.showReward, isShopPanel) = (callBack, price, showReward, false);
        (titleTxt.Value, sizeTxt.Value) = (title, des);
        priceTxt.Value = price == 0 ? ConstantValue.STR_FREE : subPrice != "" ? subPrice : price.ToString();
        (furnitureIcon.Sprite, payIcon.Sprite) = (iconSpr, paySpr ?? buildPointSpr);
        typeIcon.SetActive(false);
        nameTxt.Value = "";
        confirmBtn.Interactable = BuildPoints.Cover(price);
    }

    public void SetIsShopPanel(bool isPanel) => isShopPanel = isPanel;

    public void OnConfirm()
    {
        PlayButtonSound();
        confirmBuy?.Invoke();
        if (!showReward || UIManager.instance.isHasTutorial)
        {
            ClosePanel();
            return;
        }

        // The dialog stays open for another copy, and must not celebrate one that cannot be paid for.
        confirmBtn.Interactable = BuildPoints.Cover(price);
        ShowReward();
    }

    public void ClosePanel()
    {
        PlayButtonSound();
        UIManager.instance.ClosePanelBuyFurniture(isShopPanel);
    }

    public void ShowReward()
    {
        reward?.Stop();
        cancelBtn.Interactable = false;

        // Done looks done: neither a price nor a close that cannot act stays in sight while it celebrates.
        confirmBtn.SetActive(false);
        cancelBtn.SetActive(false);
        iconRewardGet.Sprite = furnitureIcon.Sprite;
        (iconRewardGet.Node.LocalScale, imgLight.Node.LocalScale) = (Vector3.One, Vector3.Zero);
        objRewardShow.SetActive(true);
        reward = new Sequence(this)
            .Append(iconRewardGet.ScaleTo(RewardScale, 0.1f)).Join(imgLight.ScaleTo(RewardScale, 0.1f))
            .Pause(2)
            .Append(iconRewardGet.ScaleTo(0, 0.25f)).Join(imgLight.ScaleTo(0, 0.25f))
            .Then(EndReward);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelBuyFurniture;
        base.OnCreate();
        confirmBtn.Clicked += OnConfirm;
        cancelBtn.Clicked += ClosePanel;
    }

    protected override void OnEnable() => EndReward();

    void EndReward()
    {
        reward?.Stop();
        objRewardShow.SetActive(false);
        cancelBtn.Interactable = true;
        confirmBtn.SetActive(true);
        cancelBtn.SetActive(true);
    }
}
