namespace ZUVoriv.Product;

/// <summary>A game key with a list of values.</summary>
public sealed class KeyValuesMap
{
    public string _Key = "";
    public string[] _Values = [];
}
