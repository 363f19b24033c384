namespace Brello.Content.Models.House;

/// <summary>How a piece looks and what it offers. It is drawn about the middle of its footprint, which is 1.5 units a cell.</summary>
/// <param name="Seat">The height at which a cat sleeps on it.</param>
/// <param name="IsFlat">Cats walk over it.</param>
public sealed record FurnitureDesign(
    Action<MeshBuilder> Draw, FurnitureInteract Interact = FurnitureInteract.Nope, double Seat = 0, bool IsFlat = false)
{
    public static IReadOnlyList<FurnitureDesign> Of(FurnitureType type) => type switch
    {
        FurnitureType.Bed => Beds.All,
        FurnitureType.Table => TableModels.All,
        FurnitureType.Lamp => Lamps.All,
        FurnitureType.Decor => Decor.All,
        FurnitureType.Tree => Trees.All,
        _ => Fixtures.All,
    };

    public SetPiece Shape => SetPiece.Shared($"furniture {Draw.Method.DeclaringType?.Name}.{Draw.Method.Name}", Draw);

    /// <summary>"furniture/Bed/0" is the first bed.</summary>
    [SpriteFamily("furniture")]
    public static Sprite Portrait(string member)
    {
        string[] parts = member.Split('/');
        var designs = Of(Enum.Parse<FurnitureType>(parts[0]));
        var design = designs.ElementAtOrDefault(int.Parse(parts[1])) ?? throw new KeyNotFoundException(member);
        return Sprites.Portrait($"furniture/{member}", () => MeshBuilder.Make(design.Draw), pitch: 30, yaw: 215);
    }
}
