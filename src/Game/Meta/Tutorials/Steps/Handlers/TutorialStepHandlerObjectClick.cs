/*
 * Setup gives each named object that it finds an ObjectClickable and listens to it. A click only
 * sets a flag, which the next StepUpdate reports as completion. Finishing stops listening and
 * gives back the old pointers.
 */
using ZUVoriv;

/// <summary>Makes the named scene objects clickable, and ends its step when one is clicked.</summary>
public sealed class TutorialStepHandlerObjectClick(TutorialStep step) : TutorialStepHandler(step)
{
    private readonly List<ObjectData> mWaitForGameObjects = [];
    private bool mWasClicked;

    public override void SetupTutorialStep()
    {
        base.SetupTutorialStep();
        // A repeated name would subscribe twice and save the step's own pointer as the old one, so
        // duplicates are dropped.
        foreach (string name in pDetails._WaitForClickableObject.Where(name => name != "").Distinct())
        {
            if (SceneObject.Find(name) is { } target)
            {
                Await(target.GetOrAddComponent<ObjectClickable>());
            }
        }
    }

    public override void StepUpdate()
    {
        // Reported again on each update for as long as the handler is updated.
        if (mWasClicked)
        {
            ReportComplete();
        }
    }

    public override void FinishTutorialStep()
    {
        base.FinishTutorialStep();
        foreach (ObjectData awaited in mWaitForGameObjects)
        {
            awaited.Clickable._RollOverCursorName = awaited.CursorName;
            awaited.Clickable._ObjectClickedCallback -= ObjectClicked;
        }
    }

    /// <summary>
    /// Once set, the flag stays; a click on any other object neither sets nor clears it.
    /// </summary>
    public void ObjectClicked(SceneObject go) =>
        mWasClicked |= mWaitForGameObjects.Exists(awaited => awaited.Object == go);

    private void Await(ObjectClickable clickable)
    {
        // Must come before the pointer is overwritten below, as this record is what
        // FinishTutorialStep restores from.
        mWaitForGameObjects.Add(new ObjectData(clickable, clickable._RollOverCursorName));
        clickable._Range = pDetails._ProximityDistance;
        clickable._ObjectClickedCallback += ObjectClicked;
        clickable._UseGlobalActive = false;
        clickable._RollOverCursorName = pDetails._RollOverCursorName;
    }

    /// <summary>An object the step waits for, with the pointer it had before the step gave it the step's own.</summary>
    public sealed record ObjectData(ObjectClickable Clickable, string CursorName)
    {
        public SceneObject Object => Clickable.SceneObject;
    }
}
