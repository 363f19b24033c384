/*
 * Lists, for each tutorial type, the ordered targets of its steps, and holds the helpers that find
 * them. MarkAll wraps the catalog's templates so that whatever they build passes through Mark.
 * Mark takes every game component in the result, first wraps the templates that it holds, then
 * offers it to the Pick of each step of each row in the tutorial table. Where Pick returns a
 * target, that node gets a TutorialObject with the row's type and level and the step's index, and
 * Wire finishes the connection. What a step talks about is looked up later, through a function
 * kept in the marker.
 */
using static Brello.Game.UI.Tutorials.TutorialType;

namespace Brello.Content.Panels.Tutorials;

/// <summary>What each step of tutorials.json points at. The markers are put on scenes and templates as they are built.</summary>
public static partial class TutorialTargets
{
    /// <summary>
    /// A step's place in its array becomes the marker's stepIndex, so inserting or moving one
    /// renumbers those after it. Mark looks up each row's type directly, and a type in the table
    /// without an entry here would throw. Pick runs while the object is being built, so it can rely
    /// only on references that the builder has already set. It also matches subclasses, which is
    /// why the Skin step turns down EquipmentSlot. One target may serve several steps: in Fishing,
    /// btnPull gets a marker for step 1 and another for step 2, and only the first is handed to the
    /// panel.
    /// </summary>
    public static readonly IReadOnlyDictionary<TutorialType, StepTarget[]> Steps = new Dictionary<TutorialType, StepTarget[]>
    {
        [UpgradeMachineLevel1] =
        [
            Look<LobbyManager>(lobby => lobby.tables[0].servingPositions[0].position, above: 1),
            FirstDish(),
            Tap<PanelMachineInfor>(panel => panel.holdUpgrade),
            Tap<KitchenManager>(kitchen => kitchen.foodControllers[0].foodBase.machines[0].boxMachine, above: 0.4f),
        ],
        [UpgradeMachineLevel2] = [FirstDish(), Tap<PanelMachineInfor>(panel => panel.holdUpgrade)],
        [UpgradeToLevel10] = [FirstDish() with { NeedsTap = false }, Look<PanelTotal>(hud => hud.btnExpand).Revealing()],
        [Upgrade] =
        [
            Tap<PanelTotal>(hud => hud.btnUpgrade).Revealing(),
            Tap<UIUpgradeSlot>(row => row.Node.GetInParents<PanelTotal>() == null ? row.btnChooseSlot : null),
            Tap<PanelUpgrade>(panel => panel.btnExit),
        ],
        [UnlockNewStaff] = [Look<PanelTotal>(hud => hud.btnUpgrade)],
        [Quest] = [Tap<PanelTotal>(hud => hud.btnOpenQuestPanel).Revealing(), Tap<PanelQuest>(panel => panel.btnClaim)],
        [GachaCat] =
        [
            Tap<PanelTotal>(hud => hud.btnShop).Revealing(),
            Tap<PanelShop>(shop => shop.skinCargo.buyOfferBtn),
            Tap<PanelConfirm>(dialog => dialog.price.Button),
            Tap<PanelGacha>(panel => panel.btnFirstGacha, wire: (panel, marker) => panel.tutorialObject = marker).About(TheShutBox),
            Look<PanelGacha>(panel => panel.rawImage).About(TheKittensName),
            Tap<PanelGacha>(panel => panel.btnExit).About(TheAdoptionBox),
            Tap<PanelShop>(shop => shop.exitBtn),
        ],
        [ExpandMap] = [Tap<PanelTotal>(hud => hud.btnExpand), Tap<PanelBusinessGrowth>(panel => panel.btnExpand)],
        [BuyFirstPack] =
        [
            Tap<PanelTotal>(hud => hud.btnShop),
            Tap<UIShopOffer>(card => card.offer.offerID == OfferID.PeasantSuitcase ? card.price.Button : null),
            Tap<PanelConfirm>(dialog => dialog.price.Button),
            Tap<PanelOpenOutfit>(panel => panel.btnConfirm),
            Tap<PanelShop>(shop => shop.exitBtn),
        ],
        [TutorialType.Skin] =
        [
            Tap<PanelTotal>(hud => hud.btnSkin).Revealing(),
            Tap<OutfitSlot>(card => card is EquipmentSlot ? null : card.btnChooseSlot).About(TheDressedCat),
            Tap<PanelOutfitDetail>(panel => panel.btnEquip),
            Tap<PanelOutfitDetail>(panel => panel.btnExit),
            Tap<PanelOutfit>(panel => panel.btnClose).About(TheDressedCat),
        ],
        [TutorialType.Merchandise] =
        [
            Tap<PanelTotal>(hud => hud.btnMerchandise).Revealing(),
            Tap<UIProduct>(row => row.buyBtn),
            Tap<PanelMerchandise>(panel => panel.btnExit),
        ],
        [X2Profit] =
        [
            Tap<PanelTotal>(hud => hud.btnAdsBoost).Revealing(),
            Tap<PanelBoost>(panel => panel.adsBoostBtn),
            Tap<PanelBoost>(panel => panel.exitBtn),
        ],
        [Marketing] =
        [
            Tap<PanelTotal>(hud => hud.btnMarketing).Revealing(),
            Tap<ProductToSell>(cell => cell.btnPromo, wire: (cell, marker) => marker.worth = () => WhatItEarns(cell)),
            Tap<PanelMarketing>(panel => panel.btnExit),
        ],
        [CustomeStudio] = [Look<PanelTotal>(hud => hud.btnCraftOutfit).Revealing()],
        [ToCatHome] = [Tap<PanelTotal>(hud => hud.btnHome).Revealing()],
        [BuyCatFood] =
        [
            Tap<PanelTotalHome>(hud => hud.uIFoodStatus.foodBtn),
            Tap<UICatFood>(entry => entry.button),
            Tap<PanelBuyFurniture>(dialog => dialog.confirmBtn),
            Tap<PanelCatFood>(panel => panel.closeBtn),
        ],
        [InteractHome] = [Look<HomeKitchen>(kitchen => kitchen.pointCamera)],
        [BuildCatHome] =
        [
            Look<PanelTotalHome>(hud => hud.buildPoint),
            Tap<PanelTotalHome>(hud => hud.buildBtn),
            Look<PanelHomeInventory>(drawer => drawer.inventory).About(tray => tray),
        ],
        [AssignCat] = [Tap<PanelTotal>(hud => hud.btnAssign).Revealing(), Tap<PanelAssignStaff>(panel => panel.autoAssignBtn)],
        [InviteStaff] = [Look<PanelTotal>(hud => hud.btnInvite).Revealing()],
        [UpgradePros] = [Look<PanelTotal>(hud => hud.btnGameEvent).Revealing()],
        [TouchMeoMeo] = [Tap<PanelTotal>(hud => hud.btnHome)],
        [Fishing] =
        [
            Tap<ButtonActiveFishLake>(lake => lake),
            Tap<PanelFishing>(panel => panel.btnPull, wire: (panel, marker) => panel.tutorialObject = marker),
            Tap<PanelFishing>(panel => panel.btnPull),
            Tap<PanelFishing>(panel => panel.btnOpenPanelTrade),
            Tap<PanelTrading>(trade => trade.wood.btnAdd),
            Tap<PanelTrading>(trade => trade.wood.btnTrade),
            Tap<PanelFishing>(panel => panel.btnExitPanelTrade).About(TheCastsLeft),
        ],
        [CatchThef] = [Tap<ThiefCat>(thief => thief, above: 1)],
    };

    /// <summary>Rows, cards and visitors are built from templates of their own. Of many alike, the first to wake is the target.</summary>
    static void MarkTemplatesOf(Component holder)
    {
        // Copies made from these templates come into being after their holder was marked, so the
        // search through the holder cannot find them. Replacing the template with a marked one
        // makes each later copy go through Mark, which calls this method again for the components
        // inside it, so nested templates are covered too. Holders of other types are left alone: a
        // new kind of list whose rows are tutorial targets needs its own case. The replacement
        // wraps whatever is there, so marking the same holder twice would give each target two
        // markers.
        switch (holder)
        {
            case UpgradeMainContentController list: list.slotPref = Marked(list.slotPref); break;
            case OutfitMaincontentController list: list.slotPref = Marked(list.slotPref); break;
            case PanelMarketing panel: panel.productToSellPref = Marked(panel.productToSellPref); break;
            case PanelMerchandise panel: panel.productPrefab = Marked(panel.productPrefab); break;
            case PanelCatFood panel: panel.uiCatFoodPrefab = Marked(panel.uiCatFoodPrefab); break;
            case ADSObjectManager visitors: visitors.thefCatPref = Marked(visitors.thefCatPref); break;
            // This template takes an offer, so Marked, which wraps functions without arguments,
            // does not fit. The pattern copies the present function into a local first; if the new
            // function read section.product instead, it would find itself there and call itself
            // without end.
            case ProductCargo { product: var card } section: section.product = offer => Mark(card(offer)); break;
        }
    }

    // The lesson asks for the dish that earns most, so the hand has to agree with it.
    static BigNumber WhatItEarns(ProductToSell cell) =>
        GameManager.Instance?.kitchenManager.GetFoodController(cell.foodID) is { } dish && cell.Node.IsActive ? dish.GetFoodProfit() : new BigNumber(0);

    // The box with the kitten that came out of it.
    static Node? TheAdoptionBox(Node target) => target.GetInParents<PanelGacha>()?.box.Node;

    // Still shut, the box is only its front: the kitten's frame above it is empty until it opens, and the words may go there.
    static Node? TheShutBox(Node target) => TheAdoptionBox(target)?.FindNode("kitten-box-front");

    // The picture is the hole already; what else the player wants to read is the new cat's name.
    static Node? TheKittensName(Node target) => target.GetInParents<PanelGacha>()?.nameTag;

    // The last step speaks of the casts, which the sign by the lake counts.
    static Node? TheCastsLeft(Node target) => HomeGameManager.Instance?.fishingLake.txtTimePullCount.Node.Parent;

    /// <summary>
    /// A card fresh from its template has no panel above it while it is being marked. The lookup
    /// works because the marker keeps it as a function to call later, and it gives null for a
    /// target outside a PanelOutfit.
    /// </summary>
    static Node? TheDressedCat(Node target) => target.GetInParents<PanelOutfit>()?.slotRect;

    /// <summary>
    /// Serves three lessons, and each call makes a step of its own. Tap sets the marker's offset to
    /// (0, 0) before it invokes this wiring, so the offset given here is the one that stays. The
    /// lesson that turns NeedsTap off keeps the same wiring, relay included.
    /// </summary>
    static StepTarget FirstDish() => Tap<KitchenManager>(kitchen => kitchen.foodControllers[0], wire: (kitchen, marker) =>
    {
        var dish = kitchen.foodControllers[0];
        // The marker sits on the controller's node, while the hand should point at the food, so
        // the offset is the way from one to the other plus 0.2 upward. With the food 0.5 above the
        // controller it is (0, 0.7). It is worked out once, during marking, and does not follow
        // later movement of the food.
        marker.vectorOffset = (dish.foodObj.Position - dish.Node.Position).XY() + new Vector2(0, 0.2f);
        // The alert lies on a node of its own, where a tap would not reach the marker directly.
        // Each marker adds its own relay, so when several lessons mark this dish, a tap on the
        // alert is passed to all of their markers.
        dish.alertClicker.Node.Add(new TapRelay(marker));
    });
}
