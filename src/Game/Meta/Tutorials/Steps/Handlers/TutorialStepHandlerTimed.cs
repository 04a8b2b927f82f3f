/// <summary>Ends its step when the time is up.</summary>
public sealed class TutorialStepHandlerTimed(TutorialStep step) : TutorialStepHandler(step)
{
    private double mStartTime;

    public override void SetupTutorialStep()
    {
        base.SetupTutorialStep();
        // Taken at setup, so a step set up again waits its full time from then.
        mStartTime = Time.Now;
    }

    public override void StepUpdate()
    {
        // Strictly greater: a 5 second step still waits at exactly 5.
        if (Time.Now - mStartTime > pDetails._StepTimeSeconds)
        {
            ReportComplete();
        }
    }
}
