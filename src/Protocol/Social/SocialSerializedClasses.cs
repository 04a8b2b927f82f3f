namespace WildQuarters.Protocol;

/// <summary>Marks the unit that holds the social records; it has no members of its own.</summary>
public sealed class SocialSerializedClasses;
