namespace Brello.Rendering.Interface;

/// <summary>
/// Brings quads of one texture together where that changes nothing on the screen: the rasteriser pays for every change of
/// texture far more than for a quad. A quad joins the earliest run of its own texture, clip and style that nothing drawn after
/// it overlaps; otherwise it starts a run of its own just after the last run that it overlaps, or last if it overlaps none.
/// </summary>
/// <remarks>A run that starts early leaves the last runs free for those that come after it to join: the labels over the world,
/// a dish's portrait each with a count over it, went portrait, text, portrait, text, a change of texture each.</remarks>
static class DrawOrder
{
    // How many runs back a quad looks for its own; further back, the overlap tests cost more than the change they save.
    const int Reach = 24;
    const int LongRun = 16;

    /// <param name="key">What a run shares: texture, clip and style.</param>
    /// <param name="bounds">Where a quad lands on the screen, or may: any box that holds it.</param>
    public static void Gather<T, TKey>(List<T> quads, Func<T, TKey> key, Func<T, Rect> bounds, Runs<T, TKey> runs)
        where TKey : IEquatable<TKey>
    {
        runs.Clear();
        foreach (var quad in quads)
        {
            var (own, box) = (key(quad), bounds(quad));
            int joined = -1, after = runs.Count;
            for (int run = runs.Count - 1; run >= Math.Max(0, runs.Count - Reach); run--)
            {
                bool same = runs.Key(run).Equals(own);
                if (same)
                    joined = run;
                if (!runs.Overlaps(run, box))
                    continue;
                after = run + 1;
                break;
            }
            runs.Add(joined, after, own, quad, box);
        }
        quads.Clear();
        runs.CopyTo(quads);
    }

    /// <summary>Runs of quads, kept between frames so that sorting allocates nothing.</summary>
    public sealed class Runs<T, TKey>
    {
        readonly List<(TKey Key, List<(T Quad, Rect Box)> Quads, Rect Box)> runs = [];
        int count;

        public int Count => count;

        public TKey Key(int run) => runs[run].Key;

        public bool Overlaps(int run, Rect box)
        {
            var (_, quads, whole) = runs[run];
            if (!whole.Overlaps(box))
                return false;
            // A long run, such as a list's rows, is taken whole: asking each of its quads would cost more than it saves.
            if (quads.Count > LongRun)
                return true;
            foreach (var (_, each) in quads)
            {
                if (each.Overlaps(box))
                    return true;
            }
            return false;
        }

        /// <param name="run">The run to join, or -1 for a new one, which goes at <paramref name="at"/>.</param>
        public void Add(int run, int at, TKey key, T quad, Rect box)
        {
            if (run < 0)
            {
                if (count == runs.Count)
                    runs.Add((key, [], box));
                var fresh = runs[count];
                runs.RemoveAt(count++);
                runs.Insert(at, (key, fresh.Quads, box));
                run = at;
            }
            var (own, quads, whole) = runs[run];
            quads.Add((quad, box));
            runs[run] = (own, quads, whole.Union(box));
        }

        public void CopyTo(List<T> quads)
        {
            for (int run = 0; run < count; run++)
            {
                foreach (var (quad, _) in runs[run].Quads)
                    quads.Add(quad);
            }
        }

        /// <summary>Empties the runs' lists as well: a run left unused would keep its quads, and through them a scene that has gone.</summary>
        public void Clear()
        {
            for (int run = 0; run < count; run++)
                runs[run].Quads.Clear();
            count = 0;
        }
    }
}
