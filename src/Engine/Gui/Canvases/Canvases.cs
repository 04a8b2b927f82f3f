using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Gui;

/// <summary>Knows every canvas, and lists what they show in the one order that drawing and hit tests share.</summary>
internal sealed class Canvases : WorldSystem
{
    private readonly List<Canvas> mCanvases = [];
    private readonly List<Sheet> mSheets = [];
    private readonly List<ShownItem> mItems = [];
    private readonly List<ShownItem> mOrdered = [];
    private readonly List<Run> mRuns = [];

    public static Canvases Current => World.Current.Get<Canvases>();

    /// <summary>Roots get their size before layout runs.</summary>
    protected internal override int Order => -1;

    public void Add(Canvas canvas) => mCanvases.Add(canvas);

    public void Remove(Canvas canvas) => mCanvases.Remove(canvas);

    protected internal override void BeforeDraw()
    {
        for (int i = 0; i < mCanvases.Count; i++)
        {
            mCanvases[i].Fit();
        }
    }

    /// <summary>Everything shown, from the back to the front. The list is reused by the next call.</summary>
    public List<ShownItem> CollectShown()
    {
        mSheets.Clear();
        mItems.Clear();
        foreach (Canvas canvas in mCanvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas && IsInView(canvas))
            {
                AddSheet(canvas, RootState(canvas));
            }
        }

        FindNestedSheetsAndItems();
        return InDrawingOrder();
    }

    /// <summary>
    /// Each sheet's items lie together and already in order, so sorting the sheets orders them all, as sorting every item
    /// by its rank would, without moving each item many times.
    /// </summary>
    private List<ShownItem> InDrawingOrder()
    {
        bool inOrder = true;
        for (int i = 1; i < mRuns.Count && inOrder; i++)
        {
            inOrder = mRuns[i - 1].Rank.CompareTo(mRuns[i].Rank) < 0;
        }

        if (inOrder)
        {
            return mItems;
        }

        mRuns.Sort(static (first, second) => first.Rank.CompareTo(second.Rank));
        mOrdered.Clear();
        foreach (Run run in mRuns)
        {
            mOrdered.AddRange(CollectionsMarshal.AsSpan(mItems).Slice(run.Start, run.Count));
        }

        return mOrdered;
    }

    private static bool IsInView(Canvas root)
    {
        Camera? camera = root.ViewCamera;
        return camera == null ? root.Mode != CanvasMode.World : camera.IsActiveAndEnabled;
    }

    private static BranchState RootState(Canvas root) => new()
    {
        Tint = Vector4.One,
        CatchesPointer = true,
        PixelPerfect = root.PixelPerfect,
        Nudge = Matrix3x2.Identity,
        Camera = root.ViewCamera,
        RestingScale = root.Mode == CanvasMode.World ? 0 : root.ScaleFactor,
    };

    private void AddSheet(Canvas canvas, BranchState state)
    {
        Camera? camera = state.Camera;
        state.Clip = camera == null ? ScreenBox.WholeScreen : new ScreenBox(camera.PixelRect.Min, camera.PixelRect.Max);
        bool inWorld = camera != null && state.RestingScale == 0;
        float nearness = inWorld ? -Vector3.DistanceSquared(camera!.Transform.Position, canvas.Transform.Position) : 0;
        var rank = new DrawRank(camera == null ? float.MaxValue : camera.Depth, canvas.SortingOrder, nearness, 0);
        mSheets.Add(new Sheet(canvas, state, rank));
    }

    private void FindNestedSheetsAndItems()
    {
        mRuns.Clear();
        for (int i = 0; i < mSheets.Count; i++)
        {
            Sheet sheet = mSheets[i];
            int start = mItems.Count;
            Visit(sheet.Canvas.Transform, sheet.State, sheet.Rank);
            if (mItems.Count > start)
            {
                mRuns.Add(new Run(sheet.Rank with { Sequence = start }, start, mItems.Count - start));
            }
        }
    }

    /// <summary>
    /// Gives each drawable of an object the state that every enabled modifier of that object leaves, whatever their order,
    /// then goes down to its active children. The painter walks every object of every canvas shown in each frame, and so does
    /// the pointer as it looks for what it is over: so the walk knows from each object's kinds of component, read once
    /// until a component comes or goes, whether to look at its components at all, and from each component's kind, read once,
    /// what it does.
    /// </summary>
    private void Visit(Transform node, BranchState state, in DrawRank rank)
    {
        WalkKind kinds = KindsOf(node.SceneObject);
        if ((kinds & WalkKind.Shows) != 0)
        {
            ReadOnlySpan<Component> components = node.SceneObject.ComponentSpan;
            foreach (Component component in components)
            {
                if ((KindOf(component) & WalkKind.Modifier) != 0 && component.Enabled)
                {
                    Unsafe.As<IBranchModifier>(component).Modify(ref state);
                }
            }

            if ((kinds & WalkKind.Drawable) != 0)
            {
                foreach (Component component in components)
                {
                    if ((KindOf(component) & WalkKind.Drawable) != 0 && component.Enabled)
                    {
                        mItems.Add(new ShownItem(component, state, rank with { Sequence = mItems.Count }));
                    }
                }
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            Canvas? nested = CanvasOf(child.SceneObject);
            if (nested == null)
            {
                Visit(child, state, rank);
            }
            else if (nested.Enabled)
            {
                BranchState inner = state;
                inner.PixelPerfect = nested.OverridePixelPerfect ? nested.PixelPerfect : state.PixelPerfect;
                if (nested.OverrideSorting)
                {
                    AddSheet(nested, inner);
                }
                else
                {
                    Visit(child, inner, rank);
                }
            }
        }
    }

    /// <summary>The first canvas among an object's components, if it has one.</summary>
    internal static Canvas? CanvasOf(SceneObject thing)
    {
        if ((KindsOf(thing) & WalkKind.Canvas) != 0)
        {
            foreach (Component component in thing.ComponentSpan)
            {
                if ((KindOf(component) & WalkKind.Canvas) != 0)
                {
                    return Unsafe.As<Canvas>(component);
                }
            }
        }

        return null;
    }

    /// <summary>A component's kind, the same for as long as it lives.</summary>
    private static WalkKind KindOf(Component component)
    {
        var kind = (WalkKind)component.CanvasWalkKind;
        if (kind == 0)
        {
            kind = WalkKind.Known | (component is IBranchModifier ? WalkKind.Modifier : 0)
                | (component is IGuiDrawable ? WalkKind.Drawable : 0) | (component is Canvas ? WalkKind.Canvas : 0);
            component.CanvasWalkKind = (byte)kind;
        }

        return kind;
    }

    /// <summary>The kinds of an object's components together, kept until a component comes or goes.</summary>
    private static WalkKind KindsOf(SceneObject thing)
    {
        var kinds = (WalkKind)thing.CanvasWalkKinds;
        if (kinds == 0)
        {
            kinds = WalkKind.Known;
            foreach (Component component in thing.ComponentSpan)
            {
                kinds |= KindOf(component);
            }

            thing.CanvasWalkKinds = (byte)kinds;
        }

        return kinds;
    }

    [Flags]
    private enum WalkKind : byte
    {
        Known = 1,
        Modifier = 2,
        Drawable = 4,
        Canvas = 8,
        Shows = Modifier | Drawable,
    }

    /// <summary>A canvas that sorts by itself.</summary>
    private readonly record struct Sheet(Canvas Canvas, BranchState State, DrawRank Rank);

    /// <summary>The items of one sheet, where they lie in the list.</summary>
    private readonly record struct Run(DrawRank Rank, int Start, int Count);
}
