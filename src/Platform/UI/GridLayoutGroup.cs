using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>Children in cells of one size, filling each row from the left before starting the next one down.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>The number of columns or rows the constraint fixes.</summary>
    public int ConstraintCount { get; set; } = 2;

    public override float GetPreferredSize(Axis axis)
    {
        var count = ActiveChildren().Count;
        var (columns, rows) = Shape(count);
        return axis == Axis.Horizontal
            ? Padding.Horizontal + Block(Math.Min(columns, count), CellSize.X, Spacing.X)
            : Padding.Vertical + Block(rows, CellSize.Y, Spacing.Y);
    }

    internal override void Arrange(Axis axis)
    {
        var children = ActiveChildren();
        var (columns, rows) = Shape(children.Count);
        var horizontal = axis == Axis.Horizontal;
        var cell = horizontal ? CellSize.X : CellSize.Y;
        var spacing = horizontal ? Spacing.X : Spacing.Y;
        var start = Start(axis, horizontal ? Block(Math.Min(columns, children.Count), cell, spacing) : Block(rows, cell, spacing));
        for (var i = 0; i < children.Count; i++)
        {
            var index = horizontal ? i % columns : i / columns;
            children[i].SetInsetAndSizeFromParentEdge(LeadingEdge(axis), start + (index * (cell + spacing)), cell);
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        var fixedCount = Math.Max(1, ConstraintCount);
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => fixedCount,
            GridConstraint.FixedRowCount => Math.Max(1, (count + fixedCount - 1) / fixedCount),
            _ => FittingColumns(),
        };

        var rows = count == 0 ? 0 : (count + columns - 1) / columns;
        return (columns, rows);
    }

    private int FittingColumns()
    {
        var step = CellSize.X + Spacing.X;
        if (step <= 0f)
        {
            return 1;
        }

        // The last column needs no spacing after it; the small allowance keeps an exact fit from losing a column to rounding.
        return Math.Max(1, (int)MathF.Floor((Inner(Axis.Horizontal) + Spacing.X + 0.001f) / step));
    }

    private static float Block(int count, float cell, float spacing) => count <= 0 ? 0f : (count * cell) + ((count - 1) * spacing);
}
