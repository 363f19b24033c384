namespace Brello.Engine.Graphics;

/// <summary>An orthographic view along its node's forward axis, of the screen or of a render texture.</summary>
public sealed class Camera : Tracked<Camera>
{
    /// <summary>A camera often stands among the things it shows, so it sees, and picks from, this far behind itself.</summary>
    public const float Reach = 150;

    /// <summary>The camera that draws the screen: the last one enabled that has no target.</summary>
    public static Camera? Main => Stage.Current.All<Camera>().FindLast(static camera => camera.Target == null);

    /// <summary>Half the view's height, in world units.</summary>
    public float Size { get; set; } = 10;

    public int LayerMask { get; set; } = ~0;
    public Color Background { get; set; } = Color.Black;
    public RenderTexture? Target { get; set; }

    /// <summary>The view is shown in a frame or two, standing as it is, from beneath a cover that hides it now, such as the loading
    /// screen's: the renderer makes what its first frame will need ahead, in the frames that the cover still stands.</summary>
    public bool ShownSoon { get; set; }

    public Vector2 HalfView => new(Size * (Target == null ? Screen.Width / Screen.Height : Target.Size.X / Target.Size.Y), Size);

    /// <summary>Canvas units to one world unit.</summary>
    public float Zoom => Screen.Height / (2 * Size);

    /// <summary>The widest view at which labels in the world still shrink with it; wider than this they keep their size, so their words stay readable.</summary>
    public float LabelsShrinkUpTo { get; set; } = float.MaxValue;

    /// <summary>Canvas units to one world unit, for labels in the world.</summary>
    public float LabelZoom => Screen.Height / (2 * MathF.Min(Size, LabelsShrinkUpTo));

    /// <summary>The screen point, with z = 0.</summary>
    public Vector3 WorldToScreen(Vector3 point) => (Node.InverseTransformPoint(point).XY() * Zoom + Screen.Center).WithZ();

    /// <summary>The point under a screen point, in the plane of the camera itself.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => Node.TransformPoint(((point - Screen.Center) / Zoom).WithZ());

    public Ray ScreenRay(Vector2 point) => new(ScreenToWorld(point) - Node.Forward * Reach, Node.Forward);
}
