namespace Brello.Content.Panels.Quests;

public static class QuestLayouts
{
    const float WidgetWidth = 172, WidgetHeight = 270, ClaimHeight = 370, Inner = WidgetWidth - 20;
    // Of the unrolled widget, the share below its card; and the claim button, a tap target no taller than it must be.
    const float CardFoot = 0.28f, ClaimButtonHeight = 104;

    [Resource("UI/PanelQuest")]
    public static PanelQuest DishQuest()
    {
        var popup = new Popup("PanelQuest", "Quest", 900, 960);
        var dish = popup.Body.Showpiece(null, 280, Theme.Yellow);
        dish.Node.Parent?.At(Pin.Top, 0, -240);

        // The description colours parts of itself brightly, which needs a dark ground.
        var description = popup.Body.Well(790, 170, Theme.Brown).At(0, -20).Heading("", 740, 140).Tinted(Theme.Cream);
        var track = popup.Body.Pill(790, 68, Theme.Brown.Lighter(0.18f)).At(0, -166);
        var inside = track.Box("Inside").Fill(5);
        var fill = inside.Picture(Frames.Tile(Theme.Green, 29)).Fill().Rect;
        (fill.AnchorMax, fill.Pivot) = (Pin.TopLeft, Pin.Left);

        var reward = popup.Body.Well(400, 150).At(Pin.Bottom, -195, 140);
        reward.Label("Reward", 300, 44).At(0, 40).Tinted(Theme.Faded);
        var amount = reward.Amount("coin", "", 370, 54);
        amount.Row.At(0, -24);
        return popup.Root.Add(new PanelQuest
        {
            openAndCloseAnim = popup.Anim,
            btnClose = popup.Close,
            btnGo = popup.Body.Button("Go", Theme.Orange, 360, 140).At(Pin.Bottom, 215, 140),
            btnClaim = popup.Body.Button("Claim", Theme.Green, 360, 140).At(Pin.Bottom, 215, 140),
            progressBar = track.Node.Add(new ProgressBar { bgRect = inside, fillRect = fill, txtProgress = track.Caption("", 400, 56) }),
            txtDes = description,
            iconDish = dish,
            objReward = reward.Node,
            iconReward = amount.Icon,
            txtValueGet = amount.Text,
            sprGem = Sprites.Get("gem"),
            sprBuildPoint = Sprites.Get("build-point"),
            sprCoin = Sprites.Get("coin"),
            sprAllDone = Sprites.Get("trophy"),
            dishTint = Theme.Orange,
            levelTint = Theme.Green,
        });
    }

    /// <summary>The served-customers quest for the bar HUD. It hangs from its top left corner and unrolls downwards.</summary>
    public static PanelEmeralQuest CustomerQuest(IHasNode parent)
    {
        var root = parent.Box("Customer quest", WidgetWidth, WidgetHeight);
        root.Pivot = Pin.TopLeft;
        var show = root.RoundButton("customers", Theme.Teal, 116).At(Pin.TopLeft, 58, -58).Named("Show");
        show.Node.Children[0].Sized(92, 92);
        show.Node.Add(new LabelKeepOut());

        var content = root.Box("Content", WidgetWidth, WidgetHeight).Dock(Pin.Top).With(new Clip());

        // The card stops short of the widget's foot, to hide less of an upper floor: the fold hangs in what is left.
        var card = content.Picture(Frames.Card(Theme.Cream, 32)).Named("Card").Solid().Fill().With(new LabelKeepOut());
        card.Rect.AnchorMin = new Vector2(0, CardFoot);
        var gauge = content.Gauge(Inner, 46, Theme.Teal);
        var track = (gauge.Node.Parent ?? content).At(Pin.Top, 0, -112);
        var reward = content.Amount("build-point", "", Inner, 36);
        reward.Row.At(Pin.Top, 0, -160);
        // While its reward waits the reward row is hidden, and the button takes its place, so the card ends no lower than it must.
        var claim = content.Button(null, Theme.Green, Inner, ClaimButtonHeight).At(Pin.Top, 0, -142 - ClaimButtonHeight / 2).Named("Claim");
        claim.Caption("Claim", Inner - 20, 42, 36).At(0, 24);
        var paid = claim.Amount("build-point", "", Inner - 12, Theme.SmallSize);
        paid.Row.At(0, -16);
        // The fold hangs from the card's foot rather than its side, so the widget reaches no further into the bar than its card.
        var fold = card.RoundButton("arrow-up", Theme.Teal, 60).At(Pin.Bottom, 0, -4).Named("Fold");
        fold.Sheet(Color.Clear).Fill(-18);
        return root.Add(new PanelEmeralQuest
        {
            myRect = root,
            contenRect = content,
            txtQuestDes = content.Label("", WidgetWidth - 6, 84, Theme.SmallSize).At(Pin.Top, 0, -50),
            imgProgress = gauge,
            txtQuestProgress = track.Caption("", Inner - 10, 42, Theme.SmallSize),
            objRewardShow = reward.Row,
            txtAmount = reward.Text,
            btnClaim = claim,
            txtAmountOnBtnClaim = paid.Text,
            btnShowPanel = show,
            btnClosePanel = fold,
            defaultHeight = WidgetHeight,
            claimHeight = ClaimHeight,
        });
    }
}
