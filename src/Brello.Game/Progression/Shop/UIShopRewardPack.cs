/*
 * Shows the first-purchase reward until it is claimed, with the claim button appearing only once
 * the wallet holds the reward.
 */
namespace Brello.Game.Progression.Shop;

/// <summary>The cats that come with the first real-money purchase.</summary>
public sealed class UIShopRewardPack : Component
{
    public required Button claimBtn;
    public required List<Image> catIcons;

    public void Reload()
    {
        Node.SetActive(!ProfileManager.Player.skinSave.claimFirstPurchaseReward);
        claimBtn.SetActive(Checkout.Wallet.hasFirstPurchaseReward);
        var looks = ProfileManager.Config.skinDataConfig;
        foreach (var (skin, icon) in looks.GetIAPRewardSkins().Zip(catIcons))
            icon.Sprite = looks.GetSkinIcon(skin);
    }

    public void ClaimReward()
    {
        // Recorded before the refresh, because the Reload that the refresh triggers hides this
        // card by reading the claim.
        ProfileManager.Player.skinSave.ClaimFirstIAPReward();
        PanelShop.Refresh();
        UIManager.instance.ShowPanelGacha(ProfileManager.Config.skinDataConfig.GetIAPRewardSkins());
    }

    protected override void OnCreate() => claimBtn.Clicked += ClaimReward;
}
