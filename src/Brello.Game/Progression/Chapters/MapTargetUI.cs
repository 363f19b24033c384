namespace Brello.Game.Progression.Chapters;

/// <summary>A place that the player can travel to: a bar on the map, or an event in the event pop-up.</summary>
public sealed class MapTargetUI : Component
{
    const int EventLevel = -1;

    public bool isEvent;

    /// <summary>The level that this leads to. A bar's is its place on the map.</summary>
    public int mapIndex;

    public required Button btn;
    public required Text levelName;
    public required Image mapIcon;
    public required Sprite sprOn;
    public required Sprite sprOff;

    /// <summary>Marks the level that the player is in.</summary>
    public required Node tagObj;

    /// <summary>Leaves the current level for another that the player has been to, or for an event.</summary>
    internal static void TravelTo(int level)
    {
        var player = ProfileManager.Player;
        int from = player.currentLevel;
        player.globalResourceSave.SetLastLevel(from);
        player.SaveCurrentLevel(level);
        LoadSceneManager.Instance.ChangeLevel(from, true);
    }

    public void Setup(int index)
    {
        if (!isEvent)
            mapIndex = index;

        var player = ProfileManager.Player;
        bool open = isEvent ? mapIndex == EventLevel : player.globalResourceSave.IsLevelReached(mapIndex);
        bool here = open && mapIndex == player.currentLevel;
        levelName.Value = open ? ProfileManager.Config.GetLevelData(mapIndex).levelNameToShow : "";
        mapIcon.Sprite = open ? sprOn : sprOff;
        tagObj.SetActive(here);
        btn.Interactable = open && !here;
        btn.SetActive(isEvent || btn.Interactable);
    }

    public void SelectMap()
    {
        ProfileManager.Player.MinOfflineTime = ConstantValue.MIN_OFFLINE_TIME;
        TravelTo(mapIndex);
        if (isEvent)
            UIManager.instance.ClosePanelGameEvent();
        else
            UIManager.instance.ClosePanelBusinessGrowth();
    }

    protected override void OnCreate() => btn.Clicked += SelectMap;
}
