/*
 * Tests inviting a guest chef, from the draw of candidates to the end of the stay. The helper
 * manager draws the outfits, the panel's cards show them, and the invite record keeps the chosen
 * outfit, the time of the last invite and the time remaining. The test framework builds a new
 * instance for each case, so each has its own game in bar 2, which Dispose ends.
 */
using Brello.Local;
using Brello.Playtest.Play;

namespace Brello.Tests.Progression.Invite;

public sealed class InviteTests : IDisposable
{
    readonly GameDriver game = new(level: 2);

    /// <summary>
    /// Like Guest and Record, this is looked up at each use, because tests restart the game or
    /// change bars between two reads.
    /// </summary>
    static InviteHelperManager Helper => InviteHelperManager.Instance;

    static Staff? Guest => GameManager.Current.kitchenManager.invitedStaff;

    InviteSave Record => game.Player.inviteSave;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rarities reach one step to either side of the worn hat and stop at the highest. Levels run
    /// from one below to two above, but not under 1: level 1 gives 1 to 3, level 5 gives 4 to 7.
    /// Without a worn hat the two lowest rarities at level 1 are drawn.
    /// </summary>
    [Theory]
    [InlineData(null, 0, new[] { Rarity.Common, Rarity.Uncommon }, new[] { 1 })]
    [InlineData(Rarity.Rare, 1, new[] { Rarity.Uncommon, Rarity.Rare, Rarity.Epic }, new[] { 1, 2, 3 })]
    [InlineData(Rarity.Mystic, 5, new[] { Rarity.Legend_3, Rarity.Mystic }, new[] { 4, 5, 6, 7 })]
    public void CandidatesAreDressedAboutAsWellAsTheStaff(Rarity? worn, int level, Rarity[] rarities, int[] levels)
    {
        // In the case without a worn hat the player still owns a Legend one, which must not
        // influence the draw.
        game.Player.outfitSave.AddOutfit(OutfitType.Hat, 0, worn ?? Rarity.Legend, showUI: false);
        var hat = game.Player.outfitSave.ownedOutfitLists.Single();
        (hat.onUsing, hat.level) = (worn != null, level);

        var drawn = new List<InviteOutfitRandom>();
        // The draw is random, so it is repeated until every possible value can be expected to have
        // come up; a single draw would show only some of them.
        for (int i = 0; i < 30; i++)
        {
            Helper.InitData();
            drawn.AddRange(Helper.hatOutfitRandom);
        }
        Assert.Equal(rarities, drawn.Select(candidate => candidate.rarity).Distinct().Order());
        Assert.Equal(levels, drawn.Select(candidate => candidate.level).Distinct().Order());
    }

    [Fact]
    public void OneInviteADayIsFreeAndTheCardsShowThePresentStateAtEachOpening()
    {
        game.Tap(Open()[2].btnInvite);
        Assert.Equal((Helper.toolOutfitRandom[2].outfitID, true), (Record.toolInvite.outfitID, Guest != null));
        // With a guest in the bar the panel does not open at all.
        game.UI.ShowPanelIntive();
        Assert.False(game.UI.IsOpen(UIPanelType.PanelInvite));

        Record.timeRemain = 0.1f;
        Wait(TimeSpan.FromMinutes(5));
        Assert.Null(Guest);
        game.Tap(Open()[0].adsBtn);
        game.CloseAdvert();
        Assert.Null(Guest);

        // The free invite is back after these hours. The change of bar comes before opening, so
        // the cards must match the helper's present candidates and not those shown earlier.
        Wait(TimeSpan.FromHours(14));
        game.GoToBar(1);
        var cards = Open();
        Assert.All(cards, card => Assert.True(card.btnInvite.Node.IsActive && !card.adsBtn.Node.IsActive));
        Assert.Equal(Helper.hatOutfitRandom.Select(hat => hat.outfitID), cards.Select(card => card.hatSlot.outfitData?.outfitID ?? -1));
    }

    [Fact]
    public void AWatchedAdvertInvitesAChefWhoSurvivesARestartAndWaitsOutTheHouse()
    {
        // Marks today's free invite as used, which leaves the advert button as the way to invite.
        Record.lastInvite = DateText.Now;
        game.Tap(Open()[1].adsBtn);
        game.WatchAdvert();
        int hat = Helper.hatOutfitRandom[1].outfitID;

        game.Restart(TimeSpan.FromMinutes(2));
        game.Run(2);
        Assert.Equal((hat, true, true), (Record.hatInvite.outfitID, Guest != null, game.Hud.objTextTimeInvite.IsActive));
        // The two minutes away count against the stay: about 300 seconds less 120 leaves at most
        // 180, and the frames played since take a little more.
        Assert.InRange(Record.timeRemain, 165, 180);

        game.GoToHouse();
        // In the house the stay stands still, both for the frames played and for the ten minutes
        // on the clock, so the two values must be exactly equal.
        float left = Record.timeRemain;
        game.Run(3);
        Wait(TimeSpan.FromMinutes(10));
        Assert.Equal(left, Record.timeRemain);
        game.ReturnToBar();
        game.Run(2);
        Assert.Equal((true, false), (Guest != null, game.Hud.objTextTimeInvite.IsActive));
    }

    [Fact]
    public void TheChefWearsTheCoatOfTheCardAlsoAfterARestart()
    {
        var cards = Open();
        string[] coats = [.. cards.Select((_, index) => RawImageManager.Instance.GetMyRaw(RawType.RawInvite, index).equipOutfit.meshRenderer.Look)];
        // If all the coats looked alike, the comparison with the fourth card below would prove
        // nothing.
        Assert.True(coats.Distinct().Count() > 1);

        game.Tap(cards[3].btnInvite);
        Assert.Equal(coats[3], Guest?.equipOutfit?.meshRenderer.Look);
        game.Restart();
        game.Run(2);
        Assert.Equal(coats[3], Guest?.equipOutfit?.meshRenderer.Look);
    }

    List<UIInviteSlot> Open()
    {
        game.UI.CloseAllPopUp();
        game.Tap(game.Hud.btnInvite);
        game.Run(Shopping.Settle);
        return game.Panel<PanelInvite>().uIInviteSlots;
    }

    /// <summary>
    /// Moves the clock in one jump, then plays 30 frames in which the game can react. An advert
    /// that comes up on the way is closed, so that it does not stay in front of the next step.
    /// </summary>
    void Wait(TimeSpan span)
    {
        game.Clock.Advance(span);
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            if (HouseAdvert.Showing != null)
                game.CloseAdvert();
        }
    }
}
