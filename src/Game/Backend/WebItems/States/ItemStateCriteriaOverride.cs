namespace ZUVoriv.Item;

/// <summary>An item that sets the other criteria aside.</summary>
public sealed class ItemStateCriteriaOverride : ItemStateCriteria
{
    public int ItemID;
    public bool ConsumeUses;
    public int Amount;
}
