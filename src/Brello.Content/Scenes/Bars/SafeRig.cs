using static Brello.Content.Models.Cats.CatPoses;
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

/// <summary>The bar's safe, with ears, a wheel that spins under the thief's ray, and a door that bursts open.</summary>
public static class SafeRig
{
    static readonly Color Paint = 0x5FA89C;

    static readonly ParticleStyle Fountain = new()
    {
        Rate = 14,
        Life = 0.9f,
        Size = 0.42f,
        Velocity = new(0, 5.5f, 0),
        Spread = new(2, 1, 2),
        Gravity = new(0, -13, 0),
        Spin = 300,
    };

    static Mesh Case => Meshes.Shared("safe/case", b =>
    {
        b.Block((0, .1, 0), (1.1, 1.15, .9), Paint, .13);
        b.Box((0, .68, .43), (.78, .84, .06), Ink, .02);
        foreach (int side in Sides)
        {
            b.Block((side * .36, 0, 0), (.22, .14, .76), Charcoal, .04);
            b.Lathe((side * .33, 1.22, 0), Paint, 6, (.2, 0), (.05, .26), (0, .28));
            b.Box((side * .15, .38, .45), (.26, .14, .06), Gold, .03);
        }
        b.Box((0, .53, .45), (.26, .14, .06), Yellow, .03);
    });

    /// <summary>Hinged at its origin, on the given side of the case.</summary>
    static Mesh Door(int hinge) => Meshes.Shared(hinge > 0 ? "safe/door" : "safe/door-left", b =>
    {
        b.Box((-hinge * .43, 0, 0), (.86, .92, .12), Paint.Lighter(0.25f), .05);
        foreach (int side in Sides)
            b.Rod((0, side * .2, .03), (0, side * .34, .03), .05, Gold);
    });

    static Mesh Wheel => Meshes.Shared("safe/wheel", b =>
    {
        using var _ = b.At(0, (90, 0, 0));
        b.Ring(0, .21, .035, Gold, 14);
        b.Ball(0, .08, Yellow);
        for (int spoke = 0; spoke < 5; spoke++)
            b.Rod(0, Vec.Around(spoke * 72, .29), .03, Gold);
    });

    /// <param name="isBeingCut">The safe's own flag stays set after a thief is beaten off, and it must not shake for ever.</param>
    public static StealSafe Build(Node parent, Vector2 place, Func<bool> isBeingCut)
    {
        // The thief works from the side that is nearer the middle of the bar, where its face can be seen.
        float inward = place.X > 0 ? -1 : 1;
        var root = parent.AddChild("Safe", place.Flat(), 180 - inward * 22).With(new NavObstacle(new Vector2(1, 0.8f)));
        // Labels step off it where they can: the player must see what is at stake, the thief's warning and the bubbles by it too.
        // Its outline as posed, as turned its front lies below its foot on the screen, and its door swings out as it bursts open.
        var keepOut = root.Add(new BodyKeepOut(0.6f, 1.5f) { Outline = camera => Silhouette.Around(root, camera) });
        var stand = parent.AddChild("Thief's stand", (place + new Vector2(inward * 1.75f, 0.45f)).Flat(), 180 + inward * 56);
        root.BlobShadow(1.7f);
        var body = root.Model("Case", Case).Node;
        // Hinged on the side away from the thief, so that the door bursts open away from it, and the thief gloating beside the
        // safe stands before none of it.
        int hinge = (int)inward;
        var door = body.Model("Door", Door(hinge), (hinge * .43, .68, .52)).Node;
        var wheel = door.Model("Wheel", Wheel, (-hinge * .43, 0, .1)).Node;

        return root.Add(new StealSafe
        {
            pointStand = stand,
            keepOut = keepOut,
            coinVFX = Spill("coin", Fountain),
            moneyVFX = Spill("banknote", Fountain with { Rate = 7, Life = 1.6f, Size = 0.55f, Gravity = new(0, -3, 0), Drag = 2, Flutter = 0.2f }),
            anim = root.Add(new Animator())
                .Loop("Shut", _ => Pose(0, 0, 0))
                .Loop("Cut", t => Pose(isBeingCut() ? 3 * Wave(t, 9) : 0, 0, isBeingCut() ? 500 * t : 0), when: "OnSteal")
                .Loop("Open", t => Pose(0, hinge * 120 * Ease.OutBounce.At(t * 1.5f), 0), when: "Open"),
        });

        Particles Spill(string sprite, ParticleStyle style) =>
            root.AddChild(sprite, new Vector3(0, 0.8f, 0.7f)).Add(new Particles(Sprites.Get(sprite), style) { PlayOnEnable = false });

        void Pose(float rattle, float swing, float spin) =>
            (body.LocalEuler, door.LocalEuler, wheel.LocalEuler) = (Vector3.UnitZ * rattle, Vector3.UnitY * swing, Vector3.UnitZ * spin);
    }
}
