namespace WildQuarters.Protocol;

/// <summary>The characters of an account, oldest first.</summary>
public sealed record CharactersResult(List<CharacterRecord> Characters);
