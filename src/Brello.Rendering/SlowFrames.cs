namespace Brello.Rendering;

/// <summary>
/// Tells when the machine is too slow for the finer picture: after a run of slow frames. Frames that draw the kept scenery
/// anew, as while the view pans or the light turns, cost more than the usual pace, so they are left out; otherwise a drag across
/// the bar, or a dusk, would give up the smooth picture for good. Scenery drawn anew for long is the usual pace after all.
/// </summary>
public sealed class SlowFrames
{
    const int ToTolerate = 90;
    const double Slow = 1 / 50.0;
    const int RedrawsToCount = 180;

    int slow, redraws;

    /// <param name="seconds">How long the frame took.</param>
    /// <param name="redrewScenery">Whether it drew the kept scenery, or a part of it, anew.</param>
    /// <returns>Whether to give up some of the finer grain now.</returns>
    public bool Next(double seconds, bool redrewScenery)
    {
        redraws = redrewScenery ? redraws + 1 : 0;
        if (redrewScenery && redraws < RedrawsToCount)
            return false;
        slow = seconds > Slow ? slow + 1 : Math.Max(0, slow - 2);
        if (slow < ToTolerate)
            return false;
        slow = 0;
        return true;
    }
}
