namespace ZERezedAD;

/// <summary>Times an animator's walk and run clips, and carries the place in the stride over from one to the other.</summary>
internal sealed class StrideCycle(Animator animator, float walkLength, float runLength, string logPrefix)
{
    /// <summary>An animal breaks into a run above this many times its walking pace.</summary>
    private const float cRunThreshold = 2;

    private float mWalkTime;
    private float mRunTime;

    /// <summary>Returns the new value for the animator's "Running", when that should change.</summary>
    public bool? Advance(float walkRate, float runRate)
    {
        mWalkTime += walkLength > 0 ? walkRate * GameClock.Delta / walkLength : 0;
        mRunTime += runLength > 0 ? runRate * GameClock.Delta / runLength : 0;
        bool running = walkRate > cRunThreshold && animator.GetInt(AnimalParameters.Movement) > 1;
        bool changes = running != animator.GetBool(AnimalParameters.Running);
        if (changes)
        {
            mWalkTime = mRunTime = running ? mWalkTime : mRunTime;
            Utility.LogInfo(logPrefix + (running ? "Walk->Run Sync." : "Run->Walk Sync."));
        }

        animator.SetFloat(AnimalParameters.WalkAnimationTime, mWalkTime % 1);
        animator.SetFloat(AnimalParameters.RunAnimationTime, mRunTime % 1);
        return changes ? running : null;
    }
}
