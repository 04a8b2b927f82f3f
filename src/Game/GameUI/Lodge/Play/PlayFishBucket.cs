using ZUVoriv.AI;
using ZUVoriv.Item;
using ZUVoriv.Pet;

namespace WQZoo.Lodge;

/// <summary>
/// The fish bucket of the play yard: a click gives the pet a fish, which it gulps down. While it eats, its behaviour
/// tree leaves it be; once the fish is gone it goes back to following.
/// </summary>
public sealed class PlayFishBucket : Component
{
    /// <summary>The fish that the pet is given a copy of.</summary>
    public SceneObject? _Fish;

    /// <summary>The pet's clip for eating.</summary>
    public string _EatAnim = "Feed";

    private SanctuaryPet? mEating;

    /// <summary>The pet is eating a fish from the bucket.</summary>
    public bool pIsFeeding => mEating != null;

    public void OnActivate()
    {
        if (_Fish == null || mEating != null || SanctuaryManager.pCurPetInstance is not { } pet || pet == null
            || pet.GetState() == Character_State.action)
        {
            return;
        }

        SceneObject fish = Instantiate(_Fish);
        fish.Name = _Fish.Name;
        fish.SetActive(true);
        pet.AIActor?.SetState(AISanctuaryPetFSM.PET_PLAY);
        PlayInView.Bring(pet);
        PlayTurn.TowardTheViewer(pet.Transform);
        if (pet.DoEatFood(fish.Transform, null))
        {
            pet.DoEat((ItemData?)null);
            pet.PlayAnimOnce(_EatAnim);
            mEating = pet;
        }
        else
        {
            pet.AIActor?.SetState(AISanctuaryPetFSM.NORMAL);
        }
    }

    protected override void OnUpdate()
    {
        if (mEating == null)
        {
            return;
        }

        if (mEating.GetState() == Character_State.action)
        {
            PlayInView.Bring(mEating);
            return;
        }

        mEating.AIActor?.SetState(AISanctuaryPetFSM.NORMAL);
        mEating = null;
    }
}
