using System.Diagnostics;
using Brello.Rendering.Pictures;

namespace Brello.Rendering.Interface;

/// <summary>
/// Paints the portraits that hidden screens would show on opening, in frames that have time to spare, such as the loading bar's,
/// before the screens first open: a screen that painted its own as it opened spent up to 20 ms a frame on them. Reading their
/// SVG ahead too raised memory for no quicker opening.
/// </summary>
sealed class Foresight(ModelPictures models)
{
    const int NodesPerFrame = 1000;
    const int FramesBetweenWalks = 30;

    // Only a frame this quick, such as the loading bar's, keeps within a sixtieth of a second with a portrait more, even one
    // slower than its guess; in play the world alone takes longer, and a portrait there would slow what the player sees.
    static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(10);

    // A portrait this large takes longer than an opening frame can spare, so it is painted ahead even in a part that its screen
    // may or may not show as it opens. Smaller ones there wait, since every screen's other tabs would be many.
    const int LargePortrait = 256;

    readonly Lookout lookout = new();
    // The largest first: they take longest, and an opening frame could least spare the time for them. Smaller ones pass a large
    // one that a frame has no room for.
    readonly PortraitQueue portraits = new();
    readonly Func<float, TimeSpan> costAt = models.CostAt;
    int framesToNextWalk;

    /// <summary>Notes the portraits that the next slice of hidden nodes will need, and paints one if the frame has room for it.</summary>
    /// <param name="lastFrame">What the last frame took, drawing the world and the canvases.</param>
    /// <param name="since">When this frame began.</param>
    public void Look(float pixelsPerUnit, TimeSpan lastFrame, long since)
    {
        if (!lookout.IsWalking && --framesToNextWalk <= 0)
        {
            lookout.Begin(Stage.Current.Root);
            framesToNextWalk = FramesBetweenWalks;
        }
        lookout.Next(NodesPerFrame, pixelsPerUnit, Note);

        // Not in a frame that has painted one already: that frame's screen is opening, and its own portraits come first.
        if (models.PaintedThisFrame)
            return;
        while (portraits.TryTake(FrameBudget - lastFrame - Stopwatch.GetElapsedTime(since), costAt, out var taken))
        {
            // A screen gone with its scene, since it was noted, will not open.
            if (taken is { } portrait)
                models.Get(portrait.Sprite, portrait.Pixels, mayPaint: true);
        }
    }

    void Note(Node node, ModelSprite model, float pixels, bool tucked)
    {
        if ((!tucked || ModelPictures.SizeFor(pixels) >= LargePortrait) && !models.Has(model, pixels))
            portraits.Add(node, model, pixels);
    }
}
