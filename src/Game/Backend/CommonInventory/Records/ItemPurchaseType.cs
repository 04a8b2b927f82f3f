namespace ZUVoriv.CommonInventory;

/// <summary>The web-service currency that pays for an item.</summary>
public enum ItemPurchaseType
{
    GameCurrency = 1,
    CashCurrency = 2,
}
