namespace Brello.Game.Progression.AdOffers;

/// <summary>Which of the timed offers comes next: the fish offer after every few others, while fish adverts are left today.</summary>
public sealed class OfferTurns
{
    public const int OffersBetweenFish = 4;

    int sinceFish;

    /// <summary>Counts one offer; true when it is the fish offer.</summary>
    /// <remarks>A fish turn that falls on a day without fish adverts stays due, so it comes once they are back.</remarks>
    public bool NextIsFish(bool fishAvailable)
    {
        if (sinceFish >= OffersBetweenFish && fishAvailable)
        {
            sinceFish = 1;
            return true;
        }

        sinceFish = Math.Min(sinceFish + 1, OffersBetweenFish);
        return false;
    }
}
