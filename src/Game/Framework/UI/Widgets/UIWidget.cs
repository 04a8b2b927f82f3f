using ZUVoriv.Input;

namespace ZUVoriv.UI;

/// <summary>An element of a screen, such as a button, a label or a list row. Widgets can own other widgets.</summary>
public partial class UIWidget : UIBase
{
    /// <summary>Degrees per second about each local axis.</summary>
    public Vector3 _RotationPerSecond;

    public TooltipInfo? _TooltipInfo;

    protected Selectable? mSelectable;

    private NonDrawableGraphic? mRaycastCaptureGraphic;
    private bool mInitialized;
    private Vector2 mPointerAttachOffset;
    private int mFingerIDAttachedTo = -1;
    private bool mPreviousCanReceiveInput;

    /// <summary>None for a widget that belongs directly to a screen.</summary>
    public UIWidget? pParentWidget { get; set; }

    /// <summary>The owner's data for this widget, such as the item that a row shows.</summary>
    public object? pData { get; set; }

    public UIAnim2D? pAnim2D { get; private set; }

    public bool pIsAttachedToPointer { get; private set; }

    /// <summary>Runs when the widget's screen initialises, and again whenever the widget gets another owner.</summary>
    public virtual void Initialize(UI? parentUI, UIWidget? parentWidget)
    {
        if (!mInitialized)
        {
            mInitialized = true;
            mSelectable = GetComponent<Selectable>();
            mRaycastCaptureGraphic = GetComponent<NonDrawableGraphic>();
            mChildWidgets.Clear();
            CollectChildren(Transform);
        }

        pParentUI = parentUI;
        pParentWidget = parentWidget;
        AdoptValues(parentWidget != null ? parentWidget : parentUI);
        ForEachLiving(mChildWidgets, (child, _) => InitializeChild(child));
    }

    public void AddWidget(UIWidget widget)
    {
        widget.LeaveOwner();
        mChildWidgets.Add(widget);
        widget.Transform.SetParent(pProxyTransform, false);
        InitializeChild(widget);
    }

    public void RemoveWidget(UIWidget widget, bool destroy = true, bool removeReferences = true)
    {
        if (widget.pParentWidget != this)
        {
            return;
        }

        mChildWidgets.Remove(widget);
        widget.pParentWidget = null;
        if (destroy)
        {
            Destroy(widget.SceneObject);
        }
        else if (removeReferences)
        {
            widget.Orphan();
        }
    }

    public void ClearChildren()
    {
        ForEachLiving(mChildWidgets, static (child, _) => Destroy(child.SceneObject));
        mChildWidgets.Clear();
    }

    /// <summary>The copy is active even if this widget is not, since templates are kept inactive.</summary>
    public UIWidget Duplicate(bool autoAddToSameParent = false)
    {
        // The copy of a hidden widget would take its switched-off graphics for the designer's choice.
        SwitchGraphicsOfTree(showAll: true);
        UIWidget copy = Instantiate(this, autoAddToSameParent ? Transform.Parent : null);
        SwitchGraphicsOfTree(showAll: false);
        copy.SceneObject.SetActive(true);

        if (autoAddToSameParent && pParentWidget != null)
        {
            pParentWidget.AddWidget(copy);
        }
        else if (autoAddToSameParent && pParentUI != null)
        {
            pParentUI.AddWidget(copy);
        }
        else
        {
            copy.Initialize(null, null);
        }

        return copy;
    }

    public void SetAnim2D(UIAnim2D anim2D) => pAnim2D = anim2D;

    public void Anim2DAnimEnded(int animIdx) => pEventTarget?.TriggerOnAnimEnd(this, animIdx);

    public void AttachToPointer(int fingerID) => AttachToPointer(Vector2.Zero, fingerID);

    /// <summary>The widget follows the finger, and stops catching the pointer so that it hides nothing from it.</summary>
    public void AttachToPointer(Vector2 pointerAttachOffset, int fingerID)
    {
        if (!pIsAttachedToPointer)
        {
            mPreviousCanReceiveInput = pCanReceiveInput;
        }

        mFingerIDAttachedTo = fingerID;
        mPointerAttachOffset = pointerAttachOffset;
        pIsAttachedToPointer = true;
        pCanReceiveInput = false;
    }

    public void DetachFromPointer()
    {
        if (pIsAttachedToPointer)
        {
            pCanReceiveInput = mPreviousCanReceiveInput;
        }

        pIsAttachedToPointer = false;
        mFingerIDAttachedTo = -1;
    }

    /// <summary>Where a screen point lies on this widget's screen, in world coordinates.</summary>
    public Vector2 ScreenToUIPoint(Vector2 pointerPosition)
    {
        RectTransform screen = pParentUI != null ? pParentUI.pRectTransform : pRectTransform;
        screen.TryScreenToLocal(pointerPosition, screen.ViewCamera, out Vector2 local);
        return screen.TransformPoint(new Vector3(local, 0)).XY;
    }

    /// <summary>Leaves the list of whoever owns the widget, and nothing more.</summary>
    internal void LeaveOwner()
    {
        if (pParentWidget != null)
        {
            pParentWidget.RemoveWidget(this, destroy: false, removeReferences: false);
        }
        else if (pParentUI != null)
        {
            pParentUI.ReleaseWidget(this);
        }
    }

    /// <summary>Cuts every link to the widget's former owner.</summary>
    internal void Orphan()
    {
        Transform.SetParent(null, false);
        pEventTarget = null;
        Initialize(null, null);
    }

    protected override void OnUpdate()
    {
        if (_RotationPerSecond != Vector3.Zero)
        {
            Transform.Rotate(_RotationPerSecond * Time.Delta);
        }

        EndOverdueEffect();
        FollowPointer();
        if (mIsPressed && mIsHovering && pInteractableInHierarchy)
        {
            pEventTarget?.TriggerOnPressRepeated(this);
        }
    }

    protected override void OnDisable()
    {
        if (mIsUnderPointer && UIManager.pInstance != null)
        {
            UIManager.pInstance.ForgetMouseOverItem(this);
        }
    }

    protected override void OnVisibleInHierarchyChanged(bool newVisibleInHierarchy)
    {
        UpdateKinetComponents();
        SelectEffect();
    }

    protected override void OnStateInHierarchyChanged(WidgetState previousStateInHierarchy, WidgetState newStateInHierarchy)
    {
        UpdateKinetComponents();
        if (previousStateInHierarchy == WidgetState.DISABLED != (newStateInHierarchy == WidgetState.DISABLED))
        {
            SelectEffect();
        }
    }

    protected override void UpdateKinetComponents()
    {
        base.UpdateKinetComponents();
        if (mSelectable != null)
        {
            mSelectable.Enabled = pVisibleInHierarchy && pStateInHierarchy != WidgetState.NOT_INTERACTIVE;
            mSelectable.Interactable = pStateInHierarchy == WidgetState.INTERACTIVE;
        }

        if (mRaycastCaptureGraphic != null)
        {
            mRaycastCaptureGraphic.Enabled = pVisibleInHierarchy;
        }
    }

    private void CollectChildren(Transform parent)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.GetComponent<UIWidget>() is { } widget)
            {
                mChildWidgets.Add(widget);
            }
            else
            {
                // A control switches some of its graphics itself, such as a placeholder or a tick.
                RecordGraphic(child, keepSwitchedOff: mSelectable != null);
                CollectChildren(child);
            }
        }
    }

    private void InitializeChild(UIWidget child)
    {
        child.pEventTarget = pEventTarget;
        child.Initialize(pParentUI, this);
    }

    private void SwitchGraphicsOfTree(bool showAll)
    {
        SwitchGraphics(showAll || pVisibleInHierarchy);
        ForEachLiving(mChildWidgets, (child, _) => child.SwitchGraphicsOfTree(showAll));
    }

    private void FollowPointer()
    {
        if (pIsAttachedToPointer && VTInput.GetFingerOrMousePos(mFingerIDAttachedTo) is { } pointer)
        {
            pPosition = new Vector3(ScreenToUIPoint(new Vector2(pointer.X, pointer.Y)) + mPointerAttachOffset, 0);
        }
    }
}
