using System.Collections;
using ZUVoriv.Input;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

// A touch that begins on the carried object drags it, and any other pans the camera. A long press picks a building up.
public sealed partial class ZooGridManager
{
    /// <summary>The camera scrolls while a carried object is within this many pixels of the screen's edge.</summary>
    public float m_ScreenBoundryOffset = 10;

    /// <summary>Seconds that a building is pressed before the meter for picking it up appears.</summary>
    public float m_TransformToolProgressDelay = 1;

    /// <summary>
    /// Seconds that a service building, which stands where the map puts it, is held before the zoo says so: as long as a
    /// building that moves takes to be picked up.
    /// </summary>
    public float m_FixedHoldSeconds = 1.5f;

    /// <summary>{0} is the building's name.</summary>
    public string m_StaysInPlaceText = "StaysInPlace";

    /// <summary>The hold has been answered, so its lift opens nothing.</summary>
    private bool mHoldAnswered;

    private bool mZooObjectHit;

    /// <summary>The press came down where a bubble was a moment ago, so its click is the bubble's, not the world's.</summary>
    private bool mPressMeantForBubble;
    private Routine? mLongPress;

    /// <summary>The drag put the carried object's buttons away; a lift over a message leaves them waiting for it to go.</summary>
    private bool mDragHidTool;
    private bool mToolAwaitsScreens;

    public bool pIsDragging { get; private set; }

    private static bool IsScreenInTheWay => UI._GlobalExclusiveUI != null;
    private static bool IsPinching => VTInput.touchCount > 1;

    public void OnPress(SceneObject pressed)
    {
        CancelLongPress();
        mHoldAnswered = false;
        mPressMeantForBubble = BubbleTrail.LiesUnder(Handheld.Current.PointerPosition);
        if (pIsDragging || VisitManager.pIsVisiting)
        {
            return;
        }

        if (pressed.TryGetComponent(out Building? building))
        {
            mLongPress = StartRoutine(PickUpAfterLongPress(building));
        }
        else if (pressed.GetComponentInParent<StaticBuilding>() is { } fixedBuilding)
        {
            mLongPress = StartRoutine(TellStaysInPlace(fixedBuilding));
        }
    }

    public void OnClick(SceneObject clicked)
    {
        CancelLongPress();
        if (pIsDragging || pTapTaken || mPressMeantForBubble || mHoldAnswered)
        {
            return;
        }

        if ((TakeSecondTap() ?? clicked.GetComponent<IZooObject>()) is { pPickedUp: false } zooObject)
        {
            Tap(zooObject);
        }
    }

    public void OnDragStart(Vector2 position, int fingerID)
    {
        if (IsScreenInTheWay || IsPinching)
        {
            return;
        }

        CancelLongPress();
        LetGoOfSecondTap();
        pIsDragging = true;
        mDragHidTool = Carried != null;
        EnableHexCellsForPlacement(true);
        if (mZooObjectHit)
        {
            Carried?.OnDragStart(position, fingerID);
        }
        else
        {
            Carried?.ShowTransformTool(false);
        }
    }

    private void RegisterEvents()
    {
        TouchManager.OnFingerDownEvent += OnFingerDown;
        TouchManager.OnDragStartEvent += OnDragStart;
        TouchManager.OnDragEvent += OnDrag;
        TouchManager.OnTouchEvent += OnTouch;
        TouchManager.OnDragEndEvent += OnDragEnd;
        TouchManager.OnFingerUpEvent += OnFingerUp;
        _StoreCategoryItem?.OnItemSelected += OnStoreItemSelected;
        UIManager.pInstance?.OnRemoveExclusive += OnScreenGone;
    }

    private void UnRegisterEvents()
    {
        TouchManager.OnFingerDownEvent -= OnFingerDown;
        TouchManager.OnDragStartEvent -= OnDragStart;
        TouchManager.OnDragEvent -= OnDrag;
        TouchManager.OnTouchEvent -= OnTouch;
        TouchManager.OnDragEndEvent -= OnDragEnd;
        TouchManager.OnFingerUpEvent -= OnFingerUp;
        _StoreCategoryItem?.OnItemSelected -= OnStoreItemSelected;
        if (UIManager.pInstance != null)
        {
            UIManager.pInstance.OnRemoveExclusive -= OnScreenGone;
        }
    }

    /// <summary>
    /// A message that opens in the middle of a drag takes the finger's lift, so the carried object's buttons, put away
    /// for the drag, come back once the last message has gone.
    /// </summary>
    private void OnScreenGone(UI screen)
    {
        if (mToolAwaitsScreens && !IsScreenInTheWay)
        {
            mToolAwaitsScreens = false;
            Carried?.ShowTransformTool(true);
        }
    }

    private IEnumerator PickUpAfterLongPress(Building building)
    {
        yield return Wait.Seconds(m_TransformToolProgressDelay);
        if (building != null && building.pIsFunctioning && !building.pPickedUp && m_UITransformTool != null)
        {
            m_UITransformTool.ShowTransformToolProgress(building.Transform.Position, _ => PickUpObject(building));
        }
    }

    /// <summary>A hold on a service building, which never moves, says so in place of opening it when it is let go.</summary>
    private IEnumerator TellStaysInPlace(StaticBuilding building)
    {
        yield return Wait.Seconds(m_FixedHoldSeconds);
        if (building != null)
        {
            mHoldAnswered = true;
            mLongPress = null;
            Notice.Show(string.Format(ZooConfig.GetTextByID(m_StaysInPlaceText), building.pCatalogItem?.DisplayName ?? ""));
        }
    }

    private void CancelLongPress()
    {
        if (mLongPress != null)
        {
            StopRoutine(mLongPress);
            mLongPress = null;
            m_UITransformTool?.StopTransformToolProgress();
        }
    }

    private void OnFingerDown(int fingerID, Vector2 position)
    {
        bool overScreen = IsScreenInTheWay || EventSystem.Current.IsPointerOverGui
            || BubbleTrail.LiesUnder(Handheld.Current.PointerPosition);
        HoldForSecondTap(position, overScreen);
        if (Carried is not { } carried)
        {
            mZooObjectHit = true;
        }
        else if (!IsScreenInTheWay)
        {
            mZooObjectHit = !IsPinching && IsUnderFinger(carried, Ground.RayThroughFinger(position));
            m_CameraController.SetActive(!mZooObjectHit);
            m_CameraController.OnFingerDown(fingerID, position);
        }
    }

    /// <summary>By its ground, or by its body, which on screen stands well above that ground.</summary>
    private static bool IsUnderFinger(ZooObject zooObject, Ray ray) =>
        (Ground.PointUnder(ray, zooObject.Transform.Position.Y) is { } point && zooObject.IsPointInside(point))
        || zooObject.GetComponentsInChildren<Collider>().Any(each => each.CastRay(ray, out _));

    private void OnDrag(Vector2 newPosition, Vector2 oldPosition, int fingerID)
    {
        if (!IsScreenInTheWay && !IsPinching && !m_CameraController.pActive)
        {
            Carried?.OnDrag(newPosition, oldPosition, fingerID);
        }
    }

    private void OnDragEnd(Vector2 position, int fingerID)
    {
        pIsDragging = false;
        if (!IsScreenInTheWay && mZooObjectHit)
        {
            Carried?.OnDragEnd(position, fingerID);
        }

        EnableHexCellsForPlacement(false);
    }

    private void OnFingerUp(int fingerID, Vector2 position)
    {
        CancelLongPress();
        ReleaseSecondTap(position);
        // The lift that closes the message comes before the message goes, and must not forget the wait.
        mToolAwaitsScreens |= Carried != null && IsScreenInTheWay && mDragHidTool;
        mDragHidTool = false;
        if (Carried is { } carried && !IsScreenInTheWay)
        {
            carried.ShowTransformTool(true);
            if (!m_CameraController.pActive)
            {
                m_CameraController.StopPan();
            }
        }
    }

    /// <summary>Scrolls the map under an object that is held against the screen's edge. The camera faces -Z.</summary>
    private void OnTouch(int fingerID, Vector2 position)
    {
        if (!pIsDragging || !mZooObjectHit || IsScreenInTheWay || Carried is not { } carried)
        {
            return;
        }

        var sides = carried.GetBoundryPositionsOnScreen();
        var far = Screen.Size - new Vector2(m_ScreenBoundryOffset);
        ScrollIf(sides[0].X <= m_ScreenBoundryOffset, Vector3.Right);
        ScrollIf(sides[1].X >= far.X, Vector3.Left);
        ScrollIf(sides[2].Y <= m_ScreenBoundryOffset, Vector3.Forward);
        ScrollIf(sides[3].Y >= far.Y, Vector3.Back);

        void ScrollIf(bool touchesEdge, Vector3 direction)
        {
            if (touchesEdge)
            {
                m_CameraController.MoveTowardScreenBoundry(direction);
                OnDrag(position, position, fingerID);
            }
        }
    }
}
