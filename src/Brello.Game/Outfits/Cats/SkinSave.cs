namespace Brello.Game.Outfits.Cats;

/// <summary>The player's cats: how they are won, and how they feel about being fed or not.</summary>
public sealed class SkinSave : SaveDataBase
{
    const float feelingUpCooldown = 60;
    const float feelingDownCooldown = 54;
    const int FeelingGain = 10;
    const int TopSkinLevel = 10;

    public List<OwnedSkin> ownedSkins = [];

    /// <summary>The next cat's id.</summary>
    public int catCount;

    public List<SkinWatch> skinWatches = [];

    /// <summary>This player's lottery odds, which drift with the draws.</summary>
    public List<SkinPersentGacha> skinPersentGachas = [];

    public int currentCheffSkinID;
    public int currentWaiterSkinID = 1;
    public int currentCountGacha;
    public bool claimFirstPurchaseReward;

    /// <summary>The date up to which hunger has been taken off the feelings, so that no start charges it again.</summary>
    [Saved] string starvedUntil = "";

    /// <summary>Gold fish for a lottery draw.</summary>
    [NotSaved] public int gachaPrice;

    [NotSaved] public bool isFeed;

    float counter;

    /// <summary>Of the last draw. A roll beyond the sum of the odds repeats it.</summary>
    SkinRarity skinRarity;

    public int SkinCount => ownedSkins.Count;

    /// <summary>There is food in the house.</summary>
    public bool IsFeed
    {
        get => isFeed;
        set => isFeed = value;
    }

    static SkinDataConfig Looks => ProfileManager.Config.skinDataConfig;

    public override void LoadData()
    {
        SetStringSave("SkinSave");
        gachaPrice = (int)ProfileManager.Config.shopDataConfig.gachaPack.price;
        if (ReadSaved<SkinSave>() is { SkinCount: > 0 } from)
        {
            (ownedSkins, catCount, skinWatches, skinPersentGachas) = (from.ownedSkins, from.catCount, from.skinWatches, from.skinPersentGachas);
            (currentCheffSkinID, currentWaiterSkinID) = (from.currentCheffSkinID, from.currentWaiterSkinID);
            (currentCountGacha, claimFirstPurchaseReward, starvedUntil) = (from.currentCountGacha, from.claimFirstPurchaseReward, from.starvedUntil);
            return;
        }

        ownedSkins = [FirstCat(0), FirstCat(1)];
        catCount = ownedSkins.Count;
        skinPersentGachas = Looks.skinPersentGacha.ConvertAll(odds => odds with { });
        MarkAndSave();
    }

    public void Update()
    {
        if (!ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.BuyCatFood))
            return;
        if ((counter += Time.Delta) < (isFeed ? feelingUpCooldown : feelingDownCooldown))
            return;

        counter = 0;
        UpdateFeeling(isFeed);
    }

    /// <summary>A new cat with this look moves in, and eats its share of the food.</summary>
    public void AddSkin(int skinID)
    {
        Adopt(new OwnedSkin { catName = Looks.GetRandomName(), skinID = skinID, feeling = GetMaxFeeling(skinID) });
        MarkAndSave();
        ProfileManager.Player.homeSave.ShareFood();
    }

    public void ClaimFirstIAPReward()
    {
        claimFirstPurchaseReward = true;
        foreach (var cat in Looks.firstPurchaseRewards)
            Adopt(cat with { });
        MarkAndSave();
    }

    /// <summary>Pays for a lottery draw, unless it is the free one, and returns the new cat's look. The caller checks the gold fish.</summary>
    public int GachaSkin()
    {
        var wallet = ProfileManager.Player.globalResourceSave;
        if (!wallet.freeGacha)
            wallet.ConsumeGachaPoint(gachaPrice);
        wallet.BuyFreeGacha();

        skinRarity = RarityAt(Rng.Game.Range(0, 100));
        var pool = Looks.GetSkinDatasByRarity(skinRarity);
        if (pool.Count == 1)
            CalculateRarityPersent(skinRarity, 1);

        int skinID = Rng.Game.Pick(pool).skinID;
        AddSkin(skinID);
        return skinID;
    }

    /// <summary>The rarity that a roll of 0 to 99 lands on.</summary>
    public SkinRarity RarityAt(float roll)
    {
        foreach (var odds in skinPersentGachas)
        {
            if (roll <= odds.persent)
                return odds.skinRarity;
            roll -= odds.persent;
        }
        return skinRarity;
    }

    /// <summary>Raises the odds of every other rarity.</summary>
    public void CalculateRarityPersent(SkinRarity skinRarity, float persentAdd)
    {
        foreach (var odds in skinPersentGachas.Where(odds => odds.skinRarity != skinRarity))
            odds.persent += persentAdd;
    }

    /// <summary>Counts an advert towards a look. True when that earned the cat.</summary>
    public bool AddSkinWatchCount(int skinID)
    {
        if (isHasSkin(skinID))
            return false;

        var watch = WatchOf(skinID);
        if (watch == null)
            skinWatches.Add(watch = new SkinWatch { skinID = skinID });

        bool earned = ++watch.skinWatchCount >= Looks.GetSkinCountWatch(skinID);
        if (earned)
            AddSkin(skinID);
        MarkAndSave();
        return earned;
    }

    public void UpdateFeeling(bool positive)
    {
        foreach (var cat in ownedSkins)
            cat.feeling = positive ? Math.Min(cat.feeling + FeelingGain, GetMaxFeeling(cat.skinID)) : Math.Max(cat.feeling - 1, 0);
        if (!positive)
            starvedUntil = DateText.Now;
        MarkAndSave();
    }

    /// <summary>Lowers the feelings for the seconds since the food ran out, as far as that has not been done before.</summary>
    public void CheckCatStarving(float totalOverSeconds)
    {
        double owed = Math.Abs(totalOverSeconds);
        if (DateText.Read(starvedUntil) is { } charged)
            owed = Math.Clamp((Time.Now - charged).TotalSeconds, 0, owed);

        int periods = (int)(owed / feelingDownCooldown);
        foreach (var cat in ownedSkins.Where(cat => !cat.hasLeft))
            cat.feeling = Math.Max(cat.feeling - periods, 0);
        if (periods > 0)
            starvedUntil = DateText.Write(Time.Now.AddSeconds(-(owed % feelingDownCooldown)));
        MarkAndSave();
    }

    public void ReFillAll()
    {
        foreach (var cat in ownedSkins)
            cat.feeling = GetMaxFeeling(cat.skinID);
        MarkAndSave();
    }

    public void MinusLoveValue(int skinID, int valueMinus)
    {
        ownedSkins.Find(cat => cat.skinID == skinID)?.feeling -= valueMinus;
        MarkAndSave();
    }

    public void WakeAllUp() => MarkAndSave();

    public int GetMaxFeeling(int skinId) =>
        Looks.GetSkinRarity(skinId) switch { SkinRarity.Rare => 125, SkinRarity.Epic => 150, SkinRarity.Legend => 200, _ => 100 };

    public bool CheckLevelUp(int skinLevel, int skinCount) => skinLevel != TopSkinLevel && skinCount == Looks.GetNextLevelSkinCount(skinLevel);

    public int GetSkinWatchCount(int skinID) => WatchOf(skinID)?.skinWatchCount ?? 0;

    public bool isHasSkin(int id) => ownedSkins.Exists(cat => cat.skinID == id);

    public int GetSkinCount() => SkinCount;

    public int GetSkinIdByCatId(int catId) => CatOf(catId)?.skinID ?? 0;

    public int GetHappyByCatId(int catId) => CatOf(catId)?.feeling ?? 0;

    public string GetCatNameById(int catId) => CatOf(catId)?.catName ?? "";

    public bool CheckCatHasLeft(int catId) => CatOf(catId)?.hasLeft ?? false;

    public bool CheckCatLeft() => ownedSkins.Exists(static cat => cat.hasLeft);

    protected override void DropUnknown()
    {
        // A cat whose look is gone is still the player's cat.
        foreach (var cat in ownedSkins.Where(cat => Looks.GetSkinData(cat.skinID) == null))
            cat.skinID = 0;
        if (!skinPersentGachas.Select(odds => odds.skinRarity).SequenceEqual(Looks.skinPersentGacha.Select(odds => odds.skinRarity)))
            skinPersentGachas = Looks.skinPersentGacha.ConvertAll(odds => odds with { });
    }

    static OwnedSkin FirstCat(int id) => new() { catId = id, catName = Looks.GetRandomName(), skinID = id, feeling = 100 };

    OwnedSkin? CatOf(int catId) => ownedSkins.Find(cat => cat.catId == catId);

    SkinWatch? WatchOf(int skinID) => skinWatches.Find(watch => watch.skinID == skinID);

    void Adopt(OwnedSkin cat)
    {
        cat.catId = catCount++;
        ownedSkins.Add(cat);
        GameManager.Instance?.characterManager.AddCat(cat.catId);
    }
}
