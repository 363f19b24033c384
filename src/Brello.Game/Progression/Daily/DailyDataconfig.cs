/*
 * Builds the calendar once, in the constructor, by reading the rows in order and gathering those
 * of the same day into one DailyReward. Outfits and other rewards go to separate lists.
 */
namespace Brello.Game.Progression.Daily;

/// <summary>One day of the calendar.</summary>
public sealed class DailyReward(int day)
{
    public readonly int day = day;
    public readonly List<ItemReward> itemRewards = [];
    public readonly List<ItemEquip> itemEquips = [];
}

/// <summary>The calendar of daily rewards, from rows of comma-separated text. Several rows may share a day.</summary>
public sealed class DailyDataconfig
{
    public readonly SpriteDataConfig spriteDataConfig;
    public readonly string dailyRewardCSV;
    public readonly List<DailyReward> dailyRewards = [];

    public DailyDataconfig(SpriteDataConfig sprites, string csv)
    {
        (spriteDataConfig, dailyRewardCSV) = (sprites, csv);
        ImportData();
    }

    /// <summary>
    /// Gives null for a day that the calendar doesn't hold.
    /// </summary>
    public DailyReward? GetDailyRewardByDay(int day) => dailyRewards.Find(reward => reward.day == day);

    /// <summary>
    /// Clears the list first, so a repeated call rebuilds the calendar instead of doubling its
    /// rewards. Day, Amount and OutfitID must be numbers in every row, even where no outfit is
    /// given, since a field that can't be parsed throws.
    /// </summary>
    public void ImportData()
    {
        dailyRewards.Clear();
        // Declared outside the loop because a row with "None" takes the type or rarity last named
        // above it, even across days.
        OutfitType outfitType = default;
        Rarity rarity = default;
        foreach (var row in CSVReader.Read(dailyRewardCSV))
        {
            int day = int.Parse(row["Day"]);
            if (IsExistDay(day) is not { } reward)
                dailyRewards.Add(reward = new DailyReward(day));
            outfitType = ParseOrKeep(row["OutfitType"], outfitType);
            rarity = ParseOrKeep(row["OutfitRarity"], rarity);
            var kind = Enum.Parse<OfferID>(row["RewardType"]);
            AddReward(reward, kind, int.Parse(row["Amount"]), row["IconSprite"], outfitType, int.Parse(row["OutfitID"]), rarity);
        }
    }

    DailyReward? IsExistDay(int day) => GetDailyRewardByDay(day);

    void AddReward(DailyReward day, OfferID kind, int amount, string iconName, OutfitType outfitType, int outfitID, Rarity rarity)
    {
        var icon = spriteDataConfig.GetSpriteDailyReward(iconName);
        if (kind == OfferID.Outfit)
            day.itemEquips.Add(new ItemEquip(kind, outfitType, rarity, icon, outfitID));
        else
            day.itemRewards.Add(new ItemReward(kind, amount) { icon = icon });
    }

    static T ParseOrKeep<T>(string field, T earlier) where T : struct, Enum => field == "None" ? earlier : Enum.Parse<T>(field);
}
