/*
 * Restores the stored egg game or starts a first one, and saves the outcome before the egg
 * record's own LoadData runs.
 */
namespace Brello.Game.CatHouse.BreakEgg;

/// <summary>The account-wide record of the minigames.</summary>
public sealed class MiniGameSave : GlobalSaveDataBase
{
    public BreakEggSave breakEggSave = new();

    public override void LoadData()
    {
        SetStringSave("MiniGameSaves_");
        var stored = ReadSaved<MiniGameSave>();
        if (stored != null)
        {
            // Only the egg record is taken from the stored copy; this object remains the one in
            // use.
            breakEggSave = stored.breakEggSave;
            breakEggSave.InitNewReward();
        }
        else
        {
            breakEggSave.InitNewGame();
            breakEggSave.FirstGame();
        }
        ManualSave();
        breakEggSave.LoadData();
    }

    public void ManualSave() => MarkAndSave();
}
