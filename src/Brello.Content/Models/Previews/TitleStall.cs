/*
 * Assembles the scene under a booth node that `PreviewRigs` supplies and films. `Build` hangs up
 * the stall as one shared mesh, then adds the cats, their props and the steam as separate nodes,
 * because those have poses or motion of their own. The remaining methods draw meshes, with `Stall`
 * calling the smaller ones. Positions are plain numbers that must agree between methods, so moving
 * one part usually means moving its neighbours.
 */
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Previews;

/// <summary>The little scene of the loading screen: a cook at a noodle stall, and two friends out in front. It faces +z.</summary>
static class TitleStall
{
    /// <summary>
    /// The upper face of the counter, from which the posts, pot, bowl and cup are placed. The base
    /// below has a fixed top at 1.2 and the slab's underside is at 1.14, so raising this by more
    /// than .06 opens a gap.
    /// </summary>
    const double CounterTop = 1.3;

    public static void Build(Node booth)
    {
        booth.Model("Stall", Meshes.Shared("title stall", Stall));
        booth.AddChild("Shade", new Vector3(0, 0, -0.3f)).BlobShadow(6.2f);

        // Stands behind the counter, whose back edge is at z = -.475, and is raised so as to show
        // above it.
        var cook = Cat(booth, "ginger", new Vector3(0, 0.85f, -0.75f), 0, CatPoses.Beckon, "Happy0");
        cook.HatAnchor.Model("Toque", Meshes.Shared("title toque", Toque));
        Cat(booth, "calico", new Vector3(1.95f, 0, 1.7f), -16, CatPoses.Dance, "Cute1");
        // The walk runs at .6 speed, and `Carrying` then reworks the pose that comes out of it.
        var waiter = Cat(booth, "tuxedo", new Vector3(-1.95f, 0, 1.7f), 20, t => CatPoses.Carrying(CatPoses.Walk(t * 0.6f)), "CatFace0");
        waiter.CarryAnchor.Model("Tray", Meshes.Shared("title tray", Tray), (0, -.16, 0));

        // Set over the pot, which shares its x and z and ends at 1.72.
        booth.AddChild("Steam", new Vector3(1.15f, 1.9f, 0.2f)).Add(new Particles(Sprites.Get("puff"), new ParticleStyle
        {
            Rate = 3,
            Life = 1.3f,
            Size = 0.25f,
            Growth = 2,
            Velocity = new(0, 0.6f, 0),
            Flutter = 0.08f,
            Colors = [Color.White.Alpha(0.8f)],
        }));
    }

    static CatRig Cat(Node booth, string coat, Vector3 place, float yaw, Func<float, CatPose> pose, string face)
    {
        // Only a cat placed at a height of exactly 0 gets a shadow, so the raised cook has none.
        var cat = booth.AddChild(coat, place, yaw).Adopt(new CatRig(coat, shadow: place.Y == 0)).Loop("Idle", pose);
        cat.Face.Play(face);
        return cat;
    }

    static void Stall(MeshBuilder b)
    {
        b.Block((0, .05, .2), (3.6, 1.15, 1), Wood, .1);
        // Seven planks of .42 at steps of .48, which leaves gaps of .06. A negative odd `i` has
        // remainder -1, which still counts as odd.
        for (int i = -3; i <= 3; i++)
            b.Block((i * .48, .14, .7), (.42, .95, .08), i % 2 == 0 ? PaleWood : PaleWood.Darker(0.08f), .03);
        b.Block((0, CounterTop - .16, .2), (4, .16, 1.35), DarkWood, .07);
        PawSign(b);

        foreach (int side in MeshBuilder.Sides)
        {
            b.Cylinder((side * 1.75, CounterTop, -.1), .08, 2.7, DarkWood);
            Lantern(b, side * 2.25);
        }
        Awning(b);

        b.Cylinder((1.15, CounterTop, .2), .36, .42, Steel);
        b.Ring((1.15, CounterTop + .42, .2), .36, .045, Steel.Darker(0.15f));
        // Lies .01 above the pot's top, so that the soup isn't hidden by it.
        b.Disc((1.15, CounterTop + .43, .2), .34, Yellow);
        Bowl(b, (-1.2, CounterTop, .4));
        b.Cylinder((-.7, CounterTop, .6), .09, .26, Teal, .05);
    }

    static void Awning(MeshBuilder b)
    {
        for (int i = -4; i <= 4; i++)
        {
            var color = i % 2 == 0 ? Red : White;
            using (b.At((i * .5, 4.3, 0), (26, 0, 0)))
                b.Box(0, (.5, .12, 1.7), color, .04);
            // Drawn outside the tilted pen, so it hangs straight. The strip's front edge works out
            // at about y 3.93, z .76, which is where this must sit.
            b.Ball((i * .5, 3.87, .77), (.25, .24, .06), color);
        }
        b.Rod((-2.3, 4.7, -.76), (2.3, 4.7, -.76), .11, DarkWood);
    }

    static void PawSign(MeshBuilder b)
    {
        b.Ball((0, .62, .76), (.44, .44, .05), Red);
        b.Ball((0, .52, .81), (.18, .14, .03), White);
        foreach (var (x, y) in ((double, double)[])[(-.24, .68), (-.09, .81), (.09, .81), (.24, .68)])
            b.Ball((x, y, .81), (.07, .085, .03), White);
    }

    static void Lantern(MeshBuilder b, double x)
    {
        b.Rod((x, 3.9, .6), (x, 3.5, .6), .02, Ink);
        // Runs right through the glowing ball, from 2.84 to 3.56, so that its ends show as dark
        // caps.
        b.Cylinder((x, 2.84, .6), .15, .72, Ink);
        using (b.Glowing(.6))
            b.Ball((x, 3.2, .6), (.3, .33, .3), Yellow);
    }

    static void Bowl(MeshBuilder b, Vec foot)
    {
        using var _ = b.At(foot);
        b.Lathe(0, Red, 18, (0, 0), (.16, 0), (.17, .05), (.3, .16), (.35, .3), (.32, .3), (0, .24));
        b.Ball((0, .28, 0), (.29, .09, .29), Yellow);
        b.Ball((.11, .35, .1), (.1, .05, .08), White);
        b.Ball((-.11, .35, .05), (.09, .04, .09), Pink);
        b.Rod((0, .3, 0), (-.3, .72, -.1), .018, DarkWood);
        b.Rod((.06, .3, 0), (-.19, .76, -.1), .018, DarkWood);
    }

    static void Tray(MeshBuilder b)
    {
        b.Block(0, (.9, .07, .5), PaleWood, .03);
        foreach (var (x, topping) in ((double, Color)[])[(-.27, Orange), (0, Red), (.27, Yellow)])
        {
            // The tray is .07 thick, so this stands on it and ends at .19; the topping starts at
            // .18 and sinks in slightly.
            b.Block((x, .07, 0), (.2, .12, .32), White, .05);
            b.Block((x, .18, 0), (.23, .07, .38), topping, .035);
        }
    }

    static void Toque(MeshBuilder b)
    {
        b.Cylinder((0, .42, 0), .25, .28, White);
        for (int i = 0; i < 5; i++)
            b.Ball(Vec.Around(i * 72, .17, .76), .19, White);
    }
}
