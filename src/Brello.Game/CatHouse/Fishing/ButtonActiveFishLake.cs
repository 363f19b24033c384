namespace Brello.Game.CatHouse.Fishing;

/// <summary>The tap on the lake, or on its sign, that takes the player fishing.</summary>
public sealed class ButtonActiveFishLake : Component, ITapHandler, IClickHandler
{
    public required FishingLake fishingLake;

    public void OnTap() => TapOrDrag();

    public void OnClick() => TapOrDrag();

    /// <summary>The view is dragged across the lake, which is most of what the garden shows, so only a tap goes fishing. A lesson
    /// that points at the lake counts what the router calls a tap, as its marker does, so that the two never disagree.</summary>
    void TapOrDrag()
    {
        if (HomeGameManager.Current.IsTapEnding || TutorialManager.Instance.GetCurrentTutorial()?.tutorialType == TutorialType.Fishing)
            Ontouch();
    }

    public void Ontouch()
    {
        var ui = UIManager.instance;
        if (Input.IsPointerOverUi || ui.isHasPopupOnScene || HomeGameManager.Current.HomeMode != HomeMode.Normal)
            return;

        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        Log.Info("turn on fishing lake");
        if (ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.Fishing)
            || TutorialManager.Instance.GetCurrentTutorial()?.tutorialType == TutorialType.Fishing)
        {
            CallFishingMode();
        }
        else
        {
            ui.ShowPanelNotify(NotifyType.FailFishingNotify);
            ExplainClosedLake();
        }
    }

    /// <summary>The notice is written once for every player; this says when this lake opens.</summary>
    static void ExplainClosedLake()
    {
        var notice = UIManager.instance.GetPanel<PanelNotify>(UIPanelType.PanelNotify);
        if (notice.notyfyPanels.Find(panel => panel.notifyType == NotifyType.FailFishingNotify)?.message is { } text)
            text.Value = LakeOpening.Notice(ProfileManager.Config);
    }

    public void CallFishingMode()
    {
        SoundManager.instance.PlayBGMusic(TimeInDay.TimeFishing);
        CameraController.Instance.FishingMode();
        fishingLake.OpenPanelFishing();
        fishingLake.OnFishingMode();
    }
}
