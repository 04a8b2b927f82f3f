namespace ZUVoriv.Avatar;

/// <summary>The four ways the keys steer the keeper.</summary>
public enum AvatarControls
{
    MOVE_FORWARD = 0,
    MOVE_BACKWARD = 1,
    TURN_LEFT = 2,
    TURN_RIGHT = 3,
}
