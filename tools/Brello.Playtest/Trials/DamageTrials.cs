/*
 * Builds one trial per stored text and kind of damage, and a trial reports its faults as strings.
 * Damages writes the spoiled versions of a text, using Change to swap single values in its JSON
 * tree. Run puts one version into its own copy of the profile's store, opens a game on it and
 * passes on what the profile's examination finds. For damage marked unreadable it also demands
 * that the bad text was kept and logged.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brello.Playtest.Trials;

/// <summary>Spoils each stored value in turn, in each way that a file can go bad or come from another build.</summary>
public static partial class DamageTrials
{
    /// <summary>Members whose numbers are looked up in a table or an enumeration.</summary>
    [GeneratedRegex(
        @"ids?(\[\])?$|type|rarity|level|index|marketedFood|boughtPack|tutorial|upgraded|dayReceived|step|wall|floor|direction|pos$|areas",
        RegexOptions.IgnoreCase)]
    private static partial Regex Identifier { get; }

    public static IEnumerable<Trial> All(LivedInProfile profile) =>
        from entry in profile.Texts.OrderBy(entry => entry.Key)
        from damage in Damages(entry.Key, entry.Value)
        select new Trial($"{entry.Key} {damage.Name}", () => Run(profile, entry.Key, damage));

    static IEnumerable<string> Run(LivedInProfile profile, string key, Damage damage)
    {
        // Each trial spoils its own copy, so damage to one key cannot show up in the trial of
        // another.
        var store = profile.Copy();
        store.Values[key] = damage.Text;
        using var game = profile.Open(store);
        foreach (string fault in profile.Examine(game, key))
            yield return fault;

        // Kept means that another key now holds exactly the damaged text and that a warning names
        // the spoiled key.
        bool isKept = store.Values.Any(entry => entry.Key != key && entry.Value == damage.Text) && game.Warnings.Exists(line => line.Contains(key));
        if (damage.IsUnreadable && !isKept)
            yield return "the text was not set aside and logged";
    }

    static IEnumerable<Damage> Damages(string key, string text)
    {
        yield return new Damage("emptied", "");
        // Text that is no JSON object gets only these three replacements, as the steps further
        // down need members to alter.
        if (!text.StartsWith('{'))
        {
            yield return new Damage("not a number", "many");
            yield return new Damage("too high", "9999");
            yield return new Damage("too low", $"{int.MinValue}");
            yield break;
        }

        yield return new Damage("truncated", text[..(text.Length / 2)], IsUnreadable: true);
        yield return new Damage("a list", $"[{text}]", IsUnreadable: true);
        yield return new Damage("without members", "{}");
        yield return new Damage("wrongly typed", Change(text, leaf => IsText(leaf) ? 7 : "seven"), IsUnreadable: true);
        yield return new Damage("with unreadable dates", Change(text, leaf => IsText(leaf) && DateText.Read($"{leaf}") != null ? "soon" : null));

        // Elements of one list share a path here, so a hundred items with an id give one member to
        // spoil, not a hundred.
        var members = Leaves(JsonNode.Parse(text)).Where(leaf => leaf.GetValueKind() == JsonValueKind.Number).Select(MemberOf).Distinct();
        // Only the last name in the path is matched, so a parent called level does not select the
        // money inside it.
        foreach (string member in members.Where(member => Identifier.IsMatch(member[member.LastIndexOf('.')..])))
        {
            foreach (int unknown in (int[])[9999, -7])
                yield return new Damage($"with {member[2..]} {unknown}", Change(text, leaf => MemberOf(leaf) == member ? unknown : null));
        }
    }

    /// <summary>Replaces the values for which there is a replacement.</summary>
    static string Change(string text, Func<JsonNode, JsonNode?> replacement)
    {
        var record = JsonNode.Parse(text);
        // The leaves are listed first because ReplaceWith alters the tree that Leaves is still
        // walking.
        foreach (var leaf in Leaves(record).ToList())
        {
            if (replacement(leaf) is { } value)
                leaf.ReplaceWith(value);
        }
        return record?.ToJsonString() ?? "";
    }

    /// <summary>
    /// A JSON null yields no leaf, so it is never replaced.
    /// </summary>
    static IEnumerable<JsonNode> Leaves(JsonNode? node) => node switch
    {
        JsonObject record => record.SelectMany(member => Leaves(member.Value)),
        JsonArray list => list.SelectMany(Leaves),
        null => [],
        _ => [node],
    };

    static bool IsText(JsonNode leaf) => leaf.GetValueKind() == JsonValueKind.String;

    /// <summary>
    /// Turns $.items[3].id into $.items[].id.
    /// </summary>
    static string MemberOf(JsonNode leaf) => Regex.Replace(leaf.GetPath(), @"\[\d+\]", "[]");

    sealed record Damage(string Name, string Text, bool IsUnreadable = false);
}
