/*
 * Shows one part of the room as locked, boxed or open by switching four nodes. DisableArea shows
 * the lock and AreaOnDelivery the box; a tap then runs OnUnbox, which swaps the box for smoke and
 * ends in InitArea.
 */
namespace Brello.Game.Bar.Dining;

/// <summary>A part of the room that can be locked, delivered in a box and unpacked.</summary>
public sealed class Area : Component, ITapHandler
{
    public required Node lockArea;
    public required Node mainArea;
    public required Node deliveryBox;
    public required Node unlockSmoke;

    public void InitArea()
    {
        mainArea.SetActive(true);
        lockArea.SetActive(false);
        // An open area must take no more taps, or each would run OnUnbox again.
        Node.Get<Collider>()?.Enabled = false;
    }

    public void DisableArea()
    {
        mainArea.SetActive(false);
        deliveryBox.SetActive(false);
        unlockSmoke.SetActive(false);
        lockArea.SetActive(true);
    }

    public void AreaOnDelivery()
    {
        Node.SetActive(true);
        deliveryBox.SetActive(true);
        unlockSmoke.SetActive(false);
    }

    public void OnUnbox()
    {
        deliveryBox.SetActive(false);
        unlockSmoke.SetActive(true);
        InitArea();
    }

    public void OnTouchDown() => OnUnbox();

    void ITapHandler.OnTap() => OnTouchDown();
}
