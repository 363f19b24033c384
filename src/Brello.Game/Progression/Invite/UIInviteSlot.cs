/*
 * Shows one drawn candidate as three outfit cards and a dressed preview, and turns it into the
 * invited chef when chosen. Dress does the filling in steps, and InitData runs the same steps at
 * once. Both invite buttons end in OnInvite, directly or after the advert, which copies the
 * candidate to the save record, starts its times and then the HUD timer.
 */
namespace Brello.Game.Progression.Invite;

/// <summary>One chef who could be invited. Its place among its siblings picks the candidate and the preview.</summary>
public sealed class UIInviteSlot : Component
{
    const int PreviewLayer = 8;

    static readonly OutfitType[] Worn = [OutfitType.Hat, OutfitType.Clothes, OutfitType.Tool];

    public required OutfitInviteSlot hatSlot, clothesSlot, toolSlot;
    public required Button btnInvite, adsBtn;
    public required Image rawImage;

    MyRaw Preview => RawImageManager.Instance.GetMyRaw(RawType.RawInvite, Node.SiblingIndex);

    public void InitData()
    {
        // Dress is an iterator, so its body runs only while it is enumerated; the empty loop
        // drives it to the end within this call.
        foreach (var _ in Dress())
        {
        }
    }

    /// <summary>Fills the card, pausing after each piece that the preview wears: the first dressing in a piece takes up to
    /// 18 ms, so a card filled ahead spends a frame on each.</summary>
    public IEnumerable<Wait> Dress()
    {
        rawImage.Sprite = Preview.rawSkin;
        foreach (var type in Worn)
        {
            InitSlotOutfitData(Candidate(type), type);
            yield return Wait.Frame;
        }
        // Uses the same formula as InviteSave.SkinID, so the preview has the look that the saved
        // outfits will give.
        Preview.equipOutfit.EquipSkin(
            InviteSave.SkinFor(Candidate(OutfitType.Hat).outfitID, Candidate(OutfitType.Clothes).outfitID, Candidate(OutfitType.Tool).outfitID));

        bool free = ProfileManager.Player.inviteSave.CheckFreeInvite();
        btnInvite.SetActive(free);
        adsBtn.SetActive(!free);
    }

    public void InitSlotOutfitData(InviteOutfitRandom candidate, OutfitType outfitType)
    {
        // Without an entry for the rarity the card keeps its former content, but the preview is
        // dressed all the same.
        if (ProfileManager.Config.outfitDataConfig.GetRarityInfo(candidate.rarity) is { } rarity)
            Card(outfitType).InitData(candidate, rarity);
        Preview.equipOutfit.Equip(candidate.outfitID, outfitType, PreviewLayer);
    }

    public void OnShowDetail(OutfitType outfitType) => UIManager.instance.ShowPanelOutfitDetail(Candidate(outfitType));

    public void OnInvite()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        var record = ProfileManager.Player.inviteSave;
        // The order matters: the outfits go into the record before its OnInvite asks the kitchen
        // to spawn the chef, and that call writes the cooldown which the helper's OnInvited reads
        // further down.
        foreach (var type in Worn)
            record.SaveInviteOutfitData(Candidate(type), type);
        record.OnInvite();
        ProfileManager.Player.SaveData();
        InviteHelperManager.Instance.OnInvited();
        UIManager.instance.ClosePanelInvite();
    }

    public void WatchAdsToInvite()
    {
        SoundManager.instance.PlaySoundEffect(SoundID.UI_BUTTON);
        AdsManager.WatchOrSkip(WatchVideoRewardType.InviteAds, OnInvite);
    }

    protected override void OnCreate()
    {
        // Each pass of the loop has its own type variable, so each card opens its own outfit.
        foreach (var type in Worn)
            Card(type).btnActive.Clicked += () => OnShowDetail(type);
        btnInvite.Clicked += OnInvite;
        adsBtn.Clicked += WatchAdsToInvite;
    }

    OutfitInviteSlot Card(OutfitType type) => type switch { OutfitType.Hat => hatSlot, OutfitType.Clothes => clothesSlot, _ => toolSlot };

    InviteOutfitRandom Candidate(OutfitType type)
    {
        var helper = InviteHelperManager.Instance;
        var drawn = type switch
        {
            OutfitType.Hat => helper.hatOutfitRandom,
            OutfitType.Clothes => helper.clothesOutfitRandom,
            _ => helper.toolOutfitRandom,
        };
        // Needs the helper's lists to be drawn and a sibling index below
        // InviteHelperManager.Candidates; otherwise the index is out of range.
        return drawn[Node.SiblingIndex];
    }
}
