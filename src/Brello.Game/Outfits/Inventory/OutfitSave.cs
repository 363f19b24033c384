namespace Brello.Game.Outfits.Inventory;

/// <summary>The owned outfits, and all that can be done with them.</summary>
public sealed partial class OutfitSave : GlobalSaveDataBase
{
    /// <summary>The hat that the tutorial has the player put on.</summary>
    const int FirstHatID = 1;

    static readonly OutfitType[] Slots = [OutfitType.Hat, OutfitType.Clothes, OutfitType.Tool];

    public List<OwnedOutfit> ownedOutfitLists = [];
    public bool cheated;

    /// <summary>The next <see cref="OwnedOutfit.saveID"/>. It never goes down, so no id is given twice in a run.</summary>
    int countOutfit;

    /// <summary>The suitcase opened last.</summary>
    OfferID offerID;

    static OutfitDataConfig Catalogue => ProfileManager.Config.outfitDataConfig;
    static GlobalResourceSave Wallet => ProfileManager.Player.globalResourceSave;

    public override void LoadData()
    {
        SetStringSave("OutfitSave_");
        if (ReadSaved<OutfitSave>() is { } stored)
            (ownedOutfitLists, cheated) = (stored.ownedOutfitLists, stored.cheated);
        else
            MarkAndSave();

        countOutfit = 0;
        foreach (var outfit in ownedOutfitLists)
            outfit.saveID = countOutfit++;
        DeriveCookFactors();
    }

    public OwnedOutfit? GetOwnedOutfit(int ownedID) => ownedOutfitLists.Find(outfit => outfit.saveID == ownedID);

    /// <summary>The live list, best first.</summary>
    public List<OwnedOutfit> GetOwnedOutfits()
    {
        // Sorting a sorted list would still break off a caller further up that is walking it.
        if (ownedOutfitLists.Zip(ownedOutfitLists.Skip(1), BestFirst).Any(order => order > 0))
            ownedOutfitLists.Sort(BestFirst);
        return ownedOutfitLists;
    }

    public void AddOutfit(OutfitType type, int id, Rarity rarity, bool showUI)
    {
        ownedOutfitLists.Add(new OwnedOutfit { outfitType = type, saveID = countOutfit++, outfitID = id, rarity = rarity });
        MarkAndSave();
        if (showUI)
            UIManager.instance.ShowPanelOpenOutfit(offerID, id, type, rarity, false);
        EventManager.TriggerEvent(EventName.ChangeDataOutfit);
    }

    /// <summary>Gives a suitcase's outfit. True when that used up a stored suitcase; otherwise the caller charges for it.</summary>
    public bool OpenBox(OfferID offerID)
    {
        this.offerID = offerID;
        var rarity = ProfileManager.Config.outfitBoxDataConfig.GetBoxByOffer(offerID).RollRarity();
        if (offerID == OfferID.RoyalSuitcase)
        {
            if (rarity == Rarity.Epic)
                Wallet.ResetRSuitcaseCount();
            if (Wallet.CheckRSuitcaseCount())
                rarity = Rarity.Epic;
        }

        var list = Rng.Game.Pick(Catalogue.outfitDatas);
        var (type, id) = Wallet.IsHaveFreePSuitcase() ? (OutfitType.Hat, FirstHatID) : (list.outfitType, list.GetRamdomOutfitID());
        AddOutfit(type, id, rarity, showUI: true);
        return Wallet.ConsumeSuitcase(offerID);
    }

    /// <summary>The caller charges the gems and minds the level cap.</summary>
    public void OnUpgradeOutfit(OutfitType outfitType, int outfitUpgradeID)
    {
        if (Find(outfitType, outfitUpgradeID) is { } outfit)
            SetLevel(outfit, outfit.level + 1);
    }

    public void OnRevertOutfit(OutfitType outfitType, int outfitRevertID)
    {
        if (Find(outfitType, outfitRevertID) is { } outfit)
            Revert(outfit);
    }

    public void OnEquipOutfit(OutfitType outfitType, int outfitRevertID, bool isCheff)
    {
        TakeOff(outfitType, isCheff);
        if (Find(outfitType, outfitRevertID) is { } outfit)
            (outfit.onUsing, outfit.isCheff) = (true, isCheff);
        WornChanged();
    }

    public void OnTakeOffOutfit(OutfitType outfitType, bool isCheff)
    {
        TakeOff(outfitType, isCheff);
        WornChanged();
    }

    /// <summary>Refunds an outfit's upgrades and raises its rarity. The caller removes the others of the merge, and saves.</summary>
    public OwnedOutfit? OnCombineOutfit(int outfitUpgradeID)
    {
        if (GetOwnedOutfit(outfitUpgradeID) is not { } outfit)
            return null;

        Revert(outfit);
        if (outfit.rarity < Rarity.Mystic)
            outfit.rarity++;
        IsMarkChangeData();
        return outfit;
    }

    /// <summary>Refunds an outfit's upgrades and removes it. The caller saves.</summary>
    public void RemoveOwnedOutfit(int ownedID)
    {
        if (GetOwnedOutfit(ownedID) is not { } outfit)
            return;

        Revert(outfit);
        Log.Info($"Remove outfit: {ownedID}");
        ownedOutfitLists.Remove(outfit);
        IsMarkChangeData();
    }

    public void TrackCraftOutfit()
    {
        var player = ProfileManager.Player;
        player.GetResource().CraftOutfit();
        player.GetResource().SaveData(player.currentLevel);
    }

    /// <summary>At least two like this one are owned.</summary>
    public bool CheckCanCombinable(OwnedOutfit ownedOutfit) => ownedOutfitLists.Count(other =>
        (other.outfitType, other.outfitID, other.rarity) == (ownedOutfit.outfitType, ownedOutfit.outfitID, ownedOutfit.rarity)) >= 2;

    /// <summary>An outfit for a craft offer: with <paramref name="isOwned"/>, another copy of an owned one at a royal suitcase's odds.</summary>
    public OwnedOutfit GetRandomOutfit(bool isOwned)
    {
        if (!isOwned || ownedOutfitLists.Count < 3)
            return GetRandomOutfitOnDataConfig();

        var model = Rng.Game.Pick(ownedOutfitLists);
        var rarity = ProfileManager.Config.outfitBoxDataConfig.GetBoxByOffer(OfferID.RoyalSuitcase).RollRarity();
        return new OwnedOutfit { outfitType = model.outfitType, outfitID = model.outfitID, rarity = rarity };
    }

    public OwnedOutfit GetRandomOutfitOnDataConfig()
    {
        var type = Rng.Game.Pick(Slots);
        var rarity = Rng.Game.Pick([Rarity.Common, Rarity.Uncommon, Rarity.Rare]);
        return new OwnedOutfit { outfitType = type, outfitID = Catalogue.GetRamdomOutfitID(type), rarity = rarity };
    }

    /// <summary>The developer's cheat: one of everything, at the top rarity, once.</summary>
    public void UnlockAllItem()
    {
        if (cheated)
            return;

        cheated = true;
        for (int id = 0; id < Catalogue.outfitDatas[0].outfitDatas.Count; id++)
        {
            foreach (var type in Slots)
                AddOutfit(type, id, Rarity.Mystic, showUI: false);
        }
    }

    protected override void DropUnknown()
    {
        // An id that the catalogue lacks reads as its type's first outfit; it is kept as it is, for a build that knows it.
        ownedOutfitLists.RemoveAll(outfit => Catalogue.GetOutfitData(outfit.outfitID, outfit.outfitType) == null || !Enum.IsDefined(outfit.rarity));
        ownedOutfitLists.ForEach(outfit => outfit.level = Math.Max(outfit.level, 1));
    }

    static int BestFirst(OwnedOutfit a, OwnedOutfit b)
    {
        int order = (b.rarity, b.level).CompareTo((a.rarity, a.level));
        if (order == 0)
            order = string.CompareOrdinal(a.outfitType.ToString(), b.outfitType.ToString());
        if (order == 0)
            order = StringComparer.InvariantCulture.Compare(NameOf(a), NameOf(b));
        return order;

        static string? NameOf(OwnedOutfit outfit) => Catalogue.GetOutfitData(outfit.outfitID, outfit.outfitType)?.outfitName;
    }

    OwnedOutfit? Find(OutfitType type, int saveID) => GetOwnedOutfit(saveID) is { } outfit && outfit.outfitType == type ? outfit : null;

    void Revert(OwnedOutfit outfit)
    {
        int refund = Catalogue.GetGemRevertPrice(outfit.rarity, outfit.level);
        Wallet.AddGem(refund);
        PelkoAnalyticsManager.Instance.TrackCollectGems("Revert_outfit_upgrade", refund);
        SetLevel(outfit, 1);
    }

    void SetLevel(OwnedOutfit outfit, int level)
    {
        outfit.level = level;
        IsMarkChangeData();
        ProfileManager.Player.SaveData();
        EventManager.TriggerEvent(EventName.ChangeBoostProfit);
    }

    void TakeOff(OutfitType type, bool isCheff)
    {
        foreach (var outfit in ownedOutfitLists)
        {
            if (outfit.outfitType == type && outfit.IsWornBy(isCheff))
                outfit.onUsing = outfit.isCheff = false;
        }
    }

    void WornChanged()
    {
        DeriveCookFactors();
        EventManager.TriggerEvent(EventName.ChangeBoostProfit);
        GameManager.Instance?.kitchenManager.UpdateStaffSpeed();
        IsMarkChangeData();
    }
}
