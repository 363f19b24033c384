namespace Brello.Content.Scenes;

/// <summary>The lasting sky: the sun, the daylight, and whatever falls, blows or glimmers in front of the camera.</summary>
public static class SkyRig
{
    /// <summary>Covers the view at its widest.</summary>
    static readonly Vector3 View = new(13, 24, 13);

    static readonly ParticleStyle Drops = new()
    {
        Rate = 1500,
        Life = 0.55f,
        Size = 0.07f,
        Stretch = 15,
        Area = View,
        Velocity = new(0, -26, 0),
        Spread = new(0, 4, 0),
        Colors = [((Color)0xEAF6FF).Alpha(0.7f), ((Color)0xB9DCFF).Alpha(0.55f)],
    };

    static readonly ParticleStyle Puddles = new()
    {
        Rate = 260,
        Life = 0.4f,
        Size = 0.16f,
        Growth = 4.5f,
        Stretch = 0.55f,
        Area = View,
        Colors = [((Color)0xEAF6FF).Alpha(0.55f)],
    };

    static readonly ParticleStyle Flakes = new()
    {
        Rate = 230,
        Life = 4,
        Size = 0.24f,
        Area = View,
        Velocity = new(0.4f, -2.6f, 0),
        Spread = new(0.4f, 0.8f, 0.4f),
        Flutter = 0.3f,
    };

    static readonly ParticleStyle Leaves = new()
    {
        Rate = 100,
        Life = 2.4f,
        Size = 0.46f,
        Area = View,
        Velocity = new(6, -1.6f, -6),
        Spread = new(1.6f, 1.2f, 1.6f),
        Flutter = 0.4f,
        Spin = 380,
        Colors = [Palette.Pink, Palette.Pink.Lighter(0.4f), Palette.Leaf, Palette.Grass, Palette.Yellow],
    };

    static readonly ParticleStyle Gusts = new()
    {
        Rate = 16,
        Life = 1.2f,
        Size = 3,
        Stretch = 0.3f,
        Growth = 1.3f,
        Area = View,
        Velocity = new(9, 0, -9),
        Colors = [Color.White.Alpha(0.7f)],
    };

    static readonly ParticleStyle Fireflies = new()
    {
        Rate = 16,
        Life = 4,
        Size = 0.5f,
        Area = View,
        Spread = new(0.4f),
        Flutter = 0.25f,
        Glows = true,
        Colors = [0xF4FF9A, 0xFFE08A],
    };

    public static EnvironmentManager Build()
    {
        var sky = new Node("Environment");
        var daylight = Daylight.AddTo(sky);
        var air = sky.AddChild("Air").With(new BeforeCamera());
        return sky.Add(new EnvironmentManager
        {
            dayLight = daylight.Sun,
            weatherLight = daylight.Sky,
            sunRise = 420,
            sunSet = 1200,
            nightObj = Effect("Fireflies", ("glow", Fireflies)),
            weathers =
            [
                new(WeatherType.Wind, Effect("Wind", ("leaf", Leaves), ("gust", Gusts))),
                new(WeatherType.Rain, Effect("Rain", ("dot", Drops), ("ring", Puddles))),
                new(WeatherType.Snow, Effect("Snow", ("dot", Flakes))),
            ],
        });

        Node Effect(string name, params (string Sprite, ParticleStyle Style)[] layers)
        {
            var effect = air.AddChild(name).Hidden();
            foreach (var (sprite, style) in layers)
                effect.AddChild(sprite).Add(new Particles(Sprites.Get(sprite), style));
            return effect;
        }
    }

    /// <summary>Stays on the camera's axis, in front of all the scenery. Seen without perspective, nothing grows for being near.</summary>
    sealed class BeforeCamera : Component
    {
        protected override void OnUpdate()
        {
            if (Camera.Main is { } camera)
                Node.Position = camera.Node.Position - camera.Node.Forward * 70;
        }
    }
}
