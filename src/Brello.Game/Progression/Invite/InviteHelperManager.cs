/*
 * Keeps three parallel lists of drawn outfits, in which one index across hat, clothes and tool
 * makes up one candidate. InitData notes what the player wears, draws from that and only then sets
 * isDoneRandom, so a reader should check the flag before indexing the lists. The timer is
 * separate: OnInvited reads the saved end of the cooldown and shows the HUD timer, and OnUpdate
 * counts down until OnNormalMode hides it again.
 */
namespace Brello.Game.Progression.Invite;

/// <summary>One outfit of a chef who could be invited.</summary>
public sealed class InviteOutfitRandom
{
    public int outfitID;
    public Rarity rarity;
    public int level;
    public OutfitType outfitType;
}

/// <summary>Draws the chefs who could be invited, about as well dressed as the player's own, and runs the HUD's invite timer.</summary>
public sealed class InviteHelperManager : Component
{
    public const int Candidates = 4;

    public readonly List<InviteOutfitRandom> hatOutfitRandom = [], clothesOutfitRandom = [], toolOutfitRandom = [];
    public bool isOnInvited;
    public bool isDoneRandom;

    /// <summary>Seconds until another chef can be invited.</summary>
    public float timeRemain;

    List<OwnedOutfit> ownedOutfits = [];
    DateTime timeDoneInvite;
    int secondsShown;

    public static InviteHelperManager Instance => Instances.Require<InviteHelperManager>();

    static PanelTotal Hud => UIManager.instance.panelTotal;

    public void InitData()
    {
        // A list of its own, filled only here: an outfit put on later affects the draws only after
        // another InitData.
        ownedOutfits = ProfileManager.Player.outfitSave.ownedOutfitLists.FindAll(outfit => outfit.onUsing);
        CreateRandomOutfit();
        isDoneRandom = true;
    }

    public void CreateRandomOutfit()
    {
        hatOutfitRandom.Clear();
        clothesOutfitRandom.Clear();
        toolOutfitRandom.Clear();
        for (int i = 0; i < Candidates; i++)
        {
            hatOutfitRandom.Add(Draw(OutfitType.Hat));
            clothesOutfitRandom.Add(Draw(OutfitType.Clothes));
            toolOutfitRandom.Add(Draw(OutfitType.Tool));
        }
    }

    public OwnedOutfit? GetOwnedOutfitOnUsing(OutfitType outfitType) => ownedOutfits.Find(outfit => outfit.outfitType == outfitType);

    public void OnInvited()
    {
        // An unreadable date counts as now, so the CountDown below ends the timer at once. The -1
        // matches no second still to be shown, which makes that first call write the text.
        timeDoneInvite = DateText.Read(ProfileManager.Player.inviteSave.timeDoneCooldown) ?? Time.Now;
        (isOnInvited, secondsShown) = (true, -1);
        Hud.ShowTimeInvited();
        CountDown();
    }

    public void OnNormalMode()
    {
        isOnInvited = false;
        Hud.CloseTimeInvited();
    }

    public float GetTimeRemain() => timeRemain;

    public string GetTimeRemainToString() => TimeUtil.TimeToString(timeRemain, TimeFommat.Keyword);

    protected override void OnStart()
    {
        if (ProfileManager.Player.inviteSave.HaveCoolDownRemain())
            OnInvited();
    }

    protected override void OnUpdate()
    {
        if (isOnInvited)
            CountDown();
    }

    void CountDown()
    {
        // Worked out afresh from the clock, not summed from frame times, so time spent suspended
        // counts too.
        timeRemain = (float)(timeDoneInvite - Time.Now).TotalSeconds;
        if (timeRemain <= 0)
        {
            OnNormalMode();
        }
        else if ((int)timeRemain != secondsShown)
        {
            // The text is rebuilt only when the whole second changes: 299.7 and 299.2 both count
            // as 299.
            secondsShown = (int)timeRemain;
            Hud.ChangeTimeInvitedText(GetTimeRemainToString());
        }
    }

    InviteOutfitRandom Draw(OutfitType type)
    {
        var worn = GetOwnedOutfitOnUsing(type);
        return new InviteOutfitRandom
        {
            outfitID = ProfileManager.Config.outfitDataConfig.GetRamdomOutfitID(type),
            rarity = RandomRarity(worn),
            level = RandomLevel(worn),
            outfitType = type,
        };
    }

    /// <summary>
    /// An empty slot counts as Common. The clamp keeps the shifted value between the two ends, so
    /// Common moved down by one stays Common.
    /// </summary>
    static Rarity RandomRarity(OwnedOutfit? worn) =>
        (Rarity)Math.Clamp((int)(worn?.rarity ?? Rarity.Common) + Rng.Game.Range(-1, 2), (int)Rarity.Common, (int)Rarity.Mystic);

    /// <summary>
    /// With nothing worn the level is 1. The floor matters for a worn level 1, which a shift of -1
    /// would take to 0.
    /// </summary>
    static int RandomLevel(OwnedOutfit? worn) => worn == null ? 1 : Math.Max(1, worn.level + Rng.Game.Range(-1, 3));
}
