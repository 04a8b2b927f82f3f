namespace WildQuarters.Engine.Gui;

/// <summary>Makes the few pieces that the toolkit builds without a template.</summary>
internal static class GuiBuilder
{
    public static readonly Color Ink = new(0.29f, 0.2f, 0.14f, 1);
    public static readonly Color Paper = new(1, 0.97f, 0.91f, 1);
    public static readonly Color Accent = new(0.18f, 0.69f, 0.64f, 1);

    /// <summary>A child that fills its parent, less a margin.</summary>
    public static T AddChild<T>(this Component parent, string name, Edges margins = default)
        where T : Component, new()
    {
        var rect = RectTransform.Create(name, parent.Transform);
        rect.Anchor = Anchor.Stretch;
        rect.Margins = margins;
        return rect as T ?? rect.SceneObject.AddComponent<T>();
    }

    public static Label AddLabel(this Component parent, int size, Alignment alignment)
    {
        Label label = parent.AddChild<Label>("Text", new Edges(8, 0));
        (label.Color, label.FontSize, label.Alignment, label.RichText) = (Ink, size, alignment, false);
        return label;
    }

    public static Button AddButton(this Component parent, string name, Color color)
    {
        Panel face = parent.AddChild<Panel>(name);
        (face.Color, face.Radius) = (color, 10);
        face.SceneObject.AddComponent<PressLook>().Bounce = 0.3f;
        return face.SceneObject.AddComponent<Button>();
    }

    /// <summary>Makes the rectangle scroll up and down. Its content hangs from the top and starts with no height.</summary>
    public static ScrollView MakeScrolling(this RectTransform rect)
    {
        RectTransform viewport = rect.AddChild<RectMask>("Viewport", new Edges(6)).RectTransform;
        RectTransform content = viewport.AddChild<RectTransform>("Content");
        content.Anchor = Anchor.StretchTop;
        content.SizeDelta = Vector2.Zero;
        ScrollView view = rect.SceneObject.AddComponent<ScrollView>();
        (view.Viewport, view.Content, view.Movement) = (viewport, content, ScrollMovement.Clamped);
        return view;
    }
}
