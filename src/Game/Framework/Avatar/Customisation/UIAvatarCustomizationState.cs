namespace ZUVoriv.Avatar;

/// <summary>What UIAvatarCustomization keeps for one world, so that each world starts afresh.</summary>
internal sealed class UIAvatarCustomizationState : WorldSystem
{
    public Action<UIAvatarCustomization>? OnAvatarCustomizationLoaded { get; set; }
}
