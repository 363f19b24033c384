namespace Brello.Content.Models;

/// <summary>
/// The three lights of the open air. Under a grey sky only the sun is dimmed and a cool ambient is left; with sun and sky
/// both gone that ambient deepens into the blue of the night, so that lamps have a dark to glow against.
/// </summary>
public sealed record Daylight(Light Sun, Light Sky)
{
    public static readonly Color Overcast = new(0.45f, 0.5f, 0.74f);
    public static readonly Color Night = new(0.38f, 0.44f, 0.7f);

    /// <summary>The sun of a grey day, the least there is of daylight: at or above it the ambient is the overcast one.</summary>
    const float GreyDaySun = 0.5f;

    public static Daylight AddTo(Node parent)
    {
        var ambient = parent.AddChild("Night").Add(new Light(LightKind.Ambient, Overcast));
        var sun = parent.AddChild("Sun");
        sun.LocalEuler = new Vector3(52, 78, 0);
        var daylight = new Daylight(
            sun.Add(new Light(LightKind.Sun, new Color(0.29f, 0.27f, 0.1f))),
            parent.AddChild("Sky").Add(new Light(LightKind.Ambient, new Color(0.36f, 0.27f, 0.12f), 0.8f)));
        ambient.Node.Add(new Dusk(ambient, daylight));
        return daylight;
    }

    /// <summary>How much of the day is left, from 0 at night to 1 on any day, grey or fair.</summary>
    public float DayLeft => Math.Clamp((Sun.Intensity + Sky.Intensity) / GreyDaySun, 0, 1);

    /// <summary>How much of the day is left where the game is now: with no sky there is none.</summary>
    public static float DayLeftNow => Stage.Current.All<Dusk>() is [var dusk, ..] ? dusk.Daylight.DayLeft : 0;

    /// <summary>Follows the sun and sky as they fade, so that evening comes on as gently as they go.</summary>
    sealed class Dusk(Light ambient, Daylight daylight) : Tracked<Dusk>
    {
        float lampShare = float.NaN;

        public Daylight Daylight => daylight;

        protected override void OnUpdate()
        {
            ambient.Color = Color.Lerp(Night, Overcast, daylight.DayLeft);
            float share = DayLamp.ShareFor(daylight.DayLeft);
            if (share == lampShare)
                return;
            lampShare = share;
            foreach (var lamp in Stage.Current.All<DayLamp>())
                lamp.Dim(share);
        }
    }
}
