/*
 * Selects the base point AITarget resolves; PET_PLAY_HOME resolves there like TARGET.
 */
namespace ZUVoriv.AI;

public enum TargetTypes
{
    TARGET = 0,
    TARGET_LOCAL_POSITION = 1,
    AVATAR = 2,
    AVATAR_TARGET = 3,
    PET_PLAY_HOME = 4,
    TARGET_PARENT = 5,
}
