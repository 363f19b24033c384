namespace Brello.Game.Progression.Invite;

/// <summary>One outfit that the invited chef wears.</summary>
public sealed class InviteOutfitData
{
    public int outfitID;
    public int level;
    public Rarity rarity;
    public OutfitType outfitType;
}

/// <summary>The invited chef's outfits and times.</summary>
public sealed class InviteSave : GlobalSaveDataBase
{
    static readonly TimeSpan CoolDownTime = TimeSpan.FromMinutes(5);
    static readonly TimeSpan InviteTime = TimeSpan.FromMinutes(5);

    public InviteOutfitData hatInvite = new();
    public InviteOutfitData bodyInvite = new();
    public InviteOutfitData toolInvite = new();
    public string timeDoneCooldown = "";

    /// <summary>Seconds of work left. They stand still while the player is in the house.</summary>
    public float timeRemain;
    public string timeEndInvite = "";
    public string lastInvite = "";

    /// <summary>The invited chef's look.</summary>
    public int SkinID => SkinFor(hatInvite.outfitID, bodyInvite.outfitID, toolInvite.outfitID);

    static KitchenManager? Kitchen => GameManager.Instance?.kitchenManager;

    /// <summary>A chef's look follows from the outfits, so it is the same on the card, in the kitchen and after a restart.</summary>
    public static int SkinFor(int hatID, int clothesID, int toolID)
    {
        var looks = ProfileManager.Config.skinDataConfig.skinDatas;
        return looks[Math.Abs(hatID + 3 * clothesID + 7 * toolID) % looks.Count].skinID;
    }

    public override void LoadData()
    {
        SetStringSave("Invite_Save");
        if (ReadSaved<InviteSave>() is not { } stored)
        {
            MarkAndSave();
            return;
        }

        timeDoneCooldown = DateText.AtMost(stored.timeDoneCooldown, (float)CoolDownTime.TotalSeconds);
        timeEndInvite = DateText.AtMost(stored.timeEndInvite, (float)InviteTime.TotalSeconds);
        lastInvite = stored.lastInvite;
        (hatInvite, bodyInvite, toolInvite) = HaveInviteRemain() ? (stored.hatInvite, stored.bodyInvite, stored.toolInvite) : (new(), new(), new());
    }

    /// <summary>Also sets <see cref="timeRemain"/> by the clock.</summary>
    public bool HaveInviteRemain() => timeEndInvite != "" && (timeRemain = DateText.SecondsUntil(timeEndInvite)) > 0;

    public bool HaveCoolDownRemain() => timeEndInvite != "" && DateText.SecondsUntil(timeDoneCooldown) > 0;

    public float GetInviteRemain() => timeRemain;

    /// <summary>One invite of each calendar day is free.</summary>
    public bool CheckFreeInvite() => DateText.Read(lastInvite)?.Date != Time.Now.Date;

    public InviteOutfitData? GetInviteOutfitData(OutfitType outfitType) => outfitType switch
    {
        OutfitType.Hat => hatInvite,
        OutfitType.Clothes => bodyInvite,
        OutfitType.Tool => toolInvite,
        _ => null,
    };

    public void SaveInviteOutfitData(InviteOutfitRandom candidate, OutfitType outfitType)
    {
        if (GetInviteOutfitData(outfitType) is { } entry)
            (entry.outfitID, entry.level, entry.rarity, entry.outfitType) = (candidate.outfitID, candidate.level, candidate.rarity, outfitType);
    }

    public void OnInvite()
    {
        timeDoneCooldown = DateText.Write(Time.Now + CoolDownTime);
        timeRemain = (float)InviteTime.TotalSeconds;
        timeEndInvite = DateText.Write(Time.Now + InviteTime);
        Kitchen?.SpawnInvitedStaff();
        lastInvite = DateText.Now;
        IsMarkChangeData();
    }

    public void Update()
    {
        if (timeRemain > 0 && (timeRemain -= Time.Delta) <= 0)
            Kitchen?.RemoveInvitedStaff();
    }
}
