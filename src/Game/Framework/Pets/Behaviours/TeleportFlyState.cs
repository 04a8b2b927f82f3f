/*
 * Stages of a teleporting flight, from ascent to completion.
 */
namespace ZUVoriv.AI;

public enum TeleportFlyState
{
    FLYING_UP = 0,
    FLYING_DOWN = 1,
    LANDING = 2,
    DONE = 3,
}
