/*
 * Gives fingers and the mouse one shape, so that a caller can handle both alike; the caller keeps
 * the last mouse position between frames and passes it by reference.
 */
namespace ZUVoriv.Input;

/// <summary>One finger in one frame, taken from the touch screen or made up from the mouse.</summary>
public readonly record struct VTTouch(
    int fingerID, Vector2 position, Vector2 deltaPosition, float deltaTime, int tapCount, TouchStage phase)
{
    private const int MouseFingerID = 2;

    public static VTTouch FromTouch(Touch touch) =>
        new(touch.FingerId, touch.Position, touch.Delta, touch.DeltaTime, touch.TapCount, touch.Stage);

    public static VTTouch FromMouse(ref Vector2? lastMousePosition)
    {
        Vector2 position = DeviceInput.MousePosition;
        // The first frame has no stored position and gets a zero delta, as does the first after a
        // release, which clears it.
        Vector2 delta = position - (lastMousePosition ?? position);
        TouchStage phase = VTInput.GetMouseButtonUp(0) ? TouchStage.Ended
            : VTInput.GetMouseButtonDown(0) ? TouchStage.Began
            : TouchStage.Moved;
        lastMousePosition = phase == TouchStage.Ended ? null : position;
        return new VTTouch(MouseFingerID, position, delta, 0, 0, phase);
    }
}
