namespace Brello.Game.Outfits.Crafting;

/// <summary>A cell with one grade of material and a count.</summary>
public sealed class MaterialSlot : Component
{
    public required Image icon;
    public required Text txtAmount;
    public MaterialType materialType;

    /// <summary>On the craft screen, these put one of the grade into the bar and take one back.</summary>
    public Button? btnAdd;
    public Button? btnMinus;

    public void InitData(int amount, MaterialType grade)
    {
        materialType = grade;
        DefaultMode();
        ChangeText(amount);
    }

    public void DefaultMode()
    {
        ChangeText(0);
        icon.Sprite = ProfileManager.Config.spriteDatatConfig.GetMaterialSprite(materialType.ToString());
    }

    public void ChangeText(int amount) => txtAmount.Value = amount.ToString();

    public void OffMode()
    {
        ChangeText(0);
        Node.SetActive(false);
    }
}
