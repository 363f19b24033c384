using System.Globalization;

namespace Brello.Game.Core.Numbers;

// Every text normalises the number first.
public sealed partial class BigNumber
{
    /// <summary>Up to 9000 an amount reads better in full than with a suffix.</summary>
    bool IsShort => exp <= 5 && value <= 9;

    double Plain => value * Math.Pow(10, exp);

    /// <summary>The text that the player sees: 999, 1a, 1.5a, 2.5b.</summary>
    public override string ToString()
    {
        normalize();
        return Format(value, exp >= 3 && value % 1 != 0 ? "0.0" : "0") + Suffix(exp / 3);
    }

    public string ToString2(string format = "") => normalize().IsShort ? Format(Plain, format) : Format(value, format) + Suffix(exp / 3);

    /// <summary>The text for analytics: 5000.00, 15.00E3.</summary>
    public string ToString3() => normalize().IsShort ? Format(Plain, "0.00") : Format(value, "0.00") + (exp == 0 ? "" : $"E{exp}");

    /// <summary>Like <see cref="ToString2"/>, but short amounts are whole and others have two decimals at most.</summary>
    public string IntToString(string format = "") => normalize().IsShort
        ? ((int)(Plain * (1 + Tolerance))).ToString(format, CultureInfo.InvariantCulture)
        : Format(Math.Round(value, 2, MidpointRounding.ToEven), format) + Suffix(exp / 3);

    static string Format(double number, string format) => number.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>One step for each factor of 1000: nothing, "a" to "z", then "aa", "ab" and so on.</summary>
    static string Suffix(int step) => step <= 0 ? "" : Suffix((step - 1) / 26) + (char)('a' + (step - 1) % 26);
}
