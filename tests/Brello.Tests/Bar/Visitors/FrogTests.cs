/*
 * Follows the visiting frog through its offer of build points for an advert: accepted, refused, or
 * cut short by the weather. Sunny weather sends it home, while snow or the end of the sun calls it
 * out, and the tests use this to interrupt it at chosen moments. OpenOffer taps the frog and
 * returns the panel that opens. The bar is calmed first in each game.
 */
using Brello.Playtest.Play;

namespace Brello.Tests.Bar.Visitors;

public class FrogTests
{
    static PanelConfirmADS OpenOffer(GameDriver game, FrogCharactor frog)
    {
        game.Tap(frog);
        // The panel needs a moment to open before its buttons can be used.
        game.Run(0.6f);
        return game.Panel<PanelConfirmADS>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAcceptedOfferPaysOnceEvenIfTheFrogHasLeft(bool sunComesOut)
    {
        using var game = new GameDriver(2).Calm();
        var frog = game.AwaitFrog();
        int before = game.Wallet.buildPoint;
        Assert.True(game.Hud.btnFrog.Node.IsActive);
        var offer = OpenOffer(game, frog);
        if (sunComesOut)
        {
            // The frog goes home with the offer still open, and accepting it afterwards must still
            // pay.
            EnvironmentManager.Instance.SetWeather(sunny: true);
            game.RunUntil(() => !game.Visitors().isHaveFrog);
        }

        game.Tap(offer.btnAcceptShowADS);
        game.Run(0.5f);
        game.WatchAdvert();
        // Asks for the reward again directly; the total of exactly 80 shows that the second call
        // adds nothing.
        frog.GetBuildPoint();
        Assert.Equal(before + 80, game.Wallet.buildPoint);

        game.RunUntil(() => !game.Visitors().isHaveFrog);
        // A tap on a frog that has already gone must open nothing.
        frog.OnTap();
        Assert.False(game.UI.isHasPopupOnScene || game.Hud.btnFrog.Node.IsActive);
    }

    // From its feet a burst covered the frog's face, and it flew to the money's counter; then a single icon read as no reward.
    [Fact]
    public void TakenPointsBurstAcrossTheOfferAndFlyToTheirOwnCounter()
    {
        using var game = new GameDriver(2).Calm();
        var frog = game.AwaitFrog();
        var offer = OpenOffer(game, frog);
        game.Stage.Present();
        // The bubble's place on the screen is settled by presenting and placing first, so its
        // rectangle is read only after both. It is read before the offer is accepted, while the
        // bubble still shows.
        Standoff.PlaceAll();
        var bubble = ((RectNode)frog.objPanel).ScreenRect;

        game.Tap(offer.btnAcceptShowADS);
        game.Run(0.5f);
        game.WatchAdvert();
        var flying = UIManager.instance.uiPooling.valueChangeMoves.FindAll(label => label.Node.IsActive);
        // Several icons are wanted, starting inside the bubble and no two at the same point.
        Assert.InRange(flying.Count, 3, 8);
        Assert.All(flying, label => Assert.True(bubble.Contains(label.Node.Position.XY()), $"{label.Node.Position} is outside the offer at {bubble}"));
        Assert.True(flying.Select(label => label.Node.Position).Distinct().Count() == flying.Count, "the icons should spread over the offer");

        game.RunUntil(() => flying.TrueForAll(label => !label.Node.IsActive), timeout: 2);
        // The labels have finished and are hidden by now, but keep their last position, which must
        // be at the build point counter.
        Assert.All(flying, label => Assert.True(
            Vector2.Distance(label.trsMove.Position.XY(), game.Hud.buildPointShow.pointValueTarget.Position.XY()) < 1, $"{label.trsMove.Position}"));
    }

    // Walkers are kept round the waiting frog; counted as furniture, that strip sent the tower's frog, called again by the
    // weather, as far off its spot as it may go, to the edge of the screen. Elsewhere a new choice may move it a little.
    [Fact]
    public void AFrogCalledAgainByTheWeatherWaitsWhereItStands()
    {
        using var game = new GameDriver(7).Grow(dishLevel: int.MaxValue).Calm();
        game.Run(20);
        var frog = game.AwaitFrog();
        var waits = frog.Node.Position;

        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        // Gives the frog time to settle again; it must be ready for a tap and within one unit of
        // its old place.
        game.Run(3);
        Assert.True(frog.canTouch);
        Assert.True(Vector3.Distance(waits, frog.Node.Position) < 1, $"the frog went from {waits} to {frog.Node.Position}");
    }

    [Fact]
    public void ARefusedFrogRunsHomeCryingAndComesBackGlad()
    {
        using var game = new GameDriver(2).Calm();
        var frog = game.AwaitFrog();
        int before = game.Wallet.buildPoint;
        game.Tap(OpenOffer(game, frog).btnExit);
        game.RunUntil(() => frog.objCrying.IsActive, timeout: 1);
        game.RunUntil(() => !game.Visitors().isHaveFrog);
        // Refusing costs nothing and pays nothing.
        Assert.Equal(before, game.Wallet.buildPoint);

        EnvironmentManager.Instance.ChangeWeather(WeatherType.Snow);
        game.Run(0.5f);
        // The tears must be put away when the frog sets out again, not only once it has arrived.
        Assert.False(frog.objCrying.ActiveSelf);
        game.RunUntil(() => frog.objPanel.IsActive);
    }

    [Fact]
    public void AFrogTurnedRoundOnItsWayOutLeavesNoButtonBehind()
    {
        using var game = new GameDriver(2).Calm();
        EnvironmentManager.Instance.SetWeather(sunny: false);
        // Half a second is enough for the frog to set out but is meant to turn it round before it
        // reaches its waiting place.
        game.Run(0.5f);
        EnvironmentManager.Instance.SetWeather(sunny: true);
        game.RunUntil(() => !game.Visitors().isHaveFrog);
        Assert.False(game.Hud.btnFrog.Node.IsActive);
    }
}
