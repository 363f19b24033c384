/*
 * Builds the food gauge of the HUDs and the popup in which food is chosen. Gauge hangs a small
 * button on the parent it is given, and Build makes the popup, with the time left on top and a
 * grid of foods below. The grid starts empty: PanelCatFood receives Entry as the factory for its
 * cells. DiningCat poses a model that is used just for the portrait in the popup.
 */
namespace Brello.Content.Panels.House;

public static class FoodLayouts
{
    /// <summary>A bowl inside a ring that empties, for both HUDs.</summary>
    public static UIFoodStatus Gauge(IHasNode parent)
    {
        const float Size = 136;
        var root = parent.Box("Food", Size, Size);
        var button = root.Picture(Frames.Circle(Theme.Brown), Size, Size).Named("Button").Pressable();
        // Discs laid over one another: the green one empties to bare the sand one of the same size
        // beneath. The inner disc is inset by 19 against their 5, which leaves a ring 14 wide. The
        // last disc is white, so that a tint shows its true colour.
        button.Picture(Frames.Circle(Theme.Sand)).Fill(5);
        var ring = button.Picture(Frames.Circle(Theme.Green)).Fill(5);
        ring.Fill = ImageFill.Radial;
        var ground = button.Picture(Frames.Circle(Theme.Brown)).Fill(19).Picture(Frames.Circle(Color.White)).Fill(3);
        var bowl = button.Icon("house-food", 80).At(0, 4);
        button.Caption("Food", Size, 42, Theme.SmallSize).At(Pin.Bottom, 0, 2);
        return root.Add(new UIFoodStatus
        {
            foodBtn = button,
            fillAmount = ring,
            bg = ground,
            animator = bowl.Node.Add(new Animator().Loop("Hungry", t => bowl.Tilted(t % 1.5f < 0.6f ? 14 * CatPoses.Wave(t, 5) : 0))),
            hungryColor = Theme.Red.Lighter(0.25f),
            fullColor = Theme.Cream,
        });
    }

    [Resource("UI/PanelCatFood")]
    public static PanelCatFood Build()
    {
        var popup = new Popup("PanelCatFood", "Cat Food", 980, 1290, Theme.Teal);
        var column = popup.Body.Column(900, 1160, 18).At(0, -24);
        var status = column.Tile(900, 270, Theme.Yellow.Lighter(0.7f)).Named("Status");
        status.Picture(Sprites.Portrait("dining cat", DiningCat, 14, 195), 250, 250).At(Pin.Left, 140, 6);
        status.Heading("Food left", 300, 56).Aligned(TextAlign.Left).Dock(Pin.TopLeft, 280, 24);
        var cats = status.Amount("cat/ginger", "0", 200, 46);
        cats.Row.At(Pin.TopRight, -110, -52);
        var fill = status.Gauge(580, 72, Theme.Orange);
        // Gauge returns the fill, so its parent, the trough, is what gets placed. The time is
        // written on the trough and moves with it.
        var time = fill.Node.Parent!.Dock(Pin.TopLeft, 280, 94).Caption("", 400, 60, 44);
        status.Label("Hungry cats fall asleep at the bar", 580, 56, 34).Dock(Pin.TopLeft, 280, 180).Tinted(Theme.Faded);
        // Three cells of 276 with gaps of 20 take 868 of the 900. The tall grid's two cells with a
        // gap of 115 take 667, so either fits.
        var list = column.Well(900, 860).GridList(900, 850, 3, 276, 398, 20);
        // Added to the body after the column, so it lies over the foot of the list when the panel
        // shows it.
        var wake = popup.Body.PriceButton("advert", "Wake the cats", Theme.Blue, 480).Button.Named("Wake").At(Pin.Bottom, 0, -20).Hidden();

        return popup.Root.Add(new PanelCatFood
        {
            openAndCloseAnim = popup.Anim,
            closeBtn = popup.Close,
            uiCatFoodPrefab = Entry,
            container = list.Content,
            scroll = list,
            gridLayout = list.Content.Require<GridLayout>(),
            tallGrid = (new Vector2(115, 20), 2),
            wideGrid = (new Vector2(20, 20), 3),
            catCountTxt = cats.Text,
            fillAmountImg = fill,
            timeRemainTxt = time,
            wakeCatObj = wake.Node,
            wakeCatBtn = wake,
        });
    }

    static UICatFood Entry()
    {
        // Loose makes a piece without a parent, as the panel places it. From the centre, the icon
        // ends at -17, the time runs from -22 to -62, and the price plate starts at -79, so the
        // three stay clear of one another.
        var root = Kit.Loose("Food", 276, 398);
        var card = root.Tile(276, 398);
        var time = card.Amount("clock", "", 250, 40);
        time.Row.At(0, -42);
        return root.Add(new UICatFood
        {
            button = card.Pressable(),
            foodIcon = card.Icon(null, 210).At(0, 88),
            timeTxt = time.Text,
            priceTxt = card.PricePlate(236, 96, 24),
        });
    }

    static Node DiningCat()
    {
        // One still moment of the eating pose is enough for a picture. The bowl hangs on the cat's
        // node, so returning that node brings both.
        var cat = new CatRig("calico", shadow: false).Strike(CatPoses.Eat(0.2f), CatEyes.Smiling, CatMouth.Open).Node;
        cat.Model("Bowl", Meshes.Shared("dining bowl", b => TableModels.FoodBowl(b, Palette.Blue)), (0, -.15, .85));
        return cat;
    }
}
