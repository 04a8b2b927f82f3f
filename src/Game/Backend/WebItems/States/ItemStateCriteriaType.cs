namespace ZUVoriv.Item;

/// <summary>The kinds of criterion that end a state.</summary>
public enum ItemStateCriteriaType
{
    Length = 1,
    ConsumableItem = 2,
    ReplenishableItem = 3,
    SpeedUpItem = 4,
    StateExpiry = 5,
}
