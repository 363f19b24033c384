namespace Brello.Playtest;

public static class Amounts
{
    /// <summary>For comparing sums closely: <see cref="BigNumber.ToDouble"/> has only a float's precision and range.</summary>
    public static double Amount(BigNumber number) => number.value * Math.Pow(10, number.exp);
}
