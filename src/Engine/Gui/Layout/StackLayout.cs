namespace WildQuarters.Engine.Gui;

/// <summary>
/// Lines its children up. A child keeps its own size unless it has a <see cref="LayoutItem"/> or a <see cref="SizeFitter"/>.
/// </summary>
public abstract class StackLayout : LayoutGroup
{
    [Designer] public float Spacing { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Children take the whole width of a column, or the whole height of a row.</summary>
    [Designer] public bool Fill { get; set => SetLayoutValue(ref field, value); }

    protected abstract int MainAxis { get; }

    public override float Measure(int axis)
    {
        List<RectTransform> items = CollectItems();
        float length = axis == MainAxis ? Spacing * Math.Max(0, items.Count - 1) : 0;
        foreach (RectTransform item in items)
        {
            length = axis == MainAxis ? length + Wanted(item, axis) : MathF.Max(length, Wanted(item, axis));
        }

        return length + Padding.Total[axis];
    }

    public override void Arrange(int axis)
    {
        if (axis == MainAxis)
        {
            ArrangeAlong(axis);
            return;
        }

        foreach (RectTransform item in CollectItems())
        {
            float length = Fill ? Room(axis) : Wanted(item, axis);
            item.Place(axis, Start(axis, length), length);
        }
    }

    private void ArrangeAlong(int axis)
    {
        float used = Measure(axis) - Padding.Total[axis];
        float spare = Room(axis) - used;
        List<RectTransform> items = CollectItems();
        float shares = 0;
        foreach (RectTransform item in items)
        {
            shares += ShareOf(spare, item);
        }

        float position = Start(axis, shares > 0 ? used + spare : used);
        foreach (RectTransform item in items)
        {
            float length = MathF.Max(0, Wanted(item, axis) + (shares > 0 ? spare * ShareOf(spare, item) / shares : 0));
            item.Place(axis, position, length);
            position += length + Spacing;
        }
    }

    /// <summary>How much of the spare room, or of the shortfall, an item takes compared with the others.</summary>
    private float ShareOf(float spare, RectTransform item) => spare >= 0
        ? Grow(item)
        : item.GetComponent<LayoutItem>() is { Enabled: true, Shrink: true } ? Wanted(item, MainAxis) : 0;

    private float Wanted(RectTransform item, int axis)
    {
        LayoutItem? hint = item.GetComponent<LayoutItem>();
        if ((hint != null && hint.Enabled && hint.Preferred(axis) >= 0) || LayoutSystem.IsFitted(item, axis))
        {
            return LayoutSystem.PreferredLength(item, axis);
        }

        return axis == MainAxis && Grow(item) > 0 ? 0 : item.Rect.Size[axis];
    }

    private static float Grow(RectTransform item) => item.GetComponent<LayoutItem>() is { Enabled: true } hint ? hint.Grow : 0;
}
