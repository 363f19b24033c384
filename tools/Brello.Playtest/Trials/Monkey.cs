/*
 * Plays the game with random input drawn from a seed. Act makes one weighted move, lets the game
 * run for a moment and records the open panels, while FindTheBar keeps moving until IsAtTheBar
 * holds or its moves run out. Taps on things pass through TapSomething, which prefers nodes tapped
 * less often, and moves such as Tap and Drag write to Trail before they touch the game, so the
 * trail of a failed run ends with the move under way. VisitEveryScreen uses the same parts to go
 * through the HUD button by button.
 */
using System.Text.RegularExpressions;
using Brello.Local;
using Brello.Playtest.Play;

namespace Brello.Playtest.Trials;

/// <summary>A player without a plan, who does whatever hands can do to a window.</summary>
public sealed partial class Monkey(GameDriver game, int seed)
{
    /// <summary>
    /// With half a second run after each move, a search that fails costs at least 200 seconds of
    /// game time.
    /// </summary>
    const int MovesToGetBack = 400;

    /// <summary>
    /// The choices here come from this one sequence, so adding, dropping or reordering a draw
    /// changes everything that follows for a given seed.
    /// </summary>
    readonly Rng rng = new(seed);
    /// <summary>
    /// Keyed by node path rather than by node, so the counts outlive a node that is destroyed and
    /// built again, and nodes with the same path share one count.
    /// </summary>
    readonly Dictionary<string, int> timesTapped = [];

    public int Actions { get; private set; }
    public HashSet<UIPanelType> PanelsSeen { get; } = [];
    public ActionTrail Trail { get; } = new(game);

    /// <summary>In a bar with nothing in the way, and every way of playing it open.</summary>
    public bool IsAtTheBar => game is { IsPlayable: true, Player.MainGame: true, Hud.Node.IsActive: true, Stage.Modal: null }
        && game.UI is { isHasPopupOnScene: false, isHasShopPanel: false, isHasTutorial: false, isHome: false }
        && CameraController.Instance is { fixCam: false, stay: false, buildCam: false }
        && !OpenPanels().Any(panel => panel != UIPanelType.PanelSupTutorial)
        && Targets().Any(target => target.Node.IsWithin(game.Hud.Node));

    /// <summary>
    /// The words match anywhere in a name, but bar must be the whole of it: BtnClose and Bar match,
    /// BarStool does not.
    /// </summary>
    [GeneratedRegex("close|back|return|exit|leave|cancel|done|claim|collect|^bar$", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut { get; }

    public void Act()
    {
        Actions++;
        // The bounds are cumulative, so a move's weight is the gap from the bound before it: 2 in
        // a thousand for a restart, 3 for minimising, 50 for a drag. The advert case applies only
        // while one is showing; otherwise a draw of 230 falls through to tapping a target.
        switch (rng.Range(0, 1000))
        {
            case < 2: Restart(); break;
            case < 5: Minimise(); break;
            case < 7: JumpClock(); break;
            case < 30: Wait(rng.Range(2f, 12f)); break;
            case < 50: Wheel(); break;
            case < 100: Drag(); break;
            case < 130: GoAndTouch(); break;
            case < 200: Tap("somewhere", AnyPoint()); break;
            case < 260 when HouseAdvert.Showing != null: Wait(HouseAdvert.Duration); break;
            default: TapSomething(Targets(), twice: rng.Chance(0.15f)); break;
        }

        // Most faults hide in the quarter second that a panel takes to open or close.
        game.Run(rng.Chance(0.4f) ? rng.Range(0f, 0.3f) : rng.Range(0.3f, 1f));
        PanelsSeen.UnionWith(OpenPanels());
    }

    /// <summary>Tries to leave whatever is on the screen for the bar, and answers whether that could be done.</summary>
    public bool FindTheBar()
    {
        Trail.Note("look for the bar");
        for (int move = 0; move < MovesToGetBack && !IsAtTheBar; move++)
        {
            var targets = Targets();
            var waysOut = targets.FindAll(target => WayOut.IsMatch(target.Node.Name));
            // An advert is dealt with first, then a tutorial, and only if the follower does
            // nothing is there a tap. One time in five that tap may go to any target even when
            // ways out exist, which keeps a button that leads nowhere from holding the search for
            // good.
            if (HouseAdvert.Showing != null)
                game.CloseAdvert();
            else if (!new TutorialFollower(game).Act())
                TapSomething(waysOut.Count > 0 && rng.Chance(0.8f) ? waysOut : targets);
            game.Run(0.5f);
        }
        return IsAtTheBar;
    }

    /// <summary>Presses each of the HUD's buttons, and plays about a little wherever that leads.</summary>
    public void VisitEveryScreen()
    {
        int level = game.Player.currentLevel;
        foreach (var button in game.Hud.Node.FindAll<Button>())
        {
            // Earlier taps may have led to another bar, so the starting level is restored before
            // the next button. The bar is looked for again afterwards, which costs no moves if it
            // is already in reach.
            if (FindTheBar() && game.Player.currentLevel != level)
                game.GoToBar(level);
            if (!FindTheBar() || Driver.PointOn(button) is not { } point)
                continue;

            Tap(button.Node.Path, point);
            game.RunUntilPlayable();
            // The number of taps is fixed by where the button led: 6 if still in the bar, 30
            // elsewhere. Ways out are filtered from the targets so that the taps explore the
            // screen instead of leaving it.
            for (int taps = game.Player.MainGame ? 6 : 30; taps > 0; taps--)
            {
                game.Run(0.6f);
                TapSomething(Targets().FindAll(target => !WayOut.IsMatch(target.Node.Name)));
            }
        }
    }

    public string DescribeScreen() =>
        $"level {game.Player.currentLevel}, {(game.Player.MainGame ? "bar" : "house")}, playable {game.IsPlayable}, "
        + $"pop-up flag {game.UI.isHasPopupOnScene}, "
        + $"tutorial {game.UI.isHasTutorial} ({TutorialManager.Instance.GetCurrentTutorial()?.tutorialType} {TutorialManager.Instance.stepIndex}), "
        + $"camera {(CameraController.Instance.fixCam, CameraController.Instance.stay, CameraController.Instance.buildCam)}, "
        + $"panels [{string.Join(", ", OpenPanels())}], tappable [{string.Join(", ", Targets().Select(target => target.Node.Name).Distinct())}]";

    /// <summary>Everything that would answer a tap, and where.</summary>
    List<(Node Node, Vector2 Point)> Targets() =>
    [
        .. from component in game.Stage.Root.FindAll<Component>()
           where component is { IsRunning: true } and (IClickHandler or IPressHandler or Collider) and not Button { Interactable: false }
           group component by component.Node into answering
           let point = Driver.PointOn(answering.Key)
           where point != null
           select (answering.Key, point.Value),
    ];

    IEnumerable<UIPanelType> OpenPanels() => Enum.GetValues<UIPanelType>().Where(game.UI.IsOpen);

    void TapSomething(List<(Node Node, Vector2 Point)> targets, bool twice = false)
    {
        if (targets.Count == 0)
        {
            Tap("somewhere", AnyPoint());
            return;
        }

        // Draws three targets, repeats possible, and keeps the one with the lowest count: of
        // counts 5, 0 and 2 the second wins. The count goes up before the tap, and a double tap
        // counts once.
        var (node, point) = LeastTried(targets, target => target.Node, among: 3);
        string path = node.Path;
        timesTapped[path] = timesTapped.GetValueOrDefault(path) + 1;
        Tap(path, point);
        if (twice)
            Tap("again", point);
    }

    void Tap(string what, Vector2 point)
    {
        Trail.Note($"tap {what} at {point:0}");
        game.Press(point);
        // One tap in twenty is held for 1.5 seconds, to try long presses.
        game.Run(rng.Chance(0.05f) ? 1.5f : 0);
        game.Release();
    }

    void Drag()
    {
        // Half the drags start on a target, if there is one; the rest start anywhere. The end is
        // random either way.
        var (from, to) = (rng.Chance(0.5f) && Targets() is [_, ..] targets ? rng.Pick(targets).Point : AnyPoint(), AnyPoint());
        Trail.Note($"drag {from:0} to {to:0}");
        game.Drag(from, to, rng.Range(0.05f, 0.6f));
    }

    /// <summary>Drags the view to something in the world, which may be far off the screen, and taps it.</summary>
    void GoAndTouch()
    {
        if (game.UI.isHasPopupOnScene || game.Stage.All<Collider>() is not [_, ..] things)
            return;

        var thing = LeastTried([.. things], collider => collider.Node, among: things.Count);
        Trail.Note($"drag towards {thing.Node.Path}");
        for (int drags = 0; drags < 3 && thing.IsRunning && Driver.PointOn(thing) == null; drags++)
        {
            // The drag runs from centre plus offset to centre minus offset, twice the offset in
            // all, so halving the distance makes it cover the whole way. On a screen 1000 wide, a
            // thing 300 right of centre gives a drag from 650 to 350; one 900 away is clamped to
            // an offset of 200, a drag of 400, and takes more than one go.
            var reach = Screen.Size * 0.2f;
            var offset = Vector2.Clamp((Driver.Middle(thing) - Screen.Center) / 2, -reach, reach);
            game.Drag(Screen.Center + offset, Screen.Center - offset);
            game.Run(0.3f);
        }
        // A thing still out of reach after three drags is left alone. The list of one sends the
        // tap through TapSomething, so that it is counted.
        if (Driver.PointOn(thing) is { } point)
            TapSomething([(thing.Node, point)]);
    }

    /// <summary>The least tried of a few, or the monkey would spend its life on close buttons and never get deep.</summary>
    T LeastTried<T>(List<T> all, Func<T, Node> nodeOf, int among) =>
        Enumerable.Range(0, among).Select(_ => rng.Pick(all)).OrderBy(item => timesTapped.GetValueOrDefault(nodeOf(item).Path)).First();

    void Wheel()
    {
        Trail.Note("wheel");
        game.Wheel(AnyPoint(), rng.Range(-5, 6));
    }

    void Wait(float seconds)
    {
        Trail.Note($"wait {seconds:0} s");
        game.Run(seconds);
    }

    void Minimise()
    {
        var away = AnyAbsence();
        Trail.Note($"minimise for {away}");
        game.Pause(away);
    }

    void Restart()
    {
        var (away, crash) = (AnyAbsence(), rng.Chance(0.5f));
        Trail.Note($"{(crash ? "crash" : "close")}, and start again after {away}");
        game.Restart(away, crash);
    }

    void JumpClock()
    {
        // Half the jumps go backwards, as when a player sets the device's clock back.
        var jump = AnyAbsence() * (rng.Chance(0.5f) ? -1 : 1);
        Trail.Note($"move the clock by {jump}");
        game.Clock.AdjustTime(game.Clock.GetUtcNow() + jump);
    }

    /// <summary>
    /// In minutes: from 0.1, which is 6 seconds, through 25 hours to 40 days.
    /// </summary>
    TimeSpan AnyAbsence() => TimeSpan.FromMinutes(rng.Pick([0.1, 2, 11, 90, 60 * 25, 60 * 24 * 40]));

    Vector2 AnyPoint() => new(rng.Range(0, Screen.Width), rng.Range(0, Screen.Height));
}
