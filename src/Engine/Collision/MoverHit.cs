namespace WildQuarters.Engine.Collision;

/// <summary>
/// A collider that a mover touched during a move: where, the normal pointing back at the mover, and the way the move went.
/// </summary>
public readonly record struct MoverHit(CharacterMover Mover, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The body that the collider belongs to, if any, which the mover's owner may push.</summary>
    public RigidBody? Body => Collider.Body;
}
