namespace WQZoo;

/// <summary>The name by which the game knows an attribute, and the key under which items keep it.</summary>
public sealed class KeyValuesMap
{
    public string _Key = "";
    public string _Value = "";
}
