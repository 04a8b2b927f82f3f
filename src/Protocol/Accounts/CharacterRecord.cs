namespace WildQuarters.Protocol;

/// <summary>A child who plays under an account.</summary>
public sealed record CharacterRecord(string Id, string Name, string Type);
