/*
 * Checks the arithmetic of the outfit catalogue on a small table built here, with no game running.
 * The catalogue works out profit bonuses, merge previews and gem prices from an outfit's side,
 * rarity and level.
 */
namespace Brello.Tests.Outfits.Inventory;

public sealed class OutfitDataConfigTests
{
    /// <summary>
    /// The range leaves out the last value of Rarity, so that one has no entry in the table.
    /// </summary>
    static readonly OutfitDataConfig Catalogue = new()
    {
        rarityInfos = [.. Enum.GetValues<Rarity>()[..^1].Select(rarity => new RarityInfo { rarity = rarity, increaseBoot = 30, priceUpgrade = 10 })],
    };

    /// <summary>
    /// A Rare chef outfit at level 4 gives 30 + 3 * 9 = 57, and the waiter's side gets half of
    /// that, rounded down to 28.
    /// </summary>
    [Theory]
    [InlineData(CharType.Chef, Rarity.Rare, 4, 57)]
    [InlineData(CharType.Waiter, Rarity.Rare, 4, 28)]
    [InlineData(CharType.Chef, Rarity.Legend, 2, 246)]
    [InlineData(CharType.Chef, Rarity.Mystic, 5, 4)]
    public void TheProfitBonusGrowsByTheRaritysStep(CharType side, Rarity rarity, int level, int percent) =>
        Assert.Equal(percent, Catalogue.GetBootOfItem(side, rarity, level));

    [Theory]
    [InlineData(Rarity.Rare, "9% >27%")]
    [InlineData(Rarity.Epic, "27% >54%")]
    [InlineData(Rarity.Legend_3, "1728% >3456%")]
    [InlineData(Rarity.Mystic, "")]
    public void TheMergePreviewShowsTheRealSteps(Rarity rarity, string text) => Assert.Equal(text, Catalogue.GetOutfitIncreaseByRarity(rarity));

    [Fact]
    public void ARevertRefundsEveryStep()
    {
        // Upgrading from level n costs n * 10 here, so a level 4 outfit gives back 10 + 20 + 30 =
        // 60 and a level 1 outfit nothing.
        Assert.Equal([0, 10, 30, 60], Enumerable.Range(1, 4).Select(level => Catalogue.GetGemRevertPrice(Rarity.Rare, level)));
        Assert.Equal(-1, Catalogue.GetGemUpgradePrice(Rarity.Mystic, 3));
    }
}
