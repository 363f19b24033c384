/*
 * Spoils copies of a lived-in profile, starts a game on each and yields a line for every fault
 * found. All hands out the trials as delegates, so no game starts until one is run. For a wrongly
 * typed member, the record is cut into units of path and value before and after the start, and
 * units that went missing are losses, save those the damage may take along and those an undamaged
 * start changes anyway. The other trials write extreme values into the wallet or a cat's name and
 * check what the game makes of them.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brello.Playtest.Trials;

/// <summary>A record damaged in one member only, and counts that the player could push past their range.</summary>
public static class MemberTrials
{
    public static IEnumerable<Trial> All(LivedInProfile profile)
    {
        // Some members change at every start, such as the moments that stamps are counted from; they are not losses.
        var changing = new Lazy<Dictionary<string, HashSet<(string, string)>>>(() => ChangedByAStart(profile));
        foreach (var (key, text) in profile.Texts.OrderBy(entry => entry.Key).Where(entry => entry.Value.StartsWith('{')))
        {
            // The path begins with "$.", which the trial's name leaves out: "$.a[1].b" reads
            // "a[1].b". A record with no member to spoil gets no trial.
            if (MemberToSpoil(text) is { } member)
                yield return new Trial($"{key} with only {member[2..]} wrongly typed", () => WithOneBadMember(profile, key, member, changing.Value));
        }
        yield return new Trial("gems, build points and fish added past the integer range", () => PastTheRange(profile));
        yield return new Trial("negative counts stored", () => WithNegativeCounts(profile));
        yield return new Trial("a cat name of 10 MB", () => WithHugeName(profile));
    }

    static IEnumerable<string> WithOneBadMember(LivedInProfile profile, string key, string member, Dictionary<string, HashSet<(string, string)>> changing)
    {
        var store = profile.Copy();
        var record = JsonNode.Parse(store.Values[key])!;
        var leaf = Leaves(record).First(leaf => leaf.GetPath() == member);
        // The new value is always of another type than the old: a number becomes true, and a
        // string or a boolean becomes 7.
        leaf.ReplaceWith(leaf.GetValueKind() == JsonValueKind.Number ? JsonValue.Create(true) : JsonValue.Create(7));
        string damaged = record.ToJsonString();
        store.Values[key] = damaged;

        using var game = profile.Open(store);
        game.RunUntilPlayable();
        // Taken from the undamaged text, so that the entry's JSON equals its unit in the original
        // and can be struck out there.
        var (scope, entry) = DamagedScope(JsonNode.Parse(profile.Texts[key])!, member);
        var loaded = Units(store.Values.GetValueOrDefault(key, "{}"));
        var ignored = changing.GetValueOrDefault(key, []);
        var original = Units(profile.Texts[key]);
        if (entry is { } spoilt)
            original.Remove(spoilt);
        // Each match uses up one loaded unit, so two equal entries need two survivors. ToList runs
        // the query just once, as a second pass would find those units gone.
        var lost = original.Where(unit => !unit.Path.StartsWith(scope, StringComparison.Ordinal) && !ignored.Contains(unit))
            .Where(unit => !loaded.Remove(unit)).Select(unit => unit.Path).ToList();
        if (lost.Count > 0)
            yield return $"{lost.Count} other members were lost, such as {lost[0]}";
        // Compared whole with the text written above, so a copy that was parsed and written again
        // in another form does not pass.
        if (!store.Values.Any(entry => entry.Key.StartsWith("damaged/" + key, StringComparison.Ordinal) && entry.Value == damaged))
            yield return "the damaged text was not set aside as it was";
        foreach (string fault in profile.Examine(game, key))
            yield return fault;
    }

    static IEnumerable<string> PastTheRange(LivedInProfile profile)
    {
        using var game = profile.Open(profile.Copy());
        game.RunUntilPlayable();
        game.Grant(gems: int.MaxValue, buildPoints: int.MaxValue, goldFish: int.MaxValue);
        // A count already at the top must stay there; a sum that wrapped round would give
        // 2147483647 + 2147483647 = -2.
        game.Grant(gems: int.MaxValue, buildPoints: int.MaxValue, goldFish: int.MaxValue);
        // The counts are read after a restart, so they must also have survived being stored and
        // loaded.
        game.Restart();
        var wallet = game.Wallet;
        (string Name, int Held)[] counts = [("gems", wallet.gem), ("build points", wallet.buildPoint), ("gold fish", wallet.GetGachaPoint())];
        foreach (var (name, held) in counts.Where(count => count.Held != int.MaxValue))
            yield return $"{name} came to {held}";
        foreach (string currency in game.BadCurrencies())
            yield return currency;
    }

    static IEnumerable<string> WithNegativeCounts(LivedInProfile profile)
    {
        var store = profile.Copy();
        var wallet = JsonNode.Parse(store.Values["GlobalResourceSaves_"])!;
        (wallet["gem"], wallet["buildPoint"], wallet["fishMaterial"]!["goldFish"]) = (-5, -7, -9);
        store.Values["GlobalResourceSaves_"] = wallet.ToJsonString();

        using var game = profile.Open(store);
        game.RunUntilPlayable();
        foreach (string currency in game.BadCurrencies())
            yield return currency;
        // A member that was not touched shows whether the record was mended or thrown away whole.
        if (game.Wallet.reachedLevel != JsonNode.Parse(profile.Texts["GlobalResourceSaves_"])!["reachedLevel"]!.GetValue<int>())
            yield return "the rest of the wallet was lost with its counts";
    }

    /// <summary>
    /// Not an iterator, unlike the other trials: the game is played through and disposed of before
    /// the list is returned.
    /// </summary>
    static IEnumerable<string> WithHugeName(LivedInProfile profile)
    {
        var store = profile.Copy();
        var cats = JsonNode.Parse(store.Values["SkinSave"])!;
        // 10 << 20 is 10,485,760 characters, each of one byte in UTF-8.
        cats["ownedSkins"]![0]!["catName"] = new string('m', 10 << 20);
        store.Values["SkinSave"] = cats.ToJsonString();

        var clock = Stopwatch.StartNew();
        using var game = profile.Open(store);
        // ToList makes Examine run here, within the measured time and before the names are
        // checked. The time is only printed, never a fault.
        var faults = profile.Examine(game, "SkinSave").ToList();
        Console.Error.WriteLine($"  started and visited every screen in {clock.Elapsed.TotalSeconds:0.0} s");
        faults.AddRange(game.Player.skinSave.ownedSkins.Where(cat => cat.catName.Length > RecordJson.MostCharacters)
            .Select(cat => $"a name of {cat.catName.Length} characters was kept"));
        return faults;
    }

    /// <summary>What of each record an undamaged start changes by itself.</summary>
    static Dictionary<string, HashSet<(string, string)>> ChangedByAStart(LivedInProfile profile)
    {
        var store = profile.Copy();
        using var game = profile.Open(store);
        game.RunUntilPlayable();
        return profile.Texts.Where(entry => entry.Value.StartsWith('{')).ToDictionary(entry => entry.Key, entry =>
        {
            var after = Units(store.Values.GetValueOrDefault(entry.Key, "{}"));
            // What is left are old values that the start replaced: if a stamp goes from 5 to 6,
            // the pair of its path and 5 is kept, which is how the original's units name it.
            return Units(entry.Value).Where(unit => !after.Remove(unit)).ToHashSet();
        });
    }

    /// <summary>
    /// What a spoilt member may take with it: the entry of a list or the small object that holds it, such as the two halves of
    /// an amount, whose other members mean nothing alone. A member of the record itself takes only itself.
    /// </summary>
    static (string Prefix, (string, string)? Entry) DamagedScope(JsonNode record, string member)
    {
        var leaf = Leaves(record).First(leaf => leaf.GetPath() == member);
        // The list case must come first, as an entry of a list would also pass for a nested
        // holder. The dot after the holder's path keeps the scope to members within it.
        return leaf.Parent switch
        {
            JsonObject { Parent: JsonArray } entry => (member, (Listed(entry.GetPath()), entry.ToJsonString())),
            JsonObject holder when holder != record => (holder.GetPath() + ".", null),
            _ => (member, null),
        };
    }

    /// <summary>
    /// A record as the units it is compared in: each entry of a list of objects whole, as entries may move when one is
    /// dropped, and every other value by its path.
    /// </summary>
    static List<(string Path, string Value)> Units(string text)
    {
        var units = new List<(string, string)>();
        Add(JsonNode.Parse(text));
        return units;

        void Add(JsonNode? node)
        {
            switch (node)
            {
                case JsonObject record:
                    foreach (var member in record)
                        Add(member.Value);
                    break;
                // An empty list lands here too and adds no units.
                case JsonArray list when list.All(entry => entry is JsonObject):
                    units.AddRange(list.Select(entry => (Listed(entry!.GetPath()), entry!.ToJsonString())));
                    break;
                case JsonArray list:
                    units.AddRange(list.Select(entry => (Listed(entry?.GetPath() ?? ""), entry?.ToJsonString() ?? "null")));
                    break;
                // A null adds no unit, so one that disappears is not a loss.
                case null:
                    break;
                default:
                    units.Add((node.GetPath(), node.ToJsonString()));
                    break;
            }
        }
    }

    /// <summary>
    /// Blanks the indexes, so that "$.a[0]" and "$.a[1]" both read "$.a[]" and an entry still
    /// matches after one before it is dropped.
    /// </summary>
    static string Listed(string path) => System.Text.RegularExpressions.Regex.Replace(path, @"\[\d+\]", "[]");

    /// <summary>A member of an entry of a list, where one exists, as a bad member there once cost the whole list; or else the first.</summary>
    static string? MemberToSpoil(string text)
    {
        var leaves = Leaves(JsonNode.Parse(text)).Where(leaf => leaf.Parent is JsonObject && !leaf.GetPath().EndsWith("IsChangeData") && !leaf.GetPath().EndsWith("stringSave"));
        // Indexes count from 0, so this is a second entry, with at least one neighbour whose
        // survival can be checked.
        var inList = leaves.Where(leaf => leaf.GetPath().Contains("[1]"));
        return (inList.FirstOrDefault() ?? leaves.FirstOrDefault())?.GetPath();
    }

    /// <summary>
    /// Walks depth first in the order of the text and passes over nulls, so the same text gives the
    /// same first leaf each time.
    /// </summary>
    static IEnumerable<JsonNode> Leaves(JsonNode? node) => node switch
    {
        JsonObject record => record.SelectMany(member => Leaves(member.Value)),
        JsonArray list => list.SelectMany(Leaves),
        null => [],
        _ => [node],
    };
}
