namespace Brello.Game.UI.Panels;

/// <summary>The base of every pop-up. Its <see cref="OnCreate"/> needs the panel to have written its <see cref="panelType"/>.</summary>
public abstract class UIPanel : Component
{
    public bool isRegisterInUI = true;
    public UIPanelType panelType;
    public UIPanelAnimOpenAndClose? openAndCloseAnim;
    public RectNode? topRectBase;

    /// <summary>The closing animation is under way.</summary>
    public bool IsClosing => openAndCloseAnim is { IsClosing: true } && Node.IsActive;

    public void CheckScreenObstacleBase()
    {
        if (topRectBase != null)
            SafeArea.Fit(topRectBase, Screen.Size);
    }

    protected override void OnCreate()
    {
        if (isRegisterInUI)
            UIManager.instance.RegisterPanel(panelType, Node);
        CheckScreenObstacleBase();
    }

    /// <summary>Runs the manager's close operation after the closing animation, or at once for a panel without one.</summary>
    protected void CloseAnimated(Action close)
    {
        if (openAndCloseAnim != null)
            openAndCloseAnim.OnClose(close);
        else
            close();
    }

    /// <summary>What a close button does: the button sound, then <see cref="CloseAnimated"/>.</summary>
    protected void CloseByButton(Action close)
    {
        PlayButtonSound();
        CloseAnimated(close);
    }

    protected static void PlayButtonSound() => SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
}
