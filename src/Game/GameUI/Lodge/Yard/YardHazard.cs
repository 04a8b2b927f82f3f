using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>Something in the yard that stings the keeper who touches it.</summary>
public sealed class YardHazard : Component, IMoverHitHandler, ITriggerHandler
{
    /// <summary>Health that one touch costs.</summary>
    public float _Damage = 1;

    public void OnMoverHit(MoverHit hit) => Sting(hit.SceneObject);

    public void OnTriggerEntered(Collider other) => Sting(other.SceneObject);

    /// <summary>Staying in the thorns stings again once the keeper's immunity wears off.</summary>
    public void OnTriggerStayed(Collider other) => Sting(other.SceneObject);

    /// <summary>The keeper's mover tells the keeper of what it touched; the hazard hears it from the keeper.</summary>
    public void OnTouchedBy(SceneObject keeper) => Sting(keeper);

    private void Sting(SceneObject touched)
    {
        if (AvAvatar.IsCurrentPlayer(touched) && touched.GetComponent<AvatarController>() is { } keeper)
        {
            keeper.TakeHit(_Damage, SceneObject);
        }
    }
}
