/*
 * Shows one outfit on offer, animates the card in and out, and hands the outfit to the inventory
 * on demand. InitData comes first: it stores the offer that AnimClose, GetOwnedOutfit and
 * AddNewOutfit rely on. Without an offer AddNewOutfit does nothing and AnimClose hides the card at
 * once.
 */
namespace Brello.Game.Outfits.Crafting;

/// <summary>The card of one craft offer.</summary>
public sealed class UICraftSlot : Component
{
    const float Beat = 0.1f;

    static readonly Vector3 vectorRotate = new(0, 0, 5);
    static readonly Vector3 vectorScale = new(0.8f, 1.2f, 1);
    static readonly Vector3 vectorScale2 = new(1.1f, 0.9f, 1);

    public required OutfitInviteSlot mySlot;
    public required Text txtName;

    /// <summary>Marks an offer that would complete a merge.</summary>
    public required Node objCombinable;

    public required Node objLight;
    public required Image imgMOC;
    public required Sprite sprNormal;
    public required Sprite sprEpic;
    public required CanvasGroup canvasGroup;

    OwnedOutfit? myOutfitData;

    /// <param name="animated">Pops the card in. Otherwise it simply stands there.</param>
    public void InitData(OwnedOutfit offer, bool animated)
    {
        myOutfitData = offer;
        if (ProfileManager.Config.outfitDataConfig.GetRarityInfo(offer.rarity) is { } rarity)
            mySlot.InitData(offer, rarity);
        // Read from mySlot, so it has to follow mySlot.InitData. A slot without outfit data gives
        // an empty name.
        txtName.Value = mySlot.outfitData?.outfitName ?? "";
        // Compares by enum order: every rarity from Epic upwards shares the epic background.
        imgMOC.Sprite = offer.rarity < Rarity.Epic ? sprNormal : sprEpic;
        objCombinable.SetActive(ProfileManager.Player.outfitSave.CheckCanCombinable(offer));
        DefaultMode();
        if (animated)
            Run(AnimOpen());
        else
            Settle(1);
    }

    public void AnimClose()
    {
        if (myOutfitData == null)
        {
            Settle(0);
            return;
        }

        this.ScaleTo(0, Beat);
        canvasGroup.FadeTo(0, Beat);
    }

    public void LightMode()
    {
        objLight.SetActive(true);
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
    }

    public void DefaultMode() => objLight.SetActive(false);

    public OwnedOutfit? GetOwnedOutfit() => myOutfitData;

    public void AddNewOutfit()
    {
        if (myOutfitData is not { } offer)
            return;

        var inventory = ProfileManager.Player.outfitSave;
        inventory.TrackCraftOutfit();
        inventory.AddOutfit(offer.outfitType, offer.outfitID, offer.rarity, false);
    }

    /// <summary>
    /// The card turns visible after 0.25 seconds, then stretches, squashes and settles at scale 1
    /// in three beats, 0.3 seconds in all. The tilt there and back takes the first two.
    /// </summary>
    IEnumerator<Wait> AnimOpen()
    {
        yield return Wait.Seconds(0.25f);
        canvasGroup.Alpha = 1;
        this.RotateLocalTo(vectorRotate, Beat).Then(() => this.RotateLocalTo(Vector3.Zero, Beat));
        new Sequence(this).Append(this.ScaleTo(vectorScale, Beat)).Append(this.ScaleTo(vectorScale2, Beat)).Append(this.ScaleTo(1, Beat));
    }

    /// <summary>Ends any animation with the card fully there (1) or fully gone (0).</summary>
    void Settle(float presence)
    {
        // An AnimOpen still in its opening wait would otherwise make the card visible again after
        // it was settled at 0.
        StopRoutines();
        this.StopTweens();
        (Node.LocalScale, Node.LocalEuler, canvasGroup.Alpha) = (new Vector3(presence), Vector3.Zero, presence);
    }
}
