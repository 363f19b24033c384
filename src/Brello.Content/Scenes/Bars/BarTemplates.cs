/*
 * Builds the node trees that the bar's pools hand out, and two props, a cloud and a lucky cat.
 * Pools gives each pool a template and a holder node under the bar. A template makes a root, puts
 * a cat rig, model or labels under it, and then adds the behaviour component with references to
 * those parts, so the parts must exist before it does. Each label hangs from a parent node, its
 * pin, and uiOn takes the pin rather than the label. The helpers at the end make the parts that
 * several templates share.
 */
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

/// <summary>What the bar's pools are filled with.</summary>
public static class BarTemplates
{
    /// <summary>Where bubbles and timers hang over a standing cat.</summary>
    const float Overhead = 3.15f;

    /// <summary>Where a seated customer's order hangs over its seat, and how big it is, in label units.</summary>
    public const float OrderHeight = Overhead + BarFurniture.StoolHeight;
    /// <summary>
    /// Only the order bubble uses X. Y is the height of every bubble and of the gift label, so
    /// changing it resizes the mood and hungry bubbles too.
    /// </summary>
    public static readonly Vector2 OrderSize = new(132, 92);

    // Across a cook's body on the screen, and the height that its hat adds.
    const float CookHalfWidth = 0.55f, ChefHat = 0.5f;

    /// <summary>
    /// Leaving spread aside, a coin rising at 6 against a pull of 13 peaks after 6 / 13 = 0.46 s,
    /// about 1.4 up. At 0.8 s it is still about 0.64 above its start, so it goes out while falling,
    /// before it is back where it began.
    /// </summary>
    static readonly ParticleStyle CoinBurst = new()
    {
        Life = 0.8f,
        Size = 0.42f,
        Velocity = new(0, 6, 0),
        Spread = new(1.6f, 1.2f, 1.6f),
        Gravity = new(0, -13, 0),
        Spin = 300,
    };

    static Mesh Coins => Meshes.Shared("tip", b =>
    {
        // Coins .08 thick step up by .09, at 0, .09 and .18, so no two faces coincide. The middle
        // one sits .04 to the side, which makes the pile look dropped rather than stacked.
        for (int i = 0; i < 3; i++)
            b.Cylinder((i % 2 * .04, i * .09, i * .02), .25, .08, Gold.Lighter(i * 0.15f), sides: 10);
    });

    public static Pooling Pools(Node bar)
    {
        return bar.Add(new Pooling
        {
            staffs = Pool(Cook, "Cooks"),
            waiters = Pool(Waiter, "Waiters"),
            customers = Pool(Customer, "Customers"),
            foodObjects = Pool(Dish, "Dishes"),
            coinEffects = Pool(() => new Node("Coins").Add(new Particles(Sprites.Get("coin"), CoinBurst) { HideWhenDone = true }), "Coin bursts"),
            tipCoins = Pool(Tip, "Tips"),
            valueChangeMoves = Pool(EffectLayouts.FlyingLabel, "Values"),
            materialDrops = Pool(Material, "Materials"),
            defaultMesh = DishModels.Of(FoodID.None),
        });

        // T is inferred from what the template returns, so a template's return type has to suit
        // the field its pool is assigned to.
        Pool<T> Pool<T>(Template<T> template, string name) where T : IHasNode => new(template, bar.AddChild(name));
    }

    /// <summary>Customers ride between floors on a cloud.</summary>
    public static Node Cloud() => new Node("Cloud").With(Motion.PopIn()).With(new MeshRenderer(Meshes.Shared("cloud", b =>
    {
        // Lasts until the lambda ends, so the middle and all the puffs round it glow.
        using var _ = b.Glowing(.5);
        b.Ball((0, -.12, 0), (.75, .26, .7), White, 10);
        // Steps of 60 degrees run from 0 to 300, which closes the ring without a second puff at
        // 360.
        for (int i = 0; i < 6; i++)
            b.Ball(Vec.Around(i * 60, .68, -.04), (.36, .27, .36), White, 8);
    })));

    public static Node LuckyCat()
    {
        var stand = new Node("Lucky cat");
        stand.Model("Cushion", Meshes.Shared("lucky cushion", b => b.Block(0, (1.4, .3, 1.4), Red, .13)));
        BarEffects.Glitter(stand, 1.4f, 0.9f);
        // The seat is raised by 0.3, the cushion's own height, so that the cat rests on top of it.
        // Change the two together.
        var rig = stand.AddChild("Seat", new Vector3(0, 0.3f, 0)).Adopt(new CatRig("calico", shadow: false));
        rig.ClothesAnchor.Model("Coin", Meshes.Shared("lucky coin", b => b.Ball((0, -.02, .4), (.24, .33, .07), Gold)));
        // The agent and CatMoney go on the rig's node, not on the stand, which keeps the cushion
        // and its glitter apart from the cat.
        rig.Node.Add(new CatMoney
        {
            agent = rig.Node.Add(new NavAgent()),
            m_Animator = rig.Animator,
            faceManager = Face(rig),
            moneyParticle = BarEffects.Floating(stand, "coin"),
        });
        return stand.Hidden();
    }

    static Staff Cook()
    {
        // The price of the dish it carries steps off its body, and so do its neighbours' labels in a crowded kitchen.
        var root = new Node("Cook").With(new BodyKeepOut(CookHalfWidth, CatShape.Height + ChefHat));
        var rig = Walker(root);
        // Kept in a variable because the staff needs the timer itself and uiOn needs its pin.
        var timer = Timer(root, Vector3.UnitY * Overhead);
        return root.Add(new Staff
        {
            agent = root.Add(new NavAgent()),
            m_Animator = rig.Animator,
            faceManager = Face(rig),
            equipOutfit = rig.Dressable(),
            timeIndicator = timer,
            holdDishPos = rig.CarryAnchor,
            hungryIcon = Hungry(root),
            uiOn = [PinOf(timer)],
        });
    }

    static Waiter Waiter()
    {
        var root = new Node("Waiter");
        var rig = Walker(root);
        return root.Add(new Waiter
        {
            agent = root.Add(new NavAgent()),
            m_Animator = rig.Animator,
            faceManager = Face(rig),
            equipOutfit = rig.Dressable(),
            timeIndicator = Timer(root, Vector3.UnitY * Overhead),
            holdDishPos = rig.CarryAnchor,
            hungryIcon = Hungry(root),
        });
    }

    static Customer Customer()
    {
        var root = new Node("Customer").With(Collider.Standing(1.2f, 2.3f, 1.1f));
        var rig = Walker(root);
        // The same stool height is part of OrderHeight, so a higher stool lifts the seated cat and
        // its bubbles alike.
        rig.SeatHeight = BarFurniture.StoolHeight;
        rig.FaceZone.Guarded = true;
        rig.Node.Add(new EmotionAnimDone { animator = rig.Animator, states = ["Happy0", "Happy1", "Angry0", "Angry1"] });

        var order = Bubble(root, "Order", OrderHeight, OrderSize.X);
        var mood = Bubble(root, "Mood", OrderHeight, 96);
        // Smaller than a worker's timer and set low at the side, as the space overhead belongs to
        // the order, mood and gift labels.
        var timer = Timer(root, new Vector3(-0.62f, 0.9f, 0.9f), 44);
        var gift = Gift(root);
        var guest = root.Add(new Customer
        {
            agent = root.Add(new NavAgent()),
            obstacle = root.Add(new NavObstacle(new Vector2(0.4f)) { Enabled = false }),
            m_Animator = rig.Animator,
            faceManager = Face(rig),
            equipOutfit = rig.Dressable(),
            transformRotate = rig.Node,
            stairTranform = root.AddChild("Ride"),
            timeIndicator = timer,
            orderUI = order,
            productUI = order.Icon(null, 84).At(-16, 1),
            amountUI = order.Heading("", 40, 60, 46).At(42, -2),
            uiReaction = mood.Add(new UIReaction
            {
                imgIcon = mood.Icon(null, 68),
                timeReactionSetting = Tuning.All.Customers.ReactionSeconds,
                listReaction =
                [
                    new(Sprites.Get("mood-angry"), EmotionCharactor.Angry), new(Sprites.Get("mood-waiting"), EmotionCharactor.Angry),
                    new(Sprites.Get("heart"), EmotionCharactor.Happy), new(Sprites.Get("note"), EmotionCharactor.Happy),
                ],
            }),
            charTalk = root.Add(new CharTalk
            {
                sentences = [BarEffects.Floating(root, "paw")],
                gratefullSentences = [BarEffects.Floating(root, "heart"), BarEffects.Floating(root, "star")],
            }),
            angryEffect = BarEffects.Floating(root, "mood-angry").Node,
            // It goes off where the gift pops up.
            objEffectReturn = BarEffects.Floating(root, "sparkle", OrderHeight, 8).Node,
            giftLabel = gift.Label,
            giftIcon = gift.Icon,
            uiOn = [PinOf(order), PinOf(mood), PinOf(timer), PinOf(gift.Label)],
            timeRepeatReaction = Tuning.All.Customers.CountAfterComplaint,
            offset = Vector3.UnitY * OrderHeight,
        });
        // Relies on Walker having put a Sidestep on the rig. It is set only now because the lambda
        // needs the finished guest, whose IsRiding it reads anew at each call.
        rig.Node.Get<Sidestep>()!.IsCarried = () => guest.IsRiding;
        return guest;
    }

    static FoodObject Dish()
    {
        var root = new Node("Dish");
        // The row lies inside the label and the label inside its pin. PinOf climbs one step, so it
        // must be given the row's parent; given the row, it would return the label.
        var price = Price(root, -0.25f);
        return root.Add(new FoodObject
        {
            mesh = root.Model("Model", null),
            glowEffect = BarEffects.Glitter(root, 0.4f, 0.4f),
            priceLabel = price.Row,
            priceTxt = price.Text,
            uiOn = [PinOf(price.Row.Parent!)],
        });
    }

    static TipCoin Tip()
    {
        var root = new Node("Tip").With(new Collider(new Vector3(0, 0.1f, -0.3f), new Vector3(1.1f)) { Priority = 3 });
        var pile = root.Model("Pile", Coins, (.45, -.1, -.42)).With(Motion.Bob(0.07f)).Node;
        // Hung on the pile, so that it bobs with the coins, while the amount hangs on the root and
        // keeps still.
        BarEffects.Glitter(pile, 0.2f, 0.25f);
        var amount = Price(root, -0.95f);
        return root.Add(new TipCoin { coinPos = pile, tipAmountUI = amount.Text, uiOn = [PinOf(amount.Row.Parent!)] });
    }

    static MaterialDrop Material()
    {
        var root = new Node("Material").With(Collider.Standing(1, 1, 1)).With(new MeshRenderer(BarFurniture.GiftBox));
        return root.Add(new MaterialDrop());
    }

    static CatRig Walker(Node root)
    {
        var rig = root.Adopt(new CatRig());
        return rig.With(Motion.PopIn(0.35f)).With(new Sidestep(rig));
    }

    /// <summary>
    /// Adds a new FaceManager at each call, so call it once for a rig.
    /// </summary>
    static FaceManager Face(CatRig rig) => rig.Node.Add(new FaceManager { animFace = rig.Face });

    // The pin switches a label for the HUD's sake, whatever the label's owner does with the label itself.
    static Node PinOf(IHasNode label) => label.Node.Parent!;

    /// <summary>
    /// The Standoff goes on the pin, while the pop-in and the hidden state belong to the label. It
    /// comes back hidden, so whoever owns it has to show it.
    /// </summary>
    static RectNode Bubble(Node owner, string name, float height, float width)
    {
        var label = Canvas.ForLabel(owner, name, Vector3.UnitY * height, new Vector2(width, OrderSize.Y)).With(Motion.PopIn());
        label.Parent!.Add(new Standoff());
        label.Bubble(width, OrderSize.Y);
        return label.Hidden();
    }

    // A material a guest leaves pops up over its head, where the labels make way for it, before it flies to the craft button.
    static (RectNode Label, Image Icon) Gift(Node owner)
    {
        var label = Canvas.ForLabel(owner, "Gift", Vector3.UnitY * OrderHeight, new Vector2(180, OrderSize.Y)).With(Motion.PopIn());
        label.Parent!.Add(new Standoff());
        var (_, icon, _) = label.Amount(null, "+1", 180, 54);
        return (label.Hidden(), icon);
    }

    /// <summary>
    /// Hangs at the same height as a worker's timer, and like it starts hidden.
    /// </summary>
    static Node Hungry(Node owner)
    {
        var bubble = Bubble(owner, "Hungry", Overhead, 104);
        bubble.Icon("hud-bowl", 72);
        return bubble;
    }

    /// <summary>
    /// Only the green circle is radial, and it alone is handed to TimeFill; the brown and paper
    /// circles are a fixed backing. The 5 and 9 do not scale with the size, so they weigh more on a
    /// guest's timer of 44 than on one of 58.
    /// </summary>
    static TimeFill Timer(Node owner, Vector3 position, float size = 58)
    {
        var label = Canvas.ForLabel(owner, "Timer", position, new Vector2(size));
        label.Parent!.Add(new Standoff());
        label.Picture(Frames.Circle(Theme.Brown), size, size).Picture(Frames.Circle(Theme.Paper)).Fill(5);
        var fill = label.Picture(Frames.Circle(Theme.Green)).Fill(9);
        fill.Fill = ImageFill.Radial;
        // TimeFill sits on the label itself, which is why PinOf can find the pin from the
        // component.
        return label.Hidden().Add(new TimeFill { imgFill = fill });
    }

    /// <summary>
    /// Unlike the bubbles and timers, this label is not hidden here, and its text is empty until
    /// the owner fills it in. Callers pass a negative height, which puts it below their root.
    /// </summary>
    static (RectNode Row, Image Icon, Text Text) Price(Node owner, float height)
    {
        var label = Canvas.ForLabel(owner, "Price", Vector3.UnitY * height, new Vector2(300, 68));
        label.Parent!.Add(new Standoff());
        return label.Amount("coin", "", 300, 48);
    }
}
