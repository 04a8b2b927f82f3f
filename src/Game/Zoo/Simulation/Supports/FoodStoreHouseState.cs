namespace WQZoo;

/// <summary>What FoodStoreHouse keeps for one world, so that each world starts afresh.</summary>
internal sealed class FoodStoreHouseState : WorldSystem
{
    public bool mHighlightEnabled { get; set; }
}
