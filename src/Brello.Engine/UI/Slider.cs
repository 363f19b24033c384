/*
 * Presses and drags both set Value from the pointer's place across the rectangle, and only while
 * Interactable. Value clamps what it is given and raises Changed, while the bar and handle catch
 * up in OnPresent.
 */
namespace Brello.Engine.UI;

/// <summary>A value shown as a filled bar, with a handle to drag when it is interactable.</summary>
public sealed class Slider(Image fill, RectNode? handle = null) : Widget, IPressHandler, IDragHandler
{
    float value;

    public Action<float>? Changed { get; set; }
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool Interactable { get; set; }
    public Image Fill => fill;

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            // NaN becomes Min, since it would pass through both MathF calls. With the default
            // range 1.4 is stored as 1, and setting 1.4 again raises nothing.
            this.value = float.IsNaN(value) ? Min : MathF.Max(Min, MathF.Min(Max, value));
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public void OnPress() => FollowPointer();

    public bool WantsDrag(Vector2 direction) => Interactable;

    public void OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnPresent()
    {
        fill.FillAmount = Maths.InverseLerp(Min, Max, value);
        // Reading FillAmount back gives the fraction after Image has clamped it to 0 to 1.
        if (handle != null)
            handle.AnchorMin = handle.AnchorMax = new Vector2(fill.FillAmount, 0.5f);
    }

    void FollowPointer()
    {
        if (Interactable)
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(Rect.ScreenRect.Min.X, Rect.ScreenRect.Max.X, Input.Pointer.X));
    }
}
