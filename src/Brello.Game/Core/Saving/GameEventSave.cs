namespace Brello.Game.Core.Saving;

/// <summary>Counts the visits to an event level.</summary>
public sealed class GameEventSave : SaveDataBase
{
    public int coiz;

    public override void LoadData(int level)
    {
        SetStringSave("EventSave_");
        coiz = (ReadSaved<GameEventSave>(level)?.coiz ?? 0) + 1;
        MarkAndSave(level);
    }
}
