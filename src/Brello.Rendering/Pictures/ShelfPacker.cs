namespace Brello.Rendering.Pictures;

/// <summary>
/// Places rectangles on a page in shelves, rows of one height each, and takes them back, so that pictures which come and go can
/// share the page. A shelf that empties joins its empty neighbours, and their rows can then hold shelves of any height.
/// </summary>
sealed class ShelfPacker
{
    // Heights are rounded up to a multiple of this, so that pictures of about one height share a shelf.
    const int Step = 8;
    // A picture may go on a shelf this much taller than itself, beyond a step.
    const float Slack = 1.25f;

    readonly int width;
    // In order up the page, covering all of it.
    readonly List<Shelf> shelves = [];

    public ShelfPacker(int width, int height)
    {
        this.width = width;
        shelves.Add(new Shelf(0, height, width));
    }

    /// <summary>How many rectangles are placed.</summary>
    public int Count { get; private set; }

    /// <summary>The corner of a free place of this size, taken, or null if there is none.</summary>
    public (int X, int Y)? Place(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > width)
            return null;

        int rounded = (h + Step - 1) / Step * Step;
        int tallest = Math.Max(rounded, (int)(h * Slack));
        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            if (!shelf.IsEmpty && shelf.Height >= h && shelf.Height <= tallest && shelf.Widest >= w && (best == null || shelf.Height < best.Height))
                best = shelf;
        }
        if (best == null)
        {
            // The smallest run of empty rows that holds it, so that tall runs stay for tall pictures.
            int at = -1;
            for (int i = 0; i < shelves.Count; i++)
            {
                if (shelves[i].IsEmpty && shelves[i].Height >= rounded && (at < 0 || shelves[i].Height < shelves[at].Height))
                    at = i;
            }
            if (at < 0)
                return null;
            var empty = shelves[at];
            if (empty.Height > rounded)
                shelves.Insert(at + 1, new Shelf(empty.Y + rounded, empty.Height - rounded, width));
            best = shelves[at] = new Shelf(empty.Y, rounded, width);
        }
        Count++;
        return (best.Take(w), best.Y);
    }

    /// <summary>Gives back a place that <see cref="Place"/> gave, by its corner and width.</summary>
    public void Free(int x, int y, int w)
    {
        int at = shelves.FindIndex(shelf => shelf.Y == y);
        if (at < 0 || shelves[at].IsEmpty)
            throw new InvalidOperationException($"Nothing was placed at ({x}, {y}).");
        var shelf = shelves[at];
        shelf.Give(x, w);
        Count--;
        if (!shelf.IsEmpty)
            return;

        if (at + 1 < shelves.Count && shelves[at + 1].IsEmpty)
        {
            shelf = shelves[at] = new Shelf(shelf.Y, shelf.Height + shelves[at + 1].Height, width);
            shelves.RemoveAt(at + 1);
        }
        if (at > 0 && shelves[at - 1].IsEmpty)
        {
            shelves[at - 1] = new Shelf(shelves[at - 1].Y, shelves[at - 1].Height + shelf.Height, width);
            shelves.RemoveAt(at);
        }
    }

    sealed class Shelf(int y, int height, int width)
    {
        // Free runs along the shelf, in order and apart.
        readonly List<(int X, int Width)> free = [(0, width)];

        public int Y => y;
        public int Height => height;
        public bool IsEmpty => free is [(0, var all)] && all == width;
        public int Widest
        {
            get
            {
                int widest = 0;
                foreach (var (_, room) in free)
                    widest = Math.Max(widest, room);
                return widest;
            }
        }

        // From the first run that holds it.
        public int Take(int w)
        {
            int i = free.FindIndex(run => run.Width >= w);
            var (x, room) = free[i];
            if (room == w)
                free.RemoveAt(i);
            else
                free[i] = (x + w, room - w);
            return x;
        }

        public void Give(int x, int w)
        {
            int i = 0;
            while (i < free.Count && free[i].X < x)
                i++;
            if ((i > 0 && free[i - 1].X + free[i - 1].Width > x) || (i < free.Count && x + w > free[i].X))
                throw new InvalidOperationException($"The run at {x} of {w} on the shelf at {y} is free already.");
            free.Insert(i, (x, w));
            if (i + 1 < free.Count && x + w == free[i + 1].X)
            {
                free[i] = (x, w + free[i + 1].Width);
                free.RemoveAt(i + 1);
            }
            if (i > 0 && free[i - 1].X + free[i - 1].Width == x)
            {
                free[i - 1] = (free[i - 1].X, free[i - 1].Width + free[i].Width);
                free.RemoveAt(i);
            }
        }
    }
}
