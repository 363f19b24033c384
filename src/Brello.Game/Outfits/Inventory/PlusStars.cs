namespace Brello.Game.Outfits.Inventory;

public static class PlusStars
{
    /// <summary>Shows one star for each step that a rarity stands above plain Epic or plain Legend.</summary>
    public static void ShowPlusStars(this Rarity rarity, List<Node> stars)
    {
        int count = rarity switch
        {
            Rarity.Epic_1 or Rarity.Legend_1 => 1,
            Rarity.Epic_2 or Rarity.Legend_2 => 2,
            Rarity.Legend_3 => 3,
            _ => 0,
        };
        foreach (var (index, star) in stars.Index())
            star.SetActive(index < count);
    }
}
