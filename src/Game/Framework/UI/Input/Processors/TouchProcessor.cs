/*
 * Listens to the touch manager's events and remembers the latest gesture for 0.2 seconds. While it
 * is among the modifier's flags, Update raises the value; LateUpdate forgets it once its time is
 * over.
 */
namespace ZUVoriv.Input;

/// <summary>Blends the value towards its maximum for a moment after one of the modifier's gestures.</summary>
public sealed class TouchProcessor : InputProcessor
{
    private const float DELAY_TIME = 0.2f;

    private readonly InputInfo mInfo;
    /// <summary>
    /// When the remembered gesture expires; the maximum means that none has come yet.
    /// </summary>
    private float mRegTime = float.MaxValue;

    public TouchProcessor(InputInfo info)
    {
        mInfo = info;
        TouchManager.Init();
        TouchManager.OnFingerUpEvent += OnFingerUp;
        TouchManager.OnTapEvent += OnTap;
        TouchManager.OnFlickEvent += OnFlick;
    }

    public TouchID pLastTouchID { get; set; }

    public bool Update(GameInput input)
    {
        if (!IsTouched())
        {
            return false;
        }

        // Covers a share of the remaining gap: from 0 towards 1, with a step of 5 and frames of
        // 0.02 s, the value goes to 0.1, then 0.19.
        input._Value = Maths.Lerp(input._Value, mInfo._MaxVal, Time.Delta * MathF.Abs(mInfo._Step));
        return true;
    }

    public void LateUpdate(GameInput input)
    {
        if (Time.Now > mRegTime)
        {
            pLastTouchID = TouchID.NONE;
        }
    }

    public bool IsTouched() => (pLastTouchID & mInfo._TouchEvents) != 0;

    public bool IsPressed() => IsTouched();

    public bool IsDown() => IsTouched();

    public bool IsUp() => !IsTouched();

    private void OnFingerUp(int fingerID, Vector2 position) => Register(TouchID.SINGLE_TAP);

    private void OnTap(int fingerID, Vector2 position) => Register(TouchID.DOUBLE_TAP);

    private void OnFlick(int fingerID, Vector2 position, Vector2 deltaPosition, FlickDir direction, int magnitude) =>
        Register(direction switch
        {
            FlickDir.N => TouchID.SWIPE_UP,
            FlickDir.NW => TouchID.SWIPE_DIGONAL_TOP_LEFT,
            FlickDir.W => TouchID.SWIPE_LEFT,
            FlickDir.SW => TouchID.SWIPE_DIGONAL_BOTTOM_LEFT,
            FlickDir.S => TouchID.SWIPE_DOWN,
            FlickDir.SE => TouchID.SWIPE_DIGONAL_BOTTOM_RIGHT,
            FlickDir.E => TouchID.SWIPE_RIGHT,
            FlickDir.NE => TouchID.SWIPE_DIGONAL_TOP_RIGHT,
            _ => pLastTouchID,
        });

    /// <summary>
    /// The newest gesture wins. The manager raises finger-up before a flick, so the swipe replaces
    /// the SINGLE_TAP set just before it.
    /// </summary>
    private void Register(TouchID gesture)
    {
        pLastTouchID = gesture;
        mRegTime = Time.Now + DELAY_TIME;
    }
}
