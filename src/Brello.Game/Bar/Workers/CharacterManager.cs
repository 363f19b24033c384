/*
 * Pairs the bar's cooks and waiters with cats the player owns, and keeps the staff lists, the
 * saved cat ids and the list of free cats in step. A position in chefs or waiters stands for the
 * same position in the saved list. A worker is registered first and gets its cat afterwards, from
 * Init or from an Assign method, so Init gives cats only to workers who are already listed.
 */
namespace Brello.Game.Bar.Workers;

public sealed class WorkingCharacter(Charater charater)
{
    public readonly Charater charater = charater;
    public int skinId;
}

/// <summary>Gives the bar's cooks and waiters their cats, and knows which cats are free.</summary>
public sealed class CharacterManager
{
    public readonly List<WorkingCharacter> chefs = [];
    public readonly List<WorkingCharacter> waiters = [];
    public readonly List<int> availableCatIds = [];

    static PlayerData Player => ProfileManager.Player;
    static CharacterSave Record => Player.GetCharacterSave();

    public void Init()
    {
        // The free list has to hold the owned cats before InitSkin runs, because InitSkin takes
        // out of it those that get work.
        GetSkinList();
        InitSkin();
        Changed();
    }

    public void GetSkinList()
    {
        availableCatIds.Clear();
        availableCatIds.AddRange(Player.skinSave.ownedSkins.Select(cat => cat.catId));
    }

    public void InitSkin()
    {
        GiveCats(chefs, Record.cheffSkinId, Record.AssignChef);
        GiveCats(waiters, Record.waiterSkinId, Record.AssignWaiter);
    }

    public void AddChef(Charater cook) => Register(chefs, cook);

    public void AddWaiter(Charater waiter) => Register(waiters, waiter);

    /// <summary>The cat becomes the cook who was placed last.</summary>
    public void AssignChef(int catId) => Assign(chefs[^1], catId, Record.AssignChef);

    /// <summary>The cat becomes the waiter who was placed last.</summary>
    public void AssignWaiter(int catId) => Assign(waiters[^1], catId, Record.AssignWaiter);

    public void UnAssignChef(int catIndex) => UnAssign(chefs, catIndex, Record.UnAssignChef);

    public void UnAssignWaiter(int catIndex) => UnAssign(waiters, catIndex, Record.UnAssignWaiter);

    public void AddCat(int id)
    {
        if (!availableCatIds.Contains(id))
            availableCatIds.Add(id);
        Changed();
    }

    public bool TakeCat(int catId) => availableCatIds.Remove(catId);

    public int GetRandonCat() => availableCatIds.Count == 0 ? 0 : Rng.Game.Pick(availableCatIds);

    public bool IsHasAssignable() =>
        availableCatIds.Count > 0 && GameManager.Instance is { } bar && (bar.kitchenManager.IsHasAssignable() || bar.lobbyManager.IsHasAssignable());

    void GiveCats(List<WorkingCharacter> staff, List<int> cats, Action<int> record)
    {
        for (int i = 0; i < staff.Count; i++)
        {
            // The record's own list grows here, which makes cats[i] valid below. With three
            // workers and two saved ids, i = 2 equals the count, a cat is drawn and appended, and
            // cats[2] is that cat.
            if (i == cats.Count)
                record(GetRandonCat());
            Become(staff[i], cats[i]);
        }
    }

    void Assign(WorkingCharacter worker, int catId, Action<int> record)
    {
        // The id goes to the end of the record, so it matches the last worker only if each earlier
        // one already has an entry.
        record(catId);
        Player.SaveData();
        Become(worker, catId);
        Changed();
    }

    void Become(WorkingCharacter worker, int catId)
    {
        worker.charater.SetCatId(catId);
        worker.skinId = Player.skinSave.GetSkinIdByCatId(catId);
        worker.charater.ChangeSkin(worker.skinId);
        TakeCat(catId);
    }

    static void Register(List<WorkingCharacter> staff, Charater charater)
    {
        staff.Add(new WorkingCharacter(charater) { skinId = charater.equipOutfit?.SkinId ?? 0 });
        Changed();
    }

    /// <summary>
    /// Later workers move down one position in both lists. The cat does not become free here; that
    /// takes a call to AddCat.
    /// </summary>
    static void UnAssign(List<WorkingCharacter> staff, int position, Action<int> erase)
    {
        staff.RemoveAt(position);
        erase(position);
        Player.SaveData();
        Changed();
    }

    static void Changed() => EventManager.TriggerEvent(EventName.UpdateTotalPanel);
}
