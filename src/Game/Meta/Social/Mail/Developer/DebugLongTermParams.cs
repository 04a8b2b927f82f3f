namespace WQZoo.DebugModels;

/// <summary>The day and the player that a developer wants the calendar's reward worked out for.</summary>
public sealed class DebugLongTermParams
{
    public int _PassLevel;
    public bool _IsPreview;
    public int _BuildingInventorySpace;
    public int _AnimalInventorySpace;
    public int _Day;
    public int _Month;
}
