/*
 * Turns the keeper's movement events into changes of the pet's state and of whether it follows.
 * The endings of a springboard, slide or zip line set idle first and then ask for following; the
 * slide's ending gets there through a routine that waits. Two flags set outside these handlers
 * decide whether a springboard ending counts, and another whether a slide's ending does.
 */
using System.Collections;

namespace ZUVoriv.Pet;

/// <summary>What the simple pet does when its keeper leaves a springboard, a slide or a zip line, is set down, or flies.</summary>
public sealed partial class PsPet
{
    [Runtime] public bool mOnSpringBoardSpline;
    [Runtime] public bool mWaitingAtSpringBoard;
    [Runtime] public bool mbFollowingAvatarBeforeSlide = true;
    [Runtime] public bool mOnSlide;
    [Runtime] public float mSlideSpeed;

    /// <summary>How long after the keeper's slide ends the pet follows again.</summary>
    [Runtime] public float mSlideEndFallDuration = 1;

    public void OnAvatarSpringBoardStateEnded()
    {
        // Either flag is enough; with both false the event leaves the pet's state alone.
        if (!mOnSpringBoardSpline && !mWaitingAtSpringBoard)
        {
            return;
        }

        (mOnSpringBoardSpline, mWaitingAtSpringBoard) = (false, false);
        SetState(Character_State.idle);
        if (mAvatar != null)
        {
            SetFollowAvatar(true);
        }
    }

    public void OnAvatarSlidingStateEnded(Vector3 avatarPos) => StartRoutine(FollowAfterSlide());

    private IEnumerator FollowAfterSlide()
    {
        // The wait comes before the test of mbFollowingAvatarBeforeSlide, so the flag's value
        // afterwards decides. At the default 1, that is a second after the slide ends.
        yield return Wait.Seconds(mSlideEndFallDuration);
        EnableAvatarFollowingAfterSlide();
    }

    public void OnAvatarZiplineStateEnded()
    {
        SetState(Character_State.idle);
        SetFollowAvatar(true);
    }

    public void OnAvatarSetPositionDone(Vector3 targetPos)
    {
        // A pet that isn't following stays put.
        if (FollowingAvatar())
        {
            SetState(Character_State.idle);
            MoveToAvatar();
        }
    }

    public void EnableAvatarFollowingAfterSlide()
    {
        if (!mbFollowingAvatarBeforeSlide)
        {
            return;
        }

        if (mSpline != null)
        {
            SetSpline(null);
        }

        SetState(Character_State.idle);
        SetFollowAvatar(true);
        mOnSlide = false;
    }

    public void OnAvatarZiplineStateStarted()
    {
        SetState(Character_State.idle);
        SetFollowAvatar(false);
    }

    public void OnAvatarLaunchModeStarted() => mAvatarAirborne = true;

    public void OnAvatarGlideModeEnded() => mAvatarAirborne = false;

    public void OnAvatarDetachPets()
    {
    }

    public void OnAttachToAvatar(Transform playerTransform) => SetAvatar(playerTransform, true, true);

    public void StartSliding()
    {
        mOnSlide = true;
        Speed = mSlideSpeed;
    }
}
