/*
 * Keeps royal and noble suitcases as stored counts, and the peasant one as a countdown started by
 * each opening. ConsumeSuitcase updates the stock, prize counter or countdown, then saves and
 * raises the change event. Update runs the seconds down, and LoadData calls RestoreFreeSuitcase to
 * rebuild them from the stored date.
 */
namespace Brello.Game.Core.Profile;

public sealed partial class GlobalResourceSave
{
    /// <summary>Minutes between two free suitcases.</summary>
    public const float peasantCoolDown = 10;

    const int RoyalSuitcasesPerPrize = 5;

    public bool IsHasSuitcase(OfferID offerID) => offerID == OfferID.PeasantSuitcase ? pSuitcaseCoolDown <= 0 : GetSuitcaseRemain(offerID) > 0;

    public bool HasSuitCase() => nobleSuitcase > 0 || royalSuitcase > 0 || pSuitcaseCoolDown <= 0;

    /// <summary>No free suitcase has been opened yet.</summary>
    public bool IsHaveFreePSuitcase() => pSuitcaseFree;

    public int GetSuitcaseRemain(OfferID offerID) => offerID switch
    {
        OfferID.RoyalSuitcase => royalSuitcase,
        OfferID.NobleSuitcase => nobleSuitcase,
        _ => 0,
    };

    public void AddSuitcase(OfferID type, int amount)
    {
        ChangeStock(type, amount);
        SuitcasesChanged();
    }

    /// <summary>Notes the opening of a suitcase, and answers whether it came out of the stock.</summary>
    public bool ConsumeSuitcase(OfferID offerID)
    {
        // Read before the stock changes, or taking the last one would answer false. A peasant
        // suitcase has no stock, so it answers false.
        bool inStock = GetSuitcaseRemain(offerID) > 0;
        if (inStock)
            ChangeStock(offerID, -1);

        // A royal opening counts towards the prize even when none was in stock.
        if (offerID == OfferID.RoyalSuitcase)
            rSuitcaseCounter++;
        else if (offerID == OfferID.PeasantSuitcase)
            (pSuitcaseCoolDown, pSuitcaseFlag, pSuitcaseFree) = (peasantCoolDown * 60, DateText.Write(Time.Now.AddMinutes(peasantCoolDown)), false);
        SuitcasesChanged();
        return inStock;
    }

    /// <summary>True once for every five royal suitcases.</summary>
    public bool CheckRSuitcaseCount()
    {
        // Asking uses the prize up: a counter of 7 answers true once and restarts at 0, dropping
        // the extra 2.
        if (rSuitcaseCounter < RoyalSuitcasesPerPrize)
            return false;

        ResetRSuitcaseCount();
        return true;
    }

    public void ResetRSuitcaseCount() => Store(ref rSuitcaseCounter, 0);

    /// <summary>
    /// The counts stay between 0 and int.MaxValue; other types are ignored.
    /// </summary>
    void ChangeStock(OfferID type, int amount)
    {
        if (type == OfferID.RoyalSuitcase)
            royalSuitcase = Counts.Add(royalSuitcase, amount);
        else if (type == OfferID.NobleSuitcase)
            nobleSuitcase = Counts.Add(nobleSuitcase, amount);
    }

    void SuitcasesChanged()
    {
        MarkAndSave();
        EventManager.TriggerEvent(EventName.ChangeSuiteCase);
    }

    void RestoreFreeSuitcase()
    {
        // Not saved, so derived here: a flag with no readable date counts as none opened.
        pSuitcaseFree = DateText.Read(pSuitcaseFlag) == null;
        pSuitcaseCoolDown = DateText.SecondsUntil(pSuitcaseFlag = DateText.AtMost(pSuitcaseFlag, peasantCoolDown * 60));
    }
}
