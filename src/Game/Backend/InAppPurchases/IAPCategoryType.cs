namespace ZUVoriv.IAP;

/// <summary>The kinds of in-app product.</summary>
public enum IAPCategoryType
{
    Unknown = 0,
    Gems = 1,
    Item = 3,
}
