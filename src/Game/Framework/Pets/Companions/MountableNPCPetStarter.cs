namespace ZUVoriv.Pet;

/// <summary>
/// What a click on a scene pet activates: switched on, it starts that pet's ride and switches itself off, so that the
/// next click can switch it on again.
/// </summary>
public sealed class MountableNPCPetStarter : Component
{
    public MountableNPCPet? _Pet;

    protected override void OnEnable()
    {
        if (_Pet != null)
        {
            _Pet.StartMount();
        }

        SceneObject.SetActive(false);
    }
}
