namespace Brello.Game.Core.Common;

public enum TimeFommat { Keyword, Symbol }

/// <summary>Durations in seconds, as timers show them. The <c>Remain</c> texts leave out whole days.</summary>
public static class TimeUtil
{
    /// <summary>1h 05m 09s</summary>
    public static string RemainTimeToString(float remainTime) => ToSpan(remainTime).ToString(@"h\h\ mm\m\ ss\s");

    /// <summary>1:05:09</summary>
    public static string RemainTimeToString2(float remainTime) => ToSpan(remainTime).ToString(@"h\:mm\:ss");

    /// <summary>1h 05m</summary>
    public static string RemainTimeToString3(float remainTime) => ToSpan(remainTime).ToString(@"h\h\ mm\m");

    /// <summary>The largest units first, as "1h 05m" or "1: 05:".</summary>
    public static string TimeToString(float inputTime, TimeFommat timeFommat = TimeFommat.Keyword)
    {
        if (timeFommat is not (TimeFommat.Keyword or TimeFommat.Symbol))
            return ConstantValue.STR_BLANK;

        var (d, h, m, s) = timeFommat == TimeFommat.Keyword ? ('d', 'h', 'm', 's') : (':', ':', ':', ':');
        var t = ToSpan(inputTime);
        return t switch
        {
            { Days: > 0 } => $"{t.Days}{d} {t.Hours:D2}{h} {t.Minutes:D2}{m}",
            { Hours: > 0, Seconds: > 0 } => $"{t.Hours}{h} {t.Minutes:D2}{m} {t.Seconds:D2}{s}",
            { Hours: > 0, Minutes: > 0 } => $"{t.Hours}{h} {t.Minutes:D2}{m}",
            { Hours: > 0 } => $"{t.Hours}{h}",
            { Minutes: > 0, Seconds: > 0 } => $"{t.Minutes}{m} {t.Seconds:D2}{s}",
            { Minutes: > 0 } => $"{t.Minutes}{m}",
            _ => $"{t.Seconds}{s}",
        };
    }

    /// <summary>A timer that has run past its end reads as zero.</summary>
    static TimeSpan ToSpan(float seconds) => TimeSpan.FromMilliseconds(seconds > 0 ? Math.Round(Math.Min(seconds, 1e11) * 1000) : 0);
}
