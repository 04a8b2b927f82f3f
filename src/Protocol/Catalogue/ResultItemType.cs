namespace WildQuarters.Protocol;

/// <summary>What the outcome of a draw names.</summary>
public enum ResultItemType
{
    ItemId,
    TableId,
}
