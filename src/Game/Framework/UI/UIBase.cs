/*
 * Holds the visibility, state, child widgets and recorded graphics of an interface element. Each
 * element combines its own values with those cached from its parent, and a change is passed down
 * through OnParentSetVisible and OnParentSetState. The public fields carry the designed values,
 * which AdoptValues and OnStart bring into the private ones; later changes go through pVisible and
 * pState. Derived classes react in the hierarchy hooks, and SwitchGraphics turns the recorded
 * graphics off and on.
 */
namespace ZUVoriv.UI;

/// <summary>What screens and widgets share. Hiding switches graphics and input off; the object keeps running.</summary>
[Requires(typeof(RectTransform))]
public abstract class UIBase : Component, IHideable
{
    /// <summary>Where child widgets are put and, for a screen, looked for. Unset means the element itself.</summary>
    public RectTransform? _ProxyTransform;

    /// <summary>
    /// Writing this field or _State directly takes effect when the element adopts its values or
    /// starts. After that the properties must be used, or nothing is updated.
    /// </summary>
    public bool _Visible = true;
    public WidgetState _State = WidgetState.INTERACTIVE;

    protected readonly List<UIWidget> mChildWidgets = [];
    protected readonly List<GraphicState> mGraphicsStates = [];

    // Starts true so that the first showing applies the recorded flags.
    private bool mGraphicsStatesCached = true;
    /// <summary>
    /// The parent's combined visibility as last reported, so the element can work out its own
    /// without asking upwards.
    /// </summary>
    private bool mParentVisible = true;
    private WidgetState mParentState = WidgetState.INTERACTIVE;
    private bool mVisible = true;
    private WidgetState mState = WidgetState.INTERACTIVE;

    public RectTransform pRectTransform => (RectTransform)Transform;

    public RectTransform pProxyTransform => _ProxyTransform != null ? _ProxyTransform : pRectTransform;

    /// <summary>The hub on which this element raises its events.</summary>
    public UIEvents? pEventTarget { get; set; }

    public UI? pParentUI { get; set; }

    public List<UIWidget> pChildWidgets => mChildWidgets;

    /// <summary>
    /// True if the element and all that its parent reported are visible; pVisible covers the
    /// element alone.
    /// </summary>
    public bool pVisibleInHierarchy { get; private set; } = true;

    public WidgetState pStateInHierarchy { get; private set; } = WidgetState.INTERACTIVE;

    public bool pInteractable => mState == WidgetState.INTERACTIVE && mVisible;

    public bool pInteractableInHierarchy => pStateInHierarchy == WidgetState.INTERACTIVE && pVisibleInHierarchy;

    public Vector3 pLocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    /// <summary>
    /// The anchored position is flat, so Z is dropped: setting (3, 4, 9) reads back as (3, 4, 0).
    /// </summary>
    public Vector3 pAnchoredPosition
    {
        get => new(pRectTransform.AnchoredPosition, 0);
        set => pRectTransform.AnchoredPosition = new Vector2(value.X, value.Y);
    }

    public Vector3 pPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 pLocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public Vector2 pSize
    {
        get => pRectTransform.SizeDelta;
        set => pRectTransform.SizeDelta = value;
    }

    public virtual bool pVisible
    {
        get => mVisible;
        set
        {
            // Written even if nothing changes, so that OnStart does not later bring back an older
            // value. It also has to precede the layout call, because IsHidden reads this field.
            _Visible = value;
            if (value != mVisible)
            {
                mVisible = value;
                LayoutSystem.Invalidate(pRectTransform);
                // The combined value and the children are brought up to date first, so
                // OnVisibleChanged already sees the result.
                UpdateVisibleInHierarchy();
                OnVisibleChanged(mVisible);
            }
        }
    }

    /// <summary>
    /// Reads the public field, so an element designed as hidden counts as hidden before its values
    /// have been adopted.
    /// </summary>
    bool IHideable.IsHidden => !_Visible;

    public virtual WidgetState pState
    {
        get => mState;
        set
        {
            _State = value;
            if (value != mState)
            {
                WidgetState previous = mState;
                mState = value;
                // Runs before the hierarchy is updated, unlike the visibility hook: here
                // pStateInHierarchy still has its former value.
                OnStateChanged(previous, value);
                UpdateStateInHierarchy();
            }
        }
    }

    public void OnParentSetVisible(bool parentVisible)
    {
        // An unchanged report ends here, which spares the branch below another walk.
        if (parentVisible != mParentVisible)
        {
            mParentVisible = parentVisible;
            UpdateVisibleInHierarchy();
        }
    }

    public void OnParentSetState(WidgetState parentState)
    {
        if (parentState != mParentState)
        {
            mParentState = parentState;
            UpdateStateInHierarchy();
        }
    }

    public Vector2 GetScreenPosition() => new(pPosition.X, pPosition.Y);

    /// <summary>The first widget of exactly that name, searching depth first.</summary>
    public UIWidget? FindWidget(string widgetName, bool recursive = true)
    {
        foreach (UIWidget child in mChildWidgets)
        {
            // Skips a widget that was destroyed while still listed.
            if (child == null)
            {
                continue;
            }

            // A child's whole branch is searched before its next sibling. If the first child
            // contains an "X" and the second is itself named "X", the inner one is returned.
            UIWidget? found = child.Name == widgetName ? child : recursive ? child.FindWidget(widgetName) : null;
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public int FindWidgetIndex(UIWidget widget) => mChildWidgets.IndexOf(widget);

    public UIWidget? GetWidgetAt(int index) => mChildWidgets.ElementAtOrDefault(index);

    public GraphicState? FindGraphicState(Graphic graphic)
    {
        foreach (GraphicState state in mGraphicsStates)
        {
            if (state.pGraphic == graphic)
            {
                return state;
            }
        }

        return null;
    }

    protected override void OnStart() => SetParamsFromPublicVariables();

    protected virtual void OnStateChanged(WidgetState previousState, WidgetState newState)
    {
    }

    protected virtual void OnVisibleChanged(bool newVisible)
    {
    }

    protected virtual void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
    }

    protected virtual void OnStateInHierarchyChanged(WidgetState previousStateInHierarchy, WidgetState newStateInHierarchy)
    {
    }

    protected virtual void UpdateVisibleInHierarchy()
    {
        if (pVisibleInHierarchy == (mParentVisible && mVisible))
        {
            return;
        }

        // Both sides are booleans and differ, so flipping gives the new value. With a visible
        // parent and mVisible just set to false, true becomes false.
        pVisibleInHierarchy = !pVisibleInHierarchy;
        ForEachLiving(mChildWidgets, static (child, parent) => child.OnParentSetVisible(parent.pVisibleInHierarchy));
        OnVisibleInHierarchyChanged(pVisibleInHierarchy);
    }

    protected virtual void UpdateStateInHierarchy()
    {
        WidgetState previous = pStateInHierarchy;
        // Stored before the children are told, because the call below reads it from the parent.
        pStateInHierarchy = Smaller(mState, mParentState);
        if (pStateInHierarchy != previous)
        {
            ForEachLiving(mChildWidgets, static (child, parent) => child.OnParentSetState(parent.pStateInHierarchy));
            OnStateInHierarchyChanged(previous, pStateInHierarchy);
        }
    }

    /// <summary>Applies the values that were set in the scene, or written to the fields before the element started.</summary>
    protected virtual void SetParamsFromPublicVariables()
    {
        // Compares first, so an element whose fields were not touched since it adopted them runs
        // no setter.
        if (_State != pState)
        {
            pState = _State;
        }

        if (_Visible != pVisible)
        {
            pVisible = _Visible;
        }
    }

    /// <summary>Makes the engine's components follow the element's visibility and state.</summary>
    protected virtual void UpdateKinetComponents() => SwitchGraphics(pVisibleInHierarchy);

    /// <summary>Switches the element's graphics off, remembering which were on, or switches those back on.</summary>
    private protected void SwitchGraphics(bool on)
    {
        foreach (GraphicState state in mGraphicsStates)
        {
            if (state.pGraphic == null)
            {
                continue;
            }

            // The current flags are read only when leaving the shown state, which keeps changes
            // made while visible. Reading them on a second hide in a row would record every
            // graphic as off, and the next showing would bring none back.
            if (!mGraphicsStatesCached)
            {
                state.pOriginallyEnabled = state.pGraphic.Enabled;
            }

            state.pGraphic.Enabled = on && state.pOriginallyEnabled;
        }

        mGraphicsStatesCached = !on;
    }

    /// <summary>Takes the designed values and the parent's, and runs both hierarchy hooks even if nothing changed.</summary>
    private protected void AdoptValues(UIBase? parent)
    {
        // Bypasses the setters, so OnStateChanged and OnVisibleChanged do not run. The children
        // are not told either; the caller initializes them afterwards.
        mState = _State;
        mVisible = _Visible;
        if (parent != null)
        {
            mParentState = parent.pStateInHierarchy;
            mParentVisible = parent.pVisibleInHierarchy;
        }

        WidgetState previous = pStateInHierarchy;
        pStateInHierarchy = Smaller(mState, mParentState);
        pVisibleInHierarchy = mParentVisible && mVisible;
        // Called without a comparison so that graphics and components match the values from the
        // start, even if these equal the defaults.
        OnStateInHierarchyChanged(previous, pStateInHierarchy);
        OnVisibleInHierarchyChanged(pVisibleInHierarchy);
    }

    /// <summary>Records the graphic on an object, unless it has none or one that only catches the pointer.</summary>
    private protected void RecordGraphic(Transform holder, bool keepSwitchedOff)
    {
        Graphic? graphic = holder.GetComponent<Graphic>();
        if (graphic != null && graphic is not NonDrawableGraphic)
        {
            // A graphic that is off is recorded as off if keepSwitchedOff is true, and otherwise
            // as on, so that the first showing enables it.
            mGraphicsStates.Add(new GraphicState(graphic) { pOriginallyEnabled = graphic.Enabled || !keepSwitchedOff });
        }

        // Marks the recorded flags as valid, so the next SwitchGraphics applies them instead of
        // overwriting them with what is enabled now.
        mGraphicsStatesCached = true;
    }

    /// <summary>Hooks may add and remove children, and game code may have destroyed one without removing it.</summary>
    private protected void ForEachLiving<T>(List<T> children, Action<T, UIBase> action)
        where T : UIBase
    {
        // Counts by index and reads Count anew each time, because a foreach would throw once a
        // hook changes the list. A child appended during the walk is visited too.
        for (int index = 0; index < children.Count; index++)
        {
            if (children[index] != null)
            {
                action(children[index], this);
            }
        }
    }

    /// <summary>
    /// The lower enum value wins, so a child cannot rank above its parent. The order in which
    /// WidgetState declares its values therefore matters.
    /// </summary>
    private static WidgetState Smaller(WidgetState first, WidgetState second) => first < second ? first : second;
}
