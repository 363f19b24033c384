namespace Brello.Tests.Progression.AdOffers;

public sealed class OfferTurnsTests
{
    // Each letter is one offer: with fish adverts left ('y') or used up ('n'); the result marks the fish offers.
    [Theory]
    [InlineData("yyyyyyyyyyyyy", "....F...F...F")]
    [InlineData("yyyynnnyyyyyy", ".......F...F.")]
    [InlineData("nnnnnnnnnnnny", "............F")]
    [InlineData("yyyyyyyynyyyy", "....F....F...")]
    public void TheFishOfferComesFifthThenEveryFourthAndWaitsForADayWithFishAdverts(string available, string expected)
    {
        var turns = new OfferTurns();
        string offers = string.Concat(available.Select(day => turns.NextIsFish(day == 'y') ? 'F' : '.'));
        Assert.Equal(expected, offers);
    }
}
