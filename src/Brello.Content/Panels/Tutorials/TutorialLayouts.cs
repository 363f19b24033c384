/*
 * Builds the overlay that darkens the screen around a tutorial target, and a smaller panel that
 * shows only a pointing hand. Overlay assembles four dark pieces, a rounded hole between them,
 * clear walls around the opening, five hidden text boxes and the hand, then passes them to
 * PanelTutorial together with the sizes it works with. The hand there follows the hole by itself,
 * through a Motion. In Hint nothing places the hand but its component, and the paw taps only in
 * the animator's Move loop. Both share Paw and Tap, so a change to either shows in both.
 */
namespace Brello.Content.Panels.Tutorials;

/// <summary>The tutorial's overlay, and the hand that gives hints outside it.</summary>
public static class TutorialLayouts
{
    /// <summary>
    /// CompactWidth is the width the compact box is built at and also the first and widest entry of
    /// compactWidths.
    /// </summary>
    const float HandSize = 170, CompactWidth = 760, HeadSize = 92, CompactHeight = 104;

    /// <summary>
    /// The four pieces and the hole's corners all use this one colour, so that no seam shows where
    /// they meet.
    /// </summary>
    static readonly Color Shade = Theme.Dim.Alpha(0.58f);

    static readonly Sprite Teacher = Sprites.Portrait(
        "teacher", () => new CatRig("calico", shadow: false).Strike(CatPoses.Beckon(0.2f), CatEyes.Smiling, CatMouth.Open).Node, 10, 168);

    /// <summary>
    /// Uses the same cat, eyes and mouth as the full portrait, so the teacher looks alike in both
    /// kinds of text box.
    /// </summary>
    static readonly Sprite TeacherHead = Sprites.Portrait(
        "teacher head", () => MeshBuilder.Make(b =>
        {
            b.Add(CatBody.Head(CatLook.Named("calico")));
            b.Add(CatFace.Of(CatLook.Named("calico"), CatEyes.Smiling, CatMouth.Open));
        }), pitch: 6, yaw: 188);

    public static PanelTutorial Overlay(IHasNode canvas)
    {
        var root = canvas.Box("PanelTutorial").Fill().Hidden();
        var border = root.Box("Border").Fill();
        // The pieces get no size or place here; the panel receives them, with the hole, as
        // separate rects to arrange.
        var (left, right, bottom, top) = (Piece("Left"), Piece("Right"), Piece("Bottom"), Piece("Top"));

        var hole = border.Box("Hole");
        hole.Picture(Corners).Fill().Tinted(Shade);
        hole.Picture(Rim).Fill(-4);

        // Four clear walls around the opening keep the pointer from the target's neighbours.
        var opening = hole.Box("Opening");
        // The pivot mirrors the anchor, so each wall grows outward from its edge. With Pin.Left at
        // (0, 0.5) the pivot is (1, 0.5): the wall's right side lies on the opening's left edge
        // and the rest reaches 2400 to the left. The walls are also 2400 long, so they overlap at
        // the corners and leave no gap there.
        foreach (var side in (Vector2[])[Pin.Left, Pin.Right, Pin.Bottom, Pin.Top])
            opening.Sheet(Color.Clear).At(side, 0, 0).Sized(2400, 2400).Rect.Pivot = Vector2.One - side;

        var boxes = (TR: TextBox(border), TL: TextBox(border), BR: TextBox(border), BL: TextBox(border));
        var (compact, head) = CompactBox(border);
        // Hand and paw are separate nodes because both move: this one takes the hole's position
        // and flips, while the paw bobs inside it. A flip of the parent therefore mirrors the
        // direction of the bobbing too.
        var hand = border.Box("Hand").With(new Motion((node, _) => PointFromTheMiddle(node, hole)));
        var paw = Paw(hand);
        paw.With(new Motion((_, t) => Tap(paw, t)));

        // The clear Block sheet is added to the root after the border, so while active it lies
        // over everything in the border, the Next button included.
        return root.Add(new PanelTutorial
        {
            canvasGroup = root.Add(new CanvasGroup()),
            wrapBorder = border,
            panelBlock = root.Sheet(Color.Clear).Named("Block").Node,
            rectPanel = root,
            b_Center = hole,
            b_Left = left,
            b_Right = right,
            b_Bottom = bottom,
            b_Top = top,
            opening = opening,
            hand = hand,
            desWrapTR = boxes.TR,
            desWrapTL = boxes.TL,
            desWrapBR = boxes.BR,
            desWrapBL = boxes.BL,
            desWrapCompact = compact,
            compactHead = head,
            compactHeadFrom = 380,
            compactLeast = 84,
            compactWidths = [CompactWidth, 620, 520, 440, 380, 340, 300],
            compactButtonGap = 16,
            compactMostLines = 3,
            compactEdge = 10,
            btnNextStep = border.Button("Got it!", Theme.Green, 320, 120).Named("Next").Hidden(),
            worldHoleStart = new Vector2(300),
            worldHoleEnd = new Vector2(200),
            widgetHoleStart = 200,
            widgetHoleEnd = 50,
            worldOpening = new Vector2(130),
            worldSubject = new Vector2(Screen.Width, 900),
            handReach = HandSize + 20,
            clearance = 30,
            nextButtonOffset = new Vector2(230, -150),
            ribbonName = "Ribbon",
            roomForWords = 440,
        });

        RectNode Piece(string name) => border.Box(name).Add(new Image { IsPlain = true, Color = Shade, BlocksInput = true }).Rect;
    }

    [Resource("UI/PanelSupTutorial")]
    public static PanelSupTutorial Hint()
    {
        var root = Kit.FullScreen("PanelSupTutorial");
        var hand = root.Box("Hand");
        var paw = Paw(hand);
        return root.Add(new PanelSupTutorial
        {
            rectHand = hand,
            anim = root.Add(new Animator().Loop("Rest").Loop("Move", t => Tap(paw, t), when: "Move")),
        });
    }

    /// <summary>Fills the corners of the square hole, to round it.</summary>
    static Sprite Corners => Sprites.Drawn("hole corners", 84, 84,
        """
        <path fill="#fff" fill-rule="evenodd"
              d="M0 0h84v84H0zM40 0h4a40 40 0 0 1 40 40v4a40 40 0 0 1-40 40h-4A40 40 0 0 1 0 44v-4A40 40 0 0 1 40 0z"/>
        """,
        border: 40);

    /// <summary>
    /// The stroke is 8 wide around a line inset by 4, so it just fills the 96 square. Drawn 4 past
    /// the hole on each side, its centre line follows the hole's edge, with the same radius of 40
    /// as the corners. The border of 46 keeps the whole curve, 44 at its outside, out of the part
    /// that stretches.
    /// </summary>
    static Sprite Rim => Sprites.Drawn("hole rim", 96, 96,
        $"""<rect x="4" y="4" width="88" height="88" rx="40" fill="none" stroke="{Theme.Yellow.Hex}" stroke-width="8"/>""", 46);

    /// <summary>The teacher and her words. The margin above and below leaves room for the hand.</summary>
    static TutorialTextBox TextBox(RectNode parent)
    {
        var box = parent.Box("Text box", 900, 420).Hidden();
        var card = box.Picture(Frames.Card(Theme.Cream), 860, 230).With(Motion.PopIn(0.2f));
        // At 290 the portrait is taller than the 230 card; raised by 36, it stands 66 above the
        // card's top edge.
        card.Picture(Teacher, 290, 290).At(Pin.Left, 125, 36);
        return new TutorialTextBox(box, card.Rect, card.Heading("", 570, 180, 42).At(115, 5).Aligned(TextAlign.Left));
    }

    /// <summary>The words alone, on a card low enough for the band that a full panel keeps along its foot.</summary>
    static (TutorialTextBox, RectNode Head) CompactBox(RectNode parent)
    {
        var box = parent.Box("Compact text box", CompactWidth, CompactHeight).Hidden();
        var card = box.Picture(Frames.Card(Theme.Cream), CompactWidth, CompactHeight).With(Motion.PopIn(0.2f));
        // Her head stays in the card, so that the card is as low as the band it docks in.
        var head = card.Picture(TeacherHead, HeadSize, HeadSize).At(Pin.Left, 12 + HeadSize / 2, 0);
        // The words are 760 - 36 - 92 = 632 wide and centred at 40, so they run from -276 to 356.
        // The head ends at -380 + 12 + 92 = -276, just where they begin, and 24 stays free at the
        // right.
        var words = card.Heading("", CompactWidth - 36 - HeadSize, CompactHeight - 16, Theme.BodySize).At(HeadSize / 2 - 6, 0);
        return (new TutorialTextBox(box, card.Rect, words), head.Rect);
    }

    /// <summary>A paw whose tip rests on its parent's origin, reaching in from the lower right.</summary>
    static RectNode Paw(RectNode parent)
    {
        var paw = parent.Icon("pointing-paw", HandSize).Rect;
        // The pivot lies on the fingertip, so the scaling in Tap leaves the tip in place.
        paw.Pivot = new Vector2(0.2f, 0.82f);
        return paw;
    }

    /// <summary>
    /// A greater lift draws the paw away to the lower right and enlarges it. A lift of 0 gives an
    /// offset of (12, -12) and a scale of 0.92; a lift of 1 gives (42, -42) and 1.04.
    /// </summary>
    static void Tap(RectNode paw, float t)
    {
        float lift = CatPoses.Hop(t, 1.3f);
        paw.AnchoredPosition = new Vector2(1, -1) * (12 + 30 * lift);
        paw.LocalScale = new Vector3(0.92f + 0.12f * lift);
    }

    /// <summary>Flips the hand so that it stays on the screen at the right and bottom edges.</summary>
    static void PointFromTheMiddle(Node hand, RectNode hole)
    {
        hand.Position = hole.Position;
        // The paw normally hangs to the right of and below its tip. At a lift of 1 it reaches
        // about 187 below: 0.82 * 170 * 1.04 for the paw and 42 for the offset, which is within
        // the limit of 220. A hole at height 150 gives a vertical scale of -1, and the paw then
        // reaches in from above.
        hand.LocalScale = new Vector3(hole.Position.X > Screen.Width - 220 ? -1 : 1, hole.Position.Y < 220 ? -1 : 1, 1);
    }
}
