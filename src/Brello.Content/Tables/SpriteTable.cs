namespace Brello.Content.Tables;

/// <summary>The icons that rules look up by name. Each list of the table maps such a name to an SVG file.</summary>
public static class SpriteTable
{
    public static SpriteDataConfig All { get; } = Read();

    static SpriteDataConfig Read()
    {
        var lists = Table.Read<Lists>("sprites.json");
        return new SpriteDataConfig
        {
            spritesUpgradeDatabylevel = Named(lists.Upgrades),
            offerSprites = [.. Named(lists.Offers), .. SuitcaseArt.Icons],
            materials = Named(lists.Materials),
            values = Named(lists.Values),
        };
    }

    static List<Sprite> Named(Dictionary<string, string> files) => [.. files.Select(entry => Sprites.FromFile(entry.Key, entry.Value))];

    internal sealed record Lists(
        Dictionary<string, string> Upgrades, Dictionary<string, string> Offers,
        Dictionary<string, string> Materials, Dictionary<string, string> Values);
}
