/*
 * Hands out one unit at a time and wraps round: with three ids, index 2 steps to 0, and an empty
 * list gives "" as the ID.
 */
namespace Brello.Game.Services.Adverts;

/// <summary>Advert units that are tried in turn.</summary>
public sealed class AdsID
{
    public List<string> ids = [];
    public int currentID;

    public string ID => IsActive() ? ids[currentID] : "";

    public void ChangeID() => currentID = currentID + 1 < ids.Count ? currentID + 1 : 0;

    public void Refresh() => currentID = 0;

    public bool IsActive() => ids.Count > 0;
}
