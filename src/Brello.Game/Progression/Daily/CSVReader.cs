/*
 * Turns each line after the first into a dictionary from column name to cleaned field, skipping
 * lines whose fields are all empty.
 */
using nietras.SeparatedValues;

namespace Brello.Game.Progression.Daily;

/// <summary>Reads plain comma-separated text whose first line names the columns. Quotes do not protect commas.</summary>
public static class CSVReader
{
    public static List<Dictionary<string, string>> Read(string text)
    {
        // The header is taken by hand below, and lines may differ in length: Zip drops surplus
        // fields, and a short line lacks the keys of its last columns.
        using var reader = new Sep(',')
            .Reader(options => options with { HasHeader = false, DisableColCountCheck = true, DisableQuotesParsing = true })
            .FromText(text);

        string[]? columns = null;
        var rows = new List<Dictionary<string, string>>();
        foreach (var line in reader)
        {
            string[] fields = line[..].ToStringsArray();
            if (columns == null)
                columns = [.. fields.Select(Clean)];
            else if (fields.Any(field => field != ""))
                rows.Add(columns.Zip(fields.Select(Clean)).ToDictionary());
        }
        return rows;
    }

    static string Clean(string field) => field.Trim('"').Replace("\\", "");
}
