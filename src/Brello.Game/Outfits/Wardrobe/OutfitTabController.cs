namespace Brello.Game.Outfits.Wardrobe;

public sealed class OutfitTab : TabBase<OutfitType>;

/// <summary>The wardrobe's tabs, in the order of <see cref="OutfitType"/>. Each showing starts on the first.</summary>
public sealed class OutfitTabController : TabControllerBase<OutfitType>
{
    public override void InitData()
    {
        var config = ProfileManager.Config;
        foreach (var (i, tab) in tabBases.Index())
        {
            var type = (OutfitType)i;
            tab.InitData(type, type == OutfitType.Skin ? config.skinDataConfig.sprSkin : config.outfitDataConfig.GetSpriteOfType(type));
        }
        OnSelect(tabBases[0]);
        base.InitData();
    }
}
