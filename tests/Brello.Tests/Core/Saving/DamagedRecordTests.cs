/*
 * Checks how loading copes with stored records that are broken, incomplete or out of bounds. The
 * tests overwrite a record's text in Preferences or add an unknown entry, restart the game and
 * then look at what was kept, what was set aside under a "damaged/" key and how many warnings were
 * given. The rule throughout is that damage costs as little as possible: a member, not its entry,
 * and an entry, not its list.
 */
using System.Text.Json.Nodes;

namespace Brello.Tests.Core.Saving;

public class DamagedRecordTests
{
    /// <summary>
    /// A wrong type or a negative count becomes 0 and its neighbours survive. In the text that
    /// breaks off, the gems are kept and the unfinished buildPoint is lost, giving 0. Only "null"
    /// leaves nothing to read, so the wallet starts afresh with its 50 build points.
    /// </summary>
    [Theory]
    [InlineData("""{"gem":"four","buildPoint":7}""", 0, 7)]
    [InlineData("""{"gem":-5,"buildPoint":7}""", 0, 7)]
    [InlineData("""{"gem":4,"buildPoint":7""", 4, 0)]
    [InlineData("""{"gem":4,"buildPoint":7,"boughtPack":[8,"x",true,9],"fishMaterial":{"goldFish":true,"woodFish":3}}""", 4, 7)]
    [InlineData("null", 0, 50)]
    public void AnUnreadableTextIsKeptAsideAndOnlyWhatCannotBeReadStartsAfresh(string text, int gems, int buildPoints)
    {
        using var game = new GameDriver();
        game.Grant(money: 5_000_000, gems: 4, buildPoints: 7);
        Preferences.Current.SetString("GlobalResourceSaves_", text);

        game.Restart(crash: true);

        Assert.Equal((gems, buildPoints), (game.Wallet.gem, game.Wallet.buildPoint));
        // Money lives in another record, which the damaged wallet must not affect.
        Assert.True(game.Money.IsBigger(5_000_000));
        Assert.Equal(text, Preferences.Current.GetString("damaged/GlobalResourceSaves_"));
        // Single hands back the one warning, so this checks both the count and that it names the
        // record.
        Assert.Contains("GlobalResourceSaves_", Assert.Single(game.Warnings));
        Assert.True(Preferences.Current.IsDamaged);
        if (text.Contains("fishMaterial"))
        {
            // The text and the true between 8 and 9 are dropped without costing either number.
            Assert.Equal([(OfferID)8, (OfferID)9], game.Wallet.boughtPack);
            Assert.Equal(3, game.Wallet.fishMaterial.woodFish);
        }
    }

    [Fact]
    public void OneBadMemberOfAListEntryCostsOnlyThatMember()
    {
        using var game = new GameDriver();
        var menu = JsonNode.Parse(Preferences.Current.GetString("MenuSave_1"))!;
        var foods = menu["dataFoodSave"]!["foods"]!.AsArray();
        Assert.True(foods.Count >= 3);
        // Zip stops at the shorter list, so only the first three foods are set, and the first
        // one's level is then spoilt.
        foreach (var (food, level) in foods.Zip((int[])[25, 25, 13]))
            (food!["level"], food["able"]) = (level, true);
        foods[0]!["level"] = true;
        var cats = JsonNode.Parse(Preferences.Current.GetString("SkinSave"))!;
        var owned = cats["ownedSkins"]!.AsArray();
        Assert.True(owned.Count >= 2);
        string secondName = owned[1]!["catName"]!.GetValue<string>();
        owned[0]!["feeling"] = "content";
        Preferences.Current.SetString("MenuSave_1", menu.ToJsonString());
        Preferences.Current.SetString("SkinSave", cats.ToJsonString());

        game.Restart(crash: true);

        // The levels are found at their old positions, so the entry with the bad level was kept
        // and not removed from the list.
        Assert.Equal((25, 13), (game.Player.GetDataFoodSave().foods[1].level, game.Player.GetDataFoodSave().foods[2].level));
        Assert.True(game.Player.skinSave.ownedSkins.Count >= 2);
        Assert.Equal(secondName, game.Player.skinSave.ownedSkins[1].catName);
        // One warning for each of the two damaged records.
        Assert.Equal(2, game.Warnings.Count);
    }

    [Fact]
    public void AnAbsurdlyLongTextIsCutAtLoad()
    {
        using var game = new GameDriver();
        var cats = JsonNode.Parse(Preferences.Current.GetString("SkinSave"))!;
        cats["ownedSkins"]![0]!["catName"] = new string('m', 1_000_000);
        Preferences.Current.SetString("SkinSave", cats.ToJsonString());

        game.Restart(crash: true);

        // An overlong text is shortened to the limit, not rejected, so the cat keeps the start of
        // its name.
        Assert.Equal(RecordJson.MostCharacters, game.Player.skinSave.ownedSkins[0].catName.Length);
    }

    [Fact]
    public void MissingMembersAndUnreadableDatesCountAsAbsent()
    {
        using var game = new GameDriver();
        // The flag and the day are proper strings that merely hold no date, and buildPoint is
        // missing. Neither counts as damage: they are treated as absent, hence the free suitcase,
        // today's date and no warning.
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
        // No outfit has the id 9999, while hat 2 is known and must outlive it.
        game.Player.outfitSave.AddOutfit(OutfitType.Skin, 9999, Rarity.Rare, showUI: false);
        game.Player.outfitSave.AddOutfit(OutfitType.Hat, 2, Rarity.Rare, showUI: false);

        game.Restart();
        // The second start loads the cleaned record and must find nothing more to set aside or
        // warn about.
        game.Restart();

        Assert.Equal(2, Assert.Single(game.Player.outfitSave.ownedOutfitLists).outfitID);
        Assert.Contains("9999", Preferences.Current.GetString("damaged/OutfitSave_"));
        Assert.Single(game.Warnings);
    }
}
