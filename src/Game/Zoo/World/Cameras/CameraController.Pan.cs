using ZUVoriv.Input;

namespace WQZoo;

// Moving the rig over the ground, within the boundary. Finger positions count from the top of the screen.
public sealed partial class CameraController
{
    private const float ShortestFlick = 5;

    /// <summary>The fastest that the rig follows a finger, in units a second.</summary>
    public float m_TouchFollowSpeed;

    /// <summary>For a flick, the pixels that the finger must move in its last frame, and in all.</summary>
    public float m_MinTouchDeltaForFlick;
    public float m_DragDistanceForFlick;
    public float m_FlickSpeedFactor = 1;

    /// <summary>A flick lasts one over this many seconds.</summary>
    public float m_FlickDampingRate;
    public float m_MaxMoveDistanceOnFlick = 500;

    /// <summary>Units a second, while a carried object touches the edge of the screen.</summary>
    public float m_CameraBoundryMoveSpeed = 10;

    /// <summary>The rig's height.</summary>
    public float m_ParentYPos;
    public float m_CameraDistanceFromBoundry = 5;

    /// <summary>A scene may set it to ask for the focus boundary to be drawn; the game itself never draws it.</summary>
    public bool m_ShowFocusBoundary;

    private int mDragFingerId = NoFinger;
    private bool mIsDragging;
    private Vector3 mStart3DPosition;
    private Vector2 mStartTouchPosition;
    private Vector2 mPrevTouchPosition;
    private Vector3 mTargetPos;
    private Vector3 mFlickDirection;
    private float mFlickSpeed;
    private int mLastMoveFrame;
    private float mFlickDamping;

    public float pTouchFollowSpeed { get => m_TouchFollowSpeed; set => m_TouchFollowSpeed = value; }
    public float pMinTouchDeltaForFlick { get => m_MinTouchDeltaForFlick; set => m_MinTouchDeltaForFlick = value; }
    public float pDragDistaceForFlick { get => m_DragDistanceForFlick; set => m_DragDistanceForFlick = value; }
    public float pFlickSpeedFactor { get => m_FlickSpeedFactor; set => m_FlickSpeedFactor = value; }
    public float pFlickDampingRate { get => m_FlickDampingRate; set => m_FlickDampingRate = value; }
    public float pMaxMoveDistanceOnFlick { get => m_MaxMoveDistanceOnFlick; set => m_MaxMoveDistanceOnFlick = value; }

    public void StopPan() => (mIsDragging, mFlickDamping, mDragFingerId) = (false, 0, NoFinger);

    public bool IsTouchingBoundry(Vector3 direction) =>
        Physics.CastRay(new Ray(Transform.Position, direction), out _, m_CameraDistanceFromBoundry, Ground.BoundaryLayer);

    public void MoveTowardScreenBoundry(Vector3 direction)
    {
        // Stops short of the margin that a pan keeps, so that the next pan does not begin inside it.
        float step = m_CameraBoundryMoveSpeed * Time.Delta;
        if (!SweepsIntoBoundary(direction, step, out _))
        {
            Transform.Position = WithinArea(Transform.Position + (direction * step));
        }
    }

    public void OnFingerDown(int fingerId, Vector2 position)
    {
        mIsOverScreen = IsOverHud();
        if (!IsFree)
        {
            return;
        }

        StopPan();
        mStartTouchPosition = mPrevTouchPosition = position;
        mFlickDirection = Vector3.Zero;
        mStart3DPosition = Ground.PointUnder(Ground.RayThroughFinger(position)) ?? mStart3DPosition;
        mDragFingerId = fingerId;
    }

    private void OnTouchMove(Vector2 position, int fingerId)
    {
        if (IsFree && fingerId == mDragFingerId && !pMouseOverAnimalInZoomedInView && !mIsDragging && VTInput.touchCount == 1)
        {
            mIsDragging = true;
            OnCameraControlStart?.Invoke();
        }
    }

    private void FollowFinger(Vector2 position)
    {
        if (position != mPrevTouchPosition)
        {
            // The camera faces -Z, so the screen's right is the world's -X.
            var moved = position - mPrevTouchPosition;
            (mFlickDirection, mFlickSpeed) = (new Vector3(moved.X, 0, -moved.Y).Normalized, moved.Length());
            (mPrevTouchPosition, mLastMoveFrame) = (position, Time.Frame);
        }

        if (mIsDragging)
        {
            PanCamera(position);
        }
    }

    /// <summary>Brings the ground that the finger came down on back under it.</summary>
    private void PanCamera(Vector2 newPanPosition)
    {
        StopZoom();
        if (Ground.PointUnder(Ground.RayThroughFinger(newPanPosition)) is { } under)
        {
            mTargetPos = (Transform.Position + mStart3DPosition - under).WithY(m_ParentYPos);
            MoveTowardsTarget(m_TouchFollowSpeed * Time.Delta, flick: false);
        }
    }

    private void OnFingerUp(int fingerId, Vector2 position)
    {
        (mPreviousTouchInputPosition, mIsOverScreen) = (null, false);
        if (fingerId != mDragFingerId || !pActive || VTInput.touchCount != 1)
        {
            return;
        }

        if (mIsDragging && IsStillMoving(position) && Vector2.Distance(mStartTouchPosition, position) >= m_DragDistanceForFlick)
        {
            float distance = Maths.Clamp(mFlickSpeed, ShortestFlick, m_MaxMoveDistanceOnFlick);
            mTargetPos = (Transform.Position + (mFlickDirection * distance)).WithY(m_ParentYPos);
            mFlickDamping = 1;
        }

        (mIsDragging, mDragFingerId) = (false, NoFinger);
        OnCameraControlEnd?.Invoke();
    }

    /// <summary>
    /// A mouse is let go where it last moved to, often a frame after its last move, so a move in this frame or the
    /// one before counts as well as a lift away from the last position.
    /// </summary>
    private bool IsStillMoving(Vector2 position) =>
        Vector2.Distance(mPrevTouchPosition, position) > m_MinTouchDeltaForFlick
        || (Time.Frame - mLastMoveFrame <= 1 && mFlickSpeed > m_MinTouchDeltaForFlick);

    private void UpdateFlick()
    {
        if (mFlickDamping > 0)
        {
            mFlickDamping -= m_FlickDampingRate * Time.Delta;
            MoveTowardsTarget(Math.Max(0, mFlickDamping) * mFlickSpeed * m_FlickSpeedFactor * Time.Delta, flick: true);
        }
    }

    /// <summary>
    /// Where a pan towards a point this far along the direction ends when a wall is in the way: as far along the wall
    /// as the way runs beside it, or where the rig is when that too runs into a wall. None when no wall is in the way.
    /// </summary>
    public Vector3? GetBoundryPointFromRaycast(Vector3 direction, float distance, Vector3 endPoint)
    {
        if (!SweepsIntoBoundary(direction, distance, out var wall))
        {
            return null;
        }

        var point = AlongWall(direction, wall, distance);
        return IsBlocked(point, Vector3.Distance(Transform.Position, point)) ? Transform.Position : point;
    }

    /// <summary>
    /// The same for a flick, which looks only this frame's step ahead: the way along the wall is the rest of the way to
    /// the flick's end, and only this step of it needs to be free.
    /// </summary>
    public Vector3? GetBoundryPointFromRaycastForFlick(Vector3 direction, float distance, Vector3 endPoint)
    {
        if (!SweepsIntoBoundary(direction, distance, out var wall))
        {
            return null;
        }

        var point = AlongWall(direction, wall, Vector3.Distance(Transform.Position, endPoint));
        return IsBlocked(point, distance) ? Transform.Position : point;
    }

    private void MoveTowardsTarget(float step, bool flick)
    {
        if (Transform.Position.IsNear(mTargetPos))
        {
            return;
        }

        var direction = (mTargetPos - Transform.Position).Normalized;
        mTargetPos = (flick
            ? GetBoundryPointFromRaycastForFlick(direction, step, mTargetPos)
            : GetBoundryPointFromRaycast(direction, Vector3.Distance(Transform.Position, mTargetPos), mTargetPos)) ?? mTargetPos;
        ResetTargetPointWithinBoundary();
        mTargetPos = WithinArea(mTargetPos);
        Transform.Position = WithinArea(Vector3.MoveTowards(Transform.Position, mTargetPos, step));
        OnCameraPositionUpdate?.Invoke();
    }

    /// <summary>The share of a way of this length that runs beside the wall, on the side that the way leans to.</summary>
    private Vector3 AlongWall(Vector3 direction, RayHit wall, float length)
    {
        var tangent = Vector3.Cross(wall.Normal, Vector3.Up);
        float share = MathF.Sin(Vector3.Angle(-direction, wall.Normal) * Maths.DegreesToRadians) * length;
        return Transform.Position + (Vector3.Dot(tangent, direction) > 0 ? tangent : -tangent) * share;
    }

    /// <summary>A head-on way leaves nothing to slide along, and the rig stays.</summary>
    private bool IsBlocked(Vector3 point, float reach) =>
        point.IsNear(Transform.Position) || SweepsIntoBoundary(point - Transform.Position, reach, out _);

    private bool SweepsIntoBoundary(Vector3 direction, float distance, out RayHit wall) => Physics.CastSphere(
        new Ray(Transform.Position, direction), m_CameraDistanceFromBoundry, out wall, distance, Ground.BoundaryLayer);
}
