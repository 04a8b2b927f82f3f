using System.Collections;

namespace WildQuarters.Engine;

/// <summary>
/// Steps that run over several frames on behalf of a component. Another routine can yield it to wait for its end.
/// </summary>
public sealed class Routine : Wait
{
    private IEnumerator mSteps;
    private int mActivation;
    private bool mEnded;
    private Wait? mWait;
    private Routine? mInner;
    private int mPausedInFrame;
    private double mDue;
    private double mRealDue;
    private Wait? mOwnWait;

    internal Routine(Component host, IEnumerator steps, string? name)
    {
        (Host, mSteps, Name) = (host, steps, name);
        mActivation = host.SceneObject.Activations;
    }

    public bool IsRunning => !mEnded && !Host.IsDestroyed && Host.SceneObject.Activations == mActivation;

    internal Component Host { get; }

    internal string? Name { get; }

    /// <summary>Whether the runner still holds it: until the pass after it ends.</summary>
    internal bool IsListed { get; set; }

    internal override bool IsOver => !IsRunning;

    /// <summary>Takes new steps, from the start, once the runner has let go of the routine. Its own wait is kept.</summary>
    internal void Restart(IEnumerator steps)
    {
        (mSteps, mActivation, mEnded, mWait, mInner) = (steps, Host.SceneObject.Activations, false, null, null);
    }

    /// <summary>Harmless when the routine has ended already.</summary>
    public void Stop()
    {
        mEnded = true;
        mInner?.Stop();
    }

    internal void ResumeIfDue(RoutinePhase phase, Clock clock)
    {
        bool waitedAFrame = phase != RoutinePhase.Update || clock.Frame > mPausedInFrame;
        bool timeIsUp = clock.Now >= mDue && clock.RealNow >= mRealDue;
        if (IsRunning && phase == (mWait?.Phase ?? RoutinePhase.Update) && waitedAFrame && timeIsUp)
        {
            Advance(clock);
        }
    }

    internal void Advance(Clock clock)
    {
        try
        {
            if (mWait is { IsOver: false })
            {
                return;
            }

            Routine? interrupted = BeginStep(this);
            try
            {
                mEnded = !mSteps.MoveNext() || mEnded;
            }
            finally
            {
                BeginStep(interrupted);
            }

            if (IsRunning)
            {
                Pause(mSteps.Current, clock);
            }
        }
        catch (Exception error)
        {
            mEnded = true;
            Log.Exception(error, Host);
        }
    }

    /// <summary>The wait this routine's steps get from <see cref="Wait.Seconds"/>: one kept for the routine's life.</summary>
    internal Wait OwnWait(float seconds)
    {
        mOwnWait ??= Reusable();
        mOwnWait.Reuse(seconds);
        return mOwnWait;
    }

    private void Pause(object? yielded, Clock clock)
    {
        mInner = yielded is IEnumerator inner ? Host.StartRoutine(inner) : null;
        mWait = mInner ?? yielded as Wait;
        mPausedInFrame = clock.Frame;
        mDue = clock.Now + (mWait?.GameDuration ?? 0);
        mRealDue = clock.RealNow + (mWait?.RealDuration ?? 0);
    }
}
