namespace Brello.Game.Core.Configuration;

/// <summary>Icon lists that are searched by a picture's exact name.</summary>
public sealed class SpriteDataConfig
{
    public required List<Sprite> spritesUpgradeDatabylevel;
    public required List<Sprite> offerSprites;
    public required List<Sprite> materials;
    public required List<Sprite> values;

    public Sprite? GetSpriteUpgradeDataByLevelByName(string sprName) => Named(spritesUpgradeDatabylevel, sprName);

    public Sprite? GetSpriteDailyReward(string sprName) => Named(offerSprites, sprName);

    /// <summary>By the name of a material or a kind of fish.</summary>
    public Sprite? GetMaterialSprite(string materialType) => Named(materials, materialType);

    /// <summary>By the name of a currency.</summary>
    public Sprite? GetValueSprite(string value) => Named(values, value);

    static Sprite? Named(List<Sprite> sprites, string name) => sprites.Find(sprite => sprite.Name == name);
}
