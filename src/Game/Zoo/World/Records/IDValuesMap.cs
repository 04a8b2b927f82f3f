namespace WQZoo;

/// <summary>The comfort that an animal draws from one thing.</summary>
public sealed class IDValuesMap
{
    public string _ID = "";

    /// <summary>One value; for a support structure, one for each of its output states.</summary>
    public List<int> _Values = [];
    public ItemCategory _Category;

    public IDValuesMap()
    {
    }

    public IDValuesMap(string id, ItemCategory category, params IEnumerable<int>? values) =>
        (_ID, _Category, _Values) = (id, category, [.. values ?? []]);
}
