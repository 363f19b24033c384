/*
 * Pins down BigNumber, an amount held as a value times a power of ten: its texts, arithmetic,
 * comparisons and saved form. One amount can be stored in several ways, so ordering goes by the
 * amount while equality goes by the stored fields. Stored builds the forms the constructor would
 * not give, such as huge exponents or a value that is not finite.
 */
using CsCheck;

namespace Brello.Tests.Core.Numbers;

public class BigNumberTests
{
    /// <summary>
    /// A letter stands for three powers of ten, so 2,500,000 is 2.5b. An exact 1000 drops its
    /// decimal but 1040 keeps it as 1.0a, and a negative amount shows as 0.
    /// </summary>
    [Theory]
    [InlineData(-5, "0", "0.00")]
    [InlineData(150, "150", "150.00")]
    [InlineData(999, "999", "999.00")]
    [InlineData(1000, "1a", "1000.00")]
    [InlineData(1040, "1.0a", "1040.00")]
    [InlineData(15_000, "15a", "15.00E3")]
    [InlineData(2_500_000, "2.5b", "2.50E6")]
    public void Texts(double amount, string shown, string reported) =>
        Assert.Equal((shown, reported), (new BigNumber(amount).ToString(), new BigNumber(amount).ToString3()));

    /// <summary>
    /// The exponent divided by three numbers the suffix: 78 gives 26, which is z, 81 gives 27,
    /// which is aa, and 159 gives 53, which is ba.
    /// </summary>
    [Theory]
    [InlineData(78, "3z")]
    [InlineData(81, "3aa")]
    [InlineData(84, "3ab")]
    [InlineData(159, "3ba")]
    public void SuffixesNeverRunOut(int exp, string shown) => Assert.Equal(shown, Stored(3, exp).ToString());

    [Fact]
    public void ShortAmountsAreWrittenInFull()
    {
        // Amounts of 5300 and 8110 get no suffix yet, but those above 12,000 do. IntToString
        // rounds 12.346 to 12.35.
        Assert.Equal(["5300.0", "12.3a"], [new BigNumber(5300).ToString2("F1"), new BigNumber(12_340).ToString2("F1")]);
        Assert.Equal(["8110", "12.35a"], [new BigNumber(8110).IntToString(), new BigNumber(12_346).IntToString()]);
    }

    [Fact]
    public void Arithmetic()
    {
        Assert.Equal("6a", new BigNumber(12_000).Multiply(0.5).ToString());
        Assert.Equal("60a", (new BigNumber(1_500_000) / 25).ToString());
        // Taking 41 from 40 stops at zero instead of going negative.
        Assert.Equal(Stored(0, 0), new BigNumber(40).Substract(41));
        // One is too small beside 1e30 to change it.
        Assert.Equal(Stored(1, 30), Stored(1, 30).Add(Stored(1, 0)));
        // A negative factor, a zero divisor and an empty BigNumber as divisor leave the 7 as it
        // was.
        Assert.Equal("7", new BigNumber(7).Multiply(-2.0).Divide(0).Divide(new BigNumber()).ToString());
    }

    [Fact]
    public void ItIsSavedAsItStands() => Assert.Equal("""{"value":0.025,"exp":3}""", RecordJson.Write(new BigNumber(25)));

    [Fact]
    public void OperatorsAgreeWithPlainNumbersAndLeaveTheirOperands() =>
        Gen.Select(Gen.Int[1, 1_000_000_000], Gen.Int[1, 1_000_000_000]).Sample((x, y) =>
        {
            BigNumber a = x, b = y;
            // Compared as ratios, because products reach 1e18 and an absolute tolerance would mean
            // nothing there.
            Assert.Equal(1, ((double)x + y) / (a + b).ToDouble(), 5);
            Assert.Equal(1, (double)x * y / (a * b).ToDouble(), 5);
            Assert.Equal(1, (double)x / y / (a / b).ToDouble(), 5);
            Assert.Equal((x > y, x < y), (a > b, a < b));
            Assert.Equal((new BigNumber(x), new BigNumber(y)), (a, b));
        });

    [Fact]
    public void AnAmountIsAsLargeAsItselfHoweverItIsStored()
    {
        for (int amount = 1; amount < 20_000; amount++)
        {
            BigNumber raw = amount, normal = new BigNumber(amount).normalize();
            Assert.True(raw >= normal && raw <= normal && !(raw > normal) && !(raw < normal), $"{amount}");
        }
        // The constructor keeps 25 as 0.025 with exponent 3 and normalize stores it differently,
        // so == says no although neither is larger.
        Assert.False(new BigNumber(25) == new BigNumber(25).normalize());
    }

    [Fact]
    public void NothingBecomesInfinite()
    {
        BigNumber[] results =
        [
            double.PositiveInfinity, double.NaN, Stored(double.PositiveInfinity, 4).normalize(), Stored(double.NaN, 3).normalize(),
            Stored(999, 0).Multiply(double.MaxValue), Stored(5, 0).Multiply(double.NaN), Stored(5, 900) / Stored(2, 0),
            Stored(5, int.MaxValue) * Stored(5, int.MaxValue),
        ];
        Assert.All(results, result => Assert.True(double.IsFinite(result.value) && result.exp >= 0));
        // 5e900 is far beyond a double, so the division has to work on value and exponent
        // separately.
        Assert.Equal(Stored(2.5, 900), results[6]);
    }

    static BigNumber Stored(double value, int exp) => new() { value = value, exp = exp };
}
