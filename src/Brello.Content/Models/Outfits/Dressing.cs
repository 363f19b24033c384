namespace Brello.Content.Models.Outfits;

/// <summary>Joins a <see cref="CatRig"/> to the wardrobe.</summary>
public static class Dressing
{
    /// <summary>Lets the rules dress this cat. A cook or a waiter starts in the default pieces of its side; any other cat starts bare.</summary>
    public static EquipOutfit Dressable(this CatRig rig, CharType side = CharType.NotAssign)
    {
        return rig.Node.Add(new EquipOutfit
        {
            hatPos = rig.HatAnchor,
            clothesPos = rig.ClothesAnchor,
            toolPos = rig.ToolAnchor,
            meshRenderer = rig.Skin,
            hat = Default(OutfitType.Hat),
            clothes = Default(OutfitType.Clothes),
            tool = Default(OutfitType.Tool),
        });

        Node? Default(OutfitType type) => side == CharType.NotAssign ? null : Hang(rig, OutfitTables.DefaultPiece(type, side == CharType.Chef));
    }

    /// <summary>Puts pieces of <see cref="OutfitModels"/> on for good, for a portrait or a cat that never changes.</summary>
    public static CatRig Wearing(this CatRig rig, params ReadOnlySpan<string> pieces)
    {
        foreach (string piece in pieces)
            Hang(rig, piece);
        return rig;
    }

    /// <summary>A cat's head in the coat of that name.</summary>
    [SpriteFamily("cat")]
    public static Sprite Portrait(string coat)
    {
        var look = CatLook.Named(coat);
        return Sprites.Portrait($"cat/{coat}", () => MeshBuilder.Make(b =>
        {
            b.Add(CatBody.Head(look));
            b.Add(CatFace.Of(look, CatEyes.Open, CatMouth.Smile));
        }), pitch: 6, yaw: 188);
    }

    static Node Hang(CatRig rig, string piece) => OutfitModels.TemplateOf(piece).Spawn(OutfitModels.TypeOf(piece) switch
    {
        OutfitType.Hat => rig.HatAnchor,
        OutfitType.Clothes => rig.ClothesAnchor,
        _ => rig.ToolAnchor,
    });
}
