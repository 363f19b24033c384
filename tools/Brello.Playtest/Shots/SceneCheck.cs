namespace Brello.Playtest.Shots;

/// <summary>
/// Reads a picture's scene, not its pixels: a label or an effect over a face, two cats in one another, and a visitor that cannot be seen.
/// It counts what it measured, so that a scene without faces or labels cannot pass for a readable one.
/// </summary>
public sealed class SceneCheck
{
    // Labels nearer than this run together, in canvas units.
    const float Touching = 2;

    // Of a face's square, what a label may cover, or another face.
    const float LabelCover = 0.2f;
    const float FaceCover = 0.35f;

    // An effect this faint is a haze, not a cover.
    const float Opaque = 0.35f;

    // Of a face, what a cat in front may cover; and how much nearer the eye that cat must be.
    const float HeadCover = 0.4f;
    const float BehindBy = 0.3f;

    // Of a seated guest's face, what the head of a guest seated nearer the eye may cover, faded or not: an ear's tip or a crown.
    public const float HeadOverFace = 0.2f;

    // A cat this faint is at its faintest, not on its way back; and what of a guest's face it must then cover, a picture's
    // movement allowed for.
    const float Ghostly = 0.55f, GhostCover = 0.15f;

    // A visitor's face turned further than this from the eye, seen from above, shows as a profile or less: a three-quarter view
    // reads. Nodding or hanging its head besides, a face that looks further than this from the eye shows its brow or its chin.
    const float Profile = 60, LooksAway = 75;

    // Of a visitor standing to act, what another standing before it may cover.
    const float BehindAnother = 0.15f;

    // Closer than this, two heads are inside one another.
    const float HeadRoom = 0.7f;

    // Of a thing's outline at the opening view, what the HUD or the edge may take: a caption's corner may touch a hat.
    public const float Slightly = 0.1f;
    const int Cells = 8;

    // How far a burst on the screen's canvas spreads about where it goes off, in canvas units, before it flies to its counter.
    const float Spray = 160;

    // How far a flying label wiggles from where it pops up, in canvas units, before it flies off.
    const float Wiggle = 40;

    // Around a cat that stands still, its hat included.
    const float CatHalfWidth = 0.6f, CatHalfDepth = 0.5f, HatRoom = 0.5f;

    // How much nearer the eye the visitors are drawn than they stand, so that they show over all about them.
    const float DrawnNearer = 15;

    // Closer than this across the floor, a standing figure is inside a seated one; and how far above or below is the same floor.
    const float BodyRoom = 0.9f, SeatReach = 1;

    readonly List<ParticleView> particles = [];

    public int Faces { get; private set; }
    public int Labels { get; private set; }
    public int Effects { get; private set; }
    public int Visitors { get; private set; }

    /// <summary>Pictures of a visitor on its way, in view.</summary>
    public int Walks { get; private set; }

    /// <summary>
    /// The faces of walkers that the thief at work or the waiting frog stood over, one a walker and place: not a fault, as they
    /// lean past, but a player sees a face go under the visitor, so it is a figure to keep down.
    /// </summary>
    public HashSet<string> Passing { get; } = [];

    /// <summary>
    /// Of each moment with the thief at the safe or an arrest, the most of the safe that the visitors stood before: the player
    /// must see what was cut open or saved. A figure to keep down, as some bars' plans leave little room about the safe.
    /// </summary>
    public Dictionary<string, float> SafeHidden { get; } = [];

    // Of the safe's outline, what the visitors may stand before.
    public const float SafeInSight = 0.4f;

    /// <summary>
    /// Of each bar's opening view, the most of the safe's outline that the HUD at its fullest covers, or the screen's edge cuts:
    /// before the thief comes, the player should see what it will come for.
    /// </summary>
    public Dictionary<string, float> SafeUnderHud { get; } = [];

    /// <summary>What is wrong with the scene as it was last presented.</summary>
    public List<string> Measure(string shot)
    {
        var problems = new List<string>();
        if (Camera.Main is not { } camera)
            return [$"{shot}: there is no camera to measure from"];

        var faces = Stage.Current.All<ClearZone>().Where(zone => IsInView(zone.Center, camera)).ToList();
        Faces += faces.Count;
        var rects = faces.ConvertAll(zone => zone.OnScreen(camera));

        problems.AddRange(Overlays(shot, faces, rects, camera));
        problems.AddRange(Stacked(shot, [.. WorldLabels()]));

        // Walkers brush past one another, leaning aside; only cats at rest or at work must keep apart.
        for (int i = 0; i < faces.Count; i++)
        {
            for (int j = i + 1; j < faces.Count; j++)
            {
                if (IsWalking(faces[i]) || IsWalking(faces[j]))
                    continue;
                if (Vector3.Distance(faces[i].Center, faces[j].Center) < HeadRoom)
                    problems.Add($"{shot}: {Who(faces[i])} and {Who(faces[j])} stand inside one another");
                else if (Share(rects[i], rects[j]) > FaceCover)
                    problems.Add($"{shot}: the faces of {Who(faces[i])} and {Who(faces[j])} overlap");
            }
        }

        // A cat at rest or at work in front of another's face, unless it fades.
        var cats = Stage.Current.All<Sidestep>().Where(cat => !cat.IsWalking && !cat.IsFaded).ToList();
        for (int i = 0; i < faces.Count; i++)
        {
            if (IsWalking(faces[i]) || IsVisitor(faces[i]))
                continue;
            foreach (var cat in cats)
            {
                if (cat.Face != faces[i] && Vector3.Dot(faces[i].Center - cat.Face.Center, camera.Node.Forward) > BehindBy
                    && cat.Outline(camera).Covering(rects[i]) > HeadCover)
                    problems.Add($"{shot}: {Who(cat.Face)} hides the face of {Who(faces[i])}");
            }
        }

        // A cat fades only while it stands before a guest's face; a ghost before nobody reads as a fault in a still.
        // One that has just passed off a face stays faded a moment, and only that long.
        foreach (var cat in Stage.Current.All<Sidestep>().Where(cat => cat.Node.IsActive && IsGhost(cat) && !cat.IsLettingGo))
        {
            var body = cat.Outline(camera);
            if (!Stage.Current.All<Sidestep>().Any(other => other != cat && other.Face.Guarded
                    && Vector3.Dot(other.Face.Center - cat.Face.Center, camera.Node.Forward) > BehindBy && body.Covering(other.Face.OnScreen(camera)) > GhostCover))
                problems.Add($"{shot}: {Who(cat.Face)} is drawn faded before no guest's face");
        }

        // Counters, stations and props before a guest's face, or before a visitor at work.
        var solids = Solids();
        foreach (var face in faces.Where(face => face.Guarded || IsVisitor(face)))
        {
            if (IsWalking(face) && !IsVisitor(face))
                continue;
            if (HiddenBy(face, camera, IsVisitor(face) ? FarBefore(solids, face, camera) : solids) is { } cover)
                problems.Add($"{shot}: {cover.Node.Path} hides the face of {Who(face)}");
        }

        foreach (var visitor in Acting())
        {
            Visitors++;
            // On its way it passes behind the faces before it, which the walk's own check measures.
            if (!IsOnItsWay(visitor) && visitor.Node.FindAll<MeshRenderer>().Find(part => !part.OnTop) is { } part)
                problems.Add($"{shot}: {part.Node.Path} can be hidden by what stands in front of it");
            var middle = camera.WorldToScreen(visitor.Node.Position + Vector3.UnitY).XY();
            if (!IsInView(visitor.Node.Position + Vector3.UnitY, camera))
                problems.Add($"{shot}: {visitor.Node.Path} is out of the picture");
            else if (Canvas.HitTest(middle) is { } cover && cover.GetInParents<Canvas>() is { InWorld: false })
                problems.Add($"{shot}: {visitor.Node.Path} is under {cover.Path}");
            problems.AddRange(Unread(shot, visitor, camera));
            // Drawn over the whole bar, a visitor standing to act hides whoever it stands before or behind: the police cat at its
            // arrest, the thief at the safe and caught, the frog with its offer. The arrest is the moment the player watches, so
            // nobody may pass under it then; by the thief at work and the waiting frog, walkers lean past as they do past one
            // another. On its way a visitor brushes past them too.
            if (StandsToAct(visitor))
            {
                var figure = Silhouette.Of(visitor.Node, null, camera);
                bool arrest = visitor is PoliceCat || visitor is ThiefCat { IsActing: false };
                for (int i = 0; i < faces.Count; i++)
                {
                    if (IsVisitor(faces[i]) || figure.Covering(rects[i]) <= HeadCover)
                        continue;
                    if (arrest || !IsWalking(faces[i]))
                        problems.Add($"{shot}: {visitor.Node.Path} covers the face of {Who(faces[i])}");
                    else
                        Passing.Add($"{shot}: {visitor.Node.Path} covers the face of {Who(faces[i])}");
                }
                // A seated guest cannot lean aside, so a visitor that stands in its place stands inside it.
                foreach (var guest in Stage.Current.All<Sidestep>().Where(cat => cat.Node.IsActive && cat.Node.Get<Animator>()?.State is "Sit" or "Eat"))
                {
                    var apart = guest.Node.Position - visitor.Node.Position;
                    if (apart.XZ().Length() < BodyRoom && apart.Y is > -SeatReach and < SeatReach)
                        problems.Add($"{shot}: {visitor.Node.Path} stands inside {Who(guest.Face)}, {apart.XZ().Length():0.00} from it");
                }
            }
            // Its words are what the player must act on in those seconds: they never fade to make way.
            foreach (var words in Words(visitor).Where(words => LabelsUnderHud.Opacity(words) < 0.99f))
                problems.Add($"{shot}: {words.Path} of {visitor.Node.Name} is faded to {LabelsUnderHud.Opacity(words):P0}");
        }
        problems.AddRange(HeadsOverFaces(camera).Select(over => $"{shot}: the head of {Who(over.By)} covers {over.Share:P0} of the face of {Who(over.Face)}"));
        problems.AddRange(OneBehindAnother(shot, camera));
        problems.AddRange(OverTheSafe(shot, camera));
        if (GameManager.Instance is { } bar && IsOpeningView(camera))
            problems.AddRange(Framing(shot, bar, camera));
        if (SafeCover(camera) is { } safe && safe > SafeHidden.GetValueOrDefault(shot))
            SafeHidden[shot] = safe;
        return problems;
    }

    /// <summary>
    /// Visitors on their way that are drawn over the bar across the face of a cat nearer the eye, whom they should pass behind as
    /// any walker does: drawn on top, the police cat running to a thief would seem to walk over the cook's or the guest's face.
    /// </summary>
    public List<string> MeasureWalk(string shot)
    {
        if (Camera.Main is not { } camera)
            return [$"{shot}: there is no camera to measure from"];
        var problems = new List<string>();
        foreach (var visitor in Stage.Current.Root.FindAll<Visitor>().Where(visitor => visitor.Node.IsActive && IsOnItsWay(visitor)))
        {
            if (visitor.Node.FindAll<ClearZone>().FirstOrDefault() is not { } own || !IsInView(own.Center, camera))
                continue;
            Walks++;
            if (!visitor.Node.FindAll<MeshRenderer>().Exists(part => part.OnTop))
                continue;
            var figure = Silhouette.Of(visitor.Node, null, camera);
            foreach (var face in Stage.Current.All<ClearZone>().Where(face => !IsVisitor(face) && IsInView(face.Center, camera)))
            {
                if (Vector3.Dot(own.Center - face.Center, camera.Node.Forward) > BehindBy && figure.Covering(face.OnScreen(camera)) > HeadCover)
                    problems.Add($"{shot}: {visitor.Node.Path} is drawn over the face of {Who(face)} as it walks");
            }
        }
        return problems;
    }

    /// <summary>
    /// Seated guests whose face lies under the head of another seated guest nearer the eye. The nearer one fades, but a ghost of
    /// a head over a face reads as neither cat: the plan must seat the rows so that the faces behind show over the heads in front.
    /// </summary>
    public static IEnumerable<(ClearZone Face, ClearZone By, float Share)> HeadsOverFaces(Camera camera)
    {
        var seated = Stage.Current.All<Sidestep>().Where(cat => cat.Node.IsActive && cat.Face.Guarded && IsSeated(cat)
            && IsInView(cat.Face.Center, camera)).ToList();
        var heads = seated.ConvertAll(cat => Silhouette.Of(cat.Node, cat.Face.Node.Parent, camera).Hat);
        foreach (var behind in seated)
        {
            var face = behind.Face.OnScreen(camera);
            for (int i = 0; i < seated.Count; i++)
            {
                if (seated[i] == behind || Vector3.Dot(behind.Face.Center - seated[i].Face.Center, camera.Node.Forward) <= BehindBy)
                    continue;
                if (Share(face, heads[i]) is var share and > HeadOverFace)
                    yield return (behind.Face, seated[i].Face, share);
            }
        }
    }

    static bool IsSeated(Sidestep cat) => cat.Node.Get<Animator>()?.State is "Sit" or "Eat";

    /// <summary>How much of the safe's outline the thief at work, or the two at an arrest, stand before, by cells; none when neither acts by it.</summary>
    public static float? SafeCover(Camera camera)
    {
        if (Stage.Current.Root.FindAll<ADSObjectManager>().FirstOrDefault() is not { stealSafe.Node: { IsActive: true } safe })
            return null;
        // The thief's ray reaches the safe as it cuts it, and hides nothing of it.
        var figures = Acting().Where(visitor => visitor is ThiefCat or PoliceCat && StandsToAct(visitor))
            .Select(visitor => Silhouette.Of(visitor.Node, (visitor as ThiefCat)?.objGunLaser, camera).Body).ToList();
        if (figures.Count == 0)
            return null;
        var area = Silhouette.Around(safe, camera);
        var cell = area.Size / Cells;
        int hidden = 0;
        for (int x = 0; x < Cells; x++)
        {
            for (int y = 0; y < Cells; y++)
            {
                var middle = area.Min + cell * new Vector2(x + 0.5f, y + 0.5f);
                hidden += figures.Exists(figure => figure.Contains(middle)) ? 1 : 0;
            }
        }
        return hidden / (float)(Cells * Cells);
    }

    /// <summary>
    /// Visitors standing to act where one stands before the other: both are drawn over the bar, so the nearer hides the other's
    /// body, whether or not the faces show, and the two read as one figure.
    /// </summary>
    public static IEnumerable<string> OneBehindAnother(string shot, Camera camera)
    {
        var standing = Acting().Where(StandsToAct).ToList();
        for (int i = 0; i < standing.Count; i++)
        {
            for (int j = i + 1; j < standing.Count; j++)
            {
                var (near, far) = Vector3.Dot(standing[i].Node.Position - standing[j].Node.Position, camera.Node.Forward) < 0
                    ? (standing[i], standing[j]) : (standing[j], standing[i]);
                float hidden = Share(Figure(far, camera), Figure(near, camera));
                if (hidden > BehindAnother)
                    yield return $"{shot}: {far.Node.Path} stands behind {near.Node.Path}, {hidden:P0} of it hidden";
            }
        }
    }

    /// <summary>
    /// Labels in the world lying over the safe while the thief is at it or being arrested by it: drawn over the bar, a bubble
    /// there hides what the story is about.
    /// </summary>
    public static IEnumerable<string> OverTheSafe(string shot, Camera camera)
    {
        if (SafeCover(camera) is null || Stage.Current.Root.FindAll<ADSObjectManager>().FirstOrDefault() is not { stealSafe.Node: { } safe })
            yield break;
        var area = Silhouette.Around(safe, camera);
        foreach (var (label, owner) in WorldLabels())
        {
            float over = Share(area, Standoff.Painted(label));
            if (over > Slightly)
                yield return $"{shot}: {label.Name} of {owner} lies over {over:P0} of the safe {safe.Path}";
        }
    }

    // A visitor's outline on the screen, without the thief's ray, which reaches out to the safe and hides nothing.
    static Rect Figure(Visitor visitor, Camera camera) => Silhouette.Of(visitor.Node, (visitor as ThiefCat)?.objGunLaser, camera).Body;

    /// <summary>Labels and effects over a face, as the scene was last presented: for the moments between stills, when bursts go off.</summary>
    public List<string> MeasureOverlays(string shot)
    {
        if (Camera.Main is not { } camera)
            return [$"{shot}: there is no camera to measure from"];
        var faces = Stage.Current.All<ClearZone>().Where(zone => IsInView(zone.Center, camera)).ToList();
        return Overlays(shot, faces, faces.ConvertAll(zone => zone.OnScreen(camera)), camera);
    }

    // Every kind of overlay that the bar puts over its cats: labels in the world, flying labels and bursts on the screen's
    // canvas where they start, and effects in the world.
    List<string> Overlays(string shot, List<ClearZone> faces, List<Rect> rects, Camera camera)
    {
        var problems = new List<string>();
        foreach (var (label, owner) in WorldLabels())
        {
            Labels++;
            // Amounts are never below nothing, so a minus is a fault in whatever showed it.
            if (label.FindAll<Text>().Find(text => text.Value.StartsWith('-')) is { } negative)
                problems.Add($"{shot}: {label.Name} of {owner} shows \"{negative.Value}\"");
            for (int i = 0; i < faces.Count; i++)
            {
                if (Share(rects[i], Standoff.Painted(label)) > LabelCover)
                    problems.Add($"{shot}: {label.Name} of {owner} covers the face of {Who(faces[i])}");
            }
        }

        // The screen's canvas is drawn over the whole world, so what pops up on it from a place in the bar is an overlay too,
        // over the faces that no panel or button of the screen's own hides.
        var seen = faces.ConvertAll(face => !UnderTheScreen(camera.WorldToScreen(face.Center).XY()));
        foreach (var (picture, owner) in Popping())
        {
            for (int i = 0; i < faces.Count; i++)
            {
                if (seen[i] && Share(rects[i], picture.ScreenRect) > LabelCover)
                    problems.Add($"{shot}: {picture.Name} of {owner} covers the face of {Who(faces[i])}");
            }
        }

        // Nothing fades a burst on the screen's canvas where it crosses a face, as the world's effects fade.
        foreach (var burst in Stage.Current.Root.FindAll<Particles>().Where(effect => effect.IsPlaying && effect.Node.IsActive
            && effect.Node.GetInParents<Canvas>() is { InWorld: false }))
        {
            particles.Clear();
            burst.Collect(particles);
            Effects += particles.Count;
            float opacity = LabelsUnderHud.Opacity(burst.Node);
            for (int i = 0; i < faces.Count; i++)
            {
                var face = rects[i];
                if (seen[i] && particles.Exists(bit => Vector2.Distance(bit.Position.XY(), burst.Node.Position.XY()) <= Spray
                        && bit.Color.A * opacity > Opaque && Share(face, Rect.Around(bit.Position.XY(), bit.Size)) > LabelCover))
                    problems.Add($"{shot}: {burst.Node.Path} covers the face of {Who(faces[i])}");
            }
        }

        foreach (var effect in Stage.Current.Root.FindAll<Particles>().Where(effect => effect.IsPlaying && effect.Node.GetInParents<Canvas>() == null))
        {
            particles.Clear();
            effect.Collect(particles);
            Effects += particles.Count;
            // A cat's emote is the moment it tells: faded to a ghost over a neighbour's face it reads as neither, so it must go
            // off clear of the faces of the cats at rest or at work, where the veil does not count. A walker passes behind it as
            // it passes behind any effect, a visitor on its way too.
            bool emote = effect.Style.Rate == 0 && effect.Node.GetInParents<Charater>() != null;
            for (int i = 0; i < faces.Count; i++)
            {
                bool veiled = !emote || OwnFace(effect, faces[i]) || IsWalking(faces[i]) || faces[i].Node.GetInParents<Visitor>() is { IsOnItsWay: true };
                // A cat with its back to the eye shows the back of its head, which an emote going over hides nothing of: such as a
                // cook that comes to work at a station under an emote already in the air.
                if (!veiled && Vector3.Dot(faces[i].Node.Forward, -camera.Node.Forward) < 0)
                    continue;
                var covering = particles.Find(bit => Covers(bit, faces[i], rects[i], camera, veiled));
                if (covering != default)
                    problems.Add($"{shot}: {effect.Node.Path} {(veiled ? "covers" : "goes off over")} the face of {Who(faces[i])}");
                // A burst fades as it flies past a face, but one that goes off on its own cat's face veils it for the whole of
                // its life, and is never seen either.
                else if (particles.Count > 0 && effect.Style.Rate == 0 && OwnFace(effect, faces[i]) && BurstsFrom(effect, faces[i], rects[i], camera))
                    problems.Add($"{shot}: {effect.Node.Path} bursts from the face of {Who(faces[i])}");
            }
        }
        return problems;
    }

    /// <summary>
    /// What can fade on its own, measured against every face in view, walkers' too: whatever of it stands before one must have faded.
    /// </summary>
    public List<string> MeasureSight(string shot)
    {
        if (Camera.Main is not { } camera || Stage.Current.Root.FindAll<ClearSight>().FirstOrDefault() is not { } sight)
            return [$"{shot}: there is nothing to measure what hides a face with"];

        var pieces = sight.pieces.SelectMany(piece => piece.FindAll<MeshRenderer>()).ToHashSet();
        var solids = Solids();
        var (fading, merged) = (solids.FindAll(solid => pieces.Contains(solid.Part)), solids.FindAll(solid => !pieces.Contains(solid.Part)));
        var problems = new List<string>();
        foreach (var face in Stage.Current.All<ClearZone>().Where(zone => IsInView(zone.Center, camera) && !IsVisitor(zone)))
        {
            Glimpses++;
            if (HiddenBy(face, camera, fading) is { } cover)
                problems.Add($"{shot}: {cover.Node.Path} stands before the face of {Who(face)} and does not fade");
            else if (HiddenBy(face, camera, merged) is { } scenery)
                problems.Add($"{shot}: {scenery.Node.Path} stands before the face of {Who(face)} at {face.Center} and cannot fade alone");
        }
        return problems;
    }

    /// <summary>Labels that lie on one another as the scene was last presented.</summary>
    public List<string> MeasureLabels(string shot) => [.. Stacked(shot, [.. WorldLabels()])];

    // Labels that would stack spread out, so that each can be read: the smaller of two may lose a corner to the other.
    static IEnumerable<string> Stacked(string shot, List<(RectNode Label, string Owner)> labels)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            for (int j = i + 1; j < labels.Count; j++)
            {
                var (a, b) = (Standoff.Painted(labels[i].Label), Standoff.Painted(labels[j].Label));
                if (MathF.Max(Share(a, b), Share(b, a)) > LabelCover)
                    yield return $"{shot}: {labels[i].Label.Name} of {labels[i].Owner} and {labels[j].Label.Name} of {labels[j].Owner} lie on one another";
                else if (a.Grow(Touching).Overlaps(b))
                    yield return $"{shot}: {labels[i].Label.Name} of {labels[i].Owner} and {labels[j].Label.Name} of {labels[j].Owner} touch, and read as one";
            }
        }
    }

    /// <summary>Faces looked at by <see cref="MeasureSight"/>.</summary>
    public int Glimpses { get; private set; }

    /// <summary>Walkers looked at by <see cref="MeasureKnots"/>.</summary>
    public int Walkers { get; private set; }

    /// <summary>
    /// Walkers with two other cats or more within a cat's width of their face on the screen: a knot, in which nobody reads.
    /// A figure to keep down, not a fault, as cats brush past one another in a busy bar.
    /// </summary>
    public int Knotted { get; private set; }

    /// <summary>Walkers with another cat within half a cat's width of their face on the screen: one over the other.</summary>
    public int Piled { get; private set; }

    /// <summary>Knots and piles as they were seen, to say where they were.</summary>
    public List<string> Knots { get; } = [];

    /// <summary>Counts the walkers in view caught in a knot or piled on another cat, as the scene was last presented.</summary>
    public void MeasureKnots(string shot)
    {
        if (Camera.Main is not { } camera)
            return;

        var cats = Stage.Current.All<Sidestep>().Where(cat => cat.Node.IsActive && IsInView(cat.Face.Center, camera)).ToList();
        if (cats.Count < 2)
            return;
        var faces = cats.ConvertAll(cat => cat.Face.OnScreen(camera).Center);
        var widths = cats.ConvertAll(cat => cat.Body(camera).Width);
        widths.Sort();
        float width = widths[widths.Count / 2];
        for (int i = 0; i < cats.Count; i++)
        {
            if (!cats[i].IsWalking)
                continue;

            Walkers++;
            var near = Enumerable.Range(0, cats.Count).Where(j => j != i && Vector2.Distance(faces[i], faces[j]) < width).ToList();
            bool piled = near.Exists(j => Vector2.Distance(faces[i], faces[j]) < width / 2);
            if (near.Count >= 2)
                Knotted++;
            if (piled)
                Piled++;
            if (near.Count >= 2 || piled)
                Knots.Add($"{shot}: {Who(cats[i].Face)} {(near.Count >= 2 ? "in a knot" : "over another")} with {string.Join(", ", near.Select(j => Who(cats[j].Face)))}");
        }
    }

    /// <summary>
    /// The opening view shows every station, cook at work or waiting, seated customer and order of every built floor whole,
    /// clear of the HUD at its fullest and of the screen's edges; the cats' size is reported.
    /// </summary>
    IEnumerable<string> Framing(string shot, GameManager bar, Camera camera)
    {
        var heights = Stage.Current.All<Sidestep>().Where(cat => IsInView(cat.Node.Position, camera))
            .Select(cat => HeightOnScreen(cat.Node, camera) / Screen.Height).Order().ToList();
        if (heights.Count > 0)
        {
            float median = heights[heights.Count / 2];
            Console.Error.WriteLine($"{shot}: a cat is 1/{1 / median:0.0} of the screen high");
        }

        // The labels make way for the HUD's buttons as they stand, so they are placed afresh for each way the HUD can stand.
        var arrangements = Instances.Find<UIManager>()?.panelTotal is { } panel
            ? FullestHud.MeasureEveryArrangement(panel, ProfileManager.Player.currentLevel, () =>
            {
                Standoff.PlaceAll();
                var parts = HudParts();
                return (Parts: parts, Labels: LabelsUnder(parts));
            }) : [];
        Standoff.PlaceAll();
        var hud = arrangements.SelectMany(arrangement => arrangement.Parts).Distinct().ToList();
        foreach (var (what, area) in Places(bar, camera))
        {
            if (1 - Share(area, Screen.Bounds) > Slightly)
                yield return $"{shot}: {what} is cut by the edge of the screen";
            else if (UnderHud(area, hud) is { Share: > Slightly } under)
                yield return $"{shot}: {what} is {under.Share:P0} behind the HUD's {under.By}";
        }
        if (Stage.Current.Root.FindAll<ADSObjectManager>().FirstOrDefault() is { stealSafe.Node: { IsActive: true } safe })
        {
            var area = Silhouette.Around(safe, camera);
            var (cut, under) = (1 - Share(area, Screen.Bounds), UnderHud(area, hud));
            SafeUnderHud[shot] = MathF.Max(SafeUnderHud.GetValueOrDefault(shot), MathF.Max(cut, under.Share));
            if (cut > Slightly)
                yield return $"{shot}: the safe {safe.Path} is cut by the edge of the screen";
            else if (under.Share > Slightly)
                yield return $"{shot}: the safe {safe.Path} is {under.Share:P0} behind the HUD's {under.By}";
        }
        foreach (var label in arrangements.SelectMany(arrangement => arrangement.Labels).Distinct())
            yield return $"{shot}: {label}";
    }

    /// <summary>The labels in the world drawn in full where the HUD covers them, as they are placed with the HUD as it stands.</summary>
    static List<string> LabelsUnder(List<(Rect Area, string Name)> hud)
    {
        List<string> under = [];
        foreach (var label in Stage.Current.All<Standoff>().Where(label => label.Node.IsActive))
        {
            foreach (var shown in label.Node.Children.OfType<RectNode>().Where(rect => rect.IsActive && Standoff.ShowsAnything(rect) && LabelsUnderHud.Opacity(rect) >= LabelsUnderHud.FullyShown))
            {
                var area = Standoff.Painted(shown);
                if (hud.FindIndex(part => LabelsUnderHud.Meets(part.Area, area)) is var found and >= 0)
                    under.Add($"the label {shown.Path} lies under the HUD's {hud[found].Name} where the HUD can stand");
            }
        }
        return under;
    }

    /// <summary>What the opening view must show whole, as outlines on the screen, measured from where things stand rather than from who is there.</summary>
    static IEnumerable<(string What, Rect Area)> Places(GameManager bar, Camera camera)
    {
        float label = camera.LabelZoom / Canvas.LabelUnits;
        foreach (var dish in bar.kitchenManager.foodControllers.Where(dish => dish.Node.IsActive))
        {
            yield return (dish.Node.Path, Silhouette.Around(dish.Node, camera));
            // The level button over a station's dish is tapped, so it must be clear as well as its cooks.
            yield return ($"{dish.Node.Path} level button", Rect.Around(camera.WorldToScreen(dish.upgradeAlert.Position).XY(), new Vector2(72 * label)));
            foreach (var (machine, index) in dish.foodBase.machines.Select((machine, index) => (machine, index)))
                yield return ($"the cook at {dish.Node.Path} machine {index}", CatBox(machine.pointUsing.Position, camera));
        }
        foreach (var spot in bar.kitchenManager.freePos.Where(spot => spot.position.IsActive))
            yield return ($"a cook waiting at {spot.position.Name} {spot.position.LocalPosition.XZ():0.0}", CatBox(spot.position.Position, camera));

        // The frog waits at its spot for a tap, so it and its offer are framed like the stations.
        if (Stage.Current.Root.FindAll<ADSObjectManager>().FirstOrDefault() is { isHaveFrog: true, currentFrog: { canTouch: true } frog })
        {
            yield return (frog.Node.Path, Silhouette.Around(frog.Node, camera));
            foreach (var words in Words(frog))
                yield return (words.Path, words.ScreenRect);
        }

        foreach (var table in bar.lobbyManager.tables.Where(table => table.Node.IsActive))
        {
            foreach (var (seat, index) in table.servingPositions.Select((seat, index) => (seat, index)))
            {
                var at = seat.position.Position;
                yield return ($"the customer at {table.Node.Path} seat {index}", CatBox(at + Vector3.UnitY * BarFurniture.StoolHeight, camera));
                yield return ($"the order at {table.Node.Path} seat {index}",
                    Rect.Around(camera.WorldToScreen(at + Vector3.UnitY * BarTemplates.OrderHeight).XY(), BarTemplates.OrderSize * label));
            }
        }
    }

    static Rect CatBox(Vector3 feet, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -CatHalfWidth : CatHalfWidth, (corner & 2) == 0 ? 0 : CatShape.Height + HatRoom,
                (corner & 4) == 0 ? -CatHalfDepth : CatHalfDepth);
            var point = camera.WorldToScreen(feet + offset).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new Rect(min, max);
    }

    /// <summary>What the bar's HUD draws solid, and its texts, where they hide the bar.</summary>
    static List<(Rect Area, string Name)> HudParts()
    {
        if (Instances.Find<UIManager>()?.panelTotal is not { Node.IsActive: true } hud || hud.canvasGroup.Alpha < 0.5f)
            return [];
        var content = hud.m_PanelContent;
        var (texts, _, covers) = LayoutCheck.Look();
        return [.. covers.Where(cover => cover.Picture.Solid != null && cover.Node.IsWithin(content)).Select(cover => (cover.Picture.Solid!.Value, Widget(cover.Node)))
            .Concat(texts.Where(seen => seen.Opacity >= 0.5f && seen.Text.Node.IsWithin(content)).Select(seen => (seen.Area, Widget(seen.Text.Node))))];

        // A button's face, icon and caption are one thing to the player.
        string Widget(Node node)
        {
            var at = node;
            while (at.Parent != null && at != content && !at.Components.Any(component => component is IClickHandler))
                at = at.Parent;
            return (at == content ? node : at).Path.Replace(content.Path + "/", "");
        }
    }

    /// <summary>How much of an outline lies under the HUD, by cells, and the part that covers the most of it.</summary>
    public static (float Share, string By) UnderHud(Rect area, List<(Rect Area, string Name)> hud)
    {
        var cell = area.Size / Cells;
        var (hidden, by) = (0, new Dictionary<string, int>());
        for (int x = 0; x < Cells; x++)
        {
            for (int y = 0; y < Cells; y++)
            {
                var middle = area.Min + cell * new Vector2(x + 0.5f, y + 0.5f);
                if (hud.FindIndex(part => part.Area.Contains(middle)) is var found and >= 0)
                {
                    hidden++;
                    by[hud[found].Name] = by.GetValueOrDefault(hud[found].Name) + 1;
                }
            }
        }
        return (hidden / (float)(Cells * Cells), hidden == 0 ? "" : by.MaxBy(pair => pair.Value).Key);
    }

    // The camera still where the bar first puts it, at its widest.
    public static bool IsOpeningView(Camera camera)
    {
        var level = ProfileManager.Config.GetLevelData(ProfileManager.Player.currentLevel);
        return MathF.Abs(camera.Size - level.cameraZoom) < 0.01f && Vector3.Distance(camera.Node.Position, level.vectorCameraDefault) < 0.05f;
    }

    // From the feet to the top of the head of a cat standing there, whatever it is doing.
    static float HeightOnScreen(Node cat, Camera camera)
    {
        var (feet, crown) = (cat.WorldMatrix.Translation, Vector3.Transform(Vector3.UnitY * CatShape.Height, cat.WorldMatrix));
        return camera.WorldToScreen(crown).Y - camera.WorldToScreen(feet).Y;
    }

    /// <summary>What is drawn solid in the world and belongs to no cat: the cats are measured against one another above.</summary>
    static List<(MeshRenderer Part, Matrix4x4 ToLocal)> Solids()
    {
        var solids = new List<(MeshRenderer, Matrix4x4)>();
        foreach (var part in Stage.Current.Root.FindAll<MeshRenderer>())
        {
            if (part is { Mesh: not null, IsRunning: true, Fade: >= 1, OnTop: false } && part.Tint.A >= 1 && part.Node.GetInParents<Sidestep>() == null
                && Matrix4x4.Invert(part.Node.WorldMatrix, out var toLocal))
                solids.Add((part, toLocal));
        }
        return solids;
    }

    /// <summary>What may stand before a visitor, which is drawn as if it stood nearer the eye by so much, over all about it.</summary>
    static List<(MeshRenderer Part, Matrix4x4 ToLocal)> FarBefore(List<(MeshRenderer Part, Matrix4x4 ToLocal)> solids, ClearZone face, Camera camera)
    {
        float beyond = -Vector3.Dot(face.Center, camera.Node.Forward) + DrawnNearer;
        return solids.FindAll(solid =>
        {
            var (min, max, world) = (solid.Part.Mesh!.Min, solid.Part.Mesh!.Max, solid.Part.Node.WorldMatrix);
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                if (-Vector3.Dot(Vector3.Transform(point, world), camera.Node.Forward) > beyond)
                    return true;
            }
            return false;
        });
    }

    /// <summary>The solid thing between the eye and most of a face, if there is one.</summary>
    static MeshRenderer? HiddenBy(ClearZone face, Camera camera, List<(MeshRenderer Part, Matrix4x4 ToLocal)> solids)
    {
        var (blocked, cover) = (0, (MeshRenderer?)null);
        foreach (var (part, toLocal) in solids)
        {
            int lines = Sightline.Blocked(part.Mesh!, toLocal, face, camera);
            (blocked, cover) = (blocked | lines, lines != 0 ? part : cover);
        }
        return Sightline.IsHidden(blocked) ? cover : null;
    }

    /// <summary>Fails the shot when the scene had nothing to measure.</summary>
    public IEnumerable<string> Vacant(string what)
    {
        if (Faces == 0)
            yield return $"{what}: the check found no faces to measure";
        if (Labels == 0)
            yield return $"{what}: the check found no labels to measure";
        if (Effects == 0)
            yield return $"{what}: the check found no effects to measure";
    }

    static IEnumerable<(RectNode Label, string Owner)> WorldLabels()
    {
        foreach (var canvas in Stage.Current.All<Canvas>().Where(canvas => canvas.InWorld && canvas.Node.IsActive))
        {
            foreach (var child in canvas.Node.Children)
            {
                if (child is RectNode { ActiveSelf: true } label && label.ScreenRect.Width > 0 && Standoff.ShowsAnything(label) && (label.Get<CanvasGroup>()?.Alpha ?? 1) > Opaque)
                    yield return (label, canvas.Node.Parent?.Path ?? "nothing");
            }
        }
    }

    /// <summary>
    /// The pictures of the flying labels on the screen's canvas while they pop up and wiggle where they start; on their way to
    /// a counter they are gone in a moment.
    /// </summary>
    static IEnumerable<(RectNode Picture, string Owner)> Popping()
    {
        foreach (var label in Stage.Current.Root.FindAll<UIValueChangeMove>())
        {
            if (!label.Node.IsActive || label.Node.GetInParents<Canvas>() is not { InWorld: false }
                || Vector2.Distance(label.trsMove.Position.XY(), label.Node.Position.XY()) > Wiggle)
                continue;
            foreach (var part in label.trsMove.FindAll<Graphic>())
            {
                if (part.Node.IsActive && part is not (Image { Sprite: null } or Text { Value: "" }) && LabelsUnderHud.Opacity(part.Node) > Opaque)
                    yield return (part.Rect, label.Node.Path);
            }
        }
    }

    /// <summary>The thief and the police cat in the middle of their story, and the frog while it is out.</summary>
    static IEnumerable<Visitor> Acting()
    {
        if (Stage.Current.Root.FindAll<ADSObjectManager>().FirstOrDefault() is not { } visitors)
            yield break;

        if (visitors is { isHaveThef: true, currentThef: { IsActing: true } thief })
            yield return thief;
        if (visitors.GetCop() is PoliceCat { Node.IsActive: true, IsActing: true } police)
        {
            yield return police;
            // The arrest is the end of the thief's story, though the thief itself only stands and hangs its head.
            if (visitors.currentThef is { IsActing: false } caught && police.StateMachine.isInState(PoliceCatch.Instance))
                yield return caught;
        }
        if (visitors is { isHaveFrog: true, currentFrog: { } frog })
            yield return frog;
    }

    /// <summary>
    /// A visitor's face tells its moment: turned from the eye, or behind another visitor, it tells nothing even though the figure
    /// is drawn over the bar. A visitor on its way somewhere looks where it goes.
    /// </summary>
    static IEnumerable<string> Unread(string shot, Visitor visitor, Camera camera)
    {
        if (visitor.Node.FindAll<ClearZone>().FirstOrDefault() is not { } face || !IsInView(face.Center, camera))
            yield break;
        // A twirl spins the whole body about its feet for a moment: the face is measured as the body stands.
        var looking = face.Node.Forward;
        if (face.Node.GetInParents<Sidestep>() == null && Ancestor(face.Node, "Body") is { } body)
        {
            var spun = Vector3.Transform(Vector3.UnitZ, body.LocalRotation).XZ();
            if (spun.LengthSquared() > 1e-6f)
                looking = Vector3.Transform(looking, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.Atan2(spun.X, spun.Y)));
        }
        var (aside, away) = (TurnedFrom(looking with { Y = 0 }, -camera.Node.Forward with { Y = 0 }), TurnedFrom(looking, -camera.Node.Forward));
        if (!IsOnItsWay(visitor) && (aside > Profile || away > LooksAway))
            yield return $"{shot}: the face of {Who(face)} is turned {aside:0}° aside and {away:0}° away from the eye";
        if (HiddenBy(face, camera, OtherVisitors(visitor)) is { } cover)
            yield return $"{shot}: {cover.Node.Path} hides the face of {Who(face)}";
    }

    static Node? Ancestor(Node node, string name)
    {
        for (var at = node.Parent; at != null; at = at.Parent)
        {
            if (at.Name == name)
                return at;
        }
        return null;
    }

    /// <summary>Degrees between two directions.</summary>
    static float TurnedFrom(Vector3 looking, Vector3 toEye) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(looking), Vector3.Normalize(toEye)), -1, 1)) / Maths.Radians;

    /// <summary>The solid parts of the other visitors, which are drawn on top as this one is and so can stand before its face.</summary>
    static List<(MeshRenderer Part, Matrix4x4 ToLocal)> OtherVisitors(Visitor visitor)
    {
        var parts = new List<(MeshRenderer, Matrix4x4)>();
        foreach (var other in Stage.Current.Root.FindAll<Visitor>().Where(other => other != visitor && other.Node.IsActive))
        {
            foreach (var part in other.Node.FindAll<MeshRenderer>())
            {
                if (part is { Mesh: not null, IsRunning: true, Fade: >= 1 } && part.Tint.A >= 1 && Matrix4x4.Invert(part.Node.WorldMatrix, out var toLocal))
                    parts.Add((part, toLocal));
            }
        }
        return parts;
    }

    /// <summary>The labels that a visitor shows, and that its label placing moves.</summary>
    static IEnumerable<RectNode> Words(Visitor visitor) => visitor.Node.FindAll<Standoff>().SelectMany(label => label.Node.Children)
        .OfType<RectNode>().Where(shown => shown.IsActive && shown.ScreenRect.Width > 0);

    // Whether a panel, a button or words on the screen's canvas lie over a point, rather than the world or a label in it.
    static bool UnderTheScreen(Vector2 point) => Canvas.HitTest(point) is { } cover && cover.GetInParents<Canvas>() is { InWorld: false };

    static bool IsOnItsWay(Visitor visitor) => visitor.IsOnItsWay;

    /// <summary>Stands where its act puts it: the police cat at its arrest, the thief at the safe and when caught, the frog with its offer.</summary>
    static bool StandsToAct(Visitor visitor) => !IsOnItsWay(visitor) && visitor switch
    {
        PoliceCat => true,
        FrogCharactor frog => frog.canTouch,
        // Only the caught thief is acting no more, and it waits where it was caught.
        ThiefCat thief => !thief.IsActing || thief.StateMachine.isInState(ThiefSteal.Instance) || thief.StateMachine.isInState(ThiefHit.Instance)
            || thief.StateMachine.isInState(ThiefCele.Instance),
        _ => false,
    };

    static bool IsGhost(Sidestep cat) => cat.IsFaded && cat.Node.FindAll<MeshRenderer>().Any(part => part.Fade <= Ghostly);

    static bool IsVisitor(ClearZone face) => face.Node.GetInParents<Visitor>() != null;

    static bool IsWalking(ClearZone face) => face.Node.GetInParents<Sidestep>()?.IsWalking == true;

    static bool IsInView(Vector3 point, Camera camera) => new Rect(Vector2.Zero, Screen.Size).Contains(camera.WorldToScreen(point).XY());

    static bool Covers(ParticleView bit, ClearZone face, Rect rect, Camera camera, bool veiled = true)
    {
        if (Vector3.Distance(bit.Position, face.Center) > ClearZone.Neighbourhood
            || -Vector3.Dot(bit.Position - face.Center, camera.Node.Forward) < -face.Radius)
            return false;

        float seen = bit.Color.A * (veiled ? ClearZone.Veil(bit.Position, bit.Size.X, camera.Node.Forward) : 1);
        return seen > Opaque && Share(rect, Rect.Around(camera.WorldToScreen(bit.Position).XY(), bit.Size * camera.Zoom)) > LabelCover;
    }

    // Whose effect it is, by the nearest cat or visitor it lies under.
    static bool OwnFace(Particles effect, ClearZone face) =>
        effect.Node.GetInParents<Charater>() is { } owner && face.Node.GetInParents<Charater>() == owner;

    // Where it goes off lies on the face's square and not behind the head.
    static bool BurstsFrom(Particles effect, ClearZone face, Rect rect, Camera camera)
    {
        var start = effect.Node.Position;
        return -Vector3.Dot(start - face.Center, camera.Node.Forward) >= -face.Radius && rect.Contains(camera.WorldToScreen(start).XY());
    }

    /// <summary>How much of the first rectangle the second covers.</summary>
    static float Share(Rect face, Rect cover)
    {
        var both = face.Intersect(cover);
        return both.Width * both.Height / (face.Width * face.Height);
    }

    // Where a place is in the bar's plan, so that a fault can be looked up in its table.
    static Vector2 InPlan(Vector3 at) => GameManager.Instance is { } bar && Matrix4x4.Invert(bar.Node.WorldMatrix, out var toBar)
        ? Vector3.Transform(at, toBar).XZ() : at.XZ();

    // The cat's own node, which is named for its job.
    static string Who(ClearZone zone)
    {
        var node = zone.Node;
        while (node.Parent is { } parent && node.Name is not ("Cook" or "Waiter" or "Customer" or "Thief" or "Police cat" or "Frog"))
            node = parent;
        return $"{node.Path} ({zone.Node.GetInParents<Sidestep>()?.Node.Get<Animator>()?.State ?? "posed"} at {InPlan(node.Position):0.0})";
    }
}
