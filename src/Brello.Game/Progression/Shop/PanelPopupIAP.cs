namespace Brello.Game.Progression.Shop;

/// <summary>The pop-up behind the HUD's quick offers. It holds a card for each, and shows one.</summary>
public sealed class PanelPopupIAP : UIPanel
{
    public required Button btnExit;
    public required List<IAPPack> popupPacks;

    public void OpenPackInfo(OfferID offerID) => popupPacks.ForEach(pack => pack.SetActive(pack.offerId == offerID));

    public void ClosePanel() => CloseByButton(UIManager.instance.ClosePanelPopupIAP);

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelPopupIAP;
        base.OnCreate();
        btnExit.Clicked += ClosePanel;
    }
}
