/*
 * Runs at most one routine at a time, reading the time left afresh on each pass instead of
 * subtracting, and calls back when none remains.
 */
using System.Collections;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Follows a running upgrade once a second, by the server's clock.</summary>
internal sealed class UpgradeCountdown
{
    private Routine? mRoutine;

    public float pRemaining { get; private set; }

    public void Start(Component owner, UserItemState state, Action onElapsed) =>
        Start(owner, () => state.SecondsLeft(ServerTime.pCurrentTime), onElapsed);

    /// <summary>With no time left, it calls back at once.</summary>
    public void Start(Component owner, Func<float> secondsLeft, Action onElapsed)
    {
        Stop(owner);
        mRoutine = owner.StartRoutine(Count(secondsLeft, onElapsed));
    }

    /// <summary>
    /// Needs the owner that was given to Start, because the routine runs on it.
    /// </summary>
    public void Stop(Component owner)
    {
        if (mRoutine != null)
        {
            owner.StopRoutine(mRoutine);
        }

        mRoutine = null;
        pRemaining = 0;
    }

    private IEnumerator Count(Func<float> secondsLeft, Action onElapsed)
    {
        // From 2.5 seconds it reads 2.5, 1.5 and 0.5, so the callback comes up to a second late.
        while ((pRemaining = secondsLeft()) > 0)
        {
            yield return Wait.RealSeconds(1);
        }

        onElapsed();
    }
}
