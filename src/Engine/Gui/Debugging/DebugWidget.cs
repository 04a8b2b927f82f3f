/*
 * Builds the scene objects for one kind of widget in the constructor and holds them for DebugGui
 * to place and fill. Rect is the outer box that gets placed; Content, the parent for widgets
 * inside, differs from it only for an area.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>The scene objects behind one call of a developer panel, kept from frame to frame.</summary>
internal sealed class DebugWidget
{
    public DebugWidget(DebugWidgetKind kind, RectTransform parent)
    {
        Kind = kind;
        Rect = kind switch
        {
            DebugWidgetKind.Button => MakeButton(parent),
            DebugWidgetKind.Label => parent.AddChild<RectTransform>("Label"),
            _ => MakeBox(parent, kind == DebugWidgetKind.Area ? GuiBuilder.Paper with { A = 0.92f } : Color.White),
        };
        Label = Rect.AddLabel(DebugGui.FontSize, kind == DebugWidgetKind.Button ? Alignment.Center : Alignment.Left);
        Label.BestFit = kind == DebugWidgetKind.Button;
        Content = kind == DebugWidgetKind.Area ? Rect.MakeScrolling().Content : Rect;
        if (kind == DebugWidgetKind.TextField)
        {
            // The object is off while the field is added, so the field already has its Label when
            // it becomes active.
            Rect.SceneObject.SetActive(false);
            Field = Rect.SceneObject.AddComponent<InputField>();
            Field.Label = Label;
            Rect.SceneObject.SetActive(true);
        }
    }

    public DebugWidgetKind Kind { get; }
    public RectTransform Rect { get; }
    public RectTransform Content { get; }
    public Label Label { get; }
    public InputField? Field { get; }
    /// <summary>
    /// Set by the button's event and cleared when DebugGui reads it, so a click waits for the next
    /// call, and two clicks before that count as one.
    /// </summary>
    public bool WasClicked { get; set; }

    private static RectTransform MakeBox(RectTransform parent, Color color)
    {
        Panel box = parent.AddChild<Panel>("Box");
        (box.Color, box.Radius, box.Border, box.BorderColor) = (color, 8, 1, GuiBuilder.Ink);
        return box.RectTransform;
    }

    private RectTransform MakeButton(RectTransform parent)
    {
        Button button = parent.AddButton("Button", new Color(1, 0.73f, 0.22f, 1));
        button.Clicked.Raised += () => WasClicked = true;
        return button.RectTransform;
    }
}
