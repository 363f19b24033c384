namespace Brello.Game.Core.Profile;

/// <summary>What the player owns across all bars: currencies, suitcases, the piggy bank, switches and one-time marks.</summary>
public sealed partial class GlobalResourceSave : GlobalSaveDataBase
{
    const int StartingBuildPoints = 50;

    // The order of the fields is the order of the stored text.
    public int gem;
    public FishMaterial fishMaterial = new();
    public int buildPoint;
    public int nobleSuitcase;
    public int royalSuitcase;

    /// <summary>Royal suitcases opened since the last guaranteed prize.</summary>
    public int rSuitcaseCounter;

    /// <summary>Seconds until the free suitcase is ready; rebuilt at load from <see cref="pSuitcaseFlag"/>.</summary>
    public float pSuitcaseCoolDown;

    /// <summary>When the free suitcase is ready again; empty until the first is opened.</summary>
    public string pSuitcaseFlag = "";

    [NotSaved] public bool pSuitcaseFree;
    public bool freeAds = true;
    public bool freeGacha = true;
    public List<OfferID> boughtPack = [];
    public bool buyOnTutorial;
    public bool removeAds;
    public bool x2Revenue;
    public bool soundOn;
    public bool musicOn;
    public bool isHavePolice;
    public int depositGems;
    public int reachedLevel;

    /// <summary>The bar to return to from the event.</summary>
    public int lastLevel;

    public bool hasFirstPurchaseReward;
    public string strLastDay = "";

    /// <summary>A rewarded advert has been asked for in this run.</summary>
    public bool firstAds;

    /// <summary>The latest moment up to which an absence has been paid for, so that a clock set back and forward again cannot pay it twice.</summary>
    public string latestTime = "";

    float firstAdsCounter;
    [NotSaved] public int maxDeposit;
    [NotSaved] public int depositBackUp;

    public bool FreeGacha { get => freeGacha; set => freeGacha = value; }

    static PlayerData Player => ProfileManager.Player;

    public override void LoadData()
    {
        SetStringSave("GlobalResourceSaves_");
        if (ReadSaved<GlobalResourceSave>() is { } stored)
        {
            Restore(stored);
            if (fishMaterial.CheckTime())
                MarkAndSave();
            EventManager.TriggerEvent(EventName.ChangeGem);
        }
        else
        {
            (buildPoint, reachedLevel, isHavePolice) = (StartingBuildPoints, PlayerData.FirstLevel, false);
            freeAds = freeGacha = soundOn = musicOn = true;
            MarkAndSave();
        }

        (firstAds, firstAdsCounter) = (false, 0);
        CheckNewDay();
        maxDeposit = (int)ProfileManager.Config.shopDataConfig.depositPack.itemRewards[1].amount;
        RestoreFreeSuitcase();
    }

    public void Update()
    {
        if (pSuitcaseCoolDown > 0 && (pSuitcaseCoolDown -= Time.Delta) <= 0)
            EventManager.TriggerEvent(EventName.ChangeSuiteCase);
        fishMaterial.Update();
        firstAdsCounter += Time.Delta;
    }

    /// <summary>Moves <see cref="latestTime"/> on to a moment up to which a bar's absence has been settled.</summary>
    public void NoteTime(string settled)
    {
        if (DateText.Later(latestTime, settled) is var later && later != latestTime)
            (latestTime, IsChangeData) = (later, true);
    }

    public int GetGem() => gem;

    public bool IsEnoughGem(int amount) => gem >= amount;

    public void AddGem(int amount)
    {
        gem = Counts.Add(gem, amount);
        Player.GetResource().AddGems(amount);
        MarkAndSaveAll();
        EventManager.TriggerEvent(EventName.ChangeGem);
    }

    /// <summary>Takes nothing when there are too few, though the bar's statistics count them all the same.</summary>
    public void ConsumeGem(int amount)
    {
        if (IsEnoughGem(amount))
            gem = Counts.Add(gem, -amount);
        Player.GetResource().ConsumeGems(amount);
        MarkAndSaveAll();
        EventManager.TriggerEvent(EventName.ChangeGem);
    }

    public int GetBuildPoint() => buildPoint;

    public bool IsEnoughBuildPoint(int amount) => buildPoint >= amount;

    public void AddBuildPoint(int amount)
    {
        buildPoint = Counts.Add(buildPoint, amount);
        Player.GetResource().AddBPoint(amount);
        MarkAndSaveAll();
        EventManager.TriggerEvent(EventName.ChangeBuildPoint);
    }

    /// <inheritdoc cref="ConsumeGem"/>
    public void ConsumeBuildPoint(int amount)
    {
        if (IsEnoughBuildPoint(amount))
        {
            buildPoint = Counts.Add(buildPoint, -amount);
            EventManager.TriggerEvent(EventName.ChangeBuildPoint);
        }
        Player.GetResource().ConsumeBPoint(amount);
        MarkAndSaveAll();
    }

    public int GetMaxDeposit() => maxDeposit;

    /// <summary>What the piggy bank held when it was last emptied.</summary>
    public int GetDopositBackUp() => depositBackUp;

    /// <summary>The piggy bank fills from the second bar on.</summary>
    public void AddDeposit(int value)
    {
        if (depositGems < maxDeposit && reachedLevel > PlayerData.FirstLevel)
            depositGems = Math.Min(Counts.Add(depositGems, value), maxDeposit);
        IsMarkChangeData();
    }

    public void CollectDeposit()
    {
        AddGem(depositGems);
        PelkoAnalyticsManager.Instance.TrackCollectGems("Piggy_bank_Gem", depositGems);
        (depositBackUp, depositGems) = (depositGems, 0);
        IsMarkChangeData();
    }

    public bool CheckBoughtPack(OfferID offerID) => boughtPack.Contains(offerID);

    public void OnSaveBoughtIAPPackage(OfferID offerID)
    {
        boughtPack.Add(offerID);
        MarkAndSave();
    }

    public void PurchaseFirstIAP()
    {
        if (!hasFirstPurchaseReward)
            Store(ref hasFirstPurchaseReward, true);
    }

    public void BoughtTutorial()
    {
        buyOnTutorial = true;
        MarkAndSaveAll();
    }

    public void SetRemoveAds(bool setValue)
    {
        removeAds = setValue;
        IsMarkChangeData();
    }

    /// <summary>The revenue factor.</summary>
    public float GetX2Revenue() => x2Revenue ? 2 : 1;

    public void SetX2Revenue(bool setValue)
    {
        x2Revenue = setValue;
        IsMarkChangeData();
        EventManager.TriggerEvent(EventName.ChangeBoostProfit);
    }

    public int GetReachedLevel() => reachedLevel;

    public bool IsLevelReached(int level) => reachedLevel >= level;

    public void SetReachedLevel(int level)
    {
        if (!IsLevelReached(level))
            Store(ref reachedLevel, level);
    }

    public void MarkAllLevel() => Store(ref reachedLevel, PlayerData.LastLevel);

    public int GetLastLevel() => lastLevel;

    public void SetLastLevel(int level)
    {
        if (level >= 0)
            Store(ref lastLevel, level);
    }

    /// <summary>The first profit boost needs no advert.</summary>
    public bool HasFreeAds() => freeAds;

    public void FirstAdsX2() => Store(ref freeAds, false);

    public void BuyFreeGacha() => Store(ref freeGacha, false);

    public void WatchFirstAds() => Store(ref firstAds, true);

    /// <summary>Whole seconds since launch.</summary>
    public float GetFirstAdsTime() => MathF.Floor(firstAdsCounter);

    public void ChangeSoundState()
    {
        SoundManager.instance.ChangeSoundState(soundOn = !soundOn);
        IsMarkChangeData();
    }

    public void ChangeMusicState()
    {
        SoundManager.instance.ChangeMusicState(musicOn = !musicOn);
        IsMarkChangeData();
    }

    protected override void DropUnknown()
    {
        reachedLevel = Math.Clamp(reachedLevel, PlayerData.FirstLevel, PlayerData.LastLevel);
        lastLevel = Math.Clamp(lastLevel, 0, PlayerData.LastLevel);
    }

    void Restore(GlobalResourceSave from)
    {
        (gem, fishMaterial, buildPoint, depositGems) = (from.gem, from.fishMaterial, from.buildPoint, from.depositGems);
        (nobleSuitcase, royalSuitcase) = (from.nobleSuitcase, from.royalSuitcase);
        (rSuitcaseCounter, pSuitcaseFlag) = (from.rSuitcaseCounter, from.pSuitcaseFlag);
        (boughtPack, removeAds, x2Revenue, isHavePolice) = (from.boughtPack, from.removeAds, from.x2Revenue, from.isHavePolice);
        (freeAds, freeGacha, buyOnTutorial) = (from.freeAds, from.freeGacha, from.buyOnTutorial);
        (soundOn, musicOn, reachedLevel, lastLevel) = (from.soundOn, from.musicOn, from.reachedLevel, from.lastLevel);
        (hasFirstPurchaseReward, strLastDay, firstAds, latestTime) = (from.hasFirstPurchaseReward, from.strLastDay, from.firstAds, from.latestTime);
    }

    void CheckNewDay()
    {
        if (DateText.Read(strLastDay) is not { } lastDay || Time.Now - lastDay >= TimeSpan.FromDays(1) || lastDay > Time.Now)
            Store(ref strLastDay, DateText.Now);
    }

    void Store<T>(ref T field, T value)
    {
        field = value;
        MarkAndSave();
    }

    /// <summary>For a change that also touches other records, such as the bar's statistics.</summary>
    void MarkAndSaveAll()
    {
        IsMarkChangeData();
        Player.SaveData();
    }
}
