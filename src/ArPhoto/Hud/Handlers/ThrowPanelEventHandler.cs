/*
 * Follows one press from OnPointerDown, which accepts it only while there is food in hand, to
 * OnPointerUp, which hands the swipe, its duration and the latest speed to the feed state. Between
 * them OnUpdate measures the speed and moves the food. A non-null mPress marks the drag as live.
 */
namespace ZERezedAD;

/// <summary>Lets the player drag the held food, and turns the release into a throw.</summary>
public sealed class ThrowPanelEventHandler : HudHandler, IPressTarget
{
    private const int FramesToAverage = 31;

    private PointerEvent? mPress;
    private float mDragStartTime;
    private Vector2 mPrevDragPosition;
    private float mInstantDragSpeed;
    private float mTimeSum;
    private int mTimeCount;
    private float mAverageDeltaTime = -1;

    private static float InstantDragSpeedScale => ArDevice.Current.Kind == ArDeviceKind.Android ? 1.5f : 1;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Game.FeedState.FoodInstance != null)
        {
            (mPress, mDragStartTime, mPrevDragPosition, mInstantDragSpeed) = (pointer, Game.GameTime, pointer.Position, -1);
            Events.OnBeginFoodToss();
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (mPress is not null)
        {
            mPress = null;
            Game.FeedState.OnThrow(
                (pointer.Position - pointer.PressPosition) / Screen.Size, Game.GameTime - mDragStartTime, mInstantDragSpeed);
            Disturb();
        }
    }

    protected override void OnUpdate()
    {
        AverageFrameTime();
        // A frame without movement leaves the last speed standing, and movement in a frame with
        // zero delta is measured in a later one.
        if (mPress is not null && mPress.Position != mPrevDragPosition && Time.Delta > 0)
        {
            float moved = ((mPress.Position - mPrevDragPosition) / Screen.Size).Length();
            // With an average frame of 0.02 s, a move of 0.1 screen gives 5 screens a second, or
            // 7.5 on Android. Until 31 frames have been averaged, the frame's own delta is used.
            mInstantDragSpeed = moved / (mAverageDeltaTime > 0 ? mAverageDeltaTime : Time.Delta) * InstantDragSpeedScale;
            mPrevDragPosition = mPress.Position;
            Game.FeedState.OnFoodDrag((mPress.Position - mPress.PressPosition).WithZ(0));
        }
    }

    // On the engine's clock: averaged over a pause, the mode's own would make the next gentle swipe a mighty one.
    private void AverageFrameTime()
    {
        mTimeSum += Time.Delta;
        if (++mTimeCount == FramesToAverage)
        {
            (mAverageDeltaTime, mTimeSum, mTimeCount) = (mTimeSum / mTimeCount, 0, 0);
        }
    }
}
