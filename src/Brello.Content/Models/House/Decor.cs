/*
 * Holds ornaments and playthings as furniture designs, each wrapping a drawing method that works
 * on the mesh builder it is given. Toy adds the Interact kind to most of them, while PawRug and
 * Bookcase are made directly and keep the design's default. Several drawings open a frame or a
 * glow that lasts to the end of the method, so the order of their lines matters.
 */
using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Models.House;

public static class Decor
{
    public static readonly FurnitureDesign[] All =
    [
        Toy(Yarn), new(PawRug, IsFlat: true), Toy(ScratchingPost), Toy(Tunnel), new(Bookcase),
        Toy(Television), Toy(Aquarium), Toy(CatTower), Toy(Piano),
    ];

    static FurnitureDesign Toy(Action<MeshBuilder> draw) => new(draw, FurnitureInteract.Interact);

    static void Yarn(MeshBuilder b)
    {
        Wind((-.15, .45, -.1), .45, Red.Lighter(0.15f));
        Wind((.42, .25, .35), .25, Blue);
        b.Tube(Red.Lighter(0.15f), .035, .035, (-.1, .1, .2), (-.2, .08, .55), (-.5, .08, .5), (-.62, .08, .65));
        foreach (int side in Sides)
            b.Rod((-.15, .5, -.1), (side * .3 - .15, 1.25, -.2), .03, PaleWood);

        // Six rings of the ball's own radius lie half sunk in it, three tipped by 40 degrees and
        // three by -50, a quarter turn apart. Strand 4, for one, is turned by -50 about x and 36
        // about z.
        void Wind(Vec center, double radius, Color color)
        {
            b.Ball(center, radius, color);
            for (int strand = 0; strand < 6; strand++)
            {
                using var _ = b.At(center, (strand < 3 ? 40 : -50, 0, strand % 3 * 16 + 20));
                b.Ring(0, radius, .03, color.Lighter(0.3f));
            }
        }
    }

    static void PawRug(MeshBuilder b)
    {
        b.Cylinder(0, 1.38, .1, Teal, sides: 24);
        b.Disc((0, .11, 0), 1.2, Cream, 24);
        // The turn about x makes what faces +z face upwards, so the paw lies flat on the rug.
        using var _ = b.At((0, .11, 0), (-90, 0, 0), 1.6);
        Fittings.Paw(b, Pink.Darker(0.05f));
    }

    static void ScratchingPost(MeshBuilder b)
    {
        b.Block(0, (1.15, .2, 1.15), Teal, .09);
        for (int turn = 0; turn < 9; turn++)
            b.Ring((0, .27 + turn * .15, 0), .17, .09, turn % 2 == 0 ? PaleWood : Cream, 10);
        b.Cylinder((0, 1.55, 0), .5, .18, Teal);
        b.Rod((.38, 1.55, .25), (.38, 1.05, .25), .02, White);
        b.Ball((.38, .95, .25), .14, Red);
    }

    static void Tunnel(MeshBuilder b)
    {
        Color[] bands = [Red, Orange, Yellow, Leaf, Blue, Purple];
        // The tunnel is built upright and laid along x by this frame: local y runs from x 1.95
        // back to -1.95, the length of six bands of .65.
        using var _ = b.At((1.95, .62, 0), (0, 0, 90));
        // There is one pass more than there are bands, so that a ring closes the far end; the test
        // inside keeps the index within the array.
        for (int i = 0; i <= bands.Length; i++)
        {
            b.Ring((0, i * .65, 0), .56, .07, White);
            if (i < bands.Length)
                b.Lathe((0, i * .65, 0), bands[i].Lighter(0.15f), 14, (0, .2), (.5, 0), (.56, 0), (.5, .32), (.56, .65), (.5, .65), (0, .45));
        }

        b.Cylinder((0, .05, 0), .44, 3.8, Ink);
    }

    static void Bookcase(MeshBuilder b)
    {
        b.Block((0, 0, -.35), (2.6, 2.5, .12), DarkWood, 0);
        foreach (int side in Sides)
            b.Block((side * 1.28, 0, 0), (.14, 2.55, .85), Wood, .04);
        for (int shelf = 0; shelf < 4; shelf++)
            b.Block((0, .05 + shelf * .8, 0), (2.6, .12, .85), Wood, .04);
        // The books stand at .17 + shelf * .8, the top of each board, so both loops have to change
        // together. Eleven books fill the lowest shelf, and six leave room on the others.
        for (int shelf = 0; shelf < 3; shelf++)
            b.Books((shelf == 1 ? -.1 : -1.05, .17 + shelf * .8, .15), shelf == 0 ? 11 : 6, shelf);
        b.Ball((.7, 2.02, .12), .26, Water);
        using var _ = b.At((-.7, 2.57, 0), scale: .55);
        Plants.PottedPlant(b, default);
    }

    static void Television(MeshBuilder b)
    {
        b.Trestle(2.5, 1.1, .55, Wood, DarkWood);
        b.Block((0, .55, 0), (2, 1.4, .9), Red.Lighter(0.1f), .2);
        foreach (int side in Sides)
        {
            b.Rod((0, 1.9, 0), (side * .5, 2.6, 0), .03, Steel);
            b.Ball((side * .5, 2.6, 0), .07, Yellow);
            b.Ball((.72, 1.25 + side * .22, .45), .11, Cream);
        }

        // From here to the end of the method everything glows, so the parts that should not shine
        // come first.
        using var _ = b.Glowing(.8);
        b.Box((-.18, 1.25, .42), (1.3, 1, .12), Water.Lighter(0.3f), .05);
        b.Fish((-.2, 1.25, .48), .8, Orange);
    }

    static void Aquarium(MeshBuilder b)
    {
        b.Block(0, (2.7, .7, 1.15), White);
        b.Block((0, .7, 0), (2.55, .22, 1.02), PaleWood, .03);
        b.Block((0, 1.95, 0), (2.7, .14, 1.15), Navy);
        using var _ = b.Glowing(.6);
        b.Block((0, .9, 0), (2.55, 1.1, 1), Water);
        for (int i = 0; i < 3; i++)
        {
            // The fish are centred on the water's front face at z .5, so half of each stands out;
            // the middle one is turned round to swim the other way.
            b.Fish((i * .7 - .7, 1.25 + i % 2 * .38, .5), .52, i == 1 ? Yellow : Orange, (0, i == 1 ? 180 : 0, 0));
            b.Tube(Leaf, .06, .03, (i * 1.05 - 1.1, .92, .5), (i * 1.05 - 1.02, 1.15, .5), (i * 1.05 - 1.12, 1.45, .5));
            b.Ball((i * .12 - 1, 1.55 + i * .13, .5), .05, White);
        }
    }

    static void CatTower(MeshBuilder b)
    {
        b.Block(0, (2.6, .2, 2.6), Purple.Lighter(0.3f), .09);
        b.Block((-.5, .2, .5), (1.3, 1.15, 1.3), Cream, .2);
        b.Ball((-.5, .72, 1.14), (.4, .4, .04), Ink);
        b.Ears((-.5, 1.3, 1), .38, .45, Cream);
        foreach (var (foot, height) in ((Vector3, float)[])[(new(.75f, .2f, .4f), 1.4f), (new(-.6f, .2f, -.7f), 2.1f), (new(.6f, .2f, -.7f), 3)])
        {
            b.Cylinder(foot, .17, height, PaleWood);
            b.Cylinder(foot + Vector3.UnitY * height, .6, .14, Purple.Lighter(0.3f));
            b.Ring(foot + Vector3.UnitY * (height + .16f), .54, .12, Pink);
        }

        // The string is tied at 3.2, the height of the tallest platform: its foot at .2 plus 3.
        b.Rod((1.1, 3.2, -.5), (1.1, 2.5, -.5), .02, White);
        b.Fish((1.1, 2.3, -.5), .5, Yellow, (0, 0, -80));
    }

    static void Piano(MeshBuilder b)
    {
        b.Block((0, 0, -.8), (3.6, 2.3, .9), Charcoal, .12);
        b.Block((0, .9, -.05), (3.6, .26, .9), Charcoal, .08);
        foreach (int side in Sides)
            b.Block((side * 1.6, 0, .2), (.22, .95, .22), Charcoal);
        for (int key = 0; key < 14; key++)
        {
            b.Block((key * .23 - 1.5, 1.14, .05), (.21, .07, .62), White, 0);
            // Keys 2 and 6 of each seven have no dark key after them, as on a real keyboard
            // between E and F and between B and C. Fourteen keys make two octaves, with ten dark
            // ones.
            if (key % 7 is not (2 or 6))
                b.Block((key * .23 - 1.385, 1.18, -.08), (.12, .08, .34), Ink, 0);
        }

        b.Box((0, 1.75, -.32), (1, .65, .04), Cream, 0);
        b.Ears((0, 2.25, -.6), 1.2, .6, Charcoal);
        // Trestle builds around the origin and takes no position, so the seat needs a frame to
        // stand in front of the keys.
        using var _ = b.At((0, 0, 1));
        b.Trestle(1.6, .7, .65, Red, Charcoal);
    }
}
