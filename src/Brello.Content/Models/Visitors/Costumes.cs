using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.Visitors;

/// <summary>The cats that have a part to play, dressed for it, and their props.</summary>
public static class Costumes
{
    static readonly Color Laser = 0xFF4D6D;
    static readonly Color Sacking = 0xD8B47A;

    /// <summary>
    /// Slung over the back, in the space of the clothes: snug to it, as the thief twirls beside the safe it has cut and a sack
    /// swung out wide hid a quarter of it.
    /// </summary>
    public static Mesh Sack => Meshes.Shared("thief/sack", b =>
    {
        using var _ = b.At((-.14, .3, -.5), (-12, 0, 12), .8);
        b.Ball(0, (.52, .56, .46), Sacking);
        b.Lathe((0, .46, 0), Sacking.Lighter(0.15f), 9, (.2, 0), (.14, .12), (.3, .32), (0, .24));
        b.Ring((0, .57, 0), .16, .04, Red);
        for (int i = 0; i < 3; i++)
            b.Ball(Vec.Around(i * 120, .12, .8 + i * .03), (.14, .14, .05), Gold);
        b.Ball((0, 0, -.42), (.22, .22, .07), Gold);
    });

    /// <summary>
    /// The takings, held up by the neck as the thief gloats: its mouth gapes, heaped with coins, so that what was stolen reads at
    /// a glance while the sack on its back is turned away.
    /// </summary>
    public static Mesh Loot => Meshes.Shared("thief/loot", b =>
    {
        // Small enough, held up beside the head, to leave the thief's own face clear.
        using var _ = b.At(0, default, .8);
        b.Ball((0, .3, 0), (.42, .44, .38), Sacking);
        b.Lathe((0, .44, 0), Sacking.Lighter(0.15f), 9, (.15, 0), (.12, .06), (.22, .17), (.16, .14));
        b.Ring((0, .5, 0), .13, .035, Red);
        b.Ball((0, .6, 0), (.3, .1, .3), Gold.Darker(0.1f));
        for (int i = 0; i < 5; i++)
            b.Ball(Vec.Around(i * 72 + 20, .09, .66 + i % 2 * .04), (.14, .14, .05), Gold);
        b.Ball((.02, .74, 0), (.15, .15, .05), Yellow);
    });

    /// <summary>A stolen snack, picked clean.</summary>
    public static Mesh FishBone => Meshes.Shared("thief/bone", b =>
    {
        using var _ = b.At(0, (30, 0, 25));
        b.Rod((0, -.1, 0), (0, .55, 0), .03, White);
        b.Prism((0, .62, 0), .07, White, (-.15, -.08), (.15, -.08), (0, .18));
        b.Prism((0, -.12, 0), .05, White, (-.13, -.12), (.13, -.12), (0, .08));
        for (int rib = 0; rib < 3; rib++)
            b.Rod((-.08 - rib * .025, .18 + rib * .12, 0), (.08 + rib * .025, .18 + rib * .12, 0), .022, White);
    });

    /// <summary>Its muzzle points along +z.</summary>
    public static Mesh RayGun => Meshes.Shared("thief/gun", b =>
    {
        b.Rod(0, (0, .16, .03), .06, Charcoal);
        b.Ball((0, .2, .12), (.14, .14, .24), Purple);
        using var _ = b.At((0, .2, .3), (90, 0, 0));
        b.Cylinder(0, .05, .26, Steel);
        b.Ring((0, .06, 0), .1, .03, Yellow);
        b.Ring((0, .16, 0), .08, .03, Yellow);
    });

    /// <summary>One unit long, along +z.</summary>
    public static Mesh Beam => Meshes.Shared("thief/beam", b =>
    {
        using var _ = b.Glowing();
        b.Rod(0, (0, 0, 1), .05, Laser);
    });

    public static CatRig Thief(bool shadow = true)
    {
        var rig = new CatRig("snow", shadow);
        rig.HatAnchor.Model("Mask", Meshes.Shared("thief/mask", b =>
        {
            b.Wrap(CatShape.Head, Ink, Shell.LiftOf(1), (-9, 23), step: 12);
            foreach (int side in Sides)
            {
                b.Spot(CatShape.Head, side * 27, 3, 21, 23, Ink, 1);
                b.Spot(CatShape.Head, side * 26, 3, 14, 17.5, White, 2);
                b.Ball((side * .15, .06, -.6), (.17, .09, .06), Ink);
            }
            b.Wrap(CatShape.Head, Purple.Darker(0.35f), .05, (36, 90));
            b.Wrap(CatShape.Head, Purple.Darker(0.15f), .09, (29, 42), step: 15);
            b.Ball((0, .62, 0), .12, White);
        }));
        rig.ClothesAnchor.Model("Jersey", Meshes.Shared("thief/jersey", b =>
        {
            for (int stripe = 0; stripe < 6; stripe++)
                b.Wrap(CatShape.Torso, stripe % 2 == 0 ? Ink : White, .04, (-42 + stripe * 18, -24 + stripe * 18));
        }));
        return rig;
    }

    public static CatRig Police(bool shadow = true)
    {
        var rig = new CatRig("ginger", shadow);
        rig.HatAnchor.Model("Cap", Meshes.Shared("police/cap", b =>
        {
            using var _ = b.At((0, .38, .02), (-6, 0, 0));
            b.Cylinder(0, .34, .14, White);
            b.Lathe((0, .13, 0), Navy, 14, (.34, 0), (.47, .13), (.42, .2), (0, .25));
            b.Ball((0, .03, .3), (.3, .04, .24), Ink);
            b.Ball((0, .22, .43), (.09, .1, .04), Gold);
        }));
        rig.ClothesAnchor.Model("Uniform", Meshes.Shared("police/uniform", b =>
        {
            b.Wrap(CatShape.Torso, Blue, .04, (-20, 65));
            b.Wrap(CatShape.Torso, Navy, .04, (-70, -20));
            b.Wrap(CatShape.Torso, Ink, .06, (-26, -14));
            b.Ball((0, -.15, .42), (.08, .06, .03), Gold);
            b.Ball((-.19, .13, .34), (.07, .08, .03), Gold);
            b.Prism((0, .12, .4), .03, Navy, (0, .14), (.06, -.06), (0, -.14), (-.06, -.06));
        }));
        rig.ToolAnchor.Model("Baton", Meshes.Shared("police/baton", b =>
        {
            b.Rod((0, -.1, 0), (0, .2, 0), .05, Ink);
            b.Tube(White, .06, .075, (0, .22, 0), (0, .7, 0));
        }));
        return rig;
    }

    public static CatRig Angler()
    {
        var rig = new CatRig("calico");
        rig.HatAnchor.Model("Hat", Meshes.Shared("angler/hat", b =>
        {
            using var _ = b.At((0, .38, -.04), (-16, 0, 0));
            b.Lathe(0, Yellow, 16, (0, 0), (.66, -.04), (.67, 0), (.36, .1), (.3, .34), (0, .38));
            b.Ring((0, .13, 0), .35, .045, Red);
        }));
        rig.ClothesAnchor.Model("Waders", Meshes.Shared("angler/waders", b =>
        {
            b.Wrap(CatShape.Torso, Teal, .04, (-80, -2));
            b.Wrap(CatShape.Torso, Teal, .04, (-2, 30), (-32, 32));
            foreach (int side in Sides)
                b.Ball((side * .13, .17, .35), .04, Yellow);
        }));
        return rig;
    }

    /// <summary>Two fountains of tears from a head, hidden until they are wanted.</summary>
    public static Node Tears(Node head)
    {
        var tears = head.AddChild("Tears").Hidden();
        foreach (int side in Sides)
        {
            tears.AddChild("Eye", new Vector3(side * 0.42f, 0, 0.42f)).Add(new Particles(Sprites.Get("dot"), new()
            {
                Rate = 22,
                Life = 0.55f,
                Size = 0.16f,
                Velocity = new(0, 1.6f, 0),
                Spread = new(1.5f, 0.5f, 1.5f),
                Gravity = new(0, -12, 0),
                Colors = [0x7FD0FF, 0xBDE9FF],
            }));
        }
        return tears;
    }

    /// <summary>Gives some of the body's states a face of their own, and the others the resting one.</summary>
    public static CatRig WithFaces(this CatRig rig, Func<string, string?> faceOf)
    {
        rig.Animator.StateEntered += state => rig.Face.Play(faceOf(state) ?? "CatFace0");
        return rig;
    }
}
