namespace Brello.Game.Core.Saving;

/// <summary>A record whose key is part of its text, and may have a level number appended.</summary>
public abstract class SaveDataBase : SavedRecord
{
    public string stringSave = "";

    int? loadedLevel;

    protected sealed override string Key => stringSave;

    public override void SetStringSave(string stringSave) => this.stringSave = stringSave;

    public virtual void LoadData(int level) { }

    /// <summary>Writes nothing until that level has been read: the current level changes some frames before its records load.</summary>
    public virtual void SaveData(int level)
    {
        if (IsChangeData && Holds(level))
            Write(stringSave + level);
    }

    public void MarkAndSave(int level)
    {
        IsMarkChangeData();
        SaveData(level);
    }

    /// <summary>Whether the fields are those of this level.</summary>
    public bool Holds(int level) => loadedLevel == level;

    public string GetJsonData(int level) => ReadText(Open(level));

    /// <summary>The level's stored record as a fresh object, or null on a first load.</summary>
    protected T? ReadSaved<T>(int level) where T : SaveDataBase => (T?)Read(Open(level));

    string Open(int level)
    {
        loadedLevel = level;
        return stringSave + level;
    }
}
