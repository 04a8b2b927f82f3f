namespace WildQuarters.Protocol;

/// <summary>One outcome of a draw: an item, or a further draw.</summary>
public sealed record ResultTableNode(string ResultItem, int Weight, ResultItemType ResultItemType = ResultItemType.ItemId);
