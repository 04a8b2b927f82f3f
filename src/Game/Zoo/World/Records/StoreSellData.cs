namespace WQZoo;

/// <summary>One page of the dialog that sells or stores objects.</summary>
public sealed class StoreSellData(List<string> categories)
{
    public List<string> _Categories = categories;
    public string _SellTitleTextKey = "";
    public string _StoreTitleTextKey = "";
    public LocaleString _SellButtonText = new();
    public LocaleString _StoreButtonText = new();

    public StoreSellData() : this([])
    {
    }

    public List<ZooObject> pZooObjects { get; set; } = [];
    public bool pIsStore { get; set; }
}
