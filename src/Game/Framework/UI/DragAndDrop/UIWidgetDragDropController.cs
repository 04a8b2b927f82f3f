/*
 * Carries one widget at a time with one finger. A finger going down selects the tagged widget
 * under it and attaches it to the pointer; the same finger going up detaches it and reports the
 * drop with the widget underneath. A blocking exclusive screen or the app regaining focus forces a
 * drop too. pSelectedWidget and mPointerID describe the current carry and are set and cleared
 * together. The widget's old position is only reported, so a listener of OnWidgetDropped has to
 * place it.
 */
using ZUVoriv.Audio;
using ZUVoriv.Events;
using ZUVoriv.Input;

namespace ZUVoriv.UI;

/// <summary>Lets a finger pick up tagged widgets and drop them. Whoever listens decides where they end up.</summary>
public sealed class UIWidgetDragDropController : Component
{
    /// <summary>From the finger to a widget that replaces the carried one.</summary>
    public Vector2 _Offset;

    /// <summary>Only widgets whose object has this tag can be picked up.</summary>
    public string _DragableObjectTag = "";

    public AudioClip? _PickupSFX;

    /// <summary>Draw the carried widget above its siblings.</summary>
    public bool _UpdateSiblingIndex;

    /// <summary>An exclusive screen stops dragging and dropping.</summary>
    public bool _AllowUIBlock = true;

    private readonly List<PointerHit> mRaycastResults = [];
    /// <summary>
    /// -1 while nothing is carried.
    /// </summary>
    private int mPointerID = -1;
    private Vector3 mPreviousLocalPosition;
    private int mPreviousSiblingIndex;

    public delegate void DropHandler(UIWidget? dropped, UIWidget? background, Vector3 positionBeforePickUp);

    public event Action<UIWidget>? OnWidgetSelected;

    public event DropHandler? OnWidgetDropped;

    /// <summary>The widget being carried.</summary>
    public UIWidget? pSelectedWidget { get; private set; }

    /// <summary>The finger that last let go of a widget.</summary>
    public int pPrevPointerID { get; private set; }

    public bool pUIBlocked => _AllowUIBlock && UI._GlobalExclusiveUI != null;

    /// <summary>The widget on top at a screen position, looking through the carried one.</summary>
    public UIWidget? GetSelectedWidget(Vector2 screenPosition)
    {
        EventSystem.Current.CastAll(screenPosition, mRaycastResults);
        foreach (PointerHit hit in mRaycastResults)
        {
            // The carried widget lies under the finger and would hide what is below it, so hits on
            // it or its children are skipped. The first other hit decides: if its nearest UIBase
            // is no UIWidget, the result is null and nothing further down is tried.
            if (pSelectedWidget == null || !hit.SceneObject.Transform.IsChildOf(pSelectedWidget.Transform))
            {
                return hit.SceneObject.GetComponentInParent<UIBase>() as UIWidget;
            }
        }

        return null;
    }

    public void SelectDraggableWidget(int pointerID, Vector2 screenPosition)
    {
        UIWidget? widget = pUIBlocked ? null : GetSelectedWidget(screenPosition);
        if (widget == null || !widget.pInteractableInHierarchy || widget.SceneObject.Tag != _DragableObjectTag)
        {
            return;
        }

        AttachWidgetToPointer(widget, pointerID);
        if (_PickupSFX != null)
        {
            SoundChannel.Play(_PickupSFX, "SFX_Pool", true);
        }
    }

    public void AttachWidgetToPointer(UIWidget? widget, int pointerID)
    {
        if (widget == null || widget.pIsAttachedToPointer)
        {
            return;
        }

        pSelectedWidget = widget;
        // Position and sibling index are noted before attaching, as both may change while the
        // widget is carried.
        mPreviousLocalPosition = widget.pLocalPosition;
        if (_UpdateSiblingIndex)
        {
            mPreviousSiblingIndex = widget.Transform.SiblingIndex;
            widget.Transform.SetAsLastSibling();
        }

        widget.AttachToPointer(pointerID);
        mPointerID = pointerID;
        OnWidgetSelected?.Invoke(widget);
    }

    public void DetachWidgetFromPointer(UIWidget? background)
    {
        // The selection is cleared before the event is raised, so a handler already sees the
        // controller as free and can attach another widget. The local copy still tells it what was
        // dropped.
        UIWidget? carried = pSelectedWidget;
        if (carried != null)
        {
            carried.DetachFromPointer();
            if (_UpdateSiblingIndex)
            {
                carried.Transform.SiblingIndex = mPreviousSiblingIndex;
            }
        }

        pSelectedWidget = null;
        mPointerID = -1;
        OnWidgetDropped?.Invoke(carried, background, mPreviousLocalPosition);
    }

    /// <summary>
    /// The widget below is looked up before the detaching starts, while pSelectedWidget is still
    /// set and can be looked through.
    /// </summary>
    public void DropWidget(Vector2 screenPosition) => DetachWidgetFromPointer(GetSelectedWidget(screenPosition));

    /// <summary>The same finger carries another widget from now on. Nobody is told.</summary>
    public void UpdateSelectedWidget(UIWidget widget)
    {
        if (pSelectedWidget != null)
        {
            pSelectedWidget.DetachFromPointer();
        }

        // The remembered position is not renewed, so the drop reports where the widget picked up
        // first had been.
        pSelectedWidget = widget;
        widget.AttachToPointer(_Offset, mPointerID);
    }

    protected override void OnStart()
    {
        TouchManager.Init();
        TouchManager.OnFingerDownEvent += OnFingerDown;
        TouchManager.OnFingerUpEvent += OnFingerUp;
        EventManager._AppFocus += OnAppFocusChanged;
    }

    protected override void OnDestroy()
    {
        // These events are reached through their types and not through this object, so they would
        // go on calling a destroyed controller if it stayed subscribed.
        TouchManager.OnFingerDownEvent -= OnFingerDown;
        TouchManager.OnFingerUpEvent -= OnFingerUp;
        EventManager._AppFocus -= OnAppFocusChanged;
    }

    protected override void OnUpdate()
    {
        // A widget that belongs to the exclusive screen itself may be carried on.
        if (pSelectedWidget != null && pUIBlocked && pSelectedWidget.pParentUI != UI._GlobalExclusiveUI)
        {
            DropWhereItIs(pSelectedWidget);
        }
    }

    private void OnFingerDown(int fingerID, Vector2 position)
    {
        // A second finger cannot pick anything up while the first is carrying.
        if (pSelectedWidget == null)
        {
            SelectDraggableWidget(fingerID, TouchManager.ConvertToScreenPoint(position));
        }
    }

    private void OnFingerUp(int fingerID, Vector2 position)
    {
        // If finger 0 carries, lifting finger 1 changes nothing.
        if (fingerID == mPointerID)
        {
            // Set before the drop so that handlers of OnWidgetDropped can read it. Forced drops
            // leave it unchanged.
            pPrevPointerID = fingerID;
            DropWidget(TouchManager.ConvertToScreenPoint(position));
        }
    }

    private void OnAppFocusChanged(bool hasFocus)
    {
        // The drop comes when focus returns, not when it is lost.
        if (hasFocus && pSelectedWidget != null)
        {
            DropWhereItIs(pSelectedWidget);
        }
    }

    /// <summary>
    /// Without a finger position, the centre of the widget's rectangle on screen decides what it
    /// lands on.
    /// </summary>
    private void DropWhereItIs(UIWidget carried) => DropWidget(carried.pRectTransform.ScreenRect.Center);
}
