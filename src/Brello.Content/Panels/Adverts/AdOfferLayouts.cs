/*
 * Builds the node trees for two advert offer bubbles and the confirm dialog, and wires them to the
 * components that run them. Both bubble methods create a private Bubble for the shared nodes, then
 * copy its parts into the fields of an AdsRewardButton or AdsFishReward attached to the bubble's
 * root. Dialog does the same on a Popup. Layout and starting looks are decided here, while later
 * changes go through the references handed over.
 */
namespace Brello.Content.Panels.Adverts;

/// <summary>The HUD's offer bubbles, which slide in from the left edge, and the dialog that they open.</summary>
public static class AdOfferLayouts
{
    /// <summary>
    /// Root, slider, floater and pill width follow this, as do the rays (246) and the distance to
    /// Away, but the 140 by 150 card and its icon are fixed and need resizing by hand.
    /// </summary>
    const float BubbleSize = 164;

    static readonly Sprite DozingCat =
        Sprites.Portrait("dozing cat", () => new CatRig("biscuit", shadow: false).Strike(CatPoses.Doze(0), CatEyes.Shut).Node, 15, 195);

    public static AdsRewardButton RewardBubble(IHasNode parent)
    {
        var bubble = new Bubble(parent, "Advert reward", "treat-purse", "coin");
        // Hung on the button so that it moves with the bubble; it starts hidden with an empty
        // caption, and the component receives both node and caption.
        var factor = bubble.Button.Pill(110, 54, Theme.Orange).At(Pin.TopLeft, 36, -10).Tilted(12).Hidden();
        // The initialiser runs before Add, so the fields are already set when the component joins
        // the node.
        return bubble.Root.Add(new AdsRewardButton
        {
            btn = bubble.Button,
            valueTxt = bubble.Amount,
            iconTr = bubble.Slider,
            defaultPos = bubble.Out,
            hidenPos = bubble.Away,
            adsIcon = bubble.Picture,
            icon = bubble.Currency,
            gemRewardIcon = Sprites.Get("gem"),
            gemIcon = Sprites.Get("gem"),
            moneyRewardIcon = Sprites.Get("treat-purse"),
            moneyIcon = Sprites.Get("coin"),
            merchandiseUpObj = factor.Node,
            merchandiseUpTxt = factor.Caption("", 100, 46, Theme.SmallSize),
        });
    }

    /// <summary>
    /// Unlike the reward bubble, this hands over neither Picture nor Currency, so both sprites are
    /// settled here.
    /// </summary>
    public static AdsFishReward FishBubble(IHasNode parent)
    {
        var bubble = new Bubble(parent, "Advert fish", "fish-gold", "fish-gold");
        return bubble.Root.Add(new AdsFishReward
        {
            btn = bubble.Button,
            valueTxt = bubble.Amount,
            iconTr = bubble.Slider,
            defaultPos = bubble.Out,
            hidenPos = bubble.Away,
        });
    }

    [Resource("UI/PanelConfirmADS")]
    public static PanelConfirmADS Dialog()
    {
        var popup = new Popup("PanelConfirmADS", "A Little Treat", 800, 800, Theme.Blue);
        var well = popup.Body.Well(680, 420).At(0, 85).With(new Clip());

        // Reward and message both fill the same well and would overlap if shown together; each
        // goes to the component as a separate wrap.
        var reward = well.Box("Reward").Fill();
        reward.Rays(410);
        var picture = reward.Icon(null, 230).At(0, 45).With(Motion.Pulse(0.04f, 0.8f));

        var message = well.Box("Message").Fill();
        message.Picture(DozingCat, 260, 260).At(0, 68);

        popup.Body.Label("All it takes is a short advert.", 680, 60).At(0, -172);
        return popup.Root.Add(new PanelConfirmADS
        {
            openAndCloseAnim = popup.Anim,
            btnExit = popup.Close,
            btnAcceptShowADS = popup.Body.PriceButton("advert", "Watch", Theme.Blue, 420, 130).Button.Named("Watch").At(0, -290),
            mainWrap1 = reward,
            imgValue = picture,
            txtValue = reward.Caption("", 600, 100, 76).At(0, -135),
            mainWrap2 = message,
            txtValue2 = message.Heading("", 620, 130, 42).At(0, -130),
        });
    }

    sealed class Bubble
    {
        public Bubble(IHasNode parent, string name, string picture, string currency)
        {
            Root = parent.Box(name, BubbleSize, BubbleSize);
            Out = Root.Box("Out");
            // 2.2 × 164 puts this 360.8 to the left, more than two bubble widths.
            Away = Root.Box("Away").At(-2.2f * BubbleSize, 0);
            // A sibling of Out and Away, so moving it leaves both marks where they are.
            Slider = Root.Box("Slider", BubbleSize, BubbleSize);

            // The bobbing sits on an inner node, so it does not compete with whatever moves
            // Slider.
            var floater = Slider.Box("Floater", BubbleSize, BubbleSize).With(Motion.Bob(6, 0.6f));
            floater.Rays(BubbleSize * 1.5f);
            // Labels in the world make way for it, as they do for the HUD's buttons.
            Button = floater.Picture(Frames.Card(Theme.Cream, 56), 140, 150).Named("Offer").With(new LabelKeepOut()).Pressable();
            Picture = Button.Icon(picture, 108).At(0, 14);
            Button.Picture(Frames.Outlined(Theme.Blue, 22), 64, 56).At(Pin.TopRight, -8, -10).Tilted(-10).Icon("advert", 44);
            (_, Currency, Amount) = Button.Pill(BubbleSize, 56, Theme.Blue).At(Pin.Bottom, 0, 4).Amount(currency, "", BubbleSize - 8, 34);
        }

        public RectNode Root { get; }
        public RectNode Out { get; }
        public RectNode Away { get; }
        public RectNode Slider { get; }
        public Button Button { get; }
        public Image Picture { get; }
        public Image Currency { get; }
        public Text Amount { get; }
    }
}
