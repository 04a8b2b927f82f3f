/*
 * Checks menus that scroll, pool, page and drop down, using the shared screen text in Menus.
 * OpenMenu appends a Subject screen with a menu and two buttons to that text, lets a test change
 * the menu's components, and fills it with rows. Fill names rows by the current child count, so
 * numbering starts again at Row0 after ClearChildren. AssertHeard consumes what it has compared,
 * which lets a later call check just the events since the last one.
 */
using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Screens;

public sealed class MenuTests : UITest
{
    // A 300 x 200 view at (100, 100) onto a column of 100 x 100 cells.
    private const string Menus = """
        TestMenu:
          abstract: true
          rect: { anchor: bottom-left, position: [100, 100], size: [300, 200] }
          components:
            Canvas: {}
            ScrollView: { Content: $Content, Viewport: $View, Inertia: false }
            UIMenu:
              { _Template: $Template, _ProxyTransform: $Content, _ViewPortRectTransform: $View, _SelectionHighlight: $Mark }
          children:
            View:
              rect: { anchor: stretch }
              components: { RectMask: {} }
              children:
                Content:
                  rect: { anchor: top-left, size: [300, 200] }
                  components:
                    GridLayout: { CellSize: 100, Constraint: Columns, ConstraintCount: 1, Alignment: TopLeft }
                    SizeFitter: { Height: true }
            Template: { use: TestWidget, active: false }
            Mark: { rect: {}, components: { Image: { CatchesPointer: false } } }

        """;

    /// <summary>
    /// Looked up anew on each use, so it also finds a LoadingMenu that a test has put in place of
    /// the UIMenu.
    /// </summary>
    private UIMenu Menu => Find<UIMenu>("Menu");

    [Fact]
    public void AClickSelectsARowAndADragOnlyScrolls()
    {
        OpenMenu("{}", rows: 8);

        Click("Row1");
        AssertHeard("click Row1", "select Row1 in Menu");
        Assert.Same(Widget("Row1").Transform, Menu._SelectionHighlight!.Transform.Parent);

        Drag(new Vector2(150, 120), new Vector2(150, 280));
        AssertHeard();
        // Eight rows are 800 high in a view of 200, which leaves 600 to scroll. Dragging up by 160
        // takes the position from 1 to 1 - 160 / 600, about 0.73.
        Assert.InRange(Menu.pScrollRect!.VerticalPosition, 0.6f, 0.8f);

        Menu.ClearChildren();
        Step();
        AssertHeard("select none in Menu");
        // The highlight was a child of Row1 and would be destroyed with it unless the menu moves
        // it out first. The == comparison matters because it also treats a destroyed object as
        // null.
        Assert.False(Menu._SelectionHighlight == null, "The highlight must outlive the row that it was on.");

        Fill(8);
        Assert.Equal(1, Menu.pScrollRect.VerticalPosition, 2);
        // The same drag that scrolled before must now leave the position at the top.
        Menu.pState = WidgetState.NOT_INTERACTIVE;
        Drag(new Vector2(150, 120), new Vector2(150, 280));
        Assert.Equal(1, Menu.pScrollRect.VerticalPosition, 2);
    }

    [Fact]
    public void APoolReusesRowsAndKeepsNoMoreThanItsMaximum()
    {
        OpenMenu("{ UIMenu: { _WidgetPoolCount: { Min: 3, Max: 5 } } }", rows: 0);
        Transform pool = Menu.Transform.Find("PoolParent")!;
        Assert.Equal(3, pool.ChildCount);
        Fill(7);
        // Copies the references before clearing, so that the test can tell afterwards which rows
        // were kept and which were destroyed.
        UIWidget[] rows = [.. Menu.pChildWidgets];

        Menu.ClearChildren();
        Step();
        // Of the seven rows five fit the maximum and go back to the pool; the other two are
        // destroyed and compare equal to null.
        Assert.Equal(5, pool.ChildCount);
        Assert.Equal(2, rows.Count(row => row == null));

        Fill(1);
        Heard.Clear();
        Click("Row0");
        // The new Row0 must be one of the earlier objects, and the exact list below shows that a
        // reused row reports its click and selection once.
        Assert.Contains(Widget("Row0"), rows);
        AssertHeard("click Row0", "select Row0 in Menu");
    }

    [Fact]
    public void RowsLoadAsTheyComeIntoViewAndAgainWhenReused()
    {
        // Removing UIMenu needs zero rows, because Fill then does not touch Menu, which would find
        // nothing. LoadingMenu is added in code, so its references and settings are set in code as
        // well.
        OpenMenu("{ UIMenu: remove }", rows: 0);
        LoadingMenu menu = Find<Canvas>("Menu").SceneObject.AddComponent<LoadingMenu>();
        menu._ProxyTransform = Find<GridLayout>("Content").RectTransform;
        (menu._Template, menu._UpdateOnlyOnVisible, menu._WidgetPoolCount.Max) = (Widget("Template"), true, 9);
        Step();
        Fill(4);
        // The view is 200 high and rows are 100, so two of the four are visible.
        Assert.Equal(["Row0", "Row1"], menu.Loaded);

        // Position 0 is the bottom. Rows that leave the view are unloaded and removed from Loaded,
        // so the list holds what is loaded now.
        menu.pScrollRect!.VerticalPosition = 0;
        Step(2);
        Assert.Equal(["Row2", "Row3"], menu.Loaded);

        menu.ClearChildren();
        // Emptied by hand so that the names found next can come from new loads, not from the
        // earlier ones.
        menu.Loaded.Clear();
        Fill(4);
        Assert.Equal(["Row0", "Row1"], menu.Loaded);
    }

    /// <summary>
    /// A remainder of 0.09 of a page is dropped while 0.15 adds a page, so the limit lies between
    /// them. Content shorter than that limit gives zero pages.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(3f, 3)]
    [InlineData(3.05f, 3)]
    [InlineData(3.09f, 3)]
    [InlineData(3.15f, 4)]
    public void ASliverOfContentAddsNoPage(float length, int pages) => Assert.Equal(pages, PageFlip.RoundPageCount(length));

    [Fact]
    public void PagesTurnByArrowSnapAfterADragAndShrinkWithTheRows()
    {
        // Six rows of 100 in a view of 200 make three pages, with the content resting at 0, 200
        // and 400.
        OpenMenu("{ PageFlip: { _Previous: $Back, _Next: $On } }", rows: 6);
        PageFlip pages = Menu.GetComponent<PageFlip>()!;
        // Waits for the snap to finish before reading the offset, and rounds it so that a tiny
        // remainder of the movement does not matter.
        float ScrolledAfterSnap()
        {
            Run(0.6f);
            return MathF.Round(Menu.pScrollRect!.Content.AnchoredPosition.Y);
        }

        Assert.Equal(WidgetState.DISABLED, Widget("Back").pState);
        Click("On");
        Assert.Equal(200, ScrolledAfterSnap());
        // A drag of 80 is under half a page of 200 and snaps back; the next one, of 120, is over
        // half and turns the page.
        Drag(new Vector2(150, 110), new Vector2(150, 190));
        Assert.Equal(200, ScrolledAfterSnap());
        Drag(new Vector2(150, 110), new Vector2(150, 230));
        Assert.Equal(400, ScrolledAfterSnap());
        Assert.Equal(WidgetState.DISABLED, Widget("On").pState);

        // Held past the last page, the content stays on it.
        Click("Back");
        Assert.Equal(200, ScrolledAfterSnap());
        Press(new Vector2(150, 110));
        MoveTo(new Vector2(150, 700));
        Assert.Equal(400, MathF.Round(Menu.pScrollRect!.Content.AnchoredPosition.Y));
        Release();
        Assert.Equal(400, ScrolledAfterSnap());

        // ToList takes a copy first, because RemoveWidget changes the collection being walked. The
        // two rows left fill one page, so the view returns to 0.
        Menu.pChildWidgets.Skip(2).ToList().ForEach(row => Menu.RemoveWidget(row));
        Assert.Equal(0, ScrolledAfterSnap());
        Assert.Equal((1, false), (pages.pTotalPage, Widget("On").pVisible));
        // The first check of Heard in this test, so it covers all of it: neither the arrows nor
        // the drags were reported as clicks or selections.
        AssertHeard();
    }

    [Fact]
    public void ScrollButtonsAppearWhenNeededAndScrollWhileHeld()
    {
        OpenMenu("{ ScrollableRect: { replaces: ScrollView, _ScrollUpButton: $Back, _ScrollDownButton: $On } }", rows: 2);
        Assert.False(Widget("On").SceneObject.ActiveSelf);

        // Adds three rows to the two that just fitted. The content is now 500 high, so the button
        // appears and can be pressed.
        Fill(3);
        Press(CenterOf(Widget("On")));
        Run(2);

        Assert.Equal(0, Menu.pScrollRect!.VerticalPosition, 2);

        var view = (ScrollableRect)Menu.pScrollRect;
        view.SetScrollValue(1.5f);
        Assert.Equal(1, view.VerticalPosition, 2);
        view.SetScrollValue(-0.5f);
        Assert.Equal(0, view.VerticalPosition, 2);
    }

    [Fact]
    public void HeldSideButtonsScrollAWideViewRightAndLeft()
    {
        OpenMenu(
            "{ ScrollableRect: { replaces: ScrollView, Horizontal: true, Vertical: false,"
            + " _ScrollRightButton: $On, _ScrollLeftButton: $Back } }",
            rows: 0);
        var view = Menu.GetComponent<ScrollableRect>()!;
        view.Content.SizeDelta = new Vector2(600, view.Content.SizeDelta.Y);
        Step(2);

        view.OnWidgetPressRepeated(Widget("On"));
        // One repeat moves the position by 10 divided by the whole content width of 600, about
        // 0.017, and not by the hidden 300.
        Assert.Equal(10f / 600, view.HorizontalPosition, 3);
        view.OnWidgetPressRepeated(Widget("Back"));
        Assert.Equal(0, view.HorizontalPosition, 3);
    }

    /// <summary>
    /// The two flags are opposite in each row, so the result shows which one was used: axis for
    /// Permanent, needed for WhenNeeded.
    /// </summary>
    [Theory]
    [InlineData(false, true, ScrollBarVisibility.Permanent, true)]
    [InlineData(true, false, ScrollBarVisibility.Permanent, false)]
    [InlineData(true, false, ScrollBarVisibility.WhenNeeded, true)]
    [InlineData(false, true, ScrollBarVisibility.WhenNeeded, false)]
    public void APermanentBarShowsTheButtonsOfAScrollingAxisAndOtherwiseOverflowDoes(
        bool needed, bool axis, ScrollBarVisibility visibility, bool shown)
    {
        OpenMenu("{ ScrollableRect: { replaces: ScrollView } }", rows: 0);
        var view = Menu.GetComponent<ScrollableRect>()!;
        view.UpdateScrollButtonsVisibility(needed, axis, visibility, Widget("On"), Widget("Back"));
        Assert.Equal((shown, shown), (Widget("On").SceneObject.ActiveSelf, Widget("Back").SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADropDownOpensAboveItsScreenAndClosesOnAChoiceOrOutside(bool inDialog)
    {
        UI screen = Listen(Open<UI>(Menus + """
            Subject:
              extends: TestScreen
              children:
                Drop:
                  use: TestScreen
                  rect: { anchor: bottom-left, size: 100 }
                  components: { UIDropDown: { replaces: UI, _DisplayWidget: $Shown, _Menu: $Menu, _DefaultText: Pick } }
                  children: { Shown: { use: TestWidget }, Menu: { use: TestMenu } }
                Cover: { use: TestWidget, at: [100, 100], size: [900, 500] }
            """));
        if (inDialog)
        {
            screen.SetExclusive();
        }

        UIDropDown drop = Find<UIDropDown>("Drop");
        Menu.AddWidget("Lion").pText = "Lion";
        // Read before the first opening, to check at the end that closing puts the canvas back in
        // its old order.
        int order = drop.pCanvas.SortingOrder;

        Click("Shown");
        // While the list is open, Blocker takes this click, although Cover lies at the same point.
        // After a choice the same click reaches Cover, which shows that Blocker has gone.
        Click(new Vector2(800, 500));
        AssertHeard("click Shown", "click Blocker");
        Assert.Equal((false, "Pick"), (drop.pIsDropped, Widget("Shown").pText));

        Click("Shown");
        Click("Lion");
        Click(new Vector2(800, 500));
        AssertHeard("click Shown", "click Lion", "select Lion in Drop", "click Cover");
        Assert.Equal(("Lion", order), (Widget("Shown").pText, drop.pCanvas.SortingOrder));

        // Clearing the selection brings back the default text. The first click then opens the list
        // and the second closes it.
        drop.pSelectedWidget = null;
        Click("Shown");
        Click("Shown");
        AssertHeard("select none in Drop", "click Shown", "click Shown");
        Assert.Equal((false, "Pick"), (drop.pIsDropped, Widget("Shown").pText));
    }

    private void OpenMenu(string components, int rows)
    {
        // Menus ends with a blank line, so "Subject:" starts on a line of its own when appended.
        // Doubled braces mark the inserted value and single ones stay in the text.
        Listen(Open<UI>(Menus + $$"""
            Subject:
              extends: TestScreen
              children:
                Menu:
                  use: TestMenu
                  components: {{components}}
                  children: { Back: { use: TestWidget, at: [400, 100] }, "On": { use: TestWidget, at: [400, 0] } }
            """));
        Fill(rows);
    }

    private void Fill(int rows)
    {
        for (int row = 0; row < rows; row++)
        {
            Menu.AddWidget("Row" + Menu.pChildWidgets.Count);
        }

        Step(2);
    }

    /// <summary>
    /// Records loading instead of doing any: a row's name is in Loaded from LoadWidget until
    /// UnloadWidget, in the order of loading.
    /// </summary>
    private sealed class LoadingMenu : UIMenu
    {
        public List<string> Loaded { get; } = [];

        protected override void LoadWidget(UIWidget widget) => Loaded.Add(widget.Name);

        protected override void UnloadWidget(UIWidget widget) => Loaded.Remove(widget.Name);
    }
}
