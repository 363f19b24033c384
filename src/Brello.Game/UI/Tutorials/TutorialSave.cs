/*
 * Loading fills the list of finished types before TutorialManager builds its lessons from it;
 * later additions only mark the data as changed, until a save writes them.
 */
namespace Brello.Game.UI.Tutorials;

/// <summary>The finished tutorials, which gate many features. How far an unfinished one got is not kept.</summary>
public sealed class TutorialSave : SaveDataBase
{
    public List<TutorialType> tutorial = [];

    public override void LoadData()
    {
        SetStringSave("Tutorial_");
        if (ReadSaved<TutorialSave>() is { } stored)
        {
            tutorial = stored.tutorial;
        }
        else
        {
            IsMarkChangeData();
            SaveData();
        }
        // Must come last, because InitData skips the types already in the list and may add more.
        TutorialManager.Instance.InitData();
    }

    public bool IsDoneTutorial(TutorialType type) => tutorial.Contains(type);

    /// <summary>Written with the next save.</summary>
    public void AddTutorialDone(TutorialType type)
    {
        tutorial.Add(type);
        IsMarkChangeData();
        EventManager.TriggerEvent(EventName.TutorialDone);
    }

    public void MarkAllTutorialDone()
    {
        // With Upgrade stored and Upgrade and Skin configured, only Skin is added.
        tutorial.AddRange([.. ProfileManager.Config.tutorialDataConfig.tutorialDatas.Select(row => row.tutorialType).Except(tutorial)]);
        IsMarkChangeData();
        SaveData();
        TutorialManager.Instance.DropAll();
        // DropAll empties the lessons and resets the index, so its StartOver skips this refresh.
        UIManager.instance.panelTotal.CheckUICondition();
    }
}
