namespace ZERezedAD;

/// <summary>Walls in the ground around its own object.</summary>
public sealed class EnvironmentRangeLimiter : RangeLimiter
{
    protected override void OnStart() => SetupEnvironmentRangeLimiter();

    private void SetupEnvironmentRangeLimiter() => BuildRing(Transform);
}
