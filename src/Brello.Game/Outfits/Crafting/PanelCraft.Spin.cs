namespace Brello.Game.Outfits.Crafting;

// The dealing of the offer cards, and the light that runs over them to the winner.
public sealed partial class PanelCraft
{
    const float DealSeconds = 0.25f;
    const float RoundSlowdown = 1.25f;

    /// <summary>Covers the whole screen, exit included, while the light runs.</summary>
    public required Node blockPanel;

    /// <summary>The reveal. The winning card flies to its position.</summary>
    public required Node panelEffect;

    public required UICraftSlotMove uICraftSlotEffect;
    public required int roundCount;

    /// <summary>Seconds that the light rests on a card in the first round.</summary>
    public required float timeNextSlot;

    Routine? dealing;
    Routine? spin;

    /// <summary>New offers came in mid-spin, and are dealt once the winner is revealed.</summary>
    bool offersWaiting;

    /// <summary>Lays the record's offers out on the cards.</summary>
    public void RandomOutfit()
    {
        if (spin is { IsRunning: true })
        {
            offersWaiting = true;
        }
        else if (Node.IsActive)
        {
            dealing?.Stop();
            dealing = Run(Deal());
        }
        else
        {
            SetUpSlot();
        }
    }

    public void SetUpSlot()
    {
        dealing?.Stop();
        foreach (var (card, offer) in uICraftSlots.Zip(Record.outfitRandoms))
            card.InitData(offer, animated: false);
    }

    IEnumerator<Wait> Deal()
    {
        foreach (var card in uICraftSlots.Where(card => card.GetOwnedOutfit() == null))
            card.AnimClose();

        foreach (var (card, offer) in uICraftSlots.Zip(Record.outfitRandoms))
        {
            yield return Wait.Seconds(DealSeconds);
            card.AnimClose();
            card.InitData(offer, animated: true);
        }
    }

    void BeginSpin(int winner)
    {
        blockPanel.SetActive(true);
        spin = Run(WaitAnim(winner, Record.GetOutfitRandom(winner)));
    }

    void EndSpin()
    {
        spin?.Stop();
        offersWaiting = false;
        blockPanel.SetActive(false);
    }

    /// <summary>The full rounds, each slower than the last.</summary>
    IEnumerator<Wait> WaitAnim(int winner, OwnedOutfit granted)
    {
        float speed = timeNextSlot;
        for (int round = 0; round < roundCount; round++, speed *= RoundSlowdown)
        {
            foreach (var wait in PassOver(uICraftSlots.Count, speed))
                yield return wait;
        }
        foreach (var wait in WaitToExactlySlot(winner, speed).Concat(WaitLightDone(winner, granted)))
            yield return wait;
    }

    IEnumerable<Wait> WaitToExactlySlot(int winner, float speed)
    {
        foreach (var wait in PassOver(winner, speed))
            yield return wait;
        uICraftSlots[winner].LightMode();
        SoundManager.instance.PlaySoundEffect(SoundID.UI_LEVELUP);
    }

    IEnumerable<Wait> WaitLightDone(int winner, OwnedOutfit granted)
    {
        yield return Wait.Seconds(1);
        bool renewed = offersWaiting;
        EndSpin();
        panelEffect.SetActive(true);
        uICraftSlotEffect.SetupSlotCraft(granted);
        uICraftSlotEffect.DoMove(
            panelEffect.Position, uICraftSlots[winner].Node.Position, ValueType.Coin, "", () => panelEffect.SetActive(false), isFirst: winner == 0);
        if (renewed)
            RandomOutfit();
    }

    /// <summary>Lights the first so many cards, one after the other.</summary>
    IEnumerable<Wait> PassOver(int cards, float secondsEach)
    {
        foreach (var card in uICraftSlots.Take(cards))
        {
            card.LightMode();
            yield return Wait.Seconds(secondsEach);
            card.DefaultMode();
        }
    }
}
