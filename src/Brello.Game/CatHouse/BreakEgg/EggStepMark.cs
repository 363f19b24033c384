/*
 * Draws one step of the track from its zero-based index and the save's current step, whenever the
 * panel sets itself up.
 */
namespace Brello.Game.CatHouse.BreakEgg;

/// <summary>One step on the egg game's track.</summary>
public sealed class EggStepMark : Component
{
    public required Image iconImg;
    public required Node outline;
    public required Text indexTxt;
    public required Sprite normalStepSpr, goldenStepSpr;

    public void Init(int index, bool isGolden)
    {
        indexTxt.Value = $"{index + 1}";
        indexTxt.SetActive(!isGolden);
        iconImg.Sprite = isGolden ? goldenStepSpr : normalStepSpr;
        // currentStep counts from 1, so index 2 is outlined at step 3.
        outline.SetActive(index + 1 == ProfileManager.Player.miniGameSave.breakEggSave.currentStep);
    }
}
