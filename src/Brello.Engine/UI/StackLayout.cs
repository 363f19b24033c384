/*
 * Measures the children's total length, optionally fits itself to it, then places them one after
 * another, rightwards or downwards. Fitting comes first because Corner reads the group's size.
 */
namespace Brello.Engine.UI;

/// <summary>A row or a column of children at their own sizes.</summary>
public sealed class StackLayout(bool horizontal) : LayoutGroup
{
    public float Spacing { get; set; }

    protected override void Arrange(List<RectNode> children)
    {
        // Gaps lie only between children: widths 30 and 50 with spacing 10 give 90, and the second
        // starts at 40.
        float length = Spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
            length += horizontal ? child.Size.X : child.Size.Y;
        if (FitsContent)
            Rect.Size = horizontal ? Rect.Size with { X = length + Padding.Total.X } : Rect.Size with { Y = length + Padding.Total.Y };

        float along = 0;
        foreach (var child in children)
        {
            // Across the stack each child is aligned by its own size; along it all share the total
            // length.
            var size = child.Size;
            Place(child, horizontal
                ? Corner(size with { X = length }) + new Vector2(along, 0)
                : Corner(size with { Y = length }) - new Vector2(0, along));
            along += (horizontal ? size.X : size.Y) + Spacing;
        }
    }
}
