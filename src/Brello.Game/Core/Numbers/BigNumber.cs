namespace Brello.Game.Core.Numbers;

/// <summary>
/// An amount of money: <see cref="value"/> × 10^<see cref="exp"/>, never negative and always finite.
/// The named operations change the number itself and return it; the operators work on a copy.
/// </summary>
public sealed partial class BigNumber
{
    public const int MAX_MAGNITUDE = 28;
    public const int TEN_CUBED = 1000;

    /// <summary>Amounts stop growing here, far short of where adding two exponents would overflow.</summary>
    const int MaxExponent = 3_000_000;

    /// <summary>Moving an amount between exponents costs it a few bits, which must not make it differ from itself.</summary>
    const double Tolerance = 1e-14;

    public double value;
    public int exp;

    public BigNumber()
    {
    }

    public BigNumber(BigNumber other) => (value, exp) = (other.value, other.exp);

    /// <summary>The result is not normalised: 25 is held as 0.025 × 10^3.</summary>
    public BigNumber(double amount) => Set(amount);

    public static implicit operator BigNumber(int amount) => new((double)amount);

    public static implicit operator BigNumber(uint amount) => new((double)amount);

    public static implicit operator BigNumber(long amount) => new((double)amount);

    public static implicit operator BigNumber(ulong amount) => new((double)amount);

    public static implicit operator BigNumber(float amount) => new((double)amount);

    public static implicit operator BigNumber(double amount) => new(amount);

    public static BigNumber operator +(BigNumber left, BigNumber right) => new BigNumber(left).Add(right);

    public static BigNumber operator -(BigNumber left, BigNumber right) => new BigNumber(left).Substract(right);

    public static BigNumber operator *(BigNumber left, BigNumber right) => new BigNumber(left).Multiply(right);

    public static BigNumber operator /(BigNumber left, BigNumber right) => new BigNumber(left).Divide(right);

    public static bool operator >(BigNumber left, BigNumber right) => Compare(left, right) > 0;

    public static bool operator <(BigNumber left, BigNumber right) => Compare(left, right) < 0;

    public static bool operator >=(BigNumber left, BigNumber right) => Compare(left, right) >= 0;

    public static bool operator <=(BigNumber left, BigNumber right) => Compare(left, right) <= 0;

    /// <summary>Equal as stored, so one amount in two representations is not.</summary>
    public static bool operator ==(BigNumber? left, BigNumber? right) => left?.exp == right?.exp && left?.value == right?.value;

    public static bool operator !=(BigNumber? left, BigNumber? right) => !(left == right);

    public BigNumber Add(BigNumber amount) => Combine(amount, 1);

    /// <summary>Stops at zero.</summary>
    public BigNumber Substract(BigNumber amount) => Combine(amount, -1);

    /// <summary>A factor that is negative or not finite changes nothing.</summary>
    public BigNumber Multiply(double factor)
    {
        if (factor < 0 || !double.IsFinite(factor))
            return normalize();
        if (double.IsInfinity(value * factor))
            return normalize().Multiply(new BigNumber(factor));

        value *= factor;
        return normalize();
    }

    public BigNumber Multiply(BigNumber factor)
    {
        (value, exp) = (value * factor.value, (int)Math.Clamp((long)exp + factor.exp, -MaxExponent, MaxExponent));
        return normalize();
    }

    /// <summary>A divisor of 0 or less changes nothing.</summary>
    public BigNumber Divide(int divisor)
    {
        if (divisor > 0)
            value /= divisor;
        return normalize();
    }

    /// <summary>An amount of 0 changes nothing.</summary>
    public BigNumber Divide(BigNumber amount)
    {
        if (amount.value <= 0)
            return normalize();

        int common = Math.Max(exp, amount.exp);
        double quotient = MantissaAt(common) / amount.MantissaAt(common);
        if (double.IsFinite(quotient))
            Set(quotient);
        else
            (value, exp) = (value / amount.value, exp - amount.exp);
        return normalize();
    }

    /// <summary>Makes the exponent 0 or a multiple of 3, with a mantissa below 1000 that is at least 1 unless the exponent is 0.</summary>
    public BigNumber normalize()
    {
        if (exp < 0)
            (value, exp) = (MantissaAt(0), 0);
        if (!(value > 0))
        {
            (value, exp) = (0, 0);
            return this;
        }

        exp = Math.Min(exp, MaxExponent);
        value = Math.Min(value * Math.Pow(10, exp % 3), double.MaxValue);
        exp -= exp % 3;
        for (; value >= TEN_CUBED; exp += 3)
            value *= 0.001;
        for (; value < 1 && exp > 0; exp -= 3)
            value *= TEN_CUBED;
        return this;
    }

    /// <summary>Raises the exponent, keeping the amount unless it is too small to matter there.</summary>
    public BigNumber align(int exponent)
    {
        if (exponent > exp)
            (value, exp) = (AlignedMantissa(exponent), exponent);
        return this;
    }

    /// <summary>At least as large: the test for having enough money. Normalises both numbers.</summary>
    public bool IsBigger(BigNumber amount) => normalize() >= amount.normalize();

    /// <summary>The power of ten is taken in single precision, so an exponent above 38 gives infinity.</summary>
    public double ToDouble() => value * MathF.Pow(10, exp);

    public override bool Equals(object? obj) => obj is BigNumber other && this == other;

    public override int GetHashCode() => ToString().GetHashCode();

    static int Compare(BigNumber left, BigNumber right)
    {
        int common = Math.Max(left.exp, right.exp);
        double a = left.MantissaAt(common), b = right.MantissaAt(common);
        return Math.Abs(a - b) <= Tolerance * Math.Abs(a) ? 0 : a.CompareTo(b);
    }

    void Set(double amount)
    {
        amount = double.IsNaN(amount) ? 0 : Math.Clamp(amount, double.MinValue, double.MaxValue);
        exp = amount < TEN_CUBED ? 3 : (int)Math.Log10(amount);
        value = amount / Math.Pow(10, exp);
    }

    BigNumber Combine(BigNumber amount, int sign)
    {
        int common = Math.Max(exp, amount.exp);
        (value, exp) = (AlignedMantissa(common) + sign * amount.AlignedMantissa(common), common);
        return normalize();
    }

    double MantissaAt(int exponent) => exponent == exp ? value : value / Math.Pow(10, (double)exponent - exp);

    double AlignedMantissa(int exponent) => (long)exponent - exp > MAX_MAGNITUDE ? 0 : MantissaAt(exponent);
}
