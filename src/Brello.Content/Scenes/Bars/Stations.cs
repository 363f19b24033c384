/*
 * Builds one dish's station as a node tree about its own middle and hands back the controller
 * wired to it. Build lays out the worktop, the dish under its cloche, the upgrade arrow and the
 * machines, and Model draws the shared worktop mesh. Both take their places from Size, StandAt and
 * MachineX, so the drawn tray and the live dish agree as long as those stay the only source of
 * positions.
 */
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

/// <summary>The worktop of one dish: the dish on show at its left end, or after its first machine, and the machines beside it.</summary>
public static class Stations
{
    const float StandWidth = 1.2f;
    const float MachineWidth = 1.3f;
    const float Top = BarFurniture.WorktopHeight;

    static readonly ParticleStyle Steam = new()
    {
        Rate = 5,
        Life = 1.1f,
        Size = 0.34f,
        Growth = 2.2f,
        Area = new(0.25f, 0, 0.15f),
        Velocity = new(0, 0.9f, 0),
        Flutter = 0.08f,
        Colors = [Color.White.Alpha(0.55f)],
    };

    /// <summary>
    /// Setting the spread aside, a crumb rises at 2 against a pull of 8, so it peaks after 0.25
    /// seconds and is back at its starting height as its 0.5 seconds end.
    /// </summary>
    static readonly ParticleStyle Crumbs = new()
    {
        Rate = 9,
        Life = 0.5f,
        Size = 0.13f,
        Velocity = new(0, 2, 0),
        Spread = new(1.1f, 0.5f, 1.1f),
        Gravity = new(0, -8, 0),
        Colors = [White, Orange, Leaf],
    };

    public static FoodController Build(StationLayout plan, FoodID dish, int floor, Color accent, Worktop make)
    {
        float width = Size(plan).X, left = -width / 2;
        var root = new Node(dish.ToString()) { LocalPosition = plan.At.Flat() };
        root.Add(Collider.Standing(width, 1.5f, 1.2f));
        var standAt = StandAt(plan, left);
        Model(plan, accent, make).AddTo(root);
        BarFurniture.AddContactShadow(root, width, 0.9f);

        var stand = root.AddChild("Stand", standAt + Vector3.UnitY * 0.14f);
        var shown = stand.Model("Dish", DishModels.Of(dish)).With(Motion.Spin(new Vector3(0, 24, 0))).Node;
        var covered = stand.Model("Cloche", BarFurniture.Cloche).Node;
        Canvas.ForLabel(covered, "Lock", new Vector3(0, 0.1f, -0.45f), new Vector2(50)).Icon("lock", 50);
        // The cloche follows the dish's active state, so whoever shows or hides the dish need not
        // touch the cover.
        root.Add(new Motion((_, _) => covered.SetActive(!shown.ActiveSelf)));

        var alert = root.AddChild("Alert", standAt + Vector3.UnitY * 1.05f).With(new Collider(Vector3.Zero, new Vector3(0.8f)) { Priority = 1 });
        var arrow = Canvas.ForLabel(alert, "Arrow", Vector3.Zero, new Vector2(72)).With(Motion.Bob(9, 1.3f));

        // The arrow is tapped where it stands, so over a passing cat's face it fades instead of making way.
        arrow.Parent!.Add(new Standoff { Stays = true });
        arrow.Picture(Frames.Outlined(Theme.Cream, 31), 64, 64).Icon("arrow-up", 44);
        // This query is lazy and adds nodes as it runs. The spread into foodBase below runs it
        // once; going through it a second time would put a second set of machines on the worktop.
        var machines = Enumerable.Range(0, plan.Machines).Select(i => AddMachine(root, dish, MachineX(plan, left, i)));
        return root.Add(new FoodController
        {
            floor = floor,
            foodBase = new FoodBase { foodID = dish, machines = [.. machines] },
            foodObj = shown,
            upgradeAlert = alert.Hidden(),
            alertClicker = alert.Add(new AlertClicker()),
            pointCameraFollow = root.AddChild("Focus", standAt),
            animator = root.Add(new Animator()
                .Loop("Idle", _ => stand.LocalScale = Vector3.One)
                .Once("OnClick", 0.5f, t => stand.LocalScale = new Vector3(1 + 0.4f * (1 - Ease.OutElastic.At(t / 0.5f))))),
        });
    }

    /// <summary>The ground that a station keeps walkers off, across and in depth, about its place.</summary>
    public static Vector2 Size(StationLayout plan) => new(StandWidth + MachineWidth * plan.Machines, Worktops.Depth);

    /// <summary>The worktop's own mesh, shared by every station of its kind.</summary>
    public static SetPiece Model(StationLayout plan, Color accent, Worktop make)
    {
        float width = Size(plan).X;
        // The key must name everything the drawing depends on, or stations that differ would share
        // one mesh. The place of the station stays out of it because the mesh is drawn about the
        // origin.
        return SetPiece.Shared($"worktop {make} {plan.Machines} {plan.DishBetween} {accent.Hex}", b =>
        {
            Worktops.Draw(b, make, width, Top, accent);
            Worktops.Tray(b, make, StandAt(plan, -width / 2));
        });
    }

    /// <summary>
    /// With two machines the width is 3.8 and left is -1.9: the dish stands at -1.3, or at 0 when
    /// it comes after the first machine.
    /// </summary>
    static Vector3 StandAt(StationLayout plan, float left) => new(left + (plan.DishBetween ? MachineWidth : 0) + StandWidth / 2, Top, 0);

    /// <summary>
    /// Only the first machine can stand left of the dish; the others are moved along by the stand's
    /// width either way. With two machines and left at -1.9, they stand at about -0.1 and 1.2, or
    /// at -1.3 and 1.2 with the dish between.
    /// </summary>
    static float MachineX(StationLayout plan, float left, int i) =>
        left + (plan.DishBetween && i == 0 ? 0 : StandWidth) + MachineWidth * (i + 0.46f);

    static Machine AddMachine(Node station, FoodID dish, float x)
    {
        var model = MachineModel.For(dish);
        var root = station.AddChild("Machine", new Vector3(x, Top, 0));
        var body = root.AddChild("Body", yaw: 180).With(new MeshRenderer(model.Body) { StandsStill = true }).With(Motion.PopIn(0.4f));
        var mover = body.Model("Mover", model.Mover).Node;
        var box = root.AddChild("Box").With(new Collider(new Vector3(0, 0.5f, 0), new Vector3(1.25f)) { Priority = 2 });
        BoxShine.Add(box, BarFurniture.GiftBox, 1.25f);
        // Body and box both start hidden, so neither shows until something activates it. The root
        // sits at worktop height, which is why the cook's point goes down by Top to reach the
        // floor.
        return root.Add(new Machine
        {
            pointUsing = root.AddChild("Cook", new Vector3(0, -Top, 1), 180),
            objMachine = body.Hidden(),
            objBox = box.Hidden(),
            boxMachine = box.Add(new BoxMachine()),
            smokeEffect = BarEffects.Poof(root, 1),
            objEffect = root.AddChild("Effect", new Vector3(0, 0.4f, 0))
                .With(new Particles(Sprites.Get(model.Steams ? "puff" : "dot"), model.Steams ? Steam : Crumbs)),
            animator = root.Add(new Animator()
                .Loop("Idle", _ => Jiggle(0, 0))
                .Loop("Using", t => Jiggle(MathF.Abs(MathF.Sin(t * 9)), MathF.Sin(t * 9)), when: "Using")),
        });

        // Lift runs from 0 to 1 and tilt from -1 to 1, giving a hop of up to 0.13 and a lean of up
        // to 7 degrees to either side. Idle passes zeros, which puts the mover back at rest after
        // use.
        void Jiggle(float lift, float tilt) =>
            (mover.LocalPosition, mover.LocalEuler) = (Vector3.UnitY * (lift * 0.13f), new Vector3(0, 0, tilt * 7));
    }
}
