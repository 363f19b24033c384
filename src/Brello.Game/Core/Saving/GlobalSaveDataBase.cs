namespace Brello.Game.Core.Saving;

/// <summary>An account-wide record. Its key is not part of its text.</summary>
public abstract class GlobalSaveDataBase : SavedRecord
{
    [NotSaved] public string stringSave = "";

    protected sealed override string Key => stringSave;

    public override void SetStringSave(string stringSave) => this.stringSave = stringSave;
}
