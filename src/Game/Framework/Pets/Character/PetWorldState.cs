using ZUVoriv.Avatar;

namespace ZUVoriv.Pet;

/// <summary>What all pets share, kept in the world so that each world starts without a pet clicked or a keeper found.</summary>
internal sealed class PetWorldState : WorldSystem
{
    public AvatarController? LocalController { get; set; }
    public SanctuaryPet? LastClickedPet { get; set; }
    public bool SkillNoDateCheck { get; set; } = true;
    public float AvatarOffSetOffSetNow { get; set; }
}
