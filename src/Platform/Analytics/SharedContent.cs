namespace WildQuarters.Platform;

/// <summary>What a player shared.</summary>
public enum SharedContent
{
    None,
    Text,
    Picture,
    Video,
    Invitation,
    Achievement,
}
