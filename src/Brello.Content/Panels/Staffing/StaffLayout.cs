/*
 * Builds the staff popup: a scrolling list with three groups of cats, two buttons along the foot,
 * and a covering message for while cats are being reassigned. Build lays out the frame and calls
 * Section once per group; each call appends a box to the same list. A section holds no cards yet:
 * it gets the Card method itself as its template, and each call of that makes a new loose card.
 * Beyond the card's tilt animation there is no behaviour here, as the attached components receive
 * references to the nodes and work with those.
 */
namespace Brello.Content.Panels.Staffing;

public static class StaffLayout
{
    const float ListWidth = 920, CardWidth = 166, CardHeight = 216;

    [Resource("UI/PanelAssignStaff")]
    public static PanelAssignStaff Build()
    {
        var popup = new Popup("PanelAssignStaff", "Staff", 1000, 1600, Theme.Green);
        var list = popup.Body.Well(ListWidth, 1300).At(0, 50).List(ListWidth, 1284, spacing: 10, padding: 10);
        // The two buttons are 440 wide and centred 236 either side of the middle, so they span
        // -456 to -16 and 16 to 456, with a gap of 32.
        var auto = popup.Body.PriceButton("swap", "Auto assign", Theme.Orange, 440).Button.Named("Auto assign").At(-236, -696);
        var adopt = popup.Body.PriceButton("paw", "Adopt a cat", Theme.Green, 440).Button.Named("Adopt").At(236, -696);

        // The clear sheet is the parent of the dimmed one and both start hidden. Showing the block
        // alone covers the popup without a visible change; the message needs both active.
        var block = popup.Root.Sheet(Color.Clear).Named("Block");
        var waiting = block.Sheet(Theme.Dim).Named("Reassigning");
        var card = waiting.Card(760, 800).With(Motion.PopIn());
        card.Picture(RawImageManager.Instance.loadingPicture, 680, 680).At(0, 50);
        card.Heading("Handing out aprons...", 700, 70).At(0, -320);

        // Initialisers run from top to bottom, so the order of the three Section calls is the
        // order of the groups in the list.
        return popup.Root.Add(new PanelAssignStaff
        {
            openAndCloseAnim = popup.Anim,
            closeBtn = popup.Close,
            closeBtn2 = popup.Backdrop,
            chefWrap = Section(list, "Cooks", "upgrade-cook"),
            waiterWrap = Section(list, "Waiters", "upgrade-waiter"),
            notAssignWrap = Section(list, "Your cats", "paw"),
            autoAssignBtn = auto,
            adoptCatBtn = adopt,
            block = block.Hidden().Node,
            reassigningObj = waiting.Hidden().Node,
        });
    }

    static StaffAssignWrap Section(ScrollView list, string title, string icon)
    {
        const float Width = ListWidth - 32;
        var section = list.Content.Box(title, Width).With(new StackLayout(horizontal: false) { FitsContent = true, Spacing = 12 });
        var header = section.Box("Header", Width, 76);
        header.Icon(icon, 68).Dock(Pin.Left, 8);
        header.Heading(title, 500, 64).Aligned(TextAlign.Left).Dock(Pin.Left, 92);
        // Five cards of 166 and four gaps of 12 take 878 of the section's 888, so a wider card or
        // gap would no longer fit five to a row.
        var grid = new GridLayout(5, new Vector2(CardWidth, CardHeight)) { Spacing = new Vector2(12, 14), FitsContent = true };
        return section.Add(new StaffAssignWrap
        {
            counterTxt = header.Heading("", 200, 64).Aligned(TextAlign.Right).Tinted(Theme.Faded).Dock(Pin.Right, 14),
            container = section.Box("Cards", Width).With(grid),
            cardTemplate = Card,
        });
    }

    /// <summary>
    /// Both faces of a place, the empty one and the cat, are built over the same ground, and
    /// UIAssignCatInfo gets each as a separate object to switch.
    /// </summary>
    static UIAssignCatInfo Card()
    {
        var root = Kit.Loose("Cat", CardWidth, CardHeight);
        var wrap = root.Box("Wrap").Fill();
        var body = wrap.Box("Body").Fill();
        // Added before the ground and reaching 7 past it on each side, the halo shows only as a
        // rim around the card.
        var halo = body.Picture(Frames.Rounded(36)).Fill(-7).Tinted(Theme.Orange).Hidden();
        var ground = body.Picture(Frames.Tile(Theme.Paper)).Fill();

        var empty = ground.Box("Empty place");
        empty.Icon("plus", 76).At(0, 22).With(Motion.Pulse(0.06f, 0.8f));
        empty.Label("Assign", 150, 42, Theme.SmallSize).At(0, -52);

        var cat = ground.Box("Cat");
        var portrait = cat.Icon(null, 128).At(0, 42);
        // The happiness figure and the hungry sign share one spot, so they are switched as
        // alternatives. The figure's parent is what gets switched, which takes the heart along
        // with the number.
        var happy = cat.Stat("heart", 150, Theme.SmallSize).HolderAt(0, -74);
        var hungry = cat.Row(156, 42, 2).Named("Hungry").At(0, -74);
        hungry.Icon("hud-bowl", 34);
        hungry.Heading("Hungry", 118, 42, Theme.SmallSize).Tinted(Theme.Red);
        var onJob = cat.Pill(52, 52, Theme.Green).Named("On the job").At(56, 80);
        onJob.Icon("check", 36);

        var dismiss = body.RoundButton("minus", Theme.Red, 62).Named("Unassign").At(Pin.TopRight, -22, -22);
        // A clear sheet 17 larger on each side widens the touch area from 62 to 96 without
        // changing the look.
        dismiss.Sheet(Color.Clear).Fill(-17);

        return root.Add(new UIAssignCatInfo
        {
            animator = root.Add(new Animator()
                .Loop("rest", _ => Pose(null))
                .Loop("shake", t => Pose(3 * MathF.Sin(t * 14)), when: UIAssignCatInfo.Shake)),
            wrap = wrap,
            bg = ground,
            catBtn = ground.Solid().Node.Add(new Button()),
            assignedColor = Theme.Green.Lighter(0.68f),
            notAssignedColor = Color.White,
            notAssignedObj = empty,
            assignedIconObj = cat,
            skinIcon = portrait,
            catNameTxt = cat.Heading("", 152, 42, Theme.SmallSize).At(0, -37),
            happyPoint = happy,
            happyObj = happy.Node.Parent!,
            hungryObj = hungry,
            onJobObj = onJob.Node,
            assignedObj = dismiss.Node,
            unAssignBtn = dismiss,
        });

        // Null means rest, which is not the same as a tilt of 0: the shake passes through 0 on
        // every swing, and the halo has to stay lit then. Only the body tilts, so the root that
        // the grid places stays straight.
        void Pose(float? tilt)
        {
            body.Tilted(tilt ?? 0);
            halo.SetActive(tilt != null);
        }
    }
}
