namespace ZUVoriv.Avatar;

/// <summary>How many of one catalogue item.</summary>
public sealed class ItemDataCount
{
    public int _ItemID;
    public int _Count;
}
