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
    private Transform? mFish;

    /// <summary>The pet is eating a fish from the bucket.</summary>
    public bool pIsFeeding => mEating != null;

    /// <summary>The fish in the pet's beak while it eats.</summary>
    public Transform? pFish => mEating != null ? mFish : null;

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
            (mEating, mFish) = (pet, fish.Transform);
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
            Transform? fish = mFish != null && mFish.SceneObject.ActiveInHierarchy ? mFish : null;
            if (PlayInView.Bring(mEating, fish) && fish != null)
            {
                // The fish is held before the beak, not by it: it goes along when the pet hops.
                mEating.SetFoodOffset(fish, PetToyType.FOOD);
            }

            return;
        }

        mEating.AIActor?.SetState(AISanctuaryPetFSM.NORMAL);
        (mEating, mFish) = (null, null);
    }
}
