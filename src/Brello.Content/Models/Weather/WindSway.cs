namespace Brello.Content.Models.Weather;

/// <summary>
/// Leans its node away from the wind about the node's own origin, which should be where the thing is fixed: a trunk's foot,
/// a lantern's hook, an awning's edge. It sways in gusts while the wind blows and settles still when it drops, so that still
/// scenery stays still and can be kept as one picture.
/// </summary>
/// <param name="lean">Degrees of lean in a full wind.</param>
/// <param name="stiffness">Swings a second; a lantern swings faster than a tree.</param>
public sealed class WindSway(float lean = 5, float stiffness = 0.45f) : Component
{
    /// <summary>Where the wind blows to, on the ground plane; the leaves and gusts fly this way too.</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(1, 0, -1));

    const float RiseRate = 0.5f, FallRate = 0.35f;

    float strength;
    float phase;
    double lastShown;
    Quaternion rest = Quaternion.Identity, shown = Quaternion.Identity;

    protected override void OnCreate()
    {
        // Neighbours do not swing in step.
        var at = Node.Position;
        phase = (at.X * 0.37f + at.Z * 0.61f) % 1;
        rest = shown = Node.LocalRotation;
        lastShown = Time.Elapsed;
    }

    protected override void OnPresent()
    {
        // Pictures are not drawn every step, so the time is the time since the last one.
        float wanted = EnvironmentManager.Instance?.WType == WeatherType.Wind ? 1 : 0, since = (float)Math.Min(Time.Elapsed - lastShown, 0.5);
        lastShown = Time.Elapsed;
        strength = Maths.MoveTowards(strength, wanted, since * (wanted > strength ? RiseRate : FallRate));

        // Whoever turns the node owns its rest; the sway is only laid over it.
        if (Node.LocalRotation != shown)
            rest = Node.LocalRotation;
        if (strength <= 0)
        {
            if (shown != rest)
                Node.LocalRotation = shown = rest;
            return;
        }

        float t = (float)Time.Elapsed * stiffness + phase;
        float gust = 0.55f + 0.45f * MathF.Sin(t * 0.37f * MathF.Tau) * MathF.Sin(t * 0.23f * MathF.Tau + 1);
        float angle = lean * strength * (0.6f * gust + 0.4f * MathF.Sin(t * MathF.Tau));
        var parent = Node.Parent?.Rotation ?? Quaternion.Identity;
        var axis = Vector3.Transform(Vector3.Cross(Vector3.UnitY, Direction), Quaternion.Conjugate(parent));
        Node.LocalRotation = shown = Quaternion.CreateFromAxisAngle(axis, angle * Maths.Radians) * rest;
    }

    /// <summary>For a tree, from its foot.</summary>
    public static WindSway Tree() => new(6, 0.4f);

    /// <summary>For what hangs from a hook, such as a lantern.</summary>
    public static WindSway Hanging() => new(14, 0.9f);

    /// <summary>For cloth fixed along one edge, such as an awning's valance.</summary>
    public static WindSway Cloth() => new(9, 1.3f);

    protected override void OnDisable()
    {
        if (Node.LocalRotation == shown)
            Node.LocalRotation = shown = rest;
    }
}
