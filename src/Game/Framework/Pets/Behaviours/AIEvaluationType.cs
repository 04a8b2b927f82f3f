/*
 * Lists the tests an AICondition can name as its Type.
 */
namespace ZUVoriv.AI;

public enum AIEvaluationType
{
    FAR_FROM_OWNER = 0,
    NEAR_OWNER = 1,
    PETPLAY_FAR_FROM_HOME = 2,
    PET_ISNOT_ANGRY = 3,
}
