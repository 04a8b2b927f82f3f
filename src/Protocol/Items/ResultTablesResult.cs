namespace WildQuarters.Protocol;

/// <summary>Draw tables by id.</summary>
public sealed record ResultTablesResult(Dictionary<string, ResultTable>? Tables);
