namespace ZUVoriv.Avatar;

/// <summary>
/// What the keeper meets, as the mover and the triggers report it; the collisions component sorts it out.
/// </summary>
public partial class AvatarController
{
    internal readonly AvatarCollisions mCollisions;

    public void OnMoverHit(MoverHit hit) => mCollisions.OnMoverHit(hit);

    public void OnTriggerEntered(Collider other) => mCollisions.OnTriggerEntered(other);

    public void OnTriggerStayed(Collider other) => mCollisions.OnTriggerStayed(other);

    public void OnTriggerLeft(Collider other) => mCollisions.OnTriggerLeft(other);

    /// <summary>Water deep enough starts a swim; a climbing wall faced squarely starts a climb.</summary>
    public void CheckForSubStateChange(Collider c) => mCollisions.CheckForSubStateChange(c);

    /// <summary>A push throws a flyer along it; one on foot hops away from it.</summary>
    public void OnEffectPush(Vector3 direction, float strength, float time) => mCollisions.OnEffectPush(direction, strength, time);
}
