namespace Brello.Playtest.Play;

/// <summary>Short cuts to a stocked wardrobe, and the ways around its screens.</summary>
public static class Wardrobes
{
    public static OwnedOutfit Give(this GameDriver game, OutfitType type, int id = 0, Rarity rarity = Rarity.Common, int level = 1)
    {
        var inventory = game.Player.outfitSave;
        inventory.AddOutfit(type, id, rarity, false);
        var outfit = inventory.ownedOutfitLists[^1];
        outfit.level = level;
        inventory.MarkAndSave();
        return outfit;
    }

    /// <summary>Adds outfits of every type and rarity, more of the plain than of the rare.</summary>
    public static void GiveOutfits(this GameDriver game, int count)
    {
        var (rng, inventory) = (new Rng(7), game.Player.outfitSave);
        for (int i = 0; i < count; i++)
        {
            var catalogue = game.Config.outfitDataConfig.outfitDatas[i % 3];
            inventory.ownedOutfitLists.Add(new OwnedOutfit
            {
                outfitType = catalogue.outfitType,
                outfitID = rng.Range(0, catalogue.outfitDatas.Count),
                rarity = (Rarity)(11 * MathF.Pow(rng.Range(0f, 1f), 2.2f)),
                level = rng.Range(1, 5),
            });
        }
        inventory.MarkAndSave();
        inventory.LoadData();
    }

    /// <summary>Taps something, and waits for what it opens or closes to settle.</summary>
    public static void TapAndWait(this Driver game, IHasNode target, float seconds = 0.6f)
    {
        game.Tap(target);
        game.Run(seconds);
    }

    /// <summary>Opens a panel from the HUD.</summary>
    public static T Open<T>(this GameDriver game, Button hudButton) where T : UIPanel
    {
        game.UI.CloseAllPopUp();
        game.Step();
        game.TapAndWait(hudButton);
        return game.Panel<T>();
    }

    public static void ShowTab(this GameDriver game, OutfitType type) =>
        game.TapAndWait(game.Find<OutfitTabController>().tabBases[(int)type], 0.3f);

    /// <summary>The outfits whose cards a list shows.</summary>
    public static List<OwnedOutfit> Shown(this MainContentController<OwnedOutfit> list) =>
        [.. list.slots.Where(card => card.Node.ActiveSelf).Select(card => card.slotData)];

    public static SlotBase<T> CardOf<T>(this MainContentController<T> list, T item) => list.ActiveSlots.Single(card => Equals(card.slotData, item));
}
