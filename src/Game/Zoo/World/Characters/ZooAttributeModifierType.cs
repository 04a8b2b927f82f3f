namespace WQZoo;

/// <summary>The rates that a keeper can change.</summary>
public enum ZooAttributeModifierType
{
    Cleanliness,
    FoodStorage,
    CoinCollection,
    XP,
    Wellness,
    Hunger,
    CoinGeneration,
}
