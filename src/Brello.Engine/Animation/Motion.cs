namespace Brello.Engine.Animation;

/// <summary>Endless decoration, such as a spin or a bob: a pose for the seconds since the node was switched on.</summary>
public sealed class Motion(Action<Node, float> pose) : Component
{
    double enabledAt;

    public static Motion Spin(Vector3 degreesPerSecond) => new((node, t) => node.LocalEuler = degreesPerSecond * t);

    public static Motion Pulse(float amount = 0.08f, float perSecond = 1.2f) =>
        new((node, t) => node.LocalScale = new Vector3(1 + amount * MathF.Sin(t * perSecond * MathF.Tau)));

    public static Motion Sway(float degrees, float perSecond = 0.5f, float phase = 0) =>
        new((node, t) => node.LocalEuler = new Vector3(0, 0, degrees * MathF.Sin((t * perSecond + phase) * MathF.Tau)));

    /// <summary>Floats up and down about the place where the node is first drawn.</summary>
    public static Motion Bob(float height, float perSecond = 1)
    {
        Vector3? rest = null;
        return new((node, t) => node.LocalPosition = (rest ??= node.LocalPosition) + Vector3.UnitY * (height * MathF.Sin(t * perSecond * MathF.Tau)));
    }

    /// <summary>Springs up from nothing each time the node is switched on.</summary>
    public static Motion PopIn(float seconds = 0.25f) => new((node, t) => node.LocalScale = new Vector3(Ease.OutBack.At(t / seconds)));

    protected override void OnEnable() => enabledAt = Time.Elapsed;

    protected override void OnPresent() => pose(Node, (float)(Time.Elapsed - enabledAt));
}
