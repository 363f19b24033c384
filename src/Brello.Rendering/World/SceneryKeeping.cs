namespace Brello.Rendering.World;

/// <summary>
/// Decides each frame whether the still scenery is kept as a picture of its own, and what of that picture is drawn again.
/// Where the camera stands and the picture's size are its view; what the scenery is made of and where it stands, its shape;
/// its light and colours, its shade.
/// </summary>
/// <remarks>While the view stands, a change to the kept picture is drawn a band at a time, one band a frame, each band's
/// colours and depths together, so that what moves is hidden by each as it is shown: drawn whole, each frame of a fade of the
/// light cost several ordinary ones, and the window gave up its smooth picture for good. What moves is lit every frame
/// meanwhile. A view that only slides sideways by whole pixels keeps its picture too, shifted, and only what comes into sight
/// is drawn: drawn whole, each frame of a pan cost as much as the frame that keeps the picture anew.</remarks>
sealed class SceneryKeeping
{
    /// <summary>Bands of the kept picture, across it, of which one is drawn again a frame.</summary>
    public const int Bands = 4;

    (int View, int Shape, int Shade) last;
    bool hasKept, lastStood, lastKept;
    int keptView, nextBand;
    (int X, int Y) keptAt;
    // Null for a band that a shift left showing parts of the scenery of several times.
    readonly (int Shape, int Shade)?[] bands = new (int, int)?[Bands];

    /// <summary>What to do with the kept picture this frame.</summary>
    /// <param name="Keep">Whether the scenery is kept rather than drawn into this frame's picture alone.</param>
    /// <param name="Whole">Whether the kept picture is drawn again whole first.</param>
    /// <param name="Band">Otherwise the band of it that is drawn again first, if any.</param>
    /// <param name="Shift">How far the view slid since the kept picture was last drawn into, in whole pixels: what came into
    /// sight at its edges is drawn first, before any band.</param>
    public readonly record struct Plan(bool Keep, bool Whole = false, int? Band = null, (int X, int Y) Shift = default);

    /// <param name="keep">Keeps the scenery whatever changed, for a view that is known to stand.</param>
    /// <param name="busy">Holds back a band for a frame that is doing much else already, as when the rising sun's map is made;
    /// the next frame draws it.</param>
    /// <param name="view">Where the camera stands, but for a slide sideways: that is <paramref name="at"/>, in whole pixels from
    /// where the kept picture was last drawn whole, which then counts from nought.</param>
    /// <param name="reach">The longest slide that is drawn as strips rather than whole.</param>
    public Plan Next(int view, int shape, int shade, bool keep = false, bool busy = false, (int X, int Y) at = default,
        (int X, int Y) reach = default)
    {
        // Keeping costs a picture's drawing more, which pays once the scenery stands for two frames, or at once when it had
        // stood, as when the lamps come on: what goes on changing, as a floor dropping in, is drawn into each frame alone. The
        // shade need not stand: the light fades for seconds after a lamp comes on at dusk.
        bool stood = (view, shape) == (last.View, last.Shape), settled = lastKept && lastStood;
        // The bands can be brought up one at a time only to a picture that was shown, and from the same place.
        bool current = hasKept && view == keptView && lastKept;
        (last, lastStood) = ((view, shape, shade), stood);
        lastKept = stood || keep || settled;
        if (!lastKept)
            return new(false);

        var shift = (X: at.X - keptAt.X, Y: at.Y - keptAt.Y);
        if (!current || Math.Abs((long)shift.X) >= reach.X && shift.X != 0 || Math.Abs((long)shift.Y) >= reach.Y && shift.Y != 0)
        {
            (hasKept, keptView, keptAt) = (true, view, default);
            Array.Fill(bands, (shape, shade));
            return new(true, Whole: true);
        }
        keptAt = at;
        // What comes into sight shows the scenery as it is now; but a band that was behind it, slid up or down, mixes with its
        // neighbours.
        if (shift.Y != 0 && Array.Exists(bands, band => band != (shape, shade)))
            Array.Fill(bands, null);
        if (busy)
            return new(true, Shift: shift);
        // The band drawn longest ago that does not show the scenery as it is now.
        for (int i = 0; i < Bands; i++)
        {
            int band = (nextBand + i) % Bands;
            if (bands[band] != (shape, shade))
            {
                (bands[band], nextBand) = ((shape, shade), (band + 1) % Bands);
                return new(true, Band: band, Shift: shift);
            }
        }
        return new(true, Shift: shift);
    }

    /// <summary>Whether some band of the kept picture still shows the scenery as it was before its last change.</summary>
    public bool Behind
    {
        get
        {
            // Asked every frame: a loop, where a lambda would take a closure a frame.
            for (int i = 0; lastKept && i < Bands; i++)
            {
                if (bands[i] != (last.Shape, last.Shade))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Forgets the kept picture, which is drawn anew when next kept.</summary>
    public void Forget() =>
        (last, hasKept, lastStood, lastKept, keptView, nextBand, keptAt) = (default, false, false, false, 0, 0, default);
}
