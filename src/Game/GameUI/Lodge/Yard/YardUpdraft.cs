using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>
/// A whirl of rising air that carries the keeper who walks into it high above the yard, where it bobs at the top until
/// it glides away in a flight suit or steps out and falls. A glider sails through it.
/// </summary>
public sealed class YardUpdraft : Component, ITriggerHandler
{
    /// <summary>How fast the air lifts the keeper, in units a second.</summary>
    public float _LiftSpeed = 6;

    /// <summary>
    /// How high above the fan the air lifts. The column reaches higher than this, so that a keeper bobbing at the top
    /// stays inside it: from above, its top would be taken for ground.
    /// </summary>
    public float _Top = 14;

    public void OnTriggerEntered(Collider other) => Lift(other);

    public void OnTriggerStayed(Collider other) => Lift(other);

    private void Lift(Collider other)
    {
        if (!AvAvatar.IsCurrentPlayer(other.SceneObject) || AvAvatar.pSubState is not (AvatarSubState.NORMAL or AvatarSubState.SWIMMING)
            || other.SceneObject.GetComponent<AvatarController>() is not { } keeper
            || keeper.Transform.Position.Y > Transform.Position.Y + _Top)
        {
            return;
        }

        // Off its feet, or the keeper would be held to the ground it stands on.
        if (keeper.pState != AvatarState.FALLING)
        {
            keeper.pState = AvatarState.FALLING;
        }

        Vector3 velocity = keeper.pVelocity;
        keeper.pVelocity = velocity.WithY(MathF.Max(velocity.Y, _LiftSpeed));
    }
}
