/*
 * Breaks the children that take part into lines of CellsPerLine cells. Measure and Arrange share
 * Span, so the length asked for and the length aligned agree. A flexible grid counts columns from
 * its current width, so axis 0 must be settled before axis 1.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>Puts its children in equal cells: row by row, or column by column when the number of rows is fixed.</summary>
public class GridLayout : LayoutGroup
{
    [Designer] public Vector2 CellSize { get; set => SetLayoutValue(ref field, value); } = new(100, 100);

    [Designer] public Vector2 Spacing { get; set => SetLayoutValue(ref field, value); }

    [Designer] public GridConstraint Constraint { get; set => SetLayoutValue(ref field, value); }

    /// <summary>The fixed number of columns or rows.</summary>
    [Designer] public int ConstraintCount { get; set => SetLayoutValue(ref field, value); } = 1;

    public override float Measure(int axis) => Span(axis, CollectItems().Count) + Padding.Total[axis];

    public override void Arrange(int axis)
    {
        List<RectTransform> items = CollectItems();
        float start = Start(axis, Span(axis, items.Count));
        for (int i = 0; i < items.Count; i++)
        {
            int cell = axis == FillAxis ? i % CellsPerLine : i / CellsPerLine;
            items[i].Place(axis, start + cell * (CellSize + Spacing)[axis], CellSize[axis]);
        }
    }

    private int FillAxis => Constraint == GridConstraint.Rows ? 1 : 0;

    /// <summary>
    /// At least 1, since cell and line numbers are found by dividing by it.
    /// </summary>
    private int CellsPerLine => Math.Max(1, Constraint == GridConstraint.Flexible ? ColumnsThatFit : ConstraintCount);

    /// <summary>
    /// A line has one gap fewer than cells, so a gap is added to the room: 320 with cells of 100
    /// and gaps of 10 gives 330 / 110 = 3. The 0.01 keeps rounding from losing the last column.
    /// </summary>
    private int ColumnsThatFit => (int)((Room(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));

    private float Span(int axis, int count)
    {
        // Lines round up: 7 children at 3 per line make (7 + 2) / 3 = 3. No children make 0 cells
        // and a length of 0.
        int cells = axis == FillAxis ? Math.Min(count, CellsPerLine) : (count + CellsPerLine - 1) / CellsPerLine;
        return cells * CellSize[axis] + Math.Max(0, cells - 1) * Spacing[axis];
    }
}
