/*
 * Checks where rectangles land on screen once anchors, margins, the window size or a layout
 * component have placed them. Tests build objects under `Root`, step the world where the layout
 * has to catch up, and compare the outcome with numbers worked out by hand. Screen y grows upwards
 * from the bottom edge, and the numbers fit a window of 1280 by 720 unless a test sets another.
 */
namespace WildQuarters.Engine.Tests.Gui;

public class LayoutTests : GuiTest
{
    /// <summary>
    /// Margins count only along a stretched axis. Stretch gives width 1280 - 10 - 30 = 1240 and
    /// height 720 - 20 - 40 = 660, while TopLeft ignores them and sits at y = 720 - 100 = 620.
    /// </summary>
    [Theory]
    [InlineData(Anchor.TopLeft, 0, 620, 100, 100)]
    [InlineData(Anchor.Right, 1180, 310, 100, 100)]
    [InlineData(Anchor.Stretch, 10, 40, 1240, 660)]
    [InlineData(Anchor.StretchBottom, 10, 0, 1240, 100)]
    [InlineData(Anchor.StretchRight, 1180, 40, 100, 660)]
    public void AnchorsAndMarginsPlaceARectangleAndItsCopy(Anchor anchor, float x, float y, float width, float height)
    {
        var rect = RectTransform.Create("Box", Root);
        rect.Anchor = anchor;
        rect.Margins = new Edges(10, 20, 30, 40);

        Assert.Equal(new Rect(x, y, width, height), OnScreen(rect));
        Assert.Equal(OnScreen(rect), OnScreen(EngineObject.Instantiate(rect, Root)));
    }

    [Fact]
    public void OverlayPositionsArePixelsAtAnyWindowSize()
    {
        var corner = RectTransform.Create("Corner", Root);
        corner.Anchor = Anchor.TopRight;
        Screen.SetWindowSize(2560, 2000);
        Step();
        Assert.Equal(new Rect(2360, 1800, 200, 200), OnScreen(corner));

        // At two pixels to a unit, a point 100 pixels inside the top right corner is -50 units on
        // both axes.
        corner.Transform.Position = new Vector3(2460, 1900, 0);
        Assert.Equal(new Vector2(-50, -50), Vector2.Round(corner.AnchoredPosition));
    }

    [Fact]
    public void ACoveringPictureFollowsTheWindow()
    {
        var picture = Add<AspectFitter>(Root, "Picture");
        picture.Cover = true;
        Step();
        Screen.SetWindowSize(2000, 720);
        Step();

        Assert.Equal(new Vector2(2000), OnScreen(picture).Size);
    }

    [Fact]
    public void AFittedColumnFollowsItsRowsAndTheirText()
    {
        var column = Add<ColumnLayout>(Root, "Column", width: 220);
        (column.Spacing, column.Padding, column.Fill) = (5, new Edges(10), true);
        column.SceneObject.AddComponent<SizeFitter>().Height = true;
        var first = Add<RectTransform>(column, "First", height: 40);
        var text = Add<Label>(column, "Text");
        text.SceneObject.AddComponent<SizeFitter>().Height = true;
        Step();
        // Rows stack from the top, so the first lies above the bottom padding, the text and the
        // spacing: 10 + 24 + 5 = 39.
        Assert.Equal(new Rect(10, 39, 200, 40), OnScreen(first));

        text.Text = "One\nTwo\nThree";
        first.SceneObject.SetActive(false);
        Step();
        // The inactive row gives up its height and its spacing, which leaves three lines of 24 and
        // the padding: 72 + 20 = 92.
        Assert.Equal(new Rect(0, 0, 220, 92), OnScreen(column));
    }

    [Fact]
    public void ARowSharesSpareRoomAndFollowsSiblingOrder()
    {
        var row = Add<RowLayout>(Root, "Row", width: 500);
        var growing = Add<LayoutItem>(row, "Growing");
        growing.Grow = 1;
        var plain = Add<RectTransform>(row, "Plain");
        Step();
        plain.SetAsFirstSibling();
        Step();

        Assert.Equal(new Rect(100, 0, 400, 100), OnScreen(growing));
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 190)]
    [InlineData(GridConstraint.Columns, 110, 190)]
    [InlineData(GridConstraint.Rows, 110, 190)]
    public void AGridWrapsItsFourthCell(GridConstraint constraint, float x, float y)
    {
        var grid = Add<GridLayout>(Root, "Grid", width: 320, height: 400);
        RectTransform[] cells = [.. Enumerable.Range(0, 4).Select(_ => Add<RectTransform>(grid, "Cell", width: 1, height: 1))];
        // Laying out once with the old settings proves that changing them later is enough to place
        // the cells again.
        Step();
        (grid.Spacing, grid.Constraint, grid.ConstraintCount) = (new Vector2(10), constraint, 2);
        Step();

        // A width of 320 holds exactly three cells (3 * 100 + 2 * 10), so Flexible starts a new
        // row with the fourth; two columns or two rows put it at x = 100 + 10. Its y is 400 - 100
        // - 10 - 100 = 190.
        Assert.Equal(new Rect(x, y, 100, 100), OnScreen(cells[3]));
    }
}
