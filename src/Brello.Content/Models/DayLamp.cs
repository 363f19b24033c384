namespace Brello.Content.Models;

/// <summary>
/// A lamp lit by day, as in rain and snow, glows softly: at night's strength on white snow it blows out the faces near it. The
/// scene's dusk dims every lamp at once, and only when the share changes, so that lamps cost nothing a frame.
/// </summary>
public sealed class DayLamp(Light light, WorldSprite? halo) : Tracked<DayLamp>
{
    // Of its night strength, what a lamp keeps in full daylight. A pool by day lifts the shade up to full light, so more than a
    // little of one flattens the cats and counters under a grey sky into a pale, warm patch, worst on snow.
    const float ByDay = 0.2f;

    // In steps, so that a dusk does not redraw the lamps' pools every frame.
    const float Steps = 20;

    readonly float strength = light.Intensity;
    readonly float glow = halo?.Color.A ?? 0;

    /// <summary>The share of its night strength that a lamp shows with this much of the day left.</summary>
    public static float ShareFor(float dayLeft) => MathF.Round(Maths.Lerp(1, ByDay, dayLeft) * Steps) / Steps;

    public void Dim(float share)
    {
        light.Intensity = strength * share;
        if (halo != null)
            halo.Color = halo.Color.Alpha(glow * share);
    }

    // One lit after the dusk last changed the lamps starts as they are.
    protected override void OnEnable()
    {
        base.OnEnable();
        Dim(ShareFor(Daylight.DayLeftNow));
    }
}
