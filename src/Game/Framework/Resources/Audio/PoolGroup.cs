namespace ZUVoriv.Audio;

/// <summary>Which of the player's two switches and volume sliders governs a pool.</summary>
public enum PoolGroup
{
    MUSIC,
    SOUND,
}
