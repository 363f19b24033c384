namespace Brello.Content.Models;

/// <summary>The three lights of the open air. With sun and sky turned down to 0, the blue of the night is left.</summary>
public sealed record Daylight(Light Sun, Light Sky)
{
    public static Daylight AddTo(Node parent)
    {
        parent.AddChild("Night").Add(new Light(LightKind.Ambient, new Color(0.45f, 0.5f, 0.74f)));
        var sun = parent.AddChild("Sun");
        sun.LocalEuler = new Vector3(52, 78, 0);
        return new Daylight(
            sun.Add(new Light(LightKind.Sun, new Color(0.29f, 0.27f, 0.1f))),
            parent.AddChild("Sky").Add(new Light(LightKind.Ambient, new Color(0.36f, 0.27f, 0.12f), 0.8f)));
    }
}
