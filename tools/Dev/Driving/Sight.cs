namespace WildQuarters.Dev.Driving;

/// <summary>What a player could see just now, in words.</summary>
internal static class Sight
{
    /// <summary>The objects that draw something on a canvas, and their ancestors.</summary>
    public static HashSet<SceneObject> ShownGuiObjects()
    {
        HashSet<SceneObject> shown = [];
        foreach (Component drawable in ShownDrawables())
        {
            for (Transform? step = drawable.Transform; step != null && shown.Add(step.SceneObject);)
            {
                step = step.Parent;
            }
        }

        return shown;
    }

    /// <summary>
    /// A thing of the world within the view that draws itself: one whose every renderer is switched off, such as an
    /// animal shut in its crate, is not seen, though its collider still stands there. A thing that draws nothing of its
    /// own, such as a door's patch of lawn, is seen wherever it lies.
    /// </summary>
    public static bool IsSeenInWorld(SceneObject each) =>
        each.Transform is not RectTransform
            && (each.GetComponentInChildren<Canvas>() is null || each.GetComponent<Collider>() is not null)
            && each.GetComponentsInChildren<Renderer>() is var renderers
            && (renderers.Length == 0 || Array.Exists(renderers, renderer => renderer.Enabled))
        && Target.AreaOf(each) is { Width: > 0, Height: > 0 };

    public static string TextOf(SceneObject holder) => string.Join(
        " | ", ShownDrawables().OfType<Label>().Where(label => label.Text != "" && label.Transform.IsChildOf(holder.Transform))
            .Select(label => label.Text));

    /// <summary>What can be clicked, and every text, with a warning where one does not fit.</summary>
    public static string List()
    {
        IEnumerable<string> clickable =
            from each in SceneObject.FindComponents<Component>()
                .Where(each => each is IClickTarget or IPressTarget && each.Enabled)
                .Select(each => each.SceneObject).Distinct()
            let point = Target.PointOn(each)
            where point is not null && IsNearestControl(each, point.Value)
            select $"  click {ShortPath(each)} at {Target.Describe(point.Value)}{(IsSwitchedOff(each) ? " (switched off)" : "")}";
        IEnumerable<string> texts =
            from label in ShownDrawables().OfType<Label>()
            where label.Text != ""
            select $"  text {ShortPath(label.SceneObject)} '{label.Text.ReplaceLineEndings(" ")}'{(label.Overflows ? " DOES NOT FIT" : "")}";
        return string.Join('\n', clickable.Concat(texts).Prepend($"  level {Levels.Active.Name}"));
    }

    /// <summary>
    /// Whether the control is one of a screen's that shows but takes no press, such as Place over a spot that is refused: a
    /// press of it does nothing, so a journey that waits for what it would bring can name it.
    /// </summary>
    public static bool IsSwitchedOff(SceneObject control) =>
        control.GetComponent<ZUVoriv.UI.UIBase>() is { pStateInHierarchy: ZUVoriv.UI.WidgetState.DISABLED };

    public static string Tree(SceneObject root, string indent = "")
    {
        IEnumerable<string> parts = root.Components.Skip(1)
            .Select(each => each.Enabled ? each.GetType().Name : $"{each.GetType().Name} (off)");
        string place = root.Transform is RectTransform rect ? $"{rect.ScreenRect}" : $"{root.Transform.Position:0.##}";
        string line = $"{indent}{root.Name}{(root.ActiveSelf ? "" : " (inactive)")} {place} {string.Join(", ", parts)}";
        return string.Join('\n', root.Transform.Children.Select(child => Tree(child.SceneObject, indent + "  ")).Prepend(line));
    }

    private static bool IsNearestControl(SceneObject control, Vector2 point)
    {
        SceneObject? top = EventSystem.Current.TopAt(point)?.SceneObject;
        return PointerTargets.Nearest<IClickTarget>(top) == control || PointerTargets.Nearest<IPressTarget>(top) == control;
    }

    private static List<Component> ShownDrawables() =>
    [
        .. from item in Canvases.Current.CollectShown()
           where item.State.Tint.W > 0.02f && item.Drawable.Transform is RectTransform rect
               && IsInside(rect.ScreenRect, item.State.Clip)
           select item.Drawable,
    ];

    private static bool IsInside(Rect area, ScreenBox clip) =>
        area.Overlaps(Rect.FromMinMax(clip.Min, clip.Max).Intersect(Screen.SafeArea));

    public static string ShortPath(SceneObject each) => each.Path.Split('/') switch
    {
        [var root, _, .., var parent, var own] => $"{root}/{parent}/{own}",
        _ => each.Path,
    };
}
