/*
 * Writes one bonus tier of an outfit as a line of coloured text, and shows a lock over it while
 * the tier is not unlocked.
 */
namespace Brello.Game.Outfits.Wardrobe;

/// <summary>The row of one bonus tier in the outfit detail.</summary>
public sealed class GroupShowRarityBoot : Component
{
    public required Text txtBoot;
    public required Node lockObject;
    public required Node lockIcon;

    /// <summary>The amount of the revenue bonus, and of every other.</summary>
    public required Color revenueTint, bonusTint;

    /// <summary>
    /// A type without a case gives an empty name, so its row shows only the amount.
    /// </summary>
    public static string ConvertBootTypeToString(OutfitBootType type) => type switch
    {
        OutfitBootType.PerfectDishRate => "Main Chef Perfect Dish Rate",
        OutfitBootType.MoveSpeed => "Move Speed",
        OutfitBootType.ExtremelyGenerousTipRate => "Generous Tip Rate",
        OutfitBootType.ProductionSpeed => "Production Speed",
        OutfitBootType.AllEmployeesProductionSpeed => "Employees Production Speed",
        OutfitBootType.InstantDish => "Instant Making Food",
        OutfitBootType.x2Revenue => "x2 Revenue",
        OutfitBootType.AllPerfectDishRate => "Staffs Perfect Dish Rate",
        OutfitBootType.UpgradeDiscount => "Upgrade Discount",
        _ => "",
    };

    /// <summary>
    /// Only the revenue bonus grows with the level: a bootValue of 5 at level 3 shows as (15%),
    /// while any other kind shows +5% at every level. The caller decides whether the tier is
    /// unlocked.
    /// </summary>
    public void InitData(BootOutfit bonus, string outfitName, int level, bool unlocked)
    {
        string kind = ConvertBootTypeToString(bonus.bootType);
        txtBoot.Value = bonus.bootType == OutfitBootType.x2Revenue
            ? $"{outfitName} {kind} <color={revenueTint.Hex}>({bonus.bootValue * level}%)</color>"
            : $"{kind} <color={bonusTint.Hex}>+{bonus.bootValue}%</color>";
        lockObject.SetActive(!unlocked);
        lockIcon.SetActive(!unlocked);
    }
}
