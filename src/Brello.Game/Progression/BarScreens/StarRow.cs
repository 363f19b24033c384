namespace Brello.Game.Progression.BarScreens;

/// <summary>A dish's stars as a row of at most five, which starts again in the next colour each time it is full.</summary>
public readonly record struct StarRow(int Slots, int Earned, int Group)
{
    public const int Length = 5;

    public static StarRow For(int stars, int maxStars)
    {
        int group = Math.Max(0, stars - 1) / Length;
        return new StarRow(Math.Min(Length, maxStars - group * Length), stars - group * Length, group);
    }
}
