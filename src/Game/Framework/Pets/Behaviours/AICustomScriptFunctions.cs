/*
 * Numbers are written out, so reordering members leaves their values unchanged.
 */
namespace ZUVoriv.AI;

public enum AICustomScriptFunctions
{
    NONE = 0,
    ENABLE_ZZZ_PARTICLES = 1,
    DISABLE_ZZZ_PARTICLES = 2,
}
