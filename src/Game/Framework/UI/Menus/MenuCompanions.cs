namespace ZUVoriv.UI;

/// <summary>Widgets that belong to a menu without being its rows, such as page arrows and scroll buttons.</summary>
internal static class MenuCompanions
{
    /// <summary>The widgets follow the menu's visibility and state, but report to a hub of their own.</summary>
    public static void AttachCompanions(this UIMenu menu, UIEvents eventTarget, params ReadOnlySpan<UIWidget?> widgets)
    {
        foreach (UIWidget? widget in widgets)
        {
            if (widget != null)
            {
                widget.pEventTarget = eventTarget;
                widget.Initialize(menu, null);
            }
        }
    }

    /// <summary>Passes the menu's new visibility on to each widget that is there.</summary>
    public static void PassVisibility(bool visible, params ReadOnlySpan<UIWidget?> widgets)
    {
        foreach (UIWidget? widget in widgets)
        {
            widget?.OnParentSetVisible(visible);
        }
    }

    public static void PassState(WidgetState state, params ReadOnlySpan<UIWidget?> widgets)
    {
        foreach (UIWidget? widget in widgets)
        {
            widget?.OnParentSetState(state);
        }
    }
}
