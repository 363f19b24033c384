namespace Brello.Game.Bar.Visitors;

/// <summary>A character that the bar's <see cref="ADSObjectManager"/> directs.</summary>
public abstract class Visitor : Charater
{
    protected const float SpeedNormal = 5;

    /// <summary>The pace of the thief and the police cat after an arrest.</summary>
    protected const float SpeedCatched = 2.5f;

    // Of a face, what a visitor on its way may cover before it passes behind it, and how much nearer the eye the face must be;
    // and how much wider than the face the place it may be posed to, as the cats bob and lean out from behind one another.
    const float PassesBehind = 0.1f, Nearer = 0.15f, PosedWithin = 1.5f;

    NavObstacle? wayRound;
    List<MeshRenderer>? parts;
    ClearZone? ownFace;

    // Every part is drawn on top when it is made.
    List<MeshRenderer> Parts => parts ??= Node.FindAll<MeshRenderer>(includeInactive: true);

    /// <summary>
    /// Whether walkers that find no short way round its strip may still cross it: one that waits minutes must not keep a guest
    /// from its seat or a cook from its station all that while.
    /// </summary>
    protected virtual bool LetsWalkersThrough => false;

    protected ADSObjectManager Director => field ??= Node.GetInParents<ADSObjectManager>() ?? Instances.Require<ADSObjectManager>();

    /// <summary>Drawn over the whole bar, where nothing can stand before it; else at its depth, where things before it fade.</summary>
    public bool IsOnTop { get; private set; } = true;

    /// <summary>On a walk, rather than standing to act or waiting.</summary>
    public bool IsOnItsWay => agent is { Enabled: true, HasPath: true, IsStopped: false };

    /// <summary>
    /// Drawn over the whole bar while it acts, so that nothing hides its story; but on its way it passes behind a face that is
    /// nearer the eye, as any walker does, rather than over the cook or the guest there.
    /// </summary>
    protected override void OnPresent()
    {
        IsOnTop = !IsOnItsWay || Camera.Main is not { } camera || !IsBehindAFace(camera);
        foreach (var part in Parts)
            part.OnTop = IsOnTop;
    }

    bool IsBehindAFace(Camera camera)
    {
        if ((ownFace ??= Node.FindAll<ClearZone>().FirstOrDefault()) is not { } own)
            return false;
        var figure = Outline(camera);
        var forward = camera.Node.Forward;
        foreach (var face in Stage.Current.All<ClearZone>())
        {
            if (face == own || Vector3.Dot(own.Center - face.Center, forward) < Nearer || face.Node.GetInParents<Visitor>() != null)
                continue;
            var seen = face.OnScreen(camera);
            seen = Rect.Around(seen.Center, seen.Size * PosedWithin);
            var both = seen.Intersect(figure);
            if (both.Width > 0 && both.Height > 0 && both.Width * both.Height > PassesBehind * seen.Width * seen.Height)
                return true;
        }
        return false;
    }

    // The box on the screen about every part shown, with whatever the visitor carries.
    Rect Outline(Camera camera)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in Parts)
        {
            if (part is not { Mesh: { } mesh, IsRunning: true })
                continue;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? mesh.Min.X : mesh.Max.X, (corner & 2) == 0 ? mesh.Min.Y : mesh.Max.Y,
                    (corner & 4) == 0 ? mesh.Min.Z : mesh.Max.Z);
                var seen = camera.WorldToScreen(Vector3.Transform(local, part.Node.WorldMatrix)).XY();
                (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
            }
        }
        return least.X > most.X ? Stance.Figure(Node.Position, camera) : new Rect(least, most);
    }

    /// <summary>Sets off for the current target at this speed.</summary>
    protected void Go(float speed)
    {
        (agent.Enabled, agent.IsStopped, agent.Speed) = (true, false, speed);
        if (toMovePosition != null)
            agent.SetDestination(toMovePosition.Position);
    }

    protected void Halt()
    {
        agent.IsStopped = true;
        agent.ClearPath();
    }

    /// <summary>The strip of floor before and behind it as the eye sees it, which walkers planning a way from now on go round.</summary>
    protected void KeepWalkersRound(bool on)
    {
        if (!on && wayRound is not { Enabled: true })
            return;
        wayRound ??= Node.AddChild("Way round").Add(new NavObstacle(Stance.KeptClear) { Enabled = false, Yields = LetsWalkersThrough });
        if (on && Stance.ToEye is { } eye)
            wayRound.Node.Rotation = Maths.Euler(0, MathF.Atan2(eye.X, eye.Y) / Maths.Radians, 0);
        wayRound.Enabled = on && Stance.ToEye != null;
        if (!wayRound.Enabled)
            return;

        // Those already on a way across it plan it afresh, to the same place.
        foreach (var walker in Stage.Current.Root.FindAll<NavAgent>())
        {
            if (walker != agent && walker is { Enabled: true, HasPath: true, IsStopped: false } && Crosses(walker))
                walker.SetDestination(walker.Destination);
        }
    }

    bool Crosses(NavAgent walker)
    {
        var strip = wayRound!.Node;
        var from = walker.Node.Position;
        for (int corner = walker.NextCorner; corner < walker.Corners.Count; corner++)
        {
            var to = walker.Corners[corner];
            for (float along = 0; along <= 1; along += 0.1f)
            {
                var local = strip.InverseTransformPoint(Vector3.Lerp(from, to, along));
                if (MathF.Abs(local.X) < Stance.KeptClear.X / 2 && MathF.Abs(local.Z) < Stance.KeptClear.Y / 2 && MathF.Abs(local.Y) < 1)
                    return true;
            }
            from = to;
        }
        return false;
    }

    /// <summary>Offers the reward for a caught thief: two minutes' income, or four for an advert.</summary>
    protected static void OfferBounty()
    {
        var income = ProfileManager.Player.GetDataFoodSave().GetAvg();
        UIManager.instance.ShowPanelThefCatched(income * 240, income * 120, isDead: true);
    }
}
