using System.Globalization;

namespace Brello.Engine.Storage;

/// <summary>Dates as records keep them. The culture is always the invariant one, so a change of locale cannot spoil a save.</summary>
public static class DateText
{
    public static string Now => Write(Time.Now);

    public static string Write(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    /// <summary>The date, or null for an empty or unreadable text. Years so remote that arithmetic on them overflows count as unreadable.</summary>
    public static DateTime? Read(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) && date.Year is > 1900 and < 9000 ? date : null;

    /// <summary>The end of a wait, brought forward if a clock that was set back has made it longer than it can be.</summary>
    public static string AtMost(string end, float seconds) => SecondsUntil(end) > seconds ? Write(Time.Now.AddSeconds(seconds)) : end;

    /// <summary>Whether a stored date lies ahead of the clock, as it does once a clock that ran ahead is put right.</summary>
    public static bool IsAhead(string? text) => Read(text) is { } date && date > Time.Now;

    /// <summary>A stored moment, brought back to now if it lies ahead: a calendar must not wait for a day that the clock only dreamt of.</summary>
    public static string NotAhead(string text) => IsAhead(text) ? Now : text;

    /// <summary>The later of two stored moments; an unreadable one counts as absent.</summary>
    public static string Later(string first, string second) => Read(second) is { } other && !(Read(first) >= other) ? second : first;

    /// <summary>Seconds from now to a stored date; 0 when it is past or absent.</summary>
    public static float SecondsUntil(string? text) => Read(text) is { } date ? (float)Math.Max(0, (date - Time.Now).TotalSeconds) : 0;
}
