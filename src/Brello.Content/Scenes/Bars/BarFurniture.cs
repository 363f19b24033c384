using static Brello.Content.Models.MeshBuilder;
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.Bars;

/// <summary>The furniture that the bar's rules use, in a bar's accent colour.</summary>
public static class BarFurniture
{
    public const float HatchHeight = 0.7f;
    public const float WorktopHeight = 0.62f;
    public const float TableHeight = 0.78f;
    public const float StoolHeight = 0.36f;

    public static Mesh GiftBox => Meshes.Shared("gift box", b =>
    {
        b.Block(0, (.86, .62, .8), Pink);
        b.Block((0, .56, 0), (.96, .2, .9), Pink.Lighter(0.35f));
        b.Block(0, (.2, .78, .92), Gold, .02);
        b.Block(0, (.98, .78, .2), Gold, .02);
        foreach (int side in Sides)
            b.Ball((side * .18, .87, 0), (.2, .13, .12), Yellow, 8);
    });

    public static Mesh Parcel => Meshes.Shared("parcel", b =>
    {
        b.Block(0, (1.7, 1.2, 1.4), 0xE0AC6E, .08);
        b.Block(0, (.34, 1.22, 1.42), Cream, .02);
        using var _ = b.At((.52, .6, .7), scale: .5);
        Fittings.Paw(b, DarkWood);
    });

    public static Mesh Cloche => Meshes.Shared("cloche", b =>
    {
        b.Lathe(0, Steel, 12, (.46, 0), (.46, .05), (.4, .06), (.37, .24), (.22, .4), (0, .45));
        b.Ball((0, .49, 0), .07, Gold);
    });

    static Sprite SoftPatch => Sprites.Drawn("soft patch", 120, 60, string.Concat(Enumerable.Range(0, 10).Select(i =>
        $"""<rect x="{i}" y="{i * 1.4}" width="{120 - 2 * i}" height="{60 - 2.8 * i}" rx="{14 - i}" fill="#fff" opacity="0.2"/>""")));

    /// <summary>Seats a piece of furniture on the floor. The sun's shadow alone falls behind it, where it is hidden.</summary>
    public static void AddContactShadow(Node piece, float width, float depth) => piece.AddChild("Contact shadow", new Vector3(0.1f, 0.035f, -0.08f))
        .Add(new WorldSprite(SoftPatch, new Vector2(width + 0.6f, depth + 0.85f)) { LiesFlat = true, Color = Shadow, StandsStill = true });

    public static void Stool(MeshBuilder b, Vec foot, Color accent)
    {
        b.Lathe(foot, DarkWood, 8, (.34, 0), (.26, StoolHeight - .12));
        b.Lathe(foot.V + Vector3.UnitY * (StoolHeight - .14f), accent.Lighter(0.2f), 10, (.4, 0), (.46, .09), (.36, .17), (0, .18));
    }

    /// <summary>
    /// The serving table of the food lift, under its hoist. Indoors, under the floor's own roof, it has no hoist but a bell, and
    /// stands no higher than a seated guest's chin, so that it may stand before a table.
    /// </summary>
    public static SetPiece Hatch(Color accent, bool indoors = false) => SetPiece.Shared($"hatch {accent.Hex} {indoors}", b =>
    {
        b.Footprint(1.3, 1.3);
        b.Block(0, (1.2, HatchHeight - .1, 1.2), accent);
        b.Block((0, HatchHeight - .14, 0), (1.4, .12, 1.4), PaleWood);
        b.Disc((0, HatchHeight - .012, 0), .58, accent.Lighter(0.35f));
        b.Disc((0, HatchHeight - .004, 0), .5, White);
        if (indoors)
        {
            b.Lathe((.45, HatchHeight, -.45), Gold, 8, (.13, 0), (.1, .06), (.06, .16), (0, .22));
            return;
        }
        foreach (int side in Sides)
            b.Block((side * .6, HatchHeight - .05, -.55), (.11, 1.35, .11), DarkWood, 0);
        b.Lathe((0, 1.28, -.5), Gold, 8, (.2, 0), (.13, .1), (.1, .27), (0, .5));
        using var _ = b.At((0, 2.2, -.75));
        Buildings.Awning(b, 1.5, .4, accent);
    });

    /// <summary>Where the clouds set down. Upstairs it is a balcony.</summary>
    public static SetPiece LiftPad(bool upstairs, Color accent) => SetPiece.Shared($"lift pad {upstairs} {accent.Hex}", b =>
    {
        if (upstairs)
            b.Box((.3, -.16, 0), (2.5, .3, 1.9), Wood, .08);
        b.Disc((0, .02, 0), .85, accent);
        b.Disc((0, .03, 0), .72, White);
        using var _ = b.At((0, .04, 0), (-90, 0, 0), .9);
        Fittings.Paw(b, Blue.Lighter(0.35f));
    });
}
