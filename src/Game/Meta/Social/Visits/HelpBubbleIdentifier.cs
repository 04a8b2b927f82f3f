namespace WQZoo.Social;

/// <summary>Marks a coin bubble in a friend's zoo, which serves one tap.</summary>
public sealed class HelpBubbleIdentifier : Component;
