namespace ZUVoriv.Input;

/// <summary>One finger from down to up. Positions have their origin at the bottom left.</summary>
public sealed class TouchInfo(int fingerID, Vector2 position, float time, bool touchStartedOnUI)
{
    public enum State
    {
        NONE,
        DRAGGING,
        ROTATE,
        ZOOM,
    }

    public int pFingerID { get; } = fingerID;

    public Vector2 pPosition { get; set; } = position;

    public Vector2 pLastPosition { get; set; } = position;

    /// <summary>When the finger went down.</summary>
    public float pTime { get; } = time;

    public State pState { get; set; }

    public bool pTouchStartedOnUI { get; } = touchStartedOnUI;

    internal float SecondsDown => Time.Now - pTime;

    internal void MoveTo(Vector2 newPosition)
    {
        pLastPosition = pPosition;
        pPosition = newPosition;
    }
}
