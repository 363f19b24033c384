namespace Brello.Playtest.Play;

/// <summary>
/// A player who means to finish the game. It keeps no plan: each move follows from what is on the screen,
/// so a tutorial or a pop-up may break in at any moment.
/// </summary>
/// <param name="advertGap">The seconds that it lets pass between two adverts for money; negative for one who chooses to watch none at all.</param>
public sealed partial class Boss(GameDriver game, float advertGap)
{
    public const int UsualAdvertGap = 150;

    const float Glance = 0.5f;
    const float TipRound = 40;
    const float LowOnFood = 1800;

    /// <summary>How long it stays in the house for a lesson there to begin, as a player would look around first.</summary>
    const float HouseLessonWait = 10;

    static readonly MerchantType[] WantedBonuses = [MerchantType.TipChance, MerchantType.StaffSpeed, MerchantType.CustomerSpeed];

    readonly TutorialFollower follower = new(game);
    double nextAdvert, nextTipRound, inHouseSince = -1;

    public Hands Hands { get; } = new(game);

    /// <summary>The last move was spent in the running bar, and not on a lesson, a loading screen or the house.</summary>
    public bool IsMindingTheBar { get; private set; }

    PlayerData Player => game.Player;
    PanelTotal Hud => game.Hud;
    bool WantsProfitBoost => advertGap >= 0 && Player.boostSave.GetAdsBoostRemain() <= 0;

    /// <summary>The gauge has turned to its hungry look, and there are build points for the smallest meal.</summary>
    bool WantsFood => Player.tutorialSave.IsDoneTutorial(TutorialType.BuyCatFood) && Player.homeSave.GetCurrentRemain() < LowOnFood
        && game.Wallet.buildPoint >= game.Config.catFoodDataConfig.catFoodDatas[0].price * Player.skinSave.SkinCount;

    UIPanel? TopPanel => game.UI.mainCanvas.Children.Where(node => node.ActiveSelf).Select(node => node.Get<UIPanel>())
        .LastOrDefault(panel => panel is not (null or PanelSupTutorial));

    MerchantType? WantedBonus => (
        from kind in WantedBonuses
        let level = Player.merchandiseSave.GetMerchandiseLevel(kind)
        where level < game.Config.merchantDataConfig.GetMaxLevelByType(kind) && Player.merchandiseSave.CheckPreviousMerchandiseBought(kind)
        where game.Wallet.IsEnoughGem(game.Config.merchantDataConfig.GetPriceByLevel(kind, level + 1))
        orderby level
        select (MerchantType?)kind).FirstOrDefault();

    public void Act()
    {
        IsMindingTheBar = false;
        if (follower.Act())
            return;

        if (!game.IsPlayable || TopPanel is { IsClosing: true })
            game.Step();
        else if (TopPanel is { } panel)
            Work(panel);
        else if (!Player.MainGame && IsAwaitingAHouseLesson())
            game.Run(Glance);
        else if (!Player.MainGame)
            Hands.Tap(WantsFood ? game.UI.panelTotalHome.uIFoodStatus.foodBtn : game.UI.panelTotalHome.returnToGameBtn);
        else if (NextErrand() is { } target)
            Hands.Tap(target);
        else
            game.Run(Glance);
        IsMindingTheBar = game.IsPlayable && Player.MainGame;
        if (Player.MainGame)
            inHouseSince = -1;
    }

    bool IsAwaitingAHouseLesson()
    {
        if (inHouseSince < 0)
            inHouseSince = game.SecondsPlayed;
        return TutorialManager.Instance.GetCurrentTutorial() is { isDone: false } lesson && lesson.tutorialType.RunsInHouse()
            && game.SecondsPlayed - inHouseSince < HouseLessonWait;
    }

    /// <summary>What to tap next while no panel is open, the most pressing first.</summary>
    IHasNode? NextErrand() =>
        Shown(Hud.btnExpand, Hud.imgNoticeExpand.ActiveSelf)
        ?? Thief()
        ?? Box()
        ?? Shown(Hud.btnHome, WantsFood)
        ?? Shown(Hud.btnAssign, Hud.objAssignNotice.ActiveSelf)
        ?? Shown(Hud.btnOpenQuestPanel, Player.questDataSave.isDone)
        ?? Hud.panelEmeral.Find<PanelEmeralQuest>()?.btnClaim.IfShown()
        ?? Shown(Hud.btnAdsBoost, WantsProfitBoost)
        ?? Shown(Hud.adsRewardButton.btn, advertGap >= 0 && game.SecondsPlayed >= nextAdvert)
        ?? Shown(Hud.btnMerchandise, WantedBonus != null)
        ?? Tip()
        ?? (Purchase.Next() is { IsAffordable: true } purchase ? purchase.Dish ?? (IHasNode)Hud.btnUpgrade : null);

    static IHasNode? Shown(Button? button, bool isWanted) => isWanted ? button?.IfShown() : null;

    ThiefCat? Thief() =>
        game.Bar().objectADSManager is { isHaveThef: true, isHavePolice: false, currentThef: { currentTouchCount: > 0, isStealDone: false } thief }
        && (thief.StateMachine.isInState(ThiefSteal.Instance) || thief.StateMachine.isInState(ThiefHit.Instance)) ? thief : null;

    /// <summary>A box that the hand points at. This player does not look for boxes, and would miss one that nothing shows.</summary>
    IHasNode? Box()
    {
        if (BoxHints.HintTarget(game.UI) is not { } target || !BoxHints.Boxes(game.Bar()).Any(box => box.Box == target))
            return null;

        // A table's box is opened by a tap on the table that holds it.
        return (IHasNode?)game.Bar().lobbyManager.tables.Find(table => table.deliveryBox == target) ?? target;
    }

    TipCoin? Tip()
    {
        if (game.SecondsPlayed < nextTipRound)
            return null;

        // One coin can stand before another on the screen; a player taps the one in front first.
        var coins = game.Bar().lobbyManager.servingPositions.Select(seat => seat.tipCoin).OfType<TipCoin>().ToList();
        var coin = coins.Find(coin => Driver.PointOn(coin) != null) ?? coins.FirstOrDefault();
        if (coin == null)
            nextTipRound = game.SecondsPlayed + TipRound;
        return coin;
    }
}
