namespace WildQuarters.Engine.Gui;

/// <summary>Places its active children, in sibling order.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutArranger, ILayoutContent
{
    private readonly List<RectTransform> mItems = [];

    [Designer] public Edges Padding { get; set => SetLayoutValue(ref field, value); }

    [Designer] public Alignment Alignment { get; set => SetLayoutValue(ref field, value); }

    /// <summary>A child that is hidden but still active leaves a gap.</summary>
    [Designer] public bool KeepHiddenPlaces { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Places the children along one axis: 0 is horizontal, 1 vertical.</summary>
    public abstract void Arrange(int axis);

    public abstract float Measure(int axis);

    /// <summary>The children that take part. The list is reused by the next call.</summary>
    protected List<RectTransform> CollectItems()
    {
        mItems.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform child && TakesRoom(child))
            {
                mItems.Add(child);
            }
        }

        return mItems;
    }

    protected float Room(int axis) => RectTransform.Rect.Size[axis] - Padding.Total[axis];

    /// <summary>Where content of that length starts, from the left or the top.</summary>
    protected float Start(int axis, float length) =>
        Padding.Leading[axis] + (Room(axis) - length) * Alignment.LeadingShare()[axis];

    private bool TakesRoom(RectTransform child) =>
        child.SceneObject.ActiveSelf && child.GetComponent<LayoutItem>() is not { Enabled: true, Ignore: true }
        && (KeepHiddenPlaces || child.GetComponent<IHideable>() is not { IsHidden: true });
}
