namespace ZERezedAD;

/// <summary>No lesson is running. Entering it clears away whatever the last one left.</summary>
public sealed class TutorialInactiveState : ITutorialState
{
    public override void OnBegin()
    {
        Manager.StopAllRoutines();
        Utility.LogInfo("Tutorial deactivated. All its routines stopped.");
        Manager.StartRoutine(HideMessageRoutine());
        HideGuidance();
        Hud.LockPhotoModeButtonBlinking = false;
        Initialized = true;
    }

    /// <summary>There is nothing to show again.</summary>
    public override void Refresh()
    {
    }
}
