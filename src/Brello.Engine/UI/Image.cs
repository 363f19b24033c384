namespace Brello.Engine.UI;

public enum ImageFill { None, Horizontal, Vertical, Radial }

/// <summary>A sprite in a rectangle, or plain colour if it never had one. Nine-sliced sprites stretch; others keep their shape.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            IsPlain &= value == null;
        }
    }

    /// <summary>A block of colour. An image whose sprite was taken away shows nothing instead.</summary>
    public bool IsPlain { get; set; }

    /// <summary>Stretches a sprite that is not nine-sliced over the whole rectangle.</summary>
    public bool Stretches { get; set; }

    /// <summary>Drawn without colour, for what is locked.</summary>
    public bool Greyed { get; set; }

    /// <summary>From the left, from the bottom, or clockwise from the top.</summary>
    public ImageFill Fill { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;
}
