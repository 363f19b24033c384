/*
 * Lists the outfits that may be merged and keeps the wardrobe beneath in step. InitData stores the
 * wardrobe and fills the list. A callback from the list, hooked up in OnCreate, then refreshes
 * both screens through CallPanelOutfitReload.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The merge screen, which opens over the wardrobe.</summary>
public sealed class PanelMerge : UIPanel
{
    public required MergeMainContentController mergeMainContentController;
    public required Button btnExit;

    PanelOutfit? panelOutfit;

    public void InitData(PanelOutfit wardrobe)
    {
        panelOutfit = wardrobe;
        ReLoadAllData();
        mergeMainContentController.ShowAllOutfitCombinable();
    }

    public void ReLoadAllData()
    {
        mergeMainContentController.SetData(ProfileManager.Player.outfitSave.GetOwnedOutfits().FindAll(MergeMainContentController.IsCandidate));
        mergeMainContentController.ReloadData();
    }

    public void CallPanelOutfitReload()
    {
        ReLoadAllData();
        panelOutfit?.ReloadData();
    }

    public void Exit()
    {
        mergeMainContentController.ResetOnExitPanel();
        // A full InitData, unlike the reload after a merge, also puts the wardrobe back on the
        // cook side and its worn look.
        panelOutfit?.InitData();
        CloseByButton(UIManager.instance.ClosePanelMerge);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelMerge;
        base.OnCreate();
        btnExit.Clicked += Exit;
        mergeMainContentController.SetActionCallbackPanelOutfit(CallPanelOutfitReload);
    }
}
