namespace Brello.Game.Bar.Workers;

public enum CharType { Chef, Waiter, NotAssign }

/// <summary>Which cats work in a bar, in the order of its cooks and waiters. Despite their names the lists hold cat ids.</summary>
public sealed class CharacterSave : SaveDataBase
{
    public List<int> cheffSkinId = [];
    public List<int> waiterSkinId = [];

    public int GetCheffCount => cheffSkinId.Count;
    public int GetWaiterCount => waiterSkinId.Count;

    public override void LoadData(int level)
    {
        SetStringSave("CharacterSave_");
        var stored = ReadSaved<CharacterSave>(level);
        (cheffSkinId, waiterSkinId) = (stored?.cheffSkinId ?? [], stored?.waiterSkinId ?? []);
        if (stored == null)
            MarkAndSave(level);
    }

    public CharType GetCharType(int id) =>
        cheffSkinId.Contains(id) ? CharType.Chef : waiterSkinId.Contains(id) ? CharType.Waiter : CharType.NotAssign;

    public bool IsCharacterConfiged() => GetCheffCount > 0 || GetWaiterCount > 0;

    public void AssignChef(int id) => Change(() => cheffSkinId.Add(id));

    public void AssignWaiter(int id) => Change(() => waiterSkinId.Add(id));

    public void UnAssignChef(int position) => RemoveAt(cheffSkinId, position);

    public void UnAssignWaiter(int position) => RemoveAt(waiterSkinId, position);

    public void Reset() => Change(() =>
    {
        cheffSkinId.Clear();
        waiterSkinId.Clear();
    });

    // Staff who have only just been placed are not in the record yet.
    void RemoveAt(List<int> cats, int position)
    {
        if (position < cats.Count)
            Change(() => cats.RemoveAt(position));
    }

    void Change(Action change)
    {
        change();
        IsMarkChangeData();
    }
}
