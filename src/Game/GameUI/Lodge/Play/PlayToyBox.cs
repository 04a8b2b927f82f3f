using ZUVoriv.Pet;

namespace WQZoo.Lodge;

/// <summary>
/// The toy box of the play yard: a click hands the pet a rope toy to tug, unless it holds one already, and a press held
/// on the box tugs it at once. While the rope is tugged the pet plays its tugging clip, so that a child sees it pull back.
/// </summary>
public sealed class PlayToyBox : Component
{
    /// <summary>The toy that the pet is handed a copy of.</summary>
    public SceneObject? _Toy;

    /// <summary>The pet's clip while it tugs.</summary>
    public string _TugAnim = "Tug";

    private SanctuaryPet? mTugging;

    public void OnActivate()
    {
        if (_Toy == null || SanctuaryManager.pCurPetInstance is not { } pet || pet == null || pet.mTOWObj != null)
        {
            return;
        }

        SceneObject toy = Instantiate(_Toy);
        toy.Name = _Toy.Name;
        toy.SetActive(true);
        pet.SetCanBePetted(true);
        PlayInView.Bring(pet);
        PlayTurn.TowardTheViewer(pet.Transform);
        if (!pet.SetTOW(toy.Transform))
        {
            Destroy(toy);
        }
    }

    /// <summary>
    /// A press held on the rope hanging over the box's rim hands the rope over and tugs it at once, for as long as the
    /// pointer is held, as a child who takes hold of it expects; the click that ends the press hands nothing more.
    /// </summary>
    public void OnPress(SceneObject box)
    {
        OnActivate();
        if (SanctuaryManager.pCurPetInstance is { } pet && pet != null && pet.mTOWObj != null)
        {
            pet.DoTOW(pet.mTOWObj);
        }
    }

    protected override void OnUpdate()
    {
        if (SanctuaryManager.pCurPetInstance is not { } pet || pet == null || pet.mTOWObj == null
            || pet.GetState() != Character_State.action || pet.mAction != Character_Action.userAction1)
        {
            mTugging = null;
        }
        else
        {
            PlayInView.Bring(pet, pet.mTOWObj);
            if (mTugging != pet && _TugAnim.Length > 0)
            {
                pet.PlayAnimLoop(_TugAnim);
                mTugging = pet;
            }
        }
    }
}
