namespace ZUVoriv.Store;

/// <summary>The confirmation for a bought item of that id, or for any bought item of that category (from 1).</summary>
public class PurchaseConfirmationData
{
    public int _CategoryID;
    public int _ItemID;
    public LocaleString _Text = new();
}
