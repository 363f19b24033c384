/*
 * Lays children out in a grid: it measures the block of cells, optionally fits its own height to
 * it, then places children row by row from the aligned corner.
 */
namespace Brello.Engine.UI;

/// <summary>Rows of equal cells, filled from the top left. Children take the cell's size.</summary>
public sealed class GridLayout(int columns, Vector2 cellSize) : LayoutGroup
{
    public int Columns { get; set; } = columns;
    public Vector2 Spacing { get; set; }

    public Vector2 CellSize
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = cellSize;

    protected override void Arrange(List<RectNode> children)
    {
        var pitch = CellSize + Spacing;
        // The row count rounds up, so 7 children in 3 columns make (7 + 2) / 3 = 3 rows. With no
        // children the height would be minus the spacing, hence the floor at zero.
        var block = Vector2.Max(Vector2.Zero, pitch * new Vector2(Columns, (children.Count + Columns - 1) / Columns) - Spacing);
        if (FitsContent)
            Rect.Size = Rect.Size with { Y = block.Y + Padding.Total.Y };

        var corner = Corner(block);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Size = CellSize;
            Place(children[i], corner + pitch * new Vector2(i % Columns, -(i / Columns)));
        }
    }
}
