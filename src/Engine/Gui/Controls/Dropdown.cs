/*
 * Keeps a chosen index within a list of options and shows its text in the caption. A click builds
 * the list as a nested canvas below the control, and mList holds that canvas's object for as long
 * as the list is open. Picking a row, setting new options or disabling the control closes it.
 * Every change of index goes through Choose, but only the Value setter raises Changed.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>Shows one of a list of options, and opens the list when clicked.</summary>
public class Dropdown : Selectable, IClickTarget
{
    private const int ListOrder = 30000;
    private const float ListPadding = 6;

    /// <summary>Shows the chosen option.</summary>
    public Label Caption = null!;

    public float RowHeight = 44;

    /// <summary>A longer list scrolls.</summary>
    public int VisibleRows = 6;

    /// <summary>Raised with the new index when it changes, by click or by code.</summary>
    public Signal<int> Changed = new();

    private List<string> m_Options = [];
    private int m_Value;
    private SceneObject? mList;

    public IReadOnlyList<string> Options => m_Options;

    public bool IsOpen => mList != null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => m_Value;
        set
        {
            int previous = m_Value;
            Choose(value);
            // Compared after clamping: with three options and the last one chosen, setting 9
            // leaves 2 and raises nothing.
            if (m_Value != previous)
            {
                Changed.Raise(m_Value);
            }
        }
    }

    public void SetOptions(IEnumerable<string> options)
    {
        m_Options = [.. options];
        // Open rows carry indices into the old options, so they go before the index is fitted to
        // the new ones.
        Close();
        Choose(m_Value);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !IsOpen && m_Options.Count > 0)
        {
            Open();
        }
    }

    public void Close()
    {
        if (mList != null)
        {
            Destroy(mList);
            mList = null;
        }
    }

    protected override void OnEnable() => Choose(m_Value);

    protected override void OnDisable() => Close();

    private void Choose(int index)
    {
        // The inner Max keeps the upper bound at 0 for an empty list, since Clamp throws when it
        // falls below the lower one; the caption is then blank.
        m_Value = Math.Clamp(index, 0, Math.Max(0, m_Options.Count - 1));
        Caption.Text = m_Options.ElementAtOrDefault(m_Value) ?? "";
    }

    private void Open()
    {
        Canvas sheet = this.AddChild<Canvas>("Options");
        (sheet.OverrideSorting, sheet.SortingOrder) = (true, ListOrder);
        mList = sheet.SceneObject;
        mList.AddComponent<Button>().Clicked.Raised += Close;
        sheet.AddChild<Graphic>("Outside", new Edges(-10000));

        Panel box = sheet.AddChild<Panel>("List");
        (box.Color, box.Radius, box.Shadow) = (GuiBuilder.Paper, 14, 12);
        // At the default sizes three options take 3 * 44 + 12 = 144 units, and ten stop at 6.5 *
        // 44 + 12 = 298, cutting a row in half.
        float height = Math.Min(m_Options.Count, VisibleRows + 0.5f) * RowHeight + 2 * ListPadding;
        box.RectTransform.Place(1, HasRoomBelow(sheet.RootCanvas, height) ? RectTransform.Rect.Height : -height, height);
        ScrollView view = box.RectTransform.MakeScrolling();
        view.Content.SetLength(1, m_Options.Count * RowHeight);
        for (int i = 0; i < m_Options.Count; i++)
        {
            AddRow(view.Content, i);
        }

        // Runs from 1 for the first option to 0 for the last, so the second of five gives 0.75.
        // Max avoids dividing by zero when there is a single option.
        view.VerticalPosition = 1 - m_Value / MathF.Max(1, m_Options.Count - 1);
    }

    /// <summary>
    /// Carries the list's would-be bottom edge into the root canvas's units, so both sides of the
    /// comparison share one scale.
    /// </summary>
    private bool HasRoomBelow(Canvas root, float height) =>
        root.Transform.InverseTransformPoint(Transform.TransformPoint(new Vector3(0, RectTransform.Rect.Min.Y - height, 0))).Y
        >= root.RectTransform.Rect.Min.Y;

    private void AddRow(RectTransform content, int index)
    {
        Button row = content.AddButton(m_Options[index], index == m_Value ? GuiBuilder.Accent : GuiBuilder.Paper);
        row.RectTransform.Place(1, index * RowHeight, RowHeight);
        Label label = row.AddLabel(Caption.FontSize, Alignment.Left);
        (label.Text, label.BestFit, label.Color) = (m_Options[index], true, index == m_Value ? Color.White : GuiBuilder.Ink);
        row.Clicked.Raised += () =>
        {
            // Closed first, so that listeners of Changed find IsOpen false.
            Close();
            Value = index;
        };
    }
}
