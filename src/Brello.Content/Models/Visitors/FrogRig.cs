/*
 * Builds a frog from nodes and moves it with two animators. The one on the figure runs the body
 * states, which work out their numbers from the time and hand them to Pose; the one on the head
 * swaps the face mesh. Head and umbrella are children of the body, so they follow its hops, squash
 * and turns. The meshes are shared by name, so nothing in them may depend on a single rig.
 */
using static Brello.Content.Models.Cats.CatPoses;
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Visitors;

/// <summary>A round frog in a yellow cape, under a leaf for an umbrella. It stands on its node and faces +z.</summary>
public sealed class FrogRig : IHasNode
{
    static readonly Color Green = 0x7ED060;
    static readonly Shell Skull = new(d => d * new Vector3(0.66f, 0.44f, 0.52f));

    readonly Node body, leaf;

    public FrogRig()
    {
        // The shadow hangs on the figure and not on the body, so it stays down when Pose lifts the
        // frog.
        Node.BlobShadow(1.5f);
        body = Node.Model("Body", Body).Node;
        Head = body.AddChild("Head", new Vector3(0, 1.02f, 0.04f));
        Head.LocalEuler = new Vector3(-16, 0, 0);
        Head.AddChild("Face zone", new Vector3(0, 0.1f, 0.3f)).Add(new ClearZone(0.55f));
        leaf = body.Model("Umbrella", Umbrella, (.56, .5, .1)).Node;

        var face = Head.Model("Face", FaceOf(sad: false));
        Face = Head.Add(new Animator()).Loop("CatFace0", _ => face.Mesh = FaceOf(sad: false));
        // Adds Sad0, Sad1 and so on, as many as the cats have variants, though they all show the
        // same mesh.
        for (int variant = 0; variant < CatFace.Emotions["Sad"].Length; variant++)
            Face.Loop($"Sad{variant}", _ => face.Mesh = FaceOf(sad: true));

        Animator = Node.Add(new Animator())
            .Loop("Idle", t => Pose(0.1f * MathF.Max(0, Wave(t, 0.8f)), 0.04f * Wave(t, 1.6f), new Vector3(0, 0, 4 * Wave(t, 0.4f)), t * 40))
            .Loop("Run", t => Leap(t, 2.6f, 0.6f), when: "OnRun")
            .Loop("RunCrying", t => Leap(t, 4.2f, 0.3f), when: "RunCrying")
            .Once("Touch", 1.1f, t =>
                Pose(0.9f * Hop(t, 1.8f), 0.12f - 0.24f * Hop(t, 1.8f), new Vector3(0, 360 * Ease.InOutSine.At(t), 0), t * 700));
    }

    public Node Node { get; } = new("Figure");
    public Node Head { get; }
    public Animator Animator { get; }
    public Animator Face { get; }

    static Mesh Body => Meshes.Shared("frog/body", b =>
    {
        b.Ball((0, .45, 0), (.46, .44, .42), Green);
        b.Ball((0, .38, .16), (.34, .3, .3), Cream);
        b.Lathe((0, .5, -.04), Yellow, 12, (.56, 0), (.5, .14), (.3, .34));
        b.Ball((0, .62, .42), .07, Red);
        foreach (int side in Sides)
        {
            b.Ball((side * .4, .2, -.04), (.2, .2, .27), Green.Darker(0.06f));
            b.Ball((side * .36, .06, .26), (.2, .07, .24), Green);
            b.Ball((side * .55, .52, .12), .11, Green);
        }
    });

    static Mesh Umbrella => Meshes.Shared("frog/umbrella", b =>
    {
        b.Rod((0, -.15, 0), (0, 1.55, 0), .035, Leaf.Darker(0.15f));
        b.Lathe((0, 1.35, 0), Leaf, 9, (0, .18), (.8, 0), (.82, .04), (.5, .26), (0, .34));
        // The veins follow the profile of the leaf about .01 above it, so that they are not buried
        // in it.
        for (int vein = 0; vein < 9; vein++)
            b.Tube(Grass, .02, .014, (0, 1.7, 0), Vec.Around(vein * 40 + 20, .5, 1.62), Vec.Around(vein * 40 + 20, .8, 1.41));
    });

    static Mesh FaceOf(bool sad) => Meshes.Shared(sad ? "frog/sad" : "frog/glad", b =>
    {
        // The skin of the head is part of each face mesh, so swapping the face swaps the whole
        // head.
        b.Wrap(Skull, Green, step: 18);
        // Flips the mouth about pitch -8: the glad one has its corners at -3 and its middle at
        // -14, the sad one at -13 and -2.
        int bend = sad ? -1 : 1;
        b.Stroke(Skull, Ink, .02, (-24, -8 + 5 * bend), (-13, -8 - 3 * bend), (0, -8 - 6 * bend), (13, -8 - 3 * bend), (24, -8 + 5 * bend));
        foreach (int side in Sides)
        {
            b.Spot(Skull, side * 42, -6, 11, 12, Pink, 1);
            using var _ = b.At((side * .33, .38, .14));
            b.Ball(0, .23, Green);
            b.Ball((0, .01, .1), .17, White, 12);
            b.Ball((0, .01, .21), sad ? (.12, .025, .07) : (.1, .115, .07), Ink, 10);
            if (!sad)
                b.Ball((.035, .06, .27), .03, White);
        }
    });

    /// <summary>
    /// With Hop at 0 the squash is .16, pressed down on the ground, and at 1 it is -.14, stretched
    /// in the air.
    /// </summary>
    void Leap(float t, float perSecond, float height) =>
        Pose(height * Hop(t, perSecond), 0.16f - 0.3f * Hop(t, perSecond), new Vector3(10, 0, 0), t * 200);

    void Pose(float lift, float squash, Vector3 turn, float twirl)
    {
        (body.LocalPosition, body.LocalEuler) = (Vector3.UnitY * lift, turn);
        // Widening by .6 of the squash roughly keeps the volume: .16 gives 1.096 * 1.096 * .84,
        // about 1.01.
        body.LocalScale = new Vector3(1 + squash * 0.6f, 1 - squash, 1 + squash * 0.6f);
        // The right-hand turn applies first, so the leaf spins round its own stem while its lean
        // stays put.
        leaf.LocalRotation = Maths.Euler(-24, 0, -4) * Maths.Euler(0, twirl, 0);
    }
}
