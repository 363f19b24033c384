using static Brello.Game.UI.Panels.PanelTraits;

namespace Brello.Game.UI.Panels;

/// <summary>What showing and closing a kind of panel does, besides switching it on and off.</summary>
[Flags]
public enum PanelTraits
{
    None = 0,

    /// <summary>Showing it closes the other pop-ups.</summary>
    Alone = 1,

    /// <summary>Showing it sets the pop-up flag.</summary>
    SetsPopup = 2,

    /// <summary>Closing it clears the pop-up flag. A dialog that opens over another panel leaves the flag to that panel.</summary>
    ClearsPopup = 4,

    /// <summary>Closing it asks for an interstitial.</summary>
    Advert = 8,

    /// <summary>Closing it holds the camera, so that the closing tap does not move the view.</summary>
    HoldsCamera = 16,

    /// <summary>The tutorial waits while it is open.</summary>
    PausesTutorial = 32,

    /// <summary>It opens without the pop-up sound.</summary>
    Silent = 64,

    /// <summary>It stays when all pop-ups are closed.</summary>
    Spared = 128,

    Popup = SetsPopup | ClearsPopup,
}

public static class PanelTable
{
    /// <summary>The resource path of a kind's template. The tutorial overlay is part of the scene and has none.</summary>
    public static string? TemplatePath(this UIPanelType type) => type switch
    {
        UIPanelType.PanelTutorial => null,
        UIPanelType.PanelPopupIAP => "UI/PanelPopupPack",
        UIPanelType.PanelOutfitSplit => "UI/PanelSplit",
        UIPanelType.PanelCraft => "UI/PanelCraftOutfit",
        UIPanelType.PanelConfirmShowADS => "UI/PanelConfirmADS",
        _ => Enum.IsDefined(type) ? $"UI/{type}" : null,
    };

    public static PanelTraits Traits(this UIPanelType type) => type switch
    {
        UIPanelType.PanelMachineInfor => Alone | Popup,
        UIPanelType.PanelUpgrade => Alone | Popup | HoldsCamera | Advert,
        UIPanelType.PanelMerchandise => Alone | Popup | HoldsCamera | Advert,
        UIPanelType.PanelOffline => Alone | Popup | HoldsCamera | PausesTutorial | Spared,
        UIPanelType.PanelShop => Popup | HoldsCamera | Advert,
        UIPanelType.PanelBusinessGrowth => Alone | Popup | HoldsCamera,
        UIPanelType.PanelConfirm => SetsPopup,
        UIPanelType.PanelSkin => Alone | Popup | HoldsCamera | Advert,
        // It is up only while a switch runs, and hiding it would drop the callback that the switch is waiting for.
        UIPanelType.PanelLoadScene => Popup | Silent | Spared,
        UIPanelType.PanelMarketing => Popup | HoldsCamera | Advert,
        UIPanelType.PanelInvite => Popup | HoldsCamera | Advert,
        UIPanelType.PanelSetting => Popup | HoldsCamera | Advert,
        UIPanelType.PanelOpenOutfit => Popup,
        UIPanelType.PanelDetailOutfit => SetsPopup,
        UIPanelType.PanelPopupIAP => Popup,
        UIPanelType.PanelCheat => Popup,
        UIPanelType.PanelDailyReward => Popup | HoldsCamera | PausesTutorial,
        UIPanelType.PanelReward => Popup | HoldsCamera,
        UIPanelType.PanelNotify => PausesTutorial,
        UIPanelType.PanelOutfitSplit => SetsPopup,
        UIPanelType.PanelCraft => Popup | HoldsCamera | Advert,
        UIPanelType.PanelGameEvent => Alone | Popup,
        UIPanelType.PanelMerge => SetsPopup,
        UIPanelType.PanelHomeInventory => Alone,
        UIPanelType.PanelBuyFurniture => Popup,
        UIPanelType.PanelGacha => Popup,
        UIPanelType.PanelAssignStaff => Alone | Popup,
        UIPanelType.PanelThefCatched => Alone | Popup,
        UIPanelType.PanelCatFood => Alone | Popup,
        UIPanelType.PanelFishing => Popup | HoldsCamera,
        UIPanelType.PanelBoost => Popup | HoldsCamera,
        UIPanelType.PanelFurnitureShop => Popup | HoldsCamera | Advert,
        UIPanelType.PanelConfirmShowADS => Popup | HoldsCamera,
        UIPanelType.PanelMinigameBreakEgg => Popup,
        UIPanelType.PanelQuest => Popup,
        UIPanelType.PanelSupTutorial => Silent,
        _ => None,
    };

    public static bool Has(this UIPanelType type, PanelTraits trait) => (type.Traits() & trait) != 0;
}
