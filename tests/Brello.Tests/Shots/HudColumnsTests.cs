/*
 * Checks how far the HUD's side columns reach into the screen, as shares of its width.
 * HudColumns.Of is given made-up rectangles in screen pixels, and HudColumns.Measure is run on a
 * real game with its HUD filled up.
 */
using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Shots;

public sealed class HudColumnsTests
{
    /// <summary>
    /// The band in which pieces count as columns, with y growing upwards.
    /// </summary>
    const float Bottom = 400, Top = 1600;

    /// <summary>
    /// Expected reaches are in pixels and divided by the width in the test. A right-hand piece
    /// counts from its left edge to the screen's: 1080 - 940 = 140. The piece from 1560 to 1700 is
    /// 40 inside the band and counts; the one from 1620 is wholly above it.
    /// </summary>
    [Theory]
    [InlineData(0, 170, 900, 1000, 170, 0)]
    [InlineData(0, 220, 900, 1000, 220, 0)]
    [InlineData(940, 1080, 900, 1000, 0, 140)]
    // The top bar and the bottom rows are not columns, however wide.
    [InlineData(0, 300, 1620, 1700, 0, 0)]
    [InlineData(0, 300, 200, 380, 0, 0)]
    // A piece that overlaps the band by a little counts.
    [InlineData(0, 250, 1560, 1700, 250, 0)]
    public void AColumnReachesAsFarAsItsWidestPieceBetweenTheTopBarAndTheBottomRows(float left, float right, float bottom, float top, float leftShare, float rightShare)
    {
        var share = HudColumns.Of([("Piece", new Rect(new Vector2(left, bottom), new Vector2(right, top)))], Bottom, Top);

        Assert.Equal(leftShare / Screen.Width, share.Left, 0.001f);
        Assert.Equal(rightShare / Screen.Width, share.Right, 0.001f);
    }

    [Fact]
    public void TheWidestOfSeveralPiecesSetsTheColumn()
    {
        var share = HudColumns.Of([Piece("Button", 0, 120), Piece("Card", 10, 175), Piece("Bubble", 900, 1080), Piece("Badge", 990, 1080)], Bottom, Top);

        // The card reaches 175 on the left, and the bubble 1080 - 900 = 180 on the right, so the
        // bubble is the furthest of all.
        Assert.Equal((175f / Screen.Width, 180f / Screen.Width, "Bubble"), (share.Left, share.Right, share.Furthest));

        static (string, Rect) Piece(string name, float from, float to) => (name, new Rect(new Vector2(from, 800), new Vector2(to, 900)));
    }

    [Fact]
    public void WithEverythingShowingAndTheQuestCardOpenNeitherColumnTakesMoreThanASixth()
    {
        using var game = new GameDriver(level: 3, testBuild: true);
        game.Player.merchandiseSave.ownedMerchandises.Add(new OwnedMerchandise { merchantType = MerchantType.AdsReward, level = 2 });
        game.Player.merchandiseSave.LoadMerchandiseValue();
        game.Run(32);
        game.ShowWholeHud();
        // A reached quest opens by itself, at its tallest.
        var customers = game.Player.emeralSave;
        // Customers are added until the target is met, which is what opens the card.
        while (customers.currentProgress < customers.currrentTargetProgress)
            customers.AddCustomer();
        var quest = game.Find<PanelEmeralQuest>();
        game.RunUntil(() => quest.btnClosePanel.Node.IsActive);
        // Without both pieces showing, the limits below could be met by a HUD that is not full.
        Assert.True(game.Hud.adsRewardButton.OnScene && quest.btnClaim.Node.IsActive);

        var share = HudColumns.Measure();

        Assert.NotNull(share);
        // The lower bound shows that the column was really measured, as an empty one would have a
        // share of 0.
        Assert.InRange(share.Value.Left, 0.1f, HudColumns.MostShare);
        Assert.InRange(share.Value.Right, 0.08f, HudColumns.MostShare);
    }
}
