namespace Brello.Game.Bar;

public sealed partial class GameManager
{
    Routine? staffing;

    /// <summary>Staff are being placed and have no cats yet, so no cat can be moved between jobs.</summary>
    public bool IsStaffing => staffing is not { IsRunning: false };

    /// <summary>Places the staff of the record; without one, shares the player's cats out between the two jobs.</summary>
    public void ConfigCharacter()
    {
        var (cooks, waiters) = Player.GetCharacterSave().IsCharacterConfiged() ? (0, 0) : ShareOut(Player.skinSave.GetSkinCount());
        kitchenManager.InitStaff(cooks);
        lobbyManager.InitWaiters(waiters);
    }

    /// <summary>Sends everyone off and draws the staff anew.</summary>
    public void ReAssign()
    {
        staffing?.Stop();
        staffing = Run(Rebuild());

        IEnumerator<Wait> Rebuild()
        {
            kitchenManager.ResetChar();
            yield return Wait.Frame;
            lobbyManager.ResetChar();
            Player.GetCharacterSave().Reset();
            for (var steps = PlaceStaff(); steps.MoveNext();)
                yield return steps.Current;
        }
    }

    public void UpdateSpeed()
    {
        kitchenManager.UpdateStaffSpeed();
        lobbyManager.UpdateWaiterSpeed();
    }

    public void UpdateHasLeft()
    {
        kitchenManager.UpdateHasLeft();
        lobbyManager.UpdateHasLeft();
    }

    IEnumerator<Wait> PlaceStaff()
    {
        yield return ConstantValue.seconds05;
        ConfigCharacter();
        yield return ConstantValue.seconds05;
        characterManager.Init();
        EventManager.AddEventNextFrame(() => EventManager.TriggerEvent(EventName.UpdateTotalPanel));
    }

    (int Cooks, int Waiters) ShareOut(int cats)
    {
        var (cookSlots, waiterSlots) = floorManager == null
            ? (kitchenManager.maxChefCount, lobbyManager.maxWaiterCount)
            : (FloorManager.SumOpen(kitchenManager.GetChefInFloor()), FloorManager.SumOpen(lobbyManager.GetWaiterInFloor()));
        if (cats >= cookSlots + waiterSlots)
            return (cookSlots, waiterSlots);

        int waiters = cats * waiterSlots / (cookSlots + waiterSlots);
        return (Math.Min(cookSlots, Math.Max(cats - waiters, floorManager == null ? 1 : 0)), waiters);
    }
}
