/*
 * Wires its buttons and switches once, on creation, and sets both switches from the player's data
 * whenever the panel is enabled. A switch's click goes through Toggle, which changes that data and
 * saves it; both exit buttons close by way of the base panel's closing animation.
 */
namespace Brello.Game.UI.Popups;

/// <summary>The sound and music switches, and in a test build the way to the cheats.</summary>
public sealed class PanelSetting : UIPanel
{
    public required Button btnExit;
    public required Button bgExit;
    public required UISwitch soundSwitch;
    public required UISwitch musicSwitch;
    public Button? btnCheat;

    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    public void ClosePanel() => CloseByButton(UIManager.instance.ClosePanelSetting);

    public void ChangeSoundState() => Toggle(Wallet.ChangeSoundState);

    public void ChangeMusicState() => Toggle(Wallet.ChangeMusicState);

    public void OpenPanelCheat() => UIManager.instance.ShowPanelCheat();

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelSetting;
        base.OnCreate();
        btnExit.Clicked += ClosePanel;
        bgExit.Clicked += ClosePanel;
        soundSwitch.onClickAction = ChangeSoundState;
        musicSwitch.onClickAction = ChangeMusicState;
        // Outside a test build the button is hidden and gets no handler; a panel without one skips
        // both steps.
        btnCheat?.SetActive(ProfileManager.IsTestBuild);
        if (ProfileManager.IsTestBuild)
            btnCheat?.Clicked += OpenPanelCheat;
    }

    protected override void OnEnable()
    {
        soundSwitch.Setup(Wallet.soundOn);
        musicSwitch.Setup(Wallet.musicOn);
    }

    /// <summary>
    /// Saving comes last so that the new state is stored; the button sound is requested while the
    /// old one still holds.
    /// </summary>
    static void Toggle(Action change)
    {
        PlayButtonSound();
        change();
        ProfileManager.Player.SaveData();
    }
}
