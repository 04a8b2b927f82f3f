namespace WQZoo;

// Gliding the rig to a place that the game wants to show.
public sealed partial class CameraController
{
    private const float FocusArrival = 0.01f;

    private Vector3? mFocusPosition;
    private float mFocusSpeed;
    private Action? mFocusCompleteAction;

    /// <summary>While set, pans and flicks stay within its bounds.</summary>
    public Collider? pFocusObject { get; set; }

    /// <summary><paramref name="focusSpeed"/> is the share of the way left that is covered each frame.</summary>
    public void FocusObject(Vector3 position, Vector3 offset, float focusSpeed, Action? focusComplete = null)
    {
        // A place near the map's edge is shown from as near as the rig may stand, or the glide would never arrive.
        mFocusPosition = WithinArea((position + offset).WithY(Transform.Position.Y));
        (mFocusSpeed, mFocusCompleteAction, pFocusObject) = (focusSpeed, focusComplete, null);
    }

    public void FocusObject(SceneObject sceneObject, Vector3 offset, float focusSpeed, Action? focusComplete = null) =>
        FocusObject(sceneObject.Transform.Position, offset, focusSpeed, focusComplete);

    public void FocusObject(Collider? collider, Vector3 offset, float focusSpeed, Action? focusComplete = null)
    {
        if (collider == null)
        {
            VTDebug.LogError("Focue collider is not set for:: " + Name);
            return;
        }

        FocusObject(collider.SceneObject, offset, focusSpeed, focusComplete);
        pFocusObject = collider;
    }

    private void UpdateFocus()
    {
        if (mFocusPosition is not { } goal)
        {
            return;
        }

        StopPan();
        StopZoom();
        Transform.Position = Vector3.LerpClamped(Transform.Position, goal, mFocusSpeed);
        if (Vector3.Distance(Transform.Position, goal) < FocusArrival)
        {
            mFocusPosition = null;
            mFocusCompleteAction?.Invoke();
        }
    }

    private void ResetTargetPointWithinBoundary()
    {
        if (pFocusObject != null && mFocusPosition == null)
        {
            mTargetPos = pFocusObject.Bounds.ClosestPoint(mTargetPos).WithY(Transform.Position.Y);
        }
    }
}
