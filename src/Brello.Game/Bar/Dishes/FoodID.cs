/*
 * Numbers the dishes from None at 0. MenuDataConfig.GetFoodName uses the value as an index into
 * its names, so both must keep the same order.
 */
namespace Brello.Game.Bar.Dishes;

/// <summary>The values are stored in saves.</summary>
public enum FoodID
{
    None,
    Ikayaki,
    Odoridon,
    Onigiri,
    Ramen,
    Sashimi_01,
    Sashimi_02,
    Soba,
    Sushi_bo,
    Sushi_cahoi,
    Sushi_cahoi_2,
    Sushi_cangu_2,
    Sushi_catrich,
    Sushi_luon,
    Sushi_muc,
    Sushi_nhimbien,
    Sushi_rongbien,
    Sushi_sodiep,
    Sushi_suado,
    Sushi_tom,
    Sushi_trung,
    Sushi_trungcahoi,
    Sushicuon_bo,
    Sushicuon_cahoi,
    Sushicuon_cangu,
    Takoyaki,
    Tempura,
    Udon,
}
