using Brello.Content.Models.Cats;
using Brello.Content.Scenes.Bars;
using Brello.Playtest.Play;
using Brello.Playtest.Shots;

namespace Brello.Tests.Bar.Dining;

public sealed class BarPlanTests
{
    // A cat's standing collider, across and in depth.
    const float CatWidth = 1.2f, CatDepth = 1.1f;

    public static TheoryData<int> Levels => [.. Enumerable.Range(-1, GameTables.All.levelDataConfig.levelDatas.Count + 1)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void NoTwoCatsAtTheirPlacesOverlapInAFullyGrownBar(int level)
    {
        using var game = new GameDriver(level).Grow();
        var bar = GameManager.Current;
        List<(string Name, int Floor, Vector3 At)> places =
        [
            .. from dish in bar.kitchenManager.foodControllers
               from machine in dish.foodBase.machines.Index()
               select ($"{dish.Node.Name} machine {machine.Index}", dish.floor, machine.Item.pointUsing.Position),
            .. bar.kitchenManager.freePos.Select((spot, i) => ($"cook spot {i}", spot.floor, spot.position.Position)),
            .. bar.lobbyManager.freePos.Select((spot, i) => ($"waiter spot {i}", spot.floor, spot.position.Position)),
            .. from table in bar.lobbyManager.tables
               from seat in table.servingPositions.Index()
               select ($"{table.Node.Name} seat {seat.Index}", seat.Item.floor, seat.Item.position.Position),
            .. from table in bar.lobbyManager.tables
               from seat in table.servingPositions.Index()
               select ($"{table.Node.Name} server {seat.Index}", seat.Item.floor, seat.Item.takeOrderPos.Position),
        ];

        var crowded = from a in places.Index()
                      from b in places.Skip(a.Index + 1)
                      where a.Item.Floor == b.Floor && Overlap(a.Item.At, b.At, bar.Node.LocalEuler.Y)
                      select $"{a.Item.Name} and {b.Name}";
        Assert.Empty(crowded);
    }

    // A server waits there while its guest orders and eats, so under the opening view it keeps its face clear of every seated guest
    // nearer the eye, and its body clear of every seated guest's face further off.
    [Theory]
    [MemberData(nameof(Levels))]
    public void EachServerStandsClearOfTheSeatedGuests(int level)
    {
        using var game = new GameDriver(level).Grow();
        var camera = Camera.Main!;
        var seats = (from table in GameManager.Current.lobbyManager.tables
                     from seat in table.servingPositions.Index()
                     select (Name: $"{table.Node.Name} seat {seat.Index}", Place: seat.Item)).ToList();
        var blocked = from server in seats
                      from guest in seats
                      where guest.Place.floor == server.Place.floor
                      let at = server.Place.takeOrderPos.Position
                      let seat = guest.Place.position.Position
                      let nearer = Vector3.Dot(at - seat, camera.Node.Forward)
                      where nearer > InFront && Share(Face(at, StandingFace, camera), Body(seat, camera)) > FaceHidden
                          || nearer < -InFront && Share(Face(seat, SeatedFace, camera), Body(at, camera)) > FaceCovered
                      select $"the server of {server.Name} and {guest.Name}";
        Assert.Empty(blocked);
    }

    // Where the staff wait and serve, no two stand so that the nearer covers the face of the one behind under the opening view:
    // the floor would fill with cats in columns. The tea house's waiting waiters stood one before another by its lift upstairs.
    [Theory]
    [MemberData(nameof(Levels))]
    public void NoTwoStaffPlacesStandInAColumn(int level)
    {
        using var game = new GameDriver(level).Grow();
        var lobby = GameManager.Current.lobbyManager;
        AssertNoColumns((from table in lobby.tables
                         from seat in table.servingPositions.Index()
                         select (Name: $"the server of {table.Node.Name} seat {seat.Index}", seat.Item.floor, At: seat.Item.takeOrderPos.Position, Waits: true))
            .Concat(lobby.freePos.Select((spot, i) => (Name: $"waiter spot {i}", spot.floor, At: spot.position.Position, Waits: true))));
    }

    // The same holds in the kitchen: a free cook waits where neither another waiting cook nor a cook at work covers its face, and
    // where it covers no such face itself. Two cooks at neighbouring machines are not held to it here.
    public static TheoryData<int> CooksColumnless => [-1, 0, 1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(CooksColumnless))]
    public void NoCookWaitsInAColumnWithAnotherCook(int level)
    {
        using var game = new GameDriver(level).Grow();
        var kitchen = GameManager.Current.kitchenManager;
        AssertNoColumns((from dish in kitchen.foodControllers
                         from machine in dish.foodBase.machines.Index()
                         select (Name: $"{dish.Node.Name} machine {machine.Index}", dish.floor, At: machine.Item.pointUsing.Position, Waits: false))
            .Concat(kitchen.freePos.Select((spot, i) => (Name: $"cook spot {i}", spot.floor, At: spot.position.Position, Waits: true))));
    }

    // Under the tower's flat view cooks at neighbouring rows of worktops stood one behind the other, the face of the one behind
    // under the other's head, and those serving the counter stood just behind the back row; there, where the cooks also serve,
    // every cook at work keeps its face clear of every other. The tea house's back row of cooks stood just before the servers of
    // its counters.
    [Theory]
    [MemberData(nameof(Levels))]
    public void NoCookAtWorkOrServingStandsBeforeTheFaceOfAnother(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (kitchen, lobby) = (GameManager.Current.kitchenManager, GameManager.Current.lobbyManager);
        AssertNoColumns((from dish in kitchen.foodControllers
                         from machine in dish.foodBase.machines.Index()
                         select (Name: $"{dish.Node.Name} machine {machine.Index}", dish.floor, At: machine.Item.pointUsing.Position, Waits: true))
            .Concat(from table in lobby.tables
                    from seat in table.servingPositions.Index()
                    where lobby.GetStaffServe(seat.Item.floor) == CharType.Chef
                    select (Name: $"the server of {table.Node.Name} seat {seat.Index}", seat.Item.floor, At: seat.Item.takeOrderPos.Position, Waits: true)));
    }

    // Two cooks at neighbouring machines stood elbow to elbow, the arm of one across the other's body under the opening view; the
    // bars whose worktops show their dish between their machines keep every two cooks at work on a floor a stride apart. The
    // corner's cooks stood 1.3 apart at each of its worktops.
    public static TheoryData<int> Roomy => [0, 1, 4, 5];

    [Theory]
    [MemberData(nameof(Roomy))]
    public void NoTwoCooksAtWorkStandElbowToElbow(int level)
    {
        using var game = new GameDriver(level).Grow();
        var places = (from dish in GameManager.Current.kitchenManager.foodControllers
                      from machine in dish.foodBase.machines.Index()
                      select (Name: $"{dish.Node.Name} machine {machine.Index}", dish.floor, At: machine.Item.pointUsing.Position)).ToList();
        var close = from a in places.Index()
                    from b in places.Skip(a.Index + 1)
                    where a.Item.floor == b.floor && Vector3.Distance(a.Item.At, b.At) < Stride
                    select $"{a.Item.Name} and {b.Name}, {Vector3.Distance(a.Item.At, b.At):0.00} apart";
        Assert.Empty(close);
    }

    // How far apart two cooks at work stand at the least, where neither arm reaches across the other.
    const float Stride = 2.2f;

    // Cooks pass one another in the ways between worktops, and between a worktop's end and the edge of the floor, so a way that one
    // cook fills makes those who share it walk inside one another. The noodle shop's kitchen left 1.3 at each side, and the cart
    // a squeeze of 1.0 at its left.
    public static TheoryData<int> Kitchens => [0, 2];

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void EveryWayBetweenWorktopsFitsTwoCooksSideBySide(int level)
    {
        List<string> narrow = [];
        foreach (var (number, floor) in BarBuilder.LayoutOf($"Bar{level}").Floors.Index())
        {
            var tops = floor.Stations.Select(station => Rect.Around(station.At, Stations.Size(station))).ToList();
            var walks = floor.Walks.Select(walk => Rect.Around(walk.At, walk.Size)).ToList();
            foreach (var (a, top) in tops.Index())
            {
                foreach (var other in tops.Skip(a + 1))
                {
                    // Facing each other across a way along one axis, side by side along the other.
                    foreach (int axis in (int[])[0, 1])
                    {
                        float beside = MathF.Min(top.Max[1 - axis], other.Max[1 - axis]) - MathF.Max(top.Min[1 - axis], other.Min[1 - axis]);
                        float way = MathF.Max(top.Min[axis], other.Min[axis]) - MathF.Min(top.Max[axis], other.Max[axis]);
                        if (beside > 0 && Narrow(way))
                            narrow.Add($"floor {number}: {way:0.00} between the worktops at {top.Center} and {other.Center}");
                    }
                }
                // The ways before and behind a row lead only to its own places; those past its ends are walked through.
                foreach (int side in (int[])[-1, 1])
                {
                    var end = new Vector2(side < 0 ? top.Min.X : top.Max.X, top.Center.Y);
                    float way = 0;
                    bool Open(float at) => walks.Exists(walk => walk.Contains(end + new Vector2(side * at, 0)));
                    bool Worktop(float at) => tops.Exists(other => other != top && other.Contains(end + new Vector2(side * at, 0)));
                    while (way < TwoCooks && Open(way + 0.05f) && !Worktop(way + 0.05f))
                        way += 0.05f;
                    if (!Worktop(way + 0.05f) && Narrow(way))
                        narrow.Add($"floor {number}: {way:0.00} between the worktop at {top.Center} and the floor's edge");
                }
            }
        }
        Assert.True(narrow.Count == 0, string.Join("\n", narrow));

        // Joined worktops are one; a gap that nobody fits through is no way.
        static bool Narrow(float way) => way > 2 * NavSurface.Clearance && way < TwoCooks - 0.01f;
    }

    // Two cats abreast, across the floor.
    const float TwoCooks = 1.6f;

    // Pairs in which neither cat waits are let be.
    static void AssertNoColumns(IEnumerable<(string Name, int Floor, Vector3 At, bool Waits)> staff)
    {
        var (camera, bar, places) = (Camera.Main!, GameManager.Current, staff.ToList());
        var columns = from a in places
                      from b in places
                      where (a.Waits || b.Waits) && a.Floor == b.Floor && Vector3.Dot(b.At - a.At, camera.Node.Forward) > InFront
                          && Share(Face(b.At, StandingFace, camera), Body(a.At, camera)) > FaceCovered
                      select $"{a.Name} at {Local(a.At)} before {b.Name} at {Local(b.At)}";
        Assert.True(!columns.Any(), string.Join("; ", columns));

        // Named by the plan's own places.
        string Local(Vector3 at) => Vector3.Transform(at, Matrix4x4.Invert(bar.Node.WorldMatrix, out var toBar) ? toBar : default).XZ().ToString("0.00");
    }

    // The thief at the safe and the frog at its spot are drawn over everything, so under the opening view neither may stand over
    // the face of a cat at its place, nor the frog over a lane, whose drivers would pass under it. The tower's thief stood among
    // the counter guests, and its frog just behind the near lane, over the front kitchen row; the deck's thief behind the cooks of
    // its back station; the cart's frog stood before its resting cooks; the noodle shop's waited on the crossing in the far lane,
    // the corner's just behind its far lane, and the corner's thief over its left waiter.
    [Theory]
    [MemberData(nameof(Levels))]
    public void TheThiefAndTheFrogActWhereTheyCoverNoFace(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (camera, bar) = (Camera.Main!, GameManager.Current);
        var (lobby, kitchen, visitors) = (bar.lobbyManager, bar.kitchenManager, game.Visitors());
        var layout = Table.Read<BarLayout>(level < 0 ? "event.json" : $"bar{level}.json");
        List<(string Name, Rect Face)> faces =
        [
            .. from table in lobby.tables
               from seat in table.servingPositions.Index()
               select ($"{table.Node.Name} seat {seat.Index}", Face(seat.Item.position.Position, SeatedFace, camera)),
            .. from table in lobby.tables
               from seat in table.servingPositions.Index()
               select ($"the server of {table.Node.Name} seat {seat.Index}", Face(seat.Item.takeOrderPos.Position, StandingFace, camera)),
            .. lobby.freePos.Select((spot, i) => ($"waiter spot {i}", Face(spot.position.Position, StandingFace, camera))),
            .. kitchen.freePos.Select((spot, i) => ($"cook spot {i}", Face(spot.position.Position, StandingFace, camera))),
            .. from dish in kitchen.foodControllers
               from machine in dish.foodBase.machines.Index()
               select ($"{dish.Node.Name} machine {machine.Index}", Face(machine.Item.pointUsing.Position, StandingFace, camera)),
        ];
        var lanes = from route in layout.Cars
                    from step in Enumerable.Range(0, 97)
                    let at = Vector3.Transform(Vector2.Lerp(route.From, route.To, step / 96f).Flat(), bar.Node.WorldMatrix)
                    where InView(at, camera)
                    select (Name: $"the lane from {route.From}", Face: Face(at, DriverFace, camera));

        var covered = from visitor in new[] { (Name: "thief", At: visitors.stealSafe.pointStand.Position, Faces: faces),
                          (Name: "frog", At: visitors.pointStand.Position, Faces: faces.Concat(lanes).ToList()) }
                      from face in visitor.Faces
                      where Share(face.Face, Figure(visitor.At, camera)) > FaceCovered
                      select $"the {visitor.Name} over {face.Name}";
        Assert.Empty(covered.Distinct());
    }

    // The player must see what a thief would take: under the opening view the safe stands whole in the middle of the screen,
    // clear of the HUD in each of its fullest arrangements. The tower's stood on the street beyond the left edge, the cart's and the
    // stall's at the right edge, the festival's behind a drum at the left, and the tea house's and the harbour hall's at the edges.
    // The corner's stood by the left column, on its kitchen's left edge.
    public static TheoryData<int> SafeInMiddle => [-1, 0, 1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(SafeInMiddle))]
    public void TheSafeStandsWholeInTheMiddleOfTheOpeningViewClearOfTheHud(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (camera, hud) = (Camera.Main!, game.Hud);
        var safe = Silhouette.Around(game.Visitors().stealSafe.Node, camera);
        var middle = new Rect(new Vector2(0.2f * Screen.Size.X, 0), new Vector2(0.8f * Screen.Size.X, Screen.Size.Y));
        Assert.True(middle.Contains(safe.Min) && middle.Contains(safe.Max), $"the safe at {safe} is not inside {middle}");

        var parts = FullestHud.MeasureEveryArrangement(hud, level, () => LayoutCheck.Look().Covers
            .Where(cover => cover.Picture.Solid != null && cover.Node.IsWithin(hud.m_PanelContent))
            .Select(cover => (cover.Node.Path, Area: cover.Picture.Solid!.Value)).ToList());
        var over = parts.SelectMany(arrangement => arrangement).Where(part => part.Area.Overlaps(safe))
            .Select(part => $"{part.Path} {part.Area.Min} {part.Area.Max}").Distinct().ToList();
        Assert.True(over.Count == 0, $"the safe at {safe} lies under {string.Join(", ", over)}");
    }

    // The frog waits a long while to be tapped, wherever about its spot the cats leave it room: under the opening view it and its
    // offer stand whole on the screen, clear of the HUD in each of its fullest arrangements, at every such place. The tea house's
    // frog, stepping aside, stood behind the advert's offer; the tower's, at the edge of the screen.
    [Theory]
    [MemberData(nameof(Levels))]
    public void WhereverTheFrogWaitsItAndItsOfferStandWholeClearOfTheHud(int level)
    {
        using var game = new GameDriver(level).Grow().Calm();
        var (camera, hud, visitors) = (Camera.Main!, game.Hud, game.Visitors());
        EnvironmentManager.Instance.SetWeather(sunny: false);
        var frog = game.Find<FrogCharactor>();
        game.RunUntil(() => frog.canTouch);
        game.RunUntil(() => Photographer.LabelsSettled(game));
        Assert.True(SceneCheck.IsOpeningView(camera));

        var parts = FullestHud.MeasureEveryArrangement(hud, level, () =>
        {
            var (texts, _, covers) = LayoutCheck.Look();
            return covers.Where(cover => cover.Picture.Solid != null && cover.Node.IsWithin(hud.m_PanelContent))
                .Select(cover => (Area: cover.Picture.Solid!.Value, Name: cover.Node.Path))
                .Concat(texts.Where(seen => seen.Opacity >= 0.5f && seen.Text.Node.IsWithin(hud.m_PanelContent)).Select(seen => (seen.Area, Name: seen.Text.Node.Path)))
                .ToList();
        }).SelectMany(arrangement => arrangement).Distinct().ToList();
        var reach = visitors.FrogsReach().ToList();
        Assert.Contains(visitors.pointStand.Position, reach);

        var screen = new Rect(Vector2.Zero, Screen.Size);
        List<string> faults = [];
        foreach (var spot in reach)
        {
            frog.Node.Position = spot;
            game.Stage.Present();
            Standoff.PlaceAll();
            var offer = frog.Node.FindAll<Standoff>().SelectMany(label => label.Node.Children).OfType<RectNode>()
                .Where(shown => shown.IsActive && shown.ScreenRect.Width > 0).Select(shown => (What: shown.Name, Area: shown.ScreenRect)).ToList();
            Assert.NotEmpty(offer);
            foreach (var (what, area) in offer.Prepend(("the frog", Silhouette.Around(frog.Node, camera))))
            {
                var under = SceneCheck.UnderHud(area, parts);
                if (1 - Share(area, screen) > SceneCheck.Slightly || under.Share > SceneCheck.Slightly)
                    faults.Add($"{what} at {spot:0.0}: {1 - Share(area, screen):P0} cut, {under.Share:P0} under {under.By} at {area.Min:0} to {area.Max:0}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Walkers go round the floor kept clear about the waiting frog, so a place on it can be reached only by passing under the frog:
    // at its own spot it shuts in no place where a cat works, waits, sits or serves. The deck's frog stood on its front walk,
    // with two serving places on that floor; the harbour hall's, a step left of where it waits now, shut in one place behind it.
    public static TheoryData<int> FrogsClear => [-1, 0, 1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(FrogsClear))]
    public void TheFrogsSpotShutsInNoPlace(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (bar, spot) = (GameManager.Current, game.Visitors().pointStand.Position);
        Assert.Equal(0, Stance.ShutIn(PlacesKeptClear(bar), spot, Stance.ToEye!.Value));
    }

    // Nor may the thief's stand by the safe: the way round it cannot reach a place kept clear there, and the thief, stepping
    // off its stand to free the place, stood before the safe. The stall's and the harbour hall's stands shut in the cook of
    // the nearest machine, the deck's a cook waiting before the boathouses, and the tea house's the two inner cooks of its
    // front row, and the festival's a place where a cat rests.
    public static TheoryData<int> StandsClear => [-1, 0, 1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(StandsClear))]
    public void TheThiefsStandShutsInNoPlace(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (bar, stand) = (GameManager.Current, game.Visitors().stealSafe.pointStand.Position);
        Assert.Equal(0, Stance.ShutIn(PlacesKeptClear(bar), stand, Stance.ToEye!.Value));
    }

    // While the frog waits with its offer it is drawn over the bar, so no guest's way in or out on its floor passes under it,
    // planned as the walkers plan it then, round the strip kept clear about the frog. The corner's frog stood by the mouth of its
    // middle lane, where guests walked in behind it.
    public static TheoryData<int> FrogsOffTheWay => [5];

    [Theory]
    [MemberData(nameof(FrogsOffTheWay))]
    public void NoGuestWalksUnderTheWaitingFrog(int level)
    {
        using var game = new GameDriver(level).Grow().Calm();
        var (camera, bar) = (Camera.Main!, GameManager.Current);
        EnvironmentManager.Instance.SetWeather(sunny: false);
        var frog = game.Find<FrogCharactor>();
        game.RunUntil(() => frog.canTouch);
        var (at, figure) = (frog.Node.Position, Figure(frog.Node.Position, camera));
        var seats = bar.lobbyManager.tables.SelectMany(table => table.servingPositions).Select(seat => seat.position.Position)
            .Where(seat => MathF.Abs(seat.Y - at.Y) < 1).ToList();
        Assert.NotEmpty(seats);

        List<string> under = [];
        foreach (var (from, to) in seats.SelectMany(seat => new[] { (bar.spawnPosition.Position, seat), (seat, bar.getOutPosition.Position) }))
        {
            List<Vector3> path = [from];
            NavAgent.Plan(from, to, path);
            for (int i = 1; i < path.Count; i++)
            {
                for (float along = 0; along < Vector3.Distance(path[i - 1], path[i]); along += Step / 2)
                {
                    var walker = Vector3.Lerp(path[i - 1], path[i], along / Vector3.Distance(path[i - 1], path[i]));
                    if (Share(Face(walker, StandingFace, camera), figure) > FaceCovered)
                        under.Add($"the way from {Local(from)} to {Local(to)} at {Local(walker)}");
                }
            }
        }
        Assert.True(under.Count == 0, $"the frog at {Local(at)} stands over {under.Count} steps: {string.Join("; ", under.Take(10))}");

        string Local(Vector3 point) => Vector3.Transform(point, Matrix4x4.Invert(bar.Node.WorldMatrix, out var toBar) ? toBar : default).XZ().ToString("0.0");
    }

    // Where a cat works, waits, sits or serves.
    static List<Vector3> PlacesKeptClear(GameManager bar)
    {
        var (lobby, kitchen) = (bar.lobbyManager, bar.kitchenManager);
        return
        [
            .. kitchen.foodControllers.SelectMany(dish => dish.foodBase.machines).Select(machine => machine.pointUsing.Position),
            .. kitchen.freePos.Concat(lobby.freePos).Select(free => free.position.Position),
            .. lobby.tables.SelectMany(table => table.servingPositions).SelectMany(seat => (Vector3[])[seat.position.Position, seat.takeOrderPos.Position]),
        ];
    }

    // Wherever about its spot the frog waits, it leaves the safe in sight, as a thief may come while it waits. The noodle
    // shop's frog, stepping aside from the guests' way in, stood over half the safe.
    public static TheoryData<int> FrogsBySafe => [2];

    [Theory]
    [MemberData(nameof(FrogsBySafe))]
    public void WhereverTheFrogWaitsItLeavesTheSafeInSight(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (camera, visitors) = (Camera.Main!, game.Visitors());
        var safe = Silhouette.Around(visitors.stealSafe.Node, camera);
        var over = visitors.FrogsReach().Select(spot => (Spot: spot, Hidden: Share(safe, Figure(spot, camera))))
            .Where(seen => seen.Hidden > FaceCovered / 2).Select(seen => $"{seen.Spot:0.0}: {seen.Hidden:P0}").ToList();
        Assert.True(over.Count == 0, $"the frog hides the safe at {string.Join(", ", over)}");
    }

    // A guest walks between the way in or out and its seat while cooks stand serving the other tables. The festival's walks to
    // its counter ran out of the gate's mouth straight through the place where the guest at the inner end of each table was
    // served, beside that guest, so walkers and a serving cook gathered in a knot there. The other bars are not held to it yet.
    public static TheoryData<int> ServedAside => [-1];

    [Theory]
    [MemberData(nameof(ServedAside))]
    public void NoGuestWalksThroughThePlaceWhereAnotherTableIsServed(int level)
    {
        using var game = new GameDriver(level).Grow();
        var bar = GameManager.Current;
        var seats = (from table in bar.lobbyManager.tables
                     from seat in table.servingPositions.Index()
                     where seat.Item.floor == 0
                     select (Table: table, Name: $"{table.Node.Name} seat {seat.Index}", Place: seat.Item)).ToList();
        // Seated guests stand in the way as furniture does.
        foreach (var seat in seats)
            seat.Place.position.AddChild("Seated guest").Add(new NavObstacle(new Vector2(0.4f)));

        List<string> through = [];
        foreach (var (table, name, place) in seats)
        {
            foreach (var (from, to) in new[] { (bar.spawnPosition.Position, place.position.Position), (place.position.Position, bar.getOutPosition.Position) })
            {
                List<Vector3> path = [from];
                NavAgent.Plan(from, to, path);
                foreach (var served in seats.Where(other => other.Table != table))
                {
                    float closest = Enumerable.Range(1, path.Count - 1).Min(i => Apart(path[i - 1], path[i], served.Place.takeOrderPos.Position));
                    if (closest < ServerRoom)
                        through.Add($"the walk of {name} passes {closest:0.00} from the server of {served.Name}");
                }
            }
        }
        Assert.True(through.Count == 0, string.Join("\n", through.Distinct()));
    }

    // Nearer than this across the floor, a walker goes through a cat standing there rather than past it.
    const float ServerRoom = 0.3f;

    // Guests walk between the way in or out and their seats past others already seated, and a walker nearer the eye than a seated
    // guest stands over its face. A guest may pass its own table's guests on the last steps round it, but no other table's. The
    // festival's guests for its counter came out of the gate's mouth and cut across just before the inner end guest of each table.
    public static TheoryData<int> WalkedPast => [-1];

    [Theory]
    [MemberData(nameof(WalkedPast))]
    public void NoGuestsWayInOrOutPassesBeforeASeatedGuestsFace(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (camera, bar) = (Camera.Main!, GameManager.Current);
        var seats = (from table in bar.lobbyManager.tables
                     from seat in table.servingPositions.Index()
                     where seat.Item.floor == 0
                     select (Table: table, Name: $"{table.Node.Name} seat {seat.Index}", At: seat.Item.position.Position)).ToList();
        foreach (var seat in bar.lobbyManager.tables.SelectMany(table => table.servingPositions).Where(seat => seat.floor == 0))
            seat.position.AddChild("Seated guest").Add(new NavObstacle(new Vector2(0.4f)));

        List<string> before = [];
        foreach (var (table, name, seat) in seats)
        {
            foreach (var (from, to) in new[] { (bar.spawnPosition.Position, seat), (seat, bar.getOutPosition.Position) })
            {
                List<Vector3> path = [from];
                NavAgent.Plan(from, to, path);
                for (int i = 1; i < path.Count; i++)
                {
                    for (float along = 0; along < Vector3.Distance(path[i - 1], path[i]); along += Step / 2)
                    {
                        var walker = Vector3.Lerp(path[i - 1], path[i], along / Vector3.Distance(path[i - 1], path[i]));
                        before.AddRange(from other in seats
                                        where other.Table != table && Vector3.Dot(other.At - walker, camera.Node.Forward) > InFront
                                            && Share(Face(other.At, SeatedFace, camera), Body(walker, camera)) > FaceCovered
                                        select $"the way of {name} passes before {other.Name} at {Local(walker)}");
                    }
                }
            }
        }
        Assert.True(before.Count == 0, string.Join("\n", before.Distinct().Take(20)));

        string Local(Vector3 point) => Vector3.Transform(point, Matrix4x4.Invert(bar.Node.WorldMatrix, out var toBar) ? toBar : default).XZ().ToString("0.0");
    }

    // How near a straight stretch of a walk comes to a point, across the floor.
    static float Apart(Vector3 from, Vector3 to, Vector3 point)
    {
        var (a, b, p) = (from.XZ(), to.XZ(), point.XZ());
        float along = Vector2.DistanceSquared(a, b) > 0 ? Math.Clamp(Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1) : 0;
        return Vector2.Distance(p, a + (b - a) * along);
    }

    // Only what is kept apart from the merged scenery can fade before a face: under the opening view no merged piece may stand
    // before the face of a cat on any walk between two places where cats work, wait, sit, serve, ride or come and go. The corner's
    // front lamps stood before the waiters coming down its left walk.
    [Theory]
    [MemberData(nameof(Levels))]
    public void NoMergedSceneryStandsBeforeAWalkersFace(int level)
    {
        using var game = new GameDriver(level).Grow();
        var (camera, bar) = (Camera.Main!, GameManager.Current);
        var (lobby, kitchen) = (bar.lobbyManager, bar.kitchenManager);
        List<Vector3> places =
        [
            bar.spawnPosition.Position, bar.getOutPosition.Position,
            .. lobby.elevetors.Concat(lobby.foodElevetors).Select(lift => lift.Position),
            .. lobby.freePos.Concat(kitchen.freePos).Select(spot => spot.position.Position),
            .. lobby.tables.SelectMany(table => table.servingPositions).SelectMany(seat => (Vector3[])[seat.position.Position, seat.takeOrderPos.Position]),
            .. kitchen.foodControllers.SelectMany(dish => dish.foodBase.machines).Select(machine => machine.pointUsing.Position),
        ];
        var walker = Stage.Current.Root.FindAll<Charater>().First(cat => cat.Node.IsActive && cat.Node.Name is "Waiter" or "Cook");
        walker.agent.Enabled = false;
        var (check, path, seen, hidden) = (new SceneCheck(), new List<Vector3>(), new HashSet<Vector3>(), new HashSet<string>());
        foreach (var from in places)
        {
            foreach (var to in places.Where(to => to != from && MathF.Abs(to.Y - from.Y) < 1))
            {
                path.Clear();
                NavAgent.Plan(from, to, path);
                var last = from;
                foreach (var corner in path)
                {
                    for (float along = 0; along < Vector3.Distance(last, corner); along += Step)
                    {
                        var at = Vector3.Lerp(last, corner, along / Vector3.Distance(last, corner));
                        if (!seen.Add(Vector3.Round(at / Step) * Step) || !InView(at, camera))
                            continue;
                        walker.Node.Position = at;
                        game.Stage.Present();
                        foreach (var problem in check.MeasureSight("walks").Where(problem => problem.Contains(walker.Node.Path) && problem.Contains("cannot fade")))
                            hidden.Add($"{problem[..problem.IndexOf(" stands", StringComparison.Ordinal)]} before {Local(at)}");
                    }
                    last = corner;
                }
            }
        }
        Assert.True(seen.Count > 50, $"only {seen.Count} places on the walks");
        Assert.True(hidden.Count == 0, string.Join("\n", hidden.Take(20)));

        string Local(Vector3 at) => Vector3.Transform(at, Matrix4x4.Invert(bar.Node.WorldMatrix, out var toBar) ? toBar : default).XZ().ToString("0.0");
    }

    // How far apart the places along a walk are where a face is looked at.
    const float Step = 0.5f;

    // Under the tower's flat view a guest behind a table showed its face between the heads of the guests at the table's ends,
    // the middle of its face below their crowns; the ends sit low, and well before the table, so that its face shows over them
    // with its middle at least a third of a face above their crowns. Their servers stand on the floor.
    public static TheoryData<int> Tiered => [7];

    [Theory]
    [MemberData(nameof(Tiered))]
    public void EachGuestBehindATableShowsItsFaceOverTheHeadsAtItsEnds(int level)
    {
        using var game = new GameDriver(level).Grow();
        var camera = Camera.Main!;
        var low = from table in GameManager.Current.lobbyManager.tables
                  let seats = table.servingPositions
                  where seats.Count > 2 && seats[0].floor > 0
                  from behind in seats.Take(seats.Count - 2)
                  from end in seats.TakeLast(2)
                  let face = camera.WorldToScreen(behind.position.Position + Vector3.UnitY * SeatedFace).Y
                  let crown = camera.WorldToScreen(end.position.Position + Vector3.UnitY * Crown).Y
                  where face - crown < FaceOverCrowns * camera.Zoom
                  select $"{table.Node.Name}: a face at {face:0} only {(face - crown) / camera.Zoom:0.00} of a face over a crown at {crown:0}";
        Assert.Empty(low);

        var sunk = from table in GameManager.Current.lobbyManager.tables
                   from seat in table.servingPositions
                   where MathF.Abs(seat.takeOrderPos.Position.Y - table.Node.Position.Y) > 0.01f
                   select $"{table.Node.Name} serves from {seat.takeOrderPos.Position}";
        Assert.Empty(sunk);
    }

    // Of a face's height, how far the middle of a face behind a table shows above the crowns at its ends.
    const float FaceOverCrowns = 0.35f;

    // Where a driver's face rides above the road; and a visitor's figure as the one who places it takes it, in world units.
    const float DriverFace = 1.2f, FigureHalfWidth = 0.85f, FigureHeight = 2.6f;

    static Rect Figure(Vector3 feet, Camera camera)
    {
        var (low, high) = (camera.WorldToScreen(feet).XY(), camera.WorldToScreen(feet + Vector3.UnitY * FigureHeight).XY());
        return new Rect(low - new Vector2(FigureHalfWidth * camera.Zoom, 0), high + new Vector2(FigureHalfWidth * camera.Zoom, 0));
    }

    // Heights above the feet of a cat's face, standing and seated on a stool, and of the top of its head or hat, as measured.
    const float StandingFace = 1.35f, SeatedFace = 1.55f, Crown = 2.35f, FaceCovered = 0.3f;

    static Rect Face(Vector3 feet, float height, Camera camera) =>
        Rect.Around(camera.WorldToScreen(feet + Vector3.UnitY * height).XY(), new Vector2(camera.Zoom));

    static Rect Body(Vector3 feet, Camera camera)
    {
        var (low, high) = (camera.WorldToScreen(feet).XY(), camera.WorldToScreen(feet + Vector3.UnitY * Crown).XY());
        return new Rect(low - new Vector2(0.6f * camera.Zoom, 0), high + new Vector2(0.6f * camera.Zoom, 0));
    }

    // Seated guests stand in the way as furniture does, and a waiter cut off from its guest or its food lift stands about where
    // its walk gave out. So with every seat taken, each upper floor's serving places, waiting spots and food lift are still
    // reached from where its guests arrive.
    [Theory]
    [MemberData(nameof(Levels))]
    public void AFullUpperFloorLeavesEveryServingPlaceWithinReach(int level)
    {
        using var game = new GameDriver(level).Grow();
        var lobby = GameManager.Current.lobbyManager;
        var seats = lobby.tables.SelectMany(table => table.servingPositions).ToList();
        foreach (var seat in seats)
            seat.position.AddChild("Seated guest").Add(new NavObstacle(new Vector2(0.4f)));

        List<string> cut = [];
        for (int floor = 1; floor < lobby.elevetors.Count; floor++)
        {
            var arrival = lobby.GetElevetor(floor).Position;
            var places = seats.FindAll(seat => seat.floor == floor).Select((seat, i) => ($"server {i}", seat.takeOrderPos.Position, 0.01f))
                .Concat(lobby.freePos.FindAll(spot => spot.floor == floor).Select((spot, i) => ($"waiting spot {i}", spot.position.Position, 0.01f)))
                .Append(("food lift", lobby.GetFoodElevetor(floor).Position, 1.4f));
            foreach (var (name, at, reach) in places)
            {
                List<Vector3> path = [];
                NavAgent.Plan(arrival, at, path);
                if (Vector2.Distance(path[^1].XZ(), at.XZ()) > reach)
                    cut.Add($"floor {floor} {name}");
            }
        }
        Assert.True(cut.Count == 0, string.Join(", ", cut));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    public void AnUpperFloorDropsInWithItsWallsAndFittingsFirstAndOnlyWhatIsWorkedAtAfterThem(int level)
    {
        using var game = new GameDriver(level);
        foreach (var floor in GameManager.Current.floorManager!.floors)
        {
            var (shell, rest) = (floor.trsObjectFloors[0], floor.trsObjectFloors.Skip(1).ToList());
            Assert.NotEmpty(shell.FindAll<MeshRenderer>(includeInactive: true));
            Assert.All(rest, piece => Assert.True(piece.Find<FoodController>() != null || piece.Parent?.Name is "Lift pad" or "Hatch", piece.Path));
        }
    }

    // A seated guest fades only for a face at rest behind it: guests walking behind lean out instead. The tower is held floor by
    // floor, as its upper floors are served from behind their rows of guests. Over seeds 1 to 10 no bar faded more than one
    // glimpse of a seated guest in a thousand, but for the tower's middle floor at 1.1.
    public static TheoryData<int, int?, int> Dining => [(-1, null, 50), (0, null, 50), (1, null, 50), (2, null, 50), (3, null, 50),
        (4, null, 50), (5, null, 50), (6, null, 50), (7, 0, 50), (7, 1, 50), (7, 2, 50)];

    [Theory]
    [MemberData(nameof(Dining))]
    public void SeatedGuestsAreSeldomFadedByWalkersBehindThem(int level, int? floor, int outOf)
    {
        int seated = 0, faded = 0;
        Glimpse(level, () =>
        {
            foreach (var cat in Stage.Current.All<Sidestep>())
            {
                if (cat.Node.GetInParents<Customer>() is { servingPosition: { } seat } guest && (floor ?? seat.floor) == seat.floor
                    && !cat.IsWalking && Vector3.Distance(guest.Node.Position, seat.position.Position) < 0.3f)
                    (seated, faded) = (seated + 1, faded + (cat.IsFaded ? 1 : 0));
            }
        });
        Assert.True(seated > 600, $"only {seated} glimpses of a seated guest");
        Assert.True(faded < seated / outOf, $"{faded} of {seated} glimpses of a seated guest were faded");
    }

    // A server waits by its guest while the guest orders and eats, and one nearer the eye stands below the guest on the screen:
    // at the deck's left edge it stood a step before its guest, the two in one column with the guests walking in from the pier
    // behind them.
    public static TheoryData<int> Served => [3];

    [Theory]
    [MemberData(nameof(Served))]
    public void AServerAtItsPlaceSeldomStandsOverTheBodyOfItsGuest(int level)
    {
        int stacked = 0;
        Glimpse(level, () =>
        {
            var camera = Camera.Main!;
            var cats = Stage.Current.All<Sidestep>().Where(cat => cat.Node.IsActive && !cat.IsWalking).ToList();
            foreach (var guest in cats)
            {
                if (guest.Node.GetInParents<Customer>() is not { servingPosition: { } seat } || Vector3.Distance(guest.Node.Position, seat.position.Position) > 0.3f)
                    continue;
                var body = guest.Body(camera);
                if (cats.Any(server => server != guest && server.Node.GetInParents<Customer>() == null
                        && Vector3.Distance(server.Node.GetInParents<Charater>()!.Node.Position, seat.takeOrderPos.Position) < 0.3f
                        && Vector3.Dot(guest.Node.Position - server.Node.Position, camera.Node.Forward) > InFront
                        && Overlap(body, server.Body(camera)) > StackedBodies))
                    stacked++;
            }
        });
        Assert.True(stacked < 5, $"{stacked} glimpses of a server before its guest, over its body");

        static float Overlap(Rect a, Rect b)
        {
            var both = a.Intersect(b);
            return both.Width > 0 && both.Height > 0 ? both.Width * both.Height / MathF.Min(a.Width * a.Height, b.Width * b.Height) : 0;
        }
    }

    // Of the smaller of two bodies on the screen, what the other may cover before they read as one column.
    const float StackedBodies = 0.35f;

    // Shares of glimpses with some cat faded. Each limit is the highest share measured over seeds 1 to 10, rounded up with a point
    // or two to spare, so that another course of the same game passes while a worse plan fails. Before the plans were mended
    // they were a quarter to a half, and nine in ten at the tea house; the tower's was 83 in a hundred before its servers stood
    // beside the guests, half before its upper floors were walked from behind, and 12 while its walkers passed in front of seated
    // guests rather than behind them. The tea house's was 17 in a hundred while its hatch stood in the front lane and its ways
    // between tables passed close before the end guests. Those were measured while a cat's width was taken as its head's, facing
    // the eye; taken as it is turned, more cats fade, and the tower's upper floors with guests on both sides of their lanes reach
    // 20 to 40 in a hundred. The deck's was 43 in a hundred while its cooks could walk straight up to the front of its end guests,
    // and up to 4 over seeds 1 to 4 while its middle walk ran past the face of the left-middle table's end guest.
    public static TheoryData<int, int> Ghosts => [(-1, 7), (0, 2), (1, 2), (2, 17), (3, 5), (4, 6), (5, 3), (6, 19), (7, 6)];

    [Theory]
    [MemberData(nameof(Ghosts))]
    public void FewGlimpsesOfABusyBarShowAnyCatFaded(int level, int percent)
    {
        int ghostly = 0;
        Glimpse(level, () => ghostly += Stage.Current.All<Sidestep>().Any(cat => cat.IsFaded) ? 1 : 0);
        Assert.True(ghostly * 100 < Glimpses * percent, $"{ghostly} of {Glimpses} glimpses showed a faded cat");
    }

    // One course of play is too short to tell two plans of the deck apart, so it is held over four: the most glimpses, of 400 a
    // course, with some cat faded. While its servers waited just before the walks behind them, and its cooks squeezed past the
    // back table's inner guest to the back station, seeds 1 to 4 reached 47. While the back table's right end guest sat by the
    // mouth of the narrow way up to the back station, the cooks on it walking before that guest's face, seeds 1 to 10 reached 99;
    // today's plan reaches 26 over seeds 1 to 4 and 86 over 1 to 10.
    public static TheoryData<int, int, int> Courses => [(3, 4, 40), (3, 10, 95)];

    [Theory]
    [MemberData(nameof(Courses))]
    public void FewGlimpsesOfSeveralCoursesOfABusyBarShowAnyCatFaded(int level, int courses, int most)
    {
        int ghostly = 0;
        for (int seed = 1; seed <= courses; seed++)
            Glimpse(level, () => ghostly += Stage.Current.All<Sidestep>().Any(cat => cat.IsFaded) ? 1 : 0, seed);
        Assert.True(ghostly < most, $"{ghostly} of {courses * Glimpses} glimpses showed a faded cat");
    }

    // Shares of glimpses of a walker with its face behind a cat nearer the eye, measured over seeds and rounded up like those above.
    // Walkers lean out from behind, but not far enough for a lane close behind seated guests under a flat view. The tower's was
    // 20 in a hundred while its street guests walked a step behind the counter's and its cooks went round behind them past the
    // safe, and 12 while its upper floors seated guests on both sides of their lanes. Measured against a cat's width as it is
    // turned, that plan reaches 13 to 16 and today's 10 to 13, so the limit cannot tell it: the faded glimpses above do.
    public static TheoryData<int, int> Walkers => [(-1, 14), (0, 11), (1, 7), (2, 16), (3, 17), (4, 8), (5, 19), (6, 7), (7, 16)];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void FewGlimpsesOfAWalkerShowItsFaceBehindACatInFront(int level, int percent)
    {
        int walkers = 0, hidden = 0;
        Glimpse(level, () =>
        {
            var camera = Camera.Main!;
            var cats = Stage.Current.All<Sidestep>().Where(cat => cat.Node.IsActive && InView(cat.Face.Center, camera)).ToList();
            foreach (var walker in cats.Where(cat => cat.IsWalking))
            {
                walkers++;
                var face = walker.Face.OnScreen(camera);
                if (cats.Any(other => other != walker && !other.IsFaded && Vector3.Dot(walker.Face.Center - other.Face.Center, camera.Node.Forward) > InFront
                        && Share(face, other.Body(camera)) > FaceHidden))
                    hidden++;
            }
        });
        Assert.True(walkers > 400, $"only {walkers} glimpses of a walker");
        Assert.True(hidden * 100 < walkers * percent, $"bar {level}: {hidden} of {walkers} glimpses of a walker showed its face behind a cat in front");
    }

    // Of a walker's face, what a cat nearer the eye may cover before it is hidden; and how much nearer that cat must be.
    const float FaceHidden = 0.4f, InFront = 0.3f;

    static bool InView(Vector3 point, Camera camera) => new Rect(Vector2.Zero, Screen.Size).Contains(camera.WorldToScreen(point).XY());

    static float Share(Rect face, Rect cover)
    {
        var both = face.Intersect(cover);
        return both.Width * both.Height / (face.Width * face.Height);
    }

    const int Glimpses = 400;

    // A grown bar in calm weather, looked at every quarter of a second for a hundred seconds.
    static void Glimpse(int level, Action look, int seed = 1)
    {
        using var game = new GameDriver(level, seed: seed).Grow().Calm();
        game.Run(10);
        for (int glimpse = 0; glimpse < Glimpses; glimpse++)
        {
            game.Run(0.25f);
            game.Stage.Present();
            look();
        }
    }

    // Compared in the bar's own space, whose x runs along its front.
    static bool Overlap(Vector3 a, Vector3 b, float yaw)
    {
        var turn = float.DegreesToRadians(yaw);
        var d = b - a;
        float across = d.X * MathF.Cos(turn) - d.Z * MathF.Sin(turn), deep = d.X * MathF.Sin(turn) + d.Z * MathF.Cos(turn);
        return MathF.Abs(across) < CatWidth - 0.01f && MathF.Abs(deep) < CatDepth - 0.01f;
    }
}
