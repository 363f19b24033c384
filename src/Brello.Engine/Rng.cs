namespace Brello.Engine;

/// <summary>A seeded generator. Rules and looks draw from separate ones, so that a new sparkle cannot change a replay.</summary>
public sealed class Rng(int seed)
{
    readonly Random random = new(seed);

    public static Rng Game => Stage.Current.GameRng;
    public static Rng Cosmetic => Stage.Current.CosmeticRng;

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * random.NextSingle();

    public bool Chance(float probability) => random.NextSingle() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>A point in the box that reaches <paramref name="extent"/> from the origin on each side.</summary>
    public Vector3 InBox(Vector3 extent) => extent * new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
}
