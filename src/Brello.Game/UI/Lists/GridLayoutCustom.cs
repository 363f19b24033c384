namespace Brello.Game.UI.Lists;

/// <summary>Sizes a grid's cells so that its columns fill its width.</summary>
public sealed class GridLayoutCustom : Component
{
    public required GridLayout myGrid;

    /// <summary>Keeps the cells' height; otherwise they keep their shape.</summary>
    public bool fixedHeight;

    protected override void OnEnable()
    {
        var cell = myGrid.CellSize;
        float width = (myGrid.Rect.Size.X - myGrid.Padding.Total.X - myGrid.Spacing.X * (myGrid.Columns - 1)) / myGrid.Columns;
        myGrid.CellSize = new Vector2(width, fixedHeight ? cell.Y : width * cell.Y / cell.X);
    }
}
