/*
 * Sets up its event targets each time it is enabled, and leaves the travelling to
 * MapTargetUI.TravelTo, which entering an event uses as well.
 */
namespace Brello.Game.Progression.Chapters;

/// <summary>Lists the events, and from within one offers the way back to the bar.</summary>
public sealed class PanelGameEvent : UIPanel
{
    public required List<MapTargetUI> mapTargetUIs;
    public required Button btnReturn;
    public required Button btnClose;

    public void OnClose()
    {
        PlayButtonSound();
        UIManager.instance.ClosePanelGameEvent();
    }

    /// <summary>
    /// lastLevel is read as the argument, before TravelTo calls SetLastLevel with the level being
    /// left.
    /// </summary>
    public void OnReturn()
    {
        var player = ProfileManager.Player;
        Log.Info($"{player.currentLevel}");
        MapTargetUI.TravelTo(player.globalResourceSave.lastLevel);
        OnClose();
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelGameEvent;
        base.OnCreate();
        btnClose.Clicked += OnClose;
        btnReturn.Clicked += OnReturn;
    }

    protected override void OnEnable()
    {
        foreach (var (i, target) in mapTargetUIs.Index())
            target.Setup(i);
        // Events have negative level numbers, so the way back is hidden in a bar.
        btnReturn.SetActive(ProfileManager.Player.currentLevel < 0);
    }
}
