/*
 * Keeps a list of panels and, before each draw, lets the enabled ones describe their widgets
 * through the calls here. Each call takes the next DebugWidget in mWidgets, so a widget belongs to
 * a place in the order of calls: the same calls in the same order reuse the same scene objects,
 * with their clicks and focus. The open area, the cursor and the row's bottom carry the layout
 * from call to call and are reset after each panel. Widgets that the frame did not take are
 * destroyed at its end.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>
/// Developer panels described call by call in every frame. Rectangles are screen pixels from the top-left corner; calls
/// without one flow down the current area, or along the current row.
/// </summary>
public sealed class DebugGui : WorldSystem
{
    internal const int FontSize = 15;

    private const int SortingOrder = 32000;
    private const float RowHeight = 30;
    private const float Gap = 4;

    private readonly List<Component> mPanels = [];
    private readonly List<DebugWidget> mWidgets = [];
    private RectTransform? mRoot;
    private RectTransform? mArea;
    /// <summary>
    /// How many widgets this frame's calls have taken, and so the place in mWidgets of the next
    /// one.
    /// </summary>
    private int mUsed;
    private Vector2 mCursor;
    /// <summary>
    /// The lowest edge the open row has reached, gap included; null while no row is open and calls
    /// flow downwards.
    /// </summary>
    private float? mRowBottom;

    protected internal override int Order => -2;

    private RectTransform Parent => mArea == null ? Root : mArea;

    private RectTransform Root => mRoot == null ? mRoot = MakeRoot() : mRoot;

    /// <summary>From now on the panel is asked in every frame in which it is enabled.</summary>
    public static void Show<T>(T panel)
        where T : Component, IDebugPanel
    {
        List<Component> panels = World.Current.Get<DebugGui>().mPanels;
        if (!panels.Contains(panel))
        {
            panels.Add(panel);
        }
    }

    /// <summary>Starts a box that scrolls when its content is too long.</summary>
    public void BeginArea(Rect rect)
    {
        // Closing the open area first keeps areas from nesting: the new box hangs from the root,
        // and its cursor starts at zero.
        EndArea();
        mArea = Put(Take(DebugWidgetKind.Area), rect).Content;
    }

    public void EndArea()
    {
        EndRow();
        if (mArea != null)
        {
            // The content gets the height that the flow reached. Calls with their own Rect do not
            // move the cursor, so they add nothing to it.
            mArea.SetLength(1, mCursor.Y);
        }

        mArea = null;
        mCursor = Vector2.Zero;
    }

    public void BeginRow() => mRowBottom = mCursor.Y;

    public void EndRow()
    {
        mCursor = new Vector2(0, mRowBottom ?? mCursor.Y);
        mRowBottom = null;
    }

    public void Space(float pixels) => mCursor += mRowBottom is null ? new Vector2(0, pixels) : new Vector2(pixels, 0);

    public void Label(Rect rect, string text, int fontSize = FontSize, Color? color = null)
    {
        Label label = Put(Take(DebugWidgetKind.Label), rect).Label;
        (label.Text, label.FontSize, label.Color, label.Alignment) =
            (text, fontSize, color ?? GuiBuilder.Ink, Alignment.TopLeft);
    }

    public void Label(string text, float? width = null)
    {
        DebugWidget widget = Take(DebugWidgetKind.Label);
        Label label = widget.Label;
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, FontSize, GuiBuilder.Ink, Alignment.Left);
        Flow(widget, width);
    }

    /// <summary>True once for each click.</summary>
    public bool Button(Rect rect, string text) => TakeClick(Put(TakeButton(text), rect));

    public bool Button(string text, float? width = null) => TakeClick(Flow(TakeButton(text), width));

    /// <summary>Answers the text as the developer has left it.</summary>
    public string TextField(Rect rect, string text) => Edit(Put(Take(DebugWidgetKind.TextField), rect), text);

    public string TextField(string text, float width = 200) => Edit(Flow(Take(DebugWidgetKind.TextField), width), text);

    protected internal override void BeforeDraw()
    {
        mUsed = 0;
        mPanels.RemoveAll(static panel => panel == null);
        // Counted by index because a panel may call Show during its turn, and a changed list would
        // break a foreach. The newcomer is still asked in this frame.
        for (int i = 0; i < mPanels.Count; i++)
        {
            if (mPanels[i].IsActiveAndEnabled)
            {
                Ask(mPanels[i]);
            }
        }

        DiscardFrom(mUsed);
    }

    private static RectTransform MakeRoot()
    {
        Canvas canvas = RectTransform.Create("DebugGui").SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        EngineObject.KeepAcrossLevels(canvas.SceneObject);
        return canvas.RectTransform;
    }

    private static DebugWidget Put(DebugWidget widget, Rect rect)
    {
        widget.Rect.Place(0, rect.X, rect.Width);
        widget.Rect.Place(1, rect.Y, rect.Height);
        return widget;
    }

    private static bool TakeClick(DebugWidget button)
    {
        bool clicked = button.WasClicked;
        button.WasClicked = false;
        return clicked;
    }

    private static string Edit(DebugWidget widget, string text)
    {
        InputField field = widget.Field!;
        // While the field has focus, the typed text wins; otherwise the caller's text replaces it.
        // So the caller must keep the answer and pass it in the next frame.
        field.Text = field.IsFocused ? field.Text : text;
        return field.Text;
    }

    private void Ask(Component panel)
    {
        try
        {
            ((IDebugPanel)panel).OnDebugGui(this);
        }
        catch (Exception error)
        {
            Log.Exception(error, panel);
        }

        // Also runs after an exception, so a row or area left open does not shift the next panel.
        EndArea();
    }

    private DebugWidget TakeButton(string text)
    {
        DebugWidget button = Take(DebugWidgetKind.Button);
        button.Rect.SceneObject.Name = button.Label.Text = text;
        return button;
    }

    private DebugWidget Take(DebugWidgetKind kind)
    {
        // A widget is reused only if its kind and parent match. If the last frame took Label,
        // Button, Label and this one takes Label, Label, the second call finds the Button,
        // destroys it and all after it, and adds a new Label.
        if (mUsed == mWidgets.Count || mWidgets[mUsed].Kind != kind || mWidgets[mUsed].Rect.Parent != Parent)
        {
            DiscardFrom(mUsed);
            mWidgets.Add(new DebugWidget(kind, Parent));
        }

        return mWidgets[mUsed++];
    }

    private void DiscardFrom(int index)
    {
        for (int last = mWidgets.Count - 1; last >= index; last--)
        {
            EngineObject.Destroy(mWidgets[last].Rect.SceneObject);
            mWidgets.RemoveAt(last);
        }
    }

    private DebugWidget Flow(DebugWidget widget, float? width)
    {
        float length = width ?? (mRowBottom is null ? Parent.Rect.Width : widget.Label.PreferredWidth + 20);
        widget.Rect.Place(0, mCursor.X, length);
        float height = MathF.Max(RowHeight, widget.Label.PreferredHeight + Gap);
        widget.Rect.Place(1, mCursor.Y, height);
        // In a row that starts at Y 0, a widget 30 high moves the bottom to 34 and the cursor only
        // to the right; EndRow then goes on at (0, 34).
        mRowBottom = mRowBottom is { } bottom ? MathF.Max(bottom, mCursor.Y + height + Gap) : null;
        Space((mRowBottom is null ? height : length) + Gap);
        return widget;
    }
}
