using ZUVoriv.Avatar;
using ZUVoriv.Locale;

namespace WQZoo.Lodge;

/// <summary>
/// Where a keeper who falls in comes back at one of the yard's respawn stones. A keeper who came down in it on a ride
/// is told why the ride is over, since the ride ends with the move to the stones.
/// </summary>
public sealed class YardRespawnZone : Component, ITriggerHandler
{
    public LocaleString _RideOverText = new("Splash! You came down in the bog, so the ride is over. You are back at the stones.");

    public void OnTriggerEntered(Collider other)
    {
        if (AvAvatar.IsCurrentPlayer(other.SceneObject) && other.SceneObject.GetComponent<AvatarController>() is { } keeper)
        {
            bool riding = AvatarController.pCurrentMount() is { pIsMounted: true };
            keeper.Respawn();
            if (riding)
            {
                Notice.Show(_RideOverText.GetLocalizedString());
            }
        }
    }
}
