namespace Brello.Game.CatHouse.BreakEgg;

/// <summary>
/// The rules of the egg game: ten steps of four eggs, one hammer for each break. Winnings pile up until they are collected,
/// and a bomb takes them all unless it is defused. Golden steps have better prizes and no bomb.
/// </summary>
public sealed class BreakEggSave
{
    public const int MaxSteps = 10;
    public const OfferID Bomb = OfferID.NoAds;

    const int GoldenCount = 3;
    const int EggCount = 4;
    const int FirstHammers = 10;
    const string Subject = "Minigame_break_egg";

    // The order of the fields is the order of the stored text.
    /// <summary>From 1.</summary>
    public int currentStep = 1;

    /// <summary>One line for each kind won. The money line's amount is in <see cref="goldRewards"/>.</summary>
    public List<ItemRewardToSave> itemRewardToSaves = [];

    public BigNumber goldRewards = 0;

    /// <summary>From 0.</summary>
    public List<int> goldenStep = [];

    /// <summary>A bomb has gone off, and waits to be defused or given in to.</summary>
    public bool dismiss;

    public int hammerCount;

    /// <summary>Hammers that adverts may still earn until the next daily reset.</summary>
    public int adsHammer;

    public string strLastDay = "";

    /// <summary>What the eggs of this step hold. It is not stored, so every start draws it anew.</summary>
    public List<OfferID> CurrentEggReward { get; } = [];

    /// <summary>The winnings, ready to be shown.</summary>
    public List<ItemRewardTemp> ItemRewardTemps { get; private set; } = [];

    static PlayerData Player => ProfileManager.Player;

    public void LoadData()
    {
        ReloadRewardsTemp();
        CheckTime();
    }

    /// <summary>Sets the hammers to a day's allowance, at the first start a day or more from the last time.</summary>
    public void CheckTime()
    {
        if (DateText.Read(strLastDay) is { } last && (Time.Now - last).Days == 0)
        {
            // A clock set back by less than a day would otherwise hold the next allowance back by up to two.
            if (last > Time.Now)
            {
                strLastDay = DateText.Now;
                Save();
            }
            return;
        }

        (strLastDay, adsHammer, hammerCount) = (DateText.Now, ConstantValue.ADS_BREAKER_HAMMER, ConstantValue.FREE_BREAKER_HAMMER);
        Save();
    }

    /// <summary>The first day's allowance is a larger one.</summary>
    public void FirstGame() => (strLastDay, adsHammer, hammerCount) = (DateText.Now, ConstantValue.ADS_BREAKER_HAMMER, FirstHammers);

    /// <summary>Back to step 1 with new golden steps. The winnings stay.</summary>
    public void InitNewGame()
    {
        currentStep = 1;
        goldenStep.Clear();
        while (goldenStep.Count < GoldenCount)
        {
            int index = Rng.Game.Range(0, MaxSteps);
            if (!IsGoldenStep(index))
                goldenStep.Add(index);
        }
        InitNewReward();
    }

    public void InitNewReward()
    {
        bool golden = IsGoldenStep(currentStep - 1);
        CurrentEggReward.Clear();
        for (int i = 0; i < EggCount; i++)
            CurrentEggReward.Add(!golden ? OfferID.Coin : Rng.Game.Chance(0.5f) ? OfferID.BuildPoint : OfferID.GoldFish);
        CurrentEggReward[Rng.Game.Range(0, EggCount)] = golden ? OfferID.Gems : Bomb;
    }

    /// <summary>Breaks an egg with this content, and answers the amount won as text; empty for a bomb.</summary>
    public string UpdateReward(OfferID offerID)
    {
        int luck = Rng.Game.Range(1, 3);
        string won = offerID switch
        {
            OfferID.Gems => Win(offerID, ConstantValue.EGG_BREAK_GEMS * luck),
            OfferID.GoldFish => Win(offerID, ConstantValue.EGG_BREAK_FISHS * luck),
            OfferID.BuildPoint => Win(offerID, ConstantValue.EGG_BREAK_BUILDPOINT * luck),
            OfferID.Coin => WinMoney(Player.GetDataFoodSave().GetAvg() * (2.5 * luck)),
            _ => "",
        };
        dismiss |= won == "";

        UseHammer();
        if (++currentStep > MaxSteps)
            InitNewGame();
        else
            InitNewReward();
        ReloadRewardsTemp();
        Save();
        return won;
    }

    /// <summary>Pays the winnings out and starts a new game.</summary>
    public void GetEggRewards()
    {
        itemRewardToSaves.ForEach(Pay);
        StartOver();
    }

    public void Defuse()
    {
        dismiss = false;
        Save();
    }

    public void GiveUp()
    {
        dismiss = false;
        StartOver();
    }

    public void AddHammer(int amount)
    {
        hammerCount = Counts.Add(hammerCount, amount);
        Save();
    }

    public void GetAdsHammer()
    {
        adsHammer--;
        AddHammer(1);
    }

    public void UseHammer()
    {
        if (hammerCount > 0)
            hammerCount--;
    }

    public void ReloadRewardsTemp() => ItemRewardTemps = itemRewardToSaves.ConvertAll(line =>
        new ItemRewardTemp(line.itemType, line.itemType == OfferID.Coin ? goldRewards.ToString() : $"{line.amount}"));

    public bool IsHasReward() => itemRewardToSaves.Count > 0;

    public bool IsAbleToGetAdsHammer() => IsOutOfHammer() && adsHammer > 0;

    public bool IsAbleToBreakEgg() => !IsOutOfHammer() && !dismiss;

    public bool IsOutOfHammer() => hammerCount <= 0;

    public bool IsDismiss() => dismiss;

    public bool IsGoldenStep(int index) => goldenStep.Contains(index);

    public int GetCurrentStep() => currentStep;

    static void Save() => Player.miniGameSave.ManualSave();

    string Win(OfferID kind, int amount)
    {
        var line = itemRewardToSaves.Find(line => line.itemType == kind);
        if (line == null)
            itemRewardToSaves.Add(line = new ItemRewardToSave { itemType = kind });
        line.UpdateReward(amount);
        return $"{amount}";
    }

    string WinMoney(BigNumber earned)
    {
        var prize = earned < ConstantValue.MIN_ADS_REWARD ? ConstantValue.MIN_ADS_REWARD : earned;
        goldRewards += prize;
        Win(OfferID.Coin, 0);
        return prize.ToString();
    }

    void Pay(ItemRewardToSave line)
    {
        var (wallet, analytics, amount) = (Player.globalResourceSave, PelkoAnalyticsManager.Instance, (int)line.amount);
        switch (line.itemType)
        {
            case OfferID.Gems:
                wallet.AddGem(amount);
                analytics.TrackCollectGems(Subject, amount);
                break;
            case OfferID.GoldFish:
                wallet.AddGachaPoint(amount);
                analytics.TrackCollectFishs(Subject, amount);
                break;
            case OfferID.BuildPoint:
                wallet.AddBuildPoint(amount);
                analytics.TrackCollectBPoint(Subject, amount);
                break;
            case OfferID.Coin:
                Player.AddMoney(goldRewards);
                analytics.TrackCollectMoney(Subject, goldRewards.ToString3());
                break;
        }
    }

    void StartOver()
    {
        goldRewards = 0;
        itemRewardToSaves.Clear();
        ReloadRewardsTemp();
        InitNewGame();
        Save();
    }
}
