namespace ZUVoriv.Product;

/// <summary>A game key with its value; <see cref="_Mobile"/> holds when it is set.</summary>
public sealed class GameConfigKeys
{
    public string _Key = "";
    public string _Web = "";
    public string _Mobile = "";
}
