namespace ZUVoriv.User;

/// <summary>One key and its value.</summary>
public sealed class Pair
{
    public string PairKey = "";
    public string PairValue = "";
    public DateTime UpdateDate;
}
