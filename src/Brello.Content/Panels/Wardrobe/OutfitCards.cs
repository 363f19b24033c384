/*
 * Makes the outfit cards for several panels, all with the same face but each with the slot
 * component that its panel works with. Bare puts the face on a loose root, for cards that a list
 * places later, and Socket puts it in a hollow under a given parent. The public methods then add
 * the component and connect the face's icon and button to it.
 */
namespace Brello.Content.Panels.Wardrobe;

/// <summary>The cards of owned outfits, and the grid that lists them.</summary>
public static class OutfitCards
{
    public const float ListWidth = 920;
    public const float Size = 166;

    /// <summary>
    /// Five cards of 166 and four gaps of 12 take 878 of the 920.
    /// </summary>
    public static ScrollView CardGrid(this IHasNode parent, float height) => parent.GridList(ListWidth, height, 5, Size, Size, spacing: 12);

    public static OutfitSlot Card(float size = Size)
    {
        var (root, face) = Bare(size);
        return root.Add(new OutfitSlot { face = face, icon = face.imgIcon, btnChooseSlot = face.btnActive });
    }

    public static OutfitSlotOnPanelSplitBase SplitCard()
    {
        var (root, face) = Bare(Size);
        return root.Add(new OutfitSlotOnPanelSplitBase { face = face, icon = face.imgIcon, btnChooseSlot = face.btnActive });
    }

    /// <summary>A card that can carry the mark of the best thing to put on.</summary>
    public static OutfitSlot WardrobeCard()
    {
        var card = Card();
        // The mark starts hidden, and the slot keeps its node in objBester to show it. Cards
        // straight from Card leave that field unset.
        card.objBester = card.Icon("arrow-up", 60).Named("Better").At(Pin.BottomRight, -18, 44).With(Motion.Bob(5, 1.4f)).Hidden().Node;
        return card;
    }

    public static EquipmentSlot Cell(IHasNode parent, string name, string? emptyIcon, float size)
    {
        var (root, face) = Socket(parent, name, emptyIcon, size);
        // objMain is the face alone, so hiding it uncovers the hollow and its hint while the
        // socket keeps its place.
        return root.Add(new EquipmentSlot { face = face, icon = face.imgIcon, btnChooseSlot = face.btnActive, objMain = face.Node });
    }

    /// <summary>
    /// Without a parent this gives a loose card for the list; with one, an input socket that shows
    /// a plus while its face is hidden.
    /// </summary>
    public static MergeSlot MergeCard(IHasNode? socketParent = null, float size = Size)
    {
        var (root, face) = socketParent == null ? Bare(size) : Socket(socketParent, "Input", "plus", size);
        return root.Add(new MergeSlot { face = face, icon = face.imgIcon, btnChooseSlot = face.btnActive, objMain = face.Node });
    }

    /// <summary>A hollow with a faint hint of what belongs in it.</summary>
    public static RectNode Hollow(IHasNode parent, string name, string? icon, float size)
    {
        var hollow = parent.Well(size, size, Theme.Sand.Darker(0.06f)).Named(name);
        hollow.Icon(icon, size * 0.5f).Tinted(Color.White.Alpha(0.4f));
        return hollow.Rect;
    }

    static (RectNode Root, OutfitInviteSlot Face) Bare(float size)
    {
        var loose = Kit.Loose("Outfit card", size, size);
        return (loose, loose.OutfitCard(size));
    }

    static (RectNode Root, OutfitInviteSlot Face) Socket(IHasNode parent, string name, string? emptyIcon, float size)
    {
        // The hollow has to come first: the face becomes its child and covers the faint icon.
        var hollow = Hollow(parent, name, emptyIcon, size);
        return (hollow, hollow.OutfitCard(size));
    }
}
