namespace WildQuarters.Server;

/// <summary>One child profile of a family account: its user id and its name.</summary>
internal sealed record FamilyChild(string Id, string Name);
