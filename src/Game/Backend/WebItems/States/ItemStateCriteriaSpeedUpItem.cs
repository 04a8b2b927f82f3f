namespace ZUVoriv.Item;

/// <summary>An item that shortens the state.</summary>
public sealed class ItemStateCriteriaSpeedUpItem : ItemStateCriteria
{
    public int ItemID;
    public bool ConsumeUses;
    public int Amount;
    public bool ChangeState;
    public int EndStateID;
    public int SpeedUpCapacity;
    public bool SpeedUpUses;
}
