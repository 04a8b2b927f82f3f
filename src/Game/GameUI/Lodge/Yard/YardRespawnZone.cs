using ZUVoriv.Avatar;

namespace WQZoo.Lodge;

/// <summary>Where a keeper who falls in comes back at one of the yard's respawn stones.</summary>
public sealed class YardRespawnZone : Component, ITriggerHandler
{
    public void OnTriggerEntered(Collider other)
    {
        if (AvAvatar.IsCurrentPlayer(other.SceneObject) && other.SceneObject.GetComponent<AvatarController>() is { } keeper)
        {
            keeper.Respawn();
        }
    }
}
