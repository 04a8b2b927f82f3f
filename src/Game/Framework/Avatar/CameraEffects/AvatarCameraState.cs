namespace ZUVoriv.Avatar;

/// <summary>What AvatarCamera keeps for one world, so that each world starts afresh.</summary>
internal sealed class AvatarCameraState : WorldSystem
{
    public float AccelRadius { get; set; } = 3;
}
