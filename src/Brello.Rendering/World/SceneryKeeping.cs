namespace Brello.Rendering.World;

/// <summary>
/// Decides each frame whether the still scenery is kept as a picture of its own, and whether that picture is drawn again.
/// What the scenery is made of and where it stands is its shape; its light and colours are its shade.
/// </summary>
/// <remarks>While only the shade changes, as through a fade of the light at dusk or as rain sets in, the kept picture is drawn
/// again only every few frames: drawn every frame, each frame of such a fade cost several ordinary ones, for two seconds at a
/// time, and the window gave up its smooth picture for good. What moves is lit every frame meanwhile.</remarks>
sealed class SceneryKeeping
{
    /// <summary>Frames that a kept picture stands for, at most, while its shade changes.</summary>
    public const int FramesPerShading = 4;

    (int Shape, int Shade) last, kept;
    bool hasKept;
    int sinceDrawn;

    /// <param name="keep">Keeps the scenery whatever changed, for a view that is known to stand.</param>
    /// <returns>Whether the scenery is kept rather than drawn into this frame's picture alone, and whether the kept picture
    /// is drawn again first.</returns>
    public (bool Keep, bool Redraw) Next(int shape, int shade, bool keep = false)
    {
        var now = (shape, shade);
        // Keeping costs a picture's drawing more, which only pays once the scenery has stood for two frames. Its shade need not
        // stand: after a lamp comes on at dusk the light goes on fading for seconds, each frame of which would draw it all.
        bool stood = now == last, reshaded = hasKept && shape == kept.Shape;
        bool shapeStood = shape == last.Shape;
        last = now;
        if (!shapeStood && !keep && !reshaded)
            return (false, false);

        bool redraw = !hasKept || now != kept && (shape != kept.Shape || stood || keep || sinceDrawn + 1 >= FramesPerShading);
        if (redraw)
            (kept, hasKept, sinceDrawn) = (now, true, 0);
        else
            sinceDrawn++;
        return (true, redraw);
    }

    /// <summary>Forgets the kept picture, which is drawn anew when next kept.</summary>
    public void Forget() => (last, kept, hasKept, sinceDrawn) = (default, default, false, 0);
}
