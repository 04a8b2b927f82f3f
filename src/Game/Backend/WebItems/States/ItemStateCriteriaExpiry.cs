namespace ZUVoriv.Item;

/// <summary>The state runs out and leads to another.</summary>
public sealed class ItemStateCriteriaExpiry : ItemStateCriteria
{
    public int Period;
    public int EndStateID;
}
