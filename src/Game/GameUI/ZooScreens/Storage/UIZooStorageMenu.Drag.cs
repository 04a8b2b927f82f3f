using WQZoo.Quest;
using ZUVoriv.Input;
using ZUVoriv.UI;

namespace WQZoo;

// Dragging a row sideways out of the list, to carry its item into the zoo.
public partial class UIZooStorageMenu
{
    private bool m_AllowDragandDrop;

    /// <summary>Pixels that the finger moves before its direction is judged.</summary>
    private float m_DragDistance = 10;

    /// <summary>A row that leaves this area becomes the object itself.</summary>
    private RectTransform? m_IconDragRect;

    /// <summary>A drag whose cosine to the screen's vertical reaches this scrolls the list.</summary>
    private float m_XAxisDragThreshold = 0.8f;

    /// <summary>Positive if rows are dragged out to the right.</summary>
    private float m_Direction = 1;

    /// <summary>The hand that shows the drag in the first tutorial.</summary>
    private DragHint? m_PlaceAnimation;

    private CameraController? mCameraController;
    private ZooGridManager? mZooGridManager;
    private UIWidget? mSelectedItem;
    private UIWidget? mAttachedWidget;
    private Vector2 mPrevTouchPosition;
    private bool mHoldsCamera;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        if (m_AllowDragandDrop)
        {
            mCameraController = SceneObject.FindComponent<CameraController>();
            mZooGridManager = SceneObject.FindComponent<ZooGridManager>();
            TouchManager.OnTouchMoveEvent += OnTouchMove;
            TouchManager.OnFingerUpEvent += OnFingerUp;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TouchManager.OnTouchMoveEvent -= OnTouchMove;
        TouchManager.OnFingerUpEvent -= OnFingerUp;
    }

    protected override void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
        base.OnPress(widget, isPressed, eventData);
        if (!m_AllowDragandDrop || !isPressed)
        {
            return;
        }

        HoldCamera(true);
        mSelectedItem = widget as UIZooStorageWidget;
        mPrevTouchPosition = eventData.Position;
        if (m_PlaceAnimation != null && FTUEController.pIsUnderFTUE)
        {
            SetupSwingAnimationCurve(widget.Transform);
        }
    }

    /// <summary>The hand swings from the pressed row, so that it shows the drag of the very row under the finger.</summary>
    private void SetupSwingAnimationCurve(Transform startTransform) => m_PlaceAnimation!.Play(startTransform);

    private void OnTouchMove(int fingerID, Vector2 newPosition)
    {
        if (mSelectedItem == null || VTInput.GetFingerOrMousePos(fingerID) is not { } pointer)
        {
            return;
        }

        if (mAttachedWidget == null)
        {
            JudgeDrag(pointer.XY - mPrevTouchPosition, fingerID);
        }

        if (mAttachedWidget != null && m_IconDragRect != null && !m_IconDragRect.ContainsScreenPoint(pointer.XY))
        {
            CarryIntoZoo((ItemInstance)mSelectedItem.pData!, newPosition, fingerID);
        }
    }

    private void JudgeDrag(Vector2 moved, int fingerID)
    {
        if (moved.Length() <= m_DragDistance)
        {
            return;
        }

        if (moved.X * m_Direction <= 0)
        {
            mSelectedItem = null;
        }
        else if (MathF.Abs(Vector2.Normalize(moved).Y) < m_XAxisDragThreshold)
        {
            Lift(mSelectedItem!, fingerID);
        }
    }

    private void Lift(UIWidget row, int fingerID)
    {
        mAttachedWidget = row.Duplicate();
        mAttachedWidget.SceneObject.GetOrAddComponent<LayoutItem>().Ignore = true;
        AddWidget(mAttachedWidget);
        mAttachedWidget.AttachToPointer(fingerID);
        pState = WidgetState.NOT_INTERACTIVE;
        row.pVisible = false;
    }

    /// <summary>From here on the camera is the grid manager's to release.</summary>
    private void CarryIntoZoo(ItemInstance item, Vector2 position, int fingerID)
    {
        EndDrag();
        if (mZooGridManager != null)
        {
            mHoldsCamera = false;
            mZooGridManager.OnDragStart(position, fingerID);
            mZooGridManager.OnInventoryItemSelected(item);
        }
    }

    private void OnFingerUp(int fingerID, Vector2 position)
    {
        EndDrag();
        if (mHoldsCamera)
        {
            HoldCamera(false);
        }
    }

    private void EndDrag()
    {
        if (mAttachedWidget != null)
        {
            RemoveWidget(mAttachedWidget);
        }

        mSelectedItem.SetVisibleIfPresent(true);
        (mSelectedItem, mAttachedWidget) = (null, null);
        pState = WidgetState.INTERACTIVE;
        m_PlaceAnimation.SetActiveIfPresent(false);
    }

    private void HoldCamera(bool hold)
    {
        mHoldsCamera = hold;
        if (mCameraController != null)
        {
            mCameraController.SetActive(!hold);
        }
    }
}
