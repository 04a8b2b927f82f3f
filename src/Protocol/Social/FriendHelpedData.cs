namespace WildQuarters.Protocol;

/// <summary>The content of a help's answer, which carries nothing that the game reads.</summary>
public sealed class FriendHelpedData;
