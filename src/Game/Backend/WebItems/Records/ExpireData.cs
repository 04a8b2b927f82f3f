namespace ZUVoriv.Item;

/// <summary>When an item expires, and how often.</summary>
public sealed class ExpireData
{
    public int mFrequency;
    public DateTime mExpireDate;
}
