/*
 * Names the body states; NONE is the default value, and while the controller is in it AvatarAnim
 * leaves the animator alone.
 */
namespace ZUVoriv.Avatar;

/// <summary>What the keeper is doing with its body.</summary>
public enum AvatarState
{
    NONE = 0,
    IDLE = 1,
    MOVING = 2,
    FALLING = 3,
    ATTACK = 4,
    SWINGING = 5,
    EDGEGRAB = 6,
    ZIPLINE = 7,
    SLIDING = 8,
    SPRINGBOARD = 9,
    DIVING = 10,
    JUMPBACK = 11,
    TAKEHIT = 12,
    CANNON = 13,
    SPIN = 14,
    ONSPLINE = 15,
    PAUSED = 16,
    BUILDING = 17,
    TASKREWARD = 18,
}
