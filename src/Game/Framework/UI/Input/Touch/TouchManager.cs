/*
 * Follows up to five fingers from down to up and raises static events for taps, flicks, drags,
 * zooms and rotations. OnUpdate feeds touches, or the mouse, to ProcessTouch, which goes by phase:
 * Began fills the finger's slot, Moved looks for a two-finger gesture and then a drag, and Ended
 * or Canceled picks tap or flick and frees the slot. Handlers live in the world's State rather
 * than in the component, so they do not depend on a manager. Stored positions keep the engine's
 * bottom-left origin; points are converted when events are raised.
 */
namespace ZUVoriv.Input;

/// <summary>Turns touches into gesture events, whose positions are pixels from the screen's top-left corner.</summary>
public sealed class TouchManager : Component
{
    /// <summary>
    /// Slots are indexed by finger id, so ids 0 to 4 are followed.
    /// </summary>
    private const int FINGERS = 5;
    private const float MinZoomPixels = 3;

    // Squared distances between the old and the new direction from one finger to the other.
    private const float MaxZoomTurn = 0.1f;
    /// <summary>
    /// For unit vectors the squared distance is 2 - 2 cos(angle), so 0.1 is a turn of about 18
    /// degrees and 1 is 60 degrees.
    /// </summary>
    private const float MaxRotateTurn = 1;

    /// <summary>Seconds that a finger must be down before its moves count.</summary>
    public float _TouchSensitivity = 0.4f;

    /// <summary>Squared pixels that a move must exceed to count.</summary>
    public float _DragDistance = 50;

    /// <summary>A tap ends sooner than this many seconds.</summary>
    public float _TapSensitivity = 0.12f;

    /// <summary>A tap moves less than this many squared pixels.</summary>
    public float _TapDistance = 20;

    /// <summary>A flick ends sooner than this many seconds.</summary>
    public float _FlickSensitivity = 0.2f;

    /// <summary>A flick moves more than this many squared pixels.</summary>
    public float _FlickDistance = 49;

    /// <summary>The manager outlives its level, and a second one removes itself.</summary>
    public bool _SingleInstance = true;

    private readonly TouchInfo?[] mTouchInProgress = new TouchInfo?[FINGERS];
    private Vector2? mLastMousePosition;

    public delegate void FingerHandler(int fingerID, Vector2 position);

    public delegate void FlickHandler(int fingerID, Vector2 position, Vector2 deltaPosition, FlickDir direction, int magnitude);

    public delegate void ZoomHandler(bool zoomOut, float distance);

    public delegate void RotateHandler(bool right);

    public delegate void DragEdgeHandler(Vector2 position, int fingerID);

    public delegate void DragHandler(Vector2 newPosition, Vector2 oldPosition, int fingerID);

    /// <summary>
    /// The accessors forward to the current world's State, so a handler can be added before any
    /// manager exists. The events below work alike.
    /// </summary>
    public static event FingerHandler? OnTouchEvent
    {
        add => Own.OnTouchEvent += value;
        remove => Own.OnTouchEvent -= value;
    }

    public static event FingerHandler? OnTouchMoveEvent
    {
        add => Own.OnTouchMoveEvent += value;
        remove => Own.OnTouchMoveEvent -= value;
    }

    public static event FingerHandler? OnFingerDownEvent
    {
        add => Own.OnFingerDownEvent += value;
        remove => Own.OnFingerDownEvent -= value;
    }

    public static event FingerHandler? OnFingerUpEvent
    {
        add => Own.OnFingerUpEvent += value;
        remove => Own.OnFingerUpEvent -= value;
    }

    public static event FingerHandler? OnTapEvent
    {
        add => Own.OnTapEvent += value;
        remove => Own.OnTapEvent -= value;
    }

    public static event FlickHandler? OnFlickEvent
    {
        add => Own.OnFlickEvent += value;
        remove => Own.OnFlickEvent -= value;
    }

    public static event ZoomHandler? OnZoomEvent
    {
        add => Own.OnZoomEvent += value;
        remove => Own.OnZoomEvent -= value;
    }

    public static event RotateHandler? OnRotateEvent
    {
        add => Own.OnRotateEvent += value;
        remove => Own.OnRotateEvent -= value;
    }

    public static event DragEdgeHandler? OnDragStartEvent
    {
        add => Own.OnDragStartEvent += value;
        remove => Own.OnDragStartEvent -= value;
    }

    public static event DragHandler? OnDragEvent
    {
        add => Own.OnDragEvent += value;
        remove => Own.OnDragEvent -= value;
    }

    public static event DragEdgeHandler? OnDragEndEvent
    {
        add => Own.OnDragEndEvent += value;
        remove => Own.OnDragEndEvent -= value;
    }

    public static event Action<string>? OnGestureEvent
    {
        add => Own.OnGestureEvent += value;
        remove => Own.OnGestureEvent -= value;
    }

    public static TouchManager? pInstance => OneInstance<TouchManager>.Current;

    public bool pTouchStartedOnUI { get; set; }

    public static TouchManager Init() =>
        pInstance != null ? pInstance : new SceneObject("TouchManager").AddComponent<TouchManager>();

    public static void SetSensitivity(float seconds) => Tune(manager => manager._TouchSensitivity = seconds);

    public static void SetDragDistance(float squaredPixels) => Tune(manager => manager._DragDistance = squaredPixels);

    public static void SetFlickDistance(float squaredPixels) => Tune(manager => manager._FlickDistance = squaredPixels);

    public static void OnGesture(string gesture) => Own.OnGestureEvent?.Invoke(gesture);

    /// <summary>Converts between the engine's bottom-left origin and the gestures' top-left one, either way.</summary>
    public static Vector2 ConvertToScreenPoint(Vector2 point) => new(point.X, Screen.Height - point.Y);

    /// <summary>The direction of a move in degrees counter-clockwise from east, above 0 and up to 360.</summary>
    public static float GetAngle(Vector2 end, Vector2 start)
    {
        // Atan2 gives -180 to 180, and zero or less is lifted by a full turn: straight down is -90
        // and becomes 270, due east is 0 and becomes 360.
        float angle = float.RadiansToDegrees(MathF.Atan2(end.Y - start.Y, end.X - start.X));
        return angle <= 0 ? angle + 360 : angle;
    }

    /// <summary>
    /// Sectors of 45 degrees, each centred on its direction. East lies across the wrap and takes
    /// both ends: 10 and 350 are E, while 100 is N.
    /// </summary>
    public static FlickDir GetDirection(float angle) => angle switch
    {
        <= 22.5f or > 337.5f => FlickDir.E,
        <= 67.5f => FlickDir.NE,
        <= 112.5f => FlickDir.N,
        <= 157.5f => FlickDir.NW,
        <= 202.5f => FlickDir.W,
        <= 247.5f => FlickDir.SW,
        <= 292.5f => FlickDir.S,
        <= 337.5f => FlickDir.SE,
        _ => FlickDir.NONE,
    };

    public TouchInfo? GetTouchForFinger(int fingerID) => fingerID is >= 0 and < FINGERS ? mTouchInProgress[fingerID] : null;

    /// <summary>Whether the touch under way began over a widget; one flag serves every finger.</summary>
    public bool IsTouchStartedOnUI(VTTouch touch) => pTouchStartedOnUI;

    public bool TouchStartedOnUI(int fingerID) => GetTouchForFinger(fingerID)?.pTouchStartedOnUI ?? false;

    /// <summary>
    /// By default a finger down for 0.1 s that moved 4 pixels (16 squared) passes, and one that
    /// moved 5 (25 squared) does not.
    /// </summary>
    public bool IsTap(VTTouch touch, TouchInfo info) =>
        touch.tapCount >= 1 && info.SecondsDown < _TapSensitivity && SquaredMove(touch, info) < _TapDistance;

    public void ProcessTouch(VTTouch touch)
    {
        if (touch.fingerID >= FINGERS)
        {
            return;
        }

        Vector2 point = ConvertToScreenPoint(touch.position);
        // Handled before OnTouchEvent, so a finger that lifts or is cancelled does not raise that
        // event.
        if (touch.phase is TouchStage.Ended or TouchStage.Canceled)
        {
            OnTouchEnded(touch, point);
            return;
        }

        Own.OnTouchEvent?.Invoke(touch.fingerID, point);
        if (touch.phase == TouchStage.Began)
        {
            OnTouchBegan(touch, point);
        }
        else if (touch.phase == TouchStage.Moved)
        {
            OnTouchMoved(touch, point);
        }
    }

    /// <summary>Starts a drag for a finger that has rested for long; for callers that want press-and-hold to pick up.</summary>
    public void OnTouchStationary(VTTouch touch, Vector2 position)
    {
        // Twice the sensitivity, 0.8 s by default, makes resting slower to start a drag than
        // moving, which may do so after 0.4 s.
        if (GetTouchForFinger(touch.fingerID) is { pState: TouchInfo.State.NONE } info
            && info.SecondsDown > 2 * _TouchSensitivity && !IsTap(touch, info))
        {
            StartDrag(info, position);
        }
    }

    protected override void OnCreate()
    {
        // A manager tied to its level becomes the instance only if there is none. Otherwise it
        // must win the claim, and only a winner joins the persistent list.
        if (!_SingleInstance)
        {
            OneInstance<TouchManager>.TakeIfFree(this);
        }
        else if (OneInstance<TouchManager>.Claim(this, keepAcrossLevels: true))
        {
            MobileUtil.AddToPersistentScriptList(this);
        }
    }

    protected override void OnStart() => DeviceInput.MultiTouchEnabled = true;

    protected override void OnDestroy() => MobileUtil.RemoveFromPersistentScriptList(this);

    protected override void OnUpdate()
    {
        if (VTInput.IsTouchInput())
        {
            for (int index = 0; index < DeviceInput.TouchCount; index++)
            {
                ProcessTouch(VTTouch.FromTouch(DeviceInput.GetTouch(index)));
            }
        }
        else if (DeviceInput.IsMouseHeld(0) || DeviceInput.WasMouseReleased(0))
        {
            // The release frame is let in as well, because the touch must end to free its slot.
            ProcessTouch(VTTouch.FromMouse(ref mLastMousePosition));
        }
    }

    /// <summary>
    /// Without a manager the setting is dropped, not kept for one made later.
    /// </summary>
    private static void Tune(Action<TouchManager> change)
    {
        if (pInstance != null)
        {
            change(pInstance);
        }
    }

    /// <summary>
    /// Measured from pLastPosition, which is where the finger went down until MoveTo advances it.
    /// </summary>
    private static float SquaredMove(VTTouch touch, TouchInfo info) =>
        Vector2.DistanceSquared(touch.position, info.pLastPosition);

    private static void StartDrag(TouchInfo info, Vector2 point)
    {
        info.pState = TouchInfo.State.DRAGGING;
        Own.OnDragStartEvent?.Invoke(point, info.pFingerID);
    }

    private static void Flick(VTTouch touch, TouchInfo info, Vector2 point)
    {
        info.MoveTo(touch.position);
        // The delta keeps the engine's upward y, although the point sent with it is measured from
        // the top. Its length is cut to whole pixels: (10, 10) gives 14.
        Vector2 delta = info.pPosition - info.pLastPosition;
        FlickDir direction = GetDirection(GetAngle(info.pPosition, info.pLastPosition));
        Own.OnFlickEvent?.Invoke(info.pFingerID, point, delta, direction, (int)delta.Length());
    }

    /// <summary>Raises a zoom or a rotation when the line between the fingers changed enough.</summary>
    private static TouchInfo.State RaiseTwoFingerGesture(Vector2 before, Vector2 after)
    {
        float turn = Vector2.DistanceSquared(Vector2.Normalize(before), Vector2.Normalize(after));
        // Positive when the fingers came together: 200 pixels apart, then 190, gives 10, which
        // exceeds 3 and raises a zoom out.
        float closer = before.Length() - after.Length();
        if (turn <= MaxZoomTurn && MathF.Abs(closer) > MinZoomPixels)
        {
            Own.OnZoomEvent?.Invoke(closer > 0, closer);
            return TouchInfo.State.ZOOM;
        }

        if (turn is > MaxZoomTurn and < MaxRotateTurn)
        {
            // With y upward, a negative cross product is a clockwise turn: from (1, 0) to (0.8,
            // -0.6) it is -0.6, reported as right.
            Own.OnRotateEvent?.Invoke(before.X * after.Y - before.Y * after.X < 0);
            return TouchInfo.State.ROTATE;
        }

        return TouchInfo.State.NONE;
    }

    private void OnTouchBegan(VTTouch touch, Vector2 point)
    {
        // A repeated Began for a finger still in its slot changes nothing, so the first start time
        // and position stand.
        if (mTouchInProgress[touch.fingerID] == null)
        {
            mTouchInProgress[touch.fingerID] = new TouchInfo(touch.fingerID, touch.position, Time.Now, pTouchStartedOnUI);
            Own.OnFingerDownEvent?.Invoke(touch.fingerID, point);
        }
    }

    private void OnTouchMoved(VTTouch touch, Vector2 point)
    {
        TouchInfo? info = GetTouchForFinger(touch.fingerID);
        // Ignored moves add up, because pLastPosition stays where it was. By default 7 pixels (49
        // squared) is too little and 8 (64) counts, once the finger has been down for over 0.4 s.
        if (info == null || info.SecondsDown <= _TouchSensitivity || SquaredMove(touch, info) <= _DragDistance)
        {
            return;
        }

        Own.OnTouchMoveEvent?.Invoke(touch.fingerID, point);
        // Tried before dragging, so a move that zooms or rotates does not drag too.
        if (TryTwoFingerGesture())
        {
            return;
        }

        // The first move that counts only starts the drag and stores no position, so the first
        // OnDragEvent reports its old position from before the start.
        if (info.pState != TouchInfo.State.DRAGGING)
        {
            StartDrag(info, point);
            return;
        }

        info.MoveTo(touch.position);
        Own.OnDragEvent?.Invoke(point, ConvertToScreenPoint(info.pLastPosition), touch.fingerID);
    }

    private bool TryTwoFingerGesture()
    {
        if (DeviceInput.TouchCount != 2 || mTouchInProgress is not [{ } first, { } second, ..])
        {
            return false;
        }

        // Taken before both positions are overwritten. They advance even when no gesture is
        // raised, so the next check compares with this one and not with the touch-down.
        Vector2 before = second.pPosition - first.pPosition;
        first.pPosition = DeviceInput.GetTouch(0).Position;
        second.pPosition = DeviceInput.GetTouch(1).Position;
        TouchInfo.State gesture = RaiseTwoFingerGesture(before, second.pPosition - first.pPosition);
        if (gesture == TouchInfo.State.NONE)
        {
            return false;
        }

        first.pState = second.pState = gesture;
        return true;
    }

    private void OnTouchEnded(VTTouch touch, Vector2 point)
    {
        // Raised even for a finger without a slot, and ahead of tap, flick and drag end;
        // TouchProcessor relies on this order.
        Own.OnFingerUpEvent?.Invoke(touch.fingerID, point);
        if (GetTouchForFinger(touch.fingerID) is not { } info)
        {
            return;
        }

        // By default, 0.1 s with 4 pixels is a tap, 0.15 s with 30 pixels a flick, and 0.1 s with
        // 6 pixels (36 squared) neither.
        if (IsTap(touch, info))
        {
            Own.OnTapEvent?.Invoke(info.pFingerID, point);
        }
        else if (info.SecondsDown < _FlickSensitivity && SquaredMove(touch, info) > _FlickDistance)
        {
            Flick(touch, info, point);
        }

        // Tested apart from tap and flick, so a finger still dragging gets its end event whatever
        // else the release was.
        if (info.pState == TouchInfo.State.DRAGGING)
        {
            Own.OnDragEndEvent?.Invoke(point, info.pFingerID);
        }

        // Cleared last, so the handlers above can still look the finger up.
        mTouchInProgress[touch.fingerID] = null;
    }

    /// <summary>
    /// Looked up on each use, so handlers follow the current world.
    /// </summary>
    private static State Own => World.Current.Get<State>();

    /// <summary>
    /// Removing the last handler leaves null, which is why events are raised with a null check.
    /// </summary>
    private sealed class State : WorldSystem
    {
        public FingerHandler? OnTouchEvent { get; set; }
        public FingerHandler? OnTouchMoveEvent { get; set; }
        public FingerHandler? OnFingerDownEvent { get; set; }
        public FingerHandler? OnFingerUpEvent { get; set; }
        public FingerHandler? OnTapEvent { get; set; }
        public FlickHandler? OnFlickEvent { get; set; }
        public ZoomHandler? OnZoomEvent { get; set; }
        public RotateHandler? OnRotateEvent { get; set; }
        public DragEdgeHandler? OnDragStartEvent { get; set; }
        public DragHandler? OnDragEvent { get; set; }
        public DragEdgeHandler? OnDragEndEvent { get; set; }
        public Action<string>? OnGestureEvent { get; set; }
    }
}
