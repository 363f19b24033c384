namespace Brello.Game.UI.Popups;

/// <summary>The curtain over every scene switch. The loader drives it.</summary>
public sealed class PanelLoadScene : UIPanel
{
    const float FadeTime = 0.25f;

    public required CanvasGroup canvasGroup;
    public required Slider sliderLoad;
    public required Text txtLoadPersent;

    /// <summary>A plain sheet over the rest, under which the screen's own pictures are painted before it is first seen.</summary>
    public required Node cover;

    /// <summary>There from the first <see cref="UIManager.ShowLoadScene"/> on.</summary>
    public static PanelLoadScene Instance => Instances.Require<PanelLoadScene>();

    /// <summary>Shows the screen at once, but covered until <see cref="Uncover"/>.</summary>
    public void FirstLoad()
    {
        canvasGroup.Alpha = 1;
        cover.SetActive(true);
    }

    public bool IsCovered => cover.ActiveSelf;

    public void Uncover() => cover.SetActive(false);

    /// <summary>How much of the screen can be seen: none while covered.</summary>
    public float Seen => IsCovered ? 0 : canvasGroup.Alpha;

    public void UpScene(Action? actionDone) => Fade(1, actionDone);

    public void DownScene(Action? actionDone) => Fade(0, actionDone);

    public void ChangeSliderLoad(float value)
    {
        sliderLoad.Value = value;
        txtLoadPersent.Value = $"{value * 100:0}%";
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelLoadScene;
        base.OnCreate();
    }

    // Done with the fade's last step, not by a timer of its own, which could run a frame behind and hold a clear screen that
    // does not yet take taps.
    void Fade(float alpha, Action? actionDone) => canvasGroup.FadeTo(alpha, FadeTime).Then(actionDone);
}
