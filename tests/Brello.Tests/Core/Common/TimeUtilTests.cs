/*
 * Pins the exact text that TimeUtil makes of a number of seconds, for plain times and for
 * remaining ones.
 */
namespace Brello.Tests.Core.Common;

public class TimeUtilTests
{
    [Theory]
    [InlineData(-3, "0s", "0:")]
    [InlineData(9.5f, "9s", "9:")]
    [InlineData(90, "1m 30s", "1: 30:")]
    [InlineData(600, "10m", "10:")]
    [InlineData(3600, "1h", "1:")]
    [InlineData(3601, "1h 00m 01s", "1: 00: 01:")]
    [InlineData(3660, "1h 01m", "1: 01:")]
    [InlineData(90_000, "1d 01h 00m", "1: 01: 00:")]
    public void LargestUnitsComeFirst(float seconds, string keyword, string symbol) =>
        Assert.Equal((keyword, symbol), (TimeUtil.TimeToString(seconds, TimeFommat.Keyword), TimeUtil.TimeToString(seconds, TimeFommat.Symbol)));

    /// <summary>
    /// 90,065 s is 1 day, 1 h, 1 min and 5 s: the day is dropped, and the third form leaves out the
    /// seconds as well.
    /// </summary>
    [Fact]
    public void RemainingTimesDropWholeDays() => Assert.Equal(
        ("1h 01m 05s", "1:01:05", "1h 01m"),
        (TimeUtil.RemainTimeToString(90_065), TimeUtil.RemainTimeToString2(90_065), TimeUtil.RemainTimeToString3(90_065)));
}
