using ZUVoriv;

/// <summary>Makes the named scene objects clickable, and ends its step when one is clicked.</summary>
public sealed class TutorialStepHandlerObjectClick(TutorialStep step) : TutorialStepHandler(step)
{
    private readonly List<(ObjectClickable Clickable, string CursorName)> mWaitForGameObjects = [];
    private bool mWasClicked;

    public override void SetupTutorialStep()
    {
        base.SetupTutorialStep();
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
        if (mWasClicked)
        {
            ReportComplete();
        }
    }

    public override void FinishTutorialStep()
    {
        base.FinishTutorialStep();
        foreach ((ObjectClickable clickable, string cursorName) in mWaitForGameObjects)
        {
            clickable._RollOverCursorName = cursorName;
            clickable._ObjectClickedCallback -= ObjectClicked;
        }
    }

    public void ObjectClicked(SceneObject go) =>
        mWasClicked |= mWaitForGameObjects.Exists(awaited => awaited.Clickable.SceneObject == go);

    private void Await(ObjectClickable clickable)
    {
        mWaitForGameObjects.Add((clickable, clickable._RollOverCursorName));
        clickable._Range = pDetails._ProximityDistance;
        clickable._ObjectClickedCallback += ObjectClicked;
        clickable._UseGlobalActive = false;
        clickable._RollOverCursorName = pDetails._RollOverCursorName;
    }
}
