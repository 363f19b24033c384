namespace Brello.Engine;

/// <summary>A seeded generator. Rules and looks draw from separate ones, so that a new sparkle cannot change a replay.</summary>
/// <remarks>
/// The numbers are those of the runtime's seeded <see cref="Random"/>, drawn here rather than through it: its every draw is two
/// calls that cannot be inlined, and a fall of rain or snow draws some 700 a step. Stored games, the scenery and the sounds were
/// all made from these sequences, so they must not change.
/// </remarks>
public sealed class Rng
{
    // The subtractive generator: each number is the difference of two earlier ones, 55 and 34 back.
    readonly int[] state = new int[56];
    int next, nextAhead = 21;

    public Rng(int seed)
    {
        int taken = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = 161803398 - taken, mk = 1;
        state[55] = mj;
        for (int i = 1, at = 0; i < 55; i++)
        {
            if ((at += 21) >= 55)
                at -= 55;
            state[at] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += int.MaxValue;
            mj = state[at];
        }
        for (int round = 1; round < 5; round++)
        {
            for (int i = 1; i < 56; i++)
            {
                int from = i + 30;
                if (from >= 55)
                    from -= 55;
                state[i] -= state[1 + from];
                if (state[i] < 0)
                    state[i] += int.MaxValue;
            }
        }
    }

    public static Rng Game => Stage.Current.GameRng;
    public static Rng Cosmetic => Stage.Current.CosmeticRng;

    /// <summary>A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        long range = (long)max - min;
        return range <= int.MaxValue ? (int)(Sample() * range) + min : (int)((long)(WideSample() * range) + min);
    }

    public float Range(float min, float max) => min + (max - min) * (float)Sample();

    public bool Chance(float probability) => (float)Sample() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)(Sample() * items.Count)];

    /// <summary>A point in the box that reaches <paramref name="extent"/> from the origin on each side.</summary>
    public Vector3 InBox(Vector3 extent) => extent * new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));

    double Sample() => Draw() * (1.0 / int.MaxValue);

    int Draw()
    {
        int at = next + 1 < 56 ? next + 1 : 1, ahead = nextAhead + 1 < 56 ? nextAhead + 1 : 1;
        int drawn = state[at] - state[ahead];
        if (drawn == int.MaxValue)
            drawn--;
        if (drawn < 0)
            drawn += int.MaxValue;
        (state[at], next, nextAhead) = (drawn, at, ahead);
        return drawn;
    }

    /// <summary>One draw is 31 bits, too few to spread over a range wider than that: a second gives the sign.</summary>
    double WideSample()
    {
        int drawn = Draw();
        if (Draw() % 2 == 0)
            drawn = -drawn;
        return (drawn + (double)(int.MaxValue - 1)) / (2u * int.MaxValue - 1);
    }
}
