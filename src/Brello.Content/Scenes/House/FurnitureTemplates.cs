namespace Brello.Content.Scenes.House;

public static class FurnitureTemplates
{
    /// <summary>A piece's node floats a little over the floor, and its shape is let down by as much.</summary>
    const float Hover = 0.06f;

    /// <summary>How far in from the footprint's edge a cat may walk.</summary>
    const float Elbow = 0.3f;

    /// <summary>Against the house's pale, lit walls a full halo would burn out the lamp's own shape.</summary>
    const float IndoorHalo = 0.7f;

    /// <summary>A template for every piece of the catalogue, by resource path.</summary>
    public static IEnumerable<(string Path, Template<IHasNode> Template)> All(FurnitureDataConfig catalogue) =>
        from list in catalogue.furnitureLists
        from info in list.furnitureInfos
        select (Furniture.TemplatePath(list.furnitureType, info.id), (Template<IHasNode>)(() => Piece(list.furnitureType, info)));

    /// <summary>A place to eat in the kitchen. Taps on it go to the kitchen.</summary>
    public static Furniture Bowl(Node kitchen, Color color, Vector3 place)
    {
        var shape = SetPiece.Shared($"bowl {color.Hex}", b => TableModels.FoodBowl(b, color));
        var bowl = Build("Bowl", FurnitureType.Table, FurnitureSize._1x1, FurnitureInteract.Treat, shape);
        (bowl.Node.LocalPosition, bowl.boxCollider.Enabled) = (place, false);
        (bowl.interactObj.LocalPosition, bowl.interactObj.LocalEuler) = (new Vector3(0.3f, 0, 0.85f), new Vector3(0, 200, 0));
        return kitchen.Adopt(bowl);
    }

    static Furniture Piece(FurnitureType type, FurnitureInfo info)
    {
        var design = FurnitureDesign.Of(type)[info.id];
        var piece = Build($"{type} {info.id}", type, info.size, design.Interact, design.Shape);
        var extent = piece.baseSize.XZ() * HomeGrid.CellSize;
        if (!design.IsFlat)
            piece.model.Add(new NavObstacle(extent - new Vector2(2 * Elbow)));

        var spot = piece.interactObj;
        switch (design.Interact)
        {
            case FurnitureInteract.Toggle:
                spot.LocalEuler = new Vector3(0, 180, 0);
                design.Shape.Lamps.ForEach(lamp => spot.LampGlow(lamp.Position, lamp.Range, lamp.Color, lamp.Halo * IndoorHalo));
                break;
            case FurnitureInteract.Rest:
                (spot.LocalPosition, spot.LocalEuler) = (Vector3.UnitY * (float)design.Seat, new Vector3(0, 200, 0));
                break;
            default:
                // At its front corner and half turned to it, so that neither hides the other and the cat's face shows.
                (spot.LocalPosition, spot.LocalEuler) = (new Vector3(extent.X / 2 - 0.3f, 0, -extent.Y / 2 - 0.35f), new Vector3(0, 280, 0));
                break;
        }

        return piece;
    }

    static Furniture Build(string name, FurnitureType type, FurnitureSize size, FurnitureInteract interact, SetPiece shape)
    {
        var root = new Node(name);
        var model = root.AddChild("Model");

        // Front is towards -z, the camera's side.
        model.AddChild("Turned", -Vector3.UnitY * Hover, yaw: 180).Model("Shape", shape.Mesh, castsShadow: true);
        var cells = FurnitureDataConfig.CellsOf(size);
        var piece = root.Add(new Furniture
        {
            furnitureType = type,
            furnitureSize = size,
            furnitureInteract = interact,
            baseSize = cells,
            currentSize = cells,
            model = model,
            interactObj = model.AddChild("Interaction").Hidden(),
            boxCollider = root.Add(Collider.Standing(1, Math.Clamp(shape.Mesh.Max.Y, 0.3f, 2.6f), 1)),
            grid = root.AddChild("Mark").Hidden().Add(new WorldSprite(Sprites.Get("cell-fits"), Vector2.One) { LiesFlat = true }),
            gridGreen = Sprites.Get("cell-fits"),
            gridRed = Sprites.Get("cell-blocked"),
        });
        piece.SetComponentSize();
        return piece;
    }
}
