/*
 * Builds the furniture store: one set piece with floor, walls, shelves, counter and round pads,
 * and over it the live nodes that HomeStore drives. Build adds the set piece and the grounds,
 * gathers their lamps under one node, then makes the keeper, five furniture stands and one
 * architecture stand. Stand lays out what both kinds share, and the caller adds the selling
 * component afterwards. The drawn pads and the live stands meet only through StandPlace, and the
 * counter and the keeper only through matching numbers.
 */
using static Brello.Content.Models.Palette;

namespace Brello.Content.Scenes.House;

/// <summary>The furniture store, which takes the house's place: two rows of stands down the screen, and the keeper at the far end.</summary>
public static class StoreRoom
{
    /// <summary>
    /// The floor is a square with the same bounds in x and z: from -5 to 20, so 25 on a side with
    /// its middle at 7.5. The two back walls stand at 20.
    /// </summary>
    const double Back = 20, Front = -5, Side = Back - Front, Middle = (Back + Front) / 2;

    /// <summary>
    /// The place in this list is the index of a stand, and Room draws one pad for each colour, so
    /// its length must match the six stands that Build makes.
    /// </summary>
    static readonly Color[] StandColors = [Pink, Yellow, Blue, Purple, Grass, Orange];
    /// <summary>
    /// Relative to the stand: 2.7 down the screen from its middle, which is about (-1.91, 0, -1.91)
    /// in the stand's own axes.
    /// </summary>
    static readonly Vector3 TagPlace = OnScreen(0, -2.7f);

    /// <summary>The top of the step behind the counter, where the keeper stands.</summary>
    const float KeeperStep = 0.25f;

    public static SetPiece Piece => SetPiece.Shared("house store", Room);

    [Resource("Prefab/CatHouse/HomeStore")]
    public static HomeStore Build()
    {
        var root = new Node("Store");
        var room = Piece;
        var lamps = new List<Node>();
        room.AddTo(root, lamps);
        HouseGrounds.Add(root, "Market", HouseGrounds.All.Market, lamps);
        var light = root.AddChild("Light");
        // Both AddTo and the grounds must have filled the list by now. A lamp added to it later
        // would stay outside the node given to the store as lightObj.
        lamps.ForEach(lamp => lamp.SetParent(light));

        // Stood low enough that the stock timer's tail clears its ears, whose bubble can rise no further under the HUD.
        var keeper = root.AddChild("Keeper", OnScreen(0, 24.4f, KeeperStep), HouseScene.ToCamera).Adopt(new CatRig("calico")).Loop("Idle", CatPoses.Beckon);
        keeper.Node.LocalScale = new Vector3(1.3f);
        var speech = Canvas.ForLabel(root, "Speech", OnScreen(0, 24.4f, 5.2f), new Vector2(680, 130)).Bubble(680, 130);

        return root.Add(new HomeStore
        {
            furnitureToSells = [.. Enumerable.Range(0, 5).Select(i => FurnitureStand(root, i))],
            architectureToSell = ArchitectureStand(root, 5),
            playerOutfit = keeper.Dressable(),
            lightObj = light,
            renewTxt = speech.Heading("", 630, 100, 60),
        });
    }

    /// <summary>A point so far to the right of the origin and so far up the floor, as the camera sees it.</summary>
    static Vector3 OnScreen(float right, float up, float height = 0) =>
        new Vector3(up + right, 0, up - right) / MathF.Sqrt(2) + Vector3.UnitY * height;

    /// <summary>
    /// Even indices go left and odd ones right, and each pair stands 8.6 nearer the viewer. Index 0
    /// is at 17.2 up the screen, index 2 at 8.6 and index 5 at 0 on the right.
    /// </summary>
    static Vector3 StandPlace(int index) => OnScreen(index % 2 == 0 ? -3.9f : 3.9f, 17.2f - index / 2 * 8.6f);

    static FurnitureToSell FurnitureStand(Node root, int index)
    {
        var (stand, sold, tag, price) = Stand(root, index, $"{(FurnitureType)index} stand");
        var before = tag.Pill(150, 70, Theme.Yellow).At(Pin.TopRight, 18, 34).Tilted(-8).Heading("", 134, 62, 52);
        before.Picture(Frames.Rounded(3), 112, 7).Tinted(Theme.Red).Tilted(14);
        // The parent of the heading is handed over as discountObj, so that the pill behind the old
        // price is switched together with the text and its red stroke.
        return stand.Add(new FurnitureToSell { soldObj = sold, priceTxt = price, discountTxt = before, discountObj = before.Node.Parent });
    }

    static ArchitectureToSell ArchitectureStand(Node root, int index)
    {
        var (stand, sold, _, price) = Stand(root, index, "Architecture stand");
        return stand.Add(new ArchitectureToSell { soldObj = sold, priceTxt = price });
    }

    static (Node Stand, Node Sold, Image Tag, Text Price) Stand(Node root, int index, string name)
    {
        var stand = root.AddChild(name, StandPlace(index)).With(Collider.Standing(5, 2.4f, 4.4f));
        var (onSale, notOnSale) = (Frames.Button(Theme.Green), Frames.Button(Theme.Grey));
        var tag = Canvas.ForLabel(stand, "Tag", TagPlace, new Vector2(300, 160)).Picture(onSale, 230, 92);

        // The tag hangs over the next stand, which must not take its taps.
        stand.Add(new Collider(TagPlace, new Vector3(2.3f, 0.6f, 2.3f)) { Priority = 1 });
        tag.Node.LocalScale = new Vector3(1.4f);
        var price = tag.Amount("build-point", "", 210, 42);
        price.Row.At(0, Frames.Lip / 2);
        // The seller is looked up when the motion runs, not here, because the callers add it only
        // after this method has returned. Until then Require would have nothing to find.
        tag.With(new Motion((_, _) =>
        {
            bool selling = stand.Require<FurnitureToSell>().IsOnSale;
            tag.Sprite = selling ? onSale : notOnSale;
            price.Icon.SetActive(selling);
        }));
        var sold = stand.Model("Sold", Meshes.Shared("sold parcel", Parcel), (0, .4, 0)).Node;
        return (stand, sold, tag, price.Text);
    }

    static void Parcel(MeshBuilder b)
    {
        b.Block(0, (1.5, 1.1, 1.5), PaleWood, .08);
        // The ribbons are 0.02 wider on each side and 0.03 higher than the box, so that their
        // faces do not lie in the same plane as its own and flicker.
        b.Block(0, (1.54, 1.13, .3), Red, 0);
        b.Block(0, (.3, 1.13, 1.54), Red, 0);
        foreach (int side in MeshBuilder.Sides)
            b.Ball((side * .22, 1.28, -side * .22), (.26, .2, .26), Red);
    }

    static void Room(MeshBuilder b)
    {
        // The ground level cancels out: a base at GroundLevel - 0.1 and a height of 0.07 -
        // GroundLevel put the top at -0.03, just under the floor.
        b.Block((Middle, HouseShell.GroundLevel - .1, Middle), (Side + .5, -HouseShell.GroundLevel + .07, Side + .5), Stone.Lighter(0.2f), .15);
        using (b.At((Middle, 0, Middle)))
            Variants.Draw(b, ArchitectureType.Floor, 0, Side);
        foreach (var (foot, yaw) in ((Vec, double)[])[((Middle, 0, Back), 180), ((Back, 0, Middle), -90)])
        {
            using var _ = b.At(foot, (0, yaw, 0));
            Variants.Draw(b, ArchitectureType.BackWall, 1, Side);
            using (b.At((0, Variants.WallHeight, 0)))
                Buildings.Awning(b, Side, 1.1, Red);
            for (int shelf = 1; shelf < 5; shelf++)
            {
                // The offsets are 6.5, 2.5, -1.5 and -5.5 along the wall. The sign flips between
                // the walls so that both rows count from the shared corner, with the first shelf
                // at 14 on either side.
                using var spot = b.At(((yaw < 0 ? 1 : -1) * (Side / 2 - 2 - shelf * 4), 0, .6), scale: 1.2);
                Fittings.Shelf(b, new PropStyle(Seed: shelf));
            }
        }

        // Turned by 45 degrees, the rug runs up the screen from -4 to 22, ending at the counter.
        // Pads of radius 2.75 at 3.9 either side leave an aisle of 2.3, so a width of 2.2 just
        // fits.
        using (b.At(OnScreen(0, 9), (0, 45, 0)))
            Grounds.Rug(b, new PropStyle(Red, new Vector3(2.2f, 0, 26)));
        using (b.At(OnScreen(0, 22.8f), (0, HouseScene.ToCamera, 0)))
            Counter(b);
        foreach (var (index, color) in StandColors.Index())
        {
            using var _ = b.At(StandPlace(index));
            b.Cylinder(0, 2.75, .22, color, sides: 28);
            b.Cylinder(0, 2.55, .34, color.Lighter(0.7f), sides: 28);
            b.Lamp((0, 2, 0), 5.5, halo: 0);
        }
    }

    static void Counter(MeshBuilder b)
    {
        // The keeper stands on this step: the counter is at 22.8 up the screen and the step 1.6
        // behind it, which gives the 24.4 used in Build. Move one and the other must follow.
        b.Block((0, 0, -1.6), (2, KeeperStep, 1.6), Wood);
        b.Block(0, (5, 1.05, 1.2), Teal);
        b.Block((0, 1.05, 0), (5.3, .16, 1.45), White);
        b.Block((1.7, 1.2, 0), (.9, .5, .7), Red, .1);
        b.Lathe((-1.7, 1.2, .1), Gold, 10, (.28, 0), (.22, .2), (.05, .3), (0, .4));
        b.Lamp((0, 2, 0), 5, halo: 0);
        using var _ = b.At((0, .55, .6), scale: .85);
        Fittings.Paw(b, White);
    }
}
