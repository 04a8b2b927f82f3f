namespace ZUVoriv.Avatar;

/// <summary>What AvatarAnim keeps for one world, so that each world starts afresh.</summary>
internal sealed class AvatarAnimState : WorldSystem
{
    public float LocalIdleTime { get; set; }
}
