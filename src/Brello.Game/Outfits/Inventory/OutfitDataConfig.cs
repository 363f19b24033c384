namespace Brello.Game.Outfits.Inventory;

/// <summary>The outfit catalogue, with the formulas for bonuses and gem prices.</summary>
public sealed class OutfitDataConfig
{
    /// <summary>A rarity's position here sets how much each level adds.</summary>
    public List<RarityInfo> rarityInfos = [];

    public List<OutfitDataByType> outfitDatas = [];
    public List<CombineCondition> combineConditions = [];
    public List<DefaultOutfit> defaultOutfits = [];
    public List<DefaultOutfit> defaultWaiterOutfits = [];

    public OutfitData? GetOutfitData(int outfitID, OutfitType outfitType) => ListOf(outfitType)?.GetOutfitData(outfitID);

    public bool Knows(OutfitType outfitType, int outfitID, Rarity rarity) =>
        GetOutfitData(outfitID, outfitType)?.outfitID == outfitID && Enum.IsDefined(rarity);

    public Sprite? GetSpriteOfType(OutfitType outfitType) => ListOf(outfitType)?.outfitTypeIcon;

    public int GetRamdomOutfitID(OutfitType outfitType) => ListOf(outfitType)?.GetRamdomOutfitID() ?? -1;

    public RarityInfo? GetRarityInfo(Rarity rarity) => PositionOf(rarity) is >= 0 and var position ? rarityInfos[position] : null;

    public CombineCondition? GetCombineConditionByRarity(Rarity rarity) => combineConditions.Find(condition => condition.rarity == rarity);

    public List<SplitRecipe>? GetAmountSplitRecipe(Rarity rarity) => GetRarityInfo(rarity)?.splitRecipes;

    public Template<Node>? GetDefaultOutfitByType(OutfitType type, bool isCheff) =>
        (isCheff ? defaultOutfits : defaultWaiterOutfits).Find(piece => piece.type == type)?.outfit;

    /// <summary>The profit bonus of one outfit in whole percent. Waiters get half of what cooks get.</summary>
    public int GetBootOfItem(CharType charType, Rarity rarity, int level)
    {
        int position = PositionOf(rarity);
        float bonus = position < 0 ? level - 1 : rarityInfos[position].increaseBoot + StepAt(position) * (level - 1);
        return (int)(charType == CharType.Chef ? bonus : bonus / 2);
    }

    /// <summary>Gems to go from this level to the next; -1 for an unknown rarity.</summary>
    public int GetGemUpgradePrice(Rarity rarity, int level) => level * GetRarityInfo(rarity)?.priceUpgrade ?? -1;

    /// <summary>Every gem that was spent on reaching this level.</summary>
    public int GetGemRevertPrice(Rarity rarity, int level) =>
        Enumerable.Range(1, Math.Max(level - 1, 0)).Sum(step => GetGemUpgradePrice(rarity, step));

    /// <summary>What a level adds now and after a merge, as in "9% >27%".</summary>
    public string GetOutfitIncreaseByRarity(Rarity rarity) =>
        PositionOf(rarity) is >= 0 and var position ? $"{StepAt(position)}% >{StepAt(position + 1)}%" : "";

    public string GetRarityName(Rarity rarity) => rarity switch
    {
        Rarity.Epic_1 => "Great Epic",
        Rarity.Epic_2 => "Super Epic",
        Rarity.Legend_1 => "Great Legend",
        Rarity.Legend_2 => "Super Legend",
        Rarity.Legend_3 => "Ultra Legend",
        _ => Enum.GetName(rarity) ?? "",
    };

    /// <summary>The percent that a level adds triples from rarity to rarity up to the fourth, and doubles from there on.</summary>
    static int StepAt(int position) => position <= 3 ? (int)Math.Pow(3, position) : 27 << (position - 3);

    // These two run for every dish that is cooked, hence loops in place of closures.
    int PositionOf(Rarity rarity)
    {
        for (int i = 0; i < rarityInfos.Count; i++)
        {
            if (rarityInfos[i].rarity == rarity)
                return i;
        }
        return -1;
    }

    OutfitDataByType? ListOf(OutfitType type)
    {
        foreach (var list in outfitDatas)
        {
            if (list.outfitType == type)
                return list;
        }
        return null;
    }
}
