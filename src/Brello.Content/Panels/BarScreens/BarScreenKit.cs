namespace Brello.Content.Panels.BarScreens;

public static class BarScreenKit
{
    /// <summary>
    /// A price and its coin on a button. The screens move the coin by a fixed step for each character,
    /// so the tag is scaled until a character of the wanted size is about two such steps wide.
    /// </summary>
    public static (RectNode Tag, Text Price, RectNode Coin) PriceTag(this Button button, float step, float fontSize)
    {
        float size = step * 3.1f;
        var tag = button.Box("Price").At(0, Frames.Lip / 2);
        tag.LocalScale = new Vector3(fontSize / size);
        return (tag, tag.Caption("", size * 5.4f, size * 1.4f, size), tag.Icon("coin", size * 1.1f).Rect);
    }

    /// <summary>An icon and a figure in plain brown, side by side. Returns the text, whose parent is the row.</summary>
    public static Text Stat(this IHasNode parent, string icon, float width, float size = 40, Vector2? align = null)
    {
        var row = parent.Row(width, size * 1.4f, size * 0.25f, align);
        row.Icon(icon, size * 1.3f);
        return row.Heading("", 0, size * 1.4f, size).Hugging(width - size * 1.6f);
    }

    /// <summary>A sandy film over the whole parent, for what is locked or out of reach.</summary>
    public static Image Veil(this IHasNode parent, float opacity) => parent.Tile(0, 0, Theme.Sand).Tinted(Color.White.Alpha(opacity)).Fill();

    /// <summary>Places the row or ribbon that a text stands in.</summary>
    public static Text HolderAt(this Text text, float x, float y)
    {
        text.Node.Parent?.At(x, y);
        return text;
    }

    /// <summary>A cat that keeps an empty list company, with a word on how to fill it.</summary>
    public static Node EmptyHint(this IHasNode parent, string text)
    {
        var hint = parent.Box("Empty");
        hint.Picture(Sprites.Portrait("dozing cat", DozingCat, 10, 195), 300, 300).At(0, 70);
        hint.Label(text, 760, 110, 38).Tinted(Theme.Faded).At(0, -150);
        return hint.Hidden();

        static Node DozingCat() => new CatRig(shadow: false).Strike(CatPoses.Doze(0.5f), CatEyes.Shut, CatMouth.Smile).Node;
    }
}
