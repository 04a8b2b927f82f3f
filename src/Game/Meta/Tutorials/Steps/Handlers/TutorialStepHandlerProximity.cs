/// <summary>Ends its step when two objects, which need not exist yet, come close.</summary>
public sealed class TutorialStepHandlerProximity(TutorialStep step) : TutorialStepHandler(step)
{
    /// <summary>
    /// Kept once found, so a later update does not search for it again.
    /// </summary>
    private SceneObject? mProximityItem1;
    private SceneObject? mProximityItem2;

    public override void StepUpdate()
    {
        // While either object is missing, its search is made again on each update and no distance
        // is measured.
        mProximityItem1 = mProximityItem1 != null ? mProximityItem1 : SceneObject.Find(pDetails._ProximityItem1);
        mProximityItem2 = mProximityItem2 != null ? mProximityItem2 : SceneObject.Find(pDetails._ProximityItem2);
        // The limit is inclusive: with a distance of 2, objects exactly 2 apart end the step.
        if (mProximityItem1 != null && mProximityItem2 != null
            && Vector3.Distance(mProximityItem1.Transform.Position, mProximityItem2.Transform.Position)
                <= pDetails._ProximityDistance)
        {
            ReportComplete();
        }
    }
}
