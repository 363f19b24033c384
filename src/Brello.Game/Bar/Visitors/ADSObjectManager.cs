namespace Brello.Game.Bar.Visitors;

/// <summary>Directs the thief, the police cat and the frog. It makes each on first need, and hands it one step after another.</summary>
public sealed class ADSObjectManager : Component
{
    const float TimeCallThef = 240;
    const float OwnedPoliceDelay = 2;

    // Seconds that the frog waits for a tap after the Frog button has shown it, even if the weather turns meanwhile.
    const float FrogShownHold = 8;

    // How far from the safe's stand the thief may step, where a seat or a station crowds the stand; and how far from the safe's
    // middle it may stand, as its ray reaches the safe's near side from there: a step further, the ray cut the air beside it.
    const float ThiefLeeway = 2.5f, ThiefReach = 2.2f;

    // How far from its spot the frog may wait, where a cat would be hidden at the spot, and how much nearer the eye, where the
    // HUD's foot lies: half a step nearer took the street cart's frog under the upgrade's hint.
    const float FrogLeeway = 1.5f, FrogNearer = 0.4f;

    // How far the frog reaches to either side of its feet: its leaf, held out past its shoulder, about twice as far as its body.
    const float FrogReach = 1.5f;

    public required Node pointSpawnFrog;
    public required Node pointStand;
    public required Template<FrogCharactor> frogCharactorPref;
    public FrogCharactor? currentFrog;

    /// <summary>The frog is out, until it is back home.</summary>
    public bool isHaveFrog;

    public required Node pointSpawnThef;

    /// <summary>Where the thief lurks before it teleports to the safe, and where it comes back.</summary>
    public required Node pointThefGo;

    public required Node pointThefOut;
    public required Template<ThiefCat> thefCatPref;
    public ThiefCat? currentThef;

    /// <summary>A thief event is running.</summary>
    public bool isHaveThef;

    public required Node pointSpawnPolice;
    public required Node pointSpawnPoliceParent;
    public List<Node> pointPatrols = [];
    public required Template<PoliceCat> policeCatPref;
    public PoliceCat? currentPoliceCat;

    /// <summary>The police cat is on duty, and the thief takes no taps. Owning the cat is the wallet's flag of the same name.</summary>
    public bool isHavePolice;

    public required StealSafe stealSafe;

    /// <summary>Whether thieves come by themselves.</summary>
    public bool canCallThief;

    public float currentTimeCallThef;

    Node? thiefSpot, frogPlace;
    int lastPatrolIndex;
    float frogHeld;
    bool frogDueHome;

    static bool OwnsPolice => ProfileManager.Player.globalResourceSave.isHavePolice;

    ThiefCat Thief => currentThef ??= thefCatPref.Spawn(pointSpawnThef);

    PoliceCat Police
    {
        get
        {
            if (currentPoliceCat == null)
            {
                currentPoliceCat = policeCatPref.Spawn(pointSpawnPoliceParent);
                currentPoliceCat.Node.Position = pointSpawnPolice.Position;
            }
            return currentPoliceCat;
        }
    }

    public void InitData()
    {
        currentTimeCallThef = 0;
        if (!OwnsPolice)
            return;

        SpawnPolice();
        CallPolicePatrol();
    }

    public ThiefCat? GetThiefCat() => currentThef;

    public Charater? GetThief() => currentThef;

    public Charater? GetCop() => currentPoliceCat;

    public Node? GetFrogTransform() => currentFrog?.Node;

    /// <summary>Starts a thief event, or starts the running one again.</summary>
    public void CallThef(bool onTutorial)
    {
        if (isHaveThef)
        {
            StopRoutines();
            currentPoliceCat?.ResetPolice();
        }

        if (onTutorial)
        {
            CameraController.Instance.WatchVisit();
            Thief.OnTutorialMode();
        }
        else
        {
            Thief.OnTutorialEnd();
        }

        Thief.SetActive(true);
        Thief.SetMove(pointThefGo, EnterThiefWait);
        isHaveThef = true;
        if (OwnsPolice)
            After(OwnedPoliceDelay, () => CallPolice(onTutorial));
    }

    public void EnterThiefWait() => Thief.OnEnterThefWaitMode(EnterThefTele);

    public void EnterThefTele()
    {
        stealSafe.AtStake = true;
        Thief.OnEnterThiefTelePort(CallThiefSteal, AtTheSafe());
    }

    /// <summary>
    /// By the safe's stand when nobody sits, works or passes there, else a step off it where the thief hides the fewest, and
    /// where the police cat can stand beside it hiding few: the bar's plan may put a seat or a station by the stand, and both
    /// are drawn over whoever is there.
    /// </summary>
    Node AtTheSafe()
    {
        var (stand, safe) = (stealSafe.pointStand.Position, stealSafe.Node.Position);
        var spot = Stance.Near(stand, ThiefLeeway, ThiefLeeway, onFloor: true, PoliceCat.Beside, stealSafe.Node, seenWhole: 0,
            ThiefReach, Thief, currentPoliceCat, currentFrog);
        thiefSpot ??= Node.AddChild("Thief's spot");
        (thiefSpot.Position, thiefSpot.Rotation) = (spot, Stance.Toward(spot, safe, 90));
        return thiefSpot;
    }

    public void CallThiefSteal()
    {
        Thief.CallThefSteal(CallThiefCele);
        stealSafe.StealSafeOnSteal();
    }

    public void CallThiefCele()
    {
        Thief.OnThiefCele(CallThiefTeleBack);
        stealSafe.StealSafeOnStealDone();
        stealSafe.StealSafeOut();
    }

    public void CallThiefTeleBack() => Thief.OnEnterThiefTelePort(CallThefOut, pointThefGo);

    public void CallThefOut() => Thief.SetMove(pointThefOut, ResetThef);

    public void ResetThef()
    {
        Thief.ResetThef();
        currentPoliceCat?.ResetPolice();
        (isHaveThef, stealSafe.AtStake) = (false, false);
        if (OwnsPolice)
            CallPolicePatrol();
    }

    public void SpawnPolice()
    {
        Police.SetActive(true);
        isHavePolice = true;
    }

    public void CallPolice(bool onTutorial)
    {
        SpawnPolice();
        if (onTutorial)
            Police.OnTutorialMode();
        else
            Police.OnTutorialEnd();

        if (OwnsPolice)
            Police.OnAlert(SetPoliceMove, Thief.Node);
        else
            SetPoliceMove();
    }

    public void SetPoliceMove() => Police.SetMove(Thief.Node, PoliceCatchThef, isAutoCatch: OwnsPolice);

    public void PoliceCatchThef()
    {
        if (OwnsPolice)
            Thief.OnCatchedAuto(Police.Node);
        else
            Thief.OnCatched(Police.Node);
        Police.OnCatch(CallThefOut);
    }

    public void CallPolicePatrol() => Police.OnPatrol();

    /// <summary>Any patrol point but the last one, or null when there are too few to make a round.</summary>
    public Node? GetPointPatrol()
    {
        if (pointPatrols.Count < 2)
            return null;

        lastPatrolIndex = (lastPatrolIndex + Rng.Game.Range(1, pointPatrols.Count)) % pointPatrols.Count;
        return pointPatrols[lastPatrolIndex];
    }

    public void CallFrog()
    {
        if (currentFrog == null)
        {
            currentFrog = frogCharactorPref.Spawn(pointSpawnFrog);
            currentFrog.Init();
        }
        currentFrog.SetMove(FrogsPlace(currentFrog), UIManager.instance.panelTotal.ShowFrogButton);
        (isHaveFrog, frogDueHome) = (true, false);
    }

    /// <summary>
    /// About the frog's spot, where it waits hiding nobody and in nobody's place: it may wait a long while, as cooks come to work
    /// and guests to their seats about it, and it is drawn over all of them. Hardly nearer the eye, where the HUD's foot lies,
    /// and never cut by the screen's edge, as it waits to be tapped.
    /// </summary>
    Node FrogsPlace(FrogCharactor frog)
    {
        frogPlace ??= Node.AddChild("Frog's place");
        frogPlace.Position = Stance.Near(pointStand.Position, FrogLeeway, FrogNearer, onFloor: false, beside: 0, keepInSight: null, FrogReach,
            within: 0, frog, currentThef, currentPoliceCat);
        frogPlace.Rotation = pointStand.Rotation;
        return frogPlace;
    }

    /// <summary>Every spot where the frog may wait to be tapped, as the camera stands now.</summary>
    public IEnumerable<Vector3> FrogsReach() => Stance.ToEye is { } eye
        ? Stance.Reach(pointStand.Position, FrogLeeway, FrogNearer, eye).Where(spot => !Stance.IsCut(spot, FrogReach)) : [pointStand.Position];

    /// <summary>The player has just been shown the frog, so a turn of the weather lets it wait a while to be tapped.</summary>
    public void HoldFrog() => frogHeld = FrogShownHold;

    /// <param name="byWeather">Only the weather waits for a frog the player is looking at; a refusal or a reward sends it at once.</param>
    public void CallFrogback(bool byWeather = false)
    {
        if (!isHaveFrog)
            return;
        if (byWeather && frogHeld > 0)
        {
            frogDueHome = true;
            return;
        }

        frogDueHome = false;

        UIManager.instance.panelTotal.CloseFrogButton();
        currentFrog?.SetMove(pointSpawnFrog, ResetFrog);
    }

    public void ResetFrog()
    {
        currentFrog?.ResetFrog();
        isHaveFrog = false;
    }

    protected override void OnUpdate()
    {
        if (frogHeld > 0 && (frogHeld -= Time.Delta) <= 0 && frogDueHome)
            CallFrogback();

        if (!canCallThief || isHaveThef || (currentTimeCallThef += Time.Delta) < TimeCallThef)
            return;

        currentTimeCallThef = 0;
        if (ProfileManager.Player.tutorialSave.IsDoneTutorial(TutorialType.CatchThef))
            CallThef(false);
    }
}
