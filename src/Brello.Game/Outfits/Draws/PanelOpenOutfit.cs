/*
 * Stages the opening of a suitcase whose content is already decided by the caller. Setup clears
 * the previous showing, fills in the outfit's looks, dresses the chest and starts Reveal, which
 * runs for about 1.9 seconds before labels and buttons appear. The panel can stay open for the
 * next suitcase, so Setup must be able to interrupt a reveal at any point. currentOffer links the
 * halves: Setup sets it, and SetupButton and OpenAnother act on it.
 */
namespace Brello.Game.Outfits.Draws;

/// <summary>A suitcase bursts open and the outfit won from it rises on a card.</summary>
public sealed class PanelOpenOutfit : UIPanel
{
    public const string ANIM_OPEN = "open", ANIM_OPEN_IDLE = "idle2", ANIM_CLOSE = "idle1";
    public const string COMMON_SKIN = "blackwhite", RARE_SKIN = "purple", EPIC_SKIN = "calico";

    public required Image imgFrame, imgRarityFrame, imgIcon, imgType, imgTypeBadge, imgGlass, imgLight;
    public required Text txtRarity, txtName;
    public required Button btnConfirm;
    public required BuyButton openAnother;
    public required PayIcons payIcons;
    public required Node buttonGroup, card, startPoint, targetPoint;
    public required Animator chest;
    public required Skin chestSkin;
    /// <summary>
    /// The tilt of the card's sway: it turns to -5 degrees, over to 5 and back to 0.
    /// </summary>
    public Vector3 vectorRotage = new(0, 0, -5);

    /// <summary>The offer of one more suitcase of the same kind, where there is one.</summary>
    OfferData? currentOffer;

    public void Setup(OfferID offer, int outfitID, OutfitType outfitType, Rarity rarity, bool rewardPack)
    {
        // Stops the old Reveal first, as it would otherwise bring up labels and buttons in the
        // middle of the new one.
        StopRoutines();
        card.StopTweens();
        imgGlass.StopTweens();
        card.LocalScale = Vector3.Zero;
        imgGlass.FillAmount = 0;
        ShowLabels(false);
        buttonGroup.SetActive(false);
        // Null for reward packs and the peasant suitcase, which hides the button for another one
        // and makes OpenAnother do nothing.
        currentOffer = rewardPack || offer == OfferID.PeasantSuitcase ? null : Checkout.Catalogue.GetSuitcaseByOfferID(offer);

        var catalogue = ProfileManager.Config.outfitDataConfig;
        var outfit = catalogue.GetOutfitData(outfitID, outfitType);
        (imgIcon.Sprite, txtName.Value) = (outfit?.outfitIcon, outfit?.outfitName ?? "");
        imgType.Sprite = catalogue.GetSpriteOfType(outfitType);
        txtRarity.Value = rarity.ToString();
        // A rarity missing from the catalogue leaves the frames and colours as they were.
        if (catalogue.GetRarityInfo(rarity) is { } look)
        {
            imgFrame.Sprite = imgRarityFrame.Sprite = look.sprSlot;
            imgTypeBadge.Color = imgLight.Color = look.colorRarity;
        }

        // An offer that is none of the three suitcases keeps the look the chest already wears.
        SetChestSkin(offer switch
        {
            OfferID.PeasantSuitcase => COMMON_SKIN,
            OfferID.NobleSuitcase => RARE_SKIN,
            OfferID.RoyalSuitcase => EPIC_SKIN,
            _ => chestSkin.Look,
        });
        SetAnim(ANIM_OPEN);
        Run(Reveal());
    }

    public void SetChestSkin(string look) => chestSkin.Wear(look);

    /// <summary>Whether it loops is the animation's own business.</summary>
    public void SetAnim(string animName) => chest.Play(animName);

    public void SetupButton()
    {
        openAnother.Button.SetActive(currentOffer != null);
        if (currentOffer is not { } offer)
            return;

        // A suitcase already in the wallet comes before gems: the button then shows how many are
        // left instead of the price.
        if (Checkout.Wallet.IsHasSuitcase(offer.offerID))
            openAnother.Show(payIcons.KeyOf(offer.offerID), $"{Checkout.Wallet.GetSuitcaseRemain(offer.offerID)}");
        else
            openAnother.Show(payIcons.gemIc, offer.GemPrice, offer.HasGems);
    }

    public void OpenAnother() => currentOffer?.OpenPaidSuitcase();

    /// <summary>
    /// Starts the closing animation of the chest and refreshes the shop, then leaves it to
    /// CloseAnimated to call the UI manager's close method.
    /// </summary>
    public void ClosePanel()
    {
        SetAnim(ANIM_CLOSE);
        PanelShop.Refresh();
        CloseAnimated(UIManager.instance.ClosePanelOpenOutfit);
    }

    protected override void OnCreate()
    {
        panelType = UIPanelType.PanelOpenOutfit;
        base.OnCreate();
        btnConfirm.Clicked += ClosePanel;
        openAnother.Button.Clicked += OpenAnother;
    }

    IEnumerator<Wait> Reveal()
    {
        yield return Wait.Seconds(0.5f);
        SoundManager.instance.PlaySoundEffect(SoundID.UI_OPENBOX);
        SetAnim(ANIM_OPEN_IDLE);
        card.LocalPosition = startPoint.LocalPosition;
        new Sequence(card)
            .Append(card.RotateLocalTo(vectorRotage, 0.1f))
            .Append(card.RotateLocalTo(-vectorRotage, 0.1f))
            .Append(card.RotateLocalTo(Vector3.Zero, 0.1f));
        card.ScaleTo(0.5f, 0.2f);
        // Covers the 0.2 seconds of growth to half size plus a rest of 0.5; the sway, 0.3 seconds
        // long, ends within it.
        yield return Wait.Seconds(0.2f + 0.5f);

        // Each sweep returns its own wait, so the second starts when the glass is full and the
        // flight to the target when it is empty.
        yield return SweepGlass(1, mirrored: false);
        yield return SweepGlass(0, mirrored: true);
        card.MoveLocalTo(targetPoint.LocalPosition, 0.5f);
        card.ScaleTo(1, 0.5f);
        yield return Wait.Seconds(0.5f);

        ShowLabels(true);
        buttonGroup.SetActive(true);
        // Left until the end, so the button reflects the wallet as it stands after the reveal.
        SetupButton();
    }

    /// <summary>An image always fills from its left, so it is mirrored to empty towards the right.</summary>
    Wait SweepGlass(float fill, bool mirrored)
    {
        imgGlass.Node.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        imgGlass.FillTo(fill, 0.1f);
        return Wait.Seconds(0.1f);
    }

    void ShowLabels(bool shown)
    {
        imgRarityFrame.SetActive(shown);
        txtName.SetActive(shown);
    }
}
