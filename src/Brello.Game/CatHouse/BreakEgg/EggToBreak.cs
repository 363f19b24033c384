/*
 * Holds one egg's content from InitReward until it is broken. A tap passes the content to the save
 * at once and starts the shell animation; after TimeBreaking, SpawnReward hands the prize or the
 * bomb to the panel. The panel's SetUpPanel later lifts the blocker raised here.
 */
namespace Brello.Game.CatHouse.BreakEgg;

/// <summary>One egg of the row.</summary>
public sealed class EggToBreak : Component
{
    /// <summary>From the tap until the content leaves the shell.</summary>
    public const float TimeBreaking = 0.9f;

    public required Button eggBtn;
    public required Text rewardTxt;
    public OfferID itemReward;
    public required Animator eggAnim;

    /// <summary>Wears "Golden" on a golden step, and otherwise the egg's place in the row, so that its look tells nothing.</summary>
    public required Skin eggSkin;

    public required Image rewardIcon;
    public required Node rewardObj;

    static BreakEggSave Save => ProfileManager.Player.miniGameSave.breakEggSave;

    PanelMinigameBreakEgg Panel => Node.GetInParents<PanelMinigameBreakEgg>() ?? throw new InvalidOperationException($"{Node.Path} is on no panel.");

    public void InitReward(OfferID offerID)
    {
        // The panel reuses its eggs, so a tween left from the last deal must not fight the new
        // growth from zero.
        this.StopTweens();
        Node.LocalScale = Vector3.Zero;
        this.ScaleTo(1, 0.75f).Eased(Ease.OutBack);
        rewardObj.SetActive(false);
        itemReward = offerID;
        eggAnim.Reset();
        // currentStep counts from 1 and IsGoldenStep from 0, so step 3 asks about index 2.
        eggSkin.Wear(Save.IsGoldenStep(Save.currentStep - 1) ? "Golden" : $"{Node.SiblingIndex}");
        rewardTxt.Value = offerID.ToString();
        rewardIcon.Sprite = EggReward.LookOf(offerID).Picture;
    }

    public void OnBreakEgg()
    {
        if (!Save.IsAbleToBreakEgg())
            return;

        // Keeps a second egg from being tapped while this one breaks.
        Panel.SetUpBlocker(true);
        rewardObj.SetActive(itemReward != BreakEggSave.Bomb);
        string amount = Save.UpdateReward(itemReward);
        Panel.ShowHammers();
        eggAnim.Play("animation");
        After(TimeBreaking, () => SpawnReward(amount));
    }

    public void SpawnReward(string amount)
    {
        rewardObj.SetActive(false);
        if (itemReward == BreakEggSave.Bomb)
            Panel.GetBomb(Node.Position);
        else
            Panel.GetReward(itemReward, amount, Node.Position);
    }

    public void ReloadPanel() => Panel.SetUpPanel();

    protected override void OnCreate() => eggBtn.Clicked += OnBreakEgg;
}
