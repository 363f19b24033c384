namespace Brello.Game.UI.Previews;

/// <summary>The live model previews that panels show. Each screen's rigs run only while that screen is open.</summary>
public sealed class RawImageManager : Component
{
    public required List<RawController> rawControllers;
    public required Node panelLoadScene;
    public required Node panelInvite;
    public required Node panelOutfit;
    public required Node panelDaily;
    public required Node panelGacha;

    /// <summary>What the loading rig draws: the picture for any screen that asks the player to wait.</summary>
    public required RenderTexture loadingPicture;

    public static RawImageManager Instance => Instances.Require<RawImageManager>();

    public RawController? GetRawController(RawType rawType) => rawControllers.Find(group => group.rawType == rawType);

    public MyRaw GetMyRaw(RawType rawType, int indexRaw) =>
        GetRawController(rawType)?.GetMyRaw(indexRaw) ?? throw new ArgumentException($"There are no {rawType} rigs.", nameof(rawType));

    public void OpenPanelLoadScene(bool act) => panelLoadScene.SetActive(act);

    public void OpenPanelInvite(bool act) => panelInvite.SetActive(act);

    public void OpenPanelOutfit(bool act) => panelOutfit.SetActive(act);

    public void OpenPanelDaily(bool act) => panelDaily.SetActive(act);

    public void OpenPanelGacha(bool act) => panelGacha.SetActive(act);

    /// <summary>Switches the rigs that a kind of panel shows, if it shows any.</summary>
    public void SwitchRigOf(UIPanelType type, bool act)
    {
        Action<bool>? open = type switch
        {
            UIPanelType.PanelLoadScene => OpenPanelLoadScene,
            UIPanelType.PanelInvite => OpenPanelInvite,
            UIPanelType.PanelSkin => OpenPanelOutfit,
            UIPanelType.PanelDailyReward => OpenPanelDaily,
            UIPanelType.PanelGacha => OpenPanelGacha,
            _ => null,
        };
        open?.Invoke(act);
    }
}
