namespace WildQuarters.Protocol;

/// <summary>A weighted draw of one item.</summary>
public sealed record ResultTable(string TableId, List<ResultTableNode> Nodes);
