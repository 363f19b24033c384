/*
 * Keeps the stock of materials and two timers, one for the offers and one for the crafting day.
 * LoadData restores the saved fields and rebuilds the timers through CalculateTime, and from then
 * on Update counts them down and starts a new period or day when one runs out. A new day also
 * starts a new offer period, through SetTimeEnd. PanelCraft reads this state, learns of changes
 * from the events raised here, and calls AddCraftTimeCount and MinusCraftMaterial for a craft.
 */
namespace Brello.Game.Outfits.Crafting;

/// <summary>The saved crafting state: the materials, the three offers with their period, and the day's crafts.</summary>
public sealed class OutfitMaterialManager : SaveDataBase
{
    public const int timeCreatePerDay = 5;
    /// <summary>
    /// RandomOutfit has to build this many, or CalculateTime would reject the stored list and deal
    /// new offers at each load.
    /// </summary>
    public const int OfferCount = 3;

    public static readonly TimeSpan OfferPeriod = TimeSpan.FromMinutes(20);
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public string timeEndRandomOutfit = "";
    public int commonMaterial;
    public int rareMaterial;
    public int epicMaterial;

    /// <summary>Crafts since the last one that was sure to give the best offer.</summary>
    public int craftTimeCount;

    /// <summary>
    /// Both timers are in seconds and derived: the stored end strings decide them at load.
    /// </summary>
    public float timeRemaining;
    public float timeRemainingToNextDay;
    public List<OwnedOutfit> outfitRandoms = [];
    public string timeResetDay = "";
    public int timeCreatedToday;

    /// <summary>These offers have not been crafted from yet.</summary>
    public bool canCraft;

    public CraftPoints Stock
    {
        get => new(commonMaterial, rareMaterial, epicMaterial);
        private set => (commonMaterial, rareMaterial, epicMaterial) = value;
    }

    public override void LoadData()
    {
        SetStringSave("OutfitMaterialManager_");
        if (ReadSaved<OutfitMaterialManager>() is { } stored)
        {
            Stock = stored.Stock;
            (timeEndRandomOutfit, outfitRandoms, canCraft) = (stored.timeEndRandomOutfit, stored.outfitRandoms, stored.canCraft);
            (timeResetDay, timeCreatedToday, craftTimeCount) = (stored.timeResetDay, stored.timeCreatedToday, stored.craftTimeCount);
        }
        else
        {
            // A first start gives 100 commons at one point each, enough for exactly one craft.
            commonMaterial = CraftPoints.Needed;
        }
        CalculateTime();
        CheckCraftAble();
    }

    /// <summary>Rebuilds the timers from their stored ends, so that time spent away counts.</summary>
    public void CalculateTime()
    {
        // ResetTime renews the offers too, so they are checked only when the day still stands. An
        // offer end 1500 seconds away is more than the 1200 of a period, so it is thrown out.
        timeRemainingToNextDay = DateText.SecondsUntil(timeResetDay);
        timeRemaining = DateText.SecondsUntil(timeEndRandomOutfit);

        // An end further off than a whole period was written under a wrong clock.
        if (timeRemainingToNextDay <= 0 || timeRemainingToNextDay > Day.TotalSeconds)
            ResetTime();
        else if (timeRemaining <= 0 || timeRemaining > OfferPeriod.TotalSeconds || outfitRandoms.Count != OfferCount)
            SetTimeEnd();
    }

    public void Update()
    {
        if (timeRemaining > 0)
            timeRemaining -= Time.Delta;
        else
            SetTimeEnd();

        if (timeRemainingToNextDay > 0)
            timeRemainingToNextDay -= Time.Delta;
        else
            ResetTime();
    }

    /// <summary>Starts a new offer period.</summary>
    public void SetTimeEnd()
    {
        // Set before RandomOutfit, whose events make the craft screen choose its mode from this
        // flag.
        canCraft = true;
        (timeEndRandomOutfit, timeRemaining) = Begin(OfferPeriod);
        RandomOutfit();
        MarkAndSave();
    }

    /// <summary>Starts a new crafting day.</summary>
    public void ResetTime()
    {
        (timeResetDay, timeRemainingToNextDay) = Begin(Day);
        timeCreatedToday = 0;
        SetTimeEnd();
    }

    public void RandomOutfit()
    {
        var inventory = ProfileManager.Player.outfitSave;
        outfitRandoms = [inventory.GetRandomOutfit(true), inventory.GetRandomOutfit(false), inventory.GetRandomOutfit(false)];
        EventManager.TriggerEvent(EventName.ChangeRamdomOutfit);
        EventManager.TriggerEvent(EventName.LetCheckCraftPanelMode);
    }

    public OwnedOutfit GetOutfitRandom(int index) => outfitRandoms[index];

    public int GetMaterialAmount(MaterialType materialType) => Stock[materialType];

    public void AddMaterial(MaterialType materialType, int amount)
    {
        Change(materialType, amount);
        EventManager.TriggerEvent(EventName.ChangeMaterital);
    }

    /// <summary>
    /// Raises no event and checks no limit: the caller keeps the amount within the stock and
    /// redraws its own view.
    /// </summary>
    public void MinusCraftMaterial(MaterialType materialType, int amount) => Change(materialType, -amount);

    public bool IsEnoughMaterial() => Stock.Total >= CraftPoints.Needed;

    public bool IsOutOfTimeCreateToday() => timeCreatedToday == timeCreatePerDay;

    public bool CoolDowned() => timeRemaining <= 0;

    public bool CheckConditionOfTutorial() => ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuyFirstPack);

    public void AddCraftTimeCount()
    {
        // The flag and the day's count must change before the event, because PanelCraft.SwitchMode
        // reads both when it hears it.
        canCraft = false;
        timeCreatedToday++;
        craftTimeCount++;
        EventManager.TriggerEvent(EventName.LetCheckCraftPanelMode);
        CheckCraftAble();
        IsMarkChangeData();
    }

    public void ResetCraftTimeCount()
    {
        craftTimeCount = 0;
        IsMarkChangeData();
        CheckCraftAble();
    }

    public void CheckCraftAble() => UIManager.instance.panelTotal.SetActiveNoticeCraft(!IsOutOfTimeCreateToday() && IsEnoughMaterial() && canCraft);

    /// <summary>
    /// Dropping one leaves fewer than OfferCount, which makes CalculateTime deal a full new set.
    /// </summary>
    protected override void DropUnknown() =>
        outfitRandoms.RemoveAll(offer => !ProfileManager.Config.outfitDataConfig.Knows(offer.outfitType, offer.outfitID, offer.rarity));

    static (string End, float Seconds) Begin(TimeSpan length) => (DateText.Write(Time.Now + length), (float)length.TotalSeconds);

    void Change(MaterialType grade, int by)
    {
        // A grade outside the three reads as 0 and With returns the stock unchanged, so nothing is
        // added.
        Stock = Stock.With(grade, Stock[grade] + by);
        IsMarkChangeData();
    }
}
