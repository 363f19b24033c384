namespace Brello.Content.Models.Weather;

/// <summary>
/// Lets the wind rise while the weather is windy and drop after it, for the scenery that bends as it is drawn. At rest it is exactly
/// calm, so that still scenery is kept as one picture.
/// </summary>
public sealed class BarWind : Component
{
    const float RiseRate = 0.5f, FallRate = 0.35f;

    // A bar has one on each of its parts of scenery; the wind is one, so it moves once a picture.
    protected override void OnPresent()
    {
        double now = Time.Elapsed, last = Wind.MovedAt;
        if (now == last)
            return;

        // Pictures are not drawn every step, so the time is the time since the last one.
        float since = double.IsNaN(last) ? 0 : (float)Math.Clamp(now - last, 0, 0.5);
        Wind.MovedAt = now;
        float wanted = EnvironmentManager.Instance?.WType == WeatherType.Wind ? 1 : 0;
        Wind.Strength = Maths.MoveTowards(Wind.Strength, wanted, since * (wanted > Wind.Strength ? RiseRate : FallRate));
    }
}
