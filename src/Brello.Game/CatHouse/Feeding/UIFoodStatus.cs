/*
 * Draws the food that is left as a bar, and marks hunger by colour and a shake. UpdateFoodStatus
 * copies the remainder from the save into a field, and each frame takes the elapsed time off that
 * copy alone. When the stored food changes, UpdateFoodStatus has to run again, or the gauge counts
 * on from the old value.
 */
namespace Brello.Game.CatHouse.Feeding;

/// <summary>The food gauge of both HUDs. It counts down by itself between reloads.</summary>
public sealed class UIFoodStatus : Component
{
    const float HungryLookFrom = 1800;
    const float SmallestFill = 0.07f;

    public required Button foodBtn;
    public required Image fillAmount;
    public required Image bg;

    /// <summary>Shakes its node while the cats are hungry.</summary>
    public required Animator animator;
    public required Color hungryColor;
    public required Color fullColor;

    float amount;

    public void UpdateFoodStatus() => amount = ProfileManager.Player.homeSave.GetCurrentRemain();

    public void FoodOnClick()
    {
        UIManager.instance.ShowPanelCatFood();
        PelkoAnalyticsManager.Instance.TrackButtonClick("Cat_food_Btn");
    }

    protected override void OnStart() => foodBtn.Clicked += FoodOnClick;

    protected override void OnEnable() => UpdateFoodStatus();

    protected override void OnUpdate()
    {
        fillAmount.FillAmount = MathF.Max(amount / ConstantValue.MAX_FOOD_FILL, SmallestFill);
        bool hungry = (amount -= Time.Delta) <= HungryLookFrom;
        bg.Color = hungry ? hungryColor : fullColor;
        // Goes on only when hunger changes. Resetting the rotation in every frame would cancel the
        // shake; resetting it here keeps the node from staying tilted.
        if (animator.Enabled == hungry)
            return;
        animator.Enabled = hungry;
        animator.Node.LocalRotation = Quaternion.Identity;
    }
}
