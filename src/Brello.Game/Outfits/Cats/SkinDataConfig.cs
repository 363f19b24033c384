namespace Brello.Game.Outfits.Cats;

/// <summary>The cats' looks and names, and the lottery's starting odds.</summary>
public sealed class SkinDataConfig
{
    public List<string> outlineMaterials = [];
    public List<string> faceMaterials = [];

    /// <summary>The icon of the wardrobe's tab of looks.</summary>
    public Sprite? sprSkin;

    public List<SkinData> skinDatas = [];
    public List<SkinPersentGacha> skinPersentGacha = [];
    public List<int> listLevelCountSkin = [];
    public List<string> catDefaultName = [];
    public List<OwnedSkin> firstPurchaseRewards = [];

    public SkinData? GetSkinData(int skinID) => skinDatas.Find(look => look.skinID == skinID);

    public Sprite? GetSkinIcon(int skinId) => (GetSkinData(skinId) ?? skinDatas[0]).sprSkinIcon;

    public SkinRarity GetSkinRarity(int skinID) => GetSkinData(skinID)?.skinRarity ?? SkinRarity.Common;

    public int GetSkinCountWatch(int skinID) => GetSkinData(skinID)?.watchFee ?? -1;

    /// <summary>The looks of a rarity that the lottery draws from.</summary>
    public List<SkinData> GetSkinDatasByRarity(SkinRarity skinRarity) =>
        skinDatas.FindAll(look => look is { gemFee: 0, watchFee: 0 } && look.skinRarity == skinRarity);

    /// <summary>Any coat, for a passer-by.</summary>
    public string GetSkinRandom() => Rng.Cosmetic.Pick(skinDatas).material;

    /// <summary>
    /// The first coat after one that is not among these, or the same if all are. It draws nothing, so that changing a coat leaves
    /// every later cosmetic draw as it was.
    /// </summary>
    public string GetSkinAfter(string coat, IReadOnlyCollection<string> worn)
    {
        int from = skinDatas.FindIndex(look => look.material == coat);
        for (int step = 1; step <= skinDatas.Count; step++)
        {
            if (skinDatas[(from + step) % skinDatas.Count].material is var next && !worn.Contains(next))
                return next;
        }
        return coat;
    }

    public string GetRandomName() => Rng.Game.Pick(catDefaultName);

    public List<int> GetIAPRewardSkins() => firstPurchaseRewards.ConvertAll(cat => cat.skinID);

    public SkinData GetSkindataCheffDefault() => skinDatas[0];

    public SkinData GetSkinDataWaiter() => skinDatas[1];

    public string? GetRandomMaterial() => AnyOf(outlineMaterials);

    public string? GetRandomFaceMaterial() => AnyOf(faceMaterials);

    public int GetNextLevelSkinCount(int index) => listLevelCountSkin[index];

    static string? AnyOf(List<string> materials) => materials.Count > 0 ? Rng.Cosmetic.Pick(materials) : null;
}
