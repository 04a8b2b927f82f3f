namespace WQZoo;

/// <summary>Sells a food storehouse, which has no contents to ask about, or has the zoo store it.</summary>
public class UIFoodStorehouseSell : UIZooObjectSell
{
    protected override void ShowNextStoreSellDB()
    {
        if (mSell)
        {
            ShowSellCostDB();
        }
        else
        {
            OnStoreSelected();
        }
    }

    protected override void OnStoreSelected() => StoreThroughZoo();
}
