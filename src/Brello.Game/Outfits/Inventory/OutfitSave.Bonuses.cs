using static Brello.Game.Outfits.Inventory.OutfitBootType;

namespace Brello.Game.Outfits.Inventory;

// What the worn outfits do for the bar. Every one raises the profit, but the special bonuses count only on the cooks' side.
public sealed partial class OutfitSave
{
    /// <summary>Factor on the main cook's walking speed.</summary>
    [NotSaved] public float speedBoost = 1;

    /// <summary>Factor on the main cook's cooking time.</summary>
    [NotSaved] public float chefProductTime = 1;

    /// <summary>Factor on every cook's cooking time.</summary>
    [NotSaved] public float allProductionTime = 1;

    /// <summary>Factor on the prices of the bar's upgrades.</summary>
    [NotSaved] public float upgradePriceRemain = 1;

    /// <summary>The percent by which all profit is raised.</summary>
    public float GetTotalOutfitBoot()
    {
        float total = 0;
        foreach (var outfit in ownedOutfitLists)
        {
            if (outfit.onUsing)
                total += Catalogue.GetBootOfItem(outfit.isCheff ? CharType.Chef : CharType.Waiter, outfit.rarity, outfit.level);
        }
        return total;
    }

    /// <summary>Factor on the price of the main cook's dishes.</summary>
    public float GetMysticBoost() => 1 << ownedOutfitLists.Count(static outfit => outfit.IsWornBy(cooks: true) && outfit.rarity == Rarity.Mystic);

    public bool MakeItPerfect() => Roll(GetOutfitPerfectChance());

    public bool MakeItAllPerfect() => Roll(GetOutfitAllPerfectChance());

    public bool MakeItInstant() => Roll(GetOutfitInstantChance());

    public bool MakeAGoodTip() => Roll(GetOutfitGTipChance());

    public float GetOutfitPerfectChance() => CookTotal(PerfectDishRate);

    public float GetOutfitAllPerfectChance() => CookTotal(AllPerfectDishRate);

    public float GetOutfitInstantChance() => CookTotal(InstantDish);

    public float GetOutfitGTipChance() => CookTotal(ExtremelyGenerousTipRate);

    public float GetOufitsSpeedBoost() => speedBoost;

    public float GetOufitsProductionTimeRemain() => chefProductTime;

    public float GetOufitsAllProductionTimeRemain() => allProductionTime;

    public float GetUpgradePriceRemain() => upgradePriceRemain;

    public float GetOufitSpeedBoostById(int id, OutfitType outfitType, Rarity rarity) => BonusesOf(id, outfitType)
        .Where(bonus => bonus.bootType == MoveSpeed && bonus.rarity <= rarity)
        .Aggregate(1f, (factor, bonus) => factor * (1 + bonus.bootValue / 100));

    public float GetOufitProductionTimeReduceById(int id, OutfitType outfitType, Rarity rarity) => Total(ProductionSpeed, id, outfitType, rarity);

    public float GetOufitAllProductionTimeReduceById(int id, OutfitType outfitType, Rarity rarity) =>
        Total(AllEmployeesProductionSpeed, id, outfitType, rarity);

    public float GetOufitUpgradePriceReduceById(int id, OutfitType outfitType, Rarity rarity) => Total(UpgradeDiscount, id, outfitType, rarity);

    public float GetOufitPerfectChanceById(int id, OutfitType outfitType, Rarity rarity) => Total(PerfectDishRate, id, outfitType, rarity);

    public float GetOufitAllPerfectChanceById(int id, OutfitType outfitType, Rarity rarity) => Total(AllPerfectDishRate, id, outfitType, rarity);

    public float GetOufitInstantChanceById(int id, OutfitType outfitType, Rarity rarity) => Total(InstantDish, id, outfitType, rarity);

    public float GetOufitGTipChanceById(int id, OutfitType outfitType, Rarity rarity) => Total(ExtremelyGenerousTipRate, id, outfitType, rarity);

    static bool Roll(float percent) => percent > Rng.Game.Range(0, 100);

    static List<BootOutfit> BonusesOf(int id, OutfitType type) => Catalogue.GetOutfitData(id, type)?.bootOutfits ?? [];

    /// <summary>The sum of one outfit's bonuses of a kind that its rarity has unlocked.</summary>
    static float Total(OutfitBootType kind, int id, OutfitType type, Rarity rarity)
    {
        float total = 0;
        foreach (var bonus in BonusesOf(id, type))
        {
            if (bonus.bootType == kind && bonus.rarity <= rarity)
                total += bonus.bootValue;
        }
        return total;
    }

    float CookTotal(OutfitBootType kind)
    {
        float total = 0;
        foreach (var outfit in ownedOutfitLists)
        {
            if (outfit.IsWornBy(cooks: true))
                total += Total(kind, outfit.outfitID, outfit.outfitType, outfit.rarity);
        }
        return total;
    }

    void DeriveCookFactors()
    {
        chefProductTime = 100 / (100 + CookTotal(ProductionSpeed));
        allProductionTime = 100 / (100 + CookTotal(AllEmployeesProductionSpeed));
        speedBoost = upgradePriceRemain = 1;
        foreach (var outfit in ownedOutfitLists.Where(outfit => outfit.IsWornBy(cooks: true)))
        {
            speedBoost *= GetOufitSpeedBoostById(outfit.outfitID, outfit.outfitType, outfit.rarity);
            upgradePriceRemain *= (100 - GetOufitUpgradePriceReduceById(outfit.outfitID, outfit.outfitType, outfit.rarity)) / 100;
        }

        // Shown prices follow the money, and the discount may have changed them.
        EventManager.TriggerEvent(EventName.ChangeMoney);
    }
}
