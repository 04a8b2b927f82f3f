namespace ZUVoriv.User;

/// <summary>A pair id and the logical keys that stand for it.</summary>
public sealed class PairDataID
{
    public int _ID;
    public List<string> _Keys = [];
}
