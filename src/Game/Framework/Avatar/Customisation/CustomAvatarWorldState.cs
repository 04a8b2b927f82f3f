namespace ZUVoriv.Avatar;

/// <summary>What CustomAvatarState keeps for one world, so that each world starts afresh.</summary>
internal sealed class CustomAvatarWorldState : WorldSystem
{
    public CustomAvatarState? CurrentInstance { get; set; }
}
