namespace ZUVoriv.Item;

/// <summary>The state lasts for a time.</summary>
public sealed class ItemStateCriteriaLength : ItemStateCriteria
{
    public int Period;
}
