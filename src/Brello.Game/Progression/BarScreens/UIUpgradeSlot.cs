/*
 * Shows an upgrade's texts, icons and discounted price, and lets its button work only while the
 * upgrade can be bought. InitData takes the data and ends in CheckEnoughMoney, which tests the
 * floor, redoes the price if the discount factor has changed, and compares it with the money. The
 * list controller, the ChangeMoney event and OnEnable run that same check again. SetFloorUnlock
 * only stores the floor, so a check has to follow it.
 */
namespace Brello.Game.Progression.BarScreens;

/// <summary>One row of the upgrade list, and the next-upgrade hint of the HUD.</summary>
public sealed class UIUpgradeSlot : SlotBase<UpgradeData>
{
    /// <summary>
    /// Marks a row that has no floor to wait for; CheckFloorBuilt then passes without asking the
    /// save.
    /// </summary>
    public const int NoFloor = -1;
    public const float CoinStep = 21;

    public required Node discountObj;
    public required Text discountTxt;

    /// <summary>Covers a row that waits for a floor.</summary>
    public required Node condition;

    /// <summary>Covers a row that the money does not reach.</summary>
    public required Node deactiveObj;

    public required RectNode priceRect;
    public required RectNode coinRect;
    public required Image imgTypeBoot;
    public required Text txtName;
    public required Text txtDes;
    public required Text txtPrice;
    public required Node pointStart;

    public BigNumber price = new(0);

    /// <summary>The price after the outfits' discount.</summary>
    public BigNumber tempPrice = new(0);

    public int floor = NoFloor;

    /// <summary>
    /// The discount factor that tempPrice and the price texts were last made for. NaN differs from
    /// every number, so after InitData the next check that gets as far as the price is certain to
    /// rebuild it.
    /// </summary>
    float pricedAtFactor = float.NaN;

    public override void InitData(UpgradeData data)
    {
        base.InitData(data);
        SetText(data);
        icon.Sprite = data.sprIcon;
        imgTypeBoot.Sprite = data.sprIconBootType;
        imgTypeBoot.SetActive(data.sprIconBootType != null);
        price = new BigNumber(data.priceUpgrade);
        pricedAtFactor = float.NaN;
        Node.BringToFront();
        CheckEnoughMoney();
    }

    /// <summary>
    /// Both texts are assigned whatever the type, an unlisted one giving two empty strings, so a
    /// row that is set up again cannot keep the words of its former upgrade.
    /// </summary>
    public void SetText(UpgradeData data)
    {
        string dish = ProfileManager.Config.GetMenuDataConfig().GetFoodName(data.foodID);
        (txtName.Value, txtDes.Value) = data.upgradeType switch
        {
            UpgradeType.AddCheff => ("Hire staff.", "+1 staff."),
            UpgradeType.AddCustomer => ("Advertising Activities.", "+1 customer."),
            UpgradeType.ReduceTime => ($"Quick {dish} plating.", $"Reduced {dish} making time."),
            UpgradeType.IncreasePrice => ("Increase money", $"x{data.refAmount} {dish} price."),
            UpgradeType.IncreaseSpeedCheff => ("Faster staff.", "Increase staff speed."),
            UpgradeType.AddTable => ("Unlock new table.", $"+{data.refAmount} customers."),
            UpgradeType.AddTotalBoot => ("Inscrease Price.", $"x{data.refAmount} profits."),
            UpgradeType.AddFloor => ("New Investments.", "Expand restaurant area"),
            UpgradeType.AddWaiter => ("Hire a new waiter.", "+1 waiter."),
            UpgradeType.IncreaseSpeedWaiter => ("Faster waiter.", "Increase waiter speed."),
            _ => ("", ""),
        };
    }

    public void CheckEnoughMoney()
    {
        // A row behind an unbuilt floor leaves here with tempPrice and deactiveObj untouched; they
        // are brought up to date by the first check after the floor is unlocked.
        if (!CheckFloorBuilt())
        {
            btnChooseSlot?.Interactable = false;
            discountObj.SetActive(false);
            return;
        }

        float factor = ProfileManager.Player.outfitSave.upgradePriceRemain;
        if (factor != pricedAtFactor)
            ShowPrice(factor);
        discountObj.SetActive(factor != 1);

        // Without a running bar nothing counts as affordable, so the button stays off.
        bool affordable = GameManager.Instance?.IsHaveEnoughMoney(tempPrice) ?? false;
        btnChooseSlot?.Interactable = affordable;
        deactiveObj.SetActive(!affordable);
    }

    public void CheckUpgraded()
    {
        if (ProfileManager.Player.IsUpgraded(slotData.upgradeID))
            Node.SetActive(false);
    }

    public bool CheckFloorBuilt()
    {
        bool built = floor == NoFloor || ProfileManager.Player.GetUpgradeSave().IsFloorUnlocked(floor);
        condition.SetActive(!built);
        return built;
    }

    public void SetFloorUnlock(int floorAwaited) => floor = floorAwaited;

    public BigNumber GetTempPrice() => tempPrice;

    public Node GetPointStart() => pointStart;

    protected override void OnCreate() => EventManager.AddListener(EventName.ChangeMoney, OnMoneyChanged);

    // Money changes with every dish served. A hidden row can wait, because each showing prices it afresh.
    void OnMoneyChanged()
    {
        if (Node.IsActive && isUsing)
            CheckEnoughMoney();
    }

    protected override void OnEnable()
    {
        if (isUsing)
            CheckEnoughMoney();
    }

    void ShowPrice(float factor)
    {
        pricedAtFactor = factor;
        // Works on a copy, since Multiply changes the number in place. Discounting price itself
        // would make the cuts pile up: 100 at 0.9 and then at 0.8 would give 72, not 80.
        tempPrice = new BigNumber(price);
        tempPrice.Multiply(factor);
        // In single precision 1 - 0.81 falls a hair short of 19 in a hundred.
        discountTxt.Value = $"-{(int)((1 - factor) * 100 + 0.001f)}";

        bool free = tempPrice.value == 0;
        coinRect.SetActive(!free);
        // The coin's place follows the length of the text: "950" has no point, so the coin goes to
        // 21 * 3.5 = 73.5, while "1.5K" puts it at 21 * 4 = 84.
        PriceTag.Show(txtPrice, priceRect, coinRect, free ? ConstantValue.STR_FREE : tempPrice.ToString(), textX: free ? 0 : -21, CoinStep);
    }
}
