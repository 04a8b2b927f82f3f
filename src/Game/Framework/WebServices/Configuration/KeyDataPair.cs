namespace ZUVoriv.Product;

/// <summary>A named setting.</summary>
public sealed class KeyDataPair
{
    public string _Key = "";
    public string _Value = "";
}
