/*
 * Builds the on/off switch and the counted progress bar from Kit's simpler widgets, then hands
 * their parts to the component that drives them. Each component is added to its track's node.
 */
namespace Brello.Content.Widgets;

public static partial class Kit
{
    public static UISwitch Switch(this IHasNode parent)
    {
        const float Travel = 52;
        var track = parent.Pill(200, 96, Color.White).Named("Switch").Solid();
        // The inset of 5 leaves 86 of the track's 96 in height, so a radius of 43 gives fully
        // round ends.
        var ground = track.Picture(Frames.Rounded(43)).Fill(5);
        return track.Node.Add(new UISwitch
        {
            onColor = Theme.Green,
            offColor = Theme.Grey,
            bg = ground,
            onPos = track.Box("On").At(Travel, 0),
            offPos = track.Box("Off").At(-Travel + 6, 0),
            des = track.Caption("", 76, 50, 36),
            handle = track.Picture(Disc(Theme.Cream), 80, 80).Node,
            switchBtn = track.Node.Add(new Button()),
        });
    }

    /// <summary>A bar that says "3/5".</summary>
    public static ProgressBar ProgressBar(this IHasNode parent, float width, float height = 56, Color? color = null)
    {
        var track = parent.Pill(width, height, Theme.Brown.Lighter(0.18f));
        var inside = track.Box("Inside").Fill(5);

        // The fill is a window onto a full bar, so a short one keeps its round end.
        var fill = inside.Box("Fill").With(new Clip());
        (fill.AnchorMin, fill.AnchorMax, fill.Pivot) = (Pin.BottomLeft, Pin.TopLeft, Pin.Left);
        // Sized to the whole inside and docked left, so narrowing the window cuts its right side
        // instead of squeezing it. At height 56 the radius is 28 - 5 = 23, half of the inner 46.
        fill.Picture(Frames.Tile(color ?? Theme.Green, MathF.Floor(height / 2) - 5), width - 10, height - 10).Dock(Pin.Left);
        var text = track.Caption("", width - 20, height, height * 0.6f);
        return track.Node.Add(new ProgressBar { bgRect = inside, fillRect = fill, txtProgress = text });
    }
}
