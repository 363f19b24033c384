/*
 * Builds two separate notices. Build makes PanelNotify, whose arrival card and three cat messages
 * all fill the same wrap and are listed with their NotifyType so that the panel can tell them
 * apart. BuildSaveNotice makes a smaller card on a canvas of its own. Message lays out one cat
 * with a thought bubble and a text card, and Cat paints the portraits for both notices.
 */
namespace Brello.Content.Panels.Common;

/// <summary>The notices: a cat with something to say, or the arrival in a bar. A tap anywhere dismisses them.</summary>
public static class NoticeLayout
{
    /// <summary>
    /// The reward slots are all made up front, so this is the most rewards that an arrival can
    /// show.
    /// </summary>
    const int MostRewards = 4;

    [Resource("UI/PanelNotify")]
    public static PanelNotify Build()
    {
        var root = Kit.FullScreen("PanelNotify");
        root.Sheet(Theme.Dim.Alpha(0.4f));
        var wrap = root.Box("Wrap", 880, 900).At(0, 60);

        var arrival = wrap.Box("Arrival").Fill();
        arrival.Rays(1100).At(0, 190);
        // The height of 0 is a placeholder: the stack layout below sizes the card to its content.
        var card = arrival.Card(860, 0).Named("Arrival card").At(0, 200);
        // Pinned by its top edge, the card grows downwards as content is added and its top stays
        // put behind the level picture.
        card.Rect.Pivot = Pin.Top;
        card.With(new StackLayout(horizontal: false) { FitsContent = true, Spacing = 12, Padding = new Padding(30, 170, 30, 56) });
        var name = card.Heading("", 780, 130, 60);
        var greeting = card.Label("", 780, 56, 42);
        var rewards = card.Row(780, 200, 18).Named("Rewards");

        // The tap area is added after the notices and so lies over them, which is what lets a tap
        // anywhere reach it. The hint is added later still.
        return root.Add(new PanelNotify
        {
            openAndCloseAnim = root.Add(new UIPanelAnimOpenAndClose { canvasGroup = root.Add(new CanvasGroup()), trsWrapPanel = wrap }),
            levelIcon = arrival.Icon(null, 480).At(0, 270).With(Motion.Pulse(0.02f, 0.6f)),
            levelName = name,
            congrateText = greeting,
            rewardObj = rewards,
            uILevelRewards = [.. Enumerable.Range(0, MostRewards).Select(_ => ChapterLayout.Reward(rewards))],
            notyfyPanels =
            [
                new(NotifyType.LevelUpNotify, arrival),
                Message(NotifyType.FailAdsNotify, wrap, "No advert right now", "Nothing is ready to show. Please try again in a moment.",
                    "advert", Cat("silver", CatPoses.Refuse(0), CatEyes.Squeezed, CatMouth.Round)),
                Message(NotifyType.FailFishingNotify, wrap, "The lake is closed", "Keep growing your bar, and fishing will open soon.",
                    "fish-gold", Cat("siamese", CatPoses.Groom(0), CatEyes.Wide, CatMouth.Round)),
                Message(NotifyType.HungryNotify, wrap, "Your cats are hungry!", "Fill their bowl at home, or they will doze off at work.",
                    "hud-bowl", Cat("ginger", CatPoses.Sit(0), CatEyes.Teary, CatMouth.Frown)),
            ],
            bgExit = root.TapArea().Named("Dismiss"),
            tapHint = root.Caption("Tap to continue", 600, 70, 46).At(0, -480).With(Motion.Pulse(0.04f)).Node,
        });
    }

    /// <summary>Above the panels but beneath an advert, which stands the game still.</summary>
    const int SaveNoticeOrder = 990;

    /// <summary>What became of the save: a card with a worried cat below the currencies and the thief, tapped through.</summary>
    [Resource(SaveNotice.TemplatePath)]
    public static SaveNotice BuildSaveNotice()
    {
        var root = Canvas.ForScreen("Save notice", SaveNoticeOrder);
        // Narrow enough to leave the buttons down both sides in view.
        var card = root.Card(780, 210).Named("Card").At(Pin.Top, 0, -610);
        card.Picture(Cat("tuxedo", CatPoses.Sit(0), CatEyes.Wide, CatMouth.Round), 170, 170).At(Pin.Left, 92, 4);
        var message = card.Label("", 570, 180, Theme.BodySize).At(88, 0);
        // The card alone is hidden; the root stays active with the SaveNotice on it.
        return root.Add(new SaveNotice { card = card.Node.Hidden(), message = message });
    }

    /// <summary>
    /// The heading also names the node. The returned NotyfyPanel ties the kind to the node that
    /// holds the whole message.
    /// </summary>
    static NotyfyPanel Message(NotifyType kind, RectNode wrap, string heading, string text, string thought, Sprite cat)
    {
        var message = wrap.Box(heading).Fill();
        message.Picture(cat, 440, 440).At(-60, 250);
        message.Bubble(180, 160).At(220, 390).Tilted(-14).Icon(thought, 116);
        var card = message.Card(840, 330).At(0, -40);
        card.Heading(heading, 760, 76, 58).At(0, 80);
        return new(kind, message) { message = card.Label(text, 720, 130, 42).At(0, -40) };
    }

    /// <summary>
    /// The portrait's name holds the coat but neither pose nor face. The four callers use four
    /// different coats, which keeps the names distinct; a second notice with the same coat would
    /// need a longer name.
    /// </summary>
    static Sprite Cat(string coat, CatPose pose, CatEyes eyes, CatMouth mouth) =>
        Sprites.Portrait($"notice {coat}", () => new CatRig(coat, shadow: false).Strike(pose, eyes, mouth).Node, 8, 190);
}
