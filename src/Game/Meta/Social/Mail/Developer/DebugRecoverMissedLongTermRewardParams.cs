namespace WQZoo.DebugModels;

/// <summary>The missed day that a developer wants back, and how it is paid for.</summary>
public sealed class DebugRecoverMissedLongTermRewardParams
{
    public Recover_Type _RecoveryType;
    public int _Value;
    public int _Day;
    public int _BuildingInventorySpace;
    public int _AnimalInventorySpace;
}
