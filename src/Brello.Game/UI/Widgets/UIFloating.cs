namespace Brello.Game.UI.Widgets;

/// <summary>
/// A label, anchored at the middle of the screen, that follows something in the world and stays on screen.
/// It reports the edge that it touches, so that the camera can pan towards it.
/// </summary>
public class UIFloating : Widget
{
    const float ShowDelay = 0.05f;

    /// <summary>The visible part.</summary>
    public required Node wrap;

    /// <summary>The label's size, for the limits.</summary>
    public required Vector2 border;
    public Node? followTarget;
    public Vector3 offset;

    /// <summary>The direction of the edge touched, or zero. In a corner it is the top or the bottom.</summary>
    public Vector2 camControl;

    float counter;

    Vector2 Limit => (Screen.Size - border) / 2;

    public virtual void ShowFloatingUI(Node t)
    {
        // Hidden for a moment, so that it is not seen where it last stood.
        (followTarget, counter) = (t, ShowDelay);
        wrap.SetActive(false);
    }

    public virtual void HideFloatingUI()
    {
        wrap.SetActive(false);
        (camControl, counter) = (Vector2.Zero, 0);
    }

    public void ResetPosition() => (followTarget, Rect.AnchoredPosition) = (null, Vector2.Zero);

    /// <summary>Sits above a piece of furniture of this many cells.</summary>
    public void SetOffsetBySize(Vector3 size) => offset = new Vector3(2 - size.X, 1.5f, 2 - size.Z);

    public void ControlCam()
    {
        var place = Rect.AnchoredPosition;
        camControl = MathF.Abs(place.Y) >= Limit.Y ? new Vector2(0, MathF.Sign(place.Y))
            : MathF.Abs(place.X) >= Limit.X ? new Vector2(MathF.Sign(place.X), 0)
            : Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        if (followTarget is { IsAlive: true } && Camera.Main is { } camera)
        {
            Node.Position = camera.WorldToScreen(followTarget.Position + offset);
            Rect.AnchoredPosition = Vector2.Clamp(Rect.AnchoredPosition, -Limit, Limit);
            if (counter > 0 && (counter -= Time.Delta) <= 0)
                wrap.SetActive(true);
        }
        ControlCam();
    }
}
