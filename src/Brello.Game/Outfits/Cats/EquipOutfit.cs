/*
 * Dresses a cat by swapping spawned models under fixed anchors. Equip and EquipDefault look up a
 * template and pass it to Wear, which replaces whatever hangs in the slot of that type, while
 * EquipSkin changes only the coat on the body. The fields hat, clothes and tool hold the spawned
 * nodes, so that the next swap can destroy them.
 */
namespace Brello.Game.Outfits.Cats;

/// <summary>Dresses a cat's model in a hat, clothes and a tool, and gives it its coat.</summary>
public sealed class EquipOutfit : Component
{
    public required Node hatPos, clothesPos, toolPos;

    /// <summary>The body, which takes a coat by name.</summary>
    public required Skin meshRenderer;

    /// <summary>What hangs under each anchor now.</summary>
    public Node? hat, clothes, tool;

    public int SkinId { get; private set; }

    public void Equip(int outfitID, OutfitType outfitType, int layer) =>
        Wear(ProfileManager.Config.outfitDataConfig.GetOutfitData(outfitID, outfitType)?.outfitObj, outfitType, layer);

    public void EquipDefault(OutfitType outfitType, bool isCheff, int layer) =>
        Wear(ProfileManager.Config.outfitDataConfig.GetDefaultOutfitByType(outfitType, isCheff), outfitType, layer);

    public void EquipSkin(int skinID)
    {
        SkinId = skinID;
        if (ProfileManager.Config.skinDataConfig.GetSkinData(skinID) is { } look)
            meshRenderer.Wear(look.material);
    }

    public void InitOutfit() => tool?.SetActive(true);

    /// <summary>
    /// Reaches the node and its direct children only; deeper nodes keep their layer.
    /// </summary>
    public static void SetLayer(Node objSetIndex, int layerIndex)
    {
        objSetIndex.Layer = layerIndex;
        foreach (var child in objSetIndex.Children)
            child.Layer = layerIndex;
    }

    void Wear(Template<Node>? model, OutfitType type, int layer)
    {
        // Without a model the cat keeps what it wears, because nothing is destroyed before this
        // check.
        if (model == null)
            return;

        if (type == OutfitType.Hat)
            Replace(ref hat, hatPos);
        else if (type == OutfitType.Clothes)
            Replace(ref clothes, clothesPos);
        else if (type == OutfitType.Tool)
            Replace(ref tool, toolPos);

        // The slot comes by ref, so the field itself ends up holding the new node.
        void Replace(ref Node? worn, Node anchor)
        {
            worn?.Destroy();
            SetLayer(worn = model.Spawn(anchor), layer);
        }
    }
}
