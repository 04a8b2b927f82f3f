namespace ZUVoriv.IAP;

/// <summary>How the app store treats a product once it is bought.</summary>
public enum ProductCategory
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
