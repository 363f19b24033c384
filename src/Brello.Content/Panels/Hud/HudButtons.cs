namespace Brello.Content.Panels.Hud;

/// <summary>The two shapes of button that the HUDs are made of. Each is named after its caption.</summary>
public static class HudButtons
{
    // The smallest tap target, so that the two side columns leave the bar most of the width.
    public const float SideSize = 96;

    /// <summary>A small round button for the columns at the sides, with its name across its foot.</summary>
    public static Button SideButton(this IHasNode parent, string icon, string caption, Color? color = null, float captionWidth = SideSize + 40)
    {
        var face = parent.Picture(Frames.Card(color ?? Theme.Cream, 46), SideSize, SideSize).Named(caption);
        face.Icon(icon, 70).At(0, 11);
        face.Caption(caption, captionWidth, 40, Theme.SmallSize).At(Pin.Bottom, 0, 2).Wraps = false;
        face.Node.Add(new LabelKeepOut());
        return face.Pressable();
    }

    /// <summary>A large button for the bottom edge, whose icon stands out of its top.</summary>
    public static Button DockButton(this IHasNode parent, string icon, string caption, Color? color = null, float width = 154, float height = 136)
    {
        var face = parent.Picture(Frames.Button(color ?? Theme.Cream, 40), width, height).Named(caption);
        face.Icon(icon, height * 0.86f).At(Pin.Top, 0, -height * 0.22f);
        face.Caption(caption, width - 12, 44, MathF.Max(Theme.SmallSize, height * 0.25f)).At(Pin.Bottom, 0, 34).Wraps = false;
        face.Node.Add(new LabelKeepOut());
        return face.Pressable();
    }
}
