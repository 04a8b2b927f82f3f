namespace WQZoo;

/// <summary>What UIZooObjectSell keeps for one world, so that each world starts afresh.</summary>
internal sealed class UIZooObjectSellState : WorldSystem
{
    public Action<SellItemResponse>? OnItemsSold { get; set; }
}
