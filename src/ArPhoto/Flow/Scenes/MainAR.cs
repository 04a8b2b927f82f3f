namespace ZERezedAD;

/// <summary>Starts an AR scene with the floor scan.</summary>
public sealed class MainAR : Component
{
    protected override void OnStart() => GameManager.Singleton.StartARState();
}
