namespace WildQuarters.Engine.Inputs;

/// <summary>
/// Presents a mouse and keyboard to the game as a touch handheld: the left button is finger 0, and the wheel scrolls
/// the list under the pointer or else pinches. A window or a test reports to it; the game reads <see cref="DeviceInput"/>.
/// </summary>
public sealed class Handheld : WorldSystem
{
    private readonly MouseFinger mFinger = new();
    private readonly WheelPinch mPinch = new();
    private float mWheelNotches;

    public static Handheld Current => World.Current.Get<Handheld>();

    public IClipboard Clipboard { get; set; } = new LocalClipboard();

    public bool TurnsWhenAsked { get; set; } = true;

    public bool SystemPointerWanted { get; set; } = true;

    /// <summary>Where the system pointer is, pressed or not. It is for looks alone: a handheld has no such thing.</summary>
    public Vector2 PointerPosition => mFinger.Position;

    internal Keyboard Keyboard { get; } = new();
    internal List<Touch> Touches { get; } = [];

    /// <summary>This frame's touch by the player's own finger, as opposed to the two of a pinch.</summary>
    internal Touch? Finger { get; private set; }

    internal Vector2? PinchCentre => mPinch.IsActive ? mPinch.Centre : null;
    internal Vector2 LastTouchPosition { get; private set; }
    internal Vector3 Acceleration { get; set; } = new(0, -1, 0);
    internal DeviceOrientation Orientation { get; set; } = DeviceOrientation.LandscapeLeft;
    internal bool MultiTouchEnabled { get; set; } = true;
    internal int MutedFrame { get; set; } = -1;

    /// <summary>The position is in pixels from the bottom-left corner of the game's view.</summary>
    public void MovePointer(Vector2 position) => mFinger.ReportMove(position);

    public void PressPointer() => mFinger.ReportButton(true);

    public void ReleasePointer() => mFinger.ReportButton(false);

    /// <summary>Positive notches turn the wheel away from the player: scroll up, or zoom in.</summary>
    public void TurnWheel(float notches) => mWheelNotches += notches;

    /// <summary>Pressing a key that is already held is a repeat, which only typing notices.</summary>
    public void PressKey(Key key) => Keyboard.Report(key, down: true);

    public void ReleaseKey(Key key) => Keyboard.Report(key, down: false);

    public void Type(ReadOnlySpan<char> text)
    {
        foreach (char character in text)
        {
            Keyboard.Report(character);
        }
    }

    protected internal override void BeginFrame()
    {
        Keyboard.BeginFrame();
        Touches.Clear();

        // A press waits one frame for the fingers of a pinch to lift, since they share finger 0.
        bool pinching = mPinch.IsActive;
        Finger = pinching ? null : mFinger.BeginFrame();
        if (pinching)
        {
            mFinger.FollowUntilPressed();
        }

        SpendWheel();
        mPinch.BeginFrame(mFinger.Position, Finger is not null || mFinger.IsPressWaiting || !MultiTouchEnabled, Touches);
        if (Finger is { } touch)
        {
            Touches.Add(touch);
        }

        LastTouchPosition = Finger?.Position ?? PinchCentre ?? LastTouchPosition;
        EventSystem.Current.Deliver(this);
    }

    private void SpendWheel()
    {
        if (mWheelNotches != 0 && !EventSystem.Current.TryScroll(mFinger.Position, mWheelNotches))
        {
            mPinch.Turn(mWheelNotches);
        }

        mWheelNotches = 0;
    }
}
