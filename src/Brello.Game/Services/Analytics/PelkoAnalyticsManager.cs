/*
 * Builds event names and parameters from what the player does and from the player's save, and
 * sends them through one gate. Send drops everything in a test build and otherwise hands the event
 * to PelkoFirebaseManager, which itself drops it until it is ready. SendIfGiven adds a check for
 * missing text in front of that. The advert methods use the boolean that both return to decide
 * whether the attribution service hears of the step too.
 */
namespace Brello.Game.Services.Analytics;

/// <summary>The game's vocabulary of analytics events. A test build sends none of them, except advert revenue.</summary>
[ScriptOrder(-98)]
public sealed partial class PelkoAnalyticsManager : ServiceManager<PelkoAnalyticsManager>
{
    /// <summary>
    /// Levels count from 0 and chapters from 1, so currentLevel 0 is chapter 1.
    /// </summary>
    static int Chapter => ProfileManager.Player.currentLevel + 1;

    /// <summary>
    /// Money amounts arrive as text, so a null or empty one cancels the event. The amounts of the
    /// other currencies are integers and are sent even when 0.
    /// </summary>
    public void TrackCollectMoney(string subject, string amount) => SendIfGiven("gold_earn_" + subject, "amount", amount);

    public void TrackConsumeMoney(string subject, string amount) => SendIfGiven("gold_spend_" + subject, "amount", amount);

    public void TrackCollectGems(string subject, int amount) => Send("diamond_earn_" + subject, AsText("amount", amount));

    public void TrackConsumeGems(string subject, int amount) => Send("diamond_spend_" + subject, AsText("amount", amount));

    public void TrackCollectFishs(string subject, int amount) => Send("fish_earn_" + subject, AsText("amount", amount));

    public void TrackConsumeFishs(string subject, int amount) => Send("fish_spend_" + subject, AsText("amount", amount));

    public void TrackCollectBPoint(string subject, int amount) => Send("emerald_earn_" + subject, AsText("amount", amount));

    public void TrackConsumeBPoint(string subject, int amount) => Send("emerald_spend_" + subject, AsText("amount", amount));

    public void TrackButtonClick(string buttonName) => SendIfGiven("buttonPress", "placement", buttonName);

    public void TrackUpgrade(UpgradeType upgradeType)
    {
        if (Send("upgrade", AsText("chapter", Chapter), AsText("placement", upgradeType)))
            Log.Info($"{Chapter} {upgradeType}");
    }

    /// <summary>A dish was unlocked (milestone 0) or has reached a star.</summary>
    public void TrackUpgradeItem(FoodID foodId, int milestone)
    {
        var player = ProfileManager.Player;
        // With currentLevel 1 and milestone 0 the name starts with "chapter_2_" and ends with
        // "_milestone1".
        Send($"chapter_{Chapter}_{foodId}_milestone{milestone + 1}",
            AsText("gold_spend", player.GetResource().totalMoneySpent.ToString3()),
            AsText("duration", player.GetMenuSave().GetTotalPlayTimeBySecond()));
        Send("milestone", AsText("milestone", $"{Chapter}_{foodId}_{milestone + 1}"));
    }

    public void TrackPassMap(int levelPass)
    {
        var bar = ProfileManager.Player.GetResource();
        // The name comes from the argument, not from Chapter: levelPass 0 gives "pass_chapter_1"
        // wherever currentLevel stands by now.
        Send($"pass_chapter_{levelPass + 1}",
            AsText("gold_spend", bar.totalMoneySpent.ToString3()),
            AsText("gold_earn", bar.GetTotalMoneyEarn().ToString3()),
            AsText("diamond_spend", bar.totalGemsSpent),
            AsText("diamond_earn", bar.totalGemsEarn),
            AsText("fish_spend", bar.totalFishsSpent),
            AsText("fish_earn", bar.totalFishsEarn),
            AsText("emerald_spend", bar.totalBPointSpent),
            AsText("emerald_earn", bar.totalBPointEarn),
            AsText("craft_costume", bar.outfitCrafted),
            AsText("marketing", ProfileManager.Player.GetMenuSave().marketingCount),
            AsText("duration", bar.GetTotalPlayTimeBySecond()));
    }

    /// <summary>
    /// The invariant culture keeps numbers alike on all devices: 1.5 becomes "1.5", even where the
    /// local form is "1,5".
    /// </summary>
    static EventParameter AsText<T>(string name, T value) => new(name, FormattableString.Invariant($"{value}"));

    static bool SendIfGiven(string eventName, string parameter, string? text) =>
        !string.IsNullOrEmpty(text) && Send(eventName, new EventParameter(parameter, text));

    /// <summary>False in a test build, where nothing is sent.</summary>
    static bool Send(string eventName, params EventParameter[] parameters)
    {
        if (ProfileManager.IsTestBuild)
            return false;

        PelkoFirebaseManager.Instance.LogFirebaseEvent(eventName, parameters);
        // True means that the event was handed over, not that the gateway accepted it.
        return true;
    }
}
