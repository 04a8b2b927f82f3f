/*
 * Queues a disturbed layout by its root, found by climbing through parents that have an enabled
 * group, and settles the queue before drawing or on Flush. A root's tree is arranged horizontally,
 * then vertically, because heights may depend on widths. Other roots disturbed on the way wait for
 * the next round, and what is left after MaxRounds stays queued for the next settling.
 */
namespace WildQuarters.Engine.Gui;

/// <summary>Redoes, once a frame, only the layouts that something has disturbed.</summary>
public sealed class LayoutSystem : WorldSystem
{
    // Sizes that depend on each other in a circle would never settle.
    private const int MaxRounds = 8;

    private readonly HashSet<RectTransform> mDirty = new(ReferenceEqualityComparer.Instance);
    private readonly List<RectTransform> mRound = [];
    private RectTransform? mArranging;

    private static LayoutSystem Current => World.Current.Get<LayoutSystem>();

    public static void Invalidate(RectTransform rect)
    {
        RectTransform root = RootOf(rect);
        bool arranges = root.GetComponent<ILayoutArranger>() is not null || root.GetComponent<SizeFitter>() != null;
        // Arranging resizes the root's own children, which report back here with the same root;
        // without this test it would queue itself again.
        if (arranges && !ReferenceEquals(root, Current.mArranging))
        {
            Current.mDirty.Add(root);
        }
    }

    /// <summary>Settles every waiting layout now, for code that must read the result in this frame.</summary>
    public static void Flush() => Current.Settle();

    /// <summary>The length that the rectangle's layout item, text or group asks for; else its own.</summary>
    public static float PreferredLength(RectTransform rect, int axis)
    {
        LayoutItem? hint = rect.GetComponent<LayoutItem>() is { Enabled: true } item ? item : null;
        // A preferred length of 0 or more wins even over MinSize: content of 80 with a minimum of
        // 120 gives 120, but a preferred 60 gives 60.
        if (hint != null && hint.Preferred(axis) >= 0)
        {
            return hint.Preferred(axis);
        }

        float length = rect.GetComponent<ILayoutContent>()?.Measure(axis) ?? rect.Rect.Size[axis];
        return hint == null ? length : MathF.Max(length, hint.MinSize[axis]);
    }

    internal static bool IsFitted(RectTransform rect, int axis) =>
        rect.GetComponent<SizeFitter>() is { } fitter && fitter.Fits(axis);

    protected internal override void BeforeDraw() => Settle();

    private static RectTransform RootOf(RectTransform rect)
    {
        while (rect.Parent is RectTransform parent && HasGroup(parent))
        {
            rect = parent;
        }

        return rect;
    }

    private static bool HasGroup(RectTransform rect) => rect.GetComponent<LayoutGroup>() is { Enabled: true };

    private void Settle()
    {
        // While an arranger runs mArranging is set, so a Flush from inside one does nothing and
        // leaves mRound intact for the loop below.
        for (int round = 0; round < MaxRounds && mDirty.Count > 0 && mArranging is null; round++)
        {
            mRound.Clear();
            mRound.AddRange(mDirty);
            mDirty.Clear();
            foreach (RectTransform rect in mRound)
            {
                if (rect != null && rect.SceneObject.ActiveInHierarchy)
                {
                    // The root is looked up again, as parents or groups may have changed since the
                    // rectangle was queued.
                    ArrangeTree(RootOf(rect));
                }
            }
        }
    }

    private void ArrangeTree(RectTransform root)
    {
        mArranging = root;
        try
        {
            Arrange(root, 0, isRoot: true);
            Arrange(root, 1, isRoot: true);
        }
        finally
        {
            // Cleared even when an arranger throws; left set, it would keep Settle from doing
            // anything again.
            mArranging = null;
        }
    }

    private static void Arrange(RectTransform rect, int axis, bool isRoot)
    {
        // Inside a group it is the group that applies a child's fitter.
        bool sizesItself = isRoot || rect.GetComponent<LayoutItem>() is { Ignore: true };
        // Its own length comes before the arrangers, which place children within it.
        if (sizesItself && IsFitted(rect, axis))
        {
            rect.SetLength(axis, PreferredLength(rect, axis));
        }

        for (int i = 0; i < rect.SceneObject.Components.Count; i++)
        {
            if (rect.SceneObject.Components[i] is ILayoutArranger arranger and Component { Enabled: true })
            {
                arranger.Arrange(axis);
            }
        }

        // Without an enabled group here, each child is a root of its own and is arranged only when
        // queued itself.
        for (int i = 0, count = HasGroup(rect) ? rect.ChildCount : 0; i < count; i++)
        {
            if (rect.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child)
            {
                Arrange(child, axis, isRoot: false);
            }
        }
    }
}
