namespace Brello.Engine.Graphics;

/// <summary>How particles look and fly. Lengths are world units, or canvas units under a canvas.</summary>
public sealed record ParticleStyle
{
    /// <summary>Particles at the start of a play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds that <see cref="Rate"/> goes on for.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public float Life { get; init; } = 1;
    public float Size { get; init; } = 0.4f;

    /// <summary>The size at the end of life, as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Height over width, for streaks.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Half the size of the box in which particles are born.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Velocity { get; init; }

    /// <summary>The most that is added at random to the velocity, on each axis and either way.</summary>
    public Vector3 Spread { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>How fast the starting velocity dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>How far particles flutter from side to side.</summary>
    public float Flutter { get; init; }

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public bool Glows { get; init; }
}
