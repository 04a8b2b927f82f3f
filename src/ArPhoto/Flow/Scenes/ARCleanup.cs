namespace ZERezedAD;

/// <summary>Pauses the AR session when its scene goes.</summary>
public sealed class ARCleanup : Component
{
    protected override void OnDestroy() => ArSession.Current.Pause();
}
