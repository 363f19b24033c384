/*
 * Draws each suitcase as SVG text in two parts, a lid and a jaw. The rig takes them as separate
 * sprites, and Icons stacks them into one closed picture. Both ways go through Draw, which adds
 * the shared brown outline and hands the elements to Sprites.Drawn. That keeps the first picture
 * made under a name, so whatever changes a picture must also change its name.
 */
namespace Brello.Content.Icons.Shop;

/// <summary>A suitcase is a cat's head: it opens like a mouth. Its icon and its rig are made of the same parts.</summary>
public sealed record SuitcaseArt(string Look, string IconName, Color Fur, Color Trim, string Marks)
{
    /// <summary>
    /// Lid and jaw share the width, so they line up when stacked without any sideways shift.
    /// </summary>
    public const float Width = 300, LidHeight = 180, JawHeight = 100;

    public static IReadOnlyList<SuitcaseArt> All { get; } =
    [
        new(PanelOpenOutfit.COMMON_SKIN, "PSuitcase", 0x6B6878, 0xC3CBD6, """<path d="M150 66q16 58 60 100H90q44-42 60-100z" fill="#FFFCF5"/>"""),
        new(PanelOpenOutfit.RARE_SKIN, "NSuitcase", 0xB08AF0, 0xFFD9F0,
            """<path d="M150 62v34M122 62l4 26M178 62l-4 26M24 112h22M24 134h18M276 112h-22M276 134h-18" stroke="#7C55C2" stroke-width="12"/>"""),
        new(PanelOpenOutfit.EPIC_SKIN, "RSuitcase", 0xFFF8EA, 0xFFC53D,
            """<path d="M16 134V106q0-50 50-50h62q2 70-112 78z" fill="#FF9F45"/>"""
            + """<path d="M284 112v-6q0-50-50-50h-40q14 54 90 56z" fill="#6B5560"/>"""),
    ];

    /// <summary>
    /// The jaw comes first, 166 down, so the lid paints over its top edge: that edge, at 6, lands
    /// at 172, behind the trim band that ends at 175. The height is 180 + 100 - 14 = 266.
    /// </summary>
    public static IEnumerable<Sprite> Icons => All.Select(art => art.Draw(art.IconName, LidHeight + JawHeight - 14,
        $"""<g transform="translate(0 {LidHeight - 14})">{JawOf(art)}</g>{art.LidWith(OpenEyes)}"""));

    public Sprite Jaw => Draw($"suitcase jaw {Look}", JawHeight, JawOf(this));

    /// <summary>
    /// Centred at 94 and 206, 56 to either side of the middle. HappyEyes keeps the same centres, so
    /// the eyes stay in place when the lid is swapped.
    /// </summary>
    static string OpenEyes => string.Concat(new[] { 94, 206 }.Select(x =>
        $"""<ellipse cx="{x}" cy="118" rx="19" ry="22" fill="#FFE27A" stroke-width="6"/>"""
        + $"""<ellipse cx="{x}" cy="118" rx="10" ry="16" fill="#3B2A2C" stroke="none"/>"""
        + $"""<circle cx="{x - 5}" cy="110" r="5" fill="#fff" stroke="none"/>"""));

    static string HappyEyes => """<path d="M74 126q20-28 40 0M186 126q20-28 40 0" stroke="#3B2A2C" stroke-width="9"/>""";

    /// <summary>
    /// Ends at 54, just below the top of the head at 52, which is painted later and hides the ends.
    /// The plain handle is one curve stroked twice: the 11 wide trim over the 26 wide outline
    /// leaves 7.5 of brown on each side.
    /// </summary>
    string Handle => Look == PanelOpenOutfit.EPIC_SKIN
        ? $"""<path d="M114 54 106 12l26 18 18-25 18 25 26-18-8 42z" fill="{Trim.Hex}"/>"""
            + """<circle cx="150" cy="38" r="7" fill="#F2545B" stroke="none"/>"""
        : $"""<path d="M116 54q0-30 34-30t34 30" stroke-width="26"/><path d="M116 54q0-30 34-30t34 30" stroke="{Trim.Hex}" stroke-width="11"/>""";

    public Sprite Lid(bool happy) => Draw($"suitcase lid {Look} {happy}", LidHeight, LidWith(happy ? HappyEyes : OpenEyes));

    /// <summary>
    /// Later elements cover earlier ones, so the order matters: handle, ears, head, marks, eyes,
    /// then band and nose.
    /// </summary>
    string LidWith(string eyes) => $"""
        {Handle}
        <path d="M22 86Q12 36 26 10q38 8 66 46zM278 86q10-50-4-76-38 8-66 46z" fill="{Fur.Hex}"/>
        <path d="M34 58q-2-18 2-31 18 8 30 24zM266 58q2-18-2-31-18 8-30 24z" fill="#FFB3BE" stroke="none"/>
        <path d="M12 166v-60q0-54 54-54h168q54 0 54 54v60z" fill="{Fur.Hex}"/><g stroke="none">{Marks}</g>{eyes}
        <rect x="5" y="154" width="290" height="21" rx="10" fill="{Trim.Hex}"/>
        <path d="M130 140h40q6 4 2 12l-16 20q-6 5-12 0l-16-20q-4-8 2-12z" fill="#FF8FAB" stroke-width="6"/>
        """;

    static string JawOf(SuitcaseArt art) => $"""
        <path d="M12 6h276v46q0 42-42 42H54q-42 0-42-42z" fill="{art.Fur.Darker(0.1f).Hex}"/>
        <path d="M92 10h116q4 56-58 56T92 10z" fill="#FFFCF5" stroke="none"/>
        <path d="M150 10v12M118 26q16 20 32-4 16 24 32 4M80 28 40 24M80 42l-34 8M220 28l40-4M220 42l34 8" stroke-width="5"/>
        <path d="M13 60q34 0 38 34-34-2-38-34zM287 60q-34 0-38 34 34-2 38-34z" fill="{art.Trim.Hex}" stroke-width="6"/>
        """;

    Sprite Draw(string name, float height, string elements) => Sprites.Drawn(name, Width, height,
        $"""<g fill="none" stroke="{Theme.Brown.Hex}" stroke-width="8" stroke-linejoin="round" stroke-linecap="round">{elements}</g>""");
}
