/*
 * Keeps four countdowns in seconds, each paired with a written end date. LoadData takes the dates
 * from the save, or sets them to now when there is none, and works out the seconds from them;
 * after that Update lowers the seconds by frame time and leaves the dates alone. A new boost goes
 * through Extend, which rewrites both halves of its pair, and is then saved and announced. The
 * announcement has to follow the change, because listeners work out their factors anew from the
 * seconds.
 */
namespace Brello.Game.Progression.Boosts;

/// <summary>The four timed boosts. The seconds left count down while the game runs; the end dates carry them over a restart.</summary>
public sealed class BoostSave : GlobalSaveDataBase
{
    public float adsBoostTimeRemain;
    public string boostEnd = "";
    public float adsBoostSpeedTimeRemain;
    public string boostSpeedEnd = "";
    public float x2BoostTimeRemain;
    public string x2BoostEnd = "";
    public float x5BoostTimeRemain;
    public string x5BoostEnd = "";

    static MerchandiseSave Bonuses => ProfileManager.Player.merchandiseSave;

    public override void LoadData()
    {
        SetStringSave("BoostSave_");
        if (ReadSaved<BoostSave>() is { } from)
        {
            (boostEnd, boostSpeedEnd, x2BoostEnd, x5BoostEnd) = (from.boostEnd, from.boostSpeedEnd, from.x2BoostEnd, from.x5BoostEnd);
        }
        else
        {
            boostEnd = boostSpeedEnd = x2BoostEnd = x5BoostEnd = DateText.Now;
            MarkAndSave();
        }

        AdsBoostRemainCalculate();
        GemBoostRemainCalculate();
    }

    public void Update()
    {
        CountDown(ref adsBoostTimeRemain);
        CountDown(ref adsBoostSpeedTimeRemain, isSpeed: true);
        CountDown(ref x2BoostTimeRemain);
        CountDown(ref x5BoostTimeRemain);
    }

    /// <summary>The factor on every dish's profit.</summary>
    public float GetBoostEffect() =>
        (adsBoostTimeRemain > 0 ? Bonuses.adsBoostEffect : 1) * (x2BoostTimeRemain > 0 ? 2 : 1) * (x5BoostTimeRemain > 0 ? 5 : 1);

    /// <summary>The factor on how fast everybody walks and works.</summary>
    public float GetSpeedSpeedBoost() => adsBoostSpeedTimeRemain > 0 ? ConstantValue.SPEED_BOOST : 1;

    public bool CheckHasBoost() => adsBoostTimeRemain > 0 || adsBoostSpeedTimeRemain > 0 || x2BoostTimeRemain > 0 || x5BoostTimeRemain > 0;

    public float GetAdsBoostRemain() => adsBoostTimeRemain;

    public float GetAdsBoostSpeedRemain() => adsBoostSpeedTimeRemain;

    public float AddAdsBoost()
    {
        Extend(ref adsBoostTimeRemain, out boostEnd, Bonuses.adsBoostDuration * 60);
        SaveData();
        Announce();
        return adsBoostTimeRemain;
    }

    public float AddAdsBoostSpeed()
    {
        Extend(ref adsBoostSpeedTimeRemain, out boostSpeedEnd, ConstantValue.SPEED_BOOST_TIME * 60);
        SaveData();
        Announce(isSpeed: true);
        return adsBoostSpeedTimeRemain;
    }

    /// <summary>
    /// The duration is in seconds, whereas the two advert boosts convert theirs from minutes. A
    /// type other than these two extends nothing, yet the save and the announcement still happen.
    /// </summary>
    public void AddGemBuyBoost(OfferID type, float duration)
    {
        if (type == OfferID.X5Revenue)
            Extend(ref x5BoostTimeRemain, out x5BoostEnd, duration);
        else if (type == OfferID.X2Revenue)
            Extend(ref x2BoostTimeRemain, out x2BoostEnd, duration);
        ProfileManager.Player.SaveData();
        Announce();
    }

    void AdsBoostRemainCalculate() =>
        (adsBoostTimeRemain, adsBoostSpeedTimeRemain) = (DateText.SecondsUntil(boostEnd), DateText.SecondsUntil(boostSpeedEnd));

    void GemBoostRemainCalculate() => (x2BoostTimeRemain, x5BoostTimeRemain) = (DateText.SecondsUntil(x2BoostEnd), DateText.SecondsUntil(x5BoostEnd));

    /// <summary>
    /// Gets past the first test only in the frame that takes a timer from above zero to zero or
    /// below, so each run-out is announced once. With 0.01 left and a frame of 0.016 the timer
    /// stops at -0.006, and later calls return at once.
    /// </summary>
    static void CountDown(ref float remain, bool isSpeed = false)
    {
        if (remain <= 0 || (remain -= Time.Delta) > 0)
            return;

        Announce(isSpeed);

        // Offer another round, unless that would interrupt something.
        bool inBar = GameManager.Instance != null && ProfileManager.Player.MainGame;
        if (inBar && !TutorialManager.Instance.onTutorial && !UIManager.instance.isHasPopupOnScene)
            UIManager.instance.ShowPanelBoost();
    }

    /// <summary>
    /// The null checks let a boost change while there is no GameManager; the event goes out
    /// regardless.
    /// </summary>
    static void Announce(bool isSpeed = false)
    {
        if (isSpeed)
            GameManager.Instance?.UpdateSpeed();
        GameManager.Instance?.lobbyManager.CheckHasBoost();
        EventManager.TriggerEvent(EventName.ChangeBoostProfit);
    }

    /// <summary>
    /// Adds to the time still left instead of restarting it: 120 seconds left plus 300 gives 420,
    /// and the end date lies 420 seconds from now. The clamp at zero drops the small overshoot that
    /// CountDown leaves, so a finished timer gets the full length.
    /// </summary>
    void Extend(ref float remain, out string end, float seconds)
    {
        remain = Math.Max(remain, 0) + seconds;
        end = DateText.Write(Time.Now.AddSeconds(remain));
        IsMarkChangeData();
    }
}
