namespace WildQuarters.Protocol;

/// <summary>The tuning values by key; structured ones are JSON text.</summary>
public sealed record TitleDataResult(Dictionary<string, string>? Data);
