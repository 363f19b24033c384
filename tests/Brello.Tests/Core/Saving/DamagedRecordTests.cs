namespace Brello.Tests.Core.Saving;

public class DamagedRecordTests
{
    [Theory]
    [InlineData("""{"IsChangeData":false,"gem":4""")]
    [InlineData("""{"gem":"four"}""")]
    [InlineData("""{"pSuitcaseCoolDown":"soon"}""")]
    [InlineData("null")]
    public void AnUnreadableTextIsKeptAsideAndOnlyItsRecordStartsAfresh(string text)
    {
        using var game = new GameDriver();
        game.Grant(money: 5_000_000, gems: 4, buildPoints: 7);
        Preferences.Current.SetString("GlobalResourceSaves_", text);

        game.Restart(crash: true);

        Assert.Equal((0, 50), (game.Wallet.gem, game.Wallet.buildPoint));
        Assert.True(game.Money.IsBigger(5_000_000));
        Assert.Equal(text, Preferences.Current.GetString("damaged/GlobalResourceSaves_"));
        Assert.Contains("GlobalResourceSaves_", Assert.Single(game.Warnings));
    }

    [Fact]
    public void MissingMembersAndUnreadableDatesCountAsAbsent()
    {
        using var game = new GameDriver();
        Preferences.Current.SetString(
            "GlobalResourceSaves_", """{"gem":9,"reachedLevel":1,"pSuitcaseFlag":"soon","strLastDay":"once","unknown":1}""");

        game.Restart(crash: true);

        Assert.Equal((9, 0, true), (game.Wallet.gem, game.Wallet.buildPoint, game.Wallet.IsHaveFreePSuitcase()));
        Assert.Equal(Time.Now.Date, DateText.Read(game.Wallet.strLastDay)?.Date);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void AnUnknownEntryIsDroppedOnceAndTheRestIsKept()
    {
        using var game = new GameDriver();
        game.Player.outfitSave.AddOutfit(OutfitType.Skin, 9999, Rarity.Rare, showUI: false);
        game.Player.outfitSave.AddOutfit(OutfitType.Hat, 2, Rarity.Rare, showUI: false);

        game.Restart();
        game.Restart();

        Assert.Equal(2, Assert.Single(game.Player.outfitSave.ownedOutfitLists).outfitID);
        Assert.Contains("9999", Preferences.Current.GetString("damaged/OutfitSave_"));
        Assert.Single(game.Warnings);
    }
}
