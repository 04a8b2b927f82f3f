namespace ZUVoriv.Pet;

/// <summary>Who hears of the pet being mounted or jumping; a handler is never subscribed twice.</summary>
public partial class SanctuaryPet
{
    public delegate void PetMountHandler(bool mount, PetSpecialSkillType skill);

    public delegate void PetJumpHandler(bool isJump);

    public event PetMountHandler? OnPetMount;

    public event PetJumpHandler? OnPetJump;

    public static void AddMountEvent(SanctuaryPet? petInstance, PetMountHandler petMount)
    {
        if (petInstance != null)
        {
            petInstance.OnPetMount -= petMount;
            petInstance.OnPetMount += petMount;
        }
    }

    public static void RemoveMountEvent(SanctuaryPet? petInstance, PetMountHandler petMount)
    {
        if (petInstance != null)
        {
            petInstance.OnPetMount -= petMount;
        }
    }

    public static void AddJumpEvent(SanctuaryPet? petInstance, PetJumpHandler petJump)
    {
        if (petInstance != null)
        {
            petInstance.OnPetJump -= petJump;
            petInstance.OnPetJump += petJump;
        }
    }

    public static void RemoveJumpEvent(SanctuaryPet? petInstance, PetJumpHandler petJump)
    {
        if (petInstance != null)
        {
            petInstance.OnPetJump -= petJump;
        }
    }

    /// <summary>Tells those who listen that the pet was mounted or left, with the skill it is ridden with.</summary>
    public void TellMount(bool mount, PetSpecialSkillType skill) => OnPetMount?.Invoke(mount, skill);

    public void TellJump(bool isJump) => OnPetJump?.Invoke(isJump);
}
