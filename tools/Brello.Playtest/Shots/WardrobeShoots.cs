/*
 * Plays through the outfit screens and photographs them at chosen moments. Each method marked
 * Shoot starts its own GameDriver, disposed on leaving, gives the player what the screens need,
 * then alternates between moving the game on and calling the camera. The steps build on one
 * another, since each picture shows whatever state the earlier taps and grants left. Picture names
 * join a UIPanelType name to a suffix, so the suffixes used with one panel have to differ.
 */
using Brello.Playtest.Play;

namespace Brello.Playtest.Shots;

/// <summary>The wardrobe and the costume studio, in each of their modes.</summary>
public static class WardrobeShoots
{
    [Shoot]
    public static void WardrobeTabs(Photographer camera)
    {
        using var game = new GameDriver();
        game.Grant(gems: 900);
        game.Open<PanelOutfit>(game.Hud.btnSkin);
        // Taken before any outfit is given, as the later steps fill the wardrobe.
        camera.Take(game, $"{UIPanelType.PanelSkin}-empty");

        game.GiveOutfits(75);
        // Both outfits are equipped before the wardrobe is reopened, so that the hat slot has
        // something to show when Detail taps it.
        foreach (var outfit in new[] { game.Give(OutfitType.Hat, 1, Rarity.Epic_1, 3), game.Give(OutfitType.Clothes, 2, Rarity.Rare, 5) })
            game.Player.outfitSave.OnEquipOutfit(outfit.outfitType, outfit.saveID, isCheff: true);
        var wardrobe = game.Open<PanelOutfit>(game.Hud.btnSkin);
        var sheet = wardrobe.outFitSheetController;
        camera.Take(game, nameof(UIPanelType.PanelSkin));
        Detail(sheet.hatSlot, "");

        game.TapAndWait(wardrobe.btnWaiter);
        game.ShowTab(OutfitType.Tool);
        camera.Take(game, $"{UIPanelType.PanelSkin}-waiter");
        Detail(sheet.Outfits.slots[0], "-waiter");

        game.ShowTab(OutfitType.Skin);
        // First throws if no card has a gem fee, so this step relies on the skin tab listing one.
        game.TapAndWait(sheet.skinContentController.Cards.First(card => card.slotData.gemFee > 0));
        camera.Take(game, $"{UIPanelType.PanelSkin}-looks");

        game.UI.CloseAllPopUp();
        game.UI.ShowPanelOutfitDetail(new ItemEquip(OfferID.Outfit, OutfitType.Clothes, Rarity.Legend_2, null, 3));
        // The panel was opened by a direct call rather than TapAndWait, so the game is run for a
        // moment before the picture.
        game.Run(0.5f);
        camera.Take(game, $"{UIPanelType.PanelDetailOutfit}-reward");

        game.TapAndWait(game.Open<PanelInvite>(game.Hud.btnInvite).Node.FindAll<UIInviteSlot>()[0].hatSlot);
        camera.Take(game, $"{UIPanelType.PanelDetailOutfit}-invite");

        void Detail(IHasNode card, string suffix)
        {
            game.TapAndWait(card);
            camera.Take(game, UIPanelType.PanelDetailOutfit + suffix);
            // Leaves the detail panel again, so that the caller's next tap is made on the
            // wardrobe.
            game.TapAndWait(game.Panel<PanelOutfitDetail>().btnExit);
        }
    }

    [Shoot]
    public static void Merging(Photographer camera)
    {
        using var game = new GameDriver();
        game.GiveOutfits(60);
        game.TapAndWait(game.Open<PanelOutfit>(game.Hud.btnSkin).btnOpenMergePanel);
        camera.Take(game, $"{UIPanelType.PanelMerge}-start");

        var list = game.Panel<PanelMerge>().mergeMainContentController;
        // The first choice is the last outfit shown; the loop then taps whichever card stands
        // first, reading the list afresh on each pass.
        list.OutfitOnChoseToMerge(list.Shown()[^1].saveID);
        for (int pick = 0; pick < 2; pick++)
        {
            game.Run(0.5f);
            game.TapAndWait(list.CardOf(list.Shown()[0]));
        }
        camera.Take(game, nameof(UIPanelType.PanelMerge));
    }

    [Shoot]
    public static void CraftingAndSplitting(Photographer camera)
    {
        using var game = new GameDriver();
        var record = game.Player.outfitMaterialManager;
        game.GiveOutfits(60);
        record.AddMaterial(MaterialType.m_Rare, 23);
        record.AddMaterial(MaterialType.m_Epic, 4);
        record.SetTimeEnd();
        var studio = game.Open<PanelCraft>(game.Hud.btnCraftOutfit);
        game.TapAndWait(studio.btnAutoAdd, 1);
        Take("");
        game.TapAndWait(studio.btnInfor);
        Take("-rules");
        game.Tap(studio.btnTurnOffInfor);

        game.TapAndWait(studio.btnCraft);
        Take("-spin");
        game.RunUntil(() => studio.panelEffect.ActiveSelf);
        // Lands partway through the effect: the wait above ends as it appears, and the one below
        // lasts until it has gone.
        game.Run(1.9f);
        Take("-reveal");
        game.RunUntil(() => !studio.panelEffect.ActiveSelf);
        // Puts the day's count at its limit before the mode is switched, so the next picture shows
        // the studio with none left today.
        record.timeCreatedToday = OutfitMaterialManager.timeCreatePerDay;
        studio.SwitchMode();
        Take("-tomorrow");

        game.TapAndWait(studio.btnOpenSplitOutfit);
        // Index 12 is the thirteenth slot, which the 60 outfits given above are there to fill.
        game.TapAndWait(game.Panel<PanelOutfitSplit>().mainOutfitSplitController.slots[12]);
        camera.Take(game, nameof(UIPanelType.PanelOutfitSplit));

        void Take(string suffix) => camera.Take(game, UIPanelType.PanelCraft + suffix);
    }
}
