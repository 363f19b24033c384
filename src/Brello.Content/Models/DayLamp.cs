namespace Brello.Content.Models;

/// <summary>
/// A lamp lit by day, as in rain and snow, glows softly: at night's strength on white snow it blows out the faces near it.
/// </summary>
public sealed class DayLamp(Light light, WorldSprite? halo) : Component
{
    // Of its night strength, what a lamp keeps in full daylight.
    const float ByDay = 0.45f;

    // In steps, so that a dusk does not redraw the lamps' pools every frame.
    const float Steps = 20;

    readonly float strength = light.Intensity;
    readonly float glow = halo?.Color.A ?? 0;

    protected override void OnUpdate()
    {
        float share = MathF.Round(Maths.Lerp(1, ByDay, Daylight.DayLeftNow) * Steps) / Steps;
        light.Intensity = strength * share;
        if (halo != null)
            halo.Color = halo.Color.Alpha(glow * share);
    }
}
