using ZUVoriv.Avatar;
using ZUVoriv.Locale;
using ZUVoriv.Pet;

namespace WQZoo.Lodge;

/// <summary>
/// Where a keeper who falls in comes back at one of the yard's respawn stones. A keeper who came down in it from a
/// flight is told why the ride is over, since the flight ends with the move to the stones.
/// </summary>
public sealed class YardRespawnZone : Component, ITriggerHandler
{
    public LocaleString _RideOverText = new("Splash! You came down in the bog, so the ride is over. You are back at the stones.");

    public void OnTriggerEntered(Collider other)
    {
        if (AvAvatar.IsCurrentPlayer(other.SceneObject) && other.SceneObject.GetComponent<AvatarController>() is { } keeper)
        {
            // A flight ends with the move to the stones; a ride on the ground goes along.
            bool flying = SanctuaryManager.pCurPetInstance is { pIsMounted: true, pCurrentSkillType: PetSpecialSkillType.FLY };
            keeper.Respawn();
            if (flying)
            {
                Notice.Show(_RideOverText.GetLocalizedString());
            }
        }
    }
}
