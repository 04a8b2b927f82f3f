/*
 * Builds a tree of screens and widgets and routes its events and Escape key. A root screen
 * initializes itself in OnCreate, collects what lies below it, hands its visibility and state
 * down, and then runs OnInitialize from the innermost screens outwards. Nested screens are left to
 * their parent. Widgets raise events on the screen's own hub, which is bound to the virtual
 * handlers, while the screen itself raises on its parent's hub. The click frame and the top
 * exclusive screen are shared through the current world.
 */
namespace ZUVoriv.UI;

/// <summary>A screen: a canvas that finds its widgets and nested screens below it and handles their events.</summary>
[Requires(typeof(Canvas))]
public partial class UI : UIBase
{
    // Shared by all screens, so that one release of Escape clicks one back button.
    private static int mOnClickFrameCount
    {
        get => Own.OnClickFrameCount;
        set => Own.OnClickFrameCount = value;
    }

    /// <summary>The button that the Escape key clicks.</summary>
    public UIButton? _BackButton;

    /// <summary>
    /// Directly nested screens only; deeper ones are in the lists of their own parents.
    /// </summary>
    private readonly List<UI> mChildUIs = [];
    /// <summary>
    /// Kept apart from mOnInitializeCalled because collecting must come before the values are
    /// handed down, while OnInitialize has to wait until the whole tree is done.
    /// </summary>
    private bool mInitialized;
    private bool mOnInitializeCalled;

    /// <summary>The exclusive screen that is on top, if any.</summary>
    public static UI? _GlobalExclusiveUI
    {
        get => Own.GlobalExclusiveUI;
        internal set => Own.GlobalExclusiveUI = value;
    }

    public object? pCustomData { get; set; }

    /// <summary>
    /// Looked up on first use and then kept. The Requires attribute on the class is what lets the
    /// null check be waived.
    /// </summary>
    public Canvas pCanvas => field ??= GetComponent<Canvas>()!;

    public CanvasScaler? pCanvasScaler => GetComponent<CanvasScaler>();

    /// <summary>The hub on which this screen's widgets raise their events.</summary>
    public UIEvents pEventReceiver => field ??= CreateEventReceiver();

    public List<UI> pChildUIs => mChildUIs;

    public float pScaleFactor
    {
        get => pCanvas.ScaleFactor;
        set => pCanvas.ScaleFactor = value;
    }

    /// <summary>Runs when a root screen is created, and again whenever the screen gets another parent.</summary>
    public virtual void Initialize(UI? parentUI)
    {
        // Children are collected once, while everything below this block is repeated for a new
        // parent. Collecting again would list each child twice.
        if (!mInitialized)
        {
            mInitialized = true;
            if (UIManager.pInstance == null)
            {
                VTDebug.LogError("No UIManager in the scene");
            }

            CollectChildren(pProxyTransform);
        }

        pParentUI = parentUI;
        // Must come after collecting, because it switches the recorded graphics, and before the
        // children are initialized, because they copy this screen's resulting state and
        // visibility.
        AdoptValues(parentUI);
        ForEachLiving(mChildWidgets, (widget, _) => InitializeChild(widget));
        ForEachLiving(mChildUIs, (ui, _) => InitializeChild(ui));
    }

    /// <summary>Runs <see cref="OnInitialize"/> once for every screen of the tree, nested screens first.</summary>
    public void TriggerOnInitializeRecursive()
    {
        ForEachLiving(mChildUIs, static (ui, _) => ui.TriggerOnInitializeRecursive());
        if (!mOnInitializeCalled)
        {
            // Set before the hook runs, so that a hook which triggers the tree again does not call
            // itself.
            mOnInitializeCalled = true;
            OnInitialize();
        }
    }

    public virtual void AddWidget(UIWidget widget)
    {
        // Leaving the former owner comes before joining this list, so that the widget does not
        // stay listed in two places.
        widget.LeaveOwner();
        mChildWidgets.Add(widget);
        widget.Transform.SetParent(pProxyTransform, false);
        InitializeChild(widget);
    }

    /// <summary>With neither flag the widget only leaves the list: it stays in place and still reports here.</summary>
    public virtual void RemoveWidget(UIWidget widget, bool destroy = true, bool removeReferences = true)
    {
        // Handles the screen's direct widgets only. One that sits inside another widget, or
        // belongs to another screen, is left untouched.
        if (widget.pParentWidget != null || widget.pParentUI != this)
        {
            return;
        }

        mChildWidgets.Remove(widget);
        if (destroy)
        {
            DetachAndDestroy(widget);
        }
        else if (removeReferences)
        {
            widget.Orphan();
        }
    }

    public virtual void ClearChildren()
    {
        // The lists are emptied after the walk, which needs their entries to detach and destroy
        // each child.
        ForEachLiving(mChildWidgets, static (widget, _) => DetachAndDestroy(widget));
        mChildWidgets.Clear();
        ForEachLiving(mChildUIs, static (ui, _) => DetachAndDestroy(ui));
        mChildUIs.Clear();
    }

    public void AddUI(UI ui)
    {
        // The former parent lets go first, which turns the screen into a root for a moment before
        // it is initialized again under this one.
        if (ui.pParentUI != null)
        {
            ui.pParentUI.RemoveUI(ui, destroy: false);
        }

        mChildUIs.Add(ui);
        ui.Transform.SetParent(pProxyTransform, false);
        InitializeChild(ui);
        // Runs last so that OnInitialize finds parent, event target and inherited values in place.
        // Screens that have had their call before are skipped.
        ui.TriggerOnInitializeRecursive();
    }

    public void RemoveUI(UI ui, bool destroy = true)
    {
        if (ui.pParentUI != this)
        {
            return;
        }

        mChildUIs.Remove(ui);
        if (destroy)
        {
            DetachAndDestroy(ui);
            return;
        }

        // A screen that is kept becomes a root: it stops reporting to this one and goes through
        // Initialize again, but OnInitialize is not repeated.
        ui.Transform.SetParent(null, false);
        ui.pEventTarget = null;
        ui.Initialize(null);
    }

    public int FindUIIndex(UI ui) => mChildUIs.IndexOf(ui);

    /// <summary>
    /// Null for an index outside the list, including the -1 that FindUIIndex returns for a screen
    /// not listed here.
    /// </summary>
    public UI? GetUIAt(int index) => mChildUIs.ElementAtOrDefault(index);

    /// <summary>The widget is moving to another owner.</summary>
    internal virtual void ReleaseWidget(UIWidget widget) => mChildWidgets.Remove(widget);

    protected override void OnCreate()
    {
        // A nested screen waits, because the screen above collects and initializes it.
        if (!mInitialized && !IsNested())
        {
            InitializeAsRoot();
        }
    }

    protected override void OnStart()
    {
        // No screen collects one that sits inside a widget or that was put below it later.
        if (!mInitialized)
        {
            InitializeAsRoot();
        }

        // Comes after initialization, so that fields changed since then go through the setters and
        // reach children that are already listed.
        base.OnStart();
    }

    /// <summary>
    /// Overrides must call this, or the screen's back button no longer answers to Escape.
    /// </summary>
    protected override void OnUpdate()
    {
        if (DeviceInput.WasKeyReleased(Key.Escape))
        {
            ClickBackButton();
        }
    }

    /// <summary>The screen's whole tree is ready for use.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnAnimEnd(UIWidget widget, int animIdx)
    {
    }

    protected virtual void OnDrag(UIWidget widget, PointerEvent eventData)
    {
    }

    protected virtual void OnDrop(UIWidget widget, PointerEvent eventData)
    {
    }

    protected virtual void OnBeginDrag(UIWidget widget, PointerEvent eventData)
    {
    }

    protected virtual void OnEndDrag(UIWidget widget, PointerEvent eventData)
    {
    }

    /// <summary>Overrides call this first. A click made by the Escape key has no pointer event.</summary>
    protected virtual void OnClick(UIWidget widget, PointerEvent? eventData) => mOnClickFrameCount = Time.Frame;

    protected virtual void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
    }

    protected virtual void OnPressRepeated(UIWidget widget)
    {
    }

    protected virtual void OnHover(UIWidget widget, bool isHovering, PointerEvent eventData)
    {
    }

    protected virtual void OnEndEdit(UIEditBox editBox, string text)
    {
    }

    protected virtual void OnValueChanged(UIEditBox editBox, string text)
    {
    }

    protected virtual void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
    }

    protected virtual void OnSelected(UIWidget? widget, UI fromUI)
    {
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy) => UpdateKinetComponents();

    protected override void OnStateInHierarchyChanged(WidgetState previousStateInHierarchy, WidgetState newStateInHierarchy) =>
        UpdateKinetComponents();

    protected override void UpdateVisibleInHierarchy()
    {
        base.UpdateVisibleInHierarchy();
        // Runs even when the base method found no change, which is harmless because
        // OnParentSetVisible ignores a value it already has.
        ForEachLiving(mChildUIs, static (ui, parent) => ui.OnParentSetVisible(parent.pVisibleInHierarchy));
    }

    protected override void UpdateStateInHierarchy()
    {
        base.UpdateStateInHierarchy();
        ForEachLiving(mChildUIs, static (ui, parent) => ui.OnParentSetState(parent.pStateInHierarchy));
    }

    protected override void UpdateKinetComponents()
    {
        base.UpdateKinetComponents();
        // Disabling the canvas hides the screen's drawing while its object stays active and keeps
        // updating.
        pCanvas.Enabled = pVisibleInHierarchy;
    }

    /// <summary>Detaching takes the element out of its layout now; destruction waits for the end of the frame.</summary>
    private static void DetachAndDestroy(UIBase element)
    {
        element.Transform.SetParent(null, false);
        Destroy(element.SceneObject);
    }

    /// <summary>
    /// Binds the virtual handlers, so an override in a derived screen is what gets called. The
    /// screen subscribes before anyone else can reach the hub, and so hears of an event first.
    /// </summary>
    private UIEvents CreateEventReceiver()
    {
        var events = new UIEvents();
        events.OnAnimEnd += OnAnimEnd;
        events.OnDrag += OnDrag;
        events.OnDrop += OnDrop;
        events.OnBeginDrag += OnBeginDrag;
        events.OnEndDrag += OnEndDrag;
        events.OnClick += OnClick;
        events.OnPress += OnPress;
        events.OnPressRepeated += OnPressRepeated;
        events.OnHover += OnHover;
        events.OnEndEdit += OnEndEdit;
        events.OnValueChanged += OnValueChanged;
        events.OnCheckedChanged += OnCheckedChanged;
        events.OnSelected += OnSelected;
        return events;
    }

    private void InitializeAsRoot()
    {
        Initialize(null);
        TriggerOnInitializeRecursive();
    }

    private bool IsNested()
    {
        for (Transform? ancestor = Transform.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor.GetComponent<UI>() != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Walks down through plain objects and stops at a widget or screen. For Panel &gt; Button &gt;
    /// Icon, with Button a widget, it records Panel's graphic, lists Button and does not visit
    /// Icon. An object that is both counts as a widget.
    /// </summary>
    private void CollectChildren(Transform parent)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.GetComponent<UIWidget>() is { } widget)
            {
                mChildWidgets.Add(widget);
            }
            else if (child.GetComponent<UI>() is { } ui)
            {
                mChildUIs.Add(ui);
            }
            else
            {
                // A graphic that was designed switched off is recorded as on, and so appears when
                // the screen is shown.
                RecordGraphic(child, keepSwitchedOff: false);
                CollectChildren(child);
            }
        }
    }

    private void InitializeChild(UIWidget widget)
    {
        // Set before Initialize, so that the widget has a hub for anything it raises while it is
        // being set up.
        widget.pEventTarget = pEventReceiver;
        widget.Initialize(this, null);
    }

    private void InitializeChild(UI ui)
    {
        ui.pEventTarget = pEventReceiver;
        ui.Initialize(this);
    }

    private void ClickBackButton()
    {
        bool isOnTop = _GlobalExclusiveUI == null || _GlobalExclusiveUI == this;
        // If one screen handles Escape in frame 120 and closes, the screen below it may update in
        // the same frame; it finds 120 recorded and leaves the key alone. An ordinary click in
        // that frame blocks Escape too.
        if (isOnTop && mOnClickFrameCount != Time.Frame
            && _BackButton != null && _BackButton.pInteractableInHierarchy && _BackButton.SceneObject.ActiveInHierarchy)
        {
            // Recorded before the click is raised, so the frame is taken whatever the handlers do.
            mOnClickFrameCount = Time.Frame;
            pEventReceiver.TriggerOnClick(_BackButton, null);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        /// <summary>
        /// Starts below zero so that frame 0 is not mistaken for one that already had a click.
        /// </summary>
        public int OnClickFrameCount { get; set; } = -1;
        public UI? GlobalExclusiveUI { get; set; }
    }
}
