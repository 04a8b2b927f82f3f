namespace ZUVoriv.Item;

/// <summary>The state needs an item to be used up.</summary>
public sealed class ItemStateCriteriaConsumable : ItemStateCriteria
{
    public int ItemID;
    public bool ConsumeUses;
    public int Amount;
}
