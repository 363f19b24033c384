namespace Brello.Game.Outfits.Crafting;

/// <summary>Counts of the three grades of material, and what they are worth towards a craft.</summary>
public readonly record struct CraftPoints(int Common, int Rare, int Epic)
{
    public const int Needed = 100;
    public const int RareWorth = 5;
    public const int EpicWorth = 10;

    public int Total => Common + RareWorth * Rare + EpicWorth * Epic;

    public int this[MaterialType grade] => grade switch
    {
        MaterialType.m_Common => Common,
        MaterialType.m_Rare => Rare,
        MaterialType.m_Epic => Epic,
        _ => 0,
    };

    public CraftPoints With(MaterialType grade, int count) => grade switch
    {
        MaterialType.m_Common => this with { Common = count },
        MaterialType.m_Rare => this with { Rare = count },
        MaterialType.m_Epic => this with { Epic = count },
        _ => this,
    };

    /// <summary>What a craft takes of this stock: the cheapest grades first, rounding up within a grade. All of it when it falls short.</summary>
    public CraftPoints ForOneCraft()
    {
        int missing = Needed;
        return new CraftPoints(Take(Common, 1), Take(Rare, RareWorth), Take(Epic, EpicWorth));

        int Take(int stock, int worth)
        {
            int count = Math.Max(0, Math.Min(stock, (missing + worth - 1) / worth));
            missing -= count * worth;
            return count;
        }
    }
}
