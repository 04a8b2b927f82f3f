using ZUVoriv.Pet;

namespace WQZoo.Lodge;

/// <summary>The toy box of the play yard: a click hands the pet a rope toy to tug, unless it holds one already.</summary>
public sealed class PlayToyBox : Component
{
    /// <summary>The toy that the pet is handed a copy of.</summary>
    public SceneObject? _Toy;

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
        PlayTurn.TowardTheViewer(pet.Transform);
        if (!pet.SetTOW(toy.Transform))
        {
            Destroy(toy);
        }
    }
}
