/*
 * Photographs outfits and cat looks as contact sheets, and the bonus and boost panels in a running
 * game. The sheets are built straight from GameTables, and Sets puts together the full outfits
 * that the cats wear on them. The two panel methods each start a GameDriver and buy or claim what
 * the panel should show before its picture is taken.
 */
namespace Brello.Playtest.Shots;

/// <summary>Every outfit and look, and the panels of bonuses and boosts.</summary>
public static class OutfitShoots
{
    static List<OutfitDataByType> Slots => GameTables.All.outfitDataConfig.outfitDatas;

    /// <summary>
    /// Sheet caps the columns at MostColumns, so the five asked for here become four.
    /// </summary>
    [Shoot]
    public static void OutfitIcons(Photographer camera) => camera.Sheet(
        "sheet-outfit-icons", Slots.SelectMany(slot => slot.outfitDatas).Select(outfit => (outfit.outfitName, outfit.outfitIcon)), columns: 5);

    [Shoot]
    public static void OutfitsOnCats(Photographer camera)
    {
        // The poses repeat when there are more sets than poses: with seven, set 7 walks again as
        // set 0 does.
        Func<float, CatPose>[] poses = [CatPoses.Walk, CatPoses.Chop, CatPoses.Note, CatPoses.Doze, CatPoses.Run, CatPoses.Groom, CatPoses.Cheer];
        Sheet("sheet-outfits", 14, 195, _ => CatPoses.Idle(0));
        Sheet("sheet-outfits-in-action", 38, 150, i => poses[i % poses.Length](0.55f));
        Sheet("sheet-outfits-from-behind", 38, 30, _ => CatPoses.Walk(0.1f));

        // A set is worn by the look at its own index, so CatLook.All must hold at least as many
        // looks as there are sets. The sheet's name and the index keep the portraits' names
        // distinct across the three sheets.
        void Sheet(string name, float pitch, float yaw, Func<int, CatPose> pose) => camera.Sheet(name, Sets().Select((set, i) =>
            (set.Name, Sprites.Portrait($"{name} {i}", () => new CatRig(CatLook.All[i].Name).Wearing(set.Pieces).Strike(pose(i)).Node, pitch, yaw))),
            columns: 3);
    }

    [Shoot]
    public static void CatLooks(Photographer camera) => camera.Sheet("sheet-looks", GameTables.All.skinDataConfig.skinDatas
        .Select(look => ($"{look.material}, {look.skinRarity}", Sprites.Get($"cat/{look.material}"))));

    [Shoot]
    public static void BonusPanel(Photographer camera)
    {
        using var game = new GameDriver();
        game.Grant(gems: 1500);
        // Zip stops at the shorter list, so only the first three bonuses are bought, at six, three
        // and one purchases; later ones stay as they were.
        foreach (var (bonus, levels) in game.Config.merchantDataConfig.merchandises.Zip([6, 3, 1]))
        {
            for (int level = 0; level < levels; level++)
                game.Player.merchandiseSave.BuyMerchandise(bonus.merchantType);
        }
        game.UI.ShowPanelMerchandise();
        game.Run(1);
        camera.Take(game, nameof(UIPanelType.PanelMerchandise));
        game.Panel<PanelMerchandise>().myScroll.NormalizedPosition = 0;
        // One frame passes after the scroll is moved, before its end is photographed.
        game.Step();
        camera.Take(game, $"{UIPanelType.PanelMerchandise}-end");
    }

    [Shoot]
    public static void BoostPanel(Photographer camera)
    {
        using var game = new GameDriver();
        game.UI.ShowPanelBoost();
        game.Run(1);
        camera.Take(game, $"{UIPanelType.PanelBoost}-fresh");

        game.Player.merchandiseSave.BuyMerchandise(MerchantType.AdsBoostEffect);
        game.Tap(game.Panel<PanelBoost>().adsBoostBtn);
        GameManager.ClaimItemReward([new(OfferID.X2Revenue, 80), new(OfferID.X5Revenue, 5)]);
        game.Run(70);
        camera.Take(game, nameof(UIPanelType.PanelBoost));

        game.UI.CloseAllPopUp();
        game.Run(1);
        camera.Take(game, "hud-boosted");
    }

    /// <summary>The default pieces of both sides, and then the hat, clothes and tool of each id.</summary>
    static IEnumerable<(string Name, string[] Pieces)> Sets()
    {
        yield return ("Cook", [.. Slots.Select(slot => OutfitTables.DefaultPiece(slot.outfitType, isCheff: true))]);
        yield return ("Waiter", [.. Slots.Select(slot => OutfitTables.DefaultPiece(slot.outfitType, isCheff: false))]);
        // The first slot's ids decide the sets. The other slots need a piece with the same id and
        // a model, because the ! checks nothing at run time and a missing model would throw here.
        foreach (var hat in Slots[0].outfitDatas)
            yield return (hat.outfitName, [.. Slots.Select(slot => slot.GetOutfitData(hat.outfitID).outfitObj!().Name)]);
    }
}
