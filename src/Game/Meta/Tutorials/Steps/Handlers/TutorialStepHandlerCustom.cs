/*
 * On each update, passes the designer's progress to the callback and then holds the spawn object
 * in place. Setup and finish are overridden as empty, so the base's screen, player and object
 * changes don't run, and neither do its rewards.
 */
using ZUVoriv;

/// <summary>Leaves its step to the designer's progress source: it changes no screen and pays nothing.</summary>
public sealed class TutorialStepHandlerCustom(TutorialStep step) : TutorialStepHandler(step)
{
    public override void SetupTutorialStep()
    {
    }

    public override void FinishTutorialStep()
    {
    }

    public override void StepUpdate()
    {
        // Without a source no progress is reported, so this handler never ends the step.
        if (pDetails._CustomHandler != null)
        {
            TutorialStepProgress progress = pDetails._CustomHandler.GetTutorialStepProgress();
            _StepProgressCallback?.Invoke(progress._Completed, progress._Total);
        }

        if (pDetails._SpawnObject != "" && pDetails._SpawnAt != "")
        {
            PlaceSpawnObject();
        }
    }

    private void PlaceSpawnObject()
    {
        // Looked up afresh on each update, so the object follows a moving place.
        if (SceneObject.Find(pDetails._SpawnObject) is { } spawned && SceneObject.Find(pDetails._SpawnAt) is { } place)
        {
            spawned.Transform.Position = place.Transform.Position;
            spawned.Transform.Rotation = place.Transform.Rotation;
        }
        else
        {
            VTDebug.LogError("Either spawnObject or spawnTo is null");
        }
    }
}
