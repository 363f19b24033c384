/*
 * Checks the cat collection in a running game: adoption, draw odds, adverts, feelings and clothes.
 * SetFeelings and SetOdds put the save into a known state, after which a test draws, waits or
 * restarts. Tests that restart before comparing see what came back from the save, not what was in
 * memory. The dressing test works on a CatRig and needs only the configuration from the game.
 */
namespace Brello.Tests.Outfits.Cats;

public sealed class SkinSaveTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so 240 frames add up to exactly 60 seconds, which the feelings
    /// test compares for equality.
    /// </summary>
    readonly GameDriver game = new() { FrameTime = 0.25f };

    SkinSave Cats => game.Player.skinSave;
    SkinDataConfig Looks => game.Config.skinDataConfig;

    public void Dispose() => game.Dispose();

    [Fact]
    public void NewCatsFollowTheFirstTwoAndAreAsHappyAsTheirRarityAllows()
    {
        int legend = LookOf(SkinRarity.Legend);
        Cats.AddSkin(legend);
        Cats.ClaimFirstIAPReward();
        game.Restart(crash: true);

        Assert.Equal([(0, 0, 100), (1, 1, 100), (2, legend, 200)], Cats.ownedSkins[..3].Select(cat => (cat.catId, cat.skinID, cat.feeling)));
        Assert.Equal(Looks.GetIAPRewardSkins().Index(), Cats.ownedSkins[3..].Select(cat => (cat.catId - 3, cat.skinID)));
        // Claiming must number the player's cats, not the configuration's own reward entries.
        Assert.All(Looks.firstPurchaseRewards, cat => Assert.Equal(0, cat.catId));
    }

    [Fact]
    public void OnlyTheFirstDrawIsFree()
    {
        game.Grant(goldFish: 25);
        int fish = game.Wallet.GetGachaPoint();
        int[] drawn = [Cats.GachaSkin(), Cats.GachaSkin()];
        // Two draws cost ten fish together: nothing for the first, ten for the second.
        Assert.Equal(fish - 10, game.Wallet.GetGachaPoint());
        Assert.Equal(drawn, Cats.ownedSkins[2..].Select(cat => cat.skinID));
    }

    [Fact]
    public void ARollOnABoundaryBelongsToTheEarlierRarity()
    {
        SetOdds(60, 30, 10, 0);
        // The running totals are 60, 90 and 100, and a roll equal to a total still belongs to it:
        // 60 gives rarity 0, 61 gives rarity 1.
        Assert.Equal([0, 0, 1, 1, 2, 2], new[] { 0, 60, 61, 90, 91, 99 }.Select(roll => (int)Cats.RarityAt(roll)));
    }

    [Fact]
    public void DrawingTheOnlyLookOfARarityRaisesTheOtherOdds()
    {
        SetOdds(100, 0, 0, 0);
        Cats.GachaSkin();
        Assert.Equal([100, 0, 0, 0], Cats.skinPersentGachas.Select(odds => odds.persent));

        // Even odds of 0 catch a roll of 0.
        SetOdds(-1, 0, 0, 100);
        Assert.Equal(Assert.Single(Looks.GetSkinDatasByRarity(SkinRarity.Legend)).skinID, Cats.GachaSkin());
        game.Restart(crash: true);
        // The draw added one to each of the other odds, -1, 0 and 0, and left the drawn rarity at
        // 100. The -1 had kept a roll of 0 from stopping early.
        Assert.Equal([0, 1, 1, 100], Cats.skinPersentGachas.Select(odds => odds.persent));
        // The raised odds belong to the save; the configuration's must still add up to 100.
        Assert.Equal(100, Looks.skinPersentGacha.Sum(odds => odds.persent));
    }

    [Fact]
    public void AdvertsAddUpToOneCat()
    {
        int look = Looks.skinDatas.First(look => look.watchFee == 3).skinID;
        Assert.False(Cats.AddSkinWatchCount(look));
        game.Restart(crash: true);
        // With a fee of 3, the call before the restart counts as the first, the second of these
        // wins nothing more and the third is not counted.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(_ => Cats.AddSkinWatchCount(look)));
        Assert.Equal((3, 3), (Cats.SkinCount, Cats.GetSkinWatchCount(look)));
    }

    [Fact]
    public void FeelingsRiseToTheirCapWithFoodAndFallToZeroWithout()
    {
        Cats.AddSkin(LookOf(SkinRarity.Rare));
        SetFeelings(0, 5, 120);
        Cats.IsFeed = false;
        Assert.InRange(game.RunUntil(() => Cats.GetHappyByCatId(1) != 5), 48, 54);
        Assert.Equal([0, 4, 119], Feelings());

        Cats.IsFeed = true;
        Assert.Equal(60, game.RunUntil(() => Cats.GetHappyByCatId(1) != 4, timeout: 70));
        // Each cat gains ten, but the rare one stops at its cap: 119 goes to 125, not 129.
        Assert.Equal([10, 14, 125], Feelings());
    }

    [Fact]
    public void EachHungryPeriodIsChargedOnceHoweverOftenTheGameStarts()
    {
        var ranOut = Time.Now;
        SetFeelings(100, 2);
        game.Player.homeSave.homeFood.starveFlag = DateText.Write(ranOut);
        game.Player.homeSave.homeFood.freeFood = false;
        game.Player.homeSave.MarkAndSave();

        game.Restart(TimeSpan.FromSeconds(200));
        // 200 seconds hold three whole periods of 54, so 100 falls to 97 and 2 stops at zero.
        Assert.Equal([97, 0], Feelings());
        game.Restart();
        Assert.InRange(Feelings()[0], 96, 97);

        // Periods that pass while the game is open count as charged too.
        game.Run(10 * 54);
        game.Restart(TimeSpan.FromSeconds(5 * 54));
        int periods = (int)((Time.Now - ranOut).TotalSeconds / 54);
        // Charging a period twice would exceed the upper bound; forgetting the ten periods played
        // would fall below the lower one.
        Assert.InRange(100 - Feelings()[0], periods - 2, periods);
    }

    [Fact]
    public void DressingSwapsThePieceInItsSlotAndTheCoat()
    {
        var rig = new CatRig();
        var cat = rig.Dressable(CharType.Chef);
        cat.Equip(2, OutfitType.Hat, 8);
        cat.Equip(999, OutfitType.Hat, 8);
        cat.Equip(2, OutfitType.Skin, 8);
        cat.EquipDefault(OutfitType.Clothes, isCheff: false, 9);
        Assert.Equal(
            [("Headband", 8), ("Waistcoat", 9), ("Ladle", 0)],
            new[] { rig.HatAnchor, rig.ClothesAnchor, rig.ToolAnchor }.Select(anchor => Assert.Single(anchor.Children))
                .Select(piece => (piece.Name, piece.Layer)));

        cat.EquipSkin(3);
        cat.EquipSkin(999);
        // An unknown skin is remembered by its number, yet the coat keeps the look of skin 3.
        Assert.Equal((999, Looks.GetSkinData(3)!.material), (cat.SkinId, rig.Skin.Look));
    }

    int LookOf(SkinRarity rarity) => Looks.GetSkinDatasByRarity(rarity)[0].skinID;

    List<int> Feelings() => Cats.ownedSkins.ConvertAll(cat => cat.feeling);

    void SetFeelings(params int[] feelings)
    {
        // Zip stops at the shorter list, so cats without a given value keep theirs.
        foreach (var (cat, feeling) in Cats.ownedSkins.Zip(feelings))
            cat.feeling = feeling;
        Cats.MarkAndSave();
    }

    void SetOdds(params float[] percents) =>
        Cats.skinPersentGachas = [.. percents.Select((percent, i) => new SkinPersentGacha { skinRarity = (SkinRarity)i, persent = percent })];
}
