namespace WildQuarters.Protocol;

/// <summary>One notification.</summary>
public sealed record PushMessage(string Sender, string Id, Dictionary<string, string> Data);
