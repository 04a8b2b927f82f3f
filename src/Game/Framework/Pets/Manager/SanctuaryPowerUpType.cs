/*
 * Tells SanctuaryPowerUpData entries apart; an entry left unset is NONE.
 */
namespace ZUVoriv.Pet;

/// <summary>A pet's power-ups.</summary>
public enum SanctuaryPowerUpType
{
    NONE = 0,
    SHRINK = 1,
    SPARKLE = 2,
    SPEED = 3,
    SHRIMP = 4,
}
