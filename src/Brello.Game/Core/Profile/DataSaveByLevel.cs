namespace Brello.Game.Core.Profile;

/// <summary>Holds one bar's records while it is loaded.</summary>
public sealed class DataSaveByLevel
{
    public readonly MenuSave menuSave = new();
    public readonly ResourceSave resourceSave = new();
    public readonly UpgradeSave upgradeDataSave = new();
    public readonly CharacterSave characterSave = new();
}
